using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

public sealed class FlightTests : RaceFixture
{
    [Fact]
    public void DraggingPastAnOffsetOfOne_FliesOff_ThenLandsWithSteeringLockedForAFifthOfASecond()
    {
        StartRace();
        StartAndRelease();
        // A gentle straight near the start: a hop off the wall lands back on the slide a little ahead.
        RunUntil(() => PlayerDistance >= 40f, 10);
        var maxOnRoad = 0f;
        Drag(Host.Screen.Width * 0.45f);
        while (!Player.IsFlying() && Host.TimeState.UnscaledTime < 60)
        {
            maxOnRoad = MathF.Max(maxOnRoad, Player.transform.localPosition.x);
            Frames(1);
        }
        Assert.Equal(PlayerController.CONTROLMODE.FLY, Player.ControlMode);
        Assert.InRange(maxOnRoad, 0.9f, 1.3f);
        Assert.Null(Player.transform.parent);
        Release();
        var fastestFall = 0f;
        Assert.True(RunUntil(() =>
        {
            fastestFall = MathF.Max(fastestFall, Player.fallingSpeed);
            return !Player.IsFlying();
        }, 4));
        var landed = Host.TimeState.Time;
        // The fall gathers speed every physics step in flight, and a landing starts the next flight afresh.
        Assert.True(fastestFall > 2f, $"the fall only reached {fastestFall} m/s");
        Assert.Equal(Content.Race.RaceTuning.FallingSpeed, Player.fallingSpeed);
        Assert.Same(Player.rotationCenter, Player.transform.parent);
        Assert.Equal(Vector3.zero, Player.transform.localPosition);
        Assert.False(Player.CanSteer);
        RunUntil(() => Player.CanSteer, 1);
        Assert.Equal(0.2, Host.TimeState.Time - landed, 0.04);
    }

    [Fact]
    public void ABoostArrow_DoublesThePlayersSpeed_WhichEasesBackToCruising()
    {
        StartRace();
        Audio.ClearPlayed();
        StartAndRelease();
        // The first arrow rides down the middle of the slide, so a player holding the centre meets it.
        Assert.True(RunUntil(() => PlayerFollower.followSpeed > 7.5f, 20));
        Assert.True(Logged("Boost Player"));
        Assert.Equal(14f, PlayerFollower.followSpeed, 0.5f);
        Assert.True(Audio.CountPlayed("boost") >= 1);
        var boosted = Host.TimeState.Time;
        Seconds(1);
        Assert.InRange(PlayerFollower.followSpeed, 8f, 12f);
        Assert.True(RunUntil(() => PlayerFollower.followSpeed == 7f, 5));
        // 2% of the gap a frame: about three and a half seconds back down to cruising.
        Assert.InRange(Host.TimeState.Time - boosted, 3f, 4.2f);
    }

    [Fact]
    public void Regression_ADragThatMovesBeforeThePhysicsStepAfterItsPress_StillSteersFromWhereThePressBegan()
    {
        StartRace();
        StartAndRelease();
        Seconds(1);
        var centre = new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.6f);
        var steps = Host.TimeState.FixedStepCount;
        Pointer.Press(centre);
        // Too short a frame for a physics step: the press reaches the slider only at the next one.
        Host.RunFrame(0.001f);
        Assert.Equal(steps, Host.TimeState.FixedStepCount);
        Pointer.Move(centre + new Vector2(0.5f * Host.Screen.Width / 3f, 0f));
        Seconds(1.5);
        Assert.Equal(0.5f, Player.transform.localPosition.x, 0.05f);
        Release();
    }
}
