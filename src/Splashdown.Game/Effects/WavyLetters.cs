using Splashdown.Engine;

namespace Splashdown.Game.Effects;

/// <summary>Bobs the letters of the logo on a travelling wave, like floats on a pool.</summary>
public sealed class WavyLetters : Behaviour
{
    private float[] rest = [];

    public RectTransform[] letters = [];

    /// <summary>Canvas units up and down.</summary>
    public float height = 7f;

    /// <summary>Radians a second.</summary>
    public float speed = 3.2f;

    protected override void Start()
    {
        rest = new float[letters.Length];
        for (var i = 0; i < letters.Length; i++)
        {
            rest[i] = letters[i].anchoredPosition.y;
        }
    }

    protected override void Update()
    {
        var t = (float)Time.unscaledTime * speed;
        for (var i = 0; i < letters.Length; i++)
        {
            var p = letters[i].anchoredPosition;
            p.y = rest[i] + (MathF.Sin(t - (i * 0.55f)) * height);
            letters[i].anchoredPosition = p;
        }
    }
}
