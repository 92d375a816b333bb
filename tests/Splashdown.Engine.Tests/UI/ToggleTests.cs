/*
 * Clicks a toggle made by the default controls and checks its state, its graphic, its knob and its
 * notifications. The knob rests 6 pixels inside either end of the track.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class ToggleTests : UiFixture
{
    [Fact]
    public void Click_FlipsIt_ShowsItsGraphic_AndSlidesTheKnobAcross()
    {
        var canvas = DefaultControls.CreateCanvas();
        var toggle = DefaultControls.CreateToggle(canvas, "Music", isOn: false);
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        Step();
        var track = toggle.rectTransform!.GetScreenRect();
        Assert.Equal(track.x + 6f, toggle.knob!.GetScreenRect().x, 2);

        Click(track.center.x, track.center.y);
        // The knob slides over time, so its end position is read only after a second.
        Host.RunSeconds(1);

        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic!.enabled);
        Assert.Equal(track.xMax - 6f, toggle.knob.GetScreenRect().xMax, 2);
        toggle.SetIsOnWithoutNotify(false);
        // Only the click is reported; the silent change back to false adds nothing.
        Assert.Equal([true], seen);
    }
}
