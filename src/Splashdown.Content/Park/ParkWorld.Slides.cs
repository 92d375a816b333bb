/*
 * Builds the park's three water slides: tower, lift, channel, ride path, triggers, cameras and
 * coins, plus a play cube and roof colliders for slide 2. BuildSlides turns each SlidePlan into a
 * ParkSlide through BuildSlide, which calls BuildLift, and then BuildSlide2Extras works on the
 * finished second slide. Results go into the shared layout, and the slide pools must already be in
 * layout.Water, so PlanWater and BuildTerrain have to run first. The mesh methods only shape
 * geometry; collision comes from separate Solid boxes and triggers, so a change to one has to be
 * matched in the other.
 */
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    /// <summary>Radius of a slide's channel: a tube 2.5 across with its rider rides in it.</summary>
    private const float ChannelRadius = 2f;

    /// <summary>Radius of slide 2's covered section, high enough over a seated rider.</summary>
    private const float TunnelRadius = 4.2f;

    /// <summary>The three slides: tall and twisting (2), medium (1), short and quick (3).</summary>
    private static SlidePlan[] SlidePlans() =>
    [
        new SlidePlan
        {
            // Platform is the centre of the deck's top surface, and the controls run downhill from
            // 4 units to one side of it towards the pool.
            Number = 1, Platform = new Vector3(-32f, 18f, 112f), Outside = Color.white, Inside = ParkPalette.Sun, Stripe = ParkPalette.Coral,
            Controls =
            [
                new(-36f, 18.4f, 112f), new(-40f, 17.9f, 112f), new(-47f, 16.6f, 108f), new(-50f, 15f, 100f), new(-46f, 13.4f, 93f),
                new(-38f, 11.8f, 90f), new(-28f, 10.2f, 91f), new(-20f, 8.6f, 88f), new(-19f, 7f, 80f), new(-25f, 5.5f, 75f),
                new(-33f, 4f, 76f), new(-36f, 2.9f, 72f), new(-35f, 2.1f, 67f),
            ],
        },
        new SlidePlan
        {
            Number = 2, Platform = new Vector3(0f, 24f, 114f), Outside = Color.white, Inside = ParkPalette.Sky, Stripe = Color.white,
            Controls =
            [
                new(4f, 24.4f, 114f), new(8f, 23.9f, 114f), new(15f, 22.5f, 117f), new(20f, 21f, 112f), new(18f, 19.5f, 104f),
                new(10f, 18f, 99f), new(0f, 16.5f, 98f), new(-10f, 15f, 99f), new(-14f, 13.5f, 93f), new(-9f, 12f, 87f),
                new(-2f, 10.5f, 84f), new(5f, 9f, 80f), new(8f, 7.5f, 74f), new(4f, 6f, 70f), new(-4f, 4.6f, 71f),
                new(-8f, 3.4f, 68f), new(-5f, 2.3f, 64f),
            ],
            Covered = (9, 12),
        },
        new SlidePlan
        {
            Number = 3, Platform = new Vector3(32f, 14f, 112f), Outside = Color.white, Inside = ParkPalette.Mint, Stripe = ParkPalette.Grape,
            Controls =
            [
                new(36f, 14.4f, 112f), new(40f, 13.9f, 112f), new(46f, 12.6f, 108f), new(48f, 11.2f, 100f), new(44f, 9.8f, 93f),
                new(36f, 8.4f, 90f), new(30f, 7f, 84f), new(32f, 5.6f, 77f), new(38f, 4.2f, 74f), new(39f, 2.9f, 70f), new(37f, 2.1f, 66f),
            ],
        },
    ];

    /// <summary>
    /// Plans and pools are paired by array index, not by Number, so the order of SlidePlans must
    /// match slidePools.
    /// </summary>
    private void BuildSlides()
    {
        var plans = SlidePlans();
        layout.Slides = new ParkSlide[plans.Length];
        for (var i = 0; i < plans.Length; i++)
        {
            layout.Slides[i] = BuildSlide(plans[i], Pool(slidePools[i].Name));
        }
        // Runs after the loop because it reads layout.Slides[1] and the waypoints already stored
        // in its path.
        BuildSlide2Extras(plans[1]);
    }

    /// <summary>
    /// Find gives the default value when no name matches and the ! only quiets the compiler, so the
    /// pool has to be in layout.Water before this is called.
    /// </summary>
    private ParkWater Pool(string name) => layout.Water.Find(w => w.Name == name)!;

    private ParkSlide BuildSlide(SlidePlan plan, ParkWater pool)
    {
        var n = plan.Number;
        var p = plan.Platform;
        // BuildSlide2Extras asks for the same "slidepath" key with slide 2's number, so the key
        // and the waypoints behind it must stay in step in both places.
        var points = ParkMeshes.Get("slidepath" + n, plan.Waypoints);
        var group = new GameObject("Slide" + n).transform;
        var slide = new ParkSlide { Number = n, Pool = pool };

        // Tower and shaft meshes are modelled with their foot at zero and set down at ground
        // height G, while the channel mesh is already in world coordinates and so sits at the
        // origin.
        Static("SlideTower" + n, Cached("tower" + n, () => TowerMesh(p.y)), new Vector3(p.x, G, p.z));
        Static("LiftShaft" + n, Cached("shaft" + n, () => ShaftMesh(p.y)), new Vector3(p.x, G, p.z - 7.5f));
        var covered = plan.CoveredIndices(points);
        Static("SlideRun" + n, Cached("slide" + n, () => ChannelMesh(plan, points, covered)), Vector3.zero);
        // The deck and the platform's rails are solid; the channel is not (the tube follows its path).
        Solid("PlatformDeck" + n, new Vector3(p.x, p.y - 0.25f, p.z), new Vector3(10f, 0.5f, 10f));
        // Rails stand on three sides, from the deck to 1.2 above it. The -z side has none, since
        // riders step out of the lift there.
        foreach (var (dx, dz, sx, sz) in new[] { (0f, 5f, 10f, 0.3f), (-5f, 0f, 0.3f, 10f), (5f, 0f, 0.3f, 10f) })
        {
            Solid("PlatformRail" + n, new Vector3(p.x + dx, p.y + 0.6f, p.z + dz), new Vector3(sx, 1.2f, sz));
        }

        // The path, its start and its end.
        var pathGo = new GameObject("Slide" + n + "Path");
        pathGo.transform.SetParent(group, false);
        var path = pathGo.AddComponent<WaypointPath>();
        // Waypoint k is always points[k]; the covered indices used for slide 2's roof depend on
        // that match.
        for (var k = 0; k < points.Length; k++)
        {
            path.waypoints.Add(Point(k.ToString(System.Globalization.CultureInfo.InvariantCulture), points[k], 0f, pathGo.transform));
        }
        slide.Path = path;
        slide.Platform = Point("Slide" + n + "Platform", p, 0f, group);
        slide.TubeStart = Point("Slide" + n + "TubeStart", points[0], 0f, group);
        slide.TubeStart.rotation = Quaternion.LookRotation(points[1] - points[0]);
        // Flattened so the zone moves sideways only: a path starting 4 to the west gives (-1, 0,
        // 0), putting the zone's centre 1.2 west. With outward along x the zone reaches 1.8 south,
        // short of the lift's walk-out point 3 south, so arriving riders do not land in it.
        var outward = points[0] - p;
        outward.y = 0f;
        outward = outward.normalized;
        slide.TubeZone = Trigger("Slide" + n + "TubeZone", "Untagged", p + (outward * 1.2f) + new Vector3(0f, 1.5f, 0f), new Vector3(3.6f, 3f, 3.6f));

        var last = points[^1];
        // The last segment's heading without its slope, so the exit pose and the end trigger stay
        // level though the path is still falling.
        var dir = last - points[^2];
        dir.y = 0f;
        dir = dir.normalized;
        slide.ExitPoint = Point("Slide" + n + "Exit", last, 0f, group);
        slide.ExitPoint.rotation = Quaternion.LookRotation(dir, Vector3.up);
        slide.SlideEnd = Trigger("Slide" + n + "End", "SlideEnd", last, new Vector3(4f, 3f, 3f), YawOf(dir));
        // Up crossed with the heading points to the rider's right, so the camera stands 15 to that
        // side of the pool's centre and 6 back, looking across the splash.
        var side = Vector3.Cross(Vector3.up, dir);
        slide.SplashCamera = RideCamera("Slide" + n + "SplashCamera", pool.Centre + (side * 15f) - (dir * 6f) + new Vector3(0f, 7f, 0f), pool.Centre + new Vector3(0f, 1f, 0f));

        BuildLift(slide, plan);

        // Every fifth waypoint, keeping clear of both ends: 30 points give coins at 4, 9, 14, 19
        // and 24, and 7 points or fewer give none.
        for (var k = 4; k < points.Length - 3; k += 5)
        {
            // At the tube's height, where its trigger sweeps through them (the roof ray looks past triggers).
            slide.Coins.Add(Coin(points[k] + new Vector3(0f, 0.9f, 0f), "SlideCoin"));
        }
        return slide;
    }

    /// <summary>The lift up the tower's south side: the cabin's root with +z up, its zones and cameras, and the gate in front.</summary>
    private void BuildLift(ParkSlide slide, SlidePlan plan)
    {
        var n = plan.Number;
        var p = plan.Platform;
        // The same 7.5 offset places the shaft in BuildSlide; change both together or the cabin
        // leaves its shaft.
        var foot = new Vector3(p.x, G, p.z - 7.5f);
        // Pitched -90 so the root's +z is up: the lift rises by moving along its own z.
        var lift = Attraction("Lift" + n, "Slide " + n, foot, 0f, StandIns.LiftCabin(), Vector3.zero);
        lift.Root.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        // Cancels the root's pitch so the cabin model stands upright.
        lift.Model.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        // Set in world space after the root is turned, so the seat stays level; 0.3 is the top of
        // the cabin floor's collider.
        lift.Seat.position = foot + new Vector3(0f, 0.3f, 0f);
        lift.Seat.rotation = Quaternion.identity;
        slide.Lift = lift;
        // The climb from the ground to the deck's top, along the root's own z.
        slide.UpAmount = p.y - G;

        var root = lift.Root.transform;
        // The lift's own trigger: the cabin and a step in front of its door.
        var own = lift.Root.AddComponent<BoxCollider>();
        own.isTrigger = true;
        // Collider values are in the root's pitched axes, so world offsets are turned first: (0,
        // 2.75, -0.8) becomes (0, 0.8, 2.75).
        own.center = root.InverseTransformDirection(new Vector3(0f, 2.75f, -0.8f));
        // Turning the size flips a sign, (4.4, -5.6, 5.5), and Abs makes it a valid box again.
        own.size = Abs(root.InverseTransformDirection(new Vector3(4.4f, 5.5f, 5.6f)));
        // This zone ends 2.4 in front of the cabin's centre and the next begins at 1.2, so the two
        // do not overlap and a walker passes them in turn.
        slide.EnterLiftZone = Trigger("EnterLift" + n, "enterLift", foot + new Vector3(0f, 1.5f, -3.2f), new Vector3(4f, 3f, 1.6f), 0f, root);
        slide.InLiftZone = Trigger("InLift" + n, "inLift", foot + new Vector3(0f, 1.2f, 0f), new Vector3(2.4f, 2.4f, 2.4f), 0f, root);
        // The cabin's floor and side walls ride up with it (a moved static collider follows its transform),
        // so a walker who stepped in stands on it all the way to the top.
        Solid("LiftFloor" + n, foot + new Vector3(0f, 0.15f, 0f), new Vector3(4f, 0.3f, 4f), 0f, root);
        foreach (var x in new[] { -1.95f, 1.95f })
        {
            Solid("LiftWall" + n, foot + new Vector3(x, 2.75f, 0f), new Vector3(0.2f, 5f, 4f), 0f, root);
        }
        var cabin = lift.Model.transform;
        // The front door is on the gate's side (-z), the back door on the platform's (+z).
        slide.FrontDoor = LiftDoor.Create("FrontDoor", "Opendoor", cabin, new Vector3(1.9f, 0f, -1.95f), -1f, toy);
        slide.BackDoor = LiftDoor.Create("BackDoor", "Openbackdoor", cabin, new Vector3(1.9f, 0f, 1.95f), 1f, toy);
        // Outside the cabin and rising with it: the tower, the park and the rider going up.
        slide.LiftCamera = RideCamera("LiftCamera" + n, foot + new Vector3(5.5f, 4.5f, -8.5f), foot + new Vector3(0f, 2.6f, 0f), root);

        // The walk-out point is on the deck, 2 units in from its south edge.
        var gate = Gate(lift, foot + new Vector3(0f, 0f, -5.2f), 0f, walkOut: new Vector3(p.x, p.y, p.z - 3f), walkOutYaw: 0f);
        // The lift's own camera is the ride's: the lift hides it at the top, as it lets the rider out.
        gate.Camera = slide.LiftCamera;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    /// <summary>
    /// Expects slide 2's plan: the index 1 used for the pool and the slide, and the path key, are
    /// fixed to it.
    /// </summary>
    private void BuildSlide2Extras(SlidePlan plan)
    {
        var pool = Pool(slidePools[1].Name);
        var group = layout.Slides[1].Path.transform.parent!;
        var cube = Shapes.Create("Slide2Cube", Cached("playcube", PlayCube), toy, group);
        cube.transform.SetPositionAndRotation(pool.Centre + new Vector3(7f, 0.2f, -3.5f), Quaternion.Euler(0f, 20f, 0f));
        cube.AddComponent<BoxCollider>().size = new Vector3(3f, 3f, 3f);
        layout.Slide2Cube = cube;
        layout.BeachBallDrop = Point("BeachBallDrop", pool.Centre + new Vector3(-4f, 2.5f, 2f), 0f, group);

        var points = layout.Slides[1].Path.waypoints;
        layout.Slide2Covered = plan.CoveredIndices(ParkMeshes.Get("slidepath2", plan.Waypoints));
        var covered = layout.Slide2Covered;
        // One box for each pair of neighbouring covered points, so n indices give n - 1 boxes and
        // fewer than two give none.
        for (var k = 0; k + 1 < covered.Length; k++)
        {
            var a = points[covered[k]].position;
            var b = points[covered[k + 1]].position;
            var along = b - a;
            // The extra 1 runs each box 0.5 past both ends, closing the joints where the path
            // bends. The underside is 0.6 above the path, well below the drawn tunnel, and does
            // not follow TunnelRadius.
            var box = Solid("Slide2Roof", ((a + b) * 0.5f) + new Vector3(0f, 0.75f, 0f), new Vector3(2.4f, 0.3f, along.magnitude + 1f), 0f, group);
            box.transform.rotation = Quaternion.LookRotation(along);
            layout.Slide2Roof.Add(box);
        }
    }

    /// <summary>A foam play cube 3 on a side in candy panels.</summary>
    private static Mesh PlayCube()
    {
        var b = new MeshBuilder();
        b.Append(Primitives.RoundedBox(new Vector3(3f, 3f, 3f), 0.4f, 1, ParkPalette.Coral));
        // The panels are 0.06 larger than the body, so they stand 0.03 proud of its faces.
        b.Append(Primitives.Box(new Vector3(3.06f, 0.6f, 3.06f), ParkPalette.Sun));
        b.Append(Primitives.Box(new Vector3(0.6f, 3.06f, 3.06f), ParkPalette.Sky));
        return b.ToMesh("PlayCube");
    }

    /// <summary>The platform at <paramref name="top"/>: four legs with braces, a deck with rails, a striped canopy.</summary>
    private static Mesh TowerMesh(float top)
    {
        var b = new MeshBuilder();
        // Heights here are measured from the ground, so the deck's top lands at world height top,
        // level with the PlatformDeck collider.
        var deck = top - G;
        foreach (var (x, z) in new[] { (-4.4f, -4.4f), (4.4f, -4.4f), (-4.4f, 4.4f), (4.4f, 4.4f) })
        {
            b.Append(Primitives.Cylinder(0.4f, deck, 8, Color.white), Matrix4x4.Translate(new Vector3(x, deck * 0.5f, z)));
        }
        b.color = ParkPalette.Coral;
        // Braces at 4, 9, 14 and so on, stopping 1 short of the deck; the south side, facing the
        // lift, gets none.
        for (var y = 4f; y < deck - 1f; y += 5f)
        {
            Primitives.AddBox(b, new Vector3(0f, y, 4.4f), new Vector3(8.8f, 0.25f, 0.25f));
            Primitives.AddBox(b, new Vector3(-4.4f, y, 0f), new Vector3(0.25f, 0.25f, 8.8f));
            Primitives.AddBox(b, new Vector3(4.4f, y, 0f), new Vector3(0.25f, 0.25f, 8.8f));
        }
        b.Append(Primitives.Box(new Vector3(10f, 0.5f, 10f), ParkPalette.Deck), Matrix4x4.Translate(new Vector3(0f, deck - 0.25f, 0f)));
        b.Append(Primitives.Box(new Vector3(10.2f, 0.2f, 10.2f), ParkPalette.Sky), Matrix4x4.Translate(new Vector3(0f, deck - 0.55f, 0f)));
        b.color = Color.white;
        // The two short south rails leave a gap from x = -2 to 2, as wide as the cabin floor.
        foreach (var (x, z, sx, sz) in new[] { (0f, 5f, 10f, 0.15f), (-5f, 0f, 0.15f, 10f), (5f, 0f, 0.15f, 10f), (-3.5f, -5f, 3f, 0.15f), (3.5f, -5f, 3f, 0.15f) })
        {
            Primitives.AddBox(b, new Vector3(x, deck + 1.1f, z), new Vector3(sx, 0.15f, sz));
        }
        foreach (var (x, z) in new[] { (-5f, -5f), (5f, -5f), (-5f, 5f), (5f, 5f) })
        {
            b.Append(Primitives.Cylinder(0.15f, 5.5f, 6, Color.white), Matrix4x4.Translate(new Vector3(x, deck + 2.75f, z)));
        }
        // A striped pyramid canopy over the deck.
        const int Sides = 8;
        var apex = new Vector3(0f, deck + 8f, 0f);
        for (var i = 0; i < Sides; i++)
        {
            // The half step centres facets on the corner posts: i = 0 spans 22.5 to 67.5 degrees.
            // Sides must stay even for the stripes to alternate all the way round.
            var a0 = (i + 0.5f) * Mathf.PI * 2f / Sides;
            var a1 = (i + 1.5f) * Mathf.PI * 2f / Sides;
            var p0 = new Vector3(MathF.Cos(a0) * 7.6f, deck + 5.5f, MathF.Sin(a0) * 7.6f);
            var p1 = new Vector3(MathF.Cos(a1) * 7.6f, deck + 5.5f, MathF.Sin(a1) * 7.6f);
            var c = i % 2 == 0 ? ParkPalette.Coral : Color.white;
            b.FlatTriangle(apex, p1, p0, ((p0 + p1) * 0.5f) - new Vector3(0f, deck + 4f, 0f), c);
            // The same facet with its corners reversed and a darker colour, as the canopy's
            // underside.
            b.FlatTriangle(apex, p0, p1, new Vector3(0f, deck + 4f, 0f) - ((p0 + p1) * 0.5f), c * 0.85f);
        }
        b.Append(Primitives.Cylinder(0.08f, 3f, 5, Color.white), Matrix4x4.Translate(apex + new Vector3(0f, 1.5f, 0f)));
        b.FlatTriangle(apex + new Vector3(0f, 3f, 0f), apex + new Vector3(1.8f, 2.5f, 0f), apex + new Vector3(0f, 2f, 0f), Vector3.back, ParkPalette.Sun);
        b.FlatTriangle(apex + new Vector3(0f, 3f, 0f), apex + new Vector3(1.8f, 2.5f, 0f), apex + new Vector3(0f, 2f, 0f), Vector3.forward, ParkPalette.Sun);
        return b.ToMesh("SlideTower");
    }

    /// <summary>The lift's shaft, up to the platform and a cabin's height over it: corner posts, braces and a roof.</summary>
    private static Mesh ShaftMesh(float top)
    {
        var b = new MeshBuilder();
        var height = top - G + 6.2f;
        foreach (var (x, z) in new[] { (-2.7f, -2.7f), (2.7f, -2.7f), (-2.7f, 2.7f), (2.7f, 2.7f) })
        {
            b.Append(Primitives.Box(new Vector3(0.4f, height, 0.4f), ParkPalette.Steel), Matrix4x4.Translate(new Vector3(x, height * 0.5f, z)));
        }
        // Braces run along the two x sides only, leaving the gate and platform sides open. The
        // colour follows the brace's number: y = 3 gives 1, Sky; y = 6 gives 2, Sun.
        for (var y = 3f; y < height; y += 3f)
        {
            b.color = (int)(y / 3f) % 2 == 0 ? ParkPalette.Sun : ParkPalette.Sky;
            Primitives.AddBox(b, new Vector3(-2.7f, y, 0f), new Vector3(0.2f, 0.2f, 5.4f));
            Primitives.AddBox(b, new Vector3(2.7f, y, 0f), new Vector3(0.2f, 0.2f, 5.4f));
        }
        b.Append(Primitives.Box(new Vector3(6.2f, 0.4f, 6.2f), ParkPalette.Sun), Matrix4x4.Translate(new Vector3(0f, height + 0.2f, 0f)));
        b.Append(Primitives.Box(new Vector3(6f, 0.3f, 6f), ParkPalette.Steel), Matrix4x4.Translate(new Vector3(0f, 0.15f, 0f)));
        return b.ToMesh("LiftShaft");
    }

    /// <summary>The candy-striped channel along the tube's path, white posts under it where it is off the ground, and slide 2's tunnel.</summary>
    private static Mesh ChannelMesh(SlidePlan plan, Vector3[] points, int[] covered)
    {
        var axis = new List<Vector3>(points.Length);
        foreach (var p in points)
        {
            // Lifts the axis so the channel's floor lies Ride below the path whatever
            // ChannelRadius is.
            axis.Add(p + new Vector3(0f, ChannelRadius - SlidePlan.Ride, 0f));
        }
        var b = new MeshBuilder();
        b.Append(Primitives.HalfPipe(axis, null, ChannelRadius, 0.18f, 12, plan.Outside, plan.Inside, plan.Stripe, 2.5f));
        // The bounds keep points[k - 1] and points[k + 1] valid for the crossbeam's heading.
        for (var k = 3; k < points.Length - 2; k += 3)
        {
            var bottom = points[k].y - SlidePlan.Ride - 0.2f;
            // Too low for a post to be worth standing: under 1.5 of clearance.
            if (bottom < G + 1.5f)
            {
                continue;
            }
            b.Append(Primitives.Cylinder(0.28f, bottom - G, 8, Color.white), Matrix4x4.Translate(new Vector3(points[k].x, (bottom + G) * 0.5f, points[k].z)));
            b.Append(Primitives.Box(new Vector3(ChannelRadius * 2f, 0.3f, 0.6f), Color.white), Matrix4x4.TRS(new Vector3(points[k].x, bottom, points[k].z), Quaternion.LookRotation(Flat(points[k + 1] - points[k - 1])), Vector3.one));
        }
        if (covered.Length > 1)
        {
            var tunnel = new List<Vector3>();
            // Runs one waypoint past each end, clamped to the path: indices 10 to 14 draw 9 to 15.
            // It takes the first and last entries as the ends, so covered must be in ascending
            // order.
            for (var i = Math.Max(0, covered[0] - 1); i <= Math.Min(points.Length - 1, covered[^1] + 1); i++)
            {
                tunnel.Add(points[i] + new Vector3(0f, 1.2f, 0f));
            }
            b.Append(Primitives.Tube(tunnel, null, TunnelRadius, 0.2f, 14, ParkPalette.Grape, ParkPalette.Pink, Color.white, 3f));
        }
        return b.ToMesh("Slide" + plan.Number);
    }

    /// <summary>
    /// Level unit heading: (0.3, 5, 0.4) gives (0.6, 0, 0.8). A nearly vertical or zero vector has
    /// no heading, so it falls back to forward rather than giving LookRotation a zero direction.
    /// </summary>
    private static Vector3 Flat(Vector3 v)
    {
        v.y = 0f;
        return v.sqrMagnitude > 1e-6f ? v.normalized : Vector3.forward;
    }
}
