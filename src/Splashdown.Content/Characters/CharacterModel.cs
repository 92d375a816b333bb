using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>The built meshes of one character: its rig sizes, its body pieces and its hats in order.</summary>
internal sealed class CharacterModel(string name, RigProportions proportions, BodyPiece[] pieces, HatModel[] hats)
{
    public string Name { get; } = name;

    public RigProportions Proportions { get; } = proportions;

    public IReadOnlyList<BodyPiece> Pieces { get; } = pieces;

    public IReadOnlyList<HatModel> Hats { get; } = hats;
}
