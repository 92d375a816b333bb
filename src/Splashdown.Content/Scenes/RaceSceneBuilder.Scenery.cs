/*
 * Lights the scene and finishes the fixed scenery. SceneryRoot is created on first use, so
 * whichever build step asks first makes it. BuildScenery belongs after the pool, whose frame it
 * passes on, and after the steps that parent pieces under SceneryRoot, because it ends by
 * combining them.
 */
using Splashdown.Content.Race;
using Splashdown.Engine;

namespace Splashdown.Content.Scenes;

internal sealed partial class RaceSceneBuilder
{
    private GameObject? sceneryRoot;

    /// <summary>Everything that never moves, merged into a few big meshes once the scene is built.</summary>
    private GameObject SceneryRoot => sceneryRoot ??= new GameObject("Scenery");

    private void BuildSky()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        // The yaw turns with the layout, so the light meets each slide's start at the same angle:
        // a StartHeading of 90 gives -50.
        sun.transform.rotation = Quaternion.Euler(52f, layout.StartHeading - 140f, 0f);
        sun.intensity = 1f;
        sun.shadowStrength = 0.5f;
        RenderSettings.sun = sun;
        RenderSettings.skyTopColor = Color.FromHex("#2F86F0");
        RenderSettings.skyHorizonColor = Color.FromHex("#BFE8FF");
        RenderSettings.fogColor = Color.FromHex("#CDEBFF");
        RenderSettings.fogStartDistance = 120f;
        RenderSettings.fogEndDistance = 520f;
        RenderSettings.cloudCoverage = 0.4f;
        RenderSettings.ambientLight = new Color(0.56f, 0.63f, 0.76f, 1f);
    }

    private void BuildScenery()
    {
        ParkScenery.Build(layout, path, SceneryRoot.transform, toy, poolRotation, PoolPoint(0f, 0f, 0f));
        StaticBatching.Combine(SceneryRoot);
    }
}
