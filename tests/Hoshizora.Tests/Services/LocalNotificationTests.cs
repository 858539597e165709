/*
 * Checks the reminders that are booked with the device when the app is paused and cleared when it
 * comes back. Started builds a game on a fixed clock, sets when the bonus was last taken and runs
 * one frame so that the manager starts. SendAppPause then plays the device's part, and the tests
 * read the result from the recording notification service.
 */
using Hoshizora.Platform.Services;
using static Hoshizora.Game.Services.LocalPushNotificationManager;

namespace Hoshizora.Tests.Services;

public sealed class LocalNotificationTests
{
    static readonly DateTime t_now = new(2026, 4, 6, 12, 0, 0);

    static ServiceGame Started(DateTime? lastBonus)
    {
        var game = new ServiceGame(now: t_now);
        // With null the property keeps the value of a fresh game, which stands for a bonus never
        // taken.
        if (lastBonus is { } t) game.Global.LastPresentTime = t;
        game.Tick();
        Assert.True(game.Reminders.IsInitialized);
        return game;
    }

    /// <summary>
    /// The delay is counted from t_now, so it fits only while the clock has not been advanced;
    /// after an advance, compare FireTime with game.Clock.Now as the test of coming back does.
    /// </summary>
    static double SecondsAhead(ScheduledNotification n) => (n.FireTime - t_now).TotalSeconds;

    /// <summary>
    /// The first delay is 900 seconds less the time since the bonus, as long as something is left:
    /// 900 - 600 = 300 and 900 - 1 = 899. At 900 nothing is left and at 5000 the result would be
    /// negative, so both start a whole interval instead of firing at once or in the past.
    /// </summary>
    public static TheoryData<int?, int> BonusCases => new()
    {
        { 600, 300 },   // left ten minutes after taking the bonus
        { 1, 899 },
        { 900, 900 },   // due right now: a whole interval
        { 5000, 900 },  // long due
        { null, 900 },  // never taken in this slot
    };

    [Theory]
    [MemberData(nameof(BonusCases))]
    public void The_first_reminder_comes_when_the_bonus_is_ready_or_after_a_whole_interval(int? secondsSinceBonus, int expected)
    {
        using var game = Started(secondsSinceBonus is { } s ? t_now.AddSeconds(-s) : null);
        game.Runtime.SendAppPause(true);
        Assert.Equal(expected, SecondsAhead(game.Notifications.Pending[0]));
    }

    [Fact]
    public void Going_away_schedules_fifteen_reminders_in_order_on_the_one_channel()
    {
        using var game = Started(t_now.AddSeconds(-600));
        game.Runtime.SendAppPause(true);

        // Only the first delay depends on the bonus time, here 900 - 600. The rest are fixed: one
        // hour, eight hours, one to six days and one to six weeks, which makes 3 + 6 + 6 = 15. The
        // lists are compared in order, so booking the groups in another order fails too.
        var expected = new List<(string Title, string Text, double Seconds)>
        {
            (t_bonusTitle, t_bonusText, 300),
            (t_bonusTitle, t_bonusText, 3600),
            (t_bonusTitle, t_bonusText, 28800),
        };
        for (int k = 1; k <= 6; k++) expected.Add((t_dailyTitle, t_dailyText, 86400 * k));
        for (int k = 1; k <= 6; k++) expected.Add((t_weeklyTitle, t_weeklyText, 604800 * k));

        var pending = game.Notifications.Pending;
        Assert.Equal(expected, pending.Select(n => (n.Title, n.Text, SecondsAhead(n))).ToList());
        Assert.All(pending, n =>
        {
            Assert.Equal("channelId", n.ChannelId);
            Assert.Equal("icon_0", n.SmallIcon);
            Assert.Equal("icon_1", n.LargeIcon);
        });
        Assert.Equal(15, pending.Select(n => n.Id).Distinct().Count());
        // The wording is pinned with literals here, because the comparison above takes its texts
        // from the manager's own constants and would follow a change to them.
        Assert.Equal("ボーナスタイム！", pending[0].Title);
        Assert.Equal("ボーナスの受け取り時間になりました！\n起動してチェック！", pending[0].Text);
        Assert.Equal("ちょっと寂しいかも...", pending[14].Title);
        Assert.Equal("ほしぞらてまり\n久しぶりに会いましょう！", pending[14].Text);

        var channel = Assert.Single(game.Notifications.Channels);
        Assert.Equal(new NotificationChannel("channelId", "ボーナス通知", "ボーナス受け取り可能なタイミングで通知を送信します。", 4, true, true, true, true, 1), channel);
    }

    [Fact]
    public void Coming_back_clears_everything_and_each_trip_away_schedules_afresh()
    {
        using var game = Started(null);
        int clearsAtStart = game.Notifications.CancelCount;
        // The one clear comes from the manager's start, so the return from the first trip makes it
        // two.
        Assert.Equal(1, clearsAtStart);

        game.Runtime.SendAppPause(true);
        game.Clock.Advance(TimeSpan.FromSeconds(120));
        game.Runtime.SendAppPause(false);
        Assert.Empty(game.Notifications.Pending);
        Assert.Equal(2, game.Notifications.CancelCount);

        // The second trip reads the clock anew; the channel is still registered only once.
        game.Global.LastPresentTime = game.Clock.Now.AddSeconds(-100);
        game.Runtime.SendAppPause(true);
        Assert.Equal(15, game.Notifications.Pending.Count);
        // The bonus was taken 100 seconds before the advanced clock's time, so 900 - 100 = 800
        // seconds remain.
        Assert.Equal(game.Clock.Now.AddSeconds(800), game.Notifications.Pending[0].FireTime);
        Assert.Single(game.Notifications.Channels);

        // Away twice without coming back: a second set, as the device would have it.
        game.Runtime.SendAppPause(true);
        Assert.Equal(30, game.Notifications.Pending.Count);
    }

    [Fact]
    public void Two_games_side_by_side_each_keep_their_own_channel_and_reminder_numbers()
    {
        using var first = Started(null);
        using var second = Started(null);
        first.Runtime.SendAppPause(true);
        second.Runtime.SendAppPause(true);
        first.Runtime.SendAppPause(false);
        first.Runtime.SendAppPause(true);

        Assert.Single(first.Notifications.Channels);
        Assert.Single(second.Notifications.Channels);
        // The numbers run on within one game and are not reset by a clear: the first game used 1
        // to 15, came back, and gets 16 to 30 on its second trip. The second game still starts at
        // 1, so the counter must not be shared between games.
        Assert.Equal(Enumerable.Range(1, 15), second.Notifications.Pending.Select(n => n.Id));
        Assert.Equal(Enumerable.Range(16, 15), first.Notifications.Pending.Select(n => n.Id));
    }

    [Fact]
    public void Nothing_is_scheduled_before_the_manager_has_started()
    {
        // No frame is run, so the manager exists but has not started, and both pause events have
        // to pass without booking, clearing or registering a channel.
        using var game = new ServiceGame(now: t_now);
        Assert.False(game.Reminders.IsInitialized);
        game.Runtime.SendAppPause(true);
        game.Runtime.SendAppPause(false);
        Assert.Empty(game.Notifications.Pending);
        Assert.Equal(0, game.Notifications.CancelCount);
        Assert.Empty(game.Notifications.Channels);
    }
}
