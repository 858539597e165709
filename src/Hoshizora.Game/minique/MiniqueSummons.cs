using static Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using static Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;
using static Hoshizora.Game.Minique.MiniqueStageWords;

using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Minique;

/// <summary>What the bosses call in: the cat bosses' groups, the mushroom kings' kinds and the slots they fill.</summary>
public static class MiniqueSummons
{
    /// <summary>The summon groups of the two cat bosses, picked by one draw of 0 to 3.</summary>
    public static readonly MiniqueStageEnemy[][] t_nekoShoukanGroups =
    {
        new[] { E(Neko_ASHI, BottomCenterLeft, 13, 15, "A", 0), E(Neko_ASHI, BottomCenterRight, 13, 15, "B", 0.25f) },
        new[] { E(Neko_B, BottomCenterLeft, 13, 15, "A", 0), E(Neko_B, BottomCenterRight, 13, 15, "B", 0.25f) },
        new[] { E(Neko, BottomCenterLeft, 13, 15, "A", 0), E(Neko, BottomCenterRight, 13, 15, "B", 0.25f) },
        new[]
        {
            E(Neko, BottomCenterLeft, 13, 15, "B", 0), E(Neko, BottomCenterRight, 13, 15, "C", 0.25f),
            E(Neko, UpperLeft, 13, 15, "A", 0.5f), E(Neko, UpperRight, 13, 15, "D", 0.75f),
        },
    };

    public static readonly MiniqueStageEnemy[][] t_nekoShoukan2Groups =
    {
        new[] { E(Kinoko, BottomCenterLeft, 100, 110, "A", 0), E(Kinoko, BottomCenterRight, 100, 110, "B", 0.25f) },
        new[] { E(Kinoko_ASHI, BottomCenterLeft, 4, 5, "A", 0), E(Kinoko_ASHI, BottomCenterRight, 4, 5, "B", 0.25f) },
        new[] { E(Kinoko_P, BottomCenterLeft, 1, "A", 0), E(Kinoko_P, BottomCenterRight, 1, "B", 0.25f) },
        new[]
        {
            E(Neko, BottomCenterLeft, 500, 550, "B", 0), E(Neko, BottomCenterRight, 500, 550, "C", 0.25f),
            E(Neko, UpperLeft, 500, 550, "A", 0.5f), E(Neko, UpperRight, 500, 550, "D", 0.75f),
        },
    };

    /// <summary>Kind and level range of the mushroom kings' summons into free slots, by the draw of 0 to 3.</summary>
    public static readonly (EnemyType Type, int LvMin, int LvMax)[] t_kinokoShoukanKinds =
    {
        (Kinoko, 150, 160), (Kinoko_ASHI, 4, 5), (Kinoko_P, 1, 2), (Kinoko_P_ASHI, 1, 2),
    };

    public static readonly (EnemyType Type, int LvMin, int LvMax)[] t_kinokoShoukanEliteKinds =
    {
        (Neko_Shure, 15, 18), (Neko_Attacker, 60, 65), (Neko_Kuttuki, 3, 4), (Neko_Kuttuki_P, 3, 4),
    };

    /// <summary>The slots a summon into free slots fills, first free one first.</summary>
    public static readonly EnemyPosType[] t_freeSummonSlots = { BottomCenterLeft, BottomCenterRight, UpperLeft, UpperRight };
}
