/*
 * Checks how identifiers, which link objects in a house to the entries of an order's tasks, are
 * given, passed on and dropped. Begin stores a one-order game with the tasks of the test and
 * enters it, Piece puts registered furniture into the room, and the order code is then called as
 * if the player had placed, sold or replaced something. Task progress is worked out on request, so
 * a test calls CalculateProgress after each change it wants to see, and lets frames pass first
 * where an object was removed.
 */
using static FreshCoat.Game.Tests.Saves;
using static FreshCoat.Game.Tests.Site;
using Action = FreshCoat.Game.FurnishTaskData.Action;

namespace FreshCoat.Game.Tests;

/// <summary>Identifiers travel with what they stand for when the player places, replaces and sells things in an order.</summary>
public class OrderIdentifierTests
{
    static OrderHandler handler => GameManager.orderHandler;

    /// <summary>
    /// Registers the template under the object's id, so the piece can be recognised as a product of
    /// that line. Without a parent it goes to the root of the room's objects; without an identifier
    /// it stays unmarked, as a newly bought item would.
    /// </summary>
    static SceneObject Piece(string template, string identifier = "", SceneObject? parent = null)
    {
        var piece = Prop(PhysicsMasks.Furniture, new(1, 0.3f, 1), new(0.3f), parent ?? Tile(1, 1).room!.GetObjectsRoot());
        PrefabLookup.AddPrefab(piece.Id, template);
        if (identifier.Length > 0)
            ObjectIdentifier.AssignIdentifierManually(piece, identifier);
        return piece;
    }

    /// <summary>
    /// Gives null for a piece that carries no identifier.
    /// </summary>
    static string? IdentifierOf(SceneObject piece) => ObjectIdentifier.Of(piece)?.identifier;

    /// <summary>
    /// Hides the Begin of Saves, which is why that one is called by its full name. The achievements
    /// need 1000 for their level, so the small counts in these tests can be read as plain totals.
    /// </summary>
    static void Begin(params OrderTaskData[] tasks)
    {
        var order = new OrderData { fileName = "o900", tasks = [.. tasks] };
        Saves.Begin(new OrdersStorage { orders = [order] },
            new AchievementData("sell", AchievementType.SellItems, true) { levels = [new("", "", 0, 1000)], maxLevel = 1 },
            new AchievementData("set", AchievementType.SetItems, true) { levels = [new("", "", 0, 1000)], maxLevel = 1 });
        var site = new Site(new Rect(0, 0, 2, 2));
        // Replaces the catalogue with the two products that the tests use, before the order is
        // entered.
        FurnitureDataStorage.instance = new()
        {
            furniture = new() { data = { ["shelf"] = new() { prefabName = "shelf" }, ["lamp"] = new() { prefabName = "lamp" } } },
        };
        EnterOrder(site.House, order);
    }

    [Fact]
    public void A_new_identifier_reads_back_as_the_kind_it_was_drawn_for() => Fresh.Run(() =>
    {
        foreach (var kind in (OrderIdentifier.Kind[])[OrderIdentifier.Kind.Open, OrderIdentifier.Kind.Furniture, OrderIdentifier.Kind.Fixture])
            Assert.Equal(kind, OrderIdentifier.Parse(OrderIdentifier.Draw(kind)).kind);
        // An identifier can be drawn for three kinds; Outside is refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => OrderIdentifier.Draw(OrderIdentifier.Kind.Outside));
    });

    [Fact]
    public void A_placed_item_takes_a_free_entry_of_its_line_or_else_an_identifier_outside_the_order() => Fresh.Run(() =>
    {
        Begin(new FurnishTaskData { action = Action.Add, furnitureToAdd = [new("lamp", "l1")] });
        var lamp = Piece("lamp");
        handler.orderData!.ReportObject(lamp, "lamp", isNew: true, slot: null);
        Assert.Equal("l1", IdentifierOf(lamp));

        var other = Piece("lamp");
        handler.orderData.ReportObject(other, "lamp", isNew: true, slot: null);
        // The one entry for a lamp is taken by l1, so the second lamp gets five letters or digits
        // followed by a number, which matches no entry.
        Assert.Matches("^[0-9a-zA-Z]{5}[0-9]+$", IdentifierOf(other));
    });

    [Fact]
    public void An_item_set_in_place_loses_its_identifier_and_counts_for_its_achievement() => Fresh.Run(() =>
    {
        var set = new FurnishTaskData { action = Action.SetItems, furnitureToRemove = [new("lamp", "m1")] };
        Begin(set);
        var mug = Piece("lamp", "m1");
        mug.Add<OverlayedObject>();

        handler.orderData!.ReportObject(mug, "lamp", isNew: false, slot: null);
        // Lets a frame's work finish, so that the removed overlay and identifier are really gone
        // when they are checked.
        Play.Frames();
        set.CalculateProgress();
        // The task counts m1 as done because no object carries that identifier any more, although
        // the mug itself still stands there.
        Assert.Equal((null, false, 1, 1), (IdentifierOf(mug), mug.Has<OverlayedObject>(), set.progress, Profile.achievements["set"].levelProgress));
    });

    [Fact]
    public void A_sold_shelf_hands_its_identifier_to_another_copy_and_counts_as_a_sale_with_what_stood_on_it() => Fresh.Run(() =>
    {
        var add = new FurnishTaskData { action = Action.Add, furnitureToAdd = [new("shelf", "sh01")] };
        Begin(add);
        var shelf = Piece("shelf", "sh01");
        Piece("lamp", parent: shelf);
        Piece("lamp", parent: shelf);
        // The copy begins with an identifier outside the order, in the form a surplus item gets,
        // so it is free to take over sh01.
        var copy = Piece("shelf", "abcde123");

        OrderHandler.AssignObjectIdentifierForAddActionFurnitureToBeRemoved(shelf);
        Assert.Equal(("sh01", null), (IdentifierOf(copy), IdentifierOf(shelf)));
        // One shelf and the two lamps on it make three sales.
        Assert.Equal(3, Profile.achievements["sell"].levelProgress);
        // The entry sh01 is still met, now by the copy, so the sale does not set the task back.
        add.CalculateProgress();
        Assert.Equal(1, add.progress);
    });

    [Fact]
    public void A_replacement_of_the_wrong_line_keeps_the_replace_task_open() => Fresh.Run(() =>
    {
        var replace = new FurnishTaskData { action = Action.Replace, furnitureToRemove = [new("lamp", "o1")], furnitureToAdd = [new("shelf", "n1")] };
        Begin(replace);
        var old = Piece("lamp", "o1");
        var wrong = Piece("lamp");
        OrderHandler.AssignObjectIdentifierForFurnitureReplace(old, wrong);
        // The wrong piece inherits o1, so to the task the old lamp is still there and still waits
        // to be replaced.
        Assert.Equal("o1", IdentifierOf(wrong));
        PrefabLookup.Destroy(old);

        var right = Piece("shelf");
        // Replaces the piece that now carries o1. This time the line matches the entry to be
        // added, so the new piece takes n1.
        OrderHandler.AssignObjectIdentifierForFurnitureReplace(wrong, right);
        PrefabLookup.Destroy(wrong);
        Play.Frames();
        replace.CalculateProgress();
        Assert.Equal(("n1", 1), (IdentifierOf(right), replace.progress));
    });

    [Fact]
    public void A_piece_set_down_beside_the_one_it_replaces_counts_once_the_old_one_is_sold() => Fresh.Run(() =>
    {
        var replace = new FurnishTaskData { action = Action.Replace, furnitureToRemove = [new("lamp", "o1")], furnitureToAdd = [new("shelf", "n1")] };
        Begin(replace);
        var old = Piece("lamp", "o1");
        Assert.True(handler.CanPerformFurnishTask(Action.Remove, old));

        var wrong = Piece("lamp");
        handler.orderData!.ReportObject(wrong, "lamp", isNew: true, slot: null);
        var successor = Piece("shelf");
        handler.orderData.ReportObject(successor, "shelf", isNew: true, slot: null);
        // Setting a piece down beside the old one passes nothing on: the lamp fits no entry to be
        // added and falls outside the order, while the shelf takes n1.
        Assert.Matches("^[0-9a-zA-Z]{5}[0-9]+$", IdentifierOf(wrong));
        Assert.Equal("n1", IdentifierOf(successor));

        replace.CalculateProgress();
        // A replacement needs both halves: n1 stands in the room, but o1 has not yet left it.
        Assert.Equal(0, replace.progress);
        PrefabLookup.Destroy(old);
        Play.Frames();
        replace.CalculateProgress();
        Assert.Equal(1, replace.progress);

        // The entry is taken: a second copy set down stands outside the order.
        var another = Piece("shelf");
        handler.orderData.ReportObject(another, "shelf", isNew: true, slot: null);
        Assert.NotEqual("n1", IdentifierOf(another));
    });
}
