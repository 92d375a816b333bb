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

    /// <summary>The path projected onto; null reports nothing new.</summary>
    public SplineComputer? spline;

    /// <summary>The transform projected; null projects this object.</summary>
    public Transform? projectTarget;

    /// <summary>Which hook projects; after the updates by default, so the frame's moves count.</summary>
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

    /// <summary>Projects once before the first frame, so <see cref="result"/> is valid from the start.</summary>
    protected override void Start() => Project();

    /// <summary>Projects when <see cref="updateMethod"/> is Update.</summary>
    protected override void Update()
    {
        if (updateMethod == UpdateMethod.Update)
        {
            Project();
        }
    }

    /// <summary>Projects when <see cref="updateMethod"/> is FixedUpdate.</summary>
    protected override void FixedUpdate()
    {
        if (updateMethod == UpdateMethod.FixedUpdate)
        {
            Project();
        }
    }

    /// <summary>Projects when <see cref="updateMethod"/> is LateUpdate.</summary>
    protected override void LateUpdate()
    {
        if (updateMethod == UpdateMethod.LateUpdate)
        {
            Project();
        }
    }
}
