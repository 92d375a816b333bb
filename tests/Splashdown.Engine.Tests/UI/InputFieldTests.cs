/*
 * Drives one input field through clicks, typed text and key presses, then compares its text, focus
 * and event history. NewField wires both of the field's events into lists, so the tests check the
 * exact order and number of notifications. The caret test reads the draw list of the latest frame
 * instead.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class InputFieldTests : UiFixture
{
    private readonly List<string> changes = new();
    private readonly List<string> ends = new();

    private InputField NewField(int limit = 0)
    {
        var canvas = NewCanvas();
        // Gives a click at (650, 450) something to land on well away from the field, which spans
        // 100 to 500 across.
        NewButton(canvas.transform, "Elsewhere", 600, 400, 100, 100);
        var root = NewRect(canvas.transform, "Name", 100, 100, 400, 80);
        root.gameObject.AddComponent<Image>();
        var field = root.gameObject.AddComponent<InputField>();
        field.characterLimit = limit;
        field.textComponent = NewRect(root.transform, "Text", 10, 0, 380, 80).gameObject.AddComponent<Text>();
        field.placeholder = NewRect(root.transform, "Hint", 10, 0, 380, 80).gameObject.AddComponent<Text>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        return field;
    }

    [Fact]
    public void Typing_GoesInOnlyWhileFocused_WithinTheLimit_AndBackspaceDeletes()
    {
        var f = NewField(limit: 8);
        Type("ignored");
        Assert.Equal("", f.text);

        Click(200, 140);
        Assert.True(f.isFocused);
        Type("Robin");
        Type(" Hood!");
        // The two strings make 11 characters, so the limit of 8 keeps "Robin" and only " Ho" of
        // the second.
        Assert.Equal("Robin Ho", f.text);
        Key(KeyCode.Backspace);
        Key(KeyCode.Backspace);
        Assert.Equal("Robin ", f.text);
        Assert.Equal("Robin ", f.textComponent!.text);
        Assert.False(f.placeholder!.enabled);

        Key(KeyCode.Return);
        Assert.False(f.isFocused);
        Type("x");
        // One entry per change, not per character: each Type call arrives in a single frame.
        // "ignored" and "x" leave no entry because the field was not focused.
        Assert.Equal(["Robin", "Robin Ho", "Robin H", "Robin "], changes);
        Assert.Equal(["Robin "], ends);
    }

    [Fact]
    public void Escape_RestoresTheTextFromBeforeTheEdit_AndClickingElsewhereEndsIt()
    {
        var f = NewField();
        f.text = "Sam";
        Click(200, 140);
        Type("my");
        Key(KeyCode.Escape);
        Assert.Equal("Sam", f.text);
        Assert.True(f.wasCanceled);

        Click(200, 140);
        Type("!");
        Click(650, 450);
        Assert.False(f.isFocused);
        // Escape also ends the edit and reports the restored "Sam"; the click elsewhere keeps what
        // was typed.
        Assert.Equal(["Sam", "Sam!"], ends);
    }

    [Fact]
    public void Caret_BlinksAfterTheText_WhileFocused()
    {
        var f = NewField();
        f.text = "Ab";
        Click(200, 140);
        var text = Events.DrawList.TryFindText("Ab", out var run) ? run : throw new InvalidOperationException("text not drawn");
        var caret = Caret();
        Assert.NotNull(caret);
        Assert.InRange(caret!.Value.x, text.Rect.xMax, text.Rect.xMax + 8f);
        Host.RunSeconds(0.6); // one blink at 0.85 a second: hidden in the second half
        Assert.Null(Caret());
    }

    private Rect? Caret()
    {
        foreach (ref readonly var c in Events.DrawList.AsSpan())
        {
            // The field's own background shares this name and may share this kind, but it is 400
            // wide, so the width test leaves only the caret.
            if (c.Kind == UiDrawKind.RoundedRect && c.Source?.name == "Name" && c.Rect.width < 10f)
            {
                return c.Rect;
            }
        }
        return null;
    }
}
