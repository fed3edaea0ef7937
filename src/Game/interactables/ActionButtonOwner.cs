namespace FreshCoat.Game;

/// <summary>A prop with an action of its own, offered on the house screen's action button while the hands aim at it.</summary>
public abstract class ActionButtonOwner : Component
{
    public abstract void OnButtonPressed();

    public abstract void ShowButton();

    public abstract void HideButton();
}
