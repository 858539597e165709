namespace Hoshizora.Game.Minique;

/// <summary>One enemy of a stage layout or a summon group: kind, slot, level range, name suffix and entrance delay.</summary>
public readonly record struct MiniqueStageEnemy(
    MiniqueEnemyManager.EnemyType Type,
    MiniqueEnemyManager.EnemyPosType Pos,
    int LvMin,
    int LvMax,
    string Suffix,
    float AppearWait);
