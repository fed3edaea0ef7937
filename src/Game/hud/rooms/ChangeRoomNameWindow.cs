namespace FreshCoat.Game;

/// <summary>Gives the room that the player stands in, in a house of their own, a name of the player's choosing.</summary>
public sealed class ChangeRoomNameWindow : MobileWindow
{
    public required InputField nameInputField { get; init; }

    public required MobileButton saveButton { get; init; }

    /// <summary>The words that the field showed when the window opened.</summary>
    public string previousRoomName { get; private set; } = "";

    public override void Show()
    {
        if (isVisible || House.instance is not { } house || SavePaths.IsOrderName(house.houseName))
            return;
        if (PlayerHead.instance?.room is not { } room)
            return;

        base.Show();
        nameInputField.Text = previousRoomName = LocalizationUtils.GetRoomName(room.roomName);
        // Focused after the name is in, so that the whole name is selected and what is typed replaces it.
        nameInputField.Focus();
    }

    public void OnNameInputFieldValueChanged() => saveButton.interactable = nameInputField.Text.Length > 0;

    public void Save()
    {
        if (PlayerHead.instance?.room is not { } room)
            return;

        var name = nameInputField.Text;
        if (name != previousRoomName)
        {
            room.roomName = name;
            GameManager.playerData.actions.houseCounter++;
            EventManager.Publish(new ChangeRoomEvent(name, room.CalculateFloorArea(), room));
        }
        Hide();
    }

    protected override void OnCreate()
    {
        saveButton.IsMain = true;
        nameInputField.Changed = _ => OnNameInputFieldValueChanged();
        // The enter key is the save button, and like it takes no empty name.
        nameInputField.Submitted = _ =>
        {
            if (saveButton.interactable)
                Save();
        };
        saveButton.onClick = Save;
    }
}
