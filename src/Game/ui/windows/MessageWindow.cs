namespace FreshCoat.Game;

/// <summary>A message with one button.</summary>
public sealed class MessageWindow : SizedWindow
{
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
