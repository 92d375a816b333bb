namespace Splashdown.Engine;

/// <summary>How a host runs: headless or windowed, its clock, its seed, and where data and logs go.</summary>
public sealed class HostOptions
{
    /// <summary>No window, no audio device; frames advance by <see cref="FrameDt"/>.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Real seconds per frame in headless runs (1/60 s by default).</summary>
    public float FrameDt { get; init; } = 1f / 60f;

    /// <summary>Seed of the random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Directory of the stored settings and the log; null keeps settings in memory and the log off disk.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Log file path; null means "splashdown.log" in the data directory (or none without one).</summary>
    public string? LogFile { get; init; }

    /// <summary>Whether log lines are echoed to the console.</summary>
    public bool EchoLog { get; init; } = true;

    /// <summary>Screen size in pixels before any orientation lock.</summary>
    public int ScreenWidth { get; init; } = 1280;

    /// <summary>Screen height in pixels before any orientation lock.</summary>
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Screen density in dots per inch.</summary>
    public float Dpi { get; init; } = 96f;

    /// <summary>The platform's services; an offline platform by default.</summary>
    public IPlatformServices? Platform { get; init; }
}
