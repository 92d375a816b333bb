using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>Pops a label bigger whenever its text changes (the countdown, the live place), then settles it back.</summary>
internal sealed class TextPop : Behaviour
{
    public Text label = null!;

    /// <summary>Scale right after a change.</summary>
    public float pop = 1.45f;

    /// <summary>How quickly it settles (per second).</summary>
    public float settle = 9f;

    private string? last;
    private float scale = 1f;

    protected override void Update()
    {
        // Scripts assign cached strings, so a changed reference means a changed text.
        if (!ReferenceEquals(label.text, last))
        {
            if (last is not null && label.text != last)
            {
                scale = pop;
            }
            last = label.text;
        }
        scale = 1f + ((scale - 1f) * MathF.Exp(-settle * Time.unscaledDeltaTime));
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
