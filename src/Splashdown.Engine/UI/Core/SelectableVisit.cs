namespace Splashdown.Engine;

/// <summary>
/// A control met while walking the canvases: whether the groups above allow it, its group alpha, and its
/// laid-out rectangle in window pixels (before press feedback).
/// </summary>
internal readonly record struct SelectableVisit(Selectable Control, bool Interactable, float Alpha, Rect Rect);
