using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>
/// The loading screen shown while a screen waits to open the next one: the bar fills over
/// <see cref="seconds"/> with a beach ball bouncing along it. If the next screen never opens (that part
/// of the park is not built yet), the overlay steps aside so the player is never stuck behind it.
/// </summary>
public sealed class LoadingOverlay : Behaviour
{
    private static readonly string[] Tips =
    [
        "Tip: hit the boost arrows to shoot ahead!",
        "Tip: fly off the edge and land further down!",
        "Tip: first place pays 300 cash.",
        "Tip: watch a video in the store for free cash.",
        "Tip: every skin comes with its own hat.",
    ];

    private static readonly string[] Dots = ["LOADING", "LOADING.", "LOADING..", "LOADING..."];

    private float elapsed;
    private int shownDots = -1;

    /// <summary>The bar's fill, stretched from the bar's left end to the progress.</summary>
    public RectTransform fill = null!;

    /// <summary>The ball riding the end of the fill.</summary>
    public RectTransform ball = null!;

    /// <summary>The bar the ball rides along.</summary>
    public RectTransform bar = null!;

    public Text label = null!;

    /// <summary>Faded in over the first quarter second.</summary>
    public CanvasGroup group = null!;

    public Text tip = null!;

    /// <summary>Seconds the bar takes to fill: the screens wait 4 s before opening the next one.</summary>
    public float seconds = 4f;

    /// <summary>Seconds after which, still here, the overlay hides and says so.</summary>
    public float giveUpAfter = 5.5f;

    /// <summary>Shown when the overlay gives up.</summary>
    public string notReadyMessage = "That part of the park is still being built. Check back soon!";

    protected override void OnEnable()
    {
        elapsed = 0f;
        shownDots = -1;
        tip.text = Tips[Rng.Range(0, Tips.Length)];
        Step();
    }

    protected override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= giveUpAfter)
        {
            Log.Warning("the next screen did not open; the loading screen steps aside");
            Toast.Show(notReadyMessage, 3f);
            gameObject.SetActive(false);
            return;
        }
        Step();
    }

    private void Step()
    {
        group.alpha = Mathf.Clamp01(elapsed / 0.25f);
        var t = Mathf.Clamp01(elapsed / seconds);
        // Quick at first, then easing in, like a real load.
        var shown = 1f - ((1f - t) * (1f - t));
        // Stretching the fill keeps its rounded ends without clipping it.
        fill.anchorMax = new Vector2(shown, 1f);
        var width = bar.rect.width;
        var hop = MathF.Abs(MathF.Sin(elapsed * 7f)) * 34f;
        ball.anchoredPosition = new Vector2((shown * width) - (width * 0.5f), 46f + hop);
        var dots = (int)(elapsed * 3f) % Dots.Length;
        if (dots != shownDots)
        {
            shownDots = dots;
            label.text = Dots[dots];
        }
    }
}
