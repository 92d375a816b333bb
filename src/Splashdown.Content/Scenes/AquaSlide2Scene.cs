using Splashdown.Content.Race;

namespace Splashdown.Content.Scenes;

/// <summary>Scene number 6: the Jungle Falls race.</summary>
internal static class AquaSlide2Scene
{
    public static void Build() => RaceSceneBuilder.Build(SlideLayouts.JungleFalls);
}
