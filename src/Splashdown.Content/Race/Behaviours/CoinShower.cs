using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// While active, its child coins fly in staggered arcs from the middle of the screen to the cash
/// counter, spinning as they go; each starts over when it lands.
/// </summary>
internal sealed class CoinShower : Behaviour
{
    /// <summary>Where the coins land, in the parent rectangle's units from its centre.</summary>
    public Vector2 target = new(250f, 560f);

    /// <summary>Seconds one coin takes.</summary>
    public float flight = 0.8f;

    private float clock;

    protected override void OnEnable() => clock = 0f;

    protected override void Update()
    {
        clock += Time.unscaledDeltaTime;
        var n = transform.childCount;
        for (var i = 0; i < n; i++)
        {
            var coin = transform.GetChild(i);
            var rt = coin.GetComponent<RectTransform>()!;
            var t = ((clock / flight) + ((float)i / n)) % 1f;
            var start = new Vector2(((i * 37) % 120) - 60f, -40f + ((i * 53) % 80));
            var arc = MathF.Sin(t * MathF.PI) * 140f;
            var e = t * t * (3f - (2f * t));
            rt.anchoredPosition = Vector2.Lerp(start, target, e) + new Vector2(-arc * 0.4f, arc);
            var spin = MathF.Abs(MathF.Cos((clock * 9f) + i));
            var s = 1f - (0.45f * e);
            coin.localScale = new Vector3(s * MathF.Max(0.25f, spin), s, 1f);
        }
    }
}
