using System.Globalization;

namespace FreshCoat.Game;

/// <summary>What the cloud operations share: where a stored file is, and how a call that went wrong is told.</summary>
static class CloudCalls
{
    /// <summary>The full address of a stored file from its path in the bucket.</summary>
    public static string StorageAddress(string storageFilePath) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", CloudHandler.storageBaseUrl, storageFilePath);

    /// <summary>Starts a call. One that cannot even start is logged in the operation's words, and gives null.</summary>
    public static T? Start<T>(Func<T> call, string failureMessage) where T : Task
    {
        try
        {
            return call();
        }
        catch (Exception failure)
        {
            // A bad address or an unreadable local file: the caller hears of it as a failed call.
            Logger.Log(failureMessage);
            Logger.Log(failure.Message);
            return null;
        }
    }

    public static Wait Completion(Task task) => Wait.Until(() => task.IsCompleted);

    /// <summary>Logs a call that failed, and gives its error when the part of the cloud that was asked raised it.</summary>
    public static T? Failure<T>(Task task) where T : CloudException
    {
        var error = CloudHandler.GetException(task);
        if (task.Exception is not { } failure)
            Logger.Log("A cloud call was cancelled");
        else if (IsMissingFile(error))
            Logger.Log(failure.InnerException?.Message ?? failure.Message);
        else
            Logger.Log(failure);
        return error as T;
    }

    /// <summary>An answer rather than a fault: asking after a file that was never sent is routine.</summary>
    public static bool IsMissingFile(CloudException? error) =>
        error is StorageException { errorCode: StorageException.ERROR_OBJECT_NOT_FOUND or StorageException.ERROR_BUCKET_NOT_FOUND };
}
