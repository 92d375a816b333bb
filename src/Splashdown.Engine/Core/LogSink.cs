using System.Text;

namespace Splashdown.Engine;

/// <summary>
/// Where log lines go: the console, an optional log file, and a bounded in-memory tail
/// that tests and the debug overlay read. One sink per host.
/// </summary>
public sealed class LogSink : IDisposable
{
    private const int TailCapacity = 4096;
    private readonly List<LogEntry> tail = new(256);
    private StreamWriter? file;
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

    /// <summary>Starts appending to <paramref name="path"/>; a file that cannot be opened is reported on the console only.</summary>
    public void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir))
                {
                    Directory.CreateDirectory(dir);
                }
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                };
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
                try
                {
                    file.Write(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
                    file.Write(level switch { LogLevel.Error => " ERROR ", LogLevel.Warning => " WARN  ", _ => " INFO  " });
                    file.WriteLine(message);
                }
                catch (IOException)
                {
                    // A full disk must not take the game down with it.
                }
            }
        }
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
            file?.Dispose();
            file = null;
        }
    }
}
