/*
 * Boots the real game on a temp folder of its own and fills a slot, so that benches can save and
 * load realistic data. The constructor does it all in order: services, runtime, boot scene, sound
 * preparation, new game, slot values. Callers then work through Save and SavePaths, and Dispose
 * ends the runtime and removes the folder.
 */
using Hoshizora.Desktop.Platform;
using Hoshizora.Game;
using Hoshizora.Game.Model;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Bench;

/// <summary>A game started on a real data folder in the temp directory, with a slot in play.</summary>
sealed class BenchGame : IDisposable
{
    /// <summary>
    /// Shared with the other benches that start the game, which put it under the same save key
    /// setting.
    /// </summary>
    public const string Key = "b3nchk3y0123456789abcdefghijklmn";

    public BenchGame()
    {
        // A fresh GUID for each instance keeps runs from meeting each other's files.
        Folder = Path.Combine(Path.GetTempPath(), "hoshizora-bench-" + Guid.NewGuid().ToString("N"));
        Store = new DesktopFileStore(Folder);
        var services = new DeviceServices
        {
            Files = Store,
            Clock = new ManualClock(new DateTime(2026, 4, 6, 12, 0, 0)),
            Random = new SeededRandom(1),
            Log = new MemoryLog(),
            Settings = new MemorySettings { [SaveDataManager.t_saveKeySetting] = Key },
        };
        Runtime = new Runtime(services, HoshizoraGame.CreateScenes());
        Runtime.StartWith(HoshizoraGame.BootScene);
        // Let the background synthesis of the clips finish before measuring.
        SoundManager.Instance!.PrepareTask.GetAwaiter().GetResult();
        // Reading Save also makes this runtime current, which FillSlot counts on when it goes
        // straight to the managers' Instance.
        Save.SetNewGame();
        FillSlot();
    }

    public string Folder { get; }
    public DesktopFileStore Store { get; }
    public Runtime Runtime { get; }
    /// <summary>
    /// Made current on every read, so that Instance is looked up for this game even if another
    /// runtime ran in between.
    /// </summary>
    public SaveDataManager Save { get { Runtime.MakeCurrent(); return SaveDataManager.Instance!; } }

    /// <summary>A slot as a player has it after some hours: every work started, records filled in.</summary>
    void FillSlot()
    {
        var global = GlobalDataManager.Instance!;
        global.CharaType = CharType.Chacha;
        global.PlayTime = 36000.5f;
        // Fifteen minutes before the manual clock's noon; the login below is an hour before it.
        global.LastPresentTime = new DateTime(2026, 4, 6, 11, 45, 0);
        global.LastLoginTime = new DateTime(2026, 4, 6, 11, 0, 0);
        global.EndTutorial = true;
        for (int i = 0; i < GlobalDataManager.t_MaxMiniqueNum; i++) global.SetMiniqueClearTurn(i, 3 + i, false);
        for (int i = 0; i < GlobalDataManager.t_MaxExMiniqueNum; i += 3) global.SetEX_MiniqueClearTurn(i, 10 + i);
        MoneyManager.Instance!.Money = 98765432.125;
        DearManager.Instance!.DearLV = 4;
        DearManager.Instance!.DearPoint = 4321;
        MealManager.Instance!.MaxHunger = 135;
        MealManager.Instance!.Hunger = 120;
        // Levels fall by five a work: 40, 35, 30 and so on.
        for (int i = 0; i < (int)WorkManager.WorkType.Max; i++) WorkManager.Instance!.SetWorkLv((WorkManager.WorkType)i, 40 - 5 * i);
        GiftManager.Instance!.SetGiftBuyCount(GiftManager.GiftType.Bell, 12);
    }

    /// <summary>The four files a save writes, in the order it writes them.</summary>
    public string[] SavePaths()
    {
        var save = Save;
        int id = save.GetCurrentSaveIndex();
        return new[] { save.GetLocalPath(false, id), save.GetLocalPath(true, id), save.GetGlobalPath(false), save.GetGlobalPath(true) };
    }

    public void Dispose()
    {
        // The runtime goes first, while its folder still exists. A folder that can't be deleted is
        // left behind rather than failing the bench.
        Runtime.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
