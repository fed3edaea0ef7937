namespace FreshCoat.Content;

/// <summary>
/// The record of each house that the game sells ("h" and a number), read from its plan: the backyard it stands in, its floor area
/// (less the stairwells), its number of rooms, and what the agency asks for it.
/// </summary>
sealed class HouseListings : IContentSource
{
    public void Publish() => Bundles.Data.Add(nameof(HousesStorage), () => new HousesStorage
    {
        houses = [.. HouseFiles.Names.Where(name => HouseName.Parse(name).isHouse).Select(ListingOf)],
    });

    static HouseDataAsset ListingOf(string name) => Listing(HousePlan.Read(HouseFiles.ReadPlan(name)));

    static HouseDataAsset Listing(HousePlan plan) => new()
    {
        fileName = plan.Name,
        backyardSceneName = plan.Backyard,
        area = Cells(plan) - plan.Stairs.Count * HouseWorkshop.StairwellCells,
        numberOfRooms = RoomCount(plan),
        value = plan.Sale?.Price ?? 0,
        markedAsNew = plan.Sale?.IsNew ?? false,
        eventName = plan.Sale?.Event ?? "",
        availableInGame = plan.Sale is not null,
        cameraRotations = plan.Sale?.Photo is var (yaw, pitch) ? [new Vector3(pitch, yaw, 0)] : [],
    };

    static int Cells(HousePlan plan) => plan.Storeys.Sum(map => map.Cast<char>().Count(cell => cell != HousePlan.NoFloor));

    /// <summary>Each letter of each storey is a room, but an arch makes one of the two that it joins.</summary>
    static int RoomCount(HousePlan plan)
    {
        var joined = new Dictionary<(int Storey, char Letter), (int, char)>();
        for (var storey = 0; storey < plan.Storeys.Count; storey++)
        {
            foreach (var letter in plan.Storeys[storey].Cast<char>().Where(cell => cell != HousePlan.NoFloor))
                joined[(storey, letter)] = (storey, letter);
        }

        (int, char) Root((int, char) room) => joined[room] == room ? room : Root(joined[room]);
        foreach (var arch in plan.Openings.Where(opening => opening.Kind == OpeningKind.Arch))
        {
            var (before, after) = arch.Cells;
            var one = (arch.Storey, plan.CellAt(arch.Storey, before.X, before.Z));
            var other = (arch.Storey, plan.CellAt(arch.Storey, after.X, after.Z));
            if (joined.ContainsKey(one) && joined.ContainsKey(other))
                joined[Root(one)] = Root(other);
        }
        return joined.Keys.Count(room => Root(room) == room);
    }
}
