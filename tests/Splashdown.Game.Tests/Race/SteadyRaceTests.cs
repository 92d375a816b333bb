using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

// Alone, like the menus' steady test: runs going on beside it can make a measured frame allocate.
[Collection(nameof(Shell.SteadyMenuTests))]
public sealed class SteadyRaceTests : RaceFixture
{
    [Fact]
    public void RacingFrames_AllocateNothing_ThroughBoostsFlightsAndLandings()
    {
        StartRace(RaceScenes.First);
        StartAndRelease();
        // The first boosts and landings make the routines that later ones reuse.
        Seconds(25);
        var allocating = 0;
        var framesWithRoutines = 0;
        for (var i = 0; i < 600; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            if (GC.GetAllocatedBytesForCurrentThread() != before)
            {
                allocating++;
            }
            framesWithRoutines += Host.RoutineCount > 1 ? 1 : 0;
        }
        // Beyond the race clock, boosts or flights ran in the stretch measured.
        Assert.True(framesWithRoutines > 30, $"{framesWithRoutines} frames with a boost or a flight running");
        Assert.Equal(0, allocating);
    }
}
