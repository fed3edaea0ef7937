namespace FreshCoat.Game;

// TODO: the reminders.
public sealed class PushNotificationManager : Component
{
    // TODO: ask the notification service for permission.
    public void RequestPermission() { }

    // TODO: schedule the reminders of new and unfinished orders and of ready rewards anew.
    public void ScheduleNotifications() { }
}
