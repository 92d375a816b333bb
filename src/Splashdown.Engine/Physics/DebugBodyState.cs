namespace Splashdown.Engine;

/// <summary>What kind of body a debug outline belongs to, for its colour.</summary>
public enum DebugBodyState
{
    Static,
    Kinematic,
    Dynamic,
    Sleeping,
}
