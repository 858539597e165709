/*
 * Keeps channels and scheduled notifications in lists, in call order, and delivers nothing; an
 * entry stays pending until CancelAll.
 */
namespace Hoshizora.Platform.Services.InMemory;

public sealed class RecordingNotifications : ILocalNotifications
{
    readonly List<NotificationChannel> _channels = new();
    readonly List<ScheduledNotification> _pending = new();

    public IReadOnlyList<NotificationChannel> Channels => _channels;
    public IReadOnlyList<ScheduledNotification> Pending => _pending;
    public int CancelCount { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel);
    public void Schedule(ScheduledNotification notification) => _pending.Add(notification);

    public void CancelAll()
    {
        // Counts every call, even with nothing pending; registered channels stay.
        CancelCount++;
        _pending.Clear();
    }
}
