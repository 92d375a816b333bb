namespace Splashdown.Engine;

/// <summary>A sampled humanoid pose: each bone's rotation relative to its rest, and the hips offset in hips heights.</summary>
internal sealed class HumanPose
{
    public readonly Quaternion[] rotations = new Quaternion[(int)HumanBone.LastBone];
    public Vector3 hipsOffset;

    public HumanPose() => SetRest();

    public void SetRest()
    {
        Array.Fill(rotations, Quaternion.identity);
        hipsOffset = Vector3.zero;
    }

    public void CopyFrom(HumanPose other)
    {
        Array.Copy(other.rotations, rotations, rotations.Length);
        hipsOffset = other.hipsOffset;
    }

    /// <summary>Blends <paramref name="a"/> toward <paramref name="b"/> by <paramref name="weight"/> into <paramref name="into"/> (which may be either).</summary>
    public static void Blend(HumanPose a, HumanPose b, float weight, HumanPose into)
    {
        for (var i = 0; i < into.rotations.Length; i++)
        {
            into.rotations[i] = Quaternion.Lerp(a.rotations[i], b.rotations[i], weight);
        }
        into.hipsOffset = Vector3.Lerp(a.hipsOffset, b.hipsOffset, weight);
    }
}
