/*
 * Lays the controls over the fairground and wires them up: the view buttons call the
 * FairgroundCamera, the fire button calls the BallCannon, and the camera is handed the title text
 * to keep up to date. The view column has a fixed ALL row, then one button for each entry in
 * Spots.
 */
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Scenes;

internal static partial class FairgroundScene
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>The title of what is looked at, a column of view buttons on the left, the fire button and a line of help.</summary>
    private static void BuildScreen(FairgroundCamera camera, BallCannon cannon)
    {
        var canvas = MenuParts.Canvas("FairgroundCanvas");
        // The arrows and W A S D push the duck: the focus takes Tab and the d-pad.
        canvas.gameObject.AddComponent<GameKeysClaim>();
        var title = DefaultControls.CreateTitle(canvas, "Title", "FAIRGROUND", 56);
        MenuParts.At(title, new Vector2(0.5f, 1f), new Vector2(700f, 80f), new Vector2(90f, -16f));
        camera.title = title;

        var panel = DefaultControls.CreateImage(canvas, "Views", UiTheme.PanelDark, new Vector2(236f, 668f), 24f);
        panel.raycastTarget = true;
        MenuParts.At(panel, TopLeft, new Vector2(236f, 668f), new Vector2(14f, -26f));
        var all = Button(panel, "OverviewButton", "0  ALL", UiTheme.Grape, 0);
        all.onClick.AddListener(camera.ShowOverview);
        for (var i = 0; i < Spots.Length; i++)
        {
            // A for loop has one i for all its passes, so a listener capturing i itself would ask
            // for Spots.Length, past the last spot.
            var index = i;
            // Labels count from 1 and Spots from 0: entry 0 reads 1, entry 8 reads 9, and a later
            // one reads P.
            var key = i < 9 ? (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "P";
            var button = Button(panel, Spots[i].Button, key + "  " + Spots[i].Title, i < 9 ? UiTheme.Sky : UiTheme.Mint, i + 1);
            button.onClick.AddListener(() => camera.Show(index));
        }

        var fire = MenuParts.At(DefaultControls.CreateButton(canvas, "FireButton", "F  FIRE!", UiTheme.Coral, new Vector2(200f, 72f), 30), new Vector2(1f, 0f), new Vector2(200f, 72f), new Vector2(-22f, 24f));
        fire.onClick.AddListener(cannon.Fire);
        var help = DefaultControls.CreateText(canvas, "Help", "drag to look round  -  wheel to zoom  -  arrows or W A S D steer the duck", 20, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        help.gameObject.AddComponent<Shadow>().effectColor = new Color(0f, 0f, 0f, 0.5f);
        MenuParts.At(help, new Vector2(0.5f, 0f), new Vector2(760f, 30f), new Vector2(110f, 20f));
    }

    private static Button Button(Image panel, string name, string label, Color colour, int row)
    {
        var button = DefaultControls.CreateButton(panel, name, label, colour, new Vector2(212f, 50f), 22);
        button.transform.Find("Label")!.GetComponent<Text>()!.alignment = TextAnchor.MiddleLeft;
        // Rows are 50 high and 59 apart: row 0 sits at -12, row 1 at -71. Row 10 ends at 652 of
        // the panel's 668, so eleven rows fit.
        MenuParts.At(button, TopLeft, new Vector2(212f, 50f), new Vector2(12f, -12f - (row * 59f)));
        return button;
    }
}
