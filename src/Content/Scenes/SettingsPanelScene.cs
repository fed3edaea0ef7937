/*
 * Builds the settings canvas from the inside out: first the four pages of controls, then the
 * window that holds them, then the two components that drive it. Each control is captured by an
 * out variable as its page is built, and those variables are what connect the layout to the
 * components at the end. SettingsWindow receives the tabs and their pages, while SettingsPanel
 * receives the controls themselves. Start values are set with callbacks off, so building the panel
 * does not count as a change by the player.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The settings, in a window of four tabs that any screen can open.</summary>
sealed class SettingsPanelScene : IContentSource
{
    const float WindowWidth = 640;
    /// <summary>
    /// One height for all four pages, so the window keeps its size when the tab changes. The Game
    /// page is the fullest: its six rows and the five gaps between them must fit in here.
    /// </summary>
    const float PageHeight = 296;
    /// <summary>
    /// Shared by the controls and the two wide buttons, so they form one column at the right. Of
    /// the window's 640 it leaves less than 360 for a setting's name.
    /// </summary>
    const float ControlWidth = 280;

    /// <summary>
    /// The order matters: StartOn picks index 1, which is "On" here.
    /// </summary>
    static readonly string[] OffOn = ["Off", "On"];

    // Each language is named in its own words, which are the same whatever language is chosen.
    static readonly string[] LanguageNames =
        ["English", "Polski", "Русский", "Deutsch", "Français", "Português", "Español", "Italiano", "Türkçe", "Bahasa Indonesia", "中文", "العربية"];

    public void Publish() => Stage.Define(SceneNames.SETTINGS_PANEL, scene => scene.Add(Build()));

    static Element Build()
    {
        // StartOn means index 1 and not the word "On", so the heaps start as "Insects". Putting a
        // new option before an existing one shifts the indices and with them the start value. The
        // language list is assigned to the component directly, while the other dropdowns pass
        // their words to Dropdown.
        var game = Page("GameTab",
            Setting("Language", Dropdown("LanguageDropdown").Set(d => d.options = LanguageNames).Out(out var language)),
            Setting("Action hints", Dropdown("ActionIndicatorsDropdown", OffOn).Set(StartOn).Out(out var actionIndicators)),
            Setting("Bought items come as kits", Dropdown("ItemsAssemblyDropdown", OffOn).Set(StartOn).Out(out var itemsAssembly)),
            Setting("Heaps to vacuum", Dropdown("InsectsToggleDropdown", "Broken glass", "Insects").Set(StartOn).Out(out var insects)),
            Setting("Blinking hints", Dropdown("HighlightsToggleDropdown", OffOn).Set(StartOn).Out(out var highlights)),
            Setting("Highlight colour",
                Dropdown("HighlightColorDropdown", "Turquoise", "Purple", "Yellow", "Red").Out(out var highlightColor)));

        var controls = Page("ControlsTab",
            Setting("Left-handed controls", Dropdown("LeftHandControlsDropdown", OffOn).Out(out var leftHand)),
            Setting("Invert vertical look", Dropdown("InvertYAxisDropdown", OffOn).Out(out var invertY)),
            Setting("Show the joystick on touch screens", Dropdown("VisibleJoystickDropdown", OffOn).Set(StartOn).Out(out var joystick)),
            Setting("Look sensitivity", Slider("PointerSensitivitySlider").Set(SensitivityRange).Out(out var sensitivity)));

        // Music starts at 0.6 and effects at 0.8, both set silently. The mute button has no name
        // beside it, so it goes in a plain row aligned right, where it lines up under the sliders.
        var sound = Page("SoundTab",
            Setting("Music", Slider("MusicVolumeSlider").Set(s => s.Set(0.6f, sendCallback: false)).Out(out var music)),
            Setting("Sound effects", Slider("SfxVolumeSlider").Set(s => s.Set(0.8f, sendCallback: false)).Out(out var sfx)),
            Row(TextButton("MUTE ALL", Tone.Plain, icon: "sound").Width(ControlWidth).Out(out var muteAll)).Align(Anchor.Right));

        var graphics = Page("GraphicsTab",
            Setting("Quality", Dropdown("GraphicsQualityDropdown", "Very low", "Low", "Medium", "High").Out(out var quality)),
            Setting("Resolution", Dropdown("ScreenScalingDropdown", "Full", "Reduced", "Low").Out(out var scaling)),
            Setting("Frame rate", Dropdown("TargetFrameRateDropdown", "30 frames a second", "60 frames a second").Out(out var frameRate)),
            Row(TextButton("Detect the best settings", Tone.Plain, icon: "display").Width(ControlWidth).Out(out var autoDetect))
                .Align(Anchor.Right));

        // The pages share one group and each starts hidden, as do the user id and its copy button,
        // so showing them is left to the components. The {0} in the version text marks where the
        // version goes.
        var window = Window("SettingsWindow", WindowWidth,
            WindowHeader("Settings"),
            Row("Tabs",
                Tab("Game", "settings", out var gameButton), Tab("Controls", "gamepad", out var controlsButton),
                Tab("Sound", "music", out var soundButton), Tab("Graphics", "display", out var graphicsButton)).Gap(Gap),
            Group("Pages", game, controls, sound, graphics).Height(PageHeight),
            Divider(),
            Row("Footer",
                Caption().Named("VersionText").Showing("Fresh Coat {0}").Out(out var version),
                Caption().Named("UserIdText").Hidden().Out(out var userId),
                IconButton("copies", size: 32).Named("UserIdToClipboardButton").Hidden().Out(out var copyUserId),
                Spacer(),
                TextButton("Support", Tone.Plain, icon: "help").Out(out var support)).Align(Anchor.Left));

        // Kept in a variable because it is used twice: attached to the window below, and
        // referenced by the SettingsPanel. Each button must be paired with the page of the same
        // tab, or a tab would open another's settings.
        var settingsWindow = new SettingsWindow
        {
            overlayAnimation = MobileWindow.OverlayAnimation.Blur,
            gameButton = gameButton,
            controlsButton = controlsButton,
            soundButton = soundButton,
            graphicsButton = graphicsButton,
            gameTab = game,
            controlsTab = controls,
            soundTab = sound,
            graphicsTab = graphics,
            supportButton = support,
        };
        // At 200 the settings lie above a scene set's own screens, but under the loading screen at
        // 300 and the dialogs at 400, so a dialog opened from here covers them.
        var canvas = ScreenCanvas("SettingsPanel", Sorting.Settings, window.With(settingsWindow).Blurred());
        return canvas.With(new SettingsPanel
        {
            canvas = canvas.Part,
            settingsWindow = settingsWindow,
            autoDetectGraphicsButton = autoDetect,
            graphicsQualityDropdown = quality,
            screenScalingDropdown = scaling,
            targetFrameRateDropdown = frameRate,
            musicVolumeSlider = music,
            sfxVolumeSlider = sfx,
            muteAllButton = muteAll,
            muteAllButtonText = muteAll.buttonText!,
            leftHandControlsDropdown = leftHand,
            invertYAxisDropdown = invertY,
            visibleJoystickDropdown = joystick,
            pointerSensitivitySlider = sensitivity,
            languageDropdown = language,
            actionIndicatorsDropdown = actionIndicators,
            itemsAssemblyDropdown = itemsAssembly,
            insectsToggleDropdown = insects,
            highlightsToggleDropdown = highlights,
            highlightColorDropdown = highlightColor,
            userIdToClipboardButton = copyUserId,
            userIdText = userId,
            versionText = version,
        });
    }

    /// <summary>
    /// The range runs from 0 to 2, so the starting value of 1 is its middle.
    /// </summary>
    static void SensitivityRange(MobileSlider slider)
    {
        (slider.minValue, slider.maxValue) = (0, 2);
        slider.Set(1, sendCallback: false);
    }

    // As the settings start, so that a first run fires no change.
    static void StartOn(MobileDropdown dropdown) => dropdown.Set(1, sendCallback: false);

    static Element Page(string name, params Element[] settings) => Column(name, settings).Gap(1.5f * Gap).Along(Anchor.Top).Hidden();

    /// <summary>
    /// The term serves as both the label's text and its object name, so rewording a setting also
    /// renames the object. The label grows to fill the row, which pushes the fixed-width control to
    /// the right edge.
    /// </summary>
    static Element Setting(string term, Element control) =>
        Row("Setting", Label(term).Named(term).Grow(), control.Width(ControlWidth)).Align(Anchor.Left).Height(ControlHeight);

    // The tab that shows is marked by a bar beneath its name. A tab is as wide as its name needs, so that a long word in one
    // language is not shrunk below the others, and the tabs share what is left over.
    static Element Tab(string term, string icon, out MobileButton button) =>
        TextButton(term, Tone.Plain, icon).Named(term + "Tab").GrowFromContent()
            .Holding(Swatch("Selected", DeepTeal).Height(3).Along(Anchor.Bottom, 4).Floating().Hidden().OutRect(out var mark))
            .Set(tab => tab.toggleImage = mark.Owner.Require<Image>())
            .Out(out button);
}
