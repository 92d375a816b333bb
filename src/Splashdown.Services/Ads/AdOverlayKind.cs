namespace Splashdown.Services;

/// <summary>What an ad overlay shows.</summary>
public enum AdOverlayKind
{
    /// <summary>A full-screen still ad; its close control is enabled after a few seconds.</summary>
    Interstitial = 0,

    /// <summary>A full-screen video with progress and a skip control (rewarded or not).</summary>
    Video = 1,

    /// <summary>A strip inside the window; the game goes on around it.</summary>
    Banner = 2,
}
