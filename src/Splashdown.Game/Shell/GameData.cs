/*
 * Gives typed get and set methods over Settings, one pair for each stored key, with the fallback
 * value for a missing key fixed in the getter. No value is cached here, so a get after a set goes
 * back to Settings, and setters store what they are given without a range check. Awake registers
 * the holder, Start keeps its object across scene loads, and OnDestroy withdraws the registration.
 * RunStatics.Reset clears it through ResetForRun before a run's first scene.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>
/// Named accessors for a fixed set of stored keys. The first one created registers itself and
/// survives scene loads from its first frame; later copies never replace it.
/// </summary>
public sealed class GameData : Behaviour
{
    /// <summary>The registered data holder, or null before one was created.</summary>
    public static GameData? Instance
    {
        get => instance;
        private set => instance = value;
    }

    /// <summary>
    /// Thread-static, so each thread has its own holder. It has no initialiser because one would
    /// run on a single thread only; null is the start value everywhere.
    /// </summary>
    [ThreadStatic] private static GameData? instance;

    /// <summary>Forgets the holder, for a fresh run.</summary>
    internal static void ResetForRun() => instance = null;

    protected override void Awake()
    {
        // A destroyed holder can still be a non-null reference, so the null test alone would keep
        // a dead one registered. A live holder stays and a later copy leaves it in place.
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
        }
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    protected override void OnDestroy()
    {
        // Only the registered holder clears the reference; without this test, destroying a later
        // copy would unregister the live one.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public int GetCoins() => Settings.GetInt(StoredKeys.DataCoins, 0);

    /// <summary>
    /// Replaces the whole balance instead of adding to it, so a caller that awards coins must read
    /// first and store the sum.
    /// </summary>
    public void SetCoins(int coins) => Settings.SetInt(StoredKeys.DataCoins, coins);

    public int GetDefultGun() => Settings.GetInt(StoredKeys.GunDefult, 0);

    public void SetDefultGun(int gun) => Settings.SetInt(StoredKeys.GunDefult, gun);

    public int GetUnlockChapter() => Settings.GetInt(StoredKeys.GetUnlcokChapter, 0);

    public void SetUnlockChapter(int num) => Settings.SetInt(StoredKeys.GetUnlcokChapter, num);

    public int GetPlayer() => Settings.GetInt(StoredKeys.Player, 0);

    public void SetPlayer(int playerIndex) => Settings.SetInt(StoredKeys.Player, playerIndex);

    /// <summary>
    /// Falls back to 1 where the other gun indices fall back to 0.
    /// </summary>
    public int GetCurrentGunIndex() => Settings.GetInt(StoredKeys.CurrentGun, 1);

    public void SetCurrentGunIndex(int gunIdex) => Settings.SetInt(StoredKeys.CurrentGun, gunIdex);

    /// <summary>
    /// A missing key gives -1, which keeps "nothing stored" distinct from a stored index 0.
    /// </summary>
    public int GetGuns() => Settings.GetInt(StoredKeys.Guns, -1);

    public void SetGuns(int GunIndex) => Settings.SetInt(StoredKeys.Guns, GunIndex);

    public int GetPurchasedPlayer() => Settings.GetInt(StoredKeys.PurchaseItem, 0);

    public void SetPurchasedPlayer(int itemId) => Settings.SetInt(StoredKeys.PurchaseItem, itemId);

    public int getAmmo() => Settings.GetInt(StoredKeys.Ammo, 0);

    public void SetAmmo(int ammo) => Settings.SetInt(StoredKeys.Ammo, ammo);

    public int GetWatchVideo1() => Settings.GetInt(StoredKeys.GetWatchVideo(1), 0);

    public void SetWatchVideo1(int value) => Settings.SetInt(StoredKeys.GetWatchVideo(1), value);

    public int GetWatchVideo2() => Settings.GetInt(StoredKeys.GetWatchVideo(2), 0);

    public void SetWatchVideo2(int value) => Settings.SetInt(StoredKeys.GetWatchVideo(2), value);

    public int GetWatchVideo3() => Settings.GetInt(StoredKeys.GetWatchVideo(3), 0);

    public void SetWatchVideo3(int value) => Settings.SetInt(StoredKeys.GetWatchVideo(3), value);

    public int GetWatchVideo4() => Settings.GetInt(StoredKeys.GetWatchVideo(4), 0);

    public void SetWatchVideo4(int value) => Settings.SetInt(StoredKeys.GetWatchVideo(4), value);

    public int GetFirestTimeRun() => Settings.GetInt(StoredKeys.IsFirstTimeRun, 0);

    public void SetFirstTimeRun(int value) => Settings.SetInt(StoredKeys.IsFirstTimeRun, value);

    public int GetToutial() => Settings.GetInt(StoredKeys.Toturial, 0);

    public void SetToutial(int num) => Settings.SetInt(StoredKeys.Toturial, num);

    /// <summary>
    /// Reads a different key from the step GraphicsQuality applies, so storing a level here does
    /// not change the engine preset.
    /// </summary>
    public int GetGraphicLevel() => Settings.GetInt(StoredKeys.GraphicSetting, 2);

    public void SetGraphicLevel(int num) => Settings.SetInt(StoredKeys.GraphicSetting, num);

    public float GetVolum() => Settings.GetFloat(StoredKeys.SoundVolume, 1f);

    public void SetVolum(float num) => Settings.SetFloat(StoredKeys.SoundVolume, num);

    public float GetSenstivty() => Settings.GetFloat(StoredKeys.Senstivity, 3f);

    public void SetSenstivty(float value) => Settings.SetFloat(StoredKeys.Senstivity, value);

    public int GetSelectedGun() => Settings.GetInt(StoredKeys.SelectedGun, 0);

    public void SetSelectedGun(int num) => Settings.SetInt(StoredKeys.SelectedGun, num);

    /// <summary>Deletes "coins", "Guns", "PurchasedItem" and "Ammo", in that order ("purchaseItem" stays).</summary>
    public void DeleteData()
    {
        // Afterwards GetCoins and getAmmo return 0 and GetGuns returns -1, their fallbacks; keys
        // not listed here keep their values.
        Settings.DeleteKey(StoredKeys.DataCoins);
        Settings.DeleteKey(StoredKeys.Guns);
        Settings.DeleteKey(StoredKeys.PurchasedItem);
        Settings.DeleteKey(StoredKeys.Ammo);
    }
}
