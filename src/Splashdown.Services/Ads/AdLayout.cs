using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>Where ads and their controls sit in the window, from sizes in density-independent pixels.</summary>
internal static class AdLayout
{
    private const float ControlDp = 48f;
    private const float SkipWidthDp = 120f;
    private const float MarginDp = 16f;

    /// <summary>Pixels per density-independent pixel: 160 dpi is 1, and smaller screens never shrink below it.</summary>
    public static float Density(float dpi) => MathF.Max(1f, dpi / 160f);

    public static AdRect Banner(ScreenState screen, BannerSize size, BannerPosition position)
    {
        var (w, h) = BannerPixels(screen, size);
        float W = screen.Width, H = screen.Height;
        var (x, y) = position switch
        {
            BannerPosition.Top => ((W - w) * 0.5f, 0f),
            BannerPosition.TopLeft => (0f, 0f),
            BannerPosition.TopRight => (W - w, 0f),
            BannerPosition.BottomLeft => (0f, H - h),
            BannerPosition.BottomRight => (W - w, H - h),
            BannerPosition.Center => ((W - w) * 0.5f, (H - h) * 0.5f),
            _ => ((W - w) * 0.5f, H - h),
        };
        return new AdRect(x, y, w, h);
    }

    /// <summary>A standard banner at IncentNet's position codes: centre and far edge, or pixels from the top left.</summary>
    public static AdRect CodedBanner(ScreenState screen, int xCode, int yCode)
    {
        var (w, h) = BannerPixels(screen, BannerSize.Banner);
        return new AdRect(Coded(xCode, screen.Width, w), Coded(yCode, screen.Height, h), w, h);
    }

    public static AdRect FullScreen(ScreenState screen) => new(0f, 0f, screen.Width, screen.Height);

    /// <summary>A square in the top-right corner.</summary>
    public static AdRect CloseControl(ScreenState screen)
    {
        var d = Density(screen.Dpi);
        var size = ControlDp * d;
        var margin = MarginDp * d;
        return new AdRect(screen.Width - margin - size, margin, size, size);
    }

    /// <summary>A wide button in the bottom-right corner, clear of the progress bar's left end.</summary>
    public static AdRect SkipControl(ScreenState screen)
    {
        var d = Density(screen.Dpi);
        var w = SkipWidthDp * d;
        var h = ControlDp * d;
        var margin = MarginDp * d;
        return new AdRect(screen.Width - margin - w, screen.Height - margin - h, w, h);
    }

    private static (float Width, float Height) BannerPixels(ScreenState screen, BannerSize size)
    {
        var d = Density(screen.Dpi);
        if (size == BannerSize.SmartBanner)
        {
            // Smart banners span the window and grow with its height, as phones' do.
            var heightDp = screen.Height / d;
            var h = heightDp <= 400f ? 32f : heightDp <= 720f ? 50f : 90f;
            return (screen.Width, h * d);
        }
        var (wDp, hDp) = size switch
        {
            BannerSize.MediumRectangle => (300f, 250f),
            BannerSize.IabBanner => (468f, 60f),
            BannerSize.Leaderboard => (728f, 90f),
            _ => (320f, 50f),
        };
        // A leaderboard on a narrow portrait window is cut to the window rather than hang outside it.
        return (MathF.Min(wDp * d, screen.Width), MathF.Min(hDp * d, screen.Height));
    }

    private static float Coded(int code, float extent, float size) => code switch
    {
        IncentNet.CenterCode => (extent - size) * 0.5f,
        IncentNet.BottomCode => extent - size,
        _ => Math.Clamp(code, 0f, MathF.Max(0f, extent - size)),
    };
}
