namespace Splashdown.Engine;

/// <summary>
/// Something that takes the pointer this frame, in drawing order: its object, its laid-out rectangle
/// and clip (window pixels), and the control above it that receives the pointer, if any.
/// </summary>
internal readonly record struct UiHit(GameObject Node, Rect Rect, Rect Clip, Selectable? Owner, bool OwnerInteractable)
{
    public bool Contains(Vector2 p) => Rect.Contains(p) && Clip.Contains(p);
}
