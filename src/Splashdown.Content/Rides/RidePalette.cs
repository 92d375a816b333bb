using Splashdown.Engine;

namespace Splashdown.Content.Rides;

/// <summary>The fairground's paint: saturated candy colours, white trim, gold and bright chrome.</summary>
internal static class RidePalette
{
    public static readonly Color Red = Color.FromHex("#F2383A");
    public static readonly Color Cherry = Color.FromHex("#D81E5B");
    public static readonly Color Orange = Color.FromHex("#FF8A1F");
    public static readonly Color Yellow = Color.FromHex("#FFD23F");
    public static readonly Color Lime = Color.FromHex("#8BD346");
    public static readonly Color Mint = Color.FromHex("#2ED6A0");
    public static readonly Color Teal = Color.FromHex("#12B5C9");
    public static readonly Color Sky = Color.FromHex("#3FA7F5");
    public static readonly Color Blue = Color.FromHex("#2C5BE8");
    public static readonly Color Navy = Color.FromHex("#22306B");
    public static readonly Color Purple = Color.FromHex("#8A4FE0");
    public static readonly Color Pink = Color.FromHex("#FF6FB5");
    public static readonly Color White = Color.FromHex("#FFFDF6");
    public static readonly Color Cream = Color.FromHex("#FFF1CC");
    public static readonly Color Gold = Color.FromHex("#F6B92B");
    public static readonly Color Chrome = Color.FromHex("#D7DEE8");
    public static readonly Color Steel = Color.FromHex("#7D8AA3");
    public static readonly Color Dark = Color.FromHex("#353B4F");
    public static readonly Color Rubber = Color.FromHex("#26272E");
    public static readonly Color Wood = Color.FromHex("#C98B4E");

    /// <summary>Colours that take turns round a ride (gondolas, cars, panels).</summary>
    public static readonly Color[] Bright = [Red, Yellow, Sky, Mint, Pink, Orange, Purple, Lime];

    /// <summary>The colour at <paramref name="i"/> in <see cref="Bright"/>, wrapping.</summary>
    public static Color Pick(int i) => Bright[((i % Bright.Length) + Bright.Length) % Bright.Length];

    /// <summary>A lighter or darker shade of <paramref name="c"/>, keeping it opaque.</summary>
    public static Color Shade(Color c, float f) => new(Mathf.Clamp01(c.r * f), Mathf.Clamp01(c.g * f), Mathf.Clamp01(c.b * f), 1f);
}
