using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// How a tween runs: its time, delay, ease, looping and callbacks. Start from <c>new TweenOptions()</c>
/// (one second, exponential ease-out) and set what differs, or derive with <c>options with { time = 2f }</c>.
/// Callbacks by name are resolved once, when the tween starts.
/// </summary>
public struct TweenOptions
{
    /// <summary>One second, exponential ease-out, no delay, no loop, no callbacks.</summary>
    public TweenOptions()
    {
    }

    /// <summary>Seconds of one play.</summary>
    public float time = 1f;

    /// <summary>Seconds before the tween starts (it reads its start values then).</summary>
    public float delay;

    /// <summary>The shape of the progress over <see cref="time"/>.</summary>
    public EaseType easeType = EaseType.EaseOutExpo;

    /// <summary>None plays once; Loop starts over; PingPong goes back and forth.</summary>
    public LoopType loopType;

    /// <summary>Plays in all when looping (a ping-pong leg counts as one); 0 loops until stopped.</summary>
    public int loopCount;

    /// <summary>Move and rotate in the object's own axes (local position and rotation for the To tweens).</summary>
    public bool isLocal;

    /// <summary>Run in real time, through pauses (menus shown while the game is paused).</summary>
    public bool ignoreTimeScale;

    /// <summary>Method called with each value of a value tween (one float argument).</summary>
    public string? onUpdate;

    /// <summary>Behaviour that has <see cref="onUpdate"/>; null looks among the tweened object's behaviours.</summary>
    public Behaviour? onUpdateTarget;

    /// <summary>Called with each value of a value tween.</summary>
    public Action<float>? onUpdateAction;

    /// <summary>Parameterless method called once when the tween ends (never for endless loops or a stopped tween).</summary>
    public string? onComplete;

    /// <summary>Behaviour that has <see cref="onComplete"/>; null looks among the tweened object's behaviours.</summary>
    public Behaviour? onCompleteTarget;

    /// <summary>Called once when the tween ends.</summary>
    public Action? onCompleteAction;
}
