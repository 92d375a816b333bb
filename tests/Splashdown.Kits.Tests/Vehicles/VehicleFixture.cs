using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Vehicles;

/// <summary>A host stepped in whole physics steps, keys the test holds, and vehicles built as scenes build them.</summary>
public abstract class VehicleFixture : HostFixture
{
    private int scenes;

    protected VehicleFixture()
        : base(TimeState.DefaultFixedStep) => Host.InputSource = Keys;

    protected TestInput Keys { get; } = new();

    /// <summary>Builds a scene on a 400 m floor whose top is y = 0.</summary>
    protected void Ground(Action build, bool floor = true) => LoadScene("vehicles" + scenes, () =>
    {
        if (floor)
        {
            Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        }
        build();
    }, 300 + scenes++);

    protected static GameObject Block(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>
    /// A car (or bumper car) on four wheels, its body's centre low between the axles: a 1.8 x 0.6 x 4 m box
    /// (1.4 x 0.5 x 2 m for a bumper car) whose wheels' mounts stand 2.8 m apart (1.3 m).
    /// </summary>
    protected static VehicleController Car(string name, Vector3 at, VehicleKind kind = VehicleKind.Car, float yaw = 0f)
    {
        var bumper = kind == VehicleKind.BumperCar;
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = bumper ? 200f : 1000f;
        rb.angularDrag = 0.5f;
        var box = go.AddComponent<BoxCollider>();
        box.size = bumper ? new Vector3(1.4f, 0.5f, 2f) : new Vector3(1.8f, 0.6f, 4f);
        box.center = new Vector3(0f, bumper ? 0.35f : 0.5f, 0f);
        var half = bumper ? new Vector2(0.6f, 0.65f) : new Vector2(0.8f, 1.4f);
        var radius = bumper ? 0.15f : 0.35f;
        var mount = bumper ? 0.25f : 0.45f;
        for (var i = 0; i < 4; i++)
        {
            var w = new GameObject("Wheel" + i);
            w.transform.SetParent(go.transform, false);
            w.transform.localPosition = new Vector3(i % 2 == 0 ? -half.x : half.x, mount, i < 2 ? half.y : -half.y);
            var wheel = w.AddComponent<VehicleWheel>();
            wheel.radius = radius;
            wheel.steers = i < 2;
            wheel.driven = bumper || i >= 2;
        }
        var v = go.AddComponent<VehicleController>();
        v.ApplyTuning(kind);
        return v;
    }

    /// <summary>A 2 x 0.8 x 4.5 m boat hull.</summary>
    protected static VehicleController Boat(string name, Vector3 at, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(at, rotation);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 600f;
        rb.angularDrag = 1f;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 0.8f, 4.5f);
        box.center = new Vector3(0f, 0.2f, 0f);
        var v = go.AddComponent<VehicleController>();
        v.ApplyTuning(VehicleKind.Boat);
        return v;
    }

    protected void Hold(KeyCode key) => Keys.Next(i => i.SetKey(key, true));

    protected void Release(KeyCode key) => Keys.Next(i => i.SetKey(key, false));

    /// <summary>Runs <paramref name="seconds"/> of 0.02 s frames (one physics step each), calling <paramref name="each"/> after each.</summary>
    protected void Run(float seconds, Action? each = null)
    {
        var frames = (int)MathF.Round(seconds / TimeState.DefaultFixedStep);
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame(TimeState.DefaultFixedStep);
            each?.Invoke();
        }
    }

    protected static float Level(Vector3 v) => new Vector3(v.x, 0f, v.z).magnitude;

    /// <summary>Degrees between the vehicle's up and the world's.</summary>
    protected static float Tilt(Transform t) => Vector3.Angle(t.up, Vector3.up);
}
