namespace Splashdown.Engine;

/// <summary>A control that runs <see cref="onClick"/> when pressed and released on it.</summary>
public sealed class Button : Selectable
{
    /// <summary>Runs when the button is clicked (pressed and released on it while interactable).</summary>
    public UiEvent onClick { get; } = new();

    /// <inheritdoc/>
    protected internal override void OnPointerClick() => onClick.Invoke();

    /// <inheritdoc/>
    protected internal override void CopyFrom(Component source, CloneMap map) =>
        onClick.CopyPersistentFrom(((Button)source).onClick, map);
}
