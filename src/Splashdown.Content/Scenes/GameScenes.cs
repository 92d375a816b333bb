using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Content.Scenes;

/// <summary>Registers every scene of the game, by its name and the game's own build number.</summary>
public static class GameScenes
{
    /// <summary>Name of scene number 0.</summary>
    public const string Splash = "Splash";

    /// <summary>Build number of the first race scene, "AquaSlide1"; the second is the next number.</summary>
    public const int FirstRace = 5;

    /// <summary>Adds the game's scenes to <paramref name="catalog"/>.</summary>
    public static void RegisterAll(SceneCatalog catalog)
    {
        catalog.Register(Splash, 0, SplashScene.Build);
        catalog.Register(MainMenuScene.Name, 1, MainMenuScene.Build);
        catalog.Register(CharacterSelectionScene.Name, 2, CharacterSelectionScene.Build);
        catalog.Register(ModeSelectionScene.Name, 3, ModeSelectionScene.Build);
        catalog.Register(Park.ParkScene.Name, Park.ParkScene.BuildNumber, Park.ParkScene.Build);
        catalog.Register(GamePlayScene.Name, 7, GamePlayScene.Build);
        catalog.Register(AdsTestScene.Name, 8, AdsTestScene.Build);
        catalog.Register(CharacterLineupScene.Name, 9, CharacterLineupScene.Build);
        catalog.Register(Playground.PlaygroundBuilder.Name, Playground.PlaygroundBuilder.BuildNumber, Playground.PlaygroundBuilder.Build);
        catalog.Register(AttractionModelsScene.Name, AttractionModelsScene.BuildIndex, AttractionModelsScene.Build);
        catalog.Register(FairgroundScene.Name, FairgroundScene.BuildIndex, FairgroundScene.Build);
        catalog.Register(RaceScenes.First, FirstRace, AquaSlide1Scene.Build);
        catalog.Register(RaceScenes.Second, FirstRace + 1, AquaSlide2Scene.Build);
        catalog.Register(RaceScenes.Coin, 12, AquaSlide3Scene.Build);
        catalog.Register(RaceScenes.Practice, 13, SlidePracticeScene.Build);
    }
}
