namespace Splashdown.Engine;

/// <summary>Clips everything below this object to its rectangle, for drawing and for the pointer (scrolling lists, text boxes).</summary>
public sealed class RectMask2D : Behaviour
{
}
