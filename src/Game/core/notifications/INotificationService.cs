namespace FreshCoat.Game;

/// <summary>The device's local notifications: one channel, notifications scheduled for a time, and a way to take them all back.</summary>
public interface INotificationService
{
    bool isInitialized { get; }

    void Initialize(NotificationChannel channel);

    /// <summary>A blank notification to fill in, or null when the device has none to give.</summary>
    LocalNotification? CreateNotification();

    void Schedule(LocalNotification notification);

    /// <summary>Takes back every notification, whether it is on display or still to come.</summary>
    void CancelAll();
}

public sealed record NotificationChannel(string id, string name, string description);

public sealed class LocalNotification
{
    public string title { get; set; } = "";

    public string body { get; set; } = "";

    /// <summary>In the device's local time.</summary>
    public DateTime deliveryTime { get; set; }

    public string smallIcon { get; set; } = "";

    public string largeIcon { get; set; } = "";

    /// <summary>Whether the device schedules it again after a restart.</summary>
    public bool reschedule { get; set; }
}
