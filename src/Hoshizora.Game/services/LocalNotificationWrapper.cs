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

    // A run is one runtime with its own notification service; tests run several side by side.
    [ThreadStatic] static ILocalNotifications? t_registeredWith;
    [ThreadStatic] static int t_nextId;

    static ILocalNotifications? Service => Runtime.Current?.Services.Notifications;

    public static bool IsInitialized => Service is { } s && ReferenceEquals(t_registeredWith, s);

    const int t_visibilityPublic = 1;

    public static NotificationChannel CreateChannel() =>
        new(ChannelId, t_channelName, t_channelDescription, t_importanceHigh, ShowsBadge: true, EnablesLights: true, EnablesVibration: true,
            BypassesDoNotDisturb: true, LockScreenVisibility: t_visibilityPublic);

    public static void InitializeIfNeed()
    {
        if (IsInitialized || Service is not { } service) return;
        service.RegisterChannel(CreateChannel());
        t_registeredWith = service;
        t_nextId = 0;
    }

    /// <summary>Cancels every scheduled notification and takes down the ones shown.</summary>
    public static void AllClear() => Service?.CancelAll();

    public static void ReserveNotification(string title, string body, int afterSec)
    {
        InitializeIfNeed();
        if (Runtime.Current is not { } rt) return;
        var fireTime = rt.Services.Clock.Now.AddSeconds(afterSec);
        rt.Services.Notifications.Schedule(new ScheduledNotification(++t_nextId, ChannelId, title, body, fireTime, t_smallIcon, t_largeIcon));
    }
}
