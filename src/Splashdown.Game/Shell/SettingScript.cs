using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>The settings panel: quality steps Low, Medium, High and the master volume.</summary>
public sealed class SettingScript : Behaviour
{
    private static readonly Color LowColour = new(1f, 235f / 255f, 4f / 255f, 1f);
    private static readonly Color MediumColour = new(0f, 1f, 1f, 1f);
    private static readonly Color HighColour = new(0f, 1f, 0f, 1f);

    public Text QualityText = null!;
    public int qualityNo;

    protected override void Start() => qualityNo = 2;

    public void SetGameQualityToHigh()
    {
        qualityNo = Math.Min(qualityNo + 1, 2);
        ApplyStep();
    }

    public void SetGameQualityToLow()
    {
        qualityNo = Math.Max(qualityNo - 1, 0);
        ApplyStep();
    }

    /// <summary>Sets the step from the slider (truncated) and the preset; the label stays.</summary>
    public void SetQuality(Slider slider)
    {
        qualityNo = (int)slider.value;
        if (qualityNo is >= 0 and <= 2)
        {
            QualitySettings.SetQualityLevel(qualityNo * 2, true);
        }
    }

    public void SetSound(Slider slider)
    {
        AudioListener.volume = slider.value;
        Settings.SetFloat(StoredKeys.Sound, slider.value);
    }

    private void ApplyStep()
    {
        switch (qualityNo)
        {
            case 0:
                Show("Low", LowColour, 0);
                break;
            case 1:
                Show("Medium", MediumColour, 2);
                break;
            case 2:
                Show("High", HighColour, 4);
                break;
        }
    }

    private void Show(string label, Color colour, int preset)
    {
        QualityText.text = label;
        QualityText.color = colour;
        QualitySettings.SetQualityLevel(preset, true);
    }
}
