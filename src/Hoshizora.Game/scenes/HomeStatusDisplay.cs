using System.Globalization;
using System.Numerics;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// The money, affection and hunger figures and gauges. Each figure follows an observable value, so
/// its text is made again only when what it shows changes; the gauges follow every frame.
/// </summary>
public sealed class HomeStatusDisplay
{
    readonly HomeStatusView _view;
    readonly MoneyManager? _money;
    readonly DearManager? _dear;
    readonly MealManager? _meal;

    // NaN until the first frame; a balance past long's range is followed by its exact value.
    readonly Bindable<double> _shownMoney = new(double.NaN);
    readonly Bindable<(int Points, int Target, int Level, bool Max)> _shownDear = new((-1, -1, -1, false));
    readonly Bindable<(int Hunger, int Max)> _shownHunger = new((-1, -1));

    // The figures are written here and shown from here, so a change of figure makes no garbage.
    // Room for the largest balance a double holds, written out with its commas.
    readonly char[] _chars = new char[512];
    static readonly string[] t_levelTexts = ["Lv.1", "Lv.2", "Lv.3", "Lv.4", "Lv.5", "Lv.MAX"];

    public HomeStatusDisplay(HomeStatusView view, MoneyManager? money, DearManager? dear, MealManager? meal)
    {
        _view = view;
        _money = money;
        _dear = dear;
        _meal = meal;
        // The glyphs and letter pairs the figures can come to show are readied with their first drawing.
        _view.Money.TextAhead ??= TextAhead.Figures(",", "０１２３４５６７８９");
        _view.DearNum.TextAhead ??= TextAhead.Figures("/");
        _view.HungerNum.TextAhead ??= TextAhead.Figures("/");
        _view.DearLv.TextAhead ??= t_levelTexts;
        _shownMoney.BindValueChanged(_ => ShowMoney());
        _shownDear.BindValueChanged(d =>
        {
            ShowFraction(_view.DearNum, d.NewValue.Points, d.NewValue.Target);
            if (d.NewValue.Max) _view.DearLv.Text = "Lv.MAX";
            else if (_chars.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"Lv.{d.NewValue.Level}", out int n)) _view.DearLv.SetText(_chars.AsSpan(0, n));
        });
        _shownHunger.BindValueChanged(h => ShowFraction(_view.HungerNum, h.NewValue.Hunger, h.NewValue.Max));
    }

    void ShowMoney()
    {
        var label = _view.Money;
        if (!_money!.Money.TryFormat(_chars, out int n, "N0", CultureInfo.InvariantCulture))
        {
            label.Text = StringWidthConverter.ConvertToFullWidthNum(_money.Money.ToString("N0", CultureInfo.InvariantCulture));
            return;
        }
        var figure = _chars.AsSpan(0, n);
        StringWidthConverter.ShiftToFullWidthNum(figure);
        label.SetText(figure);
    }

    void ShowFraction(Label label, int value, int of)
    {
        if (_chars.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{value}/{of}", out int n)) label.SetText(_chars.AsSpan(0, n));
    }

    public void Update()
    {
        if (_money != null)
        {
            double money = _money.Money;
            // "N0" rounds half away from zero; the same rounding tells when the text would change.
            _shownMoney.Value = Math.Abs(money) < 9e18 ? Math.Round(money, MidpointRounding.AwayFromZero) : money;
        }
        if (_dear == null || _meal == null) return;
        int target = _dear.TargetDearPoint;
        _shownDear.Value = (_dear.DearPoint, target, _dear.DearLV, _dear.IsMaxDearLv());
        _shownHunger.Value = (_meal.Hunger, _meal.MaxHunger);

        var dearGauge = _view.DearGauge;
        float w = target == 0 ? 0 : MathF.Min(HomeScene.t_gaugeMaxLength, (float)_dear.DearPoint / target * HomeScene.t_gaugeMaxLength);
        dearGauge.SizeDelta = new Vector2(w, dearGauge.SizeDelta.Y);
        var hungerGauge = _view.HungerGauge;
        if (_meal.MaxHunger != 0)
            hungerGauge.SizeDelta = new Vector2((float)_meal.Hunger / _meal.MaxHunger * HomeScene.t_gaugeMaxLength, hungerGauge.SizeDelta.Y);
    }
}
