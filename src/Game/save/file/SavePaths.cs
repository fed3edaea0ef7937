using System.Diagnostics.CodeAnalysis;

namespace FreshCoat.Game;

/// <summary>
/// Where saved things lie in the data folder. Folder and house names come from files and from the cloud, so they become paths
/// only here, where they are checked.
/// </summary>
public static class SavePaths
{
    public const string SAVE_NAME = "data.bin";
    public const string HOUSES = "h";
    public const string ORDERS = "o";
    public const string HOUSE_ENTRY_EXTENSION = ".json";

    const string HOUSE_EXTENSION = ".zip";

    public static string saveFile => InDataFolder(SAVE_NAME);

    /// <summary>A damaged save that could not be copied to the damaged copies, moved out of the way.</summary>
    public static string damagedSaveFile => InDataFolder(SAVE_NAME + ".damaged");

    public static string backupFolder => InDataFolder("Backup");

    public static string corruptedFolder => InDataFolder("Corrupted");

    public static bool IsOrderName(string houseName) => HouseName.Parse(houseName).isOrder;

    public static bool IsProfileDirectory([NotNullWhen(true)] string? name) =>
        name is { Length: > 0 and < 10 } && name.All(char.IsAsciiDigit);

    public static string ProfileFolder(string directory) => IsProfileDirectory(directory)
        ? InDataFolder(directory)
        : throw new InvalidDataException($"\"{directory}\" is not the name of a profile folder.");

    public static string Avatar(string directory) => Path.Combine(ProfileFolder(directory), "avatar.png");

    /// <summary>The file of a house or an order; null if no file may have that name.</summary>
    public static string? HouseFile(string directory, string? houseName) => BesideHouse(directory, houseName, HOUSE_EXTENSION);

    /// <summary>The picture of a house; null if no file may have that name.</summary>
    public static string? HousePicture(string directory, string? houseName) => BesideHouse(directory, houseName, ".png");

    internal static string InDataFolder(string entry) => Path.Combine([Application.DataFolder, .. entry.Split('/')]);

    /// <summary>The files of these houses and orders as a backup names them, without those whose names are unusable.</summary>
    internal static IEnumerable<string> HouseEntries(string directory, IEnumerable<string> houses, IEnumerable<string> orders) =>
        houses.Select(house => $"{directory}/{HOUSES}/{house}{HOUSE_EXTENSION}")
            .Concat(orders.Select(order => $"{directory}/{ORDERS}/{order}{HOUSE_EXTENSION}"))
            .Where(IsHouseEntry);

    internal static bool IsHouseEntry(string entry) =>
        entry.Split('/') is [var directory, HOUSES or ORDERS, var file]
        && IsProfileDirectory(directory)
        && file.EndsWith(HOUSE_EXTENSION, StringComparison.Ordinal)
        && FileUtils.IsPlainName(file[..^HOUSE_EXTENSION.Length]);

    /// <summary>The house that an entry of <see cref="HouseEntries"/> is the file of.</summary>
    internal static string HouseNameOf(string entry) => Path.GetFileNameWithoutExtension(entry.Split('/')[^1]);

    static string? BesideHouse(string directory, string? houseName, string extension) => FileUtils.IsPlainName(houseName)
        ? Path.Combine(ProfileFolder(directory), IsOrderName(houseName) ? ORDERS : HOUSES, houseName + extension)
        : null;
}
