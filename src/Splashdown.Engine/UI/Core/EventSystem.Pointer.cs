namespace Splashdown.Engine;

public sealed partial class EventSystem
{
    private Selectable? hovered;
    private Selectable? pressed;
    private GameObject? selected;
    private InputField? focusedField;

    /// <summary>
    /// The control last pressed, focused by the keys or the pad, or selected in code; null after a press on nothing.
    /// </summary>
    public GameObject? currentSelectedGameObject => EngineObject.IsAlive(selected) ? selected : null;

    /// <summary>The control under the pointer this frame that would take a press, or null.</summary>
    public GameObject? hoveredGameObject => EngineObject.IsAlive(hovered) ? hovered!.gameObject : null;

    /// <summary>Makes <paramref name="go"/> the selected object; the previously selected control is told (an input field ends its edit).</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (ReferenceEquals(go, selected))
        {
            return;
        }
        var old = selected;
        selected = go;
        selectedControl = go?.GetComponent<Selectable>();
        if (EngineObject.IsAlive(old))
        {
            old!.GetComponent<Selectable>()?.OnDeselect();
        }
        focusedField = go?.GetComponent<InputField>();
    }

    /// <summary>True when the pointer is over any UI that takes it (so a tap there is not meant for the world).</summary>
    public bool IsPointerOverGameObject()
    {
        var p = host.Input.PointerPosition;
        var hits = walker.Hits;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Contains(p))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// What the pointer at <paramref name="p"/> lands on: the topmost thing that takes the pointer, except that
    /// controls that are not interactable let it through. <paramref name="control"/> is the interactable control
    /// that receives it, null when something without a control (a panel) is on top.
    /// </summary>
    internal bool Raycast(Vector2 p, out UiHit hit, out Selectable? control)
    {
        var hits = walker.Hits;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (!h.Contains(p))
            {
                continue;
            }
            if (h.Owner is not null && !h.OwnerInteractable)
            {
                continue;
            }
            hit = h;
            control = h.Owner;
            return true;
        }
        hit = default;
        control = null;
        return false;
    }

    private void RoutePointer(InputState input)
    {
        if (pressed is not null && !Usable(pressed))
        {
            pressed = null;
        }
        if (selected is not null && (!EngineObject.IsAlive(selected) || !selected.activeInHierarchy))
        {
            SetSelectedGameObject(null);
        }
        var p = input.PointerPosition;
        Raycast(p, out _, out hovered);
        if (input.GetButtonDown(0))
        {
            pressed = hovered;
            SetSelectedGameObject(pressed?.gameObject);
            pressed?.OnPointerDown(p);
        }
        else if (pressed is not null && input.GetButton(0))
        {
            pressed.OnDrag(p);
        }
        if (input.GetButtonUp(0))
        {
            var target = pressed;
            pressed = null;
            if (target is not null && Usable(target))
            {
                target.OnPointerUp(p);
            }
            // A click is a press and a release on the same control.
            if (target is not null && ReferenceEquals(target, hovered) && Usable(target))
            {
                target.OnPointerClick();
            }
        }
    }

    private void RouteKeys(InputState input, float dt)
    {
        var field = focusedField;
        if (field is null)
        {
            return;
        }
        if (!Usable(field))
        {
            focusedField = null;
            return;
        }
        field.ProcessKeys(input, dt);
    }

    private void UpdateLooks(float dt)
    {
        var visits = walker.Selectables;
        for (var i = 0; i < visits.Count; i++)
        {
            var v = visits[i];
            var c = v.Control;
            SelectionState state;
            if (!v.Interactable)
            {
                state = SelectionState.Disabled;
            }
            else if (ReferenceEquals(c, pressed) && ReferenceEquals(c, hovered))
            {
                state = SelectionState.Pressed;
            }
            else if (ReferenceEquals(c, submitting))
            {
                state = SelectionState.Pressed;
            }
            else if (ReferenceEquals(c, hovered) && (pressed is null || ReferenceEquals(c, pressed)))
            {
                state = SelectionState.Highlighted;
            }
            else if (ReferenceEquals(c, selectedControl) && !ringHidden)
            {
                state = SelectionState.Highlighted;
            }
            else if (c is InputField { isFocused: true })
            {
                state = SelectionState.Selected;
            }
            else
            {
                state = SelectionState.Normal;
            }
            c.UpdateTransition(state, dt);
        }
    }

    private static bool Usable(Selectable s) => EngineObject.IsAlive(s) && s.isActiveAndEnabled && s.IsInteractable();

    private void ForgetPointer()
    {
        hovered = null;
        pressed = null;
        selected = null;
        selectedControl = null;
        focusedField = null;
        ForgetFocus();
    }
}
