using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>Rig sizes for the two children: shorter legs and arms than a real child, leaving room for a big head.</summary>
internal static class KidProportions
{
    public static RigProportions For(float height)
    {
        var p = RigProportions.Child(height);
        p.thighLength = 0.19f * height;
        p.shinLength = 0.18f * height;
        p.spineLength = 0.18f * height;
        p.chestLength = 0.08f * height;
        p.neckLength = 0.04f * height;
        p.shoulderHalfWidth = 0.112f * height;
        p.upperArmLength = 0.13f * height;
        p.lowerArmLength = 0.115f * height;
        return p;
    }
}
