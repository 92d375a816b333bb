using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The topscan: a tall tower with a long arm turning on a level axle at its top, a counterweight on the
/// short end and a six-armed star on the long end, beside the arm; at each star tip a row of four seats
/// sways on its own. Parts: "turm" (stage and tower), "turm/achse" (the axle's frame, its +y along
/// the axle, world +x), "arm" under it (pivot on the axle), "arm/kreuz" (the star, pivot at its hub,
/// turning about the axle's direction), "gondel_1" .. "gondel_6" on it (pivot at the tip, +z outwards
/// along the star arm, riders facing along the axle away from the tower). 24 seats. The board faces
/// +z; about 26 units across the sweep, 29 high at the top of it.
/// </summary>
public static class TopscanModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Topscan";

    private const float Tower = 15.5f;
    private const float LongArm = 8f;
    private const float ShortArm = 4.5f;
    private const float StarOffset = 3.0f;
    private const float StarRadius = 3.8f;

    /// <summary>Builds the ride with its <see cref="RideTopscan"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.ColourChase, 9f);
        var root = kit.Root.transform;
        var tower = kit.Node("turm", root, Vector3.zero);
        BuildTower(kit, tower);
        // The axle's frame: rolled so its +y lies along world +x, the way the arm's turn reads.
        var axle = kit.Node("achse", tower, new Vector3(0f, Tower, 0f), Quaternion.Euler(0f, 0f, -90f));
        var arm = kit.Node("arm", axle, Vector3.zero);
        BuildArm(kit, arm);
        var star = kit.Node("kreuz", arm, new Vector3(0f, StarOffset, LongArm));
        var gondolas = new GameObject[6];
        BuildStar(kit, star, gondolas);
        var ride = kit.Root.AddComponent<RideTopscan>();
        ride.arm = arm.gameObject;
        ride.kreuz = star.gameObject;
        ride.gondeln = gondolas;
        return kit.Root;
    }

    private static void BuildTower(RideKit kit, Transform tower)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Stage(Vector3.zero, 10f, 0.7f, 20, RidePalette.Navy, RidePalette.Purple, RidePalette.Orange, RidePalette.Yellow);
        b.Steps(new Vector3(0f, 0f, 10.05f), Quaternion.Euler(0f, 180f, 0f), 4f, 0.7f, 2, RidePalette.Gold, RidePalette.Yellow);
        // A four-legged lattice tower narrowing to the axle housing.
        Vector3[] feet = [new(-2.2f, 0.7f, -2.2f), new(2.2f, 0.7f, -2.2f), new(2.2f, 0.7f, 2.2f), new(-2.2f, 0.7f, 2.2f)];
        for (var i = 0; i < 4; i++)
        {
            var top = new Vector3(feet[i].x * 0.35f, Tower - 1f, feet[i].z * 0.35f);
            b.Frustum(feet[i], top, 0.32f, 0.22f, RidePalette.Orange, 8);
            var next = feet[(i + 1) % 4];
            var nextTop = new Vector3(next.x * 0.35f, Tower - 1f, next.z * 0.35f);
            for (var k = 0; k < 5; k++)
            {
                var t0 = k / 5f;
                var t1 = (k + 1) / 5f;
                b.Rod(Vector3.Lerp(feet[i], top, t0), Vector3.Lerp(next, nextTop, t1), 0.1f, RidePalette.White, 4);
            }
            lights.BulbLine(Vector3.Lerp(feet[i], top, 0.05f) + (feet[i].Flat() * 0.12f), Vector3.Lerp(feet[i], top, 0.95f) + (feet[i].Flat() * 0.05f), 16, 0.15f, i * 2);
        }
        b.Rounded(new Vector3(0f, Tower - 0.4f, 0f), new Vector3(2.6f, 2.6f, 2.6f), 0.3f, Quaternion.identity, RidePalette.Navy, 1);
        b.Rod(new Vector3(0f, Tower, 0f), new Vector3(1.7f, Tower, 0f), 0.6f, RidePalette.Chrome, 10);
        foreach (var x in new[] { -2.8f, 2.8f })
        {
            b.CandyPost(new Vector3(x, 0f, 11f), 3.6f, 0.2f, 5, RidePalette.Orange, RidePalette.White);
        }
        b.Box(new Vector3(0f, 3.4f, 11f), new Vector3(6.2f, 1.6f, 0.25f), RidePalette.Orange);
        kit.Sign(tower, "STAR SCAN", new Vector3(0f, 3.4f, 11.14f), Quaternion.identity, 5.8f, RidePalette.Navy, RidePalette.Yellow);
        kit.ShowPaint(tower, b);
        kit.Bulbs(tower, lights);
    }

    /// <summary>The arm in the axle's frame: +y along the axle, the long end along +z, the counterweight along -z.</summary>
    private static void BuildArm(RideKit kit, Transform arm)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Rod(new Vector3(0f, 1.4f, 0f), new Vector3(0f, 2.4f, 0f), 1.0f, RidePalette.Yellow, 12);
        b.Box(new Vector3(0f, 2.0f, (LongArm - ShortArm) * 0.5f), new Vector3(1.3f, 0.8f, LongArm + ShortArm), RidePalette.Yellow);
        b.Rounded(new Vector3(0f, 2.0f, -ShortArm), new Vector3(2.8f, 1.6f, 2.2f), 0.3f, Quaternion.identity, RidePalette.Dark, 1);
        b.Rod(new Vector3(0f, 1.6f, LongArm), new Vector3(0f, StarOffset + 0.1f, LongArm), 0.6f, RidePalette.Chrome, 10);
        lights.BulbLine(new Vector3(0.68f, 2.0f, -ShortArm + 1.3f), new Vector3(0.68f, 2.0f, LongArm - 0.4f), 18, 0.13f);
        lights.BulbLine(new Vector3(-0.68f, 2.0f, -ShortArm + 1.3f), new Vector3(-0.68f, 2.0f, LongArm - 0.4f), 18, 0.13f, 4);
        kit.ShowPaint(arm, b);
        kit.Bulbs(arm, lights);
    }

    private static void BuildStar(RideKit kit, Transform star, GameObject[] gondolas)
    {
        var b = new MeshBuilder();
        b.Disc(new Vector3(0f, 0f, 0f), 1.2f, 0.7f, RidePalette.Cherry, 12);
        b.Star(new Vector3(0f, 0.8f, 0f), Quaternion.Euler(-90f, 0f, 0f), 1.1f, 0.2f, RidePalette.Yellow);
        for (var k = 0; k < 6; k++)
        {
            var turn = Quaternion.Euler(0f, 60f * k, 0f);
            var tip = turn * new Vector3(0f, 0.35f, StarRadius);
            b.Box(turn * new Vector3(0f, 0.35f, StarRadius * 0.5f), new Vector3(0.5f, 0.4f, StarRadius), turn, RidePalette.Gold);
            var gondola = kit.Node($"gondel_{k + 1}", star, tip, turn);
            gondolas[k] = gondola.gameObject;
            BuildRow(kit, gondola, RidePalette.Pick(k * 3));
        }
        kit.ShowPaint(star, b);
    }

    /// <summary>A row of four seats across the star's tip: riders' heads point out along +z, they face +y.</summary>
    private static void BuildRow(RideKit kit, Transform gondola, Color colour)
    {
        var b = new MeshBuilder();
        b.Rod(new Vector3(0f, 0f, -0.3f), new Vector3(0f, 0f, 0.5f), 0.3f, RidePalette.Chrome, 8);
        b.Box(new Vector3(0f, 0.1f, 0.6f), new Vector3(3.6f, 0.3f, 0.45f), Quaternion.identity, colour);
        b.Box(new Vector3(0f, -0.2f, 1.6f), new Vector3(3.6f, 0.2f, 1.9f), Quaternion.identity, RidePalette.Shade(colour, 0.7f));
        // Seats stand on the beam: seat up is the gondola's +z, seat forward its +y.
        var rotation = Quaternion.LookRotation(Vector3.up, Vector3.forward);
        foreach (var x in new[] { -1.35f, -0.45f, 0.45f, 1.35f })
        {
            kit.Seat(b, gondola, new Vector3(x, 0.05f, 1.25f), rotation, RidePalette.White, SeatHold.LapBar);
        }
        kit.ShowPaint(gondola, b);
    }
}
