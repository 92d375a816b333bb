using System.Diagnostics;

namespace Splashdown.Services;

/// <summary>Starts the platform's opener; the seam that keeps tests from opening anything.</summary>
public interface IProcessLauncher
{
    /// <summary>
    /// Starts <paramref name="start"/>; true when the program accepted the work: it started and, when
    /// <paramref name="exitCodeCounts"/>, exited with status 0 or is still running after a short wait.
    /// </summary>
    bool TryLaunch(ProcessStartInfo start, bool exitCodeCounts);

    /// <summary>True when <see cref="TryLaunch"/> can wait on a process for seconds: the platform then calls it off the main thread.</summary>
    bool MayBlock { get; }
}
