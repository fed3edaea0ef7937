/*
 * Runs the folder-backed cloud through its database, storage and other services, checking results,
 * error codes and what is left on disk. Most tests sign an installation in first, because records
 * and files are reached by paths that hold the signed-in user's ID. Some then go behind the
 * cloud's back, by damaging a record's file, moving the folder away or holding its lock file, and
 * look at how later calls answer. Failures inside a call arrive through its task and are read with
 * FailureOf, whereas a malformed path throws at once, when the reference is made.
 */
using System.Security.Cryptography;
using System.Text;
using FreshCoat.Services;
using static FreshCoat.Game.Tests.Clouds;

namespace FreshCoat.Game.Tests;

/// <summary>The cloud folder: records, files and remote values, as several installations see them.</summary>
public class LocalCloudTests : IDisposable
{
    readonly string folder = NewFolder();

    /// <summary>
    /// This removes the folder's parent, so a copy renamed to "-away" by a test that stopped
    /// halfway goes too.
    /// </summary>
    public void Dispose() => Remove(folder);

    [Fact]
    public void Records_keep_their_members_in_order_and_a_write_replaces_the_place_it_is_made_at()
    {
        var device = new Installation(folder);
        device.SignInWithGameServices();
        var record = device.Record($"profiles/{device.UserId}");

        // A record that was never written reads as an empty string, not as null or "{}".
        Assert.Equal("", Await(record.GetValue()).rawJsonValue);
        Await(record.SetRawJsonValue("""{"z":{"name":"Zoe","lastSaveTime":5},"a":{"name":"Al"}}"""));
        // Writing at "z" replaces all of it, so lastSaveTime is gone afterwards, but "z" keeps its
        // place ahead of "a". The write to "m/level" makes the missing "m" on its way and adds it
        // at the end.
        Await(record.Child("z").SetRawJsonValue("""{"name":"Zed"}"""));
        Await(record.Child("m/level").SetValue(3));

        Assert.Equal("""{"z":{"name":"Zed"},"a":{"name":"Al"},"m":{"level":3}}""", Await(record.GetValue()).rawJsonValue);
        Assert.Equal("""{"name":"Al"}""", Await(record.Child("a").GetValue()).rawJsonValue);

        Await(record.Child("m").RemoveValue());
        // The name was the only member of "a", so "a" disappears along with it instead of staying
        // behind as an empty object.
        Await(record.Child("a/name").RemoveValue());
        Assert.Equal("""{"z":{"name":"Zed"}}""", Await(record.GetValue()).rawJsonValue);
        Assert.IsType<DatabaseException>(FailureOf(record.SetRawJsonValue("{not json")));
    }

    [Fact]
    public void A_transaction_goes_round_again_over_a_change_made_meanwhile_and_gives_up_rather_than_write_over_one()
    {
        var device = new Installation(folder);
        device.SignInWithGameServices();
        var record = device.Record($"profiles/{device.UserId}");
        Await(record.SetRawJsonValue("""{"a":1}"""));

        List<string> seen = [];
        // The first round gets {"a":1} and changes the record itself before returning, so its
        // result is dropped and the function is called again with {"a":1,"b":2}. Trimming the
        // closing brace and adding ,"c":3} then gives the stored value. The inner write is
        // awaited, so the transaction must not hold the record while the function runs.
        var stored = Await(record.RunTransaction(current =>
        {
            seen.Add(current);
            if (seen.Count == 1)
                Await(record.Child("b").SetValue(2));
            return current.TrimEnd('}') + ""","c":3}""";
        }));

        Assert.Equal(["""{"a":1}""", """{"a":1,"b":2}"""], seen);
        Assert.Equal("""{"a":1,"b":2,"c":3}""", stored.rawJsonValue);
        Assert.Equal(stored.rawJsonValue, Await(record.GetValue()).rawJsonValue);

        var changes = 0;
        // Each round changes "b" before it returns, so no round finds the record as it was read,
        // and the retries run out. The counter ends at the last value written to "b"; that "a" and
        // "c" are still there proves that "{}" was never stored.
        var failure = FailureOf<DatabaseException>(record.RunTransaction(_ =>
        {
            Await(record.Child("b").SetValue(++changes));
            return "{}";
        }));
        Assert.Equal(DatabaseError.MaxRetries, failure.databaseError);
        Assert.Equal($$"""{"a":1,"b":{{changes}},"c":3}""", Await(record.GetValue()).rawJsonValue);

        // A place with no value hands the function an empty string, and returning "null" leaves it
        // without one, so the result reads as empty again.
        Assert.Equal("", Await(device.Record($"profiles/{device.UserId}/new").RunTransaction(current => current.Length == 0 ? "null" : "1")).rawJsonValue);
    }

    [Fact]
    public void A_record_damaged_by_hand_fails_to_read_rather_than_reading_as_empty()
    {
        var device = new Installation(folder);
        device.SignInWithGameServices();
        var record = device.Record($"profiles/{device.UserId}");
        Await(record.SetRawJsonValue("""{"p":1}"""));

        // Cuts the JSON short in the record's own file, which lies at database/profiles/ under the
        // user's ID.
        System.IO.File.WriteAllText(Path.Combine(folder, "database", "profiles", device.UserId + ".json"), """{"p":""");

        Assert.IsType<DatabaseException>(FailureOf(record.GetValue()));
        // A write beside the damaged part has to fail as well: storing "q" over an unreadable
        // record would lose whatever else it held.
        Assert.IsType<DatabaseException>(FailureOf(record.Child("q").SetValue(2)));
    }

    [Fact]
    public void Push_keys_are_new_every_time_plain_names_and_in_the_order_they_were_made()
    {
        var device = new Installation(folder);
        var users = device.Record("profiles");

        // Nobody is signed in here: making a key needs no user, unlike reading or writing a
        // record.
        var keys = Enumerable.Range(0, 50).Select(_ => users.Push().key!).ToList();

        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(keys, key => Assert.True(FileUtils.IsPlainName(key)));
        // Only the first eight characters of the first and last key are compared, by ordinal
        // value, and equal ones pass. Keys that share this beginning are therefore not checked for
        // order.
        Assert.True(string.CompareOrdinal(keys[0][..8], keys[^1][..8]) <= 0);
    }

    [Fact]
    public void Records_and_files_are_reached_only_under_the_signed_in_user()
    {
        var alice = new Installation(folder, "alice");
        var bob = new Installation(folder, "bob");
        // This has to come before the sign-ins, since it expects the error for having no user and
        // not the one for a forbidden path.
        Assert.Equal(StorageException.ERROR_NOT_SIGNED_IN, FailureOf<StorageException>(alice.File("h/x/p/house.zip").PutBytes([1])).errorCode);
        alice.SignInWithGameServices();
        bob.SignInWithGameServices();
        Await(bob.Record($"profiles/{bob.UserId}/p").SetRawJsonValue("""{"name":"Bob"}"""));
        Await(bob.File($"h/{bob.UserId}/p/house.zip").PutBytes([1, 2, 3]));

        // Covers another user's record, a place inside it, the parent of all the profiles, and
        // Alice's own ID under a root other than profiles.
        string[] others = [$"profiles/{bob.UserId}", $"profiles/{bob.UserId}/p", "profiles", "elsewhere/" + alice.UserId];
        foreach (var path in others)
            Assert.Equal(DatabaseError.PermissionDenied, FailureOf<DatabaseException>(alice.Record(path).GetValue()).databaseError);
        Assert.Equal(DatabaseError.PermissionDenied, FailureOf<DatabaseException>(alice.Record($"profiles/{bob.UserId}").RemoveValue()).databaseError);
        // Covers Bob's file, Alice's ID under a different first folder, and Alice's own folder
        // with no file named in it.
        foreach (var path in new[] { $"h/{bob.UserId}/p/house.zip", $"x/{alice.UserId}/p/house.zip", $"h/{alice.UserId}" })
            Assert.Equal(StorageException.ERROR_NOT_ALLOWED, FailureOf<StorageException>(alice.File(path).GetBytes(100)).errorCode);

        // These throw while the reference is being built, before there is a task, hence
        // Assert.Throws in place of FailureOf. A path that steps up with ".." is refused even
        // though it begins with the caller's own ID.
        Assert.Throws<ArgumentException>(() => alice.File($"h/{alice.UserId}/../{bob.UserId}/p/house.zip"));
        Assert.Throws<ArgumentException>(() => alice.Record($"profiles/{alice.UserId}/../{bob.UserId}"));
        Assert.Throws<ArgumentException>(() => alice.Record("profiles").Child("a\\b"));
        Assert.Equal([1, 2, 3], Await(bob.File($"h/{bob.UserId}/p/house.zip").GetBytes(100)));
    }

    [Fact]
    public void A_file_of_exactly_the_limit_downloads_and_one_byte_more_fails_with_no_storage_error()
    {
        var device = new Installation(folder);
        device.SignInWithGameServices();
        var file = device.File($"h/{device.UserId}/p/house.zip");
        var content = RandomNumberGenerator.GetBytes(1000);

        var stored = Await(file.PutStream(new MemoryStream(content)));

        // The stored hash is the Base64 text of the content's MD5 digest, not hexadecimal.
        Assert.Equal(Convert.ToBase64String(MD5.HashData(content)), stored.md5Hash);
        Assert.Equal(stored.md5Hash, Await(file.GetMetadata()).md5Hash);
        Assert.Equal(content, Await(file.GetBytes(1000)));
        // With exactMatch off, the assertion also rejects types derived from CloudException, so
        // callers can't expect an error code when a download is over its limit.
        Assert.IsNotType<CloudException>(FailureOf(file.GetBytes(999)), exactMatch: false);
    }

    [Fact]
    public void Missing_files_and_buckets_fail_with_their_codes()
    {
        var device = new Installation(folder);
        device.SignInWithGameServices();
        var missing = device.File($"o/{device.UserId}/p/o101.zip");
        // A reference to an unknown bucket can be made, and fails only when it is called; text
        // that is no cloud address is refused at once, as the ArgumentException below shows.
        var elsewhere = device.Cloud.defaultStorage!.GetReferenceFromUrl($"cloud://other-bucket/h/{device.UserId}/p/house.zip");

        // The array holds functions, not tasks, so each call starts only when its turn comes in
        // the loop.
        foreach (var call in new Func<Task>[] { missing.GetMetadata, () => missing.GetBytes(10), missing.Delete, missing.GetDownloadUrl })
            Assert.Equal(StorageException.ERROR_OBJECT_NOT_FOUND, FailureOf<StorageException>(call()).errorCode);
        Assert.Equal(StorageException.ERROR_BUCKET_NOT_FOUND, FailureOf<StorageException>(elsewhere.GetMetadata()).errorCode);
        Assert.Throws<ArgumentException>(() => device.Cloud.defaultStorage!.GetReferenceFromUrl("house.zip"));

        Await(missing.PutBytes([7]));
        Await(missing.Delete());
        Assert.Equal(StorageException.ERROR_OBJECT_NOT_FOUND, FailureOf<StorageException>(missing.GetMetadata()).errorCode);
    }

    /// <summary>
    /// A null error marks the cases that must end cancelled rather than failed.
    /// </summary>
    [Theory]
    [InlineData("database", CloudFault.Fail, typeof(DatabaseException))]
    [InlineData("storage", CloudFault.Fail, typeof(StorageException))]
    [InlineData("auth", CloudFault.Fail, typeof(AuthException))]
    [InlineData("gameServices", CloudFault.Fail, typeof(CloudException))]
    [InlineData("socialLogin", CloudFault.Fail, typeof(CloudException))]
    [InlineData("remoteConfig", CloudFault.Fail, typeof(CloudException))]
    [InlineData("database", CloudFault.Cancel, null)]
    [InlineData("socialLogin", CloudFault.Cancel, null)]
    [InlineData("storage", CloudFault.Cancel, null)]
    public void A_test_can_make_any_call_fail_or_be_cancelled(string service, CloudFault fault, Type? error)
    {
        var device = new Installation(folder);
        device.SignInWithGameServices();
        // Drawn before the hook is set, because the login behind it makes calls of its own, which
        // would be recorded and break the single-call check at the end.
        var credential = device.SocialCredential();
        var asked = new List<CloudCall>();
        device.Cloud.faults = call =>
        {
            asked.Add(call);
            return call.service == service ? fault : CloudFault.None;
        };

        // The "auth" case falls to the last arm, which links the credential made above.
        var task = service switch
        {
            "database" => device.Record($"profiles/{device.UserId}").SetRawJsonValue("{}"),
            "storage" => device.File($"h/{device.UserId}/p/house.zip").PutBytes([1]),
            "gameServices" => device.GameServices.RequestServerCode(forceRefresh: false),
            "socialLogin" => device.SocialLogin.LogIn(["public_profile", "email"], TestContext.Current.CancellationToken),
            "remoteConfig" => device.Cloud.remoteConfig.Activate(),
            _ => device.Auth.Link(credential),
        };

        // Wait throws for a cancelled task as well as for a failed one, so IsCanceled is what
        // tells the two apart.
        if (error is null)
            Assert.True(Assert.ThrowsAny<Exception>(task.Wait) is not null && task.IsCanceled);
        else
            Assert.IsType(error, FailureOf(task));
        Assert.Equal(service, Assert.Single(asked).service);
    }

    [Fact]
    public void A_cloud_folder_that_goes_away_fails_every_call_and_is_not_made_again()
    {
        var device = new Installation(folder);
        device.SignInWithGameServices();
        var record = device.Record($"profiles/{device.UserId}");
        Await(record.SetRawJsonValue("""{"p":1}"""));

        Directory.Move(folder, folder + "-away");
        // Gives the cloud time to notice that the folder is gone; the same pause follows its
        // return.
        Thread.Sleep(600);

        Assert.False(device.Cloud.isUsable);
        Assert.IsType<DatabaseException>(FailureOf(record.GetValue()));
        // Had the failed read made the folder again, the move back below would fail too, as its
        // target would already exist.
        Assert.False(Directory.Exists(folder));

        Directory.Move(folder + "-away", folder);
        Thread.Sleep(600);
        Assert.True(device.Cloud.isUsable);
        Assert.Equal("""{"p":1}""", Await(record.GetValue()).rawJsonValue);
    }

    [Fact]
    public void The_folder_stays_usable_while_another_copy_holds_it_and_the_answer_comes_at_once()
    {
        var device = new Installation(folder);
        // Opening the lock file with FileShare.None holds it as another running copy would. The
        // cloud must still call itself usable, and the wait count of zero shows that it didn't
        // queue for the lock to find out.
        using (new FileStream(Path.Combine(folder, "cloud.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            Assert.True(device.Cloud.isUsable);

        Assert.Equal(0, device.Cloud.folder.lockWaitCount);
        // Asking must not leave a trial file behind either: the lock file is the only one at the
        // top of the folder.
        Assert.Equal(["cloud.lock"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_cloud_is_reported_and_offers_no_services()
    {
        // An ordinary file stands where the cloud folder should be. The cloud is built directly
        // because Installation's constructor asserts that the cloud is available.
        var file = Path.Combine(folder, "taken");
        System.IO.File.WriteAllText(file, "");
        var dataFolder = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(folder)!, "device")).FullName;
        var cloud = new LocalCloud(file, dataFolder, Installation.BUCKET);

        Assert.NotEqual(CloudDependencyStatus.Available, Await(cloud.CheckDependencies()));
        Assert.Null(cloud.defaultAuth);
        Assert.Null(cloud.defaultDatabase);
        Assert.Null(cloud.defaultStorage);
        Assert.False(cloud.isUsable);
    }

    [Fact]
    public void Two_copies_writing_into_one_record_at_once_lose_none_of_each_other_s_writes()
    {
        var first = new Installation(folder);
        first.SignInWithGameServices();
        // Copied into locals so that the functions below capture these strings and not the test
        // instance.
        var (cloudFolder, dataFolder, userId) = (folder, first.DataFolder, first.UserId);
        const int WRITES = 60;

        // ToList starts both copies before either is waited for, so their writes overlap. They use
        // the first installation's data folder, where its user is remembered, and so need no
        // sign-in of their own.
        var copies = new[] { "a", "b" }.Select(prefix => Fresh.Start(() =>
        {
            var copy = new Installation(cloudFolder, dataFolder: dataFolder);
            for (var i = 0; i < WRITES; i++)
                Await(copy.Record($"profiles/{userId}/{prefix}{i}").SetValue(i));
            for (var i = 0; i < WRITES; i++)
                Await(copy.File($"h/{userId}/shared/house.zip").PutBytes(Encoding.UTF8.GetBytes(prefix + i)));
        })).ToList();
        copies.ForEach(copy => Fresh.Finish(copy));

        var written = Newtonsoft.Json.Linq.JObject.Parse(Await(first.Record($"profiles/{userId}").GetValue()).rawJsonValue);
        // The copies write different keys, a0 to a59 and b0 to b59, into one record, so 120
        // members must be there; a write lost to the other copy would leave fewer.
        Assert.Equal(2 * WRITES, written.Count);
        // Both copies write the same file, and either may come last. Whole content from one of
        // them, such as "a59" or "b59", passes, but a mixture like "ab5" doesn't.
        Assert.Matches("^[ab][0-9]+$", Encoding.UTF8.GetString(Await(first.File($"h/{userId}/shared/house.zip").GetBytes(100))));
        Assert.Empty(Directory.GetFiles(folder, "*_", SearchOption.AllDirectories));
    }
}
