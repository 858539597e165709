/*
 * Checks the rules behind the quest list's rows: which quests GetOfferedQuests offers for given
 * clear records, and how PopupNodeMinique writes clear turns and quest parameters. A FakeProgress
 * holds the records, and offered quests come back as (number, extra) pairs with the normal ones
 * first. The last test ties the battle's particle numbers to the particle manager's.
 */
using Hoshizora.Game.Minique;
using Hoshizora.Game.Ui;

namespace Hoshizora.Tests.Minique;

public sealed class MiniqueRowsTests
{
    [Fact]
    public void The_quest_list_opens_one_quest_at_a_time_and_the_extras_after_the_last()
    {
        var progress = new FakeProgress();
        Assert.Equal(new[] { (0, false) }, MiniqueRows.GetOfferedQuests(progress));

        progress.ClearTurns[0] = 3;
        progress.ClearTurns[5] = 9; // a record on a quest not yet reachable opens only its successor
        Assert.Equal(new[] { (0, false), (1, false), (6, false) }, MiniqueRows.GetOfferedQuests(progress));

        for (int i = 0; i < 16; i++) progress.ClearTurns[i] = 5;
        Assert.Equal(17, MiniqueRows.GetOfferedQuests(progress).Count);
        // An extra's record alone adds nothing while quest 16 has no record, so the count stays
        // 17.
        progress.EXClearTurns[0] = 4;
        Assert.Equal(17, MiniqueRows.GetOfferedQuests(progress).Count);

        // Quest 16's record opens extra 0, and the record extra 0 already holds opens extra 1 as
        // well.
        progress.ClearTurns[16] = 12;
        Assert.Equal(new[] { (0, true), (1, true) }, MiniqueRows.GetOfferedQuests(progress).Skip(17));
    }

    [Theory]
    [InlineData(150, "99")]
    [InlineData(100, "99")]
    [InlineData(99, "99")]
    [InlineData(7, "7")]
    public void A_clear_turn_shows_at_most_99(int turn, string text) => Assert.Equal(text, PopupNodeMinique.ClearTurnText(turn));

    [Fact]
    public void Quest_row_texts()
    {
        Assert.Equal("<color=#606060ff>ステージ数 2</color>\n<color=magenta>推奨親愛度 10</color>\n<color=darkblue>報酬金額   50</color>\n",
            PopupNodeMinique.ParamsText(MiniqueCatalogue.GetMiniqueData(0, false)!));
        Assert.Equal("<color=#606060ff>ステージ数 5</color>\n<color=magenta>推奨親愛度 ???</color>\n<color=darkblue>報酬金額   1,800,000</color>\n",
            PopupNodeMinique.ParamsText(MiniqueCatalogue.GetMiniqueData(4, true)!));
    }

    [Fact]
    public void The_battles_particle_numbers_name_the_same_entries_as_the_particle_manager()
    {
        Assert.All(Enum.GetValues<MiniqueParticle>(), p => Assert.Equal(p.ToString(), ((ParticleManager.Type)(int)p).ToString()));
    }
}
