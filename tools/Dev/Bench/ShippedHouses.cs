namespace FreshCoat.Dev;

/// <summary>The houses that come with the game, weighed by what a load of each must build.</summary>
static class ShippedHouses
{
    /// <summary>The admitted shipped house with the most building blocks in its rooms, and of equals the one with most rooms.</summary>
    public static string Largest(Func<string, bool>? admits = null) => HouseFiles.Names
        .Where(admits ?? (_ => true))
        .Select(name => (name, house: HouseJson.Read(Bundles.Data.Load<string>(name) ?? throw new InvalidDataException($"The house {name} has no file."))))
        .MaxBy(entry => (entry.house.roomsData.Sum(room => room.buildingBlocksData.Count), entry.house.roomsData.Count(room => !room.isDummy)))
        .name ?? throw new InvalidDataException("No house is shipped.");
}
