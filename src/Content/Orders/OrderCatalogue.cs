using FurnitureIdentifier = FreshCoat.Game.FurnishTaskData.FurnitureIdentifier;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Content;

/// <summary>
/// The orders, one for each plan of an order's house that writes one. A task's room comes from the room that the plan's letter
/// became, and a counted task's count from the task objects of the built house file, so neither can disagree with the house.
/// </summary>
public sealed class OrderCatalogue : IContentSource
{
    static readonly Dictionary<string, TaskType> countedKinds = new()
    {
        ["trash"] = TaskType.TakeOutTrash,
        ["windows"] = TaskType.CleanWindows,
        ["dirt"] = TaskType.Clean,
        ["cracks"] = TaskType.PlasterWalls,
        ["insects"] = TaskType.Vacuum,
        ["fuses"] = TaskType.ReplaceFuses,
        ["plants"] = TaskType.WaterPlants,
    };

    public void Publish() => Bundles.Data.Add(nameof(OrdersStorage), Read);

    /// <summary>The plans of orders, in the order of their names.</summary>
    public static IEnumerable<HousePlan> Plans() => HouseFiles.Names
        .Where(name => name.StartsWith('o'))
        .Select(name => HousePlan.Read(HouseFiles.ReadPlan(name)))
        .Where(plan => plan.Order is not null);

    /// <summary>Special and generic orders apart, each continuation with the order that it follows.</summary>
    static OrdersStorage Read()
    {
        var plans = Plans().ToList();
        var defined = plans.ToDictionary(plan => plan.Name, plan => Define(plan, HouseJson.Read(HouseFiles.Get(plan.Name))));
        foreach (var plan in plans.Where(plan => plan.Order!.After.Length > 0))
        {
            var parent = defined.GetValueOrDefault(plan.Order!.After)
                ?? throw new InvalidDataException($"{plan.Name} continues \"{plan.Order.After}\", which is no order.");
            parent.continuations.Add(defined[plan.Name]);
        }

        var listed = plans.Where(plan => plan.Order!.After.Length == 0).ToList();
        return new()
        {
            orders = [.. listed.Where(plan => !plan.Order!.IsGeneric).Select(plan => defined[plan.Name])],
            genericOrders = [.. listed.Where(plan => plan.Order!.IsGeneric).Select(plan => defined[plan.Name])],
        };
    }

    /// <summary>The order of a plan, measured against the file that the plan built.</summary>
    public static OrderData Define(HousePlan plan, HouseData house)
    {
        var terms = plan.Order!;
        var order = new OrderData
        {
            fileName = plan.Name,
            characterIndex = terms.Client,
            rewardMoney = terms.Money,
            rewardCoins = terms.Coins,
            additionalRewardMoney = terms.BonusMoney,
            additionalRewardCoins = terms.BonusCoins,
            timeLimit = terms.TimeLimit,
            eventName = terms.Event,
            backyardSceneName = plan.Backyard,
            markedAsNew = terms.IsNew,
            availableInGame = !terms.IsTutorial,
        };

        var rooms = new HouseRooms(plan, house);
        foreach (var task in terms.Tasks)
            order.tasks.AddRange(countedKinds.TryGetValue(task.Kind, out var kind) ? Counted(kind, task, rooms) : [Furnish(task, plan, rooms)]);
        return order;
    }

    /// <summary>A task for the room that the plan names, or one for each room that has something to do, in the order of rooms.</summary>
    static IEnumerable<OrderTaskData> Counted(TaskType kind, TaskPlan task, HouseRooms rooms)
    {
        var wanted = task.Room is { } letter ? rooms.NumberOf(letter) : (int?)null;
        foreach (var (room, count) in rooms.Count(kind))
        {
            if (wanted is null || wanted == room)
            {
                var counted = (CounterTaskData)OrderTaskData.Create(kind);
                (counted.count, counted.roomIndex, counted.roomName) = (count, room, rooms.NameOf(room));
                yield return counted;
            }
        }
    }

    /// <summary>The named items, in the room that holds them all, or in the whole house when they are spread over several.</summary>
    static FurnishTaskData Furnish(TaskPlan task, HousePlan plan, HouseRooms rooms)
    {
        var entries = task.Identifiers.Select(identifier =>
            plan.Objects.Find(placement => placement.Identifier == identifier) is { Product: { } product }
                ? new FurnitureIdentifier(product, identifier)
                : throw new InvalidDataException($"No object of {plan.Name} is called \"{identifier}\"."));
        var furnish = new FurnishTaskData
        {
            action = task.Kind == "set" ? FurnishTaskData.Action.SetItems : FurnishTaskData.Action.Remove,
            furnitureToRemove = [.. entries],
        };
        var held = task.Identifiers.Select(rooms.NumberHolding).Distinct().ToList();
        if (held is [var room])
            (furnish.roomIndex, furnish.roomName) = (room, rooms.NameOf(room));
        return furnish;
    }
}
