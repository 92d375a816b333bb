using Splashdown.Engine;

namespace Splashdown.Game.Effects;

/// <summary>
/// Makes every control of a screen answer: a click and a burst of glints on each press, a soft
/// tick as a slider moves, and the screen's own jingles (coins, whooshes) on request.
/// </summary>
public sealed class MenuFeedback : Behaviour
{
    private float lastTickValue = float.NaN;

    /// <summary>Plays the interface sounds; unaffected by the game's time scale.</summary>
    public AudioSource source = null!;

    /// <summary>The glints shown over a pressed button; none when null.</summary>
    public UiBurst? burst;

    /// <summary>Adds the feedback to every button and slider under <paramref name="root"/>, hidden ones included.</summary>
    public void Wire(GameObject root)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(true))
        {
            var b = button;
            b.onClick.AddListener(() => Pressed(b));
        }
        foreach (var slider in root.GetComponentsInChildren<Slider>(true))
        {
            var s = slider;
            s.onValueChanged.AddListener(v => Slid(s, v));
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over anything else playing.</summary>
    public void Play(AudioClip clip, float volume = 1f) => source.PlayOneShot(clip, volume);

    private void Pressed(Button button)
    {
        source.PlayOneShot(SynthClips.Click, 0.9f);
        if (burst is not null && button.rectTransform is { } rt)
        {
            burst.Play(rt.GetScreenRect().center);
        }
    }

    private void Slid(Slider slider, float value)
    {
        // A tick per tenth of the range (or per whole step) sounds like a dial, not a buzz.
        var step = slider.wholeNumbers ? 1f : MathF.Abs(slider.maxValue - slider.minValue) * 0.1f;
        if (float.IsNaN(lastTickValue) || MathF.Abs(value - lastTickValue) >= step - 1e-4f)
        {
            lastTickValue = value;
            source.PlayOneShot(SynthClips.Click, 0.5f);
        }
    }
}
