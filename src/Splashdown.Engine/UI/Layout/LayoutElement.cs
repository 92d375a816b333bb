namespace Splashdown.Engine;

/// <summary>Overrides the sizes a layout group gives its object, in canvas units; a negative value leaves that size alone.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Keeps the object out of its parent's layout (it is placed by its own rectangle).</summary>
    public bool ignoreLayout;

    public float minWidth = -1f;
    public float minHeight = -1f;
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;

    /// <summary>Share of spare room the object takes (relative to its siblings' shares).</summary>
    public float flexibleWidth = -1f;

    public float flexibleHeight = -1f;
}
