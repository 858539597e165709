using Hoshizora.Game.State;
using static Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using static Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;
using static Hoshizora.Game.Minique.MiniqueStageWords;

namespace Hoshizora.Game.Minique;

/// <summary>Who stands where on every stage of the extra quests.</summary>
public static class MiniqueExtraStages
{
    /// <summary>Stages of the extra quests, by extra quest id then stage.</summary>
    public static readonly MiniqueStage[][] t_extraStages =
    {
        // EX1
        new[]
        {
            S(E(Kinoko_P_ASHI, BottomLeft, 10, 15, "A", 0), E(Kinoko_P, UpperCenterLeft, 10, 15, "A", 0.25f), E(Kinoko_P_ASHI, BottomCenter, 10, 15, "B", 0.5f),
              E(Kinoko_P, UpperCenterRight, 10, 15, "B", 0.75f), E(Kinoko_P_ASHI, BottomRight, 10, 15, "C", 1)),
            S(E(Kinoko, BottomRight, 1000, 1050, "B", 0), E(Kinoko, BottomLeft, 1000, 1050, "A", 0.25f), E(Kinoko_P_ASHI, UpperCenter, 20, 25, _, 0.5f)),
            S(E(Kinoko_P_ASHI, BottomRight, 20, 25, "B", 0), E(Kinoko_P_ASHI, BottomLeft, 20, 25, "A", 0.25f), E(Kinoko_P, UpperCenterRight, 10, 15, "B", 0.5f),
              E(Kinoko_P, UpperCenterLeft, 10, 15, "A", 0.75f), E(Neko_Attacker, BottomCenter, 1, _, 1.25f)),
        },
        // EX2
        new[]
        {
            S(E(Kinoko_P_ASHI, BottomLeft, 20, 25, "A", 0), E(Neko_Attacker, UpperCenterLeft, 5, 8, "A", 0.25f), E(Kinoko_P_ASHI, BottomCenter, 20, 25, "B", 0.5f),
              E(Neko_Attacker, UpperCenterRight, 5, 8, "B", 0.75f), E(Kinoko_P_ASHI, BottomRight, 20, 25, "C", 1)),
            S(E(Neko_Attacker, BottomRight, 5, 8, "C", 0), E(Neko_Attacker, BottomLeft, 5, 8, "A", 0.25f), E(Neko_Attacker, UpperCenter, 10, 13, "B", 0.5f)),
            S(E(Kinoko_P_ASHI, BottomRight, 30, 35, "B", 0), E(Kinoko_P_ASHI, BottomLeft, 30, 35, "A", 0.25f), E(Neko_Attacker, UpperCenterRight, 5, 8, "B", 0.5f),
              E(Neko_Attacker, UpperCenterLeft, 5, 8, "A", 0.75f), E(Neko_Shure, BottomCenter, 1, _, 1.25f)),
        },
        // EX3
        new[]
        {
            S(E(Neko_Shure, BottomCenter, 13, 16, _, 0)),
            S(E(Neko_Attacker, BottomRight, 15, 18, "B", 0), E(Neko_Attacker, BottomLeft, 15, 18, "A", 0.25f), E(Neko_Shure, UpperCenter, 15, 18, _, 0.5f)),
            S(E(Kinoko_P_ASHI, BottomLeft, 130, 140, "A", 0), E(Kinoko_P_ASHI, UpperCenterLeft, 130, 140, "B", 0.25f), E(Kinoko_P_ASHI, BottomCenter, 130, 140, "C", 0.5f),
              E(Kinoko_P_ASHI, UpperCenterRight, 130, 140, "D", 0.75f), E(Kinoko_P_ASHI, BottomRight, 130, 140, "E", 1)),
            S(E(Neko_Kuttuki, BottomLeft, 1, "A", 0), E(Neko_Kuttuki, BottomRight, 1, "B", 0.5f), E(Neko_Kuttuki, UpperCenter, 3, _, 1)),
        },
        // EX4
        new[]
        {
            S(E(Neko_Shure, BottomCenter, 12, 15, "C", 0), E(Neko_Shure, UpperCenterLeft, 12, 15, "B", 0.25f), E(Neko_Shure, UpperCenterRight, 12, 15, "D", 0.5f),
              E(Neko_Shure, BottomLeft, 12, 15, "A", 0.75f), E(Neko_Shure, BottomRight, 12, 15, "E", 1)),
            S(E(Neko_Attacker, BottomCenter, 20, 25, "C", 0), E(Neko_Attacker, UpperCenterRight, 20, 25, "D", 0.25f), E(Neko_Attacker, UpperCenterLeft, 20, 25, "B", 0.5f),
              E(Neko_Attacker, BottomRight, 20, 25, "E", 0.75f), E(Neko_Attacker, BottomLeft, 20, 25, "A", 1)),
            S(E(Neko_Kuttuki, BottomLeft, 1, "A", 0), E(Neko_Kuttuki, UpperCenterLeft, 3, "B", 0.25f), E(Neko_Kuttuki, BottomCenter, 1, "C", 0.5f),
              E(Neko_Kuttuki, UpperCenterRight, 3, "D", 0.75f), E(Neko_Kuttuki, BottomRight, 1, "E", 1)),
            S(E(Neko, BottomLeft, 31000, 32000, "A", 0), E(Neko_ASHI, UpperCenterLeft, 21000, 22000, "A", 0.25f), E(Neko_B, BottomCenter, 31000, 32000, _, 0.5f),
              E(Neko_ASHI, UpperCenterRight, 21000, 22000, "B", 0.75f), E(Neko, BottomRight, 31000, 32000, "B", 1), E(Neko_B_NINJA, UpperBossCenter, 49900, 50100, _, 1.5f)),
            S(E(Neko_Kuttuki, UpperLeft, 1, "A", 0), E(Neko_Kuttuki, UpperRight, 1, "B", 0.25f), E(Neko_Shure, BottomCenterLeft, 15, 18, "A", 0.5f),
              E(Neko_Shure, BottomCenterRight, 15, 18, "B", 0.75f), E(Neko_Kuttuki_P, UpperCenter, 1, _, 1.25f)),
        },
        // EX5
        new[]
        {
            S(E(Neko_Attacker, BottomCenter, 60, 65, "C", 0), E(Neko_Attacker, UpperCenterRight, 60, 65, "D", 0.25f), E(Neko_Attacker, UpperCenterLeft, 60, 65, "B", 0.5f),
              E(Neko_Attacker, BottomRight, 60, 65, "E", 0.75f), E(Neko_Attacker, BottomLeft, 60, 65, "A", 1)),
            S(E(Neko_Shure, BottomCenter, 20, 25, "B", 0), E(Neko_Attacker, UpperCenterLeft, 70, 75, "A", 0.25f), E(Neko_Attacker, UpperCenterRight, 70, 75, "B", 0.5f),
              E(Neko_Shure, BottomLeft, 20, 25, "A", 0.75f), E(Neko_Shure, BottomRight, 20, 25, "C", 1)),
            S(E(Neko_Kuttuki_P, BottomLeft, 4, 6, "A", 0), E(Neko_Kuttuki, UpperCenterLeft, 4, 6, "A", 0.25f), E(Neko_Kuttuki_P, BottomCenter, 4, 6, "B", 0.5f),
              E(Neko_Kuttuki, UpperCenterRight, 4, 6, "B", 0.75f), E(Neko_Kuttuki_P, BottomRight, 4, 6, "C", 1)),
            S(E(Kinoko_ASHI, BottomLeft, 1200, 1300, "A", 0), E(Kinoko, UpperCenterLeft, 8100, 8200, "A", 0.25f), E(Kinoko_P, BottomCenter, 310, 320, _, 0.5f),
              E(Kinoko, UpperCenterRight, 8100, 8200, "B", 0.75f), E(Kinoko_ASHI, BottomRight, 1200, 1300, "B", 1), E(Kinoko_P_ASHI, UpperBossCenter, 299, 301, _, 1.5f)),
            Boss(SoundManager.BGM_Type.MiniqueEX_Elite, 3.5f,
              E(Kinoko_P, UpperLeft, 350, 360, "A", 0), E(Kinoko_P_ASHI, BottomCenterLeft, 350, 360, "A", 0.5f), E(Kinoko_P_ASHI, BottomCenterRight, 350, 360, "B", 1),
              E(Kinoko_P, UpperRight, 350, 360, "B", 1.5f), E(Kinoko_BOSS_ELITE, UpperBossCenter, 2500, _, 3)),
        },
    };
}
