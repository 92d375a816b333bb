using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>The park's activity sounds, made once per process and shared (their samples never change).</summary>
internal static class ParkSounds
{
    private static readonly Lazy<AudioClip> elephant = new(MakeElephant);
    private static readonly Lazy<AudioClip> horse = new(MakeHorse);
    private static readonly Lazy<AudioClip> slide = new(MakeSlide);
    private static readonly Lazy<AudioClip> swimming = new(MakeSwimming);
    private static readonly Lazy<AudioClip> yahoo = new(MakeYahoo);
    private static readonly Lazy<AudioClip> lift = new(MakeLift);

    /// <summary>Heavy slow steps with a trumpet call at the start (4 s, loops).</summary>
    public static AudioClip Elephant => elephant.Value;

    /// <summary>Hooves at a walk with a whinny at the start (2 s, loops).</summary>
    public static AudioClip Horse => horse.Value;

    /// <summary>Rushing water under a tube (2 s, loops seamlessly).</summary>
    public static AudioClip Slide => slide.Value;

    /// <summary>Strokes and little splashes (2.4 s, loops seamlessly).</summary>
    public static AudioClip Swimming => swimming.Value;

    /// <summary>A rider's "yahoo!" as the tube sets off (0.9 s).</summary>
    public static AudioClip Yahoo => yahoo.Value;

    /// <summary>A bell, then the lift's motor humming (3 s, loops on the hum).</summary>
    public static AudioClip Lift => lift.Value;

    private static AudioClip MakeElephant()
    {
        var b = SoundSynth.Silence(4f);
        // The call: a brassy rise and fall with a wobble.
        SoundSynth.AddTone(b, 0f, 330f, 0.9f, Waveform.Saw, 0.28f, new Envelope(0.06f, 0.2f, 0.8f, 0.3f), 520f, vibrato: 0.6f);
        SoundSynth.AddTone(b, 0.05f, 660f, 0.8f, Waveform.Square, 0.06f, new Envelope(0.08f, 0.2f, 0.7f, 0.3f), 1040f, vibrato: 0.6f, duty: 0.3f);
        for (var i = 0; i < 4; i++)
        {
            SoundSynth.AddTone(b, 1f + (i * 0.75f), 70f, 0.25f, Waveform.Sine, 0.45f, Envelope.Pluck, 45f);
            SoundSynth.AddNoise(b, 1f + (i * 0.75f), 0.2f, 0.12f, Envelope.Pluck, highCut: 300f);
        }
        SoundSynth.LowPass(b, 3500f);
        SoundSynth.Normalize(b, 0.8f);
        return SoundSynth.ToClip("park_elephant", b);
    }

    private static AudioClip MakeHorse()
    {
        var b = SoundSynth.Silence(2f);
        SoundSynth.AddTone(b, 0f, 900f, 0.6f, Waveform.Saw, 0.16f, new Envelope(0.02f, 0.1f, 0.7f, 0.25f), 600f, vibrato: 1.6f);
        // Clip-clop: four hooves, two by two.
        float[] hooves = [0.7f, 0.85f, 1.35f, 1.5f];
        for (var i = 0; i < hooves.Length; i++)
        {
            SoundSynth.AddTone(b, hooves[i], i % 2 == 0 ? 1250f : 1050f, 0.05f, Waveform.Triangle, 0.5f, Envelope.Pluck);
            SoundSynth.AddNoise(b, hooves[i], 0.04f, 0.2f, Envelope.Pluck, lowCut: 1500f, highCut: 5000f);
        }
        SoundSynth.Normalize(b, 0.75f);
        return SoundSynth.ToClip("park_horse", b);
    }

    private static AudioClip MakeSlide()
    {
        var b = SoundSynth.Silence(2f);
        SoundSynth.AddNoise(b, 0f, 2f, 0.5f, Envelope.Held with { attack = 0f, release = 0f }, lowCut: 180f, highCut: 1600f, wrap: true);
        for (var i = 0; i < 6; i++)
        {
            SoundSynth.AddNoise(b, i * 0.33f, 0.3f, 0.16f, Envelope.Swell, lowCut: 700f, highCut: 3000f, wrap: true, seed: 3 + i);
        }
        SoundSynth.Normalize(b, 0.6f);
        return SoundSynth.ToClip("park_slide", b);
    }

    private static AudioClip MakeSwimming()
    {
        var b = SoundSynth.Silence(2.4f);
        for (var i = 0; i < 4; i++)
        {
            SoundSynth.AddNoise(b, i * 0.6f, 0.35f, 0.4f, new Envelope(0.05f, 0.15f, 0.3f, 0.1f), lowCut: 400f, highCut: 2600f, sweepTo: 900f, wrap: true, seed: 11 + i);
            SoundSynth.AddTone(b, (i * 0.6f) + 0.2f, 500f + (i * 60f), 0.12f, Waveform.Sine, 0.08f, Envelope.Pluck, 900f, wrap: true);
        }
        SoundSynth.Normalize(b, 0.55f);
        return SoundSynth.ToClip("park_swimming", b);
    }

    private static AudioClip MakeYahoo()
    {
        var b = SoundSynth.Silence(0.9f);
        // "Ya": a short low vowel; "hoo": a long high one gliding up.
        SoundSynth.AddTone(b, 0f, 330f, 0.2f, Waveform.Saw, 0.3f, new Envelope(0.01f, 0.05f, 0.8f, 0.05f), 370f);
        SoundSynth.AddTone(b, 0.22f, 440f, 0.65f, Waveform.Saw, 0.32f, new Envelope(0.03f, 0.1f, 0.8f, 0.25f), 620f, vibrato: 0.4f);
        SoundSynth.AddNoise(b, 0.18f, 0.08f, 0.12f, Envelope.Pluck, lowCut: 1500f);
        SoundSynth.LowPass(b, 2200f);
        SoundSynth.Normalize(b, 0.8f);
        return SoundSynth.ToClip("park_yahoo", b);
    }

    private static AudioClip MakeLift()
    {
        var b = SoundSynth.Silence(3f);
        SoundSynth.AddTone(b, 0f, 1319f, 0.7f, Waveform.Sine, 0.3f, Envelope.Pluck with { decay = 0.6f });
        SoundSynth.AddTone(b, 0.25f, 1047f, 0.7f, Waveform.Sine, 0.3f, Envelope.Pluck with { decay = 0.6f });
        SoundSynth.AddTone(b, 0.6f, 110f, 2.4f, Waveform.Square, 0.07f, new Envelope(0.3f, 0.1f, 1f, 0.1f), duty: 0.4f);
        SoundSynth.AddNoise(b, 0.6f, 2.4f, 0.06f, new Envelope(0.3f, 0.1f, 1f, 0.1f), highCut: 500f);
        SoundSynth.Normalize(b, 0.6f);
        return SoundSynth.ToClip("park_lift", b);
    }
}
