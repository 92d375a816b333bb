/*
 * Builds the humanoid clips for standing, walking, running, cheering, jumping, falling, diving and
 * rising from a chair out of hand-written key poses. Each method starts its own PoseSketch with a
 * name, a length in seconds and a loop flag, opens keys in rising time order, chains the bone
 * angles and hips offset of that moment onto each, and returns the built clip. In looping clips
 * the last key stops one key spacing short of the end, leaving that gap for the return to the
 * first pose; one-shot clips put their last key exactly at the end.
 */
using static Splashdown.Engine.HumanBone;

namespace Splashdown.Engine;

// Signs: pitch + leans the torso forward and swings a hanging limb back; a thigh forward is pitch -,
// a bent knee pitch +, a bent elbow pitch -. Roll - lifts the left arm out to the side.
public static partial class HumanClips
{
    /// <summary>
    /// Sways between two poses half a loop apart. The head's pitch falls from 2 to 0 while the
    /// chest's rises from 0 to 2.5, so the face stays nearly level.
    /// </summary>
    private static AnimationClip Idle()
    {
        var s = new PoseSketch("idle", 3f, loop: true);
        s.Key(0f).Set(Chest, 0f).Set(Head, 2f).Pair(LeftUpperArm, 2f, 0f, -5f).Pair(LeftLowerArm, -8f).Hips(0f, 0f, 0f);
        s.Key(1.5f).Set(Chest, 2.5f).Set(Head, 0f, 3f).Pair(LeftUpperArm, 0f, 0f, -7f).Pair(LeftLowerArm, -12f).Hips(0f, -0.005f, 0f);
        return s.Build();
    }

    /// <summary>
    /// The second half mirrors the first: the keys at 0.5 and 0.75 repeat those at 0 and 0.25 with
    /// left and right limbs swapped and the hips and chest yaw negated. Edit a key together with
    /// its partner, or the walk limps.
    /// </summary>
    private static AnimationClip Walk()
    {
        // Keys fall on quarters of the length, as in Run, and both clips start with the left leg
        // ahead. A BlendTree samples its children at one normalized time, so at 0.25 it would read
        // this clip at 0.25 s and Run at 0.15 s, both passing poses. Shifting the keys of one clip
        // alone would blend mismatched strides.
        var s = new PoseSketch("walk", 1f, loop: true);
        // Contact with the left foot ahead, passing, contact with the right foot ahead, passing.
        s.Key(0f).Hips(0f, -0.01f, 0f).Set(Hips, 0f, 5f).Set(Chest, 2f, -7f)
            .Set(LeftUpperLeg, -25f).Set(LeftLowerLeg, 5f).Set(LeftFoot, -10f)
            .Set(RightUpperLeg, 20f).Set(RightLowerLeg, 15f).Set(RightFoot, 15f)
            .Set(LeftUpperArm, 18f, 0f, -5f).Set(RightUpperArm, -18f, 0f, 5f).Pair(LeftLowerArm, -15f);
        // The right knee folds to 45 as that leg swings through, while the left is nearly straight
        // at 8 and carries the hips to their highest, 0.015 up against 0.01 down at contact.
        s.Key(0.25f).Hips(0f, 0.015f, 0f).Set(Hips, 0f, 0f).Set(Chest, 2f, 0f)
            .Set(LeftUpperLeg, -3f).Set(LeftLowerLeg, 8f).Set(LeftFoot, 0f)
            .Set(RightUpperLeg, -12f).Set(RightLowerLeg, 45f).Set(RightFoot, 5f)
            .Set(LeftUpperArm, 0f, 0f, -5f).Set(RightUpperArm, 0f, 0f, 5f).Pair(LeftLowerArm, -20f);
        s.Key(0.5f).Hips(0f, -0.01f, 0f).Set(Hips, 0f, -5f).Set(Chest, 2f, 7f)
            .Set(RightUpperLeg, -25f).Set(RightLowerLeg, 5f).Set(RightFoot, -10f)
            .Set(LeftUpperLeg, 20f).Set(LeftLowerLeg, 15f).Set(LeftFoot, 15f)
            .Set(RightUpperArm, 18f, 0f, 5f).Set(LeftUpperArm, -18f, 0f, -5f).Pair(LeftLowerArm, -15f);
        s.Key(0.75f).Hips(0f, 0.015f, 0f).Set(Hips, 0f, 0f).Set(Chest, 2f, 0f)
            .Set(RightUpperLeg, -3f).Set(RightLowerLeg, 8f).Set(RightFoot, 0f)
            .Set(LeftUpperLeg, -12f).Set(LeftLowerLeg, 45f).Set(LeftFoot, 5f)
            .Set(RightUpperArm, 0f, 0f, 5f).Set(LeftUpperArm, 0f, 0f, -5f).Pair(LeftLowerArm, -20f);
        return s.Build();
    }

    /// <summary>
    /// Uses Walk's mirrored layout, squeezed into 0.6 s, so the same pairing of keys applies: 0
    /// with 0.3 and 0.15 with 0.45.
    /// </summary>
    private static AnimationClip Run()
    {
        var s = new PoseSketch("run", 0.6f, loop: true);
        // Each arm swings against the leg on its side: the left thigh is forward at -40, the left
        // arm back at 45. Chest yaw opposes hips yaw, and the head's -8 pitch offsets the hips'
        // lean of 8.
        s.Key(0f).Hips(0f, -0.03f, 0f).Set(Hips, 8f, 8f).Set(Chest, 5f, -12f).Set(Head, -8f, 4f)
            .Set(LeftUpperLeg, -40f).Set(LeftLowerLeg, 20f).Set(LeftFoot, -5f)
            .Set(RightUpperLeg, 30f).Set(RightLowerLeg, 40f).Set(RightFoot, 25f)
            .Set(LeftUpperArm, 45f, 0f, -8f).Set(RightUpperArm, -50f, 0f, 8f).Pair(LeftLowerArm, -85f);
        s.Key(0.15f).Hips(0f, 0.04f, 0f).Set(Hips, 8f, 0f).Set(Chest, 5f, 0f).Set(Head, -8f, 0f)
            .Set(LeftUpperLeg, 5f).Set(LeftLowerLeg, 35f).Set(LeftFoot, 10f)
            .Set(RightUpperLeg, -35f).Set(RightLowerLeg, 95f).Set(RightFoot, 10f)
            .Set(LeftUpperArm, 0f, 0f, -8f).Set(RightUpperArm, 0f, 0f, 8f).Pair(LeftLowerArm, -80f);
        s.Key(0.3f).Hips(0f, -0.03f, 0f).Set(Hips, 8f, -8f).Set(Chest, 5f, 12f).Set(Head, -8f, -4f)
            .Set(RightUpperLeg, -40f).Set(RightLowerLeg, 20f).Set(RightFoot, -5f)
            .Set(LeftUpperLeg, 30f).Set(LeftLowerLeg, 40f).Set(LeftFoot, 25f)
            .Set(RightUpperArm, 45f, 0f, 8f).Set(LeftUpperArm, -50f, 0f, -8f).Pair(LeftLowerArm, -85f);
        s.Key(0.45f).Hips(0f, 0.04f, 0f).Set(Hips, 8f, 0f).Set(Chest, 5f, 0f).Set(Head, -8f, 0f)
            .Set(RightUpperLeg, 5f).Set(RightLowerLeg, 35f).Set(RightFoot, 10f)
            .Set(LeftUpperLeg, -35f).Set(LeftLowerLeg, 95f).Set(LeftFoot, 10f)
            .Set(RightUpperArm, 0f, 0f, 8f).Set(LeftUpperArm, 0f, 0f, -8f).Pair(LeftLowerArm, -80f);
        return s.Build();
    }

    private static AnimationClip Cheer()
    {
        var s = new PoseSketch("cheer", 1f, loop: true);
        // Arms up in a V, bouncing on the toes.
        s.Key(0f).Hips(0f, -0.04f, 0f).Set(Head, -12f).Set(Chest, -5f)
            .Pair(LeftUpperArm, -15f, 0f, -145f).Pair(LeftLowerArm, -35f)
            .Pair(LeftUpperLeg, -12f).Pair(LeftLowerLeg, 22f).Pair(LeftFoot, -8f);
        // Hips height and leg bend change together: straight legs with the feet pitched 25 go with
        // 0.03 up, bent knees with 0.04 down. Altering one alone makes the feet float or sink.
        s.Key(0.5f).Hips(0f, 0.03f, 0f).Set(Head, -18f).Set(Chest, -8f)
            .Pair(LeftUpperArm, -10f, 0f, -165f).Pair(LeftLowerArm, -10f)
            .Pair(LeftUpperLeg, 0f).Pair(LeftLowerLeg, 0f).Pair(LeftFoot, 25f);
        return s.Build();
    }

    /// <summary>
    /// The first and last keys hold the same standing pose, so the clip can follow and precede
    /// standing without a jolt.
    /// </summary>
    private static AnimationClip Jump()
    {
        var s = new PoseSketch("jump", 0.8f, loop: false);
        // The jump's height is the game's to give; the clip only crouches, stretches and tucks.
        s.Key(0f).Hips(0f, 0f, 0f).Set(Spine, 0f).Pair(LeftUpperLeg, 0f).Pair(LeftLowerLeg, 0f).Pair(LeftFoot, 0f)
            .Pair(LeftUpperArm, 0f, 0f, -5f).Pair(LeftLowerArm, -10f);
        // Thigh, knee and foot pitches nearly cancel (-50 + 80 - 25 = 5), keeping the sole almost
        // level in the crouch. The landing key at 0.7 does the same with -30 + 45 - 12 = 3.
        s.Key(0.15f).Hips(0f, -0.12f, -0.03f).Set(Spine, 22f).Pair(LeftUpperLeg, -50f).Pair(LeftLowerLeg, 80f).Pair(LeftFoot, -25f)
            .Pair(LeftUpperArm, 35f, 0f, -10f).Pair(LeftLowerArm, -20f);
        s.Key(0.3f).Hips(0f, 0f, 0f).Set(Spine, -5f).Pair(LeftUpperLeg, 5f).Pair(LeftLowerLeg, 5f).Pair(LeftFoot, 30f)
            .Pair(LeftUpperArm, -160f, 0f, -15f).Pair(LeftLowerArm, -10f);
        s.Key(0.5f).Hips(0f, 0.02f, 0f).Set(Spine, 10f).Pair(LeftUpperLeg, -60f).Pair(LeftLowerLeg, 90f).Pair(LeftFoot, 10f)
            .Pair(LeftUpperArm, -120f, 0f, -25f).Pair(LeftLowerArm, -30f);
        s.Key(0.7f).Hips(0f, -0.08f, 0f).Set(Spine, 15f).Pair(LeftUpperLeg, -30f).Pair(LeftLowerLeg, 45f).Pair(LeftFoot, -12f)
            .Pair(LeftUpperArm, -40f, 0f, -20f).Pair(LeftLowerArm, -25f);
        s.Key(0.8f).Hips(0f, 0f, 0f).Set(Spine, 0f).Pair(LeftUpperLeg, 0f).Pair(LeftLowerLeg, 0f).Pair(LeftFoot, 0f)
            .Pair(LeftUpperArm, 0f, 0f, -5f).Pair(LeftLowerArm, -10f);
        return s.Build();
    }

    /// <summary>
    /// The keys at 0.4 and 0.6 mirror those at 0 and 0.2, limbs swapped and head yaw negated. The
    /// hips pitch repeats every 0.4 s, so the body rocks twice per loop.
    /// </summary>
    private static AnimationClip Fall()
    {
        var s = new PoseSketch("fall", 0.8f, loop: true);
        // Leaning back, arms windmilling half a turn apart, legs kicking.
        s.Key(0f).Set(Hips, -20f).Set(Head, -15f, 8f)
            .Set(LeftUpperArm, -160f, 0f, -20f).Set(RightUpperArm, -10f, 0f, 40f).Pair(LeftLowerArm, -30f)
            .Set(LeftUpperLeg, -55f).Set(LeftLowerLeg, 70f).Set(RightUpperLeg, -10f).Set(RightLowerLeg, 20f);
        s.Key(0.2f).Set(Hips, -15f).Set(Head, -10f, 0f)
            .Set(LeftUpperArm, -70f, 0f, -85f).Set(RightUpperArm, -90f, 0f, 100f).Pair(LeftLowerArm, -15f)
            .Set(LeftUpperLeg, -30f).Set(LeftLowerLeg, 40f).Set(RightUpperLeg, -35f).Set(RightLowerLeg, 50f);
        s.Key(0.4f).Set(Hips, -20f).Set(Head, -15f, -8f)
            .Set(LeftUpperArm, -10f, 0f, -40f).Set(RightUpperArm, -160f, 0f, 20f).Pair(LeftLowerArm, -30f)
            .Set(LeftUpperLeg, -10f).Set(LeftLowerLeg, 20f).Set(RightUpperLeg, -55f).Set(RightLowerLeg, 70f);
        s.Key(0.6f).Set(Hips, -15f).Set(Head, -10f, 0f)
            .Set(LeftUpperArm, -90f, 0f, -100f).Set(RightUpperArm, -70f, 0f, 85f).Pair(LeftLowerArm, -15f)
            .Set(LeftUpperLeg, -35f).Set(LeftLowerLeg, 50f).Set(RightUpperLeg, -30f).Set(RightLowerLeg, 40f);
        return s.Build();
    }

    /// <summary>
    /// The pitch goes on the hips, the root of the rig, so the whole body tips over through 30, 60
    /// and 90 degrees instead of bending at the waist.
    /// </summary>
    private static AnimationClip DiveJump()
    {
        var s = new PoseSketch("diveJump", 0.9f, loop: false);
        // Crouch, swing the arms through, stretch out flat, head first.
        s.Key(0f).Hips(0f, 0f, 0f).Set(Hips, 0f).Set(Head, 0f).Pair(LeftUpperLeg, 0f).Pair(LeftLowerLeg, 0f).Pair(LeftFoot, 0f)
            .Pair(LeftUpperArm, 0f, 0f, -5f).Pair(LeftLowerArm, -10f);
        s.Key(0.25f).Hips(0f, -0.12f, 0f).Set(Hips, 30f).Set(Head, -20f).Pair(LeftUpperLeg, -60f).Pair(LeftLowerLeg, 70f).Pair(LeftFoot, -20f)
            .Pair(LeftUpperArm, 45f, 0f, -10f).Pair(LeftLowerArm, -10f);
        s.Key(0.5f).Hips(0f, 0f, 0f).Set(Hips, 60f).Set(Head, -10f).Pair(LeftUpperLeg, -5f).Pair(LeftLowerLeg, 0f).Pair(LeftFoot, 30f)
            .Pair(LeftUpperArm, -150f, 0f, 10f).Pair(LeftLowerArm, 0f);
        // The clip ends lying flat with no key back to upright, so whatever plays next has to
        // start from this pose.
        s.Key(0.9f).Hips(0f, 0f, 0f).Set(Hips, 90f).Set(Head, -5f).Pair(LeftUpperLeg, 5f).Pair(LeftLowerLeg, 0f).Pair(LeftFoot, 45f)
            .Pair(LeftUpperArm, -178f, 0f, 8f).Pair(LeftLowerArm, 0f);
        return s.Build();
    }

    /// <summary>
    /// Thigh and knee pitches are equal and opposite at each key (-90/90, -75/75, 0/0), which keeps
    /// the shins upright while the hips rise from -0.43. The lean is on the spine because pitching
    /// the hips would tilt the legs too.
    /// </summary>
    private static AnimationClip Standup()
    {
        var s = new PoseSketch("standup", 1f, loop: false);
        // From the chair pose to standing: lean forward over the feet, then push up.
        s.Key(0f).Hips(0f, -0.43f, 0f).Set(Spine, 5f).Pair(LeftUpperLeg, -90f).Pair(LeftLowerLeg, 90f)
            .Pair(LeftUpperArm, -20f, 0f, -5f).Pair(LeftLowerArm, -50f);
        s.Key(0.4f).Hips(0f, -0.32f, 0.05f).Set(Spine, 35f).Pair(LeftUpperLeg, -75f).Pair(LeftLowerLeg, 75f)
            .Pair(LeftUpperArm, -35f, 0f, -8f).Pair(LeftLowerArm, -30f);
        // Matches the arm, leg and spine angles that Jump and DiveJump start from, and is within 2
        // degrees of Idle's first arm pose; keep them close when changing the standing pose.
        s.Key(1f).Hips(0f, 0f, 0f).Set(Spine, 0f).Pair(LeftUpperLeg, 0f).Pair(LeftLowerLeg, 0f)
            .Pair(LeftUpperArm, 0f, 0f, -5f).Pair(LeftLowerArm, -10f);
        return s.Build();
    }
}
