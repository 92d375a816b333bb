/*
 * Builds the crash screen in two layers: BuildWipeOut makes the shade, title and hint, and
 * BuildGameOver puts the main race's two buttons on top. The coin race calls BuildWipeOut too but
 * adds buttons of its own, leaving the two fields here unset, which SetUpKeys allows for.
 */
using Splashdown.Engine;
using Splashdown.Game.Effects;

namespace Splashdown.Content.Race;

internal sealed partial class RaceScreens
{
    private void BuildGameOver()
    {
        BuildWipeOut();
        gameOverRestart = Button(GameOver, "GameOverRestartButton", "TRY AGAIN", UiTheme.Mint, new Vector2(0.5f, 0f), new Vector2(480f, 130f), new Vector2(0f, 220f), 54);
        Pulse.Breathe(gameOverRestart.gameObject, 0.04f);
        // Its top edge is at 80 + 100 = 180, leaving 40 below the restart button at 220.
        gameOverHome = Button(GameOver, "GameOverHomeButton", "HOME", UiTheme.Coral, new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(0f, 80f), 40);
    }

    /// <summary>The crash screen's red shade, its title and the hint under it.</summary>
    private void BuildWipeOut()
    {
        // Made first so that the title, hint and buttons come after it and lie over the tint.
        var shade = DefaultControls.CreatePanel(GameOver, "Shade", new Color(0.35f, 0.05f, 0.12f, 0.35f), 0f, 0f);
        shade.raycastTarget = false;
        var title = DefaultControls.CreateTitle(GameOver, "WipeOut", "WIPE OUT!", 104);
        title.rectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(700f, 130f), new Vector2(0f, -200f));
        var note = Label(GameOver, "WipeOutNote", "Steer clear of the ducks!", 36, Color.white, new Vector2(0.5f, 1f), new Vector2(680f, 60f), new Vector2(0f, -330f));
        note.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -3f);
    }
}
