using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Holds one operation: sends "AddDamage" to everything inside a sphere.</summary>
public sealed class ChangeSplinePointScript : Behaviour
{
    public void ExplosionDamage(Vector3 center, float radius)
    {
        var hits = Physics.OverlapSphere(center, radius);
        for (var i = 0; i < hits.Length; i++)
        {
            hits[i].SendMessage("AddDamage");
        }
    }
}
