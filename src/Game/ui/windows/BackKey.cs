namespace FreshCoat.Game;

/// <summary>
/// What Escape does: it backs out of the innermost thing that is open, one at a time, and only from the pause menu, or on the
/// title with nothing open, does it ask whether to leave.
/// </summary>
public static class BackKey
{
    const string LEAVE_QUESTION = "Are you sure you want to leave the game?";

    public static bool wentDown => Input.WentDown(Key.Escape);

    /// <summary>In a house: a window, the shop, the player's screen, the tool fan, the task list, a close-up; then the pause menu.</summary>
    public static void BackOutInHouse()
    {
        if (WindowManager.instance is not { } windows)
            return;

        // Escape answers a question as its cancel button does.
        if (windows.confirmationWindow.isVisible)
            windows.confirmationWindow.Hide();
        else if (MobileWindow.latestOpen is { } open)
            BackOutOf(open, windows.confirmationWindow);
        else if (ShopScreen.instance is { isOpen: true } shop)
            shop.OnBackKey();
        else if (PlayerScreen.instance is { isOpen: true } player)
            player.TogglePlayerScreen();
        else if (HouseScreen.instance is { } screen)
            BackOutOf(screen, windows.confirmationWindow);
    }

    // Where the pause menu cannot show, while the house is still being set up say, the question comes at once, so that there is
    // always a way out.
    static void BackOutOf(HouseScreen screen, ConfirmationWindow question)
    {
        if (screen.toolsPanel.isOpen)
            screen.toolsPanel.Close();
        else if (screen.tasksPanel.listObject.Active)
            screen.tasksPanel.Close();
        else if (screen.cancelOperationButton.Owner.IsActiveInScene)
            screen.cancelOperationButton.Press();
        else if (Stage.Find<InGameMenu>() is { } menu && menu.CanShow())
            EventManager.Publish(new OpenInGameMenuEvent());
        else
            AskToLeave(question);
    }

    /// <summary>On the title: an open window closes; with none, the player is asked before the game quits.</summary>
    public static void BackOutOnTitle()
    {
        if (WindowManager.instance is not { } windows)
            return;

        if (MobileWindow.latestOpen is { } open)
            BackOutOf(open, windows.confirmationWindow);
        else
            AskToQuit();
    }

    public static void AskToQuit() =>
        WindowManager.instance?.confirmationWindow.Message(LocalizationUtils.GetTranslation(LEAVE_QUESTION)).OnConfirm(GameManager.Quit).Show();

    // The pause menu is the last step before leaving; a window that wants an answer keeps the key from closing it, as it keeps a
    // click beside it; the tablet closes as its button closes it, so that the house's screen is current again.
    static void BackOutOf(MobileWindow open, ConfirmationWindow question)
    {
        if (open is InGameMenuWindow)
            AskToLeave(question);
        else if (open is TabletWindow)
            EventManager.Publish(new ToggleTabletScreenEvent());
        else if (open.blurredOverlay is not { closeParentWindowOnClick: false })
            open.Hide();
    }

    static void AskToLeave(ConfirmationWindow question) =>
        question.Message(LocalizationUtils.GetTranslation(LEAVE_QUESTION)).OnConfirm(SaveAndLeave).Show();

    static void SaveAndLeave()
    {
        SaveGameOperation.QueueForced();
        GameManager.asynchronousOperationQueue.Add(new LoadSceneOperation(SceneNames.TITLE_SCREEN, stopMusic: true));
    }
}
