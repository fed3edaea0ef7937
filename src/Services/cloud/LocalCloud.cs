namespace FreshCoat.Services;

/// <summary>Which call of the cloud a fault rule is asked about: the service, what it does, and the path it does it to.</summary>
public readonly record struct CloudCall(string service, string operation, string path);

/// <summary>How a test makes a call go wrong. A lost reply does the call's work and then reports failure all the same.</summary>
public enum CloudFault { None, Fail, Cancel, LoseReply }

/// <summary>
/// The cloud kept in a folder on this computer: accounts, a database of JSON records and a bucket of files, shared by every copy
/// of the game that names the same folder. It is protected only by the folder's permissions and contacts nothing outside.
/// </summary>
public sealed class LocalCloud : ICloudBackend
{
    readonly LocalAuth auth;
    readonly LocalDatabase database;
    readonly LocalStorage storage;
    volatile bool isAvailable;
    int callsInFlight;

    /// <param name="folder">Where the cloud lives, outside any data folder.</param>
    /// <param name="dataFolder">Where this installation remembers its user and its configuration.</param>
    public LocalCloud(string folder, string dataFolder, string bucketAddress)
    {
        this.folder = new CloudFolder(folder);
        auth = new LocalAuth(this, Path.Combine(dataFolder, "cloud_user.json"));
        database = new LocalDatabase(this);
        storage = new LocalStorage(this, bucketAddress);
        remoteConfig = new LocalRemoteConfig(this, Path.Combine(dataFolder, "remote_config.json"));
    }

    /// <summary>Asked before every call; a test sets it to make any call fail, be cancelled, or lose its reply.</summary>
    public Func<CloudCall, CloudFault>? faults { get; set; }

    internal CloudFolder folder { get; }

    public static string defaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "FreshCoat Cloud");

    /// <summary>Calls started and not yet answered, for a host that steps its clock only as fast as the workers answer.</summary>
    public int pendingCalls => Volatile.Read(ref callsInFlight);

    /// <summary>While this is false, every call fails and the game waits for a connection.</summary>
    public bool isUsable => folder.isUsable;

    public ICloudApp? defaultApp => isAvailable ? App.instance : null;

    public ICloudAuth? defaultAuth => isAvailable ? auth : null;

    public ICloudDatabase? defaultDatabase => isAvailable ? database : null;

    public ICloudStorage? defaultStorage => isAvailable ? storage : null;

    public IRemoteConfig remoteConfig { get; }

    public ICloudMessaging messaging { get; } = new LocalMessaging();

    internal LocalAuth accounts => auth;

    public Task<CloudDependencyStatus> CheckDependencies() => Task.Run(() =>
    {
        var status = folder.TestUsability(create: true);
        if (status == CloudDependencyStatus.Available)
            auth.RestoreUser();
        isAvailable = status == CloudDependencyStatus.Available;
        return status;
    });

    /// <summary>
    /// Runs a call's work on a worker. A fault rule, an unusable folder or a failing disk fails it with the service's own error;
    /// the service's own errors pass as they are.
    /// </summary>
    /// <param name="needsFolder">False for work on this installation's own files, which goes on while the cloud is away.</param>
    internal Task<T> Call<T>(CloudCall call, Func<string, CloudException> serviceError, Func<T> work, CancellationToken cancelledBy = default,
        bool needsFolder = true)
    {
        var cancellation = CancellationTokenSource.CreateLinkedTokenSource(cancelledBy);
        Interlocked.Increment(ref callsInFlight);
        var task = Task.Run(() => Do(call, serviceError, work, cancellation, needsFolder), cancellation.Token);
        task.ContinueWith(_ =>
        {
            cancellation.Dispose();
            Interlocked.Decrement(ref callsInFlight);
        }, TaskScheduler.Default);
        return task;
    }

    internal Task Call(CloudCall call, Func<string, CloudException> serviceError, Action work) => Call(call, serviceError, () =>
    {
        work();
        return true;
    });

    T Do<T>(CloudCall call, Func<string, CloudException> serviceError, Func<T> work, CancellationTokenSource cancellation, bool needsFolder)
    {
        var fault = cancellation.IsCancellationRequested ? CloudFault.Cancel : faults?.Invoke(call) ?? CloudFault.None;
        switch (fault)
        {
            case CloudFault.Cancel:
                cancellation.Cancel();
                cancellation.Token.ThrowIfCancellationRequested();
                break;
            case CloudFault.Fail:
                throw serviceError($"{call.service} {call.operation} of {call.path} failed as asked.");
        }

        if (needsFolder && !folder.isUsable)
            throw serviceError($"The cloud at {folder.root} cannot be reached.");

        try
        {
            var result = work();
            return fault == CloudFault.LoseReply ? throw serviceError($"{call.service} {call.operation} of {call.path} was done, but its reply was lost as asked.") : result;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            // A file that someone has damaged by hand fails the call; it never passes for an empty record.
            throw serviceError($"{call.service} {call.operation} of {call.path}: {failure.Message}");
        }
    }

    sealed class App : ICloudApp
    {
        public static readonly App instance = new();

        public string name => "fresh-coat";
    }
}
