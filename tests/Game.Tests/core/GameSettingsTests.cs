/*
 * Checks how the settings are read from settings.json, mended, written back and applied to the
 * running game. Most tests put a file in the data folder, call Load, and then compare the settings
 * object, the file as Load left it and GameManager.isFirstGameRun, which tells whether the file
 * could be used. Each test that touches this shared state runs inside Fresh.Run. The last test
 * takes the other way round: it changes the controls in the settings panel and follows them into
 * the pads and the camera of two houses.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static FreshCoat.Game.GameSettings;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class GameSettingsTests
{
    static string FilePath => Path.Combine(Application.DataFolder, "settings.json");

    static GameSettings Load(string? file)
    {
        // Null leaves the disk as it is, so a test can start with no file or with bytes that it
        // has written itself.
        if (file is not null)
            File.WriteAllText(FilePath, file);
        var settings = new GameSettings();
        settings.Load();
        return settings;
    }

    /// <summary>
    /// The file is in turn missing, cut off, empty, an array and a bare null. Each also brings a
    /// locale from which the language is picked; ko-KR ends as English.
    /// </summary>
    [Theory]
    [InlineData(null, "de-DE", Language.German)]
    [InlineData("{ junk", "ar-EG", Language.Arabic)]
    [InlineData("", "ko-KR", Language.English)]
    [InlineData("[]", "pl-PL", Language.Polish)]
    [InlineData("null", "fr-FR", Language.French)]
    public void Without_a_readable_file_it_is_a_first_run(string? file, string locale, Language language) => Fresh.Run(() =>
    {
        // The locale has to be in place before the settings are created and loaded, because the
        // expected language follows from it.
        Device.Locale = CultureInfo.GetCultureInfo(locale);

        var settings = Load(file);

        Assert.True(GameManager.isFirstGameRun);
        Assert.Equal((language, 1.4f, ScreenScale.Reduced), (settings.language, settings.pointerSensitivity, settings.screenScale));
        // The test never calls Save, so the file read here must have been written by Load.
        var keys = JObject.Parse(File.ReadAllText(FilePath)).Properties().Select(key => key.Name).ToArray();
        // Json.NET keeps properties in file order, so the first and last key also pin the order in
        // which the game writes them.
        Assert.Equal((23, "graphicsQuality", "movePadZoneSize"), (keys.Length, keys[0], keys[^1]));
    });

    // Every value differs from its default, so that a value not read back, or reset with its neighbour, shows.
    const string CHOSEN = """
        {"graphicsQuality": 1, "screenScale": 2, "targetFrameRate": 0, "masterTextureLod": 1, "ulu": true, "uau": true,
         "sfxVolume": 0.3, "musicVolume": 0.2, "muteAllSounds": true, "invertYAxis": 1, "leftHandControls": 1,
         "pointerSensitivity": 2.0, "visibleJoystick": 0, "language": 3, "highlightColor": 2, "actionIndicators": 0,
         "itemsAssembly": 0, "insectsToggle": 1, "highlightsToggle": 0, "toolOverlaysEnabled": false}
        """;

    // The toggles all off, all on and as they start, in a file as the game writes it: read and saved again, it is the same bytes.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(null)]
    public void A_written_file_is_read_and_saved_again_to_the_same_bytes(int? toggles) => Fresh.Run(() =>
    {
        // CHOSEN holds 20 keys. The three sizes appended below bring them to the 23 that the game
        // writes, in the same order, without which the bytes could not match.
        var file = JObject.Parse(CHOSEN);
        string[] keys = ["invertYAxis", "leftHandControls", "visibleJoystick", "actionIndicators", "itemsAssembly", "highlightsToggle"];
        // With null, each key takes the value of a new GameSettings object. The insectsToggle key
        // is left out because 0 and 1 are not its only values: a bad one is mended to 2 further
        // down.
        foreach (var key in keys)
            file[key] = toggles ?? (int)JObject.FromObject(new GameSettings())[key]!;
        (file["baseScreenWidth"], file["baseScreenHeight"], file["movePadZoneSize"]) = (Screen.Width, Screen.Height, 350);
        // GetBytes adds no byte order mark, so the saved file must not start with one either.
        var written = Encoding.UTF8.GetBytes(file.ToString(Formatting.Indented));
        File.WriteAllBytes(FilePath, written);

        // Null keeps Load from writing over the bytes that were just put there.
        var settings = Load(null);
        settings.Save();

        Assert.False(GameManager.isFirstGameRun);
        Assert.Equal(written, File.ReadAllBytes(FilePath));
    });

    // Each row spoils one value: it alone is brought into range or, with nothing in it to keep, goes back to its default.
    [Theory]
    [InlineData("graphicsQuality", "99", "3")]
    [InlineData("graphicsQuality", "\"Low\"", "3")]
    [InlineData("screenScale", "-1", "0")]
    [InlineData("screenScale", "1.5", "0")]
    [InlineData("screenScale", "99999999999999999999", "0")]
    [InlineData("targetFrameRate", "5", "1")]
    [InlineData("masterTextureLod", "7", "0")]
    [InlineData("visibleJoystick", "true", "1")]
    [InlineData("sfxVolume", "NaN", "0.8")]
    [InlineData("sfxVolume", "-Infinity", "0.8")]
    [InlineData("sfxVolume", "1e39", "1.0")]
    [InlineData("sfxVolume", "1e400", "0.8")]
    [InlineData("musicVolume", "0", "0.0001")]
    [InlineData("musicVolume", "null", "0.6")]
    [InlineData("muteAllSounds", "1", "false")]
    [InlineData("invertYAxis", "2", "0")]
    [InlineData("pointerSensitivity", "40", "2.5")]
    [InlineData("pointerSensitivity", "-99999999999999999999", "0.5")]
    [InlineData("pointerSensitivity", "\"NaN\"", "1.5")]
    [InlineData("language", "12", "0")]
    [InlineData("highlightColor", "-1", "0")]
    [InlineData("insectsToggle", "3", "2")]
    [InlineData("toolOverlaysEnabled", "[]", "true")]
    public void A_bad_value_costs_only_itself_and_the_file_is_written_back_sound(string key, string bad, string mended) => Fresh.Run(() =>
    {
        var chosen = JObject.Parse(CHOSEN);
        var spoilt = (JObject)chosen.DeepClone();
        // Volumes and sensitivity move to the nearest end of their range: 40 becomes 2.5, and
        // 1e39, too large for a float, becomes 1.0. NaN has no nearest end and gives the default
        // 0.8. A choice is not moved to the nearest one: invertYAxis 2 becomes 0, not 1.
        spoilt[key] = JToken.Parse(bad);

        var settings = Load(spoilt.ToString());

        Assert.False(GameManager.isFirstGameRun);
        var written = JObject.Parse(File.ReadAllText(FilePath));
        // DeepEquals also compares the kind of number, so the mended value must be spelt as the
        // game writes it: 1.0 would not equal 1.
        chosen[key] = JToken.Parse(mended);
        // All 20 chosen keys are compared, not just the spoilt one, so a neighbour that was reset
        // by mistake is named in the message.
        Assert.All(chosen.Properties(), value => Assert.True(JToken.DeepEquals(value.Value, written[value.Name]),
            $"{value.Name} is {written[value.Name]}, not {value.Value}"));
        Assert.Equal(23, written.Count);

        // What the game runs with is what the file says.
        Assert.Equal(written.ToString(), JObject.FromObject(settings).ToString());
    });

    // A sound file is not written again, and so would never replace the draft that a kill left beside it.
    [Fact]
    public void A_draft_left_by_a_kill_is_removed_though_the_file_needs_no_mending() => Fresh.Run(() =>
    {
        // A draft has the name of the file with an underscore added. Its broken text must not
        // reach the settings either: the 0.3 checked below comes from settings.json.
        File.WriteAllText(FilePath + "_", "{ cut short by a kill");
        var before = Load(CHOSEN).sfxVolume;

        Assert.Equal((0.3f, false), (before, File.Exists(FilePath + "_")));
    });

    /// <summary>
    /// The volumes lie outside their range and end at 0.0001 and 1. The stored width and pad size
    /// of 1 give way to 1280 and 350.
    /// </summary>
    [Fact]
    public void Stored_choices_are_applied_within_their_limits_but_stored_sizes_are_ignored() => Fresh.Run(() =>
    {
        var settings = Load("""
            {"ulu": true, "uau": true, "graphicsQuality": 0, "screenScale": 2, "targetFrameRate": 0, "sfxVolume": 0, "musicVolume": 1.5,
             "muteAllSounds": true, "language": 3, "baseScreenWidth": 1, "movePadZoneSize": 1}
            """);

        // Apply carries the loaded values over to Audio, Quality, Time and Translations, which are
        // read below; language 3, for one, shows up there as "de".
        settings.Apply();

        Assert.False(GameManager.isFirstGameRun);
        Assert.Equal((1280, 350), (settings.baseScreenWidth, settings.movePadZoneSize));
        Assert.Equal((0.0001f, 1, true), (settings.sfxVolume, settings.musicVolume, Audio.Paused));
        Assert.Equal((0.65f, 2, 30), (Quality.ResolutionScale, Quality.TextureMipLimit, Time.FrameCap));
        Assert.Equal("de", Translations.Current.Code);
    });

    /// <summary>
    /// With 3000 MB the result is Medium unless the model or the chip pulls it down to Low: Adreno
    /// 306 does, 640 does not, and a name without such a number, Adreno X1, does not either. Even
    /// 65536 MB gives only Medium with llvmpipe.
    /// </summary>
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
        // Looks the stick up anew on each call, because it is asked about both before and after
        // another house is loaded.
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
        // Each next button moves its choice on by one, which turns the first two from Off to On
        // and the joystick from On to Off.
        Click(panel.leftHandControlsDropdown.nextButton.Owner);
        Click(panel.invertYAxisDropdown.nextButton.Owner);
        Click(panel.visibleJoystickDropdown.nextButton.Owner);
        // The slider has its own scale: 1.5 on it is expected as a sensitivity of 2. Without
        // sendCallback the panel might not hear of the change.
        panel.pointerSensitivitySlider.Set(1.5f, sendCallback: true);
        // The same event that opened the panel closes it, and the settings are compared only after
        // that.
        EventManager.Publish(new ToggleSettingsPanelEvent());
        WaitUntil(() => !panel.settingsWindow.isVisible, seconds: 1);
        Assert.Equal((Switch.On, Switch.On, Switch.Off, 2f), (GameManager.settings.leftHandControls, GameManager.settings.invertYAxis,
            GameManager.settings.visibleJoystick, GameManager.settings.pointerSensitivity));

        void ExpectLeftHanded()
        {
            // The pause gives the stick time to fade, and the rebuild below brings the rectangles
            // up to date before they are measured.
            Linger(0.5f);
            var screen = HouseScreen.instance!;
            Layout.Rebuild(screen.Owner.Require<UiRect>());
            var (movePad, lookPad) = (screen.movePad.Owner.Require<UiRect>().ScreenRect, screen.lookPad.Owner.Require<UiRect>().ScreenRect);
            Assert.True(movePad.Min.X > lookPad.Min.X, "The move pad belongs on the right.");
            // The last argument is a tolerance, so each pad may miss its screen edge by up to one
            // pixel.
            Assert.Equal(Screen.Width, movePad.Max.X, 1);
            Assert.Equal(0, lookPad.Min.X, 1);
            Assert.Equal(0, KnobAlpha());
            var look = PlayerHead.instance!.cameraLook;
            Assert.Equal((2, true), (look.lookSensitivity, look.invertYAxis));
        }

        ExpectLeftHanded();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(Journeys.Verbs.Office, stopMusic: true));
        // All three conditions are needed, since ExpectLeftHanded reads the house screen and the
        // player's head without checking for null.
        WaitUntil(() => IsSettled() && House.instance is { isFullyLoaded: true } && PlayerHead.instance is not null);
        ExpectLeftHanded();
    });
}
