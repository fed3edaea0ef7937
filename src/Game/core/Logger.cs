/*
 * Drops editor-only lines and those whose type LevelOf does not know, and passes the rest to the
 * engine's log.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>The game's one way into the log. Lines marked <c>onlyInEditor</c> are for a scene editor, and the game never runs in one.</summary>
public static class Logger
{
    public enum MessageType { Information, Warning, Error }

    public static void Log(object? message, MessageType messageType = MessageType.Information, bool onlyInEditor = false)
    {
        if (!onlyInEditor && LevelOf(messageType) is { } level)
            Engine.Log.Write(level, Convert.ToString(message, CultureInfo.InvariantCulture) ?? "");
    }

    public static void Log(Exception exception, MessageType messageType = MessageType.Error, bool onlyInEditor = false)
    {
        // The type only decides whether to write; its level is not passed on, so Warning and Error
        // act alike.
        if (!onlyInEditor && LevelOf(messageType) is not null)
            Engine.Log.Exception(exception);
    }

    /// <summary>
    /// The text is formatted before the filter, so a malformed format throws even for an
    /// editor-only line.
    /// </summary>
    public static void LogFormat(string message, MessageType messageType, bool onlyInEditor, params object?[] args) =>
        Log(string.Format(CultureInfo.InvariantCulture, message, args), messageType, onlyInEditor);

    /// <summary>
    /// Null for a value outside the enum, such as (MessageType)3.
    /// </summary>
    static LogLevel? LevelOf(MessageType messageType) => messageType switch
    {
        MessageType.Information => LogLevel.Information,
        MessageType.Warning => LogLevel.Warning,
        MessageType.Error => LogLevel.Error,
        _ => null,
    };
}
