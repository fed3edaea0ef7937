using System.Globalization;

namespace FreshCoat.Game;

/// <summary>Turns keys into the player's language, and knows how the keys of products, colours, clients and rooms are formed.</summary>
public static class LocalizationUtils
{
    /// <summary>Falls back to English, and then to the key itself.</summary>
    public static string GetTranslation(string text) =>
        Translations.Translate(text) is [_, ..] own && own != text ? own : Translations.Translate(text, Translations.Source);

    // TODO: look the product up in the catalogue.
    public static string GetProductName(string prefabName) => prefabName;

    public static string GetColorName(string colorHex) => GetTranslation($"colors/{colorHex}#name");

    public static string GetColorDescription(string colorHex) => GetTranslation($"colors/{colorHex}#description");

    public static string GetCategoryName(string categoryName) => GetTranslation($"categories/{categoryName}");

    public static string GetCharacterName(int characterIndex) => GetTranslation($"characters/character_{characterIndex:D3}#name");

    /// <summary>A trailing number, as in "Bedroom 2", takes the place of "{0}". A name that the player made up is left alone.</summary>
    public static string GetRoomName(string? roomName)
    {
        if (string.IsNullOrEmpty(roomName))
            return "";

        var space = roomName.LastIndexOf(' ');
        var isNumbered = space >= 0 && int.TryParse(roomName.AsSpan(space + 1), CultureInfo.InvariantCulture, out _);
        var key = "rooms/" + (isNumbered ? roomName[..space] : roomName);
        var translation = GetTranslation(key);
        if (translation == key)
            return roomName;

        return isNumbered ? translation.Replace("{0}", roomName[(space + 1)..]) : translation.Replace("{0}", "").Trim();
    }

    /// <summary>Shows a text that is already translated, with its object's parameters and in the language's direction.</summary>
    public static void SetText(TextLabel label, string text)
    {
        label.RightToLeft = Translations.Current.RightToLeft;
        label.Text = label.Owner.Get<TextParameters>()?.ApplyTo(text) ?? text;
    }

    public static void SetText(WorldText label, string text)
    {
        label.RightToLeft = Translations.Current.RightToLeft;
        label.Text = label.Owner.Get<TextParameters>()?.ApplyTo(text) ?? text;
    }
}
