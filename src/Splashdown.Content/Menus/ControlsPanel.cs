/*
 * Lays out the controls page and leaves its behaviour to a ControlsScript on the page's root.
 * Build walks the action list down the left side, making two key buttons an action whose clicks
 * pass a slot number to the script, then stacks the fixed help texts on the right. The script gets
 * its key claim, slot labels and message line through fields, all set before Build returns. The
 * root comes back hidden; the caller shows it and DONE hides it again.
 */
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Menus;

/// <summary>
/// The settings' controls page: on the left the race's and the park's keys, two slots an action, each a
/// button that rebinds it ("KeyRaceLeft0" the first key of steering left, "KeyRaceLeft1" the second, and
/// so on by stored key); on the right what the mouse, the keys and a pad do on every screen. Reset and
/// done at its foot, and a line saying what happened.
/// </summary>
internal static class ControlsPanel
{
    /// <summary>
    /// An action takes 50 units of height and a group heading 44, so adding actions moves the rows
    /// below them down towards the message line.
    /// </summary>
    private const float RowHeight = 50f;

    // Heading, lines of text, text.
    private static readonly (string Title, int Lines, string Text)[] Help =
    [
        ("MENUS", 3, "Mouse: click.  Keys: arrows or W A S D move, Tab goes round, Enter or Space presses, Esc goes back.  Pad: d-pad or stick moves, A presses, B goes back."),
        ("RACE", 3, "Mouse: drag to steer.  Keys: the steering keys, Esc pauses.  Pad: stick or d-pad steers, Start pauses, B goes back, the shoulders reach the buttons."),
        ("PARK", 4, "Mouse: drag to look, the wheel zooms.  Keys: the park's keys, Shift walks, Tab and Enter reach the buttons.  Pad: left stick walks, right stick looks, the triggers drive and brake, Y jumps, X brakes, d-pad and A reach the buttons, Start pauses."),
        ("WINDOW", 2, "F11 full screen, F12 screenshot. The window keeps its place, size and display."),
    ];

    /// <summary>Builds the page on <paramref name="canvas"/>, hidden; returns its root to show.</summary>
    public static GameObject Build(Canvas canvas)
    {
        var panel = MenuParts.Modal(canvas, "ControlsPanel", "CONTROLS", new Vector2(1180f, 650f), UiTheme.Sky, out var root);
        var script = root.AddComponent<ControlsScript>();
        var claim = root.AddComponent<GameKeysClaim>();
        claim.everyKey = true;
        claim.focusOnDemand = false;
        // The claim starts switched off, so merely building the page takes no keys; the script
        // holds it from here on.
        claim.enabled = false;
        script.listeningClaim = claim;

        var actions = ControlBindings.Actions;
        // Two entries an action, at i * 2 + s: the second key of action 3 is entry 7.
        // ControlsScript.Listen takes the same number, so both must change together.
        var labels = new Text[actions.Count * 2];
        var y = 238f;
        var group = ControlGroup.None;
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            // A heading appears whenever the group differs from the previous action's, so the
            // actions of one group must stand together in the list or its heading is made twice.
            // Starting from None gives the first real group its heading.
            if (a.Group != group)
            {
                group = a.Group;
                var heading = DefaultControls.CreateText(panel, group + "Keys", group == ControlGroup.Race ? "RACE KEYS" : "PARK KEYS", 26, UiTheme.Hint, TextAnchor.MiddleLeft, FontStyle.Bold);
                MenuParts.At(heading, new Vector2(0.5f, 0.5f), new Vector2(420f, 40f), new Vector2(-330f, y));
                y -= RowHeight - 6f;
            }
            var name = DefaultControls.CreateText(panel, a.StoredKey + "Label", a.Name, 28, UiTheme.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
            MenuParts.At(name, new Vector2(0.5f, 0.5f), new Vector2(220f, 44f), new Vector2(-430f, y));
            for (var s = 0; s < 2; s++)
            {
                // Declared inside the loop so each click handler captures its own number;
                // capturing i and s directly would not do, as both loop variables move on.
                var slot = (i * 2) + s;
                var key = DefaultControls.CreateButton(panel, a.StoredKey + s.ToString(System.Globalization.CultureInfo.InvariantCulture), "", s == 0 ? UiTheme.Sky : UiTheme.Mint, new Vector2(128f, 44f), 26);
                MenuParts.At(key, new Vector2(0.5f, 0.5f), new Vector2(128f, 44f), new Vector2(-235f + (s * 140f), y));
                // Relies on CreateButton making a child called "Label" that holds a Text. The
                // null-forgiving marks check nothing at run time.
                labels[slot] = key.transform.Find("Label")!.GetComponent<Text>()!;
                key.onClick.AddListener(() => script.Listen(slot));
            }
            y -= RowHeight;
        }
        script.slotLabels = labels;

        var help = DefaultControls.CreateImage(panel, "ControlsHelp", new Color(0.1f, 0.16f, 0.32f, 0.06f), new Vector2(560f, 440f), 24f);
        // The panel is only a backing, so it is kept out of pointer hits.
        help.raycastTarget = false;
        MenuParts.At(help, new Vector2(0.5f, 0.5f), new Vector2(560f, 440f), new Vector2(285f, 35f));
        var top = 208f;
        foreach (var (heading, lines, text) in Help)
        {
            var title = DefaultControls.CreateText(help, "Help" + heading, heading, 22, UiTheme.Grape, TextAnchor.MiddleLeft, FontStyle.Bold);
            MenuParts.At(title, new Vector2(0.5f, 0.5f), new Vector2(520f, 30f), new Vector2(0f, top));
            top -= 18f;
            // Nothing measures the text here: Lines in the Help table must be the count the text
            // wraps to at this width and size. With 3, 3, 4 and 2 lines the last text ends at
            // -206, inside the panel's lower edge at -220.
            var height = lines * 24f;
            var body = MenuParts.Paragraph(help, "Help" + heading + "Text", text, new Vector2(520f, height), 19);
            body.alignment = TextAnchor.UpperLeft;
            // The position is the box's middle, hence half the height below top.
            MenuParts.At(body, new Vector2(0.5f, 0.5f), new Vector2(520f, height), new Vector2(0f, top - (height * 0.5f)));
            top -= height + 18f;
        }

        script.message = DefaultControls.CreateText(panel, "ControlsMessage", "", 24, UiTheme.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(script.message, new Vector2(0.5f, 0f), new Vector2(1080f, 40f), new Vector2(0f, 108f));
        var reset = MenuParts.At(DefaultControls.CreateButton(panel, "ResetControlsButton", "RESET KEYS", UiTheme.Coral, new Vector2(260f, 76f), 32), new Vector2(0.5f, 0f), new Vector2(260f, 76f), new Vector2(-150f, 24f));
        var done = MenuParts.At(DefaultControls.CreateButton(panel, "ControlsCloseButton", "DONE", UiTheme.Mint, new Vector2(260f, 76f), 36), new Vector2(0.5f, 0f), new Vector2(260f, 76f), new Vector2(150f, 24f));
        reset.onClick.AddListener(script.ResetToDefaults);
        // Only hides the page, so the same objects and script serve the next opening.
        done.onClick.AddListener(() => root.SetActive(false));
        done.escapeRole = EscapeRole.Back;
        root.SetActive(false);
        return root;
    }
}
