/*
 * Checks a slider's value rules from code and its response to dragging. NewSlider lays it over x
 * 100 to 500, so a quarter of the range is 100 pixels. Listeners collect the reported values in a
 * list, which shows both what was reported and what was kept quiet.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class SliderTests : UiFixture
{
    private Slider NewSlider(out RectTransform fill, out RectTransform handle)
    {
        var canvas = NewCanvas();
        var root = NewRect(canvas.transform, "Volume", 100, 100, 400, 40);
        root.gameObject.AddComponent<Image>();
        var slider = root.gameObject.AddComponent<Slider>();
        fill = NewRect(root.transform, "Fill", 0, 0, 0, 0);
        handle = NewRect(root.transform, "Handle", 0, 0, 20, 0);
        handle.pivot = new Vector2(0.5f, 0.5f);
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    [Theory]
    [InlineData(false, 3.4f, 3.4f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.6f, 4f)]
    [InlineData(false, 12f, 10f)]
    [InlineData(true, -1f, 0f)]
    public void Value_IsClampedAndRounded(bool whole, float set, float expected)
    {
        var s = NewSlider(out _, out _);
        // The range is set before the value, so 12 is cut to 10; the lower end is left at its
        // default, which cuts -1 to 0.
        s.maxValue = 10f;
        s.wholeNumbers = whole;
        s.value = set;
        Assert.Equal(expected, s.value, 4);
    }

    [Fact]
    public void ValueChanged_RunsOnlyWhenTheValueChanges()
    {
        var s = NewSlider(out _, out _);
        s.maxValue = 10f;
        s.wholeNumbers = true;
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);

        s.value = 3f;
        s.value = 3f;
        s.value = 3.2f; // rounds to what it already is
        // The silent 7 must not show up in the list. The 20 that follows is cut to 10 and reported
        // once.
        s.SetValueWithoutNotify(7f);
        s.value = 20f;

        Assert.Equal([3f, 10f], seen);
    }

    [Fact]
    public void Dragging_SetsTheValueAlongTheSlider_AndMovesFillAndHandle()
    {
        var s = NewSlider(out var fill, out var handle);
        s.maxValue = 100f;
        s.wholeNumbers = true;
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);

        Press(300, 120);
        Move(400, 120);
        Move(900, 500); // past the end, off the slider: still dragging
        Release(900, 500);
        Move(200, 120);

        // The press at 300 is halfway and 400 is three quarters; 900 is held at the end. The move
        // to 200 comes after the release, so no 25 is reported.
        Assert.Equal([50f, 75f, 100f], seen);
        s.value = 25f;
        Step();
        // 25 of 100 fills a quarter of 400 pixels, and the handle's centre sits at that edge, 100
        // + 100 = 200.
        Assert.Equal(new Rect(100, 100, 100, 40), fill.GetScreenRect());
        Assert.Equal(200f, handle.GetScreenRect().center.x, 3);
    }
}
