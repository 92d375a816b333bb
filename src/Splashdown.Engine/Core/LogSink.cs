using System.Text;

namespace Splashdown.Engine;

/// <summary>
/// Where log lines go: the console, an optional log file, and a bounded in-memory tail
/// that tests and the debug overlay read. One sink per host.
/// </summary>
public sealed class LogSink : IDisposable
{
    private const int TailCapacity = 4096;
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly List<LogEntry> tail = new(256);
    private FileStream? file;
    private byte[] lineBytes = new byte[256];
    private bool fileFailing;
    private readonly object gate = new();

    /// <summary>Creates a sink; <paramref name="filePath"/> null keeps lines off disk.</summary>
    public LogSink(string? filePath = null, bool echoToConsole = true)
    {
        EchoToConsole = echoToConsole;
        if (filePath is not null)
        {
            OpenFile(filePath);
        }
    }

    /// <summary>Whether lines are also written to standard output (warnings and errors to standard error).</summary>
    public bool EchoToConsole { get; set; }

    /// <summary>Number of error lines written since the sink was created.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Number of warning lines written since the sink was created.</summary>
    public int WarningCount { get; private set; }

    /// <summary>Path of the log file, or null when lines stay off disk.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The most recent lines, oldest first (at most a few thousand are kept).</summary>
    public IReadOnlyList<LogEntry> Entries => tail;

    /// <summary>Whether the last write to the log file failed (a full disk, say); lines still reach the console and the tail.</summary>
    public bool FileFailing
    {
        get
        {
            lock (gate)
            {
                return fileFailing;
            }
        }
    }

    /// <summary>Starts appending to <paramref name="path"/>; a file that cannot be opened is reported on the console only.</summary>
    public void OpenFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir))
                {
                    Directory.CreateDirectory(dir);
                }
                // Unbuffered: each line is one write of its own, so a failed write leaves nothing behind to
                // fail again at exit, and a line is never split across two writes.
                file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                FilePath = null;
                Console.Error.WriteLine($"warning: cannot open log file {path}: {e.Message}");
            }
        }
    }

    /// <summary>Writes one line at <paramref name="level"/>.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
            }
            else if (level == LogLevel.Warning)
            {
                WarningCount++;
            }
            if (tail.Count == TailCapacity)
            {
                tail.RemoveRange(0, TailCapacity / 4);
            }
            tail.Add(new LogEntry(level, message));
            if (EchoToConsole)
            {
                if (level == LogLevel.Info)
                {
                    Console.Out.WriteLine(message);
                }
                else
                {
                    Console.Error.WriteLine(level == LogLevel.Error ? "error: " + message : "warning: " + message);
                }
            }
            if (file is not null)
            {
                WriteToFile(level, message);
            }
        }
    }

    private void WriteToFile(LogLevel level, string message)
    {
        var line = string.Concat(
            DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture),
            level switch { LogLevel.Error => " ERROR ", LogLevel.Warning => " WARN  ", _ => " INFO  " },
            message,
            Environment.NewLine);
        var n = Utf8.GetMaxByteCount(line.Length);
        if (lineBytes.Length < n)
        {
            lineBytes = new byte[Math.Max(n, lineBytes.Length * 2)];
        }
        var count = Utf8.GetBytes(line, lineBytes);
        try
        {
            // At the end as it is now: another game given the same --log appends there too, and the
            // position this stream remembers would write over its lines.
            file!.Seek(0, SeekOrigin.End);
            file.Write(lineBytes, 0, count);
            if (fileFailing)
            {
                fileFailing = false;
                Console.Error.WriteLine($"warning: writing log file {FilePath} works again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            // A full disk must not take the game down with it: say so once, keep the console and the tail,
            // and try the file again with the next line.
            if (!fileFailing)
            {
                fileFailing = true;
                Console.Error.WriteLine($"warning: cannot write log file {FilePath} ({e.Message}); log lines go to the console only until it works again");
            }
        }
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Nothing is buffered; whatever the OS says about closing, the game is leaving.
        }
        file = null;
    }

    /// <summary>True when a line at <paramref name="level"/> equal to <paramref name="message"/> was written.</summary>
    public bool Contains(string message, LogLevel level = LogLevel.Info)
    {
        lock (gate)
        {
            foreach (var e in tail)
            {
                if (e.Level == level && e.Message == message)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>How many lines equal <paramref name="message"/> were written at any level.</summary>
    public int Count(string message)
    {
        lock (gate)
        {
            var n = 0;
            foreach (var e in tail)
            {
                if (e.Message == message)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
        }
    }
}
