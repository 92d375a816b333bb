/*
 * Recursively turns the canvas hierarchy into flat lists: pointer targets, controls and, when a
 * draw list is given, draw commands. Walk resets the lists and starts each root canvas with a
 * full-screen state; Visit then derives a node's state from its parent's, records the node and
 * passes the state down to its children. Layout rectangles and the press-feedback transform travel
 * separately, so hit rectangles stay still while a pressed control is drawn smaller or larger.
 * Both result lists are reused, so their contents last only until the next Walk.
 */
namespace Splashdown.Engine;

/// <summary>
/// Walks the active canvases in drawing order (sorting order, then hierarchy order): places every
/// rectangle, lays out groups, combines canvas groups, and collects what takes the pointer and, when
/// asked, the primitives to draw. Allocates nothing once its lists have grown.
/// </summary>
internal sealed class UiTreeWalker
{
    // Shared by every level of the walk: a node's graphics and shadows sit at the end while it is visited,
    // its children add theirs after them and take them off again, so a node never reads a child's.
    private readonly List<Graphic> graphics = new(16);
    private readonly List<Shadow> shadows = new(16);
    /// <summary>
    /// Null during a walk that only collects hits and controls; set only while Walk runs.
    /// </summary>
    private UiDrawList? draw;
    private int screenHeight;
    private float now;

    /// <summary>What takes the pointer, bottom first.</summary>
    public List<UiHit> Hits { get; } = new(128);

    /// <summary>Every active control met, in drawing order.</summary>
    public List<SelectableVisit> Selectables { get; } = new(64);

    /// <summary>Walks <paramref name="canvases"/> (already sorted); adds primitives to <paramref name="list"/> when given.</summary>
    public void Walk(List<Canvas> canvases, ScreenState screen, float unscaledNow, UiDrawList? list)
    {
        Hits.Clear();
        Selectables.Clear();
        graphics.Clear();
        shadows.Clear();
        draw = list;
        screenHeight = screen.Height;
        now = unscaledNow;
        var full = new Rect(0f, 0f, screen.Width, screen.Height);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A nested canvas is skipped here because the walk reaches it as a child of its root;
            // starting from it too would record its nodes twice.
            if (!canvas.isActiveAndEnabled || canvas.gameObject.PendingDestroy || !canvas.isRootCanvas)
            {
                continue;
            }
            var f = canvas.scaleFactor;
            // The flags start true because groups combine with &= and can only switch them off.
            // The offset T and the owner keep their defaults: zero and none.
            var root = new Node
            {
                Up = full, Scale = new Vector2(f, f), Alpha = 1f, Interactable = true, Blocks = true, Clip = full, K = 1f,
            };
            Visit(canvas.transform, root, isRoot: true);
        }
        draw = null;
    }

    private void Visit(Transform t, in Node parent, bool isRoot)
    {
        var go = t.gameObject;
        // Checking activeSelf is enough, since an inactive ancestor has already ended the walk
        // above this node.
        if (!go.activeSelf || go.PendingDestroy)
        {
            return;
        }
        // A copy of the parent's state, so changes made here reach this node's children but not
        // its siblings.
        var s = parent;
        CanvasGroup? group = null;
        Selectable? control = null;
        RectTransform? rt = null;
        RectMask2D? mask = null;
        HorizontalOrVerticalLayoutGroup? layoutGroup = null;
        var firstGraphic = graphics.Count;
        var firstShadow = shadows.Count;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            // With several components of a kind, the first enabled group or control counts, but
            // the last enabled mask or layout group.
            switch (components[i])
            {
                case RectTransform r:
                    rt = r;
                    break;
                case CanvasGroup g when g.enabled:
                    group ??= g;
                    break;
                case Selectable c when c.enabled:
                    control ??= c;
                    break;
                case Graphic g when g.enabled:
                    graphics.Add(g);
                    break;
                case Shadow sh when sh.enabled:
                    shadows.Add(sh);
                    break;
                case RectMask2D m when m.enabled:
                    mask = m;
                    break;
                case HorizontalOrVerticalLayoutGroup l when l.enabled:
                    layoutGroup = l;
                    break;
            }
        }
        if (!isRoot && rt is not null)
        {
            rt.Place(parent.Up, parent.Scale, out s.Up, out s.Scale);
        }
        if (group is not null)
        {
            var a = Mathf.Clamp01(group.alpha);
            // Alpha 0.5 under a parent's 0.5 gives 0.25, or 0.5 when parent groups are ignored.
            // Clip and owner are inherited either way.
            if (group.ignoreParentGroups)
            {
                s.Alpha = a;
                s.Interactable = group.interactable;
                s.Blocks = group.blocksRaycasts;
            }
            else
            {
                s.Alpha *= a;
                s.Interactable &= group.interactable;
                s.Blocks &= group.blocksRaycasts;
            }
        }
        var layout = RectTransform.ToScreen(s.Up, screenHeight);
        if (control is not null)
        {
            // Replaces an outer control as owner for this node and its descendants. Being
            // interactable depends on the groups and this control, not on the outer control's own
            // flag.
            s.Owner = control;
            s.OwnerInteractable = s.Interactable && control.interactable;
            Selectables.Add(new SelectableVisit(control, s.OwnerInteractable, s.Alpha, layout));
            control.PrepareVisuals();
            var f = control.CurrentScale;
            if (f != 1f && rt is not null)
            {
                // Press feedback scales the control and its children about the control's pivot, on screen only.
                var pivot = new Vector2(layout.x + (rt.pivot.x * layout.width), layout.y + ((1f - rt.pivot.y) * layout.height));
                var cv = new Vector2((pivot.x * s.K) + s.T.x, (pivot.y * s.K) + s.T.y);
                // Scales about the pivot as currently drawn, so that point stays put: with K 1, T
                // 0, pivot 100 and f 0.9, T becomes 10 and K 0.9, and 100 * 0.9 + 10 is 100 again.
                s.T = new Vector2((f * s.T.x) + ((1f - f) * cv.x), (f * s.T.y) + ((1f - f) * cv.y));
                s.K *= f;
            }
        }
        // Converts pixels to canvas units (800 pixels at scale 2 are 400 units), hence the zero
        // check. Runs before the children are visited, so rectangles it changes count in this same
        // walk.
        if (layoutGroup is not null && s.Scale.x != 0f && s.Scale.y != 0f)
        {
            layoutGroup.Arrange(new Vector2(s.Up.width / s.Scale.x, s.Up.height / s.Scale.y));
        }
        var ownGraphics = graphics.Count > firstGraphic;
        // With graphics, at least one must be a raycast target; a control without any graphic
        // takes the pointer over its whole rectangle.
        var takesPointer = ownGraphics ? AnyRaycastTarget(firstGraphic) : control is not null;
        if (takesPointer && s.Blocks)
        {
            Hits.Add(new UiHit(go, layout, s.Clip, s.Owner, s.OwnerInteractable));
        }
        if (draw is not null && ownGraphics)
        {
            var ctx = new UiGraphicContext(layout, s.Scale.y, s.K, s.T, s.Alpha, s.Clip, go);
            for (var gi = firstGraphic; gi < graphics.Count; gi++)
            {
                var g = graphics[gi];
                // Shadows go into the list before their graphic, so they are drawn beneath it.
                for (var si = firstShadow; si < shadows.Count; si++)
                {
                    shadows[si].Populate(g, draw, ctx);
                }
                g.Populate(draw, ctx);
            }
        }
        if (mask is not null)
        {
            // Applied after the node's own hit and graphics, so a mask clips only what follows:
            // its children and the caret. It uses the drawn rectangle, press feedback included.
            var visual = new Rect((layout.x * s.K) + s.T.x, (layout.y * s.K) + s.T.y, layout.width * s.K, layout.height * s.K);
            s.Clip = Rect.Intersect(s.Clip, visual);
            draw?.Add(new UiDrawCommand { Kind = UiDrawKind.PushClip, Rect = s.Clip, Source = go });
        }
        var field = control as InputField;
        var childCount = t.childCount;
        for (var i = 0; i < childCount; i++)
        {
            Visit(t.GetChild(i), s, isRoot: false);
        }
        // Comes after the children to lie over their text, and before the clip is popped so the
        // node's own mask still cuts it.
        if (draw is not null && field is not null && field.textComponent is not null && field.CaretVisible(now))
        {
            var label = field.textComponent;
            var h = label.CaretHeight;
            var w = MathF.Max(1f, field.caretWidth * s.Scale.x * s.K);
            var c = field.caretColor;
            c.a *= s.Alpha;
            // The caret spans the middle 80% of its height: for 20 pixels it starts 2 down and is
            // 16 tall.
            draw.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.RoundedRect, Rect = new Rect(label.CaretPoint.x + w, label.CaretPoint.y + (h * 0.1f), w, h * 0.8f),
                Color = c, CornerRadius = w * 0.5f, Source = field.gameObject,
            });
        }
        if (mask is not null)
        {
            draw?.Add(new UiDrawCommand { Kind = UiDrawKind.PopClip, Source = go });
        }
        graphics.RemoveRange(firstGraphic, graphics.Count - firstGraphic);
        shadows.RemoveRange(firstShadow, shadows.Count - firstShadow);
    }

    /// <summary>
    /// Reads to the end of the shared list, which holds only this node's graphics as long as no
    /// child is being visited.
    /// </summary>
    private bool AnyRaycastTarget(int first)
    {
        for (var i = first; i < graphics.Count; i++)
        {
            if (graphics[i].raycastTarget)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The state handed from a node to its children.</summary>
    private struct Node
    {
        public Rect Up;
        public Vector2 Scale;
        public float Alpha;
        public bool Interactable;
        public bool Blocks;
        public Rect Clip;
        /// <summary>
        /// A layout point p in window pixels is drawn at p * K + T; nested press feedback
        /// accumulates in both.
        /// </summary>
        public float K;
        public Vector2 T;
        public Selectable? Owner;
        public bool OwnerInteractable;
    }
}
