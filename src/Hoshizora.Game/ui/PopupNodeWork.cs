/*
 * Runs one work row, where level 0 means the work is not started and the button starts it rather
 * than levelling it up. The refresh feeds two bindables, one for type, level and cost and one for
 * income, so a change in income alone rewrites only the income label. Pressing the button pays,
 * raises the level, saves and refreshes.
 */
using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>A work in the list: its level and income, and a button that starts it or levels it up.</summary>
public sealed class PopupNodeWork : PopupBuyRow<PopupWorkRowView>
{
    WorkManager.WorkType _workType;

    // The texts follow what they show, so a still row builds no strings.
    readonly Bindable<(WorkManager.WorkType Type, int Lv, int Cost)> _level = new(((WorkManager.WorkType)(-1), -1, -1));
    /// <summary>
    /// Starts as NaN, which equals no income, so the first refresh counts as a change even when the
    /// income is 0.
    /// </summary>
    readonly Bindable<double> _moneySec = new(double.NaN);

    public PopupNodeWork()
    {
        _level.BindValueChanged(c => ShowLevel(c.NewValue));
        // An income of exactly 0 shows question marks; otherwise one decimal with grouping, so
        // 1234.56 reads ￥1,234.6/s.
        _moneySec.BindValueChanged(c => SetText(View.MoneySec, c.NewValue == 0 ? "￥???.?/s" : "￥" + c.NewValue.ToString("N1", CultureInfo.InvariantCulture) + "/s"));
    }

    public WorkManager.WorkType WorkType => _workType;

    public void SetWorkType(WorkManager.WorkType type)
    {
        _workType = type;
        SetIcon(View.Icon, View.Icons, (int)type);
    }

    /// <summary>
    /// Used for both the shown price and the payment, so the two follow the same rule for level 0.
    /// </summary>
    static int Cost(WorkManager work, WorkManager.WorkType type, int lv) =>
        lv == 0 ? work.GetStartWorkMoney(type) : work.GetLvupWorkMoney(type);

    public override void UpdateInfomation()
    {
        var work = Runtime.Need<WorkManager>();
        if (work == null) return;
        int lv = work.GetWorkLv(_workType);
        int cost = Cost(work, _workType, lv);
        _level.Value = (_workType, lv, cost);
        _moneySec.Value = work.GetMoneySec(_workType);
        var money = Money;
        SetButtonEnable(money != null && money.Value >= cost);
    }

    void ShowLevel((WorkManager.WorkType Type, int Lv, int Cost) shown)
    {
        if (Runtime.Resolve<WorkManager>() is not { } work) return;
        SetText(View.Name, work.GetWorkName(shown.Type));
        SetText(View.Lv, "Lv." + shown.Lv.ToString(CultureInfo.InvariantCulture));
        SetText(View.ButtonText, (shown.Lv == 0 ? "はじめる\n￥" : "Lvアップ\n￥") + shown.Cost.ToString(CultureInfo.InvariantCulture));
    }

    protected override void ButtonPush() => ButtonPushWorkLvUP();

    public void ButtonPushWorkLvUP()
    {
        var money = Runtime.Need<MoneyManager>();
        var work = Runtime.Need<WorkManager>();
        if (money == null || work == null) return;
        UiSound.Cash(Runtime);
        // The cost comes from the level before AddWorkLV: a work at level 0 pays the starting
        // price and only then becomes a started one.
        money.SubMoney(Cost(work, _workType, work.GetWorkLv(_workType)));
        work.AddWorkLV(_workType);
        Save();
        UpdateInfomation();
    }
}
