/*
 * Runs a fixed ring of glint images whose velocity, age and size sit in parallel arrays under the
 * same index. Play takes the next slots in turn and launches them; Update moves, shrinks and fades
 * the active ones and hides each when its time is up. Both keep the count of live glints that lets
 * Update return early.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Effects;

/// <summary>
/// A pool of glints that burst out of a pressed control and fall away, drawn over the menus.
/// Nothing is created after the scene is built.
/// </summary>
public sealed class UiBurst : Behaviour
{
    private const float Gravity = -1100f;

    private static readonly Color[] Palette =
    [
        Color.FromHex("#FFD23F"), Color.FromHex("#FF7043"), Color.FromHex("#F06292"),
        Color.FromHex("#4FC3F7"), Color.FromHex("#4DD9A6"), Color.white,
    ];

    private Vector2[] velocity = [];
    private float[] age = [];
    private float[] size = [];
    private Canvas? canvas;
    private int next;
    /// <summary>
    /// Must equal the number of active glints: too low and Update stops early, leaving glints
    /// frozen on screen.
    /// </summary>
    private int alive;

    /// <summary>The glints, hidden while unused; anchored at the canvas's bottom left.</summary>
    public Image[] sparks = [];

    /// <summary>Seconds a glint lives.</summary>
    public float lifetime = 0.6f;

    /// <summary>Glints per burst.</summary>
    public int perBurst = 10;

    protected override void Awake()
    {
        // Sized once from the pool, so sparks must be filled before Awake runs.
        velocity = new Vector2[sparks.Length];
        age = new float[sparks.Length];
        size = new float[sparks.Length];
        canvas = gameObject.GetComponentInParent<Canvas>();
    }

    /// <summary>Bursts from <paramref name="screenPoint"/>, in window pixels from the top left.</summary>
    public void Play(Vector2 screenPoint)
    {
        if (sparks.Length == 0 || canvas is null)
        {
            return;
        }
        var scale = MathF.Max(canvas.scaleFactor, 1e-3f);
        // Converts pixels to canvas units and flips y to count from the bottom: at height 1080 and
        // scale 1.5, (300, 180) becomes (200, 600).
        var at = new Vector2(screenPoint.x / scale, (Screen.height - screenPoint.y) / scale);
        for (var k = 0; k < perBurst; k++)
        {
            var i = next;
            next = (next + 1) % sparks.Length;
            // Gives each glint its own slice of the circle, with a random offset inside it, so a
            // burst spreads all round without looking regular.
            var angle = ((k + Rng.value) / perBurst) * MathF.PI * 2f;
            var speed = Rng.Range(320f, 620f);
            // The extra 220 tilts the burst upwards before gravity takes over.
            velocity[i] = new Vector2(MathF.Cos(angle) * speed, (MathF.Sin(angle) * speed) + 220f);
            // A slot still in flight is reused without being counted twice.
            if (age[i] >= lifetime || !sparks[i].gameObject.activeSelf)
            {
                alive++;
            }
            age[i] = 0f;
            size[i] = Rng.Range(22f, 40f);
            var spark = sparks[i];
            spark.color = Palette[(k + next) % Palette.Length];
            spark.rectTransform!.anchoredPosition = at;
            spark.gameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (alive == 0)
        {
            return;
        }
        // Unscaled, so glints keep moving while the game is paused.
        var dt = Time.unscaledDeltaTime;
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = sparks[i];
            if (!spark.gameObject.activeSelf)
            {
                continue;
            }
            age[i] += dt;
            if (age[i] >= lifetime)
            {
                spark.gameObject.SetActive(false);
                alive--;
                continue;
            }
            velocity[i].y += Gravity * dt;
            var rt = spark.rectTransform!;
            rt.anchoredPosition += velocity[i] * dt;
            var t = age[i] / lifetime;
            // Shrinks to 40% of the starting size by the end.
            var s = size[i] * (1f - (t * 0.6f));
            rt.sizeDelta = new Vector2(s, s);
            var c = spark.color;
            // Fades slowly at first: still 0.75 at half the lifetime.
            c.a = 1f - (t * t);
            spark.color = c;
        }
    }
}
