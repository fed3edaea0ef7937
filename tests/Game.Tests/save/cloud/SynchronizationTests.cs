using FreshCoat.Services;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Game.Tests;

/// <summary>Two copies of the game on one account: what each synchronisation sends, fetches, asks about and deletes.</summary>
public class SynchronizationTests
{
    const string HOUSE = "h001";

    [Fact]
    public void A_played_profile_goes_up_with_its_houses_and_comes_down_on_another_device_in_a_folder_of_its_own() => Fresh.Run(() =>
    {
        var (a, b) = (new GameCopy(Clouds.NewFolder()), (GameCopy?)null);
        var house = BuildHouse(a, HOUSE, 100_000);
        Assert.InRange(house.Length, 64_001, 16 << 20);
        Assert.True(a.Run(() => new CreateProfileOperation()));
        a.Run(() => new SetProfileOperation(0));
        Assert.True(a.SignIn());
        a.Data.profiles[0].playingTimeSinceLastUploadTime = 30;

        Assert.True(a.Synchronize());

        var (played, untouched) = (a.Data.profiles[0], a.Data.profiles[1]);
        // A profile's first upload leaves its playing time to the next, as a key is all that it is given.
        Assert.Equal((true, 0f, 30f, 0), (played.uniqueId?.Length > 0, played.playingTime, played.playingTimeSinceLastUploadTime, played.savedHousesSinceLastUpload.Count));
        Assert.InRange(played.lastUploadTime, UnixTime.now - 5, UnixTime.now);
        Assert.Null(untouched.uniqueId);
        var record = JObject.Parse(a.RecordJson());
        Assert.Equal([played.uniqueId], record.Properties().Select(member => member.Name));
        Assert.Null(record[played.uniqueId!]!["directory"]);
        Assert.Equal(house, a.CloudFile($"h/{a.UserId}/{played.uniqueId}/{HOUSE}.zip"));

        b = new GameCopy(a.CloudFolder);
        Assert.True(b.SignIn());
        Assert.True(b.Synchronize());

        Assert.Equal(2, b.Data.profiles.Count);
        Assert.Equal(0, b.Data.profileIndex);
        var arrived = b.Data.profiles[1];
        Assert.True(arrived is { directory: "2", name: "Player 1" } && arrived.uniqueId == played.uniqueId);
        Assert.Equal(house, File.ReadAllBytes(SavePaths.HouseFile("2", HOUSE)!));
        Assert.Equal(2, Saves.Reload().profiles.Count);
    });

    [Fact]
    public void Each_profile_is_sent_fetched_or_left_by_its_two_times() => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();

        var idle = b.Calls(null, () => Assert.True(b.Synchronize()));
        Assert.DoesNotContain(idle, call => call.operation is "transaction" or "putStream" or "getBytes");

        // Sent from one copy, and fetched by the other, which has not saved it since.
        a.Profile.money = 1234;
        a.Save();
        Assert.True(a.Synchronize());
        Assert.True(b.Synchronize());
        Assert.Equal(1234, b.Data.profiles[1].money);
        Assert.Equal(a.Profile.lastUploadTime, b.Data.profiles[1].lastUploadTime);

        // Changed on both: with nobody to ask, this copy keeps its own and sends it.
        a.Profile.money = 1;
        a.Save();
        Assert.True(a.Synchronize());
        b.Data.profiles[1].money = 2;
        b.Data.profiles[1].lastSaveTime = UnixTime.now + 10;
        Assert.True(b.Synchronize());
        Assert.Equal(2, (float)JObject.Parse(b.RecordJson())[a.Profile.uniqueId!]!["f"]!);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_profile_deleted_on_another_device_goes_here_too_unless_it_changed_since(bool changedSince) => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();
        var key = b.Data.profiles[1].uniqueId;
        Assert.True(a.Run(() => new CreateProfileOperation()));
        Assert.True(a.Run(() => new DeleteProfileOperation(0)));
        Assert.DoesNotContain(key!, a.RecordJson());

        if (changedSince)
            b.Data.profiles[1].lastSaveTime = b.Data.profiles[1].lastUploadTime + 1;
        Assert.True(b.Synchronize());

        Assert.Equal(changedSince ? 2 : 1, b.Data.profiles.Count);
        Assert.Equal(changedSince, Directory.Exists(SavePaths.ProfileFolder("2")));
        Assert.Equal(changedSince, b.RecordJson().Contains(key!));
    });

    [Fact]
    public void A_silent_run_soon_after_the_last_sends_nothing() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        BuildHouse(a, HOUSE, 100);
        Assert.True(a.SignIn());
        Assert.True(a.Synchronize());

        ((VirtualClock)Time.Clock).Advance(30);
        Assert.Empty(a.Calls(null, () => Assert.True(a.Synchronize(silent: true))));

        ((VirtualClock)Time.Clock).Advance(31);
        Assert.NotEmpty(a.Calls(null, () => Assert.True(a.Synchronize(silent: true))));
    });

    [Fact]
    public void Only_changed_and_missing_files_travel_and_a_house_saved_again_is_not_deleted() => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();
        var profile = a.Profile;
        BuildHouse(a, "h002", 500);
        profile.housesToDelete.Add("h002");
        profile.housesToDelete.Add("h003");
        profile.activeOrders["o001"] = new() { rewardTime = UnixTime.now };
        a.Save();

        var sent = a.Calls(null, () => Assert.True(a.Synchronize()));
        Assert.Equal(["storage delete h/" + PathOf(a, "h003"), "storage putStream h/" + PathOf(a, "h002")], Transfers(sent));
        Assert.Equal([], profile.housesToDelete);

        var fetched = b.Calls(null, () => Assert.True(b.Synchronize()));
        Assert.Equal(["storage getBytes h/" + PathOf(a, "h002")], Transfers(fetched).Where(call => call.Contains("getBytes")));
        Assert.DoesNotContain(fetched, call => call.path.Contains("o001"));
    });

    [Fact]
    public void A_record_that_cannot_be_written_takes_back_the_keys_and_times_it_gave() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        BuildHouse(a, HOUSE, 100);
        a.Profile.playingTimeSinceLastUploadTime = 30;
        Assert.True(a.Run(() => new CreateProfileOperation()));
        Assert.True(a.SignIn());
        var played = a.Data.profiles[0];

        a.Calls(call => call.operation == "transaction" ? CloudFault.Fail : CloudFault.None, () => Assert.False(a.Synchronize()));
        LoggedErrors.Take();

        Assert.True(played is { uniqueId: null, lastUploadTime: 0, playingTime: 0, playingTimeSinceLastUploadTime: 30 });
        Assert.Equal("", a.RecordJson());

        // Had it kept its key, this run would take it for a profile deleted elsewhere.
        Assert.True(a.Synchronize());
        Assert.Equal(2, a.Data.profiles.Count);
        Assert.True(played is { uniqueId.Length: > 0, playingTimeSinceLastUploadTime: 30 });
        Assert.NotNull(a.CloudFile($"h/{a.UserId}/{played.uniqueId}/{HOUSE}.zip"));

        var sentAt = played.lastUploadTime;
        played.lastSaveTime = UnixTime.now + 1;
        ((VirtualClock)Time.Clock).Advance(5);
        a.Calls(call => call.operation == "transaction" ? CloudFault.Fail : CloudFault.None, () => Assert.False(a.Synchronize()));
        LoggedErrors.Take();
        Assert.True(played is { playingTime: 0, playingTimeSinceLastUploadTime: 30 } && played.lastUploadTime == sentAt);
    });

    [Fact]
    public void A_first_upload_that_landed_though_it_reported_failure_keeps_its_one_key() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        var house = BuildHouse(a, HOUSE, 100);
        a.Profile.playingTimeSinceLastUploadTime = 30;
        Assert.True(a.Run(() => new CreateProfileOperation()));
        Assert.True(a.SignIn());
        var played = a.Data.profiles[0];

        a.Calls(call => call.operation == "transaction" ? CloudFault.LoseReply : CloudFault.None, () => Assert.False(a.Synchronize()));
        LoggedErrors.Take();
        var key = Assert.Single(JObject.Parse(a.RecordJson()).Properties()).Name;
        Assert.True(played is { uniqueId: null, unconfirmedUpload.uniqueId.Length: > 0 });
        Assert.Equal(key, Saves.Reload().profiles[0].unconfirmedUpload?.uniqueId);
        Assert.DoesNotContain(nameof(PlayerProfile.unconfirmedUpload), a.RecordJson());

        Assert.True(a.Synchronize());

        Assert.Equal(2, a.Data.profiles.Count);
        Assert.True(played is { unconfirmedUpload: null, playingTime: 30, playingTimeSinceLastUploadTime: 0 } && played.uniqueId == key);
        Assert.Equal([key], JObject.Parse(a.RecordJson()).Properties().Select(member => member.Name));
        Assert.Equal(house, a.CloudFile($"h/{a.UserId}/{key}/{HOUSE}.zip"));
    });

    [Fact]
    public void A_first_upload_that_landed_though_it_reported_failure_and_was_played_elsewhere_since_takes_its_key_and_that_copy() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        BuildHouse(a, HOUSE, 100);
        Assert.True(a.Run(() => new CreateProfileOperation()));
        Assert.True(a.SignIn());
        a.Calls(call => call.operation == "transaction" ? CloudFault.LoseReply : CloudFault.None, () => Assert.False(a.Synchronize()));
        LoggedErrors.Take();

        var b = new GameCopy(a.CloudFolder);
        Assert.True(b.SignIn());
        Assert.True(b.Synchronize());
        var theirs = b.Data.profiles[1];
        (theirs.money, theirs.lastSaveTime) = (5555, UnixTime.now + 10);
        ((VirtualClock)Time.Clock).Advance(20);
        Assert.True(b.Synchronize());

        Assert.True(a.Synchronize());

        Assert.Equal(2, a.Data.profiles.Count);
        Assert.True(a.Data.profiles[0] is { money: 5555 } && a.Data.profiles[0].uniqueId == theirs.uniqueId);
        Assert.Single(JObject.Parse(a.RecordJson()).Properties());
    });

    [Fact]
    public void A_profile_that_another_copy_sent_after_this_one_read_the_record_is_left_as_they_sent_it() => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();
        var key = a.Profile.uniqueId!;
        var sentAt = a.Profile.lastUploadTime;
        a.Profile.money = 1;
        a.Save();

        // The other copy's upload lands between this copy's read of the record and its write.
        var isSentMeanwhile = false;
        a.Calls(call =>
        {
            if (call.operation == "transaction" && !isSentMeanwhile)
            {
                isSentMeanwhile = true;
                var theirs = JObject.Parse(b.RecordJson())[key]!;
                (theirs["f"], theirs["c"]) = (2, sentAt + 100);
                Clouds.Await(a.Record.Child(key).SetRawJsonValue(theirs.ToString()));
            }
            return CloudFault.None;
        }, () => Assert.False(a.Synchronize()));

        Assert.Equal(2, (float)JObject.Parse(a.RecordJson())[key]!["f"]!);
        Assert.True(a.Profile is { money: 1 } && a.Profile.lastUploadTime == sentAt);
    });

    /// <summary>Stamps count whole seconds, so two copies a moment apart give the same one.</summary>
    [Fact]
    public void A_profile_that_another_copy_sent_in_the_second_this_run_began_is_theirs_and_not_sent_again() => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();
        var key = a.Profile.uniqueId!;
        BuildHouse(b, HOUSE, 1000, seed: 3);
        b.Save();

        // The other copy sends its profile at the start of a second, and again between this run's read and its write.
        var clock = (VirtualClock)Time.Clock;
        clock.Advance(1 - clock.GetUtcNow().Millisecond / 1000.0 + 0.01);
        var theirs = JObject.Parse(b.RecordJson())[key]!;
        theirs["c"] = UnixTime.now;
        Clouds.Await(b.Record.Child(key).SetRawJsonValue(theirs.ToString()));
        var sends = 0;
        b.Calls(call =>
        {
            if (call.operation == "transaction" && sends++ == 0)
            {
                theirs["f"] = 2;
                Clouds.Await(b.Record.Child(key).SetRawJsonValue(theirs.ToString()));
            }
            return CloudFault.None;
        }, () => Assert.True(b.Synchronize()));

        var record = JObject.Parse(b.RecordJson());
        Assert.Equal(2, (float)record[key]!["f"]!);
        Assert.Contains(b.Profile.uniqueId!, record.Properties().Select(member => member.Name));
    });

    /// <summary>Two processes, each a copy of the game with a data folder of its own, read the same record before either writes.</summary>
    [Fact]
    public void Two_copies_synchronising_at_once_each_keep_the_other_s_profile()
    {
        var cloudFolder = Clouds.NewFolder();
        var unfinished = new Queue<System.Diagnostics.Process>();
        try
        {
            var copies = new[] { "a", "b" }.Select(name => (name, process: Fresh.Start(() =>
            {
                var signals = Path.GetDirectoryName(cloudFolder)!;
                var other = name == "a" ? "b" : "a";
                void Meet(string step)
                {
                    File.WriteAllText(Path.Combine(signals, $"{name}.{step}"), "");
                    AwaitCopy(signals, other, step);
                }

                var device = new GameCopy(cloudFolder);
                var house = BuildHouse(device, HOUSE, 1000, seed: name[0]);
                device.Profile.money = name[0];
                Assert.True(device.SignIn());
                Meet("ready");
                device.Calls(call =>
                {
                    if (call.service == "database" && call.operation != "get")
                        Meet("read");
                    return CloudFault.None;
                }, () => Assert.True(device.Synchronize()));
                Meet("sent");

                Assert.True(device.Synchronize());
                Assert.Equal([name[0], other[0]], device.Data.profiles.Select(profile => (int)profile.money));
                Assert.Equal(2, JObject.Parse(device.RecordJson()).Count);
                Assert.NotEqual(house, File.ReadAllBytes(SavePaths.HouseFile(device.Data.profiles[1].directory, HOUSE)!));
            }))).ToList();
            foreach (var (name, process) in copies)
                TellProcess(Path.GetDirectoryName(cloudFolder)!, name, process.Id);
            unfinished = new Queue<System.Diagnostics.Process>(copies.Select(copy => copy.process));
            while (unfinished.TryDequeue(out var copy))
                Fresh.Finish(copy, COPIES_PATIENCE_MINUTES);
        }
        finally
        {
            // One that failed leaves the other waiting for it, which would otherwise outlive the run.
            foreach (var copy in unfinished)
            {
                copy.Kill(entireProcessTree: true);
                copy.Dispose();
            }
            Clouds.Remove(cloudFolder);
        }
    }

    // Each copy watches the other, so a hang is told by the one that waits for it, before the runner gives up on the waiting one.
    const float COPY_PATIENCE_MINUTES = 5, COPIES_PATIENCE_MINUTES = 2 * COPY_PATIENCE_MINUTES;
    const int MEETING_POLL_MILLISECONDS = 100;

    static void TellProcess(string signals, string name, int id)
    {
        var draft = Path.Combine(signals, $"{name}.process.draft");
        File.WriteAllText(draft, $"{id}");
        File.Move(draft, Path.Combine(signals, $"{name}.process"));
    }

    /// <summary>
    /// Waits for the other copy at a step, for as long as it works, however slowly a busy machine lets it: only its ending or
    /// hanging before it gets there fails the wait.
    /// </summary>
    static void AwaitCopy(string signals, string other, string step)
    {
        var (arrived, told) = (Path.Combine(signals, $"{other}.{step}"), Path.Combine(signals, $"{other}.process"));
        Fresh.HangWatch? hang = null;
        while (!File.Exists(arrived))
        {
            if (File.Exists(told))
            {
                var id = int.Parse(File.ReadAllText(told), System.Globalization.CultureInfo.InvariantCulture);
                var copy = ProcessOrNull(id);
                // It may have got there and gone on to its end since the last look.
                if (copy is null)
                    Assert.True(File.Exists(arrived), $"The other copy ended before it reached \"{step}\".");
                else if (hang is null)
                    hang = new Fresh.HangWatch(copy, TimeSpan.FromMinutes(COPY_PATIENCE_MINUTES));
                else
                    copy.Dispose();
            }
            if (hang?.Look() is { } how)
                Assert.Fail($"The other copy never reached \"{step}\": {how}");
            Thread.Sleep(MEETING_POLL_MILLISECONDS);
        }
    }

    static System.Diagnostics.Process? ProcessOrNull(int id)
    {
        try
        {
            return System.Diagnostics.Process.GetProcessById(id);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    [Theory]
    [InlineData("getMetadata", CloudFault.Fail)]
    [InlineData("getBytes", CloudFault.Cancel)]
    public void A_profile_takes_its_cloud_copy_only_with_the_houses_that_belong_to_it(string failing, CloudFault fault) => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();
        var newer = BuildHouse(a, HOUSE, 2000, seed: 2);
        a.Profile.money = 777;
        a.Save();
        Assert.True(a.Synchronize());

        b.Calls(call => call.operation == failing ? fault : CloudFault.None, () => Assert.False(b.Synchronize()));
        LoggedErrors.Take();
        Assert.NotEqual(777, b.Data.profiles[1].money);

        Assert.True(b.Synchronize());
        Assert.Equal(777, b.Data.profiles[1].money);
        Assert.Equal(newer, File.ReadAllBytes(SavePaths.HouseFile("2", HOUSE)!));
    });

    [Fact]
    public void A_save_waiting_behind_a_run_that_replaces_the_played_house_leaves_the_downloaded_file_alone() => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();
        var newer = BuildHouse(a, HOUSE, 2000, seed: 2);
        a.Save();
        Assert.True(a.Synchronize());

        // The second copy plays in its own, older copy of the house, and has changed it since it last saved.
        Assert.True(b.Run(() => new SetProfileOperation(1)));
        Bundles.PublishAll();
        var stale = HouseScene.OpenEmpty();
        stale.houseName = HOUSE;
        Play.Frames(2);
        EventManager.Publish(new LevelLoadedEvent());
        b.Data.actions.houseCounter++;
        var path = SavePaths.HouseFile(b.Profile.directory, HOUSE)!;

        var queue = GameManager.asynchronousOperationQueue;
        var run = new SynchronizeDataOperation(silent: false, shouldBlockUI: false);
        var save = new SaveGameOperation(forceSave: true);
        queue.Add(run);
        queue.Add(save);
        Clouds.PlayUntil(() => save.isDone);

        Assert.True(run.isSuccessful && run.downloadedSelectedProfile);
        Assert.Equal(newer, File.ReadAllBytes(path));
        Assert.DoesNotContain(HOUSE, b.Profile.savedHousesSinceLastUpload);
    });

    [Fact]
    public void Keys_and_names_from_the_record_that_could_not_be_paths_go_nowhere() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        Assert.True(a.SignIn());
        var strange = new PlayerProfile { name = "Strange", lastUploadTime = 5 };
        strange.ownedHouses["../../../outside"] = new PlayerProfile.HouseData(1, 1, 1, PlayerProfile.Rebuilding.Allowed);
        strange.ownedHouses[HOUSE] = new PlayerProfile.HouseData(1, 1, 1, PlayerProfile.Rebuilding.Allowed);

        // Members that only a device keeps, smuggled into the record: the next upload would delete the house in the cloud.
        (strange.serializeLocalData, strange.directory, strange.playingTimeSinceLastUploadTime) = (true, "../../../outside", 99);
        strange.housesToDelete.Add(HOUSE);
        strange.savedHousesSinceLastUpload.Add(HOUSE);
        var json = $$"""{"..": {{SaveJson.Write(strange)}}, "k1": {{SaveJson.Write(strange)}}}""";
        Clouds.Await(a.Record.SetRawJsonValue(json));

        var calls = a.Calls(null, () => Assert.True(a.Synchronize()));

        Assert.Equal(["Player 1", "Strange"], a.Data.profiles.Select(profile => profile.name));
        Assert.True(a.Data.profiles[1] is { uniqueId: "k1", directory: "2", playingTimeSinceLastUploadTime: 0, housesToDelete: [], savedHousesSinceLastUpload: [] });
        Assert.DoesNotContain(calls, call => call.path.Contains("outside") || call.path.Contains(".."));
        Assert.Contains(calls, call => call.path.EndsWith($"k1/{HOUSE}.zip", StringComparison.Ordinal));
        Assert.True(JObject.Parse(a.RecordJson()).ContainsKey(".."));
    });

    /// <summary>
    /// Every call of one round (one copy sends a change, the other fetches it) fails in turn. Nothing is lost, and once the
    /// sender has saved again and both have synchronised, they agree.
    /// </summary>
    [Fact]
    public void Whichever_call_fails_no_profile_or_house_is_lost_and_the_next_round_brings_both_copies_into_line() => Fresh.Run(() =>
    {
        var count = Round(_ => CloudFault.None);
        Assert.InRange(count, 8, 40);
        for (var failing = 0; failing < count; failing++)
        {
            // A failure, or a call that was done although its reply was lost.
            foreach (var fault in (CloudFault[])[failing % 2 == 0 ? CloudFault.Fail : CloudFault.Cancel, CloudFault.LoseReply])
            {
                var seen = 0;
                Round(call => Interlocked.Increment(ref seen) - 1 == failing ? fault : CloudFault.None);
            }
        }

        static int Round(Func<CloudCall, CloudFault> rule)
        {
            var (a, b) = SharedProfile();
            BuildHouse(a, "h002", 300);
            a.Save();
            Assert.True(a.Synchronize());
            Assert.True(b.Synchronize());

            var house = BuildHouse(a, HOUSE, 100_000, seed: 3);
            a.Use().Profile.DeleteHouse("h002", deleteFromCloud: true);
            a.Profile.ownedHouses.Remove("h002");
            a.Profile.money = 4321;
            a.Save();
            var calls = a.Calls(rule, () => a.Synchronize()).Count;
            calls += b.Calls(call => rule(call), () => b.Synchronize()).Count;
            LoggedErrors.Take();

            Assert.True(a.Data.profiles is [{ money: 4321 }] && File.ReadAllBytes(SavePaths.HouseFile(a.Use().Profile.directory, HOUSE)!).SequenceEqual(house));
            Assert.Equal(2, b.Data.profiles.Count);
            Assert.True(File.Exists(SavePaths.HouseFile(b.Use().Data.profiles[1].directory, HOUSE)));

            // The next runs, before anything more is saved, take nothing away from what the failed round had.
            ((VirtualClock)Time.Clock).Advance(1);
            Assert.True(a.Synchronize(saveFirst: false));
            Assert.True(b.Synchronize(saveFirst: false));
            Assert.True(a.Data.profiles is [{ money: 4321 }] && File.ReadAllBytes(SavePaths.HouseFile(a.Use().Profile.directory, HOUSE)!).SequenceEqual(house));

            a.Save();
            Assert.True(a.Synchronize());
            Assert.True(b.Synchronize());
            var (sent, received) = (a.Profile, b.Data.profiles[1]);
            Assert.Equal(CloudText(sent), CloudText(received));
            Assert.Equal(house, File.ReadAllBytes(SavePaths.HouseFile(b.Use().Data.profiles[1].directory, HOUSE)!));
            Assert.Null(b.CloudFile($"h/{b.UserId}/{received.uniqueId}/h002.zip"));
            return calls;
        }
    });

    // Beyond the limit a file is not fetched at all, and the profile waits for a copy that can come whole.
    [Fact]
    public void A_house_file_in_the_cloud_beyond_the_size_limit_is_not_fetched() => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();
        a.Use().Profile.money = 77;
        a.Save();
        Assert.True(a.Synchronize());
        var house = a.Cloud.defaultStorage!.GetReferenceFromUrl($"{Installation.BUCKET}/h/{PathOf(a, HOUSE)}");
        Clouds.Await(house.PutBytes(new byte[(16 << 20) + 1]));

        Assert.False(b.Synchronize());
        Assert.NotEqual(77, b.Use().Data.profiles[1].money);
        LoggedErrors.Take();
    });

    // A record far beyond what any copy of the game writes is refused before it is parsed, and the profiles here stay as they were.
    [Fact]
    public void A_record_too_large_to_have_been_written_by_the_game_is_not_taken() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        Assert.True(a.SignIn());
        var huge = new PlayerProfile { name = new string('x', 5 << 20), lastUploadTime = 5 };
        Clouds.Await(a.Record.SetRawJsonValue($$"""{"k1": {{SaveJson.Write(huge)}}}"""));

        Assert.False(a.Synchronize());
        Assert.Equal(["Player 1"], a.Data.profiles.Select(profile => profile.name));
        Assert.Contains(LoggedErrors.Take(), error => error.Contains("cannot be read", StringComparison.Ordinal));
    });

    /// <summary>A played profile sent from the first copy, and the second copy with it beside its own, unselected.</summary>
    [Fact]
    public void A_damaged_house_from_the_cloud_is_not_taken_and_the_sound_copy_here_stays() => Fresh.Run(() =>
    {
        var (a, b) = SharedProfile();
        var here = SavePaths.HouseFile(b.Use().Data.profiles[1].directory, HOUSE)!;
        var sound = File.ReadAllBytes(here);

        a.Use();
        Saves.OwnHouse(HOUSE, Saves.HouseText("h999"));
        a.Profile.savedHousesSinceLastUpload.Add(HOUSE);
        a.Profile.money = 77;
        a.Save();
        Assert.True(a.Synchronize());
        Assert.True(b.Synchronize());

        Assert.Equal(77, b.Use().Data.profiles[1].money);
        Assert.Equal(sound, File.ReadAllBytes(here));
        Assert.Contains(LoggedErrors.Take(), error => error.Contains("damaged and was not taken", StringComparison.Ordinal));
    });

    static (GameCopy a, GameCopy b) SharedProfile()
    {
        var a = new GameCopy(Clouds.NewFolder());
        BuildHouse(a, HOUSE, 1000);
        Assert.True(a.SignIn());
        Assert.True(a.Synchronize());
        var b = new GameCopy(a.CloudFolder);
        Assert.True(b.SignIn());
        Assert.True(b.Synchronize());
        Assert.Equal(2, b.Data.profiles.Count);
        return (a, b);
    }

    /// <summary>
    /// Gives the selected profile a house whose file, of about the size given, was saved since the last upload. Returns the file.
    /// </summary>
    static byte[] BuildHouse(GameCopy device, string name, int size, int seed = 1)
    {
        device.Use();
        var noise = new byte[size * 3 / 4];
        new Random(seed).NextBytes(noise);
        var content = File.ReadAllBytes(Saves.OwnHouse(name, Saves.HouseText(name, Convert.ToBase64String(noise))));
        if (!device.Profile.savedHousesSinceLastUpload.Contains(name))
            device.Profile.savedHousesSinceLastUpload.Add(name);
        device.Profile.completedOrdersCount = Math.Max(device.Profile.completedOrdersCount, 1);
        return content;
    }

    static string PathOf(GameCopy device, string house) => $"{device.UserId}/{device.Use().Profile.uniqueId}/{house}.zip";

    static IEnumerable<string> Transfers(List<CloudCall> calls) =>
        calls.Where(call => call.service == "storage" && call.operation != "getMetadata").Select(call => $"{call.service} {call.operation} {call.path}");

    /// <summary>What the cloud holds of a profile, but for its digest, which each copy works out with its own local data.</summary>
    static string CloudText(PlayerProfile profile)
    {
        (profile.serializeLocalData, profile.hash) = (false, null);
        return SaveJson.Write(profile);
    }
}
