/*
 * Changes settings through the panel in one sitting and looks for them after a new start in the
 * next. Restart makes no changes of its own: it depends on the muting and the language that
 * MuteAndPickPolish leaves behind. Checks pair the text on screen with the state behind it, such
 * as the mute button's label with the paused audio.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>The settings from the title screen: muting everything, the tab that the panel reopens on, and Polish after a restart.</summary>
public sealed class SettingsJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [MuteAndPickPolish, Restart];

    static SettingsPanel Panel => SettingsPanel.instance!;

    static void MuteAndPickPolish()
    {
        StartOnTitle();
        Click("Settings");
        ExpectText("Language");
        Linger(1);
        ExpectNothingCutOff();
        Shot("game-tab");

        Click("SoundTab");
        Click("MUTE ALL");
        ExpectText("UNMUTE ALL");
        Expect(Audio.Paused && GameManager.settings.muteAllSounds);
        Shot("sound-tab");

        // The names serve both to find the tabs and to name the shots.
        foreach (var tab in (string[])["ControlsTab", "GraphicsTab"])
        {
            Click(tab);
            Linger(0.5f);
            ExpectNothingCutOff();
            Shot(tab);
            if (tab == "ControlsTab")
                StepTheSensitivity();
        }

        Click("close");
        WaitUntil(() => !Panel.settingsWindow.isVisible);
        Click("Settings");
        // The panel was closed on the graphics tab, the last one in the loop, yet must reopen on
        // the game tab.
        WaitUntil(() => Panel.settingsWindow is { isVisible: true, shownTab: SettingsWindow.GAME_TAB });
        ExpectText("Language");

        Click(Panel.languageDropdown.nextButton.Owner);
        ExpectText("Polski");
        // The panel's own label must change at once, without a restart.
        ExpectText("Język");
        Linger(2);
        Shot("polish");
    }

    // The bar's figure follows the look sensitivity, as the volumes' do.
    static void StepTheSensitivity()
    {
        var slider = Panel.pointerSensitivitySlider;
        // Taken before the click, since only a change from this text shows that the step arrived.
        var before = slider.progressText!.Text;
        ExpectText(before);
        Click(slider.nextButton!.Owner);
        WaitUntil(() => slider.progressText.Text != before);
        ExpectText(slider.progressText.Text);
    }

    static void Restart()
    {
        StartOnTitle();
        ExpectEqual(GameSettings.Language.Polish, GameManager.settings.language);
        Expect(GameManager.settings.muteAllSounds && Audio.Paused);
        ExpectText("Graj");
        Click("Ustawienia");
        // This name is the same in both languages, while the labels around it are now Polish.
        Click("SoundTab");
        ExpectText("WŁĄCZ DŹWIĘK");
    }
}
