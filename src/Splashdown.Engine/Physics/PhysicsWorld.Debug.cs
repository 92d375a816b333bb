/*
 * Turns colliders as the solver holds them into flat outline records for drawing. Pending
 * structure changes are settled first, so each collider is on its right body before its shapes are
 * read. Convex parts are placed from the solver body's pose, not the transform's, so the two can
 * be seen apart while they differ.
 */
namespace Splashdown.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Appends an outline of every enabled collider's shapes to <paramref name="into"/> (meshes one per triangle).</summary>
    public void GetDebugShapes(List<DebugShape> into)
    {
        Resolve();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Kinematic is tested before activity, so a kinematic body is reported as such even
            // while inactive, and Sleeping is left for dynamic bodies.
            var state = c.Body is null ? DebugBodyState.Static
                : c.Body.Kinematic ? DebugBodyState.Kinematic
                : c.Body.Body.IsActive ? DebugBodyState.Dynamic : DebugBodyState.Sleeping;
            for (var s = 0; s < c.Shapes.Count; s++)
            {
                var shape = c.Shapes[s];
                var body = shape.RigidBody;
                if (body is null)
                {
                    continue;
                }
                if (shape is ConvexPart part)
                {
                    var bp = body.Position.ToEngine();
                    var bq = body.Orientation.ToEngine();
                    var kind = part.Kind switch
                    {
                        ColliderKind.Sphere => DebugShapeKind.Sphere,
                        ColliderKind.Capsule => DebugShapeKind.Capsule,
                        _ => DebugShapeKind.Box,
                    };
                    into.Add(new DebugShape(kind, bp + (bq * part.LocalPosition), bq * part.LocalRotation, part.Dimensions, default, default, default, c.IsTrigger, state));
                }
                else if (shape is MeshPart triangle)
                {
                    triangle.GetWorldVertices(out var a, out var b, out var cc);
                    // The corners are already in world space, so the position and rotation slots
                    // stay neutral.
                    into.Add(new DebugShape(DebugShapeKind.Triangle, default, Quaternion.identity, default, a.ToEngine(), b.ToEngine(), cc.ToEngine(), c.IsTrigger, state));
                }
            }
        }
    }
}
