/*
 * Checks how the player's head looks after its tools: which ones a house gives, which one is
 * shown, how a skin replaces one, and how presses reach the held one; the last tests cover rooms
 * and the place for bought goods. All but the stick test run inside Fresh.Run and call Enter
 * before they touch Head. Events are delivered some frames after they are published, so each test
 * sets up its Heard list first, acts, plays frames and only then reads the list.
 */
using static FreshCoat.Game.Tests.Office;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class PlayerHeadTests
{
    /// <summary>
    /// Goes from the tool to its base skin's id and from there to the skin, so the tests can ask
    /// for a valid replacement without naming skin numbers.
    /// </summary>
    static ToolSkinData BaseSkin(string toolId) =>
        GameManager.toolHandler.availableSkinsById[GameManager.toolHandler.availableTools[toolId].baseSkinId];

    [Fact]
    public void Every_tool_is_made_and_only_the_held_one_shows_where_building_is_allowed() => Fresh.Run(() =>
    {
        Enter();
        Assert.Equal(10, Head.tools.Count);
        Assert.Equal(Tool.HANDS, Head.selectedToolId);
        // Compares both ways: the hands must be active and each other tool inactive, so a second
        // visible tool fails as surely as a hidden pair of hands.
        Assert.All(Head.tools, tool => Assert.Equal(tool.Key == Tool.HANDS, tool.Value.Owner.IsActiveInScene));
        Assert.IsType<ToolHands>(Head.selectedTool);
        Assert.Same(Head.tools[Tool.WALL_BUILDER], Head.GetTool<ToolWallBuilder>());

        // This version is the least that the built-in configuration asks for, so nobody is sent to the store.
        var cloud = GameManager.cloudHandler;
        Assert.Equal((1.0, 0.0), (cloud.GetConfigValueDouble("requiredMinVersion"), cloud.GetConfigValueDouble("colour")));
        Assert.False(WindowManager.instance!.messageWindow.isVisible);
    });

    [Fact]
    public void A_house_that_may_not_be_rebuilt_has_no_hammer_and_switching_to_one_changes_nothing() => Fresh.Run(() =>
    {
        Enter(profile => profile.ownedHouses[NAME] = new PlayerProfile.HouseData(1000, 40, 5, canBuildAndDemolish: PlayerProfile.Rebuilding.Forbidden));
        Assert.False(Head.tools.ContainsKey(Tool.HAMMER_OF_DESTRUCTION));
        Assert.Null(Head.GetTool<ToolWallBuilder>());

        // Listening starts before the refused switches. The list checked further down must hold
        // the vacuum cleaner alone, which also proves that the three refusals published nothing.
        var selections = Heard<SelectToolEvent>();
        var hands = Head.selectedTool!;
        foreach (var missing in (string[])[Tool.HAMMER_OF_DESTRUCTION, Tool.WALL_BUILDER, "t99"])
            Head.SetActiveTool(missing);
        Assert.Equal(Tool.HANDS, Head.selectedToolId);
        Assert.Same(hands, Head.selectedTool);
        Assert.True(hands.Owner.IsActiveInScene);

        // Stepping through the tools passes over the ones this house lacks.
        Head.SetActiveTool(Tool.VACUUM_CLEANER);
        Play.Until(() => selections.Count > 0);
        Assert.Equal([Tool.VACUUM_CLEANER], selections.Select(selection => selection.toolId));
        Head.SwitchActiveTool(1);
        Assert.Equal(Tool.SPRAY_BOTTLE, Head.selectedToolId);
        Head.SwitchActiveTool(1);
        Assert.Equal(Tool.HANDS, Head.selectedToolId);
    });

    [Fact]
    public void A_held_tool_is_put_away_before_its_skin_replaces_it_and_keeps_its_model_if_it_refuses() => Fresh.Run(() =>
    {
        Enter();
        // The probe takes the place of the hands under Tool.HANDS, so a skin for the hands is a
        // skin for the probe.
        var old = Hold<ProbeTool>();
        old.Refuses = true;
        var skins = Heard<SelectToolSkinEvent>();
        // Counted before the refused swap: a new model that was made and then left under the
        // parent would raise the number.
        var models = Head.toolsParent.Children.Count;
        Head.AddOrReplaceTool(BaseSkin(Tool.HANDS));
        Play.Frames();
        Assert.Same(old, Head.tools[Tool.HANDS]);
        Assert.True(old.Exists() && old.Owner.IsActiveInScene);
        Assert.Equal(models, Head.toolsParent.Children.Count);

        old.Refuses = false;
        // Read after the refusal, so that the resets counted below belong to the accepted swap
        // alone.
        var resets = old.Resets;
        // An uneven offset, which a new model left at its default place could not match by chance.
        old.Owner.LocalPosition = new(0.1f, -0.2f, 0.3f);
        Head.AddOrReplaceTool(BaseSkin(Tool.HANDS));
        Play.Frames();
        var hands = Assert.IsType<ToolHands>(Head.tools[Tool.HANDS]);
        Assert.Equal(resets + 1, old.Resets);
        Assert.False(old.Exists());
        Assert.Same(hands, Head.selectedTool);
        Assert.True(hands.Owner.IsActiveInScene);
        Assert.True(Vector3.Distance(new Vector3(0.1f, -0.2f, 0.3f), hands.Owner.LocalPosition) < 1e-4f, "the new model is where the old was");
        Play.Until(() => skins.Count > 0);
        // The wait above ends at the first event; ten more frames give a second one time to show
        // up. The list also spans the refused swap, which must have added nothing.
        Play.Frames(10);
        Assert.Equal([new SelectToolSkinEvent(0, true, true)], skins);
    });

    [Fact]
    public void A_skin_for_a_tool_in_the_pocket_stays_hidden_and_leaves_the_held_tool_in_view() => Fresh.Run(() =>
    {
        Enter();
        var (hands, mop) = (Head.selectedTool!, Head.tools[Tool.MOP]);
        var counter = Data.actions.profileCounter;
        Head.AddOrReplaceTool(BaseSkin(Tool.MOP));
        Play.Frames();
        // The variable still holds the old mop, while Head.tools must be asked again to get the
        // new one.
        Assert.False(mop.Exists());
        Assert.False(Head.tools[Tool.MOP].Owner.IsActiveInScene);
        Assert.True(hands.Owner.IsActiveInScene);
        Assert.Equal(counter + 1, Data.actions.profileCounter);
    });

    [Fact]
    public void Each_press_and_release_reaches_the_tool_once_in_its_own_frame_and_none_made_without_control() => Fresh.Run(() =>
    {
        Enter();
        var tool = Hold<ProbeTool>();
        var pointer = new PointerEvent(Pointer.MouseId, Vector2.Zero);
        var presses = Heard<LookpadPointerDownEvent>();

        // A tap on the look pad so quick that its press and its release arrive together.
        tool.Handed.Clear();
        EventManager.Publish(new LookpadPointerDownEvent(pointer));
        EventManager.Publish(new LookpadPointerUpEvent(pointer));
        Play.Until(() => tool.Handed.Contains((false, true)));
        Play.Frames(5);
        // Each entry is one frame's pair of press and release. Idle frames equal the default
        // (false, false) and are left out, so exactly one press and one release may remain.
        Assert.Equal([(true, false), (false, true)], tool.Handed.Where(frame => frame != default));
        var down = tool.Handed.IndexOf((true, false));
        // Looks at the unfiltered list, so an idle frame between press and release would fail
        // here: the release must come in the very next frame.
        Assert.Equal((false, true), tool.Handed[down + 1]);

        // The space bar is the same press by other means.
        tool.Handed.Clear();
        Journeys.Verbs.Press(Key.Space);
        Play.Frames(5);
        Assert.Equal([(true, false), (false, true)], tool.Handed.Where(frame => frame != default));

        // While a window or a locked camera has the control, presses belong to it, and are not kept for the tool.
        tool.Handed.Clear();
        Head.cameraLook.LockOnTransform(Head.Owner.Position, Head.Owner.Rotation);
        EventManager.Publish(new LookpadPointerDownEvent(pointer));
        Journeys.Verbs.Press(Key.Space);
        Play.Frames(5);
        // The first tap left one entry in the list, so two means that the press made under the
        // lock has been delivered. Unlocking before that could let it reach the tool as an
        // ordinary press.
        Play.Until(() => presses.Count == 2);
        Head.cameraLook.Unlock();
        // This release comes once control is back, so it is handed on although its press was
        // withheld. The tool must therefore cope with a release alone.
        EventManager.Publish(new LookpadPointerUpEvent(pointer));
        Play.Until(() => tool.Handed.Contains((false, true)));
        Play.Frames(5);
        Assert.Equal([(false, true)], tool.Handed.Where(frame => frame != default));
    });

    /// <summary>
    /// A stick at rest picks 4, the middle of the indices 0 to 8, and the two opposite corners pick
    /// the ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(1, 1, 0)]
    [InlineData(-1, -1, 8)]
    [InlineData(0.3f, 0.5f, 3)]
    [InlineData(0.5f, -0.2f, 1)]
    public void The_controller_picks_a_tool_from_a_fan_of_nine_by_the_stick(float x, float y, int index) =>
        Assert.Equal(index, PlayerHead.ToolUnderStick(new Vector2(x, y)));

    [Fact]
    public void Going_out_names_the_backyard_once_and_coming_back_names_the_room_again() => Fresh.Run(() =>
    {
        Enter();
        var reception = Head.room!;
        var rooms = Heard<ChangeRoomEvent>();
        var corner = House.instance!.bounds.Min;
        // Three metres beyond the lowest corner on both axes, which is outside the house's bounds.
        Teleport(new Vector3(corner.X - 3, 0.9f, corner.Z - 3));
        Head.FindRoom();
        // The second search finds the same answer as the first and must not publish the backyard
        // again.
        Head.FindRoom();
        Assert.Null(Head.room);
        Teleport(reception.boxes.First().Bounds.Center with { Y = 0.9f });
        Head.FindRoom();
        Play.Frames(2);
        Assert.Equal([PlayerHead.BACKYARD, reception.roomName], rooms.Select(change => change.roomName));
        Assert.Same(reception, Head.room);
    });

    [Fact]
    public void A_bought_item_appears_two_metres_to_the_right_of_the_head_and_half_a_metre_down() => Fresh.Run(() =>
    {
        Enter();
        // With no rotation, right is +X, so the expected place is (0 + 2, 1.6 - 0.5, 0) = (2, 1.1,
        // 0).
        Head.Owner.SetPose(new Vector3(0, 1.6f, 0), Quaternion.Identity);
        var place = Head.GetBuyingSpawnPlace();
        Assert.Equal(2, place.X, 0.001f);
        Assert.Equal(1.1f, place.Y, 0.001f);
        Assert.Equal(0, place.Z, 0.001f);
    });
}
