/*
 * Checks the ready-made clips in SynthClips for name, length and loudness, and the SoundSynth.Tone
 * generator for its pitch sweep and envelope. ByName turns the names in Clips into the matching
 * properties, since theory rows carry only simple values. Pitch is measured by counting zero
 * crossings in short windows of the sample buffer.
 */
namespace Splashdown.Engine.Tests.Audio;

public sealed class SynthClipsTests
{
    public static TheoryData<string, float> Clips => new()
    {
        { "click", 0.05f }, { "coin", 0.45f }, { "whoosh", 0.6f }, { "splash", 1.1f }, { "boost", 0.8f }, { "fanfare", 2.4f },
        { "fail", 2f }, { "countdown_beep", 0.2f }, { "countdown_go", 0.55f }, { "music_loop", 16f }, { "cheer", 2.6f },
    };

    private static AudioClip ByName(string name) => name switch
    {
        "click" => SynthClips.Click,
        "coin" => SynthClips.Coin,
        "whoosh" => SynthClips.Whoosh,
        "splash" => SynthClips.Splash,
        "boost" => SynthClips.Boost,
        "fanfare" => SynthClips.Fanfare,
        "fail" => SynthClips.FailJingle,
        "countdown_beep" => SynthClips.CountdownBeep,
        "countdown_go" => SynthClips.CountdownGo,
        "music_loop" => SynthClips.MusicLoop,
        _ => SynthClips.CrowdCheer,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void ReadyClips_AreAudible_WithinRange_AndAsLongAsSaid(string name, float seconds)
    {
        var clip = ByName(name);
        Assert.Equal(name, clip.name);
        Assert.Equal(seconds, clip.length, 3);
        var peak = 0f;
        var energy = 0.0;
        foreach (var s in clip.Data)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        Assert.InRange(peak, 0.5f, 0.95f);
        // A single loud click could satisfy the peak check, so the root mean square also asks for
        // sound over the whole length.
        Assert.True(Math.Sqrt(energy / clip.samples) > 0.02, $"{name} is nearly silent");
    }

    [Fact]
    public void MusicLoop_IsWholeBars_SoItLoopsOnTheBeat()
    {
        // 8 bars of 4 beats at half a second each: 705600 samples, the 16 s listed in Clips.
        Assert.Equal(8 * 4 * AudioClip.SampleRate / 2, SynthClips.MusicLoop.samples);
    }

    [Fact]
    public void Tone_SweepsInPitch_AndTheEnvelopeShapesIt()
    {
        // 200 to 800 Hz evenly in pitch over a second: windows 0.7 s apart differ by 4^0.7 = 2.64 in frequency.
        var b = SoundSynth.Tone(200f, 1f, Waveform.Sine, 0.5f, new Envelope(0.1f, 0f, 1f, 0.1f), endFrequency: 800f);
        // Around 0.15 s the tone is near 246 Hz and gives about 49 crossings in 0.1 s; around 0.85
        // s it is near 650 Hz and gives about 130.
        Assert.InRange(Crossings(b, 0.8f, 0.9f) / (float)Crossings(b, 0.1f, 0.2f), 2.5f, 2.8f);
        Assert.Equal(0f, b[0]);
        Assert.InRange(MathF.Abs(b[^1]), 0f, 0.01f);
    }

    private static int Crossings(float[] b, float from, float to)
    {
        var n = 0;
        // Starts one sample in because each sample is compared with the one before it. A full
        // cycle counts twice.
        for (var i = SoundSynth.Samples(from) + 1; i < SoundSynth.Samples(to); i++)
        {
            n += (b[i - 1] < 0f) != (b[i] < 0f) ? 1 : 0;
        }
        return n;
    }
}
