/*
 * Keys the two looping water clips, a front crawl and treading water, as joint angles at chosen
 * times. BuildLibrary calls each method once and shares the result by name, so the names given
 * here must match the entries in Names that the controllers look up. Both loops are built from a
 * pose and its left-right mirror half a cycle later.
 */
using static Splashdown.Engine.HumanBone;

namespace Splashdown.Engine;

public static partial class HumanClips
{
    private static AnimationClip Swim()
    {
        var s = new PoseSketch("swim", 1.2f, loop: true);
        // Front crawl, lying flat at the surface: the hips come down to the root, the body pitched
        // forward 85. The spine's yaw rolls the body with each stroke.
        s.Key(0f).Hips(0f, -1f, 0f).Set(Hips, 85f).Set(Spine, 0f, 15f).Set(Head, -45f)
            .Set(LeftUpperArm, -175f, 0f, -5f).Set(LeftLowerArm, 0f).Set(RightUpperArm, -10f, 0f, 10f).Set(RightLowerArm, -20f)
            .Set(LeftUpperLeg, -12f).Set(RightUpperLeg, 10f).Pair(LeftLowerLeg, 10f).Pair(LeftFoot, 40f);
        // The legs swap every 0.2 s, apart from the arm keys at 0.3 and 0.9: six swaps in 1.2 s,
        // or three kicks per leg for each full stroke.
        s.Key(0.2f).Set(LeftUpperLeg, 10f).Set(RightUpperLeg, -12f);
        s.Key(0.3f).Set(Spine, 0f, 0f)
            .Set(LeftUpperArm, -100f, 0f, -5f).Set(LeftLowerArm, -40f).Set(RightUpperArm, -60f, 0f, 80f).Set(RightLowerArm, -90f);
        s.Key(0.4f).Set(LeftUpperLeg, -12f).Set(RightUpperLeg, 10f);
        // Half a cycle on, this mirrors the key at 0: left and right trade angles and yaw and roll
        // change sign. Change one half and the other must follow, or the stroke turns lopsided.
        s.Key(0.6f).Set(Spine, 0f, -15f)
            .Set(LeftUpperArm, -10f, 0f, -10f).Set(LeftLowerArm, -20f).Set(RightUpperArm, -175f, 0f, 5f).Set(RightLowerArm, 0f)
            .Set(LeftUpperLeg, 10f).Set(RightUpperLeg, -12f);
        s.Key(0.8f).Set(LeftUpperLeg, -12f).Set(RightUpperLeg, 10f);
        s.Key(0.9f).Set(Spine, 0f, 0f)
            .Set(LeftUpperArm, -60f, 0f, -80f).Set(LeftLowerArm, -90f).Set(RightUpperArm, -100f, 0f, 5f).Set(RightLowerArm, -40f);
        s.Key(1f).Set(LeftUpperLeg, 10f).Set(RightUpperLeg, -12f);
        return s.Build();
    }

    private static AnimationClip IdleSwim()
    {
        var s = new PoseSketch("idleSwim", 2f, loop: true);
        // Treading water with the shoulders at the surface: hands sculling, legs turning slowly.
        s.Key(0f).Hips(0f, -1.4f, 0f).Set(Hips, 10f).Set(Head, -10f)
            .Pair(LeftUpperArm, -30f, 20f, -55f).Pair(LeftLowerArm, -55f)
            .Set(LeftUpperLeg, -45f).Set(LeftLowerLeg, 85f).Set(RightUpperLeg, -25f).Set(RightLowerLeg, 60f);
        // The legs trade angles while the hips rise by 0.02 hips heights, from 0.4 to 0.38 below
        // the root. The head's pitch cancels that of the hips, keeping the face level.
        s.Key(1f).Hips(0f, -1.38f, 0f).Set(Hips, 8f).Set(Head, -8f)
            .Pair(LeftUpperArm, -30f, -20f, -65f).Pair(LeftLowerArm, -50f)
            .Set(LeftUpperLeg, -25f).Set(LeftLowerLeg, 60f).Set(RightUpperLeg, -45f).Set(RightLowerLeg, 85f);
        return s.Build();
    }
}
