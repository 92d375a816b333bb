using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Race;

/// <summary>Shows the hat the player picked on the play scene's character model.</summary>
public sealed class HatSelection : Behaviour
{
    [ThreadStatic] public static int selectedHatNum;
    [ThreadStatic] public static GameObject? SelectedHat;

    public GameObject[] Hats = [];

    protected override void Start()
    {
        selectedHatNum = StoredIndex.Read(StoredKeys.SelectedHat, Hats.Length);
        SelectedHat = Hats[selectedHatNum];
        SelectedHat.SetActive(true);
    }
}
