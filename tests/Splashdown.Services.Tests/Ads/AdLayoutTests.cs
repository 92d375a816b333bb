/*
 * Checks the pixel rectangles that AdLayout works out for banners and for the controls of a
 * full-screen ad, with y growing downwards from the top edge. Each test builds a ScreenState from
 * width, height and dpi and compares whole AdRect values, so position and size must both match. No
 * host or sandbox runs here, as the screen and the requested placement are the only inputs.
 */
using Splashdown.Engine;

namespace Splashdown.Services.Tests.Ads;

public sealed class AdLayoutTests
{
    /// <summary>
    /// Sizes double at 320 dpi but do not shrink at 96. The doubled Leaderboard would overrun the
    /// screen, so its width is cut to 1280 while its height stays 180.
    /// </summary>
    [Theory]
    [InlineData(BannerSize.Banner, BannerPosition.Bottom, 1280, 720, 96f, 480, 670, 320, 50)]
    [InlineData(BannerSize.SmartBanner, BannerPosition.Top, 720, 1280, 96f, 0, 0, 720, 90)]
    [InlineData(BannerSize.SmartBanner, BannerPosition.Top, 1280, 360, 96f, 0, 0, 1280, 32)]
    [InlineData(BannerSize.MediumRectangle, BannerPosition.Center, 1280, 720, 96f, 490, 235, 300, 250)]
    [InlineData(BannerSize.IabBanner, BannerPosition.BottomLeft, 1280, 720, 96f, 0, 660, 468, 60)]
    [InlineData(BannerSize.Leaderboard, BannerPosition.TopRight, 1280, 720, 320f, 0, 0, 1280, 180)]
    [InlineData(BannerSize.Banner, BannerPosition.BottomRight, 1280, 720, 320f, 640, 620, 640, 100)]
    [InlineData(BannerSize.Banner, BannerPosition.TopLeft, 1280, 720, 96f, 0, 0, 320, 50)]
    public void Banner_SitsAtItsPosition_InPixelsOfTheDensity(BannerSize size, BannerPosition position, int width, int height, float dpi, float x, float y, float w, float h)
    {
        var screen = new ScreenState(width, height, dpi);
        Assert.Equal(new AdRect(x, y, w, h), AdLayout.Banner(screen, size, position));
    }

    /// <summary>
    /// Numbers other than the codes are pixel offsets, held on screen: 5000 becomes 1280 - 320 =
    /// 960, and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(IncentNet.CenterCode, IncentNet.BottomCode, 480, 670)]
    [InlineData(IncentNet.CenterCode, IncentNet.CenterCode, 480, 335)]
    [InlineData(10, 20, 10, 20)]
    [InlineData(5000, -3, 960, 0)]
    public void CodedBanner_ReadsIncentNetsPositionCodes(int xCode, int yCode, float x, float y)
    {
        var screen = new ScreenState(1280, 720, 96f);
        Assert.Equal(new AdRect(x, y, 320, 50), AdLayout.CodedBanner(screen, xCode, yCode));
    }

    [Fact]
    public void Controls_AreInsideTheWindow_AndApart()
    {
        // The doubled margin is 32 pixels, so the close control starts at 720 - 96 - 32 = 592.
        var screen = new ScreenState(720, 1280, 320f);
        var close = AdLayout.CloseControl(screen);
        var skip = AdLayout.SkipControl(screen);

        Assert.Equal(new AdRect(592, 32, 96, 96), close);
        Assert.Equal(new AdRect(448, 1152, 240, 96), skip);
    }
}
