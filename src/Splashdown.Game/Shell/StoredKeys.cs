using System.Globalization;

namespace Splashdown.Game.Shell;

/// <summary>
/// Every stored-settings key the game reads or writes. The names are a contract with players' saved
/// data: never rename one, odd spellings included. Built keys come from cached tables, so asking
/// for one costs no allocation.
/// </summary>
public static class StoredKeys
{
    /// <summary>int, default 0: the player's cash balance.</summary>
    public const string Cash = "Cash";

    /// <summary>int, default 0: chosen character (0 boy, 1 girl, 2 Santa).</summary>
    public const string SelectedCharacter = "SelectedCharacter";

    /// <summary>int, default 0: hat shown in play scenes (equals the chosen skin).</summary>
    public const string SelectedHat = "SelectedHat";

    /// <summary>int, default 0: park start point chosen on the mode selection screen.</summary>
    public const string ModeNo = "ModeNo";

    /// <summary>int, default 1: race level shown as the one just played.</summary>
    public const string PreLevel = "PreLevel";

    /// <summary>int, default 2: race level shown as the next one.</summary>
    public const string NextLevel = "NextLevel";

    /// <summary>int, default 0: slide texture (0..4) applied at the next collected reward.</summary>
    public const string TextureNum = "textureNum";

    /// <summary>int, default 0: race restarts and continues, for ad pacing.</summary>
    public const string AdsCaller = "AdsCaller";

    /// <summary>int, default 0: coins of the alternate race controller.</summary>
    public const string Coins = "COINS";

    /// <summary>int, default 0: the data holder's own coin balance, apart from cash.</summary>
    public const string DataCoins = "coins";

    /// <summary>int, default 0: 1 once the privacy notice was accepted.</summary>
    public const string Accept = "Accept";

    /// <summary>int: set to 1 whenever a game-end ad is requested.</summary>
    public const string AdsShow = "AdsShow";

    /// <summary>float: master volume from the settings slider.</summary>
    public const string Sound = "sound";

    /// <summary>string, default none: the name the player last typed on a race menu, shown in the results.</summary>
    public const string RacerName = "RacerName";

    /// <summary>int, default 1 (Medium): the graphics step last chosen on the settings panel, 0 Low, 1 Medium, 2 High.</summary>
    public const string QualityStep = "QualityStep";

    /// <summary>string: written each time the incentive network approves a reward.</summary>
    public const string IncentReward = "a";

    /// <summary>int: last owned skin chosen for the young boy.</summary>
    public const string LastYoungBoyTexture = "LastYoungBoyTexture";

    /// <summary>int: last owned skin chosen for the young girl.</summary>
    public const string LastYoungGirlTexture = "LastYoungGirlTexture";

    /// <summary>string: the race's steer-left keys, "a left" by the scripted input's key names (unset: A and the left arrow).</summary>
    public const string KeyRaceLeft = "KeyRaceLeft";

    /// <summary>string: the race's steer-right keys (unset: D and the right arrow).</summary>
    public const string KeyRaceRight = "KeyRaceRight";

    /// <summary>string: the park's walk and drive forward keys (unset: W and the up arrow).</summary>
    public const string KeyParkForward = "KeyParkForward";

    /// <summary>string: the park's back and reverse keys (unset: S and the down arrow).</summary>
    public const string KeyParkBack = "KeyParkBack";

    /// <summary>string: the park's left keys (unset: A and the left arrow).</summary>
    public const string KeyParkLeft = "KeyParkLeft";

    /// <summary>string: the park's right keys (unset: D and the right arrow).</summary>
    public const string KeyParkRight = "KeyParkRight";

    /// <summary>string: the park's jump (walking) and brake (driving) keys (unset: Space).</summary>
    public const string KeyParkJump = "KeyParkJump";

    // Keys only the data holder uses.
    public const string SoundVolume = "SoundVolume";
    public const string Senstivity = "senstivity";
    public const string GraphicSetting = "GraphicSetting";
    public const string IsFirstTimeRun = "isFirstTimeRun";
    public const string Toturial = "Toturial";
    public const string Player = "Player";
    public const string PurchaseItem = "purchaseItem";
    public const string GetUnlcokChapter = "GetUnlcokChapter";
    public const string GunDefult = "gunDefult";
    public const string CurrentGun = "currentGun";
    public const string SelectedGun = "SelectedGun";
    public const string Guns = "Guns";
    public const string Ammo = "Ammo";

    /// <summary>Deleted by the data holder's reset; not the same key as <see cref="PurchaseItem"/>.</summary>
    public const string PurchasedItem = "PurchasedItem";

    private static readonly string[] WatchVideoKeys = Build("GetWatchVideo", "", 0, 4);
    private static readonly string[] CharacterStatusKeys = Build("character", "status", 0, 2);
    private static readonly string[] BoyTextureKeys = Build("YoungBoyTexture", "", 0, 9);
    private static readonly string[] GirlTextureKeys = Build("YoungGirlTexture", "", 0, 9);
    private static readonly string[] VideoKeys = Build("Video", "", 0, 9);

    /// <summary>int, default 0: videos watched toward store deal <paramref name="n"/> (1..4).</summary>
    public static string GetWatchVideo(int n) => Lookup(WatchVideoKeys, "GetWatchVideo", "", n);

    /// <summary>int, default 0: 1 when character <paramref name="n"/> is owned.</summary>
    public static string CharacterStatus(int n) => Lookup(CharacterStatusKeys, "character", "status", n);

    /// <summary>int, default 0: 1 when skin <paramref name="n"/> (0..9) of the young boy is owned.</summary>
    public static string YoungBoyTexture(int n) => Lookup(BoyTextureKeys, "YoungBoyTexture", "", n);

    /// <summary>int, default 0: 1 when skin <paramref name="n"/> (0..9) of the young girl is owned.</summary>
    public static string YoungGirlTexture(int n) => Lookup(GirlTextureKeys, "YoungGirlTexture", "", n);

    /// <summary>int, default 0: watched count for button <paramref name="n"/> of the video-count panel.</summary>
    public static string Video(int n) => Lookup(VideoKeys, "Video", "", n);

    private static string[] Build(string prefix, string suffix, int from, int to)
    {
        var keys = new string[to + 1];
        for (var i = from; i <= to; i++)
        {
            keys[i] = Compose(prefix, suffix, i);
        }
        return keys;
    }

    // Decimal form without leading zeros; negative numbers keep their sign, as the game always built them.
    private static string Compose(string prefix, string suffix, int n) =>
        prefix + n.ToString(CultureInfo.InvariantCulture) + suffix;

    private static string Lookup(string[] cache, string prefix, string suffix, int n) =>
        (uint)n < (uint)cache.Length && cache[n] is { } key ? key : Compose(prefix, suffix, n);
}
