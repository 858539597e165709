/*
 * Runs one meal row: the refresh reads the meal's parameters into a bindable tuple, and the change
 * callback, Show, turns that tuple into label texts. The button is set outside that path, because
 * money can change while the meal's values stay the same. Buying pays first, then passes each
 * positive effect to its manager, saves, and refreshes the row. SetMealType has to come first, or
 * the row stands for the enum's zero value.
 */
using System.Globalization;
using System.Text;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>A meal in the list: what it fills and how much affection it brings, and a buy button.</summary>
public sealed class PopupNodeMeal : PopupBuyRow<PopupGoodsRowView>
{
    MealManager.MealType _mealType;

    // The texts follow what they show, so a still row builds no strings.
    readonly Bindable<(MealManager.MealType Type, int Price, int Hunger, int HungerMax, int Dear)> _shown = new(((MealManager.MealType)(-1), -1, -1, -1, -1));

    public PopupNodeMeal() => _shown.BindValueChanged(c => Show(c.NewValue));

    public void SetMealType(MealManager.MealType type)
    {
        _mealType = type;
        SetIcon(View.Icon, View.Icons, (int)type);
    }

    /// <summary>
    /// Adds one line per positive effect, in a fixed order, and leaves the others out: (20, 0, 3)
    /// gives the hunger line and the affection line, (0, 0, 0) an empty text.
    /// </summary>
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
        var meal = Runtime.Need<MealManager>();
        if (meal == null) return;
        var p = meal.GetMealParams(_mealType);
        _shown.Value = (_mealType, p.Price, p.Hunger, p.HungerMax, p.Dear);
        var money = Money;
        SetButtonEnable(money != null && money.Value >= p.Price);
    }

    void Show((MealManager.MealType Type, int Price, int Hunger, int HungerMax, int Dear) shown)
    {
        if (Runtime.Resolve<MealManager>() is not { } meal) return;
        SetText(View.Name, meal.GetMealName(shown.Type));
        SetText(View.Params, ParamsText(shown.Hunger, shown.HungerMax, shown.Dear));
        SetText(View.ButtonText, "買う\n￥" + shown.Price.ToString(CultureInfo.InvariantCulture));
    }

    protected override void ButtonPush() => ButtonPushBuyMeal();

    /// <summary>
    /// Does nothing unless the list is open and the three managers are found, so a meal is never
    /// paid for without its effects being applied.
    /// </summary>
    public void ButtonPushBuyMeal()
    {
        var money = Runtime.Need<MoneyManager>();
        var meal = Runtime.Need<MealManager>();
        var dear = Runtime.Need<DearManager>();
        if (money == null || meal == null || dear == null || !ListIsOpen) return;
        var p = meal.GetMealParams(_mealType);
        UiSound.Cash(Runtime);
        money.SubMoney(p.Price);
        // The maximum goes up before the filling, so AddHunger already works with the new maximum.
        if (p.HungerMax > 0) meal.AddHungerMax(p.HungerMax);
        if (p.Hunger > 0) meal.AddHunger(p.Hunger);
        if (p.Dear > 0) dear.AddDearPoint(p.Dear);
        // Saved only after payment and effects are both in, so the save holds the whole purchase.
        Save();
        UpdateInfomation();
    }
}
