/*
 * Builds the fairground's square in code, from the lawn and hills to the paving, fence, stalls,
 * lamps, props and trees, and then the scenery that moves. BuildSquare makes two materials and
 * passes them to one method per group; these fill mesh builders and turn them into objects, with
 * the still ones placed under square and the animated ones left without a parent.
 * BuildMovingScenery is a separate step that returns the cannon. The two meet at the gate, where
 * both place their parts from Gate, GateBoard and GateSign. Random layouts use fixed seeds, so
 * they come out the same on each build.
 */
using Splashdown.Content.Props;
using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Scenes;

internal static partial class FairgroundScene
{
    /// <summary>
    /// Half the size of the paved square, which is 190 along x and 150 along z about the origin.
    /// Paving, border, paths, fence and gate follow these two, but stalls, lamps, props and trees
    /// stand at fixed numbers and have to be moved by hand.
    /// </summary>
    private const float HalfX = 95f;
    private const float HalfZ = 75f;
    private const float Tile = 6.25f;
    /// <summary>
    /// The z of the cross avenue's middle line; its bricks, lamps and some of the planters are
    /// offset from it.
    /// </summary>
    private const float Avenue = -21f;
    /// <summary>
    /// Heights above the gate's foot, shared by BuildLampsAndBunting, which makes the frame and the
    /// post, and BuildMovingScenery, which puts the boards and the turning sign on them.
    /// </summary>
    private const float GateBoard = 11.2f;
    private const float GateSign = 14.4f;

    private static readonly Vector3 Gate = new(0f, 0f, HalfZ + 2f);

    /// <summary>
    /// The yaw turns each front into the square: 180 for the row at z = 67, 0 for z = -69, 90 for x
    /// = -88 and -90 for x = 88. A stall moved to another side needs the yaw of that side.
    /// </summary>
    private static readonly (string Text, Vector3 At, float Yaw, Color Colour, Color Stripe)[] Stalls =
    [
        ("POPCORN", new Vector3(-64f, 0f, 67f), 180f, RidePalette.Red, RidePalette.Yellow),
        ("CANDY", new Vector3(-44f, 0f, 67f), 180f, RidePalette.Pink, RidePalette.Pink),
        ("ICE CREAM", new Vector3(44f, 0f, 67f), 180f, RidePalette.Sky, RidePalette.Mint),
        ("PRIZES", new Vector3(64f, 0f, 67f), 180f, RidePalette.Purple, RidePalette.Orange),
        ("HOT DOGS", new Vector3(-88f, 0f, -18f), 90f, RidePalette.Orange, RidePalette.Red),
        ("LOTTERY", new Vector3(-88f, 0f, 38f), 90f, RidePalette.Mint, RidePalette.Sky),
        ("DRINKS", new Vector3(88f, 0f, -14f), -90f, RidePalette.Teal, RidePalette.Yellow),
        ("TOYS", new Vector3(88f, 0f, 38f), -90f, RidePalette.Yellow, RidePalette.Red),
        ("WAFFLES", new Vector3(-44f, 0f, -69f), 0f, RidePalette.Cherry, RidePalette.Yellow),
        ("BALLOONS", new Vector3(44f, 0f, -69f), 0f, RidePalette.Blue, RidePalette.Pink),
    ];

    private static void BuildSquare(Transform square)
    {
        // Colours are given to the mesh builders, so two materials that differ in gloss are enough
        // for the plain parts. The paving and the bulbs have their own because they carry
        // textures.
        var paint = new Material("Square paint") { glossiness = 0.3f };
        var ground = new Material("Ground") { glossiness = 0.05f };
        BuildGround(square, ground);
        BuildPaving(square, ground);
        BuildFence(square, paint);
        BuildStalls(square, paint);
        BuildLampsAndBunting(square, paint);
        BuildProps(square, paint);
        BuildTrees(square, paint);
    }

    private static void BuildGround(Transform square, Material ground)
    {
        var b = new MeshBuilder();
        // A slab 1 thick with its middle at -0.5 has its top at y = 0, the level the square stands
        // on. The collider below repeats the centre and size, so the two must change together.
        b.Box(new Vector3(0f, -0.5f, 0f), new Vector3(900f, 1f, 900f), Color.FromHex("#79C95A"));
        var go = Shapes.Create("Lawn", b.ToMesh("Lawn"), ground, square);
        go.GetComponent<MeshRenderer>()!.castShadows = false;
        // The ball from the cannon lands and rolls on this.
        var floor = go.AddComponent<BoxCollider>();
        floor.center = new Vector3(0f, -0.5f, 0f);
        floor.size = new Vector3(900f, 1f, 900f);

        // Far hills all round.
        var hills = new MeshBuilder();
        // The draws come in the order angle, distance, size; adding or moving one changes the
        // hills after it.
        var rng = new System.Random(5);
        for (var i = 0; i < 14; i++)
        {
            // The hills stand about 25.7 degrees apart, so a shift of less than 12 cannot carry
            // one past the next.
            var a = (i * 360f / 14f) + ((float)rng.NextDouble() * 12f);
            var r = 330f + ((float)rng.NextDouble() * 60f);
            var s = 60f + ((float)rng.NextDouble() * 50f);
            // The centre sinks by 0.3 s under a half height of 0.45 s, so 0.15 s shows: 9 to 16.5
            // for s from 60 to 110.
            hills.Append(Primitives.Sphere(1f, 0, i % 2 == 0 ? Color.FromHex("#5DB84A") : Color.FromHex("#6CC550")),
                Matrix4x4.TRS(RideShapes.OnCircle(r, a, -s * 0.3f), Quaternion.identity, new Vector3(s, s * 0.45f, s)));
        }
        Shapes.Create("Hills", hills.ToMesh("Hills"), ground, square).GetComponent<MeshRenderer>()!.castShadows = false;
    }

    /// <summary>Stone tiles in two tones over the square, a red brick border, and a rosette round the carousel.</summary>
    private static void BuildPaving(Transform square, Material ground)
    {
        // Two tones of stone tile from one small chequer, in strips so the parts behind the camera drop out.
        var paving = new Material("Paving")
        {
            mainTexture = TextureFactory.Checker(8, Color.FromHex("#E8D9B8"), Color.FromHex("#D9C49E"), 2),
            mainTextureScale = new Vector2(HalfX / Tile, HalfZ / Tile),
            glossiness = 0.05f,
        };
        // The texture scale is 95 / 6.25 = 15.2 across and 75 / 6.25 = 12 along, so one repeat
        // covers 12.5 both ways, two tiles of 6.25, and the tiles stay square if the half sizes
        // change.
        for (var strip = 0; strip < 3; strip++)
        {
            var b = new MeshBuilder();
            var z0 = -HalfZ + (strip * (2f * HalfZ / 3f));
            var z1 = z0 + (2f * HalfZ / 3f);
            // The strips are 50 deep, from z = -75, -25 and 25, and v runs on from one to the next
            // in thirds, so the chequer crosses the joins unbroken.
            var v0 = strip / 3f;
            var v1 = (strip + 1) / 3f;
            // Lifted 0.02 off the lawn, because two surfaces at the same height would flicker
            // through each other.
            b.FlatQuad(new Vector3(-HalfX, 0.02f, z0), new Vector3(-HalfX, 0.02f, z1), new Vector3(HalfX, 0.02f, z1), new Vector3(HalfX, 0.02f, z0), Vector3.up, Color.white,
                new Vector2(0f, v0), new Vector2(1f, v1));
            Shapes.Create("Paving", b.ToMesh("Paving"), paving, square).GetComponent<MeshRenderer>()!.castShadows = false;
        }
        var border = new MeshBuilder();
        // The front and back boxes are 4 longer than the square is wide, which fills the corners
        // where the side boxes stop.
        border.Box(new Vector3(0f, 0.03f, HalfZ + 1f), new Vector3((HalfX * 2f) + 4f, 0.06f, 2f), Color.FromHex("#B5523B"));
        border.Box(new Vector3(0f, 0.03f, -HalfZ - 1f), new Vector3((HalfX * 2f) + 4f, 0.06f, 2f), Color.FromHex("#B5523B"));
        border.Box(new Vector3(HalfX + 1f, 0.03f, 0f), new Vector3(2f, 0.06f, HalfZ * 2f), Color.FromHex("#B5523B"));
        border.Box(new Vector3(-HalfX - 1f, 0.03f, 0f), new Vector3(2f, 0.06f, HalfZ * 2f), Color.FromHex("#B5523B"));
        // The rosette round the carousel and a brick path out to the gate.
        for (var i = 0; i < 18; i++)
        {
            var a0 = i * 360f / 32f;
            var a1 = (i + 1) * 360f / 32f;
            var c = i % 2 == 0 ? Color.FromHex("#C9694A") : Color.FromHex("#F1E4C8");
            border.FlatQuad(RideShapes.OnCircle(11f, a0, 0.04f) + new Vector3(0f, 0f, 2f), RideShapes.OnCircle(17f, a0, 0.04f) + new Vector3(0f, 0f, 2f),
                RideShapes.OnCircle(17f, a1, 0.04f) + new Vector3(0f, 0f, 2f), RideShapes.OnCircle(11f, a1, 0.04f) + new Vector3(0f, 0f, 2f), Vector3.up, c);
        }
        // Starts at 19, the rosette's centre z of 2 plus its outer radius of 17. The last slab
        // starts at 73, so the path ends where the border begins at 75. Slabs of 1.9 on a step of
        // 2 leave a joint of 0.1.
        for (var z = 19f; z < HalfZ; z += 2f)
        {
            border.Box(new Vector3(0f, 0.035f, z + 1f), new Vector3(6f, 0.05f, 1.9f), (int)(z / 2f) % 2 == 0 ? Color.FromHex("#C9694A") : Color.FromHex("#B5523B"));
        }
        // The cross avenue between the back row and the carousel, in the same bricks.
        for (var x = -HalfX; x < HalfX; x += 2f)
        {
            // Slab centres run -94, -92 and so on, so -18 and 18 are the nearest to the middle
            // that are laid.
            if (MathF.Abs(x + 1f) < 17f)
            {
                continue;
            }
            // The cast cuts towards zero, so x = -1 and x = 1 would both give 0 and share a
            // colour, but both fall in the gap. For negative x an odd quotient leaves a remainder
            // of -1, which the test against 0 handles.
            border.Box(new Vector3(x + 1f, 0.035f, Avenue), new Vector3(1.9f, 0.05f, 6f), (int)(x / 2f) % 2 == 0 ? Color.FromHex("#C9694A") : Color.FromHex("#B5523B"));
        }
        Shapes.Create("Border", border.ToMesh("Border"), ground, square).GetComponent<MeshRenderer>()!.castShadows = false;
    }

    private static void BuildFence(Transform square, Material paint)
    {
        // In four runs, one per side, with the gate left open in the front run.
        (Vector3 From, Vector3 To)[] runs =
        [
            (new Vector3(-HalfX - 2f, 0f, -HalfZ - 2f), new Vector3(HalfX + 2f, 0f, -HalfZ - 2f)),
            (new Vector3(HalfX + 2f, 0f, -HalfZ - 2f), new Vector3(HalfX + 2f, 0f, HalfZ + 2f)),
            (new Vector3(-HalfX - 2f, 0f, HalfZ + 2f), new Vector3(-HalfX - 2f, 0f, -HalfZ - 2f)),
        ];
        foreach (var (from, to) in runs)
        {
            Fence(square, paint, from, to);
        }
        // The front side comes in two pieces that stop at x = 10 and x = -10. The opening of 20
        // between them is centred on Gate, which stands on the same line, z = 77.
        Fence(square, paint, new Vector3(HalfX + 2f, 0f, HalfZ + 2f), new Vector3(10f, 0f, HalfZ + 2f));
        Fence(square, paint, new Vector3(-10f, 0f, HalfZ + 2f), new Vector3(-HalfX - 2f, 0f, HalfZ + 2f));
    }

    private static void Fence(Transform square, Material paint, Vector3 from, Vector3 to)
    {
        var b = new MeshBuilder();
        var length = (to - from).magnitude;
        // Rounded down, so posts stand 5 or slightly more apart: the front piece of 87 gives n =
        // 17, hence 18 posts about 5.12 apart. A run has to be at least 5 long, since n = 0 would
        // make the step below 0 / 0.
        var n = (int)(length / 5f);
        var rotation = Quaternion.LookRotation(Vector3.Cross(to - from, Vector3.up));
        for (var i = 0; i <= n; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)n);
            b.Box(p + new Vector3(0f, 0.7f, 0f), new Vector3(0.22f, 1.4f, 0.22f), rotation, i % 4 == 0 ? RidePalette.Red : RidePalette.White);
        }
        // The rail's length lies along its local z, so it is turned to look along the run, while
        // the posts are turned to face across it.
        b.Box(((from + to) * 0.5f) + new Vector3(0f, 1.1f, 0f), new Vector3(0.12f, 0.16f, length), Quaternion.LookRotation(to - from), RidePalette.White);
        b.Box(((from + to) * 0.5f) + new Vector3(0f, 0.5f, 0f), new Vector3(0.12f, 0.16f, length), Quaternion.LookRotation(to - from), RidePalette.White);
        Shapes.Create("Fence", b.ToMesh("Fence"), paint, square);
    }

    private static void BuildStalls(Transform square, Material paint)
    {
        foreach (var (text, at, yaw, colour, stripe) in Stalls)
        {
            var b = new MeshBuilder();
            FairgroundProps.Stall(b, 7f, colour, stripe);
            var go = Shapes.Create("Stall " + text, b.ToMesh("Stall"), paint, square);
            // The mesh is built about its own origin and the object is then placed. The board has
            // no parent to follow, so its offset is turned by the same yaw before it is added to
            // the stall's position.
            go.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
            // The board lights up on its own object: it has a script, so it stays out of the merge.
            SignBoards.Create("Board " + text, null, text, at + (Quaternion.Euler(0f, yaw, 0f) * (FairgroundProps.StallBoard + new Vector3(0f, 0f, 0.11f))),
                Quaternion.Euler(0f, yaw, 0f), 5f, RidePalette.Navy, RidePalette.Yellow, 2.5f);
        }
    }

    private static void BuildLampsAndBunting(Transform square, Material paint)
    {
        var b = new MeshBuilder();
        var bulbs = new MeshBuilder();
        // Holds three groups in a row, with ring and avenue marking the ends of the first two: 0
        // to 9 round the carousel, 10 to 17 beside the gate path, 18 to 29 beside the cross
        // avenue. The bunting loops find neighbours by index alone, so the order of the Add calls
        // matters.
        var posts = new List<Vector3>();
        // A ring round the carousel plaza, and two rows down the avenue to the gate.
        for (var i = 0; i < 10; i++)
        {
            posts.Add(RideShapes.OnCircle(19f, 18f + (i * 36f)) + new Vector3(0f, 0f, 2f));
        }
        var ring = posts.Count;
        foreach (var z in new[] { 30f, 44f, 58f, 70f })
        {
            posts.Add(new Vector3(-11f, 0f, z));
            posts.Add(new Vector3(11f, 0f, z));
        }
        var avenue = posts.Count;
        foreach (var x in new[] { -80f, -56f, -32f, 32f, 56f, 80f })
        {
            posts.Add(new Vector3(x, 0f, Avenue - 4.5f));
            posts.Add(new Vector3(x, 0f, Avenue + 4.5f));
        }
        for (var i = 0; i < posts.Count; i++)
        {
            // The lamp is drawn about the origin and the pushed transform carries it to its post.
            // Each push needs its pop, or the parts added later would be shifted as well.
            b.PushTransform(posts[i], Quaternion.identity, Vector3.one);
            FairgroundProps.Lamp(b, bulbs, i * 3);
            b.PopTransform();
        }
        for (var i = 0; i < ring; i++)
        {
            // The remainder closes the ring by joining post 9 to post 0.
            FairgroundProps.Bunting(b, posts[i] + new Vector3(0f, 5.6f, 0f), posts[(i + 1) % ring] + new Vector3(0f, 5.6f, 0f), 1.2f, i);
        }
        for (var i = ring; i + 1 < avenue; i += 2)
        {
            // The two posts of a pair share their z and stand at x = -11 and 11, so this string
            // hangs across the path.
            FairgroundProps.Bunting(b, posts[i] + new Vector3(0f, 5.6f, 0f), posts[i + 1] + new Vector3(0f, 5.6f, 0f), 1.4f, i);
            if (i + 3 < posts.Count)
            {
                FairgroundProps.Bunting(b, posts[i] + new Vector3(0f, 5.6f, 0f), posts[i + 2] + new Vector3(0f, 5.6f, 0f), 1.2f, i + 1);
                FairgroundProps.Bunting(b, posts[i + 1] + new Vector3(0f, 5.6f, 0f), posts[i + 3] + new Vector3(0f, 5.6f, 0f), 1.2f, i + 2);
            }
        }
        for (var i = avenue; i + 1 < posts.Count; i += 2)
        {
            FairgroundProps.Bunting(b, posts[i] + new Vector3(0f, 5.6f, 0f), posts[i + 1] + new Vector3(0f, 5.6f, 0f), 1f, i);
            // Neighbours 24 apart are joined, but the step from -32 to 32 is 64, so the middle
            // stays open. Just the row at Avenue - 4.5 gets these lengthwise strings, as posts[i]
            // is the first of each pair.
            if (i + 3 < posts.Count && MathF.Abs(posts[i].x - posts[i + 2].x) < 30f)
            {
                FairgroundProps.Bunting(b, posts[i] + new Vector3(0f, 5.6f, 0f), posts[i + 2] + new Vector3(0f, 5.6f, 0f), 1.4f, i + 1);
            }
        }
        // The gate: towers, the arch, the frame of its board and the post of the turning sign on top.
        b.PushTransform(Gate, Quaternion.identity, Vector3.one);
        FairgroundProps.Entrance(b, bulbs, 18f);
        b.Rounded(new Vector3(0f, GateBoard, 0f), new Vector3(10.6f, 2.6f, 0.3f), 0.15f, Quaternion.identity, RidePalette.Gold);
        // Runs from the top of the frame, 11.2 + 1.3 = 12.5, up to 13.4, which is 1 below the
        // point where BuildMovingScenery puts the turning sign.
        b.Rod(new Vector3(0f, GateBoard + 1.3f, 0f), new Vector3(0f, GateSign - 1f, 0f), 0.18f, RidePalette.Gold, 8);
        b.PopTransform();
        Shapes.Create("Lamps", b.ToMesh("Lamps"), paint, square);
        var lights = new Material("Square lights");
        var frames = RideLights.Frames(LightPattern.Twinkle);
        // The bulbs start on the first frame of the same pattern that Animate is given below.
        lights.mainTexture = frames[0];
        lights.emissionTexture = frames[0];
        lights.emissionColor = Color.white;
        var bulbObject = Shapes.Create("Square bulbs", bulbs.ToMesh("Square bulbs"), lights, null);
        bulbObject.GetComponent<MeshRenderer>()!.castShadows = false;
        RideLights.Animate(bulbObject, lights, LightPattern.Twinkle, 3f);
    }

    private static void BuildProps(Transform square, Material paint)
    {
        var b = new MeshBuilder();
        foreach (var (at, yaw) in new[] { (new Vector3(-14f, 0f, 30f), 0f), (new Vector3(20f, 0f, -18f), 40f), (new Vector3(-40f, 0f, -14f), 0f) })
        {
            b.PushTransform(at, Quaternion.Euler(0f, yaw, 0f), Vector3.one);
            FairgroundProps.BalloonStand(b, (int)at.x);
            b.PopTransform();
        }
        for (var i = 0; i < 6; i++)
        {
            var a = 50f + (i * 60f);
            var at = RideShapes.OnCircle(23.5f, a) + new Vector3(0f, 0f, 2f);
            // Subtracting the bench's position from the ring's centre at z = 2 gives the direction
            // inwards, so each bench faces the carousel.
            b.PushTransform(at, Quaternion.LookRotation(-at.Flat() + new Vector3(0f, 0f, 2f)), Vector3.one);
            FairgroundProps.Bench(b);
            b.PopTransform();
        }
        // One generator serves all the planters in list order, so reordering the list can change
        // how they look.
        var rng = new System.Random(31);
        foreach (var at in new[] { new Vector3(-8f, 0f, 36f), new Vector3(8f, 0f, 36f), new Vector3(-8f, 0f, 64f), new Vector3(8f, 0f, 64f),
            new Vector3(-44f, 0f, Avenue + 4f), new Vector3(-20f, 0f, Avenue - 4f), new Vector3(20f, 0f, Avenue + 4f), new Vector3(44f, 0f, Avenue - 4f),
            new Vector3(-68f, 0f, Avenue - 4f), new Vector3(68f, 0f, Avenue + 4f) })
        {
            FairgroundProps.Planter(b, at, rng);
        }
        b.PushTransform(new Vector3(38f, 0f, 24f), Quaternion.Euler(0f, -110f, 0f), Vector3.one);
        FairgroundProps.StrengthTester(b);
        b.PopTransform();
        Shapes.Create("Props", b.ToMesh("Props"), paint, square);
    }

    private static void BuildTrees(Transform square, Material paint)
    {
        var rng = new System.Random(17);
        var b = new MeshBuilder();
        for (var i = 0; i < 18; i++)
        {
            var a = (float)(rng.NextDouble() * 360.0);
            var r = 125f + ((float)rng.NextDouble() * 70f);
            var at = RideShapes.OnCircle(r, a);
            // The stretch puts the nearest trees about 137 out along x and 119 along z, an oval
            // that clears the fence even at its corners, 97 by 77. The generator is also passed to
            // Tree, so draws made there shift the trees that follow.
            FairgroundProps.Tree(b, new Vector3(at.x * 1.1f, 0f, at.z * 0.95f), 9f + ((float)rng.NextDouble() * 8f), rng.NextDouble() < 0.5, rng);
        }
        // Four palms stand just outside the fence corners and two flank the gate from outside.
        // They draw from the trees' generator, so a change to the tree loop alters them too.
        foreach (var (x, z) in new[] { (-100f, -82f), (100f, -82f), (-100f, 82f), (100f, 82f), (-24f, 84f), (24f, 84f) })
        {
            b.Append(ParkProps.Palm(9f, 8f, (float)rng.NextDouble() * 6.28f, PalmStyle.Shore(9f)), Matrix4x4.TRS(new Vector3(x, 0f, z), Quaternion.Euler(0f, (float)(rng.NextDouble() * 360.0), 0f), Vector3.one));
        }
        Shapes.Create("Trees", b.ToMesh("Trees"), paint, square);
    }

    /// <summary>The scenery that moves: the gate's boards and turning sign, the windmill and planes, a light board, the cannon.</summary>
    private static BallCannon BuildMovingScenery()
    {
        // The gate's frame is 0.3 deep, so its faces lie 0.15 from the middle. At 0.17 and -0.17
        // the two boards sit just clear of them, the second turned by 180 to be read from inside.
        SignBoards.Create("Gate board", null, "FAIRGROUND", Gate + new Vector3(0f, GateBoard, 0.17f), Quaternion.identity, 10f, RidePalette.Cherry, RidePalette.Yellow);
        SignBoards.Create("Gate board inside", null, "FAIRGROUND", Gate + new Vector3(0f, GateBoard, -0.17f), Quaternion.Euler(0f, 180f, 0f), 10f, RidePalette.Cherry, RidePalette.Yellow);
        // Told not to stand alone, as the rod built on top of the gate already serves as its post.
        TurningSignModel.Create(null, "RIDES!", 4f, 0f, RidePalette.Purple, standsAlone: false).transform.position = Gate + new Vector3(0f, GateSign, 0f);
        TurningSignModel.Create(null, "FUN FAIR", 4.5f, 7f, RidePalette.Orange).transform.position = new Vector3(-20f, 0f, 14f);

        WindmillModel.Create(null, 9f).transform.SetPositionAndRotation(new Vector3(115f, 0f, 62f), Quaternion.Euler(0f, -120f, 0f));
        WindmillModel.CreatePlane(null, 6f, RidePalette.Red).transform.SetPositionAndRotation(new Vector3(-44f, 0f, 28f), Quaternion.Euler(0f, 60f, 0f));
        WindmillModel.CreatePlane(null, 5f, RidePalette.Sky).transform.SetPositionAndRotation(new Vector3(42f, 0f, -20f), Quaternion.Euler(0f, -120f, 0f));

        LightBoardModel.Create(null, "TOP RIDES", 7f, 1.2f, RidePalette.Navy, RidePalette.Yellow).transform.SetPositionAndRotation(new Vector3(30f, 0f, -22f), Quaternion.Euler(0f, -30f, 0f));
        var cannon = BallCannonModel.Create(null);
        cannon.transform.SetPositionAndRotation(new Vector3(12f, 0f, 32f), Quaternion.Euler(0f, 90f, 0f));
        // BuildScreen takes a BallCannon for its fire button, so the component is returned and not
        // the object; the model's root has to carry it.
        return cannon.GetComponent<BallCannon>()!;
    }
}
