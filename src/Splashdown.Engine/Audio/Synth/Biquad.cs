/*
 * Shapes samples with a recursive filter whose output weighs the current input, the last two
 * inputs and the last two outputs. The factories start from zero history, and the three tuning
 * methods turn a frequency and q into coefficients through Prepare and Set. Process must then run
 * once per sample, in order, on the same variable, because a copied struct carries its own
 * history.
 */
namespace Splashdown.Engine;

/// <summary>A two-pole filter (low, high or band pass) for shaping synthesized noise and tones.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(float cutoff, float q = 0.707f)
    {
        var f = default(Biquad);
        f.SetLowPass(cutoff, q);
        return f;
    }

    public static Biquad HighPass(float cutoff, float q = 0.707f)
    {
        var f = default(Biquad);
        f.SetHighPass(cutoff, q);
        return f;
    }

    public static Biquad BandPass(float centre, float q = 1f)
    {
        var f = default(Biquad);
        f.SetBandPass(centre, q);
        return f;
    }

    public void SetLowPass(float cutoff, float q)
    {
        Prepare(cutoff, q, out var cos, out var alpha);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float cutoff, float q)
    {
        Prepare(cutoff, q, out var cos, out var alpha);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetBandPass(float centre, float q)
    {
        Prepare(centre, q, out var cos, out var alpha);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static void Prepare(float frequency, float q, out float cos, out float alpha)
    {
        // With 44100 samples a second this keeps the frequency within 10 to 21950 Hz, below half
        // the rate; the floor on q avoids dividing by zero.
        var f = Mathf.Clamp(frequency, 10f, (SoundSynth.SampleRate * 0.5f) - 100f);
        var w = 2f * MathF.PI * f / SoundSynth.SampleRate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
    }

    /// <summary>
    /// Leaves the history untouched, so SoundSynth can retune a filter every 32 samples without
    /// restarting it.
    /// </summary>
    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
