using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// An on-screen button held like a key: while pressed it sets the virtual axis <see cref="axis"/> to
/// <see cref="value"/> (a driving pedal at 1, a reverse pedal at -1, steering buttons at -1 and 1, a
/// brake or jump button at 1), and back to 0 when released, disabled or hidden, which hands the axis
/// back to the keyboard. Needs a graphic on its object to receive the pointer.
/// </summary>
public sealed class TouchButton : Selectable
{
    private bool held;

    /// <summary>The virtual axis set while held.</summary>
    public string axis = "Vertical";

    /// <summary>The value set while held, -1..1.</summary>
    public float value = 1f;

    /// <summary>True while a press that began on the button is held.</summary>
    public bool isHeld => held;

    /// <inheritdoc/>
    protected override void OnPointerDown(Vector2 point)
    {
        held = true;
        EngineHost.Current?.Input.SetVirtualAxis(axis, value);
    }

    /// <inheritdoc/>
    protected override void OnPointerUp(Vector2 point) => Release();

    /// <summary>Enter or the pad's south button on the focused button holds it, as a press does.</summary>
    protected override void OnSubmitDown() => OnPointerDown(Vector2.zero);

    /// <summary>Letting go of the submit key lets go of the button.</summary>
    protected override void OnSubmitUp() => Release();

    /// <summary>Lets go of the axis if the button was held.</summary>
    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!held)
        {
            return;
        }
        held = false;
        EngineHost.Current?.Input.SetVirtualAxis(axis, 0f);
    }
}
