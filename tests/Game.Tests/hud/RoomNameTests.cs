using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class RoomNameTests
{
    [Fact]
    public void An_emptied_name_field_saves_nothing_by_the_enter_key_either() => Fresh.Run(() =>
    {
        EnterHouse();
        var room = PlayerHead.instance!.room!;
        var named = room.roomName;
        var counted = GameManager.playerData.actions.houseCounter;
        Click("Rename the room");
        var window = Stage.Find<ChangeRoomNameWindow>()!;
        Press(Key.Control, Key.A);
        Press(Key.Backspace);
        Assert.False(window.saveButton.interactable);
        Press(Key.Enter);
        Linger(0.2f);
        Assert.Equal(named, room.roomName);
        Assert.Equal(counted, GameManager.playerData.actions.houseCounter);

        // The enter key took the focus away, as a click on the field gives it back.
        window.nameInputField.Focus();
        Type("Den");
        Press(Key.Enter);
        Linger(0.2f);
        Assert.Equal("Den", room.roomName);
        Assert.False(window.isVisible);

        // A name long enough to push the task bar off the screen is cut short as it is typed.
        Click("Rename the room");
        Press(Key.Control, Key.A);
        Type("The very long room at the end of the hall");
        Press(Key.Enter);
        Linger(0.2f);
        Assert.Equal("The very long room a", room.roomName);
    });
}
