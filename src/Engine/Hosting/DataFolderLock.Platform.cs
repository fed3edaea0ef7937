using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FreshCoat.Engine;

// On Unix a lock on a file goes with the file, and a deleted lock file takes it along, so the folder itself is locked as well.
// Windows needs no more than the lock file: there a file that is open cannot be deleted.
public sealed partial class DataFolderLock
{
    const int ReadOnly = 0;
    const int LockExclusive = 2;
    const int DontWait = 4;

    // The calls are the same on every Unix; these numbers are not.
    static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsFreeBSD() ? 0x100000 : 0x1000000;

    static int WouldBlock => OperatingSystem.IsLinux() ? 11 : 35;

    // Windows reports a file held by another process as a sharing or a lock violation.
    const int SharingViolation = 32;
    const int LockViolation = 33;

    static SafeFileHandle? HoldFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;

        // A program that the application starts must not inherit the lock and keep it after the application has gone.
        var handle = new SafeFileHandle(Open(folder, ReadOnly | CloseOnExec), ownsHandle: true);
        if (handle.IsInvalid)
            throw new IOException(Marshal.GetLastPInvokeErrorMessage());

        // A file system that cannot lock leaves the lock file to guard alone.
        if (Lock(handle, LockExclusive | DontWait) == 0 || Marshal.GetLastPInvokeError() != WouldBlock)
            return handle;

        handle.Dispose();
        throw AlreadyRunning(folder);
    }

    /// <summary>Whether the lock file could not be opened because another copy holds it, rather than for want of rights or room.</summary>
    static bool IsHeldElsewhere(IOException refusal) =>
        OperatingSystem.IsWindows() ? (refusal.HResult & 0xFFFF) is SharingViolation or LockViolation : refusal.HResult == WouldBlock;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle handle, int operation);
}
