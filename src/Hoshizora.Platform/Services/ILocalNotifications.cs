namespace Hoshizora.Platform.Services;

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance, bool ShowsBadge, bool EnablesLights, bool EnablesVibration);

public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);

public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);
    void Schedule(ScheduledNotification notification);
    void CancelAll();
}
