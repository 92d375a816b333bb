/*
 * Checks the text events that IncentNet sends to a game object chosen by name. StartIncent sets up
 * the sandbox and two Recorder components, one on the named listener and one on an object that
 * should hear nothing. The tests then load, wait past the 0.3 s delay, show, and compare the
 * recorded events in order, since the order is part of what the game relies on.
 */
using Splashdown.Engine;

namespace Splashdown.Services.Tests.Ads;

public sealed class IncentNetTests : SandboxFixture
{
    private Recorder listener = null!;
    private Recorder bystander = null!;

    private IncentNet StartIncent(string settings, bool windowed = false)
    {
        // The delay is appended last so that it wins over an earlier one. The settings must not be
        // empty, because the leading comma would then make an empty setting, which the parser
        // rejects.
        Start(settings + ",delay=0.3", windowed);
        listener = new GameObject("AdsManager").AddComponent<Recorder>();
        bystander = new GameObject("Bystander").AddComponent<Recorder>();
        var incent = Sandbox.Incent;
        incent.SetSdkKey("key");
        incent.Initialize();
        incent.SetEventListener("AdsManager");
        return incent;
    }

    /// <summary>
    /// The reward event carries its amount after the bar and comes before HIDDENINTER. A skipped
    /// video sends the same events without it, and a failed show sends none after the load.
    /// </summary>
    [Theory]
    [InlineData("video=finished", new[] { "LOADEDINTER", "DISPLAYEDINTER", "VIDEOBEGAN", "VIDEOSTOPPED", "REWARDAPPROVEDINFO|25", "HIDDENINTER" })]
    [InlineData("incent.result=skipped", new[] { "LOADEDINTER", "DISPLAYEDINTER", "VIDEOBEGAN", "VIDEOSTOPPED", "HIDDENINTER" })]
    [InlineData("incent.result=failed", new[] { "LOADEDINTER" })]
    [InlineData("incent.fill=0", new[] { "LOADFAILED" })]
    public void IncentivizedInterstitial_SendsItsEventsInOrder_ToTheListenerOnly(string settings, string[] expected)
    {
        var incent = StartIncent(settings + ",incent.reward=25");

        incent.LoadIncentivizedInterstitial();
        Seconds(0.4);
        // With fill=0 nothing becomes ready, so that case ends at LOADFAILED without a show.
        if (incent.IsIncentivizedInterstitialReady)
        {
            incent.ShowIncentivizedInterstitial();
        }

        Assert.Equal(expected, listener.Events);
        Assert.Empty(bystander.Events);
        Assert.False(incent.IsIncentivizedInterstitialReady);
    }

    [Fact]
    public void PreloadedInterstitial_IsDisplayedThenHidden()
    {
        var incent = StartIncent("fill=1");
        incent.PreloadInterstitial();
        Seconds(0.4);
        Assert.True(incent.HasPreloadedInterstitial);

        incent.ShowPreloadedInterstitial();

        Assert.Equal(["LOADEDINTER", "DISPLAYEDINTER", "HIDDENINTER"], listener.Events);
        Assert.False(incent.HasPreloadedInterstitial);
    }

    [Fact]
    public void WindowedIncentivizedInterstitial_PaysOnlyWhenWatchedToTheEnd()
    {
        var incent = StartIncent("length=1", windowed: true);
        incent.LoadIncentivizedInterstitial();
        Seconds(0.4);
        incent.ShowIncentivizedInterstitial();
        // The closing events are still missing, as a windowed ad stays open when Show returns.
        Assert.Equal(["LOADEDINTER", "DISPLAYEDINTER", "VIDEOBEGAN"], listener.Events);
        Assert.True(Host.Suspended);
        ClickOn(Sandbox.CurrentOverlay!.SkipRect);
        Assert.Equal("HIDDENINTER", listener.Events[^1]);
        Assert.DoesNotContain(listener.Events, e => e.StartsWith(IncentNet.RewardApprovedPrefix, StringComparison.Ordinal));

        // Clearing the list lets the second run be compared from its first event. The ad was used
        // up by the skipped show, so it has to be loaded again.
        listener.Events.Clear();
        incent.LoadIncentivizedInterstitial();
        Seconds(0.4);
        incent.ShowIncentivizedInterstitial();
        Seconds(1.1);
        // The amount is the default of 10, because the settings name no reward.
        Assert.Equal(["LOADEDINTER", "DISPLAYEDINTER", "VIDEOBEGAN", "VIDEOSTOPPED", "REWARDAPPROVEDINFO|10", "HIDDENINTER"], listener.Events);
        Assert.False(Host.Suspended);
    }

    [Fact]
    public void Events_ForAnInactiveOrUnnamedListener_AreDropped()
    {
        var incent = StartIncent("fill=1");
        listener.gameObject.SetActive(false);
        incent.LoadIncentivizedInterstitial();
        Seconds(0.4);
        // The first load covers an object that exists but is inactive, this one a name that
        // matches nothing.
        incent.SetEventListener("NoSuchObject");
        incent.PreloadInterstitial();
        Seconds(0.4);

        Assert.Empty(listener.Events);
        Assert.Equal(0, Host.LogSink.ErrorCount);
        // Losing the events does not affect the loads themselves, which both complete.
        Assert.True(incent.IsIncentivizedInterstitialReady && incent.HasPreloadedInterstitial);
    }
}
