namespace Splashdown.Engine;

/// <summary>
/// A one-line text box. Clicking it, or Enter while it has the focus, starts an edit; typed text is appended,
/// Backspace deletes (repeating while held), Enter ends the edit, Escape ends it and restores the text it had
/// when the edit began. Clicking elsewhere, Tab or the pad ends it too.
/// </summary>
public sealed class InputField : Selectable
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;

    private string storedText = "";
    private string original = "";
    private float focusTime;
    private float backspaceHeld;
    private float nextRepeat;

    /// <summary>The label showing the text.</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>Caret blinks per second (unscaled time).</summary>
    public float caretBlinkRate = 0.85f;

    /// <summary>Caret width in canvas units.</summary>
    public float caretWidth = 3f;

    /// <summary>Colour of the caret.</summary>
    public Color caretColor = new(0.16f, 0.18f, 0.26f);

    /// <summary>Runs with the new text whenever it changes.</summary>
    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Runs with the text when an edit ends: Enter, Escape, or focus moving elsewhere.</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    /// <summary>True while typing goes into this field.</summary>
    public bool isFocused { get; private set; }

    /// <summary>True when the last edit ended with Escape.</summary>
    public bool wasCanceled { get; private set; }

    /// <summary>The text, cut to <see cref="characterLimit"/>; setting a different one runs <see cref="onValueChanged"/>.</summary>
    public string text
    {
        get => storedText;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Sets the text without running <see cref="onValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string input) => SetText(input ?? "", notify: false);

    /// <summary>Focuses the field for typing and makes it the selected object.</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled)
        {
            return;
        }
        EventSystem.Of(gameObject.Registry.Host).SetSelectedGameObject(gameObject);
        Focus();
    }

    /// <summary>Ends the edit (running <see cref="onEndEdit"/>) if the field is focused.</summary>
    public void DeactivateInputField() => EndEdit(canceled: false);

    private void SetText(string input, bool notify)
    {
        if (characterLimit > 0 && input.Length > characterLimit)
        {
            input = input[..characterLimit];
        }
        if (input == storedText)
        {
            return;
        }
        storedText = input;
        if (notify)
        {
            onValueChanged.Invoke(storedText);
        }
    }

    private void Focus()
    {
        if (isFocused)
        {
            return;
        }
        isFocused = true;
        wasCanceled = false;
        original = storedText;
        focusTime = Time.unscaledTime;
        backspaceHeld = 0f;
    }

    private void EndEdit(bool canceled)
    {
        if (!isFocused)
        {
            return;
        }
        isFocused = false;
        wasCanceled = canceled;
        if (canceled)
        {
            text = original;
        }
        onEndEdit.Invoke(storedText);
    }

    /// <inheritdoc/>
    protected internal override void OnPointerDown(Vector2 point) => Focus();

    /// <summary>Enter, Space or the pad's south button on the focused field starts typing into it.</summary>
    protected internal override void OnSubmitDown() => Focus();

    /// <inheritdoc/>
    protected internal override void OnSubmitUp()
    {
    }

    internal override void OnDeselect() => EndEdit(canceled: false);

    /// <inheritdoc/>
    protected internal override void OnDisable() => isFocused = false;

    /// <summary>Takes this frame's typed text and editing keys while focused.</summary>
    internal void ProcessKeys(InputState input, float dt)
    {
        if (!isFocused)
        {
            return;
        }
        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            var room = characterLimit > 0 ? characterLimit - storedText.Length : int.MaxValue;
            if (room > 0)
            {
                text = storedText + Printable(typed, room);
            }
        }
        if (input.GetKeyDown(KeyCode.Backspace))
        {
            DeleteLast();
            backspaceHeld = 0f;
            nextRepeat = RepeatDelay;
        }
        else if (input.GetKey(KeyCode.Backspace))
        {
            backspaceHeld += dt;
            while (backspaceHeld >= nextRepeat)
            {
                DeleteLast();
                nextRepeat += RepeatInterval;
            }
        }
        if (input.GetKeyDown(KeyCode.Return))
        {
            EndEdit(canceled: false);
        }
        else if (input.GetKeyDown(KeyCode.Escape))
        {
            EndEdit(canceled: true);
        }
    }

    private void DeleteLast()
    {
        var s = storedText;
        if (s.Length == 0)
        {
            return;
        }
        var cut = s.Length >= 2 && char.IsLowSurrogate(s[^1]) && char.IsHighSurrogate(s[^2]) ? 2 : 1;
        text = s[..^cut];
    }

    private static string Printable(string typed, int room)
    {
        var clean = true;
        foreach (var c in typed)
        {
            if (char.IsControl(c))
            {
                clean = false;
                break;
            }
        }
        var s = typed;
        if (!clean)
        {
            var sb = new System.Text.StringBuilder(typed.Length);
            foreach (var c in typed)
            {
                if (!char.IsControl(c))
                {
                    sb.Append(c);
                }
            }
            s = sb.ToString();
        }
        return s.Length > room ? s[..room] : s;
    }

    /// <summary>True when the caret shows at <paramref name="now"/> (unscaled seconds).</summary>
    internal bool CaretVisible(float now)
    {
        if (!isFocused)
        {
            return false;
        }
        if (caretBlinkRate <= 0f)
        {
            return true;
        }
        var phase = (now - focusTime) * caretBlinkRate;
        return phase - MathF.Floor(phase) < 0.5f;
    }

    internal override void PrepareVisuals()
    {
        if (textComponent is not null && !ReferenceEquals(textComponent.text, storedText))
        {
            textComponent.text = storedText;
        }
        if (placeholder is not null)
        {
            placeholder.enabled = storedText.Length == 0;
        }
    }

    /// <inheritdoc/>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (InputField)source;
        storedText = s.storedText;
        onValueChanged.CopyPersistentFrom(s.onValueChanged, map);
        onEndEdit.CopyPersistentFrom(s.onEndEdit, map);
    }
}
