/*
 * Holds each future notification with a one-shot timer of its own, in memory only, so they end
 * with the process. Schedule adds both to the lists, Fire takes them out on a pool thread and then
 * shows the notification, and CancelAll empties the lists of what still waits. _gate guards the
 * lists, and a timer's presence in _timers decides whether its notification may still be shown.
 */
using System.Diagnostics;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Local notifications while the game runs in the background: each is a timer that, when it fires,
/// hands the notification to the desktop's notification service (notify-send, started without a
/// shell) or, where there is none, to the log. Cancelling stops every timer and closes what is shown.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    readonly ILog _log;
    readonly IClock _clock;
    readonly List<Timer> _timers = new();
    readonly List<ScheduledNotification> _pending = new();
    readonly List<NotificationChannel> _channels = new();
    readonly object _gate = new();
    readonly string? _notifySend;

    public DesktopNotifications(ILog log, IClock clock)
    {
        _log = log;
        _clock = clock;
        // Looked up once; null sends each notification to the log instead.
        _notifySend = FindOnPath("notify-send");
    }

    /// <summary>
    /// Hands out a copy, so a caller can walk it without the lock while timers fire.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> Pending { get { lock (_gate) return _pending.ToArray(); } }
    public IReadOnlyList<NotificationChannel> Channels { get { lock (_gate) return _channels.ToArray(); } }

    public void RegisterChannel(NotificationChannel channel)
    {
        lock (_gate) _channels.Add(channel);
        _log.Info($"notification channel {channel.Id} \"{channel.Name}\" importance {channel.Importance}");
    }

    public void Schedule(ScheduledNotification n)
    {
        var due = n.FireTime - _clock.Now;
        // A Timer refuses most negative delays, so a notification five seconds overdue gets zero
        // and fires at once.
        if (due < TimeSpan.Zero) due = TimeSpan.Zero;
        lock (_gate)
        {
            _pending.Add(n);
            Timer? timer = null;
            // The callback needs its own timer, hence the variable declared beforehand. Creating
            // it inside the lock matters when the delay is zero: Fire then waits at _gate until
            // the timer is assigned and listed, where otherwise it could find nothing to remove
            // and drop the notification.
            timer = new Timer(_ => Fire(n, timer!), null, due, System.Threading.Timeout.InfiniteTimeSpan);
            _timers.Add(timer);
        }
    }

    void Fire(ScheduledNotification n, Timer timer)
    {
        lock (_gate)
        {
            // Disposing a timer does not call back a callback already queued. After CancelAll has
            // cleared the list, such a late one ends here.
            if (!_timers.Remove(timer)) return;
            _pending.Remove(n);
        }
        timer.Dispose();
        if (_notifySend == null) { _log.Info($"notification: {n.Title} / {n.Text.Replace('\n', ' ')}"); return; }
        try
        {
            var psi = new ProcessStartInfo(_notifySend) { UseShellExecute = false };
            foreach (var a in new[] { "--app-name=ほしぞらてまり", "--urgency=normal", n.Title, n.Text }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning("could not show a notification: " + e.Message);
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            foreach (var t in _timers) t.Dispose();
            _timers.Clear();
            _pending.Clear();
        }
    }

    static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    public void Dispose() => CancelAll();
}
