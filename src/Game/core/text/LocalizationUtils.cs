using System.Globalization;

namespace FreshCoat.Game;

/// <summary>Turns keys into the player's language, and knows how the keys of products, colours, clients and rooms are formed.</summary>
public static class LocalizationUtils
{
    /// <summary>Falls back to English, and then to the key itself.</summary>
    public static string GetTranslation(string text) =>
        Translations.Translate(text) is [_, ..] own && own != text ? own : Translations.Translate(text, Translations.Source);

    /// <summary>By the name of the product's template. A paint is named by its kind and its colour, on two lines.</summary>
    public static string GetProductName(string name) => FindProduct(name) switch
    {
        { tag: ObjectTags.PAINT_BUCKET } paint => $"{GetTranslation(PaintKindOf(paint))}<br>{GetColorName(paint.colorHex)}",
        var product => GetTranslation($"products/{product?.mainVariantName ?? name}#name"),
    };

    public static string GetProductDescription(string name) => FindProduct(name) switch
    {
        { tag: ObjectTags.PAINT_BUCKET } paint => GetColorDescription(paint.colorHex),
        var product => GetTranslation($"products/{product?.mainVariantName ?? name}#description"),
    };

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

    /// <summary>The room's name to put among tags, where a name that the player typed must still show as typed.</summary>
    public static string GetRoomNameAmongTags(string? roomName) => RichText.Escape(GetRoomName(roomName));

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

    static FurnitureData? FindProduct(string name) => string.IsNullOrEmpty(name) ? null : FurnitureDataStorage.instance.GetFurnitureData(name);

    static string PaintKindOf(FurnitureData paint) =>
        paint.HasTag(FurnitureTag.PaintStucco) ? "PaintStucco"
        : paint.HasTag(FurnitureTag.PaintStructural) ? "PaintStructural"
        : paint.HasTag(FurnitureTag.PaintFacade) ? "PaintFacade"
        : "PaintEmulsion";
}
