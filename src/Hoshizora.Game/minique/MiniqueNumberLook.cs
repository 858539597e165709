namespace Hoshizora.Game.Minique;

/// <summary>How a popping number of the battle looks: colour, motion and sign.</summary>
public enum MiniqueNumberLook
{
    /// <summary>Red, popping out to the right, no sign.</summary>
    EnemyDamage,
    /// <summary>Blue, popping, with a minus.</summary>
    PlayerDamage,
    /// <summary>Red, popping, with a plus.</summary>
    AddHP,
    /// <summary>Blue, popping, with a minus.</summary>
    UseMP,
    /// <summary>Red, popping, with a plus.</summary>
    AddMP,
    /// <summary>The divine hand's combo count.</summary>
    Combo,
}
