/*
 * Builds one scene with a circling walker, three AI cars on a ring of waypoints, a boat in a pond
 * and a minimap, then measures what the frames allocate. The first Run lets start-up allocations
 * pass; the second is bracketed by two readings of this thread's allocation counter. Circling
 * feeds the virtual stick from inside the frame loop, so the test needs no callback in Run.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Vehicles;

/// <summary>The kits in steady play allocate nothing a frame: a walker running circles, AI cars lapping, a boat, the minimap.</summary>
public sealed class KitsSteadyPlayTests : VehicleFixture
{
    [Fact]
    public void WalkerCarsBoatAndMinimap_AllocateNothingPerFrame()
    {
        Ground(() =>
        {
            var floor = new GameObject("Floor");
            floor.AddComponent<MeshCollider>().sharedMesh = Primitives.Plane(120f, 120f, 20, 20);
            // The pond's trigger box is 4 m deep about y = -2, so its surface lies at y = 0. It
            // stands at z = -200, where the fixture's 400 m floor would reach into it; hence
            // floor: false and a smaller mesh floor.
            var pond = Block("Pond", new Vector3(0f, -2f, -200f), new Vector3(40f, 4f, 40f));
            pond.GetComponent<BoxCollider>()!.isTrigger = true;
            pond.AddComponent<WaterVolume>();
            Block("Pond bed", new Vector3(0f, -5f, -200f), new Vector3(40f, 2f, 40f));

            var walker = new GameObject("Walker") { tag = "Player" };
            walker.AddComponent<ThirdPersonController>();
            walker.AddComponent<ThirdPersonSwimming>();
            walker.AddComponent<Circling>();
            var minimap = new GameObject("Minimap").AddComponent<MinimapOverlay>();
            minimap.target = walker.transform;

            var loop = new GameObject("Loop").AddComponent<AIWaypointContainer>();
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.Tau / 8f;
                var w = new GameObject("Waypoint").transform;
                w.position = new Vector3(35f * MathF.Sin(a), 0f, 35f * MathF.Cos(a));
                loop.waypoints.Add(w);
            }
            for (var i = 0; i < 3; i++)
            {
                var a = i * MathF.Tau / 3f;
                // Adding 90 degrees points each car along the tangent, in waypoint order: at a = 0
                // the car is at z = 35 facing +x, and waypoint 1 lies at about (24.7, 0, 24.7).
                var car = Car("Car" + i, new Vector3(35f * MathF.Sin(a), 0.3f, 35f * MathF.Cos(a)), yaw: (a * Mathf.Rad2Deg) + 90f);
                car.gameObject.AddComponent<AIDriver>().container = loop;
                car.acceptsControl = true;
            }
            var boat = Boat("Boat", new Vector3(0f, 0f, -200f), Quaternion.identity);
            boat.acceptsControl = true;
            boat.SetDriverCommands(0.6f, 0.8f, false);
        }, floor: false);
        Run(12f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(6f);
        // 6 s at 0.02 s a frame is 300 frames.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0;

        Assert.Equal(0.0, perFrame);
        // Guards against a hollow pass, since a walker that never moved could also allocate
        // nothing.
        Assert.True(EngineObject.FindObjectOfType<ThirdPersonController>()!.velocity.magnitude > 2f, "the walker stood still");
    }

    /// <summary>Holds the virtual stick round a slow circle, as a thumb on the on-screen stick would.</summary>
    private sealed class Circling : Behaviour
    {
        protected override void Update()
        {
            var t = Time.time * 0.4f;
            EngineHost.Current!.Input.SetVirtualAxis("Horizontal", MathF.Cos(t));
            EngineHost.Current!.Input.SetVirtualAxis("Vertical", MathF.Sin(t));
        }
    }
}
