using System.Diagnostics;

namespace FreshCoat.Harness;

/// <summary>
/// The process of a <see cref="Fresh"/> body, with a temporary folder of its own: whatever the body, the runtime or the programs
/// it starts put there, a data folder of a process that was killed included, goes with it once the process is disposed. The folder
/// of a body that failed is kept to be looked at.
/// </summary>
sealed class BodyProcess : Process
{
    // Where the runtime and other programs look for the temporary folder, on Unix and on Windows.
    static readonly string[] TemporaryVariables = ["TMPDIR", "TMP", "TEMP"];

    readonly string temporary = Directory.CreateTempSubdirectory("fresh-").FullName;
    bool isDisposed;

    public BodyProcess(ProcessStartInfo start)
    {
        foreach (var variable in TemporaryVariables)
            start.Environment[variable] = temporary;
        StartInfo = start;
    }

    /// <summary>Where the temporary files of a body that failed are kept, for its failure to say.</summary>
    public string KeptNote => IsKept ? $"\nIts temporary files are kept in {temporary}" : "";

    bool IsKept => HasExited && ExitCode == Fresh.FailedExitCode;

    protected override void Dispose(bool disposing)
    {
        if (disposing && !isDisposed && HasExited && !IsKept && Directory.Exists(temporary))
            Directory.Delete(temporary, recursive: true);
        isDisposed |= disposing;
        base.Dispose(disposing);
    }
}
