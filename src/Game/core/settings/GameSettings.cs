using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Game;

/// <summary>The player's settings for this device. The properties, in this order, are the keys of the settings file.</summary>
public sealed partial class GameSettings
{
    public const string FILE_NAME = "settings.json";

    // In the order of Language.
    static readonly string[] LANGUAGE_CODES = ["en", "pl", "ru", "de", "fr", "pt", "es", "it", "tr", "id", "zh", "ar"];

    public enum GraphicsQuality { VeryLow, Low, Medium, High }

    public enum Language { English, Polish, Russian, German, French, Portuguese, Spanish, Italian, Turkish, Indonesian, Chinese, Arabic }

    public enum HighlightColor { Turquoise, Purple, Yellow, Red }

    /// <summary>Which heaps the vacuum cleaner meets: broken glass, insects, or glass until the player has been asked.</summary>
    public enum InsectsChoice { Glass, Insects, NotAsked }

    /// <summary>The 3D view's resolution.</summary>
    public enum ScreenScale { Full, Reduced, Low }

    /// <summary>Frames a second the game is held to.</summary>
    public enum FrameRate { Thirty, Sixty }

    /// <summary>A choice of the controls and game tabs that is either off or on.</summary>
    public enum Switch { Off, On }

    public GraphicsQuality graphicsQuality { get; set; } = GraphicsQuality.High;

    public ScreenScale screenScale { get; set; }

    public FrameRate targetFrameRate { get; set; } = FrameRate.Sixty;

    public int masterTextureLod { get; set; }

    /// <summary>The language has been taken from the device once.</summary>
    public bool ulu { get; set; }

    /// <summary>The graphics have been detected once.</summary>
    public bool uau { get; set; }

    public float sfxVolume { get; set; } = 0.8f;

    public float musicVolume { get; set; } = 0.6f;

    public bool muteAllSounds { get; set; }

    public Switch invertYAxis { get; set; }

    public Switch leftHandControls { get; set; }

    /// <summary>The move pad and joystick sit on the left; not a key of the file.</summary>
    [JsonIgnore]
    public bool isLeftHanded => leftHandControls == Switch.On;

    public float pointerSensitivity { get; set; } = 1.5f;

    public Switch visibleJoystick { get; set; } = Switch.On;

    public Language language { get; set; }

    public HighlightColor highlightColor { get; set; }

    public Switch actionIndicators { get; set; } = Switch.On;

    public Switch itemsAssembly { get; set; } = Switch.On;

    public InsectsChoice insectsToggle { get; set; } = InsectsChoice.NotAsked;

    public Switch highlightsToggle { get; set; } = Switch.On;

    public bool toolOverlaysEnabled { get; set; } = true;

    // These three are written but, having no setter, never read back.

    public int baseScreenWidth { get; } = Screen.Width;

    public int baseScreenHeight { get; } = Screen.Height;

    public int movePadZoneSize => 350;

    static string filePath => Path.Combine(Application.DataFolder, FILE_NAME);

    public static Language StringLanguageToEnum(string? code) => (Language)Math.Max(Array.IndexOf(LANGUAGE_CODES, code), 0);

    public string EnumLanguageToString() => LANGUAGE_CODES[Enum.IsDefined(language) ? (int)language : 0];

    public Color GetHighlightColor() => highlightColor switch
    {
        HighlightColor.Purple => new Color(1, 0, 1),
        HighlightColor.Yellow => Color.Hex(0xFFEB04),
        HighlightColor.Red => new Color(1, 0, 0),
        _ => new Color(0, 1, 1),
    };

    /// <summary>Reads the settings file. Without a readable one, this is a first run; a bad value in it costs only itself.</summary>
    public void Load()
    {
        RemoveDraft();
        var stored = Read();
        if (stored is not null)
            PopulateData(stored.Value.settings);

        if (!ulu)
        {
            language = StringLanguageToEnum(Device.Language);
            ulu = true;
        }

        if (!uau)
            AutoDetectGraphicsSettings();

        if (stored is null)
        {
            pointerSensitivity = SensitivityFor(baseScreenWidth);
            GameManager.isFirstGameRun = true;
        }
        else if (stored.Value.mended is [_, ..] mended)
        {
            Logger.Log($"The settings file had no usable {string.Join(", ", mended)}; it is written again.", Logger.MessageType.Warning);
            Save();
        }
    }

    public void Save()
    {
        try
        {
            FileUtils.ReplaceAtomically(filePath, JsonConvert.SerializeObject(this, Formatting.Indented));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Logger.Log($"The settings were not saved: {exception.Message}", Logger.MessageType.Warning);
        }
    }

    // A kill while the file was being replaced leaves a draft that no later write would take away.
    static void RemoveDraft()
    {
        var draft = filePath + FileUtils.DRAFT_SUFFIX;
        if (File.Exists(draft))
            FileUtils.Attempt(() => FileUtils.Delete(draft), "Failed to remove unfinished settings");
    }

    /// <summary>Takes over everything that is read from the file.</summary>
    public void PopulateData(GameSettings other) => JsonConvert.PopulateObject(JsonConvert.SerializeObject(other), this);

    static (GameSettings settings, List<string> mended)? Read()
    {
        try
        {
            var settings = BringIntoRange(JObject.Parse(File.ReadAllText(filePath)), out var mended);
            return (settings, mended);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    // On a wider screen the same gesture covers more pixels.
    static float SensitivityFor(int screenWidth) => screenWidth switch
    {
        >= 2800 => 1.0f,
        >= 2400 => 1.1f,
        >= 2000 => 1.2f,
        >= 1500 => 1.3f,
        >= 1200 => 1.4f,
        _ => 1.5f,
    };
}
