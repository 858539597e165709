namespace Hoshizora.Game.Minique;

/// <summary>
/// A combatant's running power-ups. 悪魔の目 and 天手力男神 last the whole battle; いかり and the
/// mushroom king's power-up are used up by the next command; the guard ends with the turn.
/// </summary>
public sealed class MiniqueBuffs
{
    public bool Guard { get; set; }
    public bool Ikari { get; set; }
    public bool Akuma { get; set; }
    public bool Ameno { get; set; }
    public bool SuperAttack { get; set; }
}
