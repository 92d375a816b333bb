using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Holds a ticket booth's price label.</summary>
public sealed class ticketBoxScript : Behaviour
{
    public Text? priceText;
}
