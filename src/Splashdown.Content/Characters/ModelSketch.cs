using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// Gathers a character's parts into one builder per bone and material, so everything that moves
/// together and looks alike becomes one mesh and one renderer.
/// </summary>
internal sealed class ModelSketch
{
    private readonly MeshBuilder?[,] builders = new MeshBuilder?[(int)HumanBone.LastBone, 4];

    /// <summary>The builder for parts hung from <paramref name="bone"/> in <paramref name="slot"/>'s material.</summary>
    public MeshBuilder this[HumanBone bone, MaterialSlot slot] => builders[(int)bone, (int)slot] ??= new MeshBuilder();

    /// <summary>Adds the same parts to a left limb bone and, mirrored in x, to its right twin.</summary>
    public void Pair(HumanBone leftBone, MaterialSlot slot, Action<MeshBuilder> build)
    {
        build(this[leftBone, slot]);
        var right = this[Twin(leftBone), slot];
        right.PushTransform(Matrix4x4.Scale(new Vector3(-1f, 1f, 1f)));
        build(right);
        right.PopTransform();
    }

    /// <summary>Every non-empty builder as a mesh, bone by bone.</summary>
    public BodyPiece[] Build(string characterName)
    {
        var pieces = new List<BodyPiece>();
        for (var bone = 0; bone < builders.GetLength(0); bone++)
        {
            for (var slot = 0; slot < builders.GetLength(1); slot++)
            {
                if (builders[bone, slot] is { triangleCount: > 0 } b)
                {
                    var role = (HumanBone)bone;
                    var kind = (MaterialSlot)slot;
                    pieces.Add(new BodyPiece(role, kind, b.ToMesh($"{characterName} {role} {kind}")));
                }
            }
        }
        return pieces.ToArray();
    }

    private static HumanBone Twin(HumanBone left) => left switch
    {
        HumanBone.LeftUpperArm => HumanBone.RightUpperArm,
        HumanBone.LeftLowerArm => HumanBone.RightLowerArm,
        HumanBone.LeftHand => HumanBone.RightHand,
        HumanBone.LeftUpperLeg => HumanBone.RightUpperLeg,
        HumanBone.LeftLowerLeg => HumanBone.RightLowerLeg,
        HumanBone.LeftFoot => HumanBone.RightFoot,
        _ => throw new ArgumentException($"{left} is not a left limb bone", nameof(left)),
    };
}
