namespace Splashdown.Engine;

/// <summary>
/// Lines up the active children of its object in a row or a column: they are anchored to the top left
/// and given positions (and, when controlled, sizes) every frame before they are placed. A child's
/// preferred size is its <see cref="LayoutElement"/>'s, its text's, a nested group's, else its own size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : Behaviour
{
    private readonly List<RectTransform> items = new(8);
    private readonly List<float> mainSizes = new(8);
    private readonly List<float> crossSizes = new(8);

    /// <summary>Space kept free inside the edges, in canvas units.</summary>
    public RectOffset padding;

    /// <summary>Gap between neighbours, in canvas units.</summary>
    public float spacing;

    /// <summary>Where the children sit when they do not fill the space.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Sets the children's widths (else their own widths are kept).</summary>
    public bool childControlWidth = true;

    /// <summary>Sets the children's heights (else their own heights are kept).</summary>
    public bool childControlHeight = true;

    /// <summary>Controlled widths also take the spare room.</summary>
    public bool childForceExpandWidth = true;

    /// <summary>Controlled heights also take the spare room.</summary>
    public bool childForceExpandHeight = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    private protected abstract int MainAxis { get; }

    /// <summary>The size the children and padding ask for along <paramref name="axis"/> (0 width, 1 height), in canvas units.</summary>
    public float GetPreferredSize(int axis)
    {
        Collect();
        var main = MainAxis;
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        var total = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var s = PreferredSize(items[i], axis, float.PositiveInfinity);
            total = axis == main ? total + s : MathF.Max(total, s);
        }
        if (axis == main && items.Count > 1)
        {
            total += spacing * (items.Count - 1);
        }
        return total + pad;
    }

    /// <summary>Positions the children inside <paramref name="size"/> canvas units (this object's rectangle).</summary>
    internal void Arrange(Vector2 size)
    {
        Collect();
        if (items.Count == 0)
        {
            return;
        }
        var main = MainAxis;
        var cross = 1 - main;
        var inner = new Vector2(MathF.Max(0f, size.x - padding.horizontal), MathF.Max(0f, size.y - padding.vertical));
        var innerMain = Get(inner, main);
        var innerCross = Get(inner, cross);
        var controlMain = main == 0 ? childControlWidth : childControlHeight;
        var controlCross = cross == 0 ? childControlWidth : childControlHeight;
        var expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        var expandCross = cross == 0 ? childForceExpandWidth : childForceExpandHeight;

        mainSizes.Clear();
        crossSizes.Clear();
        var total = 0f;
        var flexTotal = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var rt = items[i];
            // Widths first: a text's height depends on the width it wraps at.
            float mainSize;
            float crossSize;
            if (main == 0)
            {
                mainSize = controlMain ? PreferredSize(rt, 0, float.PositiveInfinity) : Get(rt.sizeDelta, 0);
                crossSize = controlCross ? CrossSize(rt, innerCross, expandCross, mainSize) : Get(rt.sizeDelta, 1);
            }
            else
            {
                crossSize = controlCross ? CrossSize(rt, innerCross, expandCross, float.PositiveInfinity) : Get(rt.sizeDelta, 0);
                mainSize = controlMain ? PreferredSize(rt, 1, crossSize) : Get(rt.sizeDelta, 1);
            }
            crossSizes.Add(crossSize);
            mainSizes.Add(mainSize);
            total += mainSize;
            flexTotal += FlexWeight(rt, main, expandMain);
        }
        total += spacing * (items.Count - 1);
        var spare = innerMain - total;
        if (controlMain && spare > 0f && flexTotal > 0f)
        {
            for (var i = 0; i < items.Count; i++)
            {
                mainSizes[i] += spare * FlexWeight(items[i], main, expandMain) / flexTotal;
            }
            spare = 0f;
        }
        var col = (int)childAlignment % 3;
        var row = (int)childAlignment / 3;
        var mainAlign = (main == 0 ? col : row) * 0.5f;
        var crossAlign = (cross == 0 ? col : row) * 0.5f;
        var at = MathF.Max(spare, 0f) * mainAlign;
        for (var i = 0; i < items.Count; i++)
        {
            var rt = items[i];
            var m = mainSizes[i];
            var c = crossSizes[i];
            var crossAt = (innerCross - c) * crossAlign;
            // Offsets from this rectangle's top left corner, x right and y down.
            var left = padding.left + (main == 0 ? at : crossAt);
            var top = padding.top + (main == 0 ? crossAt : at);
            var w = main == 0 ? m : c;
            var h = main == 0 ? c : m;
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(0f, 1f);
            rt.sizeDelta = new Vector2(w, h);
            rt.anchoredPosition = new Vector2(left + (rt.pivot.x * w), -(top + ((1f - rt.pivot.y) * h)));
            at += m + spacing;
        }
    }

    private void Collect()
    {
        items.Clear();
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (!go.activeSelf)
            {
                continue;
            }
            var rt = go.GetComponent<RectTransform>();
            var le = go.GetComponent<LayoutElement>();
            if (rt is null || (le is not null && le.enabled && le.ignoreLayout))
            {
                continue;
            }
            items.Add(rt);
        }
    }

    private float CrossSize(RectTransform rt, float innerCross, bool expand, float width)
    {
        var cross = 1 - MainAxis;
        return expand || Flexible(rt, cross) > 0f ? innerCross : MathF.Min(PreferredSize(rt, cross, width), innerCross);
    }

    private static float FlexWeight(RectTransform rt, int axis, bool expand)
    {
        var f = Flexible(rt, axis);
        return f > 0f ? f : expand ? 1f : 0f;
    }

    private static float Flexible(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        return le is null || !le.enabled ? -1f : axis == 0 ? le.flexibleWidth : le.flexibleHeight;
    }

    /// <summary>What <paramref name="rt"/> asks for along <paramref name="axis"/>; text heights wrap at <paramref name="width"/>.</summary>
    internal static float PreferredSize(RectTransform rt, int axis, float width)
    {
        var go = rt.gameObject;
        var le = go.GetComponent<LayoutElement>();
        var min = 0f;
        if (le is not null && le.enabled)
        {
            var p = axis == 0 ? le.preferredWidth : le.preferredHeight;
            min = MathF.Max(0f, axis == 0 ? le.minWidth : le.minHeight);
            if (p >= 0f)
            {
                return MathF.Max(p, min);
            }
        }
        float size;
        var group = go.GetComponent<HorizontalOrVerticalLayoutGroup>();
        var label = go.GetComponent<Text>();
        if (group is not null && group.enabled)
        {
            size = group.GetPreferredSize(axis);
        }
        else if (label is not null && label.enabled)
        {
            size = axis == 0 ? label.preferredWidth : label.PreferredHeightAt(width);
        }
        else
        {
            size = Get(rt.sizeDelta, axis);
        }
        return MathF.Max(size, min);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.x : v.y;
}
