using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>The race's clips, made once per process and shared (their samples never change).</summary>
internal static class RaceSounds
{
    private static readonly Lazy<AudioClip> three = new(CountdownVoice.Three);
    private static readonly Lazy<AudioClip> two = new(CountdownVoice.Two);
    private static readonly Lazy<AudioClip> one = new(CountdownVoice.One);
    private static readonly Lazy<AudioClip> go = new(CountdownVoice.Go);
    private static readonly Lazy<AudioClip> win = new(MakeWin);

    public static AudioClip Three => three.Value;

    public static AudioClip Two => two.Value;

    public static AudioClip One => one.Value;

    public static AudioClip Go => go.Value;

    /// <summary>The fanfare over a cheering crowd and a splash, for crossing the line (2.6 s).</summary>
    public static AudioClip Win => win.Value;

    private static AudioClip MakeWin()
    {
        var fanfare = SynthClips.Fanfare.Data;
        var cheer = SynthClips.CrowdCheer.Data;
        var b = new float[Math.Max(fanfare.Length, cheer.Length)];
        SoundSynth.Mix(b, cheer, 0f, 0.55f);
        SoundSynth.Mix(b, fanfare, 0.05f, 0.9f);
        SoundSynth.Normalize(b, 0.85f);
        return SoundSynth.ToClip("win", b);
    }
}
