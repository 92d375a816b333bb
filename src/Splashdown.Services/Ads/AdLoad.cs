namespace Splashdown.Services;

/// <summary>One load in flight: when it completes and how, decided when it started so runs repeat.</summary>
internal sealed class AdLoad
{
    public AdLoad(double dueAt, string? failure, Action<string?> done)
    {
        DueAt = dueAt;
        Failure = failure;
        Done = done;
    }

    /// <summary>Unscaled host time at which the result is delivered.</summary>
    public double DueAt { get; }

    /// <summary>Null for a filled load, else the message the network reports.</summary>
    public string? Failure { get; }

    public Action<string?> Done { get; }

    /// <summary>Set when the ad was destroyed or hidden meanwhile; the result is dropped.</summary>
    public bool Cancelled { get; set; }
}
