namespace Splashdown.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along
/// the control. The fill stretches to the value and the handle sits at it; both are placed inside
/// their parents (the fill and handle areas).
/// </summary>
public sealed class Slider : Selectable
{
    private float storedValue;

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Centred on the value along its parent; dragging is measured along that parent.</summary>
    public RectTransform? handleRect;

    /// <summary>Which way the value grows across the slider.</summary>
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>The value at the start of the slider.</summary>
    public float minValue;

    /// <summary>The value at the end of the slider.</summary>
    public float maxValue = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers;

    /// <summary>Runs with the new value whenever the value changes (not when set to what it already is).</summary>
    public UiEvent<float> onValueChanged { get; } = new();

    /// <summary>The value, kept within the limits (and whole when asked); setting a new one runs <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => Clamp(storedValue);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    /// <summary>Sets the value without running <see cref="onValueChanged"/> (loading a stored setting).</summary>
    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    private void Set(float input, bool notify)
    {
        var old = value;
        storedValue = Clamp(input);
        if (notify && storedValue != old)
        {
            onValueChanged.Invoke(storedValue);
        }
    }

    private float Clamp(float v)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <inheritdoc/>
    protected internal override void OnPointerDown(Vector2 point) => OnDrag(point);

    /// <inheritdoc/>
    protected internal override void OnDrag(Vector2 point)
    {
        var area = (handleRect?.transform.parent ?? fillRect?.transform.parent)?.gameObject.GetComponent<RectTransform>()
            ?? gameObject.GetComponent<RectTransform>();
        if (area is null)
        {
            return;
        }
        var r = area.GetScreenRect();
        var t = Vertical
            ? (r.height <= 0f ? 0f : (r.yMax - point.y) / r.height)
            : (r.width <= 0f ? 0f : (point.x - r.x) / r.width);
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1f - t : t;
    }

    /// <summary>
    /// Left and right (up and down on an upright slider) step the value: a whole number, or a tenth of the
    /// range. The other two directions move the focus on.
    /// </summary>
    internal override bool OnNavigate(MoveDirection direction)
    {
        var along = Vertical ? direction is MoveDirection.Up or MoveDirection.Down : direction is MoveDirection.Left or MoveDirection.Right;
        if (!along)
        {
            return false;
        }
        var toward = direction is MoveDirection.Right or MoveDirection.Up ? 1f : -1f;
        if (Reversed)
        {
            toward = -toward;
        }
        value += toward * (wholeNumbers ? 1f : (maxValue - minValue) * 0.1f);
        return true;
    }

    internal override void PrepareVisuals()
    {
        var n = normalizedValue;
        var axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            if (Reversed)
            {
                Set(ref min, axis, 1f - n);
            }
            else
            {
                Set(ref max, axis, n);
            }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null)
        {
            var at = Reversed ? 1f - n : n;
            var min = Vector2.zero;
            var max = Vector2.one;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.x = value;
        }
        else
        {
            v.y = value;
        }
    }

    /// <inheritdoc/>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (Slider)source;
        storedValue = s.storedValue;
        onValueChanged.CopyPersistentFrom(s.onValueChanged, map);
    }
}
