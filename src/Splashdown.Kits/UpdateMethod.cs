namespace Splashdown.Kits;

/// <summary>Which hook a mover does its work in.</summary>
public enum UpdateMethod
{
    /// <summary>Once per frame, in game time.</summary>
    Update,

    /// <summary>Once per physics step, before the step is simulated (bodies moved by physics).</summary>
    FixedUpdate,

    /// <summary>Once per frame after every update (sees this frame's moves).</summary>
    LateUpdate,
}
