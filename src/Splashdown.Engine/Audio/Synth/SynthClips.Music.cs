/*
 * Renders the looping music track from note tables into one buffer. MakeMusic walks the bars,
 * laying drums, bass and chord stabs for each, then adds the melody over the whole length, and
 * last filters, scales and wraps the mix as a clip. Notes are placed in beats and turned into
 * seconds through Beat. The layers only add to the shared buffer, so their order is free, but
 * filtering and scaling must follow them all.
 */
namespace Splashdown.Engine;

public static partial class SynthClips
{
    private const float Beat = 0.5f; // 120 beats a minute
    private const int Bars = 8;

    // C, A minor, F, G, twice: sunny and simple.
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];

    // (beat from the start, length in beats, MIDI note)
    private static readonly (float At, float Length, int Note)[] Melody =
    [
        (0, 1, 76), (1, 1, 79), (2, 1, 84), (3, 1, 79),
        (4, 1, 81), (5, 0.5f, 84), (5.5f, 0.5f, 83), (6, 2, 81),
        (8, 1, 77), (9, 1, 81), (10, 1, 84), (11, 1, 81),
        (12, 1.5f, 79), (13.5f, 0.5f, 77), (14, 1, 76), (15, 1, 74),
        (16, 0.5f, 76), (16.5f, 0.5f, 77), (17, 1, 79), (18, 1, 76), (19, 1, 72),
        (20, 1, 81), (21, 1, 79), (22, 1, 76), (23, 1, 72),
        (24, 0.5f, 77), (24.5f, 0.5f, 79), (25, 1, 81), (26, 1, 84), (27, 1, 81),
        (28, 1, 83), (29, 1, 86), (30, 2, 79),
    ];

    private static AudioClip MakeMusic()
    {
        // 8 bars of 4 beats at 0.5 s make 16 s, or 32 beats, which is where the last Melody note
        // ends (30 + 2); changing Bars means changing Melody too.
        var length = Bars * 4 * Beat;
        var b = SoundSynth.Silence(length);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % 4];
            var t0 = bar * 4 * Beat;
            Drums(b, t0, bar);
            // Two octaves below the chord's first note: 60 becomes 36.
            Bass(b, t0, chord[0] - 24);
            for (var beat = 0; beat < 4; beat++)
            {
                // Off-beat chord stabs give the bounce.
                foreach (var note in chord)
                {
                    SoundSynth.AddTone(b, t0 + ((beat + 0.5f) * Beat), SoundSynth.NoteFrequency(note), Beat * 0.4f, Waveform.Square, 0.045f,
                        new Envelope(0.004f, 0.12f, 0.3f, 0.05f), duty: 0.25f, wrap: true);
                }
            }
        }
        foreach (var (at, len, note) in Melody)
        {
            var f = SoundSynth.NoteFrequency(note);
            var env = new Envelope(0.01f, 0.1f, 0.65f, 0.07f);
            // Sounding for 92% of the written length leaves a gap that separates repeated notes:
            // one beat lasts 0.46 s of 0.5 s. Only notes longer than a beat get vibrato.
            SoundSynth.AddTone(b, at * Beat, f, len * Beat * 0.92f, Waveform.Square, 0.11f, env, vibrato: len > 1 ? 0.12f : 0f, duty: 0.5f, wrap: true);
            SoundSynth.AddTone(b, at * Beat, f * 0.5f, len * Beat * 0.92f, Waveform.Sine, 0.08f, env, wrap: true);
        }
        // Filter before scaling, since the filter changes the peak that Normalize measures.
        SoundSynth.LowPass(b, 7000f);
        SoundSynth.Normalize(b, 0.8f);
        return SoundSynth.ToClip("music_loop", b);
    }

    private static void Bass(float[] b, float t0, int root)
    {
        var env = new Envelope(0.005f, 0.15f, 0.55f, 0.05f);
        SoundSynth.AddTone(b, t0, SoundSynth.NoteFrequency(root), Beat * 1.4f, Waveform.Triangle, 0.32f, env, wrap: true);
        SoundSynth.AddTone(b, t0 + (Beat * 1.5f), SoundSynth.NoteFrequency(root), Beat * 0.45f, Waveform.Triangle, 0.28f, env, wrap: true);
        // Seven semitones up is a fifth and twelve an octave, so the line fits the chord whether
        // it is major or minor.
        SoundSynth.AddTone(b, t0 + (Beat * 2f), SoundSynth.NoteFrequency(root + 7), Beat * 0.9f, Waveform.Triangle, 0.3f, env, wrap: true);
        SoundSynth.AddTone(b, t0 + (Beat * 3f), SoundSynth.NoteFrequency(root + 12), Beat * 0.9f, Waveform.Triangle, 0.28f, env, wrap: true);
    }

    private static void Drums(float[] b, float t0, int bar)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            var t = t0 + (beat * Beat);
            if (beat % 2 == 0)
            {
                // The fast drop from 140 to 45 Hz is what makes a sine sound like a kick drum.
                SoundSynth.AddTone(b, t, 140f, 0.18f, Waveform.Sine, 0.75f, new Envelope(0.001f, 0.17f, 0f, 0.01f), endFrequency: 45f, wrap: true);
            }
            else
            {
                // A seed per hit keeps the noise bursts from being identical, yet the same on each
                // run.
                SoundSynth.AddNoise(b, t, 0.14f, 0.3f, new Envelope(0.001f, 0.13f, 0f, 0.01f), lowCut: 1500f, highCut: 7000f, wrap: true, seed: (bar * 8) + beat);
                SoundSynth.AddTone(b, t, 190f, 0.08f, Waveform.Triangle, 0.25f, new Envelope(0.001f, 0.07f, 0f, 0.01f), endFrequency: 150f, wrap: true);
            }
            for (var half = 0; half < 2; half++)
            {
                // Two hats a beat, the off-beat one louder. Beat and half together give 0 to 7, so
                // a step of 16 per bar keeps these seeds distinct, and 1000 keeps them clear of
                // the snare's.
                SoundSynth.AddNoise(b, t + (half * Beat * 0.5f), 0.035f, half == 1 ? 0.13f : 0.08f, new Envelope(0.001f, 0.03f, 0f, 0.004f),
                    lowCut: 7000f, wrap: true, seed: 1000 + (bar * 16) + (beat * 2) + half);
            }
        }
    }
}
