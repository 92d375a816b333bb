namespace Splashdown.Engine;

/// <summary>A control met while walking the canvases: whether the groups above allow it, and its group alpha.</summary>
internal readonly record struct SelectableVisit(Selectable Control, bool Interactable, float Alpha);
