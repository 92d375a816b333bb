/*
 * Drives AI vehicles through whole scenarios with physics running, and checks the outcome and not
 * the single steering decisions. An AIWaypointContainer supplies either a target to chase or
 * waypoints to lap, and an AIDriver on a car does the driving once acceptsControl is set. Run
 * advances the simulation, and its callback samples the cars on the way, since a near approach, a
 * stray or a spell of reversing can be over by the end. The last test covers the vehicle camera
 * and steers its car with held keys.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Vehicles;

/// <summary>AI vehicles under a waypoint container: chasing a moving target in a walled arena, lapping a loop, backing out.</summary>
public sealed class AIDrivingTests : VehicleFixture
{
    private const float ArenaHalf = 15f;

    /// <summary>A walled 30 m square arena with a container set to it.</summary>
    private AIWaypointContainer Arena()
    {
        var go = new GameObject("AI waypoints");
        var container = go.AddComponent<AIWaypointContainer>();
        container.arena = new Bounds(Vector3.zero, new Vector3(2f * ArenaHalf, 4f, 2f * ArenaHalf));
        for (var i = 0; i < 4; i++)
        {
            // Rails are 0.5 m thick and centred 0.25 m outside the arena, so their inner faces lie
            // exactly at 15 m. The extra metre of length makes them overlap at the corners and
            // leaves no gap.
            var along = i < 2 ? new Vector3(2f * ArenaHalf + 1f, 1.2f, 0.5f) : new Vector3(0.5f, 1.2f, 2f * ArenaHalf + 1f);
            var at = i switch
            {
                0 => new Vector3(0f, 0.6f, ArenaHalf + 0.25f),
                1 => new Vector3(0f, 0.6f, -ArenaHalf - 0.25f),
                2 => new Vector3(ArenaHalf + 0.25f, 0.6f, 0f),
                _ => new Vector3(-ArenaHalf - 0.25f, 0.6f, 0f),
            };
            Block("Rail" + i, at, along);
        }
        return container;
    }

    [Fact]
    public void AIBumperCars_CatchAMovingTarget_AndNeverLeaveTheArena()
    {
        var cars = new List<VehicleController>();
        Transform quarry = null!;
        AIWaypointContainer container = null!;
        Ground(() =>
        {
            container = Arena();
            quarry = new GameObject("Quarry").transform;
            quarry.gameObject.AddComponent<Circler>();
            for (var i = 0; i < 3; i++)
            {
                // The cars start at x = -10, 0 and 10, turned to face the near rail, so they have
                // to turn round before they can chase.
                var car = Car("AI" + i, new Vector3(-10f + (i * 10f), 0.2f, -11f), VehicleKind.BumperCar, yaw: 180f);
                car.gameObject.AddComponent<AIDriver>();
                car.acceptsControl = true;
                cars.Add(car);
            }
        });
        // The drivers were given no container, and this short run lets them join the one in the
        // scene before it is asked for its count and handed a target.
        Run(0.1f);
        Assert.Equal(3, container.driverCount);
        container.target = quarry;
        var closest = new float[3];
        Array.Fill(closest, float.MaxValue);
        var strayed = 0f;
        Run(15f, () =>
        {
            for (var i = 0; i < cars.Count; i++)
            {
                var p = cars[i].transform.position;
                closest[i] = MathF.Min(closest[i], Level(p - quarry.position));
                // The largest |x| or |z| that any car reaches. In a square arena this one number
                // covers all four sides.
                strayed = MathF.Max(strayed, MathF.Max(MathF.Abs(p.x), MathF.Abs(p.z)));
            }
        });
        for (var i = 0; i < cars.Count; i++)
        {
            Assert.True(closest[i] < 2.5f, $"car {i} got no nearer than {closest[i]} m");
        }
        Assert.True(strayed < ArenaHalf, $"a car reached {strayed} m from the middle");
    }

    [Fact]
    public void WithoutATarget_AnAICar_LapsItsWaypointsInOrder()
    {
        VehicleController car = null!;
        AIWaypointContainer container = null!;
        Ground(() =>
        {
            container = new GameObject("Loop").AddComponent<AIWaypointContainer>();
            var corners = new[] { new Vector3(0f, 0f, 30f), new Vector3(30f, 0f, 30f), new Vector3(30f, 0f, 0f), new Vector3(0f, 0f, 0f) };
            foreach (var c in corners)
            {
                var w = new GameObject("Waypoint").transform;
                w.position = c;
                container.waypoints.Add(w);
            }
            car = Car("Car", new Vector3(0f, 0.3f, 2f));
            // The container is set directly here, while the drivers in the chase tests are left to
            // find theirs.
            car.gameObject.AddComponent<AIDriver>().container = container;
            car.acceptsControl = true;
        });
        var driver = car.GetComponent<AIDriver>()!;
        // Starts with the first waypoint and grows when the current one changes, so a skipped or
        // repeated corner shows up as a wrong step in the list.
        var order = new List<int> { driver.currentWaypoint };
        Run(40f, () =>
        {
            if (order[^1] != driver.currentWaypoint)
            {
                order.Add(driver.currentWaypoint);
            }
        });
        // Six entries mean five changes, more than a full lap of four, so the wrap from the last
        // waypoint to the first is covered.
        Assert.True(order.Count >= 6, $"visited only {string.Join(",", order)}");
        for (var i = 1; i < order.Count; i++)
        {
            Assert.Equal((order[i - 1] + 1) % 4, order[i]);
        }
    }

    [Fact]
    public void AStuckAICar_BacksOut()
    {
        VehicleController car = null!;
        Ground(() =>
        {
            var container = new GameObject("Chase").AddComponent<AIWaypointContainer>();
            container.target = new GameObject("Beyond").transform;
            container.target.position = new Vector3(0f, 0f, 40f);
            // The barrier stands across the straight line from the car to the target, so driving
            // straight ahead ends against it.
            Block("Barrier", new Vector3(0f, 1f, 6f), new Vector3(3f, 2f, 0.5f));
            car = Car("Car", new Vector3(0f, 0.3f, 0f));
            car.gameObject.AddComponent<AIDriver>();
            car.acceptsControl = true;
        });
        var driver = car.GetComponent<AIDriver>()!;
        var reversed = false;
        // Reversing is a passing state, so it is latched over the run.
        Run(20f, () => reversed |= driver.isReversing);
        Assert.True(reversed, "never backed out");
        // The barrier ends at z = 6.25, so z > 10 means the car got past it and did not merely
        // back away.
        Assert.True(car.transform.position.z > 10f, $"still stuck at {car.transform.position}");
    }

    [Fact]
    public void VehicleCamera_FollowsTheVehicleItIsGiven_FromBehind()
    {
        VehicleController car = null!;
        Ground(() =>
        {
            new GameObject("Chase camera").AddComponent<Camera>().gameObject.AddComponent<VehicleCamera>();
            car = Car("Car", new Vector3(0f, 0.3f, 0f), yaw: 90f);
        });
        var cam = EngineObject.FindObjectOfType<VehicleCamera>()!;
        cam.Follow(car.transform);
        // No frame is run after Follow, so the camera must jump to its place at once. The car
        // faces +x, which puts the camera on its -x side, raised by its height.
        var behind = car.transform.position - (car.transform.forward * cam.distance) + new Vector3(0f, cam.height, 0f);
        Assert.True(Vector3.Distance(cam.transform.position, behind) < 0.3f, $"camera at {cam.transform.position}");

        car.acceptsControl = true;
        Hold(KeyCode.W);
        Hold(KeyCode.A);
        Run(3f);
        Release(KeyCode.A);
        // Driving straight for a while gives the camera time to swing in behind after the turn.
        Run(3f);
        var t = cam.transform;
        var toCar = car.transform.position - t.position;
        Assert.True(Vector3.Angle(t.forward, toCar) < 10f, "not looking at the car");
        // Height is left out, so this compares headings alone. A dot product of 0.8 allows about
        // 37 degrees.
        Assert.True(Vector3.Dot(new Vector3(toCar.x, 0f, toCar.z).normalized, car.transform.forward) > 0.8f, "not behind the car");
        Assert.True(Level(toCar) < cam.distance + 3f, $"trailing {Level(toCar)} m behind");
    }

    /// <summary>Runs round a 6 m circle at 3 m/s.</summary>
    private sealed class Circler : Behaviour
    {
        private float angle;

        protected override void Update()
        {
            // 0.5 radians per second on a 6 m radius gives the 3 m/s. A 15 s chase lets it travel
            // 7.5 radians, a little over one lap.
            angle += 0.5f * Time.deltaTime;
            transform.position = new Vector3(6f * MathF.Cos(angle), 0f, 6f * MathF.Sin(angle));
        }
    }
}
