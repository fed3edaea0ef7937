/*
 * Carries what the player does with the settings controls into gameSettings. BindControls attaches
 * the handlers; a setting's handler changes the field, calls the Apply method of its group
 * (graphics, sound, controls or game) and ends in Saved, which stores the settings and logs the
 * change. The order matters, since applying and saving both work from the fields just written. The
 * handlers take gameSettings to be there without checking, so it must be set before a control can
 * fire. Dropdown handlers cast the chosen index straight to an enum, so the order of a dropdown's
 * options has to match the enum's values.
 */
namespace FreshCoat.Game;

public sealed partial class SettingsPanel
{
    public void OnChangeGraphicsQuality(int value)
    {
        // The cast is unchecked in C#: an index with no matching member would be stored as it is,
        // and reported below as a bare number instead of a name.
        gameSettings!.graphicsQuality = (GameSettings.GraphicsQuality)value;
        gameSettings.ApplyGraphicsSettings();
        UpdateGraphicsTabUIFromSettings(false);
        Saved("graphics_quality", gameSettings.graphicsQuality.ToString());
    }

    /// <summary>
    /// Reports the index itself, where the graphics quality is reported by its enum name.
    /// </summary>
    public void OnChangeScreenScaling(int value)
    {
        gameSettings!.screenScale = (GameSettings.ScreenScale)value;
        gameSettings.ApplyGraphicsSettings();
        UpdateGraphicsTabUIFromSettings(true);
        Saved("screen_scale", value);
    }

    // The figure reported is the field times 30, as it always has been, not the frame rate.
    public void OnChangeTargetFrameRate(int value)
    {
        // Index 2, for example, is stored as the enum value 2 and reported as 2 * 30 = 60.
        gameSettings!.targetFrameRate = (GameSettings.FrameRate)value;
        gameSettings.ApplyGraphicsSettings();
        UpdateGraphicsTabUIFromSettings(true);
        Saved("target_frame_rate", value * 30);
    }

    /// <summary>
    /// The button brings no value: detection fills the settings, and the tab is then redrawn to
    /// show them. The result is logged under the same id as a choice made by hand, so the log does
    /// not tell the two apart.
    /// </summary>
    public void OnAutoDetectGraphicsQuality()
    {
        gameSettings!.AutoDetectGraphicsSettings();
        gameSettings.ApplyGraphicsSettings();
        UpdateGraphicsTabUIFromSettings(false);
        Saved("graphics_quality", gameSettings.graphicsQuality.ToString());
    }

    /// <summary>
    /// A button has no state to pass on, so the stored value is flipped: false becomes true, which
    /// is reported as 1. The tab is redrawn because the tap alone does not show the new state.
    /// </summary>
    public void OnToggleMuteAllSounds()
    {
        gameSettings!.muteAllSounds = !gameSettings.muteAllSounds;
        gameSettings.ApplySoundSettings();
        UpdateSoundTabUIFromSettings();
        Saved("mute_all_sounds", gameSettings.muteAllSounds ? 1 : 0);
    }

    /// <summary>
    /// The slider already shows the new value, so the sound tab is not redrawn. Widening the float
    /// to double keeps its exact value, so 0.1 is reported as roughly 0.1000000015.
    /// </summary>
    public void OnMusicVolumeChanged(float value)
    {
        gameSettings!.musicVolume = value;
        gameSettings.ApplySoundSettings();
        Saved("music_volume", (double)value);
    }

    public void OnSfxVolumeChanged(float value)
    {
        gameSettings!.sfxVolume = value;
        gameSettings.ApplySoundSettings();
        Saved("sfx_volume", (double)value);
    }

    public void OnLeftHandControlsChanged(int value)
    {
        gameSettings!.leftHandControls = (GameSettings.Switch)value;
        gameSettings.ApplyControlsSettings();
        Saved("left_hand_controls", value);
    }

    public void OnInvertYAxisChanged(int value)
    {
        gameSettings!.invertYAxis = (GameSettings.Switch)value;
        gameSettings.ApplyControlsSettings();
        Saved("invert_y_axis", value);
    }

    public void OnVisibleJoystickChanged(int value)
    {
        gameSettings!.visibleJoystick = (GameSettings.Switch)value;
        gameSettings.ApplyControlsSettings();
        Saved("visible_joystick", value);
    }

    /// <summary>
    /// The slider runs lower than the setting by SENSITIVITY_OFFSET, so position 0 stores the
    /// offset itself. The figure reported is the stored one, not the slider's position.
    /// </summary>
    public void OnPointerSensitivityChanged(float value)
    {
        gameSettings!.pointerSensitivity = value + SENSITIVITY_OFFSET;
        gameSettings.ApplyControlsSettings();
        Saved("pointer_sensitivity", (double)gameSettings.pointerSensitivity);
    }

    /// <summary>
    /// Reported by enum name, unlike the other game settings here, which report the index.
    /// </summary>
    public void OnLanguageChanged(int value)
    {
        gameSettings!.language = (GameSettings.Language)value;
        gameSettings.ApplyGameSettings();
        Saved("language", gameSettings.language.ToString());
    }

    public void OnActionIndicatorsChanged(int value)
    {
        gameSettings!.actionIndicators = (GameSettings.Switch)value;
        gameSettings.ApplyGameSettings();
        Saved("action_indicators", value);
    }

    public void OnItemsAssemblyDropdownChanged(int value)
    {
        gameSettings!.itemsAssembly = (GameSettings.Switch)value;
        gameSettings.ApplyGameSettings();
        Saved("items_assembly", value);
    }

    /// <summary>
    /// Uses an enum of its own, not the Switch that the neighbouring toggles share.
    /// </summary>
    public void OnInsectsToggleDropdownChanged(int value)
    {
        gameSettings!.insectsToggle = (GameSettings.InsectsChoice)value;
        gameSettings.ApplyGameSettings();
        Saved("insects_toggle", value);
    }

    /// <summary>
    /// ToolElement.Blink reads this field and hides its flash when the value is Off.
    /// </summary>
    public void OnHighlightsToggleDropdownChanged(int value)
    {
        gameSettings!.highlightsToggle = (GameSettings.Switch)value;
        gameSettings.ApplyGameSettings();
        Saved("highlights_toggle", value);
    }

    /// <summary>
    /// The reported id is highlights_color, with an s that the field's name lacks.
    /// </summary>
    public void OnHighlightColorDropdownChanged(int value)
    {
        gameSettings!.highlightColor = (GameSettings.HighlightColor)value;
        gameSettings.ApplyGameSettings();
        Saved("highlights_color", value);
    }

    /// <summary>
    /// Handlers are assigned, not added, so binding again replaces them and does not make a change
    /// run twice. A new control needs its line here, or its handler is never called.
    /// </summary>
    void BindControls()
    {
        graphicsQualityDropdown.onValueChanged = OnChangeGraphicsQuality;
        screenScalingDropdown.onValueChanged = OnChangeScreenScaling;
        targetFrameRateDropdown.onValueChanged = OnChangeTargetFrameRate;
        autoDetectGraphicsButton.onClick = OnAutoDetectGraphicsQuality;
        muteAllButton.onClick = OnToggleMuteAllSounds;
        musicVolumeSlider.onValueChanged = OnMusicVolumeChanged;
        sfxVolumeSlider.onValueChanged = OnSfxVolumeChanged;
        leftHandControlsDropdown.onValueChanged = OnLeftHandControlsChanged;
        invertYAxisDropdown.onValueChanged = OnInvertYAxisChanged;
        visibleJoystickDropdown.onValueChanged = OnVisibleJoystickChanged;
        pointerSensitivitySlider.onValueChanged = OnPointerSensitivityChanged;
        languageDropdown.onValueChanged = OnLanguageChanged;
        actionIndicatorsDropdown.onValueChanged = OnActionIndicatorsChanged;
        itemsAssemblyDropdown.onValueChanged = OnItemsAssemblyDropdownChanged;
        insectsToggleDropdown.onValueChanged = OnInsectsToggleDropdownChanged;
        highlightsToggleDropdown.onValueChanged = OnHighlightsToggleDropdownChanged;
        highlightColorDropdown.onValueChanged = OnHighlightColorDropdownChanged;
        userIdToClipboardButton.onClick = OnUserIdToClipboard;
    }

    /// <summary>
    /// The three short overloads keep the value's type in the log. An int argument picks the long
    /// one, so indexes and 0 or 1 flags are logged as whole numbers.
    /// </summary>
    void Saved(string settingId, string value) => Saved(new Analytics.EventParameter(Analytics.ParameterSettingValue, value), settingId);

    void Saved(string settingId, long value) => Saved(new Analytics.EventParameter(Analytics.ParameterSettingValue, value), settingId);

    void Saved(string settingId, double value) => Saved(new Analytics.EventParameter(Analytics.ParameterSettingValue, value), settingId);

    /// <summary>
    /// Takes the value first, the reverse of the overloads above, which all end here. Settings are
    /// stored before the event is logged, so a failure in logging cannot lose the player's choice.
    /// </summary>
    void Saved(Analytics.EventParameter value, string settingId)
    {
        SaveSettings();
        Analytics.LogEvent(Analytics.EventChangeGameSetting, new Analytics.EventParameter(Analytics.ParameterSettingId, settingId), value);
    }
}
