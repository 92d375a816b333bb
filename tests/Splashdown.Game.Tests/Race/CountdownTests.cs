/*
 * Checks the countdown from SetGame to the release: its texts and sounds, and that racers and
 * arrows stay put until it ends. Times count from the unscaled clock read just before SetGame, and
 * each wait is the target less the time already passed, so frame rounding does not build up from
 * step to step. Arrows finds its objects by child position, so it depends on the order under the
 * AI manager.
 */
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

public sealed class CountdownTests : RaceFixture
{
    [Fact]
    public void Countdown_ShowsAndSaysThreeTwoOneGo_ThenReleasesTheRacers()
    {
        StartRace();
        Audio.ClearPlayed();
        var arrows = Arrows();
        var parked = Array.ConvertAll(arrows, a => a.follower.GetDistance());
        var start = Host.TimeState.UnscaledTime;
        Race.SetGame();
        Frames(1);
        Assert.Equal(GameState.GAME, MyGameController.gameState);
        (double At, string Text, string Clip)[] steps = [(0.0, "3", "three"), (0.75, "2", "two"), (1.5, "1", "one"), (2.25, "GO !", "go")];
        foreach (var (at, text, clip) in steps)
        {
            // Looks 0.1 s into each step. For "1" the target is 1.6 s, so with 0.86 s gone the
            // wait is 0.74 s.
            Seconds(at + 0.1 - (Host.TimeState.UnscaledTime - start));
            Assert.Equal(text, Race.timerText.text);
            Assert.True(Race.timerText.transform.parent!.gameObject.activeSelf);
            var played = Assert.Single(Audio.Played, p => p.Clip == clip);
            Assert.Equal(start + at, played.Time, 0.05);
            Assert.Equal(0f, PlayerFollower.followSpeed);
            Assert.False(Rival(0).CanFollow);
            Assert.Equal(parked, Array.ConvertAll(arrows, a => a.follower.GetDistance()));
        }

        Seconds(ReleaseDelay - 0.1 - (Host.TimeState.UnscaledTime - start));
        Assert.Equal(0f, PlayerFollower.followSpeed);
        // From 0.1 s before the release to 0.1 s after it.
        Seconds(0.2);
        Assert.False(Race.timerText.transform.parent!.gameObject.activeSelf);
        Assert.Equal(7f, PlayerFollower.followSpeed);
        Assert.True(Player.CanSteer);
        for (var i = 0; i < 7; i++)
        {
            Assert.True(Rival(i).CanFollow);
        }
        Seconds(1);
        for (var i = 0; i < arrows.Length; i++)
        {
            Assert.True(arrows[i].follower.GetDistance() > parked[i] + 2f, $"arrow {i} stands still after GO");
        }
    }

    private ArrowController[] Arrows()
    {
        var manager = Race.aiManager.transform;
        var arrows = new ArrowController[4];
        for (var i = 0; i < arrows.Length; i++)
        {
            // The arrows follow the rivals, with one child skipped in between: with 7 rivals they
            // are children 8 to 11, each controller sitting on the first child of its holder.
            arrows[i] = manager.GetChild(Race.aiManager.totalAiPlayers + 1 + i).GetChild(0).GetComponent<ArrowController>()!;
        }
        return arrows;
    }

    [Fact]
    public void SteeringBeforeTheRelease_MovesNothing_AndAHeldDragStartsAfresh()
    {
        StartRace();
        Race.SetGame();
        Frames(10);
        Drag(Host.Screen.Width * 0.45f);
        Seconds(2.5);
        Assert.Equal(0f, Player.transform.localPosition.x, 0.02f);
        Assert.False(Player.IsFlying());

        // Still holding at the release: the drag counts from where the pointer is, so nothing jumps.
        Seconds(ReleaseDelay - 2.4);
        // The waits so far add up to just over 0.1 s past the release; this half second gives a
        // jump time to show.
        Seconds(0.5);
        Assert.Equal(0f, Player.transform.localPosition.x, 0.05f);
        Assert.False(Player.IsFlying());
        Release();
    }
}
