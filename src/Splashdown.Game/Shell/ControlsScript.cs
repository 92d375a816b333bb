using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>
/// The controls panel of the settings: shows the race's and the park's keys, two for each action, and
/// rebinds one when its slot is pressed: the next key pressed takes the slot, unless the UI or the window
/// keeps it or another action of the same group has it, which the message says. Escape leaves the slot as it
/// was; Backspace or Delete empties a second key. Reset puts the first keys back.
/// </summary>
public sealed class ControlsScript : Behaviour
{
    private const string Waiting = "press a key";
    private const string Empty = "-";
    private const string Hint = "Press a key slot, then the key you want. Esc keeps it as it is.";

    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();

    /// <summary>The slots' labels: two for each of <see cref="ControlBindings.Actions"/>, in its order (the key, then the second key).</summary>
    public Text[] slotLabels = [];

    /// <summary>The line that says what happened (bound, refused, kept).</summary>
    public Text message = null!;

    /// <summary>Enabled while a slot waits for its key, so the keys move nothing in the menus meanwhile.</summary>
    public GameKeysClaim listeningClaim = null!;

    private int listening = -1;

    /// <summary>True while a slot waits for its key.</summary>
    public bool IsListening => listening >= 0;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        StopListening();
        if (message is not null)
        {
            message.text = Hint;
        }
        ShowKeys();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopListening();

    /// <summary>Lets slot <paramref name="slot"/> (action × 2, plus 1 for the second key) wait for its key.</summary>
    public void Listen(int slot)
    {
        ShowKeys();
        listening = slot;
        slotLabels[slot].text = Waiting;
        message.text = $"{ControlBindings.Actions[slot / 2].Name}: press the key you want (Esc keeps it)";
        listeningClaim.enabled = true;
    }

    /// <summary>Puts the first keys back everywhere.</summary>
    public void ResetToDefaults()
    {
        StopListening();
        ControlBindings.ResetAll();
        ShowKeys();
        message.text = "Back to the first keys";
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (listening < 0)
        {
            return;
        }
        for (var i = 1; i < AllKeys.Length; i++)
        {
            var key = AllKeys[i];
            if (Input.GetKeyDown(key))
            {
                Take(key);
                return;
            }
        }
    }

    private void Take(KeyCode key)
    {
        var slot = listening;
        var action = ControlBindings.Actions[slot / 2];
        StopListening();
        if (key == KeyCode.Escape)
        {
            message.text = $"Kept {action.Name}";
        }
        else
        {
            var bound = key is KeyCode.Backspace or KeyCode.Delete ? KeyCode.None : key;
            message.text = ControlBindings.TrySet(slot / 2, slot % 2, bound, out var refusal)
                ? (bound == KeyCode.None ? $"{action.Name}: second key cleared" : $"{action.Name}: {KeyNames.LabelOf(bound)}")
                : refusal;
        }
        ShowKeys();
    }

    private void StopListening()
    {
        listening = -1;
        if (listeningClaim is not null)
        {
            listeningClaim.enabled = false;
        }
    }

    private void ShowKeys()
    {
        for (var i = 0; i < slotLabels.Length && i / 2 < ControlBindings.Actions.Count; i++)
        {
            var key = ControlBindings.Get(i / 2, i % 2);
            slotLabels[i].text = key == KeyCode.None ? Empty : KeyNames.LabelOf(key);
        }
    }
}
