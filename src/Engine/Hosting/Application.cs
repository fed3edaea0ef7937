namespace FreshCoat.Engine;

/// <summary>The running program: who it is, where it keeps its files, and whether the player is with it.</summary>
public static class Application
{
    public static string Name { get; set; } = "Application";

    public static string Identifier { get; set; } = "application";

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(2);

    /// <summary>Where the player's files are kept. Unless it is set, an empty temporary folder that goes with the process.</summary>
    public static string DataFolder
    {
        get => field ??= TemporaryFolder();
        set;
    }

    public static bool IsQuitting { get; private set; }

    /// <summary>What must be done before the application closes. Frames go on until these steps have ended.</summary>
    public static Func<IEnumerator<Wait>>? LastWork { get; set; }

    /// <summary>Whether the window is minimised. No frames run meanwhile. Set by the host.</summary>
    public static bool IsPaused
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Frame.AnnouncePause(value);
        }
    }

    /// <summary>Whether the keyboard goes to this window. Set by the host.</summary>
    public static bool HasFocus
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (!value)
                Input.ReleaseAll();

            Frame.AnnounceFocus(value);
        }
    } = true;

    /// <summary>Closes the application once this frame is over.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>Opens a link in whatever the system has for it. An empty one does nothing.</summary>
    public static void OpenLink(string address)
    {
        if (address != "")
            Host.Current.OpenLink(address);
    }

    static string TemporaryFolder()
    {
        var folder = Directory.CreateTempSubdirectory();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(folder.FullName))
                folder.Delete(recursive: true);
        };
        return folder.FullName;
    }
}
