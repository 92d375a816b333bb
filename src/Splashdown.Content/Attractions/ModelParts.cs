using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>Makes the named parts of attraction models: drawn parts, empty points and rider seats.</summary>
internal static class ModelParts
{
    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="mesh"/>, at a local placement.</summary>
    public static GameObject Drawn(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = Shapes.Create(name, mesh, material, parent);
        go.transform.SetLocalPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="mesh"/> at its origin.</summary>
    public static GameObject Drawn(Transform parent, string name, Mesh mesh, Material material) =>
        Drawn(parent, name, mesh, material, Vector3.zero, Quaternion.identity);

    /// <summary>Adds a mesh and a renderer to <paramref name="go"/> itself.</summary>
    public static void Draw(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    /// <summary>An empty child of <paramref name="parent"/> at a local placement.</summary>
    public static Transform Point(Transform parent, string name, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.SetLocalPositionAndRotation(position, rotation);
        return go.transform;
    }

    public static Transform Point(Transform parent, string name, Vector3 position) => Point(parent, name, position, Quaternion.identity);

    /// <summary>
    /// A seat on the cushion at <paramref name="position"/> (facing the rider's forward by <paramref name="rotation"/>),
    /// with a root per character below it and the four IK targets of <paramref name="grip"/>.
    /// </summary>
    public static Transform Seat(Transform parent, Vector3 position, Quaternion rotation, Grip grip, string name = RiderPoints.Seat)
    {
        var seat = Point(parent, name, position, rotation);
        for (var c = 0; c < CharacterFactory.Count; c++)
        {
            Point(seat, CharacterFactory.GetName(c), new Vector3(0f, -RiderPoints.SeatedBottom(c), 0f));
        }
        Point(seat, RiderPoints.LeftHand, grip.LeftHand, grip.LeftHandRotation);
        Point(seat, RiderPoints.RightHand, grip.RightHand, grip.RightHandRotation);
        Point(seat, RiderPoints.LeftFoot, grip.LeftFoot, grip.LeftFootRotation);
        Point(seat, RiderPoints.RightFoot, grip.RightFoot, grip.RightFootRotation);
        return seat;
    }
}
