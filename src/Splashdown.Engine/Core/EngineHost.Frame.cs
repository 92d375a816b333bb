namespace Splashdown.Engine;

public sealed partial class EngineHost
{
    private const int MaxFixedStepsPerFrame = 17;

    private const int PlaceCount = (int)FrameOrder.AudioOutput + 1;

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaTime"/> real seconds. The order of a frame, written
    /// here and nowhere else:
    /// <list type="number">
    /// <item>Input for the frame is sampled (devices or the scripted timeline).</item>
    /// <item>A scene load requested during the previous frame is carried out: objects not marked to
    /// survive loads are disabled and destroyed, the new scene's builder runs, then the creation and
    /// enable hooks of its objects in creation order.</item>
    /// <item>First-frame hooks (Start) for behaviours enabled since the last frame.</item>
    /// <item>Fixed steps: scaled time accumulates; while a full step is owed, FixedUpdate on every
    /// enabled behaviour, then the physics step and its contact events. Time scale 0 runs none.</item>
    /// <item>The ad sandboxes (loads and shown ads that are due), the network probe (finished pings) and
    /// the UI's pointer routing; then Update on every enabled behaviour.</item>
    /// <item>Delayed calls and timed routines that are due; then tweens; then animation and its IK pass.</item>
    /// <item>LateUpdate on every enabled behaviour.</item>
    /// <item>Objects destroyed during the frame are removed (disable and destroy hooks); then
    /// particles, batches and visibility, the UI draw lists, audio, and the audio device's feed. Headless,
    /// what only drawing needs (the cameras' culling, the UI draw lists) is left until something reads it.</item>
    /// <item>Drawing (skipped headless), then routines waiting for the end of the frame.</item>
    /// </list>
    /// Each engine system has its place in <see cref="FrameOrder"/>, in the order named above (the virtual
    /// cameras' register, between tweens and animation, only keeps a list); a system made on first use takes
    /// its place, so the order never depends on how a scene was reached. While the game
    /// is suspended only input, the systems' suspended stage (in the same order) and drawing run; a scene
    /// load tells the render world and the UI (in that order) before the old scene's objects go.
    /// </summary>
    public void RunFrame(float realDeltaTime)
    {
        var t = TimeState;
        var real = Math.Clamp(realDeltaTime, 0f, TimeState.MaximumDeltaTime);
        if (Suspended)
        {
            RunSuspendedFrame(real);
            return;
        }
        t.FrameCount++;
        t.UnscaledDeltaTime = real;
        t.UnscaledTime += real;
        t.DeltaTime = real * t.TimeScale;
        t.Time += t.DeltaTime;

        // 1. input
        Input.BeginFrame();
        InputSource?.Sample(this, Input);
        Input.EndSampling(real);

        // 2. scene load
        if (pendingLoad.Scene is not null)
        {
            CarryOutSceneLoad();
        }

        // 3. first-frame hooks
        Objects.RunStarts();

        // 4. fixed steps
        RunFixedSteps(t);

        // 5. ads, pings and UI routing, then updates
        RunStage(static (s, h) => s.BeforeUpdate(h));
        Objects.Walk(Objects.UpdateList, static b => b.Update(), "Update");

        // 6. delayed calls and routines, then tweens and animation
        Scheduler.RunDue();
        RunStage(static (s, h) => s.AfterRoutines(h));

        // 7. late updates
        Objects.Walk(Objects.LateUpdateList, static b => b.LateUpdate(), "LateUpdate");

        // 8. destructions, then particles and visibility, UI draw lists and audio
        Objects.FlushDestroyed();
        RunStage(static (s, h) => s.AfterLateUpdate(h));

        // 9. drawing, then end-of-frame routines
        Presenter?.Present(this);
        Scheduler.RunEndOfFrame();
    }

    private void RunSuspendedFrame(float real)
    {
        // The wall clock goes on while suspended (scripted input is timed by it); game time does not.
        TimeState.UnscaledTime += real;
        Input.BeginFrame();
        InputSource?.Sample(this, Input);
        Input.EndSampling(real);
        for (var i = 0; i < systems.Length; i++)
        {
            if (systems[i] is not { } s)
            {
                continue;
            }
            try
            {
                s.WhileSuspended(this, real);
            }
            catch (Exception e)
            {
                Log.Exception(e, s.GetType().Name);
            }
        }
        Presenter?.Present(this);
    }

    private void RunFixedSteps(TimeState t)
    {
        var step = t.FixedDeltaTime;
        t.Accumulator += t.DeltaTime;
        var steps = 0;
        // A tiny tolerance keeps 0.02 s of float frame time from falling a hair short of a step.
        while (t.Accumulator + 1e-7 >= step && steps < MaxFixedStepsPerFrame)
        {
            t.Accumulator -= step;
            steps++;
            t.InFixedStep = true;
            try
            {
                Objects.Walk(Objects.FixedUpdateList, static b => b.FixedUpdate(), "FixedUpdate");
                for (var i = 0; i < fixedSystems.Count; i++)
                {
                    try
                    {
                        fixedSystems[i].Step(this, step);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, fixedSystems[i].GetType().Name + ".Step");
                    }
                }
                t.FixedTime += step;
                t.FixedStepCount++;
            }
            finally
            {
                t.InFixedStep = false;
            }
            Scheduler.RunAfterFixedStep();
        }
        if (steps == MaxFixedStepsPerFrame && t.Accumulator > step)
        {
            // Fell too far behind: drop the debt rather than spiral.
            t.Accumulator = 0;
        }
        if (t.Accumulator < 0)
        {
            t.Accumulator = 0;
        }
    }

    // Walks the places in order; a system added during the walk runs here if its place is still to come.
    private void RunStage(Action<IFrameSystem, EngineHost> stage)
    {
        for (var i = 0; i < systems.Length; i++)
        {
            if (systems[i] is not { } s)
            {
                continue;
            }
            try
            {
                stage(s, this);
            }
            catch (Exception e)
            {
                Log.Exception(e, s.GetType().Name);
            }
        }
    }

    private void CarryOutSceneLoad()
    {
        var def = pendingLoad.Scene;
        pendingLoad = default;
        if (def is null)
        {
            return;
        }
        RunStage(static (s, h) => s.OnSceneUnloading(h));
        Objects.UnloadScene();
        ActiveScene = new SceneInfo(def.Name, def.BuildIndex);
        Objects.BuildingScene = true;
        Objects.BeginHold();
        try
        {
            def.Build();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene {def.Name}");
        }
        finally
        {
            Objects.BuildingScene = false;
            Objects.EndHold();
        }
        try
        {
            SceneLoaded?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, "SceneLoaded");
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of the headless frame time.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !QuitRequested; i++)
        {
            RunFrame(Options.FrameDt);
        }
    }

    /// <summary>Runs headless frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = TimeState.UnscaledTime + seconds - 1e-9;
        while (TimeState.UnscaledTime < end && !QuitRequested)
        {
            RunFrame(Options.FrameDt);
        }
    }
}
