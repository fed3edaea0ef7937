namespace FreshCoat.Game;

/// <summary>The pause menu's window: it saves the game and lowers the frame rate while it is open.</summary>
public sealed class InGameMenuWindow : MobileWindow
{
    const float LOW_FRAME_RATE_DELAY = 0.2f;

    TweenData.Handle lowFrameRateSwitch;

    public override void Show()
    {
        if (isVisible)
            return;

        lowFrameRateSwitch = Tween.DelayAction(Owner, LOW_FRAME_RATE_DELAY, GameManager.settings.SetLowFramerate).GetHandle();
        GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: false), skipIfAlreadyInQueue: true);
        base.Show();
        if (House.instance is not null)
            Analytics.SetCurrentScreen(Analytics.ScreenInGameMenuScreen);
    }

    public override void Hide()
    {
        if (!isVisible)
            return;

        // A menu closed within the delay would otherwise leave the game at the low rate.
        Tween.Cancel(lowFrameRateSwitch);
        GameManager.settings.SetFramerateFromSettings();
        base.Hide();
        if (House.instance is not null)
            Analytics.SetCurrentScreen(Analytics.ScreenHouseScreen);
    }
}
