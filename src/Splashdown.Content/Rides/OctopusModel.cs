using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The octopus: a purple head with big eyes on a centre column; below it the turning hub throws out
/// four tentacle arms that rise and sink, each ending in a turning cross with four cups for two.
/// Parts: "sockel" (stage, column and head), "dreharm" (the hub, pivot on the column's axis),
/// "arm_01" .. "arm_04" on it (pivot at the hub, reaching out along +x and tilting about z), and
/// "kreuz_01" .. "kreuz_04" at their tips (pivot at the cross's hub, cups hanging below; each cross
/// has its own renderer). 32 seats. The board faces +z; about 28 units across, 13 high.
/// </summary>
public static class OctopusModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Octopus";

    private const float HubHeight = 8.4f;
    private const float ArmReach = 8.2f;
    private const float ArmDrop = 3.6f;
    private const float CrossArm = 2.2f;

    /// <summary>Builds the ride with its <see cref="RideOctopus"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.Twinkle, 5f);
        var root = kit.Root.transform;
        BuildBase(kit, kit.Node("sockel", root, Vector3.zero));
        var hub = kit.Node("dreharm", root, new Vector3(0f, HubHeight, 0f));
        var arms = new GameObject[4];
        var crosses = new GameObject[4];
        BuildHub(kit, hub, arms, crosses);
        var ride = kit.Root.AddComponent<RideOctopus>();
        ride.dreharm = hub.gameObject;
        ride.arm = arms;
        ride.kreuz = crosses;
        return kit.Root;
    }

    private static void BuildBase(RideKit kit, Transform sockel)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Stage(Vector3.zero, 13.5f, 0.5f, 24, RidePalette.Teal, RidePalette.Mint, RidePalette.Navy, RidePalette.Blue);
        b.Stage(Vector3.zero, 3.2f, 1.1f, 12, RidePalette.Yellow, RidePalette.Orange, RidePalette.Purple, RidePalette.Pink);
        b.Frustum(new Vector3(0f, 1.1f, 0f), new Vector3(0f, HubHeight - 0.6f, 0f), 1.1f, 0.8f, RidePalette.Purple, 12);
        for (var y = 2f; y < HubHeight - 1f; y += 1.3f)
        {
            b.Hoop(new Vector3(0f, y, 0f), Quaternion.identity, 1.05f - ((y - 1.1f) * 0.05f), 0.12f, RidePalette.Pink, 12, 4);
        }
        // The head: a tall dome with eyes and a smile, sitting over the hub.
        var head = new Vector3(0f, HubHeight + 2.6f, 0f);
        b.Append(Primitives.UvSphere(2.4f, 10, 7, Color.FromHex("#9B59E6")), Matrix4x4.TRS(head, Quaternion.identity, new Vector3(1f, 1.25f, 1f)));
        b.Disc(new Vector3(0f, HubHeight + 0.5f, 0f), 2.3f, 0.5f, RidePalette.Pink, 16);
        foreach (var x in new[] { -0.85f, 0.85f })
        {
            b.Ball(head + new Vector3(x, 0.3f, 2.05f), 0.62f, RidePalette.White, 1);
            b.Ball(head + new Vector3(x * 1.05f, 0.25f, 2.55f), 0.3f, RidePalette.Rubber, 1);
            b.Ball(head + new Vector3(x * 1.1f, 0.38f, 2.78f), 0.09f, RidePalette.White, 0);
        }
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f;
            var spot = head + (Quaternion.Euler(0f, a, 0f) * new Vector3(0f, 1.6f, 1.7f));
            if (i != 0)
            {
                b.Ball(spot, 0.28f, RidePalette.Pink, 0);
            }
        }
        lights.BulbRing(new Vector3(0f, HubHeight + 0.75f, 0f), Quaternion.identity, 2.35f, 28, 0.13f);
        lights.BulbRing(new Vector3(0f, 1.0f, 0f), Quaternion.identity, 3.25f, 24, 0.13f, 2);
        lights.BulbRing(new Vector3(0f, 0.3f, 0f), Quaternion.identity, 13.55f, 64, 0.14f, 1);
        // The board on two posts at the front edge.
        foreach (var x in new[] { -3.2f, 3.2f })
        {
            b.CandyPost(new Vector3(x, 0f, 14.3f), 3.4f, 0.2f, 5, RidePalette.Purple, RidePalette.White);
        }
        b.Box(new Vector3(0f, 3.2f, 14.3f), new Vector3(7f, 1.7f, 0.25f), RidePalette.Purple);
        kit.Sign(sockel, "OCTOPUS", new Vector3(0f, 3.2f, 14.44f), Quaternion.identity, 6.4f, RidePalette.Teal, RidePalette.Yellow);
        kit.ShowPaint(sockel, b);
        kit.Bulbs(sockel, lights);
    }

    private static void BuildHub(RideKit kit, Transform hub, GameObject[] arms, GameObject[] crosses)
    {
        var b = new MeshBuilder();
        b.Disc(new Vector3(0f, -0.6f, 0f), 1.6f, 1.1f, RidePalette.Yellow, 12);
        b.Hoop(new Vector3(0f, -0.05f, 0f), Quaternion.identity, 1.6f, 0.14f, RidePalette.Gold, 14, 4);
        kit.ShowPaint(hub, b);
        for (var k = 0; k < 4; k++)
        {
            // Rest yaw as the ride writes it, so the model shows its arms spread before the first step.
            var arm = kit.Node($"arm_{k + 1:00}", hub, Vector3.zero, Quaternion.Euler(0f, 90f * k, k % 2 == 0 ? 0f : 22f));
            arms[k] = arm.gameObject;
            BuildArm(kit, arm, k, crosses);
        }
    }

    /// <summary>A tentacle from the hub out along +x, curling down to the cross at its tip.</summary>
    private static void BuildArm(RideKit kit, Transform arm, int k, GameObject[] crosses)
    {
        var b = new MeshBuilder();
        var path = new List<Vector3>();
        for (var i = 0; i <= 6; i++)
        {
            var t = i / 6f;
            path.Add(new Vector3(0.6f + (t * (ArmReach - 0.6f)), -ArmDrop * t * t, 0f));
        }
        var colour = k % 2 == 0 ? Color.FromHex("#9B59E6") : RidePalette.Purple;
        for (var i = 0; i < path.Count - 1; i++)
        {
            var r0 = Mathf.Lerp(0.62f, 0.3f, i / 6f);
            var r1 = Mathf.Lerp(0.62f, 0.3f, (i + 1) / 6f);
            b.Frustum(path[i], path[i + 1], r0, r1, colour, 6);
            if (i % 2 == 1)
            {
                b.Ball(Vector3.Lerp(path[i], path[i + 1], 0.5f) + new Vector3(0f, -r0 * 0.8f, 0f), r0 * 0.35f, RidePalette.Pink, 0);
            }
        }
        var tip = path[^1];
        b.Frustum(tip, tip + new Vector3(0f, -0.9f, 0f), 0.3f, 0.22f, RidePalette.Chrome, 8);
        kit.ShowPaint(arm, b);
        var cross = kit.Node($"kreuz_{k + 1:00}", arm, tip + new Vector3(0f, -0.9f, 0f));
        crosses[k] = cross.gameObject;
        BuildCross(kit, cross, k);
    }

    /// <summary>A four-armed cross with a cup for two hanging under each end, riders facing outwards.</summary>
    private static void BuildCross(RideKit kit, Transform cross, int k)
    {
        var b = new MeshBuilder();
        b.Disc(new Vector3(0f, -0.4f, 0f), 0.6f, 0.5f, RidePalette.Yellow, 10);
        for (var j = 0; j < 4; j++)
        {
            var dir = RideShapes.OnCircle(1f, 45f + (j * 90f));
            var end = dir * CrossArm;
            b.Box((end * 0.5f) + new Vector3(0f, -0.15f, 0f), new Vector3(0.3f, 0.3f, CrossArm), Quaternion.LookRotation(dir), RidePalette.Gold);
            b.Rod(end + new Vector3(0f, -0.15f, 0f), end + new Vector3(0f, -0.8f, 0f), 0.08f, RidePalette.Chrome, 5);
            var colour = RidePalette.Pick((k * 4) + j + 2);
            b.PushTransform(end + new Vector3(0f, -0.8f, 0f), Quaternion.LookRotation(dir), Vector3.one);
            Cup(b, colour);
            b.PopTransform();
            var facing = Quaternion.LookRotation(dir);
            foreach (var x in new[] { -0.42f, 0.42f })
            {
                var seat = end + new Vector3(0f, -1.95f, 0f) + (facing * new Vector3(x, 0f, -0.15f));
                kit.Seat(b, cross, seat, facing, RidePalette.Shade(colour, 0.7f), SeatHold.LapBar, footrest: false, feet: new Vector3(0f, -0.4f, 0.5f));
            }
        }
        kit.ShowPaint(cross, b);
    }

    /// <summary>A cup hanging below its pivot (at the origin), open towards +z: a low tub with a rim at the riders' waists.</summary>
    private static void Cup(MeshBuilder b, Color colour)
    {
        b.Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 0.4f, 0.3f), Quaternion.identity, RidePalette.Chrome);
        b.Frustum(new Vector3(0f, -2.05f, 0.05f), new Vector3(0f, -1.55f, 0.05f), 0.95f, 1.1f, colour, 10);
        b.Hoop(new Vector3(0f, -1.15f, 0.05f), Quaternion.identity, 1.12f, 0.1f, RidePalette.White, 10);
        foreach (var a in new[] { 30f, 150f, 270f })
        {
            var p = RideShapes.OnCircle(1.1f, a);
            b.Box(p + new Vector3(0f, -1.35f, 0.05f), new Vector3(0.1f, 0.4f, 0.1f), RidePalette.White);
        }
        // The back rises behind the riders up to the hanger.
        b.Box(new Vector3(0f, -1.0f, -0.8f), new Vector3(1.8f, 1.2f, 0.2f), Quaternion.Euler(-12f, 0f, 0f), colour);
        b.Box(new Vector3(0f, -0.45f, -0.5f), new Vector3(0.3f, 0.7f, 0.25f), Quaternion.Euler(-30f, 0f, 0f), RidePalette.Chrome);
    }
}
