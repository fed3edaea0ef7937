namespace FreshCoat.Game;

/// <summary>
/// Whether a house file can be loaded as the house that its own name says: the zip, its entry, the text and the name inside.
/// What only the loaded content can tell is left to the load.
/// </summary>
public static class HouseFileCheck
{
    /// <exception cref="InvalidDataException">Says what is wrong; the zip and JSON libraries throw their own kinds too.</exception>
    public static HouseData Read(string path, string houseName)
    {
        using var file = File.OpenRead(path);
        return Read(file, houseName);
    }

    public static HouseData Read(Stream archive, string houseName) =>
        Parse(Archives.ReadText(archive, houseName + SavePaths.HOUSE_ENTRY_EXTENSION), houseName);

    /// <summary>The text of a house whose inner name must be <paramref name="houseName"/>.</summary>
    public static HouseData Parse(string text, string houseName)
    {
        var house = HouseJson.Read(text);
        if (house.houseName != houseName)
            throw new InvalidDataException($"The file of \"{houseName}\" holds the house \"{house.houseName}\".");

        new HouseDataValidator(house).Validate(checkTemplates: false);
        return house;
    }

    public static bool IsSound(string path, string houseName) => FileUtils.Attempt(() => Read(path, houseName), failureMessage: null);

    public static bool IsSound(byte[] archive, string houseName) =>
        FileUtils.Attempt(() => Read(new MemoryStream(archive, writable: false), houseName), failureMessage: null);
}
