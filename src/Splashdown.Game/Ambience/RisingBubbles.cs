using Splashdown.Engine;

namespace Splashdown.Game.Ambience;

/// <summary>Soap bubbles drifting up and wobbling across a 1280 x 720 layer, wrapping round at the top.</summary>
public sealed class RisingBubbles : Behaviour
{
    private const float Top = 780f;
    private const float Bottom = -60f;

    public RectTransform[] bubbles = [];

    /// <summary>Canvas units a second, per bubble.</summary>
    public float[] speeds = [];

    /// <summary>Wobble phase in radians, per bubble.</summary>
    public float[] phases = [];

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        var t = (float)Time.unscaledTime;
        for (var i = 0; i < bubbles.Length; i++)
        {
            var p = bubbles[i].anchoredPosition;
            p.y += speeds[i] * dt;
            p.x += MathF.Sin((t * 1.7f) + phases[i]) * 22f * dt;
            if (p.y > Top)
            {
                p.y = Bottom;
            }
            bubbles[i].anchoredPosition = p;
        }
    }
}
