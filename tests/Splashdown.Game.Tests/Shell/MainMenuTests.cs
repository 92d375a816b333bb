/*
 * Drives the splash screen and main menu by clicks and simulated time, and checks the resulting
 * scene, stored settings, quit request, opened pages and drawn text. Open starts a run, applies
 * the test's prepare callback and only then loads the scene, so stored values must be set there to
 * be seen at start. Most click tests store Accept as 1 first, because the privacy notice otherwise
 * covers the menu. The store button tests replace or inspect the host's platform, which records
 * the pages it opened.
 */
using Splashdown.Engine;
using Splashdown.Game.Shell;
using Splashdown.Services;

namespace Splashdown.Game.Tests.Shell;

public sealed class MainMenuTests : MenuFixture
{
    [Fact]
    public void FirstStart_ShowsNoCash_ThePrivacyNotice_AndPlaysTheMusic()
    {
        Open("MainMenu");
        Assert.Equal("0", Find<MainMenuScript>().cashText.text);
        Assert.True(Any("PrivacyDial").activeSelf);
        Assert.True(Named("MAINMEUSOUND").GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void Accept_StoresTheConsent_AndTheNoticeStaysHiddenOnLaterVisits()
    {
        Open("MainMenu");
        Click("AcceptButton");
        Assert.False(Any("PrivacyDial").activeSelf);
        Assert.Equal(1, Settings.GetInt("Accept"));

        // Leaving and coming back loads the menu afresh, so the notice can only stay hidden
        // because of the stored value.
        Visit("CharcterSelection");
        Visit("MainMenu");
        Assert.False(Any("PrivacyDial").activeSelf);
    }

    /// <summary>
    /// The clicks are made in order, and the first one decides the stored consent: 0 for
    /// DeclineButton, so that the notice is there to be declined, and 1 for the others.
    /// </summary>
    [Theory]
    [InlineData(true, "DeclineButton")]
    [InlineData(true, "ExitButton", "ConfirmExitButton")]
    [InlineData(false, "ExitButton", "CancelExitButton")]
    public void LeavingTheGame_QuitsOnlyWhenConfirmed(bool quits, params string[] clicks)
    {
        // Declining is the privacy notice's way out; the exit button sits under that notice until it is accepted.
        Open("MainMenu", prepare: () => Settings.SetInt("Accept", clicks[0] == "DeclineButton" ? 0 : 1));
        foreach (var name in clicks)
        {
            Click(name);
        }
        Assert.Equal(quits, Host.QuitRequested);
        if (!quits)
        {
            Assert.False(Any("ExitDialouge").activeSelf);
        }
    }

    [Fact]
    public void RewardedVideoCash_Adds500EachTime()
    {
        Open("MainMenu", prepare: () => Settings.SetInt("Cash", 75));
        var menu = Find<MainMenuScript>();
        menu.AddCashOnRewardedVideo();
        menu.AddCashOnRewardedVideo();
        // 75 + 2 x 500 = 1075, in the store and on the label alike.
        Assert.Equal((1075, "1075"), (Settings.GetInt("Cash"), menu.cashText.text));
    }

    [Fact]
    public void RewardedVideoCash_StopsAtTheLargestBalance_InsteadOfTurningNegative()
    {
        // Only 100 short of the largest int, so adding 500 in plain int arithmetic would wrap to a
        // negative balance; the sum has to stop at 2147483647.
        Open("MainMenu", prepare: () => Settings.SetInt("Cash", int.MaxValue - 100));
        var menu = Find<MainMenuScript>();
        menu.AddCashOnRewardedVideo();
        Assert.Equal((int.MaxValue, "2147483647"), (Settings.GetInt("Cash"), menu.cashText.text));
    }

    [Fact]
    public void Play_ShowsTheLoadingScreen_AndOpensTheCharactersFourSecondsLater()
    {
        Open("MainMenu", prepare: () => Settings.SetInt("Accept", 1));
        Click("PlayButton");
        Assert.True(Any("Loading").activeSelf);
        // The two waits bracket the delay: still on the menu after 3.8 s, gone after 4.1 s. Click
        // has already run three frames, which is why the first wait stays clear of 4 s.
        Seconds(3.8);
        Assert.Equal("MainMenu", ActiveScene);
        Seconds(0.3);
        Assert.Equal("CharcterSelection", ActiveScene);
    }

    [Fact]
    public void Splash_OpensTheMainMenu_AfterItsThreeSeconds()
    {
        Open("Splash");
        // Bracketed in the same way, at 2.8 s and 3.1 s; the two frames Visit runs count towards
        // the three seconds.
        Seconds(2.8);
        Assert.Equal("Splash", ActiveScene);
        Seconds(0.3);
        Assert.Equal("MainMenu", ActiveScene);
    }

    [Theory]
    [InlineData("RateButton", "market://details?id=com.corvane.aquapark")]
    [InlineData("MoreGamesButton", "https://play.google.com/store/apps/developer?id=Corvane+Games")]
    public void StoreButtons_HandTheirPageToTheOpener(string button, string url)
    {
        Open("MainMenu", prepare: () => Settings.SetInt("Accept", 1));
        Click(button);
        // The store app's own address is recorded for the rate button: the web page is not tried
        // when the first address opens.
        Assert.Equal([url], ((DesktopPlatform)Host.Platform).OpenedUrls);
    }

    // The desktop has no handler for the store app's addresses; a browser may or may not be there.
    [Theory]
    [InlineData("RateButton", "https", new[] { "https://play.google.com/store/apps/details?id=com.corvane.aquapark" }, false)]
    [InlineData("RateButton", "", new string[0], true)]
    [InlineData("RateButton", "market", new[] { "market://details?id=com.corvane.aquapark" }, false)]
    [InlineData("MoreGamesButton", "", new string[0], true)]
    public void StoreButtons_FallBackToTheWebPage_AndSayWhenNothingOpens(string button, string opens, string[] opened, bool told)
    {
        // opens is the one address scheme the launcher accepts, and an empty string means it
        // accepts none. With "https" the rate button's first address is refused and its web page
        // opens; with "market" the first address opens and no fallback follows; with none, nothing
        // is recorded and the toast appears. The platform is replaced in prepare, before the menu
        // loads.
        Open("MainMenu", prepare: () =>
        {
            Settings.SetInt("Accept", 1);
            var launcher = new RecordingLauncher { Decide = start => opens.Length > 0 && start.ArgumentList[0].StartsWith(opens + ":", StringComparison.Ordinal) };
            Host.Platform = new DesktopPlatform("com.corvane.aquapark", Services.Network, launcher);
        });
        Click(button);
        Assert.Equal(opened, ((DesktopPlatform)Host.Platform).OpenedUrls);
        var toasts = ((LogToasts)Services.Toasts).Shown.Select(t => t.Message);
        // Where a page did open, the list must be empty, so a stray toast fails the test as well.
        Assert.Equal(told ? [StoreLinks.NothingOpenedToast] : [], toasts);
    }

    // Seven figures of cash fit every cash label: the label shrinks its type rather than cut digits off.
    [Theory]
    [InlineData("MainMenu", null)]
    [InlineData("CharcterSelection", null)]
    [InlineData("CharcterSelection", "StoreButton")]
    [InlineData("AquaSlide1", null)]
    public void ABigCash_ShowsEveryDigit(string scene, string? open)
    {
        Open(scene, prepare: () =>
        {
            Settings.SetInt("Accept", 1);
            Settings.SetInt("Cash", 1234567);
        });
        if (open is not null)
        {
            Click(open);
        }
        // Searches the text that is drawn, not the label's text property, which would hold all
        // seven digits even if some were cut off on screen.
        Assert.True(EventSystem.Of(Host).DrawList.TryFindText("1234567", out _), "the cash is cut short");
    }
}
