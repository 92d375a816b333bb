using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Reports the point of a spline nearest to its object (or to <see cref="projectTarget"/>) each frame:
/// its percent, position and direction. By default it projects after every update, so this frame's
/// moves count.
/// </summary>
public sealed class SplineProjector : Behaviour
{
    private SplineSample sample;

    public SplineComputer? spline;

    /// <summary>The transform projected; null projects this object.</summary>
    public Transform? projectTarget;

    public UpdateMethod updateMethod = UpdateMethod.LateUpdate;

    /// <summary>The nearest path sample found by the last projection.</summary>
    public SplineSample result => sample;

    /// <summary>The nearest point's fraction of the path's length, 0 to 1.</summary>
    public double GetPercent() => sample.percent;

    /// <summary>Projects now, outside the chosen hook.</summary>
    public void Project()
    {
        if (spline is not null)
        {
            spline.Project((projectTarget ?? transform).position, ref sample);
        }
    }

    protected override void Start() => Project();

    protected override void Update()
    {
        if (updateMethod == UpdateMethod.Update)
        {
            Project();
        }
    }

    protected override void FixedUpdate()
    {
        if (updateMethod == UpdateMethod.FixedUpdate)
        {
            Project();
        }
    }

    protected override void LateUpdate()
    {
        if (updateMethod == UpdateMethod.LateUpdate)
        {
            Project();
        }
    }
}
