using Splashdown.Engine;

namespace Splashdown.Game.Store;

/// <summary>Marks the stage's character root; it has no behaviour of its own.</summary>
public sealed class CharacterManager : Behaviour
{
}
