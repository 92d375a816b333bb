using Splashdown.Game.Ads;
using Splashdown.Game.Park;
using Splashdown.Game.Race;
using Splashdown.Game.Rides;

namespace Splashdown.Game.Shell;

/// <summary>
/// The game's statics that live for one run (ad switches and priorities, the reward kind, the
/// alternate race's coins). A run starts them afresh, so two runs in one process never share them.
/// </summary>
public static class RunStatics
{
    public static void Reset()
    {
        AdsIds_Corvane.ResetForRun();
        PrimaryNet_Corvane.ResetForRun();
        IncentNet_Corvane.sdkKey = "";
        Data_Corvane.VideoType = 0;
        Data_Corvane.Park = null;
        GameController.COINS = 0;
        GameController.gameState = GameController.GameState.MENU;
        ActiveRace.Clear();
        MyGameController.gameState = GameState.MENU;
        IKScript.ResetForRun();
        RadarScript.helpTransform = null;
        CoinManagerScript.cointCount = 0;
    }
}
