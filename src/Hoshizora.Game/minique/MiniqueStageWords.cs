using Hoshizora.Game.State;
using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Minique;

/// <summary>The short words the stage tables are written in: an enemy, a stage, a boss stage with its music.</summary>
static class MiniqueStageWords
{
    public static MiniqueStageEnemy E(EnemyType type, EnemyPosType pos, int lv, string suffix, float wait) => new(type, pos, lv, lv, suffix, wait);
    public static MiniqueStageEnemy E(EnemyType type, EnemyPosType pos, int lvMin, int lvMax, string suffix, float wait) => new(type, pos, lvMin, lvMax, suffix, wait);
    public static MiniqueStage S(params MiniqueStageEnemy[] enemies) => new(enemies);
    public static MiniqueStage Boss(SoundManager.BGM_Type bgm, float delay, params MiniqueStageEnemy[] enemies) => new(enemies, bgm, delay);

    /// <summary>No name suffix.</summary>
    public const string _ = "";
}
