using System.Diagnostics;

namespace Splashdown.Services;

/// <summary>Records what would be started and starts nothing: headless runs and tests.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    private readonly List<ProcessStartInfo> launches = new();

    /// <summary>What <see cref="TryLaunch"/> reports.</summary>
    public bool Accept { get; set; } = true;

    /// <summary>Every start asked for, in order.</summary>
    public IReadOnlyList<ProcessStartInfo> Launches => launches;

    /// <inheritdoc/>
    public bool TryLaunch(ProcessStartInfo start, bool exitCodeCounts)
    {
        launches.Add(start);
        return Accept;
    }
}
