using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>Gently breathes a control's scale so it asks to be pressed; runs on unscaled time.</summary>
internal sealed class UiPulse : Behaviour
{
    /// <summary>Extra scale at the top of a breath.</summary>
    public float amount = 0.05f;

    /// <summary>Breaths per second.</summary>
    public float rate = 1.1f;

    protected override void Update()
    {
        var s = 1f + (amount * (0.5f + (0.5f * MathF.Sin(Time.unscaledTime * rate * MathF.PI * 2f))));
        transform.localScale = new Vector3(s, s, 1f);
    }
}
