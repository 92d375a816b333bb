/*
 * Turns the registered world labels into draw commands on the shared draw list. RebuildDrawLists
 * clears that list, calls DrawWorldTexts, then walks the canvases, so labels land beneath the
 * canvas UI. DrawWorldTexts filters and sorts labels by distance, measures each on screen, drops
 * overlapping ones and hands the rest to DrawLabel, which emits the background, outline and text
 * through AddRun. The two scratch lists are refilled on each pass that has labels and a projector,
 * and they share one order, so entry i of both describes the same label.
 */
namespace Splashdown.Engine;

public sealed partial class EventSystem
{
    /// <summary>
    /// Index points into worldTexts, so an entry holds only while that list stays unchanged within
    /// the pass.
    /// </summary>
    private readonly List<(float Distance, int Index)> labelOrder = new(16);

    // Per entry of labelOrder: where the label goes on screen, its size and whether it is left out.
    private readonly List<(Vector2 At, float Px, Rect Box, bool Hidden)> labelPlaces = new(16);

    private void DrawWorldTexts()
    {
        var view = worldToScreen;
        if (view is null || worldTexts.Count == 0)
        {
            return;
        }
        labelOrder.Clear();
        for (var i = 0; i < worldTexts.Count; i++)
        {
            var label = worldTexts[i];
            if (string.IsNullOrEmpty(label.text) || label.gameObject.PendingDestroy)
            {
                continue;
            }
            // A maxDistance of zero or less means no limit.
            if (!view.TryWorldToScreen(label.worldPosition, out _, out var distance) || (label.maxDistance > 0f && distance > label.maxDistance))
            {
                continue;
            }
            // Farthest first, so nearer labels draw over farther ones; insertion keeps it allocation-free.
            var at = labelOrder.Count;
            labelOrder.Add((distance, i));
            // Distances 5, 9, 7 end as 9, 7, 5. The strict comparison keeps equal distances in
            // registration order, so the later label draws on top and counts as the nearer one
            // below.
            while (at > 0 && labelOrder[at - 1].Distance < distance)
            {
                labelOrder[at] = labelOrder[at - 1];
                at--;
            }
            labelOrder[at] = (distance, i);
        }
        var scale = CanvasScaler.DefaultScale(host.Screen);
        labelPlaces.Clear();
        for (var i = 0; i < labelOrder.Count; i++)
        {
            var (distance, index) = labelOrder[i];
            var label = worldTexts[index];
            view.TryWorldToScreen(label.worldPosition, out var at, out _);
            var size = label.fontSize * scale;
            if (label.referenceDistance > 0f)
            {
                // With a reference distance of 10, a label at 5 doubles in size, and one at 40
                // would get 0.25 but stops at 0.5. The 0.01 floor avoids dividing by zero.
                size *= Mathf.Clamp(label.referenceDistance / MathF.Max(distance, 0.01f), 0.5f, 2f);
            }
            var layout = label.Layout;
            layout.Build(label.text, label.fontStyle, size, float.PositiveInfinity, 1f);
            // The anchor is the bottom centre of the text. The margins, 0.35 and 0.12 of the size
            // per side, must match the padding in DrawLabel, or the overlap test would use a
            // different box from the drawn background.
            var box = new Rect(at.x - (layout.Width * 0.5f) - (size * 0.35f), at.y - layout.Height - (size * 0.12f), layout.Width + (size * 0.7f), layout.Height + (size * 0.24f));
            labelPlaces.Add((at, size, box, false));
        }
        // Nearest first: a label that would overlap a nearer one it keeps clear of is left out.
        for (var i = labelPlaces.Count - 1; i >= 0; i--)
        {
            if (!worldTexts[labelOrder[i].Index].avoidOverlap)
            {
                continue;
            }
            var box = labelPlaces[i].Box;
            for (var k = i + 1; k < labelPlaces.Count; k++)
            {
                var nearer = labelPlaces[k];
                // A hidden label blocks nothing: if B is dropped for touching A, a farther C that
                // touches only B still shows.
                if (!nearer.Hidden && worldTexts[labelOrder[k].Index].avoidOverlap && nearer.Box.Overlaps(box))
                {
                    labelPlaces[i] = labelPlaces[i] with { Hidden = true };
                    break;
                }
            }
        }
        for (var i = 0; i < labelOrder.Count; i++)
        {
            var place = labelPlaces[i];
            if (!place.Hidden)
            {
                DrawLabel(worldTexts[labelOrder[i].Index], place.At, place.Px, scale);
            }
        }
    }

    // The label's layout was built at px when its place was found.
    private void DrawLabel(WorldText label, Vector2 anchor, float px, float scale)
    {
        var layout = label.Layout;
        var w = layout.Width;
        var h = layout.Height;
        var x = anchor.x - (w * 0.5f);
        var y = anchor.y - h;
        var go = label.gameObject;
        if (label.backgroundColor.a > 0f)
        {
            var padX = px * 0.35f;
            var padY = px * 0.12f;
            var bg = new Rect(x - padX, y - padY, w + (2f * padX), h + (2f * padY));
            drawList.Add(new UiDrawCommand { Kind = UiDrawKind.RoundedRect, Rect = bg, Color = label.backgroundColor, CornerRadius = bg.height * 0.5f, Source = go });
        }
        // The scale cancels out, leaving outlineWidth * px / fontSize: width 2 at font size 20
        // drawn at 30 px gives 3.
        var o = label.outlineWidth * scale * (px / (label.fontSize * scale));
        for (var line = 0; line < layout.LineCount; line++)
        {
            var l = layout[line];
            var lx = anchor.x - (l.Width * 0.5f);
            var ly = y + (line * layout.LineAdvance);
            if (label.outlineWidth > 0f && label.outlineColor.a > 0f)
            {
                // The outline is eight shifted copies of the line, added before the fill so that
                // the fill covers their middle.
                for (var k = 0; k < 8; k++)
                {
                    var (dx, dy) = RimOffsets[k];
                    AddRun(label, l, new Rect(lx + (dx * o), ly + (dy * o), l.Width, px), label.outlineColor, px);
                }
            }
            AddRun(label, l, new Rect(lx, ly, l.Width, px), label.color, px);
        }
    }

    /// <summary>
    /// Diagonals use about 1/√2 per axis, so all eight copies sit the same distance from the text.
    /// </summary>
    private static readonly (float, float)[] RimOffsets =
    [
        (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f), (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f),
    ];

    /// <summary>
    /// Start and Length are offsets into label.text, so the text must be the one the layout was
    /// built from.
    /// </summary>
    private void AddRun(WorldText label, TextLine line, Rect box, Color color, float px)
    {
        if (line.Length == 0)
        {
            return;
        }
        drawList.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text, Rect = box, Color = color, TextSource = label.text, TextStart = line.Start, TextLength = line.Length,
            FontSize = px, FontStyle = label.fontStyle, Alignment = TextAnchor.LowerCenter, Source = label.gameObject,
        });
    }
}
