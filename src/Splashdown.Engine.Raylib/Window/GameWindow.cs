using System.Diagnostics;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// The game's window: opens a resizable window, runs frames with the measured real frame time until the
/// window is closed or the game quits, and draws them through its <see cref="Presenter"/>. The view keeps
/// 16:9 (9:16 when the screen is locked to portrait), letterboxed in full screen and in a window of another
/// shape; <c>host.Screen</c> reports the view's pixel size. With <see cref="WindowOptions.RememberPlacement"/>
/// the window comes back where the player left it (<see cref="WindowMemory"/>), kept on the displays there
/// are, and full screen is the player's choice (F11) rather than a scene's. Keys of the window itself: F11
/// full screen, F12 screenshot, F3 debug overlay, F4 collider outlines. Escape never closes the window: it
/// belongs to the game.
/// </summary>
public sealed class GameWindow : IWindowEvents
{
    private readonly EngineHost host;
    private readonly WindowOptions options;
    private DeviceInput? deviceInput;
    private bool layoutPortrait;
    private bool layoutFullScreen;
    private bool screenChanged = true;
    private bool playerFullScreen;
    private DesktopRect windowed;
    private DesktopRect lastSeen;
    private double lastMoved;
    private bool placementOwed;

    public GameWindow(EngineHost host, WindowOptions? options = null)
    {
        this.host = host;
        this.options = options ?? new WindowOptions();
        Presenter = new RaylibPresenter();
        Overlay = new DebugOverlay { Visible = this.options.ShowDebugOverlay };
        Presenter.Resolution.Enabled = this.options.HoldFrameRate;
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
            host.SetGraphicsDevice(GlInfo.Renderer());
            PlaceAtStart();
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
            if (placementOwed)
            {
                StorePlacement();
            }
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
            TrackPlacement(start);
            CheckFocus();
            var dt = options.FixedFrameTime ?? (float)frameDt;
            host.RunFrame(dt);
            // After the frame sampled its input, so a scripted key acts as a pressed one does; what the
            // keys change shows from the next frame.
            HandleWindowKeys();
            Frames++;
            Presenter.Resolution.Count(clock.Elapsed.TotalSeconds - start);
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
            playerFullScreen = host.Screen.FullScreen;
            if (options.RememberPlacement)
            {
                WindowMemory.StoreFullScreen(playerFullScreen);
            }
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
        if (options.RememberPlacement && screen.FullScreen != playerFullScreen)
        {
            // A scene asking for full screen (the splash does, as phones want) yields to the player's own choice.
            screen.FullScreen = playerFullScreen;
        }
        var borderless = RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode);
        if (screen.FullScreen != borderless)
        {
            if (screen.FullScreen)
            {
                windowed = Current();
            }
            RL.Raylib.ToggleBorderlessWindowed();
            if (!screen.FullScreen)
            {
                // Back to the window the player had, turned if the scene's shape changed meanwhile.
                var shapeIsPortrait = windowed.Height > windowed.Width;
                if (windowed.Width > 0 && shapeIsPortrait == portrait)
                {
                    Place(WindowPlacement.Restore(windowed, RL.Raylib.GetCurrentMonitor(), Displays(), out _));
                }
                else
                {
                    Turn(portrait);
                }
            }
        }
        layoutFullScreen = screen.FullScreen;
        if (portrait != layoutPortrait)
        {
            if (placementOwed)
            {
                // A resize the player just made belongs to the shape it was made in.
                StorePlacement();
            }
            layoutPortrait = portrait;
            if (!layoutFullScreen)
            {
                Turn(portrait);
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

    // Where the player left the window, brought onto the displays there are now; on a first start (or for a
    // window that does not remember) the design size for the scene's shape, fitted to the display and centred.
    private void PlaceAtStart()
    {
        var portrait = layoutPortrait;
        if (!options.RememberPlacement)
        {
            FitToMonitor(portrait);
            return;
        }
        if (WindowMemory.Remembered)
        {
            var (w, h) = WindowMemory.TryGetSize(portrait, out var sw, out var sh) ? (sw, sh) : FittedDesign(portrait);
            var remembered = new DesktopRect(Settings.GetInt(WindowMemory.X), Settings.GetInt(WindowMemory.Y), w, h);
            Place(WindowPlacement.Restore(remembered, Settings.GetInt(WindowMemory.Display), Displays(), out _));
        }
        else
        {
            FitToMonitor(portrait);
        }
        playerFullScreen = Settings.GetInt(WindowMemory.FullScreen) == 1;
        host.Screen.FullScreen = playerFullScreen;
        windowed = Current();
        lastSeen = windowed;
    }

    // The design size, shrunk to fit the monitor (leaving room for a task bar) and centred on it.
    private void FitToMonitor(bool portrait)
    {
        var (w, h) = DesignSize(portrait);
        var display = CurrentDisplay();
        Place(display.Width > 0 && display.Height > 0 ? WindowPlacement.FirstStart(w, h, display) : new DesktopRect(0, 0, w, h), move: display.Width > 0);
    }

    // The scene turned between landscape and portrait: the size the player gave that shape last (or the design
    // size fitted), about the window's middle, on its display.
    private void Turn(bool portrait)
    {
        if (!options.RememberPlacement)
        {
            FitToMonitor(portrait);
            return;
        }
        var (w, h) = WindowMemory.TryGetSize(portrait, out var sw, out var sh) ? (sw, sh) : FittedDesign(portrait);
        var now = Current();
        var display = CurrentDisplay();
        if (display.Width <= 0)
        {
            Place(new DesktopRect(now.X, now.Y, w, h));
            return;
        }
        Place(WindowPlacement.Turned(w, h, now.X + (now.Width / 2), now.Y + (now.Height / 2), display));
    }

    private (int Width, int Height) FittedDesign(bool portrait)
    {
        var (w, h) = DesignSize(portrait);
        var display = CurrentDisplay();
        if (display.Width <= 0)
        {
            return (w, h);
        }
        var fitted = WindowPlacement.FirstStart(w, h, display);
        return (fitted.Width, fitted.Height);
    }

    private static void Place(DesktopRect r, bool move = true)
    {
        RL.Raylib.SetWindowSize(r.Width, r.Height);
        if (move)
        {
            RL.Raylib.SetWindowPosition(r.X, r.Y);
        }
    }

    private static DesktopRect Current()
    {
        var p = RL.Raylib.GetWindowPosition();
        return new DesktopRect((int)p.X, (int)p.Y, RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight());
    }

    private static DesktopRect CurrentDisplay() => Display(RL.Raylib.GetCurrentMonitor());

    private static DesktopRect Display(int monitor)
    {
        var origin = RL.Raylib.GetMonitorPosition(monitor);
        return new DesktopRect((int)origin.X, (int)origin.Y, RL.Raylib.GetMonitorWidth(monitor), RL.Raylib.GetMonitorHeight(monitor));
    }

    private static List<DesktopRect> Displays()
    {
        var count = RL.Raylib.GetMonitorCount();
        var list = new List<DesktopRect>(Math.Max(count, 1));
        for (var i = 0; i < count; i++)
        {
            var d = Display(i);
            if (d.Width > 0 && d.Height > 0)
            {
                list.Add(d);
            }
        }
        if (list.Count == 0)
        {
            // No display reported: take the window's own place as the only safe one.
            var w = Current();
            list.Add(new DesktopRect(0, 0, Math.Max(w.Width, 1), Math.Max(w.Height, 1)));
        }
        return list;
    }

    // Moves and resizes are stored once the window has stood still for half a second, so dragging it
    // across the desktop is one write, not one a frame.
    private void TrackPlacement(double now)
    {
        if (!options.RememberPlacement || layoutFullScreen || RL.Raylib.IsWindowMinimized())
        {
            return;
        }
        var at = Current();
        if (at != lastSeen)
        {
            lastSeen = at;
            lastMoved = now;
            placementOwed = true;
            return;
        }
        if (placementOwed && now - lastMoved >= 0.5)
        {
            StorePlacement();
        }
    }

    private void StorePlacement()
    {
        placementOwed = false;
        if (!options.RememberPlacement || layoutFullScreen)
        {
            return;
        }
        try
        {
            WindowMemory.Store(lastSeen, layoutPortrait, RL.Raylib.GetCurrentMonitor());
        }
        catch (Exception e)
        {
            Log.Exception(e, "storing the window's place");
        }
    }
}
