/*
 * Checks how accounts in a shared cloud folder are signed in to, linked, unlinked and remembered,
 * with several installations standing for several devices or players. The installations of a test
 * share the one folder made for its test instance; xUnit builds a new instance for each test and
 * disposes it afterwards, so no account carries over. A credential is first drawn from an outside
 * account, by game services or social login, and then handed to Auth. Calls return tasks: Await
 * blocks for the result, and FailureOf blocks for the one exception expected.
 */
using FreshCoat.Services;
using static FreshCoat.Game.Tests.Clouds;

namespace FreshCoat.Game.Tests;

/// <summary>The cloud folder's accounts and the outside accounts that own them.</summary>
public class LocalAccountsTests : IDisposable
{
    const int RETRY_MILLISECONDS = 20;

    /// <summary>
    /// The installations put their data folders beside this one, under the same temporary parent,
    /// so removing that parent clears both.
    /// </summary>
    readonly string folder = NewFolder();

    public void Dispose() => Remove(folder);

    [Fact]
    public void Every_code_of_the_game_services_opens_the_same_account_and_each_only_once()
    {
        var device = new Installation(folder, "alice");
        var credential = device.GameServicesCredential();

        // Signing in spends the code inside the credential: the same object is refused after the
        // sign-out, while a newly requested code leads back to the same user.
        var first = Await(device.Auth.SignIn(credential));
        device.Auth.SignOut();
        Assert.Equal(AuthError.InvalidCredential, FailureOf<AuthException>(device.Auth.SignIn(credential)).authError);
        var second = Await(device.Auth.SignIn(device.GameServicesCredential()));

        Assert.Same(first, second);
        Assert.Equal("alice", second.displayName);
        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES], second.providerIds);
        Assert.Equal(AuthError.InvalidCredential,
            FailureOf<AuthException>(device.Auth.SignIn(AuthProviders.GooglePlayGamesCredential("made-up"))).authError);
    }

    [Fact]
    public void The_signed_in_user_is_remembered_for_the_data_folder_and_nowhere_else()
    {
        var device = new Installation(folder, "alice");
        var userId = device.SignInWithGameServices().userId;

        // Handing over the first device's data folder acts as a second run on that device; leaving
        // it out gives a new data folder, where no user is remembered.
        var sameFolder = new Installation(folder, "alice", device.DataFolder);
        var otherFolder = new Installation(folder, "alice");

        Assert.Equal(userId, sameFolder.Auth.currentUser?.userId);
        Assert.Null(otherFolder.Auth.currentUser);
        Assert.Equal(userId, otherFolder.SignInWithGameServices().userId);

        sameFolder.Auth.SignOut();
        Assert.Null(new Installation(folder, "alice", device.DataFolder).Auth.currentUser);
    }

    [Fact]
    public void Linking_adds_a_provider_unless_another_account_owns_the_outside_account()
    {
        var alice = new Installation(folder, "alice");
        var bob = new Installation(folder, "bob");
        var user = alice.SignInWithGameServices();
        bob.SignInWithGameServices();

        Await(alice.Auth.Link(alice.SocialCredential()));
        // The user object was taken before the link, yet it shows the new provider, so callers may
        // hold on to it across changes.
        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES, AuthProviders.FACEBOOK], user.providerIds);
        Assert.Equal(AuthError.ProviderAlreadyLinked, FailureOf<AuthException>(alice.Auth.Link(alice.SocialCredential())).authError);

        // Bob's computer logged in to the social network as Alice.
        var aliceOnBob = new Installation(folder, "alice");
        // The credential belongs to Alice's user, so linking it to Bob fails. The refusal doesn't
        // spend it: the next call signs in with it, and Bob's device ends up on Alice's account.
        var stolen = aliceOnBob.SocialCredential();
        Assert.Equal(AuthError.CredentialAlreadyInUse, FailureOf<AuthException>(bob.Auth.Link(stolen)).authError);
        Assert.Equal(user.userId, Await(bob.Auth.SignIn(stolen)).userId);

        Await(alice.Auth.Unlink(AuthProviders.FACEBOOK));
        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES], user.providerIds);
        Assert.Equal(AuthError.NoSuchProvider, FailureOf<AuthException>(alice.Auth.Unlink(AuthProviders.FACEBOOK)).authError);
    }

    [Fact]
    public void Unlinking_goes_to_the_user_signed_in_when_it_was_asked_even_after_signing_out()
    {
        var device = new Installation(folder, "alice");
        var user = device.SignInWithGameServices();
        Await(device.Auth.Link(device.SocialCredential()));

        // The cloud takes the call up only once the game has signed out.
        using var signedOut = new ManualResetEventSlim();
        // The hook holds the unlinking until the sign-out is done. It must run off the calling
        // thread, or Unlink would block here and SignOut would never be reached; the test's
        // cancellation token ends the wait if the run is stopped.
        device.Cloud.faults = _ =>
        {
            signedOut.Wait(TestContext.Current.CancellationToken);
            return CloudFault.None;
        };
        var unlinking = device.Auth.Unlink(AuthProviders.FACEBOOK);
        device.Auth.SignOut();
        signedOut.Set();
        Await(unlinking);
        device.Cloud.faults = null;

        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES], user.providerIds);
        // Signing in again shows that the change was stored with the account, and not only in the
        // user object held here.
        Assert.Equal(user.userId, Await(device.Auth.SignIn(device.GameServicesCredential())).userId);
        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES], device.Auth.currentUser!.providerIds);
    }

    [Fact]
    public void A_new_social_account_whose_address_is_taken_must_be_linked_from_the_account_that_has_it()
    {
        // The account name is itself an e-mail address, so the game services account and the
        // social account share it, and the social sign-in below collides.
        var carol = new Installation(folder, "carol@example.com");
        carol.SignInWithGameServices();
        var elsewhere = new Installation(folder, "carol@example.com");

        var refusal = FailureOf<AuthException>(elsewhere.Auth.SignInWithUserData(elsewhere.SocialCredential()));

        Assert.Equal(AuthError.AccountExistsWithDifferentCredentials, refusal.authError);
        Assert.Null(elsewhere.Auth.currentUser);
        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES], Await(elsewhere.Auth.ProvidersForEmail("carol@example.com")));
        Assert.Empty(Await(elsewhere.Auth.ProvidersForEmail("nobody@example.com")));
        // The refused sign-in left nobody signed in, so there is no user for the link to go to.
        Assert.Equal(AuthError.NoSignedInUser, FailureOf<AuthException>(elsewhere.Auth.Link(elsewhere.SocialCredential())).authError);
    }

    [Fact]
    public void Social_tokens_end_with_the_log_out_and_are_kept_only_as_digests()
    {
        var device = new Installation(folder, "dora");
        var credential = device.SocialCredential();
        Assert.Equal("dora@localhost", Await(device.SocialLogin.Query("/me?fields=email"))["email"]);

        var user = Await(device.Auth.SignIn(credential));
        Assert.Equal(user, Await(device.Auth.SignIn(credential)));
        device.SocialLogin.LogOut();
        Assert.False(device.SocialLogin.isLoggedIn);

        // The token goes on a worker, which shows nothing of its progress: it is given the harness's whole patience, and the tries
        // leave it room.
        var stall = new Play.Stall(() => null, Play.StallSeconds);
        // ContinueWith turns a refused sign-in into false instead of an exception thrown by Await,
        // so the loop ends at the first refusal.
        while (Await(device.Auth.SignIn(credential).ContinueWith(call => call.IsCompletedSuccessfully)))
        {
            if (stall.IsOver())
                throw new TimeoutException($"The token still signed in {Play.StallSeconds} s after the log out.");
            Thread.Sleep(RETRY_MILLISECONDS);
        }
        var kept = string.Concat(Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        Assert.DoesNotContain(credential.token, kept);
    }
}
