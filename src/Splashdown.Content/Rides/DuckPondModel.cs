using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// A round pond in a stone rim with lily pads, little ducks moored round the edge and one big toy duck
/// ("Ente") afloat: a <see cref="ToonWaterDuck"/> on a rigid body held at the water line and kept upright,
/// pushed by the arrow and W/A/S/D keys. Colliders in the rim keep it in. The water's middle is the
/// root's origin; about 16 units across.
/// </summary>
public static class DuckPondModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "DuckPond";

    /// <summary>Name of the toy duck.</summary>
    public const string DuckName = "Ente";

    private const float Radius = 7f;
    private const float Water = 0.45f;

    /// <summary>Builds the pond and its duck under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var root = new GameObject(Name);
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var paint = new Material(Name + " paint") { glossiness = 0.35f };
        var b = new MeshBuilder();
        const int Stones = 28;
        for (var i = 0; i < Stones; i++)
        {
            var a = i * 360f / Stones;
            var at = RideShapes.OnCircle(Radius + 0.55f, a, 0.35f);
            b.Box(at, new Vector3(1.2f, 0.8f, 1.72f), Quaternion.Euler(0f, 90f - a, 0f), i % 2 == 0 ? Color.FromHex("#D9D2C3") : Color.FromHex("#C8BFAE"));
        }
        b.Disc(new Vector3(0f, 0.02f, 0f), Radius, 0.1f, Color.FromHex("#2A8FB8"), 28);
        var rng = new System.Random(23);
        for (var i = 0; i < 9; i++)
        {
            var at = RideShapes.OnCircle(Radius * (0.55f + ((float)rng.NextDouble() * 0.35f)), (float)rng.NextDouble() * 360f, Water + 0.01f);
            b.Disc(at, 0.45f + ((float)rng.NextDouble() * 0.25f), 0.04f, RidePalette.Lime, 8);
        }
        // Little ducks moored by the rim, each facing along it.
        for (var i = 0; i < 6; i++)
        {
            var a = 30f + (i * 60f);
            var at = RideShapes.OnCircle(Radius - 1.1f, a, Water);
            b.PushTransform(at, Quaternion.Euler(0f, -a, 0f), Vector3.one * 0.45f);
            DuckShape(b, i % 3 == 0 ? RidePalette.Pink : RidePalette.Yellow, 6);
            b.PopTransform();
        }
        Shapes.Create("becken", b.ToFacetedMesh("becken", keepTextureCoordinates: false), paint, root.transform);
        var water = Shapes.Create("wasser", WaterDisc(Radius + 0.2f), Material.Water(Color.FromHex("#3CD3F0").WithAlpha(0.8f)), root.transform);
        water.transform.localPosition = new Vector3(0f, Water, 0f);

        // The rim's colliders: a ring of boxes round the water's edge.
        for (var i = 0; i < 16; i++)
        {
            var a = i * 360f / 16f;
            var wall = new GameObject("rand").transform;
            wall.SetParent(root.transform, false);
            wall.SetLocalPositionAndRotation(RideShapes.OnCircle(Radius + 0.5f, a, 1f), Quaternion.Euler(0f, 90f - a, 0f));
            wall.gameObject.AddComponent<BoxCollider>().size = new Vector3(3f, 2f, 1f);
        }

        var duck = new GameObject(DuckName);
        duck.transform.SetParent(root.transform, false);
        duck.transform.SetLocalPositionAndRotation(new Vector3(-2f, Water, 1f), Quaternion.Euler(0f, 120f, 0f));
        var db = new MeshBuilder();
        DuckShape(db, RidePalette.Yellow, 12);
        RideKit.Show(duck.transform, db, paint);
        var collider = duck.AddComponent<SphereCollider>();
        collider.radius = 0.9f;
        collider.center = new Vector3(0f, 0.5f, 0f);
        var body = duck.AddComponent<Rigidbody>();
        body.mass = 2f;
        body.useGravity = false;
        body.drag = 1.5f;
        body.angularDrag = 6f;
        body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        duck.AddComponent<ToonWaterDuck>();
        return root;
    }

    /// <summary>A round water surface: rings of shared corners, so the waves bend it without cracks.</summary>
    private static Mesh WaterDisc(float radius)
    {
        const int Rings = 5;
        const int Segments = 28;
        var b = new MeshBuilder { color = Color.white };
        var centre = b.AddVertex(Vector3.zero, Vector3.up, new Vector2(0.5f, 0.5f));
        for (var r = 1; r <= Rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var p = RideShapes.OnCircle(radius * r / Rings, s * 360f / Segments);
                b.AddVertex(p, Vector3.up, new Vector2(0.5f + (p.x / (2f * radius)), 0.5f + (p.z / (2f * radius))));
            }
        }
        int At(int ring, int s) => 1 + ((ring - 1) * Segments) + (s % Segments);
        for (var s = 0; s < Segments; s++)
        {
            b.AddTriangle(centre, At(1, s + 1), At(1, s));
        }
        for (var r = 1; r < Rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                b.AddQuad(At(r, s), At(r, s + 1), At(r + 1, s + 1), At(r + 1, s));
            }
        }
        return b.ToMesh("wasser");
    }

    /// <summary>A rubber duck about 2 units long floating on its origin, beak along +z.</summary>
    private static void DuckShape(MeshBuilder b, Color colour, int detail)
    {
        b.Append(Primitives.UvSphere(1f, detail, (detail * 2) / 3, colour), Matrix4x4.TRS(new Vector3(0f, 0.35f, 0f), Quaternion.identity, new Vector3(0.95f, 0.7f, 1.25f)));
        b.Append(Primitives.UvSphere(0.6f, detail, (detail * 2) / 3, colour), Matrix4x4.TRS(new Vector3(0f, 1.25f, 0.55f), Quaternion.identity, Vector3.one));
        b.Frustum(new Vector3(0f, 0.6f, -1.0f), new Vector3(0f, 1.0f, -1.45f), 0.35f, 0.05f, colour, 6);
        b.Append(Primitives.UvSphere(0.3f, 6, 4, RidePalette.Orange), Matrix4x4.TRS(new Vector3(0f, 1.15f, 1.1f), Quaternion.identity, new Vector3(1.1f, 0.45f, 1.2f)));
        foreach (var x in new[] { -0.26f, 0.26f })
        {
            b.Ball(new Vector3(x, 1.45f, 0.98f), 0.11f, RidePalette.Rubber, 0);
            b.Append(Primitives.UvSphere(0.5f, 6, 4, RidePalette.Shade(colour, 0.9f)), Matrix4x4.TRS(new Vector3(x * 3.2f, 0.5f, -0.1f), Quaternion.identity, new Vector3(0.25f, 0.45f, 0.8f)));
        }
    }
}
