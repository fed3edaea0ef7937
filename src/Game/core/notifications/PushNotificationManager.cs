namespace FreshCoat.Game;

// TODO: the reminders.
public sealed class PushNotificationManager : Component
{
    // TODO: ask the notification service for permission.
    public void RequestPermission() { }
}
