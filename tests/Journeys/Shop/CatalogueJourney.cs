using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The show bungalow's row of three wall frames between the kitchen and the bedroom: the middle one sold, which leaves two single
/// frames; the kitchen door swapped for a frame, after which the room button gives the area of the kitchen and the living room
/// together. Then every product that the shop's categories list, each found by its name, bought from its window and carried to a free
/// place, laid with the trowel, or swapped for the thing of its kind that the player aims at, whichever the shop makes of it; and
/// each paid for as it should be. What must take the place of a kind that the bungalow lacks is refused unpaid, and what finds no
/// free place is put back unpaid; the house at the end of the lane, which has stairs and a corner where its walls turn in, takes
/// those that it has a place for.
/// </summary>
public sealed class CatalogueJourney : Journey
{
    const string House = "h105";
    const string Frame = "wall_frame_01_single_a";

    public override Action[] Sittings => [SellTheMiddleFrame, OpenTheKitchenIntoTheLivingRoom, BuyEveryProduct, BuyWhatTheBungalowHadNoPlaceFor];

    static PlayerHead Head => PlayerHead.instance!;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static ShopScreen Shop => ShopScreen.instance!;

    static ShopProductWindow ProductWindow => WindowManager.instance!.productWindow;

    static void Enter(string house = House)
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && FreshCoat.Game.House.instance!.houseName == house && Head.GetTool<ToolHands>() is not null);
        Linger(0.5f);
    }

    // The frames of the row between the kitchen and the bedroom, along x = 4, from the living room's end.
    static Furniture[] Frames =>
        [.. Stage.FindAll<Furniture>()
            .Where(item => Door.HasWallFrameTag(item.Owner) && !item.Owner.IsDoomed && item.Owner.IsActiveInScene && MathF.Abs(item.Owner.Position.X - 4) < 0.2f)
            .OrderBy(item => item.Owner.Position.Z)];

    static string Kinds => string.Join(" ", Frames.Select(frame => frame.prefabName));

    static void SellTheMiddleFrame()
    {
        Enter();
        ExpectEqual(3, Frames.Length);
        Expect(Frames.Select(frame => frame.prefabName).SequenceEqual(["wall_frame_01_left_a", "wall_frame_01_middle_a", "wall_frame_01_right_a"])
            || Frames.Select(frame => frame.prefabName).SequenceEqual(["wall_frame_01_right_a", "wall_frame_01_middle_a", "wall_frame_01_left_a"]), Kinds);
        TakeTool(Tool.SCANNER);
        var middle = Frames[1].Owner;
        StandAndLookAt(new(1.4f, 0, 4.5f), new(4, 1.3f, 4.5f));
        Shot("frames-in-a-row");
        StandAndLookAt(new(2.6f, 0, 4.5f), new(3.95f, 2.25f, 4.5f));
        var scanner = Head.GetTool<ToolScanner>()!;
        WaitUntil(() => scanner.sellTarget == middle, 3, $"the middle frame aimed at, not {scanner.sellTarget?.Name}");
        WaitUntil(() => HouseScreen.instance!.sellObjectButton!.Owner.Active, 3);
        var (money, price) = (Profile.money, middle.Require<Furniture>().CalculateSellPrice(true, false));
        Click("SellObjectButton");
        WaitUntil(() => !middle.Exists(), 8);
        Linger(1);
        ExpectNear(money + price, Profile.money, 0.01f, "the money after the sale");
        ExpectEqual(2, Frames.Length);
        Expect(Frames.All(frame => frame.prefabName == Frame), Kinds);
        StandAndLookAt(new(1.4f, 0, 4.5f), new(4, 1.3f, 4.5f));
        Shot("two-singles");
    }

    static float FloorOf(string room) => RoomBounding.All().First(bounding => bounding.roomName == room).CalculateFloorArea();

    // The kitchen door swapped for an open frame: the two rooms become one, and the room button gives the area of both.
    static void OpenTheKitchenIntoTheLivingRoom()
    {
        Enter();
        var both = FloorOf("Living room") + FloorOf("Kitchen");
        StandAndLookAt(new(2.5f, 0, 1.6f), new(2.5f, 1.2f, 3));
        Linger(0.5f);
        OpenTheWindowOf(FurnitureDataStorage.instance.GetFurnitureData(Frame)!);
        var money = Profile.money;
        Click(ProductWindow.buyButton.Owner);
        WaitUntil(() => Confirmation.isVisible, 5);
        Click(Confirmation.okButton.Owner);
        WaitUntil(() => Profile.money != money, 5);
        StandAndLookAt(new(2.5f, 0, 2.2f), new(2.5f, 1.2f, 3.5f));
        Linger(1);
        ExpectText($"{StringUtils.FormatCurrency(both)} m");
        Shot("kitchen-and-living-room");
    }

    /// <summary>Every product of the shop's categories, once, in the order of its first category.</summary>
    static FurnitureData[] Listed()
    {
        var provider = FurnitureDataProvider.instance;
        var listed = new List<FurnitureData>();
        foreach (var leaf in FurnitureDataStorage.instance.categories.GetCategoryList().Where(category => category.categories.Count == 0))
        {
            provider.FilterFurniture(leaf.tags, null, includeVariants: false, onlyWithStatusRegular: true);
            listed.AddRange(provider.furniture.Where(product => !listed.Contains(product)));
        }
        provider.FilterFurniture(null, null, includeVariants: false, onlyWithStatusRegular: true);
        return [.. listed];
    }

    static float Price(FurnitureData product) => product.price * GameManager.toolHandler.GetFurniturePriceModifier(product);

    static SceneObject? Template(FurnitureData product) => GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product.prefabName);

    static bool IsLive(SceneObject obj) => obj.IsActiveInScene && !obj.IsDoomed;

    // What one sitting could not place, for the next to try in another house.
    static string Unplaced => Path.Combine(Application.DataFolder, "unplaced.txt");

    static void BuyEveryProduct()
    {
        Enter();
        BuyAll(Listed());
        File.WriteAllLines(Unplaced, unplaced);
    }

    // The bungalow has no corner where its walls turn in; the house at the end of the lane has.
    static void BuyWhatTheBungalowHadNoPlaceFor()
    {
        Enter("h101");
        // A house with heaps to vacuum first asks which kind the player would rather see.
        if (WindowManager.instance!.selectionWindow.isVisible)
        {
            Click("Insects");
            Linger(0.5f);
        }
        var names = File.ReadAllLines(Unplaced);
        // Its garage door is left alone: the garage is where the client's insects are, and stepping in hands over the vacuum.
        FurnitureData[] placeable = [.. Listed().Where(product => names.Contains(product.prefabName) && TargetOf(product) is not null && Template(product)?.Has<DoorBounding>() != true)];
        var bought = placeable.Select(product => product.prefabName).ToHashSet();
        BuyAll(placeable);
        Expect(Listed().Any(product => product.HasTag(FurnitureTag.InsideWallCorner) && !unplaced.Contains(product.prefabName)), "an inside corner bought");
        Console.WriteLine($"Neither house has a place for: {string.Join(", ", names.Where(name => unplaced.Contains(name) || !bought.Contains(name)))}");
    }

    static void BuyAll(FurnitureData[] products)
    {
        (Profile.money, Profile.coins) = (1_000_000, 1_000);
        // Kits are put together in a journey of their own; here each purchase stands as it is put down.
        GameManager.settings.itemsAssembly = GameSettings.Switch.Off;
        var problems = new List<string>();
        foreach (var product in products)
        {
            try
            {
                BuyAndCheck(product);
            }
            catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
            {
                problems.Add($"{product.prefabName}: {failure.Message}");
                Shot($"failed-{product.prefabName}");
                ShutWhatIsOpen();
                Expect(!Hands.GetObjectSnapper().IsSnapping() && !Hands.GetDoorSnapper().IsSnapping() && !Hands.GetWindowSnapper().IsSnapping(), "nothing carried");
            }
        }
        Expect(problems.Count == 0, string.Join("\n", problems));
    }

    static readonly string[] refusals =
        ["I need different item here", "I need to stand in front of the exterior doors to do it", "I need to stand in front of the window to do it", "I need to stand in front of the stairs to do it"];

    /// <summary>The products that the show house has no place for.</summary>
    static readonly List<string> unplaced = [];

    static void BuyAndCheck(FurnitureData product)
    {
        var target = AimAtTargetFor(product);
        var (money, coins, earned) = (Profile.money, Profile.coins, Profile.earnedCoins);
        // A window's refund takes in the blinds that do not fit the new one.
        var refunds = target?.GetInParents<Furniture>() is { } old && !product.HasOneOfTags(FurnitureTag.RoofPanel, FurnitureTag.RoofSiding)
            ? (old.CalculateSellPrice(false, false), old.CalculateSellPrice(true, false)
                + old.Owner.GetAllInChildren<Furniture>().Where(blind => Window.HasWindowBlindTag(blind.Owner)).Sum(blind => blind.CalculateSellPrice(false, false)))
            : (0f, 0f);
        var frames = target is not null && Door.HasWallFrameTag(Template(product)) && Door.IsPartOfWallFrame(target)
            ? Door.GetWallFramesLine(target.GetInParents<Furniture>()!.Owner).Select(frame => frame.Get<Furniture>()).OfType<Furniture>().ToArray() : null;
        var before = Stage.FindAll<Furniture>().Select(item => item.Owner).ToHashSet();
        var tile = OpenTheWindowOf(product);
        if (tile.lockedInStore)
        {
            Click(ProductWindow.buyButton.Owner);
            WaitUntil(() => !tile.lockedInStore, 3, "the product unlocked");
            // What the unlock earns in achievements comes on top.
            Expect(Profile.HasProduct(product.prefabName), "the product unlocked");
            ExpectEqual(coins - ShopProduct.UNLOCK_PRICE + (Profile.earnedCoins - earned), Profile.coins);
            TakeTheCongratulations();
        }
        Click(ProductWindow.buyButton.Owner);

        var hands = Head.GetTool<ToolHands>()!;
        var trowel = (ToolTileTrowel)Head.tools[Tool.TILE_TROWEL];
        WaitUntil(() => !Shop.isOpen && (Confirmation.isVisible || Message.isVisible || hands.GetObjectSnapper().IsSnapping()
            || hands.GetDoorSnapper().IsSnapping() || hands.GetWindowSnapper().IsSnapping() || Head.selectedTool == trowel), 5, "the purchase to go somewhere");
        if (Message.isVisible)
        {
            // Without a thing of its kind in the house, a product that must take the place of one is refused, and costs nothing.
            Expect(target is null && refusals.Contains(Message.message.Text), $"no message, not \"{Message.message.Text}\"");
            ExpectEqual(money, Profile.money);
            Click(Message.okButton.Owner);
            Linger(0.3f);
            unplaced.Add(product.prefabName);
        }
        else if (Confirmation.isVisible)
        {
            Click(Confirmation.okButton.Owner);
            WaitUntil(() => Profile.money != money, 5, "the swap paid for");
            Linger(0.5f);
            var count = frames?.Length ?? 1;
            var (least, most) = frames is null ? refunds : (frames.Sum(frame => frame.CalculateSellPrice(false, false)), 0);
            var spent = money - Profile.money;
            Expect(spent >= count * Price(product) - Math.Max(least, most) - 0.01f && spent <= count * Price(product) - least + 0.01f,
                $"paid {spent} for a swap at {count} x {Price(product)} less {least} to {most}");
            Shot($"swapped-{product.prefabName}");
        }
        else if (Head.selectedTool == trowel)
        {
            Cover(trowel, product, money);
        }
        else
        {
            PutDown(product, money, before);
        }
    }

    static ConfirmationWindow Confirmation => WindowManager.instance!.confirmationWindow;

    static MessageWindow Message => WindowManager.instance!.messageWindow;

    static ToolHands Hands => Head.GetTool<ToolHands>()!;

    // Tags by which the shop swaps a product for the aimed thing of the same kind.
    static readonly string[] swappedByTag =
    [
        ObjectTags.CEILING_LIGHT, ObjectTags.WALL_LIGHT, ObjectTags.FIREPLACE, ObjectTags.FENCE, ObjectTags.HOUSE_INSIDE_CORNER,
        ObjectTags.HOUSE_OUTSIDE_CORNER, ObjectTags.STAIRS, ObjectTags.CURTAINS, ObjectTags.RADIATOR, ObjectTags.RADIATOR_PLACEMENT,
        ObjectTags.ENERGY_SOCKET_SLOT, ObjectTags.ENERGY_SOCKET, ObjectTags.LIGHT_SWITCH, ObjectTags.VENT, ObjectTags.CLOTH_ON_HANGER,
    ];

    /// <summary>What the product would take the place of in the house, if anything: the thing of its own kind.</summary>
    static SceneObject? TargetOf(FurnitureData product)
    {
        if (Template(product) is not { } template)
            return null;

        if (product.HasOneOfTags(FurnitureTag.RoofPanel, FurnitureTag.RoofSiding) || template.Tag == ObjectTags.ROOF)
            return Stage.FindAll<Roof>().Select(roof => roof.Owner).FirstOrDefault(IsLive);
        if (template.Tag == ObjectTags.GUTTER)
            return Stage.FindAll<Gutter>().Select(gutter => gutter.Owner).FirstOrDefault(IsLive);
        if (Door.HasWallFrameTag(template))
            return Stage.FindAll<Furniture>().Select(item => item.Owner).FirstOrDefault(item => IsLive(item) && Door.HasWallFrameTag(item));
        if (template.Tag == ObjectTags.STAIRS)
            return Stage.FindAll<Stairs>().Select(stairs => stairs.Owner).Where(segment => IsLive(segment) && segment.Tag == ObjectTags.STAIRS).MinBy(segment => segment.Position.Y);
        if (template.Get<DoorBounding>() is { } door)
        {
            var leaves = template.GetAllInChildren<Door>(includeInactive: true).Count;
            return Stage.FindAll<DoorBounding>().Where(other => IsLive(other.Owner) && other.doorType == door.doorType && !Door.HasWallFrameTag(other.Owner)
                && other.Owner.GetAllInChildren<Door>().Count == leaves).Select(other => other.Owner).FirstOrDefault();
        }
        if (!Window.HasWindowTag(template) && !Window.HasWindowBlindTag(template) && !swappedByTag.Contains(template.Tag))
            return null;

        // The topmost object of the tag stands for everything under it.
        return Stage.FindAll<Furniture>().Select(item => item.Owner).Concat(Stage.FindAll<Collider>().Select(collider => collider.Owner))
            .Where(obj => IsLive(obj) && obj.Tag == template.Tag)
            .Select(obj => obj.Parent is { } above && above.Tag == obj.Tag ? above : obj).Distinct()
            .OrderBy(obj => obj.Name.Contains("empty", StringComparison.Ordinal) ? 1 : 0).FirstOrDefault();
    }

    static bool IsWithin(SceneObject? inner, SceneObject whole)
    {
        for (var at = inner; at is not null; at = at.Parent)
        {
            if (at == whole)
                return true;
        }
        return false;
    }

    // A roof is aimed at by its own surface, which the shop knows it by.
    // A window is aimed at by its glass.
    static bool IsAimedAt(SceneObject target) => Hands.raycastTarget is var hit && (Hands.windowBlindTarget == target || target switch
    {
        _ when target.Has<Roof>() => hit is { Tag: ObjectTags.ROOF } && hit.Has<Roof>(),
        _ when target.Has<Stairs>() => hit is { Tag: ObjectTags.STAIRS } && hit.Has<Stairs>(),
        _ when Window.HasWindowTag(target) => IsWithin(hit, target) && (hit!.Layer == PhysicsMasks.Windows || Window.HasWindowTag(hit)),
        _ => IsWithin(hit, target),
    });

    // Walking into a room whose task wants another tool hands that tool over.
    static void KeepTheHands()
    {
        if (Head.selectedToolId != Tool.HANDS)
            Head.SetActiveTool(Tool.HANDS);
    }

    /// <summary>Stands in front of, beside or below each collider of the target in turn, until the hands aim at it.</summary>
    static SceneObject? AimAtTargetFor(FurnitureData product)
    {
        Head.SetActiveTool(Tool.HANDS);
        if (TargetOf(product) is not { } target)
        {
            // Nothing of its kind to swap, so nothing that the shop could take for it must be in sight either.
            StandAndLookAt(floors[0].Feet, floors[0].Look);
            Linger(0.2f);
            return null;
        }

        if (target.Has<Roof>() && target.GetInChildren<Collider>() is { } roof)
        {
            // From the garden, at the slope above the back eaves.
            var (low, high) = (roof.Bounds.Min, roof.Bounds.Max);
            foreach (var back in (float[])[1, 1.5f, 2])
            {
                StandAndLookAt(new(roof.Bounds.Center.X, 0, high.Z + 1.5f), new(roof.Bounds.Center.X, low.Y + (high.Y - low.Y) * 0.4f, high.Z - back));
                Linger(0.15f);
                if (IsAimedAt(target))
                    return target;
            }
        }
        var centres = target.GetAllInChildren<Collider>().Where(collider => collider.Enabled).Select(collider => collider.Bounds.Center)
            .OrderBy(centre => Vector3.DistanceSquared(centre, new(4, 1.5f, 3))).Take(6).ToList();
        var (forward, right) = (target.Forward, target.Right);
        Vector3[] straight = [forward, -forward, right, -right], slanting = [forward + right, forward - right, right - forward, -forward - right];
        // A board in a corner where the walls turn in is seen squarely from across it, not along the walls.
        var sides = (target.Tag == ObjectTags.HOUSE_INSIDE_CORNER ? [.. slanting, .. straight] : straight.Concat(slanting))
            .Select(side => Vector3.Normalize(side with { Y = 0 }));
        foreach (var centre in centres)
        {
            foreach (var side in sides)
            {
                foreach (var distance in (float[])[1.5f, 2.5f, 4])
                {
                    // The view is not turned steeply up: a roof is seen from further off.
                    if (centre.Y - 1.6f > distance * 1.7f)
                        continue;
                    // Outdoors the ground lies below the floors.
                    StandAndLookAt((centre + side * distance) with { Y = MathF.Min(0, target.Position.Y) }, centre);
                    KeepTheHands();
                    Linger(0.15f);
                    if (!IsAimedAt(target))
                        continue;
                    // A thin board seen along a wall must stay in the sights, not flicker with the wall behind it.
                    Linger(0.5f);
                    if (IsAimedAt(target))
                        return target;
                }
            }
        }
        throw new InvalidOperationException($"nowhere to aim at its kind, {target.Name} at {target.Position}");
    }

    static ShopProduct OpenTheWindowOf(FurnitureData product)
    {
        TakeTheCongratulations();
        Click("ShopButton");
        WaitUntil(() => Shop.isOpen);
        Linger(0.6f);
        Click(Shop.searchField.Owner);
        Type(LocalizationUtils.GetProductName(product.prefabName).Replace("<br>", " ", StringComparison.Ordinal));
        WaitUntil(() => TileOf(product) is not null, 3, "its tile");
        Linger(0.6f);
        var tile = TileOf(product)!;
        Click(tile.Owner);
        WaitUntil(() => ProductWindow.isVisible);
        Linger(0.6f);
        return tile;
    }

    static ShopProduct? TileOf(FurnitureData product) =>
        Stage.FindAll<ShopProduct>().FirstOrDefault(tile => tile.Owner.IsActiveInScene && tile.furnitureData == product);

    // Unlocking earns an achievement, which is told over the shop.
    static void TakeTheCongratulations()
    {
        var congratulations = WindowManager.instance!.congratulationsWindow;
        Linger(0.5f);
        for (var popUp = 0; popUp < 5 && congratulations.HasAnythingToShow(); popUp++)
        {
            WaitUntil(() => congratulations.isVisible, 3);
            Click("OK");
            Linger(0.6f);
        }
    }

    // After a failed purchase, back to the hands with nothing open and nothing carried.
    static void ShutWhatIsOpen()
    {
        TakeTheCongratulations();
        if (Message.isVisible)
            Click(Message.okButton.Owner);
        if (IsShowing("Resume"))
            Click("Resume");
        if (Confirmation.isVisible)
            Click(Confirmation.cancelButton.Owner);
        if (ProductWindow.isVisible)
            Press(Key.Escape);
        if (Shop.isOpen)
            Click("Close");
        if (Hands.GetObjectSnapper().IsSnapping() || Hands.GetDoorSnapper().IsSnapping() || Hands.GetWindowSnapper().IsSnapping())
            Press(Key.X);
        Linger(0.5f);
        Head.SetActiveTool(Tool.HANDS);
    }

    // Outdoor coverings go on the back of the house, seen from the garden; the others on the living room's front wall.
    static void Cover(ToolTileTrowel trowel, FurnitureData product, float money)
    {
        var outdoor = product.HasTag(FurnitureTag.LocationExterior);
        StandAndLookAt(outdoor ? new(2.5f, 0, 8) : new(0.6f, 0, 1.6f), outdoor ? new(2.5f, 1.5f, 6.6f) : new(0.5f, 1.5f, 0));
        Linger(0.3f);
        var face = trowel.targetBuildingBlock;
        Expect(face is not null, "a face to cover");
        Press(Key.Space);
        WaitUntil(() => trowel.tilingState == ToolBase.ActionState.Idle && Profile.money != money, 8, "the face covered");
        ExpectNear(money - face!.field * 3 * Price(product), Profile.money, 0.01f, "the money after covering a face");
        Head.SetActiveTool(Tool.HANDS);
    }

    // Free places for each way of standing: the living room's floor, front wall and ceiling, the garden, and the outer walls.
    static readonly (Vector3 Feet, Vector3 Look)[] floors =
        [
            (new(2.6f, 0, 2.6f), new(1.4f, 0, 1.7f)), (new(2.9f, 0, 4.3f), new(1, 0, 4.3f)), (new(6.8f, 0, 2.6f), new(7.2f, 0, 1.2f)),
            (new(3.5f, 0, 9.5f), new(3.5f, 0, 8.6f)), (new(7.5f, 0, 9.8f), new(7.5f, 0, 8.8f)),
        ];
    // The bedroom's clothes rail is aimed at by one of its hangers, which hang across it.
    static readonly (Vector3 Feet, Vector3 Look)[] slots = [(new(1, 0, 1.6f), new(1, 1.5f, 0)), (new(5.075f, 0, 4.3f), new(5.075f, 1.47f, 5.6f))];
    static readonly (Vector3 Feet, Vector3 Look)[] walls =
        [(new(1, 0, 1.6f), new(1, 1.5f, 0)), (new(7, 0, 1.6f), new(7.5f, 1.5f, 0)), (new(3.5f, 0, 1.5f), new(3.5f, 1.5f, 3)), (new(1, 0, 4.5f), new(1, 1.5f, 3))];
    static readonly (Vector3 Feet, Vector3 Look)[] ceilings = [(new(4, 0, 2.2f), new(4, 3, 1))];
    static readonly (Vector3 Feet, Vector3 Look)[] openings =
        [(new(1, 0, 1.6f), new(1, 1.2f, 3)), (new(0.8f, 0, 1.6f), new(0.8f, 1.2f, 0)), (new(7, 0, 4.5f), new(8, 1.2f, 4.5f)), (new(4, 0, 4.5f), new(4, 1.2f, 6))];

    static (Vector3 Feet, Vector3 Look)[] PlacesFor(FurnitureData product, bool isOpening) => isOpening ? openings : product.snapMode switch
    {
        Snapper.SnapMode.SnapToWalls or Snapper.SnapMode.SnapToWallsUpsideBack or Snapper.SnapMode.SnapToWallsUpsideFront
            or Snapper.SnapMode.SnapToWallsAndCeilings or Snapper.SnapMode.SnapToFloorWallCorner => walls,
        Snapper.SnapMode.SnapToCeilings or Snapper.SnapMode.SnapToCeilingsAndWallsUpsideFront => ceilings,
        Snapper.SnapMode.SnapToSlot => slots,
        _ => floors,
    };

    /// <summary>Carries the purchase to the first free place and puts it down, which is when it is paid for; then takes it away again.</summary>
    static void PutDown(FurnitureData product, float money, HashSet<SceneObject> before)
    {
        var isOpening = Hands.GetDoorSnapper().IsSnapping() || Hands.GetWindowSnapper().IsSnapping();
        bool IsCarried() => Hands.GetObjectSnapper().IsSnapping() || Hands.GetDoorSnapper().IsSnapping() || Hands.GetWindowSnapper().IsSnapping();
        foreach (var (feet, look) in PlacesFor(product, isOpening))
        {
            StandAndLookAt(feet, look);
            Linger(0.4f);
            Press(Key.Space);
            Linger(0.4f);
            if (!IsCarried())
                break;
        }
        if (IsCarried())
        {
            // The show house has no free place of the size: put back, it costs nothing.
            Press(Key.X);
            WaitUntil(() => !IsCarried(), 3, "the purchase put back");
            Linger(0.3f);
            ExpectEqual(money, Profile.money);
            unplaced.Add(product.prefabName);
            return;
        }
        WaitUntil(() => Profile.money != money, 3, "the purchase paid for");
        ExpectNear(money - Price(product), Profile.money, 0.01f, "the money after putting it down");
        if (!isOpening)
        {
            // Brackets stay up for the radiator to hang on.
            foreach (var placed in Stage.FindAll<Furniture>().Select(item => item.Owner)
                .Where(item => !before.Contains(item) && item.Parent?.GetInParents<Furniture>() is null && item.Tag != ObjectTags.RADIATOR_PLACEMENT))
                PrefabLookup.Destroy(placed);
        }
        Linger(0.3f);
    }
}
