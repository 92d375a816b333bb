namespace Splashdown.Engine;

/// <summary>The analogue inputs of a gamepad: two sticks (-1..1, right and up positive) and two triggers (0..1).</summary>
public enum PadAxis
{
    /// <summary>The left stick across, right positive.</summary>
    LeftX,

    /// <summary>The left stick up and down, up positive.</summary>
    LeftY,

    /// <summary>The right stick across, right positive.</summary>
    RightX,

    /// <summary>The right stick up and down, up positive.</summary>
    RightY,

    /// <summary>The left trigger, 0 released to 1 fully pulled.</summary>
    LeftTrigger,

    /// <summary>The right trigger, 0 released to 1 fully pulled.</summary>
    RightTrigger,
}
