namespace Splashdown.Content.Attractions;

/// <summary>The two park cars.</summary>
public enum CarLook
{
    /// <summary>A cherry-red open tourer with chrome, tail fins and white-wall tyres.</summary>
    Convertible,

    /// <summary>A turquoise beach buggy with a yellow roll hoop, chunky tyres and a spare on the back.</summary>
    Buggy,
}
