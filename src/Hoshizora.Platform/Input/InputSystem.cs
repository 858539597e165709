using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Platform.Input;

/// <summary>
/// The mouse is the finger. Events queued by the host are handled at the start of the next frame:
/// a press goes to the topmost touch target under it and from there to the nearest handler above
/// it in the tree; a target with no handler just blocks. Moving far enough while pressed turns
/// the press into a drag of the nearest scroll list. Keys go to the text field being edited, then
/// to the focus ring's target (Enter, Space), then to the key handlers topmost first, and what no
/// one takes moves the focus ring.
/// </summary>
public sealed class InputSystem
{
    public const float DragThreshold = 14f;

    enum Kind { Down, Up, Move, Wheel, Key, Text }
    readonly record struct Event(Kind Kind, Vector2 Position, float Wheel, Key Key, KeyModifiers Mods, string? Text);

    /// <summary>Pointer moves shorter than this (canvas units) do not count as mouse use.</summary>
    const float t_mouseUseDistance = 3f;

    readonly Runtime _runtime;
    readonly Queue<Event> _queue = new();
    readonly List<IKeyHandler> _keyHandlers = new();
    IPointerHandler? _pressed;
    SceneObject? _pressedObject;
    IDragHandler? _dragCandidate;
    bool _dragging;
    bool _spaceOpenedField;
    Vector2 _pressStart, _last;

    internal InputSystem(Runtime runtime)
    {
        _runtime = runtime;
        Focus = new FocusNavigator(runtime);
    }

    public FocusNavigator Focus { get; }

    public Vector2 PointerPosition { get; private set; }
    public bool IsPointerDown { get; private set; }
    public TextInput? FocusedInput { get; private set; }

    public void PointerDown(Vector2 canvas) => _queue.Enqueue(new Event(Kind.Down, canvas, 0, Key.None, KeyModifiers.None, null));
    public void PointerUp(Vector2 canvas) => _queue.Enqueue(new Event(Kind.Up, canvas, 0, Key.None, KeyModifiers.None, null));
    public void PointerMove(Vector2 canvas) => _queue.Enqueue(new Event(Kind.Move, canvas, 0, Key.None, KeyModifiers.None, null));
    public void Wheel(Vector2 canvas, float steps) => _queue.Enqueue(new Event(Kind.Wheel, canvas, steps, Key.None, KeyModifiers.None, null));
    public void KeyDown(Key key, KeyModifiers mods = KeyModifiers.None) => _queue.Enqueue(new Event(Kind.Key, default, 0, key, mods, null));
    /// <summary>Committed text (typed characters, an input method's result) for the field being edited.</summary>
    public void TypeText(string text) => _queue.Enqueue(new Event(Kind.Text, default, 0, Key.None, KeyModifiers.None, text));

    public bool HasPending => _queue.Count > 0;

    internal void SetFocus(TextInput? input)
    {
        if (FocusedInput == input) return;
        var old = FocusedInput;
        FocusedInput = input;
        old?.OnFocusLost();
    }

    internal void Process()
    {
        if (FocusedInput != null && (FocusedInput.IsDestroyed || !FocusedInput.Owner.ActiveInHierarchy)) SetFocus(null);
        if (_queue.Count == 0) return;
        _runtime.DrawList.Rebuild(_runtime.Canvas);
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            switch (e.Kind)
            {
                case Kind.Down: Down(e.Position); break;
                case Kind.Up: Up(e.Position); break;
                case Kind.Move: Move(e.Position); break;
                case Kind.Wheel: Focus.Hide(); WheelAt(e.Position, e.Wheel); break;
                case Kind.Key: KeyPressed(e.Key, e.Mods); break;
                case Kind.Text: TextTyped(e.Text!); break;
            }
        }
        _spaceOpenedField = false;
    }

    /// <summary>The topmost object a press at this point would hit, or null.</summary>
    public SceneObject? HitTest(Vector2 p)
    {
        var items = _runtime.DrawList.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (it.Component is not IPointerTarget t || !t.RaycastTarget) continue;
            if (!it.Object.IsShown || it.Component.IsDestroyed || !it.Component.Enabled) continue;
            if (it.Clip is { } clip && !clip.Contains(p)) continue;
            if (t.HitTest(p)) return it.Object;
        }
        return null;
    }

    static T? FindUp<T>(SceneObject? o) where T : class => FocusNavigator.FindUp<T>(o);

    /// <summary>True when a click at the handler's centre would reach it now (nothing covers it).</summary>
    public bool IsReachable(Component handler)
    {
        if (handler.IsDestroyed || !handler.IsActiveAndEnabled || !handler.Owner.IsShown) return false;
        _runtime.DrawList.Rebuild(_runtime.Canvas);
        return FindUp<IPointerHandler>(HitTest(FocusNavigator.Center(handler.Owner))) == handler as IPointerHandler;
    }

    /// <summary>After the frame's layout (the focus ring follows what changed).</summary>
    internal void AfterFrame() => Focus.AfterFrame();

    void Down(Vector2 p)
    {
        Focus.Hide();
        PointerPosition = p;
        IsPointerDown = true;
        var hit = HitTest(p);
        _pressed = FindUp<IPointerHandler>(hit);
        _pressedObject = (_pressed as Component)?.Owner;
        _dragCandidate = FindUp<IDragHandler>(hit);
        _dragging = false;
        _pressStart = _last = p;
        if (FocusedInput != null && _pressed != FocusedInput) SetFocus(null);
        _pressed?.OnPointerDown(p);
    }

    void Move(Vector2 p)
    {
        if (Vector2.Distance(p, PointerPosition) >= t_mouseUseDistance) Focus.Hide();
        PointerPosition = p;
        if (!IsPointerDown) return;
        if (!_dragging && _dragCandidate != null && Vector2.Distance(p, _pressStart) > DragThreshold)
        {
            _dragging = true;
            if (_pressed != _dragCandidate) _pressed?.OnPointerCancel();
            _dragCandidate.OnBeginDrag(_pressStart);
            _dragCandidate.OnDrag(p - _pressStart);
        }
        else if (_dragging) _dragCandidate!.OnDrag(p - _last);
        _last = p;
    }

    void Up(Vector2 p)
    {
        PointerPosition = p;
        if (!IsPointerDown) return;
        IsPointerDown = false;
        if (_dragging) _dragCandidate?.OnEndDrag();
        else if (_pressed != null)
        {
            bool inside = _pressedObject != null && _pressedObject.IsShown && HitTest(p) is { } hit && (hit == _pressedObject || hit.IsDescendantOf(_pressedObject));
            _pressed.OnPointerUp(p, inside);
        }
        _pressed = null;
        _pressedObject = null;
        _dragCandidate = null;
        _dragging = false;
    }

    void WheelAt(Vector2 p, float steps) => FindUp<IScrollHandler>(HitTest(p))?.OnScroll(steps);

    void TextTyped(string text)
    {
        // Space on the ring opens a field for typing; the space character the same key typed is not its first letter.
        if (_spaceOpenedField && text == " ") { _spaceOpenedField = false; return; }
        FocusedInput?.Insert(text);
    }

    void KeyPressed(Key key, KeyModifiers mods)
    {
        if (FocusedInput != null && FocusedInput.HandleEditKey(key, mods)) return;
        if ((key == Key.Enter || key == Key.Space) && Focus.TryPress())
        {
            _spaceOpenedField = key == Key.Space && FocusedInput != null;
            return;
        }
        _keyHandlers.Clear();
        var items = _runtime.DrawList.Items;
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].Component is IKeyHandler h && items[i].Component.IsActiveAndEnabled && !_keyHandlers.Contains(h)) _keyHandlers.Add(h);
        foreach (var c in _runtime.FindComponents<IKeyHandler>())
            if (!_keyHandlers.Contains(c) && c is Component comp && comp.IsActiveAndEnabled) _keyHandlers.Add(c);
        foreach (var h in _keyHandlers)
            if (h.HandleKey(key)) return;
        Focus.Navigate(key, mods);
    }
}
