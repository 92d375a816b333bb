namespace Splashdown.Services;

/// <summary>Where a banner sits in the window.</summary>
public enum BannerPosition
{
    /// <summary>Along the bottom edge, centred.</summary>
    Bottom = 0,

    /// <summary>Along the top edge, centred.</summary>
    Top = 1,

    /// <summary>In the top-left corner.</summary>
    TopLeft = 2,

    /// <summary>In the top-right corner.</summary>
    TopRight = 3,

    /// <summary>In the bottom-left corner.</summary>
    BottomLeft = 4,

    /// <summary>In the bottom-right corner.</summary>
    BottomRight = 5,

    /// <summary>In the middle of the window.</summary>
    Center = 6,
}
