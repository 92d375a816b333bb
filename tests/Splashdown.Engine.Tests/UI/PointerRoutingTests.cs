/*
 * Checks which control receives a press, release or hover, and how a button looks meanwhile.
 * Buttons made by Tracked add their name to the shared clicks list, so a test reads both who was
 * clicked and in what order. Each pointer helper queues its input and runs a frame, so the effects
 * are in place when it returns. Only the test of looks reads the draw list, to tell the drawn size
 * from the laid out one.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class PointerRoutingTests : UiFixture
{
    private readonly List<string> clicks = new();

    private Button Tracked(Transform parent, string name, float x, float y, float w = 100, float h = 100)
    {
        var b = NewButton(parent, name, x, y, w, h);
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void Click_GoesToTheTopmostControl_BySortingOrderThenHierarchy()
    {
        var front = NewCanvas("Front", sortingOrder: 5);
        var main = NewCanvas("Main");
        var back = NewCanvas("Back", sortingOrder: -1);
        Tracked(main.transform, "Under", 100, 100);
        Tracked(main.transform, "Over", 150, 150); // later sibling: on top where they overlap
        Tracked(back.transform, "Behind", 100, 100, 300, 300);
        // Corner covers 240 to 290 and Over ends at 250, so at (260, 260) Corner competes only
        // with Behind, which reaches 400.
        Tracked(front.transform, "Corner", 240, 240, 50, 50);

        Click(120, 120); // only Under (and Behind, lower) is here
        Click(180, 180); // Under and Over overlap
        Click(260, 260); // Corner's canvas sorts above, though it was made first
        Click(380, 380); // only the back canvas

        Assert.Equal(["Under", "Over", "Corner", "Behind"], clicks);
    }

    [Theory]
    [InlineData("group not interactable", "Lower")]
    [InlineData("group lets the pointer through", "Lower")]
    [InlineData("control not interactable", "Lower")]
    [InlineData("panel on top", "")]
    public void Click_PassesThroughWhatCannotTakeIt_ButAPanelBlocks(string setup, string expected)
    {
        var canvas = NewCanvas();
        Tracked(canvas.transform, "Lower", 100, 100);
        // The layer carries no graphic of its own, and as a later sibling it puts Upper exactly
        // over Lower. Without a changed setting, Upper would take the click.
        var layer = NewRect(canvas.transform, "Layer", 0, 0, 1280, 720);
        var upper = Tracked(layer.transform, "Upper", 100, 100);
        switch (setup)
        {
            case "group not interactable":
                // The group sits on the layer, not on the button, so this case also needs the
                // setting to reach down to a child.
                layer.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case "group lets the pointer through":
                layer.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case "control not interactable":
                upper.interactable = false;
                break;
            case "panel on top":
                // Made last, so it lies over both buttons. Its image takes the press but has no
                // button to click, hence the empty expectation.
                NewRect(canvas.transform, "Panel", 0, 0, 1280, 720).gameObject.AddComponent<Image>();
                break;
        }

        Click(150, 150);

        // Joining an empty list gives an empty string, so "" means that no button was clicked.
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void Press_SelectsTheControl_APressOnNothingClearsIt_AndTheLabelPassesPressesToItsButton()
    {
        var canvas = NewCanvas();
        var play = Tracked(canvas.transform, "Play", 100, 100, 200, 80);
        // Covers the whole button, so the press lands on the label's area and must still end up
        // selecting and clicking the parent.
        var label = NewRect(play.transform, "Label", 0, 0, 200, 80);
        label.gameObject.AddComponent<Text>().text = "Play";

        Click(150, 130);
        Assert.Same(play.gameObject, Events.currentSelectedGameObject);
        Assert.Equal(["Play"], clicks);

        Click(600, 600);
        Assert.Null(Events.currentSelectedGameObject);
    }

    [Fact]
    public void PressOnOne_ReleaseOnAnother_ClicksNeither_ButLeavingAndComingBackStillClicks()
    {
        var canvas = NewCanvas();
        Tracked(canvas.transform, "A", 100, 100);
        Tracked(canvas.transform, "B", 300, 100);

        Press(150, 150);
        Release(350, 150);
        // Both buttons are checked at once: neither the one pressed nor the one under the release
        // may report a click.
        Assert.Empty(clicks);

        Press(150, 150);
        Move(350, 150);
        // Moves back onto A and lets go within one frame, so the release must be judged by the
        // pointer's new position and not by the last hover over B.
        Release(150, 150);
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void Looks_FollowHoverPressAndGroups_AndPressFeedbackShrinksOnlyTheDrawing()
    {
        var canvas = NewCanvas();
        var group = NewRect(canvas.transform, "Group", 0, 0, 1280, 720).gameObject.AddComponent<CanvasGroup>();
        var b = NewButton(group.transform, "B", 100, 100, 200, 100);
        // Taken before any input, as the measure for both the drawn size and the layout during the
        // press.
        var layout = b.GetComponent<RectTransform>()!.GetScreenRect();

        Move(150, 150);
        Assert.Equal(SelectionState.Highlighted, b.currentSelectionState);
        Press(150, 150);
        // The shrinking is animated, so it needs some frames before the drawn width falls below 95
        // % of 200, which is 190.
        Step(30);
        Assert.Equal(SelectionState.Pressed, b.currentSelectionState);
        var drawn = FirstRect("B");
        Assert.True(drawn.width < layout.width * 0.95f, $"drawn {drawn} against laid out {layout}");
        Assert.Equal(layout, b.GetComponent<RectTransform>()!.GetScreenRect());
        Move(600, 600);
        // The button is still held down here; leaving the control is enough to end its pressed
        // look.
        Assert.Equal(SelectionState.Normal, b.currentSelectionState);
        Release(600, 600);

        group.interactable = false;
        // The look is brought up to date by a frame, so the change to the group needs one before
        // the state is read.
        Step();
        Assert.Equal(SelectionState.Disabled, b.currentSelectionState);
        Assert.False(b.IsInteractable());
    }

    private Rect FirstRect(string source)
    {
        foreach (ref readonly var c in Events.DrawList.AsSpan())
        {
            // Takes the first match in draw order. When there is none the method throws, so a
            // control that was not drawn fails by name and not through an empty rectangle.
            if (c.Kind == UiDrawKind.RoundedRect && c.Source?.name == source)
            {
                return c.Rect;
            }
        }
        throw new InvalidOperationException($"nothing drawn for {source}");
    }
}
