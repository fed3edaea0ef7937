/*
 * Pressing OK pays the coins, marks the profile as accepted and queues a forced save. Once that
 * save has run, its callback opens the store and, after a delay, congratulates the player. The
 * mark makes later calls return early.
 */
namespace FreshCoat.Game;

/// <summary>Asks for a rating in the store, and rewards each profile for it once.</summary>
public sealed class ReviewWindow : MobileWindow
{
    public const int REWARD_COINS = 50;

    const float REWARD_DELAY = 0.5f;

    public required MobileButton okButton { get; init; }

    public static void ConfirmReview()
    {
        var profile = GameManager.playerData.profile;
        if (profile.reviewAccepted == PlayerProfile.ReviewAnswer.Accepted)
            return;

        // Coins and mark both change before the save is queued, so one save holds the two
        // together.
        profile.AddCoins(REWARD_COINS, addToAchievements: true);
        profile.reviewAccepted = PlayerProfile.ReviewAnswer.Accepted;

        var window = WindowManager.instance?.reviewWindow;
        var save = new SaveGameOperation(forceSave: true);
        save.onAfterRun += _ => OpenStore(window);
        GameManager.asynchronousOperationQueue.Add(save);
        GameManager.preventShowingInGameMenuOnPauseOnce = true;
        window?.Hide();
    }

    protected override void OnCreate() => okButton.IsMain = true;

    protected override void OnStart()
    {
        base.OnStart();
        okButton.onClick = ConfirmReview;
    }

    static void OpenStore(ReviewWindow? window)
    {
        // The pattern matches only a non-empty address; without one no link opens, but the
        // congratulation still follows.
        if (GameManager.configuration.storeAddress is [_, ..] store)
            Application.OpenLink(store);
        Tween.DelayAction(
            window?.Owner, REWARD_DELAY, () => CongratulationsWindow.Congratulate(CongratulationsWindow.CongratulationsData.Coins(REWARD_COINS)));
    }
}
