namespace Splashdown.Engine;

/// <summary>
/// Lines for the debug view, drawn over the next frame of the main camera and then forgotten.
/// Recorded only while a window shows them (collider outlines or the debug overlay), so calls cost nothing otherwise.
/// </summary>
public static class DebugDraw
{
    /// <summary>True while collider outlines are switched on in the window; physics draws them when set.</summary>
    public static bool colliderOutlines => RenderWorld.Current.ShowColliderOutlines;

    /// <summary>True while lines are recorded at all.</summary>
    public static bool enabled => RenderWorld.Current.DebugLinesEnabled;

    /// <summary>
    /// A line from <paramref name="from"/> to <paramref name="to"/> in world space, shown over the next frame only.
    /// </summary>
    public static void Line(Vector3 from, Vector3 to, Color color) => RenderWorld.Current.AddDebugLine(new DebugLine(from, to, color));

    /// <summary>The twelve edges of a world-space box.</summary>
    public static void WireBox(Bounds box, Color color) => WireBox(box.center, Quaternion.identity, box.size, color);

    /// <summary>The twelve edges of a box of <paramref name="size"/> centred on <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public static void WireBox(Vector3 center, Quaternion rotation, Vector3 size, Color color)
    {
        var world = RenderWorld.Current;
        if (!world.DebugLinesEnabled)
        {
            return;
        }
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -h.x : h.x, (i & 2) == 0 ? -h.y : h.y, (i & 4) == 0 ? -h.z : h.z);
            c[i] = center + (rotation * local);
        }
        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    world.AddDebugLine(new DebugLine(c[i], c[i | bit], color));
                }
            }
        }
    }

    /// <summary>Three circles outlining a sphere.</summary>
    public static void WireSphere(Vector3 center, float radius, Color color)
    {
        var world = RenderWorld.Current;
        if (!world.DebugLinesEnabled)
        {
            return;
        }
        const int Segments = 24;
        for (var axis = 0; axis < 3; axis++)
        {
            var prev = Vector3.zero;
            for (var i = 0; i <= Segments; i++)
            {
                var a = i * Mathf.PI * 2f / Segments;
                var (s, co) = (MathF.Sin(a) * radius, MathF.Cos(a) * radius);
                var p = center + (axis switch { 0 => new Vector3(0f, s, co), 1 => new Vector3(s, 0f, co), _ => new Vector3(s, co, 0f) });
                if (i > 0)
                {
                    world.AddDebugLine(new DebugLine(prev, p, color));
                }
                prev = p;
            }
        }
    }
}
