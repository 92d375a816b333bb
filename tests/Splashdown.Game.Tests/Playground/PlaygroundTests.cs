/*
 * Runs the playground scene against timed key scripts and checks that a key press hands control,
 * camera and minimap from the walker to a vehicle and back. Open sets the scripted input before it
 * loads the scene, so the script is in place from the first frame. The tests then step the clock
 * and read PlaygroundControls, which means each Seconds call is tied to the key times in the
 * timeline and must change with them.
 */
using Splashdown.Content.Playground;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Playground;

/// <summary>The kits' test course, headless: switching between walking and each vehicle by key, as a player does.</summary>
public sealed class PlaygroundTests : GameFixture
{
    private void Open(params string[] timeline)
    {
        StartRun(bootstrap: false);
        GameScenes.RegisterAll(Host.Scenes);
        Host.InputSource = ScriptedInput.Parse(timeline);
        Host.LoadSceneNow(PlaygroundBuilder.Name);
    }

    [Fact]
    public void Playground_IsSceneTen_AndStandsTheWalkerOnTheLawn()
    {
        Open();
        Assert.True(Host.Scenes.TryGet(PlaygroundBuilder.Name, out var scene));
        Assert.Equal(10, scene.BuildIndex);
        Seconds(2);
        var controls = EngineObject.FindObjectOfType<PlaygroundControls>()!;
        Assert.True(controls.walker.isGrounded);
        // A grounded character rests its skin width above the floor, so that gap is added to the
        // expected height.
        Assert.Equal(PlaygroundBuilder.Ground + controls.walker.skinWidth, controls.walker.transform.position.y, 0.03f);
        Assert.Same(controls.walker.transform, controls.minimap.target);
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void Keys_SwitchBetweenWalkingAndEachVehicle_BlendingTheCamera()
    {
        Open(
            "1.0 key 2 down", "1.1 key 2 up", "1.5 key w down", "4.0 key w up",
            "4.5 key 3 down", "4.6 key 3 up",
            "6.0 key 4 down", "6.1 key 4 up",
            "9.0 key 1 down", "9.1 key 1 up");
        var controls = EngineObject.FindObjectOfType<PlaygroundControls>()!;
        var brain = EngineObject.FindObjectOfType<VirtualCameraBrain>()!;
        // 0.3 s after key 2 goes down: late enough for the switch, early enough to catch the
        // camera in the middle of its blend.
        Seconds(1.3);
        Assert.Same(controls.car, controls.vehicle);
        Assert.True(controls.car.acceptsControl);
        Assert.False(controls.walker.gameObject.activeSelf);
        Assert.Same(controls.driveShot, brain.ActiveVirtualCamera);
        Assert.True(brain.IsBlending, "the camera cut instead of blending");
        Assert.Same(controls.car.transform, controls.minimap.target);
        Assert.True(controls.driveControls.activeSelf && !controls.walkControls.activeSelf);
        // Brings the clock to 4.2 s. The w key was held from 1.5 to 4.0 s, so the car has had 2.5
        // s of driving.
        Seconds(2.9);
        Assert.True(controls.car.speed > 8f, $"the car only reached {controls.car.speed} m/s");

        // 4.6 s, just after key 3 at 4.5 s; the next wait ends at 6.1 s, just after key 4.
        Seconds(0.4);
        Assert.False(controls.car.acceptsControl);
        Assert.True(controls.boat.acceptsControl);

        Seconds(1.5);
        Assert.True(controls.bumperCar.acceptsControl);
        Assert.Same(controls.bumperCar.transform, controls.arena.target);
        var before = Closest(controls);
        // Ends at 8.9 s, just before key 1 at 9.0 s takes the player out of the bumper car.
        Seconds(2.8);
        Assert.True(Closest(controls) < before - 3f, $"the rivals came no nearer than {Closest(controls)} m from {before} m");

        Seconds(0.5);
        Assert.Null(controls.vehicle);
        Assert.True(controls.walker.gameObject.activeSelf);
        Assert.Null(controls.arena.target);
        Assert.Same(controls.walkShot, brain.ActiveVirtualCamera);
        // The walker comes back at the arena gate, not where it stood when it was hidden.
        Assert.True(Vector3.Distance(controls.walker.transform.position, controls.arenaGate.position) < 1f);
        Seconds(1);
        Assert.True(controls.walker.isGrounded);
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    /// <summary>
    /// Distance from the bumper car to its nearest rival. With no rivals it stays at
    /// float.MaxValue, and the caller's comparison then fails instead of passing on an empty arena.
    /// </summary>
    private static float Closest(PlaygroundControls c)
    {
        var best = float.MaxValue;
        foreach (var r in c.rivals)
        {
            best = MathF.Min(best, Vector3.Distance(r.transform.position, c.bumperCar.transform.position));
        }
        return best;
    }
}
