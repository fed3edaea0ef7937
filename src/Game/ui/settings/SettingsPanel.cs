/*
 * Ties the controls of the settings tabs to the settings record held by GameManager. OnStart takes
 * that record, calls BindControls, fills the controls and then listens for the events that toggle,
 * close or translate the panel. The UpdateUI methods copy in one direction, from record to
 * controls, and do nothing until OnStart has set gameSettings. SaveSettings handles the way to the
 * file with a delayed routine. The user identifier is kept apart from the record and follows the
 * sign-in state of the cloud handler.
 */
namespace FreshCoat.Game;

/// <summary>
/// Every option of the settings file, on the title screen and in houses alike. A change takes effect at once, is reported, and
/// reaches the file a second after the first change of a burst.
/// </summary>
public sealed partial class SettingsPanel : Component
{
    const float SAVE_DELAY = 1;
    const float SENSITIVITY_OFFSET = 0.5f;
    const string MUTE_ALL = "MUTE ALL";
    const string UNMUTE_ALL = "UNMUTE ALL";
    const string USER_ID_PREFIX = "UID: ";

    /// <summary>
    /// The latest save routine. It is not cleared when it finishes, so SaveSettings has to test
    /// IsDone and not just null.
    /// </summary>
    Routine? pendingSave;

    /// <summary>
    /// Read through IfExists, and OnCreate takes a null from here as leave to register itself.
    /// </summary>
    public static SettingsPanel? instance { get => field.IfExists(); private set; }

    public required Canvas canvas { get; init; }

    public required SettingsWindow settingsWindow { get; init; }

    public required MobileButton autoDetectGraphicsButton { get; init; }

    public required MobileDropdown graphicsQualityDropdown { get; init; }

    public required MobileDropdown screenScalingDropdown { get; init; }

    public required MobileDropdown targetFrameRateDropdown { get; init; }

    public required MobileSlider musicVolumeSlider { get; init; }

    public required MobileSlider sfxVolumeSlider { get; init; }

    public required MobileButton muteAllButton { get; init; }

    public required TextLabel muteAllButtonText { get; init; }

    public required MobileDropdown leftHandControlsDropdown { get; init; }

    public required MobileDropdown invertYAxisDropdown { get; init; }

    public required MobileDropdown visibleJoystickDropdown { get; init; }

    public required MobileSlider pointerSensitivitySlider { get; init; }

    public required MobileDropdown languageDropdown { get; init; }

    public required MobileDropdown itemsAssemblyDropdown { get; init; }

    public required MobileDropdown insectsToggleDropdown { get; init; }

    public required MobileDropdown highlightsToggleDropdown { get; init; }

    public required MobileDropdown highlightColorDropdown { get; init; }

    public required MobileDropdown actionIndicatorsDropdown { get; init; }

    public required MobileButton userIdToClipboardButton { get; init; }

    public required TextLabel userIdText { get; init; }

    public required TextLabel versionText { get; init; }

    /// <summary>The game's own record, not a copy.</summary>
    public GameSettings? gameSettings { get; private set; }

    /// <summary>Writes the settings a second from now, unless a write is already waiting, which then takes this change too.</summary>
    public void SaveSettings()
    {
        // The waiting routine is not restarted. Changes at 0 and 0.9 seconds are both written at 1
        // second, and one at 1.1 seconds starts a new wait.
        if (pendingSave is { IsDone: false })
            return;

        pendingSave = Run(SaveSoon());

        static IEnumerator<Wait> SaveSoon()
        {
            yield return Wait.Seconds(SAVE_DELAY);
            // The record is read when the delay ends, which is how changes made during the wait
            // get into the same write.
            GameManager.settings.Save();
        }
    }

    public void UpdateUIFromGameSettings()
    {
        if (gameSettings is null)
            return;

        // The controls are only being brought level with the record, so the graphics dropdowns are
        // told not to report a change.
        UpdateGraphicsTabUIFromSettings(false);
        UpdateSoundTabUIFromSettings();
        UpdateControlsTabUIFromSettings();
        UpdateGameTabUIFromSettings();
    }

    /// <summary>
    /// Pass true when the new values should also run the dropdowns' change handlers, false for a
    /// mere refresh.
    /// </summary>
    public void UpdateGraphicsTabUIFromSettings(bool invokeOnChange)
    {
        if (gameSettings is not { } settings)
            return;

        // The enum's number serves as the option index, here and in the other tabs, so the order
        // of a dropdown's options must match the values of its enum.
        graphicsQualityDropdown.Set((int)settings.graphicsQuality, invokeOnChange);
        screenScalingDropdown.Set((int)settings.screenScale, invokeOnChange);
        targetFrameRateDropdown.Set((int)settings.targetFrameRate, invokeOnChange);
    }

    public void UpdateSoundTabUIFromSettings()
    {
        if (gameSettings is not { } settings)
            return;

        musicVolumeSlider.value = settings.musicVolume;
        sfxVolumeSlider.value = settings.sfxVolume;
        // The label names what a press will do, not the present state: with sounds muted it reads
        // UNMUTE ALL.
        var term = settings.muteAllSounds ? UNMUTE_ALL : MUTE_ALL;
        // A label with a LocalizedText is given the term to translate. Any other gets the
        // translated words, which go stale on a language change until OnLocalizeEvent fills the
        // tabs again.
        if (muteAllButtonText.Owner.Get<LocalizedText>() is { } localized)
            localized.term = term;
        else
            LocalizationUtils.SetText(muteAllButtonText, LocalizationUtils.GetTranslation(term));
    }

    public void UpdateControlsTabUIFromSettings()
    {
        if (gameSettings is not { } settings)
            return;

        leftHandControlsDropdown.value = (int)settings.leftHandControls;
        invertYAxisDropdown.value = (int)settings.invertYAxis;
        visibleJoystickDropdown.value = (int)settings.visibleJoystick;
        // The slider sits half a unit below the stored value: a sensitivity of 1.2 puts it at 0.7.
        // Whatever reads the slider back has to add the offset again.
        pointerSensitivitySlider.value = settings.pointerSensitivity - SENSITIVITY_OFFSET;
    }

    /// <summary>Also for the insects question, which stores its answer and saves it itself.</summary>
    public void UpdateGameTabUIFromSettings()
    {
        if (gameSettings is not { } settings)
            return;

        languageDropdown.value = (int)settings.language;
        itemsAssemblyDropdown.value = (int)settings.itemsAssembly;
        // An unanswered question shows as Insects, but the record keeps NotAsked, so showing the
        // tab does not count as an answer.
        insectsToggleDropdown.value = (int)(settings.insectsToggle == GameSettings.InsectsChoice.NotAsked ? GameSettings.InsectsChoice.Insects : settings.insectsToggle);
        highlightsToggleDropdown.value = (int)settings.highlightsToggle;
        highlightColorDropdown.value = (int)settings.highlightColor;
        actionIndicatorsDropdown.value = (int)settings.actionIndicators;
    }

    /// <summary>Copies the identifier as it shows, prefix and all.</summary>
    public void OnUserIdToClipboard() => Clipboard.Text = userIdText.Text;

    /// <summary>
    /// Runs at start, on each change of sign-in and on a language change. Without a cloud handler
    /// the user counts as not valid, and both the text and its copy button are switched off.
    /// </summary>
    public void UpdateUserId()
    {
        var isValid = GameManager.cloudHandler?.IsUserValid() ?? false;
        userIdToClipboardButton.Owner.Active = userIdText.Owner.Active = isValid;
        // The handler cannot be null in this branch, since isValid is true only if it answered.
        // For a user who is not valid the old text stays in the label, out of sight.
        if (isValid)
            LocalizationUtils.SetText(userIdText, USER_ID_PREFIX + GameManager.cloudHandler!.GetAuthUserId());
    }

    void OnAuthStateChanged(object? sender, EventArgs arguments) => UpdateUserId();

    /// <summary>
    /// The first panel registers itself, and a further one destroys its own object while that one
    /// exists.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is null)
            instance = this;
        else
            Owner.Destroy();
    }

    protected override void OnStart()
    {
        // Without a game manager nothing is bound, and gameSettings stays null, which turns the
        // update methods into no-ops.
        if (GameManager.instance is null)
            return;

        // Must come before UpdateUIFromGameSettings, which returns at once while this is null.
        gameSettings = GameManager.settings;
        BindControls();
        UpdateUIFromGameSettings();

        UntilDestroyed.OnEvent<ToggleSettingsPanelEvent>(OnToggleSettingsPanel);
        UntilDestroyed.OnEvent<CloseSettingsPanelEvent>(OnCloseSettingsPanel);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);

        settingsWindow.Owner.Active = true;
        // The label's own text is the template. The placeholder is gone after this, so the
        // replacement works once per label.
        LocalizationUtils.SetText(versionText, versionText.Text.Replace("{0}", Application.Version));
        if (GameManager.cloudHandler is { } cloud)
        {
            // The two static lambdas tell UntilDestroyed how to attach and detach the handler, so
            // the cloud handler does not go on calling a destroyed panel.
            UntilDestroyed.Add<CloudHandler, EventHandler>(cloud, nameof(cloud.AuthStateChanged), OnAuthStateChanged,
                static (c, h) => c.AuthStateChanged += h, static (c, h) => c.AuthStateChanged -= h);
        }
        // The event reports later changes only, so the present state is read once here.
        UpdateUserId();
    }

    void OnToggleSettingsPanel(ToggleSettingsPanelEvent _)
    {
        if (settingsWindow.isVisible)
            settingsWindow.Hide();
        else
            settingsWindow.Show();
    }

    /// <summary>
    /// Harmless when the window is already hidden, as Hide returns early then.
    /// </summary>
    void OnCloseSettingsPanel(CloseSettingsPanelEvent _) => settingsWindow.Hide();

    void OnLocalizeEvent()
    {
        UpdateUserId();
        UpdateUIFromGameSettings();
    }
}
