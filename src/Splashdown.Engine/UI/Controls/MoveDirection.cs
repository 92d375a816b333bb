namespace Splashdown.Engine;

/// <summary>A direction of focus navigation on screen: up is toward the top of the window.</summary>
public enum MoveDirection
{
    /// <summary>Toward the left edge.</summary>
    Left,

    /// <summary>Toward the top edge.</summary>
    Up,

    /// <summary>Toward the right edge.</summary>
    Right,

    /// <summary>Toward the bottom edge.</summary>
    Down,
}
