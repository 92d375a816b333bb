namespace Splashdown.Services;

/// <summary>How one sandboxed ad network behaves.</summary>
/// <param name="Fill">Chance 0..1 that a load is filled; the rest fail with "No fill".</param>
/// <param name="DelayMin">Shortest load time in real seconds.</param>
/// <param name="DelayMax">Longest load time in real seconds; each load draws a time between the two.</param>
/// <param name="Result">How a shown full-screen ad ends in headless runs (and Failed in any run).</param>
public sealed record AdNetworkOptions(float Fill = 1f, float DelayMin = 0.5f, float DelayMax = 1.5f, ShowResult Result = ShowResult.Finished)
{
    /// <summary>Always fills, loads in 0.5..1.5 s, shown ads run to the end.</summary>
    public static AdNetworkOptions Default { get; } = new();
}
