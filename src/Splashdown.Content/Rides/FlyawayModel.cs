using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The flyaway: a wheel of eighteen hanging cabins on a boom hinged at the front of a round stage; the
/// boom lifts the spinning wheel from flat to nearly upright over the hinge. Parts: "plattform" (stage
/// and hinge block), "plattform/arm" (the boom, pivot on the hinge, tilting about x), "teller" on it (the
/// wheel, pivot at its hub), "teller_arm_01" .. "teller_arm_18" (the spoke ends, +z outwards) each with a
/// "gondel" (a cabin for two hanging from its pivot, riders facing the hub). 36 seats. The hinge and the
/// board face +z; about 24 units across, 21 high with the wheel raised.
/// </summary>
public static class FlyawayModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Flyaway";

    private const float StageRadius = 10f;
    private const float StageHeight = 1f;
    private const float HingeHeight = 2.4f;
    private const float HingeZ = 9.5f;
    private const float Boom = 9.5f;
    private const float Stub = 1.5f;
    private const float WheelRadius = 8.5f;
    private const int Cabins = 18;

    /// <summary>Builds the ride with its <see cref="RideFlyaway"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.Chase, 8f);
        var root = kit.Root.transform;
        var stage = kit.Node("plattform", root, Vector3.zero);
        BuildStage(kit, stage);
        var arm = kit.Node("arm", stage, new Vector3(0f, HingeHeight, HingeZ));
        BuildBoom(kit, arm);
        var teller = kit.Node("teller", arm, new Vector3(0f, Stub, -Boom));
        BuildWheel(kit, teller);
        kit.Root.AddComponent<RideFlyaway>();
        return kit.Root;
    }

    private static void BuildStage(RideKit kit, Transform stage)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Stage(Vector3.zero, StageRadius, StageHeight, 24, RidePalette.Sky, RidePalette.White, RidePalette.Blue, RidePalette.Navy);
        b.Steps(new Vector3(StageRadius + 0.05f, 0f, -3f), Quaternion.Euler(0f, -90f, 0f), 4f, StageHeight, 2, RidePalette.Gold, RidePalette.Yellow);
        // The hinge block: a wide base with two cheeks holding the boom's axle.
        b.Rounded(new Vector3(0f, 0.9f, HingeZ + 0.2f), new Vector3(5.2f, 1.8f, 3.2f), 0.25f, Quaternion.identity, RidePalette.Navy, 1);
        foreach (var x in new[] { -1.7f, 1.7f })
        {
            b.Rounded(new Vector3(x, HingeHeight - 0.2f, HingeZ), new Vector3(0.6f, 1.8f, 2f), 0.15f, Quaternion.identity, RidePalette.Yellow, 1);
        }
        b.Rod(new Vector3(-2.1f, HingeHeight, HingeZ), new Vector3(2.1f, HingeHeight, HingeZ), 0.35f, RidePalette.Chrome, 10);
        b.Box(new Vector3(0f, 0.95f, HingeZ + 1.85f), new Vector3(5.6f, 1.6f, 0.2f), RidePalette.Cherry);
        kit.Sign(stage, "SKY WHEEL", new Vector3(0f, 0.95f, HingeZ + 1.96f), Quaternion.identity, 5.2f, RidePalette.Navy, RidePalette.Yellow);
        lights.BulbRing(new Vector3(0f, StageHeight - 0.3f, 0f), Quaternion.identity, StageRadius + 0.05f, 44, 0.16f);
        foreach (var x in new[] { -1.7f, 1.7f })
        {
            lights.BulbLine(new Vector3(x, HingeHeight - 1f, HingeZ + 1.05f), new Vector3(x, HingeHeight + 0.6f, HingeZ + 1.05f), 4, 0.13f);
        }
        kit.ShowPaint(stage, b);
        kit.Bulbs(stage, lights);
    }

    private static void BuildBoom(RideKit kit, Transform arm)
    {
        var b = new MeshBuilder();
        // A box girder from the hinge back under the wheel, lattice on its flanks, then the stub up to the hub.
        b.Box(new Vector3(0f, 0f, -Boom * 0.5f), new Vector3(2.2f, 1.0f, Boom), RidePalette.Yellow);
        b.Truss(new Vector3(-1.15f, 0.6f, -0.4f), new Vector3(-1.15f, 0.6f, -Boom + 0.6f), Vector3.up, 0.5f, RidePalette.Orange, RidePalette.White);
        b.Truss(new Vector3(1.15f, 0.6f, -0.4f), new Vector3(1.15f, 0.6f, -Boom + 0.6f), Vector3.up, 0.5f, RidePalette.Orange, RidePalette.White);
        b.Rod(new Vector3(-1.1f, 0f, 0f), new Vector3(1.1f, 0f, 0f), 0.55f, RidePalette.Orange, 10);
        b.Frustum(new Vector3(0f, 0f, -Boom), new Vector3(0f, Stub, -Boom), 1.2f, 0.8f, RidePalette.Orange, 10);
        kit.ShowPaint(arm, b);
    }

    private static void BuildWheel(RideKit kit, Transform teller)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Disc(new Vector3(0f, -0.4f, 0f), 1.8f, 0.9f, RidePalette.Purple, 14);
        b.Frustum(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 2.3f, 0f), 1.5f, 0.2f, RidePalette.Yellow, 14);
        b.Star(new Vector3(0f, 2.9f, 0f), Quaternion.identity, 0.7f, 0.2f, RidePalette.Cherry);
        b.Hoop(Vector3.zero, Quaternion.identity, WheelRadius, 0.22f, RidePalette.White, 54, 5);
        b.Hoop(new Vector3(0f, 0.15f, 0f), Quaternion.identity, WheelRadius * 0.55f, 0.14f, RidePalette.Gold, 36, 4);
        lights.BulbRing(new Vector3(0f, 0.3f, 0f), Quaternion.identity, WheelRadius, 54, 0.17f);
        lights.BulbRing(new Vector3(0f, 0.6f, 0f), Quaternion.identity, 1.9f, 18, 0.15f, 4);
        for (var i = 0; i < Cabins; i++)
        {
            var angle = i * 360f / Cabins;
            var tip = RideShapes.OnCircle(WheelRadius, angle);
            b.Rod(RideShapes.OnCircle(1.6f, angle), tip, 0.14f, i % 2 == 0 ? RidePalette.Cherry : RidePalette.Gold, 6);
            lights.BulbLine(RideShapes.OnCircle(3.2f, angle, 0.2f), RideShapes.OnCircle(WheelRadius - 0.8f, angle, 0.2f), 4, 0.12f, i);
            var spoke = kit.Node($"teller_arm_{i + 1:00}", teller, tip, Quaternion.LookRotation(tip.Flat()));
            var gondola = kit.Node("gondel", spoke, Vector3.zero);
            BuildCabin(kit, gondola, RidePalette.Pick(i));
        }
        kit.ShowPaint(teller, b);
        kit.Bulbs(teller, lights);
    }

    /// <summary>A cabin for two hanging below its pivot, riders facing -z (towards the hub), their backs to the rim.</summary>
    private static void BuildCabin(RideKit kit, Transform gondola, Color colour)
    {
        var b = new MeshBuilder();
        // Hanger and hood, a rounded tub the riders' legs go into, the shell behind their backs.
        b.Rod(new Vector3(-0.9f, 0f, 0.3f), new Vector3(0.9f, 0f, 0.3f), 0.1f, RidePalette.Chrome, 5);
        b.Rod(new Vector3(0f, 0f, 0.3f), new Vector3(0f, -0.45f, 0.3f), 0.09f, RidePalette.Chrome, 5);
        b.Frustum(new Vector3(0f, -0.75f, 0.05f), new Vector3(0f, -0.45f, 0.2f), 1.25f, 0.45f, RidePalette.Shade(colour, 1.15f), 8);
        b.Frustum(new Vector3(0f, -2.45f, 0.05f), new Vector3(0f, -1.75f, 0.05f), 0.95f, 1.15f, colour, 8);
        b.Rounded(new Vector3(0f, -1.3f, 0.78f), new Vector3(2.0f, 1.3f, 0.22f), 0.1f, Quaternion.Euler(8f, 0f, 0f), RidePalette.Shade(colour, 0.8f));
        foreach (var x in new[] { -0.95f, 0.95f })
        {
            b.Box(new Vector3(x, -1.25f, 0.5f), new Vector3(0.12f, 1.1f, 0.12f), RidePalette.White);
        }
        var back = Quaternion.Euler(0f, 180f, 0f);
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            kit.Seat(b, gondola, new Vector3(x, -1.35f, 0.32f), back, RidePalette.Shade(colour, 0.65f), SeatHold.LapBar, footrest: false, feet: new Vector3(0f, -0.4f, 0.5f));
        }
        kit.ShowPaint(gondola, b);
    }
}
