namespace Splashdown.Engine;

/// <summary>How a material is shaded.</summary>
public enum MaterialKind
{
    /// <summary>Sun, ambient light and fog over colour, vertex colours, main texture and emission.</summary>
    Lit,

    /// <summary>Colour, vertex colours and texture as they are (signs, glowing bits); fog still applies.</summary>
    Unlit,

    /// <summary>Turquoise water with moving waves; drawn see-through after solid objects.</summary>
    Water,
}
