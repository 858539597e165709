using Hoshizora.Platform.Services;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// What a boss does this turn: the cat bosses summon when alone or heal when hurt, the mushroom
/// kings summon, heal or power up; everyone else attacks. A roll is drawn only where a rule reaches it.
/// </summary>
public static class MiniqueBossTactics
{
    public static CommandType Choose(EnemyType type, MiniqueStatus status, bool poweredUp, int living, IRandomSource rng)
    {
        bool hurt = status.HP != status.MaxHP;
        float Roll() => rng.Range(0f, 1f);
        switch (type)
        {
            case EnemyType.Neko_BOSS:
                if (living == 1) return Roll() < 0.3f ? CommandType.NekoShoukan : CommandType.Attack;
                return hurt && Roll() < 0.2f ? CommandType.NekoHeal : CommandType.Attack;
            case EnemyType.Neko_BOSS_2:
                if (living == 1 && Roll() < 0.5f) return CommandType.NekoShoukan2;
                return hurt && Roll() < 0.3f ? CommandType.NekoHeal : CommandType.Attack;
            case EnemyType.Kinoko_BOSS:
                return King(CommandType.KinokoShoukan, 0.1f, 0.15f, 0.15f);
            case EnemyType.Kinoko_BOSS_ELITE:
                return King(CommandType.KinokoShoukanElite, 0.2f, 0.15f, 0.25f);
            default:
                return CommandType.Attack;
        }

        // A king already powered up strikes with it before choosing again.
        CommandType King(CommandType summon, float summonChance, float healChance, float powerUpChance)
        {
            if (poweredUp) return CommandType.Attack;
            if (living <= 4 && Roll() < summonChance) return summon;
            if (hurt && Roll() < healChance) return CommandType.KinokoHeal;
            if (Roll() < powerUpChance) return CommandType.KinokoSPAttack;
            return CommandType.Attack;
        }
    }
}
