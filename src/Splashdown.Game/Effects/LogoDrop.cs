using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Effects;

/// <summary>The splash screen's entrance: the logo drops in and bounces, splashes, then the tagline fades up.</summary>
public sealed class LogoDrop : Behaviour
{
    private Action<float>? moveLogo;
    private Action<float>? fadeTagline;
    private Action? landed;

    public RectTransform logo = null!;

    public CanvasGroup tagline = null!;

    public AudioSource sound = null!;

    /// <summary>Canvas units above its resting place the logo starts.</summary>
    public float dropHeight = 520f;

    protected override void Start()
    {
        var rest = logo.anchoredPosition;
        moveLogo = y => logo.anchoredPosition = new Vector2(rest.x, rest.y + y);
        fadeTagline = a => tagline.alpha = a;
        landed = () => sound.PlayOneShot(SynthClips.Splash, 0.8f);
        tagline.alpha = 0f;
        moveLogo(dropHeight);
        sound.PlayOneShot(SynthClips.Whoosh, 0.6f);
        Tween.ValueTo(logo.gameObject, dropHeight, 0f, new TweenOptions { time = 1.1f, delay = 0.15f, easeType = EaseType.EaseOutBounce, onUpdateAction = moveLogo });
        // The first bounce lands about a third of the way through the ease.
        Tween.ValueTo(gameObject, 0f, 1f, new TweenOptions { time = 0.01f, delay = 0.55f, onCompleteAction = landed });
        Tween.ValueTo(tagline.gameObject, 0f, 1f, new TweenOptions { time = 0.6f, delay = 1.2f, easeType = EaseType.EaseOutQuad, onUpdateAction = fadeTagline });
    }
}
