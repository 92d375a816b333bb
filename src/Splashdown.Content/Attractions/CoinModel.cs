using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// A park coin, about 1.1 across: a thick gold disc with a raised rim and a star on both faces, which reads
/// as a coin from any side while it spins. The root is the coin's middle and is turned so its local +z
/// points up (<see cref="UprightRotation"/>): a spin about its own z (or back) axis turns it about the
/// vertical. The root is tagged "coin" and carries the coin's renderer and a trigger <see cref="BoxCollider"/>
/// that holds the coin whichever way it has turned. Its first child, "PickupEffect", a burst of stars, starts
/// hidden and plays each time it is shown.
/// </summary>
public static class CoinModel
{
    /// <summary>The tag every coin carries.</summary>
    public const string Tag = "coin";

    /// <summary>The effect shown when the coin is taken, the root's first child.</summary>
    public const string PickupEffect = "PickupEffect";

    /// <summary>Radius of the coin's face.</summary>
    public const float Radius = 0.55f;

    private const float Thickness = 0.16f;

    /// <summary>The root's rotation relative to the ground it stands over: local +z up.</summary>
    public static Quaternion UprightRotation { get; } = Quaternion.Euler(-90f, 0f, 0f);

    /// <summary>
    /// Builds a coin under <paramref name="parent"/>, its middle at the parent's origin turned by <see cref="UprightRotation"/>,
    /// and returns it ("Coin"). Works inside <see cref="Template.Create"/> too.
    /// </summary>
    public static GameObject Create(Transform? parent = null)
    {
        var coin = new GameObject("Coin") { tag = Tag };
        var t = coin.transform;
        if (parent is not null)
        {
            t.SetParent(parent, false);
        }
        t.localRotation = UprightRotation;
        ModelParts.Draw(coin, MeshCache.Get("Coin", BuildCoin), AttractionMaterials.Gold);
        var trigger = coin.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // The coin turns about its z, so the box is as wide as the coin both ways across it.
        trigger.size = new Vector3(Radius * 2f, Radius * 2f, Radius * 2f);

        var stars = ParticlePresets.Stars(Vector3.zero, t);
        stars.name = PickupEffect;
        stars.transform.localRotation = Quaternion.Inverse(UprightRotation);
        stars.loop = false;
        stars.duration = 0.4f;
        stars.emissionRate = 0f;
        stars.bursts = [new ParticleBurst(0f, 14)];
        stars.maxParticles = 16;
        stars.shapeRadius = Radius;
        stars.startSpeed = new ParticleRange(1.5f, 3f);
        stars.stopAction = ParticleStopAction.None;
        stars.simulationSpace = ParticleSimulationSpace.World;
        stars.gameObject.SetActive(false);
        return coin;
    }

    private static Mesh BuildCoin()
    {
        var b = new MeshBuilder();
        var gold = Color.FromHex("#FFC83D");
        var rim = Color.FromHex("#FFE07A");
        var deep = Color.FromHex("#E59A12");
        // The disc lies across the local y axis: its faces look along ±y, the spin axis is z.
        b.Append(Primitives.Cylinder(Radius, Thickness, 20, rim), null);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(Primitives.Cylinder(Radius * 0.8f, 0.04f, 20, gold), Matrix4x4.Translate(new Vector3(0f, side * Thickness * 0.5f, 0f)));
            var star = Primitives.Extrude(Primitives.StarOutline(5, Radius * 0.55f, Radius * 0.24f), 0.05f, deep, deep);
            // The outline is drawn in x/z after turning it flat; point the star up the spin axis on both faces.
            b.Append(star, Matrix4x4.TRS(new Vector3(0f, side * ((Thickness * 0.5f) + 0.03f), 0f), Quaternion.Euler(side * 90f, 0f, side < 0f ? 180f : 0f), Vector3.one));
        }
        return b.ToMesh("Coin");
    }
}
