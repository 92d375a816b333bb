/*
 * Switches the stage's riders, locks, hats and buttons on and off and records each choice in
 * Settings, which also holds the cash balance and the owned flags. Awake resets the stage to the
 * boy with skin 0, and the Select methods then change who is shown. A skin preview stores its
 * number in youngboyNo or youngGirlno, and the matching buy method charges for that number. Santa
 * goes another way: a rewarded video is requested, and UnlockSanta makes him playable. NextClicked
 * and BackButtonClicked leave the scene.
 */
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Shell;
using Splashdown.Services;

namespace Splashdown.Game.Store;

/// <summary>
/// The character selection stage: choose the boy, the girl or Santa (unlocked by a video for this
/// visit), preview and buy skins with their hats, and go on to the mode selection.
/// </summary>
public sealed class CharacterSelectionScript : Behaviour
{
    /// <summary>
    /// Bounds the lock and hat loops, so the lock and hat arrays of both kids need at least ten
    /// entries; a shorter one throws an index error.
    /// </summary>
    private const int SkinCount = 10;
    /// <summary>
    /// Santa's place in characterLock and also the value stored as SelectedCharacter when he is
    /// unlocked, so the two numberings must agree.
    /// </summary>
    private const int SantaIndex = 2;

    public Text cashText = null!;
    public Text? CharacterPriceText;
    public GameObject? NotEnoughCashDialog;
    public GameObject? VideoButton;
    public GameObject SelectButton = null!;
    public GameObject Loading = null!;
    public GameObject StorePanel = null!;
    public int currentCharacter;
    /// <summary>
    /// Lets the video store refresh this screen's cash label after a payout. Being thread-static,
    /// it is seen only on the thread that ran Awake.
    /// </summary>
    [ThreadStatic] public static CharacterSelectionScript? instance;
    public GameObject YoungGirl = null!;
    public GameObject Youngboy = null!;
    public GameObject Santa = null!;
    public GameObject YoungBoyTexturePanel = null!;
    public GameObject[] YoungBoyTextureLocks = [];
    public GameObject[] BoyHats = [];
    public Color[] YoungBoyTextures = [];
    public Color[] YoungBoy_ShortsColor = [];
    public int[] YoungBoyTexturePrices = [];
    public Material YoungboyMat = null!;
    public Material boyShortsMat = null!;
    public GameObject YoungBuyButtonBoy = null!;
    public GameObject YoungGirlTexturePanel = null!;
    public GameObject[] YoungGirlTextureLocks = [];
    public GameObject[] GirlsHats = [];
    public Color[] YoungGirlTextures = [];
    public Color[] YoungGirl_ShortsColor = [];
    public int[] YoungGirlTexturePrices = [];
    public Material YoungGirlMat = null!;
    public Material GirlShortsMat = null!;
    public GameObject YoungBuyButtonGirl = null!;
    public int boyCh_no;
    public int GirlCh_no;
    /// <summary>
    /// The boy skin last previewed, owned or not. BuyTexturesYoungBoy charges for it, and
    /// SelectionHighlights reads it every frame to place the ring and show the price.
    /// </summary>
    public int youngboyNo;
    public int youngGirlno;
    public GameObject[] characterLock = [];
    public int[] CharacterPrice = [];
    public GameObject characterbuyButton = null!;
    public int characterNo;

    /// <summary>The video mark on Santa's card: shown while playing as him takes a video.</summary>
    public GameObject? SantaVideoBadge;

    /// <summary>
    /// Every visit starts over with the boy and hat 0, replacing the choice stored earlier; bought
    /// skins keep their flags and so open again here.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        Time.timeScale = 1f;
        characterNo = 0;
        // The boy and the girl are free: their flags are written before the loop below reads them,
        // so both locks come off even on a first run.
        Settings.SetInt(StoredKeys.CharacterStatus(0), 1);
        Settings.SetInt(StoredKeys.CharacterStatus(1), 1);
        Settings.SetInt(StoredKeys.SelectedHat, 0);
        for (var n = 0; n <= 1; n++)
        {
            if (Settings.GetInt(StoredKeys.CharacterStatus(n)) == 1)
            {
                characterLock[n].SetActive(false);
                Log.Info("Unlcoked");
            }
        }
        Settings.SetInt(StoredKeys.SelectedCharacter, 0);
        cashText.text = " " + Settings.GetInt(StoredKeys.Cash).ToString(CultureInfo.InvariantCulture);
        // Must come before the lock loops, which read these flags. With youngboyNo at 0 and
        // nothing bought, only the boy's lock 0 is hidden and the other nine are left as the scene
        // set them.
        Settings.SetInt(StoredKeys.YoungBoyTexture(youngboyNo), 1);
        Settings.SetInt(StoredKeys.YoungGirlTexture(youngGirlno), 1);
        BoyHats[0].SetActive(true);
        GirlsHats[0].SetActive(true);
        // Previews paint these same materials, so they are set back to skin 0 to match the hats
        // just shown.
        YoungboyMat.color = YoungBoyTextures[0];
        YoungGirlMat.color = YoungGirlTextures[0];
        boyShortsMat.color = YoungBoy_ShortsColor[0];
        GirlShortsMat.color = YoungGirl_ShortsColor[0];
        for (var n = 0; n < SkinCount; n++)
        {
            if (Settings.GetInt(StoredKeys.YoungGirlTexture(n)) == 1)
            {
                YoungGirlTextureLocks[n].SetActive(false);
            }
        }
        for (var n = 0; n < SkinCount; n++)
        {
            if (Settings.GetInt(StoredKeys.YoungBoyTexture(n)) == 1)
            {
                YoungBoyTextureLocks[n].SetActive(false);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it still points here; if another stage's Awake has
        // already replaced it, that newer one stays.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Opens the store as its button does: without the not-enough-cash notice of a purchase that fell short.</summary>
    public void OpenStore()
    {
        NotEnoughCashDialog?.SetActive(false);
        StorePanel.SetActive(true);
    }

    public void UpdateCashText() => cashText.text = Settings.GetInt(StoredKeys.Cash).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Hiding comes first because HideAllCharacters also turns off the boy and his panel, which are
    /// then switched back on. The boy needs no purchase, so Select is offered at once.
    /// </summary>
    public void SelectYoungBoy()
    {
        HideAllCharacters();
        Youngboy.SetActive(true);
        YoungBoyTexturePanel.SetActive(true);
        hideAllBoyats();
        BoyHats[0].SetActive(true);
        Settings.SetInt(StoredKeys.SelectedCharacter, 0);
        Settings.SetInt(StoredKeys.SelectedHat, 0);
        SelectButton.SetActive(true);
        characterbuyButton.SetActive(false);
    }

    public void SelectYoungGirl()
    {
        HideAllCharacters();
        YoungGirl.SetActive(true);
        YoungGirlTexturePanel.SetActive(true);
        hideAllGirlHats();
        GirlsHats[0].SetActive(true);
        Settings.SetInt(StoredKeys.SelectedCharacter, 1);
        Settings.SetInt(StoredKeys.SelectedHat, 0);
        SelectButton.SetActive(true);
        characterbuyButton.SetActive(false);
    }

    /// <summary>
    /// Shows Santa locked on every pick, even after a video earlier in the visit. SelectedCharacter
    /// is not written here: it keeps the previous rider until UnlockSanta runs.
    /// </summary>
    public void SelectSantaCharacter()
    {
        HideAllCharacters();
        Santa.SetActive(true);
        SelectButton.SetActive(false);
        characterLock[SantaIndex].SetActive(true);
        SantaVideoBadge?.SetActive(true);
    }

    public void WatchVideoToUnlockSanta()
    {
        // Set before the request so that the purpose of the video is already recorded when its
        // result comes back.
        Data_Corvane.VideoType = Data_Corvane.SantaUnlock;
        RewardedVideo.Request(HandleShowResult);
    }

    public void HandleShowResult(ShowResult result) => RewardedVideo.HandleScreenResult(result);

    /// <summary>Santa plays for this visit only; the lock is not stored.</summary>
    public void UnlockSanta()
    {
        // StageCelebration takes Santa's lock going off while he stands on the stage as the
        // unlock, and answers with confetti.
        characterLock[SantaIndex].SetActive(false);
        SantaVideoBadge?.SetActive(false);
        SelectButton.SetActive(true);
        Settings.SetInt(StoredKeys.SelectedCharacter, SantaIndex);
    }

    /// <summary>Previews boy skin <paramref name="no"/> on the shared materials, owned or not.</summary>
    public void SelectYoungBoyTextures(int no)
    {
        YoungboyMat.color = YoungBoyTextures[no];
        boyShortsMat.color = YoungBoy_ShortsColor[no];
        hideAllBoyats();
        BoyHats[no].SetActive(true);
        // The hat is stored for any preview, before ownership is checked.
        Settings.SetInt(StoredKeys.SelectedHat, no);
        var owned = Settings.GetInt(StoredKeys.YoungBoyTexture(no));
        youngboyNo = no;
        // Only an owned skin becomes the last used one. If skin 2 was used last and unowned skin 4
        // is previewed, 2 stays stored, Buy appears and Select is hidden until 4 is bought or an
        // owned skin is picked.
        if (owned == 1)
        {
            YoungBuyButtonBoy.SetActive(false);
            Settings.SetInt(StoredKeys.LastYoungBoyTexture, no);
            SelectButton.SetActive(true);
        }
        else
        {
            YoungBuyButtonBoy.SetActive(true);
            SelectButton.SetActive(false);
        }
    }

    /// <summary>Previews girl skin <paramref name="no"/> on the shared materials, owned or not.</summary>
    public void SelectYoungGirlTextures(int no)
    {
        // Works as the boy's preview does, on the girl's own materials, hats and skin number; only
        // SelectedHat is shared between the two.
        YoungGirlMat.color = YoungGirlTextures[no];
        GirlShortsMat.color = YoungGirl_ShortsColor[no];
        hideAllGirlHats();
        GirlsHats[no].SetActive(true);
        Settings.SetInt(StoredKeys.SelectedHat, no);
        var owned = Settings.GetInt(StoredKeys.YoungGirlTexture(no));
        youngGirlno = no;
        if (owned == 1)
        {
            YoungBuyButtonGirl.SetActive(false);
            Settings.SetInt(StoredKeys.LastYoungGirlTexture, no);
            SelectButton.SetActive(true);
        }
        else
        {
            YoungBuyButtonGirl.SetActive(true);
            SelectButton.SetActive(false);
        }
    }

    /// <summary>
    /// Buys the skin being previewed. It does not look at the owned flag itself; the preview shows
    /// the buy button only for skins not yet owned.
    /// </summary>
    public void BuyTexturesYoungBoy()
    {
        var cash = Settings.GetInt(StoredKeys.Cash);
        var price = YoungBoyTexturePrices[youngboyNo];
        // Having exactly the price is enough: 500 cash buys a 500 skin and leaves 0. One coin less
        // opens the store with the notice, and neither the cash nor the flag changes.
        if (cash < price)
        {
            Log.Info("go to Store");
            NotEnoughCashDialog?.SetActive(true);
            StorePanel.SetActive(true);
            return;
        }
        // StageCelebration compares the stored cash each frame, so this drop is what sets off the
        // coins and the cheer.
        Settings.SetInt(StoredKeys.Cash, cash - price);
        cashText.text = (cash - price).ToString(CultureInfo.InvariantCulture);
        YoungBoyTextureLocks[youngboyNo].SetActive(false);
        Settings.SetInt(StoredKeys.YoungBoyTexture(youngboyNo), 1);
        YoungBuyButtonBoy.SetActive(false);
        Settings.SetInt(StoredKeys.LastYoungBoyTexture, youngboyNo);
        SelectButton.SetActive(true);
    }

    /// <summary>
    /// Same steps as for the boy, with youngGirlno choosing the price, the lock and the owned flag.
    /// </summary>
    public void BuyTexturesYoungGirl()
    {
        var cash = Settings.GetInt(StoredKeys.Cash);
        var price = YoungGirlTexturePrices[youngGirlno];
        if (cash < price)
        {
            NotEnoughCashDialog?.SetActive(true);
            StorePanel.SetActive(true);
            Log.Info("go to Store");
            return;
        }
        Settings.SetInt(StoredKeys.Cash, cash - price);
        cashText.text = (cash - price).ToString(CultureInfo.InvariantCulture);
        YoungGirlTextureLocks[youngGirlno].SetActive(false);
        Settings.SetInt(StoredKeys.YoungGirlTexture(youngGirlno), 1);
        YoungBuyButtonGirl.SetActive(false);
        Settings.SetInt(StoredKeys.LastYoungGirlTexture, youngGirlno);
        SelectButton.SetActive(true);
    }

    public void BuyCharacter()
    {
        var cash = Settings.GetInt(StoredKeys.Cash);
        // characterNo picks both the price and the status flag set below, so it must be a valid
        // index into CharacterPrice.
        var price = CharacterPrice[characterNo];
        if (cash < price)
        {
            NotEnoughCashDialog?.SetActive(true);
            StorePanel.SetActive(true);
            return;
        }
        Settings.SetInt(StoredKeys.Cash, cash - price);
        cashText.text = (cash - price).ToString(CultureInfo.InvariantCulture);
        Settings.SetInt(StoredKeys.CharacterStatus(characterNo), 1);
        characterbuyButton.SetActive(false);
        SelectButton.SetActive(true);
    }

    public void NextClicked()
    {
        Loading.SetActive(true);
        // The method is named by a string, so renaming LoadNextLevel means changing it here too.
        // The loading panel stays up for the four seconds before the scene changes.
        Invoke("LoadNextLevel", 4f);
    }

    public void LoadNextLevel() => SceneManager.LoadScene("ModeSelection");

    public void BackButtonClicked() => SceneManager.LoadScene("MainMenu");

    /// <summary>
    /// Clears the stage for the next rider, so callers must switch theirs on afterwards. Santa's
    /// lock goes off together with Santa himself, which is why StageCelebration does not mistake
    /// this for an unlock.
    /// </summary>
    public void HideAllCharacters()
    {
        YoungGirl.SetActive(false);
        Youngboy.SetActive(false);
        Santa.SetActive(false);
        characterLock[SantaIndex].SetActive(false);
        YoungBoyTexturePanel.SetActive(false);
        YoungGirlTexturePanel.SetActive(false);
    }

    /// <summary>
    /// Callers turn one hat on right after this, which leaves a single boy hat showing whatever was
    /// worn before.
    /// </summary>
    public void hideAllBoyats()
    {
        for (var i = 0; i < SkinCount; i++)
        {
            BoyHats[i].SetActive(false);
        }
    }

    public void hideAllGirlHats()
    {
        for (var i = 0; i < SkinCount; i++)
        {
            GirlsHats[i].SetActive(false);
        }
    }
}
