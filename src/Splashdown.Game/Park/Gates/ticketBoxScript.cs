using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Holds a ticket booth's price label (a label in the world over the booth).</summary>
public sealed class ticketBoxScript : Behaviour
{
    public WorldText? priceText;
}
