using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>One hat, modelled in the head bone's axes and coloured per vertex.</summary>
internal readonly record struct HatModel(string Name, Mesh Mesh);
