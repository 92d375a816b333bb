using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Splashdown.Engine;

public sealed partial class PhysicsWorld
{
    // The solver makes its contact records, islands and each body's list of touching bodies the first
    // time it needs them; a race that reaches a new high of contacts would allocate in the middle of
    // play. Two hundred contacts and sixty-four islands cover the race and the park with room to spare.
    private const int PrewarmedArbiters = 256;
    private const int PrewarmedIslands = 64;

    /// <summary>Fills the solver's pools of contact records and islands; returns the anchor for <see cref="PrewarmConnections"/>.</summary>
    private Jitter2.Dynamics.RigidBody PrewarmSolver()
    {
        var scratch = new Jitter2.Dynamics.RigidBody[PrewarmedIslands];
        for (var i = 0; i < scratch.Length; i++)
        {
            scratch[i] = world.CreateRigidBody();
        }
        // Ids above any the world hands out to shapes, so no scratch record can meet a real pair. The
        // records hold no contact point, so one step finds them all broken, as a racer leaving a stretch of
        // slide breaks its own, and hands them back to the pool; its list of broken records grows with it.
        for (var i = 0; i < PrewarmedArbiters; i++)
        {
            world.GetOrCreateArbiter(ulong.MaxValue - (ulong)i, ulong.MaxValue, scratch[0], scratch[1], out _);
        }
        world.Step(TimeState.DefaultFixedStep, multiThread: false);
        foreach (var body in scratch)
        {
            world.Remove(body);
        }
        var anchor = world.CreateRigidBody();
        anchor.MotionType = MotionType.Kinematic;
        anchor.AffectedByGravity = false;
        return anchor;
    }

    /// <summary>
    /// Links a new body to the anchor and lets it go at once, which leaves the body's list of touching
    /// bodies with room for a few, as its first bump against another moving body would.
    /// </summary>
    private void PrewarmConnections(Jitter2.Dynamics.RigidBody body)
    {
        var link = world.CreateConstraint<BallSocket>(body, connectionAnchor);
        world.Remove(link);
    }
}
