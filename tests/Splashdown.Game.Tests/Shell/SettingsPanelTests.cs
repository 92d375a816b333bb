using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Shell;

public sealed class SettingsPanelTests : MenuFixture
{
    private void OpenSettings()
    {
        Open("MainMenu", prepare: () => Settings.SetInt("Accept", 1));
        Click("SettingsButton");
    }

    [Theory]
    [InlineData("Medium", 0f, 1f, 1f, 2, "QualityDownButton")]
    [InlineData("Low", 1f, 235f / 255f, 4f / 255f, 0, "QualityDownButton", "QualityDownButton")]
    [InlineData("Low", 1f, 235f / 255f, 4f / 255f, 0, "QualityDownButton", "QualityDownButton", "QualityDownButton")]
    [InlineData("High", 0f, 1f, 0f, 4, "QualityUpButton")]
    [InlineData("Medium", 0f, 1f, 1f, 2, "QualityDownButton", "QualityDownButton", "QualityUpButton")]
    public void QualitySteps_ShowTheirLabelAndColour_AndSetThePreset(string label, float r, float g, float b, int preset, params string[] clicks)
    {
        OpenSettings();
        foreach (var name in clicks)
        {
            Click(name);
        }
        var text = Find<SettingScript>().QualityText;
        Assert.Equal((label, new Color(r, g, b, 1f), preset), (text.text, text.color, QualitySettings.GetQualityLevel()));
        // The slider follows the steps, so both controls agree.
        Assert.Equal(preset / 2, Named("QualitySlider").GetComponent<Slider>()!.value);
    }

    [Theory]
    [InlineData(1.9f, false, 2)]
    [InlineData(1.9f, true, 4)]
    [InlineData(0f, true, 0)]
    public void QualitySlider_TruncatesToAStep_AndLeavesTheLabel(float value, bool wholeNumbers, int preset)
    {
        OpenSettings();
        QualitySettings.SetQualityLevel(5, true);
        var slider = Named("QualitySlider").GetComponent<Slider>()!;
        slider.wholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(1f);
        slider.value = value;
        Assert.Equal(preset, QualitySettings.GetQualityLevel());
        Assert.Equal("High", Find<SettingScript>().QualityText.text);
    }

    [Fact]
    public void VolumeAtZero_StoresZero_MutesEverything_AndStaysOnTheNextVisit()
    {
        OpenSettings();
        Named("VolumeSlider").GetComponent<Slider>()!.value = 0f;
        Assert.Equal(0f, AudioListener.volume);
        var stored = Settings.GetEntries().Single(e => e.Key == "sound");
        Assert.Equal((SettingType.Float, 0f), (stored.Type, Settings.GetFloat("sound", 1f)));

        AudioListener.volume = 1f;
        Visit("MainMenu");
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(0f, Any("VolumeSlider").GetComponent<Slider>()!.value);
    }

    [Fact]
    public void Done_ClosesThePanel()
    {
        OpenSettings();
        Assert.True(Any("SettingsPanel").activeSelf);
        Click("SettingsCloseButton");
        Assert.False(Any("SettingsPanel").activeSelf);
    }
}
