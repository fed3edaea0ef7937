using System.Diagnostics;
using System.Globalization;

namespace FreshCoat.Engine.Tests;

/// <summary>
/// Runs alone. A process that another test starts meanwhile is forked with a copy of every open descriptor, the folder's locked
/// one among them, and holds the lock until it has started its program; a copy let go of in that moment is still held.
/// </summary>
[CollectionDefinition(nameof(HeldFolders), DisableParallelization = true)]
public sealed class HeldFolders;

[Collection(nameof(HeldFolders))]
public class DataFolderLockTests
{
    public enum Holder { ThisProcess, AnotherProcess, FileAlone }

    // However the first copy holds the folder, and whatever became of its lock file, a second is kept out until the first has gone.
    [Theory]
    [InlineData(Holder.ThisProcess, false)]
    [InlineData(Holder.ThisProcess, true)]
    [InlineData(Holder.AnotherProcess, false)]
    [InlineData(Holder.AnotherProcess, true)]
    [InlineData(Holder.FileAlone, false)]
    public void A_second_copy_is_kept_out_until_the_first_has_gone(Holder holder, bool lockFileDeleted)
    {
        using var folder = new ScratchFolder();
        var first = holder switch
        {
            Holder.ThisProcess => DataFolderLock.Acquire(folder.Path),
            Holder.AnotherProcess => HoldInAnotherProcess(folder.Path),

            // As a copy that locks no more than the file would.
            _ => (IDisposable)new FileStream(folder.LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None),
        };
        if (lockFileDeleted)
            File.Delete(folder.LockFile);

        var refusal = Assert.Throws<StartException>(() => DataFolderLock.Acquire(folder.Path));
        Assert.Contains("is already running", refusal.Message);

        first.Dispose();
        DataFolderLock.Acquire(folder.Path).Dispose();
    }

    // Opening the lock file there fails as it does when another copy holds it; only the second can be waited out.
    [Fact]
    public void A_read_only_folder_is_not_taken_for_a_running_copy()
    {
        using var folder = new ScratchFolder();
        DataFolderLock.Acquire(folder.Path).Dispose();

        using (ReadOnly(folder.Path))
        {
            var refusal = Assert.Throws<StartException>(() => DataFolderLock.Acquire(folder.Path));
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, DataFolderLock.CannotWrite, Application.Name, folder.Path), refusal.Message);
        }

        Assert.Equal(["running.lock"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>A copy in a process of its own, which is killed when disposed, as a crash or the task manager would.</summary>
    static Killed HoldInAnotherProcess(string folder)
    {
        var copy = Fresh.Start(() =>
        {
            using var held = DataFolderLock.Acquire(folder);
            Console.WriteLine("held");
            Thread.Sleep(Timeout.Infinite);
        });
        Assert.Equal("held", copy.StandardOutput.ReadLine());
        return new(copy);
    }

    // The superuser writes through any permissions, so for it only a read-only mount will do.
    static IDisposable ReadOnly(string folder)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "A read-only folder is made with Unix permissions or a mount.");
        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Undo(() => File.SetUnixFileMode(folder, mode));
        }

        Assert.SkipUnless(Run("mount", "--bind", folder, folder), "Mounting is not allowed here.");
        var undo = new Undo(() => Run("umount", folder));
        if (!Run("mount", "-o", "remount,bind,ro", folder, folder))
        {
            undo.Dispose();
            Assert.Skip("Remounting read-only is not allowed here.");
        }
        return undo;
    }

    static bool Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    sealed class Killed(Process process) : IDisposable
    {
        public void Dispose()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
    }

    sealed class Undo(Action action) : IDisposable
    {
        public void Dispose() => action();
    }

    sealed class ScratchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("lock-").FullName;

        public string LockFile => System.IO.Path.Combine(Path, "running.lock");

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
