namespace Splashdown.Engine;

/// <summary>Lighting, fog and sky of the current scene; reset to sunny defaults when a scene loads.</summary>
public static class RenderSettings
{
    private static SceneLighting State => RenderWorld.Current.Lighting;

    /// <summary>Light from the sky on surfaces facing up.</summary>
    public static Color ambientLight
    {
        get => State.ambientLight;
        set => State.ambientLight = value;
    }

    /// <summary>Light bounced from the ground on surfaces facing down.</summary>
    public static Color ambientGroundColor
    {
        get => State.ambientGroundColor;
        set => State.ambientGroundColor = value;
    }

    /// <summary>Multiplies both ambient colours.</summary>
    public static float ambientIntensity
    {
        get => State.ambientIntensity;
        set => State.ambientIntensity = value;
    }

    /// <summary>Whether fog is drawn.</summary>
    public static bool fog
    {
        get => State.fog;
        set => State.fog = value;
    }

    /// <summary>Colour of the fog.</summary>
    public static Color fogColor
    {
        get => State.fogColor;
        set => State.fogColor = value;
    }

    /// <summary>How the fog thickens with distance.</summary>
    public static FogMode fogMode
    {
        get => State.fogMode;
        set => State.fogMode = value;
    }

    /// <summary>Linear fog start in metres.</summary>
    public static float fogStartDistance
    {
        get => State.fogStartDistance;
        set => State.fogStartDistance = value;
    }

    /// <summary>Linear fog end in metres.</summary>
    public static float fogEndDistance
    {
        get => State.fogEndDistance;
        set => State.fogEndDistance = value;
    }

    /// <summary>Exponential fog density per metre.</summary>
    public static float fogDensity
    {
        get => State.fogDensity;
        set => State.fogDensity = value;
    }

    /// <summary>Sky colour straight up.</summary>
    public static Color skyTopColor
    {
        get => State.skyTopColor;
        set => State.skyTopColor = value;
    }

    /// <summary>Sky colour at the horizon.</summary>
    public static Color skyHorizonColor
    {
        get => State.skyHorizonColor;
        set => State.skyHorizonColor = value;
    }

    /// <summary>Colour below the horizon, where no ground covers it.</summary>
    public static Color skyGroundColor
    {
        get => State.skyGroundColor;
        set => State.skyGroundColor = value;
    }

    /// <summary>How much of the sky the clouds cover, 0 (clear) to 1 (overcast); set values are clamped.</summary>
    public static float cloudCoverage
    {
        get => State.cloudCoverage;
        set => State.cloudCoverage = Mathf.Clamp01(value);
    }

    /// <summary>Cloud drift in metres per second along x and z.</summary>
    public static Vector2 cloudWind
    {
        get => State.cloudWind;
        set => State.cloudWind = value;
    }

    /// <summary>The light used as the sun; null uses the first enabled light.</summary>
    public static Light? sun
    {
        get => State.sun;
        set => State.sun = value;
    }
}
