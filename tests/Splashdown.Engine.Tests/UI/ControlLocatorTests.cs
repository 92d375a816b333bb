/*
 * Checks how a control is found by name for scripted clicks, and what reason is given when it
 * cannot be clicked. BuildMenu makes a canvas holding a menu with one button; the theory spoils
 * that setup in one way and asks TryLocate why it fails. The last test feeds the same names
 * through the scripted input and the running host.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class ControlLocatorTests : UiFixture
{
    private Button start = null!;
    private int clicks;

    private void BuildMenu()
    {
        var canvas = NewCanvas();
        var menu = NewRect(canvas.transform, "Menu", 0, 0, 1280, 720);
        start = NewButton(menu.transform, "StartButton", 540, 300, 200, 100);
        start.onClick.AddListener(() => clicks++);
    }

    [Theory]
    [InlineData("missing", "no UI control named 'StartButton'")]
    [InlineData("inactive", "'StartButton' is inactive")]
    [InlineData("alpha 0", "'StartButton' is hidden (alpha 0)")]
    [InlineData("canvas off", "'StartButton' is hidden: its canvas is off")]
    [InlineData("not interactable", "'StartButton' is not interactable")]
    [InlineData("group not interactable", "'StartButton' is not interactable")]
    [InlineData("covered", "'StartButton' is covered by 'Popup'")]
    [InlineData("off screen", "'StartButton' is off screen")]
    public void Locate_GivesTheReason_WhenTheControlCannotBeClicked(string setup, string reason)
    {
        BuildMenu();
        // The menu's parent is the canvas, so hiding the menu or the canvas tests that ancestors
        // count as well as the button itself.
        var menu = start.transform.parent!.gameObject;
        switch (setup)
        {
            case "missing":
                start.name = "Renamed";
                break;
            case "inactive":
                menu.SetActive(false);
                break;
            case "alpha 0":
                menu.AddComponent<CanvasGroup>().alpha = 0f;
                break;
            case "canvas off":
                menu.transform.parent!.gameObject.GetComponent<Canvas>()!.enabled = false;
                break;
            case "not interactable":
                start.interactable = false;
                break;
            case "group not interactable":
                menu.AddComponent<CanvasGroup>().interactable = false;
                break;
            case "covered":
                // Added after the menu under the same canvas, so it is drawn on top. It spans 400
                // to 900 across and 200 to 500 down, which covers the button's centre at (640,
                // 350).
                NewRect(menu.transform.parent!, "Popup", 400, 200, 500, 300).gameObject.AddComponent<Image>();
                break;
            case "off screen":
                // The canvas is 1280 wide, so an x of 2000 lies well beyond its right edge.
                start.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(2000f, -300f);
                break;
        }

        Assert.False(Events.TryLocate("StartButton", out _, out var problem));
        // Only the start is compared, which leaves room for further detail after the reason.
        Assert.StartsWith(reason, problem);
    }

    [Fact]
    public void ScriptedClick_PressesTheControlsCentre_AndAMissingOneIsALoggedError()
    {
        BuildMenu();
        Assert.True(Events.TryLocate("StartButton", out var centre, out _));
        // The button starts at (540, 300) and measures 200 by 100, so its centre is (640, 350).
        Assert.Equal(new Vector2(640f, 350f), centre);

        Host.InputSource = ScriptedInput.Parse(["0.1 click StartButton", "0.3 click Nope"]);
        // Runs past both script times, 0.1 and 0.3 seconds. The failed second click must be logged
        // and must not stop the run or add to the click count.
        Host.RunSeconds(0.5);

        Assert.Equal(1, clicks);
        Assert.Same(Events, Host.ControlLocator);
        Assert.True(Host.LogSink.Contains("click Nope: no UI control named 'Nope'", LogLevel.Error));
    }
}
