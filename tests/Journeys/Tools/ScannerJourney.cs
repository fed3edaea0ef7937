/*
 * Plays the scanner through key presses, clicks and aimed looks, then checks the tool's state, the
 * player's money and the object aimed at. Each sitting enters a house and takes the scanner before
 * it aims, so it brings about its own starting state. A sale shows in two stages: the object moves
 * to the Player layer, by which time the money has changed, and only later does it stop existing.
 * Positions are world coordinates that fit the layout of the house entered.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The scanner in the office: a desk chair sold for half its price, a scan broken off by looking away, a table that asks first because a
/// vase stands on it, a door that is sold only with the sell button, and garbage thrown away that flies to the player; then, in an
/// order, a sofa that the client keeps, refused more sharply with each quick try.
/// </summary>
public sealed class ScannerJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [SellAChair, LookAwayDuringAScan, AskBeforeSellingWhatHoldsThings, SellADoorByTheButton, ThrowGarbageAway, RefuseWhatTheClientKeeps];

    /// <summary>
    /// Looked up on each use, as are the scanner and the money below, so nothing stale is held once
    /// another house is loaded.
    /// </summary>
    static PlayerHead Head => PlayerHead.instance!;

    static ToolScanner Scanner => Head.GetTool<ToolScanner>()!;

    static float Money => GameManager.playerData!.profile.money;

    /// <summary>
    /// Finds the piece of that prefab nearest to the point, so the point need only be closer to the
    /// wanted piece than to its twins. Pieces already doomed are passed over; if none is left,
    /// MinBy gives null and the read of Owner throws.
    /// </summary>
    static SceneObject Product(string name, Vector3 near) =>
        Stage.FindAll<Furniture>().Where(item => item.prefabName == name && !item.Owner.IsDoomed)
            .MinBy(item => Vector3.DistanceSquared(item.Owner.Position, near))!.Owner;

    static void Enter(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        // The name is compared because a house loaded earlier could meet the other conditions
        // before the queued load has run. The scanner is awaited too, as the sitting takes it
        // next.
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance?.GetTool<ToolScanner>() is not null);
        PassTheWelcome();
        Linger(0.5f);
    }

    static void TakeTheScanner()
    {
        Press(Key.Tab);
        Linger(0.5f);
        Click($"Tool_{Tool.SCANNER}");
        // Both the id and the tool object must have changed, since later steps read the state of
        // the Scanner object itself.
        WaitUntil(() => Head.selectedToolId == Tool.SCANNER && Head.selectedTool == Scanner, 3);
        Linger(0.5f);
    }

    /// <summary>
    /// Line breaks on the screen count as spaces, so "Sell" above "for 100" matches "Sell for 100".
    /// The whole text must match, not a part of it.
    /// </summary>
    static void ExpectPrice(string words) =>
        WaitUntil(() => Scanner.priceText!.Text.Replace('\n', ' ') == words, 2, $"the scanner's screen to read \"{words}\"");

    static void SellAChair()
    {
        var chair = ScanAnOfficeChair(new(5, 0, 6.9f), new(5.2f, 0, 5.4f));
        ExpectText("Click to sell");
        Shot("chair-priced");

        var before = Money;
        Press(Key.Space);
        Linger(0.5f);
        Expect(LoadingIndicator.instance is { Owner.Active: true });
        Expect(Scanner.toolAnimator!.State.Name == "scan", "the scanner's scan animation");
        Shot("chair-scanning");
        // The layer change marks the sale, while the chair still exists to be seen dissolving. The
        // money is compared here and must have grown by the 100 that the screen offered.
        WaitUntil(() => chair.Layer == PhysicsMasks.Player, 3);
        ExpectNear(100, Money - before, 0.001f, "the money the chair fetched");
        Linger(0.6f);
        Shot("chair-dissolving");
        WaitUntil(() => !chair.Exists(), 4);

        // Bare floor fetches nothing.
        StandAndLookAt(new(5.2f, 0, 5.4f), new(4.4f, 0, 6.6f));
        ExpectPrice("---");
    }

    static void LookAwayDuringAScan()
    {
        var chair = ScanAnOfficeChair(new(7.5f, 0, 6.9f), new(7.3f, 0, 5.4f));
        var before = Money;
        Press(Key.Space);
        Linger(0.4f);
        // Proves that a scan was under way; without it the checks for a broken-off scan would also
        // pass if none had begun.
        Expect(Scanner.sellingState == ToolBase.ActionState.Acting);

        StandAndLookAt(new(7.3f, 0, 5.4f), new(7.3f, 0.5f, 3.2f));
        Expect(Scanner.sellingState == ToolBase.ActionState.Idle && !Scanner.isLoadingSelling, "the scan broken off");
        // Gives a sale that went on in spite of the look away time to show in the layer or the
        // money.
        Linger(1.5f);
        Expect(chair.Exists() && chair.Layer != PhysicsMasks.Player, "the chair still there");
        ExpectEqual(before, Money);
        Shot("scan-broken-off");
    }

    static void AskBeforeSellingWhatHoldsThings()
    {
        EnterHouse();
        TakeTheScanner();
        var table = Product("coffee_table_pebble", new(7.5f, 0, 3.2f));
        var top = table.Require<Collider>().Bounds.Max.Y;
        var vase = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "vase_tulips")!, table);
        vase.SetPose(new(7.7f, top, 3.4f), Quaternion.Identity);
        // Aims just under the table's top edge and to the side of the vase, so that the table and
        // not the vase is the target.
        StandAndLookAt(new(6.2f, 0, 2.1f), new(7.3f, top - 0.02f, 2.95f));
        Expect(Scanner.sellTarget == table, $"the table aimed at, not {Scanner.sellTarget}");
        Expect(Scanner.sellRequiresConfirmation);
        // Read before the sale, as the amount expected for the table and the vase together.
        var price = Scanner.sellPrice;
        var before = Money;

        Press(Key.Space);
        ExpectText("Do you want to sell this item?");
        Linger(0.5f);
        Shot("asked-before-selling");
        Linger(1);
        // The question has stood for a while by now, so progress still at zero shows that the scan
        // waits for the answer.
        Expect(Scanner.sellingProgress == 0, "no scan before the answer");
        Click("Sell");
        WaitUntil(() => table.Layer == PhysicsMasks.Player, 4);
        ExpectNear(price, Money - before, 0.001f, "the money for the table and the vase");
        Expect(vase.Layer == PhysicsMasks.Player, "the vase dissolving with the table");
        Linger(0.5f);
        Shot("table-and-vase-dissolving");
    }

    // The first interior door of the office whose swing is clear, with its bounding.
    static DoorBounding FreeDoor() =>
        Stage.FindAll<DoorBounding>().First(bounding => bounding.doorType == Door.Type.Interior && !bounding.isFrame
            && bounding.Owner.GetInChildren<Door>() is { } door && !door.IsBlocked() && bounding.Owner.Get<Furniture>()!.IsFloorUnderDoor());

    /// <summary>
    /// Turns an offset in the door's own axes into a world point, whichever way the door faces. For
    /// an unrotated door at (2, 0, 3), the offset (-0.5, 0, -1.7) gives (1.5, 0, 1.3).
    /// </summary>
    static Vector3 OnDoor(DoorBounding door, float x, float y, float z) => door.Owner.Position + door.Owner.Rotation * new Vector3(x, y, z);

    static void SellADoorByTheButton()
    {
        EnterHouse();
        TakeTheScanner();
        var bounding = FreeDoor();
        var door = bounding.Owner.GetInChildren<Door>()!;
        // Doomed rooms are left out here and in the count at the end, so the two can be compared:
        // the sale must leave exactly one fewer.
        var rooms = Stage.FindAll<RoomBounding>().Count(room => !room.Owner.IsDoomed);
        var before = Money;

        // Closed, from the side it swings away from: a tap opens it, as with every tool, and points out the sell button.
        if (door.open)
        {
            door.ToggleOpen();
            WaitUntil(() => !door.open && !door.IsAnimating(), 3);
        }
        StandAndLookAt(OnDoor(bounding, -0.5f, 0, -1.7f), OnDoor(bounding, -0.5f, 1.1f, -0.09f));
        Expect(Scanner.sellTarget == bounding.Owner, "the door aimed at");
        Expect(HouseScreen.instance!.sellObjectButton!.Owner.Active, "the sell button shown");
        ExpectNoText("Click to sell", 0.5f);
        Press(Key.Space);
        Linger(0.1f);
        Expect(Tween.IsTweening(HouseScreen.instance.sellObjectButton.Owner), "the sell button pulsing");
        Expect(HouseScreen.instance.sellObjectButton.Owner.IsActiveInScene, $"the sell button still shown, at {Scanner.currentRaycastTarget} {door.open} {door.Owner.LocalRotation.Angles}");
        Shot("sell-button-pulses");
        Linger(1);
        Expect(bounding.Owner.Layer == PhysicsMasks.DoorBoundings && Money == before, "nothing sold by the tap");

        // The open leaf stands out into the room beside the wall, and from there it is still the door.
        WaitUntil(() => door.open && !door.IsAnimating(), 3);
        var leaf = door.Owner.Require<Collider>().Bounds.Center;
        StandAndLookAt(OnDoor(bounding, 1.0f, 0, 0.7f) with { Y = 0 }, leaf);
        Expect(Scanner.sellTarget == bounding.Owner && HouseScreen.instance.sellObjectButton.Owner.Active,
            $"the open door aimed at, not {Scanner.currentRaycastTarget}");
        Click("SellObjectButton");
        WaitUntil(() => bounding.Owner.Layer == PhysicsMasks.Player, 4);
        Expect(Money > before, "the door paid for");
        Linger(0.5f);
        Shot("door-dissolving");
        WaitUntil(() => !bounding.Owner.Exists(), 5);
        ExpectEqual(rooms - 1, Stage.FindAll<RoomBounding>().Count(room => !room.Owner.IsDoomed));
    }

    static void ThrowGarbageAway()
    {
        EnterHouse();
        var reception = Product("sofa_harbour", new(7.5f, 0, 4.45f)).Parent!;
        var bag = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "trash_bag")!, reception);
        bag.SetPose(new(6.3f, 0, 2.0f), Quaternion.Identity);
        StandAndLookAt(new(6.3f, 0, 0.8f), new(6.3f, 0.15f, 2.0f));
        ExpectText("Click to throw away");
        var size = bag.LocalScale.X;
        Press(Key.Space);
        WaitUntil(() => bag.Get<GarbageDisposer>() is not null, 3);
        // Measured once the disposer is on the bag and before the pause, so that the distance
        // after the pause must be shorter.
        var start = Vector3.Distance(bag.Position, Head.Owner.Position);
        Linger(0.15f);
        Shot("garbage-flying");
        Expect(bag.LocalScale.X < size * 0.9f, "the bag shrinking");
        Expect(Vector3.Distance(bag.Position, Head.Owner.Position) < start, "the bag flying to the player");
        WaitUntil(() => !bag.Exists(), 3);
    }

    // In an order the scanner is refused what the client keeps: three quick tries, three different answers.
    static void RefuseWhatTheClientKeeps()
    {
        StartAndSettle();
        var profile = GameManager.playerData!.profile;
        // The profile is set before the house is entered, with o018 as its only active order, and
        // the check after entering confirms that this order is running.
        profile.office = Office;
        profile.activeOrders.Clear();
        profile.activeOrders["o018"] = new();
        Enter("o018");
        Expect(GameManager.orderHandler.orderData?.fileName == "o018", "the order going on");
        TakeTheScanner();
        var sofa = Product("sofa_harbour", new(3.35f, 0, 4.5f));
        StandAndLookAt(new(1.9f, 0, 3.6f), sofa.Position + new Vector3(0, 0.35f, 0));
        Expect(Scanner.sellTarget == sofa && !Scanner.canSellTaskObject, "the sofa aimed at and kept");

        foreach (var refusal in (ReadOnlySpan<string>)["I can't sell this item", "There's no need for the Scanner here", "The customer wouldn't be happy"])
        {
            Press(Key.Space);
            ExpectText(refusal, 0.5f);
            // Kept short so that the next press still counts as a quick try; the answers are
            // expected in the order listed.
            Linger(0.4f);
        }
        Shot("third-refusal");
        Expect(sofa.Exists() && sofa.Layer != PhysicsMasks.Player, "the sofa still there");
    }

    /// <summary>In the house with the scanner, aims it at an office chair set down where given, which the scanner prices.</summary>
    static SceneObject ScanAnOfficeChair(Vector3 at, Vector3 feet)
    {
        EnterHouse();
        TakeTheScanner();
        // The point picks the nearest chair already in the house and moves nothing; the aim is
        // then taken from the chair's own position.
        var chair = Product("office_chair_swivel", at);
        StandAndLookAt(feet, chair.Position + new Vector3(0, 0.5f, 0));
        ExpectPrice("Sell for 100");
        return chair;
    }
}
