using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Splines;

/// <summary>Paths shaped like the park's slides, for the spline tests.</summary>
internal static class SlidePaths
{
    /// <summary>A descending spiral: 13 points, radius 6, a third of a turn per 3 points, 0.8 down per point.</summary>
    public static SplineComputer Spiral(string name = "spiral")
    {
        var points = new SplinePoint[13];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * 40f * Mathf.Deg2Rad;
            points[i] = new SplinePoint(new Vector3(6f * MathF.Cos(a), 20f - (0.8f * i), 6f * MathF.Sin(a)));
        }
        var spline = new GameObject(name).AddComponent<SplineComputer>();
        spline.points = points;
        return spline;
    }
}
