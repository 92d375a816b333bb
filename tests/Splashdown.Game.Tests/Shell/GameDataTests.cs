/*
 * Checks the stored game data behind GameData: its defaults, the setting keys its accessors use,
 * what DeleteData clears and which instance stays registered across scene loads. Most tests create
 * a holder through Create, call its accessors and then read Settings directly, so a renamed key
 * fails even if getter and setter still agree. xUnit makes a new instance of the class for each
 * test, so each has its own host, disposed afterwards.
 */
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Shell;

public sealed class GameDataTests : IDisposable
{
    private readonly EngineHost host = new(new HostOptions { EchoLog = false });

    public void Dispose() => host.Dispose();

    private GameData Create(string name = "GameData")
    {
        GameData data = null!;
        host.Build(() => data = new GameObject(name).AddComponent<GameData>());
        return data;
    }

    [Fact]
    public void FreshInstall_ReadsEveryDefault()
    {
        var d = Create();
        // The four video counters are summed into one entry, expected to be 0. Guns defaults to
        // -1, the current gun index to 1 and the graphic level to 2, so a missing key does not
        // always read as 0.
        Assert.Equal(
            (0, 0, 0, 0, 1, -1, 0, 0, 0, 0, 0, 2, 1f, 3f, 0),
            (d.GetCoins(), d.GetDefultGun(), d.GetUnlockChapter(), d.GetPlayer(), d.GetCurrentGunIndex(), d.GetGuns(),
             d.GetPurchasedPlayer(), d.getAmmo(), d.GetWatchVideo1() + d.GetWatchVideo2() + d.GetWatchVideo3() + d.GetWatchVideo4(),
             d.GetFirestTimeRun(), d.GetToutial(), d.GetGraphicLevel(), d.GetVolum(), d.GetSenstivty(), d.GetSelectedGun()));
        // Reading a default must not store it.
        Assert.Empty(Settings.GetEntries());
    }

    [Fact]
    public void Accessors_WriteTheirOwnKeys()
    {
        var d = Create();
        d.SetWatchVideo3(2);
        d.SetPurchasedPlayer(7);
        d.SetVolum(0.25f);
        d.SetGuns(4);
        // The stored key really begins with "Get", although a setter writes it.
        Assert.Equal(2, Settings.GetInt("GetWatchVideo3"));
        Assert.Equal(7, Settings.GetInt("purchaseItem"));
        Assert.Equal(0.25f, Settings.GetFloat("SoundVolume"));
        Assert.Equal(4, Settings.GetInt("Guns"));
    }

    [Fact]
    public void DeleteData_LeavesPurchaseItem_AndResetsTheOthers()
    {
        var d = Create();
        d.SetCoins(50);
        d.SetGuns(3);
        d.SetAmmo(9);
        d.SetPurchasedPlayer(5);
        // "PurchasedItem" is a different key from the "purchaseItem" behind SetPurchasedPlayer:
        // DeleteData removes the first and keeps the second.
        Settings.SetInt("PurchasedItem", 1);
        d.DeleteData();
        Assert.Equal((0, -1, 0, 5), (d.GetCoins(), d.GetGuns(), d.getAmmo(), d.GetPurchasedPlayer()));
        Assert.False(Settings.HasKey("PurchasedItem"));
    }

    [Fact]
    public void Coins_AndCash_AreIndependentBalances()
    {
        var d = Create();
        d.SetCoins(40);
        Assert.Equal(0, Settings.GetInt(StoredKeys.Cash));
        Settings.SetInt(StoredKeys.Cash, 300);
        Assert.Equal(40, d.GetCoins());
    }

    [Fact]
    public void SecondHolder_DoesNotReplaceTheRegisteredOne_AndTheFirstSurvivesLoads()
    {
        host.Scenes.Register("a", 1, () => new GameObject("GameData").AddComponent<GameData>());
        host.Scenes.Register("b", 2, () => new GameObject("GameData").AddComponent<GameData>());
        host.LoadSceneNow("a");
        var first = GameData.Instance;
        host.RunFrames(1);
        SceneManager.LoadScene("b");
        // The load is only requested above, so frames must run before scene b exists.
        host.RunFrames(2);
        Assert.NotNull(first);
        Assert.Same(first, GameData.Instance);
        Assert.False(first!.IsDestroyed);
        // The second holder is not destroyed either; it lives on beside the registered one.
        Assert.Equal(2, EngineObject.FindObjectsOfType<GameData>().Length);
    }

    [Theory]
    [InlineData(1, "GetWatchVideo1")]
    [InlineData(4, "GetWatchVideo4")]
    public void BuiltKeys_UsePlainDecimalNumbers(int n, string expected)
    {
        Assert.Equal(expected, StoredKeys.GetWatchVideo(n));
        Assert.Equal("character2status", StoredKeys.CharacterStatus(2));
        Assert.Equal("YoungGirlTexture9", StoredKeys.YoungGirlTexture(9));
        Assert.Equal("Video12", StoredKeys.Video(12));
        // Same compares references, so the key has to be kept and handed out again; an equal
        // string built anew would fail.
        Assert.Same(StoredKeys.YoungBoyTexture(3), StoredKeys.YoungBoyTexture(3));
    }
}
