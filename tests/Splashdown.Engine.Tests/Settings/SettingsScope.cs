namespace Splashdown.Engine.Tests;

/// <summary>
/// A fresh data directory and a quiet log for one test, both on the calling thread. Dispose closes
/// the store, so use it with <c>using</c> inside a synchronous test body.
/// </summary>
internal sealed class SettingsScope : IDisposable
{
    private readonly LogSink? previousLog;

    public SettingsScope()
    {
        Directory = Path.Combine(Path.GetTempPath(), "splashdown-settings-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        previousLog = Log.Current;
        Log.Current = new LogSink(echoToConsole: false);
    }

    public string Directory { get; }

    public string StorePath => Path.Combine(Directory, "settings.db");

    public IReadOnlyList<LogEntry> Warnings
    {
        get
        {
            var warnings = new List<LogEntry>();
            foreach (var entry in Log.Sink.Entries)
            {
                if (entry.Level == LogLevel.Warning)
                {
                    warnings.Add(entry);
                }
            }
            return warnings;
        }
    }

    public string[] BrokenFiles() => System.IO.Directory.GetFiles(Directory, "settings.db.broken-*");

    public void Reopen()
    {
        Settings.Close();
        Settings.Open(Directory);
    }

    public void Dispose()
    {
        Settings.Close();
        Log.Current = previousLog;
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is not worth failing a test over.
        }
    }
}
