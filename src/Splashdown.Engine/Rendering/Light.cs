namespace Splashdown.Engine;

/// <summary>The sun: a directional light shining along its transform's +z. The first enabled one lights the scene.</summary>
public sealed class Light : Behaviour
{
    /// <summary>Sunlight colour.</summary>
    public Color color = new(1f, 0.95f, 0.86f, 1f);

    /// <summary>Brightness multiplier; 1 is a clear midday.</summary>
    public float intensity = 0.9f;

    /// <summary>Shadows thrown by this light on presets that draw them.</summary>
    public LightShadows shadows = LightShadows.Soft;

    /// <summary>Shadow darkness, 0 (none) to 1 (black).</summary>
    public float shadowStrength = 0.55f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 direction => transform.forward;

    /// <inheritdoc/>
    protected internal override void OnEnable() => RenderWorld.Of(gameObject.Registry.Host).Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => RenderWorld.Of(gameObject.Registry.Host).Unregister(this);
}
