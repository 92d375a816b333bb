/*
 * Checks where rectangles land on screen after anchors, offsets, pivots, scale factors and a
 * vertical group have been applied. Screen rectangles are measured from the top left with y
 * growing downwards, while offsets and anchored positions grow upwards, so vertical signs flip
 * between set-up and expectation. Tests that use ScaledCanvas go through the scaler; the group
 * test uses a plain canvas, where one unit is one pixel.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    private static Canvas ScaledCanvas()
    {
        var canvas = NewCanvas();
        canvas.gameObject.AddComponent<CanvasScaler>();
        return canvas;
    }

    [Theory]
    // A 200 x 100 box pinned 20 units inside the top right corner: the reference resolution turns with the screen.
    [InlineData(1280, 720, 1060, 20, 200, 100)]
    [InlineData(1920, 1080, 1590, 30, 300, 150)]
    [InlineData(720, 1280, 500, 20, 200, 100)]
    [InlineData(1080, 1920, 750, 30, 300, 150)]
    public void CornerBox_KeepsItsPlace_OnLandscapeAndPortraitScreens(int w, int h, float x, float y, float rw, float rh)
    {
        Host.Screen.Resize(w, h);
        var canvas = ScaledCanvas();
        var box = new GameObject("Box").AddComponent<RectTransform>();
        box.transform.SetParent(canvas.transform, false);
        box.Place(new Vector2(1f, 1f), new Vector2(200f, 100f), new Vector2(-20f, -20f));

        // At 1920 x 1080 the scale is 1.5: the box is 300 x 150 and its margins 30, so x is 1920 -
        // 30 - 300 = 1590.
        Assert.Equal(new Rect(x, y, rw, rh), box.GetScreenRect());
    }

    [Fact]
    public void StretchedOffsets_CentredPivots_AndParentScale_Compose()
    {
        var canvas = ScaledCanvas();
        var panel = new GameObject("Panel").AddComponent<RectTransform>();
        panel.transform.SetParent(canvas.transform, false);
        panel.anchorMin = Vector2.zero;
        panel.anchorMax = Vector2.one;
        panel.offsetMin = new Vector2(10f, 20f);
        panel.offsetMax = new Vector2(-30f, -40f);
        // On a 1280 x 720 screen the left edge is 10 and the right 1280 - 30 = 1250; the top is 40
        // and the bottom 720 - 20 = 700.
        Assert.Equal(new Rect(10, 40, 1240, 660), panel.GetScreenRect());

        // Lower left corner on the parent's centre, then the parent doubled about its own centre.
        var badge = new GameObject("Badge").AddComponent<RectTransform>();
        badge.transform.SetParent(panel.transform, false);
        badge.pivot = Vector2.zero;
        badge.sizeDelta = new Vector2(50f, 50f);
        // The panel's centre is (630, 370). The badge's lower left corner sits there, so its top
        // is 50 higher, at 320.
        Assert.Equal(new Rect(630, 320, 50, 50), badge.GetScreenRect());
        panel.transform.localScale = new Vector3(2f, 2f, 1f);
        // The badge's corner is on the point the panel scales about, so it stays put while the box
        // grows up and to the right: 370 - 100 = 270. Its own rect stays 50 x 50, because a
        // parent's scale does not enter it.
        Assert.Equal(new Rect(630, 270, 100, 100), badge.GetScreenRect());
        Assert.Equal(new Vector2(50f, 50f), badge.rect.size);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.41421f)]
    [InlineData(1280, 1440, 0f, 1.77778f)] // portrait: 720 x 1280 reference
    [InlineData(1280, 1440, 1f, 1.125f)]
    public void ScaleFactor_BlendsWidthAndHeightFit(int w, int h, float match, float expected)
    {
        var scaler = new GameObject("s").AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = match;
        // The blend is geometric: fits of 2 and 1 at one half give the square root of 2, not 1.5.
        // In portrait, 1280 / 720 is 1.77778 and 1440 / 1280 is 1.125.
        Assert.Equal(expected, scaler.ComputeScaleFactor(w, h), 4);
    }

    [Fact]
    public void VerticalLayoutGroup_StacksActiveChildren_WithPaddingSpacingAndAlignment()
    {
        var canvas = NewCanvas();
        var list = NewRect(canvas.transform, "List", 100, 50, 400, 600);
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 10, 10);
        group.spacing = 5f;
        // With expansion on, spare height would be shared out and the rows would no longer have
        // their preferred heights.
        group.childForceExpandHeight = false;
        var rows = new RectTransform[4];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = NewRect(list.transform, "Row" + i, 0, 0, 10, 10);
            rows[i].gameObject.AddComponent<LayoutElement>().preferredHeight = 50 + (i * 10);
        }
        rows[1].gameObject.SetActive(false);
        var label = NewRect(list.transform, "Label", 0, 0, 10, 10).gameObject.AddComponent<Text>();
        label.text = "Two\nlines";
        label.fontSize = 30;

        Step();
        // The first row starts at 50 + 10 = 60, and each next one follows after a height and a
        // gap: 60 + 50 + 5 = 115. The inactive row takes neither height nor gap. Width is 400 less
        // 20 of padding.
        Assert.Equal(new Rect(110, 60, 380, 50), rows[0].GetScreenRect());
        Assert.Equal(new Rect(110, 115, 380, 70), rows[2].GetScreenRect());
        Assert.Equal(new Rect(110, 190, 380, 80), rows[3].GetScreenRect());
        Assert.Equal(new Rect(110, 275, 380, 60), label.rectTransform!.GetScreenRect());
        Assert.Equal(10 + 50 + 5 + 70 + 5 + 80 + 5 + 60 + 10, group.GetPreferredSize(1));

        group.childAlignment = TextAnchor.LowerCenter;
        group.childControlWidth = false;
        rows[0].sizeDelta = new Vector2(100f, 50f); // kept now that widths are not controlled
        Step();
        // The content is 275 high and ends at 650 - 10 = 640, so it starts at 365. Across, a width
        // of 100 centred in the inner 380 starts at 110 + 140 = 250.
        Assert.Equal(new Rect(250, 365, 100, 50), rows[0].GetScreenRect());
    }
}
