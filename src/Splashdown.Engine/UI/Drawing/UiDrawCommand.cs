namespace Splashdown.Engine;

/// <summary>
/// One primitive of a frame's UI, in window pixels with the origin top left. Colours already include
/// canvas-group alpha and button tints; sizes already include canvas scaling and press feedback.
/// </summary>
public readonly struct UiDrawCommand
{
    /// <summary>What to draw; says which of the other fields apply.</summary>
    public UiDrawKind Kind { get; init; }

    /// <summary>The area drawn (the line box for text, the clip for a clip push).</summary>
    public Rect Rect { get; init; }

    /// <summary>Fill or text colour, alpha included.</summary>
    public Color Color { get; init; }

    /// <summary>Corner radius in pixels (rounded rectangles).</summary>
    public float CornerRadius { get; init; }

    /// <summary>Outline colour, alpha included.</summary>
    public Color OutlineColor { get; init; }

    /// <summary>Outline thickness in pixels, drawn inside the edge; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>The pixels of a textured quad or radial fill; null draws flat colour.</summary>
    public IUiTextureSource? Texture { get; init; }

    /// <summary>Texture coordinates in 0..1, y from the top.</summary>
    public Rect Uv { get; init; }

    /// <summary>Share of the ellipse drawn by a radial fill, 0..1.</summary>
    public float FillAmount { get; init; }

    /// <summary>Where a radial fill starts: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; init; }

    /// <summary>True when a radial fill runs clockwise from its origin.</summary>
    public bool FillClockwise { get; init; }

    /// <summary>The string a text run is cut from; the run is <see cref="TextStart"/> and <see cref="TextLength"/> chars of it.</summary>
    public string? TextSource { get; init; }

    /// <summary>Index of the run's first char in <see cref="TextSource"/>.</summary>
    public int TextStart { get; init; }

    /// <summary>Number of chars in the run.</summary>
    public int TextLength { get; init; }

    /// <summary>Text pixel size: the height of one line box.</summary>
    public float FontSize { get; init; }

    /// <summary>Normal or bold.</summary>
    public FontStyle FontStyle { get; init; }

    /// <summary>The alignment the text was laid out with (already applied to <see cref="Rect"/>).</summary>
    public TextAnchor Alignment { get; init; }

    /// <summary>The object the command was drawn for.</summary>
    public GameObject? Source { get; init; }

    /// <summary>The characters of a text run.</summary>
    public ReadOnlySpan<char> TextSpan => TextSource is null ? default : TextSource.AsSpan(TextStart, TextLength);

    /// <summary>The characters of a text run as a new string (for tests and tools; allocates).</summary>
    public string GetText() => TextSpan.ToString();
}
