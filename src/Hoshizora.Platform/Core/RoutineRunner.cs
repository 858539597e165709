using System.Collections;

namespace Hoshizora.Platform.Core;

/// <summary>Keeps every running routine and advances them once per frame.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> _routines = new();
    readonly List<Routine> _started = new();

    public int Count => _routines.Count + _started.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // A routine runs to its first yield at once, like a direct call would.
        if (r.Step(0)) _started.Add(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        foreach (var r in _started) if (r.Owner == owner) r.Stop();
    }

    internal void Advance(float dt)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            r.Step(dt);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
        if (_started.Count > 0)
        {
            _routines.AddRange(_started);
            _started.Clear();
        }
    }
}
