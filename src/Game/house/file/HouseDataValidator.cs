/*
 * Checks a HouseData before a house is built from it, and throws InvalidDataException at the first
 * thing that fails. Validate goes through the name and the tables, then rooms, doors and outdoors,
 * and ends with CheckNumbers, which counts on missing entries having been ruled out. Within an
 * area, a template index is checked before it is used to look anything up.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>Refuses a house file that could not be built to its end, while the player still has somewhere to stay.</summary>
sealed partial class HouseDataValidator(HouseData house)
{
    /// <summary>Far more than anyone can pile up, and far less than would exhaust the stack.</summary>
    const int MAX_NESTING = 200;

    /// <summary>
    /// Affects only the look at block templates in CheckArea; Validate sets it before the first
    /// check.
    /// </summary>
    bool checkTemplates;

    /// <summary>Without the templates, only what the file says of itself is checked, which needs no loaded content.</summary>
    /// <exception cref="InvalidDataException">Says what is wrong.</exception>
    public void Validate(bool checkTemplates = true)
    {
        this.checkTemplates = checkTemplates;
        Require(FileUtils.IsPlainName(house.houseName), "its name is not a plain file name");
        Require(house.prefabLookupData.TrueForAll(name => name is not null), "a template has no name");
        Require(house.materialCacheData.TrueForAll(covering => covering is not null), "a covering is missing");

        foreach (var room in house.roomsData)
        {
            Require(room is not null && room.boundingsData.TrueForAll(box => box is not null), "a room is missing or lacks a box");
            CheckArea(room);
        }

        foreach (var door in house.doorsData ?? [])
        {
            Require(door is not null, "a door is missing");
            CheckTemplateIndex(door.prefabIndex);
            CheckObjects(door.prefabsData ?? []);
        }

        if (house.outdoorData is { } outdoors)
        {
            Require(int.TryParse(house.version, CultureInfo.InvariantCulture, out _), "its version is not a number");
            CheckArea(outdoors);
        }
        CheckNumbers();
    }

    static void Require([DoesNotReturnIf(false)] bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidDataException($"The house file is damaged: {otherwise}.");
    }

    void CheckArea(HouseAreaData area)
    {
        foreach (var block in area.buildingBlocksData)
        {
            CheckCovering(block);
            CheckTemplateIndex(block.prefabIndex);
            // The index was checked just above, so it can be used here. The template must load and
            // have a BuildingBlock; with checkTemplates off, none is loaded.
            Require(!checkTemplates || BuildingBlock.LoadKeptTemplate(house.prefabLookupData[block.prefabIndex])?.Has<BuildingBlock>() == true, "a block is unknown");
            foreach (var child in block.childBlocksData ?? [])
            {
                CheckCovering(child);
                Require(child.prefabIndex == BuildingBlockData.CHILD, "part of a block has a template of its own");
            }
        }
        CheckObjects(area.prefabsData);
    }

    void CheckObjects(List<PrefabData> objects)
    {
        // A depth of 0 means that no parent has claimed the record so far.
        var depths = new int[objects.Count];
        foreach (var (position, record) in objects.Index())
        {
            Require(record is not null, "an object is missing");
            CheckTemplateIndex(record.index);
            foreach (var child in record.childPrefabIndexes ?? [])
            {
                // A child must come later in the list than its parent, which rules out cycles and
                // makes a record's depth final by its turn. If records 0 and 1 both list 2, the
                // second claim finds depth 1 and is refused. Depth 200 still passes, 201 does not.
                Require(child > position && child < objects.Count && depths[child] == 0, "an object does not follow its one parent");
                Require((depths[child] = depths[position] + 1) <= MAX_NESTING, "objects are piled too high");
            }
        }
    }

    void CheckCovering(BuildingBlockData? block) =>
        Require(block is not null && (uint)block.materialIndex < house.materialCacheData.Count, "a block has no covering");

    /// <summary>
    /// The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
    /// refuses both ends.
    /// </summary>
    void CheckTemplateIndex(int index) => Require((uint)index < house.prefabLookupData.Count, "a template is not in the table");
}
