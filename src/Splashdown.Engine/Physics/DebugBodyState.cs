namespace Splashdown.Engine;

/// <summary>What kind of body a debug outline belongs to, for its colour.</summary>
public enum DebugBodyState
{
    /// <summary>A collider without a rigid body.</summary>
    Static,

    /// <summary>A kinematic body, moved by its transform.</summary>
    Kinematic,

    /// <summary>A dynamic body, awake.</summary>
    Dynamic,

    /// <summary>A dynamic body the solver has put to sleep.</summary>
    Sleeping,
}
