/*
 * Collects the race reward and checks what it stores and shows: cash, the two level numbers, the
 * slide texture and the buttons. CollectCoinsFun writes the stored values during the call, while
 * the cash text and the home button catch up over the following frames, so the tests check before
 * and after that wait.
 */
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Race;

public sealed class RewardTests : RaceFixture
{
    [Fact]
    public void Collect_StoresTheCashAtOnce_AndMovesTheLevelsAndSlideLookOn()
    {
        StartRace();
        // A balance that is not zero shows that the reward is added to the cash and does not
        // replace it.
        Settings.SetInt(StoredKeys.Cash, 40);
        StartAndRelease();
        MovePlayerNearFinish();
        Assert.True(RunUntil(LevelCompleteShown, 8));
        var reward = Race.PlayerReward;
        Assert.True(reward > 0);

        Race.CollectCoinsFun();
        // Stored before the count-up runs: leaving now loses nothing.
        Assert.Equal(40 + reward, Settings.GetInt(StoredKeys.Cash));
        Assert.Equal(2, Settings.GetInt(StoredKeys.PreLevel, 1));
        Assert.Equal(3, Settings.GetInt(StoredKeys.NextLevel, 2));
        // The collect puts on the texture at the stored index, here 0, and stores the one after
        // it.
        Assert.Equal(1, Settings.GetInt(StoredKeys.TextureNum));
        Assert.Same(Race.slideTextures[0], Race.slideMat.mainTexture);
        Assert.False(Race.collectBtn.GetComponent<Button>()!.interactable);
        Assert.False(Race.HomeBtn.activeSelf);
        Assert.True(Audio.CountPlayed("coin") >= 1);

        Seconds(1.5);
        Assert.Equal((40 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), Race.coinsText.text);
        Assert.True(Race.HomeBtn.activeSelf);
        Assert.False(Race.collectBtn.activeSelf);
    }

    [Fact]
    public void SlideTextures_CycleThroughAllFive_AndStartOver()
    {
        StartRace();
        var shown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            Race.CollectCoinsFun();
            shown.Add(Array.IndexOf(Race.slideTextures, Race.slideMat.mainTexture));
        }
        // The sixth collect reads index 0 again, since 4 + 1 wraps round, and stores 1; the level
        // numbers do not wrap, so six collects take 1 to 7 and 2 to 8.
        Assert.Equal([0, 1, 2, 3, 4, 0], shown);
        Assert.Equal(1, Settings.GetInt(StoredKeys.TextureNum));
        Assert.Equal(7, Settings.GetInt(StoredKeys.PreLevel, 1));
        Assert.Equal(8, Settings.GetInt(StoredKeys.NextLevel, 2));
        Assert.Equal(5, Race.slideTextures.Length);
        Assert.Equal(5, new HashSet<Texture?>(Race.slideTextures).Count);
    }
}
