using System.Globalization;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;

namespace Splashdown.RenderCheck;

/// <summary>
/// Runs a test scene in a window: render-check [--scene NAME] [--frames N] [--quality 0..5] [--screenshot FILE]
/// [--portrait] [--fullscreen] [--overlay] [--inset] [--ui] [--clip]. Frames advance by a fixed 1/60 s so screenshots repeat.
/// render-check --heap runs no window: see <see cref="HeapCheck"/>.
/// --ui adds a title and a play button on a canvas, drawn by the UI layer.
/// --clip adds, in the middle of a canvas, a 400 x 200 mask whose magenta fill is as large as the mask.
/// --inset adds an overhead camera drawing into a render texture that a screen layer shows in the corner.
/// --minimap adds a round minimap in the top right corner, centred north-up on a red disc on the layer "Radar"
/// at the pool (12 m to its rim); the main camera leaves that layer out.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--heap"])
        {
            return HeapCheck.Run();
        }
        var scene = "poolside";
        long frames = 90;
        var quality = 2;
        string? screenshot = null;
        var portrait = false;
        var overlay = false;
        var inset = false;
        var fullScreen = false;
        var ui = false;
        var clip = false;
        var minimap = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--scene": scene = args[++i]; break;
                case "--frames": frames = long.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--quality": quality = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--screenshot": screenshot = args[++i]; break;
                case "--portrait": portrait = true; break;
                case "--overlay": overlay = true; break;
                case "--inset": inset = true; break;
                case "--fullscreen": fullScreen = true; break;
                case "--ui": ui = true; break;
                case "--clip": clip = true; break;
                case "--minimap": minimap = true; break;
                default:
                    Console.Error.WriteLine($"render-check: unknown option {args[i]}");
                    return 2;
            }
        }
        using var host = new EngineHost(new HostOptions { Headless = false, Seed = 7 });
        host.SetQualityLevel(quality);
        if (portrait)
        {
            host.Screen.Orientation = ScreenOrientation.Portrait;
        }
        host.Screen.FullScreen = fullScreen;
        host.Scenes.Register("poolside", 0, PoolsideScene.Build);
        if (!host.Scenes.TryGet(scene, out _))
        {
            Console.Error.WriteLine($"render-check: no scene {scene}");
            return 2;
        }
        host.LoadSceneNow(scene);
        if (ui)
        {
            host.Build(BuildUi);
        }
        if (clip)
        {
            host.Build(BuildClip);
        }
        if (minimap)
        {
            host.Build(BuildMinimap);
        }
        RenderTexture? picture = null;
        if (inset)
        {
            // An overhead camera drawing into a texture that a screen layer shows.
            picture = new RenderTexture(480, 270);
            var top = new GameObject("Overhead").AddComponent<Camera>();
            top.transform.position = new Vector3(0f, 40f, 0f);
            top.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
            top.orthographic = true;
            top.orthographicSize = 14f;
            top.targetTexture = picture;
            top.clearFlags = CameraClearFlags.SolidColor;
            top.backgroundColor = Color.FromHex("#1E3A5F");
        }
        WindowRunner.Run(host, new WindowOptions
        {
            MaxFrames = frames,
            FixedFrameTime = 1f / 60f,
            ScreenshotAtExit = screenshot,
            ShowDebugOverlay = overlay,
            VSync = false,
        }, window =>
        {
            if (picture is not null)
            {
                window.Presenter.AddLayer(new InsetLayer(window.Presenter, picture));
            }
            if (ui || clip || minimap)
            {
                UiLayer.Install(host, window.Presenter.AddLayer);
            }
        });
        return host.LogSink.ErrorCount > 0 ? 3 : 0;
    }

    /// <summary>A red disc 6 m across on the layer "Radar" at the origin, and the minimap centred on it.</summary>
    private static void BuildMinimap()
    {
        if (Camera.main is { } main)
        {
            main.cullingMask &= ~(1 << LayerNames.Radar);
        }
        var disc = Shapes.CreatePrimitive(PrimitiveType.Cylinder, new Material { color = Color.FromHex("#FF2020") });
        disc.name = "Marker";
        disc.layer = LayerNames.Radar;
        disc.transform.position = new Vector3(0f, 0.5f, 0f);
        disc.transform.localScale = new Vector3(6f, 0.1f, 6f);
        var overlay = new GameObject("Minimap").AddComponent<Kits.MinimapOverlay>();
        overlay.target = disc.transform;
        overlay.headingUp = false;
        overlay.viewRadius = 12f;
    }

    /// <summary>A mask in the middle of the canvas with a fill of its own size: what shows is exactly where the clip falls.</summary>
    private static void BuildClip()
    {
        var canvas = DefaultControls.CreateCanvas("Clip");
        var mask = DefaultControls.CreateRect(canvas, "Mask", new Vector2(400f, 200f));
        mask.gameObject.AddComponent<RectMask2D>();
        var fill = DefaultControls.CreateImage(mask, "Fill", Color.FromHex("#FF00FF"), Vector2.zero);
        fill.rectTransform!.Stretch();
    }

    /// <summary>The title at the top centre and a coral play button at the bottom centre (the windowed test looks for both).</summary>
    private static void BuildUi()
    {
        var canvas = DefaultControls.CreateCanvas("Menu");
        var title = DefaultControls.CreateTitle(canvas, "Title", "SPLASHDOWN", 96);
        title.rectTransform!.anchoredPosition = new Vector2(0f, 280f);
        var play = DefaultControls.CreateButton(canvas, "PlayButton", "PLAY", UiTheme.Coral, new Vector2(360f, 110f), 48);
        play.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, -270f);
    }
}
