using System.Numerics;
using System.Text;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Platform.Ui;

/// <summary>A single-line text field: click to focus, type, Enter or a click elsewhere ends the edit.</summary>
public sealed class TextInput : Component, IPointerHandler
{
    readonly StringBuilder _text = new();
    float _blink;

    public Label? TextLabel { get; set; }
    public string Placeholder { get; set; } = "";
    public Color PlaceholderColor { get; set; } = new(0.55f, 0.55f, 0.65f);
    public Color TextColor { get; set; } = new(0.12f, 0.14f, 0.3f);
    public int MaxLength { get; set; } = 32;
    public bool Interactable { get; set; } = true;
    public bool IsFocused => Runtime.Input.FocusedInput == this;

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    public string Text
    {
        get => _text.ToString();
        set
        {
            _text.Clear();
            _text.Append(value.Length > MaxLength ? value[..MaxLength] : value);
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

    public void Focus()
    {
        Runtime.Input.SetFocus(this);
        Refresh();
    }

    internal void OnFocusLost()
    {
        Refresh();
        EditEnded?.Invoke(Text);
    }

    internal void TypeText(string chars)
    {
        bool changed = false;
        foreach (var ch in chars)
        {
            if (char.IsControl(ch) || _text.Length >= MaxLength) continue;
            _text.Append(ch);
            changed = true;
        }
        if (changed) { Refresh(); ValueChanged?.Invoke(Text); }
    }

    internal void Backspace()
    {
        if (_text.Length == 0) return;
        int cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        _text.Length -= cut;
        Refresh();
        ValueChanged?.Invoke(Text);
    }

    protected internal override void Update(float dt)
    {
        if (!IsFocused) return;
        bool caretBefore = (int)(_blink * 2) % 2 == 0;
        _blink += dt;
        // Only the caret's blink changes the text between key presses.
        if (((int)(_blink * 2) % 2 == 0) != caretBefore) Refresh();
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
        bool caret = IsFocused && ((int)(_blink * 2) % 2 == 0);
        TextLabel.RichText = false;
        TextLabel.Text = _text.ToString() + (caret ? "|" : IsFocused ? " " : "");
        TextLabel.Color = TextColor;
    }
}
