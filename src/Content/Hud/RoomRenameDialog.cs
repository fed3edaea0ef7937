using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The window in which the player names the room that they stand in.</summary>
static class RoomRenameDialog
{
    const float Width = 400;

    // The task bar's room button is as wide as the name, so a name may not outgrow the bar.
    const int NameLength = 20;

    public static Element Build(out ChangeRoomNameWindow window) => Window("ChangeRoomNameWindow", Width,
        WindowHeader("Rename the room"),
        TextField("NameInputField", "Room name", "edit").Set(field => field.MaxLength = NameLength).Out(out var field),
        ButtonRow(TextButton("Cancel", Tone.Plain).Closing(), TextButton("Save", icon: "check").Out(out var save)))
        .With(new ChangeRoomNameWindow { nameInputField = field, saveButton = save }, out window);
}
