using Hoshizora.Game.Core;

namespace Hoshizora.Game.State;

/// <summary>The balance, which grows by the works' income while the home screen runs.</summary>
public sealed class MoneyManager : SingletonComponent<MoneyManager>
{
    public const double t_newGameMoney = 25;

    double _money;
    bool _moneyUpdateFlag;

    public double Money
    {
        get => _money;
        set => _money = value;
    }

    public bool IsMoneyUpdate => _moneyUpdateFlag;

    public void SetMoneyUpdateFlag(bool moneyUpdateFlag) => _moneyUpdateFlag = moneyUpdateFlag;

    public void AddMoney(long addMoney) => _money += addMoney;

    public void SubMoney(long subMoney) => _money -= subMoney;

    public void NewGameInit() => _money = t_newGameMoney;

    protected override void Update(float dt)
    {
        // The flag comes first so that scenes without income do not look the work manager up.
        if (!_moneyUpdateFlag) return;
        var work = Runtime.Need<WorkManager>();
        if (work == null) return;
        _money += work.GetAllWorkMoneySec() * dt;
    }
}
