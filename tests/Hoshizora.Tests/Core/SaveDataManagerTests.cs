/*
 * Checks saving and loading from the boot scene down to the bytes in the file store. Most tests
 * save in one ManagerHarness, dispose it, and boot a second one on the same MemoryFileStore, so
 * whatever the second game knows came from the files. ExecSave hands back a pending save, and Wait
 * must be called before the files are inspected. ReadSlot and ReadGlobal decode a file without
 * going through the running game, Damage spoils one copy, and FailAt makes a chosen file operation
 * fail. BootScene's Target then shows where the loaded state would lead the player.
 */
using System.Text;
using Hoshizora.Game.Save;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

public sealed class SaveDataManagerTests
{
    const string Slot0 = "/data/Save_0.sav";
    const string Slot0Backup = "/data/backup_Save_0.sav";
    const string GlobalFile = "/data/globalSave.sav";
    const string GlobalBackup = "/data/backup_globalSave.sav";
    /// <summary>
    /// The order in which a save writes its files. The failure test uses positions in this array as
    /// file numbers and counts on 0 and 1 being slot files and 2 and 3 global ones, so it must
    /// follow the writer's order.
    /// </summary>
    static readonly string[] t_saveOrder = { Slot0, Slot0Backup, GlobalFile, GlobalBackup };

    /// <summary>
    /// Gives null when the reader finds nothing loadable for this path. It does not turn to the
    /// backup_ copy, so the primary and the backup can be judged separately.
    /// </summary>
    static SaveDataLocal? ReadSlot(MemoryFileStore files, string path) =>
        SaveFileReader.TryLoadLocal(files, path, ManagerHarness.Key, out var r) ? r : null;

    static SaveDataGlobal? ReadGlobal(MemoryFileStore files, string path) =>
        SaveFileReader.TryLoadGlobal(files, path, ManagerHarness.Key, out var r) ? r : null;

    /// <summary>
    /// Two seconds of play without a save must leave the journal empty. With no files the current
    /// index is -1, the slot count 0 and both volumes 10.
    /// </summary>
    [Fact]
    public void A_first_start_reads_nothing_and_writes_nothing()
    {
        using var game = new ManagerHarness();
        game.Tick(120);
        Assert.Empty(game.Files.Journal);
        Assert.Empty(game.Files.Paths);
        Assert.Equal((-1, 0, false), (game.Save.GetCurrentSaveIndex(), game.Save.GetSaveCount(), game.Save.IsEnableCurrentSave()));
        Assert.Equal((10, 10), (game.Global.SeVolume, game.Global.BgmVolume));
        Assert.Equal("/data/globalSave.sav", game.GlobalPath());
        Assert.Equal("/data/backup_Save_12.sav", game.SlotPath(12, backup: true));
    }

    [Fact]
    public void The_first_save_of_a_new_game_writes_slot_0_then_the_global_file_each_with_its_backup()
    {
        using var game = new ManagerHarness();
        game.Save.SetNewGame();
        Assert.True(game.Save.ExecSave().Wait());

        // Content goes to a _temp name first and takes the real name only by a rename, so an
        // interrupted write cannot leave half a file under the real name. No delete or _bk step
        // appears, because there is no earlier generation yet.
        Assert.Equal(new[]
        {
            "write /data/Save_0.sav_temp", "rename /data/Save_0.sav_temp /data/Save_0.sav",
            "write /data/backup_Save_0.sav_temp", "rename /data/backup_Save_0.sav_temp /data/backup_Save_0.sav",
            "write /data/globalSave.sav_temp", "rename /data/globalSave.sav_temp /data/globalSave.sav",
            "write /data/backup_globalSave.sav_temp", "rename /data/backup_globalSave.sav_temp /data/backup_globalSave.sav",
        }, game.Files.Journal);
        Assert.Equal((0, 1, true), (game.Save.GetCurrentSaveIndex(), game.Save.GetSaveCount(), game.Save.IsEnableCurrentSave()));
        // The global file already names slot 0 and a count of 1, so the new slot has to be entered
        // in the record before that file is written.
        Assert.All(new[] { GlobalFile, GlobalBackup }, p => Assert.Equal((0, 1), (ReadGlobal(game.Files, p)!.CurrentSaveID, ReadGlobal(game.Files, p)!.SaveCount)));
        // every file has its own vector, so the two copies differ after the first four bytes
        Assert.NotEqual(game.Files.Get(Slot0)![4..20], game.Files.Get(Slot0Backup)![4..20]);
    }

    [Fact]
    public void A_second_save_keeps_the_first_as_the_previous_generation()
    {
        using var game = new ManagerHarness();
        game.Save.SetNewGame();
        game.Money.Money = 111;
        game.Global.OnMainSceneCount = 1;
        game.Save.ExecSave().Wait();
        game.Money.Money = 222;
        game.Global.OnMainSceneCount = 2;
        game.Save.ExecSave().Wait();

        // Four files and their four _bk generations make eight; a _temp file left behind would
        // raise the count.
        Assert.Equal(8, game.Files.Paths.Count);
        Assert.All(new[] { Slot0, Slot0Backup }, p => Assert.Equal(222, ReadSlot(game.Files, p)!.Money));
        Assert.All(new[] { Slot0, Slot0Backup }, p => Assert.Equal(111, ReadSlot(game.Files, p + "_bk")!.Money));
        Assert.All(new[] { GlobalFile, GlobalBackup }, p => Assert.Equal(2, ReadGlobal(game.Files, p)!.OnMainSceneCount));
        Assert.All(new[] { GlobalFile, GlobalBackup }, p => Assert.Equal(1, ReadGlobal(game.Files, p + "_bk")!.OnMainSceneCount));
        // Saving again reuses the current slot, so the slot count stays at 1.
        Assert.Equal((0, 1), (game.Save.GetCurrentSaveIndex(), game.Save.GetSaveCount()));
    }

    /// <summary>
    /// Sets values that differ from a new game's and from one another, so a lost or swapped field
    /// is noticed. Some are picked to show rounding: the 900 ms would reach the next second if
    /// times were rounded, and a hunger of 7.2 would become 7 if it were rounded to nearest. Work
    /// levels run 1, 11, 21 up to 51, which reveals a shifted array.
    /// </summary>
    static void FillState(ManagerHarness game)
    {
        var g = game.Global;
        g.CharaType = CharType.Kureiru;
        g.PlayTime = 4321.25f;
        g.EndTutorial = true;
        g.FollowDispFlag = true;
        g.LastPresentTime = new DateTime(2026, 4, 6, 12, 0, 0, 900);
        g.LastLoginTime = new DateTime(2026, 4, 5, 8, 30, 15, 250);
        g.SeVolume = 3; g.BgmVolume = 6; g.SpeedMinique = true;
        g.ReleaseKureiru = true; g.ReviewEnd = true; g.OnMainSceneCount = 14;
        g.SetMiniqueClearTurn(16, 5, false);
        g.SetMiniqueStoryFlag(3, true, false);
        g.SetEX_MiniqueClearTurn(49, 12);
        g.SetEX_MiniqueStoryFlag(0, true);
        game.Money.Money = 1234.5678901234;
        game.Dear.DearLV = 3;
        game.Dear.DearPoint = 777;
        game.Meal.MaxHunger = 55;
        game.Meal.HungerValue = 7.2f;
        for (int i = 0; i < 6; i++) game.Work.SetWorkLv((WorkManager.WorkType)i, 10 * i + 1);
        game.Gift.SetGiftBuyCount(GiftManager.GiftType.Toy, 4);
        game.Gift.SetGiftBuyCount(GiftManager.GiftType.Ring, 1);
    }

    [Fact]
    public void A_slot_and_the_global_file_bring_back_every_field()
    {
        var files = new MemoryFileStore();
        // The first game is disposed before the second one boots, so nothing can pass between them
        // except through the files.
        using (var game = new ManagerHarness(files))
        {
            game.Save.SetNewGame();
            FillState(game);
            Assert.True(game.Save.ExecSave().Wait());
        }

        using var again = new ManagerHarness(files);
        // Target is read before any tick, while the boot scene is still the current one. A loaded
        // slot with StartTitle off leads to Home.
        Assert.Equal(MySceneManager.Scene.Home, again.Runtime.FindComponent<BootScene>()!.Target);
        var g = again.Global;
        Assert.Equal((CharType.Kureiru, 4321.25f, true, true), (g.CharaType, g.PlayTime, g.EndTutorial, g.FollowDispFlag));
        // The 900 ms are cut off, not rounded up to 12:00:01.
        Assert.Equal(new DateTime(2026, 4, 6, 12, 0, 0), g.LastPresentTime);   // to the whole second
        Assert.Equal(new DateTime(2026, 4, 5, 8, 30, 15), g.LastLoginTime);
        Assert.Equal((3, 6, true, true, true, 14), (g.SeVolume, g.BgmVolume, g.SpeedMinique, g.ReleaseKureiru, g.ReviewEnd, g.OnMainSceneCount));
        Assert.Equal((5, true, 12, true), (g.GetMiniqueClearTurn(16, false), g.GetMiniqueStoryFlag(3, false), g.GetEX_MiniqueClearTurn(49), g.GetEX_MiniqueStoryFlag(0)));
        Assert.Equal(1234.5678901234, again.Money.Money);
        Assert.Equal((3, 777), (again.Dear.DearLV, again.Dear.DearPoint));
        Assert.Equal((8, 55), (again.Meal.Hunger, again.Meal.MaxHunger));   // 7.2 was saved as 8
        Assert.Equal(8f, again.Meal.HungerValue);
        Assert.Equal(new[] { 1, 11, 21, 31, 41, 51 }, Enumerable.Range(0, 6).Select(i => again.Work.GetWorkLv((WorkManager.WorkType)i)));
        Assert.Equal((0, 4, 1), (again.Gift.GetGiftParams(GiftManager.GiftType.Bell).BuyCount, again.Gift.GetGiftParams(GiftManager.GiftType.Toy).BuyCount, again.Gift.GetGiftParams(GiftManager.GiftType.Ring).BuyCount));
        Assert.Equal((0, 1), (again.Save.GetCurrentSaveIndex(), again.Save.GetSaveCount()));
    }

    /// <summary>
    /// StartTitle changes only where the boot leads, not whether the slot is loaded: the money is
    /// already there before the first tick.
    /// </summary>
    [Fact]
    public void The_title_flag_sends_a_start_with_a_good_slot_to_the_splash()
    {
        var files = new MemoryFileStore();
        using (var game = new ManagerHarness(files))
        {
            game.Save.SetNewGame();
            game.Money.Money = 500;
            game.Global.StartTitle = true;
            game.Save.ExecSave().Wait();
        }
        using var again = new ManagerHarness(files);
        Assert.Equal(MySceneManager.Scene.Splash, again.Runtime.FindComponent<BootScene>()!.Target);
        Assert.Equal(500, again.Money.Money);   // the slot was loaded all the same
        again.Tick(40);
        Assert.Equal("SplashScene", again.Runtime.CurrentSceneName);
    }

    /// <summary>
    /// Swaps one character in the middle of the encrypted text. The text starts after 4 + 16 + 4 =
    /// 24 bytes, so in a file of 224 bytes the changed one is at 24 + 100 = 124. An A becomes B and
    /// anything else becomes A, so the byte is sure to change.
    /// </summary>
    static void Damage(MemoryFileStore files, string path)
    {
        var bytes = files.Get(path)!;
        int middle = 4 + 16 + 4 + (bytes.Length - 24) / 2;
        bytes[middle] = (byte)(bytes[middle] == (byte)'A' ? 'B' : 'A');   // still Base64, no longer the ciphertext
        files.Put(path, bytes);
        // Proves that the damage took effect; otherwise a test could pass because the file was
        // still readable.
        Assert.False(SaveFileCodec.TryDecodeText(bytes, ManagerHarness.Key, out _));
    }

    [Fact]
    public void A_damaged_primary_slot_loads_from_its_backup()
    {
        var files = new MemoryFileStore();
        using (var game = new ManagerHarness(files))
        {
            game.Save.SetNewGame();
            game.Money.Money = 4242;
            game.Save.ExecSave().Wait();
        }
        // Only the primary is spoiled, so the 4242 found after the next boot can only have come
        // from the backup. An explicit load of slot 0 must take the same way round.
        Damage(files, Slot0);
        Assert.Null(ReadSlot(files, Slot0));

        using var again = new ManagerHarness(files);
        Assert.Equal(4242, again.Money.Money);
        Assert.True(again.Save.ExecLocalLoad(false, 0));
        Assert.Equal(MySceneManager.Scene.Home, again.Runtime.FindComponent<BootScene>()!.Target);
    }

    /// <summary>
    /// A slot that exists but cannot be read is a failure, unlike a missing one: the load returns
    /// false, the boot goes to Splash, and index 0 is kept, so the slot is not forgotten.
    /// </summary>
    [Fact]
    public void A_slot_with_both_copies_damaged_fails_and_stays_current()
    {
        var files = new MemoryFileStore();
        using (var game = new ManagerHarness(files))
        {
            game.Save.SetNewGame();
            game.Money.Money = 4242;
            game.Save.ExecSave().Wait();
        }
        Damage(files, Slot0);
        Damage(files, Slot0Backup);

        using var again = new ManagerHarness(files);
        Assert.Equal(MySceneManager.Scene.Splash, again.Runtime.FindComponent<BootScene>()!.Target);
        Assert.NotEqual(4242, again.Money.Money);
        Assert.False(again.Save.ExecLocalLoad(false, 0));
        Assert.Equal(0, again.Save.GetCurrentSaveIndex());
    }

    [Fact]
    public void A_missing_slot_opens_a_new_game_without_a_current_slot()
    {
        using var game = new ManagerHarness();
        game.Save.SetNewGame();
        game.Save.ExecSave().Wait();
        game.Money.Money = 9999;
        game.Dear.DearLV = 4;
        game.Global.CharaType = CharType.Aoi;

        // Loading a slot with no file succeeds by starting a new game. Unsaved values such as the
        // 9999 are dropped, and the index falls to -1 so that the next save does not overwrite
        // slot 0.
        Assert.True(game.Save.ExecLocalLoad(false, 5));
        Assert.Equal((-1, false), (game.Save.GetCurrentSaveIndex(), game.Save.IsEnableCurrentSave()));
        Assert.Equal((25.0, 1, CharType.Shiroro), (game.Money.Money, game.Dear.DearLV, game.Global.CharaType));

        // The new index is the old slot count: with one slot known, the save goes to Save_1.sav
        // and the count becomes 2.
        game.Save.ExecSave().Wait();   // a new slot, after the one that exists
        Assert.Equal((1, 2), (game.Save.GetCurrentSaveIndex(), game.Save.GetSaveCount()));
        Assert.True(game.Files.Exists("/data/Save_1.sav"));
    }

    /// <summary>
    /// An id of -1 asks for the current slot, as the money test below uses it, but a fresh game has
    /// none, so it is refused like -7. A refused load must leave the running state alone, which the
    /// 3 shows.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-7)]
    public void No_slot_id_below_0_is_read(int id)
    {
        using var game = new ManagerHarness();
        game.Money.Money = 3;
        Assert.False(game.Save.ExecLocalLoad(false, id));
        Assert.Equal(3, game.Money.Money);
    }

    [Fact]
    public void Fractional_money_survives_the_file_exactly()
    {
        // The amounts are hard to write as text without loss: 25.000000000000004 is the very next
        // double above 25, and 1e15 + 0.5 has sixteen digits. The comparison has no tolerance, so
        // a format that drops the last digits fails here.
        foreach (double money in new[] { 0.1, 1.0 / 3, 123456789.987654321, 25.000000000000004, 1e15 + 0.5 })
        {
            using var game = new ManagerHarness();
            game.Save.SetNewGame();
            game.Money.Money = money;
            game.Save.ExecSave().Wait();
            // Clears the amount in memory, so the expected value has to come from the file.
            game.Money.Money = 0;
            Assert.True(game.Save.ExecLocalLoad(false, -1));
            Assert.Equal(money, game.Money.Money);
        }
    }

    [Fact]
    public void A_slot_without_the_extra_arrays_leaves_the_extra_records_as_they_were()
    {
        var files = new MemoryFileStore();
        using var game = new ManagerHarness(files);
        // This save makes slot 0 current and creates its file, which the handwritten one then
        // replaces.
        game.Save.SetNewGame();
        game.Save.ExecSave().Wait();
        // The extra arrays are absent and the others have odd lengths on purpose. WorkLVs holds
        // eight entries for six work types, and the two 9s at the end must be ignored.
        // MiniqueClearTurns holds one entry, so id 0 becomes 4 while id 5 keeps the 6 set in
        // memory.
        const string json = "{\"CharaType\":2,\"PlayTime\":10.5,\"Money\":77.25,\"Dear\":5,\"DearLv\":1,\"Hungr\":20,\"MaxHungr\":25," +
            "\"EndTutorial\":true,\"FollowDispFlag\":false,\"LastPresentTime\":\"0001/01/01 00:00:00\"," +
            "\"WorkLVs\":[1,2,0,0,0,0,9,9],\"GiftCounts\":[1,2,3],\"MiniqueClearTurns\":[4],\"MiniqueStoryFlag\":[true]}";
        files.Put(Slot0, SaveFileSamples.FileOf(json));
        game.Global.SetEX_MiniqueClearTurn(7, 3);
        game.Global.SetEX_MiniqueStoryFlag(8, true);
        game.Global.SetMiniqueClearTurn(5, 6, false);

        // Loading an existing slot must not reset the managers first, or the records missing from
        // the file would be wiped.
        Assert.True(game.Save.ExecLocalLoad(false, 0));
        Assert.Equal((CharType.Chacha, 77.25, 20), (game.Global.CharaType, game.Money.Money, game.Meal.Hunger));
        Assert.Equal((3, true), (game.Global.GetEX_MiniqueClearTurn(7), game.Global.GetEX_MiniqueStoryFlag(8)));
        Assert.Equal((4, 6, true), (game.Global.GetMiniqueClearTurn(0, false), game.Global.GetMiniqueClearTurn(5, false), game.Global.GetMiniqueStoryFlag(0, false)));
        Assert.Equal((1, 2, 0), (game.Work.GetWorkLv(WorkManager.WorkType.WorkingPoor), game.Work.GetWorkLv(WorkManager.WorkType.Convenience), game.Work.GetWorkLv(WorkManager.WorkType.ComicArtist)));
        Assert.Equal(3, game.Gift.GetGiftParams(GiftManager.GiftType.Ring).BuyCount);
    }

    /// <summary>
    /// The keys range from none at all over eight characters to 32 in capitals and 33 in small
    /// letters, and they are refused alike with BadKey.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("tooshort")]
    [InlineData("0123456789ABCDEFGHIJKLMNOPQRSTUV")]
    [InlineData("0123456789abcdefghijklmnopqrstuvw")]
    public void Without_a_valid_key_nothing_is_read_or_written_and_the_key_is_never_logged(string? key)
    {
        var files = new MemoryFileStore();
        // A good save is put on the disk first, so there is something to read: a volume of 2 would
        // mean that the files were opened after all.
        using (var good = new ManagerHarness(files))
        {
            good.Save.SetNewGame();
            good.Global.SeVolume = 2;
            good.Save.ExecSave().Wait();
        }
        int writes = files.Journal.Count;

        using var game = new ManagerHarness(files, key: key);
        Assert.Null(game.Save.GlobalRecord);
        Assert.Equal((false, 0, 10), (game.Save.IsEnableCurrentSave(), game.Save.GetSaveCount(), game.Global.SeVolume));
        game.Save.SetNewGame();
        // Not waited for on purpose: a refused save must already be done, with its cause, when
        // ExecSave returns.
        var refused = game.Save.ExecSave();   // refused at once, and the player will be told why
        Assert.Equal((true, SaveFailure.Cause.BadKey), (refused.IsDone, refused.Failure?.Why));
        Assert.False(game.Save.ExecLocalSave(false));
        Assert.False(game.Save.ExecLocalLoad(false, 0));
        Assert.Equal(writes, files.Journal.Count);
        Assert.True(game.Log.Contains("SaveKey setting is missing"));
        // The null and empty cases are left out because Contains throws on null and is true for an
        // empty string, whatever the log holds.
        if (!string.IsNullOrEmpty(key)) Assert.DoesNotContain(game.Log.Lines, l => l.Contains(key));
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains(ManagerHarness.Key));
    }

    /// <summary>
    /// With one good copy the settings and the slot index come back. With both copies present but
    /// unreadable the record stays null, and that blocks loads and saves, so the files on disk are
    /// left as they are.
    /// </summary>
    [Fact]
    public void A_damaged_global_file_falls_back_to_its_backup_and_both_damaged_stop_every_save()
    {
        var files = new MemoryFileStore();
        using (var game = new ManagerHarness(files))
        {
            game.Save.SetNewGame();
            game.Global.BgmVolume = 4;
            game.Save.ExecSave().Wait();
        }
        Damage(files, GlobalFile);
        using (var backup = new ManagerHarness(files))
        {
            Assert.Equal((4, 0, 1), (backup.Global.BgmVolume, backup.Save.GetCurrentSaveIndex(), backup.Save.GetSaveCount()));
        }

        Damage(files, GlobalBackup);
        int writes = files.Journal.Count;
        using var none = new ManagerHarness(files);
        Assert.Null(none.Save.GlobalRecord);
        Assert.Equal((10, false, 0), (none.Global.BgmVolume, none.Save.IsEnableCurrentSave(), none.Save.GetSaveCount()));
        Assert.False(none.Save.ExecLocalLoad(false, 0));
        none.Money.Money = 1;
        none.Save.SetNewGame();   // only resets the managers
        Assert.Equal(25, none.Money.Money);
        // The unchanged journal count shows that this save did not touch the disk, even after a
        // new game was started.
        none.Save.ExecSave().Wait();
        Assert.Equal(writes, files.Journal.Count);
    }

    /// <summary>
    /// The missing backup makes the difference to the test above: here the game gets a fresh record
    /// with index -1 and count 0 instead of null.
    /// </summary>
    [Fact]
    public void A_damaged_global_file_without_a_backup_gives_a_default_record()
    {
        var files = new MemoryFileStore();
        using (var game = new ManagerHarness(files))
        {
            game.Save.SetNewGame();
            game.Global.BgmVolume = 4;
            game.Save.ExecSave().Wait();
        }
        Damage(files, GlobalFile);
        files.Delete(GlobalBackup);
        using var again = new ManagerHarness(files);
        Assert.NotNull(again.Save.GlobalRecord);
        Assert.Equal((10, -1, 0), (again.Global.BgmVolume, again.Save.GetCurrentSaveIndex(), again.Save.GetSaveCount()));
    }

    // The steps of writing file P: P_temp written, P_bk deleted, P renamed to P_bk, P_temp renamed to P.
    static (string Kind, string Path) Step(string path, int step) => step switch
    {
        0 => ("write", path + "_temp"),
        1 => ("delete", path + "_bk"),
        2 => ("rename", path),
        _ => ("rename", path + "_temp"),
    };

    /// <summary>
    /// Gives sixteen cases, pairing an index into t_saveOrder with a step number for Step, in the
    /// order of the test's parameters.
    /// </summary>
    public static TheoryData<int, int> FilesAndSteps()
    {
        var data = new TheoryData<int, int>();
        for (int file = 0; file < 4; file++)
            for (int step = 0; step < 4; step++) data.Add(file, step);
        return data;
    }

    [Theory]
    [MemberData(nameof(FilesAndSteps))]
    public void A_save_that_fails_at_any_step_ends_there_and_leaves_every_file_loadable(int file, int step)
    {
        var files = new MemoryFileStore();
        using var game = new ManagerHarness(files);
        game.Save.SetNewGame();
        game.Money.Money = 100;
        game.Global.SeVolume = 3;
        // State 100 and 3 is saved twice and 200 and 7 only in the failing save, so the numbers
        // tell which generation a file holds.
        game.Save.ExecSave().Wait();
        game.Save.ExecSave().Wait();   // now every file has a previous generation to delete
        game.Money.Money = 200;
        game.Global.SeVolume = 7;

        // For a rename, FailAt sees the name being moved away, which tells the two renames apart.
        // File 1 at step 2 fails on renaming /data/backup_Save_0.sav, and at step 3 on renaming
        // the same name with _temp.
        var (kind, path) = Step(t_saveOrder[file], step);
        files.FailAt = (k, p) => k == kind && p == path;
        int before = files.Journal.Count;
        Assert.False(game.Save.ExecSave().Wait());
        files.FailAt = null;

        Assert.True(game.Log.Contains("failed at " + kind));
        var touched = files.Journal.Skip(before).ToList();
        // The paths include the folder, so a search for a primary file does not match its backup_
        // copy, while _temp and _bk names of the later files are still caught.
        for (int later = file + 1; later < 4; later++)
            Assert.DoesNotContain(touched, line => line.Contains(t_saveOrder[later]));
        Assert.Equal((200.0, 7), (game.Money.Money, game.Global.SeVolume));   // the game goes on as it was

        // Files before the failing one hold the new state, files after it the old; the failing one
        // the old, or the new when only the last rename was missing (the reader takes its _temp).
        bool NewAt(int index) => index < file || (index == file && step == 3);
        // With file 1 and step 3, both slot files read 200 and both global files still read 3.
        // With file 1 and step 1, only the primary slot reads 200.
        for (int i = 0; i < 2; i++) Assert.Equal(NewAt(i) ? 200 : 100, ReadSlot(files, t_saveOrder[i])!.Money);
        for (int i = 2; i < 4; i++) Assert.Equal(NewAt(i) ? 7 : 3, ReadGlobal(files, t_saveOrder[i])!.SeVolume);

        // A boot has to cope with a slot newer than the global file: when file 1 fails at step 0,
        // it finds money 200 beside volume 3. It reads the primaries, hence NewAt(0) and NewAt(2).
        using var again = new ManagerHarness(files);
        Assert.Equal(MySceneManager.Scene.Home, again.Runtime.FindComponent<BootScene>()!.Target);
        Assert.Equal(NewAt(0) ? 200 : 100, again.Money.Money);
        Assert.Equal(NewAt(2) ? 7 : 3, again.Global.SeVolume);
        // Whatever the failed save left lying around must not block a later one.
        Assert.True(again.Save.ExecSave().Wait());   // and the next save goes through
    }

    /// <summary>
    /// In the first case nothing was stored. In the second the slot files were complete, but
    /// without a global file nothing names them, so the game still starts with no current slot.
    /// </summary>
    [Theory]
    [InlineData("write", Slot0 + "_temp", -1, "SplashScene")]
    [InlineData("write", GlobalFile + "_temp", -1, "SplashScene")]
    // The global file's _temp was complete: the reader restores it and finds slot 0.
    [InlineData("rename", GlobalFile + "_temp", 0, "HomeScene")]
    public void A_first_save_that_fails_boots_into_what_reached_the_disk(string kind, string path, int current, string target)
    {
        var files = new MemoryFileStore { FailAt = (k, p) => k == kind && p == path };
        using (var game = new ManagerHarness(files))
        {
            game.Save.SetNewGame();
            Assert.False(game.Save.ExecSave().Wait());
            Assert.Equal((0, 1), (game.Save.GetCurrentSaveIndex(), game.Save.GetSaveCount()));   // kept in memory
        }
        // Lifted only after the first game is gone, so the second boot works on an undisturbed
        // disk.
        files.FailAt = null;
        using var again = new ManagerHarness(files);
        Assert.Equal(current, again.Save.GetCurrentSaveIndex());
        Assert.Equal(target, MySceneManager.GetSceneName(again.Runtime.FindComponent<BootScene>()!.Target));
    }

    /// <summary>
    /// What the game's helpers encrypt must also open with a SaveCipher built directly from the
    /// harness key, which proves that the key came from this game's setting. The byte version is
    /// tried with text outside ASCII.
    /// </summary>
    [Fact]
    public void The_cipher_helpers_use_the_given_games_key()
    {
        using var game = new ManagerHarness();
        game.Runtime.MakeCurrent();
        string password = GameCipher.CreatePassword(game.Runtime, 16);
        Assert.Equal(16, password.Length);
        Assert.All(password, c => Assert.Contains(c, SaveDataManager.t_passwordChars));
        Assert.True(GameCipher.EncryptAesBase64(game.Runtime, "{\"a\":1}", out var iv, out var base64));
        Assert.True(GameCipher.DecryptAesBase64(game.Runtime, base64, iv, out var json));
        Assert.Equal("{\"a\":1}", json);
        Assert.True(SaveCipher.FromKey(ManagerHarness.Key)!.DecryptAesBase64(base64, iv, out json));
        Assert.Equal("{\"a\":1}", json);
        Assert.True(GameCipher.EncryptAes(game.Runtime, Encoding.UTF8.GetBytes("ねこ"), out iv, out var dst));
        Assert.True(GameCipher.DecryptAes(game.Runtime, dst, iv, out var plain));
        Assert.Equal("ねこ", Encoding.UTF8.GetString(plain!));

        // This runtime has been given no key setting and has started no scene, so the helpers must
        // answer false and not throw.
        using var bare = new Hoshizora.Platform.Core.Runtime(DeviceServices.InMemory());
        Assert.False(GameCipher.EncryptAesBase64(bare, "{}", out _, out _));
        Assert.False(GameCipher.DecryptAesBase64(bare, base64, iv, out _));
    }
}
