using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The animals' rig and their two states. An animal's parts are bound to the humanoid bone roles by name
/// (body on the hips, front legs on the arms, hind legs on the legs, tail on the spine, neck and head), so
/// the engine's animator plays them like any character: "idle" breathes and swishes its tail, and the bool
/// "walk" cross-fades into a four-beat gait of legs, head and tail and back again.
/// </summary>
internal static class AnimalGait
{
    /// <summary>The bool that switches between standing and walking.</summary>
    public const string Walk = "walk";

    /// <summary>Swing of each leg in degrees, forward and back, and how far the lower legs fold while a leg swings forward.</summary>
    public readonly record struct Stride(float Seconds, float LegSwing, float KneeFold, float HeadNod, float TailSwish, float Bob, float TrunkSwing);

    /// <summary>An avatar binding the parts named in <paramref name="parts"/> to their roles.</summary>
    public static Avatar Avatar(string name, IReadOnlyDictionary<HumanBone, string> parts) => new(name, parts);

    /// <summary>A controller with "idle" (the default) and "walk", switched by the bool <see cref="Walk"/>.</summary>
    public static AnimatorController Controller(string name, Stride stride)
    {
        var c = new AnimatorController(name);
        c.AddBool(Walk);
        var idle = c.AddState("idle", IdleClip(name + "Idle", stride));
        var walk = c.AddState("walk", WalkClip(name + "Walk", stride));
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.If, 0f, Walk).duration = 0.3f;
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, Walk).duration = 0.4f;
        return c;
    }

    private static AnimationClip IdleClip(string name, Stride s)
    {
        const float Length = 4f;
        var clip = new AnimationClip(name, Length, loop: true);
        clip.SetHipsOffsetCurve(Keys(Length, v => new Vector3(0f, v * s.Bob * 0.25f, 0f), 0f, 1f, 0f, -1f));
        clip.SetCurve(HumanBone.Neck, Keys(Length, v => new Vector3(v * s.HeadNod * 0.5f, v * s.HeadNod * 0.6f, 0f), 0f, 1f, 0.3f, -0.6f));
        clip.SetCurve(HumanBone.Spine, Keys(Length, v => new Vector3(10f, v * s.TailSwish, 0f), 1f, -1f, 0.6f, -0.8f));
        clip.SetCurve(HumanBone.Head, Keys(Length, v => new Vector3(v * s.TrunkSwing * 0.5f, v * s.TrunkSwing * 0.4f, 0f), 0f, 1f, 0f, -1f));
        return clip;
    }

    private static AnimationClip WalkClip(string name, Stride s)
    {
        var length = s.Seconds;
        var clip = new AnimationClip(name, length, loop: true);
        // Diagonal pairs swing together: front left with hind right, then front right with hind left.
        Leg(clip, HumanBone.LeftUpperArm, length, s, 0f);
        Leg(clip, HumanBone.RightUpperLeg, length, s, 0.1f);
        Leg(clip, HumanBone.RightUpperArm, length, s, 0.5f);
        Leg(clip, HumanBone.LeftUpperLeg, length, s, 0.6f);
        // The body dips as each pair plants, twice a stride; the head nods with it.
        clip.SetHipsOffsetCurve(Keys(length, v => new Vector3(0f, v * s.Bob, 0f), 1f, -1f, 1f, -1f));
        clip.SetCurve(HumanBone.Neck, Keys(length, v => new Vector3(v * s.HeadNod, 0f, 0f), -1f, 1f, -1f, 1f));
        clip.SetCurve(HumanBone.Spine, Keys(length, v => new Vector3(15f, v * s.TailSwish, v * s.TailSwish * 0.3f), 1f, 0f, -1f, 0f));
        clip.SetCurve(HumanBone.Head, Keys(length, v => new Vector3(v * s.TrunkSwing * 0.4f, v * s.TrunkSwing, 0f), 1f, 0f, -1f, 0f));
        return clip;
    }

    private static void Leg(AnimationClip clip, HumanBone upper, float length, Stride s, float phase)
    {
        // Swinging forward is a negative pitch; the lower leg folds on the way forward and is straight when planted.
        var swing = new ClipKey[4];
        var fold = new ClipKey[4];
        float[] pitch = [-1f, 0f, 1f, 0f];
        float[] bend = [0.2f, 0f, 0.1f, 1f];
        for (var i = 0; i < 4; i++)
        {
            var t = ((i * 0.25f) + phase) % 1f * length;
            swing[i] = new ClipKey(t, pitch[i] * s.LegSwing, 0f, 0f);
            fold[i] = new ClipKey(t, bend[i] * s.KneeFold * (upper is HumanBone.LeftUpperArm or HumanBone.RightUpperArm ? 1f : -1f), 0f, 0f);
        }
        clip.SetCurve(upper, swing);
        if (s.KneeFold > 0f)
        {
            clip.SetCurve(upper + 1, fold);
        }
    }

    /// <summary>Four keys a quarter of the clip apart, valued <paramref name="a"/> to <paramref name="d"/> through <paramref name="shape"/>.</summary>
    private static ClipKey[] Keys(float length, Func<float, Vector3> shape, float a, float b, float c, float d) =>
    [
        new(0f, shape(a)), new(length * 0.25f, shape(b)), new(length * 0.5f, shape(c)), new(length * 0.75f, shape(d)),
    ];
}
