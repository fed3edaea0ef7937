namespace FreshCoat.Game;

// The cloud account: which sign-in buttons are offered, sign-in and sign-out, synchronising by hand and unlinking the account.
public sealed partial class ProfileTab
{
    public required MobileButton googlePlayGamesSignInButton { get; init; }

    public required MobileButton googlePlayGamesSignOutButton { get; init; }

    /// <summary>Kept as the scene leaves them, like the other sign-in of that platform.</summary>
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

    /// <summary>Offers the buttons that fit the account's state, all of them only while synchronisation is switched on.</summary>
    public void UpdateButtons()
    {
        // TODO: the buttons' states from the cloud handler's sign-in, once the cloud's sign-in is there.
    }

    void WireAccountButtons()
    {
        // TODO: the sign-in, sign-out, synchronise and unlink calls, once the cloud's sign-in is there.
    }
}
