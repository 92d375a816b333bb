namespace Splashdown.Kits;

/// <summary>The shape of a tween's progress over its time.</summary>
public enum EaseType
{
    /// <summary>Constant speed from start to end.</summary>
    Linear,

    /// <summary>Starts slow, speeds up: t².</summary>
    EaseInQuad,

    /// <summary>Starts fast, slows into the end.</summary>
    EaseOutQuad,

    /// <summary>Slow at both ends, fastest halfway (quadratic).</summary>
    EaseInOutQuad,

    /// <summary>Starts slow, speeds up: t³.</summary>
    EaseInCubic,

    /// <summary>Starts fast, slows into the end (cubic).</summary>
    EaseOutCubic,

    /// <summary>Slow at both ends, fastest halfway (cubic).</summary>
    EaseInOutCubic,

    /// <summary>Starts slower still, speeds up: t⁴.</summary>
    EaseInQuart,

    /// <summary>Starts fast, slows into the end (quartic).</summary>
    EaseOutQuart,

    /// <summary>Slow at both ends, fastest halfway (quartic).</summary>
    EaseInOutQuart,

    /// <summary>Starts very slow, speeds up: t⁵.</summary>
    EaseInQuint,

    /// <summary>Starts very fast, slows into the end (quintic).</summary>
    EaseOutQuint,

    /// <summary>Slow at both ends, a sharp middle (quintic).</summary>
    EaseInOutQuint,

    /// <summary>Starts gently, speeds up along a quarter sine.</summary>
    EaseInSine,

    /// <summary>Starts briskly, eases into the end along a quarter sine.</summary>
    EaseOutSine,

    /// <summary>Gentle at both ends, along half a sine.</summary>
    EaseInOutSine,

    /// <summary>Barely moves, then rushes to the end.</summary>
    EaseInExpo,

    /// <summary>Rushes off, then creeps into the end.</summary>
    EaseOutExpo,

    /// <summary>Creeps, rushes through the middle, creeps again.</summary>
    EaseInOutExpo,

    /// <summary>Speeds up along a quarter circle: slow start, steep end.</summary>
    EaseInCirc,

    /// <summary>Steep start, slows along a quarter circle.</summary>
    EaseOutCirc,

    /// <summary>Quarter-circle ease at both ends.</summary>
    EaseInOutCirc,

    /// <summary>Pulls back a little before setting off.</summary>
    EaseInBack,

    /// <summary>Overshoots a little and settles back.</summary>
    EaseOutBack,

    /// <summary>Pulls back before setting off and overshoots before settling.</summary>
    EaseInOutBack,

    /// <summary>Wobbles with growing swings, then snaps to the end.</summary>
    EaseInElastic,

    /// <summary>Overshoots and wobbles into place.</summary>
    EaseOutElastic,

    /// <summary>Wobbles out of the start and into the end.</summary>
    EaseInOutElastic,

    /// <summary>Bounces off the start, growing, before it goes.</summary>
    EaseInBounce,

    /// <summary>Lands and bounces to rest, like a dropped ball.</summary>
    EaseOutBounce,

    /// <summary>Bounces off the start and bounces to rest at the end.</summary>
    EaseInOutBounce,
}
