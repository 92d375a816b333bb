namespace Splashdown.Engine;

/// <summary>
/// Scripts' door to the physics of the running host: gravity, the layer collision matrix, ray casts,
/// sphere and capsule casts and overlap queries. Queries see bodies as the last physics step left them, and colliders added since at
/// their transforms; <see cref="SyncTransforms"/> pushes later transform moves in first.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Layers a query looks at when it does not say.</summary>
    public const int DefaultRaycastLayers = AllLayers;

    /// <summary>Acceleration of gravity in m/s² (0, -9.81, 0 unless changed); kept for the whole run.</summary>
    public static Vector3 gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>Whether queries report trigger colliders when they pass <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public static bool queriesHitTriggers
    {
        get => PhysicsWorld.Current.QueriesHitTriggers;
        set => PhysicsWorld.Current.QueriesHitTriggers = value;
    }

    /// <summary>Stops (or restores) collisions, contacts and trigger events between two layers, for the rest of the run.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        PhysicsWorld.Current.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>True when the two layers were set to ignore each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsWorld.Current.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Moves bodies and colliders to their transforms now instead of at the next step (kinematic bodies still wait).</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.SyncTransforms();

    /// <summary>True when the ray hits a collider within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Casts a ray and reports the nearest hit; colliders the ray starts inside are not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>True when something lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>The nearest hit on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        return PhysicsWorld.Current.Raycast(start, d, out hitInfo, d.magnitude, layerMask, queryTriggerInteraction);
    }

    /// <summary>Every collider on the ray, nearest first (allocates the array).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction).ToArray();

    /// <summary>Every collider on the ray, nearest first, into <paramref name="results"/>; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var hits = PhysicsWorld.Current.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        var n = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>Colliders touching or inside the sphere (allocates the array).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.OverlapSphere(position, radius, layerMask, queryTriggerInteraction).ToArray();

    /// <summary>Colliders touching the sphere, into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CopyOut(PhysicsWorld.Current.OverlapSphere(position, radius, layerMask, queryTriggerInteraction), results);

    /// <summary>True when any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.OverlapSphere(position, radius, layerMask, queryTriggerInteraction).Count > 0;

    /// <summary>Colliders touching an axis-aligned box of <paramref name="halfExtents"/> (allocates the array).</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.identity);

    /// <summary>Colliders touching a box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/> (allocates the array).</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction).ToArray();

    /// <summary>Colliders touching the box, into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CopyOut(PhysicsWorld.Current.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction), results);

    /// <summary>
    /// Moves a sphere of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/>
    /// and reports the first collider it meets within <paramref name="maxDistance"/> metres: the point met, the
    /// surface normal there and how far the centre travelled. A sphere that starts touching or inside a collider
    /// meets it at distance 0 (the normal the way out) only when it moves into it; one leaving or sliding along it
    /// is not stopped. Mesh triangles are met from the front only.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Every collider the moving sphere of <see cref="SphereCast"/> meets (its first meeting with each), nearest
    /// first, into <paramref name="results"/>; returns how many were written. Allocates nothing.
    /// </summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CopyOut(PhysicsWorld.Current.SphereCastAll(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction), results);

    /// <summary>
    /// Moves a capsule along <paramref name="direction"/>: <paramref name="point1"/> and <paramref name="point2"/> are
    /// the centres of its two end spheres of <paramref name="radius"/>. Reports the first collider met within
    /// <paramref name="maxDistance"/> metres, with the same rules as <see cref="SphereCast"/>.
    /// </summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.CapsuleCast(point1, point2, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the moving capsule of <see cref="CapsuleCast"/> meets, nearest first, into <paramref name="results"/>; returns how many were written. Allocates nothing.</summary>
    public static int CapsuleCastNonAlloc(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CopyOut(PhysicsWorld.Current.CapsuleCastAll(point1, point2, radius, direction, maxDistance, layerMask, queryTriggerInteraction), results);

    /// <summary>True when any collider touches the capsule whose end spheres of <paramref name="radius"/> sit at the two points.</summary>
    public static bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Current.OverlapCapsule(point1, point2, radius, layerMask, queryTriggerInteraction).Count > 0;

    /// <summary>Colliders touching the capsule, into <paramref name="results"/>; returns how many were written. Allocates nothing.</summary>
    public static int OverlapCapsuleNonAlloc(Vector3 point1, Vector3 point2, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CopyOut(PhysicsWorld.Current.OverlapCapsule(point1, point2, radius, layerMask, queryTriggerInteraction), results);

    /// <summary>
    /// The shortest move that takes the capsule (end spheres of <paramref name="radius"/> at the two points) out of
    /// <paramref name="collider"/>: a unit <paramref name="direction"/> and a <paramref name="distance"/> in metres.
    /// False, with a zero move, when they do not overlap. A mesh answers for its deepest triangle met from the front.
    /// </summary>
    public static bool ComputePenetration(Vector3 point1, Vector3 point2, float radius, Collider collider, out Vector3 direction, out float distance) =>
        PhysicsWorld.Current.ComputePenetration(point1, point2, radius, collider, out direction, out distance);

    private static int CopyOut(List<Collider> found, Collider[] results)
    {
        var n = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, n);
        return n;
    }

    private static int CopyOut(List<RaycastHit> found, RaycastHit[] results)
    {
        var n = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, n);
        return n;
    }
}
