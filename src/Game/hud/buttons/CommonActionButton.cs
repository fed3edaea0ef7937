namespace FreshCoat.Game;

/// <summary>
/// The one action button that props share: each gives it the words and icon of a key and its own action while the hands aim at
/// it, and the last to do so owns the click.
/// </summary>
public sealed class CommonActionButton : FurnitureImageButton
{
    const int CAPACITY = 30;

    /// <summary>The words and icon of each key, as the scene lists them.</summary>
    public List<DataElement> dictionary { get; init; } = [];

    readonly Dictionary<string, DataElement> data = new(CAPACITY);

    /// <summary>A key's words, as a text key, and its icon.</summary>
    public sealed record DataElement(string key, string text, Sprite? icon);

    /// <summary>Shows the words and icon of the key; a key that the list lacks shows its own translation and no icon.</summary>
    public void EnableData(string key)
    {
        if (data.Count == 0)
        {
            foreach (var element in dictionary)
                data.TryAdd(element.key, element);
        }

        var (text, icon) = data.TryGetValue(key, out var found) ? (found.text, found.icon) : (key, null);
        SetText(LocalizationUtils.GetTranslation(text));
        ShowPicture(icon);
    }

    /// <summary>Offers the key's action: what was bound before no longer hears the click.</summary>
    public void Show(string key, Action pressed)
    {
        onClick = pressed;
        EnableData(key);
        Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;
}
