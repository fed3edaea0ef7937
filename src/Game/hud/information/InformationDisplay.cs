namespace FreshCoat.Game;

// TODO: the toast itself, with its icon and its fade.
public sealed class InformationDisplay : Component
{
    public enum InfoType { Information, Warning }

    public static InformationDisplay? instance { get => field.IfExists(); private set; }

    // TODO: show the text for a moment with the icon of its type, and fade it out.
    public void ShowInformation(string text, InfoType type) { }

    protected override void OnCreate() => instance ??= this;
}
