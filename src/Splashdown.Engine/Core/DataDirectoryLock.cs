namespace Splashdown.Engine;

/// <summary>
/// Keeps one game per data directory: an exclusive OS lock on <see cref="FileName"/> inside it, held for
/// as long as this object lives. Each game reads the stored settings once and writes its own copy back,
/// so two games on one directory would overwrite each other's cash. The OS drops the lock when the
/// process ends, however it ends, so a crashed game never leaves the directory locked.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    /// <summary>Name of the lock file inside the data directory. Its content means nothing; only the lock does.</summary>
    public const string FileName = "splashdown.lock";

    // errno EWOULDBLOCK on Linux and macOS, and the Windows sharing and lock violations, as .NET reports them.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private FileStream? file;

    private DataDirectoryLock(FileStream? file, string directory, string? problem)
    {
        this.file = file;
        Directory = directory;
        Problem = problem;
    }

    /// <summary>The directory guarded, as a full path.</summary>
    public string Directory { get; }

    /// <summary>
    /// Why no lock is held although no other game holds one (a read-only directory, say), or null when the
    /// lock is held. Nothing in such a directory can be written, so running on without the lock loses nothing.
    /// </summary>
    public string? Problem { get; }

    /// <summary>
    /// Takes the lock on <paramref name="directory"/>, creating the directory and the lock file as needed.
    /// Throws <see cref="DataDirectoryInUseException"/> when another game (in this process or another)
    /// holds it; any other failure is reported in <see cref="Problem"/> and the caller runs on unguarded.
    /// </summary>
    public static DataDirectoryLock Acquire(string directory)
    {
        var full = Path.GetFullPath(directory);
        var path = Path.Combine(full, FileName);
        try
        {
            System.IO.Directory.CreateDirectory(full);
            // FileShare.None is the lock: flock(LOCK_EX) on Unix, a sharing lock on Windows, both released by the OS.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            return new DataDirectoryLock(stream, full, null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataDirectoryInUseException(full);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock file left by an earlier run in a directory that has since become read-only: reading is
            // enough to take the lock.
            return AcquireReadOnly(full, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new DataDirectoryLock(null, full, e.Message);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private static DataDirectoryLock AcquireReadOnly(string full, string path)
    {
        try
        {
            return new DataDirectoryLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), full, null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataDirectoryInUseException(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataDirectoryLock(null, full, e.Message);
        }
    }

    private static bool IsHeldElsewhere(IOException e) =>
        e is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException
        && e.HResult is LinuxWouldBlock or MacWouldBlock or SharingViolation or LockViolation;
}
