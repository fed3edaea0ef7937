/*
 * Starts the real game inside Fresh.Run and drives it as a player would, through the static verbs
 * for clicks, held keys and waits. One test reads the order that GameManager holds once the house
 * has settled, removes a piece of garbage and has the order recount its tasks from the scene. The
 * other walks the first tutorial from state to state, each lesson having to end before the next
 * can be checked.
 */
using static FreshCoat.Journeys.Verbs;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game.Tests;

/// <summary>The first order in the running game: the order of the loaded house is the current one, and its tasks count the house.</summary>
public class OrderPlayTests
{
    [Fact]
    public void A_new_player_starts_in_the_first_order_with_nothing_done_and_each_piece_of_trash_thrown_away_counts() => Fresh.Run(() =>
    {
        StartAndSettle();
        Assert.True(IsInHouse);
        var order = GameManager.orderHandler.orderData!;
        Assert.Equal(PlayerProfile.FIRST_TUTORIAL, order.fileName);

        Assert.False(GameManager.orderHandler.IsCurrentOrderCompleted());
        Assert.All(order.tasks, task => Assert.Equal(0, task.progress));
        // The order has tasks for trash but accepts none for dirt, so the answer depends on the
        // kind of task asked about.
        Assert.False(GameManager.orderHandler.CanPerformTask(TaskType.Clean, null));
        Assert.True(GameManager.orderHandler.CanPerformTask(TaskType.TakeOutTrash, null));

        var trash = House.instance!.objectsForTaskCounters.First(thing => thing.Layer == PhysicsMasks.Garbage);
        // The task is looked up while the trash still stands, because its room index is worked out
        // from the object itself.
        var task = order.GetTaskOfTypeAndRoom(TaskType.TakeOutTrash, OrdersStorage.FindRoomIndex(trash))!;
        PrefabLookup.Destroy(trash);
        Play.Frames();
        order.CalculateTasksProgressFromCurrentScenes();
        Assert.Equal(1, task.progress);
    });

    [Fact]
    public void The_first_tutorial_welcomes_the_player_and_waits_for_a_second_of_looking_and_of_walking() => Fresh.Run(() =>
    {
        StartAndSettle();
        var controller = Stage.Find<Tutorial_o000a.TutorialController>()!;
        ExpectText("Welcome to Fresh Coat");
        Assert.False(PlayerHead.instance!.controller.canControl);
        Assert.False(controller.messageWindow.skipTutorialButton!.Owner.Active);

        Click("Continue");
        WaitUntil(() => controller.stateManager.currentState is Tutorial_o000a.TutorialState2);
        ExpectText("Look around with the arrow keys");
        // Neither turn lasts the needed second, but 0.6 and 0.6 add up to 1.2, so the lesson ends
        // only if looking time is summed over both directions.
        Hold(Key.Right, 0.6f);
        Hold(Key.Left, 0.6f);
        WaitUntil(() => controller.stateManager.currentState is Tutorial_o000a.TutorialState3);
        ExpectText("Walk with W, A, S and D");
        Hold(Key.W, 1.2f);

        WaitUntil(() => controller.stateManager.currentState is Tutorial_o000a.TutorialState4);
        ExpectText("task list");
        Click("Continue");
        WaitUntil(() => controller.stateManager.currentState is Tutorial_o000a.TutorialState5);
        Assert.True(PlayerHead.instance.controller.canControl);
        Assert.False(HouseScreen.instance!.shopEnabled || HouseScreen.instance.toolsEnabled);
    });
}
