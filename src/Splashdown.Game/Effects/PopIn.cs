using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Effects;

/// <summary>
/// Springs a panel into view each time it is shown: it grows from a little smaller with a soft
/// overshoot and, with a <see cref="CanvasGroup"/>, fades in. Real time, so it works while paused.
/// </summary>
public sealed class PopIn : Behaviour
{
    private Action<float>? fade;
    private CanvasGroup? group;

    /// <summary>Scale the panel starts from.</summary>
    public float fromScale = 0.82f;

    /// <summary>Seconds to settle.</summary>
    public float time = 0.38f;

    /// <summary>Seconds to wait after being shown (staggered entrances).</summary>
    public float delay;

    protected override void Awake()
    {
        group = gameObject.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            var g = group;
            fade = a => g.alpha = a;
        }
    }

    protected override void OnEnable()
    {
        Tween.Stop(gameObject);
        transform.localScale = new Vector3(fromScale, fromScale, 1f);
        var options = new TweenOptions { time = time, delay = delay, easeType = EaseType.EaseOutBack, ignoreTimeScale = true };
        Tween.ScaleTo(gameObject, Vector3.one, options);
        if (group is not null)
        {
            group.alpha = 0f;
            Tween.ValueTo(gameObject, 0f, 1f, options with { time = time * 0.6f, easeType = EaseType.EaseOutQuad, onUpdateAction = fade });
        }
    }
}
