using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Store;

/// <summary>
/// The simple video-count panel: counts taps per button toward a target and pays nothing.
/// Its wipe-everything key (E) is a developer tool: it works only when the configuration's developer
/// switch is on, in every build (the game is played from Debug builds too), so a stray key press never
/// costs a player their cash.
/// </summary>
public sealed class StoreScript : Behaviour
{
    public int videoNumber;
    public int CashAmount;
    public int TotalWatched;
    public Text[] VideoCountText = [];
    public int currentButton;
    public int[] CashList = [];

    protected override void Start() =>
        VideoCountText[0].text = Settings.GetInt(StoredKeys.Video(1)).ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.E) && DeveloperSwitch.On)
        {
            Settings.DeleteAll();
            Log.Info("Delete All Data");
        }
    }

    /// <summary>Counts a tap on the selected button, whose name is its number.</summary>
    public void WatchVideo(int no)
    {
        videoNumber = no;
        var selected = EventSystem.Current.currentSelectedGameObject;
        currentButton = selected is not null && int.TryParse(selected.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var b) ? b : 0;
        Invoke("RewardUser", 0f);
    }

    public void RewardUser()
    {
        TotalWatched++;
        VideoCountText[0].text = TotalWatched.ToString(CultureInfo.InvariantCulture);
        Settings.SetInt(StoredKeys.Video(currentButton), TotalWatched);
        if (TotalWatched == videoNumber)
        {
            Log.Info("Award USER: ");
            VideoCountText[0].text = "0";
            Settings.SetInt(StoredKeys.Video(currentButton), videoNumber);
            TotalWatched = 0;
        }
    }

    public void CurentButton()
    {
    }
}
