using System.Globalization;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;

namespace Splashdown.RenderCheck;

/// <summary>
/// Runs a test scene in a window: render-check [--scene NAME] [--frames N] [--quality 0..5] [--screenshot FILE]
/// [--portrait] [--overlay]. Frames advance by a fixed 1/60 s so screenshots repeat.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var scene = "poolside";
        long frames = 90;
        var quality = 2;
        string? screenshot = null;
        var portrait = false;
        var overlay = false;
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
        host.Scenes.Register("poolside", 0, PoolsideScene.Build);
        host.Scenes.Register("debug", 1, DebugScene.Build);
        if (!host.Scenes.TryGet(scene, out _))
        {
            Console.Error.WriteLine($"render-check: no scene {scene}");
            return 2;
        }
        host.LoadSceneNow(scene);
        WindowRunner.Run(host, new WindowOptions
        {
            MaxFrames = frames,
            FixedFrameTime = 1f / 60f,
            ScreenshotAtExit = screenshot,
            ShowDebugOverlay = overlay,
            VSync = false,
        });
        return host.LogSink.ErrorCount > 0 ? 3 : 0;
    }
}
