namespace FreshCoat.Game;

/// <summary>
/// A prop with an action of its own, offered on the house screen's action button while the hands aim at it. The hands call
/// <see cref="ShowButton"/> at every refresh, so it must be cheap and change nothing when repeated.
/// </summary>
public abstract class ActionButtonOwner : Component
{
    const float RAISED_BUTTON_Y = -170;
    const float LOWERED_BUTTON_Y = -95;
    const float RAISED_TOOLS_Y = -75;

    /// <summary>The key that the action button was last given by this prop.</summary>
    [field: NotCopied]
    public string? buttonKey { get; private set; }

    public abstract void OnButtonPressed();

    public abstract void ShowButton();

    public abstract void HideButton();

    /// <summary>Lifts the action button into the tools button's place and the tools panel above it.</summary>
    public static void MoveButtonToToolsButtonPlace(UiRect? actionButton) => PlaceButtons(actionButton, RAISED_BUTTON_Y, RAISED_TOOLS_Y);

    public static void MoveButtonBackFromToolsButtonPlace(UiRect? actionButton) => PlaceButtons(actionButton, LOWERED_BUTTON_Y, 0);

    /// <summary>The house screen's action button, since this prop last bound it.</summary>
    [field: NotCopied]
    public CommonActionButton? actionButton { get; private set; }

    /// <summary>Makes the house screen's one action button this prop's, with the text and icon of <paramref name="key"/>.</summary>
    protected void BindButton(string key)
    {
        if (HouseScreen.instance?.commonActionButton is not { } button)
            return;

        actionButton = button;
        buttonKey = key;
        button.Show(key, OnButtonPressed);
    }

    /// <summary>Gives the bound button the words of a new key, as the prop's state changes under it.</summary>
    protected void ShowKey(string key)
    {
        buttonKey = key;
        if (actionButton.Exists() && actionButton.onClick == (Action)OnButtonPressed)
            actionButton.EnableData(key);
    }

    protected void HideBoundButton() => actionButton.IfExists()?.Hide();

    /// <summary>The action button's rectangle, once this prop bound it.</summary>
    protected UiRect? buttonRect => actionButton.IfExists()?.rect;

    protected static bool HasActionButton() => HouseScreen.instance?.commonActionButton is not null;

    protected void SetButtonSound(string sfxName) => actionButton.IfExists()?.sfxName = sfxName;

    /// <summary>Shows the catalogue picture of the object on the bound button.</summary>
    protected void ShowSwitchPicture(SceneObject shown) => actionButton.IfExists()?.SetImageBasedOnFurnitureObject(shown, "");

    static void PlaceButtons(UiRect? actionButton, float buttonY, float toolsY)
    {
        if (actionButton is null || HouseScreen.instance?.toolsPanel.Owner.Get<UiRect>() is not { } tools)
            return;

        actionButton.AnchoredPosition = actionButton.AnchoredPosition with { Y = buttonY };
        tools.AnchoredPosition = tools.AnchoredPosition with { Y = toolsY };
    }
}
