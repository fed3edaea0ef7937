namespace FreshCoat.Game;

// TODO: sweeping a covering across a block.
public sealed class BuildingBlockPainter
{
    // TODO: ask the active cover-walls task.
    public static bool IsBlockFromActiveTaskData(BuildingBlock block) => false;

    // TODO: ask the active cover-walls task.
    public static bool CompareWithCurrentTask(string coveringName) => false;
}
