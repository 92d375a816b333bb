namespace Splashdown.Engine;

/// <summary>One hook call owed to both sides of a pair after a step.</summary>
internal readonly record struct ContactEvent(ContactPair Pair, ContactPhase Phase, bool Trigger);
