namespace Hoshizora.Game.Minique;

/// <summary>The particle bursts of the battle.</summary>
public enum MiniqueParticle
{
    AttackStar,
    Critical,
    AttackUp,
    CriticalUp,
}
