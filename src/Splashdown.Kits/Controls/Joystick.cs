using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// An on-screen stick: pressing inside its rectangle and dragging moves <see cref="knob"/> and feeds the
/// virtual axes <see cref="horizontalAxis"/> and <see cref="verticalAxis"/> (-1..1, up positive). Released,
/// the knob springs back and the axes return to 0, which hands them back to the keyboard. The axes are
/// registered while the stick is enabled and unregistered when it is disabled or its object hidden.
/// Needs a graphic on its object (the base) to receive the pointer.
/// </summary>
public sealed class Joystick : Selectable
{
    private Vector2 value;
    private bool held;
    private bool registered;

    /// <summary>The knob moved with the drag; centred in the stick when released. Optional.</summary>
    public RectTransform? knob;

    /// <summary>Virtual axis fed with the sideways position, right positive.</summary>
    public string horizontalAxis = "Horizontal";

    /// <summary>Virtual axis fed with the forward position, up positive.</summary>
    public string verticalAxis = "Vertical";

    /// <summary>How far the knob travels from the centre, in canvas units; 0 uses half the stick's shorter side.</summary>
    public float travel;

    /// <summary>Share of the travel around the centre that reads as 0, so a resting thumb does not creep.</summary>
    public float deadZone = 0.1f;

    /// <summary>Makes a stick that tints on press but does not spring in size like a button; the keys and the pad leave it to the pointer.</summary>
    public Joystick()
    {
        transition = SelectableTransition.ColorTint;
        navigable = false;
    }

    /// <summary>The stick's position this frame: x right, y up, each -1..1 and at most 1 long.</summary>
    public Vector2 position => value;

    /// <summary>True while a press that began on the stick is held.</summary>
    public bool isHeld => held;

    /// <summary>Registers the axes at 0.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        held = false;
        Write(Vector2.zero);
    }

    /// <summary>Unregisters the axes, so the keyboard alone drives them.</summary>
    protected override void OnDisable()
    {
        held = false;
        value = Vector2.zero;
        PlaceKnob();
        if (registered && EngineHost.Current is { } host)
        {
            host.Input.ClearVirtualAxis(horizontalAxis);
            host.Input.ClearVirtualAxis(verticalAxis);
        }
        registered = false;
    }

    /// <inheritdoc/>
    protected override void OnPointerDown(Vector2 point)
    {
        held = true;
        Follow(point);
    }

    /// <inheritdoc/>
    protected override void OnDrag(Vector2 point)
    {
        if (held)
        {
            Follow(point);
        }
    }

    /// <inheritdoc/>
    protected override void OnPointerUp(Vector2 point)
    {
        held = false;
        Write(Vector2.zero);
    }

    private void Follow(Vector2 point)
    {
        var rt = rectTransform;
        if (rt is null)
        {
            return;
        }
        var screen = rt.GetScreenRect();
        var scale = rt.GetScreenScale();
        var reach = TravelUnits(rt) * MathF.Max(scale.x, 1e-4f);
        // Window pixels run down; the stick's y runs up.
        var offset = new Vector2(point.x - screen.center.x, screen.center.y - point.y) / MathF.Max(reach, 1e-4f);
        var length = offset.magnitude;
        if (length > 1f)
        {
            offset /= length;
            length = 1f;
        }
        var dead = Mathf.Clamp(deadZone, 0f, 0.95f);
        var live = length <= dead ? Vector2.zero : offset * ((length - dead) / ((1f - dead) * length));
        Write(live, offset);
    }

    private float TravelUnits(RectTransform rt)
    {
        if (travel > 0f)
        {
            return travel;
        }
        var r = rt.rect;
        return 0.5f * MathF.Min(r.width, r.height);
    }

    private void Write(Vector2 axes) => Write(axes, axes);

    private void Write(Vector2 axes, Vector2 knobAt)
    {
        value = axes;
        if (EngineHost.Current is { } host)
        {
            host.Input.SetVirtualAxis(horizontalAxis, axes.x);
            host.Input.SetVirtualAxis(verticalAxis, axes.y);
            registered = true;
        }
        if (knob is not null && rectTransform is { } rt)
        {
            knob.anchoredPosition = knobAt * TravelUnits(rt);
        }
    }

    private void PlaceKnob()
    {
        if (knob is not null)
        {
            knob.anchoredPosition = Vector2.zero;
        }
    }
}
