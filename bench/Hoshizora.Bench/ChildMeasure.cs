using System.Diagnostics;
using System.Globalization;
using System.Text;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Bench;

/// <summary>
/// What one child process measures, frame by frame, in the same order for a baseline window and
/// the game: wait for the screen to settle, time a run of frames as fast as they go (frame time,
/// processor time and main-thread allocation per frame, what a frame draws), then turn the frame
/// cap on and take the processor time per second of play. Prints one "result" line at the end.
/// Each frame's allocation is counted from the end of the previous call to the start of this one,
/// so the measuring itself is left out; a home frame that captured an autosave (its data, once
/// every ten seconds) is counted apart from the steady frames.
/// </summary>
sealed class ChildMeasure(WindowKind kind, int frames)
{
    public enum Step { Continue, StartCapped, Exit }
    enum Phase { Settling, Measuring, Checking, CappedWarmup, Capped, Done }

    const double t_cappedWarmup = 0.5, t_cappedSeconds = 3, t_settleTimeout = 90;
    const int t_checkFrames = 30;

    readonly ScreenSettle _settle = new(kind);
    readonly ScreenSettle _home = new(WindowKind.Home);
    readonly Stopwatch _wall = Stopwatch.StartNew();
    readonly Process _self = Process.GetCurrentProcess();
    readonly double[] _times = new double[frames], _ticks = new double[frames], _draws = new double[frames];
    Phase _phase;
    int _count;
    long _calls, _sprites, _textures, _queued;
    TimeSpan _cpu0;
    readonly long[] _allocs = new long[frames];
    readonly bool[] _autosaved = new bool[frames];
    long _allocMark;
    HomeScene? _homeScene;
    float _saveTimer;
    double _wall0;
    int _cappedFrames;
    double? _startup;
    long _homeRss;
    readonly Dictionary<string, double> _result = new();
    readonly MemoryBreakdown? _memory = Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_MEMORY") == "1" ? new() : null;

    /// <summary>The game's textures, for the memory breakdown.</summary>
    public Func<string>? Textures { get; set; }

    /// <summary>What the resident memory was made of at its peak, when asked for with HOSHIZORA_BENCH_MEMORY=1.</summary>
    public string? MemoryAtPeak => _memory?.Peak;

    public string? Failure { get; private set; }

    /// <summary>Every figure was taken (a window closed early leaves this false).</summary>
    public bool Complete => _phase == Phase.Done;

    public bool Measuring => _phase == Phase.Measuring;

    /// <summary>The frames after the timed ones, where the game's picture is compared with the same frame drawn whole.</summary>
    public bool Checking => _phase == Phase.Checking;

    /// <summary>
    /// One checked frame: the largest channel difference between the frame as shown and the same
    /// sprites drawn whole, how many pixels differ, and how many sprites came from the still layer.
    /// </summary>
    public void Checked(int largest, int pixels, int still, int unlike)
    {
        _result["layer_unlike"] = Math.Max(_result.GetValueOrDefault("layer_unlike"), unlike);
        _result["layer_diff"] = Math.Max(_result.GetValueOrDefault("layer_diff"), largest);
        _result["layer_pixels"] = Math.Max(_result.GetValueOrDefault("layer_pixels"), pixels);
        _result["layer_frames"] = _result.GetValueOrDefault("layer_frames") + (still > 0 ? 1 : 0);
    }

    /// <summary>
    /// One presented frame: seconds since the one before, the game's runtime (null for a baseline),
    /// the device's counts and the sprites the frame asked for (more than the device drew when a
    /// still layer held some of them).
    /// </summary>
    public Step Frame(double seconds, Runtime? runtime, GraphicsMetrics metrics, long queued, double tick = 0, double draw = 0)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var step = Measure(allocated - _allocMark, seconds, runtime, metrics, queued, tick, draw);
        _memory?.Sample(runtime?.CurrentSceneName ?? kind.ToString(), Textures);
        _allocMark = GC.GetAllocatedBytesForCurrentThread();
        return step;
    }

    Step Measure(long allocated, double seconds, Runtime? runtime, GraphicsMetrics metrics, long queued, double tick, double draw)
    {
        _startup ??= (DateTime.Now - _self.StartTime).TotalSeconds;
        switch (_phase)
        {
            case Phase.Settling:
                if (kind == WindowKind.Session && _homeRss == 0 && runtime?.CurrentSceneName == ScreenSettle.Expected(WindowKind.Home).Scene && _home.Frame(runtime, queued))
                    _homeRss = Rss();
                if (_settle.Frame(runtime, queued))
                {
                    if (kind == WindowKind.Session) return Finish();
                    _phase = Phase.Measuring;
                    _count = 0;
                    _cpu0 = Cpu();
                    _homeScene = runtime?.FindComponent<HomeScene>();
                    _saveTimer = _homeScene?.SaveTimer ?? 0;
                }
                else if (_wall.Elapsed.TotalSeconds > t_settleTimeout)
                {
                    Failure = $"{kind}: the screen never settled (scene {runtime?.CurrentSceneName}, {metrics.DrawCount} draw calls, {queued} sprites)";
                    return Step.Exit;
                }
                return Step.Continue;
            case Phase.Measuring:
                _times[_count] = seconds; _ticks[_count] = tick; _draws[_count] = draw;
                _allocs[_count] = allocated;
                // The timer starts again from nought on the frame that captured a save.
                if (_homeScene != null) { _autosaved[_count] = _homeScene.SaveTimer < _saveTimer; _saveTimer = _homeScene.SaveTimer; }
                _calls += metrics.DrawCount; _sprites += metrics.SpriteCount; _textures += metrics.TextureCount; _queued += queued;
                if (++_count < frames) return Step.Continue;
                var cpu = Cpu() - _cpu0;
                _result["frame"] = Median(_times);
                _result["tick"] = Median(_ticks);
                _result["draw"] = Median(_draws);
                _result["cpu_frame"] = cpu.TotalSeconds / frames;
                AllocationFigures();
                _result["calls"] = (double)_calls / frames;
                _result["sprites"] = (double)_sprites / frames;
                _result["queued"] = (double)_queued / frames;
                _result["textures"] = (double)_textures / frames;
                _phase = Phase.Checking;
                _count = 0;
                return Step.Continue;
            case Phase.Checking:
                if (++_count < t_checkFrames) return Step.Continue;
                _phase = Phase.CappedWarmup;
                _wall0 = _wall.Elapsed.TotalSeconds;
                return Step.StartCapped;
            case Phase.CappedWarmup:
                if (_wall.Elapsed.TotalSeconds - _wall0 < t_cappedWarmup) return Step.Continue;
                _phase = Phase.Capped;
                _wall0 = _wall.Elapsed.TotalSeconds;
                _cpu0 = Cpu();
                _cappedFrames = 0;
                return Step.Continue;
            case Phase.Capped:
                _cappedFrames++;
                double span = _wall.Elapsed.TotalSeconds - _wall0;
                if (span < t_cappedSeconds) return Step.Continue;
                _result["cpu_capped"] = (Cpu() - _cpu0).TotalSeconds / span;
                _result["fps_capped"] = _cappedFrames / span;
                return Finish();
            default:
                return Step.Exit;
        }
    }

    /// <summary>
    /// Bytes per steady frame (the mean over the frames that captured no autosave), how many of
    /// them allocated anything, and the autosave frames' count and mean apart.
    /// </summary>
    void AllocationFigures()
    {
        long steady = 0, saving = 0;
        int steadyFrames = 0, allocating = 0, savingFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            if (_autosaved[i]) { saving += _allocs[i]; savingFrames++; continue; }
            steady += _allocs[i];
            steadyFrames++;
            if (_allocs[i] > 0) allocating++;
        }
        _result["alloc_frame"] = steadyFrames == 0 ? 0 : (double)steady / steadyFrames;
        _result["alloc_frames"] = allocating;
        _result["autosave_frames"] = savingFrames;
        _result["autosave_bytes"] = savingFrames == 0 ? 0 : (double)saving / savingFrames;
    }

    Step Finish()
    {
        _phase = Phase.Done;
        if (kind == WindowKind.Session) { _result["rss_home"] = _homeRss / 1048576.0; _result["rss_battle"] = Rss() / 1048576.0; }
        return Step.Exit;
    }

    /// <summary>The line the parent reads: startup and peak memory with every figure taken.</summary>
    public string ResultLine()
    {
        _self.Refresh();
        _result["startup"] = _startup ?? 0;
        _result["rss_peak"] = _self.PeakWorkingSet64 / 1048576.0;
        var sb = new StringBuilder("result");
        foreach (var (k, v) in _result) sb.Append(' ').Append(k).Append('=').Append(v.ToString("R", CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    long Rss() { _self.Refresh(); return _self.WorkingSet64; }

    TimeSpan Cpu() { _self.Refresh(); return _self.TotalProcessorTime; }

    static double Median(double[] v)
    {
        var copy = (double[])v.Clone();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
