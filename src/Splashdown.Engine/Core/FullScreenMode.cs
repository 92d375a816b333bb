namespace Splashdown.Engine;

/// <summary>Kinds of full-screen presentation.</summary>
public enum FullScreenMode
{
    /// <summary>The whole screen, exclusively (a borderless window on the desktop).</summary>
    ExclusiveFullScreen = 0,

    /// <summary>A borderless window covering the screen.</summary>
    FullScreenWindow = 1,

    /// <summary>A maximised window with its frame.</summary>
    MaximizedWindow = 2,

    /// <summary>An ordinary window.</summary>
    Windowed = 3,
}
