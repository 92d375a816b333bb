using Splashdown.Content.Race;

namespace Splashdown.Content.Scenes;

/// <summary>Scene number 12: the Rainbow Rapids coin race.</summary>
internal static class AquaSlide3Scene
{
    public static void Build() => RaceSceneBuilder.BuildCoinRace(SlideLayouts.RainbowRapids);
}
