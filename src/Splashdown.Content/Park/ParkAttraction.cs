using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// One attraction that moves or is ridden, standing at its anchor. <see cref="Root"/> is where the
/// later behaviour goes and what the gate, the radar and the cameras point at; <see cref="Model"/> is
/// its art, a child at the root's origin, so a stand-in is swapped for the real model without touching anything else.
/// </summary>
internal sealed class ParkAttraction
{
    /// <summary>The kind the park manager knows it by ("Swing", "SwingCorsel", "Elephant", "Horse", "Car", "Boat", "BumperCar"), or the lift's "Slide n".</summary>
    public string Kind = "";

    /// <summary>The attraction's own object, placed at its anchor.</summary>
    public GameObject Root = null!;

    /// <summary>The art under <see cref="Root"/>: the model, or a stand-in of its footprint until the model is built.</summary>
    public GameObject Model = null!;

    /// <summary>Whether <see cref="Model"/> is still a stand-in.</summary>
    public bool IsStandIn;

    /// <summary>Where the rider model is seated (a seat of the model, or a spot on the stand-in).</summary>
    public Transform Seat = null!;

    /// <summary>Its ticket gate; null for the bumper arena's AI cars.</summary>
    public ParkGate? Gate;
}
