using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>One drawn part of a character: the mesh hung from <see cref="Bone"/>, drawn with the material of <see cref="Slot"/>.</summary>
internal readonly record struct BodyPiece(HumanBone Bone, MaterialSlot Slot, Mesh Mesh);
