using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>
/// The settings panel: quality steps Low, Medium, High and the master volume. The label always names the
/// preset the engine runs, and the chosen step is stored for the next start.
/// </summary>
public sealed class SettingScript : Behaviour
{
    public Text QualityText = null!;
    public int qualityNo;

    protected override void Start()
    {
        qualityNo = GraphicsQuality.StoredStep;
        ApplyStep(store: false);
    }

    public void SetGameQualityToHigh()
    {
        qualityNo = Math.Min(qualityNo + 1, GraphicsQuality.High);
        ApplyStep();
    }

    public void SetGameQualityToLow()
    {
        qualityNo = Math.Max(qualityNo - 1, GraphicsQuality.Low);
        ApplyStep();
    }

    /// <summary>Sets the step from the slider (truncated); a value outside the three steps changes nothing.</summary>
    public void SetQuality(Slider slider)
    {
        qualityNo = (int)slider.value;
        ApplyStep();
    }

    public void SetSound(Slider slider)
    {
        AudioListener.volume = slider.value;
        Settings.SetFloat(StoredKeys.Sound, slider.value);
    }

    private void ApplyStep(bool store = true)
    {
        if (!GraphicsQuality.IsStep(qualityNo))
        {
            return;
        }
        // The label changes with the preset, whichever control chose it, so the two never disagree.
        QualityText.text = GraphicsQuality.Label(qualityNo);
        QualityText.color = GraphicsQuality.Colour(qualityNo);
        if (store)
        {
            GraphicsQuality.Choose(qualityNo);
        }
        else
        {
            QualitySettings.SetQualityLevel(GraphicsQuality.Preset(qualityNo), true);
        }
    }
}
