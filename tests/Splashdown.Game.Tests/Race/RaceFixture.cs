using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Race;

/// <summary>A headless race: the game's run with a race scene loaded, stepped at 60 frames a second.</summary>
public abstract class RaceFixture : GameFixture
{
    protected MyGameController Race => MyGameController.instance ?? throw new InvalidOperationException("no race running");

    protected PlayerController Player => Race.playerController;

    protected SplineFollower PlayerFollower => Race.followers[0];

    protected AudioSystem Audio => AudioSystem.For(Host);

    /// <summary>Starts a run and loads race scene <paramref name="scene"/> ("AquaSlide1" or "AquaSlide2").</summary>
    protected void StartRace(string scene = RaceScenes.First, int seed = 7)
    {
        StartRun(seed: seed);
        GameScenes.RegisterAll(Host.Scenes);
        Host.LoadSceneNow(scene);
        Frames(1);
    }

    /// <summary>Presses start and runs until the release ("GO !" has passed and the racers move).</summary>
    protected void StartAndRelease()
    {
        Race.SetGame();
        Seconds(3.3);
    }

    /// <summary>Frames until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; true when it held.</summary>
    protected bool RunUntil(Func<bool> done, double limit)
    {
        var end = Host.TimeState.UnscaledTime + limit;
        while (Host.TimeState.UnscaledTime < end)
        {
            Frames(1);
            if (done())
            {
                return true;
            }
        }
        return false;
    }

    protected float PlayerDistance => PlayerFollower.GetDistance();

    /// <summary>Holds the pointer down at the middle of the screen and drags it <paramref name="pixels"/> across (positive right).</summary>
    protected void Drag(float pixels)
    {
        var centre = new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.6f);
        Host.Input.SetPointer(centre);
        Host.Input.SetButton(0, true);
        Frames(2);
        Host.Input.SetPointer(centre + new Vector2(pixels, 0f));
    }

    protected void Release()
    {
        Host.Input.SetButton(0, false);
        Frames(1);
    }

    /// <summary>Drags hard to one side from about <paramref name="distance"/> metres so the player leaves the slide there; returns where it left.</summary>
    protected float FlyOffAt(float distance, float side)
    {
        RunUntil(() => PlayerDistance >= distance - 2.6f, 90);
        Drag(side * Host.Screen.Width * 0.45f);
        RunUntil(() => Player.IsFlying(), 3);
        var left = PlayerDistance;
        Release();
        return left;
    }
}
