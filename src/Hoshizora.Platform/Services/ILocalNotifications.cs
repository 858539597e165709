/*
 * Describes notification channels and timed notifications, and the service that accepts them. A
 * notification refers to its channel by ChannelId, matching the channel's Id. Cancelling takes no
 * id, so it cannot single out one notification.
 */
namespace Hoshizora.Platform.Services;

/// <summary>A notification channel; lock-screen visibility 1 is public.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance, bool ShowsBadge, bool EnablesLights,
    bool EnablesVibration, bool BypassesDoNotDisturb = false, int LockScreenVisibility = 0);

public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);

public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);
    void Schedule(ScheduledNotification notification);
    void CancelAll();
}
