/*
 * Covers enemies from creation to collapse: statistics by level, names and places, the bosses'
 * choice of command, their summons, and taps. Bosses decide in ApplyEnemyCommand, which sets
 * CommandType, and act in ExecCommand; the tests call these two steps separately. Random draws are
 * scripted where the outcome depends on them, so the number and order of draws are part of what is
 * checked. New enemies are given ticks before their statistics or state are used.
 */
using Hoshizora.Game.Minique;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Tests.Minique;

public sealed class MiniqueEnemyTests
{
    /// <summary>
    /// In these rows maximum MP is the level plus 10, except at level 1, where it is 10. HP is a
    /// multiple of that figure which depends on the kind: Neko_BOSS has 25 × 100 = 2500. Its speed
    /// is 25 / 10 = 2.5, cut to 2.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Neko_BOSS, 15, 2500, 25, 200, 2)]
    [InlineData(EnemyType.Neko_BOSS_2, 600, 61000, 610, 4880, 61)]
    [InlineData(EnemyType.Neko, 1, 10, 10, 4, 1)]
    [InlineData(EnemyType.Kinoko_BOSS_ELITE, 2500, 37650000, 2510, 313750, 251)]
    [InlineData(EnemyType.Neko_B_NINJA, 50100, 1503300, 50110, 300660, 350770)]
    public void Level_scales_the_kinds_statistics(EnemyType type, int lv, long hp, long mp, long attack, long speed)
    {
        using var b = BattleHarness.Start(99, withBattle: false);
        var e = b.Enemies.CreateEnemy(type, EnemyPosType.UpperBossCenter, lv, "", 0)!;
        b.Tick();
        var s = e.Status;
        Assert.Equal((hp, mp, attack, speed), (s.MaxHP, s.MaxMP, s.MaxAttack, s.MaxSpeed));
        Assert.Equal((hp, mp), (s.HP, s.MP));
    }

    [Fact]
    public void Creating_names_places_and_rejects()
    {
        using var b = BattleHarness.Start(99, withBattle: false);
        var a = b.Enemies.CreateEnemy(EnemyType.Neko, EnemyPosType.BottomLeft, 1, "A", 0.5f)!;
        var plain = b.Enemies.CreateEnemy(EnemyType.Kinoko_P, EnemyPosType.UpperCenter, 1, "", 0)!;
        // The name is the kind's name followed by the suffix, so an empty suffix leaves the bare
        // kind name. The enemy's object is placed under a parent named after its slot.
        Assert.Equal("しろねこA", a.Status.Name);
        Assert.Equal("紫きのこ", plain.Status.Name);
        Assert.Equal("BottomLeft", a.Owner.Parent!.Name);
        // Max is not a real kind: the call returns null and adds nothing, which is why the count
        // below stays at 2.
        Assert.Null(b.Enemies.CreateEnemy(EnemyType.Max, EnemyPosType.BottomLeft, 1, "", 0));
        Assert.Equal(2, b.Enemies.Enemys.Count);
    }

    /// <summary>A boss at full or reduced HP, with a number of living companions, choosing with the given rolls.</summary>
    [Theory]
    [InlineData(EnemyType.Neko_BOSS, 0, true, false, new[] { 0.29f }, CommandType.NekoShoukan, 1)]
    [InlineData(EnemyType.Neko_BOSS, 0, true, false, new[] { 0.3f, 0.0f }, CommandType.Attack, 1)]   // alone: never heals
    [InlineData(EnemyType.Neko_BOSS, 1, true, false, new[] { 0.19f }, CommandType.NekoHeal, 1)]      // company: never summons
    [InlineData(EnemyType.Neko_BOSS, 1, false, false, new float[0], CommandType.Attack, 0)]
    [InlineData(EnemyType.Neko_BOSS_2, 0, true, false, new[] { 0.49f }, CommandType.NekoShoukan2, 1)]
    [InlineData(EnemyType.Neko_BOSS_2, 0, true, false, new[] { 0.5f, 0.29f }, CommandType.NekoHeal, 2)]
    [InlineData(EnemyType.Neko_BOSS_2, 2, false, false, new float[0], CommandType.Attack, 0)]
    [InlineData(EnemyType.Kinoko_BOSS, 3, true, false, new[] { 0.09f }, CommandType.KinokoShoukan, 1)]
    [InlineData(EnemyType.Kinoko_BOSS, 4, true, false, new[] { 0.14f }, CommandType.KinokoHeal, 1)]  // five living: no summon roll
    [InlineData(EnemyType.Kinoko_BOSS, 0, false, false, new[] { 0.5f, 0.14f }, CommandType.KinokoSPAttack, 2)]
    [InlineData(EnemyType.Kinoko_BOSS, 0, true, false, new[] { 0.5f, 0.5f, 0.15f }, CommandType.Attack, 3)]
    [InlineData(EnemyType.Kinoko_BOSS, 0, true, true, new[] { 0.0f }, CommandType.Attack, 0)]        // pact pending: attack
    [InlineData(EnemyType.Kinoko_BOSS_ELITE, 3, false, false, new[] { 0.19f }, CommandType.KinokoShoukanElite, 1)]
    [InlineData(EnemyType.Kinoko_BOSS_ELITE, 0, false, false, new[] { 0.2f, 0.24f }, CommandType.KinokoSPAttack, 2)]
    [InlineData(EnemyType.Neko_Attacker, 0, true, false, new float[0], CommandType.Attack, 0)]
    public void Bosses_choose_by_their_rules(EnemyType type, int companions, bool hurt, bool pactPending, float[] rolls, CommandType expected, int rollsUsed)
    {
        var rng = new ScriptedRandom();
        using var b = BattleHarness.Start(99, random: rng, withBattle: false);
        var boss = b.Enemies.CreateEnemy(type, EnemyPosType.UpperBossCenter, 1, "", 0)!;
        // Companions take slots 0, 1, 2 and so on by casting the index, which leaves the boss's
        // own place free. The boss counts as living too, so 4 companions make five.
        for (int i = 0; i < companions; i++) b.Enemies.CreateEnemy(EnemyType.Neko, (EnemyPosType)i, 1, "", 0);
        b.Tick(3);
        // Running the pact for real sets its pending flag. It also leaves CommandType at
        // KinokoSPAttack, so the expected Attack proves that the choice was made anew.
        if (pactPending) { boss.CommandType = CommandType.KinokoSPAttack; boss.ExecCommand(b.Player, true); }
        // One missing point is enough to allow healing. It has to be taken off after the ticks,
        // once HP has been filled.
        if (hurt) boss.Status.HP -= 1;
        rng.Calls.Clear();
        rng.Floats(rolls);
        boss.ApplyEnemyCommand();
        Assert.Equal(expected, boss.CommandType);
        // The count shows which options were considered at all. A hurt, lonely Kinoko_BOSS rolls
        // for summon, heal and pact, three draws; at full HP the heal roll is skipped, leaving
        // two. For Neko_BOSS alone the queued 0.0 must stay unused.
        Assert.Equal(rollsUsed, rng.Calls.Count);
    }

    [Fact]
    public void Cat_boss_summons_a_drawn_group_into_fixed_slots_and_the_turn_list()
    {
        var rng = new ScriptedRandom();
        using var b = BattleHarness.Start(99, random: rng);
        var boss = b.Enemies.CreateEnemy(EnemyType.Neko_BOSS, EnemyPosType.UpperBossCenter, 15, "", 0)!;
        // The boss is entered in the turn list by hand, so that the summoned cats can be checked
        // to follow the two entries already there.
        b.Scene.AddMiniqueObject(boss);
        b.Tick(3);
        // The first draw picks the group and the other four are levels, one per cat in creation
        // order.
        rng.Ints(3, 13, 14, 15, 13);
        boss.CommandType = CommandType.NekoShoukan;
        boss.ExecCommand(b.Player, true);
        var summoned = b.Enemies.Enemys.Skip(1).ToArray();
        // The letters follow the group's layout and not the creation order: the lower pair is B
        // and C, the upper pair A and D.
        Assert.Equal(new[] { "しろねこB", "しろねこC", "しろねこA", "しろねこD" }, summoned.Select(e => e.Status.Name));
        Assert.Equal(new[] { EnemyPosType.BottomCenterLeft, EnemyPosType.BottomCenterRight, EnemyPosType.UpperLeft, EnemyPosType.UpperRight }, summoned.Select(e => e.PosType));
        Assert.Equal(new long[] { 13, 14, 15, 13 }, summoned.Select(e => e.Status.Lv));
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f }, summoned.Select(e => e.AppearWaitTime));
        Assert.Equal(summoned, b.Scene.TurnList.Skip(2));
        Assert.Contains("Minique_Shoukan", b.Game.Sounds);
    }

    /// <summary>
    /// With one slot held by a living cat, three of the four are free. The normal king draws 2 and
    /// fills two of them; the elite makes no count draw, so its first number is already the kind.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 2, 0, 152, 153 }, 2)] // n drawn from 1..3, then the kind, then a level each
    [InlineData(true, new[] { 0, 15, 16, 17 }, 3)]   // the elite always fills every free slot
    public void Mushroom_kings_summon_into_the_first_free_slots(bool elite, int[] draws, int created)
    {
        var rng = new ScriptedRandom();
        using var b = BattleHarness.Start(99, random: rng);
        var king = b.Enemies.CreateEnemy(elite ? EnemyType.Kinoko_BOSS_ELITE : EnemyType.Kinoko_BOSS, EnemyPosType.UpperBossCenter, 1, "", 0)!;
        b.Enemies.CreateEnemy(EnemyType.Neko, EnemyPosType.BottomCenterLeft, 1, "", 0);
        var fallen = b.Enemies.CreateEnemy(EnemyType.Neko, EnemyPosType.BottomCenterRight, 1, "", 0)!;
        b.Tick(3);
        // This cat has to be really dead, not just removed: its slot must count as free again
        // while it stays in the enemy list. That is why Skip(3) below passes over the king and
        // both cats.
        fallen.SetDamage(100);
        b.Tick(6);
        Assert.True(fallen.IsDead());
        rng.Ints(draws);
        king.CommandType = elite ? CommandType.KinokoShoukanElite : CommandType.KinokoShoukan;
        king.ExecCommand(b.Player, true);
        var summoned = b.Enemies.Enemys.Skip(3).ToArray();
        Assert.Equal(created, summoned.Length);
        Assert.Equal(new[] { EnemyPosType.BottomCenterRight, EnemyPosType.UpperLeft, EnemyPosType.UpperRight }.Take(created), summoned.Select(e => e.PosType));
        // Kind 0 means a different enemy for each king, because each draws from its own selection.
        Assert.Equal(elite ? EnemyType.Neko_Shure : EnemyType.Kinoko, summoned[0].Type);
        Assert.Equal(new[] { 0f, 0.25f, 0.5f }.Take(created), summoned.Select(e => e.AppearWaitTime));
        Assert.All(summoned, e => Assert.Equal(MiniqueEnemyKinds.GetKindName(e.Type), e.Status.Name));
    }

    [Fact]
    public void A_collapsed_enemy_can_no_longer_be_tapped()
    {
        using var b = BattleHarness.Start(99, withBattle: false);
        var cat = b.Enemies.CreateEnemy(EnemyType.Neko, EnemyPosType.BottomLeft, 1, "", 0)!;
        b.Tick(3);
        // Exactly the cat's full 10 HP, so reaching 0 is enough to die. The collapse takes some
        // ticks to finish.
        cat.SetDamage(10);
        b.Tick(6);
        Assert.True(cat.IsDead());
        var tap = cat.Owner.Find("Tap")!;
        Assert.False(tap.GetComponent<Hoshizora.Platform.Ui.Button>()!.Interactable);
        Assert.False(tap.GetComponent<Hoshizora.Platform.Ui.Image>()!.RaycastTarget);
        Assert.Contains("Minique_EnemyDead", b.Game.Sounds);
        // The count covers the living, not the length of the list.
        Assert.Equal(0, b.Enemies.GetEnemyCount());
        Assert.True(b.Enemies.IsEnemyAllDead());
    }

    [Fact]
    public void A_tap_outside_the_command_phase_only_changes_the_divine_hand_target()
    {
        using var b = BattleHarness.Start(0, home: new FakeHomeStats(DearPoint: 100));
        b.Advance(0.5f);
        var a = b.Enemies.CreateEnemy(EnemyType.Neko, EnemyPosType.BottomLeft, 1, "A", 0)!;
        var c = b.Enemies.CreateEnemy(EnemyType.Neko, EnemyPosType.BottomRight, 1, "C", 0)!;
        b.Tick(3);
        // Nobody has tapped yet; the player picked the first living enemy during the ticks.
        Assert.Same(a, b.Player.AttackTarget); // the first living enemy is taken when there is none
        // Two targets are kept apart. Outside the command phase a tap moves just
        // KaminoteAttackTarget; once the scene is waiting for a command, the same tap also moves
        // AttackTarget.
        c.TouchEnemy();
        Assert.Same(c, b.Player.KaminoteAttackTarget);
        Assert.Same(a, b.Player.AttackTarget);
        b.Advance(1f);
        Assert.True(b.Scene.IsCommandState());
        c.TouchEnemy();
        Assert.Same(c, b.Player.AttackTarget);
    }
}
