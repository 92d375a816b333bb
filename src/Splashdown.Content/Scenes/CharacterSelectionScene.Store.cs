/*
 * Builds the pop-up where the player earns cash by watching videos, with its deal cards, tap
 * counter and two notices. BuildStore creates the WatchVideoStore component first, then fills its
 * text arrays as DealCard makes each card, and wires the cards' clicks back to that component. The
 * tap counter runs on a separate StoreScript and shares no state with the deals here. The whole
 * store is returned hidden, and its two notices are hidden on their own account, so opening the
 * store does not bring them up.
 */
using System.Globalization;
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Store;

namespace Splashdown.Content.Scenes;

internal static partial class CharacterSelectionScene
{
    /// <summary>
    /// Sizes the text arrays and drives the card loop. The deal tables and the colour list must
    /// have at least this many entries, and the row has no room for more: a fifth card would be
    /// centred at x = 550, outside a panel that reaches 470 either side.
    /// </summary>
    private const int Deals = 4;

    /// <summary>The video store: four deals, the no-connection and not-enough-cash notices and the lucky-tap counter. Hidden.</summary>
    private static GameObject BuildStore(Canvas canvas, out GameObject notEnoughCash)
    {
        var panel = MenuParts.Modal(canvas, "StorePanel", "FREE CASH", new Vector2(940f, 540f), UiTheme.Sun, out var root);
        var store = root.AddComponent<WatchVideoStore>();
        // Cloned so that the component owns its arrays: anything it writes to them leaves the
        // shared tables in StoreEconomy unchanged.
        store.numberOfvideo = (int[])StoreEconomy.DealVideos.Clone();
        store.reward = (int[])StoreEconomy.DealRewards.Clone();

        var close = MenuParts.At(MenuParts.RoundButton(panel, "StoreCloseButton", UiTheme.Coral, 76f, glyph: "\u2716"), new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(24f, 24f));
        // Closing hides the store rather than destroying it, so the same object and its text
        // fields serve the next opening.
        close.onClick.AddListener(() => root.SetActive(false));
        close.escapeRole = EscapeRole.Back;

        var wallet = DefaultControls.CreateText(panel, "Wallet", "YOUR CASH", 26, UiTheme.Hint, TextAnchor.MiddleRight, FontStyle.Bold);
        MenuParts.At(wallet, new Vector2(0.5f, 1f), new Vector2(200f, 40f), new Vector2(-70f, -62f));
        MenuParts.At(MenuParts.Icon(panel, "Coin", MenuIcons.Coin, new Vector2(40f, 40f)), new Vector2(0.5f, 1f), new Vector2(40f, 40f), new Vector2(60f, -62f));
        store.money = DefaultControls.CreateText(panel, "Money", "0", 34, UiTheme.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        MenuParts.At(store.money, new Vector2(0.5f, 1f), new Vector2(200f, 44f), new Vector2(190f, -60f));

        // These arrays must exist before the loop, because DealCard writes its new texts straight
        // into their elements through out parameters.
        store.watchvideoCount = new Text[Deals];
        store.TotalWatchVideoText = new Text[Deals];
        store.rewardText = new Text[Deals];
        Color[] colours = [UiTheme.Sky, UiTheme.Mint, UiTheme.Grape, UiTheme.Bubblegum];
        for (var i = 0; i < Deals; i++)
        {
            // Deals are numbered from 1 for the component while the arrays count from 0. Declared
            // inside the loop, n is a separate variable for each card, so a click reports its own
            // deal and not the last one.
            var n = i + 1;
            var deal = DealCard(panel, n, StoreEconomy.DealVideos[i], colours[i], out store.watchvideoCount[i], out store.TotalWatchVideoText[i], out store.rewardText[i]);
            // Cards 200 wide at a pitch of 220 sit at x = -330, -110, 110 and 330, which centres
            // the row with gaps of 20.
            MenuParts.At(deal, new Vector2(0.5f, 0.5f), new Vector2(200f, 290f), new Vector2(-330f + (i * 220f), 0f));
            // One click runs two handlers with the same deal number; BtnClick is registered ahead
            // of ShowRewardedAd.
            deal.onClick.AddListener(() => store.BtnClick(n));
            deal.onClick.AddListener(() => store.ShowRewardedAd(n));
            if (n == 1)
            {
                deal.focusPriority = MenuParts.FirstChoice;
            }
        }

        BuildLuckyTaps(panel);
        notEnoughCash = BuildNotEnoughCash(panel);
        // Created after the cards and the ribbon, so as the last sibling it is drawn over them
        // when shown.
        store.erroPanel = BuildNoConnection(panel);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The caption is fixed here from videos, but count, total and reward hold only placeholder
    /// zeros and are handed out for the store component to fill.
    /// </summary>
    private static Button DealCard(Component parent, int n, int videos, Color colour, out Text count, out Text total, out Text reward)
    {
        var card = DefaultControls.CreateButton(parent, "DealButton" + n.ToString(CultureInfo.InvariantCulture), "", colour, new Vector2(200f, 290f), 30);
        var caption = DefaultControls.CreateText(card, "Caption", videos == 1 ? "1 VIDEO" : videos.ToString(CultureInfo.InvariantCulture) + " VIDEOS", 28, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(caption, new Vector2(0.5f, 1f), new Vector2(190f, 40f), new Vector2(0f, -14f));
        MenuParts.At(MenuParts.Icon(card, "Video", MenuIcons.Video, new Vector2(86f, 86f)), new Vector2(0.5f, 1f), new Vector2(86f, 86f), new Vector2(0f, -54f));

        var progress = DefaultControls.CreateImage(card, "Progress", new Color(0f, 0f, 0f, 0.18f), new Vector2(150f, 40f), 20f);
        progress.raycastTarget = false;
        MenuParts.At(progress, new Vector2(0.5f, 0f), new Vector2(150f, 40f), new Vector2(0f, 102f));
        // Two texts read as one figure: the count is right-aligned in a box ending at x = -1 and
        // the total left-aligned in one starting at -2. A count of 2 and a total of 5 therefore
        // meet at the slash, however many digits the count has.
        count = DefaultControls.CreateText(progress, "Count", "0", 28, Color.white, TextAnchor.MiddleRight, FontStyle.Bold);
        MenuParts.At(count, new Vector2(0.5f, 0.5f), new Vector2(70f, 36f), new Vector2(-36f, 0f));
        total = DefaultControls.CreateText(progress, "Total", " / 0", 28, Color.white, TextAnchor.MiddleLeft, FontStyle.Bold);
        MenuParts.At(total, new Vector2(0.5f, 0.5f), new Vector2(80f, 36f), new Vector2(38f, 0f));

        var prize = DefaultControls.CreateImage(card, "Prize", Color.white, new Vector2(170f, 64f), 32f);
        prize.raycastTarget = false;
        MenuParts.At(prize, new Vector2(0.5f, 0f), new Vector2(170f, 64f), new Vector2(0f, 22f));
        MenuParts.At(MenuParts.Icon(prize, "Coin", MenuIcons.Coin, new Vector2(50f, 50f)), new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(10f, 0f));
        reward = DefaultControls.CreateText(prize, "Reward", "0", 34, UiTheme.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(reward, new Vector2(1f, 0.5f), new Vector2(106f, 50f), new Vector2(-8f, 0f));
        return card;
    }

    /// <summary>The lucky-tap counter: taps count up to its target and start again. Its button is named by its number.</summary>
    private static void BuildLuckyTaps(Component parent)
    {
        var strip = DefaultControls.CreateImage(parent, "LuckyTaps", new Color(0.1f, 0.16f, 0.32f, 0.08f), new Vector2(420f, 60f), 30f);
        strip.raycastTarget = false;
        MenuParts.At(strip, new Vector2(0.5f, 0f), new Vector2(420f, 60f), new Vector2(0f, 22f));
        var label = DefaultControls.CreateText(strip, "Label", "LUCKY TAPS", 24, UiTheme.Hint, TextAnchor.MiddleLeft, FontStyle.Bold);
        MenuParts.At(label, new Vector2(0f, 0.5f), new Vector2(170f, 40f), new Vector2(24f, 0f));
        var count = DefaultControls.CreateText(strip, "Count", "0", 28, UiTheme.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
        // Same pairing as on the deal cards: this box ends at x = 44, just where the target's box
        // begins.
        MenuParts.At(count, new Vector2(0.5f, 0.5f), new Vector2(60f, 40f), new Vector2(14f, 0f));
        var target = DefaultControls.CreateText(strip, "Target", " / " + StoreEconomy.LuckyTapTarget.ToString(CultureInfo.InvariantCulture), 28, UiTheme.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        MenuParts.At(target, new Vector2(0.5f, 0.5f), new Vector2(60f, 40f), new Vector2(74f, 0f));
        var counter = strip.gameObject.AddComponent<StoreScript>();
        counter.VideoCountText = [count];
        var tap = DefaultControls.CreateButton(strip, "1", "TAP", UiTheme.Coral, new Vector2(100f, 50f), 26);
        MenuParts.At(tap, new Vector2(1f, 0.5f), new Vector2(100f, 50f), new Vector2(-6f, 0f));
        // The limit passed on a tap is the constant printed in the target text, so what is shown
        // and what is counted to stay in step.
        tap.onClick.AddListener(() => counter.WatchVideo(StoreEconomy.LuckyTapTarget));
    }

    /// <summary>Said at the foot of the store when a purchase fell short and opened it. Hidden.</summary>
    private static GameObject BuildNotEnoughCash(Component parent)
    {
        var ribbon = DefaultControls.CreateImage(parent, "NotEnoughCash", UiTheme.Coral, new Vector2(620f, 64f), 32f);
        ribbon.raycastTarget = false;
        ribbon.outlineColor = Color.white;
        ribbon.outlineWidth = 4f;
        // Hung on the panel's foot, clear of its title and the deals.
        MenuParts.At(ribbon, new Vector2(0.5f, 0f), new Vector2(620f, 64f), new Vector2(0f, -42f));
        var text = DefaultControls.CreateText(ribbon, "Message", "Not enough cash yet - watch a video or two!", 28, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        text.rectTransform!.Stretch(10f);
        // The message may shrink from 28 down to 18 to stay inside the ribbon, which leaves some
        // room for longer wording.
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = 28;
        text.resizeTextMinSize = 18;
        ribbon.gameObject.SetActive(false);
        return ribbon.gameObject;
    }

    private static GameObject BuildNoConnection(Component parent)
    {
        var cover = DefaultControls.CreatePanel(parent, "NoConnectionPanel", new Color(1f, 0.97f, 0.9f, 0.97f), 6f, 36f);
        MenuParts.At(MenuParts.Icon(cover, "Icon", MenuIcons.Video, new Vector2(110f, 110f)), new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), new Vector2(0f, 110f));
        MenuParts.Paragraph(cover, "Message", "No connection right now, so no videos. Try again in a moment!", new Vector2(600f, 110f), 32).rectTransform!.anchoredPosition = new Vector2(0f, -10f);
        var ok = MenuParts.At(DefaultControls.CreateButton(cover, "ErrorOkButton", "OK", UiTheme.Mint, new Vector2(200f, 84f), 40), new Vector2(0.5f, 0f), new Vector2(200f, 84f), new Vector2(0f, 40f));
        // Dismisses just the notice and leaves the store open behind it, unlike the store's close
        // button, which hides everything.
        ok.onClick.AddListener(() => cover.gameObject.SetActive(false));
        ok.escapeRole = EscapeRole.Back;
        ok.focusPriority = MenuParts.ThenChoice;
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
