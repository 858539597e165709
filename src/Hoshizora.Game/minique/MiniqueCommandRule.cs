using SE = Hoshizora.Game.State.SoundManager.SE_Type;

namespace Hoshizora.Game.Minique;

/// <summary>Whom a command hits.</summary>
public enum MiniqueCommandTarget { None, One, AllEnemies }

/// <summary>What a command does besides hitting.</summary>
public enum MiniqueCommandEffect
{
    None, Guard, HealHalf, HealTenth, Ikari, Akuma, Ameno, PayLife, PowerUp,
    SummonCats, SummonCats2, SummonMushrooms, SummonElite,
}

/// <summary>
/// How one command resolves: whom it hits and with what multiplier of the rolled damage (whole
/// multipliers multiply, a fraction is applied in single precision and truncated), what else it
/// does, and the sounds it plays once it has taken place (once per enemy hit where
/// <see cref="SoundEachHit"/> is set). A pending power-up makes a hit critical only where
/// <see cref="PowerUpCritical"/> is set.
/// </summary>
public sealed record MiniqueCommandRule(
    MiniqueCommandTarget Target,
    float Multiplier,
    MiniqueCommandEffect Effect,
    SE[] Sounds,
    bool SoundEachHit = false,
    bool PowerUpCritical = false);
