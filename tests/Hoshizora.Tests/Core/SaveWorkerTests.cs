using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

/// <summary>
/// Saves captured on the frame and written by the worker: the frame never waits for the disk, the
/// saves reach it one at a time in order, and whatever reads the files or ends the game waits for
/// the writes still under way.
/// </summary>
public sealed class SaveWorkerTests
{
    const string Slot0 = "/data/Save_0.sav";
    static readonly string[] t_order = { Slot0, "/data/backup_Save_0.sav", "/data/globalSave.sav", "/data/backup_globalSave.sav" };

    static double SlotMoney(MemoryFileStore files, string path) =>
        SaveFileReader.TryLoadLocal(files, path, ManagerHarness.Key, out var r) ? r!.Money : -1;

    /// <summary>A game whose frames do not wait for its saves, on files whose writes can be held.</summary>
    static (ManagerHarness Game, MemoryFileStore Files, HeldFileStore Held) HeldGame()
    {
        var files = new MemoryFileStore();
        var held = new HeldFileStore(files);
        var game = new ManagerHarness(files, store: held);
        game.Runtime.WaitsForBackgroundWork = false;
        game.Save.SetNewGame();
        return (game, files, held);
    }

    /// <summary>Holds the disk and starts a save with the money given; returns once the worker is writing it.</summary>
    static SaveTicket HeldSave(ManagerHarness game, HeldFileStore held, double money)
    {
        held.Hold();
        game.Money.Money = money;
        var ticket = game.Save.ExecSave();
        Assert.True(held.WaitForAWaitingWrite(), "the worker never began the save");
        return ticket;
    }

    /// <summary>Lets the held writes go a moment after the caller has started to wait for them.</summary>
    static Thread ReleaseSoon(HeldFileStore held)
    {
        var thread = new Thread(() =>
        {
            Thread.Sleep(50);
            held.Release();
        });
        thread.Start();
        return thread;
    }

    [Fact]
    public void The_frame_goes_on_while_a_save_is_written_and_later_saves_follow_it_folded_into_one()
    {
        var (game, files, held) = HeldGame();
        using var _ = game;
        var first = HeldSave(game, held, 100);

        game.Tick(5);   // frames run while the disk is busy
        Assert.False(first.IsDone);
        Assert.Empty(files.Paths);
        game.Money.Money = 200;
        var second = game.Save.ExecSave();
        game.Money.Money = 300;
        var third = game.Save.ExecSave();
        Assert.Same(second, third);   // the save not begun yet took in the later one
        Assert.False(second.IsDone);

        held.Release();
        Assert.True(third.Wait());
        Assert.True(first.Succeeded);
        // The first save's four files, then the folded one's, never interleaved.
        var written = files.Journal.Where(l => l.StartsWith("write ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(t_order.Concat(t_order).Select(p => "write " + p + "_temp"), written);
        Assert.Equal(300, SlotMoney(files, Slot0));
        Assert.Equal(100, SlotMoney(files, Slot0 + "_bk"));
    }

    [Fact]
    public void A_load_and_the_slot_list_right_after_a_save_see_it()
    {
        var (game, files, held) = HeldGame();
        using var _ = game;
        game.Money.Money = 100;
        Assert.True(game.Save.ExecSave().Wait());

        var pending = HeldSave(game, held, 555);
        var release = ReleaseSoon(held);
        game.Money.Money = 0;
        Assert.True(game.Save.ExecLocalLoad(false, 0));
        Assert.True(pending.IsDone);
        Assert.Equal(555, game.Money.Money);
        release.Join();

        // A new game's first save makes slot 1; the list asked for at once already finds it.
        held.Hold();
        game.Save.SetNewGame();
        game.Save.ExecSave();
        Assert.True(held.WaitForAWaitingWrite());
        release = ReleaseSoon(held);
        Assert.Equal(new[] { 0, 1 }, game.Save.GetSlotsOnDisk());
        release.Join();
    }

    [Fact]
    public void Quitting_waits_for_the_last_save_to_reach_the_disk()
    {
        var (game, files, held) = HeldGame();
        using var _ = game;
        HeldSave(game, held, 42);
        var release = ReleaseSoon(held);
        game.Runtime.SendAppQuit();
        Assert.All(t_order, p => Assert.True(files.Exists(p), p + " was not written before the quit returned"));
        Assert.Equal(42, SlotMoney(files, Slot0));
        release.Join();
    }

    [Fact]
    public void A_finished_save_is_told_on_the_worker_once_its_files_are_on_the_disk()
    {
        var (game, files, _) = HeldGame();
        using var __ = game;
        var told = new List<(SavedFiles Saved, bool AllThere, bool OffTheFrame)>();
        int frameThread = Environment.CurrentManagedThreadId;
        var save = game.Save;
        save.FilesSaved += saved =>
        {
            save.WaitForPendingSaves();   // would wait for itself; it must return
            told.Add((saved, saved.Paths.All(files.Exists), Environment.CurrentManagedThreadId != frameThread));
        };

        Assert.True(game.Save.ExecSave().Wait());
        Assert.True(game.Save.ExecGlobalSave(false));
        game.Save.WaitForPendingSaves();

        Assert.Equal(2, told.Count);
        var (slotSave, allThere, offTheFrame) = told[0];
        Assert.Equal((0, true, true), (slotSave.SlotId, allThere, offTheFrame));
        Assert.Equal(t_order, slotSave.Paths);
        Assert.Equal(new DateTime(2026, 4, 6, 12, 0, 0), slotSave.CapturedAt);
        Assert.Equal(-1, told[1].Saved.SlotId);
        Assert.Equal(new[] { "/data/globalSave.sav" }, told[1].Saved.Paths);
    }

    [Fact]
    public void A_save_flushes_the_folder_once_and_a_new_slot_before_the_global_record_that_names_it()
    {
        var store = new SaveFileDeniedStore();
        var steps = new List<string>();
        store.DenyAt = (kind, path) => { lock (steps) steps.Add(kind + " " + path); return false; };
        using var game = new ManagerHarness(store.Inner, store: store);
        game.Save.SetNewGame();

        Assert.True(game.Save.ExecSave().Wait());   // makes slot 0
        int flush = steps.IndexOf("flush /data");
        Assert.Equal(2, steps.Count(s => s.StartsWith("flush ", StringComparison.Ordinal)));
        Assert.Equal("rename /data/backup_Save_0.sav_temp", steps[flush - 1]);
        Assert.DoesNotContain(steps.Take(flush), s => s.Contains("globalSave", StringComparison.Ordinal));
        Assert.Equal("flush /data", steps[^1]);

        steps.Clear();
        Assert.True(game.Save.ExecSave().Wait());   // the same slot again
        Assert.Equal(new[] { "flush /data" }, steps.Where(s => s.StartsWith("flush ", StringComparison.Ordinal)));
        Assert.Equal("flush /data", steps[^1]);
        Assert.Equal(4 * 3 + 1, steps.Count);   // four files, each written and renamed twice, then the one flush
    }
}
