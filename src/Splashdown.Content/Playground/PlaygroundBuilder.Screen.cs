/*
 * Builds the on-screen controls, the minimap and the PlaygroundControls object that the mode
 * buttons call. Walking and driving controls sit under two separate roots, so each set can be
 * switched as a whole; their stick and hold buttons feed named input axes instead of calling the
 * vehicles. BuildScreen has to run before BuildCameras, which passes the roots, the mode text and
 * the minimap to the controls object made here, along with the actors and shots.
 */
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Playground;

internal sealed partial class PlaygroundBuilder
{
    /// <summary>
    /// Plain text only: the keys are handled elsewhere, so a changed key must be changed here and
    /// in the mode button labels too.
    /// </summary>
    private const string Help =
        "WASD / arrows: move    Space: jump (brake when driving)    Shift: walk    drag the view or hold the right button: look\n" +
        "1 walk   2 car   3 boat   4 bumper cars   V overview   M map north / heading";

    private GameObject walkControls = null!;
    private GameObject driveControls = null!;
    private Text modeText = null!;

    /// <summary>Mode buttons, the mode's name and the help line, the walking and driving controls, and the minimap.</summary>
    private void BuildScreen()
    {
        var canvas = DefaultControls.CreateCanvas("Playground UI");
        // The arrows and W A S D walk and drive, Space jumps and brakes: the focus takes Tab and the d-pad.
        canvas.gameObject.AddComponent<GameKeysClaim>().space = true;

        walkControls = DefaultControls.CreateRect(canvas, "WalkControls", Vector2.zero).gameObject;
        // Fills the canvas, so the corner anchors of the children below are the screen's corners.
        walkControls.GetComponent<RectTransform>()!.Stretch();
        // Fully transparent, there only to catch drags. It is made before the stick and the jump
        // button so that they lie over it and take their own presses.
        var look = DefaultControls.CreateImage(walkControls.transform, "LookArea", new Color(1f, 1f, 1f, 0f), Vector2.zero);
        look.rectTransform!.Stretch();
        look.gameObject.AddComponent<CameraDragArea>();
        BuildStick(walkControls.transform);
        HoldButton(walkControls.transform, "JumpButton", "JUMP", "Jump", 1f, new Vector2(1f, 0f), new Vector2(-130f, 130f), 150f, UiTheme.Coral);

        driveControls = DefaultControls.CreateRect(canvas, "DriveControls", Vector2.zero).gameObject;
        driveControls.GetComponent<RectTransform>()!.Stretch();
        // Left and right share one axis with opposite values. Their centres are 150 apart and each
        // is 130 wide, which leaves a gap of 20.
        HoldButton(driveControls.transform, "LeftButton", "<", "Horizontal", -1f, new Vector2(0f, 0f), new Vector2(110f, 110f), 130f, UiTheme.Sky);
        HoldButton(driveControls.transform, "RightButton", ">", "Horizontal", 1f, new Vector2(0f, 0f), new Vector2(260f, 110f), 130f, UiTheme.Sky);
        HoldButton(driveControls.transform, "ThrottleButton", "GO", "Vertical", 1f, new Vector2(1f, 0f), new Vector2(-110f, 200f), 130f, UiTheme.Mint);
        HoldButton(driveControls.transform, "ReverseButton", "BACK", "Vertical", -1f, new Vector2(1f, 0f), new Vector2(-110f, 60f), 110f, UiTheme.Grape);
        HoldButton(driveControls.transform, "BrakeButton", "BRAKE", "Brake", 1f, new Vector2(1f, 0f), new Vector2(-250f, 110f), 120f, UiTheme.Coral);

        // The order is tied to the onClick lines below, which pick buttons by index: a row
        // inserted here shifts every later button onto the wrong action.
        var modes = new (string Name, string Label)[]
        {
            ("WalkButton", "WALK 1"), ("CarButton", "CAR 2"), ("BoatButton", "BOAT 3"), ("BumperButton", "BUMPERS 4"), ("ViewButton", "VIEW V"), ("MapButton", "MAP M"),
        };
        var buttons = new Button[modes.Length];
        for (var i = 0; i < modes.Length; i++)
        {
            var b = DefaultControls.CreateButton(canvas, modes[i].Name, modes[i].Label, ParkColour(i), new Vector2(150f, 58f), 24);
            // A step of 160 for a width of 150 leaves gaps of 10; the offsets run from 20 to 820
            // for the six buttons.
            b.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(150f, 58f), new Vector2(20f + (i * 160f), -20f));
            buttons[i] = b;
        }
        // The first text matches the opening view, as the walking shot starts with the highest
        // priority.
        modeText = DefaultControls.CreateText(canvas, "ModeText", "On foot", 34, Color.white, TextAnchor.MiddleLeft, FontStyle.Bold);
        modeText.rectTransform!.Place(new Vector2(0f, 1f), new Vector2(500f, 50f), new Vector2(24f, -92f));
        modeText.gameObject.AddComponent<Shadow>().effectColor = new Color(0f, 0f, 0f, 0.45f);
        var help = DefaultControls.CreateText(canvas, "HelpText", Help, 18, Color.white, TextAnchor.MiddleCenter);
        help.rectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 56f), new Vector2(0f, 10f));
        help.gameObject.AddComponent<Shadow>().effectColor = new Color(0f, 0f, 0f, 0.55f);

        // Assigned before the arrow is made, because the arrow's RadarMarker takes this reference.
        minimap = new GameObject("Minimap").AddComponent<MinimapOverlay>();
        minimap.viewRadius = 45f;
        // The same green as the "Map Lawn" shape, so the lawn's edge does not show on the map.
        minimap.backgroundColor = Color.FromHex("#7CC96A");
        var arrow = new MeshBuilder();
        // The arrow's nose points to +z, which is north. The coral triangle is raised by 0.05 so
        // that the two faces are not coplanar and do not flicker.
        arrow.FlatTriangle(new Vector3(0f, 0f, 3f), new Vector3(2f, 0f, -2.2f), new Vector3(-2f, 0f, -2.2f), Vector3.up, Color.white);
        arrow.FlatTriangle(new Vector3(0f, 0.05f, 1.6f), new Vector3(1f, 0.05f, -1f), new Vector3(-1f, 0.05f, -1f), Vector3.up, UiTheme.Coral);
        MapShape("Map You", arrow.ToMesh("You"), Vector3.zero).AddComponent<RadarMarker>().minimap = minimap;

        // The listeners bind to this instance now, though its walker, vehicles and shots are only
        // assigned in BuildCameras, later in the same BuildAll call.
        controls = new GameObject("Playground Controls").AddComponent<PlaygroundControls>();
        buttons[0].onClick.AddListener(controls.Walk);
        buttons[1].onClick.AddListener(controls.DriveCar);
        buttons[2].onClick.AddListener(controls.DriveBoat);
        buttons[3].onClick.AddListener(controls.DriveBumperCar);
        buttons[4].onClick.AddListener(controls.ToggleOverview);
        buttons[5].onClick.AddListener(controls.ToggleMap);
    }

    private static Color ParkColour(int i) => Park.ParkPalette.Accent(i);

    /// <summary>The stick: a round base bottom left and its knob, feeding "Horizontal" and "Vertical".</summary>
    private static void BuildStick(Transform parent)
    {
        // A corner radius of half the side, 110 of 220, makes the square image a circle; the knob
        // does the same with 48 of 96.
        var stickBase = DefaultControls.CreateImage(parent, "Joystick", new Color(1f, 1f, 1f, 0.28f), new Vector2(220f, 220f), 110f);
        stickBase.rectTransform!.Place(Vector2.zero, new Vector2(220f, 220f), new Vector2(40f, 40f));
        stickBase.outlineColor = new Color(1f, 1f, 1f, 0.7f);
        stickBase.outlineWidth = 4f;
        var knob = DefaultControls.CreateImage(stickBase, "Knob", new Color(1f, 1f, 1f, 0.85f), new Vector2(96f, 96f), 48f);
        // Lets a press on the knob reach the base, which carries the Joystick.
        knob.raycastTarget = false;
        var stick = stickBase.gameObject.AddComponent<Joystick>();
        stick.knob = knob.rectTransform;
        stick.travel = 70f;
    }

    /// <summary>A round button held like a key, setting <paramref name="axis"/> to <paramref name="value"/> while pressed.</summary>
    private static void HoldButton(Transform parent, string name, string label, string axis, float value, Vector2 corner, Vector2 centre, float size, Color colour)
    {
        var image = DefaultControls.CreateImage(parent, name, colour.WithAlpha(0.85f), new Vector2(size, size), size * 0.5f);
        var rt = image.rectTransform!;
        // Both anchors on one point keep the size fixed, and the middle pivot makes the offset
        // that of the button's centre. JUMP, 150 wide at -130 from the right edge, covers 55 to
        // 205 in from it.
        rt.anchorMin = rt.anchorMax = corner;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = centre;
        image.outlineColor = Color.white;
        image.outlineWidth = 4f;
        var button = image.gameObject.AddComponent<TouchButton>();
        button.axis = axis;
        button.value = value;
        button.targetGraphic = image;
        // The label scales with the button and the cast drops the fraction: size 130 gives 31.2,
        // so 31.
        var text = DefaultControls.CreateText(rt, "Label", label, (int)(size * 0.24f), Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        text.rectTransform!.Stretch();
        // The label covers the whole button, so it is left out of raycasts and presses land on the
        // image with the TouchButton.
        text.raycastTarget = false;
    }
}
