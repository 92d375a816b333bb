namespace Splashdown.Services;

/// <summary>The moments at which LocationNet interstitials are cached and shown.</summary>
public enum AdLocation
{
    MainMenuStart = 0,
    MainMenuEnd = 1,
    GameLoopEnd = 2,
    Static = 3,
}
