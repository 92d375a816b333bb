using Splashdown.Game.Ads;
using Splashdown.Game.Park;
using Splashdown.Game.Race;
using Splashdown.Game.Rides;
using Splashdown.Game.Store;

namespace Splashdown.Game.Shell;

/// <summary>
/// The game's statics that live for one run: ad switches and priorities, the reward kind, the chosen
/// hat, the race states and the alternate race's coins, the park's coins, radar target and IK slots,
/// and each screen's single instance. They are
/// thread-static, like the engine's own current host, so two runs on two threads never share them, and
/// a run starts them afresh here, so a run on a thread that ran another never sees what it left.
/// A new static of the game's scripts is thread-static and reset here.
/// </summary>
public static class RunStatics
{
    /// <summary>Puts every run-wide static back to its start value; called once as a run starts, before its first scene.</summary>
    public static void Reset()
    {
        AdsIds_Corvane.ResetForRun();
        PrimaryNet_Corvane.ResetForRun();
        IncentNet_Corvane.sdkKey = "";
        IncentNet_Corvane.rewardedAd = false;
        IncentNet_Corvane.simpleAd = false;
        Data_Corvane.VideoType = 0;
        Data_Corvane.Park = null;
        ShowAds_Corvane.Instance = null;
        CheckInternetConnectivity_Corvane._instance = null;
        GameController.COINS = 0;
        GameController.gameState = GameController.GameState.MENU;
        ActiveRace.Clear();
        MyGameController.gameState = GameState.MENU;
        MyGameController.instance = null;
        SoundManagerSlideMode.instance = null;
        HatSelection.selectedHatNum = 0;
        HatSelection.SelectedHat = null;
        CharacterSelectionScript.instance = null;
        MainMenuScript.instance = null;
        SoundManager.instance = null;
        GameData.ResetForRun();
        IKScript.ResetForRun();
        IKScriptYoungB_G.leftPoint = IKScriptYoungB_G.rightPoint = null;
        IKScriptYoungB_G.LeftFootPoint = IKScriptYoungB_G.RightFootPoint = null;
        GameManagerScript.instance = null;
        RadarScript.helpTransform = null;
        RadarScript.instance = null;
        CoinManagerScript.instance = null;
        CoinManagerScript.cointCount = 0;
    }
}
