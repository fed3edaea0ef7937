using System.Reflection;
using FurnitureIdentifier = FreshCoat.Game.FurnishTaskData.FurnitureIdentifier;
using TaskType = FreshCoat.Game.OrderTaskData.Type;
using WallToBuild = FreshCoat.Game.BuildWallsTaskData.WallToBuild;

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

    static IEnumerable<string> OrderHouses => HouseFiles.Names.Where(SavePaths.IsOrderName);

    /// <summary>The plans of orders, in the order of their names.</summary>
    public static IEnumerable<HousePlan> Plans() => OrderHouses
        .Select(name => HousePlan.Read(HouseFiles.ReadPlan(name)))
        .Where(plan => plan.Order is not null);

    /// <summary>
    /// Puts the order houses' files in the cache on workers, which is what takes long when they are not there yet, and measures the
    /// orders against them. It touches no state of the game. Tells the share of the orders' houses done, on a worker, after each.
    /// The other houses follow on the same workers once the orders' are done, and are still being built when this is over: nothing
    /// in the first house needs them, and whatever asks for one meanwhile waits for it on its own.
    /// </summary>
    public static Task BuildHouses(Action<float> done) => Task.Run(() =>
    {
        var orders = Plans().Select(plan => plan.Name).ToHashSet();
        var steps = orders.Count + 1;
        var built = 0;
        // The houses of the loading screen's pictures are the first that the player may see after the orders'.
        var others = HouseFiles.Names.Where(name => !orders.Contains(name))
            .OrderBy(name => LoadingPictures.Rooms.Any(room => room.House == name) ? 0 : 1);
        var all = HouseFiles.PrepareAhead([.. orders, .. others], name =>
        {
            if (orders.Contains(name))
                done((float)Interlocked.Increment(ref built) / steps);
        });
        _ = all.ContinueWith(ReportFailure, TaskContinuationOptions.OnlyOnFaulted);
        Task.WhenAll(orders.Select(HouseFiles.WhenInHand)).GetAwaiter().GetResult();
        Read();

        // The copies that the other houses still use are left to the collector: this stops every thread, which is for before play.
        Workshop.LetGoOfDropped();
        done(1);
    });

    // A house that could not be built fails again, in the open, when it is asked for; until then the log tells why.
    static void ReportFailure(Task all) => Log.Exception(all.Exception!.GetBaseException());

    // Measuring makes the template of everything that the houses hold, which is most of a start's work: the result is kept. It is
    // measured in a copy of the game, so that the game being played holds only the templates of what it shows.
    internal static OrdersStorage Read() => KeptFiles.Get(
        "orders", string.Join("\n", OrderHouses.Select(HouseFiles.ReadPlan)), CatalogueJson.Read, () => Workshop.CallApart(Measuring, ""));

    static readonly MethodInfo Measuring = typeof(OrderCatalogue).GetMethod(nameof(MeasureHere), BindingFlags.NonPublic | BindingFlags.Static)!;

    static string MeasureHere(string _) => Workshop.MakeHere("the orders", () => CatalogueJson.Write(Measure()));

    /// <summary>The orders measured afresh: special and generic apart, each continuation with the order that it follows.</summary>
    public static OrdersStorage Measure()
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
        var (demolished, built, covers, added) = (0, 0, 0, 0);
        string NewItem() => Unclaimed(plan, TaskFaces.New(added++));
        foreach (var task in terms.Tasks)
        {
            order.tasks.AddRange(task.Kind switch
            {
                _ when countedKinds.TryGetValue(task.Kind, out var kind) => Counted(kind, task, rooms),
                "demolish" => [new DemolishTaskData { walls = [.. task.Walls.Select(_ => TaskFaces.Demolish(demolished++))] }],
                "build" => [new BuildWallsTaskData { wallsToAdd = [.. task.Walls.Select(metre => ToBuild(metre, built++))] }],
                "cover" => [Cover(task, covers++, house, rooms)],
                "mount" => [Mount(task, plan, rooms)],
                "replace" => [Replace(task, plan, rooms, NewItem)],
                "add" => [Add(task, plan, rooms, NewItem)],
                "doors" => [Doors(task, plan, NewItem)],
                _ => [Furnish(task, plan, rooms)],
            });
        }
        return order;
    }

    /// <summary>
    /// A product for each named slot, in the room that holds them all. What is mounted takes the slot's identifier behind a letter, so
    /// that it has the length of an order's new items.
    /// </summary>
    static FurnishTaskData Mount(TaskPlan task, HousePlan plan, HouseRooms rooms)
    {
        if (Bundles.Templates.Load<SceneObject>(task.Product) is null)
            throw new InvalidDataException($"{plan.Name} mounts \"{task.Product}\", which is no product.");
        var slots = task.Identifiers.Select(identifier =>
            plan.Objects.Find(placement => placement.Identifier == identifier) is { Product: { } product } && OrderIdentifier.Parse(identifier).kind == OrderIdentifier.Kind.Open
                && Bundles.Templates.Load<SceneObject>(product)?.Tag == ObjectTags.RADIATOR_PLACEMENT
                ? new FurnitureIdentifier(product, identifier)
                : throw new InvalidDataException($"No slot of {plan.Name} is called \"{identifier}\"; a slot's identifier has three characters."));
        var mount = new FurnishTaskData
        {
            action = FurnishTaskData.Action.Mount,
            mountingSlots = [.. slots],
            furnitureToAdd = [.. task.Identifiers.Select(identifier => new FurnitureIdentifier(task.Product, "m" + identifier))],
        };
        if (task.Identifiers.Select(rooms.NumberHolding).Distinct().ToList() is [var room])
            (mount.roomIndex, mount.roomName) = (room, rooms.NameOf(room));
        return mount;
    }

    /// <summary>Each named item with the product that is to take its place, in the room that holds them all.</summary>
    static FurnishTaskData Replace(TaskPlan task, HousePlan plan, HouseRooms rooms, Func<string> newItem)
    {
        var replace = new FurnishTaskData
        {
            action = FurnishTaskData.Action.Replace,
            furnitureToRemove = [.. Items(task, plan)],
            furnitureToAdd = [.. task.Products.Select(product => new FurnitureIdentifier(Product(plan, product), newItem()))],
        };
        InRoomHolding(replace, task, rooms);
        return replace;
    }

    /// <summary>Products to buy and place in the room of the plan's letter, which is the only room where they count.</summary>
    static FurnishTaskData Add(TaskPlan task, HousePlan plan, HouseRooms rooms, Func<string> newItem)
    {
        var room = rooms.NumberOf(task.Room!.Value);
        return new FurnishTaskData
        {
            action = FurnishTaskData.Action.Add,
            furnitureToAdd = [.. task.Products.Select(product => new FurnitureIdentifier(Product(plan, product), newItem()))],
            roomIndex = room,
            roomName = rooms.NameOf(room),
        };
    }

    /// <summary>A door for each doorway, where the door placer puts one: the metre's insertion point, along its axis.</summary>
    static BuyDoorsTaskData Doors(TaskPlan task, HousePlan plan, Func<string> newItem) => new()
    {
        doorsToBuy = [.. task.Walls.Select(metre => new BuyDoorsTaskData.DoorToBuy(metre.Span.InsertionPoint, metre.AlongX, Product(plan, task.Product), newItem()))],
    };

    static string Product(HousePlan plan, string product) => Bundles.Templates.Load<SceneObject>(product) is not null
        ? product
        : throw new InvalidDataException($"{plan.Name} asks for \"{product}\", which is no product.");

    // A new thing's identifier must not already stand for something of the house.
    static string Unclaimed(HousePlan plan, string identifier) => plan.Objects.Exists(placement => placement.Identifier == identifier)
        ? throw new InvalidDataException($"{plan.Name} gives \"{identifier}\" to an object, and an order's new thing is called so.")
        : identifier;

    /// <summary>A segment at the brick trowel's own insertion point, its faces named for the order.</summary>
    static WallToBuild ToBuild(WallMetre metre, int segment) => new(metre.Span.InsertionPoint, metre.AlongX, metre.Top)
    {
        wallFrontIdentifier = TaskFaces.Build(segment, 'f'),
        wallBackIdentifier = TaskFaces.Build(segment, 'b'),
        wallLeftIdentifier = TaskFaces.Build(segment, 'l'),
        wallRightIdentifier = TaskFaces.Build(segment, 'r'),
        wallDownIdentifier = metre.Top ? TaskFaces.Build(segment, 'd') : "",
    };

    /// <summary>The faces that the house file names for the task, and their surface, which the shopping list is worked out from.</summary>
    static CoverWallsTaskData Cover(TaskPlan task, int index, HouseData house, HouseRooms rooms)
    {
        var prefix = TaskFaces.CoverPrefix(index);
        var faces = FacesOf(house).Where(face => face.Identifier.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        var room = rooms.NumberOf(task.Room!.Value);
        return new CoverWallsTaskData
        {
            action = Bundles.Templates.Load<SceneObject>(task.Product)?.Tag == ObjectTags.PAINT_BUCKET
                ? CoverWallsTaskData.Action.Paint
                : CoverWallsTaskData.Action.Tile,
            prefabName = task.Product,
            walls = [.. faces.Select(face => face.Identifier)],
            totalField = faces.Sum(face => face.Field),
            roomIndex = room,
            roomName = rooms.NameOf(room),
        };
    }

    /// <summary>Every named block of the file with its surface, parts of a block measured on the template's own parts.</summary>
    static IEnumerable<(string Identifier, float Field)> FacesOf(HouseData house)
    {
        IEnumerable<HouseAreaData> areas = [.. house.roomsData, .. house.outdoorData is { } outdoors ? [outdoors] : Array.Empty<HouseAreaData>()];
        foreach (var record in areas.SelectMany(area => area.buildingBlocksData))
        {
            var template = Bundles.Templates.Load<SceneObject>(house.prefabLookupData[record.prefabIndex]);
            if (template is null)
                continue;
            if (Named(record, template.Get<BuildingBlock>()) is { } face)
                yield return face;
            foreach (var (child, childRecord) in template.Children.Zip(record.childBlocksData ?? []))
            {
                if (Named(childRecord, child.Get<BuildingBlock>()) is { } part)
                    yield return part;
            }
        }

        static (string, float)? Named(BuildingBlockData record, BuildingBlock? block) =>
            record.transformData.identifier is { Length: > 0 } identifier && block is not null
                ? (identifier, BuildingBlock.FieldOfBox(SizeOf(block.surfaceCollider) * record.transformData.localScale.ToVector3()))
                : null;

        // A template stands in no world, so its box is measured from the collider's own shape.
        static Vector3 SizeOf(Collider collider) => collider is BoxCollider box
            ? Vector3.Abs(Vector3.Transform(box.Size * box.Owner.LocalScale, box.Owner.LocalRotation))
            : collider.Bounds.Size;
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
        var furnish = new FurnishTaskData
        {
            action = task.Kind == "set" ? FurnishTaskData.Action.SetItems : FurnishTaskData.Action.Remove,
            furnitureToRemove = [.. Items(task, plan)],
        };
        InRoomHolding(furnish, task, rooms);
        return furnish;
    }

    static IEnumerable<FurnitureIdentifier> Items(TaskPlan task, HousePlan plan) => task.Identifiers.Select(identifier =>
        plan.Objects.Find(placement => placement.Identifier == identifier) is { Product: { } product }
            ? new FurnitureIdentifier(product, identifier)
            : throw new InvalidDataException($"No object of {plan.Name} is called \"{identifier}\"."));

    static void InRoomHolding(FurnishTaskData furnish, TaskPlan task, HouseRooms rooms)
    {
        var held = task.Identifiers.Select(rooms.NumberHolding).Distinct().ToList();
        if (held is [var room])
            (furnish.roomIndex, furnish.roomName) = (room, rooms.NameOf(room));
    }
}
