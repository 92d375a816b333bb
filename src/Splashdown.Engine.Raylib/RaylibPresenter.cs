using System.Diagnostics;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Draws each frame in the window: every enabled camera by depth (render-texture cameras first),
/// then the screen layers in ascending order, then any screenshot asked for. Layers draw in game-view
/// pixels with the origin at the top left of the view (the window's letterbox bars are outside it).
/// Drawing never changes game state. Made by <see cref="GameWindow"/> once the window is open.
/// </summary>
public sealed unsafe class RaylibPresenter : IFramePresenter, IDisposable
{
    private readonly List<IScreenLayer> layers = new();
    private readonly GpuTextures textures = new();
    private SceneRenderer? scene;
    private RL.RenderTexture2D sceneTarget;
    private bool sceneTargetLoaded;
    private string? screenshotPath;
    private bool layersDirty;

    internal RaylibPresenter()
    {
    }

    /// <summary>The game view inside the window this frame.</summary>
    public ViewRect View { get; internal set; }

    /// <inheritdoc/>
    public Vector2 WindowToScreen(EngineHost host, Vector2 windowPixel)
    {
        ArgumentNullException.ThrowIfNull(host);
        var view = View;
        return view.Width <= 0 || view.Height <= 0 ? windowPixel : view.ToView(windowPixel.x, windowPixel.y, host.Screen.Width, host.Screen.Height);
    }

    /// <summary>The game view of <paramref name="host"/>'s window, or an empty one when it has none.</summary>
    public static ViewRect ViewOf(EngineHost host) => host.Presenter is RaylibPresenter p ? p.View : default;

    /// <summary>GPU copies of engine textures, for layers that draw them (render textures included).</summary>
    public GpuTextures Textures => textures;

    /// <summary>The 3D view's scale that holds the frame time; the window feeds it each frame's time.</summary>
    public DynamicResolution Resolution { get; } = new();

    /// <summary>The scale of the 3D view's side this frame: the quality preset's, times <see cref="Resolution"/>'s.</summary>
    public float SceneScale { get; private set; } = 1f;

    /// <summary>How long the last frame's drawing took, by stage.</summary>
    public PresentTimes LastTimes { get; private set; }

    /// <summary>Raised after a screenshot was written, with its path.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Adds a layer drawn after the 3D cameras; layers draw in ascending <see cref="IScreenLayer.Order"/>.</summary>
    public void AddLayer(IScreenLayer layer)
    {
        if (!layers.Contains(layer))
        {
            layers.Add(layer);
            layersDirty = true;
        }
    }

    public void RemoveLayer(IScreenLayer layer) => layers.Remove(layer);

    /// <summary>The layers in drawing order.</summary>
    public IReadOnlyList<IScreenLayer> Layers => layers;

    /// <inheritdoc/>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>True while a screenshot is waiting for the next drawn frame.</summary>
    public bool ScreenshotPending => screenshotPath is not null;

    internal void Load() => scene ??= new SceneRenderer(textures);

    /// <inheritdoc/>
    public void Present(EngineHost host)
    {
        Load();
        var start = Stopwatch.GetTimestamp();
        RL.Raylib.BeginDrawing();
        Render(host);
        var sceneDone = Stopwatch.GetTimestamp();
        DrawLayers(host, View);
        RL.Rlgl.DrawRenderBatchActive();
        var drawn = Stopwatch.GetTimestamp();
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            Capture(path);
        }
        // Our own end of frame: raylib's EndDrawing would also take its own F12 screenshots.
        RL.Raylib.SwapScreenBuffer();
        RL.Raylib.PollInputEvents();
        var end = Stopwatch.GetTimestamp();
        LastTimes = new PresentTimes(
            Stopwatch.GetElapsedTime(start, sceneDone).TotalMilliseconds,
            Stopwatch.GetElapsedTime(sceneDone, drawn).TotalMilliseconds,
            Stopwatch.GetElapsedTime(drawn, end).TotalMilliseconds);
    }

    private void Render(EngineHost host)
    {
        var world = RenderWorld.Of(host);
        var r = scene!;
        var windowW = RL.Raylib.GetRenderWidth();
        var windowH = RL.Raylib.GetRenderHeight();
        RL.Raylib.ClearBackground(new RL.Color(0, 0, 0, 255));
        r.BeginFrame(world, (float)host.TimeState.UnscaledTime);

        var view = View;
        var q = world.Quality;
        var scale = Math.Clamp(q.resolutionScale * Resolution.Scale, 0.25f, 1f);
        SceneScale = scale;
        RenderTarget target;
        int ox, oy, tw, th;
        if (scale < 0.999f)
        {
            tw = Math.Max(1, (int)(view.Width * scale));
            th = Math.Max(1, (int)(view.Height * scale));
            EnsureSceneTarget(tw, th);
            target = new RenderTarget(sceneTarget.Id, tw, th);
            (ox, oy) = (0, 0);
        }
        else
        {
            tw = view.Width;
            th = view.Height;
            target = new RenderTarget(0, windowW, windowH);
            (ox, oy) = (view.X, view.Y);
        }

        var cameras = world.CamerasByDepth;
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.targetTexture is { } rt)
            {
                var gpu = textures.Target(rt);
                r.DrawCamera(world, cam, new RenderTarget(gpu.Id, rt.width, rt.height), 0, 0, rt.width, rt.height);
            }
        }
        var any = false;
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.targetTexture is not null)
            {
                continue;
            }
            any = true;
            var rect = cam.rect.Clamped();
            var x = ox + (int)MathF.Round(rect.x * tw);
            var y = oy + (int)MathF.Round(rect.y * th);
            var w = (int)MathF.Round(rect.width * tw);
            var h = (int)MathF.Round(rect.height * th);
            r.DrawCamera(world, cam, target, x, y, w, h);
        }
        RL.Rlgl.Viewport(0, 0, windowW, windowH);
        if (target.Framebuffer != 0)
        {
            // Scale the smaller scene picture up into the view; it is stored bottom row first. Copied without
            // blending: where glass or spray was blended into the picture its alpha is below 1, and blended over
            // the black clear that would darken the sky behind every pane.
            RL.Rlgl.DrawRenderBatchActive();
            RL.Rlgl.DisableColorBlend();
            RL.Raylib.DrawTexturePro(sceneTarget.Texture, new RL.Rectangle(0, 0, tw, -th), new RL.Rectangle(view.X, view.Y, view.Width, view.Height), System.Numerics.Vector2.Zero, 0f, new RL.Color(255, 255, 255, 255));
            RL.Rlgl.DrawRenderBatchActive();
            RL.Rlgl.EnableColorBlend();
        }
        if (!any)
        {
            RL.Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, RaylibMath.ToRl(world.Lighting.skyTopColor));
        }
        if (view.Width < view.Height && view.X > 0)
        {
            SideBars.Draw(view, windowW, windowH, world.Lighting.skyTopColor, (float)host.TimeState.UnscaledTime);
        }
        world.ClearDebugLines();

        var stats = world.Stats;
        stats.drawCalls = r.DrawCalls;
        stats.triangles = r.Triangles;
        stats.gpuMeshes = r.MeshCount;
        stats.gpuTextures = textures.Count;
    }

    private void DrawLayers(EngineHost host, ViewRect view)
    {
        if (layersDirty)
        {
            layers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            layersDirty = false;
        }
        if (layers.Count == 0)
        {
            return;
        }
        RL.Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        RL.Rlgl.PushMatrix();
        RL.Rlgl.Translatef(view.X, view.Y, 0f);
        for (var i = 0; i < layers.Count; i++)
        {
            try
            {
                layers[i].Draw(host);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{layers[i].GetType().Name}.Draw");
            }
        }
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.PopMatrix();
        RL.Raylib.EndScissorMode();
    }

    private void EnsureSceneTarget(int w, int h)
    {
        if (sceneTargetLoaded && sceneTarget.Texture.Width == w && sceneTarget.Texture.Height == h)
        {
            return;
        }
        if (sceneTargetLoaded)
        {
            RL.Raylib.UnloadRenderTexture(sceneTarget);
        }
        sceneTarget = RL.Raylib.LoadRenderTexture(w, h);
        RL.Raylib.SetTextureFilter(sceneTarget.Texture, RL.TextureFilter.Bilinear);
        sceneTargetLoaded = true;
    }

    private void Capture(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            var image = RL.Raylib.LoadImageFromScreen();
            var ok = RL.Raylib.ExportImage(image, path);
            RL.Raylib.UnloadImage(image);
            if (!ok)
            {
                Log.Error($"screenshot {path} could not be written");
                return;
            }
            Log.Info($"screenshot saved to {path}");
            ScreenshotSaved?.Invoke(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"screenshot {path} could not be written: {e.Message}");
        }
    }

    public void Dispose()
    {
        if (sceneTargetLoaded)
        {
            RL.Raylib.UnloadRenderTexture(sceneTarget);
            sceneTargetLoaded = false;
        }
        scene?.Dispose();
        scene = null;
        textures.Dispose();
    }
}
