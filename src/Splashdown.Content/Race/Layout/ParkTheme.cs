namespace Splashdown.Content.Race;

/// <summary>The scenery a slide is set in.</summary>
internal enum ParkTheme
{
    /// <summary>A sandy beach park by the sea: palms, lagoon pools, beach huts and a lighthouse.</summary>
    Lagoon,

    /// <summary>A green hill park: jungle trees, rocks, a waterfall, a lazy river and a big wheel.</summary>
    Jungle,
}
