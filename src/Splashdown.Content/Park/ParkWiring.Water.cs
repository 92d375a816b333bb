using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWiring
{
    /// <summary>Lift per unit of depth on the park's floating things: a ring or a ball of 1 kg floats a third under.</summary>
    public const float FloatingForce = 30f;

    /// <summary>
    /// Every body of water: its surface for swimmers and the boat (the game's trigger handler starts and ends
    /// swimming, so the volume does not), and buoyancy for what floats in it; swim rings on the wave pool
    /// and the lake.
    /// </summary>
    private void BuildWater()
    {
        foreach (var water in layout.Water)
        {
            var volume = water.Volume.gameObject;
            var surface = volume.AddComponent<WaterVolume>();
            surface.surfaceHeight = 0f;
            surface.drivesSwimming = false;
            volume.AddComponent<Water>().floatingForce = FloatingForce;
        }
        var wave = layout.Water.Find(w => w.Name == "WavePool")!;
        var lake = layout.Lake;
        var rings = new GameObject("SwimRings").transform;
        rings.SetParent(behaviour, false);
        (ParkWater Water, float X, float Z, int Colour)[] spots =
        [
            (wave, -7f, 3f, 0), (wave, 6f, -4f, 2), (wave, 12f, 5f, 4), (lake, -9f, 4f, 1), (lake, 8f, -6f, 3),
        ];
        var paint = Material.Lit(Color.white, "SwimRing");
        foreach (var (water, x, z, colour) in spots)
        {
            var ring = Shapes.Create("SwimRing", ParkMeshes.Get("swimring" + colour, () => Primitives.Torus(0.85f, 0.32f, 18, 8, ParkPalette.Accent(colour))), paint, rings);
            ring.transform.SetPositionAndRotation(water.Centre + new Vector3(x, 0.4f, z), Quaternion.Euler(0f, x * 13f, 0f));
            ring.AddComponent<BoxCollider>().size = new Vector3(2.2f, 0.6f, 2.2f);
            var body = ring.AddComponent<Rigidbody>();
            body.mass = 1f;
            body.drag = 1.6f;
            body.angularDrag = 2f;
        }
    }
}
