/*
 * Drags the player off the slide at a set distance and side, waits for the landing, and compares
 * the landing distance with the take-off. FlyOffAt has to come after StartAndRelease, since it
 * waits for the player to ride up to the distance. A side of -1 drags left and 1 drags right.
 */
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

/// <summary>The tricks each slide is built around: where flying off pays and where it costs.</summary>
public sealed class LayoutTests : RaceFixture
{
    [Theory]
    [InlineData(RaceScenes.First, 133f, -1f)] // the switchback
    [InlineData(RaceScenes.First, 256f, -1f)] // the corkscrew
    [InlineData(RaceScenes.Second, 112f, 1f)] // the corkscrew
    [InlineData(RaceScenes.Second, 256f, 1f)] // the switchback
    public void FlyingOffTheOutsideAtAShortcut_LandsFurtherDown_AheadOfWhereTheSlideWouldHaveTaken(string scene, float at, float side)
    {
        StartRace(scene);
        StartAndRelease();
        var left = FlyOffAt(at, side);
        var flying = Host.TimeState.Time;
        Assert.True(RunUntil(() => !Player.IsFlying(), 5));
        // Riding on at the cruising 7 metres a second is the yardstick: a flight of 2 s counts as
        // 14 m, so the landing must lie over 44 m past the take-off.
        var riding = 7f * (Host.TimeState.Time - flying);
        Assert.True(PlayerDistance - left - riding > 30f, $"left at {left:F0}, landed at {PlayerDistance:F0}");
    }

    [Trait("Category", "Long")]
    [Theory]
    [InlineData(RaceScenes.First, 385f, -1f)]
    [InlineData(RaceScenes.Second, 388f, 1f)]
    public void FlyingOffTheClimbingBowl_DropsThePlayerBackOntoTheValleyRunBeforeIt(string scene, float at, float side)
    {
        StartRace(scene);
        StartAndRelease();
        var left = FlyOffAt(at, side);
        Assert.True(RunUntil(() => !Player.IsFlying(), 5));
        Assert.True(PlayerDistance < left - 20f, $"left at {left:F0}, landed at {PlayerDistance:F0}");
    }
}
