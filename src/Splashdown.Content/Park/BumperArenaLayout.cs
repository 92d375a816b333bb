using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>The bumper-car arena: its floor, the walls the cars bounce off, the cars' spawn points and the zone at its entrance.</summary>
internal sealed class BumperArenaLayout
{
    /// <summary>The driving floor (a solid box), its top just above the ground.</summary>
    public BoxCollider Floor = null!;

    /// <summary>The padded walls round the floor.</summary>
    public List<BoxCollider> Walls = new();

    /// <summary>Spawn poses of the four AI cars, facing into the arena.</summary>
    public Transform[] AiSpawns = [];

    /// <summary>The player's car.</summary>
    public ParkAttraction PlayerCar = null!;

    /// <summary>The arena zone: a trigger over the floor and its entrance.</summary>
    public BoxCollider Zone = null!;

    /// <summary>What the zone shows when the player first walks in: the strings of lights over the floor, hidden until then.</summary>
    public GameObject Lights = null!;
}
