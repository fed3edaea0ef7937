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
        Assert.False(GameManager.orderHandler.CanPerformTask(TaskType.Clean, null));
        Assert.True(GameManager.orderHandler.CanPerformTask(TaskType.TakeOutTrash, null));

        var trash = House.instance!.objectsForTaskCounters.First(thing => thing.Layer == PhysicsMasks.Garbage);
        var task = order.GetTaskOfTypeAndRoom(TaskType.TakeOutTrash, OrdersStorage.FindRoomIndex(trash))!;
        PrefabLookup.Destroy(trash);
        Play.Frames();
        order.CalculateTasksProgressFromCurrentScenes();
        Assert.Equal(1, task.progress);
    });
}
