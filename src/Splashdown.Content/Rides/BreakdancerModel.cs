using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The breakdancer: a round stage with a tall painted back wall, a crowned centre column, and a turning
/// plate carrying four crosses of four two-seat gondolas. Parts: "plattform_typ_01a" (the stage),
/// "teller_null" (the plate's pivot on the stage, its centre), "teller" (the plate), "kreuz_01" ..
/// "kreuz_04" (crosses, pivot at their hubs), "gondel1" .. "gondel4" on each (pivot on the spindle at the
/// arm's tip, riders facing out). 32 seats. Front faces +z; about 30 units across, 14 high.
/// </summary>
public static class BreakdancerModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Breakdancer";

    private const float StageRadius = 13.5f;
    private const float StageHeight = 1.2f;
    private const float CrossRadius = 6.2f;
    private const float ArmLength = 2.7f;

    /// <summary>Builds the ride with its <see cref="RideBreakdancer"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.Rainbow, 4f);
        var root = kit.Root.transform;
        var stage = kit.Node("plattform_typ_01a", root, Vector3.zero);
        BuildStage(kit, stage);
        var pivot = kit.Node("teller_null", stage, new Vector3(0f, StageHeight, 0f));
        var teller = kit.Node("teller", pivot, Vector3.zero);
        BuildPlate(kit, teller);
        kit.Root.AddComponent<RideBreakdancer>();
        return kit.Root;
    }

    private static void BuildStage(RideKit kit, Transform stage)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Stage(Vector3.zero, StageRadius, StageHeight, 24, RidePalette.Navy, RidePalette.Blue, RidePalette.Cherry, RidePalette.Pink);
        b.Steps(new Vector3(0f, 0f, StageRadius + 0.1f), Quaternion.Euler(0f, 180f, 0f), 6f, StageHeight, 3, RidePalette.Gold, RidePalette.Yellow);
        var rail = RideShapes.Arc(new Vector3(0f, StageHeight, 0f), StageRadius - 0.3f, 103f, 437f, 26);
        b.Railing(rail, 1.1f, RidePalette.Chrome, RidePalette.Gold, false);

        // The back wall: panels on a curve behind the stage, pillars between them, a crest on top.
        const int Panels = 9;
        const float WallRadius = StageRadius + 1.2f;
        const float WallHeight = 9f;
        for (var i = 0; i < Panels; i++)
        {
            var a0 = 205f + (i * 130f / Panels);
            var a1 = 205f + ((i + 1) * 130f / Panels);
            var p0 = RideShapes.OnCircle(WallRadius, a0);
            var p1 = RideShapes.OnCircle(WallRadius, a1);
            var rise = 1.2f * MathF.Sin(MathF.PI * (i + 0.5f) / Panels);
            var top = WallHeight + rise;
            var c = i % 2 == 0 ? RidePalette.Purple : RidePalette.Sky;
            var inward = -((p0 + p1) * 0.5f);
            b.FlatQuad(p0, p0 + new Vector3(0f, top, 0f), p1 + new Vector3(0f, top, 0f), p1, inward, c);
            b.FlatQuad(p0, p0 + new Vector3(0f, top, 0f), p1 + new Vector3(0f, top, 0f), p1, -inward, RidePalette.Shade(c, 0.7f));
            b.CandyPost(p0, top + 0.6f, 0.28f, 3, RidePalette.Gold, RidePalette.White);
            // A big star on every other panel, bulbs along the top edge.
            var mid = ((p0 + p1) * 0.5f) * 0.98f;
            if (i % 2 == 1)
            {
                b.Star(mid + new Vector3(0f, top * 0.55f, 0f), Quaternion.LookRotation(-mid), 1.3f, 0.2f, RidePalette.Yellow);
            }
            else
            {
                b.Hoop(mid + new Vector3(0f, top * 0.5f, 0f), Quaternion.LookRotation(-mid) * Quaternion.Euler(90f, 0f, 0f), 1.2f, 0.18f, RidePalette.Orange, 14, 4);
            }
            lights.BulbLine((p0 * 0.985f) + new Vector3(0f, top - 0.3f, 0f), (p1 * 0.985f) + new Vector3(0f, top - 0.3f, 0f), 6, 0.17f, i * 6);
            lights.BulbLine((p0 * 0.985f) + new Vector3(0f, 1.4f, 0f), (p1 * 0.985f) + new Vector3(0f, 1.4f, 0f), 5, 0.15f, i * 5);
        }
        var last = RideShapes.OnCircle(WallRadius, 335f);
        b.CandyPost(last, WallHeight + 0.6f, 0.28f, 3, RidePalette.Gold, RidePalette.White);
        var crest = new Vector3(0f, WallHeight + 1.6f, -WallRadius + 0.2f);
        b.Box(crest + new Vector3(0f, 1.3f, 0f), new Vector3(15f, 3f, 0.3f), RidePalette.Cherry);
        kit.Sign(stage, "DISCO DANCER", crest + new Vector3(0f, 1.3f, 0.17f), Quaternion.identity, 13.5f, RidePalette.Navy, RidePalette.Yellow);

        // The centre column and its crown.
        b.Frustum(new Vector3(0f, StageHeight, 0f), new Vector3(0f, 7.2f, 0f), 0.75f, 0.55f, RidePalette.Gold, 10);
        b.Disc(new Vector3(0f, 7.2f, 0f), 1.6f, 0.4f, RidePalette.Cherry, 12);
        b.Frustum(new Vector3(0f, 7.6f, 0f), new Vector3(0f, 8.8f, 0f), 1.4f, 0.2f, RidePalette.Yellow, 12);
        b.Star(new Vector3(0f, 9.5f, 0f), Quaternion.identity, 0.8f, 0.2f, RidePalette.Gold);
        lights.BulbRing(new Vector3(0f, 7.4f, 0f), Quaternion.identity, 1.65f, 16, 0.14f);

        kit.ShowPaint(stage, b);
        kit.Bulbs(stage, lights);
    }

    private static void BuildPlate(RideKit kit, Transform teller)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        // The plate in eight coloured wedges with a gold rim, a hub round the column, beams to the crosses.
        const float Radius = 10.5f;
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * 360f / 16f;
            var a1 = (i + 1) * 360f / 16f;
            var c = i % 2 == 0 ? RidePalette.Yellow : RidePalette.Red;
            b.FlatTriangle(new Vector3(0f, 0.5f, 0f), RideShapes.OnCircle(Radius, a0, 0.5f), RideShapes.OnCircle(Radius, a1, 0.5f), Vector3.up, c);
            b.FlatQuad(RideShapes.OnCircle(Radius, a0, 0.1f), RideShapes.OnCircle(Radius, a1, 0.1f), RideShapes.OnCircle(Radius, a1, 0.5f), RideShapes.OnCircle(Radius, a0, 0.5f), RideShapes.OnCircle(1f, (a0 + a1) * 0.5f), RidePalette.Gold);
        }
        b.Frustum(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 1.6f, 0f), 1.5f, 1.0f, RidePalette.Purple, 12);
        lights.BulbRing(new Vector3(0f, 0.32f, 0f), Quaternion.identity, Radius + 0.05f, 56, 0.15f);

        string[] crosses = ["kreuz_01", "kreuz_02", "kreuz_03", "kreuz_04"];
        for (var k = 0; k < 4; k++)
        {
            var at = RideShapes.OnCircle(CrossRadius, 45f + (k * 90f), 0.5f);
            b.Box((at * 0.5f) + new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.3f, CrossRadius), Quaternion.LookRotation(at.Flat()), RidePalette.Chrome);
            var cross = kit.Node(crosses[k], teller, at);
            BuildCross(kit, cross, k);
        }
        kit.ShowPaint(teller, b);
        kit.Bulbs(teller, lights);
    }

    private static void BuildCross(RideKit kit, Transform cross, int k)
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.zero, new Vector3(0f, 1.2f, 0f), 0.7f, 0.55f, RidePalette.Navy, 10);
        b.Ball(new Vector3(0f, 1.3f, 0f), 0.45f, RidePalette.Gold, 1);
        for (var j = 0; j < 4; j++)
        {
            var dir = RideShapes.OnCircle(1f, j * 90f);
            b.Box((dir * (ArmLength * 0.5f)) + new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 0.3f, ArmLength), Quaternion.LookRotation(dir), RidePalette.Gold);
            b.Rod((dir * ArmLength) + new Vector3(0f, 0.45f, 0f), (dir * ArmLength) + new Vector3(0f, 0.95f, 0f), 0.14f, RidePalette.Chrome, 6);
            // gondel1 at the +x arm, then round the cross; each faces out along its arm.
            var place = RideShapes.OnCircle(ArmLength, j * 90f, 0.95f);
            var outward = place.Flat();
            var gondola = kit.Node("gondel" + (j + 1), cross, place, Quaternion.LookRotation(outward));
            BuildGondola(kit, gondola, RidePalette.Pick((k * 4) + j));
        }
        kit.ShowPaint(cross, b);
    }

    /// <summary>A round tub for two, its pivot on the spindle under its middle, riders facing +z.</summary>
    private static void BuildGondola(RideKit kit, Transform gondola, Color colour)
    {
        var b = new MeshBuilder();
        b.Frustum(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.75f, 0f), 1.1f, 1.25f, colour, 12);
        b.Disc(new Vector3(0f, 0.75f, 0f), 1.28f, 0.08f, RidePalette.White, 12);
        // A high shell behind the riders with a star on its back.
        var shell = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            var a0 = 200f + (i * 140f / 6f);
            var a1 = 200f + ((i + 1) * 140f / 6f);
            var p0 = RideShapes.OnCircle(1.15f, a0, 0.7f);
            var p1 = RideShapes.OnCircle(1.15f, a1, 0.7f);
            var h0 = 1.2f + (0.5f * MathF.Sin(MathF.PI * i / 6f));
            var h1 = 1.2f + (0.5f * MathF.Sin(MathF.PI * (i + 1) / 6f));
            var outward = (p0 + p1).Flat();
            b.FlatQuad(p0, p0 + new Vector3(0f, h0, 0f), p1 + new Vector3(0f, h1, 0f), p1, outward, RidePalette.Shade(colour, 0.85f));
            b.FlatQuad(p0, p0 + new Vector3(0f, h0, 0f), p1 + new Vector3(0f, h1, 0f), p1, -outward, RidePalette.White);
        }
        b.Star(new Vector3(0f, 1.45f, -1.2f), Quaternion.identity, 0.45f, 0.12f, RidePalette.Yellow);
        foreach (var x in new[] { -0.43f, 0.43f })
        {
            kit.Seat(b, gondola, new Vector3(x, 0.95f, -0.2f), Quaternion.identity, RidePalette.Shade(colour, 0.7f), SeatHold.LapBar, footrest: false, feet: new Vector3(0f, -0.2f, 0.62f));
        }
        kit.ShowPaint(gondola, b);
    }
}
