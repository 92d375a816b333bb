using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Splashdown.Engine;

/// <summary>
/// Contacts between a sphere collider and one mesh triangle, found in closed form. The solver's general
/// convex test costs about a microsecond a pair, and a rider on a slide meets a dozen triangles each step.
/// </summary>
internal static class SphereMeshContact
{
    // Closer than this, the centre sits on the triangle and the face's own normal is the only sound direction.
    private const float MinimumDistance = 1e-6f;

    // Sine of the fold across an edge above which it counts as a ridge rather than flat or a hollow.
    private const float RidgeBend = 1e-4f;

    // Within about 2.5 degrees of the face normal a contact past a flat edge is taken as on the face.
    private const float FlatCosine = 0.999f;

    /// <summary>
    /// Settles the pair when it is a sphere against a mesh triangle: registers the contact when they touch
    /// and returns true; returns false for any other pair, which the solver then tests as usual.
    /// </summary>
    public static bool TryCollide(World world, RigidBodyShape first, RigidBodyShape second)
    {
        ConvexPart sphere;
        MeshPart triangle;
        if (first is MeshPart t1)
        {
            if (second is not ConvexPart { Kind: ColliderKind.Sphere } s2)
            {
                return false;
            }
            triangle = t1;
            sphere = s2;
        }
        else if (second is MeshPart t2)
        {
            if (first is not ConvexPart { Kind: ColliderKind.Sphere } s1)
            {
                return false;
            }
            triangle = t2;
            sphere = s1;
        }
        else
        {
            return false;
        }
        var bodyA = triangle.RigidBody;
        var bodyB = sphere.RigidBody;
        if (bodyA is null || bodyB is null)
        {
            return false;
        }
        // Most pairs in a settled scene sleep: nothing to do for them.
        if (!bodyA.IsActive && !bodyB.IsActive)
        {
            return true;
        }
        // Swept bodies need the solver's own test, which looks ahead along their motion.
        if (bodyA.EnableCcd || bodyB.EnableCcd)
        {
            return false;
        }
        if (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic)
        {
            return true;
        }
        // The solver keys its contacts by shape id, lower first; keep to that so the two never disagree.
        RigidBodyShape a = triangle, b = sphere;
        if (sphere.ShapeId < triangle.ShapeId)
        {
            (a, b) = (b, a);
            (bodyA, bodyB) = (bodyB, bodyA);
        }

        var sphereBody = sphere.RigidBody!;
        var centre = sphereBody.Position + JVector.Transform(sphere.Translation, sphereBody.Orientation);
        var radius = sphere.Dimensions.x;
        triangle.GetWorldVertices(out var v0, out var v1, out var v2);
        var face = JVector.Cross(v1 - v0, v2 - v0);
        var faceLength = face.Length();
        if (faceLength < 1e-12f)
        {
            return false;
        }
        face *= 1f / faceLength;
        var height = JVector.Dot(centre - v0, face);
        if (height <= 0f || height >= radius)
        {
            // Behind the face (met from inside the slide) or clear of its plane.
            return true;
        }
        var closest = ClosestPoint(centre, v0, v1, v2, out var feature);
        var offset = centre - closest;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared >= radius * radius)
        {
            return true;
        }
        var distance = MathF.Sqrt(distanceSquared);
        var up = face;
        if (feature != Feature.Face && distance >= MinimumDistance)
        {
            up = offset * (1f / distance);
            var keep = feature switch
            {
                Feature.Corner0 => SmoothEdge(triangle, Feature.Edge01, face, ref up) && SmoothEdge(triangle, Feature.Edge02, face, ref up),
                Feature.Corner1 => SmoothEdge(triangle, Feature.Edge01, face, ref up) && SmoothEdge(triangle, Feature.Edge12, face, ref up),
                Feature.Corner2 => SmoothEdge(triangle, Feature.Edge02, face, ref up) && SmoothEdge(triangle, Feature.Edge12, face, ref up),
                _ => SmoothEdge(triangle, feature, face, ref up),
            };
            if (!keep)
            {
                return true;
            }
        }
        var onSphere = centre - (up * radius);

        // The contact pushes the second shape along the normal.
        JVector pA, pB, normal;
        if (ReferenceEquals(a, triangle))
        {
            pA = closest;
            pB = onSphere;
            normal = up;
        }
        else
        {
            pA = onSphere;
            pB = closest;
            normal = -up;
        }
        world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, in pA, in pB, in normal);
        return true;
    }

    private enum Feature
    {
        Face,
        Edge01,
        Edge02,
        Edge12,
        Corner0,
        Corner1,
        Corner2,
    }

    /// <summary>The mesh triangle across the given edge, or -1 on the mesh's border.</summary>
    private static int NeighbourAcross(MeshPart triangle, Feature edge)
    {
        var t = triangle.Mesh.Indices[triangle.Index];
        return edge switch
        {
            Feature.Edge01 => t.NeighborC,
            Feature.Edge02 => t.NeighborB,
            _ => t.NeighborA,
        };
    }

    /// <summary>
    /// Keeps a sphere's touch on a shared edge from snagging: over a ridge the rounded normal stands while it
    /// lies between the two faces' normals; anywhere else the neighbour's own face contact holds the sphere,
    /// so this one is dropped, unless the sphere sits right over the edge, where the face normal serves.
    /// The mesh's border keeps the rounded normal. Returns false to drop the contact.
    /// </summary>
    private static bool SmoothEdge(MeshPart triangle, Feature edge, in JVector face, ref JVector up)
    {
        var neighbour = NeighbourAcross(triangle, edge);
        if (neighbour < 0)
        {
            return true;
        }
        var mesh = triangle.Mesh;
        var t = mesh.Indices[neighbour];
        var vertices = mesh.Vertices;
        var local = JVector.Cross(vertices[t.IndexB] - vertices[t.IndexA], vertices[t.IndexC] - vertices[t.IndexA]);
        var other = JVector.Transform(local, triangle.RigidBody!.Orientation);
        var otherLength = other.Length();
        if (otherLength < 1e-12f)
        {
            return true;
        }
        other *= 1f / otherLength;
        var across = up - (face * JVector.Dot(up, face));
        var acrossLength = across.Length();
        if (acrossLength < 1e-6f)
        {
            up = face;
            return true;
        }
        across *= 1f / acrossLength;
        var bend = JVector.Dot(other, across);
        var cos = JVector.Dot(up, face);
        if (bend > RidgeBend)
        {
            // Ridge: compare the contact's tilt across the edge with the neighbour face's.
            return (acrossLength * JVector.Dot(other, face)) - (cos * bend) <= 1e-6f;
        }
        if (cos >= FlatCosine)
        {
            up = face;
            return true;
        }
        return false;
    }

    /// <summary>The point of triangle v0 v1 v2 nearest <paramref name="p"/>, and the feature it lies on.</summary>
    private static JVector ClosestPoint(in JVector p, in JVector v0, in JVector v1, in JVector v2, out Feature feature)
    {
        feature = Feature.Corner0;
        var e01 = v1 - v0;
        var e02 = v2 - v0;
        var d0 = p - v0;
        var s1 = JVector.Dot(e01, d0);
        var s2 = JVector.Dot(e02, d0);
        if (s1 <= 0f && s2 <= 0f)
        {
            return v0;
        }
        var d1 = p - v1;
        var s3 = JVector.Dot(e01, d1);
        var s4 = JVector.Dot(e02, d1);
        if (s3 >= 0f && s4 <= s3)
        {
            feature = Feature.Corner1;
            return v1;
        }
        var c2 = (s1 * s4) - (s3 * s2);
        if (c2 <= 0f && s1 >= 0f && s3 <= 0f)
        {
            feature = Feature.Edge01;
            return v0 + (e01 * (s1 / (s1 - s3)));
        }
        var d2 = p - v2;
        var s5 = JVector.Dot(e01, d2);
        var s6 = JVector.Dot(e02, d2);
        if (s6 >= 0f && s5 <= s6)
        {
            feature = Feature.Corner2;
            return v2;
        }
        var c1 = (s5 * s2) - (s1 * s6);
        if (c1 <= 0f && s2 >= 0f && s6 <= 0f)
        {
            feature = Feature.Edge02;
            return v0 + (e02 * (s2 / (s2 - s6)));
        }
        var c0 = (s3 * s6) - (s5 * s4);
        if (c0 <= 0f && (s4 - s3) >= 0f && (s5 - s6) >= 0f)
        {
            feature = Feature.Edge12;
            return v1 + ((v2 - v1) * ((s4 - s3) / ((s4 - s3) + (s5 - s6))));
        }
        feature = Feature.Face;
        var scale = 1f / (c0 + c1 + c2);
        return v0 + (e01 * (c1 * scale)) + (e02 * (c2 * scale));
    }
}
