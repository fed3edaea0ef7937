using System.Globalization;
using Newtonsoft.Json.Linq;
using static FreshCoat.Game.GameSettings;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class GameSettingsTests
{
    static string FilePath => Path.Combine(Application.DataFolder, "settings.json");

    static GameSettings Load(string? file)
    {
        if (file is not null)
            File.WriteAllText(FilePath, file);
        var settings = new GameSettings();
        settings.Load();
        return settings;
    }

    [Theory]
    [InlineData(null, "de-DE", Language.German)]
    [InlineData("{ junk", "ar-EG", Language.Arabic)]
    [InlineData("", "ko-KR", Language.English)]
    [InlineData("""{"sfxVolume": "loud"}""", "pl-PL", Language.Polish)]
    public void Without_a_readable_file_it_is_a_first_run(string? file, string locale, Language language) => Fresh.Run(() =>
    {
        Device.Locale = CultureInfo.GetCultureInfo(locale);

        var settings = Load(file);

        Assert.True(GameManager.isFirstGameRun);
        Assert.Equal((language, 1.4f, 1), (settings.language, settings.pointerSensitivity, settings.screenScale));
        var keys = JObject.Parse(File.ReadAllText(FilePath)).Properties().Select(key => key.Name).ToArray();
        Assert.Equal((23, "graphicsQuality", "movePadZoneSize"), (keys.Length, keys[0], keys[^1]));
    });

    [Fact]
    public void Stored_choices_are_applied_within_their_limits_but_stored_sizes_are_ignored() => Fresh.Run(() =>
    {
        Time.FrameCap = 45;
        var settings = Load("""
            {"ulu": true, "uau": true, "graphicsQuality": 0, "screenScale": 2, "targetFrameRate": 5, "sfxVolume": 0, "musicVolume": 1.5,
             "muteAllSounds": true, "language": 3, "baseScreenWidth": 1, "movePadZoneSize": 1}
            """);

        settings.Apply();

        Assert.False(GameManager.isFirstGameRun);
        Assert.Equal((1280, 350), (settings.baseScreenWidth, settings.movePadZoneSize));
        Assert.Equal((0.0001f, 1, true), (settings.sfxVolume, settings.musicVolume, Audio.Paused));
        Assert.Equal((0.65f, 2, 45), (Quality.ResolutionScale, Quality.TextureMipLimit, Time.FrameCap));
        Assert.Equal("de", Translations.Current.Code);
    });

    [Theory]
    [InlineData(1500, "PC", "", GraphicsQuality.VeryLow)]
    [InlineData(2048, "PC", "", GraphicsQuality.Low)]
    [InlineData(3000, "Xiaomi Redmi 9A", "", GraphicsQuality.Low)]
    [InlineData(3000, "PC", "Adreno (TM) 306", GraphicsQuality.Low)]
    [InlineData(3000, "PC", "Adreno (TM) 640", GraphicsQuality.Medium)]
    [InlineData(3000, "PC", "Adreno X1", GraphicsQuality.Medium)]
    [InlineData(3000, "PC", "Mali-T720", GraphicsQuality.Low)]
    [InlineData(65536, "PC", "llvmpipe", GraphicsQuality.Medium)]
    public void Quality_is_detected_from_memory_model_and_chip(int megabytes, string model, string chip, GraphicsQuality quality) =>
        Assert.Equal(quality, QualityFor(megabytes, model, chip));

    [Fact]
    public void Controls_chosen_in_the_house_move_the_pads_and_turn_the_look_and_stay_for_the_next_house() => Fresh.Run(() =>
    {
        static float KnobAlpha() => HouseScreen.instance!.movePad.joystick.stick.Owner.Require<Graphic>().Color.A;

        // The stick shows only once a finger has been seen.
        EnterHouse();
        Assert.Equal(0, KnobAlpha());
        Do(InputEvent.Touch(0, Screen.Size * new Vector2(0.6f, 0.7f)), InputEvent.Lift(0));
        Linger(0.5f);
        Assert.True(KnobAlpha() > 0);
        EventManager.Publish(new ToggleSettingsPanelEvent());
        WaitUntil(() => SettingsPanel.instance!.settingsWindow.isVisible, seconds: 1);
        var panel = SettingsPanel.instance!;
        Click("ControlsTab");
        Click(panel.leftHandControlsDropdown.nextButton.Owner);
        Click(panel.invertYAxisDropdown.nextButton.Owner);
        Click(panel.visibleJoystickDropdown.nextButton.Owner);
        panel.pointerSensitivitySlider.Set(1.5f, sendCallback: true);
        EventManager.Publish(new ToggleSettingsPanelEvent());
        WaitUntil(() => !panel.settingsWindow.isVisible, seconds: 1);
        Assert.Equal((1, 1, 0, 2f), (GameManager.settings.leftHandControls, GameManager.settings.invertYAxis,
            GameManager.settings.visibleJoystick, GameManager.settings.pointerSensitivity));

        void ExpectLeftHanded()
        {
            Linger(0.5f);
            var screen = HouseScreen.instance!;
            Layout.Rebuild(screen.Owner.Require<UiRect>());
            var (movePad, lookPad) = (screen.movePad.Owner.Require<UiRect>().ScreenRect, screen.lookPad.Owner.Require<UiRect>().ScreenRect);
            Assert.True(movePad.Min.X > lookPad.Min.X, "The move pad belongs on the right.");
            Assert.Equal(Screen.Width, movePad.Max.X, 1);
            Assert.Equal(0, lookPad.Min.X, 1);
            Assert.Equal(0, KnobAlpha());
            var look = PlayerHead.instance!.cameraLook;
            Assert.Equal((2, true), (look.lookSensitivity, look.InvertYAxis));
        }

        ExpectLeftHanded();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Journeys.Verbs.Office, stopMusic: true));
        WaitUntil(() => IsSettled() && House.instance is { isFullyLoaded: true } && PlayerHead.instance is not null);
        ExpectLeftHanded();
    });
}
