using Splashdown.Content.Park;
using Splashdown.Content.Props;
using Splashdown.Engine;

namespace Splashdown.Content.Playground;

internal sealed partial class PlaygroundBuilder
{
    // The pool (west) and the pond (south), as holes in the lawn: x0, x1, z0, z1.
    private static readonly (float X0, float X1, float Z0, float Z1) PoolHole = (-46f, -28f, -7f, 7f);
    private static readonly (float X0, float X1, float Z0, float Z1) PondHole = (-24f, 24f, -78f, -44f);
    private const float PoolFloor = -2.6f;
    private const float PondFloor = -3.5f;

    // The road runs north along x = 34; the arena stands east of it.
    private const float RoadX = 34f;
    private static readonly Vector3 ArenaCentre = new(80f, Ground, 0f);
    private const float ArenaHalf = 17f;

    /// <summary>
    /// The lawn: one triangle-mesh collider of flat cells, cut along every edge of the two holes so the cells
    /// round them are whole rectangles and the holes stay open.
    /// </summary>
    private void BuildGround()
    {
        float[] xs = [-70f, PoolHole.X0, PoolHole.X1, PondHole.X0, PondHole.X1, 120f];
        float[] zs = [-100f, PondHole.Z0, PondHole.Z1, PoolHole.Z0, PoolHole.Z1, 100f];
        Array.Sort(xs);
        Array.Sort(zs);
        var b = new MeshBuilder();
        for (var i = 0; i + 1 < xs.Length; i++)
        {
            for (var k = 0; k + 1 < zs.Length; k++)
            {
                var (x0, x1, z0, z1) = (xs[i], xs[i + 1], zs[k], zs[k + 1]);
                if (x1 - x0 < 1e-3f || z1 - z0 < 1e-3f || Inside(PoolHole, x0, x1, z0, z1) || Inside(PondHole, x0, x1, z0, z1))
                {
                    continue;
                }
                var shade = ((i + k) % 2 == 0) ? ParkPalette.Lawn : ParkPalette.LawnDark;
                b.FlatQuad(new Vector3(x0, Ground, z0), new Vector3(x0, Ground, z1), new Vector3(x1, Ground, z1), new Vector3(x1, Ground, z0), Vector3.up, shade);
            }
        }
        var lawn = b.ToMesh("Lawn");
        var go = Shapes.Create("Lawn", lawn, toy, scenery.transform);
        go.AddComponent<MeshCollider>().sharedMesh = lawn;
        MapRect("Map Lawn", -70f, 120f, -100f, 100f, Color.FromHex("#7CC96A"), 0.5f);
    }

    private static bool Inside((float X0, float X1, float Z0, float Z1) hole, float x0, float x1, float z0, float z1) =>
        x0 >= hole.X0 - 1e-3f && x1 <= hole.X1 + 1e-3f && z0 >= hole.Z0 - 1e-3f && z1 <= hole.Z1 + 1e-3f;

    /// <summary>
    /// North of the start: steps of 0.4 m (a walker's step) beside a 0.7 m block to jump, a 30 degree ramp
    /// and a 55 degree one too steep to walk, a platform shuttling to and fro, a lift up to a lookout, and a
    /// turning plate.
    /// </summary>
    private void BuildCourse()
    {
        var sand = ParkPalette.Path;
        Span("Course Path", -24f, 28f, Ground - 0.2f, Ground + 0.02f, 8f, 44f, sand);
        var g = Ground + 0.02f;
        Span("Step 1", -7f, -1f, g - 0.1f, g + 0.4f, 14f, 16f, ParkPalette.Sun);
        Span("Step 2", -7f, -1f, g - 0.1f, g + 0.8f, 16f, 18f, ParkPalette.Orange);
        Span("Step Top", -7f, -1f, g - 0.1f, g + 1.2f, 18f, 24f, ParkPalette.Coral);
        Span("Jump Block", 1f, 6f, g - 0.1f, g + 0.7f, 14f, 24f, ParkPalette.Grape);

        Ramp("Gentle Ramp", -17f, 30f, 9f, ParkPalette.Mint);
        Ramp("Steep Ramp", 13f, 55f, 6f, ParkPalette.Pink);

        var ferry = Slab("Moving Platform", new Vector3(-8f, g + 0.15f, 34f), new Vector3(5f, 0.3f, 5f), ParkPalette.Sky, parent: null);
        ferry.transform.SetParent(null, true);
        ferry.AddComponent<Shuttle>().offset = new Vector3(12f, 0f, 0f);

        var lift = Slab("Lift", new Vector3(12f, g + 0.2f, 36f), new Vector3(4.5f, 0.4f, 4.5f), ParkPalette.Sun, parent: null);
        lift.transform.SetParent(null, true);
        var shuttle = lift.AddComponent<Shuttle>();
        shuttle.offset = new Vector3(0f, 6f, 0f);
        shuttle.travelTime = 5f;
        shuttle.restTime = 3f;
        Span("Lookout", 14.3f, 24f, g - 0.1f, g + 6.4f, 32f, 40f, ParkPalette.Steel);
        Span("Lookout Rail", 14.3f, 24f, g + 6.4f, g + 7.4f, 39.6f, 40f, ParkPalette.Coral);

        var plateMesh = Primitives.Cylinder(5f, 0.3f, 24, ParkPalette.Orange);
        var plate = Shapes.Create("Turning Plate", plateMesh, toy);
        plate.transform.position = new Vector3(-15f, g + 0.15f, 36f);
        plate.AddComponent<MeshCollider>().sharedMesh = plateMesh;
        plate.AddComponent<Spinner>().degreesPerSecond = 30f;
        var stripe = Shapes.Create("Plate Stripe", Primitives.Box(new Vector3(9.6f, 0.02f, 0.8f), ParkPalette.Steel), toy, plate.transform);
        stripe.transform.localPosition = new Vector3(0f, 0.16f, 0f);

        MapRect("Map Course", -24f, 28f, 8f, 44f, ParkPalette.Path);
    }

    /// <summary>A ramp rising toward +z from z = 14 at <paramref name="degrees"/>, <paramref name="length"/> along its slope, with a deck at its top.</summary>
    private void Ramp(string name, float x, float degrees, float length, Color colour)
    {
        var tilt = Quaternion.Euler(-degrees, 0f, 0f);
        var foot = new Vector3(x, Ground + 0.02f, 14f);
        Slab(name, foot + (tilt * new Vector3(0f, -0.5f, length * 0.5f)), new Vector3(6f, 1f, length), colour, tilt);
        var top = foot + (tilt * new Vector3(0f, 0f, length));
        Span(name + " Deck", x - 3f, x + 3f, Ground, top.y, top.z - 0.05f, top.z + 5f, ParkPalette.Steel);
    }

    /// <summary>Basin walls flush with the lawn round a hole, a tiled floor, and the water's surface and volume.</summary>
    private void Basin(string name, (float X0, float X1, float Z0, float Z1) hole, float floor, Color wall, Color tile, Color water)
    {
        const float t = 0.5f;
        Span(name + " Floor", hole.X0, hole.X1, floor - 0.5f, floor, hole.Z0, hole.Z1, tile);
        Span(name + " Wall N", hole.X0, hole.X1, floor, Ground, hole.Z1 - t, hole.Z1, wall);
        Span(name + " Wall S", hole.X0, hole.X1, floor, Ground, hole.Z0, hole.Z0 + t, wall);
        Span(name + " Wall E", hole.X1 - t, hole.X1, floor, Ground, hole.Z0 + t, hole.Z1 - t, wall);
        Span(name + " Wall W", hole.X0, hole.X0 + t, floor, Ground, hole.Z0 + t, hole.Z1 - t, wall);
        Water(name, hole.X0 + t, hole.X1 - t, hole.Z0 + t, hole.Z1 - t, floor, water);
        MapRect("Map " + name, hole.X0, hole.X1, hole.Z0, hole.Z1, Color.FromHex("#35B7F0"));
    }

    private void BuildPool()
    {
        Basin("Pool", PoolHole, PoolFloor, ParkPalette.PoolWall, ParkPalette.PoolTile, ParkPalette.Water);
        // A coping of white tiles round the edge, just above the lawn.
        Span("Pool Coping N", PoolHole.X0 - 1f, PoolHole.X1 + 1f, Ground, Ground + 0.05f, PoolHole.Z1, PoolHole.Z1 + 1f, ParkPalette.Coping);
        Span("Pool Coping S", PoolHole.X0 - 1f, PoolHole.X1 + 1f, Ground, Ground + 0.05f, PoolHole.Z0 - 1f, PoolHole.Z0, ParkPalette.Coping);
    }

    private void BuildPond()
    {
        Basin("Pond", PondHole, PondFloor, ParkPalette.Sand, ParkPalette.Sand, ParkPalette.LakeWater);
        Span("Jetty", -3f, 3f, -0.6f, Ground + 0.05f, -54f, -44f, ParkPalette.Wood);
        for (var i = 0; i < 4; i++)
        {
            Span("Jetty Post", i % 2 == 0 ? -3f : 2.6f, i % 2 == 0 ? -2.6f : 3f, PondFloor, -0.6f, i < 2 ? -54f : -50f, i < 2 ? -53.6f : -49.6f, ParkPalette.Wood);
        }
        MapRect("Map Jetty", -3f, 3f, -54f, -44f, ParkPalette.Wood, 1.1f);
    }

    /// <summary>A straight road north along x = 34 to a paved turning circle; drawn on the lawn, not solid.</summary>
    private void BuildRoad()
    {
        var y = Ground + 0.015f;
        Decor("Road", Primitives.Box(new Vector3(12f, 0.02f, 120f), ParkPalette.Road), new Vector3(RoadX, y, 0f));
        Decor("Turning Circle", Primitives.Cylinder(18f, 0.02f, 32, ParkPalette.Road), new Vector3(RoadX, y, 72f));
        Decor("Roundabout", Primitives.Cylinder(6f, 0.4f, 24, ParkPalette.LawnDark), new Vector3(RoadX, Ground + 0.2f, 72f));
        for (var z = -56f; z < 58f; z += 8f)
        {
            Decor("Road Line", Primitives.Box(new Vector3(0.4f, 0.02f, 3.5f), ParkPalette.RoadLine), new Vector3(RoadX, y + 0.01f, z));
        }
        Span("Kerb W", RoadX - 6.4f, RoadX - 6f, Ground, Ground + 0.12f, -60f, 56f, ParkPalette.Kerb);
        MapRect("Map Road", RoadX - 6f, RoadX + 6f, -60f, 60f, ParkPalette.Road);
        MapShape("Map Turning Circle", Primitives.Cylinder(18f, 0.1f, 32, ParkPalette.Road), new Vector3(RoadX, 1f, 72f));
    }

    /// <summary>A tiled square floor a little above the lawn, railed all round.</summary>
    private void BuildArena()
    {
        var c = ArenaCentre;
        var h = ArenaHalf;
        Span("Arena Floor", c.x - h - 1f, c.x + h + 1f, Ground - 0.2f, Ground + 0.1f, c.z - h - 1f, c.z + h + 1f, ParkPalette.Grape);
        for (var i = 0; i < 4; i++)
        {
            var colour = ParkPalette.Accent(i);
            var top = Ground + 1.4f;
            if (i < 2)
            {
                var z = i == 0 ? c.z + h : c.z - h - 0.8f;
                Span("Arena Rail", c.x - h - 0.8f, c.x + h + 0.8f, Ground, top, z, z + 0.8f, colour);
            }
            else
            {
                var x = i == 2 ? c.x + h : c.x - h - 0.8f;
                Span("Arena Rail", x, x + 0.8f, Ground, top, c.z - h, c.z + h, colour);
            }
        }
        MapRect("Map Arena", c.x - h - 1f, c.x + h + 1f, c.z - h - 1f, c.z + h + 1f, ParkPalette.Grape);
    }

    /// <summary>Palms, parasols and loungers round the pool, a snack hut by the road, trees along the edges.</summary>
    private void BuildProps()
    {
        var rng = new System.Random(11);
        foreach (var (x, z) in new[] { (-50f, -9f), (-50f, 9f), (-24f, -10f), (-24f, 10f), (-37f, 12f), (-28f, -40f), (28f, -40f), (-30f, 30f) })
        {
            Decor("Palm", ParkProps.Palm(8f + (float)rng.NextDouble() * 3f, rng.Next(-12, 12), (float)rng.NextDouble() * 6f, PalmStyle.Poolside), new Vector3(x, Ground, z), scale: 1.6f);
        }
        for (var i = 0; i < 3; i++)
        {
            var x = -42f + (i * 6f);
            Decor("Umbrella", ParkProps.Umbrella(ParkPalette.Accent(i)), new Vector3(x, Ground, 10.5f), scale: 2f);
            Decor("Lounger", ParkProps.Lounger(ParkPalette.Accent(i + 3)), new Vector3(x + 1.5f, Ground, 10f), 90f, 2f);
        }
        Decor("Beach Ball", ParkProps.BeachBall(0.9f), new Vector3(-20f, Ground + 0.9f, 4f));
        Decor("Snack Hut", ParkProps.Hut(ParkPalette.Sun, ParkPalette.Coral, 6f), new Vector3(RoadX - 14f, Ground, -20f), 90f);
        for (var i = 0; i < 24; i++)
        {
            var along = -90f + (i * 9f);
            var side = i % 2 == 0 ? -64f : 114f;
            Decor("Tree", ParkProps.Tree(rng), new Vector3(side, Ground, along), (float)rng.NextDouble() * 360f, 2.2f);
        }
    }
}
