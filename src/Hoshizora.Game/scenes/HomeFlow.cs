using System.Collections;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// Runs one modal flow of the home screen, written as an iterator: yielding null waits for the next
/// frame, yielding a condition waits until it holds, yielding an iterator runs it to its end first.
/// The flow advances inside the screen's own tick rather than among the engine's routines, which run
/// after every tick: a message opened there would start a frame later than the screen has always
/// opened it, and a message closed there would be followed by the next one within the same frame.
/// </summary>
public sealed class HomeFlow
{
    readonly Stack<IEnumerator> _stack = new();
    Func<bool>? _until;

    public bool IsRunning => _stack.Count > 0;

    /// <summary>Runs <paramref name="flow"/> from the next step on, in place of the one running.</summary>
    public void Start(IEnumerator flow)
    {
        Stop();
        _stack.Push(flow);
    }

    public void Stop()
    {
        _stack.Clear();
        _until = null;
    }

    /// <summary>Advances the flow up to its next wait.</summary>
    public void Step()
    {
        while (_stack.Count > 0)
        {
            if (_until != null)
            {
                if (!_until()) return;
                _until = null;
            }
            var top = _stack.Peek();
            bool moved = top.MoveNext();
            // The step may have started another flow or stopped this one.
            if (_stack.Count == 0 || _stack.Peek() != top) return;
            if (!moved) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                case Func<bool> until: _until = until; break;
                case IEnumerator nested: _stack.Push(nested); break;
                default: throw new InvalidOperationException("a home flow yields null, a condition or a flow, not " + top.Current);
            }
        }
    }
}
