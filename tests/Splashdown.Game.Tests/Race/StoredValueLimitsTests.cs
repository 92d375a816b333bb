using System.Globalization;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Race;

/// <summary>
/// Stored values the game never writes itself (a hand-edited store, one from another build): the race
/// still builds, plays and pays, and says once what it made of them.
/// </summary>
public sealed class StoredValueLimitsTests : RaceFixture
{
    public static TheoryData<string, int, string> OutOfRange() => new()
    {
        { StoredKeys.SelectedCharacter, 7, "stored SelectedCharacter 7 is outside 0..2; using 2" },
        { StoredKeys.SelectedCharacter, -1, "stored SelectedCharacter -1 is outside 0..2; using 0" },
        { StoredKeys.SelectedHat, 42, "stored SelectedHat 42 is outside 0..9; using 9" },
        { StoredKeys.TextureNum, -5, "stored textureNum -5 is outside 0..4; using 0" },
        { StoredKeys.TextureNum, 5, "stored textureNum 5 is outside 0..4; using 4" },
        { StoredKeys.TextureNum, int.MaxValue, "stored textureNum 2147483647 is outside 0..4; using 4" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void IndexOutsideItsList_IsClampedWithOneWarning_AndTheRacePaysAsUsual(string key, int stored, string warning)
    {
        StartRaceWith(() => Settings.SetInt(key, stored));
        RaceAndCollect();

        Assert.Equal(Race.PlayerReward, Settings.GetInt(StoredKeys.Cash));
        Assert.True(Race.PlayerReward > 0);
        Assert.True(Race.HomeBtn.activeSelf);
        Assert.Equal(0, Host.LogSink.ErrorCount);
        Assert.Equal([warning], Warnings());
        var used = int.Parse(warning[(warning.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
        switch (key)
        {
            case StoredKeys.SelectedCharacter:
                Assert.Same(Race.avatars[used], Race.characterAnim.avatar);
                break;
            case StoredKeys.SelectedHat:
                Assert.Equal(used, HatSelection.selectedHatNum);
                Assert.True(HatSelection.SelectedHat!.activeSelf);
                break;
            default:
                // The collect put on the texture it read and stored the next one round.
                Assert.Same(Race.slideTextures[used], Race.slideMat.mainTexture);
                Assert.Equal((used + 1) % 5, Settings.GetInt(StoredKeys.TextureNum));
                break;
        }
        // The stored value is left for other readers; it is not rewritten in range.
        Assert.Equal(key == StoredKeys.TextureNum ? (used + 1) % 5 : stored, Settings.GetInt(key));
    }

    [Fact]
    public void CountersAtTheTop_StayThere_InsteadOfTurningNegative()
    {
        StartRaceWith(() =>
        {
            Settings.SetInt(StoredKeys.Cash, int.MaxValue - 20);
            Settings.SetInt(StoredKeys.PreLevel, int.MaxValue);
            Settings.SetInt(StoredKeys.NextLevel, int.MaxValue);
            Settings.SetInt(StoredKeys.AdsCaller, int.MaxValue);
        });
        RaceAndCollect();

        Assert.Equal(int.MaxValue, Settings.GetInt(StoredKeys.Cash));
        Assert.Equal(int.MaxValue.ToString(CultureInfo.InvariantCulture), Race.coinsText.text);
        Assert.Equal(int.MaxValue, Settings.GetInt(StoredKeys.PreLevel));
        Assert.Equal(int.MaxValue, Settings.GetInt(StoredKeys.NextLevel));
        Click("LevelRestartButton");
        Assert.Equal(int.MaxValue, Settings.GetInt(StoredKeys.AdsCaller));
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    private void StartRaceWith(Action prepare)
    {
        StartRun();
        prepare();
        GameScenes.RegisterAll(Host.Scenes);
        Host.LoadSceneNow(RaceScenes.First);
        Frames(2);
    }

    /// <summary>Starts the race, puts the player just before the finish, and collects once the results are up and the count-up ends.</summary>
    private void RaceAndCollect()
    {
        Click("StartButton");
        Seconds(ReleaseDelay);
        MovePlayerNearFinish();
        Assert.True(RunUntil(LevelCompleteShown, 8), "the race never reached its results");
        Click("CollectButton");
        Seconds(1.5);
    }

    /// <summary>Presses and releases on the control named <paramref name="name"/>, as a player's click.</summary>
    private void Click(string name)
    {
        var errors = Host.LogSink.ErrorCount;
        Host.InputSource = ScriptedInput.Parse([Host.TimeState.UnscaledTime.ToString("R", CultureInfo.InvariantCulture) + " click " + name]);
        Frames(3);
        Assert.True(Host.LogSink.ErrorCount == errors, $"clicking {name} failed");
    }

    private List<string> Warnings() =>
        Host.LogSink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
}
