using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// A cheerful announcer calling "three", "two", "one", "go": a buzzing voice source shaped by three
/// moving formants (the resonances that make vowels), with hissed and popped consonants. Each word
/// is a list of sounds with their formant targets; the formants glide from one target to the next.
/// </summary>
internal static class CountdownVoice
{
    private const int Rate = SoundSynth.SampleRate;

    // One sound of a word: how long, the three formants (Hz), voice and hiss loudness, and the hiss band.
    private readonly record struct Phone(float Seconds, float F1, float F2, float F3, float Voice, float Hiss, float HissLow = 2500f, float HissHigh = 7000f);

    public static AudioClip Three() => Speak("three", 205f, 175f,
    [
        new(0.09f, 400f, 1400f, 2600f, 0f, 0.5f, 3000f, 8000f),
        new(0.06f, 420f, 1250f, 1700f, 0.7f, 0f),
        new(0.30f, 290f, 2250f, 3000f, 1f, 0f),
    ]);

    public static AudioClip Two() => Speak("two", 215f, 170f,
    [
        new(0.025f, 400f, 1600f, 2600f, 0f, 1f, 3500f, 7000f),
        new(0.045f, 400f, 1500f, 2500f, 0f, 0.35f, 1500f, 5000f),
        new(0.34f, 330f, 880f, 2300f, 1f, 0f),
    ]);

    public static AudioClip One() => Speak("one", 210f, 165f,
    [
        new(0.08f, 310f, 640f, 2200f, 0.6f, 0f),
        new(0.17f, 640f, 1190f, 2450f, 1f, 0f),
        new(0.14f, 300f, 1450f, 2500f, 0.45f, 0f),
    ]);

    public static AudioClip Go() => Speak("go", 240f, 190f,
    [
        new(0.03f, 300f, 1700f, 2400f, 0.2f, 0.7f, 1200f, 3000f),
        new(0.16f, 560f, 920f, 2400f, 1f, 0f),
        new(0.36f, 370f, 760f, 2300f, 1f, 0f),
    ], loud: 1f);

    private static AudioClip Speak(string name, float startPitch, float endPitch, Phone[] phones, float loud = 0.85f)
    {
        var total = 0f;
        foreach (var p in phones)
        {
            total += p.Seconds;
        }
        var n = (int)((total + 0.08f) * Rate);
        var buffer = new float[n];
        var random = new Random(name.Length * 97);
        Span<Resonator> formants = stackalloc Resonator[3];
        var hiss = new Resonator();
        var phase = 0f;
        var index = 0;
        var elapsed = 0f;
        for (var k = 0; k < phones.Length; k++)
        {
            var p = phones[k];
            var next = k + 1 < phones.Length ? phones[k + 1] : p;
            var count = (int)(p.Seconds * Rate);
            for (var i = 0; i < count && index < n; i++, index++)
            {
                var local = (float)i / count;
                // Glide into the next sound over the last third of this one.
                var g = local < 0.66f ? 0f : (local - 0.66f) / 0.34f;
                var t = (elapsed + (i / (float)Rate)) / total;
                var pitch = Mathf.Lerp(startPitch, endPitch, t) * (1f + (0.012f * MathF.Sin(t * 40f)));
                phase += pitch / Rate;
                if (phase >= 1f)
                {
                    phase -= 1f;
                }
                // A glottal buzz: a sharp-edged pulse, rich in harmonics for the formants to shape.
                var source = (phase < 0.4f ? MathF.Sin(phase / 0.4f * MathF.PI) : 0f) - 0.25f;
                var voice = Mathf.Lerp(p.Voice, next.Voice, g);
                formants[0].Tune(Mathf.Lerp(p.F1, next.F1, g), 80f);
                formants[1].Tune(Mathf.Lerp(p.F2, next.F2, g), 110f);
                formants[2].Tune(Mathf.Lerp(p.F3, next.F3, g), 170f);
                var s = source * voice;
                var v = (formants[0].Process(s) * 1f) + (formants[1].Process(s) * 0.55f) + (formants[2].Process(s) * 0.25f);
                var h = 0f;
                if (p.Hiss > 0f)
                {
                    hiss.Tune((p.HissLow + p.HissHigh) * 0.5f, p.HissHigh - p.HissLow);
                    h = hiss.Process((float)((random.NextDouble() * 2.0) - 1.0)) * p.Hiss * 3f;
                }
                // Each word swells in and dies away, so it sounds spoken rather than switched.
                var env = MathF.Min(1f, t * 18f) * MathF.Min(1f, (1f - t) * 6f);
                buffer[index] = (v + h) * env;
            }
            elapsed += p.Seconds;
        }
        SoundSynth.LowPass(buffer, 7500f);
        SoundSynth.Normalize(buffer, 0.9f * loud);
        return SoundSynth.ToClip(name, buffer);
    }

    /// <summary>A two-pole resonance at a frequency with a bandwidth, both in Hz.</summary>
    private struct Resonator
    {
        private float a;
        private float b;
        private float c;
        private float y1;
        private float y2;

        public void Tune(float frequency, float bandwidth)
        {
            c = -MathF.Exp(-2f * MathF.PI * bandwidth / Rate);
            b = 2f * MathF.Exp(-MathF.PI * bandwidth / Rate) * MathF.Cos(2f * MathF.PI * frequency / Rate);
            a = 1f - b - c;
        }

        public float Process(float x)
        {
            var y = (a * x) + (b * y1) + (c * y2);
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
