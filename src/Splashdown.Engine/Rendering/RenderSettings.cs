namespace Splashdown.Engine;

/// <summary>Lighting, fog and sky of the current scene; reset to sunny defaults when a scene loads.</summary>
public static class RenderSettings
{
    private static SceneLighting State => RenderWorld.Current.Lighting;

    public static Color ambientLight
    {
        get => State.ambientLight;
        set => State.ambientLight = value;
    }

    public static Color ambientGroundColor
    {
        get => State.ambientGroundColor;
        set => State.ambientGroundColor = value;
    }

    public static float ambientIntensity
    {
        get => State.ambientIntensity;
        set => State.ambientIntensity = value;
    }

    public static bool fog
    {
        get => State.fog;
        set => State.fog = value;
    }

    public static Color fogColor
    {
        get => State.fogColor;
        set => State.fogColor = value;
    }

    public static FogMode fogMode
    {
        get => State.fogMode;
        set => State.fogMode = value;
    }

    public static float fogStartDistance
    {
        get => State.fogStartDistance;
        set => State.fogStartDistance = value;
    }

    public static float fogEndDistance
    {
        get => State.fogEndDistance;
        set => State.fogEndDistance = value;
    }

    public static float fogDensity
    {
        get => State.fogDensity;
        set => State.fogDensity = value;
    }

    public static Color skyTopColor
    {
        get => State.skyTopColor;
        set => State.skyTopColor = value;
    }

    public static Color skyHorizonColor
    {
        get => State.skyHorizonColor;
        set => State.skyHorizonColor = value;
    }

    public static Color skyGroundColor
    {
        get => State.skyGroundColor;
        set => State.skyGroundColor = value;
    }

    public static float cloudCoverage
    {
        get => State.cloudCoverage;
        set => State.cloudCoverage = Mathf.Clamp01(value);
    }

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
