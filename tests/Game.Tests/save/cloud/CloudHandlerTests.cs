/*
 * Follows CloudHandler from its built-in defaults through Init to remote values, sign-in and
 * failure. Most tests prepare a cloud folder, whose config.json holds the remote values, and pass
 * it to CloudGame.Start, which installs the services, calls beforeInit, runs Init and plays frames
 * until the start has settled. Whatever must be in place before the first event or call, such as
 * subscriptions, faults and changed defaults, therefore belongs in beforeInit.
 */
using FreshCoat.Services;
using static FreshCoat.Game.Tests.CloudGame;
using static FreshCoat.Game.Tests.Clouds;

namespace FreshCoat.Game.Tests;

/// <summary>The cloud's start, its remote configuration and the user that it follows.</summary>
public class CloudHandlerTests
{
    [Fact]
    public void Until_the_services_run_the_built_in_defaults_answer() => Fresh.Run(() =>
    {
        // Init is not called, so each answer comes from the handler's own defaults; an unknown key
        // gives 0.
        var handler = new CloudHandler();

        Assert.Equal(60, handler.GetConfigValueLong("synchronizationInterval"));
        Assert.Equal(1.0, handler.GetConfigValueDouble("requiredMinVersion"));
        Assert.Equal(0, handler.GetConfigValueLong("unknown"));
        Assert.True(handler.IsSynchronizationEnabled());
        // The status reads Available even before Init, so it does not by itself show that the
        // cloud has started.
        Assert.Equal(CloudDependencyStatus.Available, handler.dependencyStatus);
        Assert.False(handler.IsUserValid());
        Assert.Null(handler.GetAuthUserId());
    });

    [Fact]
    public void The_start_activates_the_remote_values_and_announces_them() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        // Here 2.5 turns synchronization off, which is on by default, and 30 replaces the built-in
        // 60.
        File.WriteAllText(Path.Combine(folder, "config.json"), """{"synchronization": 2.5, "synchronizationInterval": 30, "extra": 7}""");
        var announced = 0;

        var handler = Start(folder, beforeInit: _ => EventManager.Subscribe<FetchRemoteConfigEvent>(_ => announced++));
        PlayUntil(() => announced > 0);

        Assert.True(handler.initializationSuccessful);
        Assert.False(handler.IsSynchronizationEnabled());
        Assert.Equal(30, handler.GetConfigValueLong("synchronizationInterval"));
        Assert.Equal(7, handler.GetConfigValueLong("extra"));
        // Start plays a few more frames after the announcement, so a second one close behind would
        // be counted too.
        Assert.Equal(1, announced);
    });

    [Fact]
    public void A_fetch_that_fails_is_announced_all_the_same_and_leaves_the_values_active_before() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        File.WriteAllText(Path.Combine(folder, "config.json"), """{"synchronizationInterval": 30}""");
        var announced = 0;

        var handler = Start(folder, beforeInit: _ =>
        {
            // Only the remote configuration's calls fail, so initialization itself still succeeds.
            // Start then waits for the announcement, and would not return if a failed fetch were
            // not announced.
            EventManager.Subscribe<FetchRemoteConfigEvent>(_ => announced++);
            ((LocalCloud)GameManager.cloud!).faults = call => call.service == "remoteConfig" ? CloudFault.Fail : CloudFault.None;
        });
        PlayUntil(() => announced > 0);

        Assert.True(handler.initializationSuccessful);
        Assert.Equal(60, handler.GetConfigValueLong("synchronizationInterval"));
    });

    [Fact]
    public void A_user_from_the_last_run_is_signed_in_at_the_start_and_signing_out_forgets_the_providers() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        // Signing in on the game's own data folder leaves a user there for Start to find.
        var userId = new Installation(folder, dataFolder: Application.DataFolder).SignInWithGameServices().userId;
        var changes = 0;

        var handler = Start(folder, beforeInit: handler => handler.AuthStateChanged += (_, _) => changes++);

        Assert.Equal(1, CountLogged("Signed in: " + userId));
        Assert.Equal([AuthProviders.GOOGLE_PLAY_GAMES], handler.userAuthProviderIds);
        Assert.True(handler.IsUserAuthenticated());
        Assert.Equal(userId, handler.GetAuthUserId());
        Analytics.LogEvent(Analytics.EventSynchronizeUserData);
        Assert.Contains($"\"user\":\"{userId}\"", AnalyticsText());

        // The count began before Init, so it includes the change at the start, and signing out
        // brings it to 2.
        handler.auth!.SignOut();
        PlayUntil(() => changes == 2);

        Assert.Equal(1, CountLogged("Signed out: " + userId));
        Assert.Empty(handler.userAuthProviderIds);
        Assert.False(handler.IsUserAuthenticated());
        Assert.False(handler.IsUserValid());
    });

    [Fact]
    public void A_user_linked_to_none_of_the_game_s_providers_is_valid_but_not_authenticated() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        new Installation(folder, dataFolder: Application.DataFolder).SignInWithGameServices();
        var handler = Start(folder);

        // This was the user's only provider. The user stays signed in, which is enough to be
        // valid, but being authenticated also takes a provider in the refreshed list.
        Await(handler.auth!.Unlink(AuthProviders.GOOGLE_PLAY_GAMES));
        handler.RefreshUserAuthProviderIdsList();

        Assert.True(handler.IsUserValid());
        Assert.False(handler.IsUserAuthenticated());
    });

    [Fact]
    public void A_cloud_that_cannot_start_leaves_the_defaults_and_offers_no_sign_in() => Fresh.Run(() =>
    {
        // A file stands where the cloud folder should be, so the services cannot start there.
        var taken = Path.Combine(NewFolder(), "taken");
        File.WriteAllText(taken, "");

        var handler = Start(taken);
        Analytics.LogEvent(Analytics.EventSynchronizeUserData);

        Assert.True(handler.initializationFinished);
        Assert.False(handler.initializationSuccessful);
        Assert.NotEqual(CloudDependencyStatus.Available, handler.dependencyStatus);
        // Null means that no operation was created, and the empty queue below confirms that
        // nothing waits to run.
        Assert.Null(handler.SignInWithGooglePlayGames(blocking: true));
        Assert.Null(handler.SignInWithFacebook(blocking: true));
        Assert.True(GameManager.asynchronousOperationQueue.isEmpty);
        Assert.False(handler.IsUserValid());
        Assert.Equal(60, handler.GetConfigValueLong("synchronizationInterval"));
        // The event logged after the failed start must not reach the analytics file.
        Assert.DoesNotContain(Analytics.EventSynchronizeUserData, AnalyticsText());
        Assert.Equal(1, CountLogged("Could not resolve all cloud dependencies"));
    });

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_a_built_in_connection_test_follows_the_database_s_indicator(int builtIn, bool followed) => Fresh.Run(() =>
    {
        var folder = NewFolder();
        File.WriteAllText(Path.Combine(folder, "config.json"), """{"internetConnectionTestViaDatabase": 1}""");

        // The remote value is 1 in both cases and only the default differs, so a result that
        // follows the default shows that the remote value has no say.
        var handler = Start(folder, beforeInit: handler => handler.defaultConfig["internetConnectionTestViaDatabase"] = builtIn);
        // With the default at 0 there is no change to wait for, so both cases play a fixed number
        // of frames.
        Play.Frames(5);

        Assert.Equal(followed, handler.hasConnection);
    });

}
