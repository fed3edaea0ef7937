/*
 * Defines the foreground scene from two parts, the loading screens and a canvas of dialogs.
 * Dialogs builds each window, collects the component that its builder returns through an out
 * parameter, and sets them all on one WindowManager. A new dialog therefore needs both a place in
 * the canvas and a field set on the manager.
 */
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>What lies over every scene set: the loading screens and the shared dialogs.</summary>
sealed class ForegroundScene : IContentSource
{
    public void Publish() => Stage.Define(SceneNames.FOREGROUND, scene =>
    {
        scene.Add(LoadingScreens.Build());
        // Dialogs relies on C# evaluating the builders, from left to right, before the argument of
        // With, so each out variable is set by the time the WindowManager is filled in.
        scene.Add(Dialogs());
    });

    // From the bottom up: a question or a message may be raised over any other dialog.
    static Element Dialogs() => ScreenCanvas("Dialogs", Sorting.Dialogs,
        ProfileChooser.Build(out var selectProfile),
        SharedDialogs.ChangeLog(out var changeLog),
        SharedDialogs.Review(out var review),
        ShopDialogs.ProductWindow(out var product),
        RewardDialogs.RewardWaiting(out var rewardWaiting),
        RewardDialogs.FinishOrder(out var finishOrder),
        ShopDialogs.MoneyWindow(out var money),
        ShopDialogs.ExchangeWindow(out var exchange),
        SharedDialogs.SellConfirmation(out var sellConfirmation),
        CongratulationsDialog.Build(out var congratulations),
        SharedDialogs.Selection(out var selection),
        SharedDialogs.Confirmation(out var confirmation),
        SharedDialogs.Notice(out var message))
        .With(new WindowManager
        {
            confirmationWindow = confirmation,
            messageWindow = message,
            selectionWindow = selection,
            moneyWindow = money,
            exchangeWindow = exchange,
            selectProfileWindow = selectProfile,
            reviewWindow = review,
            congratulationsWindow = congratulations,
            furnitureSellConfirmationWindow = sellConfirmation,
            finishOrderWindow = finishOrder,
            rewardWaitingWindow = rewardWaiting,
            changeLogWindow = changeLog,
            productWindow = product,
        });
}
