/*
 * Builds each sound effect by layering tones and filtered noise, and caches the finished clip. A
 * property reads its Lazy field, whose first access runs the matching Make method; later reads
 * return the same AudioClip object. The Make methods share a pattern: allocate a silent buffer,
 * add layers, sometimes low-pass them, scale the peak with Normalize and wrap the result. Layers
 * placed before a LowPass call are softened by it and later ones are not, so the order of those
 * steps is part of the sound. Random choices use fixed seeds, which keeps the output repeatable.
 */
namespace Splashdown.Engine;

/// <summary>
/// The game's ready-made sounds, synthesized on first use and shared by every host (do not change
/// their samples). Each is the same every run.
/// </summary>
public static partial class SynthClips
{
    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait for its result, so a
    /// clip is built once even when several hosts ask together.
    /// </summary>
    private static readonly Lazy<AudioClip> click = new(MakeClick);
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);
    private static readonly Lazy<AudioClip> whoosh = new(MakeWhoosh);
    private static readonly Lazy<AudioClip> splash = new(MakeSplash);
    private static readonly Lazy<AudioClip> boost = new(MakeBoost);
    private static readonly Lazy<AudioClip> fanfare = new(MakeFanfare);
    private static readonly Lazy<AudioClip> fail = new(MakeFail);
    /// <summary>
    /// Notes 81 and 93 are an octave apart, 880 and 1760 Hz, so "go" stands out from the count yet
    /// stays in tune with it.
    /// </summary>
    private static readonly Lazy<AudioClip> beep = new(() => MakeBeep("countdown_beep", 81, 0.2f));
    private static readonly Lazy<AudioClip> go = new(() => MakeBeep("countdown_go", 93, 0.55f));
    /// <summary>
    /// MakeMusic reads Chords and Melody, static fields in another part of this class whose
    /// initializers may run after this one. Deferring the work to the first Value read ensures both
    /// are filled in.
    /// </summary>
    private static readonly Lazy<AudioClip> music = new(MakeMusic);
    private static readonly Lazy<AudioClip> cheer = new(MakeCheer);

    /// <summary>A soft tick for buttons (0.05 s).</summary>
    public static AudioClip Click => click.Value;

    /// <summary>Two rising chimes for a coin picked up (0.45 s).</summary>
    public static AudioClip Coin => coin.Value;

    /// <summary>Air rushing past: turns, jumps, menus sliding in (0.6 s).</summary>
    public static AudioClip Whoosh => whoosh.Value;

    /// <summary>A body hitting the pool, with bubbles (1.1 s).</summary>
    public static AudioClip Splash => splash.Value;

    /// <summary>A rising zap for a speed boost (0.8 s).</summary>
    public static AudioClip Boost => boost.Value;

    /// <summary>A bright win fanfare (2.4 s).</summary>
    public static AudioClip Fanfare => fanfare.Value;

    /// <summary>A drooping "wah wah wah waah" for losing (2 s).</summary>
    public static AudioClip FailJingle => fail.Value;

    /// <summary>The "3, 2, 1" beep of a race countdown (0.2 s).</summary>
    public static AudioClip CountdownBeep => beep.Value;

    /// <summary>The higher, longer "go" beep (0.55 s).</summary>
    public static AudioClip CountdownGo => go.Value;

    /// <summary>A cheerful music track that loops seamlessly: eight bars of chords, bass, drums and melody (16 s at 120 beats a minute).</summary>
    public static AudioClip MusicLoop => music.Value;

    /// <summary>A crowd cheering and clapping (2.6 s).</summary>
    public static AudioClip CrowdCheer => cheer.Value;

    /// <summary>
    /// The layers end at 0.035 s at the latest, inside the 0.05 s buffer. The 6 ms noise burst
    /// gives the attack its snap, while the two short tones give it body.
    /// </summary>
    private static AudioClip MakeClick()
    {
        var b = SoundSynth.Silence(0.05f);
        SoundSynth.AddTone(b, 0f, 1800f, 0.035f, Waveform.Sine, 0.6f, new Envelope(0.001f, 0.03f, 0f, 0.004f), endFrequency: 900f);
        SoundSynth.AddTone(b, 0f, 620f, 0.03f, Waveform.Triangle, 0.35f, new Envelope(0.001f, 0.025f, 0f, 0.004f));
        SoundSynth.AddNoise(b, 0f, 0.006f, 0.25f, new Envelope(0.0005f, 0.005f, 0f, 0.0005f), lowCut: 3000f);
        SoundSynth.Normalize(b, 0.7f);
        return SoundSynth.ToClip("click", b);
    }

    private static AudioClip MakeCoin()
    {
        var b = SoundSynth.Silence(0.45f);
        var chime = new Envelope(0.002f, 0.3f, 0f, 0.05f);
        SoundSynth.AddTone(b, 0f, SoundSynth.NoteFrequency(83), 0.075f, Waveform.Square, 0.25f, new Envelope(0.002f, 0.02f, 0.8f, 0.01f), duty: 0.35f);
        // Starts 5 ms before the first chime ends, so no gap is heard, and runs to exactly 0.45 s,
        // the buffer's end. The chime envelope has no sustain and reaches zero after 0.302 s.
        SoundSynth.AddTone(b, 0.07f, SoundSynth.NoteFrequency(88), 0.38f, Waveform.Square, 0.25f, chime, duty: 0.35f);
        SoundSynth.AddTone(b, 0.07f, SoundSynth.NoteFrequency(100), 0.3f, Waveform.Sine, 0.12f, chime);
        SoundSynth.Normalize(b, 0.75f);
        return SoundSynth.ToClip("coin", b);
    }

    /// <summary>
    /// Both bands rise and fall together, peaking near 0.3 s, with the second higher, narrower and
    /// quieter. Different seeds give them unrelated noise, so they sound like one broad rush of
    /// air.
    /// </summary>
    private static AudioClip MakeWhoosh()
    {
        var b = SoundSynth.Silence(0.6f);
        SoundSynth.AddSweptNoise(b, 0f, 0.6f, 350f, 2400f, 500f, 1f, new Envelope(0.22f, 0.1f, 0.8f, 0.28f), q: 1.4f, seed: 7);
        SoundSynth.AddSweptNoise(b, 0.03f, 0.55f, 700f, 4200f, 900f, 0.4f, new Envelope(0.2f, 0.1f, 0.7f, 0.25f), q: 2f, seed: 8);
        SoundSynth.Normalize(b, 0.8f);
        return SoundSynth.ToClip("whoosh", b);
    }

    private static AudioClip MakeSplash()
    {
        var b = SoundSynth.Silence(1.1f);
        // The high cut glides from 7000 down to 450 Hz over the second, so the bright impact turns
        // into a dull wash.
        SoundSynth.AddNoise(b, 0f, 1f, 0.9f, new Envelope(0.004f, 0.7f, 0f, 0.25f), lowCut: 120f, highCut: 7000f, sweepTo: 450f, seed: 3);
        SoundSynth.AddTone(b, 0f, 130f, 0.16f, Waveform.Sine, 0.8f, new Envelope(0.002f, 0.15f, 0f, 0.01f), endFrequency: 48f);
        var random = new Random(11);
        for (var i = 0; i < 16; i++)
        {
            // Bubbles start between 0.08 and 0.93 s and last at most 0.065 s, so they end before
            // 1.1 s. The draws come in the order start, pitch, length; adding or moving one
            // changes the bubbles after it.
            var at = 0.08f + ((float)random.NextDouble() * 0.85f);
            var f = 450f + ((float)random.NextDouble() * 1000f);
            // Later bubbles are quieter: about 0.20 at 0.08 s but 0.03 at 0.93 s. Keep the divisor
            // equal to the buffer length so the volume stays positive.
            var loud = 0.22f * (1f - (at / 1.1f));
            SoundSynth.AddTone(b, at, f, 0.035f + ((float)random.NextDouble() * 0.03f), Waveform.Sine, loud, new Envelope(0.002f, 0.05f, 0f, 0.008f), endFrequency: f * 1.7f);
        }
        SoundSynth.Normalize(b, 0.9f);
        return SoundSynth.ToClip("splash", b);
    }

    private static AudioClip MakeBoost()
    {
        var b = SoundSynth.Silence(0.8f);
        var env = new Envelope(0.02f, 0.1f, 0.8f, 0.3f);
        SoundSynth.AddTone(b, 0f, 170f, 0.8f, Waveform.Saw, 0.4f, env, endFrequency: 760f, vibrato: 0.25f);
        // Start and end are both twice those of the saw, so this layer stays about an octave above
        // it through the sweep.
        SoundSynth.AddTone(b, 0f, 340f, 0.8f, Waveform.Square, 0.12f, env, endFrequency: 1520f, duty: 0.3f);
        SoundSynth.LowPass(b, 3200f);
        // Added after the low pass so the rushing air keeps its top, which climbs to 5000 Hz,
        // above the 3200 Hz cutoff.
        SoundSynth.AddSweptNoise(b, 0f, 0.75f, 500f, 3500f, 5000f, 0.45f, env, q: 1.1f, seed: 5);
        SoundSynth.Normalize(b, 0.85f);
        return SoundSynth.ToClip("boost", b);
    }

    private static AudioClip MakeFanfare()
    {
        var b = SoundSynth.Silence(2.4f);
        var hit = new Envelope(0.006f, 0.06f, 0.7f, 0.04f);
        // Stacks a saw and a half-volume square on one pitch for a fuller brass tone. Both take
        // the same vibrato, so they stay in step.
        void Brass(float at, int note, float length, float volume, float vibrato = 0f)
        {
            var f = SoundSynth.NoteFrequency(note);
            SoundSynth.AddTone(b, at, f, length, Waveform.Saw, volume, hit, vibrato: vibrato);
            SoundSynth.AddTone(b, at, f, length, Waveform.Square, volume * 0.5f, hit, vibrato: vibrato, duty: 0.3f);
        }
        // C E G, C-high, G, then a long C over the full chord.
        Brass(0f, 72, 0.12f, 0.22f);
        // Each note starts 0.01 to 0.02 s after the one before ends (0 + 0.12, then 0.13), which
        // keeps them separately tongued.
        Brass(0.13f, 76, 0.12f, 0.22f);
        Brass(0.26f, 79, 0.12f, 0.22f);
        Brass(0.39f, 84, 0.32f, 0.24f);
        Brass(0.72f, 79, 0.16f, 0.22f);
        Brass(0.9f, 84, 1.4f, 0.26f, vibrato: 0.2f);
        foreach (var note in new[] { 60, 64, 67, 72 })
        {
            SoundSynth.AddTone(b, 0.9f, SoundSynth.NoteFrequency(note), 1.45f, Waveform.Saw, 0.1f, new Envelope(0.03f, 0.2f, 0.6f, 0.5f));
        }
        SoundSynth.AddTone(b, 0f, SoundSynth.NoteFrequency(48), 0.38f, Waveform.Triangle, 0.35f, Envelope.Pluck);
        SoundSynth.AddTone(b, 0.9f, SoundSynth.NoteFrequency(48), 1.4f, Waveform.Triangle, 0.4f, new Envelope(0.01f, 0.3f, 0.6f, 0.5f));
        SoundSynth.LowPass(b, 4500f);
        // Must come after the low pass: this cymbal-like noise lies mostly above 5000 Hz, and the
        // 4500 Hz cutoff would remove much of it.
        SoundSynth.AddNoise(b, 0.9f, 1.2f, 0.18f, new Envelope(0.003f, 1f, 0f, 0.15f), lowCut: 5000f, seed: 9);
        SoundSynth.Normalize(b, 0.85f);
        return SoundSynth.ToClip("fanfare", b);
    }

    private static AudioClip MakeFail()
    {
        var b = SoundSynth.Silence(2f);
        // Droop is the ratio of end pitch to start pitch: 0.98 sags about a third of a semitone,
        // 0.9 nearly two. The triangle an octave below uses the same ratio, so the two sink
        // together.
        void Wah(float at, int note, float length, float droop, float vibrato)
        {
            var f = SoundSynth.NoteFrequency(note);
            var env = new Envelope(0.04f, 0.1f, 0.8f, 0.12f);
            SoundSynth.AddTone(b, at, f, length, Waveform.Saw, 0.25f, env, endFrequency: f * droop, vibrato: vibrato);
            SoundSynth.AddTone(b, at, f * 0.5f, length, Waveform.Triangle, 0.2f, env, endFrequency: f * 0.5f * droop);
        }
        Wah(0f, 67, 0.32f, 0.98f, 0f);
        Wah(0.36f, 66, 0.32f, 0.98f, 0f);
        Wah(0.72f, 65, 0.32f, 0.98f, 0f);
        // The last note is held longest, droops most and alone wobbles; it ends at 1.98 s, just
        // inside the 2 s buffer.
        Wah(1.08f, 64, 0.9f, 0.9f, 0.45f);
        SoundSynth.LowPass(b, 1600f);
        SoundSynth.Normalize(b, 0.8f);
        return SoundSynth.ToClip("fail", b);
    }

    private static AudioClip MakeBeep(string name, int note, float length)
    {
        var b = SoundSynth.Silence(length);
        var f = SoundSynth.NoteFrequency(note);
        // Decay and release scale with the length so that both fit any beep. For 0.2 s the decay
        // ends at 0.123 s and the release starts at 0.14 s.
        var env = new Envelope(0.003f, length * 0.6f, 0.3f, length * 0.3f);
        SoundSynth.AddTone(b, 0f, f, length, Waveform.Square, 0.3f, env, duty: 0.5f);
        SoundSynth.AddTone(b, 0f, f, length, Waveform.Sine, 0.3f, env);
        SoundSynth.Normalize(b, 0.75f);
        return SoundSynth.ToClip(name, b);
    }

    private static AudioClip MakeCheer()
    {
        var b = SoundSynth.Silence(2.6f);
        var random = new Random(21);
        SoundSynth.AddNoise(b, 0f, 2.6f, 0.5f, new Envelope(0.3f, 0.3f, 0.75f, 1.2f), lowCut: 350f, highCut: 2600f, seed: 22);
        // Voices get their own buffer so that the low pass below dulls only them and leaves the
        // crowd noise in b bright.
        var voices = SoundSynth.Silence(2.6f);
        for (var i = 0; i < 40; i++)
        {
            var at = (float)random.NextDouble() * 0.7f;
            // The latest start of 0.7 s plus the longest voice of 1.8 s gives 2.5 s, so no voice
            // is cut off by the buffer's end.
            var length = 0.6f + ((float)random.NextDouble() * 1.2f);
            var f = 190f + ((float)random.NextDouble() * 330f);
            var rise = 1.2f + ((float)random.NextDouble() * 0.5f);
            SoundSynth.AddTone(voices, at, f, length, Waveform.Saw, 0.05f, new Envelope(0.08f, 0.2f, 0.7f, 0.35f), endFrequency: f * rise,
                vibrato: 0.3f, seed: i);
        }
        SoundSynth.LowPass(voices, 1800f);
        SoundSynth.Mix(b, voices);
        for (var i = 0; i < 70; i++)
        {
            // Claps thin out as the cheer dies down.
            var u = (float)random.NextDouble();
            // Squaring u crowds the claps toward the start: u = 0.5 lands at 0.675 s, so about
            // half fall before that, while the rest spread out to 2.25 s.
            var at = 0.15f + (u * u * 2.1f);
            SoundSynth.AddNoise(b, at, 0.018f, 0.35f, new Envelope(0.001f, 0.016f, 0f, 0.001f), lowCut: 900f, highCut: 3500f, seed: 100 + i);
        }
        SoundSynth.Normalize(b, 0.85f);
        return SoundSynth.ToClip("cheer", b);
    }
}
