/*
 * Checks the tool fan and the window that renames a room. The fan's positions are plain arithmetic
 * and need no game, while the other tests run inside Fresh.Run with a loaded house. Input and
 * window calls act on the live HouseScreen, and a wait or a short Linger comes before those checks
 * whose outcome may arrive some frames later.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class PanelTests
{
    static void Visit(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        // The name is part of the condition because a second visit starts in a house that is
        // already settled, and the wait could otherwise end there.
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is not null);
        PassTheWelcome();
    }

    [Fact]
    public void The_fan_lays_out_rows_of_three_leftwards_and_downwards()
    {
        // Places are 70 apart, three to a row, from (-40, -170). Index 5 is column 2 of row 1, so
        // x is -40 - 140 = -180 and y is -170 - 70 = -240; index 10 is column 1 of row 3.
        Assert.Equal(new Vector2(-40, -170), ToolsPanel.FanPosition(0));
        Assert.Equal(new Vector2(-180, -240), ToolsPanel.FanPosition(5));
        Assert.Equal(new Vector2(-110, -380), ToolsPanel.FanPosition(10));
    }

    [Fact]
    public void The_ladder_is_taken_in_the_hands_and_a_tool_the_house_lacks_is_refused_with_the_fan_left_open() => Fresh.Run(() =>
    {
        // The profile marks the office as one that may not be rebuilt, so the wall builder stays at home.
        EnterHouse(profile => profile.ownedHouses[Verbs.Office] = new(1000, 40, 5, canBuildAndDemolish: PlayerProfile.Rebuilding.Forbidden));
        var (tools, head) = (HouseScreen.instance!.toolsPanel, PlayerHead.instance!);
        head.SetActiveTool(Tool.MOP);
        WaitUntil(() => HouseScreen.instance.activeToolButton == tools.toolButtons[Tool.MOP].Owner);

        // Choosing the tool already in hand leaves the fan open, so the mop's button must be the
        // active one before this call.
        tools.SetActiveTool(Tool.MOP);
        Assert.True(tools.isOpen);
        tools.SetActiveTool(Tool.LADDER);
        WaitUntil(() => head.selectedToolId == Tool.HANDS && !tools.isOpen);

        Assert.False(head.tools.ContainsKey(Tool.WALL_BUILDER));
        tools.Open();
        tools.SetActiveTool(Tool.WALL_BUILDER);
        ExpectText("I need to buy a new house to use it");
        Assert.True(tools.isOpen);
        Assert.Equal(Tool.HANDS, head.selectedToolId);

        Press(Key.Tab);
        Assert.False(tools.isOpen);
    });

    // A player walks in as the house opens and calls up the fan. The start of the walk closes what was open before it, not the fan,
    // though the house's first messages, heard by nobody there, are still on the bus.
    [Fact]
    public void The_fan_that_Tab_opens_as_the_player_walks_into_a_house_just_loaded_stays_open() => Fresh.Run(() =>
    {
        StartAndSettle();
        Visit("o101");
        var tools = HouseScreen.instance!.toolsPanel;
        Holding(Key.W, () =>
        {
            Play.Frames(2);
            Press(Key.Tab);
        });
        // The half second lets the messages still queued be handled; checked at once, the fan
        // would pass even if one of them closed it later.
        Linger(0.5f);
        Assert.True(tools.isOpen);
    });

    [Fact]
    public void A_room_is_renamed_only_in_an_owned_house_and_only_when_the_name_changed() => Fresh.Run(() =>
    {
        StartAndSettle();
        Visit("o018");
        var window = HouseScreen.instance!.changeRoomNameWindow;
        // The player must stand in a room here, so that the refusal below comes from the house and
        // not from a missing room.
        Assert.NotNull(PlayerHead.instance!.room);
        window.Show();
        Assert.False(window.isVisible);
        Assert.False(HouseScreen.instance.renameRoomButton.Owner.Active);

        // The office counts as an owned house, which is what lets the rename button appear after
        // this visit.
        GameManager.playerData.profile.office = "h000";
        Visit("h000");
        window = HouseScreen.instance!.changeRoomNameWindow;
        WaitUntil(() => HouseScreen.instance.renameRoomButton.Owner.Active, seconds: 1);
        var room = PlayerHead.instance!.room!;
        room.roomName = "Bedroom 2";
        var (counter, renames) = (GameManager.playerData.actions.houseCounter, new List<string>());
        EventManager.Subscribe<ChangeRoomEvent>(message => renames.Add(message.roomName));

        window.Show();
        Assert.Equal("Bedroom 2", window.nameInputField.Text);
        window.Save();
        Assert.Equal(("Bedroom 2", counter), (room.roomName, GameManager.playerData.actions.houseCounter));
        // A rename message sent by mistake gets time to arrive before the list is found empty.
        Linger(0.5f);
        Assert.Empty(renames);

        window.Show();
        window.nameInputField.Text = "";
        Assert.False(window.saveButton.interactable);
        window.nameInputField.Text = "Den";
        Assert.True(window.saveButton.interactable);
        window.Save();
        Assert.Equal(("Den", counter + 1), (room.roomName, GameManager.playerData.actions.houseCounter));
        Linger(0.5f);
        Assert.Equal(["Den"], renames);
    });
}
