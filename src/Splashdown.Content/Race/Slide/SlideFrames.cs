using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Race;

/// <summary>The rider's frames along a spline every so many metres, as the followers see them.</summary>
internal static class SlideFrames
{
    /// <summary>Frames from <paramref name="from"/> to <paramref name="to"/> metres, about <paramref name="spacing"/> apart (both ends included).</summary>
    public static PathFrame[] Sample(SplineComputer spline, float from, float to, float spacing)
    {
        var length = spline.length;
        from = Mathf.Clamp(from, 0f, length);
        to = Mathf.Clamp(to, from, length);
        var n = Math.Max(1, (int)MathF.Ceiling((to - from) / spacing));
        var frames = new PathFrame[n + 1];
        var s = default(SplineSample);
        for (var i = 0; i <= n; i++)
        {
            var d = from + ((to - from) * i / n);
            spline.Evaluate(d / length, ref s);
            frames[i] = new PathFrame(s.position, s.forward, s.right, s.up, d);
        }
        return frames;
    }

    /// <summary>The frame <paramref name="distance"/> metres down the spline.</summary>
    public static PathFrame At(SplineComputer spline, float distance)
    {
        var length = spline.length;
        var s = spline.Evaluate(Mathf.Clamp(distance, 0f, length) / length);
        return new PathFrame(s.position, s.forward, s.right, s.up, distance);
    }
}
