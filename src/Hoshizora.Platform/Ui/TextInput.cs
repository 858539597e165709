using System.Numerics;
using System.Text;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Input;

namespace Hoshizora.Platform.Ui;

/// <summary>
/// A single-line text field: click (or press on the focus ring) to edit, type, Enter or a click
/// elsewhere ends the edit. A blinking caret marks where text goes in; Left, Right, Home and End
/// move it, Backspace and Delete remove around it, Ctrl+V pastes. It never holds more than
/// <see cref="MaxLength"/> characters, and never half of a character that takes two.
/// </summary>
public sealed class TextInput : Component, IPointerHandler, IFocusTarget, IDrawable
{
    const float t_caretWidth = 4f;

    readonly StringBuilder _text = new();
    int _caret;
    float _blink;

    public Label? TextLabel { get; set; }
    public string Placeholder { get; set; } = "";
    public Color PlaceholderColor { get; set; } = new(0.55f, 0.55f, 0.65f);
    public Color TextColor { get; set; } = new(0.12f, 0.14f, 0.3f);
    public int MaxLength { get; set; } = 32;
    public bool Interactable { get; set; } = true;
    public bool IsFocused => Runtime.Input.FocusedInput == this;

    /// <summary>Where typed text goes in, as an index into <see cref="Text"/>.</summary>
    public int CaretIndex => _caret;

    /// <summary>True in the blink phase that shows the caret.</summary>
    public bool IsCaretShown => IsFocused && (int)(_blink * 2) % 2 == 0;

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    public string Text
    {
        get => _text.ToString();
        set
        {
            _text.Clear();
            _text.Append(value, 0, FitLength(value, 0, value.Length, MaxLength));
            _caret = _text.Length;
            Refresh();
        }
    }

    protected internal override void Awake() => Refresh();

    public void OnPointerDown(Vector2 canvasPoint) { }

    public void OnPointerUp(Vector2 canvasPoint, bool inside)
    {
        if (inside && Interactable) Focus();
    }

    public void OnPointerCancel() { }

    public bool CanFocus => Interactable;

    public void PressByKey()
    {
        if (Interactable && IsActiveAndEnabled) Focus();
    }

    public void Focus()
    {
        Runtime.Input.SetFocus(this);
        _caret = _text.Length;
        _blink = 0;
        Refresh();
    }

    internal void OnFocusLost()
    {
        Refresh();
        EditEnded?.Invoke(Text);
    }

    /// <summary>A key while editing; true when the field took it. Tab and Up/Down end the edit and go on to move the focus ring.</summary>
    internal bool HandleEditKey(Key key, KeyModifiers mods)
    {
        switch (key)
        {
            case Key.Backspace: if (_caret > 0) Remove(_caret - UnitBefore(_caret), UnitBefore(_caret)); return true;
            case Key.Delete: if (_caret < _text.Length) Remove(_caret, UnitAfter(_caret)); return true;
            case Key.Left: MoveCaret(_caret - UnitBefore(_caret)); return true;
            case Key.Right: MoveCaret(_caret + UnitAfter(_caret)); return true;
            case Key.Home: MoveCaret(0); return true;
            case Key.End: MoveCaret(_text.Length); return true;
            case Key.V when (mods & KeyModifiers.Control) != 0:
                if (Runtime.Services.Clipboard.GetText() is { } pasted) Insert(pasted);
                return true;
            case Key.Enter: case Key.Escape: Runtime.Input.SetFocus(null); return true;
            case Key.Tab: case Key.Up: case Key.Down: Runtime.Input.SetFocus(null); return false;
            case Key.PageUp: case Key.PageDown: return false;
            // Printable keys arrive again as text; as keys they must not reach shortcuts behind the field.
            default: return true;
        }
    }

    /// <summary>Puts text in at the caret: control characters are dropped, and what would pass the length limit is cut.</summary>
    internal void Insert(string chars)
    {
        var clean = new StringBuilder(chars.Length);
        foreach (var ch in chars) if (!char.IsControl(ch)) clean.Append(ch);
        var s = clean.ToString();
        int fit = FitLength(s, 0, s.Length, MaxLength - _text.Length);
        if (fit == 0) return;
        _text.Insert(_caret, s.AsSpan(0, fit));
        _caret += fit;
        Changed();
    }

    /// <summary>How many characters from the start fit in the room without ending on half a pair.</summary>
    static int FitLength(string s, int start, int length, int room)
    {
        int n = Math.Clamp(Math.Min(length, room), 0, length);
        if (n > 0 && n < length && char.IsHighSurrogate(s[start + n - 1])) n--;
        return n;
    }

    int UnitBefore(int i) => i >= 2 && char.IsSurrogatePair(_text[i - 2], _text[i - 1]) ? 2 : i >= 1 ? 1 : 0;
    int UnitAfter(int i) => i + 1 < _text.Length && char.IsSurrogatePair(_text[i], _text[i + 1]) ? 2 : i < _text.Length ? 1 : 0;

    void Remove(int at, int count)
    {
        if (count <= 0) return;
        _text.Remove(at, count);
        _caret = at;
        Changed();
    }

    void MoveCaret(int to)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        _blink = 0;
    }

    void Changed()
    {
        _blink = 0;
        Refresh();
        ValueChanged?.Invoke(Text);
    }

    protected internal override void Update(float dt)
    {
        if (IsFocused) _blink += dt;
    }

    void Refresh()
    {
        if (TextLabel == null) return;
        if (_text.Length == 0 && !IsFocused)
        {
            TextLabel.Text = Placeholder;
            TextLabel.Color = PlaceholderColor;
            return;
        }
        TextLabel.RichText = false;
        TextLabel.Text = _text.ToString();
        TextLabel.Color = TextColor;
    }

    /// <summary>The caret: a bar in the label's line at the caret, sized to the text as the label lays it out.</summary>
    public void Draw(IRenderer renderer)
    {
        if (!IsCaretShown || TextLabel == null) return;
        var layout = TextLabel.GetLayout(renderer.Text);
        float size = layout.FontSize;
        var shown = TextLabel.Text;
        int caret = Math.Min(_caret, shown.Length);
        float full = renderer.Text.Measure(shown, size);
        float before = renderer.Text.Measure(shown.AsSpan(0, caret), size);
        float line = renderer.Text.LineHeight(size);
        var box = TextLabel.Owner.Size;
        int col = (int)TextLabel.Alignment % 3, row = (int)TextLabel.Alignment / 3;
        float x = (col == 0 ? 0 : col == 1 ? (box.X - full) / 2 : box.X - full) + before;
        float y = row == 0 ? 0 : row == 1 ? (box.Y - line) / 2 : box.Y - line;
        var color = TextColor with { A = TextColor.A * TextLabel.Owner.WorldAlpha };
        renderer.FillRect(TextLabel.Owner.WorldMatrix, new RectF(x - t_caretWidth / 2, y + line * 0.1f, t_caretWidth, line * 0.8f), color);
    }
}
