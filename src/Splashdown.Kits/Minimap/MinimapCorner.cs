namespace Splashdown.Kits;

/// <summary>The screen corner a <see cref="MinimapOverlay"/> sits in.</summary>
public enum MinimapCorner
{
    /// <summary>Top left.</summary>
    TopLeft,

    /// <summary>Top right.</summary>
    TopRight,

    /// <summary>Bottom left.</summary>
    BottomLeft,

    /// <summary>Bottom right.</summary>
    BottomRight,
}
