/*
 * Drives a joystick, a drag area and a hold button with a scripted pointer, then reads back the
 * axes that game code would read. Build lays the three controls out on one canvas, in pixels from
 * the top left. Pointer queues a position, and optionally a button state, in the TestInput and
 * then steps the host, so the controls see the change during that step. The tests check the axis
 * values while a control is held and what becomes of the axes once it is released, disabled or
 * hidden. Build has to run before the first Pointer call, since it fills the control fields.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Controls;

/// <summary>The stick, the camera drag area and held buttons, worked by a pointer on real frames.</summary>
public sealed class OnScreenControlsTests : HostFixture
{
    private readonly TestInput input = new();
    private Joystick stick = null!;
    private CameraDragArea look = null!;
    private TouchButton pedal = null!;

    public OnScreenControlsTests() => Host.InputSource = input;

    /// <summary>At one pixel a unit: a 200 px stick centred at (200, 500), a drag area over the right half, a pedal at (1100, 600).</summary>
    private void Build() => LoadScene("controls", () =>
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        look = Control<CameraDragArea>(canvas.transform, "Look", 640f, 0f, 640f, 720f);
        stick = Control<Joystick>(canvas.transform, "Stick", 100f, 400f, 200f, 200f);
        var knob = new GameObject("Knob").AddComponent<RectTransform>();
        knob.transform.SetParent(stick.transform, false);
        knob.sizeDelta = new Vector2(80f, 80f);
        stick.knob = knob;
        // The pedal's rectangle, x 1050 to 1150 and y 550 to 650, lies inside the drag area's, so
        // a press on it has to reach the pedal and not the area beneath. That is why it is created
        // after the area.
        pedal = Control<TouchButton>(canvas.transform, "Pedal", 1050f, 550f, 100f, 100f);
        pedal.axis = "Vertical";
        pedal.value = -1f;
    });

    private static T Control<T>(Transform parent, string name, float x, float y, float w, float h)
        where T : Selectable, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        // Anchors and pivot share the parent's top left corner, so x and y name the control's own
        // top left corner in screen pixels. UI y grows upwards, hence the minus sign on the
        // position below.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, -y);
        go.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.2f);
        return go.AddComponent<T>();
    }

    private void Pointer(float x, float y, bool? button = null, int which = 0)
    {
        // The write runs when the host samples input inside Step, not here. A null button leaves
        // the button state as it was, which is how a drag goes on over several calls.
        input.Next(i =>
        {
            i.SetPointer(new Vector2(x, y));
            if (button is { } b)
            {
                i.SetButton(which, b);
            }
        });
        Step();
    }

    private static float Axis(string name) => Engine.Input.GetAxis(name);

    [Fact]
    public void Stick_FeedsTheWalkingAxes_WhileHeld_AndCentresOnRelease()
    {
        Build();
        Pointer(200f, 500f, true);
        Assert.True(stick.isHeld);
        Assert.Equal(0f, Axis("Horizontal"));

        // Full travel to the right, then up and beyond the rim.
        Pointer(300f, 500f);
        Assert.Equal(1f, Axis("Horizontal"), 1e-4f);
        Assert.Equal(0f, Axis("Vertical"), 1e-4f);
        Assert.Equal(100f, stick.knob!.anchoredPosition.x, 1e-3f);
        // The pointer is 250 px above the centre but the stick's radius is 100, so both the axis
        // and the knob have to stop at the rim.
        Pointer(200f, 250f);
        Assert.Equal(0f, Axis("Horizontal"), 1e-4f);
        Assert.Equal(1f, Axis("Vertical"), 1e-4f);
        Assert.Equal(100f, stick.knob.anchoredPosition.y, 1e-3f);

        // Half way down and to the left, past the dead zone.
        Pointer(200f - 35.36f, 500f + 35.36f);
        // The offset of 35.36 px on both axes is 50 px long, half the radius. Taking off the 0.1
        // dead zone and rescaling gives 0.4 / 0.9 = 0.444, and the diagonal's share of that is
        // about 0.314 per axis.
        var expected = (0.5f - 0.1f) / 0.9f * 0.7071f;
        Assert.Equal(-expected, Axis("Horizontal"), 2e-3f);
        Assert.Equal(-expected, Axis("Vertical"), 2e-3f);

        // The button goes up 50 px off centre, so the zeros below come from the release and not
        // from where the pointer is.
        Pointer(200f, 450f, false);
        Assert.False(stick.isHeld);
        Assert.Equal(0f, Axis("Vertical"));
        Assert.Equal(Vector2.zero, stick.knob.anchoredPosition);
    }

    [Fact]
    public void Stick_Disabled_UnregistersItsAxes_AndTheKeyboardDrivesThemAgain()
    {
        Build();
        Step();
        Assert.True(Host.Input.HasVirtualAxis("Horizontal"));
        Pointer(200f, 500f, true);
        Pointer(300f, 500f);
        Assert.Equal(1f, Axis("Horizontal"), 1e-4f);

        // The pointer button is still down here, so a stick that kept its last value would leave
        // Horizontal at 1.
        stick.gameObject.SetActive(false);
        Step();
        Assert.False(Host.Input.HasVirtualAxis("Horizontal"));
        Assert.False(Host.Input.HasVirtualAxis("Vertical"));
        Assert.Equal(0f, Axis("Horizontal"));

        input.Next(i => i.SetKey(KeyCode.A, true));
        // The raw axis must be the full -1, while the smoothed one gets 30 steps to pass -0.9.
        Step(30);
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"));
        Assert.True(Axis("Horizontal") < -0.9f);
    }

    [Fact]
    public void DragArea_TurnsOnlyWhileDragging_WithTheLeftOrTheRightButton()
    {
        Build();
        Step();
        // Passing over the view turns nothing.
        Pointer(800f, 300f);
        Pointer(840f, 280f);
        Assert.Equal(0f, Axis("Mouse X"));

        Pointer(900f, 300f, true);
        // 30 px right and 10 px up give 3 and 1, a tenth of a unit per pixel, with upward movement
        // positive.
        Pointer(930f, 290f);
        Assert.Equal(3f, Axis("Mouse X"), 1e-4f);
        Assert.Equal(1f, Axis("Mouse Y"), 1e-4f);
        // Held still: no turn.
        Pointer(930f, 290f);
        Assert.Equal(0f, Axis("Mouse X"));
        Pointer(930f, 290f, false);

        // The right button drags from anywhere, over the stick too.
        Pointer(200f, 500f, true, which: 1);
        // 20 px left and 20 px down give -2 on both axes. Horizontal must stay at 0, so the right
        // button does not work the stick under it.
        Pointer(180f, 520f);
        Assert.Equal(-2f, Axis("Mouse X"), 1e-4f);
        Assert.Equal(-2f, Axis("Mouse Y"), 1e-4f);
        Assert.Equal(0f, Axis("Horizontal"));
        Pointer(180f, 520f, false, which: 1);
        Pointer(150f, 520f);
        Assert.Equal(0f, Axis("Mouse X"));

        // Hidden, the axes go back to the pointer's own movement.
        look.enabled = false;
        // 20 px with no button down now reads as 2, the same scale as a drag.
        Pointer(170f, 520f);
        Assert.False(Host.Input.HasVirtualAxis("Mouse X"));
        Assert.Equal(2f, Axis("Mouse X"), 1e-4f);
    }

    [Fact]
    public void HeldButton_SetsItsAxisUntilReleasedOrHidden()
    {
        Build();
        Pointer(1100f, 600f, true);
        Assert.True(pedal.isHeld);
        Assert.Equal(-1f, Axis("Vertical"));
        // The stick feeds Vertical as well, so the value lasting over these frames also shows that
        // an idle stick does not overwrite the pedal's.
        Step(5);
        Assert.Equal(-1f, Axis("Vertical"));
        // The button goes up far outside the pedal, which must still let go.
        Pointer(1300f, 100f, false);
        Assert.Equal(0f, Axis("Vertical"));

        Pointer(1100f, 600f, true);
        // Hidden with the button still down, so no release reaches the pedal before the axis has
        // to read 0.
        pedal.gameObject.SetActive(false);
        Step();
        Assert.Equal(0f, Axis("Vertical"));
    }
}
