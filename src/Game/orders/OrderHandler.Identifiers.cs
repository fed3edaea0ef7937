using FurnishAction = FreshCoat.Game.FurnishTaskData.Action;

namespace FreshCoat.Game;

// An identifier must travel with what it stands for: to a new item that fulfils an entry, to the replacement of a piece, or to
// another copy of a piece that is sold. Nothing of this happens outside an order.
public sealed partial class OrderHandler
{
    static OrderData? current => GameManager.orderHandler?.orderData;

    static AchievementHandler? achievements => GameManager.achievementHandler;

    /// <summary>An item set in place is done with: it loses its highlight and its identifier.</summary>
    public static void RemoveObjectIdentifierForFurnitureSetItems(SceneObject target)
    {
        if (current is not { } order || ObjectIdentifier.Of(target) is null || !order.ContainsObject(target, excludeFinished: true))
            return;

        if (target.Get<OverlayedObject>() is { } overlay)
        {
            overlay.DisableOverlayInMaterials();
            FullScreenOverlayRenderer.instance?.DequeueOverlay(overlay);
            overlay.Destroy();
        }
        ObjectIdentifier.RemoveIdentifier(target);
    }

    /// <summary>A placed or mounted item takes the identifier of the entry it fulfils, or one outside the order if it is new.</summary>
    public static void AssignObjectIdentifierForFurnitureAddOrMount(
        FurnishAction action, SceneObject addedObject, string prefabName, bool isNew, SceneObject? slot)
    {
        if (current is not { } order)
            return;

        var own = ObjectIdentifier.Of(addedObject)?.identifier;
        if (own is not null && !OrderIdentifier.Parse(own).isForeign && action != FurnishAction.Mount)
            return;

        var room = RoomBounding.FindRoomName(addedObject);
        var wanted = order.FindFurnishTaskObjectIdentifierByPrefabNameAndRoomName(action, prefabName, room, slot);

        // Plain furniture has no swap in the shop: the player sets the new piece down and sells the old one, so a piece that no add
        // task wants may be the replacement that a replace task waits for.
        if (wanted.Length == 0 && action == FurnishAction.Add)
            wanted = order.FindFurnishTaskObjectIdentifierByPrefabNameAndRoomName(FurnishAction.Replace, prefabName, room, slot);
        if (wanted.Length > 0)
        {
            if (isNew || (own is not null && (action == FurnishAction.Mount || OrderIdentifier.Parse(own).isForeign)))
                ObjectIdentifier.AssignIdentifierManually(addedObject, wanted);
            if (addedObject.Tag == ObjectTags.RADIATOR)
                achievements?.MakeProgress(AchievementType.MountItems, 1);
        }
        else if (isNew)
        {
            ObjectIdentifier.AssignIdentifierManually(addedObject, OrderIdentifier.Outside(addedObject.Id));
        }
    }

    /// <summary>
    /// A replacement of the wanted line takes the wanted identifier; any other takes the identifier of what it replaces, so that
    /// the task stays open.
    /// </summary>
    public static void AssignObjectIdentifierForFurnitureReplace(SceneObject currentObject, SceneObject newObject)
    {
        if (ObjectIdentifier.Of(currentObject)?.identifier is not { Length: > 0 } identifier)
            return;
        if (current?.FindFurnishReplaceTaskDestinationObjectIdentifier(identifier) is not { } destination)
        {
            ObjectIdentifier.Move(currentObject, newObject);
            return;
        }
        if (PrefabLookup.instance?.GetPrefabName(newObject.Id) is not { } template)
            return;

        var matches = FurnitureDataStorage.instance.IsMainVariantEqual(template, destination.prefabName)
            || (newObject.Tag == ObjectTags.STAIRS && Stairs.CompareBaseVariant(template, destination.prefabName));
        var isSource = identifier != destination.objectIdentifier;
        if (isSource && matches)
        {
            ObjectIdentifier.AssignIdentifierManually(newObject, destination.objectIdentifier);
        }
        else if (isSource)
        {
            ObjectIdentifier.Move(currentObject, newObject);
            newObject.GetOrAdd<OverlayedObject>();
        }
        else if (matches)
        {
            ObjectIdentifier.Move(currentObject, newObject);
            newObject.GetOrAdd<OverlayedObject>();
        }
        else if (current.FindFurnishReplaceTaskSourceObjectIdentifier(destination.objectIdentifier) is { } source)
        {
            // The piece keeps the wanted identifier until it is gone, and the wrong one stands where the old piece stood.
            ObjectIdentifier.AssignIdentifierManually(newObject, source.objectIdentifier);
            newObject.GetOrAdd<OverlayedObject>();
        }
    }

    /// <summary>Called before an object is sold.</summary>
    public static void AssignObjectIdentifierForAddActionFurnitureToBeRemoved(SceneObject objectToBeRemoved)
    {
        if (current is not null)
            AssignObjectIdentifierForAddActionFurnitureToBeRemovedRecursively(objectToBeRemoved, objectToBeRemoved);
    }

    /// <summary>
    /// Another copy of a sold piece that a task counts takes over its identifier, so the task stays done. Every placed object sold
    /// counts as a sale, those placed on it included.
    /// </summary>
    public static void AssignObjectIdentifierForAddActionFurnitureToBeRemovedRecursively(SceneObject baseObjectToBeRemovedTransform, SceneObject objectToBeRemoved)
    {
        if (PrefabLookup.instance?.GetPrefabName(objectToBeRemoved.Id) is not { } template)
            return;

        var isGarbage = objectToBeRemoved.Tag == ObjectTags.GARBAGE;
        if (ObjectIdentifier.Of(objectToBeRemoved)?.identifier is { } identifier && OrderIdentifier.Parse(identifier).kind == OrderIdentifier.Kind.Furniture)
        {
            if (isGarbage)
                achievements?.MakeProgress(AchievementType.TakeOutTrash, 1);
            else if (FindCopy(baseObjectToBeRemovedTransform, template) is { } copy)
            {
                ObjectIdentifier.RemoveIdentifier(objectToBeRemoved);
                ObjectIdentifier.AssignIdentifierManually(copy, identifier);
            }
        }

        foreach (var child in objectToBeRemoved.Children.ToList())
            AssignObjectIdentifierForAddActionFurnitureToBeRemovedRecursively(baseObjectToBeRemovedTransform, child);
        if (!isGarbage)
            achievements?.MakeProgress(AchievementType.SellItems, 1);
    }

    static SceneObject? FindCopy(SceneObject sold, string template)
    {
        foreach (var (identifier, candidate) in ObjectIdentifier.GetObjects())
        {
            if (OrderIdentifier.Parse(identifier).isForeign && candidate.Exists() && !candidate.IsWithin(sold)
                && PrefabLookup.instance?.GetPrefabName(candidate.Id) is { } other
                && FurnitureDataStorage.instance.IsMainVariantEqual(other, template))
                return candidate;
        }
        return null;
    }
}
