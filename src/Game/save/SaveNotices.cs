using System.Globalization;
using System.Text;

namespace FreshCoat.Game;

/// <summary>Tells the player what became of their saves: a save that failed, and damage that was found and mended.</summary>
public static class SaveNotices
{
    const string SAVE_FAILED = "Your progress could not be saved. Make some room on the disk; the game keeps trying.";
    const string DAMAGE_FOUND = "Some saved files were damaged and have been replaced:";
    const string PROFILES_BROUGHT_BACK = "Your profiles, as they were saved on {0}.";
    const string PROFILES_START_AFRESH = "Your profiles, which start afresh as no sound copy was left.";
    const string HOUSE_BROUGHT_BACK = "{0} of {1}, as it was saved on {2}.";
    const string HOUSE_STARTS_AFRESH = "{0} of {1}, which starts afresh as no sound copy was left.";
    const string DATE_FORMAT = "yyyy-MM-dd HH:mm";

    static bool isFailureTold;
    static string? damageToTell;

    /// <summary>Raised with each text that the player is told, whether or not a window is there to show it.</summary>
    internal static event Action<string>? told;

    /// <summary>A save that failed is told once, until one succeeds again; the next save trigger tries again all the same.</summary>
    public static void NoteSaveOutcome(bool isSaved)
    {
        if (isSaved || isFailureTold)
        {
            isFailureTold &= !isSaved;
            return;
        }

        isFailureTold = true;
        Tell(LocalizationUtils.GetTranslation(SAVE_FAILED));
    }

    /// <summary>Keeps what was mended for the first house that loads, when there is a window to say it in.</summary>
    public static void NoteRecovered(IReadOnlyCollection<RecoveryNote> notes)
    {
        if (notes.Count == 0)
            return;

        var text = Describe(notes);
        if (damageToTell is null)
            EventManager.Subscribe<LevelLoadedEvent>(TellDamage);
        damageToTell = damageToTell is null ? text : damageToTell + "\n" + text;
    }

    /// <summary>The damage found, one line for each thing replaced, and from when.</summary>
    public static string Describe(IEnumerable<RecoveryNote> notes)
    {
        var text = new StringBuilder(LocalizationUtils.GetTranslation(DAMAGE_FOUND));
        foreach (var note in notes)
            text.Append('\n').Append(Line(note));
        return text.ToString();
    }

    static string Line(RecoveryNote note) => note switch
    {
        { houseName: null, copyMadeAt: null } => LocalizationUtils.GetTranslation(PROFILES_START_AFRESH),
        { houseName: null } => Fill(PROFILES_BROUGHT_BACK, When(note)),
        { copyMadeAt: null } => Fill(HOUSE_STARTS_AFRESH, HouseTitle(note.houseName), note.profileName ?? ""),
        _ => Fill(HOUSE_BROUGHT_BACK, HouseTitle(note.houseName), note.profileName ?? "", When(note)),
    };

    static string When(RecoveryNote note) => note.copyMadeAt?.ToString(DATE_FORMAT, CultureInfo.InvariantCulture) ?? "";

    static string HouseTitle(string houseName) => SavePaths.IsOrderName(houseName)
        ? LocalizationUtils.GetTranslation($"orders/{houseName}#title")
        : LocalizationUtils.GetTranslation($"houses/{houseName}#name");

    static string Fill(string key, params string[] values) => values.Index()
        .Aggregate(LocalizationUtils.GetTranslation(key), (text, value) => text.Replace($"{{{value.Index}}}", value.Item, StringComparison.Ordinal));

    static void TellDamage(LevelLoadedEvent _)
    {
        EventManager.Unsubscribe<LevelLoadedEvent>(TellDamage);
        if (damageToTell is { } text)
            Tell(text);
        damageToTell = null;
    }

    static void Tell(string text)
    {
        Logger.Log(text);
        told?.Invoke(text);
        var window = WindowManager.instance?.messageWindow ?? GameManager.instance?.startupMessageWindow.IfExists();
        window?.Message(text).Show();
    }
}
