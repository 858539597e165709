using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Minique;

/// <summary>The sixteen enemy kinds: their names and base statistics, and how a level scales them.</summary>
public static class MiniqueEnemyKinds
{
    /// <summary>Display name, MaxHP, MaxAttack, MaxSpeed by kind; MaxMP is 10 for all.</summary>
    static readonly (string Name, long HP, long Attack, long Speed)[] t_kindParams =
    {
        ("しろねこ", 10, 4, 1),
        ("足のながいねこ", 200, 40, 40),
        ("くろねこ", 50, 10, 1),
        ("盗賊ねこ", 300, 60, 70),
        ("きのこ", 800, 120, 1),
        ("足のながいきのこ", 6000, 1200, 1200),
        ("紫きのこ", 35000, 2000, 30),
        ("足のながい紫きのこ", 38000, 2100, 2500),
        ("おおねこさま", 1000, 80, 1),
        ("おおねこさま", 1000, 80, 1),
        ("きのこ大王", 150000, 2500, 1),
        ("格闘ねこ", 220000, 16000, 13000),
        ("シュレディンガーの猫", 500000, 30000, 3000),
        ("くっつきねこ", 1200000, 60000, 3000),
        ("強化くっつきねこ", 1800000, 90000, 120000),
        ("エリートきのこ大王", 150000, 1250, 1),
    };

    public const long t_enemyMaxMP = 10;

    public static string GetKindName(EnemyType type) => t_kindParams[(int)type].Name;

    /// <summary>The kind's name and maxima.</summary>
    public static void SetBaseParams(MiniqueStatus s, EnemyType type)
    {
        int i = (int)type;
        if (i < 0 || i >= t_kindParams.Length) return;
        var p = t_kindParams[i];
        s.Name = p.Name;
        s.MaxHP = p.HP;
        s.MaxMP = t_enemyMaxMP;
        s.MaxAttack = p.Attack;
        s.MaxSpeed = p.Speed;
    }

    /// <summary>Level 2 and up: each maximum × (Lv × 0.1 + 1) in single precision, through a 32-bit integer.</summary>
    public static void ScaleByLevel(MiniqueStatus s)
    {
        if (s.Lv < 2) return;
        float m = s.Lv * 0.1f + 1f;
        s.MaxHP = Scale(m, s.MaxHP);
        s.MaxMP = Scale(m, s.MaxMP);
        s.MaxAttack = Scale(m, s.MaxAttack);
        s.MaxSpeed = Scale(m, s.MaxSpeed);
    }

    static long Scale(float m, long value)
    {
        float product = m * value;
        return (int)product;
    }
}
