namespace Splashdown.Engine;

/// <summary>
/// An on/off control (sound, music). A click flips it; <see cref="graphic"/> shows while on, and a
/// <see cref="knob"/> slides from the left of its parent (off) to the right (on) with a little spring.
/// </summary>
public sealed class Toggle : Selectable
{
    private const float SlideSpeed = 14f;

    private bool storedOn;
    private float knobAt = -1f;
    private float lastSlide;

    /// <summary>Shown while the toggle is on (a tick, a lit track).</summary>
    public Graphic? graphic;

    /// <summary>Slides across its parent: at the left edge when off, the right edge when on.</summary>
    public RectTransform? knob;

    /// <summary>Runs with the new state whenever it changes.</summary>
    public UiEvent<bool> onValueChanged { get; } = new();

    /// <summary>The state; setting a different one runs <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => storedOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without running <see cref="onValueChanged"/> (loading a stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (value == storedOn)
        {
            return;
        }
        storedOn = value;
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPointerClick() => isOn = !isOn;

    internal override void PrepareVisuals()
    {
        if (graphic is not null)
        {
            graphic.enabled = storedOn;
        }
        if (knob is null)
        {
            return;
        }
        var target = storedOn ? 1f : 0f;
        var now = Time.unscaledTime;
        if (knobAt < 0f)
        {
            knobAt = target;
        }
        else
        {
            // Eases out: quick at first, settling softly, in real time so it moves while paused.
            var dt = Mathf.Clamp(now - lastSlide, 0f, 0.1f);
            knobAt = Mathf.Lerp(knobAt, target, 1f - MathF.Exp(-SlideSpeed * dt));
            if (MathF.Abs(knobAt - target) < 0.001f)
            {
                knobAt = target;
            }
        }
        lastSlide = now;
        knob.anchorMin = new Vector2(knobAt, knob.anchorMin.y);
        knob.anchorMax = new Vector2(knobAt, knob.anchorMax.y);
        knob.pivot = new Vector2(knobAt, knob.pivot.y);
    }

    /// <inheritdoc/>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (Toggle)source;
        storedOn = s.storedOn;
        onValueChanged.CopyPersistentFrom(s.onValueChanged, map);
    }
}
