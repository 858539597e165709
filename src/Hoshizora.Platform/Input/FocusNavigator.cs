using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Platform.Input;

/// <summary>
/// Keyboard focus. The ring sits on one of the things a click could press right now, so only the
/// topmost layer takes part: whatever covers the screen (a popup's blocker, the fade) hides what is
/// under it. Tab and Shift+Tab walk them in reading order, the arrows move to the nearest one in
/// that direction, Enter or Space presses. The ring shows after a key press and hides on mouse use.
/// When its target goes away (a popup covers it, it closes) the ring goes back to the target the
/// player last moved to or pressed that can still be pressed, else to the first in reading order.
/// </summary>
public sealed class FocusNavigator
{
    const int t_historySize = 16;
    /// <summary>Frames between checks that the ring's target is still there: a popup's bounce takes many more.</summary>
    const int t_checkEvery = 3;
    /// <summary>How much a step to the side costs against a step ahead when the arrows look for a neighbour.</summary>
    const float t_sideWeight = 2f;

    readonly record struct Candidate(Component Target, RectF Bounds);

    readonly Runtime _runtime;
    readonly List<Candidate> _candidates = new();
    readonly List<Candidate> _reading = new();
    readonly List<Component> _history = new();
    Component? _current;
    ScrollList? _pagedList;

    internal FocusNavigator(Runtime runtime) => _runtime = runtime;

    /// <summary>True after a key press, until the mouse is used.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The focused target while the ring shows, else null.</summary>
    public Component? Current => IsVisible ? _current : null;

    /// <summary>Everything the ring can land on now, in Tab order.</summary>
    public IReadOnlyList<Component> Order()
    {
        Collect();
        SortReading();
        var list = new List<Component>(_reading.Count);
        foreach (var c in _reading) list.Add(c.Target);
        return list;
    }

    /// <summary>Shows the ring on a target (a screen's choice of where to start).</summary>
    public void FocusOn(Component target)
    {
        IsVisible = true;
        SetCurrent(target);
        Remember(target);
    }

    internal void Hide() => IsVisible = false;

    /// <summary>Enter or Space on a shown ring: presses its target as a click would.</summary>
    internal bool TryPress()
    {
        if (!IsVisible || _current == null) return false;
        Collect();
        if (IndexOf(_current) < 0) return false;
        Remember(_current);
        ((IFocusTarget)_current).PressByKey();
        return true;
    }

    /// <summary>A key no one else took: move or show the ring, or page a list.</summary>
    internal void Navigate(Key key, KeyModifiers mods)
    {
        switch (key)
        {
            case Key.PageUp: case Key.PageDown: Page(key == Key.PageDown ? 1 : -1); return;
            case Key.Tab: case Key.Left: case Key.Right: case Key.Up: case Key.Down: case Key.Enter: case Key.Space: break;
            default: return;
        }
        Collect();
        if (!IsVisible || _current == null || IndexOf(_current) < 0)
        {
            // The first press only shows where the ring is.
            IsVisible = true;
            Retarget();
            return;
        }
        switch (key)
        {
            case Key.Tab: Step((mods & KeyModifiers.Shift) != 0 ? -1 : 1); break;
            case Key.Left: Move(new Vector2(-1, 0)); break;
            case Key.Right: Move(new Vector2(1, 0)); break;
            case Key.Up: Move(new Vector2(0, -1)); break;
            case Key.Down: Move(new Vector2(0, 1)); break;
        }
    }

    /// <summary>After each frame's layout: keeps the ring on something that can still be pressed.</summary>
    internal void AfterFrame()
    {
        if (!IsVisible || (_pagedList == null && _runtime.FrameCount % t_checkEvery != 0)) return;
        _runtime.DrawList.Rebuild(_runtime.Canvas);
        // The usual frame: the target is still there and still reachable; one hit test tells.
        if (_pagedList == null && _current != null && IsCandidate(_current)) return;
        Collect();
        if (_pagedList != null)
        {
            var list = _pagedList;
            _pagedList = null;
            if (FirstInView(list) is { } row) { SetCurrent(row); return; }
        }
        if (_current == null || IndexOf(_current) < 0) Retarget();
    }

    void Retarget()
    {
        for (int i = _history.Count - 1; i >= 0; i--)
        {
            var h = _history[i];
            if (h.IsDestroyed || h.Owner.IsDestroyed) { _history.RemoveAt(i); continue; }
            if (IndexOf(h) >= 0) { SetCurrent(h); return; }
        }
        // A place the ring was put on by itself is not remembered: a list's close button would otherwise win the next opening.
        if (_candidates.Count == 0) { _current = null; return; }
        SortReading();
        SetCurrent(_reading[0].Target);
    }

    void SetCurrent(Component target)
    {
        _current = target;
        FindUp<ScrollList>(target.Owner.Parent)?.ScrollIntoView(target.Owner);
    }

    /// <summary>A target the player chose (moved to or pressed), to come back to.</summary>
    void Remember(Component target)
    {
        _history.Remove(target);
        _history.Add(target);
        if (_history.Count > t_historySize) _history.RemoveAt(0);
    }

    void Step(int direction)
    {
        SortReading();
        int i = -1;
        for (int k = 0; k < _reading.Count; k++) if (_reading[k].Target == _current) { i = k; break; }
        int n = _reading.Count;
        var next = _reading[((i + direction) % n + n) % n].Target;
        SetCurrent(next);
        Remember(next);
    }

    /// <summary>
    /// The nearest target ahead in the direction: its middle must lie beyond the focused one's leading
    /// edge; the distance counts from that edge, and a step to the side counts double. Up and Down in
    /// a list walk its rows (those scrolled out of view too) before leaving it.
    /// </summary>
    void Move(Vector2 direction)
    {
        var list = direction.Y != 0 ? FindUp<ScrollList>(_current!.Owner.Parent) : null;
        var best = Nearest(direction, list);
        if (best == null && list != null) best = Nearest(direction, null);
        if (best == null) return;
        SetCurrent(best);
        Remember(best);
    }

    Component? Nearest(Vector2 direction, ScrollList? within)
    {
        var from = _candidates[IndexOf(_current!)].Bounds;
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var cand in _candidates)
        {
            if (cand.Target == _current) continue;
            if (within != null && !cand.Target.Owner.IsDescendantOf(within.Owner)) continue;
            var b = cand.Bounds;
            float ahead, gap;
            if (direction.X != 0)
            {
                ahead = direction.X > 0 ? b.Center.X - from.Right : from.X - b.Center.X;
                // The gap between the two rectangles across the direction; none when they overlap.
                gap = MathF.Max(0, MathF.Max(b.Y - from.Bottom, from.Y - b.Bottom));
            }
            else
            {
                ahead = direction.Y > 0 ? b.Center.Y - from.Bottom : from.Y - b.Center.Y;
                gap = MathF.Max(0, MathF.Max(b.X - from.Right, from.X - b.Right));
            }
            if (ahead <= 0) continue;
            float score = ahead + t_sideWeight * gap;
            if (score < bestScore) { bestScore = score; best = cand.Target; }
        }
        return best;
    }

    void Page(int direction)
    {
        Collect();
        var list = Current != null ? FindUp<ScrollList>(Current.Owner.Parent) : null;
        list ??= TopmostList();
        if (list == null) return;
        list.ScrollPage(direction);
        if (Current != null && Current.Owner.IsDescendantOf(list.Owner)) _pagedList = list;
    }

    ScrollList? TopmostList()
    {
        var items = _runtime.DrawList.Items;
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].Component is ScrollList l && l.IsActiveAndEnabled && items[i].Object.IsShown && Reaches(l.Owner, Center(l.Owner)))
                return l;
        return null;
    }

    /// <summary>The first target wholly inside the list's view after it has been scrolled and laid out.</summary>
    Component? FirstInView(ScrollList list)
    {
        var view = list.Owner.CanvasBounds();
        SortReading();
        foreach (var c in _reading)
            if (c.Target.Owner.IsDescendantOf(list.Owner) && c.Bounds.Y >= view.Y - 0.5f && c.Bounds.Bottom <= view.Bottom + 0.5f) return c.Target;
        return null;
    }

    int IndexOf(Component target)
    {
        for (int i = 0; i < _candidates.Count; i++) if (_candidates[i].Target == target) return i;
        return -1;
    }

    /// <summary>
    /// Every target a click could press now: for each thing a click can hit, topmost first, the
    /// handler the click would reach, kept when a click at that thing's centre lands on it. A list
    /// row scrolled out of view counts while its list can be reached, since focusing it scrolls it in.
    /// </summary>
    void Collect()
    {
        _candidates.Clear();
        _runtime.DrawList.Rebuild(_runtime.Canvas);
        var items = _runtime.DrawList.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (TargetOf(it) is not { } comp || IndexOf(comp) >= 0) continue;
            if (Reachable(it, comp)) _candidates.Add(new Candidate(comp, comp.Owner.CanvasBounds()));
        }
    }

    /// <summary>The same test as <see cref="Collect"/> for one target, on the drawing list as it stands.</summary>
    bool IsCandidate(Component target)
    {
        if (target.IsDestroyed || target.Owner.IsDestroyed) return false;
        var items = _runtime.DrawList.Items;
        for (int i = items.Count - 1; i >= 0; i--)
            if (TargetOf(items[i]) == target && Reachable(items[i], target)) return true;
        return false;
    }

    /// <summary>The pressable target a click on this drawn thing would reach, or null.</summary>
    static Component? TargetOf(in DrawList.Item it)
    {
        if (it.Component is not IPointerTarget { RaycastTarget: true } || !it.Component.IsActiveAndEnabled) return null;
        if (!it.Object.IsShown || it.Object.WorldAlpha <= 0.01f) return null;
        return FindUp<IPointerHandler>(it.Object) is IFocusTarget { CanFocus: true } target ? (Component)target : null;
    }

    bool Reachable(in DrawList.Item it, Component target)
    {
        var point = Center(it.Object);
        return it.Clip is { } clip && !clip.Contains(point)
            ? FindUp<ScrollList>(target.Owner.Parent) is { } list && Reaches(list.Owner, Center(list.Owner))
            : FindUp<IPointerHandler>(_runtime.Input.HitTest(point)) == target as IPointerHandler;
    }

    /// <summary>Reading order: rows from the top, each row from the left.</summary>
    void SortReading()
    {
        _reading.Clear();
        _reading.AddRange(_candidates);
        // Insertion sorts: a screen has a few dozen targets, and a comparer delegate would allocate.
        for (int i = 1; i < _reading.Count; i++)
        {
            var x = _reading[i];
            int j = i - 1;
            while (j >= 0 && _reading[j].Bounds.Center.Y > x.Bounds.Center.Y) { _reading[j + 1] = _reading[j]; j--; }
            _reading[j + 1] = x;
        }
        int start = 0;
        while (start < _reading.Count)
        {
            var first = _reading[start].Bounds;
            int end = start + 1;
            while (end < _reading.Count && SameRow(first, _reading[end].Bounds)) end++;
            for (int i = start + 1; i < end; i++)
            {
                var x = _reading[i];
                int j = i - 1;
                while (j >= start && _reading[j].Bounds.Center.X > x.Bounds.Center.X) { _reading[j + 1] = _reading[j]; j--; }
                _reading[j + 1] = x;
            }
            start = end;
        }
    }

    /// <summary>Two targets share a row when each one's middle lies within the other's height.</summary>
    static bool SameRow(RectF a, RectF b) =>
        b.Center.Y >= a.Y && b.Center.Y <= a.Bottom && a.Center.Y >= b.Y && a.Center.Y <= b.Bottom;

    bool Reaches(SceneObject o, Vector2 point) => _runtime.Input.HitTest(point) is { } hit && (hit == o || hit.IsDescendantOf(o));

    internal static Vector2 Center(SceneObject o) => Vector2.Transform(o.Size / 2, o.WorldMatrix);

    /// <summary>The nearest live, enabled component of the type from the object up (indexed loops: this runs every frame while the ring shows).</summary>
    internal static T? FindUp<T>(SceneObject? o) where T : class
    {
        for (; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (!comps[i].IsDestroyed && comps[i].Enabled && comps[i] is T t) return t;
        }
        return null;
    }
}
