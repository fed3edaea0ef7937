/*
 * Follows remote values from config.json in the cloud folder through SetDefaults, Fetch, Activate
 * and GetValue. A fetch only brings values in; GetValue goes on giving the earlier ones until
 * Activate is called. Both tests run inside Fresh.Run and move its virtual clock forward, so that
 * the fetched values outgrow the allowed age without a real wait.
 */
using FreshCoat.Services;
using static FreshCoat.Game.Tests.Clouds;

namespace FreshCoat.Game.Tests;

/// <summary>The remote values in the cloud folder's optional file, as fetched and activated by one data folder.</summary>
public class LocalRemoteConfigTests
{
    [Fact]
    public void Fetched_values_count_once_activated_and_hold_across_runs_while_the_cache_is_young() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        var device = new Installation(folder);
        var config = device.Cloud.remoteConfig;
        // Values are read back as text whatever type they were given as: 1.0 comes out as "1".
        Await(config.SetDefaults(new Dictionary<string, object> { ["synchronization"] = 1, ["requiredMinVersion"] = 1.0 }));
        File.WriteAllText(Path.Combine(folder, "config.json"), """{"synchronization": 2.5, "message": "hi", "flags": {"a": true}}""");

        Await(config.Fetch(TimeSpan.FromHours(12)));
        Assert.Equal("1", config.GetValue("synchronization"));
        Assert.True(Await(config.Activate()));

        Assert.Equal("2.5", config.GetValue("synchronization"));
        Assert.Equal("1", config.GetValue("requiredMinVersion"));
        Assert.Equal("hi", config.GetValue("message"));
        Assert.Equal("""{"a":true}""", config.GetValue("flags"));
        Assert.Equal("", config.GetValue("unknown"));

        File.WriteAllText(Path.Combine(folder, "config.json"), """{"synchronization": 0}""");
        // Sharing the data folder makes this a later run of the same device, which has the
        // activated values before it fetches anything.
        var nextRun = new Installation(folder, dataFolder: device.DataFolder).Cloud.remoteConfig;
        Assert.Equal("2.5", nextRun.GetValue("synchronization"));
        // The values were fetched less than 12 hours ago, so the changed file isn't taken up and
        // there is nothing new to activate. After 13 hours the same call brings in the 0.
        Await(nextRun.Fetch(TimeSpan.FromHours(12)));
        Assert.False(Await(nextRun.Activate()));
        Assert.Equal("2.5", nextRun.GetValue("synchronization"));

        ((VirtualClock)Time.Clock).Advance(TimeSpan.FromHours(13).TotalSeconds);
        Await(nextRun.Fetch(TimeSpan.FromHours(12)));
        Await(nextRun.Activate());
        Assert.Equal("0", nextRun.GetValue("synchronization"));
    });

    [Fact]
    public void A_fetch_from_a_cloud_that_cannot_be_reached_fails_and_keeps_the_active_values() => Fresh.Run(() =>
    {
        var folder = NewFolder();
        var device = new Installation(folder);
        File.WriteAllText(Path.Combine(folder, "config.json"), """{"notifications": 0}""");
        var config = device.Cloud.remoteConfig;
        // A zero age accepts no cached values.
        Await(config.Fetch(TimeSpan.Zero));
        Await(config.Activate());

        Directory.Move(folder, folder + "-away");
        Thread.Sleep(600);
        ((VirtualClock)Time.Clock).Advance(TimeSpan.FromHours(13).TotalSeconds);
        // At 13 hours the cache is past the 12 allowed, so the fetch has to go to the missing
        // folder.
        Assert.NotNull(FailureOf(config.Fetch(TimeSpan.FromHours(12))));
        // Activating after a failed fetch must not clear what was active.
        Await(config.Activate());

        Assert.Equal("0", config.GetValue("notifications"));
    });
}
