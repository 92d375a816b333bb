namespace Splashdown.Game.Tests;

/// <summary>
/// Tests that time a build or count a frame's allocations. They run alone, after the tests that run side
/// by side, so other runs in the process neither slow them down nor land in their measured frames.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredCollection
{
    public const string Name = "Measured";
}
