using System.Globalization;
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A bar and its number for hit points and MP. The display follows the last <see cref="SetParam"/>.</summary>
public sealed class Gauge : Component
{
    public enum TextType { Slash = 0, Simple = 1 }

    public const double ZenkakuLimit = 100000000;

    SceneObject? _gauge;
    Label? _text;
    TextType _textType;
    bool _isZenkaku;
    Vector2 _startSize;
    double _maxParam;
    double _param;

    // The text follows the values it shows, so a still gauge makes no garbage.
    readonly Bindable<(double Param, double Max, TextType Type, bool Zenkaku)> _shown = new((double.NaN, double.NaN, TextType.Slash, false));

    public Gauge() => _shown.BindValueChanged(c =>
    {
        if (_text == null) return;
        // Written into the stack and copied by the label: a hit changes the figure without garbage.
        Span<char> chars = stackalloc char[MostChars];
        _text.SetText(chars[..Write(chars, c.NewValue.Param, c.NewValue.Max, c.NewValue.Type, c.NewValue.Zenkaku)]);
    });

    /// <summary>Hands over the gauge's objects; done by its layout before it starts.</summary>
    public void Bind(GaugeView view)
    {
        _gauge = view.Bar;
        _text = view.Text;
        _textType = view.TextType;
        _isZenkaku = view.Zenkaku;
        if (_text != null) _text.TextAhead ??= view.Zenkaku ? t_fullWidthAhead : t_halfWidthAhead;
    }

    // The figures' digits and their neighbours, readied with the label's first drawing, so the first
    // hit that shows a new pair of digits makes no glyphs in its frame.
    static readonly IReadOnlyList<string> t_fullWidthAhead = TextAhead.Figures("／", "０１２３４５６７８９");
    static readonly IReadOnlyList<string> t_halfWidthAhead = TextAhead.Figures("/");

    /// <summary>The bar that shrinks.</summary>
    public SceneObject? Bar => _gauge;

    public Label? Text => _text;

    public double Param => _param;

    public double MaxParam => _maxParam;

    protected override void Start()
    {
        if (_gauge == null) _gauge = Owner;
        else _startSize = _gauge.SizeDelta;
    }

    public void SetParam(double param, double maxParam)
    {
        _param = param;
        _maxParam = maxParam;
    }

    protected override void Update(float dt)
    {
        if (_gauge != null && _maxParam != 0)
        {
            float width = _startSize.X * (float)(_param / _maxParam);
            if (width != _gauge.SizeDelta.X) _gauge.SizeDelta = new Vector2(width, _gauge.SizeDelta.Y);
        }
        if (_text == null) return;
        if (_maxParam >= ZenkakuLimit) _isZenkaku = false;
        _shown.Value = (_param, _maxParam, _textType, _isZenkaku);
    }

    public static string GetText(double param, double maxParam, TextType type, bool zenkaku)
    {
        Span<char> chars = stackalloc char[MostChars];
        return new string(chars[..Write(chars, param, maxParam, type, zenkaku)]);
    }

    // Two of the longest whole numbers a double holds (a sign and 309 digits) and the slash.
    const int MostChars = 2 * 310 + 1;

    static int Write(Span<char> into, double param, double maxParam, TextType type, bool zenkaku)
    {
        int n = 0;
        if (type is TextType.Slash or TextType.Simple) n = WriteWhole(into, param);
        if (type == TextType.Slash)
        {
            into[n++] = '/';
            n += WriteWhole(into[n..], maxParam);
        }
        if (zenkaku && maxParam < ZenkakuLimit) StringWidthConverter.ShiftToFullWidthNum(into[..n]);
        return n;
    }

    // A double rounded to a whole number as "0" writes it. Below 10^15 (all the digits "0" keeps) it is
    // written as a long, which makes no garbage; formatting the double itself allocates.
    static int WriteWhole(Span<char> into, double value)
    {
        var inv = CultureInfo.InvariantCulture;
        double whole = Math.Round(value, MidpointRounding.AwayFromZero);
        bool written = Math.Abs(whole) < 1e15 && (whole != 0 || !double.IsNegative(value))
            ? ((long)whole).TryFormat(into, out int n, default, inv)
            : value.TryFormat(into, out n, "0", inv);
        if (!written) throw new InvalidOperationException("a gauge's figure outgrew its room");
        return n;
    }
}
