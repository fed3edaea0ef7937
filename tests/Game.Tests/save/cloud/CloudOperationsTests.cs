/*
 * Runs the cloud operations one at a time and checks their results, their failures and the waiting
 * that the tests rely on. A GameCopy signs in first, because the storage paths contain its user's
 * id; its Run then plays an operation to the end and returns whether it succeeded, while Calls
 * puts a handler in the way of the cloud's calls. The function test needs no user and talks to a
 * loopback server instead.
 */
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Game.Tests;

/// <summary>The single calls to the cloud's database, storage and functions.</summary>
public class CloudOperationsTests
{
    [Fact]
    public void A_download_takes_a_file_of_exactly_its_limit_and_refuses_a_larger_one_without_touching_the_local_copy() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        Assert.True(a.SignIn());
        var stored = $"h/{a.UserId}/key/h001.zip";
        // The cast to byte wraps after 255, so 256 gives 0 again. The length of 1000 is what the
        // limits of 999 and 1000 below are measured against.
        byte[] content = [.. Enumerable.Range(0, 1000).Select(i => (byte)i)];
        var upload = new StorageUploadOperation(stored, content);
        Assert.True(a.Run(() => upload));
        Assert.Equal((Convert.ToBase64String(MD5.HashData(content)), 1f), (upload.md5Hash, upload.progress));
        // The address is fetched by a routine of its own after the upload, and stays empty until
        // that has finished.
        Routine.Start(upload.PrepareDownloadUrl());
        Clouds.PlayUntil(() => upload.downloadUrl.Length > 0);
        Assert.True(Uri.IsWellFormedUriString(upload.downloadUrl, UriKind.Absolute));

        var local = Path.Combine(Application.DataFolder, "copy.zip");
        File.WriteAllText(local, "old");
        var tooSmall = new StorageDownloadOperation(stored, local, sizeLimit: 999);
        Assert.False(a.Run(() => tooSmall));
        // Exceeding the limit makes the operation fail without an exception, so a caller has to
        // look at its success.
        Assert.Null(tooSmall.exception);
        Assert.Equal("old", File.ReadAllText(local));
        // The refusal logs an error, which has to be claimed before the test goes on.
        LoggedErrors.Take();

        Assert.True(a.Run(() => new StorageDownloadOperation(stored, local, sizeLimit: 1000)));
        Assert.Equal(content, File.ReadAllBytes(local));
        // Without a local path the content is kept in downloadedBytes.
        var inMemory = new StorageDownloadOperation(stored, "", sizeLimit: 1000);
        Assert.True(a.Run(() => inMemory));
        Assert.Equal(content, inMemory.downloadedBytes);

        var metadata = new StorageMetadataDownloadOperation(stored);
        Assert.True(a.Run(() => metadata));
        Assert.Equal(upload.md5Hash, metadata.metadata?.md5Hash);

        // The second pass deletes a file that is already gone, and that must succeed as well.
        foreach (var _ in (int[])[1, 2])
            Assert.True(a.Run(() => new StorageDeleteOperation(stored)));
        var missing = new StorageMetadataDownloadOperation(stored);
        Assert.False(a.Run(() => missing));
        Assert.Equal(StorageException.ERROR_OBJECT_NOT_FOUND, missing.exception?.errorCode);
        Assert.False(a.Run(() => new StorageUploadOperation($"h/{a.UserId}/key/h002.zip", Path.Combine(Application.DataFolder, "none.zip"))));
    });

    /// <summary>The stepping that every cloud test leans on: a starved worker must not let the game's clock and stamps run ahead.</summary>
    [Fact]
    public void Frames_wait_for_a_slow_answer_and_an_answer_that_never_comes_fails_the_wait() => Fresh.Run(() =>
    {
        const int SLOW_ANSWER_MILLISECONDS = 500;
        var a = new GameCopy(Clouds.NewFolder());
        Assert.True(a.SignIn());

        a.Calls(_ =>
        {
            Thread.Sleep(SLOW_ANSWER_MILLISECONDS);
            return CloudFault.None;
        }, () =>
        {
            // The frame is noted once the read has begun. Half a second of real waiting may then
            // cost one frame at most.
            var (read, frame) = (a.Record.GetValue(), Time.FrameCount);
            Clouds.PlayUntil(() => read.IsCompleted);
            Assert.InRange(Time.FrameCount - frame, 0, 1);
        });

        using var answer = new ManualResetEventSlim();
        var patience = Play.StallSeconds;
        // The shared limit is cut to one second so that the hang is reported soon; the finally
        // block restores it for later tests.
        Play.StallSeconds = 1;
        try
        {
            a.Calls(_ =>
            {
                answer.Wait();
                return CloudFault.None;
            }, () =>
            {
                var read = a.Record.GetValue();
                var hang = Assert.Throws<TimeoutException>(() => Clouds.PlayUntil(() => read.IsCompleted));
                // The message must name both the awaited condition and the unanswered call, so
                // that a hanging test can be traced.
                Assert.Contains("read.IsCompleted", hang.Message);
                Assert.Contains("unanswered", hang.Message);
                // The blocked call is released and awaited here, before the event it waits on is
                // disposed.
                answer.Set();
                Clouds.Await(read);
            });
        }
        finally
        {
            Play.StallSeconds = patience;
        }
    });

    [Fact]
    public void A_database_write_of_text_replaces_the_whole_place_and_a_read_keeps_the_order_of_members() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        Assert.True(a.SignIn());
        var record = a.Record;

        Assert.True(a.Run(() => new DatabaseWriteOperation(record, """{"z":{"n":1},"a":2}""")));
        // Only z is replaced: n goes, m comes, and a stays. In the text read back z still precedes
        // a, so the members are not sorted.
        Assert.True(a.Run(() => new DatabaseWriteOperation(record.Child("z"), (object)new Dictionary<string, int> { ["m"] = 3 })));
        var reading = new DatabaseReadOperation(record);
        Assert.True(a.Run(() => reading));
        Assert.Equal("""{"z":{"m":3},"a":2}""", JToken.Parse(reading.dataSnapshot!.rawJsonValue).ToString(Newtonsoft.Json.Formatting.None));

        // This write must drop z and a. If either survived, the record would still exist after b
        // is removed.
        Assert.True(a.Run(() => new DatabaseWriteOperation(record, """{"b":1}""")));
        Assert.True(a.Run(() => new DatabaseRemoveOperation(record.Child("b"))));
        var empty = new DatabaseReadOperation(record);
        Assert.True(a.Run(() => empty));
        Assert.False(empty.dataSnapshot!.exists);
    });

    [Fact]
    public void A_function_is_called_with_its_parameters_and_given_up_after_ten_seconds() => Fresh.Run(() =>
    {
        // Declared before the server, so it is disposed after it.
        using var hold = new ManualResetEventSlim();
        using var server = new LoopbackServer(path =>
        {
            if (path.StartsWith("/fn/slow", StringComparison.Ordinal))
                hold.Wait();
            return "answer";
        });
        GameManager.configuration = new GameConfiguration { cloudFunctionsAddress = server.Address + "/fn/" };

        // The tuple is evaluated from left to right, so the call has ended before the last request
        // is looked up. Without parameters the address gets no question mark.
        Assert.Equal(("answer", "GET /fn/plain"), (Call("plain", null).result, server.Requests.Last()));
        // Names and values are escaped: the space becomes %20, and the ampersand %26, so that it
        // does not start another parameter.
        Call("find", new OrderedDictionary<string, string> { ["a b"] = "1", ["c"] = "x&y" });
        Assert.Equal("GET /fn/find?a%20b=1&c=x%26y", server.Requests.Last());

        var slow = Call("slow", null, isAnswered: false);
        Assert.False(slow.isSuccessful);
        Assert.Equal("", slow.result);
        // Lets the server's held request finish now that the caller has given up.
        hold.Set();

        static FunctionCallOperation Call(string name, IReadOnlyDictionary<string, string>? parameters, bool isAnswered = true)
        {
            var call = new FunctionCallOperation(name, parameters);
            var run = call.Run();
            if (isAnswered)
                LoopbackServer.PlayUntil(() => run.IsDone);
            else
                Play.Seconds(10.5f);
            // In the unanswered case 10.5 seconds have been played, just past the limit of ten, so
            // the run must have ended by itself.
            Assert.True(run.IsDone);
            return call;
        }
    });
}
