namespace Splashdown.Engine;

/// <summary>
/// Places a UI object inside its parent's rectangle (or the canvas): anchors are fractions of the parent
/// rectangle (0,0 its bottom left, 1,1 its top right), the pivot is the point of this rectangle that sits
/// at <see cref="anchoredPosition"/> from the anchors, and <see cref="sizeDelta"/> is the size beyond the
/// anchors' spread. Units are canvas units (reference pixels), y up. The transform's local scale scales
/// the rectangle about its pivot; its local position and rotation are not used by UI layout.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle, as a fraction of its size, that the position and scale refer to.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units (y up).</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size beyond the anchors' spread, in canvas units: the size itself when both anchors meet.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Offset of the lower left corner from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            var offset = value - offsetMin;
            sizeDelta -= offset;
            anchoredPosition += Vector2.Scale(offset, Vector2.one - pivot);
        }
    }

    /// <summary>Offset of the upper right corner from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDelta, Vector2.one - pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta += offset;
            anchoredPosition += Vector2.Scale(offset, pivot);
        }
    }

    /// <summary>This rectangle in its own canvas units, relative to the pivot (y up).</summary>
    public Rect rect
    {
        get
        {
            Resolve(transform, out var up, out var scale);
            var w = scale.x == 0f ? 0f : up.width / scale.x;
            var h = scale.y == 0f ? 0f : up.height / scale.y;
            return new Rect(-pivot.x * w, -pivot.y * h, w, h);
        }
    }

    /// <summary>Stretches over the whole parent rectangle, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.zero;
        anchorMax = Vector2.one;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        anchoredPosition = Vector2.zero;
    }

    /// <summary>
    /// Anchors and pivots at one point of the parent (0,0 bottom left, 1,1 top right) with a fixed size,
    /// placed <paramref name="position"/> canvas units from it.
    /// </summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = anchor;
        sizeDelta = size;
        anchoredPosition = position;
    }

    /// <summary>
    /// Where this rectangle is on screen now, in window pixels with the origin top left, after canvas
    /// scaling and layout (press feedback, which is only drawn, not included).
    /// </summary>
    public Rect GetScreenRect()
    {
        Resolve(transform, out var up, out _);
        return ToScreen(up, gameObject.Registry.Host.Screen.Height);
    }

    /// <summary>Pixels per canvas unit at this rectangle (canvas scale times local scales).</summary>
    public Vector2 GetScreenScale()
    {
        Resolve(transform, out _, out var scale);
        return scale;
    }

    /// <summary>A y-up screen rectangle as window pixels, origin top left.</summary>
    internal static Rect ToScreen(in Rect up, int screenHeight) => new(up.x, screenHeight - up.y - up.height, up.width, up.height);

    /// <summary>Places this rectangle in its parent's y-up screen rectangle drawn at <paramref name="parentScale"/> pixels per unit.</summary>
    internal void Place(in Rect parent, Vector2 parentScale, out Rect up, out Vector2 scale)
    {
        var ls = transform.localScale;
        scale = new Vector2(parentScale.x * ls.x, parentScale.y * ls.y);
        var ax0 = parent.x + (anchorMin.x * parent.width);
        var ay0 = parent.y + (anchorMin.y * parent.height);
        var ax1 = parent.x + (anchorMax.x * parent.width);
        var ay1 = parent.y + (anchorMax.y * parent.height);
        var w = ((ax1 - ax0) + (sizeDelta.x * parentScale.x)) * ls.x;
        var h = ((ay1 - ay0) + (sizeDelta.y * parentScale.y)) * ls.y;
        var px = ax0 + ((ax1 - ax0) * pivot.x) + (anchoredPosition.x * parentScale.x);
        var py = ay0 + ((ay1 - ay0) * pivot.y) + (anchoredPosition.y * parentScale.y);
        up = new Rect(px - (pivot.x * w), py - (pivot.y * h), w, h);
    }

    /// <summary>
    /// The y-up screen rectangle and scale of <paramref name="t"/>: a root canvas covers the screen; an
    /// object without a rectangle takes its parent's; an object outside any canvas sits on the screen at scale 1.
    /// </summary>
    internal static void Resolve(Transform t, out Rect up, out Vector2 scale)
    {
        var go = t.gameObject;
        var screen = go.Registry.Host.Screen;
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null && canvas.isRootCanvas)
        {
            up = new Rect(0f, 0f, screen.Width, screen.Height);
            var f = canvas.scaleFactor;
            scale = new Vector2(f, f);
            return;
        }
        var parent = t.parent;
        if (parent is null)
        {
            up = new Rect(0f, 0f, screen.Width, screen.Height);
            scale = Vector2.one;
        }
        else
        {
            Resolve(parent, out up, out scale);
        }
        var rt = go.GetComponent<RectTransform>();
        if (rt is not null)
        {
            rt.Place(up, scale, out up, out scale);
        }
    }
}
