/*
 * Turns the live house into a HouseData and then into text, figuring value, area and room count on
 * the way. SaveDataAsJsonString steps through Walk over several frames, and begins it again if the
 * room layout changes meanwhile. The steps of Walk have a fixed order: PrepareRoomsData makes a
 * fresh houseData and resets the sums, the two index tables follow, and then blocks, doors and
 * objects refer to those tables by number. Read the results once the routine has ended.
 */
namespace FreshCoat.Game;

/// <summary>Makes the text of a house file from the live house, and values the house on the way. Each is good for one save.</summary>
public sealed partial class HouseDataSaver
{
    const int MAX_FRAMES_TO_AWAIT_BOXES = 5;

    /// <summary>What the value, area and room count read before a save has figured them.</summary>
    public const int NOT_CALCULATED = -1;

    /// <summary>
    /// Each maps a name to its position in materialCacheData or prefabLookupData, so dictionary and
    /// list must grow together, or saved indexes would point at the wrong entry.
    /// </summary>
    readonly Dictionary<string, int> materialIndexes = [];
    readonly Dictionary<string, int> prefabIndexes = [];

    House house = null!;
    HouseValueCalculator houseValueCalculator = new();
    float calculatedValue = NOT_CALCULATED;
    float calculatedArea = NOT_CALCULATED;
    int calculatedNumberOfRooms = NOT_CALCULATED;

    public HouseData houseData { get; private set; } = new();

    /// <summary>None until the save has ended, and none after it if the house was unloaded meanwhile.</summary>
    public string? jsonString { get; private set; }

    static PrefabLookup prefabLookup => PrefabLookup.instance!;

    public float GetCalculatedHouseValue() => calculatedValue;

    public float GetCalculatedHouseArea() => calculatedArea;

    public int GetCalculatedHouseNumberOfRooms() => calculatedNumberOfRooms;

    /// <summary>Takes a few frames, and may end on a worker thread. A tool may step through it without running any.</summary>
    public IEnumerator<Wait> SaveDataAsJsonString()
    {
        if (House.instance is not { } loaded)
            yield break;

        house = loaded;
        var layout = RoomBounding.layoutVersion;
        for (var walk = Walk(); walk.MoveNext();)
        {
            // Walk yields nothing but Wait.Frame, so its own Current can be ignored. The house may
            // be unloaded during the wait, and jsonString then stays null.
            yield return Wait.Frame;
            if (!house.Exists())
                yield break;

            // Rooms were split or merged between two frames, so what has been listed no longer matches them.
            if (layout != RoomBounding.layoutVersion)
                (layout, walk) = (RoomBounding.layoutVersion, Walk());
        }

        var isInPlay = !house.isBeingAuthored;
        // Looked up before the move to a worker. A house being authored gets no listing, so its
        // own room count and a modifier of 1 are used below.
        var listing = isInPlay ? HousesStorage.instance.FindHouseDataByName(houseData.houseName) : null;
        if (isInPlay && PlayerData.useMultithreading)
            yield return Wait.Worker;

        calculatedValue = HouseName.Parse(houseData.houseName).isHouse
            ? houseValueCalculator.CalculateValue(calculatedArea, listing?.numberOfRooms ?? calculatedNumberOfRooms, listing?.valueModifier ?? 1)
            : 0;
        jsonString = HouseJson.Write(houseData);
    }

    IEnumerator<Wait> Walk()
    {
        foreach (var room in RoomBounding.All())
        {
            // Up to five frames are spent on a room without boxes; one that still has none is
            // saved with an empty boundingsData.
            for (var frames = 0; frames < MAX_FRAMES_TO_AWAIT_BOXES && !room.boxes.Any(); frames++)
                yield return Wait.Frame;
        }

        PrepareRoomsData();
        PrepareMaterialCache();
        PreparePrefabLookupData();
        PrepareBuildingBlocks();
        yield return Wait.Frame;
        PrepareDoorsData();
        yield return Wait.Frame;
        PreparePrefabs();
        yield return Wait.Frame;
    }

    void PrepareRoomsData()
    {
        houseData = new HouseData
        {
            version = HouseData.VERSION,
            houseName = house.houseName,
            playerStart = new(house.playerStart),
            roomsData = RoomBounding.All().ConvertAll(room => new HouseRoomData
            {
                roomName = room.roomName,
                isDummy = room.isDummy,
                transformData = new(room.Owner),
                boundingsData = [.. room.boxes.Select(box => new HouseRoomBoundingData { center = new(box.Center), size = new(box.Size) })],
            }),
            outdoorData = house.outdoors is null ? null : new(),
            lastSaveTime = house.isBeingAuthored ? 0 : UnixTime.now,
        };
        // The sums start afresh here, because a repeated walk would otherwise count the same
        // floors and objects twice.
        houseValueCalculator = new();
        calculatedArea = 0;
        calculatedNumberOfRooms = houseData.roomsData.Count;
    }

    void PrepareMaterialCache()
    {
        var cache = MaterialCache.instance!;
        if (house.isBeingAuthored)
            cache.Rebuild();
        else
            cache.RemoveUnused();

        materialIndexes.Clear();
        foreach (var name in cache.materials.Keys)
            CoveringIndexOf(name);
    }

    void PreparePrefabLookupData()
    {
        prefabIndexes.Clear();
        foreach (var name in prefabLookup.prefabNames)
        {
            // Count is read before the name goes in, and a repeated name leaves no gap: from A, B,
            // A, C come the indexes 0, 1 and 2 for A, B and C.
            if (prefabIndexes.TryAdd(name, prefabIndexes.Count))
                houseData.prefabLookupData.Add(name);
        }
    }

    void PrepareBuildingBlocks()
    {
        foreach (var block in MaterialCache.instance!.buildingBlocks)
        {
            if (!block.Exists() || block.Owner.Parent?.Parent is not { } root || prefabLookup.GetPrefabName(block.Owner.Id) is not { } name)
                continue;

            if (block.type == BuildingBlock.Type.Floor)
                calculatedArea++;

            // The block's grandparent is taken as the root of its room, and its sibling index as
            // the index into roomsData. A block with no matching room, or an outdoor wall in a
            // house without outdoors, is not saved, though a floor has by then been added to the
            // area.
            var room = houseData.roomsData.ElementAtOrDefault(root.SiblingIndex);
            HouseAreaData? area = block.IsOutdoorWallType() ? houseData.outdoorData : room;
            if (area is null)
                continue;

            var record = RecordOf(block, TemplateIndexOf(name));
            if (block.Owner.Children.Count > 0)
            {
                // Parts carry CHILD in place of a template index, as the validator demands;
                // children without a BuildingBlock are left out of this list.
                var parts = block.Owner.Children.Select(child => child.Get<BuildingBlock>()).OfType<BuildingBlock>();
                record.childBlocksData = [.. parts.Select(part => RecordOf(part, BuildingBlockData.CHILD))];
            }
            area.buildingBlocksData.Add(record);
            PreparePrefabsInternal(area.prefabsData, area == room ? room.roomName : House.OUTDOORS, block.Owner, parentPrefabData: null, level: 0);
        }
    }

    BuildingBlockData RecordOf(BuildingBlock block, int templateIndex)
    {
        // A covering that is not in the table is replaced on the live block too, before it is
        // valued and indexed, so that value and file agree on the plain one.
        if (!materialIndexes.ContainsKey(block.wallCoveringName))
            block.wallCoveringName = MaterialCache.PLAIN_COVERING;

        houseValueCalculator.AddWallCovering(block);
        return new BuildingBlockData
        {
            prefabIndex = templateIndex,
            transformData = new(block.Owner),
            lightmapIndex = block.meshRenderer.LightmapIndex ?? BuildingBlockData.NO_LIGHTMAP,
            lightmapScaleOffset = new(block.meshRenderer.LightmapScaleOffset),
            materialIndex = CoveringIndexOf(block.wallCoveringName),
        };
    }

    int CoveringIndexOf(string name)
    {
        if (materialIndexes.TryAdd(name, materialIndexes.Count))
            houseData.materialCacheData.Add(new(name));
        return materialIndexes[name];
    }

    /// <summary>
    /// A name missing from the lookup is added late rather than dropped, so the index returned is a
    /// valid position in prefabLookupData.
    /// </summary>
    int TemplateIndexOf(string name)
    {
        if (prefabIndexes.TryAdd(name, prefabIndexes.Count))
        {
            houseData.prefabLookupData.Add(name);
            Logger.Log($"Missing prefab in lookup! Adding {name} to lookup, with new index: {prefabIndexes[name]}");
        }
        return prefabIndexes[name];
    }
}
