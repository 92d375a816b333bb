/*
 * Checks the input layer around gamepads: stick dead zones, pad input feeding the named game axes,
 * unplugging, key bindings, the script parser and key names. Some tests set an InputState directly
 * and read it back; the axis test instead plays a timed script through the host, so values change
 * only as simulated time passes the script's timestamps.
 */
namespace Splashdown.Engine.Tests.Input;

public sealed class GamepadInputTests : HostFixture
{
    /// <summary>
    /// The dead zone of 0.2 applies to the stick's length: (0.18, 0.18) is 0.2546 long, stretches
    /// to 0.0546 / 0.8 = 0.0682, and gives 0.0482 per axis.
    /// </summary>
    [Theory]
    // A resting stick, and one just inside the round dead zone (a diagonal too), read 0.
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.19f, 0f, 0f, 0f)]
    [InlineData(0.13f, 0.13f, 0f, 0f)]
    [InlineData(0.18f, 0.18f, 0.0482f, 0.0482f)]
    // Past it the travel is stretched: halfway out reads 0.375, the edge reads 1, a corner keeps its length at 1.
    [InlineData(0.5f, 0f, 0.375f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    public void Sticks_ReadZeroInsideARoundDeadZone_AndStretchTheRest(float x, float y, float wantX, float wantY)
    {
        var input = new InputState();
        input.SetPadAxis(PadAxis.LeftX, x);
        input.SetPadAxis(PadAxis.LeftY, y);
        Assert.Equal(wantX, input.GetPadAxis(PadAxis.LeftX), 3);
        Assert.Equal(wantY, input.GetPadAxis(PadAxis.LeftY), 3);
        // Setting an axis is enough to mark the pad as connected.
        Assert.True(input.PadConnected);
    }

    [Fact]
    public void PadFeedsTheGameAxes_AndTheUiCanTakeTheDpad()
    {
        LoadScene("pad", () => { });
        Host.InputSource = ScriptedInput.Parse(
        [
            "0.1 stick left 0.6 0",
            "0.2 stick left 0 0",
            "0.2 pad left down",
            "0.3 trigger right 1",
            "0.3 trigger left 0.5",
            "0.4 stick right 1 0",
            "0.4 pad y down",
        ]);
        // The runs end at 0.15, 0.25, 0.35 and 0.45 s, between the script's timestamps, so each
        // check sees exactly the lines due so far.
        Host.RunSeconds(0.15);
        // (0.6 - 0.2) / 0.8 = 0.5.
        Assert.Equal(0.5f, Engine.Input.GetAxis("Horizontal"), 3);
        Host.RunSeconds(0.1);
        Assert.Equal(-1f, Engine.Input.GetAxis("Horizontal"));
        Host.Input.DpadFeedsAxes = false;
        // The D-pad is still held; the switch takes effect on the next read, without a step.
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"));
        Host.RunSeconds(0.1);
        // The right trigger drives, the left brakes: 1 - 0.457.
        Assert.Equal(1f - ((0.5f - InputState.TriggerDeadZone) / (1f - InputState.TriggerDeadZone)), Engine.Input.GetAxis("Vertical"), 3);
        Assert.Equal(0f, Engine.Input.GetAxis("Mouse X"));
        Host.RunSeconds(0.1);
        // The right stick turns the camera as the mouse would, per second of real time.
        Assert.Equal(InputState.StickLookSpeed / 60f, Engine.Input.GetAxis("Mouse X"), 3);
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Jump"));
        Assert.Equal(InputDevice.Gamepad, Host.Input.LastDevice);
    }

    [Fact]
    public void Unplugging_LetsGoOfButtonsAndSticks()
    {
        var input = new InputState();
        input.SetPadButton(PadButton.South, true);
        input.SetPadAxis(PadAxis.LeftX, 1f);
        // Puts the press in an earlier frame, so that the release caused by unplugging counts as
        // this frame's button-up.
        input.BeginFrame();
        input.SetPadConnected(false);
        Assert.False(input.GetPadButton(PadButton.South));
        Assert.True(input.GetPadButtonUp(PadButton.South));
        Assert.Equal(0f, input.GetPadAxis(PadAxis.LeftX));
        Assert.False(input.PadConnected);
    }

    [Fact]
    public void KeyAxes_FollowTheirBindings_AndResetToTheArrowsAndWasd()
    {
        var input = new InputState();
        // The keys fill four slots: 0 and 1 pull the axis negative, 2 and 3 positive. None leaves
        // a slot empty.
        input.BindKeyAxis("Horizontal", KeyCode.J, KeyCode.None, KeyCode.L, KeyCode.None);
        input.SetKey(KeyCode.RightArrow, true);
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        input.SetKey(KeyCode.J, true);
        Assert.Equal(-1f, input.GetAxisRaw("Horizontal"));
        Assert.Equal(KeyCode.L, input.GetKeyAxisKey("Horizontal", 2));
        input.ResetKeyAxes();
        // Right arrow has been held all along and counts again once it is bound, while J, also
        // still held, no longer does.
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        Assert.Equal(KeyCode.A, input.GetKeyAxisKey("Horizontal", 1));
    }

    /// <summary>
    /// NaN has its own row because it is neither below -1 nor above 1, so a check that only rejects
    /// those two cases would let it in.
    /// </summary>
    [Theory]
    [InlineData("1.0 pad banana down", "pad needs a button")]
    [InlineData("1.0 pad south sideways", "down or up")]
    [InlineData("1.0 stick middle 0 0", "stick needs left or right")]
    [InlineData("1.0 stick left 2 0", "from -1 to 1")]
    [InlineData("1.0 stick left NaN 0", "from -1 to 1")]
    [InlineData("1.0 trigger right -0.5", "from 0 to 1")]
    public void BadPadLines_AreRejected(string line, string why)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse([line], "pad.txt"));
        // The message leads with the source name and the line number, counted from 1.
        Assert.StartsWith("pad.txt:1: ", e.Message);
        Assert.Contains(why, e.Message);
    }

    /// <summary>
    /// The name is the form scripts and TryParse read and must round-trip; the label is only for
    /// display, such as an arrow character for the left key.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A, "a", "A")]
    [InlineData(KeyCode.LeftArrow, "left", "\u2190")]
    [InlineData(KeyCode.F5, "f5", "F5")]
    [InlineData(KeyCode.LeftShift, "leftshift", "L-Shift")]
    [InlineData(KeyCode.Space, "space", "Space")]
    public void KeyNames_ReadBackWhatTheyWrite(KeyCode key, string name, string label)
    {
        Assert.Equal(name, KeyNames.NameOf(key));
        Assert.Equal(label, KeyNames.LabelOf(key));
        Assert.True(KeyNames.TryParse(name, out var back));
        Assert.Equal(key, back);
    }
}
