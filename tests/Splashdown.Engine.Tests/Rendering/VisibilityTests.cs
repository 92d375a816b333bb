/*
 * Tests what a camera counts as seen and how it maps points between world and screen. Scene loads
 * a camera at the origin, looking along positive z with its far plane at 100, and then lets the
 * test add objects. Visibility marks belong to a frame, so a change is followed by Step before
 * isVisible is read, whereas bounds, screen points and Camera.main are read straight away.
 */
namespace Splashdown.Engine.Tests.Rendering;

public sealed class VisibilityTests : HostFixture
{
    private Camera camera = null!;

    private void Scene(Action build)
    {
        LoadScene("v", () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            camera = cam.AddComponent<Camera>();
            camera.farClipPlane = 100f;
            build();
        });
    }

    /// <summary>
    /// A mask of -1 has every bit set and draws all layers; ~(1 &lt;&lt; 8) leaves out only layer
    /// 8. The cube is 1 across, so at z = 100.4 its near face is at 99.9, just inside the far plane
    /// of 100.
    /// </summary>
    public static TheoryData<string, Vector3, int, int, bool> Placements => new()
    {
        { "ahead", new Vector3(0f, 0f, 10f), 0, -1, true },
        { "behind", new Vector3(0f, 0f, -10f), 0, -1, false },
        { "far off to the side", new Vector3(40f, 0f, 10f), 0, -1, false },
        { "past the far plane", new Vector3(0f, 0f, 150f), 0, -1, false },
        { "box straddling the far plane", new Vector3(0f, 0f, 100.4f), 0, -1, true },
        { "layer left out of the mask", new Vector3(0f, 0f, 10f), 8, ~(1 << 8), false },
        { "other layers still drawn", new Vector3(0f, 0f, 10f), 3, ~(1 << 8), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Renderer_IsVisible_OnlyInsideTheViewAndMask(string why, Vector3 position, int layer, int mask, bool expected)
    {
        MeshRenderer r = null!;
        Scene(() =>
        {
            var go = Shapes.CreatePrimitive(PrimitiveType.Cube);
            go.transform.position = position;
            go.layer = layer;
            r = go.GetComponent<MeshRenderer>()!;
        });
        camera.cullingMask = mask;
        Step();
        Assert.True(expected == r.isVisible, why);
    }

    [Fact]
    public void Visibility_FollowsMovesDisablingAndTheDrawDistanceOfThePreset()
    {
        MeshRenderer r = null!;
        Scene(() => r = Shapes.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!);
        // The camera's own far plane is moved out of the way so that the preset's draw distance
        // decides: 200 is within reach of preset 5 but not of preset 0, which still reaches 20.
        camera.farClipPlane = 1000f;
        r.transform.position = new Vector3(0f, 0f, 200f);
        Host.SetQualityLevel(5);
        Step();
        Assert.True(r.isVisible);

        Host.SetQualityLevel(0);
        Step();
        Assert.False(r.isVisible);

        r.transform.position = new Vector3(0f, 0f, 20f);
        Step();
        Assert.True(r.isVisible);

        r.enabled = false;
        Step();
        Assert.False(r.isVisible);

        r.enabled = true;
        // An enabled renderer in front of the camera is still not visible when no enabled camera
        // looks at it.
        camera.enabled = false;
        Step();
        Assert.False(r.isVisible);
    }

    [Fact]
    public void WithoutAWindow_AskingIsVisible_LeavesTheDrawListsUnbuilt_UntilTheViewIsRead()
    {
        MeshRenderer ahead = null!, behind = null!;
        Scene(() =>
        {
            ahead = Shapes.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
            ahead.transform.position = new Vector3(0f, 0f, 10f);
            behind = Shapes.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
            behind.transform.position = new Vector3(0f, 0f, -10f);
        });
        Step();
        Assert.True(ahead.isVisible);
        Assert.False(behind.isVisible);
        // Step alone sets the visibility marks. The draw list is still empty, and reading View
        // does not fill it; the read of world.Stats below does, so the order of these assertions
        // matters.
        Assert.Equal(0, camera.View.Opaque.Count);

        // Reading what the cameras see runs the rest of the pass, and it agrees with the marks.
        var world = RenderWorld.Of(Host);
        Assert.Equal(1, world.Stats.visibleRenderers);
        Assert.Equal(1, camera.View.Opaque.Count);
        Assert.True(ahead.isVisible);
        Assert.False(behind.isVisible);

        // A second round checks that Step still refreshes the marks once the lists have been
        // built.
        ahead.transform.position = new Vector3(0f, 0f, -20f);
        Step();
        Assert.False(ahead.isVisible);
    }

    [Fact]
    public void Bounds_AreInWorldSpace_WithParentScaleAndTurn()
    {
        MeshRenderer r = null!;
        Scene(() =>
        {
            var parent = new GameObject("parent");
            parent.transform.position = new Vector3(5f, 0f, 0f);
            parent.transform.localScale = new Vector3(2f, 2f, 2f);
            var child = Shapes.CreatePrimitive(PrimitiveType.Cube);
            child.transform.SetParent(parent.transform, false);
            child.transform.localPosition = new Vector3(1f, 0f, 0f);
            child.transform.localRotation = Quaternion.Euler(0f, 45f, 0f);
            r = child.GetComponent<MeshRenderer>()!;
        });
        var b = r.bounds;
        // The parent's scale doubles the child's offset: 5 + 2 * 1 = 7.
        Assert.Equal(7f, b.center.x, 3);
        // A 2 m cube turned 45 degrees spans 2 * sqrt 2 across.
        Assert.Equal(2f * MathF.Sqrt(2f), b.size.x, 3);
        Assert.Equal(2f, b.size.y, 3);
    }

    [Fact]
    public void ViewportRect_AndOrthographicCameras_MapPointsIntoTheirPart()
    {
        Scene(() => { });
        // The camera gets the right half of the screen, whose centre lies at 0.5 + 0.5 / 2 = 0.75
        // of the width.
        camera.rect = new ViewportRect(0.5f, 0f, 0.5f, 1f);
        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(Host.Screen.Width * 0.75f, ahead.x, 2);
        Assert.Equal(Host.Screen.Height * 0.5f, ahead.y, 2);

        camera.orthographic = true;
        // The orthographic size is half the visible height, so y = 5 lands on the top edge, 0 on
        // the screen, whatever the depth. A ray from that edge starts at height 5 and runs
        // straight ahead.
        camera.orthographicSize = 5f;
        var top = camera.WorldToScreenPoint(new Vector3(0f, 5f, 30f));
        Assert.Equal(0f, top.y, 2);
        var ray = camera.ScreenPointToRay(new Vector3(ahead.x, 0f, 0f));
        Assert.Equal(Vector3.forward, ray.direction);
        Assert.Equal(5f, ray.origin.y, 3);
    }

    [Fact]
    public void SceneLighting_StartsSunnyAgainOnEveryLoad()
    {
        // The red set in the builder is still there after the load, so the reset to defaults comes
        // before the builder runs.
        LoadScene("dusk", () => RenderSettings.fogColor = Color.red);
        Assert.Equal(Color.red, RenderSettings.fogColor);
        LoadScene("noon", () => { }, buildIndex: 101);
        Assert.Equal(new SceneLighting().fogColor, RenderSettings.fogColor);
    }

    [Fact]
    public void MainCamera_IsTheFirstEnabledTaggedOne_AndScreenPointsStartTopLeft()
    {
        Scene(() =>
        {
            // This camera has no MainCamera tag, so it is not chosen, even at the end when it is
            // the only one enabled.
            var other = new GameObject("Other").AddComponent<Camera>();
            other.depth = -5f;
        });
        Assert.Same(camera, Camera.main);

        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(Host.Screen.Width / 2f, ahead.x, 2);
        Assert.Equal(Host.Screen.Height / 2f, ahead.y, 2);
        Assert.Equal(10f, ahead.z, 4);
        var above = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));
        Assert.True(above.y < ahead.y, "higher in the world is nearer the top of the screen");

        // Any distance along the ray must map back to the pixel it came from; 25 is only a sample.
        var ray = camera.ScreenPointToRay(new Vector3(100f, 600f, 0f));
        var back = camera.WorldToScreenPoint(ray.GetPoint(25f));
        Assert.Equal(100f, back.x, 2);
        Assert.Equal(600f, back.y, 2);

        camera.enabled = false;
        Assert.Null(Camera.main);
    }
}
