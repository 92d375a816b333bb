using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Race;

public sealed class FinishStepTests : RaceFixture
{
    /// <summary>
    /// The player's finish used to hide every rival while the contacts of its physics step were still being
    /// handed out; an arrow that met a rival in that same step then boosted the hidden rival, whose boost
    /// routine could not start ("Coroutine couldn't be started ... 'Rider' is inactive"): about one race in
    /// a hundred. The finish now hides only the name labels, and a boost still refuses a hidden rival.
    /// </summary>
    [Trait("Category", "Long")]
    [Fact]
    public void Regression_AnArrowMetInTheFinishStep_DoesNotBoostAHiddenRival()
    {
        StartRace();
        StartAndRelease();
        Seconds(20);
        var n = 0;
        while (Rival(n).IsFlying())
        {
            n++;
        }
        var rival = Rival(n);
        // The first arrow is far behind the field by now, so it touches nobody until it is moved.
        var arrow = Race.aiManager.transform.GetChild(8).GetComponent<SplineFollower>()!;
        var seat = rival.transform.localPosition;

        // The arrow lands on the rival and the player on the finish line in the same frame.
        arrow.SetPercent(RivalFollower(n).GetPercent());
        arrow.motionOffset = RivalFollower(n).motionOffset + new Vector3(seat.x, seat.y, 0f);
        MovePlayerNearFinish(0f);
        Log.Info("-- moved --");
        Assert.True(RunUntil(() => Logged("Finish"), 1));
        Frames(2);

        Assert.True(rival.gameObject.activeSelf);
        Assert.True(LinesSince("-- moved --", "Boost Player") == 1, "the arrow should have met the rival in the finish step");
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    private int LinesSince(string marker, string line)
    {
        var entries = Host.LogSink.Entries;
        var n = 0;
        for (var i = entries.Count - 1; i >= 0 && entries[i].Message != marker; i--)
        {
            n += entries[i].Message == line ? 1 : 0;
        }
        return n;
    }
}
