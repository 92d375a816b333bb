using Splashdown.Engine;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    private int boothCount;

    /// <summary>
    /// An attraction's root at <paramref name="at"/> facing <paramref name="yaw"/>, with <paramref name="model"/>
    /// (a stand-in) under it and a seat at <paramref name="seat"/> in the root's own terms.
    /// </summary>
    private ParkAttraction Attraction(string name, string kind, Vector3 at, float yaw, Mesh model, Vector3 seat)
    {
        var root = new GameObject(name);
        root.transform.SetParent(attractions, false);
        root.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        var art = Shapes.Create("Model", model, toy, root.transform);
        var seatPoint = new GameObject("Seat").transform;
        seatPoint.SetParent(root.transform, false);
        seatPoint.localPosition = seat;
        return new ParkAttraction { Kind = kind, Root = root, Model = art, IsStandIn = true, Seat = seatPoint };
    }

    /// <summary>
    /// An attraction's root at <paramref name="at"/> facing <paramref name="yaw"/>, with its real model built
    /// under it by <paramref name="build"/>; the seat is the model's <paramref name="seatPath"/> ("Seat" by default).
    /// </summary>
    private ParkAttraction Attraction(string name, string kind, Vector3 at, float yaw, Func<Transform, GameObject> build, string seatPath = Attractions.RiderPoints.Seat)
    {
        var root = new GameObject(name);
        root.transform.SetParent(attractions, false);
        root.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        var model = build(root.transform);
        var seat = model.transform.Find(seatPath) ?? model.transform;
        return new ParkAttraction { Kind = kind, Root = root, Model = model, IsStandIn = false, Seat = seat };
    }

    /// <summary>
    /// The ticket gate of <paramref name="a"/>: the zone at <paramref name="entrance"/> (on the ground, a visitor
    /// walking into it faces <paramref name="facing"/>), the booth beside it, the walk-out point a few steps back
    /// facing away (or at <paramref name="walkOut"/>), and a ride camera at <paramref name="cameraAt"/> when given.
    /// </summary>
    private ParkGate Gate(ParkAttraction a, Vector3 entrance, float facing, Vector3? cameraAt = null, Vector3? cameraLook = null, Vector3? walkOut = null, float? walkOutYaw = null)
    {
        var forward = Heading(facing);
        var right = Heading(facing + 90f);
        var n = boothCount++;
        var booth = Static("TicketBooth", Booth(n % ParkPalette.Accents.Length), entrance + (right * 3.4f) + (forward * 0.5f), facing + 180f);
        booth.AddComponent<BoxCollider>().center = new Vector3(0f, 2.5f, 0f);
        booth.GetComponent<BoxCollider>()!.size = new Vector3(3f, 5f, 3f);
        var gate = new ParkGate
        {
            Kind = a.Kind,
            Booth = booth,
            Zone = Trigger(a.Root.name + "Gate", "Untagged", entrance + new Vector3(0f, 1.6f, 0f), new Vector3(4.4f, 3.2f, 3f), facing),
            WalkOut = Point(a.Root.name + "WalkOut", walkOut ?? (entrance - (forward * 3.5f)), walkOutYaw ?? (facing + 180f), zones),
            Attraction = a.Root,
        };
        if (cameraAt is { } eye)
        {
            gate.Camera = RideCamera(a.Root.name + "Camera", eye, cameraLook ?? (a.Root.transform.position + new Vector3(0f, 3f, 0f)));
        }
        // Posts and a rope either side of the zone, so the gate reads as a way in.
        Static("GatePosts", GatePosts(), entrance, facing);
        a.Gate = gate;
        layout.Gates.Add(gate);
        return gate;
    }

    /// <summary>A ticket booth 3 x 3 x 5 with its window and counter on +z.</summary>
    private static Mesh Booth(int variant) => Cached("booth" + variant, () =>
    {
        var c = ParkPalette.Accent(variant);
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(3f, 3.4f, 3f), Color.white), Matrix4x4.Translate(new Vector3(0f, 1.7f, 0f)));
        b.Append(Primitives.Box(new Vector3(3.1f, 1f, 3.1f), c), Matrix4x4.Translate(new Vector3(0f, 0.5f, 0f)));
        b.Append(Primitives.Box(new Vector3(2f, 1.3f, 0.1f), Color.FromHex("#BFEFFF")), Matrix4x4.Translate(new Vector3(0f, 2.3f, 1.52f)));
        b.Append(Primitives.Box(new Vector3(2.4f, 0.15f, 0.5f), ParkPalette.Wood), Matrix4x4.Translate(new Vector3(0f, 1.55f, 1.7f)));
        for (var i = 0; i < 6; i++)
        {
            var x = -1.5f + (i + 0.5f) * 0.5f;
            b.Append(Primitives.Box(new Vector3(0.5f, 0.08f, 1f), i % 2 == 0 ? c : Color.white), Matrix4x4.TRS(new Vector3(x, 3.25f, 1.85f), Quaternion.Euler(25f, 0f, 0f), Vector3.one));
        }
        b.Append(Primitives.Cone(2.5f, 1.4f, 4, c), Matrix4x4.TRS(new Vector3(0f, 4.1f, 0f), Quaternion.Euler(0f, 45f, 0f), Vector3.one));
        b.Append(Primitives.Sphere(0.3f, 1, ParkPalette.Sun), Matrix4x4.Translate(new Vector3(0f, 4.9f, 0f)));
        b.Append(Primitives.Cylinder(0.6f, 0.12f, 12, ParkPalette.Sun), Matrix4x4.TRS(new Vector3(0f, 3.9f, 1.6f), Quaternion.Euler(90f, 0f, 0f), Vector3.one));
        return b.ToMesh("TicketBooth");
    });

    private static Mesh GatePosts() => Cached("gateposts", () =>
    {
        var b = new MeshBuilder();
        foreach (var x in new[] { -2.4f, 2.4f })
        {
            b.Append(Primitives.Cylinder(0.12f, 1.3f, 6, Color.FromHex("#FFD23F")), Matrix4x4.Translate(new Vector3(x, 0.65f, -1.4f)));
            b.Append(Primitives.Cylinder(0.12f, 1.3f, 6, Color.FromHex("#FFD23F")), Matrix4x4.Translate(new Vector3(x, 0.65f, 1.4f)));
            b.Append(Primitives.Cylinder(0.05f, 2.8f, 4, ParkPalette.Coral), Matrix4x4.TRS(new Vector3(x, 1.1f, 0f), Quaternion.Euler(90f, 0f, 0f), Vector3.one));
        }
        return b.ToMesh("GatePosts");
    });
}
