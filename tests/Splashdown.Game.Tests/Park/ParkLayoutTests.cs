/*
 * Measures the built park world with collider bounds, raycasts and parent links instead of playing
 * it. The constructor loads a fresh world for each test and keeps its layout, through which the
 * tests reach the pieces. Water surfaces lie at y = 0, so a check for being over water sets the
 * point's y to -0.5 and asks Inside whether it falls in the volume. Flat gives distances on the
 * ground plan. The last test differs: it loads the registered scene and times it.
 */
using System.Diagnostics;
using System.Globalization;
using Splashdown.Content.Park;
using Splashdown.Content.Scenes;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Park;

/// <summary>
/// The park's world holds, in place, what its behaviour will be wired to: start points on the ground,
/// water at y = 0 with its ways out, slides from their platforms into their pools, the jump slide's
/// markers, gates beside their booths and the radar's points in order.
/// </summary>
[Collection(MeasuredCollection.Name)]
public sealed class ParkLayoutTests : GameFixture
{
    private const float G = ParkLayout.Ground;
    private readonly ParkLayout park;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this runs every time and no
    /// test sees another's changes to the world.
    /// </summary>
    public ParkLayoutTests()
    {
        StartRun();
        // A readonly field cannot be assigned inside a lambda, so the load callback fills this
        // local and the field is set from it afterwards.
        ParkLayout? built = null;
        Load("ParkWorldUnderTest", 40, () => built = ParkWorld.Build());
        Frames(1);
        park = built!;
    }

    [Fact]
    public void StartPoints_AreTheFourCards_InOrder_OnWalkableGround()
    {
        Assert.Equal(4, park.StartPoints.Length);
        for (var i = 0; i < 4; i++)
        {
            var start = park.StartPoints[i];
            Assert.Contains(ParkLayout.StartNames[i], start.gameObject.name, StringComparison.Ordinal);
            // The ray starts 4 units above the start point and runs for 8, so it also finds ground
            // a little below the point.
            Assert.True(Physics.Raycast(start.position + new Vector3(0f, 4f, 0f), Vector3.down, out var hit, 8f), $"nothing under start {i}");
            // Triggers are not filtered out of this ray, so a start point placed inside a zone is
            // caught here.
            Assert.False(hit.collider!.isTrigger, $"start {i} stands in {hit.collider.gameObject.name}");
            Assert.Equal(G, hit.point.y, 2);
            foreach (var water in park.Water)
            {
                // Sinking the point to just below the surface turns this into a check of the
                // ground plan. At its real height a start would lie above the volume even in the
                // middle of a pool.
                Assert.False(Inside(water.Volume, start.position with { y = -0.5f }), $"start {i} is over {water.Name}");
            }
        }
    }

    [Fact]
    public void EveryWater_HasItsVolumeTopAtZero_AndAWayOutOverItsEdge()
    {
        // The order is fixed as well as the names: the lake is expected at index 2 at the end of
        // this test.
        Assert.Equal(["WavePool", "LazyRiver", "Lake", "SlidePool1", "SlidePool2", "SlidePool3"], park.Water.ConvertAll(w => w.Name));
        foreach (var water in park.Water)
        {
            Assert.Equal("enterWater", water.Volume.gameObject.tag);
            Assert.True(water.Volume.isTrigger);
            Assert.Equal(0f, water.Volume.bounds.max.y, 3);
            Assert.Equal(-water.Depth, water.Volume.bounds.min.y, 3);
            Assert.NotEmpty(water.WayOuts);
            foreach (var way in water.WayOuts)
            {
                Assert.Equal("ExitWater", way.gameObject.tag);
                Assert.True(way.isTrigger);
                // From below the surface to above it, where a swimmer meets the steps.
                Assert.True(way.bounds.min.y < 0f && way.bounds.max.y > 0f, $"{way.gameObject.name} misses the surface");
                // The zone may reach beyond the water's edge, but its centre has to lie over this
                // water, not over a neighbouring one.
                Assert.True(Inside(water.Volume, way.bounds.center with { y = -0.5f }), $"{way.gameObject.name} is not over {water.Name}");
                // Solid steps under the zone to stand on.
                Assert.True(Physics.Raycast(way.bounds.center + new Vector3(0f, 2f, 0f), Vector3.down, out var step, 5f, ~0, QueryTriggerInteraction.Ignore), $"no step under {way.gameObject.name}");
                Assert.True(step.point.y > -1.2f && step.point.y < G, $"step of {way.gameObject.name} at {step.point.y}");
            }
        }
        Assert.Same(park.Lake, park.Water[2]);
    }

    [Fact]
    public void EverySlide_RunsDownFromItsPlatform_ToItsExitOverItsPool()
    {
        Assert.Equal([1, 2, 3], Array.ConvertAll(park.Slides, s => s.Number));
        foreach (var slide in park.Slides)
        {
            var points = slide.Path.waypoints;
            var platform = slide.Platform.position;
            // The first waypoint need not match the platform exactly: up to 5 units away on the
            // plan and 1 in height are accepted.
            Assert.True(Flat(points[0].position - platform) < 5f && MathF.Abs(points[0].position.y - platform.y) < 1f, $"slide {slide.Number} starts off its platform");
            Assert.Equal(points[0].position, slide.TubeStart.position);
            for (var k = 1; k < points.Count; k++)
            {
                // Compares each waypoint with the one before it. A rise of less than 0.05 is
                // tolerated, so level stretches pass but a real climb fails.
                Assert.True(points[k].position.y < points[k - 1].position.y + 0.05f, $"slide {slide.Number} climbs at waypoint {k}");
                // Keeps the waypoints evenly spread, with neither near-duplicates nor long jumps
                // between neighbours.
                Assert.InRange((points[k].position - points[k - 1].position).magnitude, 1.5f, 3.5f);
            }
            var last = points[^1].position;
            // The end must hang at least half a unit above the surface and, seen from above, lie
            // within its own pool.
            Assert.True(last.y > 0.5f && Inside(slide.Pool.Volume, last with { y = -0.5f }), $"slide {slide.Number} ends at {last}, not over its pool");
            Assert.Equal("SlideEnd", slide.SlideEnd.gameObject.tag);
            // The last waypoint lies within the end trigger, so a rider who follows the path to
            // its end cannot miss it.
            Assert.True(slide.SlideEnd.isTrigger && Inside(slide.SlideEnd, last));
            // The exit's forward and up aim the launch out over the water.
            var landing = last + (slide.ExitPoint.forward * 6f);
            Assert.True(Inside(slide.Pool.Volume, landing with { y = -0.5f }), $"slide {slide.Number} launches towards {landing}");
            // Allows a tilt of about 18 degrees from upright.
            Assert.True(slide.ExitPoint.up.y > 0.95f);
            Assert.False(slide.SplashCamera.activeSelf);
            Assert.NotEmpty(slide.Coins);
        }
    }

    [Fact]
    public void EveryLift_RisesAlongItsOwnZ_FromTheGroundToItsPlatform()
    {
        foreach (var slide in park.Slides)
        {
            var lift = slide.Lift.Root.transform;
            // Tighter than 3 degrees from vertical, because the lift travels along its own z and a
            // lean would carry it sideways.
            Assert.True(Vector3.Dot(lift.forward, Vector3.up) > 0.999f, $"lift {slide.Number} faces {lift.forward}");
            Assert.Equal("Slide " + slide.Number, slide.Lift.Kind);
            Assert.Equal(G, lift.position.y, 3);
            // The base height plus UpAmount must equal the platform's height, so the cabin stops
            // level with the deck.
            Assert.Equal(slide.Platform.position.y, lift.position.y + slide.UpAmount, 3);
            // The cabin's art stands upright whatever the root's turn.
            Assert.True(slide.Lift.Model.transform.up.y > 0.999f);
            // As children of the lift's root, both zones move with the cabin when it rises.
            Assert.Same(lift, slide.EnterLiftZone.transform.parent);
            Assert.Same(lift, slide.InLiftZone.transform.parent);
            Assert.Equal("enterLift", slide.EnterLiftZone.gameObject.tag);
            Assert.Equal("inLift", slide.InLiftZone.gameObject.tag);
            // The front is the side with the smaller z, so a walker coming from there meets the
            // entry zone before the one inside the cabin.
            Assert.True(slide.EnterLiftZone.transform.position.z < slide.InLiftZone.transform.position.z, "the front zone is not before the door");
            Assert.Same(lift, slide.LiftCamera.transform.parent);
            // The gate puts the walker back on the platform at the top.
            var gate = slide.Lift.Gate!;
            Assert.Equal(slide.Platform.position.y, gate.WalkOut.position.y, 2);
            // Starts one unit above the walk-out point and ignores triggers, so what it hits is a
            // solid deck for the walker to stand on.
            Assert.True(Physics.Raycast(gate.WalkOut.position + Vector3.up, Vector3.down, out var deck, 3f, ~0, QueryTriggerInteraction.Ignore));
            Assert.Equal(slide.Platform.position.y, deck.point.y, 2);
        }
    }

    [Fact]
    public void SlideTwo_HasItsCube_RoomForBalls_AndARoofWithinOneUnitOverItsCoveredSection()
    {
        // The array counts from zero, so index 1 is slide number 2.
        var pool = park.Slides[1].Pool;
        Assert.Equal("Slide2Cube", park.Slide2Cube.name);
        Assert.True(Inside(pool.Volume, park.Slide2Cube.transform.position with { y = -0.5f }));
        Assert.True(Inside(pool.Volume, park.BeachBallDrop.position with { y = -0.5f }));
        Assert.True((park.BeachBallDrop.position - park.Slide2Cube.transform.position).magnitude > 5f, "the balls drop onto the cube");
        var points = park.Slides[1].Path.waypoints;
        Assert.True(park.Slide2Covered.Length > 4);
        for (var k = 0; k < points.Count; k++)
        {
            // Looks one unit straight up from the waypoint. The result must agree with the covered
            // list both ways: a listed waypoint without a roof fails, and so does a roof over an
            // unlisted one.
            var under = Physics.Raycast(points[k].position, Vector3.up, out var hit, 1f, Physics.AllLayers, QueryTriggerInteraction.Ignore);
            var covered = Array.IndexOf(park.Slide2Covered, k) >= 0;
            Assert.True(under == covered, $"waypoint {k}: roof {(under ? hit.collider!.gameObject.name : "none")}, covered {covered}");
        }
    }

    [Fact]
    public void JumpSlide_PiecesCarryNumberedMarkers_AndGroundLiesUnderTheGaps()
    {
        var jump = park.JumpSlide;
        var layer = LayerNames.NameToLayer("JumpMarker");
        // The number is used as a bit position in the masks below, so the name must resolve to a
        // real layer of its own, above 0.
        Assert.True(layer > 0);
        Assert.True(jump.Pieces.Count >= 3);
        for (var p = 0; p < jump.Pieces.Count; p++)
        {
            var piece = jump.Pieces[p];
            Assert.Equal("slide", piece.Root.tag);
            Assert.Equal(piece.Path.waypoints.Count, piece.Markers.Count);
            for (var k = 0; k < piece.Markers.Count; k++)
            {
                var marker = piece.Markers[k];
                // The object's name is its waypoint index. NumberStyles.None accepts digits only,
                // so a name with a sign, a space or a suffix makes the parse throw.
                Assert.Equal(k, int.Parse(marker.gameObject.name, NumberStyles.None, CultureInfo.InvariantCulture));
                Assert.Equal(layer, marker.gameObject.layer);
                Assert.True(marker.isTrigger);
                // The waypoint is the marker's own transform, not a second object at the same
                // place, so the two cannot drift apart.
                Assert.Same(marker.transform, piece.Path.waypoints[k]);
                Assert.Contains(marker, Physics.OverlapBox(marker.transform.position, new Vector3(2f, 2f, 2f), Quaternion.identity, 1 << layer));
                // A rider steered hard to either side still has the piece under it.
                foreach (var side in new[] { -3.2f, 3.2f })
                {
                    // The inverted mask leaves out the markers, so the downward ray meets the
                    // surface of the piece itself. The offset is along world x.
                    Assert.True(Physics.Raycast(marker.transform.position + new Vector3(side, 0f, 0f), Vector3.down, out var hit, 2f, ~(1 << layer)), $"piece {p} marker {k} at {side}");
                    Assert.Equal("slide", hit.collider!.gameObject.tag);
                }
            }
            // Past the piece's end: a gap, then ground.
            var end = piece.Path.waypoints[^1].position;
            // Extends the line through the last two waypoints by 3 units: if they lay at z = 10
            // and z = 12, the point would be at z = 15.
            var beyond = end + ((end - piece.Path.waypoints[^2].position).normalized * 3f);
            // The first thing below must be tagged as ground, so a piece that reached under the
            // gap would fail the next check.
            Assert.True(Physics.Raycast(beyond, Vector3.down, out var below, 40f, ~(1 << layer)));
            Assert.Equal("ground", below.collider!.gameObject.tag);
        }
        Assert.Equal(jump.Pieces[0].Path.waypoints[0].position, jump.Start.position);
    }

    [Fact]
    public void EveryAttraction_HasAGateBesideItsBooth_AWalkOutBesideIt_AndSeatedRidesACamera()
    {
        var kinds = park.Gates.ConvertAll(g => g.Kind);
        foreach (var (kind, count) in new[] { ("Slide 1", 1), ("Slide 2", 1), ("Slide 3", 1), ("Swing", 8), ("SwingCorsel", 1), ("Elephant", 1), ("Horse", 1), ("Car", 2), ("Boat", 1), ("BumperCar", 1) })
        {
            Assert.Equal(count, kinds.FindAll(k => k == kind).Count);
        }
        // The counts above add up to 18, so this total rules out a gate of some other kind.
        Assert.Equal(18, park.Gates.Count);
        foreach (var gate in park.Gates)
        {
            var zone = gate.Zone.transform.position;
            Assert.True(gate.Zone.isTrigger);
            Assert.InRange(Flat(gate.Booth.transform.position - zone), 2f, 5f);
            // A slide's walk-out is up on its platform, not at ground height beside the gate, and
            // the lift test checks it there.
            if (!gate.Kind.StartsWith("Slide", StringComparison.Ordinal))
            {
                Assert.InRange(Flat(gate.WalkOut.position - zone), 2f, 6f);
                Assert.Equal(G, gate.WalkOut.position.y, 2);
            }
            if (gate.Kind is "Swing" or "SwingCorsel" or "Elephant" or "Horse")
            {
                // A mount on the moving part, which takes the park's one ride camera along when shown.
                Assert.NotNull(gate.Camera);
                Assert.False(gate.Camera!.activeSelf);
                Assert.True(gate.Camera.transform.IsChildOf(gate.Attraction.transform), $"{gate.Kind}'s view does not ride with it");
            }
            if (gate.Kind.StartsWith("Slide", StringComparison.Ordinal))
            {
                Assert.NotNull(gate.Camera);
                Assert.False(gate.Camera!.activeSelf);
                // A slide's gate carries a camera component of its own, whereas for the seated
                // rides only a mount object is required.
                Assert.NotNull(gate.Camera.GetComponent<Camera>());
            }
        }
    }

    [Fact]
    public void RadarPoints_AreTheFifteenAttractions_InTheRadarsOrder()
    {
        // Order matters, since the points are compared index by index: eight swings, three lifts,
        // then the animal ride, the boat and the two cars make fifteen.
        GameObject[] expected =
        [
            .. Array.ConvertAll(park.Swings, s => s.Root),
            .. Array.ConvertAll(park.Slides, s => s.Lift.Root),
            park.AnimalRide, park.Boat.Root, park.Cars[0].Root, park.Cars[1].Root,
        ];
        Assert.Equal(15, park.RadarPoints.Length);
        for (var i = 0; i < 15; i++)
        {
            Assert.Same(expected[i], park.RadarPoints[i]);
        }
    }

    [Fact]
    public void Coins_AreTaggedTriggers_WithTheirPickupEffectHidden()
    {
        // A copy, so that adding the slides' coins does not inflate park.Coins, whose own count is
        // checked below.
        var all = new List<GameObject>(park.Coins);
        foreach (var s in park.Slides)
        {
            all.AddRange(s.Coins);
        }
        Assert.True(park.Coins.Count > 40, $"{park.Coins.Count} coins on the paths");
        foreach (var coin in all)
        {
            Assert.Equal("coin", coin.tag);
            Assert.NotNull(coin.GetComponent<MeshRenderer>());
            Assert.True(coin.GetComponent<BoxCollider>()!.isTrigger);
            // The pickup effect must be the coin's first child, hidden until the coin is taken.
            Assert.False(coin.transform.GetChild(0).gameObject.activeSelf);
        }
    }

    [Fact]
    public void TheScene_BuildsWithinItsBudget()
    {
        // The host loads scenes by name, so the game's scenes must be registered before the timed
        // loads.
        GameScenes.RegisterAll(Host.Scenes);
        var times = new double[3];
        for (var i = 0; i < times.Length; i++)
        {
            var clock = Stopwatch.StartNew();
            Host.LoadSceneNow(ParkScene.Name);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        // After sorting, the middle entry is the median, so one slow run does not decide the
        // result: 700, 300 and 320 ms count as 320 and pass.
        Array.Sort(times);
        Assert.True(times[1] < 500.0, $"builds in {times[1]:F0} ms (median of three)");
        Assert.Equal(ParkScene.BuildNumber, Host.ActiveScene.buildIndex);
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    /// <summary>
    /// Works in the box's own space, so turned colliders are handled as well. Points on a face
    /// count as inside: with a size of 4 along x, a local x of 2 is in and 2.1 is out.
    /// </summary>
    private static bool Inside(BoxCollider box, Vector3 p)
    {
        var local = box.transform.InverseTransformPoint(p) - box.center;
        var h = box.size * 0.5f;
        return MathF.Abs(local.x) <= h.x && MathF.Abs(local.y) <= h.y && MathF.Abs(local.z) <= h.z;
    }

    /// <summary>
    /// Length on the ground plan, with height ignored: (3, 9, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => MathF.Sqrt((v.x * v.x) + (v.z * v.z));
}
