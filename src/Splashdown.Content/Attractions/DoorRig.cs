using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// Double doors driven by the engine's animator: the two leaves are bound to the hips and spine roles of
/// a small avatar, and a bool cross-fades them between "Closed" and "Open" (each leaf swung out by
/// <see cref="OpenAngle"/> degrees, away from the door's local +z side).
/// </summary>
internal static class DoorRig
{
    /// <summary>How far each leaf swings open, in degrees.</summary>
    public const float OpenAngle = 100f;

    /// <summary>Seconds a door takes to open or close.</summary>
    public const float Swing = 0.8f;

    /// <summary>A controller whose bool <paramref name="parameter"/> opens the doors and closes them again when cleared.</summary>
    public static AnimatorController Controller(string name, string parameter)
    {
        var c = new AnimatorController(name);
        c.AddBool(parameter);
        var closed = c.AddState("Closed", ClosedClip.Value);
        var open = c.AddState("Open", OpenClip.Value);
        closed.AddTransition(open).AddCondition(AnimatorConditionMode.If, 0f, parameter).duration = Swing;
        open.AddTransition(closed).AddCondition(AnimatorConditionMode.IfNot, 0f, parameter).duration = Swing;
        return c;
    }

    /// <summary>An avatar binding the leaves named <paramref name="left"/> and <paramref name="right"/>.</summary>
    public static Avatar Avatar(string name, string left, string right) =>
        new(name, new Dictionary<HumanBone, string> { [HumanBone.Hips] = left, [HumanBone.Spine] = right });

    private static readonly Lazy<AnimationClip> ClosedClip = new(() => new AnimationClip("DoorClosed", 1f, loop: false)
        .SetCurve(HumanBone.Hips, new ClipKey(0f, Vector3.zero))
        .SetCurve(HumanBone.Spine, new ClipKey(0f, Vector3.zero)));

    // The left leaf hangs from its left edge and the right from its right: turning them by opposite yaws swings both out.
    private static readonly Lazy<AnimationClip> OpenClip = new(() => new AnimationClip("DoorOpen", 1f, loop: false)
        .SetCurve(HumanBone.Hips, new ClipKey(0f, 0f, OpenAngle, 0f))
        .SetCurve(HumanBone.Spine, new ClipKey(0f, 0f, -OpenAngle, 0f)));
}
