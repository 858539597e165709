using System.Collections;

namespace Hoshizora.Platform.Core;

/// <summary>
/// A resumable routine owned by a component: a C# iterator advanced once per frame on the main
/// thread. It stops when its owner is destroyed.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> _stack = new();
    Wait? _wait;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next yield; false once it has ended.</summary>
    internal bool Step(float dt)
    {
        if (!IsRunning) return false;
        if (Owner.IsDestroyed) { IsRunning = false; return false; }
        if (_wait != null)
        {
            if (_wait.KeepWaiting(dt)) return true;
            _wait = null;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            moved = top.MoveNext();
            if (!IsRunning || Owner.IsDestroyed) { IsRunning = false; return false; }
            if (!moved) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return true;
                case IEnumerator nested: _stack.Push(nested); continue;
                case Wait w:
                    if (w.KeepWaiting(dt)) { _wait = w; return true; }
                    continue;
                case Task t:
                    if (!t.IsCompleted) { _wait = Wait.ForTask(t); return true; }
                    continue;
                default: return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
