using System.Collections;

namespace Hoshizora.Platform.Core;

/// <summary>
/// Keeps every running routine and advances them once per frame, after the components' ticks.
/// A routine runs to its first yield when started and resumes in the first frame that begins
/// after that, so a routine started inside a tick resumes in the next frame, not the same one.
/// </summary>
public sealed class RoutineRunner
{
    readonly List<(Routine Routine, long StartedFrame)> _routines = new();
    long _frame;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (r.Step(0)) _routines.Add((r, owner.Runtime.FrameCount));
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var (r, _) in _routines) if (r.Owner == owner) r.Stop();
    }

    internal void Advance(long frame, float dt)
    {
        _frame = frame;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var (r, started) = _routines[i];
            if (!r.IsRunning || started >= _frame) continue;
            r.Step(dt);
        }
        _routines.RemoveAll(static e => !e.Routine.IsRunning);
    }
}
