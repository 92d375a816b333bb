namespace Splashdown.Engine;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>Red, 0..1.</summary>
    public float r;

    /// <summary>Green, 0..1.</summary>
    public float g;

    /// <summary>Blue, 0..1.</summary>
    public float b;

    /// <summary>Alpha, 0 (clear) to 1 (opaque).</summary>
    public float a;

    /// <summary>A colour of the four components, opaque unless <paramref name="a"/> says otherwise.</summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Opaque white.</summary>
    public static Color white => new(1f, 1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static Color black => new(0f, 0f, 0f, 1f);

    /// <summary>Fully transparent black.</summary>
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>Opaque red.</summary>
    public static Color red => new(1f, 0f, 0f, 1f);

    /// <summary>Opaque green.</summary>
    public static Color green => new(0f, 1f, 0f, 1f);

    /// <summary>Opaque blue.</summary>
    public static Color blue => new(0f, 0f, 1f, 1f);

    /// <summary>Opaque yellow, slightly warm (255, 235, 4).</summary>
    public static Color yellow => new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>Opaque cyan.</summary>
    public static Color cyan => new(0f, 1f, 1f, 1f);

    /// <summary>Opaque mid grey.</summary>
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>A colour from 0..255 bytes, as art tools give them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from a hex string such as "#29B6F6" or "29B6F6CC".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        var v = Convert.ToUInt32(s, 16);
        return s.Length == 8
            ? FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// From <paramref name="x"/> toward <paramref name="y"/> by <paramref name="t"/> (clamped to 0..1), alpha included.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + ((y.r - x.r) * t), x.g + ((y.g - x.g) * t), x.b + ((y.b - x.b) * t), x.a + ((y.a - x.a) * t));
    }

    /// <summary>Component-wise product: a tint.</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Every component, alpha included, scaled by <paramref name="f"/>.</summary>
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);

    /// <summary>Equal within 0.00001 per component.</summary>
    public static bool operator ==(Color x, Color y) => x.Equals(y);

    /// <summary>Not equal within 0.00001 per component.</summary>
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>The same colour with alpha <paramref name="alpha"/>.</summary>
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Equal within 0.00001 per component; the hash is of the exact components, so colours make poor dictionary keys.
    /// </summary>
    public readonly bool Equals(Color other) =>
        MathF.Abs(r - other.r) < 1e-5f && MathF.Abs(g - other.g) < 1e-5f && MathF.Abs(b - other.b) < 1e-5f && MathF.Abs(a - other.a) < 1e-5f;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    /// <summary>"RGBA(r, g, b, a)" with three decimals, whatever the culture.</summary>
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
