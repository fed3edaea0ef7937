/*
 * Answers yes or no before the player acts, by comparing the action and its target with the
 * current order's tasks. Each check first lets everything through when orderData is null. Some
 * then decide from the kind of the target's identifier alone, and the rest search the tasks for
 * one that names the object, place or prefab. Nothing here changes the order or an identifier.
 */
using FurnishAction = FreshCoat.Game.FurnishTaskData.Action;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game;

// What the current order lets the player do. Without one, in an owned house or the office, everything is allowed. What an
// identifier says of its object is read by OrderIdentifier.
public sealed partial class OrderHandler
{
    /// <summary>
    /// A missing target or identifier parses as kind None, which is not furniture, so callers go on
    /// to their task checks.
    /// </summary>
    static OrderIdentifier IdentifierOf(SceneObject? target) => OrderIdentifier.Parse(target is null ? null : ObjectIdentifier.Of(target)?.identifier);

    public bool CanPerformTask(TaskType orderTaskType, SceneObject? target)
    {
        if (orderData is not { } order)
            return true;
        // Must precede the task type check, so that furniture can be handled even in an order
        // without a furnish task.
        if (orderTaskType == TaskType.Furnish && IdentifierOf(target).isFurniture)
            return true;
        if (!order.HasTaskOfType(orderTaskType))
            return false;
        // Only these three kinds are tied to particular objects; for others, having such a task is
        // enough. Finished tasks count too.
        return target is null || orderTaskType is not (TaskType.CoverWalls or TaskType.Furnish or TaskType.Demolish)
            || order.ContainsObject(target, excludeFinished: false);
    }

    public bool CanWallBeDemolished(SceneObject? wall)
    {
        if (orderData is not { } order)
            return true;
        if (wall?.Get<BuildingBlock>() is not { } block)
            return false;

        // The identifier may sit on another side of the block, so those are searched when this
        // side has none.
        var identifier = OrderIdentifier.Parse((ObjectIdentifier.Of(wall) ?? block.FindObjectIdentifierInOtherSides())?.identifier);
        return identifier.kind == OrderIdentifier.Kind.Open
            && order.tasks.OfType<DemolishTaskData>().Any(task => task.walls.Contains(identifier.text));
    }

    /// <summary>
    /// Uses the same test as SetIdentifierForNewDoors, so a door allowed here also matches an entry
    /// once fitted.
    /// </summary>
    public bool CanPlaceDoorInSelectedPosition(Vector3 position, bool isHorizontal, string prefabName) =>
        orderData is not { } order
        || order.tasks.OfType<BuyDoorsTaskData>().Any(task => task.doorsToBuy.Exists(door => OrderData.Wants(door, position, isHorizontal, prefabName)));

    /// <summary>
    /// The limit is on squared distance: 0.05 apart gives 0.0025 and passes, 0.2 apart gives 0.04
    /// and fails.
    /// </summary>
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

        var identifier = IdentifierOf(target);
        // Furniture is settled here without looking at tasks. A four-character identifier permits
        // Mount but refuses Remove, even if a task lists the piece, unless it is a radiator; a
        // seven-character one permits both.
        if (identifier.isFurniture)
            return action != FurnishAction.Remove || !identifier.staysWithHouse || target.Tag == ObjectTags.RADIATOR;
        if (action == FurnishAction.Mount && target.Tag == ObjectTags.RADIATOR_PLACEMENT && identifier.kind == OrderIdentifier.Kind.Open)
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
        // Without a target the action is not compared, so any wall-covering task suffices.
        return target is null
            || order.tasks.OfType<CoverWallsTaskData>().Any(task => task.action == action && task.ContainsObject(target, excludeFinished: false));
    }

    /// <summary>
    /// The first match in task order wins, whatever its action and even if finished.
    /// </summary>
    public CoverWallsTaskData? FindCoverWallsTaskData(SceneObject target) =>
        orderData?.tasks.OfType<CoverWallsTaskData>().FirstOrDefault(task => task.ContainsObject(target, excludeFinished: false));
}
