namespace FreshCoat.Game;

// The cloud account: which sign-in buttons are offered, sign-in and sign-out, synchronising by hand and unlinking the account.
public sealed partial class ProfileTab
{
    /// <summary>How far each social button moves in from its side where the platform's own sign-in is missing.</summary>
    const float SOCIAL_BUTTON_INSET = 118;

    public const string SIGN_IN_INTRO = "Sign in to keep your profiles safe and play them on another computer.";
    public const string SIGNED_IN_INTRO = "Your profiles are kept safe in the cloud, and you can play them on another computer.";
    public const string SIGNED_IN = "You are signed in. Your progress is now kept in the cloud.";
    public const string CONNECTED = "Connected. Your progress is now kept in the cloud.";
    public const string SIGN_IN_FAILED = "Signing in failed. Please check your Internet connection and try again.";

    public required MobileButton googlePlayGamesSignInButton { get; init; }

    public required MobileButton googlePlayGamesSignOutButton { get; init; }

    /// <summary>Kept as the scene leaves it, as are the other buttons of that platform.</summary>
    public required MobileButton gameCenterSignInButton { get; init; }

    public required MobileButton gameCenterSignOutButton { get; init; }

    public required MobileButton appleSignInButton { get; init; }

    public required MobileButton appleSignOutButton { get; init; }

    public required MobileButton facebookConnectButton { get; init; }

    public required MobileButton facebookDisconnectButton { get; init; }

    public required MobileButton synchronizeDataButton { get; init; }

    public required MobileButton deleteAccountButton { get; init; }

    public required TextLabel synchronizeDataLabel { get; init; }

    public required TextLabel cloudSaveLabel { get; init; }

    /// <summary>The words under the cloud's heading, which say what signing in would give or, once signed in, what it gives.</summary>
    public LocalizedText? cloudIntroText { get; init; }

    static CloudHandler? cloudHandler => GameManager.cloudHandler;

    Routine? pendingSynchronizeButtonState;

    /// <summary>Offers the buttons that fit the account's state, and none of them while synchronisation is switched off.</summary>
    public void UpdateButtons()
    {
        if (cloudHandler is not { } cloud)
            return;

        var enabled = cloud.IsSynchronizationEnabled();
        var hasGameServices = GameManager.gameServices is not null;
        googlePlayGamesSignInButton.Owner.Active = cloud.OffersGameServicesSignIn();
        googlePlayGamesSignOutButton.Owner.Active = enabled && hasGameServices && !googlePlayGamesSignInButton.Owner.Active;
        facebookConnectButton.Owner.Active = cloud.OffersSocialConnect();
        facebookDisconnectButton.Owner.Active = enabled && !facebookConnectButton.Owner.Active;
        deleteAccountButton.Owner.Active = appleSignOutButton.Owner.Active || gameCenterSignOutButton.Owner.Active
            || googlePlayGamesSignOutButton.Owner.Active || facebookDisconnectButton.Owner.Active;

        // Alone in their row, the social buttons stand in its middle.
        if (!hasGameServices)
        {
            foreach (var button in (MobileButton[])[facebookConnectButton, facebookDisconnectButton])
                button.rect.SetOffsets(new Vector2(SOCIAL_BUTTON_INSET, button.rect.OffsetMin.Y),
                    new Vector2(-SOCIAL_BUTTON_INSET, button.rect.OffsetMax.Y));
        }

        var authenticated = enabled && cloud.IsUserAuthenticated();
        cloudSaveLabel.Owner.Active = enabled;
        cloudIntroText?.term = authenticated ? SIGNED_IN_INTRO : SIGN_IN_INTRO;
        synchronizeDataLabel.Owner.Active = authenticated;
        synchronizeDataButton.Owner.Active = authenticated;
        if (UIUtils.IsInteractable())
            synchronizeDataButton.interactable = authenticated;
        else
            pendingSynchronizeButtonState ??= Run(EnableSynchronizeButtonOnceUnblocked());
    }

    // A running operation keeps the button as it is; once the interface is free again, it follows the account. Without this, a
    // sign-in, whose synchronisation ends behind its loading screen, would leave the button off.
    IEnumerator<Wait> EnableSynchronizeButtonOnceUnblocked()
    {
        yield return Wait.Until(UIUtils.IsInteractable);
        pendingSynchronizeButtonState = null;
        synchronizeDataButton.interactable = cloudHandler is { } cloud && cloud.IsSynchronizationEnabled() && cloud.IsUserAuthenticated();
    }

    public void SignInWithGooglePlayGames() => SignInThenSynchronize(cloudHandler?.SignInWithGooglePlayGames(blocking: true), SIGNED_IN);

    public void SignInWithGameCenter() => SignInThenSynchronize(cloudHandler?.SignInWithGameCenter(blocking: true), SIGNED_IN);

    public void SignInWithApple() => SignInThenSynchronize(cloudHandler?.SignInWithApple(blocking: true), SIGNED_IN);

    public void ConnectWithFacebook() => SignInThenSynchronize(cloudHandler?.SignInWithFacebook(blocking: true), CONNECTED);

    public void SignOutWithGooglePlayGames() => SignOutAfterAsking("Are you sure you want to sign out?", () => new GooglePlayGamesSignOutOperation());

    public void SignOutWithGameCenter() => SignOutAfterAsking("Are you sure you want to sign out?", () => new GameCenterSignOutOperation());

    public void SignOutWithApple() => SignOutAfterAsking("Are you sure you want to sign out?", () => new AppleSignOutOperation());

    public void DisconnectWithFacebook() => SignOutAfterAsking("Are you sure you want to disconnect?", () => new FacebookLogoutOperation());

    /// <summary>Synchronises now, with the save just made, and says how it went unless it brought the profile itself from the cloud.</summary>
    public void SynchronizeData()
    {
        if (GameManager.asynchronousOperationQueue.Contains<SynchronizeDataOperation>())
            return;

        synchronizeDataButton.interactable = false;
        var synchronization = new SynchronizeDataOperation(silent: false, shouldBlockUI: false) { skipSavingData = true };
        synchronization.onAfterRun += successful =>
        {
            UpdateButtons();

            // A profile brought from the cloud reloads the game, which says enough.
            if (successful && synchronization.downloadedSelectedProfile)
                return;

            var message = successful
                ? "Synchronization completed!"
                : "Synchronization failed. Please check your Internet connection and try again.";
            WindowManager.instance?.messageWindow.Message(LocalizationUtils.GetTranslation(message)).Show();
        };
        GameManager.asynchronousOperationQueue.Add(synchronization);
    }

    /// <summary>Unlinks the cloud account from the game services and the social login, after asking, and signs out. Nothing is deleted.</summary>
    public void DeleteAccount() => WindowManager.instance?.confirmationWindow
        .Message(LocalizationUtils.GetTranslation("Are you sure to delete your account?"))
        .OnConfirm(UnlinkAccount)
        .Destructive()
        .Show();

    void UnlinkAccount()
    {
        if (cloudHandler is not { } cloud)
            return;

        var providers = cloud.userAuthProviderIds;
        var socialLinked = providers.Contains(AuthProviders.FACEBOOK);
        AsynchronousOperation last;
        if (providers.Contains(AuthProviders.GOOGLE_PLAY_GAMES))
        {
            if (socialLinked)
                GameManager.asynchronousOperationQueue.Add(new FacebookLogoutOperation());
            last = new GooglePlayGamesSignOutOperation();
            last.onAfterRun += _ =>
            {
                Unlink(cloud, AuthProviders.GOOGLE_PLAY_GAMES);
                if (socialLinked)
                    Unlink(cloud, AuthProviders.FACEBOOK);
                SignOutOfCloud();
            };
        }
        else if (socialLinked)
        {
            last = new FacebookLogoutOperation();
            last.onAfterRun += _ =>
            {
                Unlink(cloud, AuthProviders.FACEBOOK);
                SignOutOfCloud();
            };
        }
        else
            return;

        GameManager.asynchronousOperationQueue.Add(last);
    }

    // The provider leaves the list at once; the cloud is told without waiting for its answer.
    static void Unlink(CloudHandler cloud, string providerId)
    {
        cloud.userAuthProviderIds.Remove(providerId);
        if (cloud.auth is { } auth)
            Routine.Start(ReportFailure(auth.Unlink(providerId), providerId));
    }

    static IEnumerator<Wait> ReportFailure(Task unlinking, string providerId)
    {
        yield return Wait.Until(() => unlinking.IsCompleted);
        if (!unlinking.IsCompletedSuccessfully)
            Logger.Log($"Couldn't unlink {providerId}: {CloudHandler.GetException(unlinking)?.Message}", Logger.MessageType.Warning);
    }

    // The buttons change under the player's hand, so the outcome is said in words once the synchronisation that follows has run.
    void SignInThenSynchronize(AsynchronousOperation? signIn, string doneMessage) => SignInThenSynchronize(signIn, doneMessage, () =>
    {
        UpdateButtons();
        return true;
    });

    /// <summary>
    /// Signs in, then brings every profile level with the account's. Afterwards the screen is brought up to date, unless it has gone,
    /// which <paramref name="refreshScreen"/> answers with false; then the outcome is said in words, unless the synchronisation brought
    /// the profile itself from the cloud and reloads the game. The title and the profile both sign in this way.
    /// </summary>
    public static void SignInThenSynchronize(AsynchronousOperation? signIn, string doneMessage, Func<bool> refreshScreen)
    {
        if (signIn is null)
            return;

        var signedIn = false;
        signIn.onAfterRun += successful => signedIn = successful;
        var synchronization = new SynchronizeDataOperation(silent: false, shouldBlockUI: true);
        synchronization.onAfterRun += successful =>
        {
            if (refreshScreen() && !(successful && synchronization.downloadedSelectedProfile))
                TellHowSignInWent(signedIn, doneMessage);
        };
        GameManager.asynchronousOperationQueue.Add(synchronization, skipIfAlreadyInQueue: true);
    }

    /// <summary>Says whether a sign-in worked, in the words of the way it was made; the title and the profile both ask.</summary>
    public static void TellHowSignInWent(bool signedIn, string doneMessage)
    {
        var message = signedIn && cloudHandler?.IsUserAuthenticated() == true ? doneMessage : SIGN_IN_FAILED;
        WindowManager.instance?.messageWindow.Message(LocalizationUtils.GetTranslation(message)).Show();
    }

    void SignOutAfterAsking(string question, Func<AsynchronousOperation> signOut) => WindowManager.instance?.confirmationWindow
        .Message(LocalizationUtils.GetTranslation(question))
        .OnConfirm(() =>
        {
            var operation = signOut();
            operation.onAfterRun += _ => SignOutOfCloud();
            GameManager.asynchronousOperationQueue.Add(operation);
        })
        .Destructive()
        .Show();

    void SignOutOfCloud()
    {
        cloudHandler?.auth?.SignOut();
        UpdateButtons();
    }

    void WireAccountButtons()
    {
        googlePlayGamesSignInButton.onClick = SignInWithGooglePlayGames;
        googlePlayGamesSignOutButton.onClick = SignOutWithGooglePlayGames;
        gameCenterSignInButton.onClick = SignInWithGameCenter;
        gameCenterSignOutButton.onClick = SignOutWithGameCenter;
        appleSignInButton.onClick = SignInWithApple;
        appleSignOutButton.onClick = SignOutWithApple;
        facebookConnectButton.onClick = ConnectWithFacebook;
        facebookDisconnectButton.onClick = DisconnectWithFacebook;
        synchronizeDataButton.onClick = SynchronizeData;
        deleteAccountButton.onClick = DeleteAccount;
    }
}
