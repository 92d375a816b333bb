/*
 * Paints the ad that the AdSandbox system holds open, reading its state again on each Draw. Draw
 * picks a routine by the ad's kind: a banner is one strip, while the full-screen kinds lay down a
 * backdrop and card first and put their controls over them, so the order of calls matters. The
 * rectangles of the banner and of the close and skip controls come from the ad; the card and
 * progress bar are sized here from the view.
 */
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;
using Splashdown.Services;

namespace Splashdown;

/// <summary>
/// Draws the sandbox ad on screen: a full-screen interstitial with its close control, a rewarded
/// video with its progress bar and skip control, or a banner strip. Above the UI, below toasts.
/// </summary>
internal sealed class AdOverlayLayer : IScreenLayer, IDisposable
{
    private static readonly Color Backdrop = new(0.05f, 0.07f, 0.16f, 0.94f);
    private static readonly Color Card = Color.FromHex("#FFF8E7");
    private static readonly Color Ink = Color.FromHex("#23304A");
    private static readonly Color Accent = Color.FromHex("#FF7043");
    private static readonly Color Track = new(1f, 1f, 1f, 0.25f);
    private static readonly Color Fill = Color.FromHex("#4DD9A6");
    private static readonly Color BannerColour = Color.FromHex("#0277BD");

    private readonly ScreenPainter painter = new();
    private readonly string[] seconds = BuildSeconds();
    private bool disposed;

    public int Order => 200;

    public void Draw(EngineHost host)
    {
        // The pattern fails when there is no sandbox system, no current overlay, or one that is
        // not open; nothing is drawn then.
        if (host.GetSystem<AdSandbox>() is not { CurrentOverlay: { IsOpen: true } ad })
        {
            return;
        }
        switch (ad.Kind)
        {
            case AdOverlayKind.Banner:
                DrawBanner(ad);
                break;
            case AdOverlayKind.Interstitial:
                DrawFullScreen(host, ad, "Sponsored", ad.IsRewarded ? "Watch to the end for your reward!" : "A splash of something new");
                DrawClose(ad);
                // The key hint waits until closing is possible; before that the control shows only
                // its countdown.
                if (ad.CanClose)
                {
                    DrawKey(host, ad.CloseRect, host.Input.LastDevice == InputDevice.Gamepad ? "A / B" : "Esc");
                }
                break;
            case AdOverlayKind.Video:
                DrawFullScreen(host, ad, ad.IsRewarded ? "Reward video" : "Video", ad.IsRewarded ? "Your reward is on its way..." : "Back to the game in a moment...");
                DrawProgress(host, ad);
                DrawKey(host, ad.SkipRect, host.Input.LastDevice == InputDevice.Gamepad ? "B" : "Esc");
                break;
        }
    }

    private void DrawBanner(AdOverlay ad)
    {
        var r = ad.Rect;
        painter.Panel(r.X, r.Y, r.Width, r.Height, BannerColour, 6f);
        // The text is 60% of the strip's height, up to 28: a strip 40 high gets 24, one 50 high
        // gets 28.
        painter.TextCentred(ad.Network + "  ·  Ad", r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f), MathF.Min(28f, r.Height * 0.6f), Color.white, bold: true);
    }

    // Layers draw inside the game's view (a letterboxed window has bars around it), in the view's pixels,
    // which are also the pixels the ad's close and skip controls are placed and clicked in.
    private static (int Width, int Height) ViewSize(EngineHost host) => (host.Screen.Width, host.Screen.Height);

    private void DrawFullScreen(EngineHost host, AdOverlay ad, string title, string line)
    {
        var (w, h) = ViewSize(host);
        painter.Panel(0, 0, w, h, Backdrop);
        // The card takes 70% of the width and 60% of the height, up to 760 by 420: a 1920 by 1080
        // view reaches both limits, an 800 by 600 view gets 560 by 360.
        var cw = MathF.Min(w * 0.7f, 760f);
        var ch = MathF.Min(h * 0.6f, 420f);
        var cx = w * 0.5f;
        var cy = h * 0.5f;
        painter.Panel(cx - (cw * 0.5f), cy - (ch * 0.5f), cw, ch, Card, 36f);
        painter.TextCentred(ad.Network, cx, cy - (ch * 0.28f), 40f, Accent, bold: true);
        painter.TextCentred(title, cx, cy - (ch * 0.05f), 56f, Ink, bold: true);
        painter.TextCentred(line, cx, cy + (ch * 0.18f), 30f, Ink);
    }

    private void DrawClose(AdOverlay ad)
    {
        var r = ad.CloseRect;
        var cx = r.X + (r.Width * 0.5f);
        var cy = r.Y + (r.Height * 0.5f);
        painter.Panel(r.X, r.Y, r.Width, r.Height, ad.CanClose ? Accent : Track, r.Height * 0.5f);
        // Rounds up so that part of a second still counts: 2.3 left shows 3. The clamp keeps the
        // index inside the table, so 45 left shows 30.
        var label = ad.CanClose ? "X" : seconds[Math.Clamp((int)MathF.Ceiling(ad.CloseCountdown), 0, seconds.Length - 1)];
        painter.TextCentred(label, cx, cy, r.Height * 0.55f, Color.white, bold: true);
    }

    // The key that works the control, under it, for players without a mouse.
    private void DrawKey(EngineHost host, AdRect r, string key)
    {
        if (host.Input.LastDevice == InputDevice.Pointer)
        {
            return;
        }
        painter.TextCentred(key, r.X + (r.Width * 0.5f), r.Y + r.Height + 18f, 22f, Color.white, bold: true);
    }

    private void DrawProgress(EngineHost host, AdOverlay ad)
    {
        var (w, h) = ViewSize(host);
        var barW = w * 0.6f;
        var x = (w - barW) * 0.5f;
        var y = h * 0.86f;
        painter.Panel(x, y, barW, 18f, Track, 9f);
        // The fill is at least as wide as the bar is high: on a bar 600 wide, progress 0.01 gives
        // 6 and is drawn as 18, while 0.5 gives 300.
        painter.Panel(x, y, MathF.Max(18f, barW * ad.Progress), 18f, Fill, 9f);
        var s = ad.SkipRect;
        painter.Panel(s.X, s.Y, s.Width, s.Height, Accent, s.Height * 0.5f);
        painter.TextCentred("Skip", s.X + (s.Width * 0.5f), s.Y + (s.Height * 0.5f), s.Height * 0.5f, Color.white, bold: true);
    }

    /// <summary>
    /// Makes the countdown labels once, so drawing picks a ready string; index and text are the
    /// same number, 0 to 30.
    /// </summary>
    private static string[] BuildSeconds()
    {
        var a = new string[31];
        for (var i = 0; i < a.Length; i++)
        {
            a[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return a;
    }

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            painter.Dispose();
        }
    }
}
