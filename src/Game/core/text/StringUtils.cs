using System.Globalization;

namespace FreshCoat.Game;

/// <summary>Emphasis, times and money for the interface, and the folding that lets a search ignore accents. Main thread only.</summary>
public static class StringUtils
{
    const string EMPHASIS_FONT_TERM = "OpenSans_Condensed-ExtraBold SDF";

    static char[] output = new char[512];

    public static string Shorten(string value, int maxLength) => value.Length > maxLength ? $"{value[..maxLength]}..." : value;

    /// <summary>Sets the text in the emphasis font, which each language names for itself.</summary>
    public static string FormatUsingOpenSansFont(string text)
    {
        var font = Translations.Translate(EMPHASIS_FONT_TERM).Replace("Fonts & Materials/", "");
        return $"<font=\"{font}\"><size=90%>{text}</size></font>";
    }

    /// <summary>The colour is hexadecimal, without a "#".</summary>
    public static string FormatUsingColor(string text, string color) => $"<color=#{color}>{text}</color>";

    /// <summary>Such as 1:02:05. Whole days are not shown.</summary>
    public static string FormatTimeLeft(long timeLeftSeconds, bool showNegativeAsZero = true)
    {
        var left = TimeSpan.FromSeconds(showNegativeAsZero ? Math.Max(timeLeftSeconds, 0) : timeLeftSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{left.Hours}:{left.Minutes:D2}:{left.Seconds:D2}");
    }

    /// <summary>A whole number, grouped as the current language does it.</summary>
    public static string FormatCurrency(float value)
    {
        var whole = Math.Round((double)value, MidpointRounding.AwayFromZero);

        // A small debt rounds to negative zero, which would print its sign.
        return (whole == 0 ? 0 : whole).ToString("N0", Translations.Current.Culture);
    }

    /// <summary>Replaces accented and decorated Latin characters with plain ones. Other scripts pass unchanged.</summary>
    public static string ConvertToASCII(string input)
    {
        if (output.Length < input.Length * AsciiFolding.LONGEST_REPLACEMENT)
            output = new char[input.Length * AsciiFolding.LONGEST_REPLACEMENT];

        var length = 0;
        foreach (var character in input)
        {
            if (AsciiFolding.REPLACEMENTS.TryGetValue(character, out var plain))
            {
                plain.CopyTo(output.AsSpan(length));
                length += plain.Length;
            }
            else
            {
                output[length++] = character;
            }
        }
        return new string(output, 0, length);
    }
}
