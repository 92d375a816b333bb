/*
 * Builds the two side panels from which a character's skin is picked and bought, one for the boy
 * and one for the girl. BuildSkinPanels calls BuildSkinPanel twice with different colours and
 * callbacks, then hands the resulting panels, lock groups and buy buttons to the
 * CharacterSelectionScript, whose methods the buttons call. Within a panel SkinButton makes one
 * button per skin number, and that number indexes the colours, the prices, the locks and the
 * returned button array alike.
 */
using Splashdown.Content.Characters;
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Effects;
using Splashdown.Game.Store;

namespace Splashdown.Content.Scenes;

internal static partial class CharacterSelectionScene
{
    /// <summary>
    /// Price is the text inside the panel's buy button, not a separate label; it starts out reading
    /// BUY.
    /// </summary>
    private readonly record struct SkinPanel(RectTransform[] Buttons, Text Price);

    private readonly record struct SkinPanels(SkinPanel Boy, SkinPanel Girl);

    private static SkinPanels BuildSkinPanels(Canvas canvas, CharacterSelectionScript script)
    {
        var boy = BuildSkinPanel(canvas, "YoungBoyTexturePanel", CharacterSkins.BoyBodyColours, CharacterSkins.BoyShortsColours, UiTheme.Sky,
            script.SelectYoungBoyTextures, script.BuyTexturesYoungBoy, out var boyPanel, out var boyLocks, out var boyBuy);
        var girl = BuildSkinPanel(canvas, "YoungGirlTexturePanel", CharacterSkins.GirlBodyColours, CharacterSkins.GirlShortsColours, UiTheme.Bubblegum,
            script.SelectYoungGirlTextures, script.BuyTexturesYoungGirl, out var girlPanel, out var girlLocks, out var girlBuy);
        script.YoungBoyTexturePanel = boyPanel;
        script.YoungBoyTextureLocks = boyLocks;
        script.YoungBuyButtonBoy = boyBuy;
        script.YoungGirlTexturePanel = girlPanel;
        script.YoungGirlTextureLocks = girlLocks;
        script.YoungBuyButtonGirl = girlBuy;
        // Both panels are placed at the same spot, so one has to start hidden; the boy's is the
        // one left showing.
        girlPanel.SetActive(false);
        return new SkinPanels(boy, girl);
    }

    private static SkinPanel BuildSkinPanel(
        Canvas canvas, string name, Color[] bodies, Color[] shorts, Color accent, Action<int> select, Action buy,
        out GameObject panelObject, out GameObject[] locks, out GameObject buyButton)
    {
        var panel = DefaultControls.CreateImage(canvas, name, UiTheme.Panel, new Vector2(330f, 560f), 34f);
        panel.raycastTarget = false;
        panel.outlineColor = Color.white;
        panel.outlineWidth = 5f;
        panel.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -10f);
        MenuParts.At(panel, new Vector2(1f, 0.5f), new Vector2(330f, 560f), new Vector2(-30f, -36f));
        panel.gameObject.AddComponent<PopIn>();
        var title = DefaultControls.CreateText(panel, "Title", "SKINS & HATS", 30, UiTheme.Lip(accent), TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(title, new Vector2(0.5f, 1f), new Vector2(300f, 46f), new Vector2(0f, -12f));

        var buttons = new RectTransform[CharacterSkins.Count];
        locks = new GameObject[CharacterSkins.Count];
        // Both colour arrays and the price table need at least CharacterSkins.Count entries, or an
        // index here or in SkinButton runs out of range.
        for (var n = 0; n < CharacterSkins.Count; n++)
        {
            var button = SkinButton(panel, n, bodies[n], shorts[n], out locks[n]);
            var column = n % 2;
            var row = n / 2;
            // Two columns filled left to right: skin 0 goes to (-76, -70), skin 1 to (76, -70) and
            // skin 3 to (76, -148). The pitch of 78 leaves 10 between buttons 68 high.
            MenuParts.At(button, new Vector2(0.5f, 1f), new Vector2(140f, 68f), new Vector2(column == 0 ? -76f : 76f, -70f - (row * 78f)));
            // A fresh copy for the closure. The lambda would otherwise capture the loop variable
            // itself, and a click would pass its final value, CharacterSkins.Count.
            var skin = n;
            button.onClick.AddListener(() => select(skin));
            buttons[n] = button.rectTransform!;
        }

        var buyIt = MenuParts.IconButton(panel, "BuySkinButton", "BUY", MenuIcons.Coin, UiTheme.Sun, new Vector2(280f, 80f), 36);
        MenuParts.At(buyIt, new Vector2(0.5f, 0f), new Vector2(280f, 80f), new Vector2(0f, 22f));
        MenuParts.Halo(buyIt);
        buyIt.onClick.AddListener(buy);
        buyIt.focusPriority = MenuParts.OtherChoice;
        // Starts hidden; the script receives this object through buyButton and so can show it.
        buyIt.gameObject.SetActive(false);
        buyButton = buyIt.gameObject;
        panelObject = panel.gameObject;
        return new SkinPanel(buttons, buyIt.transform.Find("Label")!.GetComponent<Text>()!);
    }

    /// <summary>A skin button: the shirt and shorts colours as swatches, and a lock with the price while not owned.</summary>
    private static Button SkinButton(Component parent, int n, Color body, Color shorts, out GameObject lockGroup)
    {
        var button = DefaultControls.CreateButton(parent, "SkinButton" + n, "", Color.white, new Vector2(140f, 68f), 24);
        button.transform.Find("Shine")!.gameObject.SetActive(false);
        var shirt = DefaultControls.CreateImage(button, "Body", body, new Vector2(46f, 46f), 12f);
        shirt.raycastTarget = false;
        shirt.outlineColor = new Color(0f, 0f, 0f, 0.12f);
        shirt.outlineWidth = 2f;
        MenuParts.At(shirt, new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(10f, 4f));
        var legs = DefaultControls.CreateImage(button, "Shorts", shorts, new Vector2(28f, 28f), 14f);
        legs.raycastTarget = false;
        legs.outlineColor = Color.white;
        legs.outlineWidth = 3f;
        MenuParts.At(legs, new Vector2(0f, 0.5f), new Vector2(28f, 28f), new Vector2(40f, -12f));

        // Icon and price share one parent, so switching off that single object clears both.
        var group = DefaultControls.CreateRect(button, "Lock", new Vector2(74f, 60f));
        MenuParts.At(group, new Vector2(1f, 0.5f), new Vector2(74f, 60f), new Vector2(-4f, 2f));
        MenuParts.At(MenuParts.Icon(group, "Icon", MenuIcons.Lock, new Vector2(30f, 30f)), new Vector2(0.5f, 1f), new Vector2(30f, 30f), new Vector2(0f, -2f));
        // The price depends on the skin number alone, so skin n shows the same price in the boy's
        // and the girl's panel.
        var price = DefaultControls.CreateText(group, "Price", StoreEconomy.SkinPrices[n].ToString(System.Globalization.CultureInfo.InvariantCulture), 22, UiTheme.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(price, new Vector2(0.5f, 0f), new Vector2(74f, 28f), new Vector2(0f, 0f));
        lockGroup = group.gameObject;
        return button;
    }
}
