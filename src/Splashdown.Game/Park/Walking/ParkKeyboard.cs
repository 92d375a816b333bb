using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>
/// The park's screens on a keyboard. Escape pauses and resumes. Whatever panel is up in front (the pause
/// dialog, the ticket dialog, the tube panel, a ride's exit, a car's enter control) has one of its buttons
/// focused, its first by default; Tab moves the focus on among that panel's buttons, Enter presses it, and
/// so does Space while paused (elsewhere Space jumps or brakes). Q and E turn the camera round the walker,
/// R and F tilt it, alongside the mouse's right-button drag.
/// </summary>
public sealed class ParkKeyboard : Behaviour
{
    /// <summary>The panels that take the focus, frontmost first; each one's buttons are its children.</summary>
    public GameObject[] panels = [];

    /// <summary>The camera's drag area: keys turn the camera only while it is up (on foot).</summary>
    public Behaviour? cameraDrag;

    /// <summary>How fast the turn keys turn, in "Mouse X" units per second (a pixel of drag is 0.1).</summary>
    public float turnRate = 36f;

    private readonly List<Button> buttons = new(8);
    private GameObject? front;

    protected override void Update()
    {
        var park = GameManagerScript.instance;
        if (Input.GetKeyDown(KeyCode.Escape) && park is not null)
        {
            if (park.PauseDial.activeSelf)
            {
                park.Resume();
            }
            else
            {
                park.PauseGame();
            }
        }
        Focus();
        var paused = park is not null && park.PauseDial.activeSelf;
        if (Input.GetKeyDown(KeyCode.Return) || (paused && Input.GetKeyDown(KeyCode.Space)))
        {
            Press();
        }
        Turn();
    }

    /// <summary>The button the keys work now, or null when no panel is up.</summary>
    public Button? focused
    {
        get
        {
            var selected = EventSystem.Current.currentSelectedGameObject;
            var button = selected?.GetComponent<Button>();
            return button is not null && front is not null && button.isActiveAndEnabled && button.transform.IsChildOf(front.transform) ? button : null;
        }
    }

    private void Focus()
    {
        GameObject? shown = null;
        for (var i = 0; i < panels.Length; i++)
        {
            if (panels[i].activeInHierarchy)
            {
                shown = panels[i];
                break;
            }
        }
        if (!ReferenceEquals(shown, front))
        {
            front = shown;
            Collect();
            Select(buttons.Count > 0 ? buttons[0] : null);
        }
        if (front is null)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            Collect();
            if (buttons.Count > 0)
            {
                var at = focused is { } f ? buttons.IndexOf(f) : -1;
                var back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
                var next = ((at + (back ? -1 : 1)) % buttons.Count + buttons.Count) % buttons.Count;
                Select(buttons[next]);
            }
        }
        else if (focused is null)
        {
            // A click elsewhere, or the focused button hidden (the tube panel's video buttons come and go).
            Collect();
            if (buttons.Count > 0)
            {
                Select(buttons[0]);
            }
        }
    }

    private void Press()
    {
        var button = focused;
        if (button is not null && button.IsInteractable())
        {
            button.onClick.Invoke();
        }
    }

    private void Turn()
    {
        if (cameraDrag is null || !cameraDrag.isActiveAndEnabled)
        {
            return;
        }
        var yaw = Keys(KeyCode.E, KeyCode.Q);
        var pitch = Keys(KeyCode.R, KeyCode.F);
        if (yaw == 0f && pitch == 0f)
        {
            return;
        }
        // Added to this frame's drag, which the drag area has already written.
        var step = turnRate * Time.unscaledDeltaTime;
        if (EngineHost.Current is not { } host)
        {
            return;
        }
        var input = host.Input;
        input.SetVirtualDelta("Mouse X", input.GetAxis("Mouse X") + (yaw * step));
        input.SetVirtualDelta("Mouse Y", input.GetAxis("Mouse Y") + (pitch * step));
    }

    private void Collect()
    {
        buttons.Clear();
        if (front is null)
        {
            return;
        }
        Gather(front.transform);
    }

    private void Gather(Transform t)
    {
        if (!t.gameObject.activeInHierarchy)
        {
            return;
        }
        var b = t.GetComponent<Button>();
        if (b is not null && b.isActiveAndEnabled)
        {
            buttons.Add(b);
        }
        for (var i = 0; i < t.childCount; i++)
        {
            Gather(t.GetChild(i));
        }
    }

    private static void Select(Button? button) => EventSystem.Current.SetSelectedGameObject(button?.gameObject);

    private static float Keys(KeyCode plus, KeyCode minus) => (Input.GetKey(plus) ? 1f : 0f) - (Input.GetKey(minus) ? 1f : 0f);
}
