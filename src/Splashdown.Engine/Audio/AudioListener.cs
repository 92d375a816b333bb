namespace Splashdown.Engine;

/// <summary>The ears of the game: the master volume and pause of all sound. Put one on the main camera.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume, 0..1, applied on top of every source's volume.</summary>
    public static float volume
    {
        get => AudioSystem.Of(EngineHost.Require()).masterVolume;
        set => AudioSystem.Of(EngineHost.Require()).masterVolume = value;
    }

    /// <summary>Holds every voice where it is (menus that silence the game); sounds started meanwhile wait too.</summary>
    public static bool pause
    {
        get => AudioSystem.Of(EngineHost.Require()).paused;
        set => AudioSystem.Of(EngineHost.Require()).paused = value;
    }
}
