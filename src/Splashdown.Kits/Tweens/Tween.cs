using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Starts tweens: values and transforms eased over time in game time (see <see cref="TweenOptions"/>).
/// Tweens step once a frame after the updates and routines, starting the frame after they are made
/// when made outside a frame; they stop when their object is destroyed.
/// </summary>
public static class Tween
{
    /// <summary>Eases a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to the options' onUpdate.</summary>
    public static TweenHandle ValueTo(GameObject owner, float from, float to, TweenOptions options)
    {
        var s = Runner.Start(TweenKind.Value, owner, options);
        s.fromValue = from;
        s.toValue = to;
        return new TweenHandle(s);
    }

    /// <summary>Moves <paramref name="target"/> to a position (world, or local with isLocal).</summary>
    public static TweenHandle MoveTo(GameObject target, Vector3 position, TweenOptions options)
    {
        var s = Runner.Start(TweenKind.MoveTo, target, options);
        s.toVector = position;
        return new TweenHandle(s);
    }

    /// <summary>Moves <paramref name="target"/> by <paramref name="amount"/> (world axes, or its own with isLocal), on top of any other motion.</summary>
    public static TweenHandle MoveBy(GameObject target, Vector3 amount, TweenOptions options)
    {
        var s = Runner.Start(TweenKind.MoveBy, target, options);
        s.toVector = amount;
        return new TweenHandle(s);
    }

    /// <summary>Scales <paramref name="target"/> to a local scale.</summary>
    public static TweenHandle ScaleTo(GameObject target, Vector3 scale, TweenOptions options)
    {
        var s = Runner.Start(TweenKind.ScaleTo, target, options);
        s.toVector = scale;
        return new TweenHandle(s);
    }

    /// <summary>Turns <paramref name="target"/> to Euler degrees (world, or local with isLocal), the shorter way.</summary>
    public static TweenHandle RotateTo(GameObject target, Vector3 eulerAngles, TweenOptions options)
    {
        var s = Runner.Start(TweenKind.RotateTo, target, options);
        s.toRotation = Quaternion.Euler(eulerAngles);
        return new TweenHandle(s);
    }

    /// <summary>Turns <paramref name="target"/> by Euler degrees about the world axes (its own with isLocal); 360 makes a full turn.</summary>
    public static TweenHandle RotateBy(GameObject target, Vector3 degrees, TweenOptions options)
    {
        var s = Runner.Start(TweenKind.RotateBy, target, options);
        s.toVector = degrees;
        return new TweenHandle(s);
    }

    /// <summary>Stops every tween of <paramref name="target"/> where it is, without completions.</summary>
    public static void Stop(GameObject target) => Runner.StopAll(target);

    /// <summary>Number of running tweens on <paramref name="target"/>.</summary>
    public static int Count(GameObject target) => Runner.CountOn(target);

    private static TweenRunner Runner => TweenRunner.Current;
}
