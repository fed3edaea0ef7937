namespace FreshCoat.Engine;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
public sealed class DataFolderLock(FileStream file) : IDisposable
{
    const string FileName = "running.lock";

    /// <summary>
    /// Takes a folder that is new, empty, or has been the application's before: the lock file or one of <paramref name="ownFiles"/>
    /// shows that. The application may delete what it finds in its own folder, so it never moves into someone else's.
    /// </summary>
    /// <exception cref="StartException">Another copy holds the folder, it holds other files, or it cannot be written.</exception>
    public static DataFolderLock Acquire(string folder, params string[] ownFiles)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any()
                && !ownFiles.Append(FileName).Any(own => File.Exists(Path.Combine(folder, own))))
                throw new StartException($"The data folder {folder} holds other files. Choose a new or empty folder.");

            Directory.CreateDirectory(folder);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartException($"{Application.Name} is already running on the data folder {folder}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"{Application.Name} cannot write to the data folder {folder}.");
        }
    }

    public void Dispose() => file.Dispose();
}
