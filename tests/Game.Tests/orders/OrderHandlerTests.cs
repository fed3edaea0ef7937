/*
 * Checks what the order handler offers in the mailbox and what it permits in a house. The mailbox
 * tests fill a small storage through Begin, mark orders as completed and list the names that come
 * back. The permission tests build a site with walls and ask the handler directly, first with no
 * current order and then after EnterOrder has made one current; that call has to come after the
 * order is stored and the site is built.
 */
using static FreshCoat.Game.Tests.Saves;
using static FreshCoat.Game.Tests.Site;
using Action = FreshCoat.Game.FurnishTaskData.Action;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game.Tests;

/// <summary>The orders that the mailbox offers, and what the current order lets the player do.</summary>
public class OrderHandlerTests
{
    static OrderHandler handler => GameManager.orderHandler;

    /// <summary>
    /// Builds an order with just the fields that the mailbox looks at; its continuations are whole
    /// orders nested inside it.
    /// </summary>
    static OrderData Order(string name, bool isNew = false, bool available = true, string eventName = "", params OrderData[] continuations) =>
        new() { fileName = name, markedAsNew = isNew, availableInGame = available, eventName = eventName, continuations = [.. continuations] };

    /// <summary>
    /// Asks for three main orders and one generic order. An order marked as new comes on top of the
    /// three.
    /// </summary>
    static string[] Mailbox() => [.. handler.GetOrdersForPlayer(Profile, 3, 1, null, false, false).Select(item => item.name)];

    [Fact]
    public void The_mailbox_offers_one_new_order_three_more_and_one_generic_and_a_completed_order_makes_way_for_its_continuation() =>
        Fresh.Run(() =>
        {
            Begin(new OrdersStorage
            {
                orders = [Order("A", isNew: true), Order("B", continuations: Order("B2")), Order("C"), Order("D"), Order("E"), Order("X", available: false)],
                genericOrders = [Order("G1"), Order("G2")],
            });
            // A is new and stands apart, B, C and D fill the three places, and G1 is the one
            // generic order. E is the fourth in line, and X is not available in the game.
            Assert.Equal(["A", "B", "C", "D", "G1"], Mailbox());

            Profile.completedOrders.Add("B");
            // B2 takes the very place of B, so the rest of the list does not move.
            Assert.Equal(["A", "B2", "C", "D", "G1"], Mailbox());

            Profile.completedOrders.Add("B2");
            // B2 has no continuation, so its place is free and E moves up at the end of the main
            // orders.
            Assert.Equal(["A", "C", "D", "E", "G1"], Mailbox());
            // The order completed last comes first.
            Assert.Equal(["B2", "B"], handler.GetCompletedOrdersForPlayer(Profile).Select(item => item.name));
            // With no number given for the main orders, X is still kept back, and a generic limit
            // of 0 leaves out G1.
            Assert.DoesNotContain(handler.GetOrdersForPlayer(Profile, mainOrdersLimit: null, genericOrdersLimit: 0, "", true, false), item => item.name is "G1" or "X");
        });

    [Fact]
    public void An_order_that_its_event_still_locks_is_offered_only_in_the_event_window() => Fresh.Run(() =>
    {
        Begin(new OrdersStorage { orders = [Order("o001"), Order("o002", eventName: "summer2025a")] });
        Profile.completedOrders.Add("o001");
        // The locks are worked out from the player's events, so these must be brought up to date
        // before the locked orders are read.
        GameManager.eventsHandler.UpdatePlayerEvents();
        var locked = Profile.GetLockedOrders();

        Assert.All(locked, name => Assert.DoesNotContain(name, Mailbox()));
        // The same orders do come back once the event's name is passed in.
        Assert.All(locked, name => Assert.Contains(name, handler.GetOrdersForPlayer(Profile, mainOrdersLimit: null, genericOrdersLimit: 0, "summer2025a", true, false).Select(item => item.name)));
    });

    [Fact]
    public void Without_a_current_order_every_gate_is_open_and_nothing_is_complete() => Fresh.Run(() =>
    {
        // No order is entered here, and the wall's face has been given no identifier, so nothing
        // but the missing order can open the gates.
        Begin();
        var site = new Site(new Rect(0, 0, 4, 2));
        site.Wall(AlongZ(2, 0));
        var bare = Face(AlongZ(2, 0))!.Owner;

        Assert.True(handler.CanPerformTask(TaskType.Clean, null) && handler.CanWallBeDemolished(bare));
        Assert.True(handler.CanBuildWallInSelectedPosition(Vector3.Zero, true, false) && handler.CanPerformFurnishTask(Action.Remove, bare));
        Assert.False(handler.IsCurrentOrderCompleted());
    });

    [Fact]
    public void An_order_allows_only_what_its_tasks_ask_for_and_keeps_the_client_s_furniture() => Fresh.Run(() =>
    {
        var order = new OrderData
        {
            fileName = "o900",
            tasks =
            [
                new DemolishTaskData { walls = ["w12", "w123"] },
                new BuildWallsTaskData { wallsToAdd = [new(new(1, 0, 1), isHorizontal: true, isWallTop: false)] },
                new FurnishTaskData { action = Action.SetItems },
            ],
        };
        Begin(new OrdersStorage { orders = [order] });
        var site = new Site(new Rect(0, 0, 4, 2));
        site.Wall(AlongZ(2, 0), AlongZ(2, 1));
        // The identifiers are put on the faces of side -1, while the questions below name no side.
        ObjectIdentifier.AssignIdentifierManually(Face(AlongZ(2, 0), -1)!.Owner, "w12");
        ObjectIdentifier.AssignIdentifierManually(Face(AlongZ(2, 1), -1)!.Owner, "w123");
        EnterOrder(site.House, order);

        Assert.True(handler.CanWallBeDemolished(Face(AlongZ(2, 0))!.Owner));
        // Being listed in the task is not enough: w123 is listed just as w12 is, yet it is
        // refused.
        Assert.False(handler.CanWallBeDemolished(Face(AlongZ(2, 1))!.Owner));
        // A wall may be off its planned place by less than 0.1: with the plan at x = 1, 1.09 is
        // accepted and 1.1 is not.
        Assert.True(handler.CanBuildWallInSelectedPosition(new(1.09f, 0, 1), true, false));
        Assert.False(handler.CanBuildWallInSelectedPosition(new(1.1f, 0, 1), true, false));
        // The place is exact, but the last flag differs from the planned wall, which is no wall
        // top.
        Assert.False(handler.CanBuildWallInSelectedPosition(new(1, 0, 1), true, true));
        Assert.False(handler.CanPerformTask(TaskType.Clean, null));

        (string Identifier, string Tag, Action Action, bool Allowed)[] furniture =
        [
            ("chair0123456", "", Action.Remove, true),
            ("sofa000001", "", Action.Remove, false),
            ("radi000001", "Radiator", Action.Remove, true),
            ("lamp0000001", "", Action.Remove, true),
            ("shlf", "", Action.Remove, false),
            ("rp1", "RadiatorPlacement", Action.Mount, true),
            ("", "", Action.Remove, false),
        ];
        // Among the untagged rows, identifiers of 12 and 11 characters may be removed, while those
        // of 10 and 4 and the empty one may not. The Radiator tag lets one of 10 through.
        foreach (var (identifier, tag, action, allowed) in furniture)
        {
            var piece = Prop(PhysicsMasks.Furniture, new(1, 0.3f, 1), new(0.3f), Tile(1, 1).room!.GetObjectsRoot());
            piece.Tag = tag.Length > 0 ? tag : SceneObject.Untagged;
            // An empty identifier means that the piece gets none at all, which must count as the
            // client's own.
            if (identifier.Length > 0)
                ObjectIdentifier.AssignIdentifierManually(piece, identifier);
            Assert.True(allowed == handler.CanPerformFurnishTask(action, piece), identifier);
        }
        // The order has a furnishing task, but an object on the dirt layer is no furniture to it.
        Assert.False(handler.CanPerformTask(TaskType.Furnish, Prop(PhysicsMasks.Dirt, Vector3.One, new(0.1f))));
    });
}
