namespace Splashdown.Engine;

/// <summary>
/// Where a graphic draws this frame: its laid-out rectangle in window pixels, the canvas pixels per unit,
/// the press-feedback scale of the controls above it (visual = layout * K + T), group alpha and clip.
/// </summary>
internal readonly struct UiGraphicContext
{
    public UiGraphicContext(Rect layout, float pxPerUnit, float k, Vector2 t, float alpha, Rect clip, GameObject source)
    {
        Layout = layout;
        PxPerUnit = pxPerUnit;
        K = k;
        T = t;
        Alpha = alpha;
        Clip = clip;
        Source = source;
    }

    /// <summary>The laid-out rectangle, window pixels, top left origin, without press feedback.</summary>
    public Rect Layout { get; }

    /// <summary>Layout pixels per canvas unit.</summary>
    public float PxPerUnit { get; }

    public float K { get; }

    public Vector2 T { get; }

    public float Alpha { get; }

    /// <summary>The clip in force, visual pixels.</summary>
    public Rect Clip { get; }

    public GameObject Source { get; }

    /// <summary>The rectangle as drawn.</summary>
    public Rect Visual => ToVisual(Layout);

    /// <summary>Drawn pixels per canvas unit.</summary>
    public float VisualPxPerUnit => PxPerUnit * K;

    public Rect ToVisual(Rect r) => new((r.x * K) + T.x, (r.y * K) + T.y, r.width * K, r.height * K);

    public Vector2 ToVisual(Vector2 p) => new((p.x * K) + T.x, (p.y * K) + T.y);
}
