using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Game;

public sealed partial class GameSettings
{
    const int TEXTURE_LODS = 3;

    // The sensitivity slider runs from 0 to 2 and stands for the setting less a half.
    const float LEAST_SENSITIVITY = 0.5f;
    const float MOST_SENSITIVITY = 2.5f;

    /// <summary>
    /// What each value read from the file may be, in the order of the file. A value is checked on its own, so that a bad one
    /// costs no other: a number beyond an end of its scale stops there, and anything else out of range keeps the default.
    /// </summary>
    static readonly (string key, ValueRange range)[] STORED_RANGES =
    [
        (nameof(graphicsQuality), new ChoiceRange(Enum.GetValues<GraphicsQuality>().Length)),
        (nameof(screenScale), new ChoiceRange(Enum.GetValues<ScreenScale>().Length)),
        (nameof(targetFrameRate), new ChoiceRange(Enum.GetValues<FrameRate>().Length)),
        (nameof(masterTextureLod), new ChoiceRange(TEXTURE_LODS)),
        (nameof(ulu), new FlagRange()),
        (nameof(uau), new FlagRange()),
        (nameof(sfxVolume), new ScaleRange(QUIETEST_VOLUME, 1)),
        (nameof(musicVolume), new ScaleRange(QUIETEST_VOLUME, 1)),
        (nameof(muteAllSounds), new FlagRange()),
        (nameof(invertYAxis), new ChoiceRange(Enum.GetValues<Switch>().Length)),
        (nameof(leftHandControls), new ChoiceRange(Enum.GetValues<Switch>().Length)),
        (nameof(pointerSensitivity), new ScaleRange(LEAST_SENSITIVITY, MOST_SENSITIVITY)),
        (nameof(visibleJoystick), new ChoiceRange(Enum.GetValues<Switch>().Length)),
        (nameof(language), new ChoiceRange(Enum.GetValues<Language>().Length)),
        (nameof(highlightColor), new ChoiceRange(Enum.GetValues<HighlightColor>().Length)),
        (nameof(actionIndicators), new ChoiceRange(Enum.GetValues<Switch>().Length)),
        (nameof(itemsAssembly), new ChoiceRange(Enum.GetValues<Switch>().Length)),
        (nameof(insectsToggle), new ChoiceRange(Enum.GetValues<InsectsChoice>().Length)),
        (nameof(highlightsToggle), new ChoiceRange(Enum.GetValues<Switch>().Length)),
        (nameof(toolOverlaysEnabled), new FlagRange()),
    ];

    /// <summary>The values of the file, each brought into its range. Whatever had to change, or was missing, is named.</summary>
    static GameSettings BringIntoRange(JObject file, out List<string> mended)
    {
        var settings = new GameSettings();
        mended = [];
        foreach (var (key, range) in STORED_RANGES)
        {
            var (value, wasInRange) = file[key] is { } token ? range.Bring(token) : (null, false);
            if (value is not null)
                SetStored(settings, key, value);
            if (!wasInRange)
                mended.Add(key);
        }
        return settings;
    }

    static void SetStored(GameSettings settings, string key, object value)
    {
        var property = typeof(GameSettings).GetProperty(key, BindingFlags.Public | BindingFlags.Instance)!;
        var type = property.PropertyType;
        property.SetValue(settings, type.IsEnum ? Enum.ToObject(type, value) : Convert.ChangeType(value, type, CultureInfo.InvariantCulture));
    }

    abstract class ValueRange
    {
        /// <summary>The value in range, or none when the token holds nothing to keep; and whether it was in range as it stood.</summary>
        public abstract (object? value, bool wasInRange) Bring(JToken token);
    }

    /// <summary>A whole number from 0 up to but not including the count: the index of an option, or an enumeration's value.</summary>
    sealed class ChoiceRange(int count) : ValueRange
    {
        public override (object? value, bool wasInRange) Bring(JToken token) =>
            token is JValue { Type: JTokenType.Integer, Value: long choice } && choice >= 0 && choice < count ? ((int)choice, true) : (null, false);
    }

    sealed class FlagRange : ValueRange
    {
        public override (object? value, bool wasInRange) Bring(JToken token) =>
            token.Type == JTokenType.Boolean ? ((bool)token, true) : (null, false);
    }

    /// <summary>A number between two ends. Not a number, or an infinite one, is damage rather than a choice too far.</summary>
    sealed class ScaleRange(float least, float most) : ValueRange
    {
        public override (object? value, bool wasInRange) Bring(JToken token)
        {
            if (token.Type is not (JTokenType.Integer or JTokenType.Float))
                return (null, false);

            var number = (double)token;
            if (!double.IsFinite(number))
                return (null, false);

            return ((float)Math.Clamp(number, least, most), number >= least && number <= most);
        }
    }
}
