using FreshCoat.Services;
using static FreshCoat.Game.Tests.CloudGame;
using static FreshCoat.Game.Tests.Clouds;

namespace FreshCoat.Game.Tests;

/// <summary>Signing in with the game services and the social login: linking, signing in and moving to the owning account.</summary>
public class SignInTests
{
    [Fact]
    public void Game_services_sign_in_once_and_a_second_time_need_no_new_code() => Fresh.Run(() =>
    {
        var handler = Start(NewFolder());

        Assert.True(Finish(handler.SignInWithGooglePlayGames(blocking: true)));
        var code = GooglePlayGamesSignInOperation.baseAuthCode;
        Assert.True(handler.IsUserAuthenticated());
        Assert.Contains("\"method\":\"google_play_games\"", AnalyticsText());
        Assert.Equal(1, CountLogged("Google Play Games - User signed in successfully: alice (" + handler.GetAuthUserId()));

        Assert.True(Finish(handler.SignInWithGooglePlayGames(blocking: true)));
        Assert.Equal(code, GooglePlayGamesSignInOperation.baseAuthCode);
    });

    [Fact]
    public void Game_services_owned_by_another_account_move_the_game_to_that_account() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        var owner = new Installation(folder, "alice").SignInWithGameServices().userId;
        var handler = Start(folder, gameAccount: "alice", socialAccount: "bob");
        Assert.True(Finish(handler.SignInWithFacebook(blocking: true)));
        var socialUser = handler.GetAuthUserId();

        var signIn = handler.SignInWithGooglePlayGames(blocking: true);

        Assert.True(Finish(signIn));
        LoggedErrors.Expect("Google Play Games - Link encountered an error: CredentialAlreadyInUse");
        Assert.Equal(AuthError.CredentialAlreadyInUse, signIn!.authError);
        Assert.Equal(1, CountLogged("Google Play Games - Accounts successfully merged"));
        Assert.Equal(owner, handler.GetAuthUserId());
        Assert.NotEqual(socialUser, owner);
        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES], handler.userAuthProviderIds);
    });

    [Fact]
    public void Social_login_links_to_the_signed_in_user() => Fresh.Run(() =>
    {
        var handler = Start(NewFolder());
        Finish(handler.SignInWithGooglePlayGames(blocking: false));

        Assert.True(Finish(handler.SignInWithFacebook(blocking: false)));

        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES, AuthProviders.FACEBOOK], handler.userAuthProviderIds);
        Assert.Equal(1, CountLogged("Facebook - Credentials successfully linked: alice"));
        Assert.Contains("\"method\":\"facebook\"", AnalyticsText());
        Assert.True(Finish(handler.SignInWithFacebook(blocking: false)));
    });

    [Fact]
    public void A_social_login_that_has_grown_too_old_logs_in_again() => Fresh.Run(() =>
    {
        var handler = Start(NewFolder());
        Assert.True(Finish(handler.SignInWithFacebook(blocking: false)));
        handler.auth!.SignOut();
        var oldToken = GameManager.socialLogin!.accessToken;

        ((VirtualClock)Time.Clock).Advance(TimeSpan.FromHours(2).TotalSeconds);

        Assert.False(GameManager.socialLogin.isLoggedIn);
        Assert.True(Finish(handler.SignInWithFacebook(blocking: false)));
        Assert.NotEqual(oldToken, GameManager.socialLogin.accessToken);
    });

    [Fact]
    public void A_social_address_taken_by_another_sign_in_names_that_sign_in_and_signs_in_nobody() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        new Installation(folder, "carol@example.com").SignInWithGameServices();
        var handler = Start(folder, socialAccount: "carol@example.com");

        var login = handler.SignInWithFacebook(blocking: true);

        Assert.False(Finish(login));
        LoggedErrors.Expect("Facebook - SignInWithUserData encountered an error: AccountExistsWithDifferentCredentials");
        Assert.Equal(AuthError.AccountExistsWithDifferentCredentials, login!.authError);
        Assert.Equal(1, CountLogged("Facebook - Fetched providers for carol@example.com"));
        Assert.False(handler.IsUserValid());
        Assert.DoesNotContain("\"method\":\"facebook\"", AnalyticsText());
    });

    [Fact]
    public void A_social_address_that_cannot_be_looked_up_ends_the_login_rather_than_holding_the_queue() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        new Installation(folder, "carol@example.com").SignInWithGameServices();
        var handler = Start(folder, socialAccount: "carol@example.com");
        ((LocalCloud)GameManager.cloud!).faults = call => call.operation == "query" ? CloudFault.Fail : CloudFault.None;

        Assert.False(Finish(handler.SignInWithFacebook(blocking: true)));

        LoggedErrors.Expect("AccountExistsWithDifferentCredentials");
        Assert.True(GameManager.asynchronousOperationQueue.isEmpty);
    });

    [Fact]
    public void The_player_is_told_which_sign_in_owns_the_social_address() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        new Installation(folder, Environment.UserName).SignInWithGameServices();
        Verbs.StartGame(ConfigurationFile.Read() with { cloudFolder = folder });
        Verbs.WaitUntil(() => LoadingScreen.instance is not null && GameManager.asynchronousOperationQueue.isEmpty);

        var login = Handler.SignInWithFacebook(blocking: true);
        Verbs.WaitUntil(() => login!.isDone);

        Verbs.ExpectText("You need to sign in using one of the following providers before you can use Facebook Login: Google Play Games");
        LoggedErrors.Expect("AccountExistsWithDifferentCredentials");
        Assert.False(login!.isSuccessful);
    });

    [Fact]
    public void Signing_out_forgets_the_providers_once_the_cloud_is_left() => Fresh.Run(() =>
    {
        var handler = Start(NewFolder());
        Finish(handler.SignInWithGooglePlayGames(blocking: true));
        Finish(handler.SignInWithFacebook(blocking: true));

        var logOut = new FacebookLogoutOperation();
        GameManager.asynchronousOperationQueue.Add(logOut);
        Assert.True(Finish(logOut));
        Assert.False(GameManager.socialLogin!.isLoggedIn);
        var signOut = new GooglePlayGamesSignOutOperation();
        GameManager.asynchronousOperationQueue.Add(signOut);
        Assert.True(Finish(signOut));
        handler.auth!.SignOut();
        PlayUntil(() => handler.userAuthProviderIds.Count == 0);

        Assert.False(handler.IsUserAuthenticated());
    });

    [Fact]
    public void The_start_readies_both_logins_and_signs_the_game_services_in_again_for_a_linked_user() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        new Installation(folder, dataFolder: Application.DataFolder).SignInWithGameServices();
        Start(folder);
        var social = new FacebookInitOperation();
        var services = new GooglePlayGamesInitOperation();

        GameManager.asynchronousOperationQueue.Add(social);
        GameManager.asynchronousOperationQueue.Add(services);

        Assert.True(Finish(social));
        Assert.True(Finish(services));
        Assert.True(GameManager.socialLogin!.isInitialized);
        Assert.True(GameManager.gameServices!.isAuthenticated);
    });

    [Theory]
    [InlineData("socialLogin", CloudFault.Cancel, "")]
    [InlineData("gameServices", CloudFault.Fail, "Google Play Games - Authentication failure.")]
    public void A_login_that_is_cancelled_or_refused_ends_without_success_or_a_cloud_user(string service, CloudFault fault, string error) => Fresh.Run(() =>
    {
        var handler = Start(NewFolder());
        ((LocalCloud)GameManager.cloud!).faults = call => call.service == service ? fault : CloudFault.None;

        var signIn = service == "socialLogin" ? (AsynchronousOperation?)handler.SignInWithFacebook(blocking: true) : handler.SignInWithGooglePlayGames(blocking: true);

        Assert.False(Finish(signIn));
        if (error.Length > 0)
            LoggedErrors.Expect(error);
        Assert.False(handler.IsUserValid());
        Assert.False(GameManager.socialLogin!.isLoggedIn);
    });

    [Fact]
    public void A_cancelled_social_login_ends_cancelled() => Fresh.Run(() =>
    {
        Start(NewFolder());
        using var cancellation = new CancellationTokenSource();
        cancellation.Cancel();

        var login = GameManager.socialLogin!.LogIn(["email"], cancellation.Token);
        PlayUntil(() => login.IsCompleted);

        Assert.True(login.IsCanceled);
    });

    [Fact]
    public void The_other_platforms_sign_ins_end_at_once_without_success() => Fresh.Run(() =>
    {
        var handler = Start(NewFolder());

        Assert.False(Finish(handler.SignInWithGameCenter(blocking: true)));
        Assert.False(Finish(handler.SignInWithApple(blocking: false)));
        foreach (var signOut in new AsynchronousOperation[] { new GameCenterSignOutOperation(), new AppleSignOutOperation() })
        {
            GameManager.asynchronousOperationQueue.Add(signOut);
            Assert.False(Finish(signOut));
        }
        Assert.False(handler.IsUserValid());
    });
}
