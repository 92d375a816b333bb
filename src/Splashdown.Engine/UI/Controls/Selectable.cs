namespace Splashdown.Engine;

/// <summary>
/// Base of controls the pointer, the keys and the pad work: buttons, sliders, input fields. Pointer events
/// reach the nearest control at or above the graphic under the pointer; the keys and the pad reach the
/// focused one (see <see cref="EventSystem"/>). State changes tint the target graphic and spring the
/// control's scale, in unscaled time so menus stay lively while the game is paused.
/// </summary>
public abstract class Selectable : Behaviour
{
    // Spring of the press feedback: quick, slightly bouncy.
    private const float Stiffness = 700f;
    private const float Damping = 24f;

    private float scaleVelocity;
    private bool snap = true;

    /// <summary>False shows the disabled look and ignores the pointer (the pointer passes through to what is below).</summary>
    public bool interactable = true;

    /// <summary>How the control shows its state: tint, scale, both or neither.</summary>
    public SelectableTransition transition = SelectableTransition.ColorTintAndScale;

    /// <summary>Tints per state, used by the tint transitions.</summary>
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>Scales per state, used by the scale transitions.</summary>
    public ScaleBlock scales = ScaleBlock.defaultScaleBlock;

    /// <summary>The graphic tinted; the graphic on the same object when null.</summary>
    public Graphic? targetGraphic;

    /// <summary>False keeps the keys and the pad from focusing it (a stick or drag area only a pointer works, a hidden extra).</summary>
    public bool navigable = true;

    /// <summary>
    /// Above 0, a control focus starts on: when focus has to go somewhere new (a screen or panel opened, the
    /// focused control went away), the showing control with the highest priority takes it. 0 for none.
    /// </summary>
    public int focusPriority;

    /// <summary>What Escape, the pad's east button and its start button do with this control when it shows.</summary>
    public EscapeRole escapeRole;

    /// <summary>The control's rectangle, or null when its object has none.</summary>
    public RectTransform? rectTransform => gameObject.GetComponent<RectTransform>();

    /// <summary>The look shown this frame.</summary>
    public SelectionState currentSelectionState { get; private set; }

    /// <summary>The press-feedback scale drawn this frame.</summary>
    internal float CurrentScale { get; private set; } = 1f;

    internal Color CurrentTint { get; private set; } = Color.white;

    /// <summary>True when this control and every canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }
        CanvasGroup.GetEffective(transform, out _, out var groupsAllow, out _);
        return groupsAllow;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => snap = true;

    /// <summary>Pressed: <paramref name="point"/> is the pointer in window pixels. Runs before the frame's updates.</summary>
    protected internal virtual void OnPointerDown(Vector2 point)
    {
    }

    /// <summary>Held after a press on this control, every frame after the press; the pointer may have left it.</summary>
    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    /// <summary>Released after a press on this control, wherever the pointer is now; runs before <see cref="OnPointerClick"/>.</summary>
    protected internal virtual void OnPointerUp(Vector2 point)
    {
    }

    /// <summary>Pressed and released on this control.</summary>
    protected internal virtual void OnPointerClick()
    {
    }

    /// <summary>A submit key (Enter, Space, the pad's south button) went down while this control had the focus.</summary>
    protected internal virtual void OnSubmitDown()
    {
    }

    /// <summary>The submit key came up again, focus unchanged: a button clicks here, as a pointer release on it does.</summary>
    protected internal virtual void OnSubmitUp() => OnPointerClick();

    /// <summary>
    /// An arrow, the d-pad or the stick pushed <paramref name="direction"/> while focused: true when the control
    /// used it itself (a slider steps), false to move the focus on.
    /// </summary>
    internal virtual bool OnNavigate(MoveDirection direction) => false;

    /// <summary>Another object became the selected one.</summary>
    internal virtual void OnDeselect()
    {
    }

    /// <summary>Before this control's children are placed and drawn: move fill and handle, sync labels.</summary>
    internal virtual void PrepareVisuals()
    {
    }

    /// <summary>Eases the tint and scale toward the look of <paramref name="state"/> over <paramref name="dt"/> unscaled seconds.</summary>
    internal void UpdateTransition(SelectionState state, float dt)
    {
        currentSelectionState = state;
        var tint = transition is SelectableTransition.ColorTint or SelectableTransition.ColorTintAndScale ? colors.For(state) : Color.white;
        var scale = transition is SelectableTransition.Scale or SelectableTransition.ColorTintAndScale ? scales.For(state) : 1f;
        if (snap)
        {
            snap = false;
            CurrentTint = tint;
            CurrentScale = scale;
            scaleVelocity = 0f;
        }
        else
        {
            CurrentTint = colors.fadeDuration <= 0f ? tint : Color.Lerp(CurrentTint, tint, dt / colors.fadeDuration);
            StepSpring(scale, dt);
        }
        var g = targetGraphic ?? gameObject.GetComponent<Graphic>();
        if (g is not null)
        {
            g.TransitionTint = CurrentTint;
        }
    }

    private void StepSpring(float target, float dt)
    {
        // Sub-steps keep the spring stable through a long frame.
        var steps = Math.Max(1, (int)MathF.Ceiling(dt / (1f / 120f)));
        var h = dt / steps;
        var s = CurrentScale;
        for (var i = 0; i < steps; i++)
        {
            scaleVelocity += (((target - s) * Stiffness) - (scaleVelocity * Damping)) * h;
            s += scaleVelocity * h;
        }
        if (MathF.Abs(target - s) < 1e-4f && MathF.Abs(scaleVelocity) < 1e-3f)
        {
            s = target;
            scaleVelocity = 0f;
        }
        CurrentScale = s;
    }
}
