namespace Splashdown.Engine;

/// <summary>A world-space line for the debug view.</summary>
public readonly record struct DebugLine(Vector3 from, Vector3 to, Color color);
