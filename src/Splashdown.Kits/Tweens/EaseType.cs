namespace Splashdown.Kits;

/// <summary>The shape of a tween's progress over its time.</summary>
public enum EaseType
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInQuart,
    EaseOutQuart,
    EaseInOutQuart,
    EaseInQuint,
    EaseOutQuint,
    EaseInOutQuint,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,
    EaseInCirc,
    EaseOutCirc,
    EaseInOutCirc,

    /// <summary>Pulls back a little before setting off.</summary>
    EaseInBack,

    /// <summary>Overshoots a little and settles back.</summary>
    EaseOutBack,
    EaseInOutBack,
    EaseInElastic,

    /// <summary>Overshoots and wobbles into place.</summary>
    EaseOutElastic,
    EaseInOutElastic,
    EaseInBounce,

    /// <summary>Lands and bounces to rest, like a dropped ball.</summary>
    EaseOutBounce,
    EaseInOutBounce,
}
