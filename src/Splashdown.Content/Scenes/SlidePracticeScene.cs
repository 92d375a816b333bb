using Splashdown.Content.Race;

namespace Splashdown.Content.Scenes;

/// <summary>Scene number 13: the practice slide.</summary>
internal static class SlidePracticeScene
{
    public static void Build() => RaceSceneBuilder.BuildPractice(SlideLayouts.PracticeRun);
}
