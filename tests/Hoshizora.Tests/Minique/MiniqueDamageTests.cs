/*
 * Pins the battle arithmetic, above all where fractions are cut off. Most tests take a battle from
 * Duel, script the random rolls, set CommandType and call ExecCommand, which stores its result in
 * PendingDamage; HP falls only on later ticks. An attack draws two floats, first the spread from
 * 0.8 to 1 and then the critical roll, so scripted values must be queued in that order. Each
 * caller of Duel disposes the harness it gets back.
 */
using Hoshizora.Game.Minique;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Tests.Minique;

public sealed class MiniqueDamageTests
{
    /// <summary>A new game's しろろ (attack 6, HP 29) facing one enemy, both past their first tick.</summary>
    static (BattleHarness b, ScriptedRandom rng, MiniqueEnemy enemy) Duel(EnemyType type = EnemyType.Neko, int lv = 1, bool withBattle = false)
    {
        // The enemy needs its first ticks before it can be used, and the calls recorded so far are
        // cleared afterwards, so a test that inspects rng.Calls sees just its own draws.
        var rng = new ScriptedRandom();
        var b = BattleHarness.Start(0, random: rng, home: new FakeHomeStats(), withBattle: withBattle);
        var enemy = b.Enemies.CreateEnemy(type, EnemyPosType.BottomCenter, lv, "", 0)!;
        b.Tick(3);
        rng.Calls.Clear();
        return (b, rng, enemy);
    }

    /// <summary>
    /// The cat's attack is 4 at level 1. A spread of 0.8 gives 3.2, cut to 3, and 0.9 gives 3.6,
    /// also cut to 3, so rounding to nearest would break the last row.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.5f, 3, false)]
    [InlineData(1.0f, 0.5f, 4, false)]
    [InlineData(0.8f, 0.05f, 4, true)]  // (int64)(3 × 1.5)
    [InlineData(0.9f, 0.1f, 3, false)]  // the roll must be strictly below 0.1
    public void A_level_1_cat_hits_for_3_or_4(float spread, float critRoll, long damage, bool critical)
    {
        var (b, rng, cat) = Duel();
        using var _ = b;
        rng.Floats(spread, critRoll);
        cat.ExecCommand(b.Player, true);
        Assert.Equal(damage, b.Player.PendingDamage);
        Assert.Equal(critical, b.Player.IsCriticalDamage);
        Assert.Equal(new[] { "float 0.8..1", "float 0..1" }, rng.Calls);
    }

    /// <summary>
    /// The order is spread, cut, critical, cut, multiplier, cut. Tengeki at 0.8 shows why it
    /// matters: 4.8 becomes 4 and then 16, whereas multiplying first would give 19.
    /// </summary>
    [Theory]
    [InlineData(CommandType.Attack, 1.0f, 0.5f, 6)]
    [InlineData(CommandType.Nyaa, 1.0f, 0.5f, 12)]
    [InlineData(CommandType.Tengeki, 0.8f, 0.5f, 16)]     // (int64)(0.8 × 6) = 4, × 4
    [InlineData(CommandType.Waga, 1.0f, 0.0f, 72)]        // 6 → critical 9 → × 8
    [InlineData(CommandType.Kaminote, 1.0f, 0.5f, 3)]
    [InlineData(CommandType.Kaminote, 0.9f, 0.0f, 3)]     // 5 → 7 → (int64)(3.5)
    public void Single_target_commands_multiply_the_truncated_damage(CommandType command, float spread, float critRoll, long damage)
    {
        var (b, rng, cat) = Duel(EnemyType.Kinoko_BOSS, 10);
        using var _ = b;
        b.Player.Status.MP = 100_000;
        rng.Floats(spread, critRoll);
        b.Player.CommandType = command;
        b.Player.ExecCommand(cat, true);
        Assert.Equal(damage, cat.PendingDamage);
    }

    [Fact]
    public void Ikari_and_ameno_stack_and_ikari_serves_exactly_one_command()
    {
        var (b, rng, cat) = Duel(EnemyType.Kinoko_BOSS, 10);
        using var _ = b;
        var p = b.Player;
        p.Status.MP = 10_000;
        p.CommandType = CommandType.Ameno; p.ExecCommand(null, true);
        p.CommandType = CommandType.Ikari; p.ExecCommand(null, true);
        // The two boosts multiply: 3 from Ikari times 1.5 from Ameno is 4.5. The range shown is 6
        // × 4.5 = 27 at the top and 0.8 × 27 = 21.6, cut to 21, at the bottom.
        Assert.Equal("攻撃4.5倍！", MiniqueAttackTexts.MulText(p.GetAttackMul()));
        Assert.Equal("<color=red>攻撃力　２１ ～ ２７</color>", MiniqueAttackTexts.AttackPowText(p.GetAttackMul(), p.Status.Attack));
        rng.Floats(1.0f, 0.5f);
        p.CommandType = CommandType.Attack; p.ExecCommand(cat, true);
        Assert.Equal(27, cat.PendingDamage); // 6 × 3 = 18, × 1.5 = 27
        // The attack used up the tripling but not Ameno's 1.5, which stays in force.
        Assert.Equal("攻撃1.5倍！", MiniqueAttackTexts.MulText(p.GetAttackMul()));

        // A guard turn after いかり wastes the tripling.
        p.CommandType = CommandType.Ikari; p.ExecCommand(null, true);
        p.CommandType = CommandType.Guard; p.ExecCommand(null, true);
        Assert.False(p.IsIkariPending);
        // The costs appear in the order paid: 500 for Ameno, then 40 for each Ikari. Neither the
        // plain attack nor the guard adds an MP number.
        Assert.Equal(new long[] { 500, 40, 40 }, b.Game.Numbers.Where(n => n.Look == MiniqueNumberLook.UseMP).Select(n => n.Num));
    }

    [Fact]
    public void The_kings_pact_makes_the_next_plain_attack_a_large_critical()
    {
        var (b, rng, king) = Duel(EnemyType.Kinoko_BOSS, 1);
        using var _ = b;
        king.CommandType = CommandType.KinokoSPAttack;
        king.ExecCommand(b.Player, true);
        // The pact's price is stored as damage pending on the king itself, not on the player it
        // was aimed at.
        Assert.Equal(15000, king.PendingDamage); // a tenth of its own 150000 HP
        Assert.False(king.IsCriticalDamage);
        Assert.True(king.IsSuperAttackPending);

        // A roll of 0.99 would miss any normal critical chance, so the critical asserted below can
        // come only from the pact.
        rng.Floats(0.8f, 0.99f);
        king.CommandType = CommandType.Attack;
        king.ExecCommand(b.Player, true);
        // (int64)((int64)(0.8 × (int64)(2500 × 2.5)) × 1.5) = (int64)(5000 × 1.5)
        Assert.Equal(7500, b.Player.PendingDamage);
        Assert.True(b.Player.IsCriticalDamage);
        Assert.False(king.IsSuperAttackPending);
    }

    [Fact]
    public void Akuma_raises_the_critical_chance_to_one_half_for_the_rest_of_the_battle()
    {
        var (b, rng, cat) = Duel(EnemyType.Kinoko_BOSS, 10);
        using var _ = b;
        b.Player.Status.MP = 1000;
        b.Player.CommandType = CommandType.Akuma; b.Player.ExecCommand(null, true);
        // Three attacks in a row show that the raised chance is not used up by an attack, unlike
        // Ikari's tripling.
        for (int i = 0; i < 3; i++)
        {
            rng.Floats(1.0f, 0.49f);
            b.Player.CommandType = CommandType.Attack; b.Player.ExecCommand(cat, true);
            Assert.True(cat.IsCriticalDamage);
            Assert.Equal(9, cat.PendingDamage);
        }
        // The comparison is strict: 0.49 is a critical and exactly 0.5 is not. CommandType is
        // still Attack from the loop.
        rng.Floats(1.0f, 0.5f);
        b.Player.ExecCommand(cat, true);
        Assert.False(cat.IsCriticalDamage);
    }

    /// <summary>
    /// The price is 90 percent of current HP, cut to a whole number: 29 gives 26.1, so 26, and 1
    /// gives 0.9, so 0. It therefore always stays below the HP held, and paying cannot kill the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(CommandType.Waga, 29, 26)]
    [InlineData(CommandType.Catastrophe, 29, 26)]
    [InlineData(CommandType.Waga, 1, 0)]   // the last point is never taken
    public void Life_payment_takes_90_percent_of_the_current_hp_even_without_a_target(CommandType command, long hp, long payment)
    {
        var (b, rng, _) = Duel();
        using var __ = b;
        // With the enemies reset and no target passed, the command still has to charge its HP and
        // MP and play its sound.
        b.Enemies.EnemyInit();
        b.Tick();
        b.Player.Status.HP = hp;
        b.Player.Status.MP = 10_000;
        b.Player.CommandType = command;
        b.Player.ExecCommand(null, true);
        Assert.Equal(payment, b.Player.PendingDamage);
        Assert.Equal(10_000 - MiniqueCatalogue.GetMiniqueMagicData((int)command)!.MP, b.Player.Status.MP);
        Assert.Contains("Minique_Ex2", b.Game.Sounds);
    }

    [Fact]
    public void Guarding_takes_three_quarters_and_heals_a_tenth()
    {
        var (b, rng, cat) = Duel(EnemyType.Neko_B, 10); // attack 20
        using var _ = b;
        var p = b.Player;
        p.Status.HP = 20;
        p.Status.MP = 0;
        p.CommandType = CommandType.Guard;
        p.ExecCommand(null, true);
        // The heal is a tenth of the maximum, not of what is left: 2.9 is cut to 2, taking HP from
        // 20 to 22. MP gains a tenth of the maximum 22 in the same way.
        Assert.Equal(22, p.Status.HP);   // + (int64)(29 × 0.1)
        Assert.Equal(2, p.Status.MP);    // + (int64)(22 × 0.1)
        rng.Floats(1.0f, 0.5f);
        cat.ExecCommand(p, true);
        // The pending figure is still the full 20. The guard's reduction to 15 is applied when the
        // damage is taken during the ticks, so code reading PendingDamage sees the unguarded
        // value.
        Assert.Equal(20, p.PendingDamage);
        b.Tick(2);
        Assert.Equal(22 - 15, p.Status.HP);
        Assert.Contains(b.Game.Numbers, n => n is { Num: 15, Look: MiniqueNumberLook.PlayerDamage, Scale: 1.5f });
    }

    /// <summary>
    /// Healing stops at the maximum of 29, yet the 0 is still displayed. The cost of 20 is taken
    /// from 5 MP without a check, giving -15, so whoever calls ExecCommand has to check
    /// affordability first, as MiniqueMagicList.IsExecutable does.
    /// </summary>
    [Fact]
    public void Genki_at_full_hp_heals_0_and_still_shows_it_and_paying_mp_goes_below_0()
    {
        var (b, _, _) = Duel();
        using var __ = b;
        b.Player.Status.MP = 5;
        b.Player.CommandType = CommandType.Genki;
        b.Player.ExecCommand(null, true);
        Assert.Equal(29, b.Player.Status.HP);
        Assert.Equal(-15, b.Player.Status.MP);
        Assert.Contains(b.Game.Numbers, n => n is { Num: 0, Look: MiniqueNumberLook.AddHP });
        Assert.Contains(b.Game.Numbers, n => n is { Num: 20, Look: MiniqueNumberLook.UseMP });
        Assert.Contains("Minique_Heal", b.Game.Sounds);
    }

    [Fact]
    public void Only_the_latest_pending_damage_is_taken_and_a_critical_shows_large()
    {
        var (b, rng, cat) = Duel(EnemyType.Kinoko_BOSS, 10);
        using var _ = b;
        // The first pair gives a plain 6 and the second a critical 9. The second replaces the
        // first instead of adding to it, so the enemy loses 9 and not 15, and one damage number is
        // shown.
        rng.Floats(1.0f, 0.5f, 1.0f, 0.0f);
        b.Player.ExecCommand(cat, true);
        b.Player.ExecCommand(cat, true);
        long hp = cat.Status.HP;
        b.Tick(4);
        Assert.Equal(hp - 9, cat.Status.HP);
        Assert.Equal(new[] { (9L, MiniqueNumberLook.EnemyDamage, 2.5f) }, b.Game.Numbers.Where(n => n.Look == MiniqueNumberLook.EnemyDamage));
        Assert.Contains(MiniqueParticle.Critical, b.Game.Particles);
        Assert.Contains("Minique_Critical", b.Game.Sounds);
    }

    [Fact]
    public void Zennin_hits_every_living_enemy_in_list_order_with_two_draws_each()
    {
        var (b, rng, first) = Duel();
        using var _ = b;
        // The second cat joins after Duel has returned, so it needs ticks of its own, and the
        // calls are cleared again before counting.
        var second = b.Enemies.CreateEnemy(EnemyType.Neko, EnemyPosType.BottomLeft, 1, "B", 0)!;
        b.Tick(3);
        rng.Calls.Clear();
        b.Player.Status.MP = 12;
        rng.Floats(0.8f, 0.5f, 1.0f, 0.0f);
        b.Player.CommandType = CommandType.Zennin;
        b.Player.ExecCommand(null, true);
        // The first cat gets 0.8 × 6 = 4.8, cut to 4, and the second 6 × 1.5 = 9. Swapping the
        // order of the list or of the draws would exchange or change these results.
        Assert.Equal((4L, false), (first.PendingDamage, first.IsCriticalDamage));
        Assert.Equal((9L, true), (second.PendingDamage, second.IsCriticalDamage));
        Assert.Equal(4, rng.Calls.Count);
        Assert.Equal(0, b.Player.Status.MP);
    }
}
