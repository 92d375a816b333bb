namespace Splashdown.Content.Characters;

/// <summary>Which of a character's materials a body piece is drawn with.</summary>
internal enum MaterialSlot
{
    /// <summary>Skin, hair and shoes, coloured per vertex.</summary>
    Skin,

    /// <summary>Eyes, mouth and cheeks, coloured per vertex.</summary>
    Face,

    /// <summary>The skin's body colour (shirt, swimsuit), or Santa's suit.</summary>
    Body,

    /// <summary>The skin's shorts colour (shorts, skirt).</summary>
    Shorts,
}
