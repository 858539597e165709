/*
 * Holds the enemy line-up of each normal quest and finds one stage of a normal or an extra quest.
 * The table is written with the E, S and Boss helpers and is jagged: quest id first, then stage,
 * so an entry's place is its key. MiniqueScene calls GetStage when a stage is to be shown, hands
 * Enemies to the enemy manager and switches the music if the stage has its own. The number of
 * stages in a row has to agree with the catalogue's Stage value, which decides when the quest is
 * won.
 */
using Hoshizora.Game.State;
using static Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using static Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;
using static Hoshizora.Game.Minique.MiniqueStageWords;

namespace Hoshizora.Game.Minique;

/// <summary>Who stands where on every stage of every normal quest, and the look-up of any quest's stage.</summary>
public static class MiniqueStages
{
    /// <summary>Stages of the normal quests, by quest id then stage.</summary>
    public static readonly MiniqueStage[][] t_normalStages =
    {
        // 0 はじまりクエスト
        new[]
        {
            S(E(Neko, BottomCenter, 1, _, 0)),
            S(E(Neko, BottomCenterLeft, 1, "A", 0), E(Neko, BottomCenterRight, 1, "B", 0.25f)),
        },
        // 1 集会
        new[]
        {
            S(E(Neko, BottomCenterLeft, 1, "A", 0), E(Neko, UpperCenter, 2, "B", 0.25f), E(Neko, BottomCenterRight, 1, "C", 0.5f)),
            S(E(Neko, BottomCenterLeft, 2, "A", 0), E(Neko, UpperCenter, 2, "B", 0.25f), E(Neko, BottomCenterRight, 2, "C", 0.5f)),
        },
        // 2 ねこの縄張り
        new[]
        {
            S(E(Neko, BottomCenterLeft, 3, 5, "A", 0), E(Neko, BottomCenterRight, 3, 5, "B", 0.25f)),
            S(E(Neko, BottomLeft, 8, 10, "A", 0), E(Neko, BottomRight, 8, 10, "B", 0.25f), E(Neko_B, UpperCenter, 1, 2, _, 0.75f)),
        },
        // 3 まとめ役
        new[]
        {
            S(E(Neko, BottomCenterLeft, 10, 11, "A", 0), E(Neko, UpperCenter, 10, 11, "B", 0.25f), E(Neko, BottomCenterRight, 10, 11, "C", 0.5f)),
            S(E(Neko_B, BottomCenterLeft, 1, 2, "A", 0), E(Neko_B, BottomCenterRight, 1, 2, "C", 0.25f), E(Neko_B, UpperCenter, 10, 11, "B", 0.75f)),
        },
        // 4 へんなねこ
        new[]
        {
            S(E(Neko, BottomLeft, 4, 6, "A", 0), E(Neko, BottomRight, 4, 6, "B", 0.25f), E(Neko_B, UpperCenter, 4, 6, _, 0.5f)),
            S(E(Neko_B, BottomLeft, 4, 6, "A", 0), E(Neko_B, BottomRight, 4, 6, "B", 0.25f), E(Neko_ASHI, UpperCenter, 1, 2, _, 0.75f)),
        },
        // 5 オリンピック
        new[]
        {
            S(E(Neko_B, UpperLeft, 1, 2, "A", 0), E(Neko_B, BottomCenterLeft, 1, 2, "B", 0.25f), E(Neko_B, UpperCenter, 1, 2, "C", 0.5f),
              E(Neko_B, BottomCenterRight, 1, 2, "D", 0.75f), E(Neko_B, UpperRight, 1, 2, "E", 1)),
            S(E(Neko, UpperCenter, 1, 2, "B", 0), E(Neko_ASHI, BottomCenterLeft, 1, 2, "A", 0.25f), E(Neko_ASHI, BottomCenterRight, 1, 2, "B", 0.5f),
              E(Neko, UpperLeft, 1, 2, "A", 0.75f), E(Neko, UpperRight, 1, 2, "C", 1)),
        },
        // 6 悪党退治
        new[]
        {
            S(E(Neko_B, BottomLeft, 3, 5, "A", 0), E(Neko_B, UpperCenter, 3, 5, "B", 0.25f), E(Neko_B, BottomRight, 3, 5, "C", 0.5f)),
            S(E(Neko_ASHI, BottomCenterLeft, 1, 2, "A", 0), E(Neko_ASHI, BottomCenterRight, 1, 2, "B", 0.25f)),
            S(E(Neko_B, BottomLeft, 1, 2, "A", 0), E(Neko_B, BottomRight, 1, 2, "D", 0.25f), E(Neko_B, UpperCenterLeft, 1, 2, "B", 0.5f),
              E(Neko_B, UpperCenterRight, 1, 2, "C", 0.75f), E(Neko_B_NINJA, BottomCenter, 1, 2, _, 1.25f)),
        },
        // 7 復讐
        new[]
        {
            S(E(Neko, BottomLeft, 3, 5, "A", 0), E(Neko, BottomRight, 3, 5, "B", 0.25f), E(Neko_ASHI, UpperCenter, 1, 2, _, 0.5f)),
            S(E(Neko_B, BottomLeft, 5, 9, "A", 0), E(Neko_B, BottomRight, 5, 9, "E", 0.25f), E(Neko_B, UpperCenterLeft, 5, 9, "B", 0.5f),
              E(Neko_B, UpperCenterRight, 5, 9, "D", 0.75f), E(Neko_B, BottomCenter, 5, 9, "C", 1)),
            S(E(Neko_B_NINJA, UpperCenterLeft, 3, 5, "A", 0), E(Neko_B_NINJA, UpperCenterRight, 3, 5, "C", 0.25f), E(Neko_B_NINJA, BottomCenter, 3, 5, "B", 0.5f)),
        },
        // 8 おおねこさま
        new[]
        {
            S(E(Neko, BottomLeft, 55, 60, "A", 0), E(Neko_B, UpperCenterLeft, 30, 35, "A", 0.25f), E(Neko_B, BottomCenter, 30, 35, "B", 0.5f),
              E(Neko_B, UpperCenterRight, 30, 35, "C", 0.75f), E(Neko, BottomRight, 55, 60, "B", 1)),
            S(E(Neko_ASHI, BottomCenterLeft, 5, 8, "A", 0), E(Neko_ASHI, BottomCenterRight, 5, 8, "B", 0.25f), E(Neko_B_NINJA, UpperCenter, 2, 3, _, 0.5f)),
            Boss(SoundManager.BGM_Type.Minique_Boss, 2.5f,
              E(Neko, UpperLeft, 20, 22, "A", 0), E(Neko, UpperRight, 20, 22, "B", 0.25f), E(Neko_B, BottomCenterLeft, 20, 22, "A", 0.5f),
              E(Neko_B, BottomCenterRight, 20, 22, "B", 0.75f), E(Neko_BOSS, UpperBossCenter, 15, 16, _, 1.25f)),
        },
        // 9 森の住民
        new[]
        {
            S(E(Kinoko, BottomCenter, 15, 18, _, 0)),
            S(E(Kinoko, BottomCenter, 15, 18, "B", 0), E(Kinoko, UpperCenterLeft, 1, 3, "A", 0.25f), E(Kinoko, UpperCenterRight, 1, 3, "C", 0.5f)),
        },
        // 10 猛者きのこ
        new[]
        {
            S(E(Kinoko, BottomCenter, 15, 18, "A", 0), E(Kinoko, UpperCenterLeft, 15, 18, "B", 0.25f), E(Kinoko, UpperCenterRight, 15, 18, "C", 0.5f),
              E(Neko, BottomLeft, 250, 255, "A", 0.75f), E(Neko, BottomRight, 250, 255, "B", 1)),
            S(E(Kinoko, UpperCenterLeft, 15, 18, "B", 0), E(Kinoko, UpperCenterRight, 15, 18, "D", 0.25f), E(Kinoko, BottomLeft, 15, 18, "A", 0.5f),
              E(Kinoko, BottomRight, 15, 18, "E", 0.75f), E(Kinoko, BottomCenter, 40, 41, "C", 1.25f)),
        },
        // 11 きのこダッシュ
        new[]
        {
            S(E(Kinoko, BottomCenter, 25, 28, _, 0), E(Neko_B_NINJA, UpperCenterLeft, 65, 70, "A", 0.25f), E(Neko_B_NINJA, UpperCenterRight, 65, 70, "B", 0.5f),
              E(Neko_B, BottomLeft, 250, 255, "A", 0.75f), E(Neko_B, BottomRight, 250, 255, "B", 1)),
            S(E(Kinoko, UpperCenterLeft, 25, 28, "B", 0), E(Kinoko, UpperCenterRight, 25, 28, "D", 0.25f), E(Kinoko, BottomLeft, 25, 28, "A", 0.5f),
              E(Kinoko, BottomRight, 25, 28, "E", 0.75f), E(Kinoko, BottomCenter, 27, 30, "C", 1.25f)),
            S(E(Kinoko, UpperCenterLeft, 12, 14, "B", 0), E(Kinoko, UpperCenterRight, 12, 14, "C", 0.25f), E(Kinoko, BottomLeft, 12, 14, "A", 0.5f),
              E(Kinoko, BottomRight, 12, 14, "D", 0.75f), E(Kinoko_ASHI, BottomCenter, 5, 7, _, 1.25f)),
        },
        // 12 スピード狂
        new[]
        {
            S(E(Neko_ASHI, BottomCenter, 140, 150, "C", 0), E(Neko_ASHI, UpperCenterLeft, 140, 150, "B", 0.25f), E(Neko_ASHI, UpperCenterRight, 140, 150, "D", 0.5f),
              E(Neko_ASHI, BottomLeft, 140, 150, "A", 0.75f), E(Neko_ASHI, BottomRight, 140, 150, "E", 1)),
            S(E(Neko_B_NINJA, BottomCenter, 140, 150, "C", 0), E(Neko_B_NINJA, UpperCenterLeft, 140, 150, "B", 0.25f), E(Neko_B_NINJA, UpperCenterRight, 140, 150, "D", 0.5f),
              E(Neko_B_NINJA, BottomLeft, 100, 110, "A", 0.75f), E(Neko_B_NINJA, BottomRight, 100, 110, "E", 1)),
            S(E(Neko_B_NINJA, UpperCenterLeft, 140, 150, "A", 0), E(Neko_B_NINJA, UpperCenterRight, 140, 150, "B", 0.25f), E(Kinoko_ASHI, BottomCenter, 10, 11, _, 0.75f)),
        },
        // 13 触れるとキケン？
        new[]
        {
            S(E(Kinoko, UpperCenterLeft, 65, 70, "B", 0), E(Kinoko, UpperCenterRight, 65, 70, "C", 0.25f), E(Kinoko, BottomLeft, 65, 70, "A", 0.5f),
              E(Kinoko, BottomRight, 65, 70, "D", 0.75f), E(Kinoko_ASHI, BottomCenter, 5, 7, _, 1)),
            S(E(Kinoko_ASHI, UpperCenterLeft, 5, 7, "A", 0), E(Kinoko_ASHI, UpperCenterRight, 5, 7, "C", 0.25f), E(Kinoko_ASHI, BottomCenter, 5, 7, "B", 0.5f)),
            S(E(Kinoko, UpperCenterLeft, 87, 90, "B", 0), E(Kinoko, UpperCenterRight, 87, 90, "C", 0.25f), E(Kinoko, BottomLeft, 87, 90, "A", 0.5f),
              E(Kinoko, BottomRight, 87, 90, "D", 0.75f), E(Kinoko_P, BottomCenter, 1, 2, _, 1.25f)),
        },
        // 14 見かけによらず？
        new[]
        {
            S(E(Kinoko, UpperCenterLeft, 65, 70, "A", 0), E(Kinoko, UpperCenterRight, 65, 70, "B", 0.25f), E(Neko_B_NINJA, BottomLeft, 200, 210, "A", 0.5f),
              E(Neko_B_NINJA, BottomRight, 200, 210, "B", 0.75f), E(Kinoko_ASHI, BottomCenter, 10, 12, _, 1)),
            S(E(Kinoko, BottomLeft, 45, 50, "A", 0), E(Kinoko, BottomRight, 45, 50, "B", 0.25f), E(Kinoko_ASHI, UpperCenterLeft, 3, 4, "A", 0.5f),
              E(Kinoko_ASHI, UpperCenterRight, 3, 4, "C", 0.75f), E(Kinoko_ASHI, BottomCenter, 3, 4, "B", 1)),
            S(E(Kinoko_P, UpperCenter, 1, 2, _, 0), E(Kinoko, BottomCenterLeft, 70, 80, "A", 0.25f), E(Kinoko, BottomCenterRight, 70, 80, "B", 0.5f)),
            S(E(Kinoko_P, BottomCenterLeft, 1, "A", 0), E(Kinoko_P, BottomCenterRight, 1, "B", 0.25f), E(Kinoko, UpperLeft, 45, 50, "A", 0.5f),
              E(Kinoko, UpperRight, 45, 50, "B", 0.75f), E(Kinoko_P_ASHI, UpperCenter, 1, _, 1.25f)),
        },
        // 15 リベンジマッチ
        new[]
        {
            S(E(Neko, UpperCenterLeft, 500, 510, "A", 0), E(Neko, UpperCenterRight, 500, 510, "B", 0.25f), E(Neko_B, BottomLeft, 450, 460, "A", 0.5f),
              E(Neko_B, BottomRight, 450, 460, "B", 0.75f), E(Neko_ASHI, BottomCenter, 300, 320, _, 1)),
            S(E(Neko_B_NINJA, UpperCenterLeft, 150, 160, "B", 0), E(Neko_B_NINJA, UpperCenterRight, 150, 160, "D", 0.25f), E(Neko_B_NINJA, BottomLeft, 150, 160, "A", 0.5f),
              E(Neko_B_NINJA, BottomRight, 150, 160, "E", 0.75f), E(Neko_B_NINJA, BottomCenter, 150, 160, "C", 1)),
            S(E(Kinoko, UpperCenterLeft, 45, 50, "B", 0), E(Kinoko, UpperCenterRight, 45, 50, "D", 0.25f), E(Kinoko, BottomLeft, 45, 50, "A", 0.5f),
              E(Kinoko, BottomRight, 45, 50, "E", 0.75f), E(Kinoko, BottomCenter, 45, 50, "C", 1)),
            S(E(Kinoko, UpperCenterLeft, 45, 50, "A", 0), E(Kinoko, UpperCenterRight, 45, 50, "B", 0.25f), E(Kinoko_ASHI, BottomLeft, 5, 6, "A", 0.5f),
              E(Kinoko_ASHI, BottomRight, 5, 6, "B", 0.75f), E(Kinoko_P, BottomCenter, 2, 3, _, 1.25f)),
            Boss(SoundManager.BGM_Type.Minique_Boss, 2.5f,
              E(Kinoko, BottomCenterLeft, 100, 110, "A", 0), E(Kinoko, BottomCenterRight, 100, 110, "B", 0.25f), E(Neko_B_NINJA, UpperLeft, 180, 190, "A", 0.5f),
              E(Neko_B_NINJA, UpperRight, 180, 190, "B", 0.75f), E(Neko_BOSS_2, UpperBossCenter, 600, _, 1.25f)),
        },
        // 16 最凶の森
        new[]
        {
            S(E(Kinoko_P, UpperLeft, 2, 3, "A", 0), E(Kinoko_P, UpperRight, 2, 3, "B", 0.25f), E(Kinoko_P_ASHI, BottomCenter, 2, 3, _, 0.5f)),
            Boss(SoundManager.BGM_Type.Minique_LastBoss, 3.5f,
              E(Kinoko_P, BottomCenterLeft, 1, "A", 0), E(Kinoko_P, BottomCenterRight, 1, "B", 0.5f), E(Kinoko_P_ASHI, UpperLeft, 1, "A", 1),
              E(Kinoko_P_ASHI, UpperRight, 1, "B", 1.5f), E(Kinoko_BOSS, UpperBossCenter, 10, _, 3)),
        },
    };

    /// <summary>The stage's layout, or null outside the tables.</summary>
    public static MiniqueStage? GetStage(int miniqueID, int stageNo, bool isEX)
    {
        // Normal and extra quests each count their ids from 0 in a table of their own, so the flag
        // has to travel with the id: (0, false) is the opening quest and (0, true) the first extra
        // one. MiniqueScene passes false through SetEnemy and true through SetEnemyEX. The order
        // of the rows is fixed for the same reason. A new normal quest goes after id 16, the last
        // of the 17 rows; one put in the middle would move the later line-ups to other ids, while
        // GetOfferedQuests, MiniqueRun and the catalogue go on using the same numbers.
        var table = isEX ? MiniqueExtraStages.t_extraStages : t_normalStages;
        // The test comes before the row is read, since indexing with a bad id would throw. With
        // the 17 normal rows, ids 0 to 16 pass, while -1 and 17 give null. Null is an ordinary
        // answer: PopulateStage then returns without spawning anyone or touching the music.
        // GetOfferedQuests goes by the catalogue's count and does not look at this table, so a
        // quest entered only in the catalogue could be offered and then get no enemies from here.
        // Add the row along with the catalogue entry.
        if (miniqueID < 0 || miniqueID >= table.Length) return null;
        // Normal rows run from 2 stages, as in quest 0, to 5 in quest 15. Within a stage the
        // enemies stand in creation order, the entrance delays start at 0 and rise, and no slot is
        // used twice. Suffix letters need not follow that order: in quest 3's second stage the
        // delays 0, 0.25 and 0.75 go with A, C and B. The short form of E uses one number for both
        // ends of the level range, so a lone 600 means 600 to 600. In this table a Boss stage
        // closes its quest, with the boss as its last enemy.
        var stages = table[miniqueID];
        // The upper limit is the length of this quest's own row. Quest 14 has 4 stages, so stage 3
        // returns a layout and stage 4 gives null; quest 8, stage 2 returns the one with
        // Minique_Boss and a delay of 2.5. If the catalogue's Stage were larger than the row, the
        // scene would ask for stages that come back null; if smaller, the last layouts would not
        // be played. The stored object is returned, not a copy, and its array can be written to,
        // so callers must only read it, or later battles would change too.
        return stageNo >= 0 && stageNo < stages.Length ? stages[stageNo] : null;
    }
}
