namespace Splashdown.Engine;

/// <summary>
/// How loud a synthesized sound is over its length: rises over <see cref="attack"/> seconds, falls to
/// <see cref="sustain"/> (0..1) over <see cref="decay"/>, holds, then fades out over the last <see cref="release"/>.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>Short and percussive: blips, plucks, drums.</summary>
    public static Envelope Pluck => new(0.002f, 0.12f, 0f, 0.02f);

    /// <summary>A held note with soft edges.</summary>
    public static Envelope Held => new(0.01f, 0.08f, 0.75f, 0.06f);

    /// <summary>Swells in and out: whooshes, crowds.</summary>
    public static Envelope Swell => new(0.25f, 0.1f, 0.85f, 0.35f);

    /// <summary>Gain at <paramref name="t"/> seconds into a sound <paramref name="length"/> seconds long.</summary>
    public float Gain(float t, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }
        float g;
        if (t < attack)
        {
            g = t / attack;
        }
        else if (t < attack + decay)
        {
            g = 1f - ((1f - sustain) * (t - attack) / decay);
        }
        else
        {
            g = sustain;
        }
        var left = length - t;
        return release > 0f && left < release ? g * (left / release) : g;
    }
}
