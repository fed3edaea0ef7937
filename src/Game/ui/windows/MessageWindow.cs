namespace FreshCoat.Game;

// TODO: showing at another size.
public sealed class MessageWindow : MobileWindow
{
    public required TextLabel message { get; init; }

    public required MobileButton okButton { get; init; }

    public MessageWindow Message(string text)
    {
        LocalizationUtils.SetText(message, text);
        return this;
    }

    /// <summary>Gives the button a label and an action, until the window is next hidden.</summary>
    public MessageWindow OnConfirm(Action? action, string confirmText, bool preventFromHiding = false)
    {
        okButton.SetText(confirmText);
        okButton.onClick = preventFromHiding ? action : action + Hide;
        return this;
    }

    public override void Show()
    {
        if (isVisible)
            return;

        okButton.interactable = true;
        base.Show();
    }

    public override void Hide()
    {
        if (!isVisible)
            return;

        OnConfirm(null, LocalizationUtils.GetTranslation("OK"));
        base.Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        okButton.onClick ??= Hide;
    }
}
