namespace FreshCoat.Game;

/// <summary>A question. Closing it in any way but through OK cancels. The callbacks, and which button is in focus, last until it hides.</summary>
public class ConfirmationWindow : SizedWindow
{
    Action? onConfirm, onCancel;

    public required MobileButton cancelButton { get; init; }

    public ConfirmationWindow Message(string text)
    {
        LocalizationUtils.SetText(message, text);
        return this;
    }

    public ConfirmationWindow OnConfirm(Action? action)
    {
        onConfirm += action;
        return this;
    }

    public ConfirmationWindow OnCancel(Action? action)
    {
        onCancel += action;
        return this;
    }

    /// <summary>For a question whose OK cannot be taken back: it opens with Cancel in focus, so that a key pressed from habit changes nothing.</summary>
    public ConfirmationWindow Destructive()
    {
        (okButton.IsMain, cancelButton.IsMain) = (false, true);
        if (Focus.Current == okButton)
            Focus.Set(cancelButton);
        return this;
    }

    public override void Hide()
    {
        if (!isVisible)
            return;

        Consume(ref onCancel);
        Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        okButton.onClick = Confirm;
        cancelButton.onClick = Hide;
    }

    protected override void PrepareButtons() => okButton.interactable = cancelButton.interactable = true;

    // The buttons can still be hit while the window fades out.
    void Confirm()
    {
        if (!isVisible)
            return;

        onCancel = null;
        Consume(ref onConfirm);
        Close();
    }

    void Close()
    {
        onConfirm = onCancel = null;
        (okButton.IsMain, cancelButton.IsMain) = (true, false);
        base.Hide();
    }
}
