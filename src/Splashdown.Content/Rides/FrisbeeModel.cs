using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The pendulum: two tall A-frames carry an axle along z; the arm hangs from it and swings from side to
/// side, and the round gondola at its foot spins with twenty riders facing outwards, feet dangling. A
/// round loading stage stands under the gondola. Parts: "gestell" (the frames), "arm" (pivot on the
/// axle, swinging about z), "arm/gondel" (pivot at the gondola's middle, spinning about the arm's axis).
/// 20 seats. The board faces +z; about 30 units across the swing, 18 high.
/// </summary>
public static class FrisbeeModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Frisbee";

    private const float Pivot = 15.5f;
    private const float Length = 13.4f;
    private const float FrameZ = 5f;
    private const float DiscRadius = 4.2f;
    private const int Seats = 20;

    /// <summary>Builds the ride with its <see cref="RideFrisbee"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.ColourChase, 7f);
        var root = kit.Root.transform;
        BuildFrames(kit, kit.Node("gestell", root, Vector3.zero));
        var arm = kit.Node("arm", root, new Vector3(0f, Pivot, 0f));
        BuildArm(kit, arm);
        var gondel = kit.Node("gondel", arm, new Vector3(0f, -Length, 0f));
        BuildGondola(kit, gondel);
        var ride = kit.Root.AddComponent<RideFrisbee>();
        ride.arm = arm.gameObject;
        ride.gondel = gondel.gameObject;
        return kit.Root;
    }

    private static void BuildFrames(RideKit kit, Transform frames)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Stage(Vector3.zero, 6f, 0.8f, 20, RidePalette.Yellow, RidePalette.Orange, RidePalette.Teal, RidePalette.Mint);
        b.Steps(new Vector3(0f, 0f, 6.05f), Quaternion.Euler(0f, 180f, 0f), 3f, 0.8f, 2, RidePalette.Gold, RidePalette.Yellow);
        foreach (var z in new[] { -FrameZ, FrameZ })
        {
            var apex = new Vector3(0f, Pivot, z);
            var outZ = z * 1.25f;
            foreach (var x in new[] { -8f, 8f })
            {
                var foot = new Vector3(x, 0f, outZ);
                b.Truss(foot, apex, Vector3.forward, 0.9f, RidePalette.Teal, RidePalette.White);
                b.Rounded(foot + new Vector3(0f, 0.25f, 0f), new Vector3(1.8f, 0.5f, 1.8f), 0.1f, Quaternion.identity, RidePalette.Dark);
                lights.BulbLine(foot + new Vector3(0f, 1f, 0f) + ((apex - foot) * 0.02f), apex - ((apex - foot) * 0.06f), 18, 0.16f, x > 0f ? 0 : 2);
            }
            b.Box(new Vector3(0f, Pivot * 0.42f, outZ * 0.93f), new Vector3(9.5f, 0.5f, 0.5f), RidePalette.White);
            b.Rounded(apex + new Vector3(0f, 0.2f, 0f), new Vector3(2.2f, 2.2f, 1.2f), 0.3f, Quaternion.identity, RidePalette.Navy, 1);
        }
        b.Rod(new Vector3(0f, Pivot, -FrameZ), new Vector3(0f, Pivot, FrameZ), 0.45f, RidePalette.Chrome, 10);
        b.Box(new Vector3(0f, Pivot * 0.42f + 1.4f, FrameZ * 1.25f * 0.93f + 0.3f), new Vector3(7.5f, 2f, 0.3f), RidePalette.Purple);
        kit.Sign(frames, "PENDULUM", new Vector3(0f, Pivot * 0.42f + 1.4f, FrameZ * 1.25f * 0.93f + 0.46f), Quaternion.identity, 6.8f, RidePalette.Cherry, RidePalette.Yellow);
        kit.ShowPaint(frames, b);
        kit.Bulbs(frames, lights);
    }

    private static void BuildArm(RideKit kit, Transform arm)
    {
        var b = new MeshBuilder();
        // Motor house on the axle, a counterweight above, the arm down to the gondola's bearing.
        b.Rounded(new Vector3(0f, 0f, 0f), new Vector3(2.4f, 2.4f, 3.2f), 0.4f, Quaternion.identity, RidePalette.Red, 1);
        b.Rod(new Vector3(0f, 1f, 0f), new Vector3(0f, 2.6f, 0f), 0.5f, RidePalette.Dark, 8);
        b.Disc(new Vector3(0f, 2.6f, 0f), 1.3f, 0.9f, RidePalette.Yellow, 12);
        b.Frustum(new Vector3(0f, -1f, 0f), new Vector3(0f, -Length + 1.2f, 0f), 0.95f, 0.7f, RidePalette.Red, 8);
        b.Truss(new Vector3(0f, -1.2f, 0.9f), new Vector3(0f, -Length + 1.4f, 0.9f), Vector3.right, 0.5f, RidePalette.White, RidePalette.Gold, 0.07f);
        b.Truss(new Vector3(0f, -1.2f, -0.9f), new Vector3(0f, -Length + 1.4f, -0.9f), Vector3.right, 0.5f, RidePalette.White, RidePalette.Gold, 0.07f);
        b.Frustum(new Vector3(0f, -Length + 1.2f, 0f), new Vector3(0f, -Length + 0.4f, 0f), 0.7f, 1.4f, RidePalette.Dark, 10);
        kit.ShowPaint(arm, b);
    }

    private static void BuildGondola(RideKit kit, Transform gondel)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Disc(new Vector3(0f, 0f, 0f), 3.4f, 0.35f, RidePalette.Navy, 20);
        b.Frustum(new Vector3(0f, 0.35f, 0f), new Vector3(0f, 1.8f, 0f), 2.9f, 1.5f, RidePalette.Yellow, 20);
        b.Frustum(new Vector3(0f, 1.8f, 0f), new Vector3(0f, 2.3f, 0f), 1.5f, 0.9f, RidePalette.Cherry, 20);
        b.Hoop(new Vector3(0f, 0.2f, 0f), Quaternion.identity, 3.45f, 0.16f, RidePalette.Gold, 30, 4);
        lights.BulbRing(new Vector3(0f, 0.05f, 0f), Quaternion.identity, 3.6f, 40, 0.14f);
        lights.BulbRing(new Vector3(0f, 1.85f, 0f), Quaternion.identity, 1.6f, 20, 0.13f, 1);
        for (var i = 0; i < Seats; i++)
        {
            var angle = i * 360f / Seats;
            var at = RideShapes.OnCircle(3.5f, angle, 0.95f);
            var facing = Quaternion.LookRotation(at.Flat());
            var colour = i % 2 == 0 ? RidePalette.Sky : RidePalette.Mint;
            kit.Seat(b, gondel, at, facing, colour, SeatHold.Handles, footrest: true);
            b.Rod(RideShapes.OnCircle(2.7f, angle, 0.4f), RideShapes.OnCircle(3.3f, angle, 0.75f), 0.08f, RidePalette.Steel, 4);
        }
        kit.ShowPaint(gondel, b);
        kit.Bulbs(gondel, lights);
    }
}
