/*
 * Checks how a watched rewarded ad, or a raw IncentNet event string, turns into a payout. Each
 * test starts a headless run, sets the static Data_Corvane.VideoType and, where a park should be
 * paid, the static Data_Corvane.Park. It then calls RewardedAdWatched, asks the store for an ad,
 * or hands the listener an event. Those statics choose what is paid and to whom, so they have to
 * be set before the reward is triggered.
 */
using Splashdown.Content.Ads;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Store;

namespace Splashdown.Game.Tests.Ads;

public sealed class RewardTests : GameFixture
{
    /// <summary>
    /// Records each payout as text in call order, so one list comparison catches a wrong amount, a
    /// wrong kind, a repeat or a wrong order.
    /// </summary>
    private sealed class FakePark : IParkVideoRewards
    {
        public readonly List<string> Paid = new();

        public void AddCoins(int coins) => Paid.Add("coins " + coins);

        public void RewardUserOnVideoComplete() => Paid.Add("tube");

        public void BuyTicketSucessfully() => Paid.Add("ticket");
    }

    /// <summary>
    /// Finds the listener by name in the running scene, so it can only be used after StartRun.
    /// </summary>
    private static IncentNet_Corvane Listener() => GameObject.Find(AdsBootstrap.IncentListenerName)!.GetComponent<IncentNet_Corvane>()!;

    [Fact]
    public void ParkKinds_PayOnceEach_ThroughThePark()
    {
        StartRun();
        var park = new FakePark();
        Data_Corvane.Park = park;
        // Kind 2 pays 100 coins, kind 3 the tube and kind 4 the ticket. The exact list also proves
        // that no kind pays twice.
        foreach (var kind in new[] { 2, 3, 4 })
        {
            Data_Corvane.VideoType = kind;
            Data_Corvane.RewardedAdWatched();
        }
        Assert.Equal(["coins 100", "tube", "ticket"], park.Paid);
        Assert.True(Logged("Reward Received and Video Type4"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    public void AKindWhoseScreenIsGone_PaysNothing_AndStoresNothing(int kind)
    {
        StartRun();
        Frames(2);
        // Counted after two frames, so that entries written while the run starts are not put down
        // to the reward. Kind 2 would pay a park, but none is assigned here.
        var before = Settings.GetEntries().Count;
        Data_Corvane.VideoType = kind;
        Data_Corvane.RewardedAdWatched();
        Assert.True(Logged("Reward Received and Video Type" + kind));
        Assert.Equal(before, Settings.GetEntries().Count);
    }

    [Fact]
    public void StoreKind_CountsTowardTheChosenDeal()
    {
        StartRun();
        WatchVideoStore store = null!;
        Load("store", 42, () =>
        {
            var go = new GameObject("Store");
            store = go.AddComponent<WatchVideoStore>();
            store.numberOfvideo = [2, 3, 4, 5];
            store.reward = [100, 200, 300, 400];
            store.watchvideoCount = Texts(go, 4);
            store.TotalWatchVideoText = Texts(go, 4);
            store.rewardText = Texts(go, 4);
            store.money = Texts(go, 1)[0];
            store.erroPanel = new GameObject("Error");
        });
        Frames(1);
        // Deals are numbered from 1 and the arrays from 0: deal 1 needs numberOfvideo[0] = 2
        // videos and pays reward[0] = 100. The second call completes it, so the stored and shown
        // counts are back at 0.
        store.ShowRewardedAd(1);
        store.ShowRewardedAd(1);
        Assert.Equal(100, Settings.GetInt("Cash"));
        Assert.Equal(0, Settings.GetInt("GetWatchVideo1"));
        Assert.Equal("0", store.watchvideoCount[0].text);
    }

    internal static Text[] Texts(GameObject parent, int n)
    {
        var texts = new Text[n];
        for (var i = 0; i < n; i++)
        {
            var go = new GameObject("t" + i);
            go.transform.SetParent(parent.transform);
            texts[i] = go.AddComponent<Text>();
        }
        return texts;
    }

    [Fact]
    public void IncentReward_Offline_PaysNothing()
    {
        StartRun("reachable=false");
        Frames(2);
        var park = new FakePark();
        Data_Corvane.Park = park;
        Data_Corvane.VideoType = 2;
        Listener().onIncentNetEventReceived("REWARDAPPROVEDINFO|10");
        Assert.Empty(park.Paid);
        // Offline handling ends before "a" is written; the malformed events below do write it,
        // though they pay nothing either.
        Assert.False(Settings.HasKey("a"));
    }

    /// <summary>
    /// The cases are an event with no separator, one with an empty amount and one whose amount is
    /// not a number.
    /// </summary>
    [Theory]
    [InlineData("REWARDAPPROVEDINFO")]
    [InlineData("REWARDAPPROVEDINFO|")]
    [InlineData("REWARDAPPROVEDINFO|ten")]
    public void MalformedIncentReward_PaysNothing_WithoutAnError(string ev)
    {
        StartRun();
        Frames(2);
        var park = new FakePark();
        Data_Corvane.Park = park;
        Data_Corvane.VideoType = 2;
        Listener().onIncentNetEventReceived(ev);
        Assert.Empty(park.Paid);
        Assert.Equal("rewarded ad is called", Settings.GetString("a"));
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void IncentReward_PaysAndRestoresTheVolume()
    {
        StartRun();
        Frames(2);
        var park = new FakePark();
        Data_Corvane.Park = park;
        Data_Corvane.VideoType = 2;
        var listener = Listener();
        listener.onIncentNetEventReceived("DISPLAYEDINTER");
        Assert.Equal(0f, AudioListener.volume);
        // The amount in the event does not set the payout: it says 10, while kind 2 pays its usual
        // 100 coins.
        listener.onIncentNetEventReceived("REWARDAPPROVEDINFO|10");
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(["coins 100"], park.Paid);
    }

    [Fact]
    public void LoadFailures_StopAfter100_UntilTheMenuSceneResetsTheCount()
    {
        StartRun("incent.fill=0,delay=0");
        Load("race", 5, () => { });
        Frames(2);
        var listener = Listener();
        // Fifty events more than the limit, so a count without a cap would read 150.
        for (var i = 0; i < 150; i++)
        {
            listener.onIncentNetEventReceived("LOADFAILED");
        }
        Assert.Equal(100, listener.count);
        Load("MainMenu", 1, () => { });
        listener.onIncentNetEventReceived("LOADEDINTER");
        Assert.Equal(0, listener.count);
    }
}
