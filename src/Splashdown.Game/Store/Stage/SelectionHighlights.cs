using System.Globalization;
using Splashdown.Engine;

namespace Splashdown.Game.Store;

/// <summary>
/// Shows what is picked on the selection screen: a ring round the rider on stage, a ring round the
/// skin being tried on in each skin panel, and that skin's price on the panel's buy button.
/// </summary>
public sealed class SelectionHighlights : Behaviour
{
    private int shownRider = -1;
    private int shownBoy = -1;
    private int shownGirl = -1;

    public CharacterSelectionScript selection = null!;

    /// <summary>The rider buttons: boy, girl, Santa.</summary>
    public RectTransform[] riderButtons = [];

    public RectTransform riderRing = null!;

    /// <summary>The skin buttons of the boy's panel, in skin order.</summary>
    public RectTransform[] boyButtons = [];

    /// <summary>The skin buttons of the girl's panel, in skin order.</summary>
    public RectTransform[] girlButtons = [];

    public RectTransform boyRing = null!;

    public RectTransform girlRing = null!;

    public Text boyPrice = null!;

    public Text girlPrice = null!;

    protected override void LateUpdate()
    {
        var rider = selection.Santa.activeSelf ? 2 : selection.YoungGirl.activeSelf ? 1 : 0;
        if (rider != shownRider)
        {
            shownRider = rider;
            Ring(riderRing, riderButtons[rider]);
        }
        Follow(selection.youngboyNo, ref shownBoy, boyButtons, boyRing, boyPrice, selection.YoungBoyTexturePrices);
        Follow(selection.youngGirlno, ref shownGirl, girlButtons, girlRing, girlPrice, selection.YoungGirlTexturePrices);
    }

    private static void Follow(int skin, ref int shown, RectTransform[] buttons, RectTransform ring, Text price, int[] prices)
    {
        if (skin == shown || (uint)skin >= (uint)buttons.Length)
        {
            return;
        }
        shown = skin;
        Ring(ring, buttons[skin]);
        // Runs only when the player picks another skin, so building the string here costs nothing per frame.
        price.text = ((uint)skin < (uint)prices.Length ? prices[skin] : 0).ToString(CultureInfo.InvariantCulture);
    }

    private static void Ring(RectTransform ring, RectTransform around)
    {
        ring.transform.SetParent(around.transform, false);
        ring.Stretch(-7f);
    }
}
