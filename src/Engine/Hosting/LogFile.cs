using System.Globalization;

namespace FreshCoat.Engine;

/// <summary>Copies the log to a file. A full file is moved aside over the one before, so there are never more than two.</summary>
public sealed class LogFile : IDisposable
{
    readonly string path;
    readonly long limitBytes;

    public LogFile(string path, long limitBytes = 512 * 1024)
    {
        (this.path, this.limitBytes) = (path, limitBytes);
        Log.Written += Append;
    }

    public void Dispose() => Log.Written -= Append;

    void Append(LogLevel level, string message)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= limitBytes)
                file.MoveTo(Path.ChangeExtension(path, "old" + file.Extension), overwrite: true);

            var time = Time.Clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            File.AppendAllLines(path, [$"{time} {level}: {message}"]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk must not turn every logged line into a crash.
            Console.Error.WriteLine($"{message} (not logged: {failure.Message})");
        }
    }
}
