/*
 * Ties each battle sound to an explicit number, so reordering or adding members leaves the other
 * values unchanged.
 */
namespace Hoshizora.Game.Minique;

/// <summary>The effects the battle plays; the numbers are the sound manager's effect numbers.</summary>
public enum MiniqueSe
{
    /// <summary>
    /// No member is 0, so a default value of this enum names no effect.
    /// </summary>
    Select = 2,
    Minique_StageDisp = 8,
    Minique_Lose = 9,
    Minique_Attack = 10,
    Minique_Jump = 11,
    Minique_Select = 12,
    /// <summary>
    /// 13 is unnamed here; without its explicit 14 this member would become 13.
    /// </summary>
    Minique_Yurusanai = 14,
    Minique_Heal = 15,
    Minique_Ikari = 16,
    Minique_Akuma = 17,
    Minique_Ameno = 18,
    Minique_Tengeki = 19,
    Minique_Tenkaigeki = 20,
    Minique_Ex1 = 21,
    Minique_Ex2 = 22,
    Minique_Appear = 23,
    Minique_BossAppear = 24,
    Minique_Shoukan = 25,
    Minique_Guard = 26,
    Minique_BossKeiyaku = 27,
    Minique_EnemyDead = 28,
    Minique_Critical = 29,
    Minique_Clear = 30,
    Minique_TurnStart = 31,
    Minique_StageRot = 32,
    Minique_Danger = 33,
}
