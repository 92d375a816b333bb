namespace Splashdown.Engine;

/// <summary>The three levels of a log line.</summary>
public enum LogLevel
{
    /// <summary>A plain line.</summary>
    Info,

    /// <summary>Something off that the game works round.</summary>
    Warning,

    /// <summary>A fault; <c>--strict</c> runs exit with status 3 when any was logged.</summary>
    Error,
}
