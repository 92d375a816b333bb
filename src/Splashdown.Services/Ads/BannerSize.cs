namespace Splashdown.Services;

/// <summary>Banner formats, in density-independent pixels.</summary>
public enum BannerSize
{
    /// <summary>320 x 50.</summary>
    Banner = 0,

    /// <summary>The full window width; 32, 50 or 90 high for short, medium and tall windows.</summary>
    SmartBanner = 1,

    /// <summary>300 x 250.</summary>
    MediumRectangle = 2,

    /// <summary>468 x 60.</summary>
    IabBanner = 3,

    /// <summary>728 x 90.</summary>
    Leaderboard = 4,
}
