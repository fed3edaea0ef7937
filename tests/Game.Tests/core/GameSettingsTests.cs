using System.Globalization;
using Newtonsoft.Json.Linq;
using static FreshCoat.Game.GameSettings;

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
}
