using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Services;

/// <summary>
/// The device's local notifications in the few calls the game needs: one channel, registered once
/// per run; a notification some seconds from now; clearing them all.
/// </summary>
public static class LocalNotificationWrapper
{
    public const string ChannelId = "channelId";
    public const string t_channelName = "ボーナス通知";
    public const string t_channelDescription = "ボーナス受け取り可能なタイミングで通知を送信します。";
    public const int t_importanceHigh = 4;
    public const string t_smallIcon = "icon_0";
    public const string t_largeIcon = "icon_1";

    const int t_visibilityPublic = 1;

    /// <summary>A run's channel registration and the id of its last notification.</summary>
    sealed class Channel
    {
        public ILocalNotifications? RegisteredWith;
        public int NextId;
    }

    static Channel ChannelOf(Runtime runtime) => runtime.Resolver.GetOrAdd(() => new Channel());

    public static bool IsInitialized(Runtime runtime) => ReferenceEquals(ChannelOf(runtime).RegisteredWith, runtime.Services.Notifications);

    public static NotificationChannel CreateChannel() =>
        new(ChannelId, t_channelName, t_channelDescription, t_importanceHigh, ShowsBadge: true, EnablesLights: true, EnablesVibration: true,
            BypassesDoNotDisturb: true, LockScreenVisibility: t_visibilityPublic);

    public static void InitializeIfNeed(Runtime runtime)
    {
        if (IsInitialized(runtime)) return;
        var service = runtime.Services.Notifications;
        service.RegisterChannel(CreateChannel());
        var channel = ChannelOf(runtime);
        channel.RegisteredWith = service;
        channel.NextId = 0;
    }

    /// <summary>Cancels every scheduled notification and takes down the ones shown.</summary>
    public static void AllClear(Runtime runtime) => runtime.Services.Notifications.CancelAll();

    public static void ReserveNotification(Runtime runtime, string title, string body, int afterSec)
    {
        InitializeIfNeed(runtime);
        var fireTime = runtime.Services.Clock.Now.AddSeconds(afterSec);
        runtime.Services.Notifications.Schedule(new ScheduledNotification(++ChannelOf(runtime).NextId, ChannelId, title, body, fireTime, t_smallIcon, t_largeIcon));
    }
}
