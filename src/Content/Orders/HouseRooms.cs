using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Content;

/// <summary>
/// The rooms of a house file by the numbers that tasks use, and the task objects that each holds, judged as the game's task
/// counters judge the loaded house.
/// </summary>
sealed class HouseRooms(HousePlan plan, HouseData house)
{
    /// <summary>A pane cleaner than this is clean enough.</summary>
    const float DirtyPaneBelow = 0.99f;

    const float DryPlantBelow = 0.05f;

    /// <summary>With an outdoor area, that is room 1 and the rooms follow it.</summary>
    readonly int first = house.outdoorData is null ? 1 : 2;

    public string NameOf(int room) => room == 1 && first == 2 ? RoomBounding.BACKYARD : house.roomsData[room - first].roomName ?? "";

    /// <summary>The room that a letter of the plan became; a letter that an arch joined to another has none of its own.</summary>
    public int NumberOf(char letter)
    {
        var name = plan.StyleOf(letter)?.Name ?? throw new InvalidDataException($"No room of {plan.Name} has the letter '{letter}'.");
        var index = house.roomsData.FindIndex(room => room.roomName == name);
        return index >= 0 ? first + index : throw new InvalidDataException($"The room '{letter}' of {plan.Name} is part of another.");
    }

    public int NumberHolding(string identifier)
    {
        var index = house.roomsData.FindIndex(room => room.prefabsData.Exists(record => record.transformData.identifier == identifier));
        return index >= 0 ? first + index : throw new InvalidDataException($"The item \"{identifier}\" of {plan.Name} stands in no room.");
    }

    /// <summary>The rooms that hold task objects of a kind, in the order of rooms, with how many.</summary>
    public IEnumerable<(int Room, int Count)> Count(TaskType kind)
    {
        for (var index = 0; index < house.roomsData.Count; index++)
        {
            var count = Objects(house.roomsData[index]).Sum(found => found.Kind == kind ? found.Amount : 0);
            if (count > 0)
                yield return (first + index, count);
        }
    }

    /// <summary>The task objects of a room. Whatever lies inside a piece of garbage is part of it.</summary>
    IEnumerable<(TaskType Kind, int Amount)> Objects(HouseAreaData room)
    {
        var insideGarbage = room.prefabsData
            .Where(record => Template(record)?.Layer == PhysicsMasks.Garbage)
            .SelectMany(record => record.childPrefabIndexes ?? [])
            .ToHashSet();
        for (var index = 0; index < room.prefabsData.Count; index++)
        {
            var record = room.prefabsData[index];
            if (Template(record) is { } template && !insideGarbage.Contains(index) && KindOf(template, record) is { } found)
                yield return found;
        }
    }

    SceneObject? Template(PrefabData record) => Bundles.Templates.Load<SceneObject>(house.prefabLookupData[record.index]);

    static (TaskType Kind, int Amount)? KindOf(SceneObject template, PrefabData record) => template switch
    {
        { Layer: PhysicsMasks.Garbage, Tag: ObjectTags.VACUUMABLE } when template.Has<VacuumableObjectsGroup>() => (TaskType.Vacuum, 1),
        { Layer: PhysicsMasks.Garbage } => (TaskType.TakeOutTrash, 1),
        { Layer: PhysicsMasks.Dirt } => (TaskType.Clean, 1),
        { Layer: PhysicsMasks.Cracks } => (TaskType.PlasterWalls, 1),
        { Tag: ObjectTags.ENERGY_BOX } => (int)(record.floatParam1 + 0.5f) != 0 && template.Has<EnergyBox>() ? (TaskType.ReplaceFuses, 1) : null,
        _ when Window.HasWindowTag(template) && template.Has<Furniture>() => DirtyPanes(template, record) is > 0 and var panes
            ? (TaskType.CleanWindows, panes)
            : null,
        { Tag: ObjectTags.PLANT } => record.floatParam1 < DryPlantBelow && template.Has<Plant>() ? (TaskType.WaterPlants, 1) : null,
        _ => null,
    };

    /// <summary>Each pane keeps its cleanness in a parameter of the window, the first pane in the first.</summary>
    static int DirtyPanes(SceneObject window, PrefabData record)
    {
        float[] cleanness = [record.floatParam1, record.floatParam2, record.floatParam3];
        return cleanness.Take(window.GetAllInChildren<Window>(includeInactive: true).Count).Count(pane => pane < DirtyPaneBelow);
    }
}
