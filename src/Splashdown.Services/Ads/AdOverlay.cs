using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// What an ad puts on the window, for the UI layer to draw: a full-screen interstitial or video, or a
/// banner strip. Rectangles are window pixels for the current screen size and density. Clicks on the
/// controls are routed by the sandbox itself while the game is suspended; <see cref="Close"/> and
/// <see cref="Skip"/> do the same for a UI that routes its own.
/// </summary>
public sealed class AdOverlay
{
    private readonly AdSandbox sandbox;
    private readonly float closeAfter;
    private BannerSize bannerSize;
    private BannerPosition bannerPosition;
    private int xCode;
    private int yCode;
    private bool coded;

    private AdOverlay(AdSandbox sandbox, AdOverlayKind kind, string network, bool rewarded, float duration, float closeAfter)
    {
        this.sandbox = sandbox;
        Kind = kind;
        Network = network;
        IsRewarded = rewarded;
        Duration = duration;
        this.closeAfter = closeAfter;
    }

    /// <summary>Interstitial, video or banner.</summary>
    public AdOverlayKind Kind { get; }

    /// <summary>The network showing it: "PrimaryNet", "LocationNet", "VideoNet" or "IncentNet".</summary>
    public string Network { get; }

    /// <summary>True for a video that pays a reward when watched to the end.</summary>
    public bool IsRewarded { get; }

    /// <summary>Real seconds since it appeared.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Length of a video in real seconds; 0 for interstitials and banners.</summary>
    public float Duration { get; }

    /// <summary>How much of a video has played, 0..1; 0 for interstitials and banners.</summary>
    public float Progress => Duration > 0f ? Math.Clamp(Elapsed / Duration, 0f, 1f) : 0f;

    /// <summary>True once an interstitial's close control is enabled.</summary>
    public bool CanClose => IsOpen && Kind == AdOverlayKind.Interstitial && Elapsed >= closeAfter;

    /// <summary>Real seconds until the close control is enabled (0 once it is, or for other kinds).</summary>
    public float CloseCountdown => Kind == AdOverlayKind.Interstitial ? MathF.Max(0f, closeAfter - Elapsed) : 0f;

    /// <summary>True while a video can be skipped.</summary>
    public bool CanSkip => IsOpen && Kind == AdOverlayKind.Video;

    /// <summary>False once a full-screen ad ended or a banner was taken down.</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>Where it covers the window: the whole window, or the banner strip.</summary>
    public AdRect Rect
    {
        get
        {
            var screen = sandbox.Host.Screen;
            if (Kind != AdOverlayKind.Banner)
            {
                return AdLayout.FullScreen(screen);
            }
            return coded ? AdLayout.CodedBanner(screen, xCode, yCode) : AdLayout.Banner(screen, bannerSize, bannerPosition);
        }
    }

    /// <summary>The close control of an interstitial (empty for other kinds).</summary>
    public AdRect CloseRect => Kind == AdOverlayKind.Interstitial ? AdLayout.CloseControl(sandbox.Host.Screen) : default;

    /// <summary>The skip control of a video (empty for other kinds).</summary>
    public AdRect SkipRect => Kind == AdOverlayKind.Video ? AdLayout.SkipControl(sandbox.Host.Screen) : default;

    /// <summary>Called when it appears (on the main thread).</summary>
    internal Action? Opened { get; set; }

    /// <summary>Called once when a full-screen ad ends or could not show.</summary>
    internal Action<ShowResult>? Ended { get; set; }

    /// <summary>Called for a click on the ad itself, off its controls.</summary>
    internal Action? BodyClicked { get; set; }

    internal static AdOverlay FullScreen(AdSandbox sandbox, AdOverlayKind kind, string network, bool rewarded)
    {
        var o = sandbox.Options;
        return new AdOverlay(sandbox, kind, network, rewarded, kind == AdOverlayKind.Video ? o.VideoSeconds : 0f, o.CloseAfterSeconds);
    }

    internal static AdOverlay Banner(AdSandbox sandbox, string network, BannerSize size, BannerPosition position) =>
        new(sandbox, AdOverlayKind.Banner, network, false, 0f, 0f) { bannerSize = size, bannerPosition = position };

    internal static AdOverlay CodedBanner(AdSandbox sandbox, string network, int x, int y)
    {
        var banner = new AdOverlay(sandbox, AdOverlayKind.Banner, network, false, 0f, 0f);
        banner.MoveTo(x, y);
        return banner;
    }

    /// <summary>Closes an interstitial once its close control is enabled; false (and nothing happens) otherwise.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }
        sandbox.EndFullScreen(this, ShowResult.Finished);
        return true;
    }

    /// <summary>Skips a video: it ends at once without a reward. False for other kinds.</summary>
    public bool Skip()
    {
        if (!CanSkip)
        {
            return false;
        }
        sandbox.EndFullScreen(this, ShowResult.Skipped);
        return true;
    }

    internal void MoveTo(int x, int y)
    {
        coded = true;
        xCode = x;
        yCode = y;
    }

    internal void Advance(float realDeltaTime) => Elapsed += realDeltaTime;

    internal void MarkEnded() => IsOpen = false;

    internal void MarkShown() => IsOpen = true;

    /// <summary>Routes a press at <paramref name="pointer"/> (window pixels) to the control under it.</summary>
    internal void Click(Vector2 pointer)
    {
        // A control not enabled yet still covers its spot: a press there is not a click on the ad.
        if (CloseRect.Contains(pointer))
        {
            Close();
        }
        else if (SkipRect.Contains(pointer))
        {
            Skip();
        }
        else if (Rect.Contains(pointer))
        {
            BodyClicked?.Invoke();
        }
    }
}
