/*
 * Builds the fallback material and the primitive meshes on first request and keeps them in this
 * world's fields, so later requests get the same instances and an edit to one reaches everyone
 * holding it.
 */
namespace Splashdown.Engine;

public sealed partial class RenderWorld
{
    private readonly Dictionary<PrimitiveType, Mesh> primitiveMeshes = new();
    private Material? defaultMaterial;

    /// <summary>The plain white lit material used when none is given.</summary>
    public Material DefaultMaterial => defaultMaterial ??= Material.Lit(Color.white, "Default");

    /// <summary>The shared mesh of a primitive shape, made once per host.</summary>
    public Mesh PrimitiveMesh(PrimitiveType kind)
    {
        if (!primitiveMeshes.TryGetValue(kind, out var mesh))
        {
            // A kind without its own arm becomes a cone, stored under that kind, so a new enum
            // member yields a cone, not an error, until it gets an arm.
            mesh = kind switch
            {
                PrimitiveType.Cube => Primitives.Box(Vector3.one),
                PrimitiveType.Sphere => Primitives.Sphere(0.5f, 1),
                PrimitiveType.Capsule => Primitives.Capsule(0.5f, 2f),
                PrimitiveType.Cylinder => Primitives.Cylinder(0.5f, 2f, 16),
                PrimitiveType.Plane => Primitives.Plane(10f, 10f, 10, 10),
                PrimitiveType.Quad => Primitives.Quad(),
                _ => Primitives.Cone(0.5f, 1f, 16),
            };
            primitiveMeshes[kind] = mesh;
        }
        return mesh;
    }
}
