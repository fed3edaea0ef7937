namespace FreshCoat.Game;

/// <summary>
/// A task to get rid of a number of task objects in one room. Its progress is that number less the objects still there, which the
/// order counts for it.
/// </summary>
public abstract class CounterTaskData(OrderTaskData.Type type) : OrderTaskData(type)
{
    /// <summary>How many task objects of the kind the room held when the order was put together.</summary>
    public int count { get; set; }

    protected abstract string descriptionKey { get; }

    public override int GetMaxProgress() => count;

    public override string GetDescription(bool includeRoomName) =>
        RoomPrefix(includeRoomName) + LocalizationUtils.GetTranslation(descriptionKey);
}

public sealed class TakeOutTrashTaskData() : CounterTaskData(Type.TakeOutTrash)
{
    public int trashCount { get => count; set => count = value; }

    protected override string descriptionKey => "Take out trash";

    public override int GetSortOrder() => 2;
}

public sealed class CleanWindowsTaskData() : CounterTaskData(Type.CleanWindows)
{
    public int dirtyWindowsCount { get => count; set => count = value; }

    protected override string descriptionKey => "Clean windows";

    public override int GetSortOrder() => 6;

    public override int GetProgressImpactMultiplier() => 4;
}

public sealed class CleanTaskData() : CounterTaskData(Type.Clean)
{
    public int dirtCount { get => count; set => count = value; }

    protected override string descriptionKey => "Clean dirt";

    public override int GetSortOrder() => 7;

    public override int GetProgressImpactMultiplier() => 2;
}

public sealed class PlasterWallsTaskData() : CounterTaskData(Type.PlasterWalls)
{
    public int cracksCount { get => count; set => count = value; }

    protected override string descriptionKey => "Plaster walls";

    public override int GetSortOrder() => 9;

    public override int GetProgressImpactMultiplier() => 8;
}

/// <summary>The same garbage shows as insects or as broken glass, as the player chose in the settings.</summary>
public sealed class VacuumTaskData() : CounterTaskData(Type.Vacuum)
{
    public int dirtCount { get => count; set => count = value; }

    protected override string descriptionKey => "Erase insects";

    public override int GetSortOrder() => 1;

    public override int GetProgressImpactMultiplier() => 2 * count;

    public override string GetDescription(bool includeRoomName)
    {
        var what = GameManager.settings is { insectsToggle: not GameSettings.InsectsChoice.Glass } ? "Insects" : "Glass";
        return RoomPrefix(includeRoomName)
            + LocalizationUtils.GetTranslation("Erase insects").Replace("{0}", LocalizationUtils.GetTranslation(what));
    }
}

public sealed class ReplaceFusesTaskData() : CounterTaskData(Type.ReplaceFuses)
{
    public int fuseBoxesCount { get => count; set => count = value; }

    protected override string descriptionKey => "Replace fuses";

    public override int GetSortOrder() => 0;

    public override int GetProgressImpactMultiplier() => 3 * count;
}

public sealed class WaterPlantsTaskData() : CounterTaskData(Type.WaterPlants)
{
    public int plantsCount { get => count; set => count = value; }

    protected override string descriptionKey => "Water plants";

    public override int GetSortOrder() => 8;

    public override int GetProgressImpactMultiplier() => 2;
}
