/*
 * Makes the doors, what is fixed to them, and the objects of each area. LoadPrefabs walks the flat
 * record list, while LoadPrefab descends from an object to its children, so a child is usually
 * made before the walk reaches its record. The loaded flag on the record joins the two paths and
 * keeps the walk from making it twice. Blocks must already stand, because a corner trim is kept or
 * dropped by probing for its wall.
 */
namespace FreshCoat.Game;

// Doors and objects. One whose template has left the game is passed over, and what stood on it is loaded on its own.
public sealed partial class HouseDataLoader
{
    const string INSECTS = "bugs_spawner";
    const string GLASS = "glass_spawner";

    /// <summary>Files of earlier versions hang <see cref="prefabsToMove"/> this much too low.</summary>
    const float CEILING_LIGHT_RISE = 0.887427f;

    static readonly string[] prefabsToMove = [.. "abcdefg".Select(letter => $"ceiling_light_54_{letter}")];

    readonly List<SceneObject> loadedHouseCorners = [];

    static string ApplyInsectsSetting(string name)
    {
        // Missing settings count as a wish for insects. Only the prefix is exchanged and the rest
        // of the name is kept: with glass chosen, "bugs_spawner_x" becomes "glass_spawner_x".
        var (unwanted, wanted) = GameManager.settings?.insectsToggle == GameSettings.InsectsChoice.Glass ? (INSECTS, GLASS) : (GLASS, INSECTS);
        return name.StartsWith(unwanted, StringComparison.Ordinal) ? wanted + name[unwanted.Length..] : name;
    }

    static bool IsDirtCrackOrGarbage(SceneObject loaded) => loaded.Layer is PhysicsMasks.Dirt or PhysicsMasks.Cracks or PhysicsMasks.Garbage;

    static void Identify(SceneObject loaded, string? identifier, bool isWantedByTool)
    {
        if (!string.IsNullOrEmpty(identifier))
            ObjectIdentifier.AssignIdentifierManually(loaded, identifier);
        // The overlay goes to objects that an order's identifier names, and to those the caller
        // says a tool wants.
        if (OrderIdentifier.Parse(identifier).isOrders || isWantedByTool)
            loaded.GetOrAdd<OverlayedObject>();
    }

    SceneObject? Instantiate(int templateIndex, SceneObject parent)
    {
        var name = file.prefabLookupData[templateIndex];
        // Null tells the callers to pass over the record; nothing has been made or preloaded by
        // then.
        if (BuildingBlock.LoadKeptTemplate(name) is not { } template)
            return null;

        var instance = PrefabLookup.Instantiate(template, parent);
        Preload(name, instance);
        return instance;
    }

    void EnlistForTasks(SceneObject loaded, PrefabData record)
    {
        if (IsDirtCrackOrGarbage(loaded) || Window.HasWindowTag(loaded) || loaded.Tag == ObjectTags.ENERGY_BOX)
            house.objectsForTaskCounters.Add(loaded);

        // While a house is being authored the tool level is not consulted, so only an order's
        // identifier can bring an overlay.
        var isWantedByTool = !house.isBeingAuthored && OverlayedObject.NeedsOverlayBasedOnToolLevel(loaded, checkForSelectedTool: false);
        Identify(loaded, record.transformData.identifier, isWantedByTool);
    }

    void LoadDoors()
    {
        foreach (var record in file.doorsData ?? [])
        {
            if (Instantiate(record.prefabIndex, House.doorsRoot!) is not { } door)
                continue;

            record.transformData.ApplyTo(door);
            Identify(door, record.transformData.identifier, isWantedByTool: false);
            LoadDoorPrefabs(record, door);
        }
    }

    void LoadDoorPrefabs(HouseDoorData doorData, SceneObject door)
    {
        foreach (var record in doorData.prefabsData ?? [])
        {
            // Falls back to the door itself if no separate leaf is found. The pose is then applied
            // locally, unlike the door's own, because the record is relative to this parent.
            if (Instantiate(record.index, DoorBounding.FindDoorTransformFromTransform(door) ?? door) is not { } loaded)
                continue;

            record.transformData.ApplyLocallyTo(loaded);
            EnlistForTasks(loaded, record);
        }
    }

    IEnumerator<Wait> LoadPrefabs()
    {
        var counter = 0;
        foreach (var (records, root) in areas)
        {
            var group = root.Find(House.OBJECTS)!;
            foreach (var record in records.prefabsData)
            {
                // Pauses before records 16, 31 and so on. Records already loaded as children count
                // too, both here and for the progress.
                if (counter > 0 && counter % RECORDS_PER_FRAME == 0 && houseSceneLoader is not null)
                    yield return Wait.Frame;

                MakeProgress();
                if (!record.loaded)
                    LoadPrefab(records, record, group);
                counter++;
            }
        }
    }

    SceneObject? LoadPrefab(HouseAreaData area, PrefabData record, SceneObject parent)
    {
        // The new name is written back to the shared table, because Instantiate looks it up there
        // by index. Doing so again for a later record of the same index changes nothing.
        var name = file.prefabLookupData[record.index] = ApplyInsectsSetting(file.prefabLookupData[record.index]);
        if (Instantiate(record.index, parent) is not { } loaded)
            return null;

        MaterialUtils.SetInsideReflectionsFlag(loaded, area is not OutdoorData);
        EnlistForTasks(loaded, record);
        record.transformData.ApplyTo(loaded);
        // Comes after the pose has been applied, since the lift is added to the saved position.
        if (file.version != HouseData.VERSION && prefabsToMove.Contains(name))
            loaded.Position += Vector3.Up * CEILING_LIGHT_RISE;

        // The probe for the wall needs the final position, so the corner is judged only now.
        if (House.IsCorner(loaded) && !KeepCorner(loaded))
            return null;

        // Set only once the object is sure to stay. After a missing template or a dropped corner
        // the children remain unflagged, so LoadPrefabs reaches them later and puts them directly
        // under the area's group.
        record.loaded = true;
        if (Window.HasWindowTag(loaded))
            RestoreWindow(loaded, record, area);
        else if (loaded.Tag == ObjectTags.HANGERS_PARENT)
            RestoreHangers(loaded, record, area);
        else
            RestoreWithChildren(loaded, record, area);
        return loaded;
    }

    void RestoreWithChildren(SceneObject loaded, PrefabData record, HouseAreaData area)
    {
        ApplyCustomParameters(loaded, record);
        LoadChildren(loaded, record, area);
    }

    /// <summary>
    /// Builds a real list, so the children are loaded even when the caller ignores the result, as
    /// RestoreWithChildren does. Children that gave no object are left out.
    /// </summary>
    List<SceneObject> LoadChildren(SceneObject parent, PrefabData record, HouseAreaData area) =>
        [.. (record.childPrefabIndexes ?? []).Select(child => LoadPrefab(area, area.prefabsData[child], parent)).OfType<SceneObject>()];

    /// <summary>A corner trim whose wall has gone goes too.</summary>
    bool KeepCorner(SceneObject corner)
    {
        var hasWall = House.HasOutdoorHalfWallAbove(corner, BuildingBlock.PLINTH_HEIGHT);
        if (hasWall)
            loadedHouseCorners.Add(corner);
        else
            PrefabLookup.Destroy(corner);
        return hasWall;
    }
}
