using Hoshizora.Game.Core;

namespace Hoshizora.Game.State;

/// <summary>The six works: their levels and every income and cost formula.</summary>
public sealed class WorkManager : SingletonComponent<WorkManager>
{
    public enum WorkType
    {
        WorkingPoor = 0,
        Convenience = 1,
        ComicArtist = 2,
        Affiliate = 3,
        InternetShop = 4,
        Charisma = 5,
        Max = 6,
    }

    static readonly string[] t_workNames =
    {
        "空き缶拾い", "コンビニバイト", "漫画家", "アフィリエイター", "ネット通販", "カリスマ社長",
    };

    /// <summary>Pay per hour for each level of the work.</summary>
    static readonly long[] t_moneyHour = { 1800, 3600, 14400, 57600, 230400, 1843200 };

    static readonly int[] t_startWorkMoney = { 0, 200, 800, 5000, 30000, 120000 };

    const int t_workCount = (int)WorkType.Max;

    readonly WorkParam[] _workParams = new WorkParam[t_workCount];

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        for (int i = 0; i < _workParams.Length; i++) _workParams[i] = new WorkParam();
    }

    static bool IsWork(WorkType type) => type >= 0 && type < WorkType.Max;

    /// <summary>Anything but works 1 to 5 reads as the first work.</summary>
    public string GetWorkName(WorkType type) =>
        type >= WorkType.Convenience && type < WorkType.Max ? t_workNames[(int)type] : t_workNames[0];

    public int GetWorkLv(WorkType type) => IsWork(type) ? _workParams[(int)type]?.lv ?? 0 : 0;

    public void SetWorkLv(WorkType type, int lv)
    {
        if (IsWork(type) && _workParams[(int)type] is { } p) p.lv = lv;
    }

    public void AddWorkLV(WorkType type)
    {
        if (IsWork(type) && _workParams[(int)type] is { } p) p.lv++;
    }

    public long GetMoneyHour(WorkType type, int lv) => IsWork(type) ? t_moneyHour[(int)type] * lv : 0;

    /// <summary>Current income per second: the product in 64 bits, the division in single precision.</summary>
    public double GetMoneySec(WorkType type)
    {
        if (!IsWork(type)) return 0;
        float perHour = GetMoneyHour(type, GetWorkLv(type));
        float perSecond = perHour / 3600f;
        return perSecond;
    }

    public double GetAllWorkMoneySec()
    {
        double sum = 0;
        for (var type = WorkType.WorkingPoor; type < WorkType.Max; type++) sum += GetMoneySec(type);
        return sum;
    }

    public int GetStartWorkMoney(WorkType type) =>
        type >= WorkType.Convenience && type < WorkType.Max ? t_startWorkMoney[(int)type] : 0;

    /// <summary>
    /// Cost of the next level, about L² × H / 60. The steps are single precision in this order on
    /// purpose: the rounding makes some costs one below the exact figure, and players see them.
    /// </summary>
    public int GetLvupWorkMoney(WorkType type)
    {
        if (!IsWork(type)) return 0;
        int lv = GetWorkLv(type);
        float a = lv * 1.5f;
        a = a / 90f;
        float b = t_moneyHour[(int)type] * (long)lv;
        float product = a * b;
        long c = (long)product;
        return c < int.MaxValue ? (int)c : int.MaxValue;
    }

    public void NewGameInit()
    {
        foreach (var p in _workParams)
            if (p != null) p.lv = 0;
    }
}
