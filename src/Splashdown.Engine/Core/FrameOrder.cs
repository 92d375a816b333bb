namespace Splashdown.Engine;

/// <summary>
/// The fixed place of each frame system. Within every stage of the frame the systems that have work
/// there run in this order, whenever each was made, so a scene steps the same way however it was
/// reached. One system per place; the frame's comment in <c>EngineHost.Frame.cs</c> lists them by stage.
/// </summary>
public enum FrameOrder
{
    /// <summary>The ad sandboxes: loads and shown ads that are due report before the updates.</summary>
    AdSandbox,

    /// <summary>The game services: finished pings reach the main thread before the updates.</summary>
    Network,

    /// <summary>The tween runner: tweens move after the routines, so animation and IK see where they left things.</summary>
    Tweens,

    /// <summary>The virtual cameras' register: no work in the frame (the brain places the camera in its late update); one per host.</summary>
    VirtualCameras,

    /// <summary>The animation system: animators, legacy clips and the IK pass, before the late updates.</summary>
    Animation,

    /// <summary>The render world: particles, static batches and visibility, after the late updates.</summary>
    Render,

    /// <summary>The event system: pointer routing before the updates, draw lists after the render world.</summary>
    Ui,

    /// <summary>The audio system: voices' clocks, volumes and the record of what played.</summary>
    Audio,

    /// <summary>The window's audio device, fed last with what the audio system settled.</summary>
    AudioOutput,
}
