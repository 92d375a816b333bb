/*
 * Checks the letterbox arithmetic of ViewRect on its own: where Fit places the view in a window,
 * and how ToView turns window pixels into view pixels.
 */
using Splashdown.Engine.Raylib;

namespace Splashdown.EndToEnd.Rendering;

public sealed class ViewRectTests
{
    /// <summary>
    /// In the 1600 x 1400 portrait case the width is 1400 * 9 / 16 = 787.5, rounded to 788, which
    /// leaves 406 on each side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 16f / 9f, 0, 0, 1280, 720)]
    [InlineData(1600, 1400, 16f / 9f, 0, 250, 1600, 900)]
    [InlineData(2560, 1080, 16f / 9f, 320, 0, 1920, 1080)]
    [InlineData(720, 1280, 9f / 16f, 0, 0, 720, 1280)]
    [InlineData(1600, 1400, 9f / 16f, 406, 0, 788, 1400)]
    [InlineData(1281, 721, 16f / 9f, 0, 0, 1281, 721)]
    public void Fit_CentresTheLargestViewOfTheLockedShape(int windowW, int windowH, float aspect, int x, int y, int w, int h)
    {
        Assert.Equal(new ViewRect(x, y, w, h), ViewRect.Fit(windowW, windowH, aspect));
    }

    [Fact]
    public void ToView_MapsWindowPixelsThroughTheBars_IntoGameViewPixels()
    {
        // This view starts at y = 250 and is 1600 x 900, so window y 700 becomes 450.
        var view = ViewRect.Fit(1600, 1400, 16f / 9f);
        Assert.Equal(new Engine.Vector2(0f, 0f), view.ToView(0f, 250f, 1600, 900));
        Assert.Equal(new Engine.Vector2(800f, 450f), view.ToView(800f, 700f, 1600, 900));
        // A screen reported at design size still lines up with the picture.
        Assert.Equal(new Engine.Vector2(640f, 360f), view.ToView(800f, 700f, 1280, 720));
        // Pointer over the top bar reads above the view.
        Assert.True(view.ToView(10f, 100f, 1600, 900).y < 0f);
    }
}
