namespace FreshCoat.Game;

/// <summary>What placed furniture collides with, and what it hands on to its replacement. The tests use the first shared buffer.</summary>
public static class FurnitureUtils
{
    public const float HANGER_MARGIN = 0.01f;

    const float OBJECT_MARGIN = 0.1f;
    const float TOUCH_DISTANCE = 0.01f;

    /// <summary>The pieces, or other objects, that reach into <paramref name="obj"/> by more than the margin.</summary>
    public static SceneObject[] GetCollidingObjects(SceneObject obj, int mask, float margin) =>
    [
        .. Contacts(obj, mask)
            .Where(contact => (contact.hit.Owner == obj || !contact.hit.Owner.IsWithin(obj)) && IsDeeperThan(margin, contact))
            .Select(contact => contact.hit.Owner.GetInParents<Furniture>()?.Owner ?? contact.hit.Owner)
            .Distinct(),
    ];

    public static bool CheckWallCollisions(SceneObject obj, float margin) =>
        Contacts(obj, PhysicsMasks.BuildingBlocksMask).Any(contact => IsDeeperThan(margin, contact));

    /// <summary>Whether the piece rests on the floor or touches the ceiling, as one that only hangs on a wall does not.</summary>
    public static bool CollidingWithFloorOrCeiling(Furniture furniture) =>
        Contacts(furniture.Owner, PhysicsMasks.BuildingBlocksMask, reach: TOUCH_DISTANCE).Any(contact =>
            contact.hit.Owner.Get<BuildingBlock>()?.type switch
            {
                BuildingBlock.Type.Floor => PenetratesWhenMoved(Vector3.Down * TOUCH_DISTANCE, contact.own, contact.hit),
                BuildingBlock.Type.Ceiling => PenetratesWhenMoved(Vector3.Up * TOUCH_DISTANCE, contact.own, contact.hit),
                _ => false,
            });

    public static bool CheckObjectsCollision(SceneObject piece, SceneObject? excludedObject, out SceneObject[] collidingObjects)
    {
        collidingObjects = GetCollidingObjects(piece, PhysicsMasks.LayersCollidingWithFurniture & ~PhysicsMasks.BuildingBlocksMask, OBJECT_MARGIN);
        return collidingObjects.Any(other =>
            !IsPlaceholder(other) && !other.IsWithin(piece) && (excludedObject is null || !other.IsWithin(excludedObject)));
    }

    /// <summary>Brings back the empty hanger that a garment has been hiding.</summary>
    public static void EnableClothHanger(SceneObject cloth) => SwitchClothHanger(cloth, true);

    /// <summary>Hides the empty hanger again under a garment that has gone back to it.</summary>
    public static void DisableClothHanger(SceneObject cloth) => SwitchClothHanger(cloth, false);

    static void SwitchClothHanger(SceneObject cloth, bool on)
    {
        var rail = cloth.Parent;
        while (rail is { Tag: not ObjectTags.HANGERS_PARENT })
            rail = rail.Parent;

        foreach (var hanger in rail?.Children.ToArray() ?? [])
        {
            if (hanger.Tag == ObjectTags.HANGER && hanger.Approximately(cloth, HANGER_MARGIN))
                hanger.Active = on;
        }
    }

    /// <summary>Moves what was put on the first piece, but none of its own parts.</summary>
    public static void MoveChildFurnitureBetween(SceneObject furnitureTransform1, SceneObject furnitureTransform2)
    {
        foreach (var child in furnitureTransform1.Children.Where(child => PrefabLookup.instance?.Contains(child.Id) == true).ToArray())
            child.SetParent(furnitureTransform2);
    }

    /// <summary>Blinds that fit the new window move to it. Returns what the others were sold for.</summary>
    public static float MoveBlindsFromOneWindowToAnother(SceneObject furnitureTransform1, SceneObject furnitureTransform2)
    {
        if (PrefabLookup.instance is null)
            return 0;

        var proceeds = 0f;
        foreach (var (oldPane, newPane) in PanesOf(furnitureTransform1).Zip(PanesOf(furnitureTransform2)))
        {
            if (Window.GetBlind(oldPane) is not { } blind || IsPlaceholder(blind) || Window.GetBlind(newPane) is not { } fitted)
                continue;

            if (blind.Tag != fitted.Tag)
            {
                proceeds += Sell(blind);
                continue;
            }

            if (IsPlaceholder(fitted))
                fitted.Active = false;
            else
                proceeds += Sell(fitted);
            blind.SetParent(newPane);
        }
        return proceeds;
    }

    /// <summary>Puts a copy of another template where the piece stands, hands it what stands on the piece, and removes the piece.</summary>
    public static SceneObject? ReplaceWith(SceneObject furnitureTransform, string furniturePrefabName)
    {
        if (PrefabLookup.instance is not { } lookup || !lookup.Contains(furnitureTransform.Id)
            || BuildingBlock.LoadKeptTemplate(furniturePrefabName) is not { } template)
            return null;

        var replacement = PrefabLookup.Instantiate(template);
        replacement.SetParent(furnitureTransform.Parent, keepWorldPose: false);
        (replacement.LocalPosition, replacement.LocalRotation, replacement.LocalScale) =
            (furnitureTransform.LocalPosition, furnitureTransform.LocalRotation, furnitureTransform.LocalScale);
        if (replacement.Get<Furniture>()?.data?.HasTag(FurnitureTag.Roof) == true)
            replacement.Get<Roof>()?.GenerateMesh();

        MoveChildFurnitureBetween(furnitureTransform, replacement);
        if (ObjectIdentifier.Of(furnitureTransform) is not null)
            ObjectIdentifier.Move(furnitureTransform, replacement);
        PrefabLookup.Destroy(furnitureTransform);
        return replacement;
    }

    /// <summary>Steps a piece on to its product's next variant, and after the last back to the product itself.</summary>
    public static SceneObject? ReplaceWithNextVariant(SceneObject furnitureTransform)
    {
        var catalogue = FurnitureDataStorage.instance;
        if (PrefabLookup.instance?.GetPrefabName(furnitureTransform.Id) is not { } name
            || catalogue.GetFurnitureData(name) is not { } product
            || catalogue.GetFurnitureData(product.mainVariantName) is not { } main)
            return null;

        if (main.variants.Count < 2)
            return product.status == FurnitureData.Status.Damaged ? ReplaceWith(furnitureTransform, main.prefabName) : null;

        var position = main.variants.IndexOf(name);
        var next = position == main.variants.Count - 1 ? main.prefabName : main.variants[position + 1];
        return ReplaceWith(furnitureTransform, next);
    }

    public static bool IsPlaceholder(SceneObject placed) => placed.Name.Contains("empty", StringComparison.Ordinal);

    static SceneObject[] PanesOf(SceneObject window) => [.. window.Children.Where(child => child.Layer == PhysicsMasks.Windows)];

    static float Sell(SceneObject blind)
    {
        if (blind.Get<Furniture>() is not { data: not null } piece)
            return 0;

        var price = piece.CalculateSellPrice(includeChildren: true, skipRounding: false);
        PrefabLookup.Destroy(blind);
        return price;
    }

    /// <summary>Each of the object's colliders with everything else that lies in its world box.</summary>
    static IEnumerable<(Collider own, Collider hit)> Contacts(SceneObject obj, int mask, float reach = 0) =>
        from own in obj.GetAllInChildren<Collider>()
        where own.IsRunning
        from hit in PhysicsExt.OverlapBox(own.Bounds.Grown(2 * reach), mask).ToArray()
        where hit != own
        select (own, hit);

    static bool IsDeeperThan(float margin, (Collider own, Collider hit) contact) =>
        contact.own.Penetrates(contact.hit, out var push) && push.Depth > margin;

    static bool PenetratesWhenMoved(Vector3 offset, Collider own, Collider hit) =>
        Physics.Penetration(own, own.Owner.Position + offset, own.Owner.Rotation, hit, hit.Owner.Position, hit.Owner.Rotation, out _);
}
