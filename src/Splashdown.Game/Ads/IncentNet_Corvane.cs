/*
 * Starts IncentNet once, then acts on the event texts the network sends to this object. Events
 * drive the whole cycle: a reward is paid through Data_Corvane, a shown ad mutes the game and
 * preloads its successor, and a failed load is retried up to a limit.
 */
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Shell;
using Splashdown.Services;

namespace Splashdown.Game.Ads;

/// <summary>The IncentNet adapter: starts the network and reacts to its event texts.</summary>
public sealed class IncentNet_Corvane : Behaviour
{
    private const int MaxLoadRetries = 100;

    [ThreadStatic] private static string? sdk;
    [ThreadStatic] public static bool rewardedAd;
    [ThreadStatic] public static bool simpleAd;
    public SceneInfo ActiveSceneName;
    /// <summary>
    /// A build index, not a name; it is compared with the active scene's buildIndex.
    /// </summary>
    public int MenuSceneName = 1;
    public int count;

    /// <summary>The network's SDK key, set from the ad configuration before the adapter starts.</summary>
    public static string sdkKey
    {
        get => sdk ?? "";
        set => sdk = value;
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        var incent = AdNetworks.Incent;
        // The key has to be set before Initialize, and the loads come after it.
        incent.SetSdkKey(sdkKey);
        incent.Initialize();
        incent.LoadIncentivizedInterstitial();
        incent.SetEventListener(gameObject.name);
        incent.PreloadInterstitial();
    }

    /// <summary>Called by the network with each event text.</summary>
    public void onIncentNetEventReceived(string ev)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            return;
        }
        ActiveSceneName = SceneManager.GetActiveScene();
        if (ActiveSceneName.buildIndex == MenuSceneName)
        {
            // An event received in the menu gives the retries back, for example from 100 to 0.
            count = 0;
        }
        var incent = AdNetworks.Incent;
        // Matched by substring because this event carries data after the name; the others are
        // compared as whole texts.
        if (ev.Contains("REWARDAPPROVEDINFO", StringComparison.Ordinal))
        {
            Settings.SetString(StoredKeys.IncentReward, "rewarded ad is called");
            var pieces = ev.Split('|');
            // The amount must parse but is then discarded, since the payout depends on VideoType.
            // "REWARDAPPROVEDINFO|5" pays; the name alone yields one piece and returns.
            if (pieces.Length < 2 || !decimal.TryParse(pieces[1], NumberStyles.Number, CultureInfo.InvariantCulture, out _))
            {
                return;
            }
            AudioListener.volume = 1f;
            Data_Corvane.RewardedAdWatched();
            incent.LoadIncentivizedInterstitial();
        }
        if (ev == IncentNet.DisplayedInterstitial || ev == IncentNet.VideoBegan)
        {
            incent.PreloadInterstitial();
            // Silences the game under the ad; the hidden and stopped events bring the volume back.
            AudioListener.volume = 0f;
        }
        if (ev == IncentNet.HiddenInterstitial || ev == IncentNet.VideoStopped)
        {
            AudioListener.volume = 1f;
        }
        if (ev == IncentNet.LoadFailed && count < MaxLoadRetries)
        {
            count++;
            incent.LoadIncentivizedInterstitial();
        }
    }
}
