using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// The ticket gate in front of one attraction: the booth, the zone the walking character enters to
/// be offered a ticket, where it is put back after the ride, and the ride's own camera.
/// </summary>
internal sealed class ParkGate
{
    /// <summary>The attraction kind the gate sells, as the park manager names it ("Swing", "Slide 2", "Boat" ...).</summary>
    public string Kind = "";

    /// <summary>The ticket booth (3 x 3 x 5), its window facing the path.</summary>
    public GameObject Booth = null!;

    /// <summary>The gate zone: a trigger box beside the booth, in front of the attraction's entrance.</summary>
    public BoxCollider Zone = null!;

    /// <summary>Where the walking character stands again after the ride, facing away from the attraction (for a lift: at the top).</summary>
    public Transform WalkOut = null!;

    /// <summary>The ride's camera, inactive until a ride starts; null for the vehicles, which the player's camera follows.</summary>
    public GameObject? Camera;

    /// <summary>The attraction the gate sells (the lift, the ride, the animal or the vehicle).</summary>
    public GameObject Attraction = null!;
}
