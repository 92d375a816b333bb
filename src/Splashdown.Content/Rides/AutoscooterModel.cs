using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The bumper-car hall: a steel floor inside a rubber rail, candy-striped posts holding a roof with a
/// dark current net under it, a tall lettered front with chasing bulbs, and eight cars whose poles brush
/// the net. The cars ride on "wagen_center" (pivot in the middle of the floor), which
/// <see cref="RideAutoscooter"/> turns. Each car has one seat ("seat_01" .. "seat_08") with the hands
/// on its wheel. Front (the lettering) faces +z; about 32 by 24 units, 11 high.
/// </summary>
public static class AutoscooterModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Autoscooter";

    private const float HalfX = 15f;
    private const float HalfZ = 11f;
    private const float FloorTop = 0.6f;
    private const float RoofUnder = 7.4f;
    private const int Cars = 8;

    /// <summary>Builds the hall with its <see cref="RideAutoscooter"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.ColourChase, 6f);
        var root = kit.Root.transform;
        BuildHall(kit, root);
        BuildCars(kit, root);
        kit.Root.AddComponent<RideAutoscooter>();
        return kit.Root;
    }

    private static void BuildHall(RideKit kit, Transform root)
    {
        var hall = kit.Node("halle", root, Vector3.zero);
        var b = new MeshBuilder();
        var lights = new MeshBuilder();

        // Floor: a raised steel plate with a gold edge and two steps up at the front.
        b.Box(new Vector3(0f, FloorTop * 0.5f, 0f), new Vector3(HalfX * 2f + 1f, FloorTop, HalfZ * 2f + 1f), RidePalette.Navy);
        b.Box(new Vector3(0f, FloorTop - 0.02f, 0f), new Vector3(HalfX * 2f - 0.4f, 0.06f, HalfZ * 2f - 0.4f), Color.FromHex("#5E6B8C"));
        b.Steps(new Vector3(-8f, 0f, HalfZ + 0.5f), Quaternion.Euler(0f, 180f, 0f), 5f, FloorTop, 2, RidePalette.Gold, RidePalette.Yellow);
        b.Steps(new Vector3(8f, 0f, HalfZ + 0.5f), Quaternion.Euler(0f, 180f, 0f), 5f, FloorTop, 2, RidePalette.Gold, RidePalette.Yellow);

        // The rubber rail round the track, in black and yellow blocks.
        var i = 0;
        for (var x = -HalfX + 1.5f; x < HalfX; x += 3f, i++)
        {
            foreach (var z in new[] { -HalfZ + 0.3f, HalfZ - 0.3f })
            {
                b.Box(new Vector3(x, FloorTop + 0.3f, z), new Vector3(2.98f, 0.5f, 0.45f), Quaternion.identity, i % 2 == 0 ? RidePalette.Rubber : RidePalette.Yellow);
            }
        }
        i = 0;
        for (var z = -HalfZ + 2f; z < HalfZ - 0.5f; z += 3f, i++)
        {
            foreach (var x in new[] { -HalfX + 0.3f, HalfX - 0.3f })
            {
                b.Box(new Vector3(x, FloorTop + 0.3f, z), new Vector3(0.45f, 0.5f, 2.98f), Quaternion.identity, i % 2 == 0 ? RidePalette.Yellow : RidePalette.Rubber);
            }
        }

        // Posts: candy stripes up to the roof.
        var postXs = new[] { -HalfX, -HalfX / 3f, HalfX / 3f, HalfX };
        foreach (var x in postXs)
        {
            foreach (var z in new[] { -HalfZ, HalfZ })
            {
                b.CandyPost(new Vector3(x, FloorTop, z), RoofUnder - FloorTop, 0.25f, 7, RidePalette.Red, RidePalette.White);
            }
        }
        foreach (var x in new[] { -HalfX, HalfX })
        {
            b.CandyPost(new Vector3(x, FloorTop, 0f), RoofUnder - FloorTop, 0.25f, 7, RidePalette.Red, RidePalette.White);
        }

        // Roof: the dark current net underneath, a blue slab, a red-and-white striped top.
        b.Box(new Vector3(0f, RoofUnder - 0.05f, 0f), new Vector3(HalfX * 2f - 0.2f, 0.1f, HalfZ * 2f - 0.2f), RidePalette.Dark);
        for (var x = -HalfX + 1.5f; x < HalfX; x += 3f)
        {
            b.Box(new Vector3(x, RoofUnder - 0.12f, 0f), new Vector3(0.08f, 0.06f, HalfZ * 2f - 0.4f), RidePalette.Steel);
        }
        b.Box(new Vector3(0f, RoofUnder + 0.35f, 0f), new Vector3(HalfX * 2f + 1.2f, 0.7f, HalfZ * 2f + 1.2f), RidePalette.Blue);
        var stripes = 10;
        for (var s = 0; s < stripes; s++)
        {
            var x0 = -HalfX - 0.6f + ((HalfX * 2f + 1.2f) * s / stripes);
            var x1 = -HalfX - 0.6f + ((HalfX * 2f + 1.2f) * (s + 1) / stripes);
            var c = s % 2 == 0 ? RidePalette.Red : RidePalette.White;
            var top = RoofUnder + 0.7f;
            b.FlatQuad(new Vector3(x0, top, -HalfZ - 0.6f), new Vector3(x0, top + 1.6f, 0f), new Vector3(x1, top + 1.6f, 0f), new Vector3(x1, top, -HalfZ - 0.6f), Vector3.up, c);
            b.FlatQuad(new Vector3(x0, top, HalfZ + 0.6f), new Vector3(x0, top + 1.6f, 0f), new Vector3(x1, top + 1.6f, 0f), new Vector3(x1, top, HalfZ + 0.6f), Vector3.up, c);
        }
        foreach (var x in new[] { -HalfX - 0.6f, HalfX + 0.6f })
        {
            var top = RoofUnder + 0.7f;
            b.FlatTriangle(new Vector3(x, top, -HalfZ - 0.6f), new Vector3(x, top + 1.6f, 0f), new Vector3(x, top, HalfZ + 0.6f), new Vector3(x, 0f, 0f), RidePalette.Blue);
        }
        // Scalloped valance all round.
        var edge = RoofUnder;
        b.ValanceLine(new Vector3(-HalfX - 0.6f, edge, HalfZ + 0.6f), new Vector3(HalfX + 0.6f, edge, HalfZ + 0.6f), 0.7f, 16, RidePalette.Yellow, RidePalette.Red);
        b.ValanceLine(new Vector3(HalfX + 0.6f, edge, -HalfZ - 0.6f), new Vector3(-HalfX - 0.6f, edge, -HalfZ - 0.6f), 0.7f, 16, RidePalette.Yellow, RidePalette.Red);
        b.ValanceLine(new Vector3(HalfX + 0.6f, edge, HalfZ + 0.6f), new Vector3(HalfX + 0.6f, edge, -HalfZ - 0.6f), 0.7f, 12, RidePalette.Yellow, RidePalette.Red);
        b.ValanceLine(new Vector3(-HalfX - 0.6f, edge, -HalfZ - 0.6f), new Vector3(-HalfX - 0.6f, edge, HalfZ + 0.6f), 0.7f, 12, RidePalette.Yellow, RidePalette.Red);

        // The front: a tall board with a pointed crown, stars, and bulbs round it.
        var front = HalfZ + 0.75f;
        var boardBottom = RoofUnder + 0.7f;
        b.Box(new Vector3(0f, boardBottom + 1.6f, front), new Vector3(20f, 3.2f, 0.3f), RidePalette.Purple);
        b.FlatTriangle(new Vector3(-6f, boardBottom + 3.2f, front + 0.16f), new Vector3(0f, boardBottom + 4.6f, front + 0.16f), new Vector3(6f, boardBottom + 3.2f, front + 0.16f), Vector3.forward, RidePalette.Gold);
        b.FlatTriangle(new Vector3(-6f, boardBottom + 3.2f, front - 0.16f), new Vector3(0f, boardBottom + 4.6f, front - 0.16f), new Vector3(6f, boardBottom + 3.2f, front - 0.16f), Vector3.back, RidePalette.Gold);
        foreach (var x in new[] { -9f, 9f })
        {
            b.Star(new Vector3(x, boardBottom + 1.6f, front + 0.3f), Quaternion.identity, 1.1f, 0.2f, RidePalette.Yellow);
        }
        b.Star(new Vector3(0f, boardBottom + 4.9f, front), Quaternion.identity, 0.7f, 0.2f, RidePalette.Yellow);
        kit.Sign(hall, "AUTOSCOOTER", new Vector3(0f, boardBottom + 1.6f, front + 0.17f), Quaternion.identity, 14f, RidePalette.Cherry, RidePalette.Yellow);
        lights.BulbLine(new Vector3(-9.8f, boardBottom + 0.1f, front + 0.2f), new Vector3(9.8f, boardBottom + 0.1f, front + 0.2f), 28, 0.14f);
        lights.BulbLine(new Vector3(-9.8f, boardBottom + 3.1f, front + 0.2f), new Vector3(9.8f, boardBottom + 3.1f, front + 0.2f), 28, 0.14f, 3);
        lights.BulbLine(new Vector3(-6f, boardBottom + 3.3f, front + 0.2f), new Vector3(0f, boardBottom + 4.7f, front + 0.2f), 9, 0.14f);
        lights.BulbLine(new Vector3(0f, boardBottom + 4.7f, front + 0.2f), new Vector3(6f, boardBottom + 3.3f, front + 0.2f), 9, 0.14f, 1);

        // Bulbs along the roof's edge on every side.
        var y = RoofUnder + 0.35f;
        lights.BulbLine(new Vector3(-HalfX - 0.65f, y, -HalfZ - 0.65f), new Vector3(HalfX + 0.65f, y, -HalfZ - 0.65f), 24, 0.15f);
        lights.BulbLine(new Vector3(-HalfX - 0.65f, y, HalfZ + 0.65f), new Vector3(HalfX + 0.65f, y, HalfZ + 0.65f), 24, 0.15f);
        lights.BulbLine(new Vector3(-HalfX - 0.65f, y, -HalfZ + 0.4f), new Vector3(-HalfX - 0.65f, y, HalfZ - 0.4f), 16, 0.15f);
        lights.BulbLine(new Vector3(HalfX + 0.65f, y, -HalfZ + 0.4f), new Vector3(HalfX + 0.65f, y, HalfZ - 0.4f), 16, 0.15f);

        kit.ShowPaint(hall, b);
        kit.Bulbs(hall, lights);
    }

    private static void BuildCars(RideKit kit, Transform root)
    {
        var wagen = kit.Node("wagen_center", root, new Vector3(0f, FloorTop, 0f));
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        var rng = new System.Random(11);
        for (var i = 0; i < Cars; i++)
        {
            var angle = (i * 360f / Cars) + ((float)rng.NextDouble() * 14f);
            var r = 6.6f + ((float)rng.NextDouble() * 1.7f);
            var p = RideShapes.OnCircle(r, angle);
            // Cars head the way the turning floor carries them, some nosing in or out as if just bumped.
            var heading = new Vector3(p.z, 0f, -p.x);
            var yaw = (MathF.Atan2(heading.x, heading.z) * Mathf.Rad2Deg) + (((float)rng.NextDouble() - 0.5f) * 50f);
            var car = kit.Node($"wagen_{i + 1:00}", wagen, p, Quaternion.Euler(0f, yaw, 0f));
            b.PushTransform(p, Quaternion.Euler(0f, yaw, 0f), Vector3.one);
            lights.PushTransform(p, Quaternion.Euler(0f, yaw, 0f), Vector3.one);
            Car(kit, b, lights, car, RidePalette.Pick(i));
            b.PopTransform();
            lights.PopTransform();
        }
        kit.ShowPaint(wagen, b);
        kit.Bulbs(wagen, lights);
    }

    /// <summary>One bumper car in its own space (origin on the floor under its middle, +z forward).</summary>
    private static void Car(RideKit kit, MeshBuilder b, MeshBuilder lights, Transform car, Color colour)
    {
        b.Rounded(new Vector3(0f, 0.24f, 0f), new Vector3(2.2f, 0.34f, 3f), 0.16f, Quaternion.identity, RidePalette.Rubber, 2);
        b.Box(new Vector3(0f, 0.42f, 0f), new Vector3(1.8f, 0.2f, 2.6f), RidePalette.Chrome);
        // Tub: floor, sides and a high back, the legs under a rounded bonnet.
        b.Rounded(new Vector3(0f, 0.62f, -0.15f), new Vector3(1.8f, 0.3f, 2.3f), 0.1f, Quaternion.identity, colour);
        foreach (var x in new[] { -0.82f, 0.82f })
        {
            b.Box(new Vector3(x, 0.98f, -0.2f), new Vector3(0.18f, 0.5f, 1.6f), colour);
        }
        // The cowl over the leg space, open underneath for the feet.
        b.Rounded(new Vector3(0f, 1.14f, 0.82f), new Vector3(1.8f, 0.36f, 1.0f), 0.16f, Quaternion.Euler(-8f, 0f, 0f), colour, 2);
        b.Box(new Vector3(0f, 0.92f, 1.2f), new Vector3(1.8f, 0.3f, 0.3f), colour);
        b.Box(new Vector3(0f, 1.3f, -1.05f), new Vector3(1.8f, 1.1f, 0.3f), RidePalette.Shade(colour, 0.85f));
        b.Ball(new Vector3(0f, 1.32f, 1.32f), 0.2f, RidePalette.White, 0);
        // The pole from the back up to the net, with its spark brush.
        b.Rod(new Vector3(0f, 1.6f, -1.05f), new Vector3(0f, RoofUnder - FloorTop - 0.25f, -1.05f), 0.05f, RidePalette.Chrome, 5);
        b.Rod(new Vector3(0f, RoofUnder - FloorTop - 0.3f, -1.05f), new Vector3(0f, RoofUnder - FloorTop - 0.12f, -1.05f), 0.12f, RidePalette.Gold, 6);
        b.Pennant(new Vector3(0f, 2.4f, -1.05f), 0.6f, RidePalette.Shade(colour, 1.15f));
        kit.Seat(b, car, new Vector3(0f, 1.12f, -0.35f), Quaternion.identity, RidePalette.Shade(colour, 0.7f), SeatHold.Wheel, footrest: false, feet: new Vector3(0f, -0.33f, 0.75f));
        lights.Bulb(new Vector3(-0.55f, 1.05f, 1.33f), 0.1f, 0);
        lights.Bulb(new Vector3(0.55f, 1.05f, 1.33f), 0.1f, 2);
        lights.Bulb(new Vector3(-0.6f, 1.5f, -1.22f), 0.08f, 1);
        lights.Bulb(new Vector3(0.6f, 1.5f, -1.22f), 0.08f, 3);
    }
}
