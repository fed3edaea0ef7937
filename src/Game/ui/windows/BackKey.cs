namespace FreshCoat.Game;

/// <summary>
/// What Escape does: it backs out of the innermost thing that is open, one at a time, and only from the pause menu, or on the
/// title with nothing open, does it ask whether to leave.
/// </summary>
public static class BackKey
{
    const string LEAVE_QUESTION = "Are you sure you want to leave the game?";

    /// <summary>What is open over a house, innermost first.</summary>
    public enum Layer
    {
        None,
        Question,
        Tablet,
        Window,
        Shop,
        PlayerScreen,
        ToolFan,
        TaskList,
        Activity,
        Play,
    }

    public static bool wentDown => Input.WentDown(Key.Escape);

    /// <summary>The thing that Escape backs out of first in a house.</summary>
    public static Layer InnermostInHouse()
    {
        if (WindowManager.instance is not { } windows)
            return Layer.None;
        if (windows.confirmationWindow.isVisible)
            return Layer.Question;
        if (MobileWindow.latestOpen is { } open)
            return open is TabletWindow ? Layer.Tablet : Layer.Window;
        if (ShopScreen.instance is { isOpen: true })
            return Layer.Shop;
        if (PlayerScreen.instance is { isOpen: true })
            return Layer.PlayerScreen;
        if (HouseScreen.instance is not { } screen)
            return Layer.None;
        if (screen.toolsPanel.isOpen)
            return Layer.ToolFan;
        if (screen.tasksPanel.listObject.Active)
            return Layer.TaskList;
        // The cleaner holds the camera from the click, a moment before the screen hears of it and shows its cancel button.
        var inCloseUp = PlayerHead.instance?.windowCleaner?.isCleaning == true;
        return inCloseUp || screen.cancelOperationButton.Owner.IsActiveInScene ? Layer.Activity : Layer.Play;
    }

    /// <summary>In a house: a window, the shop, the player's screen, the tool fan, the task list, a close-up; then the pause menu.</summary>
    public static void BackOutInHouse()
    {
        switch (InnermostInHouse())
        {
            // A shop in a category steps back to the one above, as its back button does.
            case Layer.Shop:
                ShopScreen.instance!.OnBackKey();
                break;
            case Layer.Play:
                OpenMenuOrAsk();
                break;
            case var layer:
                Close(layer);
                break;
        }
    }

    /// <summary>Takes away the thing that is open, as its own button would; a window that wants an answer stays.</summary>
    public static void Close(Layer layer)
    {
        if (WindowManager.instance is not { } windows)
            return;

        switch (layer)
        {
            // Escape answers a question as its cancel button does.
            case Layer.Question:
                windows.confirmationWindow.Hide();
                break;
            // The tablet closes as its button closes it, so that the house's screen is current again.
            case Layer.Tablet:
                EventManager.Publish(new ToggleTabletScreenEvent());
                break;
            case Layer.Window when MobileWindow.latestOpen is { } open:
                BackOutOf(open, windows.confirmationWindow);
                break;
            case Layer.Shop:
                ShopScreen.instance?.Close();
                break;
            case Layer.PlayerScreen:
                PlayerScreen.instance?.TogglePlayerScreen();
                break;
            case Layer.ToolFan:
                HouseScreen.instance?.toolsPanel.Close();
                break;
            case Layer.TaskList:
                HouseScreen.instance?.tasksPanel.Close();
                break;
            case Layer.Activity when HouseScreen.instance is { } screen:
                if (screen.cancelOperationButton.Owner.IsActiveInScene)
                    screen.cancelOperationButton.Press();
                else
                    screen.OnCancelOperationButtonPressed();
                break;
        }
    }

    // Where the pause menu cannot show, while the house is still being set up say, the question comes at once, so that there is
    // always a way out.
    static void OpenMenuOrAsk()
    {
        if (Stage.Find<InGameMenu>() is { } menu && menu.CanShow())
            EventManager.Publish(new OpenInGameMenuEvent());
        else if (WindowManager.instance is { } windows)
            AskToLeave(windows.confirmationWindow);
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
        WindowManager.instance?.confirmationWindow.Message(LocalizationUtils.GetTranslation(LEAVE_QUESTION)).OnConfirm(GameManager.Quit).Destructive().Show();

    // The pause menu is the last step before leaving; a window that wants an answer keeps the key from closing it, as it keeps a
    // click beside it.
    static void BackOutOf(MobileWindow open, ConfirmationWindow question)
    {
        if (open is InGameMenuWindow)
            AskToLeave(question);
        else if (open.blurredOverlay is not { closeParentWindowOnClick: false })
            open.Hide();
    }

    static void AskToLeave(ConfirmationWindow question) =>
        question.Message(LocalizationUtils.GetTranslation(LEAVE_QUESTION)).OnConfirm(SaveAndLeave).Destructive().Show();

    static void SaveAndLeave()
    {
        SaveGameOperation.QueueForced();
        GameManager.asynchronousOperationQueue.Add(new LoadSceneOperation(SceneNames.TITLE_SCREEN, stopMusic: true));
    }
}
