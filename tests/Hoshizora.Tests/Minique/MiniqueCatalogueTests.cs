/*
 * Checks the static quest, command and stage tables against one another, then checks what the
 * scene builds from them. The first tests look entries up by number and expect null just outside
 * the valid range. The middle ones walk whole tables, so a quest or command added in one place but
 * not in its partner fails here. The last ones start a battle through BattleHarness, call SetEnemy
 * or SetEnemyEX and read back the enemies, the random draws and the recorded sounds.
 */
using Hoshizora.Game.Minique;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Tests.Minique;

public sealed class MiniqueCatalogueTests
{
    /// <summary>
    /// Normal and EX quests are numbered separately from 0, so id 5 is past the end for EX but not
    /// for normal quests. Both ends are probed: 16 and 4 are the last valid ids, while 17, 5 and -1
    /// must give null rather than throw.
    /// </summary>
    [Theory]
    [InlineData(0, false, "はじまりクエスト")]
    [InlineData(16, false, "最凶の森")]
    [InlineData(17, false, null)]
    [InlineData(-1, false, null)]
    [InlineData(4, true, "EX5 ジ・エリート")]
    [InlineData(5, true, null)]
    [InlineData(-1, true, null)]
    public void Quests_by_id(int id, bool isEX, string? name) => Assert.Equal(name, MiniqueCatalogue.GetMiniqueData(id, isEX)?.Name);

    [Theory]
    [InlineData(-1, null)]
    [InlineData(20, null)]
    [InlineData(0, "こうげき")]
    [InlineData(19, "神の手")]
    public void Commands_by_type(int type, string? name) => Assert.Equal(name, MiniqueCatalogue.GetMiniqueMagicData(type)?.Name);

    [Fact]
    public void Counts_and_the_three_summons_of_one_name()
    {
        // These counts are the exclusive upper bounds of the ids tested above: 17 normal quests
        // end at 16, 5 EX quests at 4 and 20 commands at 19.
        Assert.Equal((17, 5, 20), (MiniqueCatalogue.GetMiniqueNum(), MiniqueCatalogue.GetEXMiniqueNum(), MiniqueCatalogue.GetMiniqueMagicNum()));
        // Three different commands share one display name, so a name cannot serve as a key for a
        // command; look it up by its number.
        Assert.All(new[] { CommandType.NekoShoukan2, CommandType.KinokoShoukan, CommandType.KinokoShoukanElite },
            c => Assert.Equal("精鋭召喚", MiniqueCatalogue.GetMiniqueMagicData((int)c)!.Name));
        // AddPlayerMagic marks the commands a player can be offered as magic. Numbers 0, 1 and 12
        // to 18 must stay out, and inserting a command in the middle of the enum would shift this
        // list.
        var magic = Enumerable.Range(0, 20).Where(i => MiniqueCatalogue.GetMiniqueMagicData(i)!.AddPlayerMagic).ToArray();
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 19 }, magic);
    }

    [Theory]
    [InlineData(CommandType.Attack, MiniqueCommandTarget.One, 1f)]
    [InlineData(CommandType.Nyaa, MiniqueCommandTarget.One, 2f)]
    [InlineData(CommandType.Zennin, MiniqueCommandTarget.AllEnemies, 1f)]
    [InlineData(CommandType.Tengeki, MiniqueCommandTarget.One, 4f)]
    [InlineData(CommandType.Tenkaigeki, MiniqueCommandTarget.AllEnemies, 2f)]
    [InlineData(CommandType.Catastrophe, MiniqueCommandTarget.AllEnemies, 4f)]
    [InlineData(CommandType.Waga, MiniqueCommandTarget.One, 8f)]
    [InlineData(CommandType.Kaminote, MiniqueCommandTarget.One, 0.5f)]
    public void The_command_table_hits_as_the_magic_list_says(CommandType type, MiniqueCommandTarget target, float multiplier)
    {
        var rule = MiniqueCommandTable.Get(type)!;
        Assert.Equal((target, multiplier), (rule.Target, rule.Multiplier));
        var flavor = MiniqueCatalogue.GetMiniqueMagicData((int)type)!.Flavor;
        // The multiplier is stored twice, as a number in the rule and as words in the flavor text,
        // and this ties the two together. The invariant culture keeps 0.5 written with a point on
        // any machine. Rows with multiplier 1 are not compared with the text.
        if (multiplier != 1f) Assert.Contains("ダメージ" + multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture) + "倍", flavor);
    }

    [Fact]
    public void Every_command_has_a_rule_and_only_hits_name_a_target()
    {
        // Max is the exclusive end of the enum, so a new command placed before it is picked up by
        // this loop and fails until it has a rule and at least one sound.
        for (var c = CommandType.Attack; c < CommandType.Max; c++)
        {
            var rule = MiniqueCommandTable.Get(c);
            Assert.NotNull(rule);
            Assert.NotEmpty(rule.Sounds);
            // Both sides must agree: a command without a target has multiplier 0, and one with a
            // target has a multiplier other than 0.
            Assert.Equal(rule.Target == MiniqueCommandTarget.None, rule.Multiplier == 0);
        }
        Assert.Null(MiniqueCommandTable.Get(CommandType.Max));
    }

    [Fact]
    public void Every_quest_has_a_layout_for_each_of_its_stages_and_no_more()
    {
        for (int ex = 0; ex < 2; ex++)
        {
            bool isEX = ex == 1;
            int n = isEX ? MiniqueCatalogue.GetEXMiniqueNum() : MiniqueCatalogue.GetMiniqueNum();
            for (int id = 0; id < n; id++)
            {
                // The stage count lives in the catalogue and the layouts in the stage tables.
                // Asking for indices 0 to stages - 1 finds a missing layout, and asking for index
                // stages finds a surplus one.
                int stages = MiniqueCatalogue.GetMiniqueData(id, isEX)!.Stage;
                for (int s = 0; s < stages; s++) Assert.NotNull(MiniqueStages.GetStage(id, s, isEX));
                Assert.Null(MiniqueStages.GetStage(id, stages, isEX));
            }
        }
    }

    [Fact]
    public void Only_the_four_boss_stages_change_the_music()
    {
        // Each entry reads table tag, quest index, stage index, tune and delay, so N8/2 is the
        // third stage of normal quest 8. The normal table is walked first, which fixes the order
        // of the expected list.
        var changes = new List<string>();
        foreach (var (table, tag) in new[] { (MiniqueStages.t_normalStages, "N"), (MiniqueExtraStages.t_extraStages, "EX") })
            for (int q = 0; q < table.Length; q++)
                for (int s = 0; s < table[q].Length; s++)
                    if (table[q][s].Bgm is { } bgm) changes.Add($"{tag}{q}/{s} {bgm} {table[q][s].BgmDelay}");
        Assert.Equal(new[] { "N8/2 Minique_Boss 2.5", "N15/4 Minique_Boss 2.5", "N16/1 Minique_LastBoss 3.5", "EX4/4 MiniqueEX_Elite 3.5" }, changes);
    }

    [Fact]
    public void A_stage_draws_each_level_in_order_and_stops_the_music_before_creating_anyone()
    {
        var rng = new ScriptedRandom();
        using var b = BattleHarness.Start(99, random: rng);
        // One level is scripted per enemy, in creation order. The recorded ranges below show that
        // the first four draws ask for 20 to 22 and the last, for the boss, for 15 to 16.
        rng.Ints(20, 22, 21, 20, 16);
        b.Scene.SetEnemy(8, 2);
        Assert.Equal(new[] { "int 20..22", "int 20..22", "int 20..22", "int 20..22", "int 15..16" }, rng.Calls);
        Assert.Equal(new[] { "しろねこA", "しろねこB", "くろねこA", "くろねこB", "おおねこさま" }, b.Enemies.Enemys.Select(e => e.Status.Name));
        Assert.Equal(new long[] { 20, 22, 21, 20, 16 }, b.Enemies.Enemys.Select(e => e.Status.Lv));
        // Ordinary enemies appear a quarter of a second apart, while the boss follows the last of
        // them by half a second, at 1.25 instead of 1.0.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1.25f }, b.Enemies.Enemys.Select(e => e.AppearWaitTime));
        Assert.Equal(EnemyType.Neko_BOSS, b.Enemies.Enemys[^1].Type);
        Assert.Equal(new[] { "BGM stop", "BGM Minique_Boss 2.5" }, b.Game.Sounds);
        Assert.Equal(b.Enemies.Enemys, b.Scene.TurnList);
    }

    /// <summary>
    /// The rows go one past the last stage of quest 0, one past the last normal and EX quest, and
    /// below zero. Such a call must leave the enemy list empty and not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(17, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(-1, 0, false)]
    public void A_stage_outside_the_tables_creates_nothing(int quest, int stage, bool isEX)
    {
        using var b = BattleHarness.Start(99);
        if (isEX) b.Scene.SetEnemyEX(quest, stage); else b.Scene.SetEnemy(quest, stage);
        Assert.Empty(b.Enemies.Enemys);
    }

    [Fact]
    public void Fixed_level_ranges_always_give_their_level()
    {
        // A seeded generator is used instead of scripted draws, because a range whose two ends are
        // equal must give that level whatever is rolled.
        using var b = BattleHarness.Start(99, seed: 5);
        b.Scene.SetEnemyEX(4, 4);
        Assert.Equal(2500, b.Enemies.Enemys[^1].Status.Lv);
        b.Scene.SetEnemyEX(0, 2);
        Assert.Equal(1, b.Enemies.Enemys[^1].Status.Lv);
    }
}
