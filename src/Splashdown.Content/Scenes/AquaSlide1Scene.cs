using Splashdown.Content.Race;

namespace Splashdown.Content.Scenes;

/// <summary>Scene number 5: the Coral Lagoon race.</summary>
internal static class AquaSlide1Scene
{
    public static void Build() => RaceSceneBuilder.Build(SlideLayouts.CoralLagoon);
}
