namespace Splashdown.Engine;

/// <summary>Kinds of full-screen presentation.</summary>
public enum FullScreenMode
{
    ExclusiveFullScreen = 0,
    FullScreenWindow = 1,
    MaximizedWindow = 2,
    Windowed = 3,
}
