namespace Splashdown.Engine;

/// <summary>
/// An engine subsystem with work at fixed points of the frame (UI routing, animation, audio, particles).
/// Every method has an empty default; within each stage systems run in their <see cref="FrameOrder"/>.
/// </summary>
public interface IFrameSystem
{
    /// <summary>After the physics steps, before the updates: pointer routing to UI controls.</summary>
    void BeforeUpdate(EngineHost host)
    {
    }

    /// <summary>After the updates, delayed calls and routines, before the late updates: animation and its IK pass.</summary>
    void AfterRoutines(EngineHost host)
    {
    }

    /// <summary>After the late updates and the frame's destructions: particles, audio, camera visibility.</summary>
    void AfterLateUpdate(EngineHost host)
    {
    }

    /// <summary>
    /// Instead of every other stage while the game is suspended (a full-screen ad covers it):
    /// the game's clock and objects stand still, <paramref name="realDeltaTime"/> is the real frame time.
    /// </summary>
    void WhileSuspended(EngineHost host, float realDeltaTime)
    {
    }

    /// <summary>Before the objects of the old scene are destroyed.</summary>
    void OnSceneUnloading(EngineHost host)
    {
    }
}
