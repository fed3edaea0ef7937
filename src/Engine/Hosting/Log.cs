namespace FreshCoat.Engine;

public enum LogLevel { Information, Warning, Error }

/// <summary>Where everything worth knowing afterwards is written. Safe to call from any thread; hosts and tests listen.</summary>
public static class Log
{
    static readonly Lock gate = new();

    public static event Action<LogLevel, string>? Written;

    public static void Information(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a failure as an error, with the thing it happened in.</summary>
    public static void Exception(Exception exception, object? where = null) => Error(where is null ? $"{exception}" : $"{where}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
            Written?.Invoke(level, message);
    }
}
