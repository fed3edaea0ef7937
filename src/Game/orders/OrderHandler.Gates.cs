using FurnishAction = FreshCoat.Game.FurnishTaskData.Action;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game;

// What the current order lets the player do. Without one, in an owned house or the office, everything is allowed. The length of an
// identifier tells its origin: see the order identifier rules in the content guide.
public sealed partial class OrderHandler
{
    /// <summary>The length of an order's identifiers of walls that may come down, and of radiator places that may always be used.</summary>
    public const int OPEN_IDENTIFIER_LENGTH = 3;

    /// <summary>The length of an order's identifiers of furniture that another copy of it can stand in for.</summary>
    public const int FURNITURE_IDENTIFIER_LENGTH = 4;

    /// <summary>Identifiers of this length belong to no order either, but mark furniture that stays with the house.</summary>
    public const int FIXTURE_IDENTIFIER_LENGTH = 10;

    /// <summary>Identifiers shorter than this are the order's own.</summary>
    public const int ORDER_IDENTIFIER_LIMIT = 5;

    static string? IdentifierOf(SceneObject? target) => target is null ? null : ObjectIdentifier.Of(target)?.identifier;

    public bool CanPerformTask(TaskType orderTaskType, SceneObject? target)
    {
        if (orderData is not { } order)
            return true;
        if (orderTaskType == TaskType.Furnish && IdentifierOf(target) is { Length: > OPEN_IDENTIFIER_LENGTH })
            return true;
        if (!order.HasTaskOfType(orderTaskType))
            return false;
        return target is null || orderTaskType is not (TaskType.CoverWalls or TaskType.Furnish or TaskType.Demolish)
            || order.ContainsObject(target, excludeFinished: false);
    }

    public bool CanWallBeDemolished(SceneObject? wall)
    {
        if (orderData is not { } order)
            return true;
        if (wall?.Get<BuildingBlock>() is not { } block)
            return false;

        var identifier = (ObjectIdentifier.Of(wall) ?? block.FindObjectIdentifierInOtherSides())?.identifier;
        return identifier is { Length: OPEN_IDENTIFIER_LENGTH }
            && order.tasks.OfType<DemolishTaskData>().Any(task => task.walls.Contains(identifier));
    }

    public bool CanPlaceDoorInSelectedPosition(Vector3 position, bool isHorizontal, string prefabName) =>
        orderData is not { } order
        || order.tasks.OfType<BuyDoorsTaskData>().Any(task => task.doorsToBuy.Exists(door => OrderData.Wants(door, position, isHorizontal, prefabName)));

    public bool CanBuildWallInSelectedPosition(Vector3 position, bool isHorizontal, bool isWallTop) =>
        orderData is not { } order
        || order.tasks.OfType<BuildWallsTaskData>().Any(task => task.wallsToAdd.Exists(wall =>
            wall.isHorizontal == isHorizontal && wall.isWallTop == isWallTop
            && Vector3.DistanceSquared(wall.position, position) < OrderData.SAME_PLACE_SQUARED));

    public bool CanPerformFurnishAddTask(string prefabName, int roomIndex) =>
        orderData is not { } order
        || order.tasks.Exists(task => task.roomIndex == roomIndex && task is FurnishTaskData { action: FurnishAction.Add } add
            && add.ContainsPrefab(prefabName, excludeFinished: true));

    public bool CanPerformFurnishTask(FurnishAction action, SceneObject? target)
    {
        if (orderData is not { } order || target is null || target.Layer is PhysicsMasks.Dirt or PhysicsMasks.Garbage)
            return true;

        var identifier = IdentifierOf(target) ?? "";
        if (identifier.Length >= FURNITURE_IDENTIFIER_LENGTH)
        {
            var staysWithHouse = identifier.Length is FURNITURE_IDENTIFIER_LENGTH or FIXTURE_IDENTIFIER_LENGTH;
            return action != FurnishAction.Remove || !staysWithHouse || target.Tag == ObjectTags.RADIATOR;
        }
        if (action == FurnishAction.Mount && target.Tag == ObjectTags.RADIATOR_PLACEMENT && identifier.Length == OPEN_IDENTIFIER_LENGTH)
            return true;

        // What a replace task wants gone may be sold, as the scanner is how a player gets rid of a plain piece once its successor stands.
        return order.tasks.OfType<FurnishTaskData>().Any(task => (task.action == action || (action == FurnishAction.Remove && task.action == FurnishAction.Replace))
            && task.ContainsObject(target, excludeFinished: false));
    }

    public bool CanPerformCoverWallsTask(CoverWallsTaskData.Action action, SceneObject? target)
    {
        if (orderData is not { } order)
            return true;
        if (!order.HasTaskOfType(TaskType.CoverWalls))
            return false;
        return target is null
            || order.tasks.OfType<CoverWallsTaskData>().Any(task => task.action == action && task.ContainsObject(target, excludeFinished: false));
    }

    public CoverWallsTaskData? FindCoverWallsTaskData(SceneObject target) =>
        orderData?.tasks.OfType<CoverWallsTaskData>().FirstOrDefault(task => task.ContainsObject(target, excludeFinished: false));
}
