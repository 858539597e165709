using System.Diagnostics;

namespace Hoshizora.Bench;

/// <summary>Milliseconds from the process start to each step of a child's start, to see where start-up goes.</summary>
sealed class StartupSteps
{
    readonly DateTime _start = Process.GetCurrentProcess().StartTime;
    readonly List<(string Step, double Ms)> _marks = new();

    public void Mark(string step) => _marks.Add((step, (DateTime.Now - _start).TotalMilliseconds));

    bool _ended;

    /// <summary>Marks the last step the first time only (later calls make no garbage); true that time.</summary>
    public bool End(string step)
    {
        if (_ended) return false;
        _ended = true;
        Mark(step);
        using var self = Process.GetCurrentProcess();
        _cpu = self.TotalProcessorTime.TotalMilliseconds;
        _jitMethods = System.Runtime.JitInfo.GetCompiledMethodCount();
        _jitMs = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        _mainJitMs = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        // Linux's scheduler counts how long the main thread ran and how long it waited to run.
        try
        {
            var f = File.ReadAllText($"/proc/self/task/{Environment.ProcessId}/schedstat").Split(' ');
            _ran = long.Parse(f[0], System.Globalization.CultureInfo.InvariantCulture) / 1e6;
            _queued = long.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture) / 1e6;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException) { }
        foreach (ProcessThread t in self.Threads)
        {
            double ms;
            // A worker may end between the listing and the reading.
            try { ms = t.TotalProcessorTime.TotalMilliseconds; }
            catch (InvalidOperationException) { continue; }
            if (t.Id == Environment.ProcessId) _mainCpu = ms;
            else if (ms >= 10) _workers.Add($"{ThreadName(t.Id)} {ms:F0}");
        }
        return true;
    }

    readonly List<string> _workers = new();

    static string ThreadName(int id)
    {
        try { return File.ReadAllText($"/proc/self/task/{id}/comm").Trim(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return id.ToString(System.Globalization.CultureInfo.InvariantCulture); }
    }

    double _cpu, _jitMs, _mainCpu, _mainJitMs, _ran = double.NaN, _queued = double.NaN;
    long _jitMethods;

    public override string ToString()
    {
        double last = 0;
        var parts = _marks.Select(m => { var p = $"{m.Step} +{m.Ms - last:F0}"; last = m.Ms; return p; });
        return $"start-up steps (ms): {string.Join(", ", parts)} = {last:F0}; processor {_cpu:F0} ms on all threads, {_mainCpu:F0} ms on the main one; {_jitMethods} methods compiled in {_jitMs:F0} ms, {_mainJitMs:F0} ms of it on the main thread; the main thread ran {_ran:F0} ms and waited {_queued:F0} ms for a processor; other threads (ms): {string.Join(", ", _workers)}";
    }
}
