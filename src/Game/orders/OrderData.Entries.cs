using FurnitureIdentifier = FreshCoat.Game.FurnishTaskData.FurnitureIdentifier;

namespace FreshCoat.Game;

// The entries of the furnish and buy-doors tasks that a placed, replaced or fitted object may stand for.
public sealed partial class OrderData
{
    /// <summary>Two points closer than this are the same place on the grid.</summary>
    public const float SAME_PLACE_SQUARED = 0.01f;

    static FurnitureDataStorage catalogue => FurnitureDataStorage.instance;

    IEnumerable<FurnishTaskData> furnishTasks => tasks.OfType<FurnishTaskData>();

    IEnumerable<FurnishTaskData> replaceTasks => furnishTasks.Where(task => task.action == FurnishTaskData.Action.Replace);

    /// <summary>
    /// The identifier that a placed product should take: that of the first free entry of an unfinished task of the action, in the
    /// object's room or in any; "" when there is none.
    /// </summary>
    public string FindFurnishTaskObjectIdentifierByPrefabNameAndRoomName(
        FurnishTaskData.Action action, string prefabName, string roomName, SceneObject? slot)
    {
        foreach (var task in furnishTasks)
        {
            if (task.isFinished || task.action != action || (task.roomName.Length > 0 && task.roomName != roomName))
                continue;

            for (var i = 0; i < task.furnitureToAdd.Count; i++)
            {
                var entry = task.furnitureToAdd[i];
                if (!catalogue.IsMainVariantEqual(entry.prefabName, prefabName) || ObjectIdentifier.GetObject(entry.objectIdentifier) is not null)
                    continue;
                if (action == FurnishTaskData.Action.Mount && slot is not null
                    && (i >= task.mountingSlots.Count || ObjectIdentifier.GetObject(task.mountingSlots[i].objectIdentifier) != slot))
                    continue;
                return entry.objectIdentifier;
            }
        }
        return "";
    }

    /// <summary>The piece that the replacement with this identifier is to take the place of.</summary>
    public FurnitureIdentifier? FindFurnishReplaceTaskSourceObjectIdentifier(string destinationObjectIdentifier)
    {
        foreach (var task in replaceTasks)
        {
            for (var i = 0; i < Math.Min(task.furnitureToAdd.Count, task.furnitureToRemove.Count); i++)
            {
                if (task.furnitureToAdd[i].objectIdentifier == destinationObjectIdentifier)
                    return task.furnitureToRemove[i];
            }
        }
        return null;
    }

    /// <summary>The replacement wanted for a piece, found by the piece's identifier or by the replacement's own.</summary>
    public FurnitureIdentifier? FindFurnishReplaceTaskDestinationObjectIdentifier(string sourceOrDestinationObjectIdentifier)
    {
        foreach (var task in replaceTasks)
        {
            for (var i = 0; i < task.furnitureToAdd.Count; i++)
            {
                var source = i < task.furnitureToRemove.Count ? task.furnitureToRemove[i].objectIdentifier : null;
                if (source == sourceOrDestinationObjectIdentifier || task.furnitureToAdd[i].objectIdentifier == sourceOrDestinationObjectIdentifier)
                    return task.furnitureToAdd[i];
            }
        }
        return null;
    }

    /// <summary>Hands a door just fitted to the current order, if there is one.</summary>
    public static void ReportNewDoors(Furniture door, Vector3 position, bool isHorizontal, string prefabName) =>
        GameManager.orderHandler?.orderData?.SetIdentifierForNewDoors(door, position, isHorizontal, prefabName);

    /// <summary>A door of the wanted line fitted where a task wants one takes that entry's identifier; of several, the last.</summary>
    public void SetIdentifierForNewDoors(Furniture newDoor, Vector3 position, bool isHorizontal, string prefabName)
    {
        foreach (var door in tasks.OfType<BuyDoorsTaskData>().SelectMany(task => task.doorsToBuy).Where(door => Wants(door, position, isHorizontal, prefabName)))
            ObjectIdentifier.AssignIdentifierManually(newDoor.Owner, door.identifier);
    }

    public BuyDoorsTaskData? GetBuyDoorsTaskData(Vector3 position, bool isHorizontal, string prefabName) =>
        tasks.OfType<BuyDoorsTaskData>().FirstOrDefault(task => task.doorsToBuy.Exists(door => Wants(door, position, isHorizontal, prefabName)));

    internal static bool Wants(BuyDoorsTaskData.DoorToBuy door, Vector3 position, bool isHorizontal, string prefabName) =>
        door.isHorizontal == isHorizontal && Vector3.DistanceSquared(door.position, position) < SAME_PLACE_SQUARED
        && catalogue.IsMainVariantEqual(door.prefabName, prefabName);
}
