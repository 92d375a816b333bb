namespace Splashdown.Engine;

/// <summary>Overrides the sizes a layout group gives its object, in canvas units; a negative value leaves that size alone.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Keeps the object out of its parent's layout (it is placed by its own rectangle).</summary>
    public bool ignoreLayout;

    /// <summary>Smallest width the layout may give, in canvas units.</summary>
    public float minWidth = -1f;

    /// <summary>Smallest height the layout may give, in canvas units.</summary>
    public float minHeight = -1f;

    /// <summary>Width the layout gives when there is room, in canvas units.</summary>
    public float preferredWidth = -1f;

    /// <summary>Height the layout gives when there is room, in canvas units.</summary>
    public float preferredHeight = -1f;

    /// <summary>Share of spare room the object takes (relative to its siblings' shares).</summary>
    public float flexibleWidth = -1f;

    /// <summary>Share of spare height the object takes, as <see cref="flexibleWidth"/>.</summary>
    public float flexibleHeight = -1f;
}
