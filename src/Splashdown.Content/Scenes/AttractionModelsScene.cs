/*
 * Builds a row of display stands along the x axis, each holding a park model or a small group of
 * them, many with characters seated, and a camera to view them. Build sets the light and sky, then
 * calls its local function Stand for one exhibit after another; Stand places the exhibit, runs the
 * callback that fills it and records its position and size. The callbacks seat riders mainly
 * through Seat and Rider, and some also collect animators into lists. The camera comes last
 * because its view and animator arrays are copied from what the stands left behind.
 */
using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Scenes;

/// <summary>
/// A developer's showroom of the park's attraction models, each on its own stand with riders seated and
/// held to its IK points, for looking at them up close. The arrow keys step between the stands and turn
/// round. Not part of the player's flow.
/// </summary>
internal static class AttractionModelsScene
{
    public const string Name = "AttractionModels";

    /// <summary>Build number, well clear of the game's own scenes.</summary>
    public const int BuildIndex = 60;

    /// <summary>
    /// Distance between stand centres and also the width of a stand's floor, so neighbouring floors
    /// meet edge to edge. An exhibit has 12 either side of its centre.
    /// </summary>
    private const float Spacing = 24f;

    public static void Build()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -35f, 0f);
        sun.shadowStrength = 0.5f;
        RenderSettings.sun = sun;
        RenderSettings.skyTopColor = Color.FromHex("#2F86F0");
        RenderSettings.skyHorizonColor = Color.FromHex("#BFE8FF");
        RenderSettings.cloudCoverage = 0.35f;
        RenderSettings.ambientLight = new Color(0.56f, 0.63f, 0.76f, 1f);

        var stands = new List<(string Label, Vector3 At, float Size, float Focus)>();
        var lawn = new Material("ShowroomLawn") { color = Color.FromHex("#8BD66B") };
        var water = Material.Water(Color.FromHex("#2BC4E0"), "ShowroomWater");
        var basin = new Material("ShowroomBasin") { color = Color.FromHex("#7FD8EE") };

        void Stand(string label, float size, bool wet, Action<Transform> build, float focus = -1f)
        {
            // The count before adding is the index: the first stand lands at x = 0, the second at
            // 24. The entry is added at the end, so a callback must not call Stand itself or the
            // two would share a place.
            var at = new Vector3(stands.Count * Spacing, 0f, 0f);
            var stand = new GameObject(label).transform;
            stand.position = at;
            build(stand);
            Floor(stand, wet ? water : lawn, wet ? basin : null);
            var sign = new GameObject(label + " Label");
            sign.transform.SetParent(stand, false);
            // Puts the sign above and behind the model as seen from the front view on the +z side:
            // for size 9 it is 7.75 up and 4.5 back.
            sign.transform.localPosition = new Vector3(0f, size * 0.75f + 1f, -size * 0.5f);
            var text = sign.AddComponent<WorldText>();
            text.text = label;
            text.fontSize = 26;
            text.offset = Vector3.zero;
            // A negative focus means none was given, and a quarter of the size is used: size 9
            // looks at height 2.25.
            stands.Add((label, at, size, focus < 0f ? size * 0.25f : focus));
        }

        Stand("Convertible", 9f, false, s => Seat(CarModel.Create(CarLook.Convertible, s), CharacterFactory.Boy, "drive"));
        Stand("Buggy", 9f, false, s => Seat(CarModel.Create(CarLook.Buggy, s), CharacterFactory.Santa, "drive"));
        Stand("Boat", 10f, true, s => Seat(BoatModel.Create(s), CharacterFactory.Girl, "drive"));
        Stand("Bumper cars", 8f, false, s =>
        {
            Seat(BumperCarModel.Create(BumperCarModel.PlayerPaint, s), CharacterFactory.Boy, "drive");
            // The player's car stays where it was created and the rivals circle it at radius 5,
            // one every 72 degrees, turned a further 90 degrees to face along the circle. A fifth
            // would close the ring at 360 and a sixth would land on the first.
            for (var i = 1; i <= BumperCarModel.RivalPaints; i++)
            {
                var rival = BumperCarModel.Create(i, s);
                var a = i * 72f;
                rival.transform.localPosition = Quaternion.Euler(0f, a, 0f) * new Vector3(0f, 0f, 5f);
                rival.transform.localRotation = Quaternion.Euler(0f, a + 90f, 0f);
                Seat(rival, i % CharacterFactory.Count, "drive");
            }
        });
        // Stand runs its callback before returning, so this list is complete when the camera
        // copies it below.
        var walkers = new List<Animator>();
        Stand("Elephant", 9f, false, s =>
        {
            var elephant = ElephantModel.Create(s);
            Seat(elephant, CharacterFactory.Girl, "sit");
            walkers.Add(elephant.GetComponent<Animator>()!);
        }, 4f);
        Stand("Horse", 7f, false, s =>
        {
            var horse = HorseModel.Create(s);
            Seat(horse, CharacterFactory.Boy, "sit");
            walkers.Add(horse.GetComponent<Animator>()!);
        }, 2.5f);
        Stand("Swing", 12f, false, s =>
        {
            var swing = SwingRideModel.Create(s);
            for (var i = 0; i < SwingRideModel.SeatCount; i++)
            {
                var seat = swing.transform.Find(SwingRideModel.Seats[i])!;
                Rider(seat, RiderPoints.RiderRoot(seat, i), i, "swing", RiderPoints.ParkScale);
            }
        }, 4f);
        Stand("Swing carousel", 18f, false, s =>
        {
            var carousel = SwingCarouselModel.Create(s);
            // Every second chair gets a rider. Halving i before the remainder cycles through three
            // characters: chairs 0, 2, 4 and 6 give 0, 1, 2 and 0.
            for (var i = 0; i < SwingCarouselModel.ChairCount; i += 2)
            {
                var seat = carousel.transform.Find(SwingCarouselModel.SeatPath(i))!;
                Rider(seat, RiderPoints.RiderRoot(seat, i / 2 % 3), i / 2 % 3, "swing", RiderPoints.ParkScale);
            }
        }, 5f);
        var fronts = new List<Animator>();
        var backs = new List<Animator>();
        Stand("Lift", 8f, false, s =>
        {
            // Turned so the front door faces the stand's front view, and the rider shows through it.
            var anchor = new GameObject("LiftAnchor").transform;
            anchor.SetParent(s, false);
            anchor.localRotation = Quaternion.Euler(0f, 141f, 0f);
            var lift = LiftCabinModel.Create(anchor);
            var spot = lift.transform.Find(LiftCabinModel.RiderSpot)!;
            CharacterFactory.CreateLive(CharacterFactory.Girl, spot).transform.localScale = Vector3.one * RiderPoints.ParkScale;
            fronts.Add(lift.transform.Find(LiftCabinModel.FrontDoor)!.GetComponent<Animator>()!);
            backs.Add(lift.transform.Find(LiftCabinModel.BackDoor)!.GetComponent<Animator>()!);
        }, 2.5f);
        Stand("Tubes", 9f, false, s =>
        {
            for (var i = 0; i < TubeModel.Kinds.Count; i++)
            {
                var kind = TubeModel.Kinds[i];
                var tube = TubeModel.Create(kind, s);
                // Index 2 is the middle of the row: indices 0 to 4 stand at x = -6.4, -3.2, 0, 3.2
                // and 6.4.
                tube.transform.localPosition = new Vector3((i - 2) * 3.2f, 0f, 0f);
                var seat = tube.transform.Find(TubeModel.PlayerPos)!;
                // A tube without a grip object uses the seat itself for the hand and foot points;
                // the rider is parented to the seat in both cases.
                var grip = tube.transform.Find(TubeModel.Grip) ?? seat;
                Rider(grip, seat, i % CharacterFactory.Count, TubeModel.IsRiddenAstride(kind) ? "drive" : "tubeSit", TubeModel.RiderScaleOn(kind));
            }
        }, 1.5f);
        Stand("Booth, coins and sign", 12f, false, s =>
        {
            TicketBoothModel.Create(50, parent: s).transform.localPosition = new Vector3(-4f, 0f, 0f);
            for (var i = 0; i < 3; i++)
            {
                var coin = CoinModel.Create(s);
                coin.transform.localPosition = new Vector3(0f + (i * 1.6f), 1.4f, 2f);
                // The rightmost rotation applies first: the coin is stood upright, then turned
                // about the vertical by 0, 35 or 70 degrees, so the three show different angles.
                coin.transform.localRotation = Quaternion.Euler(0f, i * 35f, 0f) * CoinModel.UprightRotation;
            }
            var sign = ArenaSignModel.Create(parent: s);
            sign.transform.localPosition = new Vector3(5f, 0f, -3f);
        }, 3f);
        Stand("Beach balls", 10f, true, s => BeachBallsModel.Create(s), 1f);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        var views = cam.AddComponent<ShowroomCamera>();
        views.walkers = walkers.ToArray();
        views.frontDoors = fronts.ToArray();
        views.backDoors = backs.ToArray();
        views.fronts = new (Vector3, Vector3)[stands.Count];
        views.backs = new (Vector3, Vector3)[stands.Count];
        for (var i = 0; i < stands.Count; i++)
        {
            var (_, at, size, focus) = stands[i];
            var target = at + new Vector3(0f, focus, 0f);
            // Offsets scale with size, so larger exhibits are viewed from further away. For size 9
            // the front view is at (-8.1, 4.95, 9.9) from the stand and the back view at (8.1,
            // 4.5, -9.9), both aimed at the focus height.
            views.fronts[i] = (at + new Vector3(-size * 0.9f, size * 0.55f, size * 1.1f), target);
            views.backs[i] = (at + new Vector3(size * 0.9f, size * 0.5f, -size * 1.1f), target);
        }
    }

    /// <summary>A floor of lawn round the stand, or a pool of water at y = 0 over a pale basin.</summary>
    private static void Floor(Transform stand, Material top, Material? basin)
    {
        var floor = Shapes.CreatePrimitive(PrimitiveType.Plane, top);
        floor.name = "Floor";
        floor.transform.SetParent(stand, false);
        // A plane is 10 units wide at scale 1, so 2.4 gives the 24 of Spacing and 5 gives a depth
        // of 50, the same footprint as the basin.
        floor.transform.localScale = new Vector3(Spacing / 10f, 1f, 5f);
        if (basin is not null)
        {
            var bottom = Shapes.CreatePrimitive(PrimitiveType.Cube, basin);
            bottom.name = "Basin";
            bottom.transform.SetParent(stand, false);
            bottom.transform.localPosition = new Vector3(0f, -2.5f, 0f);
            bottom.transform.localScale = new Vector3(Spacing, 0.2f, 50f);
        }
    }

    /// <summary>Seats character <paramref name="character"/> on every seat under <paramref name="model"/>, playing <paramref name="clip"/>.</summary>
    private static void Seat(GameObject model, int character, string clip)
    {
        foreach (var seat in Seats(model.transform))
        {
            Rider(seat, RiderPoints.RiderRoot(seat, character), character, clip, RiderPoints.ParkScale);
        }
    }

    /// <summary>
    /// Gathers seats depth first by name prefix, root included. It goes on into a seat's children,
    /// so a part inside a seat whose name starts with the same prefix would get a rider too.
    /// </summary>
    private static List<Transform> Seats(Transform root)
    {
        var found = new List<Transform>();
        Collect(root, found);
        return found;

        static void Collect(Transform t, List<Transform> into)
        {
            if (t.name.StartsWith(RiderPoints.Seat, StringComparison.Ordinal))
            {
                into.Add(t);
            }
            for (var i = 0; i < t.childCount; i++)
            {
                Collect(t.GetChild(i), into);
            }
        }
    }

    /// <summary>A rider of <paramref name="character"/> under <paramref name="root"/>, held to the IK targets under <paramref name="points"/>.</summary>
    private static GameObject Rider(Transform points, Transform root, int character, string clip, float scale)
    {
        var rider = CharacterFactory.CreateLive(character, root, HumanControllers.CreateClipSet("Rider", clip));
        rider.transform.localScale = Vector3.one * scale;
        var hold = rider.AddComponent<HoldIKPoints>();
        // The lookups go by name under points, which may be a different object from the rider's
        // parent. A point that isn't found leaves its field null.
        hold.leftHand = points.Find(RiderPoints.LeftHand);
        hold.rightHand = points.Find(RiderPoints.RightHand);
        hold.leftFoot = points.Find(RiderPoints.LeftFoot);
        hold.rightFoot = points.Find(RiderPoints.RightFoot);
        return rider;
    }
}
