using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Content.Park;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Playground;

internal sealed partial class PlaygroundBuilder
{
    private static readonly Vector3 WalkerStart = new(0f, Ground + 0.02f, 2f);

    private ThirdPersonController walker = null!;
    private VehicleController car = null!;
    private VehicleController boat = null!;
    private VehicleController bumperCar = null!;
    private readonly VehicleController[] rivals = new VehicleController[3];
    private AIWaypointContainer arenaDrivers = null!;
    private Transform boatLanding = null!;
    private Transform arenaGate = null!;
    private AudioSource splash = null!;

    /// <summary>The boy at the park's scale (2.4 m), walking with the kit's controller and its swimming add-on.</summary>
    private void BuildWalker()
    {
        var model = CharacterFactory.CreateLive(CharacterFactory.Boy, null, ThirdPersonController.CreateAnimatorController());
        model.name = "Walker";
        model.tag = "Player";
        model.transform.SetPositionAndRotation(WalkerStart, Quaternion.identity);
        model.transform.localScale = new Vector3(2f, 2f, 2f);
        walker = model.AddComponent<ThirdPersonController>();
        walker.height = 2.4f;
        walker.radius = 0.5f;
        walker.stepHeight = 0.45f;
        walker.walkSpeed = 3f;
        walker.runSpeed = 7f;
        walker.jumpHeight = 2f;
        walker.gravity = 25f;
        var swim = model.AddComponent<ThirdPersonSwimming>();
        swim.swimSpeed = 2.6f;
        swim.climbOutHeight = 0.8f;
        splash = model.AddComponent<AudioSource>();
        splash.playOnAwake = false;
    }

    /// <summary>The park's own models on the kit's vehicle controller: the convertible on the road, the boat at the jetty, four bumper cars.</summary>
    private void BuildVehicles()
    {
        var carModel = CarModel.Create(CarLook.Convertible);
        carModel.name = "Car";
        carModel.transform.SetPositionAndRotation(new Vector3(RoadX + 2.5f, Ground, -46f), Quaternion.identity);
        car = Rig(carModel, VehicleKind.Car, 1400f, new Vector3(3.3f, 1.4f, 7.6f), new Vector3(0f, 1.5f, 0f), CarModel.WheelRadius(CarLook.Convertible));
        car.topSpeed = 18f;
        car.driveAcceleration = 7f;
        MapIcon(carModel.transform, ParkPalette.Coral, 2.6f);

        var boatModel = BoatModel.Create();
        boatModel.transform.SetPositionAndRotation(new Vector3(0f, 0f, -60f), Quaternion.Euler(0f, 90f, 0f));
        boat = Rig(boatModel, VehicleKind.Boat, 900f, new Vector3(3.6f, 1.2f, 8.4f), new Vector3(0f, 0.6f - 0.35f, 0f), 0f);
        MapIcon(boatModel.transform, ParkPalette.Orange, 2.6f);
        boatLanding = new GameObject("Boat Landing").transform;
        boatLanding.position = new Vector3(0f, Ground + 0.1f, -47f);

        var bumper = BumperCarModel.Create(BumperCarModel.PlayerPaint);
        bumper.name = "Bumper Car";
        bumper.transform.SetPositionAndRotation(ArenaCentre + new Vector3(0f, 0.1f, -11f), Quaternion.identity);
        bumperCar = BumperRig(bumper);
        MapIcon(bumper.transform, ParkPalette.Sun, 1.6f);

        arenaDrivers = new GameObject("Arena Drivers").AddComponent<AIWaypointContainer>();
        arenaDrivers.arena = new Bounds(ArenaCentre, new Vector3(2f * ArenaHalf, 6f, 2f * ArenaHalf));
        arenaDrivers.arenaMargin = 2.5f;
        var starts = new[] { new Vector3(-11f, 0.1f, 11f), new Vector3(11f, 0.1f, 11f), new Vector3(0f, 0.1f, 13f) };
        for (var i = 0; i < rivals.Length; i++)
        {
            var rival = BumperCarModel.Create(1 + i);
            rival.name = "Rival " + (i + 1);
            rival.transform.SetPositionAndRotation(ArenaCentre + starts[i], Quaternion.Euler(0f, 180f, 0f));
            rivals[i] = BumperRig(rival);
            rival.AddComponent<AIDriver>().container = arenaDrivers;
            MapIcon(rival.transform, ParkPalette.Pink, 1.6f);
        }
        arenaGate = new GameObject("Arena Gate").transform;
        arenaGate.position = ArenaCentre + new Vector3(0f, 0.1f, -ArenaHalf - 4f);
    }

    private VehicleController BumperRig(GameObject model) => Rig(model, VehicleKind.BumperCar, 260f,
        new Vector3(2f * BumperCarModel.BumperHalfWidth, 0.55f, 2f * BumperCarModel.BumperHalfLength),
        new Vector3(0f, BumperCarModel.BumperHeight + 0.05f, 0f), BumperCarModel.WheelRadius);

    /// <summary>
    /// Gives a model a rigid body (its centre at the model's root, low between the wheels), a box collider, the
    /// vehicle controller tuned for <paramref name="kind"/>, and, for wheeled kinds, a suspension mount half its
    /// travel above each of the model's wheel hubs ("wheel_fl" ...), the hub drawn as that wheel.
    /// </summary>
    private static VehicleController Rig(GameObject model, VehicleKind kind, float mass, Vector3 boxSize, Vector3 boxCentre, float wheelRadius)
    {
        var rb = model.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.angularDrag = 0.8f;
        var box = model.AddComponent<BoxCollider>();
        box.size = boxSize;
        box.center = boxCentre;
        // Hooks wait until the scene is built, so the wheels added below are there when it looks for them.
        var v = model.AddComponent<VehicleController>();
        v.ApplyTuning(kind);
        if (kind != VehicleKind.Boat)
        {
            for (var i = 0; i < CarModel.WheelNames.Count; i++)
            {
                var hub = model.transform.Find(CarModel.WheelNames[i]);
                if (hub is null)
                {
                    continue;
                }
                var mount = new GameObject(CarModel.WheelNames[i] + " mount");
                mount.transform.SetParent(model.transform, false);
                mount.transform.localPosition = hub.localPosition + new Vector3(0f, v.suspensionTravel * 0.5f, 0f);
                var wheel = mount.AddComponent<VehicleWheel>();
                wheel.radius = wheelRadius;
                wheel.steers = i < 2;
                wheel.driven = kind == VehicleKind.BumperCar || i >= 2;
                wheel.visual = hub;
            }
        }
        return v;
    }

    private void MapIcon(Transform vehicle, Color colour, float radius) =>
        MapShape("Map Icon", Primitives.Cylinder(radius, 0.1f, 16, colour), vehicle.position + new Vector3(0f, 1.3f, 0f), vehicle);
}
