using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A work in the list: its level and income, and a button that starts it or levels it up.</summary>
public sealed class PopupNodeWork : PopupBuyRow
{
    public Image? _imageIcon;
    public Picture?[]? _images;
    public Label? _textWorkName;
    public Label? _textWorkLv;
    public Label? _textMoneySec;
    public WorkManager.WorkType _workType;

    // What the texts were last built from; they are rebuilt only when it changes.
    int _shownLv = -1;
    int _shownCost = -1;
    double _shownMoneySec = double.NaN;

    public void SetWorkType(WorkManager.WorkType type)
    {
        _workType = type;
        _shownLv = -1;
        if (_imageIcon != null && _images != null && (int)type < _images.Length && _images[(int)type] is { } icon) _imageIcon.Picture = icon;
    }

    static int Cost(WorkManager work, WorkManager.WorkType type, int lv) =>
        lv == 0 ? work.GetStartWorkMoney(type) : work.GetLvupWorkMoney(type);

    public override void UpdateInfomation()
    {
        var work = WorkManager.Instance;
        if (work == null) return;
        int lv = work.GetWorkLv(_workType);
        int cost = Cost(work, _workType, lv);
        double moneySec = work.GetMoneySec(_workType);
        if (lv != _shownLv || cost != _shownCost)
        {
            SetText(_textWorkName, work.GetWorkName(_workType));
            SetText(_textWorkLv, "Lv." + lv.ToString(CultureInfo.InvariantCulture));
            SetText(_textButton, (lv == 0 ? "はじめる\n￥" : "Lvアップ\n￥") + cost.ToString(CultureInfo.InvariantCulture));
            _shownLv = lv;
            _shownCost = cost;
        }
        if (!moneySec.Equals(_shownMoneySec))
        {
            SetText(_textMoneySec, moneySec == 0 ? "￥???.?/s" : "￥" + moneySec.ToString("N1", CultureInfo.InvariantCulture) + "/s");
            _shownMoneySec = moneySec;
        }
        var money = Money;
        SetButtonEnable(money != null && money.Value >= cost);
    }

    protected override void ButtonPush() => ButtonPushWorkLvUP();

    public void ButtonPushWorkLvUP()
    {
        var money = MoneyManager.Instance;
        var work = WorkManager.Instance;
        if (money == null || work == null) return;
        UiSound.Cash(Runtime);
        money.SubMoney(Cost(work, _workType, work.GetWorkLv(_workType)));
        work.AddWorkLV(_workType);
        SaveDataManager.Instance?.ExecSave();
        UpdateInfomation();
    }
}
