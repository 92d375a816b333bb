namespace Splashdown.Engine;

/// <summary>
/// The game's log: plain lines, warnings and errors. Routes to the current host's sink,
/// or to a console-only sink when no host runs on this thread.
/// </summary>
public static class Log
{
    [ThreadStatic] private static LogSink? current;
    private static readonly LogSink Fallback = new();

    /// <summary>The sink lines go to on this thread.</summary>
    public static LogSink Sink => current ?? Fallback;

    internal static LogSink? Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>Writes a plain line.</summary>
    public static void Info(string message) => Sink.Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);

    /// <summary>Writes an error; with --strict any error makes the run exit with status 3.</summary>
    public static void Error(string message) => Sink.Write(LogLevel.Error, message);

    /// <summary>Writes an error for an exception that escaped <paramref name="where"/>, with its stack.</summary>
    public static void Exception(Exception e, string where) => Sink.Write(LogLevel.Error, $"{where}: {e}");
}
