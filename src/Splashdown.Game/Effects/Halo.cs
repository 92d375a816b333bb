using Splashdown.Engine;

namespace Splashdown.Game.Effects;

/// <summary>
/// A soft ring that swells out from behind a button and fades, again and again, inviting a tap.
/// It sits just behind its button and shows only while the button does. (Scaling the button itself
/// would re-lay its label every frame.)
/// </summary>
public sealed class Halo : Behaviour
{
    private Image image = null!;
    private bool shown = true;

    /// <summary>The button the halo sits behind.</summary>
    public GameObject target = null!;

    /// <summary>Seconds of one swell.</summary>
    public float period = 1.6f;

    /// <summary>How far it swells, as a fraction of the button's size.</summary>
    public float grow = 0.22f;

    /// <summary>Opacity at the start of a swell.</summary>
    public float alpha = 0.6f;

    protected override void Awake() => image = gameObject.GetComponent<Image>()!;

    protected override void Update()
    {
        var visible = target.activeInHierarchy;
        if (visible != shown)
        {
            shown = visible;
            image.enabled = visible;
        }
        if (!visible)
        {
            return;
        }
        var t = Mathf.Repeat((float)Time.unscaledTime, period) / period;
        var s = 1f + (grow * Mathf.SmoothStep(0f, 1f, t));
        transform.localScale = new Vector3(s, s, 1f);
        var c = image.color;
        c.a = alpha * (1f - t) * (1f - t);
        image.color = c;
    }
}
