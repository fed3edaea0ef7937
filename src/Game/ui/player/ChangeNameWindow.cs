/*
 * Lets the player edit the profile's name in a text field. OnStart fills the field and wires its
 * events, each edit switches the save button by whether there is text, and Save writes to the
 * profile and closes the window.
 */
namespace FreshCoat.Game;

/// <summary>Renames the profile. An empty name cannot be saved.</summary>
public sealed class ChangeNameWindow : MobileWindow
{
    public required InputField nameInputField { get; init; }

    public required MobileButton saveButton { get; init; }

    public override void Show()
    {
        if (isVisible)
            return;

        base.Show();
        nameInputField.Focus();
    }

    public void OnNameInputFieldValueChanged() => saveButton.interactable = nameInputField.Text.Length > 0;

    /// <summary>Stores a changed name with a forced save; the window closes either way.</summary>
    public void Save()
    {
        if (GameManager.playerData?.profile is { } profile && nameInputField.Text.Length > 0 && nameInputField.Text != profile.name)
        {
            // Set before the event is logged, so that the event carries the new name.
            profile.SetName(nameInputField.Text);
            SaveGameOperation.QueueForced();
            Analytics.LogEvent(Analytics.EventChangeUserProfileName,
                new Analytics.EventParameter(Analytics.ParameterProfileDirectory, profile.directory),
                new Analytics.EventParameter(Analytics.ParameterProfileName, profile.name));
        }
        Hide();
    }

    protected override void OnCreate() => saveButton.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        if (GameManager.playerData?.profile is { } profile)
            nameInputField.SetTextWithoutNotify(profile.name);
        nameInputField.Changed = _ => OnNameInputFieldValueChanged();
        nameInputField.Submitted = _ =>
        {
            // Submitting from the field does not go through the button, so its state is checked
            // here; an empty name then leaves the window open, where Save would close it.
            if (saveButton.interactable)
                Save();
        };
        saveButton.onClick = Save;
        // The prefill raised no change event, so the button's first state is worked out here.
        OnNameInputFieldValueChanged();
    }

    public override void Hide()
    {
        nameInputField.Unfocus();
        base.Hide();
    }
}
