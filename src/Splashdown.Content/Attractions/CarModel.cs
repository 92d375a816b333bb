using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The park's two drivable cars, about 8 long, 3.6 wide and 3 high, standing on the ground at the root
/// (y = 0 is where the tyres touch) and facing +z. Parts:
/// <list type="bullet">
/// <item>"Body": the bodywork, seats, dashboard and steering wheel, one mesh (<see cref="AttractionMaterials.Gloss"/>).</item>
/// <item>"Windscreen": the glass (<see cref="AttractionMaterials.Glass"/>).</item>
/// <item>"wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr": the wheel hubs for the raycast-wheel vehicle controller,
/// each at its wheel's centre, axle along its local x, drawing its own tyre so it can spin and steer.
/// The convertible's wheels have a radius of 0.8, the buggy's 0.9 (<see cref="WheelRadius"/>).</item>
/// <item>"Seat": the driver's seat on the left (see <see cref="RiderPoints"/>), with hand targets at ten to
/// two on the steering wheel and foot targets on the pedals.</item>
/// <item>"EnterButtonPoint": beside the driver's door at shoulder height, where the "enter car" button shows.</item>
/// </list>
/// No behaviour: the vehicle controller, its collider and rigid body, <c>IKPoints</c> and the enter script are added by the park.
/// </summary>
public static class CarModel
{
    /// <summary>The bodywork part.</summary>
    public const string Body = "Body";

    /// <summary>The windscreen part.</summary>
    public const string Windscreen = "Windscreen";

    /// <summary>Where the "enter car" button shows, beside the driver's door.</summary>
    public const string EnterButtonPoint = "EnterButtonPoint";

    /// <summary>Wheel radius of <see cref="CarLook.Convertible"/>.</summary>
    public const float ConvertibleWheelRadius = 0.8f;

    /// <summary>Wheel radius of <see cref="CarLook.Buggy"/>.</summary>
    public const float BuggyWheelRadius = 0.9f;

    /// <summary>The wheel hubs: front left, front right, rear left, rear right.</summary>
    public static IReadOnlyList<string> WheelNames { get; } = ["wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr"];

    private const float WheelX = 1.45f;

    private static readonly SteeringWheel Wheel = new(new Vector3(0f, 0.72f, 0.48f), -65f, 0.25f);

    /// <summary>The radius of <paramref name="look"/>'s wheels, in world units.</summary>
    public static float WheelRadius(CarLook look) => look == CarLook.Buggy ? BuggyWheelRadius : ConvertibleWheelRadius;

    /// <summary>Half the distance between the front and rear axles of <paramref name="look"/>.</summary>
    public static float AxleOffset(CarLook look) => look == CarLook.Buggy ? 2.7f : 2.6f;

    /// <summary>
    /// Builds the car of <paramref name="look"/> under <paramref name="parent"/> (local placement zero) and
    /// returns its root, named "Car" followed by the look. Works inside <see cref="Template.Create"/> too.
    /// </summary>
    public static GameObject Create(CarLook look, Transform? parent = null)
    {
        var root = new GameObject("Car" + look);
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var t = root.transform;
        var paint = AttractionMaterials.Gloss;
        ModelParts.Drawn(t, Body, look == CarLook.Buggy ? BuggyBody() : ConvertibleBody(), paint);
        var glass = look == CarLook.Buggy
            ? MeshCache.Get("Car.BuggyGlass", () => Glass(new Vector3(0f, 2.25f, 0.95f), 2.4f, 0.75f, -18f))
            : MeshCache.Get("Car.ConvertibleGlass", () => Glass(new Vector3(0f, 2.12f, 1.02f), 2.7f, 0.8f, -22f));
        ModelParts.Drawn(t, Windscreen, glass, AttractionMaterials.Glass);

        var radius = WheelRadius(look);
        var wheel = look == CarLook.Buggy
            ? MeshCache.Get("Car.BuggyWheel", () => WheelMesh.Build("BuggyWheel", BuggyWheelRadius, 0.66f, Color.FromHex("#FFD23F"), Color.FromHex("#2B2D3A")))
            : MeshCache.Get("Car.ConvertibleWheel", () => WheelMesh.Build("ConvertibleWheel", ConvertibleWheelRadius, 0.55f, Color.FromHex("#E8EEF5"), Color.white));
        var axle = AxleOffset(look);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -WheelX : WheelX;
            var z = i < 2 ? axle : -axle;
            ModelParts.Drawn(t, WheelNames[i], wheel, paint, new Vector3(x, radius, z), Quaternion.identity);
        }

        // Hands at ten to two on a wheel tilted toward the driver, feet flat on the pedals.
        var grip = Wheel.Grip(new Vector3(-0.2f, -0.38f, 0.62f), new Vector3(-30f, 0f, 0f));
        var seatY = look == CarLook.Buggy ? 1.25f : 1.15f;
        ModelParts.Seat(t, new Vector3(-0.7f, seatY, -0.45f), Quaternion.identity, grip);
        ModelParts.Point(t, EnterButtonPoint, new Vector3(-2.5f, 2.1f, -0.4f));
        return root;
    }

    private static Mesh Glass(Vector3 centre, float width, float height, float tilt)
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(width, height, 0.05f)), Matrix4x4.TRS(centre, Quaternion.Euler(tilt, 0f, 0f), Vector3.one));
        return b.ToMesh("Windscreen");
    }

    private static Mesh ConvertibleBody() => MeshCache.Get("Car.ConvertibleBody", () =>
    {
        var red = Color.FromHex("#FF3B47");
        var redDark = Color.FromHex("#D92A3A");
        var cream = Color.FromHex("#FFF1D6");
        var chrome = Color.FromHex("#E4ECF5");
        var dash = Color.FromHex("#7A2233");
        var b = new MeshBuilder();
        // Chassis and floor of the cockpit.
        Sculpt.Box(b, new Vector3(0f, 0.72f, 0f), new Vector3(2.6f, 0.3f, 7.2f), redDark);
        // Hood, trunk and the two doors round an open cockpit.
        Sculpt.Block(b, new Vector3(0f, 1.15f, 2.45f), new Vector3(2.6f, 0.9f, 2.9f), 0.3f, red);
        Sculpt.Block(b, new Vector3(0f, 1.2f, -2.75f), new Vector3(2.6f, 1.0f, 2.3f), 0.3f, red);
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Block(b, new Vector3(side * 1.15f, 1.15f, -0.3f), new Vector3(0.3f, 0.9f, 2.8f), 0.1f, red);
            // Round fenders over the wheels, the tyres showing below them.
            foreach (var z in new[] { -2.6f, 2.6f })
            {
                Sculpt.Dome(b, new Vector3(side * WheelX, 0.82f, z), new Vector3(0.34f, 0.98f, 1.05f), red, 14, 4);
            }
            // A white flash along each flank and a tail fin.
            Sculpt.Box(b, new Vector3(side * 1.31f, 1.25f, 0f), new Vector3(0.04f, 0.14f, 6.4f), Color.white);
            Sculpt.Slab(b, [new Vector2(0f, 0f), new Vector2(1.4f, 0f), new Vector2(1.4f, 0.55f)], 0.12f,
                new Vector3(side * 1.15f, 1.68f, -3.75f), red, Quaternion.Euler(0f, -90f, 0f));
            // Headlights, tail lights and the wing mirror.
            Sculpt.Blob(b, new Vector3(side * 0.95f, 1.25f, 3.85f), new Vector3(0.3f, 0.26f, 0.16f), Color.FromHex("#FFF7C2"));
            Sculpt.Blob(b, new Vector3(side * 1.0f, 1.35f, -3.88f), new Vector3(0.22f, 0.14f, 0.08f), Color.FromHex("#FF9E1F"));
            Sculpt.Limb(b, new Vector3(side * 1.2f, 1.62f, 0.75f), new Vector3(side * 1.45f, 1.85f, 0.75f), 0.04f, chrome, 5);
            Sculpt.Blob(b, new Vector3(side * 1.48f, 1.9f, 0.75f), new Vector3(0.12f, 0.1f, 0.06f), chrome);
            // Seats: cushion top at 1.15, the backrest leaning back.
            Sculpt.Block(b, new Vector3(side * 0.55f, 1.0f, -0.45f), new Vector3(1.0f, 0.3f, 1.0f), 0.1f, cream);
            Sculpt.Block(b, new Vector3(side * 0.55f, 1.7f, -1.05f), new Vector3(1.0f, 1.15f, 0.26f), 0.12f, cream, Quaternion.Euler(-10f, 0f, 0f));
            // Windscreen posts.
            Sculpt.Limb(b, new Vector3(side * 1.33f, 1.72f, 1.15f), new Vector3(side * 1.36f, 2.5f, 0.85f), 0.05f, chrome, 5);
        }
        // Dashboard with its dials, and the grille and bumpers in chrome.
        Sculpt.Block(b, new Vector3(0f, 1.55f, 0.88f), new Vector3(2.3f, 0.42f, 0.4f), 0.1f, dash);
        Sculpt.Ball(b, new Vector3(-0.45f, 1.62f, 0.66f), 0.08f, chrome, 0);
        Sculpt.Ball(b, new Vector3(-0.95f, 1.62f, 0.66f), 0.08f, chrome, 0);
        Sculpt.Block(b, new Vector3(0f, 1.05f, 3.9f), new Vector3(1.2f, 0.5f, 0.12f), 0.05f, chrome);
        Sculpt.Block(b, new Vector3(0f, 0.82f, 3.98f), new Vector3(3.0f, 0.22f, 0.22f), 0.08f, chrome);
        Sculpt.Block(b, new Vector3(0f, 0.85f, -3.98f), new Vector3(3.0f, 0.22f, 0.22f), 0.08f, chrome);
        Wheel.Add(b, new Vector3(-0.7f, 1.15f, -0.45f), chrome, Color.FromHex("#3A2B2B"), new Vector3(0f, 0.37f, 0.97f));
        return b.ToMesh("ConvertibleBody");
    });

    private static Mesh BuggyBody() => MeshCache.Get("Car.BuggyBody", () =>
    {
        var teal = Color.FromHex("#19C6C9");
        var tealDark = Color.FromHex("#10A3A8");
        var cage = Color.FromHex("#FFD23F");
        var seat = Color.FromHex("#FF8A3D");
        var dark = Color.FromHex("#2B2D3A");
        var b = new MeshBuilder();
        Sculpt.Box(b, new Vector3(0f, 0.85f, 0f), new Vector3(2.5f, 0.34f, 6.8f), tealDark);
        // A tub with a sloping nose and a short deck at the back.
        Sculpt.Block(b, new Vector3(0f, 1.28f, 2.5f), new Vector3(2.5f, 0.7f, 2.4f), 0.25f, teal);
        Sculpt.Block(b, new Vector3(0f, 1.05f, 3.55f), new Vector3(2.3f, 0.5f, 0.7f), 0.2f, teal, Quaternion.Euler(25f, 0f, 0f));
        Sculpt.Block(b, new Vector3(0f, 1.3f, -2.7f), new Vector3(2.5f, 0.8f, 1.9f), 0.25f, teal);
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Block(b, new Vector3(side * 1.1f, 1.2f, -0.35f), new Vector3(0.3f, 0.62f, 3.0f), 0.1f, teal);
            // Round black arches over the big tyres, the rubber showing below them.
            foreach (var z in new[] { -2.7f, 2.7f })
            {
                Sculpt.Dome(b, new Vector3(side * WheelX, 1.0f, z), new Vector3(0.38f, 0.95f, 1.15f), dark, 14, 4);
            }
            Sculpt.Block(b, new Vector3(side * 0.55f, 1.08f, -0.45f), new Vector3(0.95f, 0.34f, 0.95f), 0.1f, seat);
            Sculpt.Block(b, new Vector3(side * 0.55f, 1.75f, -1.0f), new Vector3(0.95f, 1.1f, 0.26f), 0.12f, seat, Quaternion.Euler(-8f, 0f, 0f));
            // A roll hoop behind the seats, open above the riders so even Santa's head clears it.
            Sculpt.Rod(b, [new Vector3(side * 1.1f, 1.5f, -1.4f), new Vector3(side * 1.0f, 2.95f, -1.45f)], 0.08f, cage);
            Sculpt.Blob(b, new Vector3(side * 0.8f, 1.62f, 3.78f), new Vector3(0.22f, 0.2f, 0.12f), Color.FromHex("#FFF7C2"));
        }
        Sculpt.Rod(b, [new Vector3(-1.0f, 2.95f, -1.45f), new Vector3(1.0f, 2.95f, -1.45f)], 0.08f, cage);
        Sculpt.Rod(b, [new Vector3(-1.15f, 1.62f, 1.2f), new Vector3(-1.05f, 2.65f, 0.8f), new Vector3(1.05f, 2.65f, 0.8f), new Vector3(1.15f, 1.62f, 1.2f)], 0.06f, cage);
        // Bull bar, dashboard and a spare tyre on the back deck.
        Sculpt.Rod(b, [new Vector3(-1.0f, 0.8f, 3.95f), new Vector3(-0.9f, 1.45f, 4.0f), new Vector3(0.9f, 1.45f, 4.0f), new Vector3(1.0f, 0.8f, 3.95f)], 0.07f, dark);
        Sculpt.Block(b, new Vector3(0f, 1.68f, 0.85f), new Vector3(2.1f, 0.32f, 0.4f), 0.1f, dark);
        b.Append(WheelMesh.Build("Spare", 0.62f, 0.4f, cage, dark), Matrix4x4.TRS(new Vector3(0f, 2.0f, -3.2f), Quaternion.Euler(0f, 90f, 0f), Vector3.one));
        Wheel.Add(b, new Vector3(-0.7f, 1.25f, -0.45f), cage, dark, new Vector3(0f, 0.37f, 0.97f));
        return b.ToMesh("BuggyBody");
    });
}
