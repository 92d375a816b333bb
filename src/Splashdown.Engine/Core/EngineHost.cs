namespace Splashdown.Engine;

/// <summary>
/// Runs the game: owns the objects, the clock, input, the screen, the log, the random source and the
/// stored settings of one run. Static facades (Time, Input, Screen, Settings, Log) route to the host
/// current on this thread, so each test makes a fresh host and nothing leaks between tests.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost? current;

    // Indexed by FrameOrder: a system made mid-stage runs in its place, and none runs twice in a stage.
    private readonly IFrameSystem?[] systems = new IFrameSystem?[PlaceCount];
    private readonly List<IFixedStepSystem> fixedSystems = new();
    private readonly DataDirectoryLock? dataLock;
    private PendingLoad pendingLoad;
    private int qualityLevel = 2;
    private bool disposed;

    /// <summary>
    /// Creates a host and makes it current on this thread; one host per thread at a time. With a data
    /// directory, first takes that directory's lock, before the log or the store is opened there:
    /// throws <see cref="DataDirectoryInUseException"/> when another game holds it.
    /// </summary>
    public EngineHost(HostOptions? options = null, SceneCatalog? scenes = null)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("another engine host is running on this thread; dispose it first");
        }
        Options = options ?? new HostOptions();
        Scenes = scenes ?? new SceneCatalog();
        dataLock = Options.DataDirectory is null ? null : DataDirectoryLock.Acquire(Options.DataDirectory);
        var logFile = Options.LogFile ?? (Options.DataDirectory is null ? null : Path.Combine(Options.DataDirectory, "splashdown.log"));
        LogSink = new LogSink(logFile, Options.EchoLog);
        Random = Options.Seed is int seed ? new System.Random(seed) : new System.Random();
        Screen = new ScreenState(Options.ScreenWidth, Options.ScreenHeight, Options.Dpi);
        Platform = Options.Platform ?? new OfflinePlatform();
        Objects = new ObjectRegistry(this);
        Scheduler = new Scheduler(this);
        current = this;
        Log.Current = LogSink;
        if (dataLock?.Problem is { } problem)
        {
            Log.Warning($"cannot lock the data directory {dataLock.Directory} ({problem}); a second game started on it would not be stopped");
        }
        OpenSettings();
    }

    /// <summary>The host running on this thread, or null.</summary>
    public static EngineHost? Current => current;

    internal static EngineHost Require() =>
        current ?? throw new InvalidOperationException("no engine host is running on this thread");

    /// <summary>The options the host was made with; fixed for the run.</summary>
    public HostOptions Options { get; }

    /// <summary>The scenes that can be loaded, by name and build number.</summary>
    public SceneCatalog Scenes { get; }

    /// <summary>The run's clocks: frame count, game and real time, time scale, fixed steps.</summary>
    public TimeState TimeState { get; } = new();

    /// <summary>This frame's input, sampled at the start of the frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>The screen's size, density and orientation lock.</summary>
    public ScreenState Screen { get; }

    /// <summary>Where the run's log lines go (the console, the log file, and a copy tests can read).</summary>
    public LogSink LogSink { get; }

    /// <summary>Quit, URL opening, package identifier and reachability; offline unless the game's services replace it.</summary>
    public IPlatformServices Platform { get; set; }

    internal System.Random Random { get; private set; }

    internal ObjectRegistry Objects { get; }

    internal Scheduler Scheduler { get; }

    /// <summary>Where this frame's input comes from (devices or a scripted timeline); null for none.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Finds UI controls for scripted clicks; set by the UI system.</summary>
    public IControlLocator? ControlLocator { get; set; }

    /// <summary>The window backend; null in headless runs.</summary>
    public IFramePresenter? Presenter { get; set; }

    /// <summary>The scene loaded now (build number -1 before the first load).</summary>
    public SceneInfo ActiveScene { get; private set; } = new("", -1);

    /// <summary>
    /// While true the game stands still, as a phone suspends an app that a full-screen ad covers:
    /// frames only sample input, run the systems' suspended stage and draw.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>True once the game asked to end the run.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The graphics preset in use, 0..5.</summary>
    public int QualityLevel => qualityLevel;

    /// <summary>Raised after the graphics preset changed.</summary>
    public event Action<int>? QualityChanged;

    /// <summary>
    /// Raised each time a scene was loaded, once its objects exist and their creation and enable hooks ran,
    /// before their first-frame hooks; <see cref="ActiveScene"/> names it. A handler that throws is logged.
    /// </summary>
    public event Action<EngineHost>? SceneLoaded;
    /// <summary>The graphics device's name as its driver gives it ("" headless, and until a window opens).</summary>
    public string GraphicsDeviceName { get; private set; } = "";

    /// <summary>Raised once a window has opened its graphics device, after <see cref="GraphicsDeviceName"/> is set.</summary>
    public event Action? GraphicsDeviceOpened;

    /// <summary>Live objects in creation order (for tests, tools and the debug overlay).</summary>
    public IReadOnlyList<GameObject> LiveObjects => Objects.Objects;

    /// <summary>Number of running timed routines.</summary>
    public int RoutineCount => Scheduler.RoutineCount;

    /// <summary>Number of pending delayed calls.</summary>
    public int PendingCallCount => Scheduler.PendingCallCount;

    /// <summary>A copy of the frame systems made so far, in the order each stage runs them.</summary>
    public IReadOnlyList<IFrameSystem> FrameSystems
    {
        get
        {
            var list = new List<IFrameSystem>(PlaceCount);
            foreach (var s in systems)
            {
                if (s is not null)
                {
                    list.Add(s);
                }
            }
            return list;
        }
    }

    /// <summary>
    /// Adds a subsystem with work at fixed points of the frame, at its <paramref name="place"/> in the frame order.
    /// Safe at any moment: added during a stage, it joins that stage if its place is still to come.
    /// </summary>
    /// <exception cref="InvalidOperationException">Another system holds that place.</exception>
    public void AddSystem(IFrameSystem system, FrameOrder place)
    {
        ArgumentNullException.ThrowIfNull(system);
        var i = (int)place;
        if ((uint)i >= PlaceCount)
        {
            throw new ArgumentOutOfRangeException(nameof(place), place, "not a place in the frame order");
        }
        if (systems[i] is { } held)
        {
            throw new InvalidOperationException($"{held.GetType().Name} holds the frame place {place} already");
        }
        systems[i] = system;
    }

    /// <summary>Adds a fixed-step system (physics), run after the fixed-step hooks of each step.</summary>
    public void AddFixedStepSystem(IFixedStepSystem system) => fixedSystems.Add(system);

    /// <summary>The first added system of type T, or null.</summary>
    public T? GetSystem<T>()
        where T : class
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        foreach (var s in fixedSystems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Ends the run after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Reseeds the random source.</summary>
    public void Reseed(int seed) => Random = new System.Random(seed);

    /// <summary>Switches the graphics preset (0..5).</summary>
    public void SetQualityLevel(int level)
    {
        qualityLevel = Mathf.Clamp(level, 0, 5);
        QualityChanged?.Invoke(qualityLevel);
    }

    /// <summary>Records the graphics device a window opened (the drawing backend calls it once the window is up).</summary>
    public void SetGraphicsDevice(string name)
    {
        GraphicsDeviceName = name;
        GraphicsDeviceOpened?.Invoke();
    }

    /// <summary>Asks the presenter for a screenshot; headless runs log that none was taken.</summary>
    public void RequestScreenshot(string path)
    {
        if (Presenter is null)
        {
            Log.Warning($"screenshot {path} skipped: no window in a headless run");
            return;
        }
        Presenter.RequestScreenshot(path);
    }

    /// <summary>Requests the scene named <paramref name="name"/> for the start of the next frame.</summary>
    public void RequestSceneLoad(string name)
    {
        if (!Scenes.TryGet(name, out var def))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the game");
            return;
        }
        pendingLoad = new PendingLoad(def);
    }

    /// <summary>Requests the scene with build number <paramref name="buildIndex"/> for the start of the next frame.</summary>
    public void RequestSceneLoad(int buildIndex)
    {
        if (!Scenes.TryGet(buildIndex, out var def))
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it has not been added to the game");
            return;
        }
        pendingLoad = new PendingLoad(def);
    }

    /// <summary>Loads a scene at once, outside any frame (test set-up, the first scene of a run).</summary>
    public void LoadSceneNow(string name)
    {
        RequestSceneLoad(name);
        CarryOutSceneLoad();
    }

    /// <summary>Runs <paramref name="build"/> as if it were a scene's builder: hooks run after it, in creation order.</summary>
    public void Build(Action build)
    {
        Objects.BeginHold();
        try
        {
            build();
        }
        finally
        {
            Objects.EndHold();
        }
    }

    private void OpenSettings()
    {
        if (Options.DataDirectory is null)
        {
            Settings.OpenInMemory();
        }
        else
        {
            Settings.Open(Options.DataDirectory);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        try
        {
            Objects.Shutdown();
            Scheduler.Clear();
            foreach (var s in systems)
            {
                (s as IDisposable)?.Dispose();
            }
            foreach (var s in fixedSystems)
            {
                (s as IDisposable)?.Dispose();
            }
        }
        finally
        {
            Settings.Close();
            LogSink.Dispose();
            // Last: the store and the log are closed, so the next game may open them.
            dataLock?.Dispose();
            if (current == this)
            {
                current = null;
                Log.Current = null;
            }
        }
    }

    private readonly record struct PendingLoad(SceneDefinition? Scene);
}
