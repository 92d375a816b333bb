using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;
using Splashdown.Game.Tests.Race;

namespace Splashdown.Game.Tests.AltRace;

/// <summary>A headless run of the coin race or the practice slide, with the race tests' pointer and helpers.</summary>
public abstract class AltRaceFixture : RaceFixture
{
    private GameController? coin;
    private PlayerController1? practice;

    protected GameController Coin => coin ?? throw new InvalidOperationException("no coin race loaded");

    protected PlayerController Rider => Coin.playerController;

    protected PlayerController1 Practice => practice ?? throw new InvalidOperationException("no practice slide loaded");

    /// <summary>Starts a run with <paramref name="storedCoins"/> under "COINS" and loads <paramref name="scene"/>.</summary>
    protected void StartScene(string scene, int storedCoins = 0, int seed = 7)
    {
        StartRun(seed: seed);
        Settings.SetInt(StoredKeys.Coins, storedCoins);
        GameScenes.RegisterAll(Host.Scenes);
        Host.InputSource = Pointer;
        Host.LoadSceneNow(scene);
        coin = EngineObject.FindObjectOfType<GameController>();
        practice = EngineObject.FindObjectOfType<PlayerController1>();
        Frames(1);
    }

    /// <summary>Presses and releases on the showing UI control named <paramref name="control"/>, on real frames.</summary>
    protected void Click(string control)
    {
        Assert.True(Host.ControlLocator!.TryLocate(control, out var at, out var problem), problem);
        Pointer.Press(at);
        Pointer.Release();
        Frames(2);
    }

    /// <summary>AI racer <paramref name="i"/> of the coin race, front of the grid first.</summary>
    protected AIController CoinRival(int i) => Coin.aiManager.transform.GetChild(i).GetChild(0).GetComponent<AIController>()!;
}
