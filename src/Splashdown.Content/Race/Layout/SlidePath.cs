using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Race;

/// <summary>
/// A layout walked out into points every <see cref="Step"/> metres: the centre line of the channel
/// floor with its banked up direction, from the start gate to the finish and on over a short run-out
/// that carries finished racers into the pool.
/// </summary>
internal sealed class SlidePath
{
    /// <summary>Metres between points.</summary>
    public const float Step = 3f;

    /// <summary>How far the path runs on past the finish line, over the pool.</summary>
    public const float RunOut = 9f;

    /// <summary>How far the run-out falls: from the finish lip to just above the water.</summary>
    public const float RunOutDrop = 3.2f;

    private const float Fine = 0.25f;

    // Bank and slope ease in and out over this many points either side, so turns roll in smoothly.
    private const int BankSmoothing = 3;
    private const int SlopeSmoothing = 2;

    private SlidePath(Vector3[] points, Vector3[] ups, float finish)
    {
        Points = points;
        Ups = ups;
        FinishDistance = finish;
    }

    public Vector3[] Points { get; }

    public Vector3[] Ups { get; }

    /// <summary>Distance of the finish line from the start gate, metres.</summary>
    public float FinishDistance { get; }

    /// <summary>Length of the path including the run-out, metres.</summary>
    public float TotalDistance => (Points.Length - 1) * Step;

    public static SlidePath Lay(SlideLayout layout)
    {
        // Walk in fine pieces (heading at each piece's middle), then read the walk every Step metres.
        var flat = new List<Vector2> { new(layout.Start.x, layout.Start.z) };
        var fall = new List<float> { 0f };
        var turnBank = new List<float> { 0f };
        var heading = layout.StartHeading;
        var sections = new List<SlideSection>(layout.Sections) { SlideSection.Straight(RunOut + Step, RunOutDrop) };
        var finish = 0f;
        for (var k = 0; k < sections.Count; k++)
        {
            var s = sections[k];
            if (k == sections.Count - 1)
            {
                finish = (flat.Count - 1) * Fine;
            }
            var pieces = Math.Max(1, (int)MathF.Round(s.Length / Fine));
            var dl = s.Length / pieces;
            for (var i = 0; i < pieces; i++)
            {
                var yaw = (heading + (s.Degrees * (i + 0.5f) / pieces)) * Mathf.Deg2Rad;
                var last = flat[^1];
                flat.Add(last + (new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * dl));
                fall.Add(fall[^1] + (s.Drop / pieces));
                turnBank.Add(s.Degrees == 0f ? 0f : MathF.Sign(s.Degrees) * s.Bank);
            }
            heading += s.Degrees;
        }

        var count = (int)MathF.Floor((finish + RunOut) / Step) + 1;
        var finishIndex = (int)MathF.Round(finish / Step);
        var xz = new Vector2[count];
        var drops = new float[count - 1];
        var banks = new float[count];
        float prevFall = 0f;
        for (var i = 0; i < count; i++)
        {
            var at = MathF.Min(i * Step / Fine, flat.Count - 1);
            var j = Math.Min((int)at, flat.Count - 2);
            var f = at - j;
            xz[i] = Vector2.Lerp(flat[j], flat[j + 1], f);
            var h = Mathf.Lerp(fall[j], fall[j + 1], f);
            if (i > 0)
            {
                drops[i - 1] = h - prevFall;
            }
            prevFall = h;
            banks[i] = turnBank[Math.Min((int)MathF.Round(at), turnBank.Count - 1)];
        }
        var slopes = Smooth(drops, SlopeSmoothing, split: finishIndex);
        var bank = Smooth(banks, BankSmoothing, split: -1);

        var points = new Vector3[count];
        var y = layout.Start.y;
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                y -= slopes[i - 1];
            }
            points[i] = new Vector3(xz[i].x, y, xz[i].y);
        }
        var ups = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var forward = (points[Math.Min(count - 1, i + 1)] - points[Math.Max(0, i - 1)]).normalized;
            var right = Vector3.Cross(Vector3.up, forward).normalized;
            var level = Vector3.Cross(forward, right).normalized;
            var b = bank[i] * Mathf.Deg2Rad;
            ups[i] = ((level * MathF.Cos(b)) + (right * MathF.Sin(b))).normalized;
        }
        return new SlidePath(points, ups, finishIndex * Step);
    }

    /// <summary>The path as control points for a spline (the floor centre line, banked).</summary>
    public SplinePoint[] ToSplinePoints()
    {
        var result = new SplinePoint[Points.Length];
        for (var i = 0; i < Points.Length; i++)
        {
            result[i] = new SplinePoint(Points[i], Ups[i], SlideProfile.HalfWidth);
        }
        return result;
    }

    /// <summary>Moving average over a window that never reaches across <paramref name="split"/> (the finish lip keeps its own slope).</summary>
    private static float[] Smooth(float[] values, int half, int split)
    {
        var result = new float[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var lo = Math.Max(0, i - half);
            var hi = Math.Min(values.Length - 1, i + half);
            if (split > 0)
            {
                if (i < split)
                {
                    hi = Math.Min(hi, split - 1);
                }
                else
                {
                    lo = Math.Max(lo, split);
                }
            }
            var sum = 0f;
            for (var k = lo; k <= hi; k++)
            {
                sum += values[k];
            }
            result[i] = sum / (hi - lo + 1);
        }
        return result;
    }
}
