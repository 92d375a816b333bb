/*
 * Builds what shows after the finish: a results card with an empty table, the template for its
 * rows, the collect, next, home and replay buttons, and a hidden coin shower. BuildResults stores
 * these in members of the class, and Wire then attaches the clicks. Rows are not made here; the
 * table's layout group stacks whatever copies of ResultRow are put under it. Several elements
 * start inactive and wait for a later step to show them.
 */
using Splashdown.Engine;
using Splashdown.Game.Effects;
using Splashdown.Game.Race;

namespace Splashdown.Content.Race;

internal sealed partial class RaceScreens
{
    /// <summary>
    /// Used by both the table's height and the row template, so the two stay in step when it
    /// changes.
    /// </summary>
    private const float RowHeight = 62f;
    private const float TableWidth = 600f;

    private void BuildResults()
    {
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        var title = DefaultControls.CreateTitle(LevelComplete, "ResultsTitle", "FINISH!", 100);
        title.rectTransform!.Place(top, new Vector2(700f, 120f), new Vector2(0f, -130f));

        var card = Card(LevelComplete, "ResultsCard", new Vector2(0.5f, 0.5f), new Vector2(TableWidth + 40f, 660f), new Vector2(0f, 80f));
        var header = DefaultControls.CreateRect(card, "Header", new Vector2(TableWidth, 50f));
        header.Place(top, new Vector2(TableWidth, 50f), new Vector2(0f, -14f));
        Label(header, "PlaceHeader", "PLACE", 24, UiTheme.Hint, new Vector2(0f, 0.5f), new Vector2(110f, 40f), new Vector2(0f, 0f));
        Label(header, "NameHeader", "RACER", 24, UiTheme.Hint, new Vector2(0.5f, 0.5f), new Vector2(200f, 40f), new Vector2(-40f, 0f));
        Label(header, "RewardHeader", "REWARD", 24, UiTheme.Hint, new Vector2(1f, 0.5f), new Vector2(150f, 40f), new Vector2(-10f, 0f));

        // Room for eight rows: 8 x 68 = 544, where eight rows of 62 with seven gaps of 6 take 538.
        // From 66 down it ends at 610, inside the 660 card; more rows would need a taller table.
        var table = DefaultControls.CreateRect(card, "DataParent", new Vector2(TableWidth, 8f * (RowHeight + 6f)));
        table.Place(top, new Vector2(TableWidth, 8f * (RowHeight + 6f)), new Vector2(0f, -66f));
        var layout = table.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6f;
        // With fewer racers the rows keep their own height instead of stretching to fill the
        // table.
        layout.childForceExpandHeight = false;
        layout.childControlHeight = true;
        layout.childControlWidth = true;
        ResultTable = table.gameObject;
        ResultRow = BuildRowTemplate();

        collect = Button(LevelComplete, "CollectButton", "COLLECT", Gold, bottom, new Vector2(480f, 130f), new Vector2(0f, 220f), 54);
        Pulse.Breathe(collect.gameObject, 0.04f);
        // Takes the same rectangle as the collect button, so it must start hidden; the listener
        // added in Wire shows it once collect is clicked.
        continueButton = Button(LevelComplete, "ContinueButton", "NEXT RACE", UiTheme.Mint, bottom, new Vector2(480f, 130f), new Vector2(0f, 220f), 54);
        Pulse.Breathe(continueButton.gameObject, 0.04f);
        continueButton.gameObject.SetActive(false);
        // Home and replay are 260 wide and centred 145 either side of the middle, which leaves a
        // gap of 30 between them. Home starts hidden and is reached through HomeButton.
        home = Button(LevelComplete, "HomeButton", "HOME", UiTheme.Sky, new Vector2(0.5f, 0f), new Vector2(260f, 100f), new Vector2(-145f, 70f), 40);
        home.gameObject.SetActive(false);
        restart = Button(LevelComplete, "LevelRestartButton", "REPLAY", UiTheme.Grape, new Vector2(0.5f, 0f), new Vector2(260f, 100f), new Vector2(145f, 70f), 40);

        var coins = DefaultControls.CreateRect(LevelComplete, "CoinsObject", new Vector2(10f, 10f));
        coins.Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.zero);
        for (var i = 0; i < 10; i++)
        {
            Icon(coins, "Coin", coin, new Vector2(56f, 56f));
        }
        var shower = coins.gameObject.AddComponent<CoinShower>();
        // The centre of the cash pill's coin, measured from the canvas centre. Across: 360 less
        // the margin of 24, less 192 (pill width 230 minus 6 + 32 to the coin's centre) gives 144.
        // Up: 640 - 28 - 36 gives 576. Moving or resizing the pill in BuildCash means changing
        // this too.
        shower.target = new Vector2(360f - 24f - 192f, 640f - 28f - 36f);
        CoinsObject = coins.gameObject;
        CoinsObject.SetActive(false);
    }

    /// <summary>
    /// One result row, copied per racer at the finish. Its children by index: 0 the place, 1 the name,
    /// 2 the reward, 3 the winner's crown (hidden unless first).
    /// </summary>
    private GameObject BuildRowTemplate()
    {
        return Template.Create("ResultRow", root =>
        {
            var rt = root.AddComponent<RectTransform>();
            rt.sizeDelta = new Vector2(TableWidth, RowHeight);
            // The table's layout group controls child height, so it takes the row's height from
            // here rather than from sizeDelta.
            root.AddComponent<LayoutElement>().preferredHeight = RowHeight;
            var background = root.AddComponent<Image>();
            background.color = new Color(0.93f, 0.97f, 1f, 1f);
            background.cornerRadius = 20f;
            background.raycastTarget = false;

            // The next four children must be created in this order, because their indexes are how
            // a copied row is filled in.
            var place = DefaultControls.CreateImage(rt, "Place", UiTheme.Sky, new Vector2(86f, 50f), 25f);
            place.rectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(86f, 50f), new Vector2(10f, 0f));
            place.raycastTarget = false;
            Label(place, "PlaceText", "1st", 30, Color.white, new Vector2(0.5f, 0.5f), new Vector2(86f, 50f), Vector2.zero);

            var name = Label(rt, "Name", "Racer", 34, Night, new Vector2(0f, 0.5f), new Vector2(300f, 50f), new Vector2(116f, 0f));
            name.alignment = TextAnchor.MiddleLeft;

            var reward = DefaultControls.CreateRect(rt, "Reward", new Vector2(160f, 50f));
            reward.Place(new Vector2(1f, 0.5f), new Vector2(160f, 50f), new Vector2(-12f, 0f));
            Icon(reward, "RewardCoin", coin, new Vector2(40f, 40f)).rectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(40f, 40f), Vector2.zero);
            // Shifted 46 left to clear the coin: 40 for its width and 6 of gap.
            var amount = Label(reward, "Amount", "0", 34, Night, new Vector2(1f, 0.5f), new Vector2(110f, 50f), new Vector2(-46f, 0f));
            amount.alignment = TextAnchor.MiddleRight;

            var crown = Icon(rt, "Winner", crownIcon, new Vector2(52f, 40f));
            // Made last, so it draws over the place pill; it hangs 22 past the row's left edge and
            // 13 above its top.
            crown.rectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(52f, 40f), new Vector2(-22f, 24f));
            crown.gameObject.SetActive(false);

            var highlight = root.AddComponent<ResultRowHighlight>();
            highlight.background = background;
            highlight.nameText = name;
        });
    }
}
