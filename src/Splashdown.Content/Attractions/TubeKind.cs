namespace Splashdown.Content.Attractions;

/// <summary>The tubes offered at the top of the slides.</summary>
public enum TubeKind
{
    /// <summary>The plain striped ring everybody gets for free ("RingTube").</summary>
    Ring,

    /// <summary>A pink frosted donut with sprinkles ("DonutTube").</summary>
    Donut,

    /// <summary>A ring with a shark's grin at the front and its fin at the back ("SharkTube").</summary>
    Shark,

    /// <summary>A banana boat ridden astride, handlebar in front ("BananaTubeNew2").</summary>
    Banana,

    /// <summary>A fat cartoon fish ridden astride, handles on its head and feet on its fins ("fishnew").</summary>
    Fish,
}
