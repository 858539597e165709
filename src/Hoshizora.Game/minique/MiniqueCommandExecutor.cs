using System.Numerics;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// Resolves a combatant's command by its rule (<see cref="MiniqueCommandTable"/>): the MP, the hits,
/// the effect, the sounds. Damage is only handed over as pending damage; each target applies it in
/// its own damage sequence.
/// </summary>
public static class MiniqueCommandExecutor
{
    public static void Exec(MiniqueObject self, MiniqueObject? attackTarget, bool useMP)
    {
        var s = self.Status;
        var buffs = self.Buffs;
        long attack = s.Attack;
        if (buffs.Ikari) attack = Truncate(attack, MiniqueObject.t_ikariMultiple);
        if (buffs.Ameno) attack = Truncate(attack, MiniqueObject.t_amenoMultiple);
        if (buffs.SuperAttack) attack = Truncate(attack, MiniqueObject.t_superAttackMultiple);
        bool super = buffs.SuperAttack;
        buffs.Ikari = false;
        buffs.SuperAttack = false;

        var type = self.CommandType;
        if (useMP && type != CommandType.Attack && MiniqueCatalogue.GetMiniqueMagicData((int)type) is { } data && data.MP >= 1)
        {
            s.MP -= data.MP;
            self.SetUseMPNumber(data.MP, Vector3.Zero);
        }
        if (MiniqueCommandTable.Get(type) is not { } rule) return;

        var target = attackTarget != null && attackTarget.Exists ? attackTarget : null;
        // A hit on one foe with nobody there is no command at all; one that also costs life still costs it.
        if (rule.Target == MiniqueCommandTarget.One && target == null && rule.Effect == MiniqueCommandEffect.None) return;
        bool critical = rule.PowerUpCritical && super;
        if (rule.Target == MiniqueCommandTarget.One && target != null) Hit(self, target, attack, rule.Multiplier, critical);
        if (rule.Target == MiniqueCommandTarget.AllEnemies) HitAllEnemies(self, attack, rule);
        if (!ApplyEffect(self, rule.Effect) || rule.SoundEachHit) return;
        foreach (var se in rule.Sounds) self.PlaySE(se);
    }

    /// <summary>(int64)(value × factor) in single precision, truncated toward zero.</summary>
    public static long Truncate(long value, float factor)
    {
        float product = value * factor;
        return (long)product;
    }

    /// <summary>
    /// One hit: spread, critical roll (both draws always made, in this order), then the command's
    /// multiplier on the truncated damage.
    /// </summary>
    static void Hit(MiniqueObject self, MiniqueObject target, long attack, float multiplier, bool forceCritical)
    {
        float spread = self.Runtime.Services.Random.Range(MiniqueObject.t_attackMinRate, 1.0f);
        long damage = Truncate(attack, spread);
        bool critical = self.JudgeCritical() || forceCritical;
        if (critical) damage = Truncate(damage, MiniqueObject.t_criticalMultiple);
        damage = multiplier == MathF.Floor(multiplier) ? damage * (long)multiplier : Truncate(damage, multiplier);
        target.SetDamage(damage);
        target.SetDamageEffType(MiniqueParticle.AttackStar);
        target.SetCriticalFlag(critical);
    }

    static void HitAllEnemies(MiniqueObject self, long attack, MiniqueCommandRule rule)
    {
        var list = self.Runtime.Resolve<MiniqueEnemyManager>()?.Enemys;
        if (list == null) return;
        // A hit never adds to the list, but a summon could; walk a fixed count.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var e = list[i];
            if (!e.Exists || e.IsDead()) continue;
            Hit(self, e, attack, rule.Multiplier, false);
            if (rule.SoundEachHit)
                foreach (var se in rule.Sounds) self.PlaySE(se);
        }
    }

    /// <summary>Applies the effect; false when it could not take place (a summon with no battle to join).</summary>
    static bool ApplyEffect(MiniqueObject self, MiniqueCommandEffect effect)
    {
        var s = self.Status;
        switch (effect)
        {
            case MiniqueCommandEffect.Guard:
                self.Buffs.Guard = true;
                self.AddHP(Truncate(s.MaxHP, 0.1f));
                self.AddMP(Truncate(s.MaxMP, 0.1f), false);
                break;
            case MiniqueCommandEffect.HealHalf: self.AddHP(s.MaxHP / 2); break;
            case MiniqueCommandEffect.HealTenth: self.AddHP(Truncate(s.MaxHP, 0.1f)); break;
            case MiniqueCommandEffect.Ikari: self.Buffs.Ikari = true; self.SetAttackUpEffect(); break;
            case MiniqueCommandEffect.Akuma: self.Buffs.Akuma = true; self.SetCriticalUpEffect(); break;
            case MiniqueCommandEffect.Ameno: self.Buffs.Ameno = true; self.SetAttackUpEffect(); break;
            case MiniqueCommandEffect.PayLife: DamageSelf(self, MiniqueObject.t_lifePaymentRate); break;
            case MiniqueCommandEffect.PowerUp: self.Buffs.SuperAttack = true; DamageSelf(self, 0.1f); break;
            case MiniqueCommandEffect.SummonCats: return MiniqueSummoner.SummonGroup(self.Runtime, MiniqueSummons.t_nekoShoukanGroups);
            case MiniqueCommandEffect.SummonCats2: return MiniqueSummoner.SummonGroup(self.Runtime, MiniqueSummons.t_nekoShoukan2Groups);
            case MiniqueCommandEffect.SummonMushrooms: return MiniqueSummoner.SummonIntoFreeSlots(self.Runtime, MiniqueSummons.t_kinokoShoukanKinds, elite: false);
            case MiniqueCommandEffect.SummonElite: return MiniqueSummoner.SummonIntoFreeSlots(self.Runtime, MiniqueSummons.t_kinokoShoukanEliteKinds, elite: true);
        }
        return true;
    }

    /// <summary>Own pending damage of a share of the current HP, truncated, so the last point always stays.</summary>
    static void DamageSelf(MiniqueObject self, float rate)
    {
        self.SetCriticalFlag(false);
        self.SetDamage(Truncate(self.Status.HP, rate));
    }
}
