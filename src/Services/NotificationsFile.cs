using System.Text.Json.Nodes;

namespace FreshCoat.Services;

/// <summary>
/// The desktop's reminders: what is scheduled is kept in the data folder, the whole set in one small file, and nothing is shown
/// while the game is closed. Taking them back empties the file.
/// </summary>
public sealed class NotificationsFile : INotificationService
{
    /// <summary>More than one run of the scheduler ever sets.</summary>
    const int LIMIT = 32;

    readonly List<LocalNotification> scheduled = [];

    public static string filePath => Path.Combine(Application.DataFolder, "notifications.json");

    public bool isInitialized { get; private set; }

    public void Initialize(NotificationChannel channel) => isInitialized = true;

    public LocalNotification? CreateNotification() => scheduled.Count < LIMIT ? new LocalNotification() : null;

    public void Schedule(LocalNotification notification)
    {
        scheduled.Add(notification);
        Write();
    }

    public void CancelAll()
    {
        scheduled.Clear();
        Write();
    }

    void Write()
    {
        var list = new JsonArray([.. scheduled.Select(notification => new JsonObject
        {
            ["title"] = notification.title,
            ["body"] = notification.body,
            ["time"] = notification.deliveryTime.ToString("s", System.Globalization.CultureInfo.InvariantCulture),
        })]);
        FileUtils.Attempt(() => FileUtils.ReplaceAtomically(filePath, list.ToJsonString()), failureMessage: null);
    }
}
