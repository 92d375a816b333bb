/*
 * Brings racers into contact with ducks, side bumpers and each other, and checks what follows for
 * the player, the rival and the race state. Tests call StartRace and then StartAndRelease, because
 * racers stand still until the countdown lets them go. A rival is placed in two steps, along the
 * slide through its follower and across the channel through its rider's localPosition.x, and both
 * must match for a contact to happen. RunUntil then waits for the result under a time limit, so a
 * missed contact fails instead of hanging.
 */
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

public sealed class CollisionTests : RaceFixture
{
    [Trait("Category", "Long")]
    [Fact]
    public void SteeringIntoADuck_EndsTheRace()
    {
        StartRace();
        // Empties the record of played clips so that the single "fail" counted below can only come
        // from this run.
        Audio.ClearPlayed();
        StartAndRelease();
        // A duck sits 112 m down the first slide, 0.8 right of the centre line.
        RunUntil(() => PlayerDistance >= 100f, 20);
        // Steering starts about 12 m before the duck, which leaves room to reach its line in time.
        SteerTo(0.8f);
        Assert.True(RunUntil(() => MyGameController.gameState == GameState.GAMEOVER, 5));
        Release();
        Assert.InRange(PlayerDistance, 106f, 113f);
        Assert.Equal(PlayerController.CONTROLMODE.NONE, Player.ControlMode);
        Assert.Equal(1, Audio.CountPlayed("fail"));
        Assert.Equal(1f, Race.GAMEOVER.alpha);
        Assert.Equal(0f, Race.GAME.alpha);
        Assert.False(Race.crown.activeSelf);
    }

    [Fact]
    public void Regression_ACrashedPlayerStaysWhereItCrashed_InsteadOfRidingOnToTheFinish()
    {
        StartRace();
        StartAndRelease();
        RunUntil(() => PlayerDistance >= 100f, 20);
        SteerTo(0.8f);
        Assert.True(RunUntil(() => MyGameController.gameState == GameState.GAMEOVER, 5));
        Release();
        var crashed = Player.transform.position;
        // A full minute is run so that even a slow drift adds up to more than the half metre
        // allowed below.
        Seconds(60);
        Assert.Equal(GameState.GAMEOVER, MyGameController.gameState);
        Assert.False(Logged("Finish"));
        Assert.True(Vector3.Distance(crashed, Player.transform.position) < 0.5f);
    }

    [Fact]
    public void ARivalOnADucksLine_HitsIt_AndLeavesTheRace_ItsPlaceStillRanked()
    {
        StartRace();
        StartAndRelease();
        // Ruby, at the back of the grid, rides the line of the duck 112 m down the first slide.
        var rival = Rival(6);
        var follower = RivalFollower(6);
        rival.angleSmooth = 0f;
        // 8 m short of the duck, so the rival rides into it by itself within the three seconds
        // allowed.
        follower.SetDistance(104f);
        rival.transform.localPosition = new Vector3(0.8f, rival.transform.localPosition.y, 0f);
        Assert.True(RunUntil(() => rival.IsDestroyed, 3), "the rival rode through the duck");
        var stopped = follower.GetDistance();
        Assert.InRange(stopped, 108f, 113f);
        Seconds(1);
        // Only the rider is destroyed. Its follower stays in Race.followers and must hold exactly
        // this distance, so the ranking still has a place for it.
        Assert.Equal(stopped, follower.GetDistance());
        Assert.Contains(follower, Race.followers);
        Assert.NotEqual(GameState.GAMEOVER, MyGameController.gameState);
    }

    [Fact]
    public void ARiderShovedAlongTheChannel_SlidesBackToItsSeat_SoItsOffsetSaysWhereItIs()
    {
        StartRace();
        StartAndRelease();
        Seconds(1);
        // A bump from behind: a metre and a half ahead of its place, moving on faster than the field.
        var rival = Rival(3);
        var p = rival.transform.localPosition;
        rival.transform.localPosition = new Vector3(p.x, p.y, 1.5f);
        rival.GetComponent<Rigidbody>()!.velocity += rival.transform.forward * 3f;
        Seconds(0.5);
        // Still in ROAD mode, so the rival got back to its seat while riding and was not thrown
        // into the air by the bump.
        Assert.Equal(AIController.CONTROLMODE.ROAD, rival.ControlMode);
        Assert.True(MathF.Abs(rival.transform.localPosition.z) < 0.05f, $"still {rival.transform.localPosition.z:F2} m off its seat");
    }

    [Fact]
    public void HoldingTheCentre_PassesEveryDuck()
    {
        StartRace();
        StartAndRelease();
        Assert.True(RunUntil(() => Logged("Finish"), 75));
        Assert.NotEqual(GameState.GAMEOVER, MyGameController.gameState);
    }

    /// <summary>
    /// The offset is negated when the rival is placed: 0.4 puts it 0.4 behind the player, and -0.4
    /// puts it 0.4 in front. At 0 the two are level, and that tie belongs to the boost.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, true)] // the player just behind or level: the rival boosts away
    [InlineData(0f, true)]
    [InlineData(0.4f, false)] // the player ahead: the rival is knocked
    public void BumpingARival_BoostsItWhenThePlayerIsBehind_AndKnocksItWhenThePlayerIsAhead(float playerAhead, bool boosts)
    {
        StartRace();
        StartAndRelease();
        // Ruby starts at the back of the grid, a second and a half from the first bumpers.
        Seconds(0.3);
        var rival = Rival(6);
        var follower = RivalFollower(6);
        // COINS is static and may already hold a balance, so the 15 for a knock is checked as a
        // difference.
        var coins = GameController.COINS;
        // Line them up on the same line across the channel, touching.
        follower.SetPercent(follower.spline!.Travel(PlayerFollower.GetPercent(), -playerAhead));
        rival.transform.localPosition = new Vector3(0f, rival.transform.localPosition.y, 0f);
        Frames(3);
        if (boosts)
        {
            Assert.True(rival.CruiseSpeed > 10f, $"cruising at {rival.CruiseSpeed}");
            Assert.Equal("Ruby", rival.nameText.text);
            // The boost eases back to the rival's own cruising speed, not to the field's starting speed.
            Seconds(6);
            Assert.Equal(rival.initialSpeed, rival.CruiseSpeed);
            // Keeps the check above meaningful: if both speeds were equal, it could not tell which
            // of them the boost had eased back to.
            Assert.NotEqual(Race.EnemySpeed, rival.CruiseSpeed);
        }
        else
        {
            Assert.Equal("", rival.nameText.text);
            Assert.Equal(coins + 15, GameController.COINS);
        }
    }

    [Theory]
    [InlineData(1, 25f, -1f, "Hit Left")]
    [InlineData(2, 62f, 1f, "Hit Right")]
    public void ARivalBrushingASideBumper_IsThrownOffTheSlide(int rivalIndex, float at, float side, string line)
    {
        StartRace();
        StartAndRelease();
        var rival = Rival(rivalIndex);
        RivalFollower(rivalIndex).SetDistance(at);
        // side gives the sign: -1 puts the rider at x = -0.85 for the left bumper and 1 puts it at
        // 0.85 for the right one.
        rival.transform.localPosition = new Vector3(side * 0.85f, rival.transform.localPosition.y, 0f);
        Assert.True(RunUntil(() => rival.IsFlying(), 1));
        Assert.True(Logged(line));
        Assert.True(Logged("Flying Ai Player"));
        var fastestFall = 0f;
        Assert.True(RunUntil(() =>
        {
            // The peak is recorded while waiting, because fallingSpeed is back at its tuning value
            // once the rival has landed, as the last check shows.
            fastestFall = MathF.Max(fastestFall, rival.fallingSpeed);
            return !rival.IsFlying();
        }, 5), "the rival never came down on the slide");
        Assert.True(fastestFall > 2f, $"the fall only reached {fastestFall} m/s");
        Assert.Equal(Content.Race.RaceTuning.FallingSpeed, rival.fallingSpeed);
    }

    [Fact]
    public void BumpsStopOnceAnyoneFinishes_AndStayOffAfterARestart()
    {
        StartRace();
        // Shows that the two layers do collide at the start, so the later change must come from
        // the finish.
        Assert.False(Physics.GetIgnoreLayerCollision(LayerNames.Player, LayerNames.Enemy));
        StartAndRelease();
        // The leading rival reaches the finish first.
        var leader = RivalFollower(0);
        var finish = GameObject.Find("Finish")!.transform.position;
        // Project turns the finish position into a place on the spline and Travel steps back 2
        // from it, so the leader crosses almost at once.
        leader.SetPercent(leader.spline!.Travel(leader.spline.Project(finish), -2f));
        Assert.True(RunUntil(() => Physics.GetIgnoreLayerCollision(LayerNames.Player, LayerNames.Enemy), 2));
        var race = Race;
        race.RestartLevel();
        // Waits for a controller that is neither null nor the old one, since the restart does not
        // replace it at once.
        Assert.True(RunUntil(() => MyGameController.instance is { } next && !ReferenceEquals(next, race), 3));
        // Ignored layer pairs belong to Physics and not to a scene, so the setting outlives the
        // reload.
        Assert.True(Physics.GetIgnoreLayerCollision(LayerNames.Player, LayerNames.Enemy));
    }
}
