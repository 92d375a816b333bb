using System.Diagnostics;

namespace Splashdown.Services;

/// <summary>Records what would be started and starts nothing: headless runs and tests.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    private readonly List<ProcessStartInfo> launches = new();

    /// <summary>What <see cref="TryLaunch"/> reports, unless <see cref="Decide"/> is set.</summary>
    public bool Accept { get; set; } = true;

    /// <summary>Decides per start what <see cref="TryLaunch"/> reports (an opener that takes some addresses and not others); null uses <see cref="Accept"/>.</summary>
    public Predicate<ProcessStartInfo>? Decide { get; set; }

    /// <summary>False: nothing is started, so nothing is waited for.</summary>
    public bool MayBlock => false;

    /// <summary>Every start asked for, in order.</summary>
    public IReadOnlyList<ProcessStartInfo> Launches => launches;

    /// <inheritdoc/>
    public bool TryLaunch(ProcessStartInfo start, bool exitCodeCounts)
    {
        launches.Add(start);
        return Decide?.Invoke(start) ?? Accept;
    }
}
