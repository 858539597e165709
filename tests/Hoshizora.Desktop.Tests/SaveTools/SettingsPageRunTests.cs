/*
 * Starts the program in a process of its own on temporary data folders, drives it with script
 * files, and judges a run by its exit code, the files it leaves on the disk and its screenshots.
 * Slot and t_global supply the save contents, WriteGame encodes them into a folder, and
 * PrepareFolder adds exports and backups around them. Script turns a test's steps into a file that
 * ProgramRun.Start hands to the program. A folder has to be filled before the program starts, and
 * results are read once the run is over.
 */
using Hoshizora.Game.Save;
using Hoshizora.Game.Save.Tools;
using Hoshizora.Game.State;
using Hoshizora.Platform.Services;
using Xunit.Abstractions;

namespace Hoshizora.Desktop.Tests.SaveTools;

/// <summary>
/// The real program on a data folder with a game in progress, two exports (one damaged) and some
/// backups: the その他の設定 page, the import list and the restore list, as screenshots.
/// </summary>
public sealed class SettingsPageRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// Encodes the saves written here and is also passed as --SaveKey, since the program has to
    /// decode them with the same key.
    /// </summary>
    const string t_key = "s3tt1ngsp4g3k3y0123456789abcdefg";

    /// <summary>
    /// Only the figures the tests tell slots apart by are parameters. The quest arrays take their
    /// lengths from GlobalDataManager, so they keep in step when the number of quests changes.
    /// </summary>
    static SaveDataLocal Slot(CharType kitten, double money, int level, float playTime) => new()
    {
        CharaType = kitten, PlayTime = playTime, Money = money, Dear = 700, DearLv = level, Hungr = 30, MaxHungr = 40,
        EndTutorial = true, LastPresentTime = DateTimeText.Format(DateTime.Now),
        WorkLVs = [3, 2, 1, 0, 0, 0], GiftCounts = [1, 0, 0],
        MiniqueClearTurns = new int[GlobalDataManager.t_MaxMiniqueNum], MiniqueStoryFlag = new bool[GlobalDataManager.t_MaxMiniqueStoryNum],
        EX_MiniqueClearTurns = new int[GlobalDataManager.t_MaxExMiniqueNum], EX_MiniqueStoryFlag = new bool[GlobalDataManager.t_MaxExMiniqueStoryNum],
    };

    /// <summary>
    /// CurrentSaveID 0 names the slot whose files WriteGame writes; the two have to agree. The
    /// object is built once for the class, so its login time is that of the first use, not of the
    /// test that runs.
    /// </summary>
    static readonly SaveDataGlobal t_global = new()
    {
        CurrentSaveID = 0, SaveCount = 1, ReviewEnd = true, CampaignEnd = true, OnMainSceneCount = 3,
        LastLoginTime = DateTimeText.Format(DateTime.Now),
    };

    /// <summary>A game in progress on slot 0: both slot files and both global files.</summary>
    static void WriteGame(string data, SaveDataLocal slot, SeededRandom random)
    {
        // The random source runs on from file to file, so a fixed seed gives the same sequence
        // only while the order of the Encode calls stays as it is.
        foreach (var name in new[] { "Save_0.sav", "backup_Save_0.sav" }) File.WriteAllBytes(Path.Combine(data, name), SaveFileCodec.Encode(slot, t_key, random));
        foreach (var name in new[] { "globalSave.sav", "backup_globalSave.sav" }) File.WriteAllBytes(Path.Combine(data, name), SaveFileCodec.Encode(t_global, t_key, random));
    }

    /// <summary>
    /// Leaves the folder with a current game, two exports and three backups. The order matters:
    /// WriteGame overwrites the slot's files, so the last call decides which game the program
    /// opens.
    /// </summary>
    static void PrepareFolder(string data)
    {
        var random = new SeededRandom(3);
        var files = new Hoshizora.Desktop.Platform.DesktopFileStore(data);
        var exports = Directory.CreateDirectory(Path.Combine(data, SlotTransfer.t_folderName)).FullName;
        // The export carries a slot and the global data, both encoded first. Play times are
        // written as hours times 3600, so 200 * 3600 stands for 200 hours.
        var carried = SlotExportFile.Build(SaveFileCodec.Encode(Slot(CharType.Chacha, 1.234567890123e18, 5, 200 * 3600), t_key, random), SaveFileCodec.Encode(t_global, t_key, random));
        File.WriteAllBytes(Path.Combine(exports, "2026-12-01_チャチャ" + SlotExportFile.t_extension), carried);
        // The damaged export is the good one without its last 40 bytes: the start is intact and
        // the end is missing.
        File.WriteAllBytes(Path.Combine(exports, "2026-11-20_しろろ" + SlotExportFile.t_extension), carried[..^40]);

        // Each copy is of the slot's files as they stand, so the slot is written as it was on that day first.
        var backups = new SlotBackups(files, t_key, new MemoryLog());
        WriteGame(data, Slot(CharType.Kuroe, 4000, 2, 3 * 3600), random);
        // The copies go from oldest to newest, two days, one day and three hours back, with
        // different kittens or money so that the restore list has rows that can be told apart.
        backups.BackUpDaily(0, DateTime.Now.AddDays(-2));
        WriteGame(data, Slot(CharType.Kuroe, 98000, 3, 4 * 3600), random);
        backups.BackUpDaily(0, DateTime.Now.AddDays(-1));
        WriteGame(data, Slot(CharType.Aoi, 55, 1, 600), random);
        backups.BackUpBeforeReplace(0, DateTime.Now.AddHours(-3));
        // The game in progress, with 5 * 3600 + 7 * 60 = 18,420 of play time, is in none of the
        // backups.
        WriteGame(data, Slot(CharType.Kuroe, 123456, 3, 5 * 3600 + 7 * 60), random);
    }

    /// <summary>A script that answers the away-income message, opens the options and goes on with the lines given.</summary>
    static string Script(string dir, string name, params string[] lines)
    {
        var path = Path.Combine(dir, name);
        // Waiting for the message first keeps the click on OK from coming before there is anything
        // to click. The caller's lines therefore start with the options open, and the closing quit
        // ends the run so that an exit code can be checked.
        File.WriteAllText(path, string.Join("\n", ["wait-until 獲得しました 20", "wait 1", "click-text OK", "wait 1", "click HomeScene/UI/Option", "wait 1",
            .. lines, "quit", ""]));
        return path;
    }

    [SkippableFact]
    public void A_slot_exported_by_the_program_on_one_folder_imports_on_another_on_the_disk()
    {
        var dir = ProgramRun.TempDir();
        var first = Directory.CreateDirectory(Path.Combine(dir, "first")).FullName;
        var second = Directory.CreateDirectory(Path.Combine(dir, "second")).FullName;
        // The two games differ in kitten, level and money, so the checks below can tell an
        // imported slot from one that was left alone.
        WriteGame(first, Slot(CharType.Kurimu, 5555, 4, 7200), new SeededRandom(1));
        WriteGame(second, Slot(CharType.Shiroro, 10, 1, 60), new SeededRandom(2));
        // No file manager is started: the opener is not on the program's path.
        var noOpener = new Dictionary<string, string?> { ["PATH"] = "/nonexistent" };

        var export = ProgramRun.Start(["--headless", "--script", Script(dir, "export.txt", "click-text その他の設定", "wait 1", "click-text 書き出す", "wait-until 書き出しました 10", "wait 1", "click-text OK", "wait 1"),
            "--data-dir", first, "--SaveKey=" + t_key], noOpener);
        Assert.True(export.ExitCode == 0, export.Output);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(first, SlotTransfer.t_folderName)));
        // Only the end of the name is compared, because the part before it may depend on the day
        // of the run.
        Assert.EndsWith("_くりむ" + SlotExportFile.t_extension, file);
        Directory.CreateDirectory(Path.Combine(second, SlotTransfer.t_folderName));
        File.Copy(file, Path.Combine(second, SlotTransfer.t_folderName, Path.GetFileName(file)));

        var import = ProgramRun.Start(["--headless", "--script", Script(dir, "import.txt", "click-text その他の設定", "wait 1", "click-text 読み込む", "wait 1", "click-text えらぶ",
            "wait-until 置きかえますか 5", "wait 1", "click-text はい", "wait-until 読み込みました 10", "wait 1", "click-text OK", "wait 2"),
            "--data-dir", second, "--SaveKey=" + t_key], noOpener);
        Assert.True(import.ExitCode == 0, import.Output);
        // The files at the top of the folder are copied into memory and read back by the game's
        // own reader, so the check covers what reached the disk.
        var store = new MemoryFileStore { DataFolder = second };
        foreach (var f in Directory.GetFiles(second)) store.Put(f, File.ReadAllBytes(f));
        Assert.Equal(SaveFileReader.Status.Loaded, SaveFileReader.LoadLocal(store, Path.Combine(second, "Save_0.sav"), t_key, out var slot));
        Assert.Equal((CharType.Kurimu, 4), (slot!.CharaType, slot.DearLv));
        // The kitten and level must match exactly, but money may have grown while the game ran:
        // 5,555 up to 6,555 passes, and anything less than was exported fails.
        Assert.InRange(slot.Money, 5555, 5555 + 1000);
        // What the import replaced is kept beside it.
        var kept = Assert.Single(Directory.GetDirectories(Path.Combine(second, SlotBackups.t_folderName)), d => Path.GetFileName(d).Contains('_'));
        Assert.True(SaveFileCodec.TryDecodeLocal(File.ReadAllBytes(Path.Combine(kept, "Save_0.sav")), t_key, out var before));
        // Shiroro was in the second folder before the import, so the copy holds the replaced slot
        // and not the new one.
        Assert.Equal(CharType.Shiroro, before!.CharaType);
    }

    [SkippableFact]
    public void The_settings_page_and_its_two_lists_are_drawn()
    {
        var dir = ProgramRun.TempDir();
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        PrepareFolder(data);
        // One picture is taken after each step. The import question is answered with いいえ, so the
        // restore list opens with the slot not replaced.
        var script = Script(dir, "script.txt", "screenshot " + dir + "/options.png",
            "click-text その他の設定", "wait 1", "screenshot " + dir + "/settings.png",
            "key Tab", "key Tab", "key Tab", "key Tab", "key Tab", "wait 0.3", "screenshot " + dir + "/settings-focus.png",
            "click-text 読み込む", "wait 1", "screenshot " + dir + "/import-list.png",
            "click HomeScene/PopupRoot/SaveFileListPopup/Panel/List/Content/Entry/Pick", "wait 1", "screenshot " + dir + "/import-question.png",
            "click-text いいえ", "wait 1", "click-text もとに戻す", "wait 1", "screenshot " + dir + "/restore-list.png",
            "click-text えらぶ", "wait 1", "screenshot " + dir + "/restore-question.png");
        var run = ProgramRun.Start(["--headless", "--script", script, "--data-dir", data, "--SaveKey=" + t_key]);
        output.WriteLine("screenshots in " + dir);
        Assert.True(run.ExitCode == 0, run.Output);

        // The names stand in the order the script takes the pictures; the loop below compares
        // neighbours, so a new step has to be added at the same place in both.
        var shots = new[] { "options", "settings", "settings-focus", "import-list", "import-question", "restore-list", "restore-question" }.Select(n => Path.Combine(dir, n + ".png")).ToArray();
        // HOSHIZORA_SHOTS names a folder to keep the pictures in, for a person to look at.
        if (Environment.GetEnvironmentVariable("HOSHIZORA_SHOTS") is { Length: > 0 } keep)
            foreach (var shot in shots) File.Copy(shot, Path.Combine(Directory.CreateDirectory(keep).FullName, Path.GetFileName(shot)), overwrite: true);
        foreach (var shot in shots) Assert.True(ScreenshotCheck.Read(shot).Busy > 0.05, shot + " is blank");
        // The focus ring alone changes little of the screen; every other step changes much.
        for (int i = 1; i < shots.Length; i++)
            Assert.True(ScreenshotCheck.Difference(shots[i - 1], shots[i]) > (shots[i].EndsWith("settings-focus.png", StringComparison.Ordinal) ? 0.1 : 1), shots[i] + " looks like the screen before it");
    }

    [SkippableFact]
    public void In_a_real_window_the_full_screen_switch_takes_the_window_and_is_kept()
    {
        bool xvfb = XvfbDisplay.Available;
        // A missing Xvfb fails the test on CI and skips it elsewhere, so CI can't pass without
        // having opened a window.
        if (!xvfb && ProgramRun.IsCi) Assert.Fail("CI must run the window test under Xvfb, but Xvfb is not installed");
        Skip.If(!xvfb, "no Xvfb on this machine");
        var dir = ProgramRun.TempDir();
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        PrepareFolder(data);
        var script = Script(dir, "script.txt", "click-text その他の設定", "wait 1", "click HomeScene/PopupRoot/SettingsPopup/Panel/FullScreen/Switch", "wait 1",
            "screenshot " + dir + "/full-screen.png");
        var run = ProgramRun.Start(["--script", script, "--data-dir", data, "--SaveKey=" + t_key], underXvfb: true);
        // A missing font skips the test on a developer's machine; on CI the run goes on to the
        // exit code check.
        if (run.Output.Contains("no Japanese font", StringComparison.Ordinal)) Skip.If(!ProgramRun.IsCi, "no Japanese font");
        Assert.True(run.ExitCode == 0, run.Output);
        // Spaces are taken out first, so the check doesn't depend on how the JSON is laid out.
        Assert.Contains("\"fullScreen\":true", File.ReadAllText(Path.Combine(data, "window.json")).Replace(" ", ""));
        Assert.True(ScreenshotCheck.Read(Path.Combine(dir, "full-screen.png")).Busy > 0.05);
    }
}
