namespace Splashdown.Services;

/// <summary>Where the remote configuration's answers come from.</summary>
public enum RemoteConfigStatus
{
    /// <summary>No fetch finished yet: every answer is the caller's default.</summary>
    NotFetched = 0,

    /// <summary>No address is configured: every answer is the caller's default.</summary>
    NoAddress = 1,

    /// <summary>The document was fetched; keys it lacks, or of the wrong type, answer the caller's default.</summary>
    Fetched = 2,

    /// <summary>The fetch failed, timed out or the document was malformed: every answer is the caller's default.</summary>
    Failed = 3,
}
