/*
 * Checks when an object is highlighted for a task, and how highlight components are given to and
 * taken from the targets of tools. The first tests build a small site with Begin, place objects
 * through Thing and question IsHighlightedFor directly with tasks made by hand or by InRoom. The
 * last test plays the real game instead and watches the overlay renderer while the player's aim
 * changes. Tool levels and settings are shared state that the tests change in place, so each runs
 * within its own Fresh.Run.
 */
using static FreshCoat.Game.Tests.Saves;
using static FreshCoat.Game.Tests.Site;
using Action = FreshCoat.Game.FurnishTaskData.Action;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game.Tests;

/// <summary>What is highlighted for the task in focus: what the task names, and what a tool at its top levels works on.</summary>
public class OverlayedObjectTests
{
    /// <summary>
    /// Needs a Site first, because the default parent is the objects root of the room on tile (0,
    /// 0). The prefab name "thing" is registered for the object's id, as furniture entries in a
    /// task give a prefab name together with an identifier.
    /// </summary>
    static SceneObject Thing(int layer, string identifier = "", SceneObject? parent = null, string tag = SceneObject.Untagged)
    {
        var thing = Prop(layer, new(0.5f, 0.3f, 0.5f), new(0.2f), parent ?? Tile(0, 0).room!.GetObjectsRoot());
        thing.Tag = tag;
        PrefabLookup.AddPrefab(thing.Id, "thing");
        if (identifier.Length > 0)
            ObjectIdentifier.AssignIdentifierManually(thing, identifier);
        return thing;
    }

    static OrderTaskData InRoom(TaskType type, int room)
    {
        var task = OrderTaskData.Create(type);
        task.roomIndex = room;
        return task;
    }

    static void Begin()
    {
        Saves.Begin();
        _ = new Site(new Rect(0, 0, 2, 2));
    }

    [Fact]
    public void A_named_object_is_highlighted_while_its_task_is_in_focus_and_the_order_is_not_finished() => Fresh.Run(() =>
    {
        Begin();
        var mug = Thing(PhysicsMasks.Furniture, "m1");
        var set = new FurnishTaskData { action = Action.SetItems, furnitureToRemove = [new("thing", "m1")] };
        var add = new FurnishTaskData { action = Action.Add, furnitureToAdd = [new("thing", "m1")] };
        var walls = new BuildWallsTaskData();

        Assert.True(OverlayedObject.IsHighlightedFor(mug, set, isOrderFinished: false));
        // The Add task does contain the mug, which shows that its dark result below comes from the
        // kind of action and not from a failed match.
        Assert.True(add.ContainsObject(mug, excludeFinished: true));
        (OrderTaskData? Task, bool Finished)[] dark = [(set, true), (add, false), (walls, false), (null, false), (InRoom(TaskType.TakeOutTrash, 1), false)];
        // In turn: a finished order, an action that only adds, a task that names no objects, no
        // task at all, and a tool task that does not concern the mug.
        foreach (var (task, finished) in dark)
            Assert.False(OverlayedObject.IsHighlightedFor(mug, task, finished), task?.GetType().Name);
    });

    [Fact]
    public void A_tool_at_its_top_level_shows_its_targets_in_the_task_room_while_the_setting_allows() => Fresh.Run(() =>
    {
        Begin();
        var trash = Thing(PhysicsMasks.Garbage);
        var dirt = Thing(PhysicsMasks.Dirt);
        var group = Thing(PhysicsMasks.Garbage, tag: "Vacuumable");
        group.Add<VacuumableObjectsGroup>();
        var piece = Thing(PhysicsMasks.Garbage, parent: group);
        var takeOut = InRoom(TaskType.TakeOutTrash, 1);

        // The same call succeeds once the level is raised, so the tool's level alone decides here.
        Assert.False(OverlayedObject.IsHighlightedFor(trash, takeOut, isOrderFinished: false));
        Profile.tools[Tool.HANDS].level = 5;
        Profile.tools[Tool.MOP].level = 5;
        // A finished order does not darken a tool's targets, unlike the named mug in the test
        // above.
        Assert.True(OverlayedObject.IsHighlightedFor(trash, takeOut, isOrderFinished: true));
        Assert.True(OverlayedObject.IsHighlightedFor(dirt, InRoom(TaskType.Clean, 1), isOrderFinished: false));
        (SceneObject Thing, OrderTaskData Task)[] dark =
            [(trash, InRoom(TaskType.TakeOutTrash, 2)), (trash, InRoom(TaskType.Clean, 1)), (piece, takeOut), (group, takeOut), (dirt, takeOut)];
        // The rows fail for different reasons: the trash lies in another room, the task is for
        // another tool, the piece belongs to a vacuumable group, the object is that group itself,
        // and dirt is no target of a trash task.
        foreach (var (thing, task) in dark)
            Assert.False(OverlayedObject.IsHighlightedFor(thing, task, isOrderFinished: false), $"{thing.Layer} {task.type}");

        GameManager.settings.toolOverlaysEnabled = false;
        Assert.False(OverlayedObject.IsHighlightedFor(trash, takeOut, isOrderFinished: false));
    });

    [Fact]
    public void Behind_an_outdoor_area_task_room_one_is_the_garden_and_the_first_room_is_two() => Fresh.Run(() =>
    {
        Begin();
        House.instance!.CreateOutdoors();
        Profile.tools[Tool.MOP].level = 5;
        var inside = Thing(PhysicsMasks.Dirt);
        var outside = Thing(PhysicsMasks.Dirt, parent: House.instance.outdoorsObjects);

        // Only the room number differs between the two checks: 1 picks the outdoor dirt and 2 the
        // indoor dirt.
        Assert.Equal((false, true), (OverlayedObject.IsHighlightedFor(inside, InRoom(TaskType.Clean, 1), false), OverlayedObject.IsHighlightedFor(outside, InRoom(TaskType.Clean, 1), false)));
        Assert.Equal((true, false), (OverlayedObject.IsHighlightedFor(inside, InRoom(TaskType.Clean, 2), false), OverlayedObject.IsHighlightedFor(outside, InRoom(TaskType.Clean, 2), false)));
    });

    [Fact]
    public void Tool_highlights_are_given_once_and_taken_again_while_named_objects_keep_theirs() => Fresh.Run(() =>
    {
        Begin();
        var (trash, dirt, mug) = (Thing(PhysicsMasks.Garbage), Thing(PhysicsMasks.Dirt), Thing(PhysicsMasks.Furniture, "m1"));
        // This overlay is added by hand and belongs to no tool, so RemoveToolOverlayObjects has to
        // leave it alone.
        mug.Add<OverlayedObject>();
        GameManager.settings.toolOverlaysEnabled = false;
        Profile.tools[Tool.HANDS].level = 5;
        OverlayedObject.AssignToolOverlayedObjects(null);
        Assert.False(trash.Has<OverlayedObject>());

        GameManager.settings.toolOverlaysEnabled = true;
        OverlayedObject.AssignToolOverlayedObjects(Tool.HANDS);
        OverlayedObject.AssignToolOverlayedObjects(null);
        // The trash was covered by both calls, with HANDS and with null, yet carries one
        // component. The dirt has none, as only HANDS was raised.
        Assert.Equal((1, false), (trash.GetAll<OverlayedObject>().Count, dirt.Has<OverlayedObject>()));

        OverlayedObject.RemoveToolOverlayObjects();
        Play.Frames(1);
        Assert.Equal((false, true), (trash.Has<OverlayedObject>(), mug.Has<OverlayedObject>()));
    });

    // The first order's mug lies in view while the trash is in focus, and a player may set it before its own task comes up.
    [Fact]
    public void A_thing_aimed_at_glows_while_the_button_names_its_task_though_another_task_is_in_focus() => Fresh.Run(() =>
    {
        Verbs.StartAndSettle();
        Verbs.PassTheFirstLessons();
        var panel = TasksPanel.instance!;
        var (mug, trash) = (ObjectIdentifier.GetObject("m1")!, Stage.FindAll<Furniture>().First(piece => piece.prefabName == "trash_pizza_box").Owner);
        // Glowing takes both an active overlay component and its presence in the renderer's list;
        // either alone would not count.
        bool Glows() => mug.Get<OverlayedObject>() is { isActive: true } overlay && FullScreenOverlayRenderer.instance!.highlightedObjects.Contains(overlay);
        Assert.Equal(OrderTaskData.Type.TakeOutTrash, panel.GetActiveTaskData()?.type);
        Assert.False(Glows());

        Verbs.LookAt(mug);
        Verbs.WaitUntil(() => panel.GetTaskDataShownOnButton() is FurnishTaskData, 2, "the button to name the things to set");
        Verbs.WaitUntil(Glows, 2, "the mug to glow");
        // The task in focus has not changed, so the glow follows from the task shown on the
        // button.
        Assert.Equal(OrderTaskData.Type.TakeOutTrash, panel.GetActiveTaskData()?.type);

        Verbs.LookAt(trash);
        Verbs.WaitUntil(() => !Glows(), 2, "the mug to go dark with the trash aimed at");
    });
}
