using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// A screen area that turns the camera: while a press that began on it is dragged, the pointer's movement
/// this frame feeds the drag axes <see cref="horizontalAxis"/> and <see cref="verticalAxis"/> ("Mouse X",
/// "Mouse Y": a tenth per pixel, up positive, as the mouse's own axes). Holding the right mouse button and
/// moving does the same anywhere on screen. While enabled the axes read only these drags, 0 between them,
/// so merely moving the mouse turns nothing; disabled, they are handed back to the pointer. Needs a graphic
/// (usually a clear one) on its object to receive the pointer. "Mouse ScrollWheel" stays the wheel's.
/// </summary>
public sealed class CameraDragArea : Selectable
{
    private Vector2 last;
    private bool held;
    private bool draggedThisFrame;
    private bool registered;

    /// <summary>Drag axis fed with the sideways movement, right positive.</summary>
    public string horizontalAxis = "Mouse X";

    /// <summary>Drag axis fed with the up and down movement, up positive.</summary>
    public string verticalAxis = "Mouse Y";

    /// <summary>Axis units per pixel dragged.</summary>
    public float sensitivity = 0.1f;

    /// <summary>Whether holding the right mouse button anywhere drags the camera too.</summary>
    public bool rightButtonDrags = true;

    /// <summary>Makes an area with no press look of its own, left to the pointer by the keys and the pad.</summary>
    public CameraDragArea()
    {
        transition = SelectableTransition.None;
        navigable = false;
    }

    /// <summary>True while a press that began on the area is held.</summary>
    public bool isHeld => held;

    /// <summary>Claims the drag axes at 0.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        held = false;
        Write(Vector2.zero);
    }

    /// <summary>Hands the drag axes back to the pointer.</summary>
    protected override void OnDisable()
    {
        held = false;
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
        last = point;
        Write(Vector2.zero);
        draggedThisFrame = true;
    }

    /// <inheritdoc/>
    protected override void OnDrag(Vector2 point)
    {
        if (!held)
        {
            return;
        }
        Write(point - last);
        last = point;
        draggedThisFrame = true;
    }

    /// <inheritdoc/>
    protected override void OnPointerUp(Vector2 point)
    {
        held = false;
        Write(Vector2.zero);
        draggedThisFrame = true;
    }

    /// <summary>Feeds the right-button drag, or 0 when nothing drags this frame; runs after the pointer was routed.</summary>
    protected override void Update()
    {
        if (draggedThisFrame)
        {
            draggedThisFrame = false;
            return;
        }
        var host = EngineHost.Current;
        if (host is null)
        {
            return;
        }
        var input = host.Input;
        Write(rightButtonDrags && input.GetButton(1) && !input.GetButtonDown(1) ? input.PointerDelta : Vector2.zero);
    }

    private void Write(Vector2 pixels)
    {
        if (EngineHost.Current is not { } host)
        {
            return;
        }
        // Window pixels run down; the axis runs up.
        host.Input.SetVirtualDelta(horizontalAxis, pixels.x * sensitivity);
        host.Input.SetVirtualDelta(verticalAxis, -pixels.y * sensitivity);
        registered = true;
    }
}
