/*
 * Tests the store panel, where watching videos earns cash. Each deal counts its finished videos
 * under its own GetWatchVideo key, pays its reward when the count meets the target, and then
 * starts again from 0. OpenStore enters through the character selection scene, with an options
 * string that decides how videos and the network behave. The lucky taps are counted apart from the
 * deals, by StoreScript.
 */
using Splashdown.Engine;
using Splashdown.Game.Store;
using Splashdown.Game.Tests.Shell;

namespace Splashdown.Game.Tests.Store;

public sealed class VideoStoreTests : MenuFixture
{
    /// <summary>
    /// By default each video is available and finishes, so one click on a deal counts one video.
    /// The prepare step fills Settings before the scene reads them.
    /// </summary>
    private WatchVideoStore OpenStore(string ads = "fill=1,delay=0,video=finished", Action? prepare = null)
    {
        Open("CharcterSelection", ads, prepare);
        Click("StoreButton");
        return Find<WatchVideoStore>();
    }

    [Fact]
    public void Store_ShowsEachDealsProgressTargetAndReward()
    {
        // Keys and buttons count from 1 but the label arrays from 0, so GetWatchVideo3 shows up at
        // index 2.
        var store = OpenStore(prepare: () => Settings.SetInt("GetWatchVideo3", 2));
        Assert.Equal(["0", "0", "2", "0"], store.watchvideoCount.Select(t => t.text));
        Assert.Equal([" / 1", " / 3", " / 5", " / 10"], store.TotalWatchVideoText.Select(t => t.text));
        Assert.Equal(["100", "400", "750", "1600"], store.rewardText.Select(t => t.text));
    }

    [Fact]
    public void DealOfThree_PaysOnTheThirdVideo_AndStartsAgain()
    {
        var store = OpenStore();
        Click("DealButton2");
        Click("DealButton2");
        Assert.Equal((0, 2, "2"), (Settings.GetInt("Cash"), Settings.GetInt("GetWatchVideo2"), store.watchvideoCount[1].text));

        Click("DealButton2");
        // The third video pays 400 and puts the progress back to 0 in the same step; the fourth
        // then counts 1 and pays nothing.
        Assert.Equal((400, 0, "0", "400"), (Settings.GetInt("Cash"), Settings.GetInt("GetWatchVideo2"), store.watchvideoCount[1].text, store.money.text));

        Click("DealButton2");
        Assert.Equal((400, 1), (Settings.GetInt("Cash"), Settings.GetInt("GetWatchVideo2")));
    }

    [Fact]
    public void DealReward_StopsAtTheLargestBalance_InsteadOfTurningNegative()
    {
        var store = OpenStore(prepare: () => Settings.SetInt("Cash", int.MaxValue - 50));
        // Deal 1 pays 100 with room for only 50, so a plain int addition would wrap to a negative
        // balance.
        Click("DealButton1");
        Assert.Equal((int.MaxValue, "2147483647"), (Settings.GetInt("Cash"), store.money.text));
    }

    [Fact]
    public void ADealPastItsTarget_NeverPays()
    {
        // Progress left above the target (a target lowered since, or a store copied from elsewhere).
        var store = OpenStore(prepare: () => Settings.SetInt("GetWatchVideo2", 4));
        Click("DealButton2");
        // Progress goes from 4 to 5 and stays there. Payment needs the count to equal the target
        // of 3, so a larger count neither pays nor resets.
        Assert.Equal((0, 5, "5"), (Settings.GetInt("Cash"), Settings.GetInt("GetWatchVideo2"), store.watchvideoCount[1].text));
    }

    [Fact]
    public void TwoDeals_CountApart()
    {
        var store = OpenStore();
        Click("DealButton3");
        Click("DealButton4");
        Click("DealButton3");
        Assert.Equal((2, 1, 0), (Settings.GetInt("GetWatchVideo3"), Settings.GetInt("GetWatchVideo4"), Settings.GetInt("Cash")));
        Assert.Equal(["0", "0", "2", "1"], store.watchvideoCount.Select(t => t.text));
    }

    /// <summary>
    /// Deals run from 1 to 4, so 0 and 5 fall just outside and are dropped without a notice. Deal 1
    /// is valid, but offline it raises the error panel.
    /// </summary>
    [Theory]
    [InlineData("reachable=true", 0, false)]
    [InlineData("reachable=true", 5, false)]
    [InlineData("reachable=false", 1, true)]
    public void ChoosingADeal_IgnoresUnknownDeals_AndWarnsWhenOffline(string ads, int deal, bool warned)
    {
        var store = OpenStore("fill=1,delay=0,video=finished," + ads);
        // Comparing the number of entries shows that a refused deal does not create a progress
        // key.
        var before = Settings.GetEntries().Count;
        store.BtnClick(deal);
        Assert.Equal((0, warned), (store.CurrentVideoNo, store.erroPanel.activeSelf));
        Assert.Equal(before, Settings.GetEntries().Count);
    }

    [Fact]
    public void Offline_DealButtonsShowTheNotice_AndCountNothing()
    {
        var store = OpenStore("fill=1,delay=0,video=finished,reachable=false");
        Click("DealButton1");
        Assert.True(store.erroPanel.activeSelf);
        Assert.Equal((0, 0), (Settings.GetInt("GetWatchVideo1"), Settings.GetInt("Cash")));
        Click("ErrorOkButton");
        Assert.False(store.erroPanel.activeSelf);
    }

    [Fact]
    public void LuckyTaps_CountOneTwo_ThenStartAgainAtTheTarget()
    {
        OpenStore();
        var counter = Find<StoreScript>();
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Click("1");
            shown.Add(counter.VideoCountText[0].text);
        }
        Assert.Equal(["1", "2", "0"], shown);
        // The label wraps to 0 on the third tap, but the stored count stays at 3, so the two
        // differ from here on.
        Assert.Equal(3, Settings.GetInt("Video1"));
        Assert.True(Logged("Award USER: "));
    }

    [Fact]
    public void Close_HidesTheStore()
    {
        OpenStore();
        Click("StoreCloseButton");
        // The selection script holds the panel, so its state is read there and not from the store.
        Assert.False(Find<CharacterSelectionScript>().StorePanel.activeSelf);
    }
}
