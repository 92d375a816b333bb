using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// A path through control points with an arc-length table, so a percent is a fraction of the path's
/// length: 0.5 is halfway along in distance, whatever the spacing of the points. The table is rebuilt
/// when <see cref="points"/> is replaced, after <see cref="Rebuild"/>, and (in local space) when the
/// object moves. Evaluating and projecting allocate nothing.
/// </summary>
public sealed partial class SplineComputer : Behaviour
{
    /// <summary>The control points. Assigning a new array rebuilds the path; after editing elements in place call <see cref="Rebuild"/>.</summary>
    public SplinePoint[] points = [];

    /// <summary>How the path runs between control points (through them, or as straight segments).</summary>
    public SplineType type = SplineType.CatmullRom;

    /// <summary>Whether the control points are world positions or relative to this object.</summary>
    public SplineSpace space = SplineSpace.World;

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool closed;

    /// <summary>Table samples per segment between two points; more follows tight bends more closely.</summary>
    public int samplesPerSegment = 24;

    /// <summary>Number of control points.</summary>
    public int pointCount => points.Length;

    /// <summary>The path's length in world units.</summary>
    public float length
    {
        get
        {
            EnsureBaked();
            return (float)totalLength;
        }
    }

    /// <summary>Replaces the control points and rebuilds the path.</summary>
    public void SetPoints(SplinePoint[] newPoints)
    {
        points = newPoints;
        Rebuild();
    }

    /// <summary>The control point at <paramref name="index"/> as given (in the spline's space).</summary>
    public SplinePoint GetPoint(int index) => points[index];

    /// <summary>Moves one control point (in the spline's space) and rebuilds the path.</summary>
    public void SetPointPosition(int index, Vector3 position)
    {
        points[index].position = position;
        Rebuild();
    }

    /// <summary>Marks the path for rebuilding before its next use.</summary>
    public void Rebuild() => dirty = true;

    /// <summary>The sample at <paramref name="percent"/> (clamped to 0..1) of the path's length.</summary>
    public SplineSample Evaluate(double percent)
    {
        var s = default(SplineSample);
        Evaluate(percent, ref s);
        return s;
    }

    /// <summary>Writes the sample at <paramref name="percent"/> (clamped to 0..1) into <paramref name="result"/>.</summary>
    public void Evaluate(double percent, ref SplineSample result)
    {
        EnsureBaked();
        var p = Math.Clamp(percent, 0.0, 1.0);
        SampleAt(ParameterAt(p * totalLength), ref result);
        result.percent = p;
    }

    /// <summary>The world position at <paramref name="percent"/> of the path's length.</summary>
    public Vector3 EvaluatePosition(double percent)
    {
        var s = default(SplineSample);
        Evaluate(percent, ref s);
        return s.position;
    }

    /// <summary>The percent reached by travelling <paramref name="distance"/> units (negative goes back) from <paramref name="from"/>, clamped to 0..1.</summary>
    public double Travel(double from, float distance)
    {
        EnsureBaked();
        return totalLength <= 0.0 ? from : Math.Clamp(from + (distance / totalLength), 0.0, 1.0);
    }

    /// <summary>The length in world units between two percents.</summary>
    public float CalculateLength(double from = 0.0, double to = 1.0)
    {
        EnsureBaked();
        return (float)(Math.Abs(Math.Clamp(to, 0.0, 1.0) - Math.Clamp(from, 0.0, 1.0)) * totalLength);
    }

    /// <summary>The percent of the path point nearest to <paramref name="point"/>.</summary>
    public double Project(Vector3 point)
    {
        var s = default(SplineSample);
        Project(point, ref s);
        return s.percent;
    }

    /// <summary>Writes the sample nearest to <paramref name="point"/>, searching between two percents, into <paramref name="result"/>.</summary>
    public void Project(Vector3 point, ref SplineSample result, double from = 0.0, double to = 1.0)
    {
        EnsureBaked();
        Evaluate(NearestPercent(point, from, to), ref result);
    }
}
