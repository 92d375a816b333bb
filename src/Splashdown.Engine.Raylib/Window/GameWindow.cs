using System.Diagnostics;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// The game's window: opens a resizable window, runs frames with the measured real frame time until the
/// window is closed or the game quits, and draws them through its <see cref="Presenter"/>. The view keeps
/// 16:9 (9:16 when the screen is locked to portrait), letterboxed in full screen; <c>host.Screen</c> reports
/// the view's pixel size. Keys of the window itself: F11 full screen, F12 screenshot, F3 debug overlay,
/// F4 collider outlines. Escape never closes the window: it belongs to the game.
/// </summary>
public sealed class GameWindow : IWindowEvents
{
    private readonly EngineHost host;
    private readonly WindowOptions options;
    private DeviceInput? deviceInput;
    private bool layoutPortrait;
    private bool layoutFullScreen;
    private bool screenChanged = true;

    public GameWindow(EngineHost host, WindowOptions? options = null)
    {
        this.host = host;
        this.options = options ?? new WindowOptions();
        Presenter = new RaylibPresenter();
        Overlay = new DebugOverlay { Visible = this.options.ShowDebugOverlay };
    }

    /// <summary>Draws the frames; add screen layers here.</summary>
    public RaylibPresenter Presenter { get; }

    /// <summary>The F3 panel.</summary>
    public DebugOverlay Overlay { get; }

    /// <inheritdoc/>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised after each frame with its real duration in seconds (benchmarks, frame statistics).</summary>
    public event Action<double>? FrameEnded;

    /// <inheritdoc/>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Raised once as the window is about to close, while its drawing context still exists (free GPU resources here).</summary>
    public event Action? Closing;

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Opens the window and runs until it is closed, the game quits, or a frame or time limit is reached.</summary>
    public void Run()
    {
        var antiAliasing = options.AntiAliasing ?? QualityPresets.Get(host.QualityLevel).antiAliasing > 0;
        var flags = RL.ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= RL.ConfigFlags.VSyncHint;
        }
        if (antiAliasing)
        {
            flags |= RL.ConfigFlags.Msaa4xHint;
        }
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        RL.Raylib.SetConfigFlags(flags);
        layoutPortrait = host.Screen.IsPortrait;
        var (w, h) = DesignSize(layoutPortrait);
        RL.Raylib.InitWindow(w, h, options.Title);
        if (!RL.Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        }
        var ownInput = false;
        try
        {
            // Escape is the game's pause key, never the window's close key.
            RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
            FitToMonitor(layoutPortrait);
            Presenter.Load();
            foreach (var layer in options.Layers)
            {
                Presenter.AddLayer(layer);
            }
            Presenter.AddLayer(Overlay);
            host.Presenter = Presenter;
            if (host.InputSource is null)
            {
                deviceInput = new DeviceInput(this);
                host.InputSource = deviceInput;
                ownInput = true;
            }
            host.Screen.Changed += OnScreenChanged;
            IsFocused = RL.Raylib.IsWindowFocused();
            Loop();
            if (options.ScreenshotAtExit is { } path)
            {
                // Drawing changes nothing, so one more frame of the final state is safe.
                ApplyLayout();
                Presenter.RequestScreenshot(path);
                Presenter.Present(host);
            }
        }
        finally
        {
            host.Screen.Changed -= OnScreenChanged;
            if (ReferenceEquals(host.Presenter, Presenter))
            {
                host.Presenter = null;
            }
            if (ownInput && ReferenceEquals(host.InputSource, deviceInput))
            {
                host.InputSource = null;
            }
            Closing?.Invoke();
            Presenter.Dispose();
            RL.Raylib.CloseWindow();
        }
    }

    private void Loop()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frameDt = 1.0 / 60.0;
        while (!RL.Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            var start = clock.Elapsed.TotalSeconds;
            ApplyLayout();
            CheckFocus();
            var dt = options.FixedFrameTime ?? (float)frameDt;
            host.RunFrame(dt);
            // After the frame sampled its input, so a scripted key acts as a pressed one does; what the
            // keys change shows from the next frame.
            HandleWindowKeys();
            Frames++;
            if (options.TargetFps > 0)
            {
                WaitUntil(clock, start + (1.0 / options.TargetFps));
            }
            var now = clock.Elapsed.TotalSeconds;
            frameDt = now - last;
            last = now;
            Overlay.Count(host, frameDt);
            FrameEnded?.Invoke(frameDt);
            if ((options.MaxFrames is long n && Frames >= n) || (options.MaxSeconds is double s && host.TimeState.UnscaledTime >= s - 1e-9))
            {
                break;
            }
        }
    }

    private static void WaitUntil(Stopwatch clock, double until)
    {
        while (true)
        {
            var left = until - clock.Elapsed.TotalSeconds;
            if (left <= 0)
            {
                return;
            }
            if (left > 0.002)
            {
                Thread.Sleep(1);
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }

    private void HandleWindowKeys()
    {
        if (Pressed(KeyCode.F11, RL.KeyboardKey.F11))
        {
            host.Screen.FullScreen = !host.Screen.FullScreen;
        }
        if (Pressed(KeyCode.F12, RL.KeyboardKey.F12))
        {
            Presenter.RequestScreenshot(NextScreenshotPath());
        }
        if (Pressed(KeyCode.F3, RL.KeyboardKey.F3))
        {
            Overlay.Visible = !Overlay.Visible;
        }
        if (Pressed(KeyCode.F4, RL.KeyboardKey.F4))
        {
            var world = RenderWorld.Of(host);
            world.ShowColliderOutlines = !world.ShowColliderOutlines;
        }
        var w = RenderWorld.Of(host);
        w.DebugLinesEnabled = w.ShowColliderOutlines;
    }

    // The frame's input has the keyboard's keys when the window reads the devices, and a timeline's keys
    // when one plays; with a timeline playing the real keyboard still works the window's keys.
    private bool Pressed(KeyCode key, RL.KeyboardKey device) =>
        host.Input.GetKeyDown(key) || (deviceInput is null && RL.Raylib.IsKeyPressed(device));

    private string NextScreenshotPath()
    {
        var folder = options.ScreenshotFolder
            ?? Path.Combine(host.Options.DataDirectory ?? Directory.GetCurrentDirectory(), "screenshots");
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"splashdown-{stamp}.png");
    }

    private void CheckFocus()
    {
        var focused = RL.Raylib.IsWindowFocused();
        if (focused == IsFocused)
        {
            return;
        }
        IsFocused = focused;
        if (!focused)
        {
            deviceInput?.ReleaseAll();
        }
        try
        {
            FocusChanged?.Invoke(focused);
        }
        catch (Exception e)
        {
            Log.Exception(e, "FocusChanged");
        }
    }

    private void OnScreenChanged() => screenChanged = true;

    private void ApplyLayout()
    {
        var screen = host.Screen;
        var portrait = screen.IsPortrait;
        var borderless = RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode);
        if (screen.FullScreen != borderless)
        {
            RL.Raylib.ToggleBorderlessWindowed();
            if (!screen.FullScreen)
            {
                FitToMonitor(portrait);
            }
        }
        layoutFullScreen = screen.FullScreen;
        if (portrait != layoutPortrait)
        {
            layoutPortrait = portrait;
            if (!layoutFullScreen)
            {
                FitToMonitor(portrait);
            }
        }
        var (dw, dh) = DesignSize(portrait);
        var view = ViewRect.Fit(RL.Raylib.GetRenderWidth(), RL.Raylib.GetRenderHeight(), dw / (float)dh);
        Presenter.View = view;
        if (screenChanged || view.Width != screen.Width || view.Height != screen.Height)
        {
            screenChanged = false;
            screen.Resize(view.Width, view.Height);
        }
    }

    private (int Width, int Height) DesignSize(bool portrait) =>
        portrait ? (Math.Min(options.DesignWidth, options.DesignHeight), Math.Max(options.DesignWidth, options.DesignHeight))
                 : (Math.Max(options.DesignWidth, options.DesignHeight), Math.Min(options.DesignWidth, options.DesignHeight));

    // The design size, shrunk to fit the monitor (leaving room for a task bar) and centred on it.
    private void FitToMonitor(bool portrait)
    {
        var (w, h) = DesignSize(portrait);
        var monitor = RL.Raylib.GetCurrentMonitor();
        var mw = RL.Raylib.GetMonitorWidth(monitor);
        var mh = RL.Raylib.GetMonitorHeight(monitor) - 48;
        if (mw > 0 && mh > 0)
        {
            var k = MathF.Min(1f, MathF.Min(mw / (float)w, mh / (float)h));
            w = (int)(w * k);
            h = (int)(h * k);
        }
        RL.Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = RL.Raylib.GetMonitorPosition(monitor);
            RL.Raylib.SetWindowPosition((int)origin.X + ((mw - w) / 2), (int)origin.Y + ((mh + 48 - h) / 2));
        }
    }
}
