namespace Splashdown.Engine;

/// <summary>
/// The lighting, fog and sky of the loaded scene (what <see cref="RenderSettings"/> reads and writes).
/// Every scene load starts again from these sunny defaults.
/// </summary>
public sealed class SceneLighting
{
    /// <summary>Light from the sky on surfaces facing up.</summary>
    public Color ambientLight = new(0.5f, 0.58f, 0.72f, 1f);

    /// <summary>Light bounced from the ground on surfaces facing down.</summary>
    public Color ambientGroundColor = new(0.42f, 0.39f, 0.34f, 1f);

    /// <summary>Multiplies both ambient colours.</summary>
    public float ambientIntensity = 1f;

    /// <summary>Whether fog is drawn.</summary>
    public bool fog = true;

    /// <summary>Colour of the fog.</summary>
    public Color fogColor = new(0.78f, 0.9f, 0.98f, 1f);

    /// <summary>How the fog thickens with distance.</summary>
    public FogMode fogMode = FogMode.Linear;

    /// <summary>Linear fog start in metres.</summary>
    public float fogStartDistance = 80f;

    /// <summary>Linear fog end in metres.</summary>
    public float fogEndDistance = 420f;

    /// <summary>Exponential fog density per metre.</summary>
    public float fogDensity = 0.004f;

    /// <summary>Sky colour straight up.</summary>
    public Color skyTopColor = new(0.2f, 0.52f, 0.92f, 1f);

    /// <summary>Sky colour at the horizon.</summary>
    public Color skyHorizonColor = new(0.74f, 0.89f, 1f, 1f);

    /// <summary>Colour below the horizon, where no ground covers it.</summary>
    public Color skyGroundColor = new(0.55f, 0.72f, 0.8f, 1f);

    /// <summary>How much of the sky the clouds cover, 0 (clear) to 1 (overcast).</summary>
    public float cloudCoverage = 0.45f;

    /// <summary>Cloud drift in metres per second along x and z.</summary>
    public Vector2 cloudWind = new(3f, 1.5f);

    /// <summary>The light used as the sun; null uses the first enabled light.</summary>
    public Light? sun;

    /// <summary>Sun direction used when the scene has no light (pointing down from the south-east).</summary>
    public Vector3 defaultSunDirection = new Vector3(-0.45f, -0.8f, 0.4f).normalized;
}
