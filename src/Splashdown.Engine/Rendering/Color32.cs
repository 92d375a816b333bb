namespace Splashdown.Engine;

/// <summary>A colour as four bytes, the way texture pixels are stored.</summary>
public struct Color32 : IEquatable<Color32>
{
    /// <summary>Red, 0..255.</summary>
    public byte r;

    /// <summary>Green, 0..255.</summary>
    public byte g;

    /// <summary>Blue, 0..255.</summary>
    public byte b;

    /// <summary>Alpha, 0 (clear) to 255 (opaque).</summary>
    public byte a;

    /// <summary>A colour of the four bytes.</summary>
    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Each component of <paramref name="c"/> rounded to the nearest byte, clamped to 0..255.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>Each byte divided by 255.</summary>
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    /// <summary>Exactly equal, byte by byte.</summary>
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);

    /// <summary>Not exactly equal.</summary>
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

    /// <summary>Exactly equal, byte by byte.</summary>
    public readonly bool Equals(Color32 o) => r == o.r && g == o.g && b == o.b && a == o.a;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => r | (g << 8) | (b << 16) | (a << 24);

    /// <summary>"RGBA(r, g, b, a)" with the bytes, whatever the culture.</summary>
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r}, {g}, {b}, {a})");
}
