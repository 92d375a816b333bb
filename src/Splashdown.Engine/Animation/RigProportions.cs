namespace Splashdown.Engine;

/// <summary>
/// Sizes of a humanoid rig in world units. Start from <see cref="Child"/> or <see cref="Adult"/> and
/// adjust fields; children have bigger heads and shorter limbs for their height.
/// </summary>
public struct RigProportions
{
    /// <summary>Ground to the top of the head.</summary>
    public float height;

    /// <summary>Ground to the ankle joint.</summary>
    public float ankleHeight;

    /// <summary>Knee to ankle.</summary>
    public float shinLength;

    /// <summary>Hip joint to knee.</summary>
    public float thighLength;

    /// <summary>Hips bone down to the hip joints.</summary>
    public float hipDrop;

    /// <summary>Half the distance between the hip joints.</summary>
    public float hipHalfWidth;

    /// <summary>Hips bone to the chest bone (two spine segments).</summary>
    public float spineLength;

    /// <summary>Chest bone to the neck bone.</summary>
    public float chestLength;

    /// <summary>Neck bone to the head bone.</summary>
    public float neckLength;

    /// <summary>Half the distance between the shoulder joints.</summary>
    public float shoulderHalfWidth;

    /// <summary>Shoulder to elbow.</summary>
    public float upperArmLength;

    /// <summary>Elbow to wrist.</summary>
    public float lowerArmLength;

    /// <summary>Proportions of a child of <paramref name="height"/> units (about 1.15 to 1.2).</summary>
    public static RigProportions Child(float height) => Scaled(height, 0.05f, 0.21f, 0.22f, 0.03f, 0.055f, 0.18f, 0.08f, 0.04f, 0.1f, 0.15f, 0.13f);

    /// <summary>Proportions of an adult of <paramref name="height"/> units (about 1.7).</summary>
    public static RigProportions Adult(float height) => Scaled(height, 0.045f, 0.245f, 0.245f, 0.03f, 0.06f, 0.22f, 0.1f, 0.06f, 0.12f, 0.18f, 0.16f);

    /// <summary>Ground to the hips bone.</summary>
    public readonly float hipsHeight => ankleHeight + shinLength + thighLength + hipDrop;

    /// <summary>Neck bone to the top of the head.</summary>
    public readonly float headHeight => height - hipsHeight - spineLength - chestLength - neckLength;

    private static RigProportions Scaled(
        float h, float ankle, float shin, float thigh, float drop, float hipHalf, float spine, float chest, float neck,
        float shoulderHalf, float upperArm, float lowerArm) => new()
    {
        height = h,
        ankleHeight = ankle * h,
        shinLength = shin * h,
        thighLength = thigh * h,
        hipDrop = drop * h,
        hipHalfWidth = hipHalf * h,
        spineLength = spine * h,
        chestLength = chest * h,
        neckLength = neck * h,
        shoulderHalfWidth = shoulderHalf * h,
        upperArmLength = upperArm * h,
        lowerArmLength = lowerArm * h,
    };
}
