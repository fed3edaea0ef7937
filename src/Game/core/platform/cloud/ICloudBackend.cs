namespace FreshCoat.Game;

/// <summary>
/// The cloud: accounts, a database of records, a store of files, a remote configuration and messaging. Every call completes later,
/// successfully, with a fault or cancelled; the game polls the task from a routine, so its own state changes on the main thread.
/// </summary>
public interface ICloudBackend
{
    /// <summary>Whether the services can run here, and if not, why. It may repair what it can first.</summary>
    Task<CloudDependencyStatus> CheckDependencies();

    /// <summary>Missing until the dependencies have been found available.</summary>
    ICloudApp? defaultApp { get; }

    ICloudAuth? defaultAuth { get; }

    ICloudDatabase? defaultDatabase { get; }

    ICloudStorage? defaultStorage { get; }

    IRemoteConfig remoteConfig { get; }

    ICloudMessaging messaging { get; }
}

public interface ICloudApp
{
    string name { get; }
}

public enum CloudDependencyStatus
{
    Available,

    /// <summary>The place where the cloud lives is not there and cannot be made.</summary>
    UnavailableMissing,

    /// <summary>The cloud may not be written.</summary>
    UnavailablePermission,

    UnavailableOther,
}

/// <summary>What a cloud call failed with. The task's aggregate error holds it as an inner error.</summary>
public class CloudException(int errorCode, string message, Exception? innerException = null) : Exception(message, innerException)
{
    public int errorCode { get; } = errorCode;
}
