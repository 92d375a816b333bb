using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Race;

/// <summary>A headless race: the game's run with a race scene loaded, stepped at 60 frames a second.</summary>
public abstract class RaceFixture : GameFixture
{
    /// <summary>Seconds from pressing start to the release ("3", "2", "1" and "GO !" shown 0.75 s each, "GO !" held 1 s).</summary>
    protected const double ReleaseDelay = 3.25;

    protected MyGameController Race => MyGameController.instance ?? throw new InvalidOperationException("no race running");

    protected PlayerController Player => Race.playerController;

    private AIController[] rivals = [];

    protected SplineFollower PlayerFollower => Race.followers[0];

    protected AudioSystem Audio => AudioSystem.Of(Host);

    protected float PlayerDistance => PlayerFollower.GetDistance();

    /// <summary>Starts a run and loads race scene <paramref name="scene"/> ("AquaSlide1" or "AquaSlide2").</summary>
    protected void StartRace(string scene = RaceScenes.First, int seed = 7)
    {
        StartRun(seed: seed);
        GameScenes.RegisterAll(Host.Scenes);
        Host.InputSource = pointer;
        Host.LoadSceneNow(scene);
        Frames(1);
        // Found while every rival still rides its slot; a flying rival leaves it.
        rivals = new AIController[7];
        for (var i = 0; i < rivals.Length; i++)
        {
            rivals[i] = RivalFollower(i).transform.GetChild(0).GetComponent<AIController>()!;
        }
    }

    /// <summary>Presses start and runs until just after the release, when the racers move.</summary>
    protected void StartAndRelease()
    {
        Race.SetGame();
        Seconds(ReleaseDelay + 0.05);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; true when it held.</summary>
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

    protected SplineFollower RivalFollower(int i) => Race.followers[i + 1];

    /// <summary>Rival <paramref name="i"/> (0..6), front of the start grid first.</summary>
    protected AIController Rival(int i) => rivals[i];

    private readonly FramePointer pointer = new();

    /// <summary>The race's pointer, for tests that time a press and a move themselves.</summary>
    private protected FramePointer Pointer => pointer;

    /// <summary>Presses in the middle of the screen, holds a frame, and drags <paramref name="pixels"/> across (positive right), each on its own frame.</summary>
    protected void Drag(float pixels)
    {
        var centre = new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.6f);
        pointer.Press(centre);
        pointer.Move(centre);
        pointer.Move(centre + new Vector2(pixels, 0f));
        Frames(3);
    }

    /// <summary>A drag that steers the player to <paramref name="offset"/> across the channel (a third of the screen per unit).</summary>
    protected void SteerTo(float offset) => Drag(offset * Host.Screen.Width / 3f);

    /// <summary>Lets go of the pointer on the next frame.</summary>
    protected void Release()
    {
        pointer.Release();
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

    /// <summary>Puts the player <paramref name="metres"/> before the finish line of the loaded race.</summary>
    protected void MovePlayerNearFinish(float metres = 4f)
    {
        var finish = GameObject.Find("Finish")!.transform.position;
        var at = PlayerFollower.spline!.Project(finish);
        PlayerFollower.SetPercent(PlayerFollower.spline.Travel(at, -metres));
    }

    protected bool LevelCompleteShown() => MyGameController.gameState == GameState.LEVELCOMPLETE;
}
