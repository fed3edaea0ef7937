using System.Diagnostics;
using System.Runtime.CompilerServices;
using FreshCoat.Services;

namespace FreshCoat.Game.Tests;

/// <summary>Installations of the game that share a cloud folder, each with a data folder and accounts of its own.</summary>
sealed class Installation
{
    public const string BUCKET = "cloud://test-bucket";

    public Installation(string cloudFolder, string account = "alice", string? dataFolder = null)
    {
        this.DataFolder = dataFolder ?? Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(cloudFolder)!, $"device-{Guid.NewGuid():N}")).FullName;
        Cloud = new LocalCloud(cloudFolder, this.DataFolder, BUCKET);
        GameServices = new LocalGameServices(Cloud, account);
        SocialLogin = new LocalSocialLogin(Cloud, account);
        Assert.Equal(CloudDependencyStatus.Available, Clouds.Await(Cloud.CheckDependencies()));
    }

    public string DataFolder { get; }

    public LocalCloud Cloud { get; }

    public LocalGameServices GameServices { get; }

    public LocalSocialLogin SocialLogin { get; }

    public ICloudAuth Auth => Cloud.defaultAuth!;

    public string UserId => Auth.currentUser!.userId;

    public IDatabaseReference Record(string path) => Cloud.defaultDatabase!.rootReference.Child(path);

    public IStorageReference File(string path) => Cloud.defaultStorage!.GetReferenceFromUrl($"{BUCKET}/{path}");

    public AuthCredential GameServicesCredential()
    {
        Assert.True(Clouds.Await(GameServices.Authenticate()));
        return AuthProviders.GooglePlayGamesCredential(Clouds.Await(GameServices.RequestServerCode(forceRefresh: false)));
    }

    public AuthCredential SocialCredential()
    {
        Clouds.Await(SocialLogin.LogIn(["public_profile", "email"]));
        return AuthProviders.FacebookCredential(SocialLogin.accessToken);
    }

    public ICloudUser SignInWithGameServices() => Clouds.Await(Auth.SignIn(GameServicesCredential()));
}

static class Clouds
{
    /// <summary>A cloud folder in a temporary folder of its own, where the installations on it keep their data folders.</summary>
    public static string NewFolder() => Directory.CreateDirectory(Path.Combine(Directory.CreateTempSubdirectory("clouds-").FullName, "cloud")).FullName;

    /// <summary>Takes away a cloud folder from <see cref="NewFolder"/> with the data folders beside it.</summary>
    public static void Remove(string cloudFolder)
    {
        var root = Path.GetDirectoryName(cloudFolder)!;
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    public static T Await<T>(Task<T> task) => task.GetAwaiter().GetResult();

    public static void Await(Task task) => task.GetAwaiter().GetResult();

    /// <summary>What the call failed with, as the task's aggregate error holds it.</summary>
    public static Exception FailureOf(Task task)
    {
        var aggregate = Assert.Throws<AggregateException>(task.Wait);
        return Assert.Single(aggregate.InnerExceptions);
    }

    public static T FailureOf<T>(Task task) where T : Exception => Assert.IsType<T>(FailureOf(task));

    /// <summary>
    /// Steps frames, on real time as well, until the condition holds, each only once the cloud's workers have answered every call made so far: a
    /// starved worker then holds the game's clock, and its stamps, where a quiet machine would have them, rather than letting
    /// frames race ahead of it. A call that never answers fails the wait, saying so.
    /// </summary>
    public static void PlayUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") => Play.Until(() =>
    {
        AwaitCloudCalls(what);
        Thread.Sleep(TimeSpan.FromSeconds(Play.FrameSeconds));
        return condition();
    }, what: what);

    static void AwaitCloudCalls(string what)
    {
        if (GameManager.cloud is not LocalCloud cloud)
            return;
        // A starved worker still answers now and then; one that answers nothing for long has hung.
        var stall = new Play.Stall(() => cloud.pendingCalls, Play.StallSeconds);
        while (cloud.pendingCalls > 0)
        {
            if (stall.IsOver())
                throw new TimeoutException($"Waiting for {what}, the cloud left {cloud.pendingCalls} calls unanswered, and answered none for {Play.StallSeconds} s.");
            Thread.Sleep(CALL_POLL_MILLISECONDS);
        }
    }

    const int CALL_POLL_MILLISECONDS = 1;
}
