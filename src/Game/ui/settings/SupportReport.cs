using System.Globalization;
using System.Text;

namespace FreshCoat.Game;

/// <summary>What the player can send to support: a few facts about the game, written to a file in the data folder.</summary>
public static class SupportReport
{
    const string FOLDER = "Support";
    const string CATEGORY = "PlayerInfo";

    /// <summary>The facts in order, as name and value. Any that cannot be found are left out.</summary>
    public static List<(string name, string value)> Collect()
    {
        // Nothing installs the game but the player.
        List<(string, string)> entries = [("Store", "none")];
        try
        {
            if (GameManager.playerData is { profile: { } profile } data)
            {
                entries.Add(("Country", profile.countryCode ?? ""));
                entries.Add(("Profiles", $"{data.profiles.Count}"));
            }
            if (House.instance.IfExists() is { houseName: { } house })
                entries.Add(("CurrentHouse", house));
            entries.Add(("UID", GameManager.cloudHandler is { } cloud && cloud.IsUserValid() ? cloud.GetAuthUserId() ?? "" : ""));
        }
        catch (Exception exception)
        {
            // Whatever was found is still worth sending.
            Logger.Log($"The support report is incomplete: {exception.Message}");
        }
        return entries;
    }

    /// <summary>Returns the file's path, or null if it could not be written.</summary>
    public static string? Write()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Fresh Coat {Application.Version}");
        foreach (var (name, value) in Collect())
            text.AppendLine(CultureInfo.InvariantCulture, $"{CATEGORY}.{name}: {value}");

        var path = Path.Combine(Application.DataFolder, FOLDER, $"{Time.Clock.GetUtcNow().ToUnixTimeMilliseconds()}_report.txt");
        return FileUtils.Attempt(() => FileUtils.ReplaceAtomically(path, text.ToString()), "Failed to write the support report") ? path : null;
    }

    public static void Announce(string? path)
    {
        var words = path is null
            ? LocalizationUtils.GetTranslation("The support report could not be written.")
            : LocalizationUtils.GetTranslation("The support report has been written to {0}").Replace("{0}", RichText.Escape(path));
        WindowManager.instance?.messageWindow.Message(words).Show();
    }
}
