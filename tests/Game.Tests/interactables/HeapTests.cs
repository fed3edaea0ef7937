using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class HeapTests
{
    const string House = "h101";

    static void Visit(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && global::FreshCoat.Game.House.instance!.houseName == house && PlayerHead.instance is not null);
        Linger(0.5f);
    }

    static VacuumableObjectsGroup TheHeap() => Assert.Single(Stage.FindAll<VacuumableObjectsGroup>(), group => !group.Owner.IsDoomed);

    // The other kind takes the heap's place, with what is left of it, its identifier and its place in the task counts.
    [Fact]
    public void Switching_the_setting_swaps_the_heap_for_its_twin_in_place() => Fresh.Run(() =>
    {
        StartAndSettle();
        GameManager.settings.insectsToggle = GameSettings.InsectsChoice.Insects;
        Visit(House);
        var old = TheHeap();
        Assert.Equal("bugs_spawner_01", PrefabLookup.instance!.FindPrefabName(old.Owner));
        ObjectIdentifier.AssignIdentifierManually(old.Owner, "v1");
        (old.count, old.radius) = (12, 0.6f);
        var (place, turn) = (old.Owner.LocalPosition, old.Owner.LocalRotation);

        GameManager.settings.insectsToggle = GameSettings.InsectsChoice.Glass;
        GameManager.settings.ApplyGameSettings();
        Linger(0.2f);
        var glass = TheHeap();
        Assert.Equal("glass_spawner_01", PrefabLookup.instance.FindPrefabName(glass.Owner));
        Assert.Equal((place, turn, 12, 0.6f), (glass.Owner.LocalPosition, glass.Owner.LocalRotation, glass.count, glass.radius));
        Assert.Equal(12, glass.Owner.Children.Count);
        Assert.Equal("v1", ObjectIdentifier.Of(glass.Owner)?.identifier);
        Assert.Equal((12f, 0.6f), (GameObjectData.Of(glass.Owner).floatParam1, GameObjectData.Of(glass.Owner).floatParam2));
        var counted = global::FreshCoat.Game.House.instance!.objectsForTaskCounters;
        Assert.Contains(glass.Owner, counted);
        Assert.DoesNotContain(old.Owner, counted);
        Assert.Equal([glass], VacuumableObjectsGroup.list);
    });

    // What is left of a heap is what the house keeps, however many times it is loaded and saved again.
    [Fact]
    public void A_heap_keeps_what_is_left_of_it_through_saves() => Fresh.Run(() =>
    {
        StartAndSettle();
        GameManager.settings.insectsToggle = GameSettings.InsectsChoice.Insects;
        GameManager.playerData.profile.ownedHouses.TryAdd(House, new PlayerProfile.HouseData(60000, 100, 8, PlayerProfile.Rebuilding.Allowed));
        Visit(House);
        var heap = TheHeap();
        heap.count = 12;
        GameObjectData.UpdateCustomFloatParameters(heap.Owner, heap.count, heap.radius);
        for (var round = 0; round < 2; round++)
        {
            Assert.True(RunQueued(new SaveHouseOperation()).isSuccessful);
            Visit(Verbs.Office);
            Visit(House);
            Assert.Equal(12, TheHeap().count);
            Assert.Equal(12, TheHeap().Owner.Children.Count);
        }
    });

    // The first house with a heap asks, once a run, and a house loaded after the answer loads the kind chosen.
    [Fact]
    public void The_question_comes_once_and_the_answer_is_kept() => Fresh.Run(() =>
    {
        StartAndSettle();
        Assert.Equal(GameSettings.InsectsChoice.NotAsked, GameManager.settings.insectsToggle);
        Visit(House);
        var window = WindowManager.instance!.selectionWindow;
        WaitUntil(() => window.isVisible, 2);
        ExpectText("Would you like to use vacuum to vacuum insects or glass pieces?");
        Click("Broken glass");
        WaitUntil(() => PrefabLookup.instance!.FindPrefabName(TheHeap().Owner) == "glass_spawner_01", 2);
        Assert.Equal(GameSettings.InsectsChoice.Glass, GameManager.settings.insectsToggle);

        Visit(Verbs.Office);
        Visit(House);
        Linger(1);
        Assert.False(window.isVisible);
        Assert.Equal("glass_spawner_01", PrefabLookup.instance!.FindPrefabName(TheHeap().Owner));
    });

    // Hung high, a heap that lies only on floors scatters from just above the floor, within its reach; with nothing to place, nothing.
    [Theory]
    [InlineData(8, 8)]
    [InlineData(0, 0)]
    public void A_heap_hung_high_still_lands_its_pieces_on_the_floor_round_it(int count, int placed) => Fresh.Run(() =>
    {
        EnterHouse();
        var room = Stage.FindAll<RoomBounding>().First(bounding => bounding.Owner.IsActiveInScene);
        var heap = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>("glass_spawner_01")!, room.GetObjectsRoot());
        heap.Position = new(6.5f, 2, 2.4f);
        var group = heap.Require<VacuumableObjectsGroup>();
        (group.count, group.radius) = (count, 1);
        Linger(0.2f);

        Assert.Equal(placed, heap.Children.Count);
        Assert.All(heap.Children, piece =>
        {
            Assert.Equal(0, piece.Position.Y, 0.02f);
            Assert.InRange(Vector2.Distance(new(piece.Position.X, piece.Position.Z), new(6.5f, 2.4f)), 0, 1);
        });
    });

    // Dismissed, the sign swells to a third over its size and shrinks to nothing; shown again, it bounces back to its size.
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(2 / 3f, false, 4 / 3f)]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 1)]
    public void A_dismissed_sign_swells_and_shrinks_away(float fade, bool shownAgain, float size) =>
        Assert.Equal(size, Billboard.SizeWhileHiding(fade, shownAgain), 0.001f);

    // An upright sign turns about the vertical only, so that it faces the camera from wherever the player stands, and never tilts.
    [Fact]
    public void An_upright_sign_turns_to_the_camera_about_the_vertical_only() => Fresh.Run(() =>
    {
        StartAndSettle();
        Visit(House);
        var eye = MainCamera.instance!.mainCamera.Owner;
        var sign = new SceneObject("upright sign").Instantiate();
        sign.Add<YAxisBillboard>();
        foreach (var offset in new[] { new Vector3(2, -1, 0), new Vector3(-1, 1.5f, -3) })
        {
            sign.Position = eye.Position + offset;
            Play.Frames(2);
            var towards = Vector3.Normalize(new Vector3(-offset.X, 0, -offset.Z));
            Assert.Equal(1, Vector3.Dot(sign.Forward, towards), 0.01f);
            Assert.Equal(0, sign.Forward.Y, 0.001f);
        }
    });
}
