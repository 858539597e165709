using System.Diagnostics;

namespace Hoshizora.Desktop.Hosting;

/// <summary>How much of the window a player can see, which decides how often it is worth drawing.</summary>
public enum WindowVisibility { Foreground, Background, Minimised }

/// <summary>
/// Spaces the window's frames. In front it runs at most 60 frames a second (vertical sync, where the
/// display gives it, may hold it lower); behind other windows the game still ticks ten times a second
/// so money, hunger and the bonus keep counting, and a minimised window is drawn once a second.
/// While it waits it keeps the sound device fed, so music plays on in the background.
/// </summary>
public sealed class FramePacer
{
    public const double ForegroundRate = 60, BackgroundRate = 10, MinimisedDrawRate = 1;

    readonly Func<double> _now;
    readonly Action<double> _sleep;
    double _nextFrame, _nextDraw;

    public FramePacer() : this(Stopwatch.StartNew(), SleepAtMost) { }

    FramePacer(Stopwatch clock, Action<double> sleep) : this(() => clock.Elapsed.TotalSeconds, sleep) { }

    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="sleep">Rests for at most the given seconds.</param>
    public FramePacer(Func<double> now, Action<double> sleep)
    {
        _now = now;
        _sleep = sleep;
    }

    /// <summary>Off, frames follow each other as fast as the machine goes (benchmarks).</summary>
    public bool Enabled { get; set; } = true;

    double Now => _now();

    /// <summary>Waits until the next frame is due; says whether that frame is to be drawn.</summary>
    public bool WaitForFrame(WindowVisibility visibility, Action? whileWaiting)
    {
        if (!Enabled) return true;
        double interval = 1 / (visibility == WindowVisibility.Foreground ? ForegroundRate : BackgroundRate);
        double now = Now;
        // A frame that came late starts the schedule again instead of rushing to catch up.
        if (_nextFrame < now - interval) _nextFrame = now;
        while ((now = Now) < _nextFrame)
        {
            whileWaiting?.Invoke();
            _sleep(_nextFrame - now);
        }
        _nextFrame += interval;
        if (visibility != WindowVisibility.Minimised) return true;
        if (now < _nextDraw) return false;
        _nextDraw = now + 1 / MinimisedDrawRate;
        return true;
    }

    static void SleepAtMost(double seconds)
    {
        // Sleep in short steps (the sound queue holds about 70 ms) and yield for the last
        // millisecond, which a sleep would overshoot on coarse system timers.
        const double step = 0.02, spin = 0.0015;
        if (seconds > spin) Thread.Sleep(TimeSpan.FromSeconds(Math.Min(step, seconds - spin * 0.5)));
        else Thread.Yield();
    }
}
