using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The steam carousel: twenty prancing horses on brass poles round a mirrored engine drum, under a
/// striped canopy with bulb-lit rounding boards and a brass chimney; a low stage and fence, and an
/// entrance arch with its board. Everything that turns sits on "teller" (pivot at the plate's middle),
/// which <see cref="RideDampfkarussell"/> turns. Each horse's saddle is a seat ("seat_01" ..
/// "seat_20"), hands on the pole, feet in the stirrups. Front faces +z; about 22 units across, 11 high.
/// </summary>
public static class DampfkarussellModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Dampfkarussell";

    private const float StageHeight = 0.6f;
    private const float PlateRadius = 8.6f;
    private const float Canopy = 5.2f;

    /// <summary>Builds the carousel with its <see cref="RideDampfkarussell"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.Alternate, 2.5f);
        var root = kit.Root.transform;
        BuildBase(kit, kit.Node("plattform", root, Vector3.zero));
        var teller = kit.Node("teller", root, new Vector3(0f, StageHeight, 0f));
        BuildPlate(kit, teller);
        kit.Root.AddComponent<RideDampfkarussell>().teller = teller.gameObject;
        return kit.Root;
    }

    private static void BuildBase(RideKit kit, Transform stage)
    {
        var b = new MeshBuilder();
        b.Stage(Vector3.zero, PlateRadius + 0.6f, StageHeight, 24, RidePalette.Cream, RidePalette.Wood, RidePalette.Teal, RidePalette.Sky);
        b.Steps(new Vector3(0f, 0f, PlateRadius + 0.7f), Quaternion.Euler(0f, 180f, 0f), 4f, StageHeight, 2, RidePalette.Gold, RidePalette.Yellow);
        var fence = RideShapes.Arc(Vector3.zero, PlateRadius + 2.2f, 100f, 440f, 30);
        b.Railing(fence, 1f, RidePalette.White, RidePalette.Red, false);

        // The entrance arch with the board.
        var z = PlateRadius + 2.4f;
        foreach (var x in new[] { -2.6f, 2.6f })
        {
            b.CandyPost(new Vector3(x, 0f, z), 4.4f, 0.22f, 6, RidePalette.Red, RidePalette.White);
            b.Ball(new Vector3(x, 4.6f, z), 0.32f, RidePalette.Gold, 1);
        }
        b.Box(new Vector3(0f, 4.3f, z), new Vector3(6.6f, 1.7f, 0.25f), RidePalette.Teal);
        kit.Sign(stage, "KARUSSELL", new Vector3(0f, 4.3f, z + 0.14f), Quaternion.identity, 6f, RidePalette.Cherry, RidePalette.Yellow);
        kit.ShowPaint(stage, b);
    }

    private static void BuildPlate(RideKit kit, Transform teller)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        for (var i = 0; i < 32; i++)
        {
            var a0 = i * 360f / 32f;
            var a1 = (i + 1) * 360f / 32f;
            b.FlatTriangle(new Vector3(0f, 0.25f, 0f), RideShapes.OnCircle(PlateRadius, a0, 0.25f), RideShapes.OnCircle(PlateRadius, a1, 0.25f), Vector3.up, i % 2 == 0 ? RidePalette.Wood : RidePalette.Cream);
            b.FlatQuad(RideShapes.OnCircle(PlateRadius, a0), RideShapes.OnCircle(PlateRadius, a1), RideShapes.OnCircle(PlateRadius, a1, 0.25f), RideShapes.OnCircle(PlateRadius, a0, 0.25f), RideShapes.OnCircle(1f, (a0 + a1) * 0.5f), RidePalette.Gold);
        }

        // The engine drum: mirrored panels between gold pilasters.
        const int Panels = 12;
        for (var i = 0; i < Panels; i++)
        {
            var a0 = i * 360f / Panels;
            var a1 = (i + 1) * 360f / Panels;
            var p0 = RideShapes.OnCircle(2.2f, a0, 0.25f);
            var p1 = RideShapes.OnCircle(2.2f, a1, 0.25f);
            var up = new Vector3(0f, Canopy - 0.25f, 0f);
            b.FlatQuad(p0, p0 + up, p1 + up, p1, (p0 + p1).Flat(), i % 2 == 0 ? RidePalette.Cherry : Color.FromHex("#BFE3F2"));
            b.Rod(p0 * 1.02f, (p0 * 1.02f) + up, 0.12f, RidePalette.Gold, 6);
        }

        // Canopy: rounding boards with bulbs, a scalloped valance, the striped roof, the chimney.
        b.Frustum(new Vector3(0f, Canopy - 0.6f, 0f), new Vector3(0f, Canopy + 0.3f, 0f), PlateRadius + 0.5f, PlateRadius + 0.5f, RidePalette.Cherry, 24);
        b.Valance(new Vector3(0f, Canopy - 0.6f, 0f), PlateRadius + 0.5f, 0.6f, 24, RidePalette.Yellow, RidePalette.White);
        b.StripedRoof(new Vector3(0f, Canopy + 0.3f, 0f), PlateRadius + 0.6f, 2.8f, 24, RidePalette.White, RidePalette.Red);
        b.Frustum(new Vector3(0f, Canopy + 2.6f, 0f), new Vector3(0f, Canopy + 4.6f, 0f), 0.35f, 0.45f, RidePalette.Dark, 8);
        b.Hoop(new Vector3(0f, Canopy + 4.3f, 0f), Quaternion.identity, 0.46f, 0.08f, RidePalette.Gold, 10, 4);
        b.Hoop(new Vector3(0f, Canopy + 3.3f, 0f), Quaternion.identity, 0.42f, 0.08f, RidePalette.Gold, 10, 4);
        b.Pennant(new Vector3(0.6f, Canopy + 2.4f, 0f), 2.4f, RidePalette.Yellow);
        lights.BulbRing(new Vector3(0f, Canopy - 0.15f, 0f), Quaternion.identity, PlateRadius + 0.56f, 48, 0.14f);
        lights.BulbRing(new Vector3(0f, Canopy + 0.95f, 0f), Quaternion.identity, (PlateRadius + 0.6f) * 0.78f, 32, 0.13f, 1);

        // Horses: twelve outside, eight inside, heading the way the plate carries them.
        Color[] coats = [RidePalette.White, RidePalette.Cream, Color.FromHex("#C9B8FF"), RidePalette.White, Color.FromHex("#FFC7DE"), Color.FromHex("#BDE7FF")];
        var n = 0;
        foreach (var (count, radius, offset) in new[] { (12, 7.0f, 0f), (8, 4.9f, 22.5f) })
        {
            for (var i = 0; i < count; i++, n++)
            {
                var angle = offset + (i * 360f / count);
                var p = RideShapes.OnCircle(radius, angle, 0.25f);
                var heading = new Vector3(p.z, 0f, -p.x);
                var rot = Quaternion.LookRotation(heading);
                var lift = 0.25f * MathF.Sin(n * 1.7f);
                var horse = kit.Node($"pferd_{n + 1:00}", teller, p + new Vector3(0f, lift, 0f), rot);
                b.Rod(p, p + new Vector3(0f, Canopy - 0.85f, 0f), 0.07f, RidePalette.Gold, 6);
                b.PushTransform(p + new Vector3(0f, lift, 0f), rot, Vector3.one);
                Horse(kit, b, horse, coats[n % coats.Length], RidePalette.Pick(n));
                b.PopTransform();
            }
        }
        kit.ShowPaint(teller, b);
        kit.Bulbs(teller, lights);
    }

    /// <summary>A prancing horse in its own space: the pole stands at the origin through its shoulders, +z ahead.</summary>
    private static void Horse(RideKit kit, MeshBuilder b, Transform horse, Color coat, Color saddle)
    {
        var mane = RidePalette.Shade(saddle, 0.8f);
        b.Rounded(new Vector3(0f, 1.55f, -0.25f), new Vector3(0.62f, 0.72f, 1.7f), 0.26f, Quaternion.identity, coat, 2);
        b.Box(new Vector3(0f, 2.05f, 0.52f), new Vector3(0.42f, 0.95f, 0.45f), Quaternion.Euler(30f, 0f, 0f), coat);
        b.Box(new Vector3(0f, 2.5f, 0.85f), new Vector3(0.38f, 0.42f, 0.78f), Quaternion.Euler(24f, 0f, 0f), coat);
        b.Box(new Vector3(0f, 2.2f, 0.36f), new Vector3(0.14f, 0.9f, 0.3f), Quaternion.Euler(30f, 0f, 0f), mane);
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            b.Box(new Vector3(x, 2.82f, 0.66f), new Vector3(0.08f, 0.22f, 0.1f), coat);
            // Front legs prance, back legs reach down.
            b.Box(new Vector3(x * 1.5f, 1.12f, 0.5f), new Vector3(0.16f, 0.8f, 0.18f), Quaternion.Euler(-55f, 0f, 0f), coat);
            b.Box(new Vector3(x * 1.5f, 0.85f, -0.85f), new Vector3(0.16f, 0.9f, 0.18f), Quaternion.Euler(22f, 0f, 0f), coat);
            b.Box(new Vector3(x * 1.5f, 0.42f, -1.02f), new Vector3(0.18f, 0.12f, 0.22f), RidePalette.Gold);
        }
        b.Frustum(new Vector3(0f, 1.75f, -1.05f), new Vector3(0f, 1.05f, -1.45f), 0.16f, 0.04f, mane, 6);
        // Saddle with a gold rim, stirrups each side.
        b.Box(new Vector3(0f, 1.93f, -0.32f), new Vector3(0.66f, 0.14f, 0.62f), Quaternion.identity, saddle);
        b.Box(new Vector3(0f, 1.85f, -0.32f), new Vector3(0.72f, 0.1f, 0.8f), Quaternion.identity, RidePalette.Gold);
        foreach (var x in new[] { -0.42f, 0.42f })
        {
            b.Box(new Vector3(x, 1.15f, -0.25f), new Vector3(0.16f, 0.05f, 0.22f), RidePalette.Gold);
        }
        var seat = new Vector3(0f, 2.0f, -0.42f);
        RideSeats.Mark(horse, kit.NextSeat(), seat, Quaternion.identity,
            new Vector3(-0.08f, 0.52f, 0.42f), new Vector3(0.08f, 0.38f, 0.42f),
            new Vector3(-0.42f, -0.82f, 0.17f), new Vector3(0.42f, -0.82f, 0.17f));
    }
}
