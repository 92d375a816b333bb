/*
 * Checks the main menu's settings panel: the quality buttons and slider, the preset picked at
 * start, and the volume. Quality is a step from 0 to 2 that maps to preset 0, 2 or 4, and the
 * label, slider, preset and stored step have to agree. Most tests enter through OpenSettings;
 * those that need a device name or a stored step in place before the scene loads set up the run
 * themselves.
 */
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Shell;

public sealed class SettingsPanelTests : MenuFixture
{
    private void OpenSettings()
    {
        // With Accept at 1 the menu opens without its privacy notice, so the settings button can
        // be clicked straight away.
        Open("MainMenu", prepare: () => Settings.SetInt("Accept", 1));
        Click("SettingsButton");
    }

    /// <summary>
    /// The panel starts at step 1, and the steps stop at the ends. The Medium row shows why that
    /// matters: 1, 0, 0, 1 ends at preset 2, while a step that slipped to -1 would come back up
    /// only to 0 and read Low.
    /// </summary>
    [Theory]
    [InlineData("Low", 1f, 235f / 255f, 4f / 255f, 0, "QualityDownButton")]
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
        Assert.Equal(preset / 2, Settings.GetInt(StoredKeys.QualityStep));
        // The slider follows the steps, so both controls agree.
        Assert.Equal(preset / 2, Named("QualitySlider").GetComponent<Slider>()!.value);
    }

    /// <summary>
    /// A fractional 1.9 is cut to step 1, preset 2. With whole numbers on, the slider itself rounds
    /// 1.9 to 2 before the script sees it, which gives preset 4.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false, 2, "Medium")]
    [InlineData(1.9f, true, 4, "High")]
    [InlineData(0f, true, 0, "Low")]
    public void QualitySlider_TruncatesToAStep_AndTheLabelFollows(float value, bool wholeNumbers, int preset, string label)
    {
        OpenSettings();
        // No step maps to preset 5, so the preset checked below must have been set by the slider's
        // change.
        QualitySettings.SetQualityLevel(5, true);
        var slider = Named("QualitySlider").GetComponent<Slider>()!;
        slider.wholeNumbers = wholeNumbers;
        // Placing the handle at 1 silently leaves the next assignment as the one that notifies,
        // and both 0 and 1.9 differ from 1.
        slider.SetValueWithoutNotify(1f);
        slider.value = value;
        Assert.Equal(preset, QualitySettings.GetQualityLevel());
        Assert.Equal(label, Find<SettingScript>().QualityText.text);
    }

    /// <summary>
    /// The software renderers start at Low, while a hardware name or an empty one keeps Medium. A
    /// stored choice wins over the device, as the last row shows: llvmpipe with High stored still
    /// runs preset 4.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", false, 0, "Low")]
    [InlineData("SwiftShader Device (Subzero)", false, 0, "Low")]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false, 2, "Medium")]
    [InlineData("", false, 2, "Medium")]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true, 4, "High")]
    public void TheWindowsDevice_PicksTheStartPreset_UnlessThePlayerChoseOne(string device, bool chosen, int preset, string label)
    {
        Open("MainMenu", prepare: () =>
        {
            Settings.SetInt("Accept", 1);
            if (chosen)
            {
                Settings.SetInt(StoredKeys.QualityStep, GraphicsQuality.High);
            }
            // What the window does once its device is up, after the run applied the stored step and before the first frame.
            Host.SetGraphicsDevice(device);
        });
        Click("SettingsButton");

        Assert.Equal((preset, label), (QualitySettings.GetQualityLevel(), Find<SettingScript>().QualityText.text));
        // The preset picked for the device must not be stored, or the next start would take it for
        // the player's own choice.
        Assert.Equal(chosen, Settings.HasKey(StoredKeys.QualityStep));
    }

    [Fact]
    public void AFirstStart_RunsTheMediumPreset_AndTheLabelSaysSo()
    {
        OpenSettings();
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Equal("Medium", Find<SettingScript>().QualityText.text);
        Assert.Equal(1f, Named("QualitySlider").GetComponent<Slider>()!.value);
        Assert.False(Settings.HasKey(StoredKeys.QualityStep));
    }

    [Fact]
    public void TheChosenStep_IsStored_AndTheNextStartRunsIt_BeforeAnyScene()
    {
        OpenSettings();
        Click("QualityDownButton");
        // The fallback of -1 tells a missing key from a stored step of 0.
        var stored = Settings.GetInt(StoredKeys.QualityStep, -1);
        Assert.Equal(0, stored);

        // The next start, with what the last one stored.
        StartRun(bootstrap: false);
        Settings.SetInt(StoredKeys.QualityStep, stored);
        Settings.SetInt("Accept", 1);
        // The bootstrap runs by hand once the settings are in place. The preset is checked before
        // scenes are registered, so no scene script can have applied it.
        Content.RunBootstrap.Create(Host);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Content.Scenes.GameScenes.RegisterAll(Host.Scenes);
        Visit("MainMenu");
        Click("SettingsButton");
        Assert.Equal("Low", Find<SettingScript>().QualityText.text);
        Assert.Equal(0f, Named("QualitySlider").GetComponent<Slider>()!.value);
    }

    [Fact]
    public void VolumeAtZero_StoresZero_MutesEverything_AndStaysOnTheNextVisit()
    {
        OpenSettings();
        Named("VolumeSlider").GetComponent<Slider>()!.value = 0f;
        Assert.Equal(0f, AudioListener.volume);
        // The entry is looked up by key because muting must write a real float 0; the fallback of
        // 1 below would also expose a missing value.
        var stored = Settings.GetEntries().Single(e => e.Key == "sound");
        Assert.Equal((SettingType.Float, 0f), (stored.Type, Settings.GetFloat("sound", 1f)));

        // The volume is raised behind the setting's back, so the 0 after the visit has to come
        // from the stored value.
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
