namespace FreshCoat.Engine;

/// <summary>
/// Keeps a second copy of the application out of a data folder. The operating system holds the lock for as long as the process
/// lives and lets go of it however the process ends; deleting the lock file does not let a second copy in.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    /// <summary>Said when the folder refuses to be written. It has translations.</summary>
    public const string CannotWrite = "{0} cannot save in the data folder {1}: make sure that it is not read-only and has room, or choose another.";

    /// <summary>Said when another copy holds the folder. It has translations.</summary>
    public const string AlreadyRunningThere = "{0} is already running on the data folder {1}.";

    /// <summary>Said when the folder is someone else's. It has translations.</summary>
    public const string HoldsOtherFiles = "The data folder {0} holds other files. Choose a new or empty folder.";

    const string FileName = "running.lock";
    const string ProbeName = "running.lock.probe";

    readonly IDisposable? folderHold;
    readonly FileStream file;

    DataFolderLock(IDisposable? folderHold, FileStream file) => (this.folderHold, this.file) = (folderHold, file);

    /// <summary>
    /// Takes a folder that is new, empty, or has been the application's before: the lock file or one of <paramref name="ownFiles"/>
    /// shows that. The application may delete what it finds in its own folder, so it never moves into someone else's.
    /// </summary>
    /// <exception cref="StartException">Another copy holds the folder, it holds other files, or it cannot be written.</exception>
    public static DataFolderLock Acquire(string folder, params string[] ownFiles)
    {
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any()
            && !ownFiles.Append(FileName).Any(own => File.Exists(Path.Combine(folder, own))))
            throw new StartException(HoldsOtherFiles, folder);

        IDisposable? folderHold = null;
        FileStream? file = null;
        try
        {
            Directory.CreateDirectory(folder);
            folderHold = HoldFolder(folder);
            file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            ProveWritable(folder);
            return new(folderHold, file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            folderHold?.Dispose();
            throw failure is IOException refusal && IsHeldElsewhere(refusal) ? AlreadyRunning(folder) : new StartException(CannotWrite, Application.Name, folder);
        }
    }

    public void Dispose()
    {
        file.Dispose();
        folderHold?.Dispose();
    }

    static StartException AlreadyRunning(string folder) => new(AlreadyRunningThere, Application.Name, folder);

    // Saving writes a new file beside the old one, which a folder can refuse even while it lets the lock file be opened.
    static void ProveWritable(string folder) =>
        new FileStream(Path.Combine(folder, ProbeName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
}
