using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Shell;
using Splashdown.Services;

namespace Splashdown.Game.Park;

public sealed partial class GameManagerScript
{
    /// <summary>Takes the data of the gate the player walked into; the ticket dialog then offers it.</summary>
    public void AssignReferences(string objName, int _price, GameObject? _Camobj, GameObject? _CurentObj, Transform _ExitTrans,
        Transform _Characterpos, Transform? _youngChTrans, string _message)
    {
        price = _price;
        PriceText.text = "-" + price.ToString(CultureInfo.InvariantCulture);
        CameraObj = _Camobj;
        currentObject = _CurentObj;
        PlayerExitPosition = _ExitTrans;
        PlayerSittingPos = _Characterpos;
        YoungBoyGirlSittingPos = _youngChTrans;
        CurrentObjectName = objName;
        ObjectiveText.text = _message;
    }

    /// <summary>Pays the ticket from the stored cash and starts the ride; short of cash, nothing happens.</summary>
    public void BuyTicket()
    {
        var cash = Settings.GetInt(StoredKeys.Cash);
        Log.Info("CASH BEFORE : " + cash.ToString(CultureInfo.InvariantCulture));
        if (cash < price)
        {
            return;
        }
        var left = cash - price;
        cashText.text = left.ToString(CultureInfo.InvariantCulture);
        Settings.SetInt(StoredKeys.Cash, left);
        BuyTicketSucessfully();
    }

    /// <summary>Asks for a rewarded video that pays the ticket.</summary>
    public void WatchVideoTicketBox() => RequestRewardedVideo(Data_Corvane.ParkTicket);

    /// <summary>Tube 0 is free; any other is paid from the stored cash if there is enough.</summary>
    public void SelectTube(int no)
    {
        if (!IsTube(no))
        {
            return;
        }
        if (no != 0)
        {
            var cash = Settings.GetInt(StoredKeys.Cash);
            var tubePrice = no < TubePrices.Length ? TubePrices[no] : int.MaxValue;
            if (cash < tubePrice)
            {
                return;
            }
            var left = cash - tubePrice;
            Settings.SetInt(StoredKeys.Cash, left);
            cashText.text = left.ToString(CultureInfo.InvariantCulture);
        }
        SpawnTube(no);
    }

    /// <summary>Asks for a rewarded video that pays for tube <paramref name="no"/>.</summary>
    public void SelectTubeOnVideo(int no)
    {
        TubeNoForVideoAd = no;
        RequestRewardedVideo(Data_Corvane.ParkTube);
    }

    public void RewardUserOnVideoComplete() => Reward_TubeOnVideo(TubeNoForVideoAd);

    /// <summary>Spawns tube <paramref name="no"/> without taking cash.</summary>
    public void Reward_TubeOnVideo(int no)
    {
        if (IsTube(no))
        {
            SpawnTube(no);
        }
    }

    /// <summary>Asks for a rewarded video that pays 100 coins.</summary>
    public void ShowRewardedAd() => RequestRewardedVideo(Data_Corvane.ParkCoins);

    public void HandleShowResult(ShowResult result) => RewardedVideo.HandleScreenResult(result);

    public void AddCoins(int Coins) => CoinManagerScript.instance?.AddCoins(Coins);

    private void RequestRewardedVideo(int kind)
    {
        Data_Corvane.VideoType = kind;
        RewardedVideo.Request(HandleShowResult);
    }

    private bool IsTube(int no)
    {
        if ((uint)no < (uint)Tubes.Length)
        {
            return true;
        }
        // A panel or a paid-for video naming a tube the park does not have: refuse it rather than crash.
        Log.Warning($"No tube {no.ToString(CultureInfo.InvariantCulture)}: the park has {Tubes.Length.ToString(CultureInfo.InvariantCulture)}");
        return false;
    }

    private void SpawnTube(int no)
    {
        // The copy's set-up runs inside the copy call, while it is still called "<template>(Clone)":
        // the tube tells its kind by that name.
        var template = Tubes[no];
        SelectedTube = Instantiate(template, TubeTransform.position, TubeTransform.rotation);
        SelectedTube.name = template.name;
        SelectedCharacter.SetActive(false);
        var mover = SelectedTube.GetComponent<Kits.WaypointMover>();
        if (mover is not null && slidePath is not null)
        {
            mover.path = slidePath;
            mover.speed = Slidespeed;
        }
        PlayerCam.SetActive(false);
        TubeSelectionPanel.SetActive(false);
    }
}
