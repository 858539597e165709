using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;

namespace Hoshizora.Platform.Ui;

/// <summary>Text in its rectangle, with colour tags, alignment, line spacing, wrapping and an outline.</summary>
public sealed class Label : Component, ILookDrawable, IPointerTarget
{
    // What is shown: a string the game handed over, or the label's own characters written through SetText.
    ReadOnlyMemory<char> _content = ReadOnlyMemory<char>.Empty;
    string? _text = "";
    char[] _chars = [];
    float _fontSize = 48;
    TextAlign _align = TextAlign.MiddleCenter;
    float _lineSpacing = 1f;
    TextOverflow _overflow = TextOverflow.Wrap;
    Color _color = Color.White, _outlineColor = Color.Clear;
    float _outlineWidth = 4f;
    readonly TextLayout _layout = new();
    bool _dirty = true;
    // Raised by every change the drawing follows from, so an unchanged label's drawing can be repeated.
    int _version;
    Vector2 _builtBox;
    ITextMeasurer? _builtWith;

    public string Text
    {
        get => _text ??= new string(_content.Span);
        set
        {
            value ??= "";
            if (ReferenceEquals(_text, value) || _content.Span.SequenceEqual(value)) { _text ??= value; return; }
            _text = value;
            _content = value.AsMemory();
            Changed();
        }
    }

    /// <summary>
    /// Shows these characters without making a string: a figure formatted into a stack buffer
    /// (<c>Span&lt;char&gt; b = stackalloc char[16]; b.TryWrite(CultureInfo.InvariantCulture, $"{a}/{max}", out int n); label.SetText(b[..n]);</c>)
    /// costs nothing while it fits the label's own buffer. The same characters as shown already change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (_content.Span.SequenceEqual(text)) return;
        // The buffer only grows; what it held before is not drawn again once the layout is rebuilt.
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, 2 * _chars.Length)];
        text.CopyTo(_chars);
        _content = new ReadOnlyMemory<char>(_chars, 0, text.Length);
        _text = null;
        Changed();
    }
    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; Changed(); } } }
    public TextAlign Alignment { get => _align; set { if (_align != value) { _align = value; Changed(); } } }
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; Changed(); } } }
    public TextOverflow Overflow { get => _overflow; set { if (_overflow != value) { _overflow = value; Changed(); } } }
    public Color Color { get => _color; set { if (_color != value) { _color = value; _version++; } } }
    public Color OutlineColor { get => _outlineColor; set { if (_outlineColor != value) { _outlineColor = value; _version++; } } }
    public float OutlineWidth { get => _outlineWidth; set { if (_outlineWidth != value) { _outlineWidth = value; _version++; } } }
    public bool RaycastTarget { get; set; }

    public DrawLook Look => new(_version, Owner.WorldMatrix, Owner.Size, Owner.WorldAlpha);

    public DrawMemo Memo { get; } = new();

    /// <summary>The layout is to be made again and the drawing with it.</summary>
    void Changed()
    {
        _dirty = true;
        _version++;
    }

    /// <summary>
    /// Texts this label may come to show (all of a kitten's words; every digit pair of a figure, see
    /// <see cref="Text.TextAhead"/>): readied with the label's first drawing at each size, so a later change of
    /// its text draws with nothing new to make. For labels drawn at rest, not while they grow.
    /// </summary>
    public IReadOnlyList<string>? TextAhead
    {
        get => _ahead;
        set
        {
            if (ReferenceEquals(_ahead, value)) return;
            _ahead = value;
            _aheadJoined = null;
            _version++;
            // A label hidden until it first speaks is readied where it would show, not at that moment.
            if (value != null && Owner != null) Runtime.DrawList.ReadyWhileUndrawn(this);
        }
    }
    IReadOnlyList<string>? _ahead;

    protected internal override void OnDestroy()
    {
        if (_ahead != null) Runtime.DrawList.ForgetUndrawn(this);
    }

    // The texts ahead as one string for the renderer, and the sizes they are laid out at in this box
    // (a shrinking label has several), found once.
    string? _aheadJoined;
    readonly List<float> _aheadSizes = new();
    Vector2 _aheadBox;
    ITextMeasurer? _aheadWith;

    readonly List<SceneObject> _hiddenPath = new();

    /// <summary>
    /// Readies the texts ahead of a label not drawn yet, laid out where it would show; false while it
    /// cannot be yet (its hidden branch is not placed under the shown scene).
    /// </summary>
    internal bool ReadyUndrawn(IRenderer renderer)
    {
        if (IsDestroyed || _ahead == null || _aheadJoined != null) return true;
        if (!Owner.ActiveInHierarchy)
        {
            _hiddenPath.Clear();
            for (var o = Owner; o != null && !o.ActiveInHierarchy; o = o.Parent) _hiddenPath.Add(o);
            var parent = _hiddenPath[^1].Parent;
            if (parent == null) return false;
            // Only the hidden branch is laid out, as the next frame would lay it out once shown.
            for (int i = _hiddenPath.Count - 1; i >= 0; i--)
            {
                _hiddenPath[i].Layout(parent.Size, parent.WorldMatrix, parent.WorldAlpha);
                parent = _hiddenPath[i];
            }
            _hiddenPath.Clear();
        }
        PrepareAhead(renderer, _ahead, Owner.WorldMatrix);
        return true;
    }

    /// <summary>
    /// Lays each text ahead out as this label's own, so measuring meets every letter, pair and size
    /// before the text does and the layout's lists grow to the longest; then has the renderer ready
    /// the drawing at each size the texts came to.
    /// </summary>
    void PrepareAhead(IRenderer renderer, IReadOnlyList<string> ahead, in Matrix3x2 world)
    {
        var box = Owner.Size;
        if (_aheadJoined == null || box != _aheadBox || renderer.Text != _aheadWith)
        {
            _aheadJoined ??= string.Join('\n', ahead);
            _aheadBox = box;
            _aheadWith = renderer.Text;
            _aheadSizes.Clear();
            for (int i = 0; i < ahead.Count; i++)
            {
                _layout.Build(ahead[i], _fontSize, box, _align, _lineSpacing, _overflow, renderer.Text, _rich);
                if (!_aheadSizes.Contains(_layout.FontSize)) _aheadSizes.Add(_layout.FontSize);
            }
            _dirty = true;
        }
        for (int i = 0; i < _aheadSizes.Count; i++) renderer.PrepareText(_aheadJoined, _aheadSizes[i], world);
    }

    /// <summary>When off, colour tags are shown as typed (text the player wrote).</summary>
    public bool RichText { get => _rich; set { if (_rich != value) { _rich = value; Changed(); } } }
    bool _rich = true;

    /// <summary>The text without colour tags, as a player reads it.</summary>
    public string PlainText => _rich ? global::Hoshizora.Platform.Text.RichText.Strip(Text) : Text;

    public bool HitTest(Vector2 canvasPoint) => Owner.ContainsCanvasPoint(canvasPoint);

    public TextLayout GetLayout(ITextMeasurer measurer)
    {
        var box = Owner.Size;
        if (_dirty || box != _builtBox || measurer != _builtWith)
        {
            _layout.Build(_content, _fontSize, box, _align, _lineSpacing, _overflow, measurer, _rich);
            _builtBox = box;
            _builtWith = measurer;
            _dirty = false;
        }
        return _layout;
    }

    static readonly Vector2[] t_outlineRing =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    };

    // A thin outline on screen looks the same drawn from four corners, at half the cost.
    static readonly Vector2[] t_outlineCorners = { new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f) };

    public void Draw(IRenderer renderer)
    {
        if (_content.Length == 0) return;
        var world = Owner.WorldMatrix;
        if (_ahead is { } ahead) PrepareAhead(renderer, ahead, world);
        var layout = GetLayout(renderer.Text);
        float a = Owner.WorldAlpha;
        if (OutlineColor.A > 0 && OutlineWidth > 0)
        {
            var oc = OutlineColor with { A = OutlineColor.A * a };
            var offsets = OutlineWidth * renderer.PixelsPerUnit <= 2.5f ? t_outlineCorners : t_outlineRing;
            // Indexed loops: a foreach over the read-only list would box its enumerator every frame.
            var runs = layout.Runs;
            for (int r = 0; r < runs.Count; r++)
                foreach (var o in offsets)
                    renderer.DrawText(runs[r].Text, layout.FontSize, world, runs[r].Position + o * OutlineWidth, oc);
        }
        for (int r = 0; r < layout.Runs.Count; r++)
        {
            var run = layout.Runs[r];
            var c = run.Color ?? Color;
            renderer.DrawText(run.Text, layout.FontSize, world, run.Position, c with { A = c.A * Color.A * a });
        }
    }
}
