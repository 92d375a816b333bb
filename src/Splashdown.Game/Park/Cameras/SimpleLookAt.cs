using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Keeps its object turned toward the rider model the player is shown as on a ride.</summary>
public sealed class SimpleLookAt : Behaviour
{
    protected override void Update()
    {
        var rider = GameManagerScript.instance?.FakeCharacter;
        if (rider is not null)
        {
            transform.LookAt(rider.transform);
        }
    }
}
