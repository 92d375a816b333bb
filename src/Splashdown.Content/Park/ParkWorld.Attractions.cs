/*
 * Places the park's attractions at fixed spots: swings round a carousel, a grid of fair rides, an
 * animal loop, a bumper arena, and a lake with a jetty and boat. The Build methods create models,
 * solids and gates and record what they make in the shared layout, which ParkWiring reads later,
 * so they must run before the wiring does. The mesh methods draw round their own origin and are
 * handed to Cached, and Static then sets the result at the attraction's place. Drawn shapes and
 * their solids are built separately from the same constants, so sizes must change in both
 * together.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    private static readonly Vector3 SwingCentre = new(-78f, G, -94f);
    /// <summary>
    /// Swings stand on this radius. The swing gates (7.5 further in) and the plaza's edge (4
    /// further in) are derived from it and move with it.
    /// </summary>
    private const float SwingRing = 26f;
    private static readonly Vector3 FairCentre = new(83f, G, -50f);
    /// <summary>
    /// The largest neighbours in RidePlaces, Frisbee and Breakdancer, sweep 15 each, so their sum
    /// just equals this spacing; a smaller one would let them overlap.
    /// </summary>
    private const float FairSpacingX = 30f, FairSpacingZ = 30f;
    private static readonly Vector3 AnimalCentre = new(100f, G, 8f);
    /// <summary>
    /// Half-axes of the animal loop's ellipse, along X and Z. The waypoints, the animals' starting
    /// places and the track mesh share them, which keeps the animals on the sand.
    /// </summary>
    private const float AnimalA = 20f, AnimalB = 11f;
    private static readonly Vector3 ArenaCentre = new(80f, G, -111f);
    /// <summary>
    /// Half-sizes of the floor, 34 by 22 in all. The walls are 1 thick and centred on its edge, so
    /// the clear space inside is 33 by 21.
    /// </summary>
    private const float ArenaHalfX = 17f, ArenaHalfZ = 11f;

    // ---- swings and the carousel ----

    private void BuildSwings()
    {
        layout.Swings = new ParkAttraction[8];
        for (var i = 0; i < 8; i++)
        {
            // The half-step start puts swings at 22.5, 67.5 and so on, which leaves the 45 degree
            // direction free for the carousel's gate.
            var a = (i * 45f) + 22.5f;
            var outward = new Vector3(MathF.Cos(a * Mathf.Deg2Rad), 0f, MathF.Sin(a * Mathf.Deg2Rad));
            var at = SwingCentre + (outward * SwingRing);
            // The frame's long side runs round the ring; its bench swings towards the middle and out.
            // Out of step with each other, so the ring of swings never moves as one.
            var phase = i * SwingRideModel.Period * 0.37f;
            // The phase grows by 0.37 of a period per swing, so the eight start at fractions 0,
            // 0.37, 0.74, 0.11, 0.48, 0.85, 0.22 and 0.59, with none repeated. Names count from 1,
            // the array from 0.
            var swing = Attraction("Swing" + (i + 1), "Swing", at, YawOf(-outward), parent => SwingRideModel.Create(parent, phase), SwingRideModel.Seats[1]);
            // The gate stands 18.5 from the centre, on the inner side of the swing, and is turned
            // outward to it. It must be made before the next line uses swing.Gate.
            Gate(swing, SwingCentre + (outward * (SwingRing - 7.5f)), YawOf(outward));
            swing.Gate!.Camera = Mount(swing.Model.transform.Find(SwingRideModel.CameraMount)!);
            layout.Swings[i] = swing;
        }
        var carousel = Attraction("SwingCarousel", "SwingCorsel", SwingCentre, 0f, parent => SwingCarouselModel.Create(parent), SwingCarouselModel.SeatPath(0));
        // Unit vector at 45 degrees, midway between the first two swings.
        var toward = new Vector3(0.7071f, 0f, 0.7071f);
        Gate(carousel, SwingCentre + (toward * 10.5f), YawOf(-toward));
        carousel.Gate!.Camera = Mount(carousel.Model.transform.Find(SwingCarouselModel.CameraMount)!);
        layout.SwingCarousel = carousel;
        // The paving runs from 9 to 22, so the carousel's gate at 10.5 and the swing gates at 18.5
        // stand on it, while the swings at 26 stand beyond it.
        Static("SwingPlaza", Cached("swingplaza", () => Disc(SwingRing - 4f, 48, ParkPalette.Path, 0.03f, 9f, ParkPalette.Lawn)), SwingCentre);
    }

    /// <summary>A ride's camera mount: shown when its ride starts, it takes the park's one ride camera along.</summary>
    private static GameObject Mount(Transform point)
    {
        // Hides the model's own point instead of making a new object, so the mount stays part of
        // the ride's hierarchy.
        point.gameObject.SetActive(false);
        return point.gameObject;
    }

    // ---- the fairground's nine rides ----

    /// <summary>Where each ride of <see cref="ParkLayout.RideKinds"/> stands: its place on the fair's grid, its yaw and the radius it sweeps.</summary>
    private static readonly (int Column, int Row, float Yaw, float Radius, Func<Transform?, GameObject> Create)[] RidePlaces =
    [
        (2, 0, 90f, 13f, Rides.AutoscooterModel.Create),
        (0, 1, -90f, 15f, Rides.BreakdancerModel.Create),
        (1, 2, 0f, 11f, Rides.DampfkarussellModel.Create),
        (2, 1, -90f, 12f, Rides.FlyawayModel.Create),
        (0, 0, -90f, 15f, Rides.FrisbeeModel.Create),
        (1, 1, -90f, 14f, Rides.OctopusModel.Create),
        (0, 2, -90f, 11f, Rides.SchiffschaukelModel.Create),
        (1, 0, 180f, 13f, Rides.TopscanModel.Create),
        (2, 2, -90f, 8f, Rides.TopspinModel.Create),
    ];

    /// <summary>
    /// Pairs RideKinds[i] with RidePlaces[i] purely by index. Reordering one list alone would put
    /// the wrong model under a kind, and a kind without a place would index past the end.
    /// </summary>
    private void BuildFairground()
    {
        layout.Rides = new ParkAttraction[ParkLayout.RideKinds.Length];
        var group = new GameObject("Fairground").transform;
        for (var i = 0; i < layout.Rides.Length; i++)
        {
            var (column, row, yaw, radius, create) = RidePlaces[i];
            // Column 1, row 1 is the fair's centre. Column 0, row 2 gives x = 83 - 30 = 53 and z =
            // -50 + 30 = -20.
            var at = FairCentre + new Vector3((column - 1) * FairSpacingX, 0f, (row - 1) * FairSpacingZ);
            var model = RideModelCache.Copy(ParkLayout.RideKinds[i], create, group);
            model.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
            // A model with no seats found falls back to its root, so Seat is still set.
            var seat = Rides.RideSeats.Find(model) is { Count: > 0 } seats ? seats[0] : model.transform;
            layout.Rides[i] = new ParkAttraction { Kind = ParkLayout.RideKinds[i], Root = model, Model = model, Seat = seat };
            layout.RideRadii[i] = radius;
            // Walked round, not through: a low solid drum over the ride's stage.
            var drum = Solid("RideFence", at + new Vector3(0f, 0.8f, 0f), new Vector3(radius * 1.2f, 1.6f, radius * 1.2f));
            // Keeps the drum's world position while grouping it. Its width of 1.2 radii reaches
            // 0.6 of a radius each way: 9 for a ride of radius 15, well inside the sweep.
            drum.transform.SetParent(group, true);
        }
        // Measures 96 by 96, so it reaches 48 from the centre. The outer rides stand 30 out, and
        // even a sweep of 15 ends on the paving.
        Static("FairPlaza", Cached("fairplaza", () => Slab((FairSpacingX * 3f) + 6f, (FairSpacingZ * 3f) + 6f, ParkPalette.Path, ParkPalette.PathEdge)), FairCentre);
    }

    // ---- the animal ride ----

    private void BuildAnimalRide()
    {
        var area = new GameObject("AnimalRide");
        area.transform.SetParent(attractions, false);
        area.transform.position = AnimalCentre;
        layout.AnimalRide = area;
        var pathGo = new GameObject("AnimalPath");
        pathGo.transform.SetParent(area.transform, false);
        var path = pathGo.AddComponent<WaypointPath>();
        // The last waypoint leads back to the first, so the first is not added again at the end.
        path.loop = true;
        const int Count = 28;
        for (var i = 0; i < Count; i++)
        {
            // Counter-clockwise seen from above, from the east end.
            var a = i * Mathf.PI * 2f / Count;
            // With 28 points, index 0 is the east end (x = 120), 7 the +Z side (z = 19), 14 the
            // west end (x = 80) and 21 the -Z side (z = -3).
            path.waypoints.Add(Point(i.ToString(System.Globalization.CultureInfo.InvariantCulture), AnimalCentre + new Vector3(MathF.Cos(a) * AnimalA, 0f, MathF.Sin(a) * AnimalB), 0f, pathGo.transform));
        }
        layout.AnimalPath = path;
        // Both angles lie on the west side, 30 degrees either side of due west. The animals
        // therefore start at z = 2.5 and 13.5, beside the fence's opening.
        layout.Elephant = Animal(true, 210f);
        layout.Horse = Animal(false, 150f);
        Static("AnimalTrack", Cached("animaltrack", AnimalTrack), AnimalCentre);
    }

    /// <summary>
    /// Builds either animal at an angle on the loop. The angle is the ellipse's parameter, as in
    /// the waypoints, so the start lies on the same curve. The tangent is the ellipse's derivative,
    /// which points the way the waypoint numbers rise.
    /// </summary>
    private ParkAttraction Animal(bool elephant, float degrees)
    {
        var a = degrees * Mathf.Deg2Rad;
        var at = AnimalCentre + new Vector3(MathF.Cos(a) * AnimalA, 0f, MathF.Sin(a) * AnimalB);
        // Facing along the loop (counter-clockwise).
        var tangent = new Vector3(-MathF.Sin(a) * AnimalA, 0f, MathF.Cos(a) * AnimalB).normalized;
        var animal = Attraction(elephant ? "Elephant" : "Horse", elephant ? "Elephant" : "Horse", at, YawOf(tangent),
            parent => elephant ? ElephantModel.Create(parent) : HorseModel.Create(parent), elephant ? ElephantModel.SeatPath : HorseModel.SeatPath);
        // Shares the animal's z but sits 27 west of the centre, outside the fence line at 24.5.
        // Yaw 90 turns the gate in towards the track.
        var entrance = new Vector3(AnimalCentre.x - AnimalA - 7f, G, at.z);
        Gate(animal, entrance, 90f);
        // The animal itself walks the loop (its animator has "walk"); the ride's view rides behind and above it.
        animal.Gate!.Attraction = animal.Model;
        // Positions are local to the model, so the view follows its turns. For the elephant, 22
        // degrees down over 10 units drops about 4, aiming the view some 4 above the animal's
        // origin.
        var mount = ModelParts.Point(animal.Model.transform, "CameraMount", new Vector3(0f, elephant ? 8f : 6.5f, elephant ? -10f : -8.5f), Quaternion.Euler(22f, 0f, 0f));
        animal.Gate.Camera = Mount(mount);
        return animal;
    }

    /// <summary>
    /// Draws the sand band, 2.2 to either side of the loop, and the fence 4.5 outside it. Each
    /// fenced segment adds the post at its start and two rails to the next post position.
    /// </summary>
    private static Mesh AnimalTrack()
    {
        var b = new MeshBuilder();
        const int Segments = 56;
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * Mathf.PI * 2f / Segments;
            var a1 = (i + 1) * Mathf.PI * 2f / Segments;
            Vector3 P(float a, float grow, float y) => new(MathF.Cos(a) * (AnimalA + grow), y, MathF.Sin(a) * (AnimalB + grow));
            b.FlatQuad(P(a0, -2.2f, 0.03f), P(a0, 2.2f, 0.03f), P(a1, 2.2f, 0.03f), P(a1, -2.2f, 0.03f), Vector3.up, ParkPalette.Sand);
            // The paddock fence, open on the west where the gates are.
            if (!(MathF.Cos(a0) < 0f && MathF.Abs(MathF.Sin(a0)) < 0.6f))
            {
                // The test above skips segments 23 to 33 of 56, where the sine stays within 0.6.
                // That opens the fence to about 9.3 either side of the centre line, wide enough
                // for gates 5.5 off it.
                var post = P(a0, 4.5f, 0f);
                b.Append(Primitives.Box(new Vector3(0.25f, 1.4f, 0.25f), ParkPalette.Wood), Matrix4x4.Translate(post + new Vector3(0f, 0.7f, 0f)));
                var next = P(a1, 4.5f, 0f);
                var mid = (post + next) * 0.5f;
                var along = next - post;
                // The rail box is as long as the chord between posts, and LookRotation turns its Z
                // side along that chord.
                b.Append(Primitives.Box(new Vector3(0.12f, 0.2f, along.magnitude), Color.white), Matrix4x4.TRS(mid + new Vector3(0f, 1.1f, 0f), Quaternion.LookRotation(along), Vector3.one));
                b.Append(Primitives.Box(new Vector3(0.12f, 0.2f, along.magnitude), Color.white), Matrix4x4.TRS(mid + new Vector3(0f, 0.6f, 0f), Quaternion.LookRotation(along), Vector3.one));
            }
        }
        return b.ToMesh("AnimalTrack");
    }

    // ---- the bumper arena ----

    private void BuildBumperArena()
    {
        var arena = new BumperArenaLayout();
        var c = ArenaCentre;
        // Raised by half its thickness, so the floor's top is 0.15 above the centre point. The
        // cars and spawns below use that same 0.15.
        arena.Floor = Solid("ArenaFloor", c + new Vector3(0f, 0.075f, 0f), new Vector3(ArenaHalfX * 2f, 0.15f, ArenaHalfZ * 2f));
        // The two long walls are 35, one more than the floor, to fill the corners where the short
        // walls meet them.
        foreach (var (dx, dz, sx, sz) in new[] { (0f, ArenaHalfZ, ArenaHalfX * 2f + 1f, 1f), (0f, -ArenaHalfZ, ArenaHalfX * 2f + 1f, 1f), (ArenaHalfX, 0f, 1f, ArenaHalfZ * 2f), (-ArenaHalfX, 0f, 1f, ArenaHalfZ * 2f) })
        {
            arena.Walls.Add(Solid("ArenaWall", c + new Vector3(dx, 0.7f, dz), new Vector3(sx, 1.4f, sz)));
        }
        Static("BumperArena", Cached("arena", ArenaMesh), c);
        var group = new GameObject("BumperArena").transform;
        // ParkWiring makes one AI car per spawn and also uses these points as the cars' waypoints,
        // so changing them alters both.
        arena.AiSpawns = new Transform[4];
        var k = 0;
        foreach (var (x, z) in new[] { (-11f, 6f), (11f, 6f), (-11f, -6f), (11f, -6f) })
        {
            var at = c + new Vector3(x, 0.15f, z);
            arena.AiSpawns[k] = Point("AiSpawn" + k, at, YawOf(c - at), group);
            k++;
        }
        arena.PlayerCar = Attraction("PlayerBumperCar", "BumperCar", c + new Vector3(0f, 0.15f, 4f), 180f, parent => BumperCarModel.Create(BumperCarModel.PlayerPaint, parent));
        Gate(arena.PlayerCar, c + new Vector3(0f, 0f, ArenaHalfZ + 3.5f), 180f, cameraAt: c + new Vector3(-14f, 9f, ArenaHalfZ + 8f), cameraLook: c);
        // Spans z from 10 to 18 off the centre and 7 to each side, which takes in the gate at
        // 14.5.
        arena.Zone = Trigger("ArenaZone", "Untagged", c + new Vector3(0f, 1.5f, ArenaHalfZ + 3f), new Vector3(14f, 3f, 8f));
        arena.Lights = Shapes.Create("ArenaLights", Cached("arenalights", ArenaLights), toy, group);
        arena.Lights.transform.position = c;
        // The lights start hidden; the wiring hands them to the ArenaPosition component on the
        // zone.
        arena.Lights.SetActive(false);
        layout.BumperArena = arena;
    }

    private static Mesh ArenaMesh()
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(ArenaHalfX * 2f, 0.15f, ArenaHalfZ * 2f), Color.FromHex("#46507A")), Matrix4x4.Translate(new Vector3(0f, 0.075f, 0f)));
        // Padded walls: red and white rubber blocks.
        var n = 0;
        // Blocks are 2 long and placed by their centre, hence x + 1. Seventeen fit the 34 side and
        // eleven the 22 side exactly; a side that is not a multiple of 2 would make the last block
        // overrun.
        for (var x = -ArenaHalfX; x < ArenaHalfX; x += 2f)
        {
            foreach (var z in new[] { -ArenaHalfZ, ArenaHalfZ })
            {
                b.Append(Primitives.RoundedBox(new Vector3(2f, 1.4f, 1f), 0.3f, 1, n++ % 2 == 0 ? ParkPalette.Coral : Color.white), Matrix4x4.Translate(new Vector3(x + 1f, 0.7f, z)));
            }
        }
        for (var z = -ArenaHalfZ; z < ArenaHalfZ; z += 2f)
        {
            foreach (var x in new[] { -ArenaHalfX, ArenaHalfX })
            {
                b.Append(Primitives.RoundedBox(new Vector3(1f, 1.4f, 2f), 0.3f, 1, n++ % 2 == 0 ? ParkPalette.Coral : Color.white), Matrix4x4.Translate(new Vector3(x, 0.7f, z + 1f)));
            }
        }
        // A striped canopy on posts, high over the cars.
        foreach (var (x, z) in new[] { (-ArenaHalfX, -ArenaHalfZ), (ArenaHalfX, -ArenaHalfZ), (-ArenaHalfX, ArenaHalfZ), (ArenaHalfX, ArenaHalfZ), (0f, -ArenaHalfZ), (0f, ArenaHalfZ) })
        {
            b.Append(Primitives.Cylinder(0.3f, 9f, 8, ParkPalette.Sun), Matrix4x4.Translate(new Vector3(x, 4.5f, z)));
        }
        for (var i = 0; i < 10; i++)
        {
            // Ten strips, each 3.4 wide, run from -17 to 17. Each slopes from a ridge of 10.5 at
            // the middle to 9 at the edges, the height of the post tops.
            var x0 = -ArenaHalfX + (i * ArenaHalfX * 0.2f);
            var c = i % 2 == 0 ? ParkPalette.Grape : Color.white;
            b.FlatQuad(new Vector3(x0, 9f, -ArenaHalfZ), new Vector3(x0, 10.5f, 0f), new Vector3(x0 + (ArenaHalfX * 0.2f), 10.5f, 0f), new Vector3(x0 + (ArenaHalfX * 0.2f), 9f, -ArenaHalfZ), Vector3.up, c);
            b.FlatQuad(new Vector3(x0, 10.5f, 0f), new Vector3(x0, 9f, ArenaHalfZ), new Vector3(x0 + (ArenaHalfX * 0.2f), 9f, ArenaHalfZ), new Vector3(x0 + (ArenaHalfX * 0.2f), 10.5f, 0f), Vector3.up, c);
            // The same two slopes again, facing down and darker, so the canopy is also drawn for
            // viewers beneath it.
            b.FlatQuad(new Vector3(x0, 9f, -ArenaHalfZ), new Vector3(x0, 10.5f, 0f), new Vector3(x0 + (ArenaHalfX * 0.2f), 10.5f, 0f), new Vector3(x0 + (ArenaHalfX * 0.2f), 9f, -ArenaHalfZ), Vector3.down, c * 0.8f);
            b.FlatQuad(new Vector3(x0, 10.5f, 0f), new Vector3(x0, 9f, ArenaHalfZ), new Vector3(x0 + (ArenaHalfX * 0.2f), 9f, ArenaHalfZ), new Vector3(x0 + (ArenaHalfX * 0.2f), 10.5f, 0f), Vector3.down, c * 0.8f);
        }
        return b.ToMesh("BumperArena");
    }

    private static Mesh ArenaLights()
    {
        var b = new MeshBuilder();
        for (var i = 0; i <= 16; i++)
        {
            // Seventeen lamps a row, 2.125 apart, from wall to wall. At 8.6 with a radius of 0.3
            // they hang just under the canopy's edge.
            var x = -ArenaHalfX + (i * ArenaHalfX / 8f);
            foreach (var z in new[] { -ArenaHalfZ + 0.6f, ArenaHalfZ - 0.6f })
            {
                b.Append(Primitives.Sphere(0.3f, 0, ParkPalette.Accent(i)), Matrix4x4.Translate(new Vector3(x, 8.6f, z)));
            }
        }
        return b.ToMesh("ArenaLights");
    }

    // ---- the lake and its boat ----

    private void BuildLake()
    {
        layout.Lake = Pool(Lake.Name);
        const float X = -70f;
        Static("Jetty", Cached("jetty", Jetty), new Vector3(X, G, 76f));
        // Spans z 76 to 90, matching the mesh that starts at 76 and runs 14. Its centre is lowered
        // by half its thickness, so the top is level with the ground height used for the gate.
        Solid("JettyDeck", new Vector3(X, G - 0.15f, 83f), new Vector3(3.6f, 0.3f, 14f));
        // Height 0 is the water surface the wiring sets. Turned 90 degrees, the boat lies
        // broadside: its 3.6 wide hull starts at z = 91, one clear of the jetty's end.
        var boat = Attraction("Boat", "Boat", new Vector3(X, 0f, 92.8f), 90f, parent => BoatModel.Create(parent));
        // The gate stands just before the first plank; the walk-out point is 4 further back and
        // faces away from the lake.
        Gate(boat, new Vector3(X, G, 75.5f), 0f, walkOut: new Vector3(X, G, 71.5f), walkOutYaw: 180f);
        layout.Boat = boat;
    }

    private static Mesh Jetty()
    {
        var b = new MeshBuilder();
        for (var z = 0f; z < 14f; z += 1f)
        {
            // Planks are 0.9 long on a step of 1, which leaves a 0.1 gap between them.
            b.Append(Primitives.Box(new Vector3(3.6f, 0.25f, 0.9f), (int)z % 2 == 0 ? ParkPalette.Wood : Color.FromHex("#B97A48")), Matrix4x4.Translate(new Vector3(0f, -0.13f, z + 0.5f)));
        }
        for (var z = 2f; z <= 14f; z += 4f)
        {
            foreach (var x in new[] { -1.8f, 1.8f })
            {
                // Each post is 6 tall and centred at -2, so it runs from 5 below the deck to 1
                // above it.
                b.Append(Primitives.Cylinder(0.18f, 6f, 6, ParkPalette.Wood), Matrix4x4.Translate(new Vector3(x, -2f, z)));
            }
        }
        return b.ToMesh("Jetty");
    }

    // ---- small shared shapes ----

    /// <summary>A flat ring of paving from <paramref name="inner"/> out to <paramref name="radius"/>, raised <paramref name="lift"/>, with a lawn bed inside.</summary>
    private static Mesh Disc(float radius, int segments, Color colour, float lift, float inner, Color bed)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * Mathf.PI * 2f / segments;
            var a1 = (i + 1) * Mathf.PI * 2f / segments;
            Vector3 P(float a, float r) => new(MathF.Cos(a) * r, lift, MathF.Sin(a) * r);
            b.FlatQuad(P(a0, inner), P(a0, radius), P(a1, radius), P(a1, inner), Vector3.up, colour);
            // The bed is a fan of triangles meeting at the centre. It shares the paving's inner
            // edge and height, so the two meet without overlapping.
            b.FlatTriangle(new Vector3(0f, lift, 0f), P(a0, inner), P(a1, inner), Vector3.up, bed);
        }
        return b.ToMesh("Disc");
    }

    /// <summary>A flat paved slab <paramref name="sx"/> by <paramref name="sz"/> with a border.</summary>
    private static Mesh Slab(float sx, float sz, Color colour, Color edge)
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(sx, 0.04f, sz), edge), Matrix4x4.Translate(new Vector3(0f, 0.02f, 0f)));
        // Sits 0.01 higher than the edge box, so the two tops don't flicker against each other,
        // and is 1.6 smaller, which leaves a 0.8 border on each side.
        b.Append(Primitives.Box(new Vector3(sx - 1.6f, 0.04f, sz - 1.6f), colour), Matrix4x4.Translate(new Vector3(0f, 0.03f, 0f)));
        return b.ToMesh("Slab");
    }
}
