using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>What the next click would refuse is said before it, under the offer, while the player aims.</summary>
public class BusyFeedbackTests
{
    static ActionIndicator Indicator => ActionIndicator.instance!;

    static SceneObject Nearest(string product, Vector3 near) =>
        Stage.FindAll<Furniture>().Where(piece => piece.prefabName == product).MinBy(piece => Vector3.DistanceSquared(piece.Owner.Position, near))!.Owner;

    static Color[] Tints(SnappedObject held) =>
        [.. held.Owner.GetAllInChildren<Renderer>().SelectMany(renderer => renderer.Materials).Select(MaterialUtils.GetSecondaryColor)];

    [Fact]
    public void A_chair_held_over_the_table_warns_before_the_click_and_stops_warning_on_free_floor() => Fresh.Run(() =>
    {
        EnterHouse();
        var chair = Nearest("chair_spindle", new(1.5f, 0, 1.85f));
        var table = Nearest("dining_table_pedestal", chair.Position);
        StandAndLookAt(new(2.7f, 0, 0.6f), chair.Position + new Vector3(0, 0.45f, 0));
        Press(Key.Space);
        var snapper = PlayerHead.instance!.GetTool<ToolHands>()!.GetObjectSnapper();
        WaitUntil(() => snapper.IsSnapping(), 5);

        var held = snapper.snappedObject!;

        // The ghost and the prompt show the refusal before the click: tinted and shrunk, and no offer to place.
        StandAndLookAt(new(2.7f, 0, 0.6f), table.Position);
        Linger(0.5f);
        Assert.False(snapper.CanBePlaced());
        Assert.NotEqual(held.baseLocalScale, held.Owner.LocalScale);
        var busyTints = Tints(held);
        Assert.Equal((ToolHands.TEXT_SELECTED_PLACE_IS_BUSY, ActionIndicator.InfoType.Warning, ""),
            (Indicator.text1, Indicator.type1, Indicator.text2));
        Press(Key.Space);
        Linger(0.2f);
        Assert.True(snapper.IsSnapping());

        StandAndLookAt(new(2.7f, 0, 0.6f), new(1.1f, 0, 0.8f));
        Linger(0.5f);
        Assert.True(snapper.CanBePlaced());
        Assert.Equal(held.baseLocalScale, held.Owner.LocalScale);
        Assert.NotEqual(busyTints, Tints(held));
        Assert.Equal((ActionIndicator.TEXT_PLACE, ActionIndicator.InfoType.Information, ""), (Indicator.text1, Indicator.type1, Indicator.text2));
    });

    [Fact]
    public void A_sash_that_a_lamp_keeps_shut_says_so_instead_of_offering_to_open() => Fresh.Run(() =>
    {
        EnterHouse();
        var lamp = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "floor_lamp_tripod")!);
        var aim = new Vector3(0, 2.3f, 2.75f);
        StandAndLookAt(new(2.4f, 0, 2.4f), aim);
        Linger(0.2f);
        Assert.Equal((ActionIndicator.TEXT_OPEN, ActionIndicator.InfoType.Information), (Indicator.text1, Indicator.type1));

        lamp.SetPose(new(0.4f, 0, 2.5f), Quaternion.Identity);
        Linger(0.2f);
        Assert.Equal((WindowOpener.MOVE_ITEMS, ActionIndicator.InfoType.Warning), (Indicator.text1, Indicator.type1));
    });

    public enum InTheWay { Nothing, Chair, OpenSash }

    // The office's window on the west wall, with its curtain drawn back; what would keep the curtain from closing is said instead of
    // the offer to close it, and a tap is still refused with the same words. An open sash swings out of the box where the curtain
    // finds its window, so the curtain is refused as hanging at no window.
    [Theory]
    [InlineData(InTheWay.Nothing, null, ActionIndicator.InfoType.Information)]
    [InlineData(InTheWay.Chair, WindowOpener.PLACE_BUSY, ActionIndicator.InfoType.Warning)]
    [InlineData(InTheWay.OpenSash, WindowOpener.PLACE_BUSY, ActionIndicator.InfoType.Warning)]
    public void Curtains_that_cannot_close_say_why_instead_of_offering_to_close(InTheWay inTheWay, string? refusal, ActionIndicator.InfoType type) =>
        Fresh.Run(() =>
        {
            EnterHouse();
            // Real curtains in place of the empty rail at the west window, whose sash swings into the room.
            var opener = Stage.FindAll<WindowOpener>().MinBy(sash => Vector3.DistanceSquared(sash.Owner.Position, new(0, 1.5f, 2.75f)))!;
            var rail = Window.GetCurtainOfWindow(opener.Owner)!;
            var curtains = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "curtains_linen_a")!,
                rail.Position, rail.Rotation).Require<Curtains>();
            curtains.Owner.SetParent(rail.Parent);
            PrefabLookup.Destroy(rail);
            Play.Frames();
            Assert.True(curtains.open);
            var cloth = curtains.closedStateColliders.Select(part => { part.Enabled = true; var bounds = part.Bounds; part.Enabled = false; return bounds; })
                .Aggregate((all, one) => all.Including(one));

            // The cloth is thin across the window, and the player starts on the room's side of it.
            var across = cloth.Extents.X < cloth.Extents.Z ? Vector3.UnitX : Vector3.UnitZ;
            var inwards = Vector3.Dot(across, PlayerHead.instance!.Owner.Position - cloth.Center) > 0 ? across : -across;
            if (inTheWay == InTheWay.Chair)
                PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "chair_spindle")!)
                    .SetPose(cloth.Center with { Y = 0 }, Quaternion.Identity);
            if (inTheWay == InTheWay.OpenSash)
            {
                opener.Open(true);
                WaitUntil(() => !opener.IsAnimating(), 5);
            }

            var drawnBack = curtains.openStateColliders.First(part => part.Exists()).Bounds.Center;
            StandAndLookAt((drawnBack + inwards * 1.2f) with { Y = 0 }, drawnBack);
            Linger(0.2f);
            Assert.Same(curtains, PlayerHead.instance!.GetTool<ToolHands>()!.raycastTarget?.GetInParents<Curtains>());
            Assert.Equal((refusal ?? ActionIndicator.TEXT_CLOSE_CURTAINS, type), (Indicator.text1, Indicator.type1));

            Press(Key.Space);
            Linger(0.5f);
            Assert.Equal(inTheWay == InTheWay.Nothing, !curtains.open);
            if (refusal is not null)
                ExpectText(LocalizationUtils.GetTranslation(refusal));
        });

    // A door or a window that the order does not want where it is aimed says so instead of offering to place it, though the place
    // itself is free; outside an order the same place is offered. The tap meets the same words and keeps the piece in the hands.
    [Theory]
    [InlineData("door_interior_01_a", false)]
    [InlineData("door_interior_01_a", true)]
    [InlineData("window_single_01_a", false)]
    [InlineData("window_single_01_a", true)]
    public void A_door_or_window_the_order_refuses_says_so_before_the_click(string product, bool duringAnOrder) => Fresh.Run(() =>
    {
        EnterHouse();
        if (duringAnOrder)
            Office.EnterOrder(new OrderTaskData(OrderTaskData.Type.Clean));
        var hands = PlayerHead.instance!.GetTool<ToolHands>()!;
        PlayerHead.instance.SetActiveTool(Tool.HANDS);
        var bought = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product)!, (SceneObject?)null);
        bought.SetPose(PlayerHead.instance.GetBuyingSpawnPlace(), Quaternion.Identity);
        var isDoor = product.StartsWith("door", StringComparison.Ordinal);
        if (isDoor)
            hands.SnapDoor(bought.Require<Furniture>(), isFromShop: true, product);
        else
            hands.SnapWindow(bought.Require<Furniture>(), isFromShop: true, product);

        // The kitchen's wall to the hall takes a door, its outer wall a window.
        if (isDoor)
            StandAndLookAt(new(2.1f, 0, 3.6f), new(3, 1, 3.6f));
        else
            StandAndLookAt(new(2.2f, 0, 1.3f), new(1.5f, 1.5f, 0));
        Linger(1);
        Assert.True(isDoor ? hands.GetDoorSnapper().canBePlaced : hands.GetWindowSnapper().canBePlaced);
        var expected = duringAnOrder
            ? (ToolHands.CUSTOMER_UNHAPPY, ActionIndicator.InfoType.Warning)
            : (ActionIndicator.TEXT_PLACE, ActionIndicator.InfoType.Information);
        Assert.Equal(expected, (Indicator.text1, Indicator.type1));

        if (!duringAnOrder)
            return;
        Press(Key.Space);
        ExpectText(LocalizationUtils.GetTranslation(ToolHands.CUSTOMER_UNHAPPY));
        Assert.True(hands.IsSnapping());
    });
}
