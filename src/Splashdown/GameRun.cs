/*
 * Turns a command line into one run of the game and its exit status. Main refuses bad options, an
 * unreadable input script and a missing display while nothing has been created yet. Run then finds
 * the scene, builds the host, installs the services, loads the first scene and hands the host to
 * the windowed or the headless loop. After the loop it prints the optional reports and picks the
 * status, with the host still open.
 */
using System.Diagnostics;
using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;
using Splashdown.Services;

namespace Splashdown;

/// <summary>One run of the game: builds the host, loads the first scene, runs frames until done.</summary>
internal static class GameRun
{
    /// <summary>
    /// The end-to-end tests compare these statuses as plain numbers, so a changed value here breaks
    /// them.
    /// </summary>
    public const int ExitOk = 0;
    public const int ExitUsage = 2;
    public const int ExitStrict = 3;
    public const int ExitDataDirectoryInUse = 4;

    public static int Main(string[] args)
    {
        RunOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"splashdown: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        // Only checks the text, and drops the parsed result: the config is not loaded yet, so the
        // defaults stand in as the base. InstallServices parses it again over the config's own
        // sandbox values.
        if (options.Ads is not null && !AdSandboxOptions.TryParse(options.Ads, AdSandboxOptions.Default, out _, out var adsError))
        {
            Console.Error.WriteLine($"splashdown: --ads: {adsError}");
            return ExitUsage;
        }
        // A path where nothing exists yet passes; only an existing plain file is refused.
        if (options.DataDir is { } dir && File.Exists(dir))
        {
            Console.Error.WriteLine($"splashdown: --data-dir {dir} is a file, not a directory");
            return ExitUsage;
        }
        ScriptedInput? script = null;
        if (options.InputFile is not null)
        {
            try
            {
                // Loaded before the host is built, so a bad timeline ends with status 2 and leaves
                // no log or store behind.
                script = ScriptedInput.Load(options.InputFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"splashdown: cannot read input {options.InputFile}: {e.Message}");
                return ExitUsage;
            }
        }
        // One non-empty variable of the two is enough. Other systems and headless runs skip the
        // check.
        if (!options.Headless && OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("splashdown: no display to open the window on (DISPLAY is not set); use --headless to run without one");
            return ExitUsage;
        }
        return Run(options, script);
    }

    private static int Run(RunOptions options, ScriptedInput? script)
    {
        var dataDir = options.DataDir ?? DataPaths.DefaultDataDirectory();
        var scenes = new SceneCatalog();
        GameScenes.RegisterAll(scenes);
        // Checked before the host is built, so a mistyped scene leaves the data directory alone;
        // the message lists the index and name of each registered scene.
        if (!TryFindScene(scenes, options.Scene, out var first))
        {
            Console.Error.WriteLine($"splashdown: no scene \"{options.Scene}\"; scenes: {string.Join(", ", scenes.All.Select(s => $"{s.BuildIndex} {s.Name}"))}");
            return ExitUsage;
        }
        EngineHost created;
        try
        {
            // Only the construction sits in the try: a directory in use becomes status 4 here,
            // while other exceptions pass through to the caller.
            created = new EngineHost(
                new HostOptions
                {
                    Headless = options.Headless,
                    FrameDt = options.FrameDt,
                    Seed = options.Seed,
                    DataDirectory = dataDir,
                    LogFile = options.LogFile,
                },
                scenes);
        }
        catch (DataDirectoryInUseException e)
        {
            return RefuseSecondGame(e.Directory, options);
        }
        // Disposed when Run returns, which is after the settings dump and the error count below
        // have been read.
        using var host = created;
        // Null without --input.
        host.InputSource = script;
        InstallServices(host, dataDir, options);
        RunBootstrap.Create(host);
        host.LoadSceneNow(first.Name);

        var stats = options.Bench ? new FrameStats() : null;
        if (options.Headless)
        {
            if (options.Screenshot is not null)
            {
                Log.Warning($"screenshot {options.Screenshot} skipped: no window in a headless run");
            }
            RunHeadless(host, options, stats);
        }
        else
        {
            RunWindowed(host, options, stats);
        }

        if (stats is not null)
        {
            Console.WriteLine(stats.Summary());
        }
        if (options.DumpSettings)
        {
            foreach (var entry in Settings.GetEntries())
            {
                Console.WriteLine(entry.ToJsonLine());
            }
        }
        // Logged errors matter only with --strict: one error gives status 3 with it and 0 without.
        var errors = host.LogSink.ErrorCount;
        return options.Strict && errors > 0 ? ExitStrict : ExitOk;
    }

    /// <summary>
    /// Another game already runs on the data directory: say so and leave, touching neither the store nor
    /// the log there. Started from a desktop icon nobody sees the console, so a window shows it too.
    /// </summary>
    private static int RefuseSecondGame(string directory, RunOptions options)
    {
        Console.Error.WriteLine($"splashdown: another Splashdown is already running on the data directory {directory}; close it first, or start this one with --data-dir DIR");
        if (!options.Headless)
        {
            // The notice takes the run's own frame and second limits and screenshot path, so a
            // start with --frames 10 closes it without a click.
            MessageWindow.Show(
                "Splashdown is already running",
                ["Another Splashdown is already open and using your saved game.", "Switch to that window, or close it and start again."],
                new WindowOptions { MaxFrames = options.Frames, MaxSeconds = options.Seconds, ScreenshotAtExit = options.Screenshot });
        }
        return ExitDataDirectoryInUse;
    }

    private static void InstallServices(EngineHost host, string dataDir, RunOptions options)
    {
        // After the host exists, so the config's own warnings reach the run's log.
        var config = GameConfig.Load(dataDir);
        // Without --ads the config's sandbox values are used unchanged.
        var ads = options.Ads is null ? config.Sandbox : AdSandboxOptions.Parse(options.Ads, config.Sandbox);
        var services = GameServices.Install(host, config, ads);
        services.Toasts = new UiToasts();
        services.RemoteConfig.Fetch(RemoteConfig.DefaultTimeout);
    }

    private static void RunWindowed(EngineHost host, RunOptions options, FrameStats? stats)
    {
        var window = new WindowOptions
        {
            ScreenshotAtExit = options.Screenshot,
            MaxFrames = options.Frames,
            MaxSeconds = options.Seconds,
            RememberPlacement = true,
        };
        // Both are set inside the setup callback, once the window exists. The audio is needed
        // until the window loop has returned, so it is disposed after it, and stays null if the
        // callback never ran.
        UiLayer? ui = null;
        RaylibAudio? audio = null;
        // Closing disposes this layer, and the using does so again when the method returns, so its
        // Dispose must accept a second call.
        using var ads = new AdOverlayLayer();
        WindowRunner.Run(host, window, w =>
        {
            ui = UiLayer.Install(host, w.Presenter.AddLayer);
            // Fonts live in the window's drawing context: free them before it goes.
            w.Closing += () => ui.Dispose();
            w.Presenter.AddLayer(ads);
            // The ad's fonts too: freed after the window has gone, they crashed the game on the way out.
            w.Closing += ads.Dispose;
            EventSystem.Of(host).worldToScreen = new MainCameraProjection();
            audio = RaylibAudio.Install(host);
            w.FocusChanged += audio.SetFocused;
            if (stats is not null)
            {
                // Add takes milliseconds, so a 0.016 s frame goes in as 16. Allocations are
                // measured only in the headless loop, hence the 0.
                w.FrameEnded += seconds => stats.Add(seconds * 1000.0, 0);
            }
        });
        audio?.Dispose();
    }

    private static void RunHeadless(EngineHost host, RunOptions options, FrameStats? stats)
    {
        var clock = new Stopwatch();
        // The limits are tested before each frame, so a limit already reached starts no further
        // frame.
        while (!host.QuitRequested)
        {
            if (options.Frames is long n && host.TimeState.FrameCount >= n)
            {
                break;
            }
            // Added-up frame times can end just under the limit. With the 1e-9 slack, 4.9999999995
            // counts as 5 and does not cost an extra frame.
            if (options.Seconds is double s && host.TimeState.UnscaledTime >= s - 1e-9)
            {
                break;
            }
            if (stats is null)
            {
                host.RunFrame(options.FrameDt);
                continue;
            }
            // Counts this thread's allocations only; what a frame allocates on other threads is
            // not in the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.RunFrame(options.FrameDt);
            stats.Add(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    private static bool TryFindScene(SceneCatalog scenes, string? wanted, out SceneDefinition scene)
    {
        if (wanted is null)
        {
            return scenes.TryGet(0, out scene);
        }
        // NumberStyles.None takes bare digits only: "2" is a build index, while "-1", "+2" or a
        // number too large for an int is looked up as a name.
        if (int.TryParse(wanted, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
        {
            return scenes.TryGet(index, out scene);
        }
        return scenes.TryGet(wanted, out scene);
    }
}
