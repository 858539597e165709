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
        return true;
    }

    public override string ToString()
    {
        double last = 0;
        var parts = _marks.Select(m => { var p = $"{m.Step} +{m.Ms - last:F0}"; last = m.Ms; return p; });
        return $"start-up steps (ms): {string.Join(", ", parts)} = {last:F0}";
    }
}
