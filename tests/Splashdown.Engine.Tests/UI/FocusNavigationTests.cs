/*
 * Checks keyboard and gamepad control of the UI: where focus starts, how it moves, what presses a
 * control and when the focus ring shows. The tests lay out real buttons, feed key and pad changes
 * through the input script, step frames and then read the focused control and the recorded clicks.
 * Most of them share Menu, whose positions and creation order both matter, because arrows go by
 * layout and Tab by creation order. Input only takes effect in a Step, so the helpers pair the
 * two.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class FocusNavigationTests : UiFixture
{
    private readonly List<string> clicks = new();

    /// <summary>
    /// The listener adds the button's name to the shared list, so tests can check which buttons
    /// fired and in what order.
    /// </summary>
    private Button Tracked(Transform parent, string name, float x, float y, float w = 100, float h = 60)
    {
        var b = NewButton(parent, name, x, y, w, h);
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// No focus reads as an empty string, which lets tests compare names without a null check.
    /// </summary>
    private string Focused => Events.focusedControl?.name ?? "";

    /// <summary>
    /// Changes the key for one frame and leaves it that way, so a press needs a second call with
    /// false to release it.
    /// </summary>
    private void Hold(KeyCode key, bool down)
    {
        Next(i => i.SetKey(key, down));
        Step();
    }

    /// <summary>
    /// Press and release happen in separate frames, because a control is pressed on the way down
    /// and clicked on release.
    /// </summary>
    private void Pad(PadButton button)
    {
        Next(i => i.SetPadButton(button, true));
        Step();
        Next(i => i.SetPadButton(button, false));
        Step();
    }

    private void Next(Action<InputState> write) => InputScript.Next(write);

    // A menu as the game lays one out: a top bar, a row of three cards, a wide button under them.
    //   Settings            Exit
    //   Left    Middle    Right
    //          Play (wide)
    private Canvas Menu()
    {
        var canvas = NewCanvas();
        Tracked(canvas.transform, "Settings", 40, 20, 80, 80);
        Tracked(canvas.transform, "Exit", 1160, 20, 80, 80);
        Tracked(canvas.transform, "Left", 140, 250, 300, 200);
        Tracked(canvas.transform, "Middle", 490, 250, 300, 200);
        Tracked(canvas.transform, "Right", 840, 250, 300, 200);
        // The priority makes Play the starting focus although it is built last.
        Tracked(canvas.transform, "Play", 440, 560, 400, 100).focusPriority = 1;
        return canvas;
    }

    [Theory]
    [InlineData("Play", "up", "Middle")]
    [InlineData("Play", "down", "Play")]
    [InlineData("Play", "left", "Left")]
    [InlineData("Settings", "up", "Settings")]
    [InlineData("Middle", "left", "Left")]
    [InlineData("Left", "right", "Middle")]
    [InlineData("Right", "down", "Play")]
    [InlineData("Left", "up", "Settings")]
    [InlineData("Right", "up", "Exit")]
    [InlineData("Settings", "right", "Exit")]
    [InlineData("Exit", "down", "Right")]
    public void Arrows_MoveTheFocusToTheControlThatLinesUpThatWay(string from, string key, string to)
    {
        // Some rows have no neighbour straight ahead. From Play, left reaches the card Left, whose
        // right edge at 440 meets Play's left edge; up from Left reaches Settings although their
        // columns do not overlap. Where nothing lies that way, the focus stays put instead of
        // wrapping.
        Menu();
        Step();
        Events.SetSelectedGameObject(GameObject.Find(from));
        Assert.True(KeyNames.TryParse(key, out var k));
        Key(k);
        Assert.Equal(to, Focused);
    }

    [Fact]
    public void FocusStartsOnThePriority_TabGoesInTheOrderTheScreenWasBuilt_AndAllMovesAgreeOnTheLayout()
    {
        Menu();
        Step();
        Assert.Equal("Play", Focused);
        Assert.True(Events.focusRingVisible);

        var order = new List<string>();
        // Focus starts on Play, the last control built, so the first Tab wraps round to Settings
        // and the sixth comes back to Play.
        for (var i = 0; i < 6; i++)
        {
            Key(KeyCode.Tab);
            order.Add(Focused);
        }
        Assert.Equal(["Settings", "Exit", "Left", "Middle", "Right", "Play"], order);

        Hold(KeyCode.LeftShift, true);
        Key(KeyCode.Tab);
        Hold(KeyCode.LeftShift, false);
        Assert.Equal("Right", Focused);
        // W A S D and the d-pad move as the arrows do.
        Key(KeyCode.A);
        Assert.Equal("Middle", Focused);
        Pad(PadButton.DpadDown);
        Assert.Equal("Play", Focused);
        Pad(PadButton.RightShoulder);
        // The right shoulder button acts as Tab does, so from Play it wraps to the first control.
        Assert.Equal("Settings", Focused);
    }

    [Fact]
    public void EnterPressesOnRelease_SpaceAndSouthToo_AndTheFocusedControlLooksHighlighted()
    {
        Menu();
        Step();
        // The key is held across the checks to catch the state between press and release: the
        // control looks pressed, but nothing has been clicked yet.
        Hold(KeyCode.Return, true);
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Pressed, Events.focusedControl!.currentSelectionState);
        Hold(KeyCode.Return, false);
        Assert.Equal(["Play"], clicks);
        Assert.Equal(SelectionState.Highlighted, Events.focusedControl!.currentSelectionState);
        Assert.Same(GameObject.Find("Play"), Events.currentSelectedGameObject);

        Key(KeyCode.Space);
        Pad(PadButton.South);
        Assert.Equal(["Play", "Play", "Play"], clicks);
    }

    [Fact]
    public void MovingThePointer_HidesTheRing_AnyKeyShowsItAgain_AndAKeyThatHadToFindTheFocusOnlyShowsIt()
    {
        Menu();
        Step();
        // An empty spot left of the other controls, so only the movement matters and not what lies
        // under the pointer.
        Move(5, 700);
        Assert.False(Events.focusRingVisible);
        Key(KeyCode.Q);
        Assert.True(Events.focusRingVisible);
        Move(5, 690);
        // The focus was still on Play while the ring was hidden, so this one key press both shows
        // the ring and moves up to Middle.
        Key(KeyCode.UpArrow);
        Assert.True(Events.focusRingVisible);
        Assert.Equal("Middle", Focused);

        // Clicking focuses what was clicked; a click on nothing leaves nothing focused until a key is used.
        Click(50, 30);
        Assert.Equal("Settings", Focused);
        Assert.False(Events.focusRingVisible);
        // Below Play, whose bottom edge is at 660, so the click hits no control and clears the
        // focus.
        Click(640, 700);
        Assert.Equal("", Focused);
        // With nothing focused, Return only brings the focus to the priority control. The click
        // list checked below still holds just Settings, so Play was not pressed.
        Key(KeyCode.Return);
        Assert.Equal("Play", Focused);
        Assert.Equal(["Settings"], clicks);
    }

    [Fact]
    public void APanelOpening_TakesTheFocus_AndClosingIt_GivesItBack()
    {
        var canvas = Menu();
        Step();
        Key(KeyCode.UpArrow);
        Assert.Equal("Middle", Focused);

        var dim = NewRect(canvas.transform, "Dialog", 0, 0, 1280, 720);
        // The image fills the whole canvas and so covers the menu; that is what puts the menu's
        // controls out of reach.
        dim.gameObject.AddComponent<Image>();
        Tracked(dim.transform, "Yes", 400, 300, 200, 80);
        Tracked(dim.transform, "No", 680, 300, 200, 80).focusPriority = 1;
        Step();
        Assert.Equal("No", Focused);
        // Under the dialog nothing is reachable.
        Key(KeyCode.UpArrow);
        Key(KeyCode.Tab);
        Key(KeyCode.Tab);
        Assert.Equal("No", Focused);

        dim.gameObject.SetActive(false);
        Step();
        // The focus returns to where it was before the dialog opened, not to the priority control
        // Play.
        Assert.Equal("Middle", Focused);
    }

    [Fact]
    public void EscapeAndEast_PressTheTopmostBackControlThatShows_StartOnlyPauseAndResume()
    {
        var canvas = Menu();
        GameObject.Find("Exit")!.GetComponent<Button>()!.escapeRole = EscapeRole.Back;
        var pause = Tracked(canvas.transform, "Pause", 40, 620, 80, 80);
        pause.escapeRole = EscapeRole.Pause;
        var card = NewRect(canvas.transform, "PauseCard", 0, 0, 1280, 720);
        card.gameObject.AddComponent<Image>();
        Tracked(card.transform, "Resume", 540, 300, 200, 80).escapeRole = EscapeRole.Resume;
        // The buttons only record their names, so clicking Pause does not open the card. The test
        // switches it on and off by hand.
        card.gameObject.SetActive(false);
        Step();

        // Exit and Pause both show; Pause is drawn later, so it is the one on top.
        Key(KeyCode.Escape);
        Assert.Equal(["Pause"], clicks);
        Pad(PadButton.Start);
        Assert.Equal(["Pause", "Pause"], clicks);

        card.gameObject.SetActive(true);
        Step();
        // The card covers Pause and Exit, so both the back button and Start press Resume.
        Pad(PadButton.East);
        Pad(PadButton.Start);
        Assert.Equal(["Pause", "Pause", "Resume", "Resume"], clicks);

        card.gameObject.SetActive(false);
        pause.gameObject.SetActive(false);
        Step();
        // Only Exit is left, with the Back role. Start must ignore it while Escape presses it,
        // which adds a single Exit to the list.
        Pad(PadButton.Start);
        Key(KeyCode.Escape);
        Assert.Equal(["Pause", "Pause", "Resume", "Resume", "Exit"], clicks);
    }

    [Fact]
    public void AClaimedPanel_LeavesArrowsAndSpaceToTheGame_TheDpadStillMoves_AndNothingIsFocusedUntilAsked()
    {
        var canvas = Menu();
        // Without a priority control, nothing in this menu asks for the initial focus.
        GameObject.Find("Play")!.GetComponent<Button>()!.focusPriority = 0;
        var claim = canvas.gameObject.AddComponent<GameKeysClaim>();
        claim.space = true;
        Step();
        Assert.Equal("", Focused);
        Key(KeyCode.RightArrow);
        Key(KeyCode.Space);
        // Return does not bring up the focus here, unlike in an unclaimed menu where nothing is
        // focused.
        Key(KeyCode.Return);
        Assert.Equal("", Focused);
        Assert.Empty(clicks);
        Assert.False(Host.Input.DpadFeedsAxes);

        // The first d-pad press only picks a control, the first one built; the second one moves
        // from it.
        Pad(PadButton.DpadRight);
        Assert.Equal("Settings", Focused);
        Pad(PadButton.DpadRight);
        Assert.Equal("Exit", Focused);
        // Space stays with the game even now that a control is focused, so only Return clicks
        // Exit.
        Key(KeyCode.Space);
        Assert.Empty(clicks);
        Key(KeyCode.Return);
        Assert.Equal(["Exit"], clicks);

        claim.enabled = false;
        Step();
        // The d-pad goes back to feeding the game axes once the claim is disabled and a frame has
        // passed.
        Assert.True(Host.Input.DpadFeedsAxes);
    }

    [Fact]
    public void AFocusedSlider_StepsWithLeftAndRight_AndUpAndDownLeaveIt()
    {
        var canvas = NewCanvas();
        var slider = DefaultControls.CreateSlider(canvas, "Volume", 0f, 1f, 0.5f);
        slider.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 40f));
        var steps = DefaultControls.CreateSlider(canvas, "Quality", 0f, 2f, 2f);
        steps.wholeNumbers = true;
        steps.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 40f), new Vector2(0f, -100f));
        Step();
        Events.SetSelectedGameObject(slider.gameObject);
        Key(KeyCode.RightArrow);
        Key(KeyCode.RightArrow);
        // Two steps of 0.1, a tenth of the slider's range, take 0.5 to 0.7.
        Assert.Equal(0.7f, slider.value, 4);
        Key(KeyCode.DownArrow);
        Assert.Equal("Quality", Focused);
        Key(KeyCode.LeftArrow);
        // A whole-number slider moves by one full unit, here from 2 to 1.
        Assert.Equal(1f, steps.value);
    }

    [Fact]
    public void AFieldStartsTypingOnEnter_KeepsItsLettersAndEscape_AndTabLeavesIt()
    {
        var canvas = Menu();
        var field = DefaultControls.CreateInputField(canvas, "Name", "Your name");
        field.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 20f));
        GameObject.Find("Exit")!.GetComponent<Button>()!.escapeRole = EscapeRole.Back;
        Step();
        // The field sits at the bottom of the canvas, so Down from Play reaches it. Focus alone
        // must not start typing.
        Key(KeyCode.DownArrow);
        Assert.Equal("Name", Focused);
        Assert.False(field.isFocused);

        Key(KeyCode.Return);
        Assert.True(field.isFocused);
        // Sends the text and the W key together, as a real keyboard would. W normally moves the
        // focus up, so this proves the field keeps it.
        Next(i =>
        {
            i.AddText("wasd");
            i.SetKey(KeyCode.W, true);
        });
        Step();
        Hold(KeyCode.W, false);
        Assert.Equal("wasd", field.text);
        Assert.Equal("Name", Focused);

        // Escape gives the field its old text back and goes nowhere else.
        Key(KeyCode.Escape);
        Assert.False(field.isFocused);
        Assert.Equal("", field.text);
        // Exit has the Back role and would have been clicked if Escape had got past the field.
        Assert.Empty(clicks);

        Key(KeyCode.Return);
        Type("Robin");
        Key(KeyCode.Tab);
        Assert.False(field.isFocused);
        Assert.Equal("Robin", field.text);
        // Tab keeps the typed text, unlike Escape. The field was created last, so the next control
        // is the first one, Settings.
        Assert.Equal("Settings", Focused);
    }

    [Fact]
    public void AHeldArrow_RepeatsAfterAPause_InRealTime()
    {
        var canvas = NewCanvas();
        for (var i = 0; i < 8; i++)
        {
            Tracked(canvas.transform, "B" + i, 20 + (i * 150), 300);
        }
        Step();
        Assert.Equal("B0", Focused);
        // Stops game time, so the repeat can only advance if it is measured in real time.
        Host.TimeState.TimeScale = 0f;
        Hold(KeyCode.RightArrow, true);
        Assert.Equal("B1", Focused);
        Step(20); // a third of a second: still the first step
        Assert.Equal("B1", Focused);
        Step(5); // past 0.4 s, then one more every 0.12 s
        Assert.Equal("B2", Focused);
        // That makes 33 frames since the first move, or 0.55 seconds. Repeats fall at 0.4 and
        // 0.52, and the next is not due until 0.64, so the focus must be on B3 and not beyond.
        Step(8);
        Assert.Equal("B3", Focused);
        Hold(KeyCode.RightArrow, false);
        // Half a second would allow several more repeats if the release had not ended them.
        Step(30);
        Assert.Equal("B3", Focused);
    }

    [Fact]
    public void Prompts_NameTheFocusedControlAndWhatEscapePresses()
    {
        var canvas = Menu();
        GameObject.Find("Exit")!.GetComponent<Button>()!.escapeRole = EscapeRole.Back;
        Step();
        var prompts = new List<UiPrompt>();
        Events.CollectPrompts(prompts);
        Assert.Equal([UiPromptKind.Submit, UiPromptKind.Back], prompts.Select(p => p.Kind));
        Assert.True(Events.TryGetFocusRing(out var ring, out _));
        Assert.Equal(prompts[0].ControlRect, ring);
        // The empty rectangle is just a way to write the point (640, 610), the centre of Play. The
        // ring may be larger than the button but must share its centre.
        Assert.Equal(new Rect(640, 610, 0, 0).center, ring.center);
        Assert.True(ring.width >= 400f && ring.height >= 100f);

        Move(5, 700);
        // The same list is passed again without clearing, so CollectPrompts has to replace its
        // contents. Submit goes away along with the hidden ring, while Back does not depend on
        // focus.
        Events.CollectPrompts(prompts);
        Assert.Equal([UiPromptKind.Back], prompts.Select(p => p.Kind));
    }

    [Fact]
    public void SteadyFocusedMenu_AllocatesNothingPerFrame()
    {
        Menu();
        GameObject.Find("Exit")!.GetComponent<Button>()!.escapeRole = EscapeRole.Back;
        Step(30);
        // Given its capacity up front, so that growing the list is not counted.
        var prompts = new List<UiPrompt>(8);
        // Kept down through the measurement, so the key-repeat path runs too and not just an idle
        // menu.
        Hold(KeyCode.RightArrow, true);
        // Warm up what is measured, the draw lists the prompts are read after included.
        for (var i = 0; i < 60; i++)
        {
            Step();
            Events.CollectPrompts(prompts);
        }
        // This counter only grows and covers the current thread alone, so collections cannot hide
        // an allocation and other threads cannot add one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Step();
            Events.CollectPrompts(prompts);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
