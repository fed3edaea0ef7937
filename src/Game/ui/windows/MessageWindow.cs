namespace FreshCoat.Game;

// TODO: the label and the button.
public sealed class MessageWindow : MobileWindow
{
    public MessageWindow Message(string text) => this;

    public MessageWindow OnConfirm(Action? action, string confirmText, bool preventFromHiding = false) => this;
}
