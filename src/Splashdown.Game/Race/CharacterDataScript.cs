using Splashdown.Engine;

namespace Splashdown.Game.Race;

/// <summary>A racer's display name, shown in the result table.</summary>
public sealed class CharacterDataScript : Behaviour
{
    public string charactername = "";
}
