namespace FreshCoat.Game;

/// <summary>Logs out of the social login; the caller then signs out of the cloud.</summary>
public sealed class FacebookLogoutOperation : ProviderSignOutOperation
{
    protected override void LeaveProvider()
    {
        if (GameManager.socialLogin is { isLoggedIn: true } socialLogin)
            socialLogin.LogOut();
    }
}
