using System.Diagnostics;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Services;

/// <summary>
/// The folder that holds the cloud. Any number of copies of the game may use it at once: every change happens under one lock
/// that the system holds across processes, and every file is replaced whole.
/// </summary>
sealed class CloudFolder(string root)
{
    const string LOCK_NAME = "cloud.lock";
    const string PROBE_PREFIX = "probe-";
    const int PROBE_NAME_LENGTH = 16;
    const int LOCK_RETRY_MILLISECONDS = 5;
    static readonly TimeSpan lockPatience = TimeSpan.FromSeconds(10);
    static readonly TimeSpan usabilityMemory = TimeSpan.FromSeconds(0.5);

    // Two threads of one process would otherwise take turns failing on the file lock.
    readonly Lock gate = new();
    // Apart from the cloud's lock: the game asks on its own thread, which must not wait for a transfer or another copy.
    readonly Lock usabilityGate = new();
    readonly Stopwatch sinceUsabilityTest = new();
    bool wasUsable;
    int lockWaits;

    public string root { get; } = Path.GetFullPath(root);

    /// <summary>How often a call has found the lock held and waited for it.</summary>
    public int lockWaitCount => Volatile.Read(ref lockWaits);

    public string PathOf(params ReadOnlySpan<string> names) => Path.Combine([root, .. names]);

    /// <summary>Whether the folder is there and can be written. The answer is kept for a moment.</summary>
    public bool isUsable
    {
        get
        {
            lock (usabilityGate)
            {
                if (!sinceUsabilityTest.IsRunning || sinceUsabilityTest.Elapsed > usabilityMemory)
                {
                    wasUsable = TestUsability(create: false) == CloudDependencyStatus.Available;
                    sinceUsabilityTest.Restart();
                }
                return wasUsable;
            }
        }
    }

    /// <summary>
    /// Only the start makes a missing folder: one that goes missing later is taken for a drive that is away, and an empty
    /// cloud in its place would look as if every record had been deleted.
    /// </summary>
    public CloudDependencyStatus TestUsability(bool create)
    {
        try
        {
            if (create)
                Directory.CreateDirectory(root);
            else if (!Directory.Exists(root))
                return CloudDependencyStatus.UnavailableMissing;
            // A file of its own that goes when it closes, so neither the lock nor another copy's probe is in the way.
            var probe = PathOf(PROBE_PREFIX + RandomNumberGenerator.GetString(RandomUtils.CHARACTERS, PROBE_NAME_LENGTH));
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            return CloudDependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return CloudDependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return Directory.Exists(root) ? CloudDependencyStatus.UnavailableOther : CloudDependencyStatus.UnavailableMissing;
        }
    }

    /// <summary>Runs the work while no other thread or process changes the cloud.</summary>
    /// <exception cref="IOException">The lock could not be had in time.</exception>
    public T Locked<T>(Func<T> work)
    {
        lock (gate)
        {
            using var held = AcquireFileLock();
            return work();
        }
    }

    public void Locked(Action work) => Locked(() =>
    {
        work();
        return true;
    });

    /// <summary>The file's JSON, or null when there is no such file.</summary>
    public static JToken? ReadJson(string path)
    {
        if (!File.Exists(path))
            return null;

        using var reader = new JsonTextReader(new StreamReader(path)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader);
    }

    public static void WriteJson(string path, JToken value) => FileUtils.ReplaceAtomically(path, value.ToString(Formatting.None));

    FileStream AcquireFileLock()
    {
        var path = PathOf(LOCK_NAME);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < lockPatience && Directory.Exists(root))
            {
                Interlocked.Increment(ref lockWaits);
                Thread.Sleep(LOCK_RETRY_MILLISECONDS);
            }
        }
    }
}
