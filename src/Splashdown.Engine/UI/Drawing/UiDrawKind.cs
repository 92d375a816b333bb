namespace Splashdown.Engine;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>A filled rectangle with rounded corners and an optional outline.</summary>
    RoundedRect,

    /// <summary>A textured quad (its texture coordinates already cut to the fill).</summary>
    Texture,

    /// <summary>A pie-shaped part of an ellipse filling the rectangle, textured or flat.</summary>
    RadialFill,

    /// <summary>One line of text; the rectangle is the line's box.</summary>
    Text,

    /// <summary>Later commands draw only inside the rectangle (already cut to any outer clip).</summary>
    PushClip,

    /// <summary>Ends the clip of the matching <see cref="PushClip"/>.</summary>
    PopClip,
}
