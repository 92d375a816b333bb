namespace Splashdown.Services;

/// <summary>How a shown full-screen ad ended.</summary>
public enum ShowResult
{
    /// <summary>The ad could not show (nothing ready, another ad covering the screen, or configured to fail).</summary>
    Failed = 0,

    /// <summary>The player skipped or closed it before the end; no reward.</summary>
    Skipped = 1,

    /// <summary>It ran to the end (an interstitial was closed after it appeared); rewards are due.</summary>
    Finished = 2,
}
