/*
 * Schedules a batch of local reminders when the game is paused and cancels it on resume or at the
 * next start. Start registers the channel and opens the gate that OnAppPause checks; ReserveAll
 * then books 15 notices through LocalNotificationWrapper. Every delay counts from the moment of
 * the pause.
 */
using Hoshizora.Game.Core;
using Hoshizora.Game.State;

namespace Hoshizora.Game.Services;

/// <summary>
/// Reminders while the game is away: when the timed bonus is ready, after an hour and after eight,
/// daily for six days and weekly for six weeks. All go as soon as the game is back.
/// </summary>
public sealed class LocalPushNotificationManager : SingletonComponent<LocalPushNotificationManager>
{
    public const string t_bonusTitle = "ボーナスタイム！";
    public const string t_bonusText = "ボーナスの受け取り時間になりました！\n起動してチェック！";
    public const string t_dailyTitle = "ボーナス受け取り可能！";
    public const string t_dailyText = "ボーナスの受け取りはお忘れですか？\n起動してチェック！";
    public const string t_weeklyTitle = "ちょっと寂しいかも...";
    public const string t_weeklyText = "ほしぞらてまり\n久しぶりに会いましょう！";

    public const int t_hourSec = 3600;
    public const int t_eightHoursSec = 28800;
    public const int t_daySec = 86400;
    public const int t_weekSec = 604800;
    /// <summary>
    /// Six keeps the two series apart: the last daily notice falls at 518400 s, the first weekly
    /// one at 604800 s. Seven would make both fire together.
    /// </summary>
    public const int t_repeatCount = 6;

    bool _initialized;

    public bool IsInitialized => _initialized;

    protected override void Start()
    {
        LocalNotificationWrapper.InitializeIfNeed(Runtime);
        // A fresh launch gets no resume event to rely on, so reminders booked by an earlier run
        // are cancelled here.
        LocalNotificationWrapper.AllClear(Runtime);
        _initialized = true;
    }

    protected override void OnAppPause(bool paused)
    {
        if (!_initialized) return;
        if (paused) ReserveAll();
        else LocalNotificationWrapper.AllClear(Runtime);
    }

    void ReserveAll()
    {
        int wait = PresentTimer.WaitSec(Runtime);
        // With no wait left, a full interval is used, so the notice does not fire just as the
        // player leaves.
        if (wait <= 0) wait = (int)PresentTimer.Interval;
        LocalNotificationWrapper.ReserveNotification(Runtime, t_bonusTitle, t_bonusText, wait);
        LocalNotificationWrapper.ReserveNotification(Runtime, t_bonusTitle, t_bonusText, t_hourSec);
        LocalNotificationWrapper.ReserveNotification(Runtime, t_bonusTitle, t_bonusText, t_eightHoursSec);
        for (int k = 1; k <= t_repeatCount; k++)
            LocalNotificationWrapper.ReserveNotification(Runtime, t_dailyTitle, t_dailyText, t_daySec * k);
        for (int k = 1; k <= t_repeatCount; k++)
            LocalNotificationWrapper.ReserveNotification(Runtime, t_weeklyTitle, t_weeklyText, t_weekSec * k);
    }
}
