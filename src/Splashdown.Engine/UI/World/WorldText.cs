namespace Splashdown.Engine;

/// <summary>
/// A label that floats over a world position and always faces the viewer (racer names, "+50" pops).
/// Drawn under every canvas, farther labels first; placed through <see cref="EventSystem.worldToScreen"/>.
/// </summary>
public sealed class WorldText : Behaviour
{
    private readonly TextLayout layout = new();
    private EventSystem? system;

    /// <summary>The label's text; empty hides it.</summary>
    public string text = "";

    /// <summary>Text colour.</summary>
    public Color color = Color.white;

    /// <summary>Line height in reference pixels (scaled with the screen like a canvas).</summary>
    public int fontSize = 30;

    /// <summary>Normal or bold (bold by default, to read over the scene).</summary>
    public FontStyle fontStyle = FontStyle.Bold;

    /// <summary>World offset from the object's position to the label's bottom centre.</summary>
    public Vector3 offset = new(0f, 2f, 0f);

    /// <summary>Outline colour around the letters.</summary>
    public Color outlineColor = new(0.1f, 0.12f, 0.2f, 0.85f);

    /// <summary>Outline thickness in reference pixels; 0 for none.</summary>
    public float outlineWidth = 2f;

    /// <summary>A rounded backing behind the text; clear for none.</summary>
    public Color backgroundColor = Color.clear;

    /// <summary>Above 0: the label is <see cref="fontSize"/> at this distance and shrinks farther away (within half to double).</summary>
    public float referenceDistance;

    /// <summary>Above 0: hidden farther than this from the camera.</summary>
    public float maxDistance;

    /// <summary>
    /// When set, the label is left out of a frame where it would cover, or be covered by, a nearer label
    /// that has this set too: in a bunched field of racers only names that can be read are drawn.
    /// </summary>
    public bool avoidOverlap;

    /// <summary>Where the label is drawn: the object's position plus <see cref="offset"/>.</summary>
    public Vector3 worldPosition => transform.position + offset;

    internal TextLayout Layout => layout;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = EventSystem.Of(gameObject.Registry.Host);
        system.AddWorldText(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        system?.RemoveWorldText(this);
        system = null;
    }
}
