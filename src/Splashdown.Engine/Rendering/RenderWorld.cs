namespace Splashdown.Engine;

/// <summary>
/// The drawable side of one host: its cameras, renderers, lights, particle systems and static batches,
/// the scene's lighting, and what each camera sees this frame. Runs after the late updates: particles
/// first, then batches and visibility. Without a window nothing draws, so the cameras' part of the pass
/// waits until something asks for it (the cameras in order, the stats) and then runs on the placements of
/// the frame just run; <see cref="MeshRenderer.isVisible"/> asks only for the cheaper part that tells
/// renderers whether a camera sees them, leaving the draw lists unbuilt.
/// Made on first use; the drawing backend reads it.
/// </summary>
public sealed partial class RenderWorld : IFrameSystem, IDisposable
{
    [ThreadStatic] private static RenderWorld? last;

    private readonly EngineHost host;
    private readonly List<Camera> cameras = new();
    private readonly List<Camera> camerasByDepth = new();
    private readonly List<MeshRenderer> renderers = new(1024);
    private readonly List<Light> lights = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<StaticBatch> batches = new();
    private readonly DrawList items = new();
    private readonly List<DebugLine> debugLines = new();
    private long registrations;
    private long visibilityFrame;
    private bool cullOwed;

    // Without a window: whether renderers were told this frame if a camera sees them (a cheaper part of the owed pass).
    private bool marksDone;
    private bool disposed;

    private RenderWorld(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>The render world of <paramref name="host"/>, made and added to its systems on first use.</summary>
    public static RenderWorld Of(EngineHost host)
    {
        var w = last;
        if (w is not null && ReferenceEquals(w.host, host) && !w.disposed)
        {
            return w;
        }
        w = host.GetSystem<RenderWorld>();
        if (w is null)
        {
            w = new RenderWorld(host);
            host.AddSystem(w, FrameOrder.Render);
        }
        last = w;
        return w;
    }

    internal static RenderWorld Current => Of(EngineHost.Require());

    /// <summary>The host this world belongs to.</summary>
    public EngineHost Host => host;

    /// <summary>Lighting, fog and sky of the loaded scene.</summary>
    public SceneLighting Lighting { get; private set; } = new();

    /// <summary>Counts of the last frame.</summary>
    public RenderStats Stats
    {
        get
        {
            EnsureVisibility();
            return stats;
        }
    }

    private readonly RenderStats stats = new();

    /// <summary>The preset in use.</summary>
    public QualityPreset Quality => QualityPresets.Get(host.QualityLevel);

    /// <summary>Enabled cameras in drawing order (ascending depth, then the order they were enabled).</summary>
    public IReadOnlyList<Camera> CamerasByDepth
    {
        get
        {
            EnsureVisibility();
            return camerasByDepth;
        }
    }

    /// <summary>Every drawable item this frame (renderers outside batches, and the batches), for shadow passes.</summary>
    public DrawList Items => items;

    /// <summary>Enabled particle systems.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>Static batches made by <see cref="StaticBatching.Combine"/> and still alive.</summary>
    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>Enabled mesh renderers.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Increases by one each time visibility is computed (once a frame).</summary>
    public long VisibilityFrame
    {
        get
        {
            EnsureVisibility();
            return visibilityFrame;
        }
    }

    /// <summary>Lines queued by <see cref="DebugDraw"/> for the next drawn frame.</summary>
    public IReadOnlyList<DebugLine> DebugLines => debugLines;

    /// <summary>Whether <see cref="DebugDraw"/> records lines (a window with the debug view open sets it).</summary>
    public bool DebugLinesEnabled { get; set; }

    /// <summary>Whether collider outlines are wanted; physics draws them through <see cref="DebugDraw"/> when set.</summary>
    public bool ShowColliderOutlines { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag("MainCamera"))
                {
                    return cameras[i];
                }
            }
            return null;
        }
    }

    /// <summary>The light used as the sun: the scene's chosen one, else the first enabled light; null for none.</summary>
    public Light? Sun
    {
        get
        {
            var s = Lighting.sun;
            if (s is not null && !s.IsDestroyed && s.isActiveAndEnabled)
            {
                return s;
            }
            return lights.Count > 0 ? lights[0] : null;
        }
    }

    /// <summary>Direction the sunlight travels.</summary>
    public Vector3 SunDirection => Sun?.direction ?? Lighting.defaultSunDirection;

    internal void Register(Camera c)
    {
        if (!cameras.Contains(c))
        {
            c.Registration = registrations++;
            cameras.Add(c);
        }
    }

    internal void Unregister(Camera c)
    {
        cameras.Remove(c);
        camerasByDepth.Remove(c);
    }

    internal void Register(MeshRenderer r)
    {
        if (r.WorldIndex >= 0)
        {
            return;
        }
        r.WorldIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void Unregister(MeshRenderer r)
    {
        var i = r.WorldIndex;
        if (i < 0)
        {
            return;
        }
        var lastIndex = renderers.Count - 1;
        var moved = renderers[lastIndex];
        renderers[i] = moved;
        moved.WorldIndex = i;
        renderers.RemoveAt(lastIndex);
        r.WorldIndex = -1;
    }

    internal void Register(Light l)
    {
        if (!lights.Contains(l))
        {
            lights.Add(l);
        }
    }

    internal void Unregister(Light l) => lights.Remove(l);

    internal void Register(ParticleSystem p)
    {
        if (!particleSystems.Contains(p))
        {
            particleSystems.Add(p);
        }
    }

    internal void Unregister(ParticleSystem p) => particleSystems.Remove(p);

    internal void AddBatch(StaticBatch b) => batches.Add(b);

    internal void AddDebugLine(in DebugLine line)
    {
        // A cap keeps a forgotten per-frame call from growing the list without bound.
        if (DebugLinesEnabled && debugLines.Count < 50_000)
        {
            debugLines.Add(line);
        }
    }

    /// <summary>Forgets the queued debug lines; the backend calls it after drawing them.</summary>
    public void ClearDebugLines() => debugLines.Clear();

    void IFrameSystem.AfterLateUpdate(EngineHost h)
    {
        SimulateParticles(h.TimeState.DeltaTime);
        if (h.Presenter is null)
        {
            GatherOnly();
        }
        else
        {
            ComputeVisibility();
        }
    }

    void IFrameSystem.OnSceneUnloading(EngineHost h)
    {
        Lighting = new SceneLighting();
        for (var i = 0; i < batches.Count; i++)
        {
            batches[i].Dissolve();
        }
        batches.Clear();
        debugLines.Clear();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        disposed = true;
        if (ReferenceEquals(last, this))
        {
            last = null;
        }
        cameras.Clear();
        camerasByDepth.Clear();
        renderers.Clear();
        lights.Clear();
        particleSystems.Clear();
        batches.Clear();
        items.Clear();
    }
}
