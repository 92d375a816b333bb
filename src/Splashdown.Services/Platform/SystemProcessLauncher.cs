using System.ComponentModel;
using System.Diagnostics;

namespace Splashdown.Services;

/// <summary>Starts real processes (windowed runs only).</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    // An opener that hands over to a running browser exits at once; one still running is taken as accepted.
    private const int ExitWaitMs = 3000;

    /// <summary>True: it waits up to 3 s for an opener to say whether it took the address.</summary>
    public bool MayBlock => true;

    /// <inheritdoc/>
    public bool TryLaunch(ProcessStartInfo start, bool exitCodeCounts)
    {
        ArgumentNullException.ThrowIfNull(start);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }
            if (!exitCodeCounts || !process.WaitForExit(ExitWaitMs))
            {
                return true;
            }
            return process.ExitCode == 0;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // No such opener on this machine.
            return false;
        }
    }
}
