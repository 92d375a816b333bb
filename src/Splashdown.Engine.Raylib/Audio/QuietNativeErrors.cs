using System.Runtime.InteropServices;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Runs a call with the process's own standard output and error (file descriptors 1 and 2) sent to
/// /dev/null. On a Linux machine without a sound card the native audio libraries print dozens of lines
/// there while they look for one; the game says it once, in its own words. Elsewhere the call runs as it is.
/// </summary>
internal static partial class QuietNativeErrors
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs <paramref name="call"/> with native output muted; main thread, with nothing of the game's printing meanwhile.</summary>
    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        int sink, savedOut, savedError;
        try
        {
            Console.Out.Flush();
            Console.Error.Flush();
            sink = Open("/dev/null", WriteOnly);
            savedOut = Dup(StandardOutput);
            savedError = Dup(StandardError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            call();
            return;
        }
        if (sink >= 0 && savedOut >= 0 && savedError >= 0)
        {
            // A failed redirect leaves that stream as it was; the call runs either way.
            Dup2(sink, StandardOutput);
            Dup2(sink, StandardError);
        }
        try
        {
            call();
        }
        finally
        {
            if (savedOut >= 0)
            {
                Dup2(savedOut, StandardOutput);
            }
            if (savedError >= 0)
            {
                Dup2(savedError, StandardError);
            }
            CloseIfOpen(savedOut);
            CloseIfOpen(savedError);
            CloseIfOpen(sink);
        }
    }

    private static void CloseIfOpen(int fd)
    {
        if (fd >= 0)
        {
            Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
