namespace Splashdown.Engine;

public sealed partial class RenderWorld
{
    private readonly Dictionary<ParticleSprite, Texture2D> sprites = new();

    /// <summary>Particles alive across every system (the quality preset caps it).</summary>
    public int LiveParticles { get; internal set; }

    /// <summary>The built-in picture <paramref name="sprite"/>, made once per host.</summary>
    public Texture2D Sprite(ParticleSprite sprite)
    {
        if (!sprites.TryGetValue(sprite, out var t))
        {
            sprites[sprite] = t = TextureFactory.ParticleSprite(sprite);
        }
        return t;
    }

    private void SimulateParticles(float dt)
    {
        for (var i = particleSystems.Count - 1; i >= 0; i--)
        {
            // Stepping may disable or destroy the system (its stop action), which edits the list.
            if (i < particleSystems.Count)
            {
                particleSystems[i].Step(dt);
            }
        }
        stats.particles = LiveParticles;
    }
}
