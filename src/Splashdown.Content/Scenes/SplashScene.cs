using Splashdown.Engine;

namespace Splashdown.Content.Scenes;

/// <summary>Scene number 0: the splash screen.</summary>
internal static class SplashScene
{
    public static void Build()
    {
        new GameObject("Splash");
    }
}
