using System.Globalization;
using System.Text;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A meal in the list: what it fills and how much affection it brings, and a buy button.</summary>
public sealed class PopupNodeMeal : PopupBuyRow
{
    public Image? _imageIcon;
    public Picture?[]? _images;
    public Label? _textMealName;
    public Label? _textParams;
    public MealManager.MealType _mealType;

    (int Price, int Hunger, int HungerMax, int Dear) _shown = (-1, -1, -1, -1);

    public void SetMealType(MealManager.MealType type)
    {
        _mealType = type;
        _shown = (-1, -1, -1, -1);
        if (_imageIcon != null && _images != null && (int)type < _images.Length && _images[(int)type] is { } icon) _imageIcon.Picture = icon;
    }

    public static string ParamsText(int hunger, int hungerMax, int dear)
    {
        var s = new StringBuilder();
        if (hunger > 0) s.Append("<color=blue>おなか     +").Append(hunger.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
        if (hungerMax > 0) s.Append("<color=navy>おなか最大 +").Append(hungerMax.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
        if (dear > 0) s.Append("<color=magenta>親愛度     +").Append(dear.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
        return s.ToString();
    }

    public override void UpdateInfomation()
    {
        var meal = MealManager.Instance;
        if (meal == null) return;
        var p = meal.GetMealParams(_mealType);
        var now = (p.Price, p.Hunger, p.HungerMax, p.Dear);
        if (now != _shown)
        {
            SetText(_textMealName, meal.GetMealName(_mealType));
            SetText(_textParams, ParamsText(p.Hunger, p.HungerMax, p.Dear));
            SetText(_textButton, "買う\n￥" + p.Price.ToString(CultureInfo.InvariantCulture));
            _shown = now;
        }
        var money = Money;
        SetButtonEnable(money != null && money.Value >= p.Price);
    }

    protected override void ButtonPush() => ButtonPushBuyMeal();

    public void ButtonPushBuyMeal()
    {
        var money = MoneyManager.Instance;
        var meal = MealManager.Instance;
        var dear = DearManager.Instance;
        if (money == null || meal == null || dear == null || ScrollPopup.Instance is not { } list || !list.IsMain()) return;
        var p = meal.GetMealParams(_mealType);
        UiSound.Cash(Runtime);
        money.SubMoney(p.Price);
        if (p.HungerMax > 0) meal.AddHungerMax(p.HungerMax);
        if (p.Hunger > 0) meal.AddHunger(p.Hunger);
        if (p.Dear > 0) dear.AddDearPoint(p.Dear);
        SaveDataManager.Instance?.ExecSave();
        UpdateInfomation();
    }
}
