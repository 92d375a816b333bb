/*
 * Turns physics callbacks into text that tests can count and search. Each hook appends the phase,
 * a space and the other object's name, so the lines stand in the order the calls arrived. The two
 * enter hooks then run the optional callback, which finds the new line, and for a collision the
 * copied record, already stored.
 */
namespace Splashdown.Engine.Tests.Physics;

/// <summary>Writes the contact hooks it receives as "Phase other" lines; optionally acts inside one.</summary>
internal sealed class ContactLog : Engine.Behaviour
{
    internal readonly List<string> Lines = new();
    internal readonly List<Collision> Collisions = new();
    internal Action<ContactLog, Collider>? OnEnter;

    /// <summary>
    /// The whole line must match, so counting "CollisionEnter Ghost" leaves out "CollisionStay
    /// Ghost"; a line that was never logged gives 0.
    /// </summary>
    internal int Count(string line) => Lines.FindAll(l => l == line).Count;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Lines.Add("TriggerEnter " + other.name);
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerStay(Collider other) => Lines.Add("TriggerStay " + other.name);

    protected internal override void OnTriggerExit(Collider other) => Lines.Add("TriggerExit " + other.name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Lines.Add("CollisionEnter " + collision.gameObject.name);
        // Copied before the callback runs, so nothing the callback does to the engine can alter
        // the stored values first.
        Collisions.Add(Snapshot(collision));
        OnEnter?.Invoke(this, collision.collider);
    }

    protected internal override void OnCollisionStay(Collision collision) => Lines.Add("CollisionStay " + collision.gameObject.name);

    protected internal override void OnCollisionExit(Collision collision) => Lines.Add("CollisionExit " + collision.gameObject.name);

    // The engine reuses collision records, so keep a copy of what the enter hook saw.
    private static Collision Snapshot(Collision c)
    {
        var copy = new Collision { collider = c.collider, relativeVelocity = c.relativeVelocity };
        foreach (var p in c.contacts)
        {
            copy.AddContact(p);
        }
        return copy;
    }
}
