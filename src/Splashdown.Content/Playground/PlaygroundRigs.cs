using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Playground;

/// <summary>
/// The kits fitted to the park's own models at the park's scale: the walking boy with his controller and
/// swimming add-on, and the car, boat and bumper cars on the vehicle controller. Shared by the Playground
/// and the kits' benchmark.
/// </summary>
internal static class PlaygroundRigs
{
    /// <summary>The boy, 2.4 m tall (scale 2), tagged "Player", walking and swimming with the kits.</summary>
    public static ThirdPersonController Walker(Vector3 at)
    {
        var model = CharacterFactory.CreateLive(CharacterFactory.Boy, null, ThirdPersonController.CreateAnimatorController());
        model.name = "Walker";
        model.tag = "Player";
        model.transform.SetPositionAndRotation(at, Quaternion.identity);
        model.transform.localScale = new Vector3(2f, 2f, 2f);
        var walker = model.AddComponent<ThirdPersonController>();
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
        return walker;
    }

    /// <summary>A park car on its four wheels, its tyres on the ground at <paramref name="at"/>, facing <paramref name="yaw"/>.</summary>
    public static VehicleController Car(CarLook look, Vector3 at, float yaw)
    {
        var model = CarModel.Create(look);
        model.name = "Car";
        model.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        var car = Rig(model, VehicleKind.Car, 1400f, new Vector3(3.3f, 1.4f, 7.6f), new Vector3(0f, 1.5f, 0f), CarModel.WheelRadius(look));
        car.topSpeed = 18f;
        car.driveAcceleration = 7f;
        return car;
    }

    /// <summary>The speedboat, its waterline at <paramref name="at"/>.</summary>
    public static VehicleController Boat(Vector3 at, float yaw)
    {
        var model = BoatModel.Create();
        model.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        // The hull's box hangs its draft below the waterline, where the boat floats.
        return Rig(model, VehicleKind.Boat, 900f, new Vector3(3.6f, 1.2f, 8.4f), new Vector3(0f, 0.6f - 0.35f, 0f), 0f);
    }

    /// <summary>A bumper car in paint <paramref name="paint"/>, on the floor at <paramref name="at"/>.</summary>
    public static VehicleController BumperCar(int paint, Vector3 at, float yaw)
    {
        var model = BumperCarModel.Create(paint);
        model.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        return Rig(model, VehicleKind.BumperCar, 260f,
            new Vector3(2f * BumperCarModel.BumperHalfWidth, 0.55f, 2f * BumperCarModel.BumperHalfLength),
            new Vector3(0f, BumperCarModel.BumperHeight + 0.05f, 0f), BumperCarModel.WheelRadius);
    }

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
        if (kind == VehicleKind.Boat)
        {
            return v;
        }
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
        return v;
    }
}
