namespace FreshCoat.Game;

// The swaps of things that leave walls and rooms alone: fittings, lights, fireplaces, hangers, curtains, stairs and the roof's
// panels and sidings. Where there is nothing of the kind to swap, most of them put the product into the hands instead.
public sealed partial class ShopProduct
{
    const string BUSY = "Selected place is busy";
    const string MOVE_ITEMS = "I need to move items to another place";
    const string STAND_AT_WINDOW = "I need to stand in front of the window to do it";
    const string STAND_AT_STAIRS = "I need to stand in front of the stairs to do it";
    const string STAND_AT_ROOF = "I need to stand in front of the roof to do it";
    const string WALL_BAR = "wall_bar";
    const float WALL_BARS_SHARE = 0.1f;
    const float WALL_MARGIN = 0.05f;
    static readonly string[] FITTING_TAGS = [ObjectTags.RADIATOR, ObjectTags.RADIATOR_PLACEMENT, ObjectTags.ENERGY_SOCKET_SLOT, ObjectTags.ENERGY_SOCKET, ObjectTags.LIGHT_SWITCH, ObjectTags.VENT];

    /// <summary>Swaps the aimed radiator, vent, socket or switch for the product; anything else, or a buy from the tile, goes to the hands.</summary>
    public IEnumerator<Wait> BuyFittings(bool fromProductWindow)
    {
        if (PlayerHead.instance is not { } head || prefab is not { } template || selectedVariantData is not { } chosen)
            yield break;
        yield return TakeOutHands(head);

        var aimed = hands?.raycastTarget;
        if (!fromProductWindow || aimed is null || !FITTING_TAGS.Contains(aimed.Tag) || !FitsFitting(aimed, template))
        {
            BuyIntoHands(head, template, faceThePlayer: false);
            yield break;
        }
        if (RefusedByOrder(aimed))
            yield break;
        if (aimed.GetInParents<Furniture>() is not { } old)
            yield break;
        if (old.data is { } record && record.snapMode != chosen.snapMode)
        {
            ShowMessage(DIFFERENT_ITEM);
            yield break;
        }

        yield return AskToReplace(out var answer);
        if (!answer.confirmed)
            yield break;

        if (StartAssembly(old.Owner, old.Owner.Parent))
            yield break;
        ReplaceWhole(old.Owner, template, includeChildren: true, moveChildren: false);
        ForgetLastBought();
    }

    // A socket slot takes a socket or a switch, unless the order wants it to be something else.
    static bool FitsFitting(SceneObject aimed, SceneObject template)
    {
        if (aimed.Tag != ObjectTags.ENERGY_SOCKET_SLOT || template.Tag is not (ObjectTags.ENERGY_SOCKET or ObjectTags.LIGHT_SWITCH))
            return aimed.Tag == template.Tag;

        if (GameManager.orderHandler?.orderData is not { } order || !order.ContainsObject(aimed, true))
            return true;
        if (ObjectIdentifier.GetIdentifier(aimed, OrderIdentifier.Kind.Open) is not { Length: > 0 } identifier
            || order.FindFurnishReplaceTaskDestinationObjectIdentifier(identifier) is not { } destination
            || LoadTemplate(destination.prefabName) is not { } wanted)
            return true;
        return wanted.Tag == template.Tag;
    }

    /// <summary>Swaps the aimed ceiling or wall light for one of the same kind; aiming at anything else, it goes to the hands.</summary>
    public IEnumerator<Wait> BuyLights(bool fromProductWindow)
    {
        if (PlayerHead.instance is not { } head || prefab is not { } template)
            yield break;
        yield return TakeOutHands(head);

        var aimed = hands?.raycastTarget;
        if (!fromProductWindow || aimed is null || aimed.Tag is not (ObjectTags.CEILING_LIGHT or ObjectTags.WALL_LIGHT))
        {
            BuyIntoHands(head, template, faceThePlayer: false);
            yield break;
        }
        if (aimed.Tag != template.Tag)
        {
            ShowMessage(DIFFERENT_ITEM);
            yield break;
        }
        yield return AskToReplace(aimed, out var answer);
        if (!answer.confirmed)
            yield break;

        ReplaceWhole(aimed, template, includeChildren: true, moveChildren: false);
        ForgetLastBought();
    }

    /// <summary>Swaps the aimed fireplace for one that stands the same way; otherwise, or buying several, it is carried.</summary>
    public IEnumerator<Wait> BuyFireplaces()
    {
        if (PlayerHead.instance is not { } head || PrefabLookup.instance is not { } lookup)
            yield break;
        yield return TakeOutHands(head);

        var aimed = hands?.raycastTarget;
        var record = aimed is null ? null : FurnitureDataStorage.instance.GetFurnitureData(lookup.GetPrefabName(aimed.Id));
        var several = HouseScreen.instance?.toggleMultipleBuyingButton?.toggleValue == true;
        if (several || aimed is null || record is not { tag: ObjectTags.FIREPLACE } || selectedVariantData is not { tag: ObjectTags.FIREPLACE } chosen || record.snapMode != chosen.snapMode)
        {
            if (prefab is { } carried)
                BuyIntoHands(head, carried, faceThePlayer: true);
            yield break;
        }
        yield return AskToReplace(aimed, out var answer);
        if (!answer.confirmed)
            yield break;

        if (aimed.GetInParents<Furniture>() is not { data: { } oldRecord } old || oldRecord.snapMode != chosen.snapMode || prefab is not { } template)
            yield break;
        ReplaceWhole(old.Owner, template, includeChildren: false, moveChildren: true);
    }

    /// <summary>Hangs the product where the hands aim at a hanger or an empty hanging place; anywhere else it goes to the hands.</summary>
    public IEnumerator<Wait> BuyHangers()
    {
        if (PlayerHead.instance is not { } head || prefab is not { } template)
            yield break;

        var aimed = hands?.raycastTarget;
        if (aimed is null || aimed.Tag != ObjectTags.CLOTH_ON_HANGER)
        {
            BuyPlain(head);
            yield break;
        }

        var old = aimed.GetInParents<Furniture>()?.Owner is { Tag: ObjectTags.HANGER or ObjectTags.CLOTH_ON_HANGER } hanger ? hanger : null;
        if (old is not null)
        {
            yield return AskToReplace(out var answer);
            if (!answer.confirmed)
                yield break;
        }

        if (StartAssembly(old, aimed.Parent, old is null ? aimed : null))
            yield break;

        var created = CreateInPlaceOf(aimed, template);
        if (FurnitureUtils.CheckObjectsCollision(created, aimed, out var inTheWay))
        {
            ShowMessage(BUSY);
            PlayerHead.instance?.objectsBlinker.BlinkObjects(inTheWay, ObjectsBlinker.BLOCKED);
            PrefabLookup.Destroy(created);
            yield break;
        }
        if (old is not null)
            OrderHandler.AssignObjectIdentifierForFurnitureReplace(old, created);

        Charge(priceWithModifiers, template.Name);
        if (old is not null)
        {
            if (old.Get<Furniture>() is { } oldFurniture)
                Refund(oldFurniture.CalculateSellPrice(true, false));
            if (MainCamera.GetOCSolver() is { } solver && old.Parent?.GetInParents<Furniture>() is { } holder)
            {
                var top = holder;
                while (top.Owner.Parent?.GetInParents<Furniture>() is { } above)
                    top = above;
                solver.RemoveFurniture(top, true);
                old.SetParent(null);
                FurnitureSwitcher.SwitchFurnitureOff(old);
                solver.AddFurniture(top);
            }
            else
                FurnitureSwitcher.SwitchFurnitureOff(old);
        }
        else
            aimed.Active = false;
        CompleteReplacement(priceWithModifiers);
        ForgetLastBought();
    }

    /// <summary>Hangs the curtains by the aimed window, or in place of the aimed ones, at the length of those they replace.</summary>
    public IEnumerator<Wait> BuyCurtains()
    {
        if (PlayerHead.instance is not { } head || selectedVariantData is not { } chosen)
            yield break;
        yield return TakeOutHands(head);

        var target = hands?.raycastTarget;
        if (target is { Layer: PhysicsMasks.Windows } && target.Parent is { } window)
            target = Window.GetCurtainOfWindow(window);
        else if (target is not null && target.Tag != ObjectTags.CURTAINS)
            target = null;
        if (target is null)
        {
            ShowMessage(STAND_AT_WINDOW);
            yield break;
        }
        if (target.Parent is { Tag: ObjectTags.CURTAINS } rail)
            target = rail;
        if (RefusedByOrder(target))
            yield break;

        var old = target.Get<Furniture>();
        var sellable = old?.data?.sellable == true;
        if (sellable)
        {
            yield return AskToReplace(out var answer);
            if (!answer.confirmed)
                yield break;
        }
        else if (FurnitureUtils.CheckWallCollisions(target, WALL_MARGIN))
        {
            ShowMessage(BUSY);
            yield break;
        }

        var name = CurtainsOfLength(chosen.prefabName, target.Name);
        if (LoadTemplate(name) is not { } template)
            yield break;

        var created = CreateInPlaceOf(target, template);
        if (FurnitureUtils.CheckObjectsCollision(created, target, out var inTheWay))
        {
            FurnitureSwitcher.SwitchFurnitureOff(created);
            PlayerHead.instance?.objectsBlinker.BlinkObjects(inTheWay, ObjectsBlinker.BLOCKED);
            ShowMessage(MOVE_ITEMS);
            yield break;
        }

        Settle(target, created, sellable ? SellPriceOf(target, withChildren: true) : 0, priceWithModifiers, chosen.prefabName);
        TakeAway(target, created, allowWithoutRenderers: true);
        CompleteReplacement(priceWithModifiers);
    }


    /// <summary>The design's curtains at the length of those being replaced, which their "_a", "_b" or "_c" gives.</summary>
    public static string CurtainsOfLength(string design, string replaced)
    {
        foreach (var length in (string[])["_a", "_b", "_c"])
        {
            if (!replaced.Contains(length, StringComparison.Ordinal))
                continue;
            foreach (var other in (string[])["_a", "_b", "_c"])
                design = design.Replace(other, length, StringComparison.Ordinal);
            return design;
        }
        return design;
    }

    /// <summary>Gives the aimed staircase the product's colours: wall bars alone cost a tenth.</summary>
    public IEnumerator<Wait> BuyStairs()
    {
        if (PlayerHead.instance is not { } head || selectedVariantData is not { } chosen)
            yield break;
        yield return TakeOutHands(head);

        var aimed = hands?.raycastTarget;
        if (aimed is not { Tag: ObjectTags.STAIRS } || aimed.GetInParents<Stairs>() is null)
        {
            ShowMessage(STAND_AT_STAIRS);
            yield break;
        }
        yield return AskToReplace(aimed, out var answer);
        if (!answer.confirmed || prefab is null)
            yield break;

        var segments = Stairs.GetAllStairsSegments(aimed);
        var share = Array.TrueForAll(segments, segment => segment.Owner.Name.Contains(WALL_BAR, StringComparison.Ordinal)) ? WALL_BARS_SHARE : 1;
        foreach (var segment in segments)
            segment.SwapWithDifferentVariant(chosen.prefabName);

        var price = priceWithModifiers * share;
        Charge(price, chosen.prefabName);
        CompleteReplacement(price);
    }

    /// <summary>Covers the aimed roof with the product's panels or sidings; nothing is sold back.</summary>
    public IEnumerator<Wait> BuyRoofPanelsOrTags()
    {
        if (PlayerHead.instance is not { } head || selectedVariantData is not { } chosen)
            yield break;
        yield return TakeOutHands(head);

        var aimed = hands?.raycastTarget;
        if (aimed is not { Tag: ObjectTags.ROOF } || aimed.GetInParents<Roof>() is not { } roof)
        {
            ShowMessage(STAND_AT_ROOF);
            yield break;
        }

        yield return AskToReplace(out var answer);
        if (!answer.confirmed || prefab is not { } template)
            yield break;

        Charge(priceWithModifiers, chosen.prefabName);
        if (chosen.HasTag(FurnitureTag.RoofPanel))
            roof.SetPanels(template);
        else
            roof.SetSidings(template);
        CompleteReplacement(priceWithModifiers, countAsReplacing: false);
    }

    // The new object in the old one's place, with its pose; the old one sold, its identifiers and what stood on it handed over.
    void ReplaceWhole(SceneObject old, SceneObject template, bool includeChildren, bool moveChildren)
    {
        var created = CreateInPlaceOf(old, template);
        Settle(old, created, SellPriceOf(old, includeChildren), priceWithModifiers, template.Name);
        if (moveChildren)
            FurnitureUtils.MoveChildFurnitureBetween(old, created);
        TakeAway(old, created);
        CompleteReplacement(priceWithModifiers);
    }

    // With assembly on, a kit goes where the old object stood and does the swap itself when it is put together.
    bool StartAssembly(SceneObject? old, SceneObject? parent, SceneObject? place = null)
    {
        if (GameManager.settings?.itemsAssembly != GameSettings.Switch.On || asmPrefab is not { } kitTemplate)
            return false;

        var pose = old ?? place;
        var kit = kitTemplate.Instantiate(pose?.Position ?? Vector3.Zero, pose?.Rotation ?? Quaternion.Identity, parent);
        if (kit.Get<EquipmentAssembler>() is { } assembler)
            assembler.SetDownByReplaceFlow(old);
        return true;
    }
}
