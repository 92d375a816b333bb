namespace Splashdown.Engine;

/// <summary>A key or pad prompt to draw beside a control: the control's rectangle in window pixels and what presses it.</summary>
public readonly record struct UiPrompt(Rect ControlRect, UiPromptKind Kind);
