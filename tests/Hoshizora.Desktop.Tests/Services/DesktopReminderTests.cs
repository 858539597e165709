/*
 * Drives the pause and resume path of a headless game whose notification service is the real
 * DesktopNotifications, reading back the queue it holds after each step.
 */
using Hoshizora.Desktop.Platform;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Tests.Services;

/// <summary>The reminders handed to the desktop's notification timers while the window is away.</summary>
public sealed class DesktopReminderTests
{
    [Fact]
    public void Going_away_sets_fifteen_timers_and_coming_back_stops_them_all()
    {
        // Filled by the factory on the next statement, which LoopbackGame's constructor invokes
        // with its own clock, so it is set before anything below reads it.
        DesktopNotifications? desktop = null;
        var log = new MemoryLog();
        using var game = new LoopbackGame(null, notifications: clock => desktop = new DesktopNotifications(log, clock));
        using var _ = desktop;
        game.Global.LastPresentTime = game.Clock.Now.AddSeconds(-600);
        game.Tick();

        game.Runtime.SendAppPause(true);
        var pending = desktop!.Pending;
        Assert.Equal(15, pending.Count);
        Assert.Equal(game.Clock.Now.AddSeconds(300), pending[0].FireTime);
        // 604800 seconds is seven days, so the last timer lies 42 days ahead.
        Assert.Equal(game.Clock.Now.AddSeconds(604800 * 6), pending[^1].FireTime);
        Assert.Equal(LocalNotificationWrapper.ChannelId, Assert.Single(desktop.Channels).Id);
        Assert.True(log.Contains("notification channel channelId \"ボーナス通知\" importance 4"));

        game.Runtime.SendAppPause(false);
        Assert.Empty(desktop.Pending);
    }
}
