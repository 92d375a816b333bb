/*
 * Checks what the player's finish sets off, namely the result table, the pay, the hidden name
 * labels and the end of the level, along with the ranking before it. Full rides cover both race
 * scenes, while other tests use MovePlayerNearFinish to skip most of the slide. They wait for the
 * "Finish" line before reading results, because the table and the reward are filled in at that
 * point. Table row i and entry i of FinalPLayers describe the same racer, which is how names,
 * rewards and progress are matched.
 */
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Race;

public sealed class FinishTests : RaceFixture
{
    [Trait("Category", "Long")]
    [Theory]
    [InlineData(RaceScenes.First)]
    [InlineData(RaceScenes.Second)]
    public void ARaceWithoutSteering_ReachesTheFinish_InUnderAMinuteAndAQuarter(string scene)
    {
        StartRace(scene);
        StartAndRelease();
        var go = Host.TimeState.Time - 0.05;
        // The limit of 80 s lies above the allowed 75, so a slightly slow race fails on the range
        // below, which reports its actual time.
        Assert.True(RunUntil(() => Logged("Finish"), 80));
        Assert.InRange(Host.TimeState.Time - go, 45.0, 75.0);
        Assert.True(RunUntil(LevelCompleteShown, 6));
    }

    [Fact]
    public void Finish_ListsEveryRacerByProgress_AndPaysThePlaces()
    {
        StartRace(seed: 3);
        StartAndRelease();
        Seconds(20);
        var before = new List<(SplineFollower Follower, double Percent)>();
        MovePlayerNearFinish(3f);
        Assert.True(RunUntil(() => Logged("Finish"), 3));
        // Progress is read before any further frame runs, because the rivals ride on and would
        // soon no longer match the listed order.
        foreach (var f in Race.followers)
        {
            before.Add((f, f.GetPercent()));
        }

        var rows = Race.DataParent.transform;
        Assert.Equal(8, rows.childCount);
        Assert.Equal(Race.followers.Length, Race.FinalPLayers.Count);
        // A set drops repeats, so the five lower rows shrink to the distinct amounts drawn.
        // Another seed, or a change in the random draws before the finish, could leave just one of
        // them.
        var pastThird = new HashSet<int>();
        for (var i = 0; i < rows.childCount; i++)
        {
            var row = rows.GetChild(i);
            Assert.Equal(OrdinalText.Of(i + 1), TextOf(row.GetChild(0)));
            Assert.Equal(Race.FinalPLayers[i].GetComponent<CharacterDataScript>()!.charactername, TextOf(row.GetChild(1)));
            var reward = int.Parse(TextOf(row.GetChild(2)), CultureInfo.InvariantCulture);
            Assert.Contains(reward, i switch { 0 => [300], 1 => [250], 2 => [200], _ => new[] { 100, 75 } });
            if (i >= 3)
            {
                pastThird.Add(reward);
            }
            Assert.Equal(i == 0, row.GetChild(3).gameObject.activeSelf);
            if (i > 0)
            {
                // Leader first: nobody listed below a racer who was further down the slide.
                var above = before.Find(b => b.Follower.gameObject == Race.FinalPLayers[i - 1]).Percent;
                var here = before.Find(b => b.Follower.gameObject == Race.FinalPLayers[i]).Percent;
                // Allows a small difference between the moment of ranking and this reading: with
                // 0.950 above, 0.951 here passes and 0.953 fails.
                Assert.True(above >= here - 0.002, $"row {i} is ahead of row {i - 1}");
            }
        }
        // Lower places draw their pay at random, so the expected amount is read from the player's
        // own row and not worked out again.
        var mine = Race.FinalPLayers.IndexOf(PlayerFollower.gameObject);
        var paid = TextOf(rows.GetChild(mine).GetChild(2));
        Assert.Equal(int.Parse(paid, CultureInfo.InvariantCulture), Race.PlayerReward);
        Assert.True(Logged("Player Coins : " + paid));
        Assert.True(Physics.GetIgnoreLayerCollision(LayerNames.Player, LayerNames.Enemy));
        // From 4th down each row draws 100 or 75 afresh; this seed's five rows draw both.
        Assert.Equal([75, 100], pastThird.Order());

        // The level is complete 2 s after the dive reaches the pool.
        var body = Player.GetComponent<Rigidbody>()!;
        // Gravity being switched off on the player's body marks the end of the dive, and the two
        // seconds are timed from there.
        Assert.True(RunUntil(() => !body.useGravity, 3), "the dive never reached the pool");
        var splash = Host.TimeState.Time;
        Assert.True(RunUntil(LevelCompleteShown, 3));
        Assert.Equal(2.0, Host.TimeState.Time - splash, 0.04);
    }

    [Fact]
    public void CrossingTheFinishAgain_ChangesNothing()
    {
        StartRace();
        StartAndRelease();
        Seconds(2);
        MovePlayerNearFinish(3f);
        Assert.True(RunUntil(() => Logged("Finish"), 3));
        var reward = Race.PlayerReward;
        var finish = GameObject.Find("Finish")!.transform;
        // Back up the slide and through the line once more.
        Player.transform.position = finish.position - (finish.forward * 3f);
        // Frames run between the two moves so that the player is really seen away from the line
        // before it returns to it.
        Frames(3);
        Player.transform.position = finish.position;
        Frames(3);
        Assert.Equal(1, Host.LogSink.Entries.Count(e => e.Message == "Finish"));
        Assert.Equal(8, Race.DataParent.transform.childCount);
        Assert.Equal(8, Race.FinalPLayers.Count);
        Assert.Equal(reward, Race.PlayerReward);
    }

    [Fact]
    public void Finish_HidesTheRivalsNameLabels_WhileTheRivalsRaceOn()
    {
        StartRace();
        StartAndRelease();
        Seconds(4);
        MovePlayerNearFinish(3f);
        Assert.True(RunUntil(() => Logged("Finish"), 3));
        Frames(1);
        Assert.Equal(7, Race.NamesTexts.Length);
        var before = new float[7];
        for (var i = 0; i < 7; i++)
        {
            var label = Race.NamesTexts[i]!;
            Assert.False(label.activeInHierarchy, $"label {i} still shows");
            // Label i must be the very object that rival i writes its name to, which ties the two
            // orders together.
            Assert.Same(Rival(i).nameText.gameObject, label);
            // The label's object is switched off on its own; the rival must stay enabled, or it
            // would stop racing.
            Assert.True(Rival(i).isActiveAndEnabled, $"rival {i} was switched off with its label");
            before[i] = RivalFollower(i).GetDistance();
        }
        Seconds(1);
        for (var i = 0; i < 7; i++)
        {
            Assert.True(RivalFollower(i).GetDistance() > before[i] + 3f, $"rival {i} stopped at the player's finish");
        }
    }

    [Fact]
    public void RankingAtTheFinish_SortsLeaderFirst_KeepingLevelRacersInTheirEarlierOrder()
    {
        StartRace();
        // An earlier order that is not the grid's, and three groups of racers level with each other.
        Race.rank.Reverse();
        // A copy, so that sorting Race.rank in place cannot change the order the result is
        // compared with.
        var earlier = new List<SplineFollower>(Race.rank);
        for (var i = 0; i < Race.followers.Length; i++)
        {
            // The remainder gives 0.2, 0.3 and 0.4 in turn, so eight racers form level groups of
            // three, three and two.
            Race.followers[i].SetPercent(0.2 + ((i % 3) * 0.1));
        }
        // OrderByDescending is stable and keeps level racers in their earlier order. List.Sort
        // does not promise that, so ranking with it could fail here.
        var expected = earlier.OrderByDescending(f => f.GetPercent()).ToList();
        Race.RankBeforeComplete();
        Assert.Equal(expected, Race.rank);
    }

    [Fact]
    public void LiveRank_CountsATie_AsTheRivalBeingAhead()
    {
        StartRace();
        // The countdown is running and nobody has been released, so the racers stay where they are
        // put until the rank is read.
        Race.SetGame();
        Frames(2);
        var at = PlayerFollower.GetPercent();
        for (var i = 0; i < 7; i++)
        {
            // Rivals 0 to 2 are level with the player and the other four just behind. Counting the
            // three ties as ahead gives 4th; once they too are moved back, nobody is left ahead
            // and the player is 1st.
            RivalFollower(i).SetPercent(i < 3 ? at : at - 0.01);
        }
        Frames(1);
        Assert.Equal("4th", Race.liveRankingText.text);
        Assert.False(Race.crown.activeSelf);

        for (var i = 0; i < 3; i++)
        {
            RivalFollower(i).SetPercent(at - 0.01);
        }
        Frames(1);
        Assert.Equal("1st", Race.liveRankingText.text);
        Assert.True(Race.crown.activeSelf);
    }

    /// <summary>
    /// Inactive children are searched as well, so a cell's text is found even while its panel is
    /// hidden.
    /// </summary>
    private static string TextOf(Transform t) => t.GetComponentInChildren<Text>(includeInactive: true)!.text;
}
