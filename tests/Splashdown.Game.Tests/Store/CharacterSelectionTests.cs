/*
 * Plays through the character selection scene by its buttons and compares what the screen shows
 * with what Settings holds. Trying an owned skin offers select and remembers it as that
 * character's last texture; a locked one is previewed with a buy button instead. Buying takes the
 * price from Cash or opens the store, and money earned there must reach this screen's label.
 * Selection looks the script up on each use, so tests that visit the scene again read it afresh
 * instead of keeping the earlier reference.
 */
using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Game.Store;
using Splashdown.Game.Tests.Shell;

namespace Splashdown.Game.Tests.Store;

public sealed class CharacterSelectionTests : MenuFixture
{
    private const string Scene = "CharcterSelection";

    private CharacterSelectionScript Selection => Find<CharacterSelectionScript>();

    [Fact]
    public void FirstVisit_ShowsTheBoyInTheFreeSkin_WithEveryOtherSkinLocked()
    {
        Open(Scene);
        var s = Selection;
        // The label has a leading space on arrival, which it loses once a purchase or a deal
        // rewrites it.
        Assert.Equal((0, 0, " 0"), (Settings.GetInt("SelectedCharacter"), Settings.GetInt("SelectedHat"), s.cashText.text));
        Assert.Equal((true, false, false), (s.Youngboy.activeSelf, s.YoungGirl.activeSelf, s.Santa.activeSelf));
        Assert.Equal((true, false), (s.YoungBoyTexturePanel.activeSelf, s.YoungGirlTexturePanel.activeSelf));
        Assert.Equal((true, false, false), (s.SelectButton.activeSelf, s.YoungBuyButtonBoy.activeSelf, s.StorePanel.activeSelf));
        // Skin 0 is free because the first visit stores it as owned, for both the boy and the
        // girl.
        Assert.Equal((1, 1), (Settings.GetInt("YoungBoyTexture0"), Settings.GetInt("YoungGirlTexture0")));
        Assert.Equal([false, true, true, true, true, true, true, true, true, true], s.YoungBoyTextureLocks.Select(l => l.activeSelf));
        Assert.Equal(0, s.Youngboy.GetComponent<CharacterParts>()!.ShownHat);
        // Index 2 is Santa's lock. It stays hidden while the boy is shown and appears when Santa
        // is chosen.
        Assert.False(s.characterLock[2].activeSelf);

        // The stage dresses the characters through the materials every scene shares.
        Assert.Same(CharacterMaterials.BoyBody, s.YoungboyMat);
        Assert.Same(CharacterMaterials.GirlShorts, s.GirlShortsMat);
        Assert.Equal(CharacterSkins.BoyBodyColours[0], CharacterMaterials.BoyBody.color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TryingSkins_ShowsSelectForOwnedOnes_AndBuyForTheRest(bool girl)
    {
        var owned = girl ? "YoungGirlTexture4" : "YoungBoyTexture4";
        // Owning skin 4 beforehand gives one owned and one locked skin to try, 4 and 5, without
        // spending any cash.
        Open(Scene, prepare: () => Settings.SetInt(owned, 1));
        if (girl)
        {
            Click("GirlButton");
        }
        var s = Selection;
        var locks = girl ? s.YoungGirlTextureLocks : s.YoungBoyTextureLocks;
        var buy = girl ? s.YoungBuyButtonGirl : s.YoungBuyButtonBoy;
        var body = girl ? CharacterMaterials.GirlBody : CharacterMaterials.BoyBody;
        var colours = girl ? CharacterSkins.GirlBodyColours : CharacterSkins.BoyBodyColours;
        var parts = (girl ? s.YoungGirl : s.Youngboy).GetComponent<CharacterParts>()!;
        Assert.False(locks[4].activeSelf);

        Click("SkinButton4");
        Assert.Equal((true, false, 4, 4), (s.SelectButton.activeSelf, buy.activeSelf, parts.ShownHat, Settings.GetInt("SelectedHat")));
        Assert.Equal(4, Settings.GetInt(girl ? "LastYoungGirlTexture" : "LastYoungBoyTexture"));
        Assert.Equal(colours[4], body.color);

        Click("SkinButton5");
        Assert.Equal((false, true, 5), (s.SelectButton.activeSelf, buy.activeSelf, parts.ShownHat));
        Assert.Equal(colours[5], body.color);
        // Skin 5 was only tried on, so the body takes its colour while the last texture stays at
        // 4. Remembering it here would hand out a skin that was not paid for.
        Assert.Equal(4, Settings.GetInt(girl ? "LastYoungGirlTexture" : "LastYoungBoyTexture"));
    }

    /// <summary>
    /// Skin 1 costs 150, so the rows sit on either side of the price: 150 leaves 0, and 149 is one
    /// short and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void BuyingASkin_TakesExactlyItsPrice_OrOpensTheStore(int cash, bool bought)
    {
        Open(Scene, prepare: () => Settings.SetInt("Cash", cash));
        Click("SkinButton1");
        Click("BuySkinButton");
        var s = Selection;
        Assert.Equal(bought ? 0 : cash, Settings.GetInt("Cash"));
        Assert.Equal(bought ? 1 : 0, Settings.GetInt("YoungBoyTexture1"));
        Assert.Equal(!bought, s.YoungBoyTextureLocks[1].activeSelf);
        Assert.Equal(!bought, s.StorePanel.activeSelf);
        Assert.Equal(bought, s.SelectButton.activeSelf);
        if (bought)
        {
            Assert.Equal("0", s.cashText.text);
        }
    }

    [Theory]
    [InlineData("finished", true)]
    [InlineData("skipped", false)]
    public void Santa_JoinsForTheVisit_OnlyAfterAFinishedVideo(string video, bool unlocked)
    {
        // The options make a video available without delay and fix how it ends, so its outcome can
        // be checked right after the click.
        Open(Scene, "fill=1,delay=0,video=" + video);
        Click("SantaButton");
        var s = Selection;
        Assert.Equal((true, false), (s.characterLock[2].activeSelf, s.SelectButton.activeSelf));

        Click("SantaVideoButton");
        Assert.Equal((!unlocked, unlocked), (s.characterLock[2].activeSelf, s.SelectButton.activeSelf));
        // Showing Santa does not select him: SelectedCharacter stays 0, the boy, until a finished
        // video unlocks him.
        Assert.Equal(unlocked ? 2 : 0, Settings.GetInt("SelectedCharacter"));
        Assert.Equal(unlocked, Logged("Reward Received and Video Type6"));

        // The unlock lasts for one visit, so returning to the scene must bring the lock back even
        // after a finished video.
        Visit(Scene);
        Click("SantaButton");
        Assert.True(Selection.characterLock[2].activeSelf);
    }

    [Fact]
    public void ComingBack_StartsTheChoiceAfresh_ButKeepsBoughtSkins()
    {
        // Skin 2 takes the whole 200, which is why Cash is expected at 0 further down.
        Open(Scene, prepare: () => Settings.SetInt("Cash", 200));
        Click("SkinButton2");
        Click("BuySkinButton");
        Click("GirlButton");
        Click("SkinButton3");
        // SelectedHat follows a skin that is only tried on: the girl's skin 3 was not bought, yet
        // 3 is stored. The reset on the next visit is what clears it.
        Assert.Equal((1, 3), (Settings.GetInt("SelectedCharacter"), Settings.GetInt("SelectedHat")));

        Visit("ModeSelection");
        Visit(Scene);
        Assert.Equal((0, 0), (Settings.GetInt("SelectedCharacter"), Settings.GetInt("SelectedHat")));
        // These materials are shared between scenes, so the colours tried on before would carry
        // over if arriving did not paint skin 0 again.
        Assert.Equal(
            (CharacterSkins.BoyBodyColours[0], CharacterSkins.BoyShortsColours[0], CharacterSkins.GirlBodyColours[0], CharacterSkins.GirlShortsColours[0]),
            (CharacterMaterials.BoyBody.color, CharacterMaterials.BoyShorts.color, CharacterMaterials.GirlBody.color, CharacterMaterials.GirlShorts.color));
        Assert.Equal((1, 0), (Settings.GetInt("YoungBoyTexture2"), Settings.GetInt("Cash")));
        Assert.False(Selection.YoungBoyTextureLocks[2].activeSelf);
    }

    [Fact]
    public void Next_ShowsTheLoadingScreen_AndOpensTheModes()
    {
        Open(Scene);
        Click("NextButton");
        Assert.True(Selection.Loading.activeSelf);
        Seconds(4.1);
        Assert.Equal("ModeSelection", ActiveScene);
    }

    [Fact]
    public void ADealPaidInTheStore_ShowsOnTheScreensCashToo()
    {
        Open(Scene);
        Click("StoreButton");
        Click("DealButton1");
        Assert.Equal(100, Settings.GetInt("Cash"));
        // The store's script pays the deal, but this label belongs to the selection screen and has
        // to be refreshed as well.
        Assert.Equal("100", Selection.cashText.text);
    }

    [Fact]
    public void TheStore_ShowsTheCashThereIsEachTimeItOpens()
    {
        Open(Scene, prepare: () => Settings.SetInt("Cash", 900));
        Click("StoreButton");
        // The same script is read after both openings, so its label must be renewed on opening and
        // not just once: 900 less 300 for skin 3 gives 600.
        var store = Find<WatchVideoStore>();
        Assert.Equal("900", store.money.text);
        Click("StoreCloseButton");
        Click("SkinButton3");
        Click("BuySkinButton");
        Assert.Equal(600, Settings.GetInt("Cash"));
        Click("StoreButton");
        Assert.Equal("600", store.money.text);
    }

    [Fact]
    public void SantasVideoBadge_GoesWithTheVideo_AndComesBackWithHisLock()
    {
        Open(Scene);
        var badge = Any("VideoBadge");
        Assert.True(badge.activeSelf);
        Click("SantaButton");
        Click("SantaVideoButton");
        // Santa being selected shows that the video went through, so the badge is hidden because
        // of the unlock.
        Assert.Equal(2, Settings.GetInt("SelectedCharacter"));
        Assert.False(badge.activeSelf);
        // Choosing him again in the same visit asks for another video.
        Click("BoyButton");
        Click("SantaButton");
        Assert.True(Selection.characterLock[2].activeSelf);
        Assert.True(badge.activeSelf);
    }

    [Fact]
    public void ASkinTooDear_OpensTheStoreSayingSo_AndTheStoreButtonOpensItPlain()
    {
        Open(Scene, prepare: () => Settings.SetInt("Cash", 100));
        Click("SkinButton9");
        Click("BuySkinButton");
        Assert.True(Selection.StorePanel.activeSelf);
        var notice = Any("NotEnoughCash");
        // The notice must be visible through its parents too, which being active itself would not
        // prove.
        Assert.True(notice.activeInHierarchy, "the store opened without saying why");
        // Searching the draw list checks that the words are really drawn, not just that their
        // object is on.
        Assert.True(EventSystem.Of(Host).DrawList.TryFindText("Not enough cash", out _));
        Click("StoreCloseButton");
        Click("StoreButton");
        // The notice belongs to the failed purchase, so it has to be cleared before the store is
        // opened by its own button.
        Assert.False(notice.activeInHierarchy);
    }
}
