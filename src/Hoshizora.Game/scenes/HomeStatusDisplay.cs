using System.Globalization;
using System.Numerics;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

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

    public HomeStatusDisplay(HomeStatusView view, MoneyManager? money, DearManager? dear, MealManager? meal)
    {
        _view = view;
        _money = money;
        _dear = dear;
        _meal = meal;
        _shownMoney.BindValueChanged(_ => _view.Money.Text = StringWidthConverter.ConvertToFullWidthNum(_money!.Money.ToString("N0", CultureInfo.InvariantCulture)));
        _shownDear.BindValueChanged(d =>
        {
            _view.DearNum.Text = d.NewValue.Points + "/" + d.NewValue.Target;
            _view.DearLv.Text = d.NewValue.Max ? "Lv.MAX" : "Lv." + d.NewValue.Level;
        });
        _shownHunger.BindValueChanged(h => _view.HungerNum.Text = h.NewValue.Hunger + "/" + h.NewValue.Max);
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
