namespace Splashdown.Engine;

/// <summary>Two colliders touching (or overlapping, for triggers), tracked from step to step. Pooled.</summary>
internal sealed class ContactPair
{
    public long Key;

    /// <summary>The side with the lower collider id.</summary>
    public ColliderBinding A = null!;

    public ColliderBinding B = null!;

    /// <summary>The rigid body's object when it is not the collider's own (compound colliders hear events there too).</summary>
    public GameObject? BodyObjectA;

    public GameObject? BodyObjectB;

    /// <summary>The step that last found the pair touching.</summary>
    public int LastSeen;

    /// <summary>Enter has gone out; later steps report stay.</summary>
    public bool Entered;

    /// <summary>What A's object is told (about B), and what B's object is told (about A).</summary>
    public readonly Collision ForA = new();

    public readonly Collision ForB = new();
}
