/*
 * Turns the animator's playing states into bone transforms. EnsureBound looks up the bones and
 * records their rest pose, SamplePose fills `output` from the current state and blends in the next
 * one during a cross-fade, and WritePose lays `output` over that rest. Binding must come first,
 * because WritePose reads what it stored. `output` also outlives the write: StartFade copies it
 * into `snapshot` when a fade is interrupted.
 */
namespace Splashdown.Engine;

public sealed partial class Animator
{
    private const int BoneCount = (int)HumanBone.LastBone;

    private readonly Transform?[] bones = new Transform?[BoneCount];
    private readonly Transform?[] bindScratch = new Transform?[BoneCount];
    private readonly Quaternion[] restRotations = new Quaternion[BoneCount];
    private readonly HumanPose output = new();
    private readonly HumanPose fadingIn = new();
    private readonly HumanPose snapshot = new();
    private Vector3 restHipsPosition;
    private float hipsHeight = 1f;
    private bool bound;

    /// <summary>Scratch pose for blend trees, free while a state's motion samples.</summary>
    internal HumanPose BlendScratch { get; } = new();

    private void EnsureBound()
    {
        if (bound)
        {
            return;
        }
        bound = true;
        // Without an avatar the cleared scratch sets every bone to null, so WritePose moves
        // nothing.
        if (avatarValue is null)
        {
            Array.Clear(bindScratch);
        }
        else
        {
            avatarValue.Bind(transform, bindScratch);
        }
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = bindScratch[i];
            // A bone bound before keeps the rest it had then: now it may hold an animated pose.
            if (bone is not null && !ReferenceEquals(bone, bones[i]))
            {
                restRotations[i] = bone.localRotation;
                if (i == (int)HumanBone.Hips)
                {
                    restHipsPosition = bone.localPosition;
                    var height = transform.InverseTransformPoint(bone.position).y;
                    // Hips level with or below the root would cancel or flip the offsets this
                    // scales, so 1 is used.
                    hipsHeight = height > 1e-3f ? height : 1f;
                }
            }
            bones[i] = bone;
        }
    }

    private void SamplePose()
    {
        SampleState(currentState, currentTime, output);
        if (nextState is null)
        {
            return;
        }
        SampleState(nextState, nextTime, fadingIn);
        // A fade 0.2 s into 0.5 s gives a weight of 0.4.
        var w = fadeDuration > 0f ? Mathf.Clamp01(fadeElapsed / fadeDuration) : 1f;
        // After an interrupted fade the frozen snapshot replaces the pose just sampled into
        // `output`, which is also the destination.
        HumanPose.Blend(fadeFromSnapshot ? snapshot : output, fadingIn, w, output);
    }

    private void SampleState(AnimatorState? state, float normalizedTime, HumanPose into)
    {
        var motion = state?.motion;
        if (motion is null)
        {
            into.SetRest();
            return;
        }
        if (!motion.isLooping)
        {
            // A finished one-shot holds its last pose.
            normalizedTime = Mathf.Clamp01(normalizedTime);
        }
        motion.Sample(this, normalizedTime, into);
    }

    private void WritePose()
    {
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = bones[i];
            if (bone is not null)
            {
                // Sampled rotations are relative to rest, so identity leaves the bone at its rest
                // rotation.
                bone.localRotation = restRotations[i] * output.rotations[i];
            }
        }
        var hips = bones[(int)HumanBone.Hips];
        if (hips is not null)
        {
            // An offset of 0.1 with hips 0.9 high moves them 0.09.
            var offset = output.hipsOffset * hipsHeight;
            var parent = hips.parent;
            if (parent is not null && parent != transform)
            {
                // Offsets are in the character's axes; an armature object between may turn them.
                offset = parent.InverseTransformDirection(transform.TransformDirection(offset));
            }
            // Starting from rest rather than the current position keeps offsets from adding up
            // over frames.
            hips.localPosition = restHipsPosition + offset;
        }
    }
}
