using Splashdown.Engine;

namespace Splashdown.Content.Menus;

/// <summary>A gentle heartbeat in the object's scale: highlight rings. Not for labels, which would re-lay every frame.</summary>
internal sealed class Pulse : Behaviour
{
    /// <summary>How far the scale swells above 1.</summary>
    public float amount = 0.05f;

    /// <summary>Beats per second.</summary>
    public float rate = 1.1f;

    protected override void Update()
    {
        var t = (float)Time.unscaledTime * rate * MathF.PI * 2f;
        // A quick swell and a slow settle reads as a beat rather than a wobble.
        var beat = MathF.Pow(MathF.Max(0f, MathF.Sin(t)), 3f);
        var s = 1f + (amount * beat);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
