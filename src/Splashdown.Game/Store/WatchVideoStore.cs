using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Shell;
using Splashdown.Services;

namespace Splashdown.Game.Store;

/// <summary>
/// The video store: four deals, each paying its cash once the player has watched its number of
/// videos. Progress is stored, so it survives leaving the screen and restarting the game.
/// </summary>
public sealed class WatchVideoStore : Behaviour
{
    private const int DealCount = 4;

    public int[] numberOfvideo = new int[DealCount];
    public int[] reward = new int[DealCount];
    public Text[] watchvideoCount = [];
    public Text[] TotalWatchVideoText = [];
    public Text[] rewardText = [];
    public Text money = null!;
    public GameObject? videoStore;
    public GameObject? mainPannel;
    public GameObject? gunStore;
    public GameObject erroPanel = null!;
    public int CurrentVideoNo;
    public int nextvideoNo;

    // Each time the store opens, not just the first: cash spent on a skin meanwhile is gone from the label too.
    protected override void OnEnable()
    {
        money.text = Number(Settings.GetInt(StoredKeys.Cash));
        nextvideoNo = 1;
        for (var i = 0; i < DealCount; i++)
        {
            watchvideoCount[i].text = Number(Settings.GetInt(StoredKeys.GetWatchVideo(nextvideoNo)));
            TotalWatchVideoText[i].text = " / " + Number(numberOfvideo[i]);
            nextvideoNo++;
        }
        for (var i = 0; i < DealCount; i++)
        {
            rewardText[i].text = Number(reward[i]);
        }
    }

    /// <summary>Chooses deal <paramref name="videoNo"/> (1..4), or tells the player there is no connection.</summary>
    public void BtnClick(int videoNo)
    {
        if (videoNo is < 1 or > DealCount)
        {
            return;
        }
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            erroPanel.SetActive(true);
        }
        else
        {
            CurrentVideoNo = videoNo;
        }
    }

    public void ShowRewardedAd(int no)
    {
        CurrentVideoNo = no;
        Data_Corvane.VideoType = Data_Corvane.StoreDeal;
        RewardedVideo.Request(HandleShowResult);
    }

    public void HandleShowResult(ShowResult result) => RewardedVideo.HandleScreenResult(result);

    /// <summary>Counts one finished video for the chosen deal; the video that reaches the target pays and starts it again.</summary>
    public void WatchStatus()
    {
        var n = CurrentVideoNo;
        if (n is < 1 or > DealCount)
        {
            // No deal was chosen in this visit: nothing to count toward.
            return;
        }
        var key = StoredKeys.GetWatchVideo(n);
        if (StoredCounter.Add(key, 1) == numberOfvideo[n - 1])
        {
            StoredCounter.Add(StoredKeys.Cash, reward[n - 1]);
            Settings.SetInt(key, 0);
        }
        watchvideoCount[n - 1].text = Number(Settings.GetInt(key));
        money.text = Number(Settings.GetInt(StoredKeys.Cash));
        // The screen behind the store shows the balance too.
        CharacterSelectionScript.instance?.UpdateCashText();
    }

    public void Watch1Success() => CountThroughGameData(1);

    public void Watch2Success() => CountThroughGameData(2);

    public void Watch3Success() => CountThroughGameData(3);

    public void Watch4Success() => CountThroughGameData(4);

    public void UpdateCashText(int newCoins) => money.text = Number(newCoins);

    private void CountThroughGameData(int n)
    {
        var data = GameData.Instance!;
        var count = StoredCounter.Sum(Get(data, n), 1);
        Set(data, n, count);
        if (count == numberOfvideo[n - 1])
        {
            data.SetCoins(StoredCounter.Sum(data.GetCoins(), reward[n - 1]));
            Set(data, n, 0);
        }
        watchvideoCount[n - 1].text = Number(Get(data, n));
        money.text = Number(data.GetCoins());
    }

    private static int Get(GameData d, int n) => n switch
    {
        1 => d.GetWatchVideo1(),
        2 => d.GetWatchVideo2(),
        3 => d.GetWatchVideo3(),
        _ => d.GetWatchVideo4(),
    };

    private static void Set(GameData d, int n, int value)
    {
        switch (n)
        {
            case 1: d.SetWatchVideo1(value); break;
            case 2: d.SetWatchVideo2(value); break;
            case 3: d.SetWatchVideo3(value); break;
            default: d.SetWatchVideo4(value); break;
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
