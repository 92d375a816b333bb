namespace Splashdown;

/// <summary>What one start of the game was asked to do, from the command line.</summary>
internal sealed record RunOptions
{
    public string? Scene { get; init; }
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public long? Frames { get; init; }
    public float FrameDt { get; init; } = 1f / 60f;
    public string? InputFile { get; init; }
    public string? DataDir { get; init; }
    public string? LogFile { get; init; }
    public int? Seed { get; init; }
    public string? Ads { get; init; }
    public bool DumpSettings { get; init; }
    public string? Screenshot { get; init; }
    public bool Strict { get; init; }
    public bool Bench { get; init; }
    public bool Help { get; init; }
}
