/*
 * Tests task data directly, without playing the game: each test builds tasks by hand or through
 * OrderTaskData.Create and reads their weights, texts and progress. Where a task has to search the
 * house, a Site is made first, Thing puts identified furniture into it, and CalculateProgress is
 * called again after each change, because progress is a stored result. Catalogue supplies the
 * product lines that descriptions group by.
 */
using static FreshCoat.Game.Tests.Site;
using Action = FreshCoat.Game.FurnishTaskData.Action;
using Entry = FreshCoat.Game.FurnishTaskData.FurnitureIdentifier;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game.Tests;

/// <summary>The kinds of task: what they weigh, what they say, and how they find their progress in the house.</summary>
public class OrderTaskTests
{
    /// <summary>
    /// Needs a Site whose tile (1, 1) lies in a room, since the piece is hung under that room's
    /// objects. An empty identifier leaves the piece unidentified, like one that no task entry
    /// names.
    /// </summary>
    static SceneObject Thing(string identifier, string template = "thing")
    {
        var thing = Prop(PhysicsMasks.Furniture, new(1, 0.3f, 1), new(0.3f), Tile(1, 1).room!.GetObjectsRoot());
        PrefabLookup.AddPrefab(thing.Id, template);
        if (identifier.Length > 0)
            ObjectIdentifier.AssignIdentifierManually(thing, identifier);
        return thing;
    }

    /// <summary>Lamp A with a variant of its own, and a chair.</summary>
    static void Catalogue() => FurnitureDataStorage.instance = new()
    {
        furniture = new()
        {
            data =
            {
                ["lamp"] = new() { prefabName = "lamp" },
                ["lamp_red"] = new() { prefabName = "lamp_red", prefabParent = "lamp" },
                ["chair"] = new() { prefabName = "chair" },
            },
        },
    };

    [Fact]
    public void Every_kind_has_its_class_sort_key_and_weight_and_an_unknown_kind_is_a_plain_task() => Fresh.Run(() =>
    {
        // Both tables follow the order of the enum's values after the first, so a kind added to
        // the enum needs an entry at the same position in each.
        int[] sortKeys = [2, 6, 7, 9, 12, 4, 1, 0, 5, 10, 11, 8];
        int[] weights = [1, 4, 2, 8, 8, 4, 2, 3, 2, 16, 16, 2];
        foreach (var (kind, index) in Enum.GetValues<TaskType>().Skip(1).Select((kind, index) => (kind, index)))
        {
            var task = OrderTaskData.Create(kind);
            // Some weights multiply by the count, so a count of 1 shows the weight of a single
            // object.
            if (task is CounterTaskData counted)
                counted.count = 1;
            Assert.Equal((kind, sortKeys[index], weights[index]), (task.type, task.GetSortOrder(), task.GetProgressImpactMultiplier()));
            Assert.NotEqual(typeof(OrderTaskData), task.GetType());
        }

        // The value 0 and one past the last kind both fall back to the base class with type None,
        // instead of failing.
        foreach (var odd in (TaskType[])[0, (TaskType)13])
        {
            var plain = OrderTaskData.Create(odd);
            Assert.Equal((TaskType.None, "None", 1, 1), (plain.type, plain.GetDescription(true), plain.GetMaxProgress(), plain.GetProgressImpactMultiplier()));
        }

        var fuses = (CounterTaskData)OrderTaskData.Create(TaskType.ReplaceFuses);
        var vacuum = (CounterTaskData)OrderTaskData.Create(TaskType.Vacuum);
        (fuses.count, vacuum.count) = (2, 10);
        // Two fuses at 3 each make 6, and ten things to vacuum at 2 each make 20.
        Assert.Equal((6, 20), (fuses.GetProgressImpactMultiplier(), vacuum.GetProgressImpactMultiplier()));
    });

    [Fact]
    public void A_counted_task_names_its_room_only_when_asked_and_when_it_has_one() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        // The insects setting decides the wording of the vacuum task, which is why it is set
        // before the descriptions are read.
        GameManager.settings = new GameSettings { insectsToggle = GameSettings.InsectsChoice.Glass };
        var clean = (CounterTaskData)OrderTaskData.Create(TaskType.Clean);
        (clean.roomIndex, clean.roomName) = (2, "Kitchen");
        var vacuum = OrderTaskData.Create(TaskType.Vacuum);

        Assert.Equal(StringUtils.FormatUsingOpenSansFont("Kitchen") + " - Clean dirt", clean.GetDescription(true));
        Assert.Equal("Clean dirt", clean.GetDescription(false));
        // The room name is still Kitchen here, so it is the index 0 that drops the room from the
        // text.
        clean.roomIndex = 0;
        Assert.Equal("Clean dirt", clean.GetDescription(true));
        Assert.Equal("Broken glass to get rid of", vacuum.GetDescription(true));
    });

    [Fact]
    public void An_add_task_counts_placed_entries_and_names_the_first_line_still_open() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        Catalogue();
        Thing("a1", "lamp");
        // Of the four entries only a1 stands in the house; a2 is the variant of the lamp, and a3
        // and a4 are also missing.
        var add = new FurnishTaskData
        {
            action = Action.Add,
            furnitureToAdd = [new("lamp", "a1"), new("lamp_red", "a2"), new("chair", "a3"), new("lamp", "a4")],
        };
        add.CalculateProgress();

        Assert.Equal((1, 4, 24), (add.progress, add.GetMaxProgress(), add.GetProgressImpactMultiplier()));
        // The first open entry is a2. The lamp a4 is open too, but is not added to its count of 1.
        Assert.Equal((1, "lamp_red"), (add.GetFirstNotCompletedFurnitureObjectCount(), add.GetFirstNonCompleteFurnitureToAddPrefabName()));
        Assert.Equal("Buy: " + StringUtils.FormatUsingOpenSansFont("products/lamp#name"), add.GetShortDescription(false));
        // The full text groups by product line and includes what is done: a1, a2 and a4 make three
        // lamps, the variant under its parent's name.
        Assert.Equal("Buy: " + StringUtils.FormatUsingOpenSansFont("products/lamp#name (3), products/chair#name"), add.GetDescription(false));
        // A piece without an identifier still belongs to the task when its template matches an
        // open entry, here a2.
        Assert.True(add.ContainsObject(Thing("", "lamp_red"), excludeFinished: true));
    });

    [Fact]
    public void What_tasks_found_done_in_one_level_is_forgotten_when_it_ends() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        Catalogue();
        var add = new FurnishTaskData { action = Action.Add, furnitureToAdd = [new("chair", "a1")] };
        var doors = new BuyDoorsTaskData { doorsToBuy = [new(Vector3.Zero, true, "chair", "d1")] };
        Thing("a1", "chair");
        Thing("d1", "chair");
        add.CalculateProgress();
        doors.CalculateProgress();
        Assert.Equal("Buy: products/chair#name", add.GetProgressDescription());
        Assert.Equal("Buy:products/chair#name", doors.GetProgressDescription());

        // The chairs still stand and nothing is recounted, so the names can only vanish because
        // the tasks drop what they had stored.
        add.OnLevelEnded();
        doors.OnLevelEnded();
        Assert.Equal(("Buy", "Buy"), (add.GetProgressDescription(), doors.GetProgressDescription()));
    });

    [Fact]
    public void A_replace_counts_once_the_old_piece_is_gone_and_its_replacement_stands() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        // Each stage changes one thing: old piece standing, old piece gone, new piece standing.
        // The pieces carry the default template, neither chair nor lamp, so their identifiers
        // alone decide the progress.
        var replace = new FurnishTaskData { action = Action.Replace, furnitureToRemove = [new("chair", "r1")], furnitureToAdd = [new("lamp", "n1")] };
        var old = Thing("r1");
        replace.CalculateProgress();
        Assert.Equal(0, replace.progress);

        PrefabLookup.Destroy(old);
        Play.Frames();
        replace.CalculateProgress();
        Assert.Equal(0, replace.progress);

        Thing("n1");
        replace.CalculateProgress();
        Assert.Equal(1, replace.progress);
    });

    [Fact]
    public void Marking_another_build_walls_task_takes_the_ghosts_of_the_one_before() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 4, 2));
        var overlays = SceneObject.Create("Overlays").Add<FullScreenOverlayRenderer>();
        var outliner = new BuildingBlockOutlinePainter(null);
        var first = new BuildWallsTaskData { wallsToAdd = [new(new(2, 0, 1), false, false) { wallFrontIdentifier = "w1" }] };
        var second = new BuildWallsTaskData { wallsToAdd = [new(new(2, 0, 2), false, true) { wallFrontIdentifier = "w2" }] };
        BuildWallsTaskData[] tasks = [first, second];
        // Tells every task which one is current, in array order, as each has to show or remove its
        // own ghosts.
        void Update(OrderTaskData current) => Array.ForEach(tasks, task => task.ShowGhostsIfCurrent(current, outliner));

        Update(second);
        Assert.Equal([second.wallsToAdd[0].overlayedMesh!], overlays.shownMeshes);
        // Here the first task shows its ghosts before the second hears that it is no longer
        // current, so the second must take away only its own mesh and not clear the renderer.
        Update(first);
        Assert.Equal([first.wallsToAdd[0].overlayedMesh!], overlays.shownMeshes);
        // A current task of another kind matches neither, so both end without ghosts.
        Update(OrderTaskData.Create(TaskType.Clean));
        Assert.Empty(overlays.shownMeshes);
        Assert.True(outliner.isActive);
    });
}
