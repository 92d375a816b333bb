namespace Splashdown.Engine;

/// <summary>Another game holds the data directory's lock; this one must not touch the store or the log there.</summary>
public sealed class DataDirectoryInUseException : Exception
{
    /// <summary>Creates the exception for <paramref name="directory"/> (a full path).</summary>
    public DataDirectoryInUseException(string directory)
        : base($"another game is already running on the data directory {directory}")
    {
        Directory = directory;
    }

    /// <summary>The data directory in use, as a full path.</summary>
    public string Directory { get; }
}
