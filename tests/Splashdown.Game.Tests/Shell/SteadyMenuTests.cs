using Splashdown.Engine;

namespace Splashdown.Game.Tests.Shell;

// With other runs going at once, a few measured frames now and then allocated a few kilobytes that a
// quiet process never shows.
[Collection(MeasuredCollection.Name)]
public sealed class SteadyMenuTests : MenuFixture
{
    private const int Measured = 40;

    /// <summary>Bytes allocated a frame over the next frames of the running scene.</summary>
    private double BytesPerFrame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(Measured);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Measured;
    }

    [Theory]
    [InlineData("Splash", 100)]
    [InlineData("MainMenu", 120)]
    [InlineData("CharcterSelection", 120)]
    [InlineData("ModeSelection", 120)]
    [InlineData("GamePlay", 120)]
    public void SteadyFrames_AddNoAllocationsToTheEnginesOwn(string scene, int settle)
    {
        // The engine's own frame (a camera, solid and see-through meshes to sort, a label) is the
        // yardstick: the menus' scripts, tweens, bubbles and halos must add nothing to it.
        StartRun("fill=0");
        Load("yardstick", 90, () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            Shapes.CreatePrimitive(PrimitiveType.Cube).transform.position = new Vector3(0f, 0f, 5f);
            Shapes.CreatePrimitive(PrimitiveType.Cube).transform.position = new Vector3(2f, 0f, 6f);
            var water = Material.Water(Color.white);
            Shapes.CreatePrimitive(PrimitiveType.Plane, water).transform.position = new Vector3(0f, -1f, 5f);
            Shapes.CreatePrimitive(PrimitiveType.Plane, water).transform.position = new Vector3(0f, -1f, 9f);
            DefaultControls.CreateText(DefaultControls.CreateCanvas(), "Label", "0");
        });
        Frames(settle);
        var yardstick = BytesPerFrame();

        Splashdown.Content.Scenes.GameScenes.RegisterAll(Host.Scenes);
        Visit(scene);
        Frames(settle);
        var menu = BytesPerFrame();
        Assert.True(menu <= yardstick + 8, $"{scene}: {menu:0.#} bytes a frame against the engine's {yardstick:0.#}");
    }
}
