using static Splashdown.Engine.HumanBone;

namespace Splashdown.Engine;

public static partial class HumanClips
{
    private static AnimationClip Sit()
    {
        var s = new PoseSketch("sit", 2f, loop: true);
        // Thighs level and shins upright put the hips down by a thigh's length: 0.43 hips heights on both rigs.
        s.Key(0f).Hips(0f, -0.43f, 0f).Set(Spine, 3f).Set(Head, 3f)
            .Pair(LeftUpperLeg, -90f, 0f, -4f).Pair(LeftLowerLeg, 90f).Pair(LeftUpperArm, -25f, 0f, -5f).Pair(LeftLowerArm, -45f);
        s.Key(1f).Hips(0f, -0.43f, 0f).Set(Spine, 5f).Set(Head, 6f)
            .Pair(LeftUpperLeg, -90f, 0f, -4f).Pair(LeftLowerLeg, 90f).Pair(LeftUpperArm, -25f, 0f, -5f).Pair(LeftLowerArm, -48f);
        return s.Build();
    }

    /// <summary>Sitting in a tube on the slide; <paramref name="lean"/> 1 leans left, -1 right.</summary>
    private static AnimationClip TubeSit(string name, float lean)
    {
        var s = new PoseSketch(name, 2f, loop: true);
        // Roll + tips the top toward -x, which is the character's left.
        for (var k = 0; k < 2; k++)
        {
            var bob = k == 0 ? 0f : 2f;
            s.Key(k).Hips(0f, -0.82f, 0f).Set(Hips, -15f, 0f, lean * 6f).Set(Spine, bob, 0f, lean * 14f).Set(Chest, 0f, 0f, lean * 10f)
                .Set(Head, 8f - bob, 0f, -lean * 8f)
                .Pair(LeftUpperLeg, -75f, 0f, -6f).Pair(LeftLowerLeg, 25f).Pair(LeftFoot, 20f)
                .Set(LeftUpperArm, -10f, 0f, -25f - (lean * 10f)).Set(RightUpperArm, -10f, 0f, 25f - (lean * 10f))
                .Pair(LeftLowerArm, -60f);
        }
        return s.Build();
    }

    private static AnimationClip Drive()
    {
        var s = new PoseSketch("drive", 2f, loop: true);
        // Hands at ten to two on a wheel ahead of the chest; the wheel turns a little each way.
        s.Key(0f).Hips(0f, -0.43f, 0f).Set(Spine, -5f).Set(Chest, 0f, 0f)
            .Pair(LeftUpperLeg, -80f).Pair(LeftLowerLeg, 60f).Pair(LeftFoot, -10f)
            .Set(LeftUpperArm, -55f, 0f, 12f).Set(RightUpperArm, -55f, 0f, -12f).Pair(LeftLowerArm, -35f);
        s.Key(0.5f).Set(Chest, 0f, -4f)
            .Set(LeftUpperArm, -60f, 0f, 16f).Set(RightUpperArm, -50f, 0f, -8f);
        s.Key(1.5f).Set(Chest, 0f, 4f)
            .Set(LeftUpperArm, -50f, 0f, 8f).Set(RightUpperArm, -60f, 0f, -16f);
        return s.Build();
    }

    private static AnimationClip Bouee()
    {
        var s = new PoseSketch("Bouee", 3f, loop: true);
        // Lying back in a ring: legs over the front, arms resting on the sides, lazy kicks.
        s.Key(0f).Hips(0f, -0.85f, 0f).Set(Hips, -25f).Set(Head, 15f)
            .Pair(LeftUpperArm, 10f, 0f, -70f).Pair(LeftLowerArm, -20f)
            .Set(LeftUpperLeg, -60f).Set(LeftLowerLeg, 50f).Set(RightUpperLeg, -55f).Set(RightLowerLeg, 45f);
        s.Key(1.5f).Hips(0f, -0.83f, 0f).Set(Hips, -23f).Set(Head, 12f)
            .Pair(LeftUpperArm, 10f, 0f, -72f).Pair(LeftLowerArm, -25f)
            .Set(LeftUpperLeg, -55f).Set(LeftLowerLeg, 40f).Set(RightUpperLeg, -62f).Set(RightLowerLeg, 55f);
        return s.Build();
    }

    private static AnimationClip Swing()
    {
        var s = new PoseSketch("swing", 2f, loop: true);
        // Seated, hands up on the chains, legs stretching out on the forward swing.
        s.Key(0f).Hips(0f, -0.43f, 0f).Set(Spine, -8f)
            .Pair(LeftUpperArm, -150f, 0f, 8f).Pair(LeftLowerArm, -20f)
            .Pair(LeftUpperLeg, -85f).Pair(LeftLowerLeg, 90f);
        s.Key(1f).Hips(0f, -0.43f, 0f).Set(Spine, 6f)
            .Pair(LeftUpperArm, -145f, 0f, 8f).Pair(LeftLowerArm, -25f)
            .Pair(LeftUpperLeg, -95f).Pair(LeftLowerLeg, 30f);
        return s.Build();
    }
}
