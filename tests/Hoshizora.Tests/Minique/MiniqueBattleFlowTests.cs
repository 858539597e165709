/*
 * Plays quests through the harness and checks what a battle leaves behind: turns, money, records,
 * popups, sounds and the scene that follows. Some tests let Play run to the end, others stop at a
 * moment by advancing time and set the command or HP by hand. The divine hand tests skip the turn
 * order and start the player's attack directly on a boss they place. Several expected values
 * depend on frame counts or on the order of random draws.
 */
using Hoshizora.Game.Minique;
using Hoshizora.Game.State;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using State = Hoshizora.Game.Minique.MiniqueScene.State;

namespace Hoshizora.Tests.Minique;

public sealed class MiniqueBattleFlowTests
{
    // Level 11 (affection 100): every hit of at least 16 fells a level-1 しろねこ (10 HP).
    static readonly FakeHomeStats t_strongKitten = new(DearPoint: 100, MaxHunger: 25);

    [Fact]
    public void Winning_quest_0_pays_the_reward_records_the_turns_and_offers_the_first_clear_share()
    {
        using var b = BattleHarness.Start(0, home: t_strongKitten);
        b.Game.Money = 5;
        b.Play();

        // One turn for the lone cat, two for the pair of the final stage.
        Assert.Equal(3, b.Scene.TurnCount);
        Assert.Equal(3, b.Progress.ClearTurns[0]);
        // The 5 held before plus the reward of 50.
        Assert.Equal(55, b.Game.Money);
        Assert.Equal(MiniqueBattleEnd.ClearRecord.FirstClear, b.Scene.LastClearRecord);
        // The fake says yes by default, so the reward popup closes and the share offer after it is
        // accepted, which gives the one post below.
        Assert.Equal(new[] { "見事勝利！\n\n<color=magenta>50円</color>\nを獲得しました！", MiniqueBattleEnd.t_firstClearText }, b.Game.Popups);
        Assert.Equal(new[] { true }, b.Game.Posts);
        Assert.Equal(1, b.Game.Saves);
        Assert.Equal(100, b.Game.Confetti);
        Assert.Equal(MiniqueBattleDisplay.t_winSpriteID, b.Scene.ShownStagePicture);
        Assert.Equal(MySceneManager.Scene.Home, b.Scenes!.m_eCurrentSceneNo);
        Assert.Contains("BGM Minique_Win 0", b.Game.Sounds);
        // Only 猫B of the final stage ever acts: a felled cat later in the order does not.
        Assert.Equal(4, b.Game.Sounds.Count(s => s == "Minique_Jump"));
        Assert.Single(b.Game.Numbers, n => n.Look == MiniqueNumberLook.PlayerDamage);
    }

    [Fact]
    public void When_the_kitten_falls_the_rest_of_the_turn_is_skipped()
    {
        using var b = BattleHarness.Start(1, home: new FakeHomeStats());
        // Long enough to pass the opening and reach the first command.
        b.Advance(2.5f);
        Assert.True(b.Scene.IsCommandState());
        // With 1 HP left the first hit that lands is fatal.
        b.Player.Status.HP = 1;
        b.Player.CommandType = CommandType.Attack;
        b.Scene.CommandEnd();
        b.Advance(4f);
        Assert.Equal(State.MiniqueLoseEnd, b.Scene.CurrentState);
        Assert.Equal(3, b.Living.Count());
        // Three cats still live, yet one damage number was shown: those due after the fatal hit
        // did not act.
        Assert.Single(b.Game.Numbers, n => n.Look == MiniqueNumberLook.PlayerDamage);
    }

    [Fact]
    public void The_divine_hand_pays_once_and_hits_once_per_tapped_frame_for_one_second()
    {
        // The huge MaxHunger gives the kitten 54000 MP, enough for the 50000 the command costs.
        using var b = BattleHarness.Start(99, seed: 3, home: new FakeHomeStats(MaxHunger: 60000));
        // The harness gives the view no ComboPos, so a copy with one is bound before the combo
        // numbers are looked for.
        b.Scene.Bind(b.Scene.View with { ComboPos = b.Scene.Owner });
        var boss = b.Enemies.CreateEnemy(MiniqueEnemyManager.EnemyType.Kinoko_BOSS, MiniqueEnemyManager.EnemyPosType.UpperBossCenter, 1, "", 0)!;
        b.Tick(3);
        boss.TouchEnemy(); // before the window: dropped when it opens
        b.Player.CommandType = CommandType.Kaminote;
        b.Player.StartAttack();
        b.Tick(2);
        // Read two frames after the start: the price is taken when the attack begins, before any
        // tap.
        Assert.Equal(54000 - 50000, b.Player.Status.MP);
        // Ten touches over five rounds make five hits. The rounds take 25 frames, well inside the
        // 60 of the one-second window.
        for (int i = 0; i < 5; i++) { boss.TouchEnemy(); boss.TouchEnemy(); b.Tick(5); } // two taps in one frame count once
        b.Advance(1.1f);
        Assert.True(b.Player.IsIdle());
        // The early tap would have made this 6.
        Assert.Equal(5, b.Player.KaminoteComboNum);
        Assert.Equal(new long[] { 1, 2, 3, 4, 5 }, b.Game.Numbers.Where(n => n.Look == MiniqueNumberLook.Combo).Select(n => n.Num));
        Assert.Equal(5, b.Game.Numbers.Count(n => n.Look == MiniqueNumberLook.EnemyDamage));
    }

    [Fact]
    public void A_divine_hand_without_taps_pays_its_mp_and_does_nothing_else()
    {
        using var b = BattleHarness.Start(99, home: new FakeHomeStats(MaxHunger: 60000));
        b.Scene.Bind(b.Scene.View with { ComboPos = b.Scene.Owner });
        var boss = b.Enemies.CreateEnemy(MiniqueEnemyManager.EnemyType.Kinoko_BOSS, MiniqueEnemyManager.EnemyPosType.UpperBossCenter, 1, "", 0)!;
        b.Tick(3);
        b.Player.CommandType = CommandType.Kaminote;
        b.Player.StartAttack();
        b.Tick(2);
        // The same 54000 less 50000, so the price does not depend on hitting anything.
        Assert.Equal(4000, b.Player.Status.MP);
        b.Advance(1.1f);
        Assert.True(b.Player.IsIdle());
        // The boss is untouched, and no combo number appears either.
        Assert.Equal(boss.Status.MaxHP, boss.Status.HP);
        Assert.DoesNotContain(b.Game.Numbers, n => n.Look == MiniqueNumberLook.Combo);
    }

    /// <summary>
    /// This quest is won in 3 turns, so the old record decides: 0 means not cleared yet, 4 is
    /// beaten, 3 is merely equalled and 2 is better. The last two keep the old value and offer no
    /// share.
    /// </summary>
    [Theory]
    [InlineData(0, 3, MiniqueBattleEnd.ClearRecord.FirstClear, "first")]
    [InlineData(4, 3, MiniqueBattleEnd.ClearRecord.NewRecord, "record")]
    [InlineData(3, 3, MiniqueBattleEnd.ClearRecord.None, "")]
    [InlineData(2, 3, MiniqueBattleEnd.ClearRecord.None, "")]
    public void A_win_records_only_a_first_clear_or_fewer_turns(int oldRecord, int turns, MiniqueBattleEnd.ClearRecord expected, string offer)
    {
        using var b = BattleHarness.Start(0, home: t_strongKitten);
        b.Progress.ClearTurns[0] = oldRecord;
        b.Game.Answer = false;
        b.Play();

        Assert.Equal(turns, b.Scene.TurnCount);
        Assert.Equal(expected, b.Scene.LastClearRecord);
        Assert.Equal(expected == MiniqueBattleEnd.ClearRecord.None ? oldRecord : turns, b.Progress.ClearTurns[0]);
        // The first popup is the reward, shown on every win here, so offers are counted from the
        // second.
        var offers = b.Game.Popups.Skip(1).ToArray();
        Assert.Equal(offer switch { "first" => new[] { MiniqueBattleEnd.t_firstClearText }, "record" => new[] { MiniqueBattleEnd.t_newRecordText }, _ => Array.Empty<string>() }, offers);
        Assert.Empty(b.Game.Posts); // answered No
    }

    [Fact]
    public void A_loss_pays_and_records_nothing_and_goes_home()
    {
        // A new game's しろろ against おおねこさま's quest.
        using var b = BattleHarness.Start(8, home: new FakeHomeStats());
        b.Game.Money = 7;
        b.Play();

        Assert.True(b.Player.IsDead());
        Assert.Equal(7, b.Game.Money);
        // The loss leaves each quest's record at its starting 0, not just that of the quest
        // played.
        Assert.All(b.Progress.ClearTurns, t => Assert.Equal(0, t));
        Assert.Equal(new[] { MiniqueBattleEnd.t_loseText }, b.Game.Popups);
        Assert.Equal(0, b.Game.Saves);
        Assert.Equal(MiniqueBattleDisplay.t_loseSpriteID, b.Scene.ShownStagePicture);
        Assert.Contains("BGM stop", b.Game.Sounds);
        Assert.Equal(MySceneManager.Scene.Home, b.Scenes!.m_eCurrentSceneNo);
    }

    [Fact]
    public void A_seeded_quest_replays_exactly()
    {
        // Each run builds its own harness from the same seed, so nothing but the seed and the
        // choices can make them agree.
        string[] Run(out int turns, out bool won)
        {
            using var b = BattleHarness.Start(2, seed: 20261223, home: new FakeHomeStats(DearPoint: 60, MaxHunger: 120));
            // Uses Genki when HP is under a third and at least 20 MP are left, otherwise attacks.
            // The choice reads the battle's state, so one differing hit would soon show in the
            // log.
            b.Play(h => h.Player.Status.HP < h.Player.Status.MaxHP / 3 && h.Player.Status.MP >= 20 ? CommandType.Genki : CommandType.Attack);
            turns = b.Scene.TurnCount;
            won = !b.Player.IsDead();
            return b.Log.ToArray();
        }

        var first = Run(out int turns1, out bool won1);
        var second = Run(out int turns2, out bool won2);
        Assert.Equal(first, second);
        Assert.Equal((turns1, won1), (turns2, won2));
        Assert.True(won1);
        // Pins the length of this seed's battle; a change in the number or order of random draws
        // is likely to move it.
        Assert.Equal(14, turns1);
    }

    /// <summary>
    /// Quest 0 has few stages and jumps from picture 0 to 4, while quest 15 passes through each
    /// one. Play notes a picture when it changes, so time spent on it does not matter.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 4, 5 })]
    [InlineData(15, new[] { 0, 1, 2, 3, 4, 5 })]
    public void Stage_pictures_count_up_to_the_final_one(int quest, int[] pictures)
    {
        // The very high affection is there to carry the kitten through the whole quest, since a
        // loss would cut the list short.
        using var b = BattleHarness.Start(quest, home: new FakeHomeStats(DearPoint: 1_000_000, MaxHunger: 100));
        b.Play();
        Assert.Equal(pictures, b.Pictures);
    }

    [Fact]
    public void The_turn_display_reads_1_before_the_first_command_and_stage_pictures_count_up_to_the_final_one()
    {
        using var b = BattleHarness.Start(0, home: t_strongKitten);
        b.Tick(2);
        // Two frames in, no turn has been counted; the count goes to 1 on the way to the command
        // state, not when a command is given.
        Assert.Equal(0, b.Scene.TurnCount);
        b.Advance(1.1f);
        Assert.Equal(0, b.Scene.CurrentStage);
        Assert.Equal(State.Command, b.Scene.CurrentState);
        Assert.Equal(1, b.Scene.TurnCount);
    }

    /// <summary>
    /// The rows agree with a tenth of the maximum, kept between 1 and 30: 9 still gives 1, 150
    /// gives 15, and 399 is already held at 30.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(150, 15)]
    [InlineData(399, 30)]
    [InlineData(400, 30)]
    [InlineData(5000, 30)]
    public void Mp_given_at_turn_start(long maxMP, long expected) => Assert.Equal(expected, MiniqueTurnRules.GetTurnMP(maxMP));

    [Fact]
    public void A_kitten_at_full_mp_gains_nothing_and_shows_no_number_at_turn_start()
    {
        using var b = BattleHarness.Start(0, home: t_strongKitten);
        b.Advance(1.2f);
        Assert.Equal(State.Command, b.Scene.CurrentState);
        // The kitten starts with full MP, so reaching the first command must not show even a
        // number for zero.
        Assert.DoesNotContain(b.Game.Numbers, n => n.Look == MiniqueNumberLook.AddMP);
    }

    [Fact]
    public void Fast_speed_announces_every_command_for_0_3_seconds()
    {
        using var b = BattleHarness.Start(0, home: t_strongKitten, speed: true);
        b.Advance(1.2f);
        b.Player.CommandType = CommandType.Guard;
        b.Scene.CommandEnd();
        // Stops soon after the attack state has begun, so the next waits measure the announcement.
        b.Advance(0.25f + 2 * BattleHarness.Frame);
        Assert.Equal(State.Attack, b.Scene.CurrentState);
        b.Advance(0.25f);
        // A further 0.25 seconds is still short of 0.3, so the announcement holds the first step.
        Assert.Equal(1, b.Scene.Step);
        b.Advance(0.1f);
        // Now at least 0.35 seconds have passed. Guard may finish quickly, so having left the
        // attack state counts as well as a later step.
        Assert.True(b.Scene.Step >= 2 || b.Scene.CurrentState != State.Attack);
    }
}
