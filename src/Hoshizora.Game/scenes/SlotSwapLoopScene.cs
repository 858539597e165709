using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Save.Tools;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// A developer scene for proving imports and restores crash-safe: it loads the current slot (a new
/// game saved when there is none), then every frame replaces the slot with one coin more, by turns
/// through an export file that is imported and through a backup that is restored, and logs each
/// finished replacement. A test kills the program at random moments and checks that the slot on
/// disk always loads with the last finished replacement or the one after it.
/// </summary>
public sealed class SlotSwapLoopScene : Component
{
    public const string t_sceneName = "SlotSwapLoop";
    const string t_exportName = "swap" + SlotExportFile.t_extension;
    const string t_pastDay = "2000-01-01";

    long _turn;

    protected override void Awake()
    {
        var save = Runtime.Need<SaveDataManager>();
        if (save == null || Runtime.Need<MoneyManager>() is not { } money) return;
        bool loaded = save.IsEnableCurrentSave() && save.ExecLocalLoad(false, -1);
        if (!loaded)
        {
            save.SetNewGame();
            save.ExecSave();
        }
        Runtime.Services.Log.Info("slot swap: " + (loaded ? "loaded" : "new game") + Figures(save, money.Money));
    }

    protected override void Update(float dt)
    {
        var save = Runtime.Need<SaveDataManager>();
        if (save?.SaveKey is not { } key || save.GlobalRecord is not { } global || Runtime.Need<MoneyManager>() is not { } money) return;
        var services = Runtime.Services;
        var next = Copy(save.CurrentLocalRecord, money.Money + 1);
        var outcome = _turn++ % 2 == 0 ? Import(save, key, global, next) : Restore(save, key, next);
        if (outcome == SlotReplacement.Outcome.Replaced) services.Log.Info("slot swap: replaced" + Figures(save, money.Money));
        else services.Log.Warning("slot swap: " + outcome);
    }

    SlotReplacement.Outcome Import(SaveDataManager save, string key, SaveDataGlobal global, SaveDataLocal next)
    {
        var services = Runtime.Services;
        var transfer = new SlotTransfer(Runtime, save);
        services.Files.CreateFolder(transfer.ExportsFolder);
        var path = Path.Combine(transfer.ExportsFolder, t_exportName);
        var bytes = SlotExportFile.Build(SaveFileCodec.Encode(next, key, services.Random), SaveFileCodec.Encode(global, key, services.Random));
        if (!SaveFileWriter.Write(services.Files, path, bytes, services.Log)) return SlotReplacement.Outcome.WriteFailed;
        var refusal = transfer.Check(path, out var export);
        return refusal == ImportRefusal.None ? transfer.Import(export!) : SlotReplacement.Outcome.LoadFailed;
    }

    // The day to go back to is made here: a day's folder long ago holding the next record.
    SlotReplacement.Outcome Restore(SaveDataManager save, string key, SaveDataLocal next)
    {
        var services = Runtime.Services;
        int slot = save.GetCurrentSaveIndex();
        var backups = new SlotBackups(services.Files, key, services.Log);
        var day = Path.Combine(backups.Root, t_pastDay);
        services.Files.CreateFolder(day);
        foreach (bool isBackup in new[] { true, false })
            if (!SaveFileWriter.Write(services.Files, Path.Combine(day, SlotBackups.SlotFileName(slot, isBackup)), SaveFileCodec.Encode(next, key, services.Random), services.Log))
                return SlotReplacement.Outcome.WriteFailed;
        var chosen = backups.List(slot).FirstOrDefault(b => b.Record.Money == next.Money);
        return chosen == null ? SlotReplacement.Outcome.LoadFailed : new SlotReplacement(Runtime, save).Replace(chosen.Record);
    }

    static SaveDataLocal Copy(SaveDataLocal r, double money) => new()
    {
        CharaType = r.CharaType, PlayTime = r.PlayTime, Money = money, Dear = r.Dear, DearLv = r.DearLv,
        Hungr = r.Hungr, MaxHungr = r.MaxHungr, EndTutorial = r.EndTutorial, FollowDispFlag = r.FollowDispFlag,
        LastPresentTime = r.LastPresentTime, WorkLVs = r.WorkLVs, GiftCounts = r.GiftCounts,
        MiniqueClearTurns = r.MiniqueClearTurns, MiniqueStoryFlag = r.MiniqueStoryFlag,
        EX_MiniqueClearTurns = r.EX_MiniqueClearTurns, EX_MiniqueStoryFlag = r.EX_MiniqueStoryFlag,
    };

    static string Figures(SaveDataManager save, double money) => string.Format(
        CultureInfo.InvariantCulture, " slot {0} of {1} money {2}", save.GetCurrentSaveIndex(), save.GetSaveCount(), money);
}
