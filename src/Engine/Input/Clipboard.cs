/*
 * Forwards reads and writes to the current host, creating a headless one if none exists.
 */
namespace FreshCoat.Engine;

/// <summary>The system's clipboard.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Host.Current.ClipboardText;
        set => Host.Current.ClipboardText = value;
    }
}
