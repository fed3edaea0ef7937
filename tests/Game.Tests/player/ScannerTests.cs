/*
 * Plays sales with the scanner in loaded houses: what it may sell, what it refuses and what a sale
 * leaves behind. Visit loads a house and puts the scanner in hand, StandAndLookAt aims it, and
 * each test checks the target before it tries to sell. A sale runs on over several frames, and the
 * sold object's move to the Player layer is the sign that it went through; a refused object must
 * stay off that layer.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class ScannerTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows the current head after Visit has loaded another
    /// house.
    /// </summary>
    static ToolScanner Scanner => PlayerHead.instance!.GetTool<ToolScanner>()!;

    static float Money => GameManager.playerData.profile.money;

    // The special order, played from the office as a profile past its tutorial plays it.
    static void PlayTheSpecialOrder()
    {
        StartAndSettle();
        var profile = GameManager.playerData.profile;
        profile.office = Office.NAME;
        // Leaves o018 as the only active order, so no other order can have a say in what may be
        // sold.
        profile.activeOrders.Clear();
        profile.activeOrders["o018"] = new();
        Visit("o018");
    }

    static void Visit(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        // The load is only queued above, so an earlier house may still be standing. The name check
        // keeps that one from ending the wait, and the last condition makes sure there is a
        // scanner to select.
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance?.GetTool<ToolScanner>() is not null);
        PassTheWelcome();
        PlayerHead.instance!.SetActiveTool(Tool.SCANNER);
        Linger(0.5f);
    }

    /// <summary>
    /// The parent decides what the object belongs to, as the vase belongs to the chest; the pose is
    /// set afterwards in world coordinates, so it doesn't depend on where the parent stands.
    /// </summary>
    static SceneObject Place(string product, SceneObject parent, Vector3 at)
    {
        var placed = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product)!, parent);
        placed.SetPose(at, Quaternion.Identity);
        return placed;
    }

    // Garbage is worth something only to the best scanner, which says so before and pays after.
    [Theory]
    [InlineData(1, "---", "Click to throw away", 0)]
    [InlineData(5, "Sell for\n25", "Click to sell", 25)]
    public void GarbageFetchesMoneyOnlyAtTheTopLevel(int level, string screen, string hint, float earned) => Fresh.Run(() =>
    {
        EnterHouse();
        // Set before Visit, so the level is in the profile by the time the scanner is taken in
        // hand.
        GameManager.playerData.profile.tools[Tool.SCANNER].level = level;
        Visit(Office.NAME);
        var reception = Stage.FindAll<Furniture>().First(item => item.prefabName == "sofa_harbour").Owner.Parent!;
        var can = Place("trash_can_crushed", reception, new(6.3f, 0, 2.0f));
        StandAndLookAt(new(6.3f, 0, 0.9f), new(6.3f, 0.04f, 2.0f));

        Assert.Same(can, Scanner.sellTarget);
        Assert.Equal(screen, Scanner.priceText!.Text);
        ExpectText(hint);
        var before = Money;
        Scanner.SellTarget();
        // At level 1 the can goes too, but for nothing, so the layer and not the money tells in
        // both rows that the sale is done.
        WaitUntil(() => can.Layer == PhysicsMasks.Player, 3);
        Assert.Equal(earned, Money - before);
    });

    // Quick refusals grow sharper up to the last, which stays; after a pause the first comes back.
    [Fact]
    public void AnOrderRefusesWhatTheClientKeepsMoreSharplyEachQuickTime() => Fresh.Run(() =>
    {
        PlayTheSpecialOrder();
        var sofa = Stage.FindAll<Furniture>().First(item => item.prefabName == "sofa_harbour").Owner;
        StandAndLookAt(new(1.9f, 0, 3.6f), sofa.Position + new Vector3(0, 0.35f, 0));
        Assert.Same(sofa, Scanner.sellTarget);
        // Being aimed at and being allowed are separate: the sofa is the target, yet the order
        // doesn't let it go.
        Assert.False(Scanner.canSellTaskObject);

        List<string> said = [];
        void Try(float wait)
        {
            Linger(wait);
            Scanner.SellTarget();
            said.Add(InformationDisplay.instance!.textComponent.Text);
            // A refusal leaves the press registered but starts no sale, so the loading flag must
            // stay false after each try.
            Assert.Equal((ToolBase.ActionState.Pressed, false), (Scanner.sellingState, Scanner.isLoadingSelling));
        }
        // Waits of 0.5 keep the refusals climbing and the wait of 4 starts them over. The texts by
        // index are 0, 1, 2, then 0 again after the long wait, then 1, 2, 3, 4 and 4.
        foreach (var wait in (float[])[0.1f, 0.5f, 0.5f, 4, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f])
            Try(wait);

        string[] texts =
        [
            "I can't sell this item", "There's no need for the Scanner here", "The customer wouldn't be happy", "You don't want to rob anyone, right?",
            "Put down that Scanner!",
        ];
        Assert.Equal([texts[0], texts[1], texts[2], texts[0], texts[1], texts[2], texts[3], texts[4], texts[4]], said);
        Assert.True(sofa.Exists() && sofa.Layer != PhysicsMasks.Player);
    });

    // The chest is the order's to sell, but not the vase that someone has stood on it.
    [Fact]
    public void WhatTheOrderSellsMustFirstBeClearedOfWhatItKeeps() => Fresh.Run(() =>
    {
        PlayTheSpecialOrder();
        var chest = Stage.FindAll<ObjectIdentifier>().First(mark => mark.identifier == "ch1").Owner;
        var top = chest.Require<Collider>().Bounds.Max.Y;
        Place("vase_tulips", chest, chest.Position with { Y = top });
        // Aims 0.15 below the top, so that the ray meets the chest and not the vase standing on
        // it.
        StandAndLookAt(new(8.6f, 0, 7.6f), chest.Position with { Y = top - 0.15f });
        Assert.Same(chest, Scanner.sellTarget);
        // Both hold at once: the chest itself may be sold, and the vase, being its child, stands
        // in the way.
        Assert.True(Scanner.canSellTaskObject && Scanner.hasChildFurnitureThatShouldNotBeSold);

        var before = Money;
        Scanner.SellTarget();
        ExpectText("I need to take everything off it before I sell it");
        Assert.Equal((ToolBase.ActionState.Pressed, false), (Scanner.sellingState, Scanner.isLoadingSelling));
        // Gives a sale that had started after all the time to pay out or change the layer before
        // both are checked.
        Linger(2);
        Assert.Equal(before, Money);
        Assert.NotEqual(PhysicsMasks.Player, chest.Layer);
    });

    // The opening is bricked up behind it, and it moves off the wall to the player's side to dissolve there, with its curtains.
    [Fact]
    public void ASoldWindowLeavesAWallAndDissolvesOnThePlayersSide() => Fresh.Run(() =>
    {
        EnterHouse();
        Visit(Office.NAME);
        // Takes the sellable window nearest to a fixed point; squared distances give the same
        // order as true ones.
        var window = Stage.FindAll<Furniture>().Where(item => Window.HasWindowTag(item.Owner) && item.data?.sellable == true)
            .MinBy(item => Vector3.DistanceSquared(item.Owner.Position, new(10, 0, 2)))!.Owner;
        var curtains = Window.GetCurtainOfWindow(window)!;
        var glass = window.Find("pane_0")!.Require<Collider>().Bounds.Center;
        // Forward points from the window into the room, so the player stands 1.6 metres inside, on
        // the floor.
        var feet = (glass + window.Forward * 1.6f) with { Y = 0 };
        StandAndLookAt(feet, glass);
        Assert.Same(window, Scanner.sellTarget);
        Assert.True(Scanner.isSellableUsingButton);

        // Kept from before the sale, because the window is moved while it dissolves.
        var (before, at) = (Money, window.Position);
        HouseScreen.instance!.SellCurrentObject();
        WaitUntil(() => window.Layer == PhysicsMasks.Player, 3);
        Assert.True(Money > before);
        Assert.Equal(PhysicsMasks.Player, curtains.Layer);
        // The dot product takes only the part of the move along Forward, which must be 0.35 to
        // three decimals.
        Assert.Equal(0.35f, Vector3.Dot(window.Position - at, window.Forward), 3);
        // The view towards where the glass was meets the wall at the room's face, where the window stood.
        var (eye, inward) = (PlayerHead.instance!.Owner.Position, window.Forward);
        var towards = (glass - eye).Normalized;
        Assert.True(Physics.Raycast(eye, towards, 3, PhysicsMasks.BuildingBlocksMask, out var wall, Triggers.Ignore));
        // The distance along a ray to the plane through the window's old position. The eye is on
        // the room's side, so both dot products are negative and the quotient is positive: looking
        // straight on from 1.6 away gives -1.6 / -1 = 1.6.
        Assert.Equal(Vector3.Dot(at - eye, inward) / Vector3.Dot(towards, inward), wall.Distance, 0.02f);
    });
}
