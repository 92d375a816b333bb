namespace Splashdown.Engine;

/// <summary>
/// Makes sounds in code: tones of any <see cref="Waveform"/> with envelopes, pitch sweeps and vibrato,
/// filtered noise, and mixing into a buffer of 44100 Hz mono samples. Ready game sounds are in <see cref="SynthClips"/>.
/// </summary>
public static class SoundSynth
{
    /// <summary>Samples per second.</summary>
    public const int SampleRate = AudioClip.SampleRate;

    /// <summary>Number of samples in <paramref name="seconds"/>.</summary>
    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>A silent buffer <paramref name="seconds"/> long, to mix into.</summary>
    public static float[] Silence(float seconds) => new float[Samples(seconds)];

    /// <summary>The frequency of MIDI note <paramref name="note"/> (69 is A4, 440 Hz; 60 is middle C).</summary>
    public static float NoteFrequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A new buffer holding one tone; see <see cref="AddTone"/>.</summary>
    public static float[] Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null,
        float endFrequency = 0f, float vibrato = 0f, float duty = 0.5f)
    {
        var buffer = Silence(seconds);
        AddTone(buffer, 0f, frequency, seconds, wave, volume, envelope, endFrequency, vibrato, duty);
        return buffer;
    }

    /// <summary>
    /// Adds a tone starting <paramref name="at"/> seconds into <paramref name="buffer"/>. It sweeps from
    /// <paramref name="frequency"/> to <paramref name="endFrequency"/> (evenly in pitch; 0 for none) and
    /// wobbles by <paramref name="vibrato"/> semitones six times a second. With <paramref name="wrap"/> a tail
    /// running past the end continues at the start (seamless loops).
    /// </summary>
    public static void AddTone(float[] buffer, float at, float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f,
        Envelope? envelope = null, float endFrequency = 0f, float vibrato = 0f, float duty = 0.5f, bool wrap = false, int seed = 1)
    {
        var env = envelope ?? Envelope.Held;
        var n = Samples(seconds);
        var start = Samples(at);
        var random = new Random(seed);
        var ratio = endFrequency > 0f ? endFrequency / frequency : 1f;
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!wrap || buffer.Length == 0)
                {
                    break;
                }
                index %= buffer.Length;
            }
            var t = i / (float)SampleRate;
            var f = frequency * (ratio == 1f ? 1f : MathF.Pow(ratio, t / seconds));
            if (vibrato != 0f)
            {
                f *= MathF.Pow(2f, vibrato / 12f * MathF.Sin(2f * MathF.PI * 6f * t));
            }
            var dt = f / SampleRate;
            phase += dt;
            phase -= Math.Floor(phase);
            buffer[index] += Oscillate(wave, (float)phase, dt, duty, random) * volume * env.Gain(t, seconds);
        }
    }

    /// <summary>
    /// Adds noise through a filter: <paramref name="lowCut"/> and <paramref name="highCut"/> in Hz (0 for open);
    /// with <paramref name="sweepTo"/> above 0 the high cut glides there over the sound (splashes settling).
    /// </summary>
    public static void AddNoise(float[] buffer, float at, float seconds, float volume = 0.5f, Envelope? envelope = null,
        float lowCut = 0f, float highCut = 0f, float sweepTo = 0f, bool wrap = false, int seed = 1)
    {
        var env = envelope ?? Envelope.Pluck;
        var n = Samples(seconds);
        var start = Samples(at);
        var random = new Random(seed);
        var high = lowCut > 0f ? Biquad.HighPass(lowCut) : default;
        var low = highCut > 0f ? Biquad.LowPass(highCut) : default;
        for (var i = 0; i < n; i++)
        {
            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!wrap || buffer.Length == 0)
                {
                    break;
                }
                index %= buffer.Length;
            }
            var t = i / (float)SampleRate;
            if (sweepTo > 0f && highCut > 0f && (i & 31) == 0)
            {
                low.SetLowPass(highCut * MathF.Pow(sweepTo / highCut, t / seconds), 0.707f);
            }
            var s = (float)((random.NextDouble() * 2.0) - 1.0);
            if (lowCut > 0f)
            {
                s = high.Process(s);
            }
            if (highCut > 0f)
            {
                s = low.Process(s);
            }
            buffer[index] += s * volume * env.Gain(t, seconds);
        }
    }

    /// <summary>Adds noise through a band-pass filter whose centre glides from <paramref name="fromHz"/> to <paramref name="toHz"/> and back to <paramref name="endHz"/>.</summary>
    public static void AddSweptNoise(float[] buffer, float at, float seconds, float fromHz, float toHz, float endHz, float volume = 0.5f,
        Envelope? envelope = null, float q = 1.2f, int seed = 1)
    {
        var env = envelope ?? Envelope.Swell;
        var n = Samples(seconds);
        var start = Samples(at);
        var random = new Random(seed);
        var band = Biquad.BandPass(fromHz, q);
        for (var i = 0; i < n && start + i < buffer.Length; i++)
        {
            var t = i / (float)SampleRate;
            if ((i & 31) == 0)
            {
                var u = t / seconds;
                var f = u < 0.5f ? Mathf.Lerp(fromHz, toHz, u * 2f) : Mathf.Lerp(toHz, endHz, (u - 0.5f) * 2f);
                band.SetBandPass(f, q);
            }
            var s = band.Process((float)((random.NextDouble() * 2.0) - 1.0));
            buffer[start + i] += s * volume * env.Gain(t, seconds);
        }
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="buffer"/> from <paramref name="at"/> seconds, times <paramref name="gain"/>.</summary>
    public static void Mix(float[] buffer, ReadOnlySpan<float> source, float at = 0f, float gain = 1f)
    {
        var start = Samples(at);
        for (var i = 0; i < source.Length && start + i < buffer.Length; i++)
        {
            buffer[start + i] += source[i] * gain;
        }
    }

    /// <summary>Filters the whole buffer through a low pass at <paramref name="cutoff"/> Hz (softens buzzy tones).</summary>
    public static void LowPass(float[] buffer, float cutoff)
    {
        var f = Biquad.LowPass(cutoff);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = f.Process(buffer[i]);
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public static void Normalize(float[] buffer, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max <= 1e-6f)
        {
            return;
        }
        var k = peak / max;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= k;
        }
    }

    /// <summary>A clip of <paramref name="buffer"/>.</summary>
    public static AudioClip ToClip(string name, float[] buffer) => AudioClip.Create(name, buffer);

    private static float Oscillate(Waveform wave, float phase, float dt, float duty, Random random)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(2f * MathF.PI * phase);
            case Waveform.Square:
            {
                // Band-limited edges (polyBLEP) keep high notes from aliasing into a hiss.
                var d = Mathf.Clamp(duty, 0.05f, 0.95f);
                var v = phase < d ? 1f : -1f;
                v += Blep(phase, dt);
                var shifted = phase - d;
                v -= Blep(shifted < 0f ? shifted + 1f : shifted, dt);
                return v;
            }
            case Waveform.Triangle:
                return (4f * MathF.Abs(phase - 0.5f)) - 1f;
            case Waveform.Saw:
                return (2f * phase) - 1f - Blep(phase, dt);
            default:
                return (float)((random.NextDouble() * 2.0) - 1.0);
        }
    }

    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }
}
