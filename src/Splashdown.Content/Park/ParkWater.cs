using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>A body of water the player swims in or a boat floats on: its surface is at y = 0.</summary>
internal sealed class ParkWater
{
    /// <summary>Its name ("WavePool", "LazyRiver", "Lake", "SlidePool2" ...).</summary>
    public string Name = "";

    /// <summary>The water volume: a trigger box tagged "enterWater" from the floor up to y = 0.</summary>
    public BoxCollider Volume = null!;

    /// <summary>The way-out zones at its steps: triggers tagged "ExitWater", each where a swimmer reaches the steps.</summary>
    public List<BoxCollider> WayOuts = new();

    /// <summary>Centre of the surface, at y = 0.</summary>
    public Vector3 Centre;

    /// <summary>Depth of the floor below the surface.</summary>
    public float Depth;

}
