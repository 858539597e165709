/*
 * Checks the dated copies of a save slot: when they are made, how many are kept, how one is
 * restored and what happens to damaged ones. The harness clock decides which day a save belongs
 * to, so tests move G.Clock.Now and then save to get a new day's copy. Backups.List gives the
 * copies newest first, and its BeforeReplace flag tells those taken ahead of a replacement from
 * the daily ones.
 */
using Hoshizora.Game.Save;
using Hoshizora.Game.Save.Tools;
using Hoshizora.Game.Ui;
using Hoshizora.Tests.Scenes;

namespace Hoshizora.Tests.SaveTools;

public sealed class SlotBackupTests
{
    /// <summary>
    /// Ten minutes before midnight, so that adding a single hour already lands on the next local
    /// day.
    /// </summary>
    static readonly DateTime t_day1 = new(2026, 4, 6, 23, 50, 0);

    [Fact]
    public void The_first_save_of_each_local_day_leaves_a_copy_and_seven_days_are_kept()
    {
        using var game = new SaveToolsGame(CharType.Kuroe, money: 10, now: t_day1);
        Assert.True(game.Files.Exists("/data/backups/2026-04-06/Save_0.sav"));
        Assert.True(game.Files.Exists("/data/backups/2026-04-06/backup_Save_0.sav"));

        // The day's copy is of its first save, the home screen's own at its start; later saves leave it.
        var first = Assert.Single(game.Backups.List(0)).Record.Money;
        // SaveToolsGame sets its money only after the home screen has made the day's first save,
        // so the copy must not hold the 10 given above.
        Assert.NotEqual(10.0, first);
        game.G.Money.Money = 20;
        game.G.Save.ExecSave().Wait();
        Assert.Equal(first, Assert.Single(game.Backups.List(0)).Record.Money);

        // Adds 7 to 15 April to the first day, ten days in all. Seven are kept, 9 to 15 April, and
        // the oldest of them was saved on day 3 with 100 + 3 = 103.
        for (int day = 1; day <= 9; day++)
        {
            game.G.Clock.Now = t_day1.AddDays(day);
            game.G.Money.Money = 100 + day;
            game.G.Save.ExecSave().Wait();
        }
        var days = game.Backups.List(0);
        Assert.Equal(SlotBackups.t_keptFolders, days.Count);
        Assert.Equal(new DateTime(2026, 4, 15), days[0].Taken);
        Assert.Equal(new DateTime(2026, 4, 9), days[^1].Taken);
        Assert.Equal(103.0, days[^1].Record.Money);
        // 8 April is the youngest day beyond the limit; its folder must be gone from the store,
        // not just from the list.
        Assert.DoesNotContain("/data/backups/2026-04-08", game.Files.ListFolders("/data/backups"));
    }

    [Fact]
    public void Yesterdays_backup_restores_after_the_player_agrees_keeping_what_it_replaces()
    {
        // The day's copy is of the home screen's first save, with a new game's 25 coins.
        using var game = new SaveToolsGame(CharType.Kureiru, money: 300, now: t_day1);
        game.G.Clock.Now = t_day1.AddHours(1);   // past midnight: a new day
        // Money 5 and level 3 mark the state about to be replaced, distinct from yesterday's 25
        // and level 1.
        game.G.Money.Money = 5;
        game.G.Dear.DearLV = 3;
        game.G.Save.ExecSave().Wait();

        game.OpenPage();
        game.G.Press("もとに戻す");
        game.G.Until(() => game.G.Shows("2026/04/06"), 5, "yesterday in the list");
        Assert.True(game.G.Shows("2026/04/07"));
        Assert.True(game.G.Shows("25円"));
        // The newest first: today's copy, then yesterday's.
        Assert.Equal(2, game.ListRows);
        // Rows count from 0 with the newest first, so row 1 is yesterday's copy.
        game.Pick(1);
        Assert.Contains("2026/04/06の", game.G.MessageText);
        Assert.Contains("クレイル　Lv.3", game.G.MessageText);
        game.AnswerThenSee("はい", SaveToolTexts.t_restored);
        game.G.Answer("OK").WaitScene("HomeScene").WaitHomeMain();

        Assert.Equal((25.0, 1), (game.G.Money.Money, game.G.Dear.DearLV));
        Assert.True(SaveFileReader.TryLoadLocal(game.Files, game.SlotFile, GameHarness.SaveKey, out var onDisk));
        Assert.Equal(25.0, onDisk!.Money, 1);
        // The restore first put aside the slot as it stood, so the 5 coins and level 3 can still
        // be brought back.
        var kept = Assert.Single(game.Backups.List(0), b => b.BeforeReplace);
        Assert.Equal((5.0, 3), (kept.Record.Money, kept.Record.DearLv));
    }

    [Fact]
    public void A_damaged_backup_is_left_out_of_the_list()
    {
        using var game = new SaveToolsGame(now: t_day1);
        // Both files of the day's copy are damaged, so neither can supply a record for the list.
        foreach (var name in new[] { "Save_0.sav", "backup_Save_0.sav" })
        {
            var path = "/data/backups/2026-04-06/" + name;
            var bytes = game.Files.Get(path)!;
            // Changes two bits of one byte and keeps the length, so the damage shows only in the
            // content.
            bytes[40] ^= 0x11;
            game.Files.Put(path, bytes);
        }
        Assert.Empty(game.Backups.List(0));
        game.OpenPage();
        game.G.Press("もとに戻す").WaitMessage();
        // Line breaks are dropped on both sides, so the wording is compared wherever the message
        // wraps.
        Assert.Equal(SaveToolTexts.t_noBackups.Replace("\n", ""), game.G.MessageText.Replace("\n", ""));
    }

    [Fact]
    public void Many_replacements_in_one_second_keep_the_seven_newest()
    {
        using var game = new SaveToolsGame(now: t_day1);
        for (int i = 1; i <= 12; i++)
        {
            game.G.Money.Money = i;
            game.G.Save.ExecSave().Wait();
            // Each call passes the same time, so the copies must stay apart and in order without
            // help from the clock. Of money 1 to 12 the seven newest are 12 down to 6.
            Assert.NotNull(game.Backups.BackUpBeforeReplace(0, t_day1));
        }
        var kept = game.Backups.List(0).Where(b => b.BeforeReplace).Select(b => b.Record.Money).ToList();
        Assert.Equal([12.0, 11, 10, 9, 8, 7, 6], kept);
    }
}
