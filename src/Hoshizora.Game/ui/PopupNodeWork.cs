using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;

namespace Hoshizora.Game.Ui;

/// <summary>A work in the list: its level and income, and a button that starts it or levels it up.</summary>
public sealed class PopupNodeWork : PopupBuyRow<PopupWorkRowView>
{
    WorkManager.WorkType _workType;

    // What the texts were last built from; they are rebuilt only when it changes.
    int _shownLv = -1;
    int _shownCost = -1;
    double _shownMoneySec = double.NaN;

    public WorkManager.WorkType WorkType => _workType;

    public void SetWorkType(WorkManager.WorkType type)
    {
        _workType = type;
        _shownLv = -1;
        SetIcon(View.Icon, View.Icons, (int)type);
    }

    static int Cost(WorkManager work, WorkManager.WorkType type, int lv) =>
        lv == 0 ? work.GetStartWorkMoney(type) : work.GetLvupWorkMoney(type);

    public override void UpdateInfomation()
    {
        var work = Runtime.Need<WorkManager>();
        if (work == null) return;
        int lv = work.GetWorkLv(_workType);
        int cost = Cost(work, _workType, lv);
        double moneySec = work.GetMoneySec(_workType);
        if (lv != _shownLv || cost != _shownCost)
        {
            SetText(View.Name, work.GetWorkName(_workType));
            SetText(View.Lv, "Lv." + lv.ToString(CultureInfo.InvariantCulture));
            SetText(View.ButtonText, (lv == 0 ? "はじめる\n￥" : "Lvアップ\n￥") + cost.ToString(CultureInfo.InvariantCulture));
            _shownLv = lv;
            _shownCost = cost;
        }
        if (!moneySec.Equals(_shownMoneySec))
        {
            SetText(View.MoneySec, moneySec == 0 ? "￥???.?/s" : "￥" + moneySec.ToString("N1", CultureInfo.InvariantCulture) + "/s");
            _shownMoneySec = moneySec;
        }
        var money = Money;
        SetButtonEnable(money != null && money.Value >= cost);
    }

    protected override void ButtonPush() => ButtonPushWorkLvUP();

    public void ButtonPushWorkLvUP()
    {
        var money = Runtime.Need<MoneyManager>();
        var work = Runtime.Need<WorkManager>();
        if (money == null || work == null) return;
        UiSound.Cash(Runtime);
        money.SubMoney(Cost(work, _workType, work.GetWorkLv(_workType)));
        work.AddWorkLV(_workType);
        Save();
        UpdateInfomation();
    }
}
