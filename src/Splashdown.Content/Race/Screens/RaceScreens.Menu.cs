/*
 * Fills the race's menu screen: title and ribbon, level strip, name box, start button, two
 * side-slide buttons and a steering tip. BuildMenu runs from the constructor once the Menu group
 * exists, and leaves the level texts, NameInput and the three buttons in members of the class. No
 * click handler is added here; Wire and WireSideSlides do that later through those members. Ribbon
 * takes its parent as an argument because the practice slide draws one too.
 */
using Splashdown.Engine;
using Splashdown.Game.Effects;

namespace Splashdown.Content.Race;

internal sealed partial class RaceScreens
{
    /// <summary>
    /// Positions are offsets from an anchor that the numbers also treat as the element's pivot. The
    /// name card, 160 tall and 300 up from the bottom, spans 300 to 460, clear of the start
    /// button's 130 to 262.
    /// </summary>
    private void BuildMenu(string title)
    {
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        BuildMenuHeading(title);

        var levels = Card(Menu, "Levels", top, new Vector2(420f, 120f), new Vector2(0f, -380f), new Color(1f, 1f, 1f, 0.9f));
        Label(levels, "LevelLabel", "LEVEL", 26, UiTheme.Hint, new Vector2(0.5f, 1f), new Vector2(200f, 36f), new Vector2(0f, -8f));
        var track = DefaultControls.CreateImage(levels, "Track", new Color(0.8f, 0.86f, 0.93f), new Vector2(200f, 14f), 7f);
        track.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 14f), new Vector2(0f, -14f));
        // Pinned to the track's left end at a fixed 100 of 200 units, so it fills half the bar and
        // is not tied to a level.
        var done = DefaultControls.CreateImage(track, "Done", UiTheme.Mint, new Vector2(100f, 14f), 7f);
        done.rectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(100f, 14f));
        // Made after the track so the badges draw over its ends: centred 130 out and 84 wide, each
        // reaches in to 88, while the track runs to 100.
        PreviousLevelText = LevelBadge(levels, "PreLevel", new Vector2(-130f, -14f), UiTheme.Mint, Color.white);
        NextLevelText = LevelBadge(levels, "NextLevel", new Vector2(130f, -14f), Color.white, UiTheme.Ink);

        var nameCard = Card(Menu, "NameCard", bottom, new Vector2(560f, 160f), new Vector2(0f, 300f));
        Label(nameCard, "NameLabel", "YOUR NAME", 28, UiTheme.Hint, new Vector2(0.5f, 1f), new Vector2(300f, 40f), new Vector2(0f, -12f));
        NameInput = DefaultControls.CreateInputField(nameCard, "NameInput", "Type your name", 36);
        NameInput.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(480f, 84f), new Vector2(0f, 18f));
        NameInput.characterLimit = 12;

        startButton = Button(Menu, "StartButton", "START", UiTheme.Mint, bottom, new Vector2(480f, 132f), new Vector2(0f, 130f), 56);
        Pulse.Breathe(startButton.gameObject);

        // The other slides, across from the cash: the coin race and the practice run.
        var corner = new Vector2(0f, 1f);
        // These two start at 24 and 236 and are 200 wide, so they end at 436, short of the cash
        // pill's left edge at 720 - 24 - 230 = 466.
        coinRaceButton = Button(Menu, "CoinRaceButton", "COIN RACE", Gold, corner, new Vector2(200f, 72f), new Vector2(24f, -28f), 28);
        practiceButton = Button(Menu, "PracticeButton", "PRACTICE", UiTheme.Grape, corner, new Vector2(200f, 72f), new Vector2(236f, -28f), 28);

        var tipPill = DefaultControls.CreateImage(Menu, "TipPill", new Color(0.09f, 0.16f, 0.33f, 0.6f), new Vector2(660f, 56f), 28f);
        tipPill.rectTransform!.Place(bottom, new Vector2(660f, 56f), new Vector2(0f, 44f));
        tipPill.raycastTarget = false;
        Label(tipPill, "Tip", "Drag or hold A / D to steer - fly off the edge for a shortcut!", 26, Color.white, new Vector2(0.5f, 0.5f), new Vector2(640f, 50f), Vector2.zero);
    }

    /// <summary>The game's name and the park's ribbon under it.</summary>
    private void BuildMenuHeading(string title)
    {
        var top = new Vector2(0.5f, 1f);
        var heading = DefaultControls.CreateTitle(Menu, "Title", "AQUA SLIDE", 96);
        heading.rectTransform!.Place(top, new Vector2(700f, 120f), new Vector2(0f, -150f));

        Ribbon(Menu, title, UiTheme.Coral, new Vector2(0f, -276f));
    }

    /// <summary>A coloured ribbon with the slide's name, centred <paramref name="position"/> below the top.</summary>
    private static void Ribbon(Component parent, string title, Color colour, Vector2 position)
    {
        var ribbon = DefaultControls.CreateImage(parent, "Ribbon", colour, new Vector2(440f, 72f), 36f);
        ribbon.rectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(440f, 72f), position);
        ribbon.raycastTarget = false;
        ribbon.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -6f);
        Label(ribbon, "ParkName", title, 38, Color.white, new Vector2(0.5f, 0.5f), new Vector2(420f, 64f), Vector2.zero);
    }

    /// <summary>
    /// Returns the number's text rather than the badge, since the number is what callers keep to
    /// update; it reads "1" until then. The radius of 42 is half the 84 size, which makes the badge
    /// a circle.
    /// </summary>
    private static Text LevelBadge(Component parent, string name, Vector2 position, Color fill, Color ink)
    {
        var badge = DefaultControls.CreateImage(parent, name + "Badge", fill, new Vector2(84f, 84f), 42f);
        badge.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(84f, 84f), position);
        badge.outlineColor = UiTheme.Mint;
        badge.outlineWidth = 5f;
        badge.raycastTarget = false;
        return Label(badge, name, "1", 44, ink, new Vector2(0.5f, 0.5f), new Vector2(84f, 84f), Vector2.zero);
    }
}
