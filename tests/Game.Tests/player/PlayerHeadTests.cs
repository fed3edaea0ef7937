using static FreshCoat.Game.Tests.Office;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class PlayerHeadTests
{
    static ToolSkinData BaseSkin(string toolId) =>
        GameManager.toolHandler.availableSkinsById[GameManager.toolHandler.availableTools[toolId].baseSkinId];

    [Fact]
    public void Every_tool_is_made_and_only_the_held_one_shows_where_building_is_allowed() => Fresh.Run(() =>
    {
        Enter();
        Assert.Equal(10, head.tools.Count);
        Assert.Equal(Tool.HANDS, head.selectedToolId);
        Assert.All(head.tools, tool => Assert.Equal(tool.Key == Tool.HANDS, tool.Value.Owner.IsActiveInScene));
        Assert.IsType<ToolHands>(head.selectedTool);
        Assert.Same(head.tools[Tool.WALL_BUILDER], head.GetTool<ToolWallBuilder>());

        // This version is the least that the built-in configuration asks for, so nobody is sent to the store.
        var cloud = GameManager.cloudHandler;
        Assert.Equal((1.0, 0.0), (cloud.GetConfigValueDouble("requiredMinVersion"), cloud.GetConfigValueDouble("colour")));
        Assert.False(WindowManager.instance!.messageWindow.isVisible);
    });

    [Fact]
    public void A_house_that_may_not_be_rebuilt_has_no_hammer_and_switching_to_one_changes_nothing() => Fresh.Run(() =>
    {
        Enter(profile => profile.ownedHouses[NAME] = new PlayerProfile.HouseData(1000, 40, 5, canBuildAndDemolish: 0));
        Assert.False(head.tools.ContainsKey(Tool.HAMMER_OF_DESTRUCTION));
        Assert.Null(head.GetTool<ToolWallBuilder>());

        var selections = Heard<SelectToolEvent>();
        var hands = head.selectedTool!;
        foreach (var missing in (string[])[Tool.HAMMER_OF_DESTRUCTION, Tool.WALL_BUILDER, "t99"])
            head.SetActiveTool(missing);
        Assert.Equal(Tool.HANDS, head.selectedToolId);
        Assert.Same(hands, head.selectedTool);
        Assert.True(hands.Owner.IsActiveInScene);

        // Stepping through the tools passes over the ones this house lacks.
        head.SetActiveTool(Tool.VACUUM_CLEANER);
        Play.Until(() => selections.Count > 0);
        Assert.Equal([Tool.VACUUM_CLEANER], selections.Select(selection => selection.toolId));
        head.SwitchActiveTool(1);
        Assert.Equal(Tool.SPRAY_BOTTLE, head.selectedToolId);
        head.SwitchActiveTool(1);
        Assert.Equal(Tool.HANDS, head.selectedToolId);
    });

    [Fact]
    public void A_held_tool_is_put_away_before_its_skin_replaces_it_and_keeps_its_model_if_it_refuses() => Fresh.Run(() =>
    {
        Enter();
        var old = Hold<ProbeTool>();
        old.refuses = true;
        var skins = Heard<SelectToolSkinEvent>();
        var models = head.toolsParent.Children.Count;
        head.AddOrReplaceTool(BaseSkin(Tool.HANDS));
        Play.Frames();
        Assert.Same(old, head.tools[Tool.HANDS]);
        Assert.True(old.Exists() && old.Owner.IsActiveInScene);
        Assert.Equal(models, head.toolsParent.Children.Count);

        old.refuses = false;
        var resets = old.resets;
        old.Owner.LocalPosition = new(0.1f, -0.2f, 0.3f);
        head.AddOrReplaceTool(BaseSkin(Tool.HANDS));
        Play.Frames();
        var hands = Assert.IsType<ToolHands>(head.tools[Tool.HANDS]);
        Assert.Equal(resets + 1, old.resets);
        Assert.False(old.Exists());
        Assert.Same(hands, head.selectedTool);
        Assert.True(hands.Owner.IsActiveInScene);
        Assert.True(Vector3.Distance(new Vector3(0.1f, -0.2f, 0.3f), hands.Owner.LocalPosition) < 1e-4f, "the new model is where the old was");
        Play.Until(() => skins.Count > 0);
        Play.Frames(10);
        Assert.Equal([new SelectToolSkinEvent(0, true, true)], skins);
    });

    [Fact]
    public void A_skin_for_a_tool_in_the_pocket_stays_hidden_and_leaves_the_held_tool_in_view() => Fresh.Run(() =>
    {
        Enter();
        var (hands, mop) = (head.selectedTool!, head.tools[Tool.MOP]);
        var counter = data.actions.profileCounter;
        head.AddOrReplaceTool(BaseSkin(Tool.MOP));
        Play.Frames();
        Assert.False(mop.Exists());
        Assert.False(head.tools[Tool.MOP].Owner.IsActiveInScene);
        Assert.True(hands.Owner.IsActiveInScene);
        Assert.Equal(counter + 1, data.actions.profileCounter);
    });

    [Fact]
    public void Each_press_and_release_reaches_the_tool_once_in_its_own_frame_and_none_made_without_control() => Fresh.Run(() =>
    {
        Enter();
        var tool = Hold<ProbeTool>();
        var pointer = new PointerEvent(Pointer.MouseId, Vector2.Zero);
        var presses = Heard<LookpadPointerDownEvent>();

        // A tap on the look pad so quick that its press and its release arrive together.
        tool.handed.Clear();
        EventManager.Publish(new LookpadPointerDownEvent(pointer));
        EventManager.Publish(new LookpadPointerUpEvent(pointer));
        Play.Until(() => tool.handed.Contains((false, true)));
        Play.Frames(5);
        Assert.Equal([(true, false), (false, true)], tool.handed.Where(frame => frame != default));
        var down = tool.handed.IndexOf((true, false));
        Assert.Equal((false, true), tool.handed[down + 1]);

        // The space bar is the same press by other means.
        tool.handed.Clear();
        Journeys.Verbs.Press(Key.Space);
        Play.Frames(5);
        Assert.Equal([(true, false), (false, true)], tool.handed.Where(frame => frame != default));

        // While a window or a locked camera has the control, presses belong to it, and are not kept for the tool.
        tool.handed.Clear();
        body.canControl = false;
        EventManager.Publish(new LookpadPointerDownEvent(pointer));
        Journeys.Verbs.Press(Key.Space);
        Play.Frames(5);
        Play.Until(() => presses.Count == 2);
        body.canControl = true;
        EventManager.Publish(new LookpadPointerUpEvent(pointer));
        Play.Until(() => tool.handed.Contains((false, true)));
        Play.Frames(5);
        Assert.Equal([(false, true)], tool.handed.Where(frame => frame != default));
    });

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
        var reception = head.room!;
        var rooms = Heard<ChangeRoomEvent>();
        var corner = House.instance!.bounds.Min;
        Teleport(new Vector3(corner.X - 3, 0.9f, corner.Z - 3));
        head.FindRoom();
        head.FindRoom();
        Assert.Null(head.room);
        Teleport(reception.boxes.First().Bounds.Center with { Y = 0.9f });
        head.FindRoom();
        Play.Frames(2);
        Assert.Equal([PlayerHead.BACKYARD, reception.roomName], rooms.Select(change => change.roomName));
        Assert.Same(reception, head.room);
    });

    [Fact]
    public void A_bought_item_appears_two_metres_to_the_right_of_the_head_and_half_a_metre_down() => Fresh.Run(() =>
    {
        Enter();
        head.Owner.SetPose(new Vector3(0, 1.6f, 0), Quaternion.Identity);
        var place = head.GetBuyingSpawnPlace();
        Assert.Equal(2, place.X, 0.001f);
        Assert.Equal(1.1f, place.Y, 0.001f);
        Assert.Equal(0, place.Z, 0.001f);
    });
}
