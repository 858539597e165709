using System.Globalization;
using System.Numerics;
using Hoshizora.Platform.Core;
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

    public Gauge() => _shown.BindValueChanged(c => { if (_text != null) _text.Text = GetText(c.NewValue.Param, c.NewValue.Max, c.NewValue.Type, c.NewValue.Zenkaku); });

    /// <summary>Hands over the gauge's objects; done by its layout before it starts.</summary>
    public void Bind(GaugeView view)
    {
        _gauge = view.Bar;
        _text = view.Text;
        _textType = view.TextType;
        _isZenkaku = view.Zenkaku;
    }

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
        var inv = CultureInfo.InvariantCulture;
        string s = type switch
        {
            TextType.Slash => param.ToString("0", inv) + "/" + maxParam.ToString("0", inv),
            TextType.Simple => param.ToString("0", inv),
            _ => "",
        };
        return zenkaku && maxParam < ZenkakuLimit ? StringWidthConverter.ConvertToFullWidthNum(s) : s;
    }
}
