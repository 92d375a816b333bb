using System.Globalization;
using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;
using Splashdown.Services;

namespace Splashdown.Bench;

/// <summary>
/// A menu scene (MainMenu unless --scene NAME) drawn in a real window with its UI, full screen with
/// --fullscreen (on the 1600 x 1400 Xvfb screen a landscape menu fills a 1600 x 900 view): prints frame
/// times (median, p90, p99), frames per second, where a frame's CPU time goes, draw calls and triangles.
/// Options: --quality N (2), --warmup N (120), --frames N (600), --fixed-scale (the 3D view keeps the preset's
/// resolution whatever the frame time), --screenshot FILE. Without a DISPLAY it
/// starts Xvfb and runs itself under it.
/// </summary>
internal static class MenuWindowBench
{
    public static int Run(string[] args)
    {
        if (!VirtualDisplay.Available)
        {
            return VirtualDisplay.RunSelfUnderXvfb(args, "menu-window");
        }
        var scene = Option(args, "--scene", MainMenuScene.Name);
        var quality = int.Parse(Option(args, "--quality", "2"), CultureInfo.InvariantCulture);
        var warmup = int.Parse(Option(args, "--warmup", "120"), CultureInfo.InvariantCulture);
        var frames = int.Parse(Option(args, "--frames", "600"), CultureInfo.InvariantCulture);
        var screenshot = args.Contains("--screenshot") ? Option(args, "--screenshot", "") : null;

        using var host = new EngineHost(new HostOptions { Headless = false, Seed = 1, EchoLog = false });
        var config = GameConfig.Defaults();
        GameServices.Install(host, config, AdSandboxOptions.Parse("fill=0,delay=0", config.Sandbox));
        RunBootstrap.Create(host);
        GameScenes.RegisterAll(host.Scenes);
        host.SetQualityLevel(quality);
        host.Screen.FullScreen = args.Contains("--fullscreen");
        host.LoadSceneNow(scene);

        var world = RenderWorld.Of(host);
        var s = new WindowSamples(frames);
        WindowRunner.Run(host, new WindowOptions
        {
            VSync = false,
            FixedFrameTime = 1f / 60f,
            MaxFrames = warmup + frames,
            ScreenshotAtExit = screenshot,
            HoldFrameRate = !args.Contains("--fixed-scale"),
        }, window =>
        {
            var ui = UiLayer.Install(host, window.Presenter.AddLayer);
            window.Closing += () => ui.Dispose();
            window.FrameEnded += seconds =>
            {
                if (window.Frames > warmup)
                {
                    s.Add(seconds, window.Presenter, world.Stats);
                }
            };
        });
        Console.WriteLine($"menu-window: {scene}, {host.Screen.Width}x{host.Screen.Height}{(host.Screen.FullScreen ? " full screen" : "")}, quality {world.Quality}, {s.Count} frames");
        s.Report(world);
        return s.Count == 0 ? 1 : 0;
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
