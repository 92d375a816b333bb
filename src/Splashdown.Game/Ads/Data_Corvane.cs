using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Store;

namespace Splashdown.Game.Ads;

/// <summary>
/// Pays finished rewarded videos by the kind the asking screen recorded: park coins, tube and
/// ticket (2 to 4), a video-store deal (5), the Santa unlock (6). A kind whose screen is gone pays nothing.
/// </summary>
public sealed class Data_Corvane : Behaviour
{
    public const int ParkCoins = 2;
    public const int ParkTube = 3;
    public const int ParkTicket = 4;
    public const int StoreDeal = 5;
    public const int SantaUnlock = 6;

    /// <summary>The reward kind of the next finished video; kept until a screen sets another.</summary>
    [ThreadStatic] public static int VideoType;

    /// <summary>The park, while its scene is loaded; it pays kinds 2 to 4.</summary>
    public static IParkVideoRewards? Park
    {
        get => park;
        set => park = value;
    }

    [ThreadStatic] private static IParkVideoRewards? park;

    protected override void Start() => DontDestroyOnLoad(gameObject);

    /// <summary>A rewarded video was watched to the end: pays the recorded kind exactly once.</summary>
    public static void RewardedAdWatched()
    {
        Log.Info("Reward Received and Video Type" + VideoType.ToString(CultureInfo.InvariantCulture));
        switch (VideoType)
        {
            case ParkCoins:
                Park?.AddCoins(100);
                break;
            case ParkTube:
                Park?.RewardUserOnVideoComplete();
                break;
            case ParkTicket:
                Park?.BuyTicketSucessfully();
                break;
            case StoreDeal:
                FindObjectOfType<WatchVideoStore>()?.WatchStatus();
                break;
            case SantaUnlock:
                FindObjectOfType<CharacterSelectionScript>()?.UnlockSanta();
                break;
        }
    }
}
