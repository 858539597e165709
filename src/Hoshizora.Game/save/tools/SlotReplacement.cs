using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// Puts a checked record in place of the current slot, as an import or a restore does: the slot as
/// it stands is saved and kept under backups/ first, then the new record is written to the slot's
/// primary and backup files with the saves' crash-safe writer and loaded into the managers. A stop
/// at any moment leaves the slot's primary file holding the old record or the new one.
/// </summary>
public sealed class SlotReplacement(Runtime runtime, SaveDataManager save)
{
    public enum Outcome { Replaced = 0, NoSlot = 1, BackupFailed = 2, WriteFailed = 3, LoadFailed = 4, Max = 5 }

    /// <summary>The slot the next replacement overwrites, after saving what is in play and waiting for it to be on the disk; -1 when there is none.</summary>
    public int PrepareSlot()
    {
        save.ExecSave().Wait();
        return save.GetCurrentSaveIndex();
    }

    /// <summary>Replaces the current slot; carried is the global record an import brings, whose kitten releases are added to this game's.</summary>
    public Outcome Replace(SaveDataLocal record, SaveDataGlobal? carried = null)
    {
        var services = runtime.Services;
        if (save.SaveKey is not { } key) return Outcome.NoSlot;
        int slot = PrepareSlot();
        if (slot < 0) return Outcome.NoSlot;

        var backups = new SlotBackups(services.Files, key, services.Log);
        if (backups.BackUpBeforeReplace(slot, services.Clock.Now) == null) return Outcome.BackupFailed;

        // Written here, while the save writer is idle (the save above was waited for), primary first:
        // once it holds the new record the slot loads as the new one, whatever happens to its backup.
        foreach (bool isBackup in new[] { false, true })
        {
            byte[] bytes;
            try { bytes = SaveFileCodec.Encode(record, key, services.Random); }
            catch (ArgumentException) { return Outcome.WriteFailed; }
            if (!SaveFileWriter.Write(services.Files, save.GetLocalPath(isBackup, slot), bytes, services.Log) && !isBackup) return Outcome.WriteFailed;
        }
        if (!save.ExecLocalLoad(false, slot)) return Outcome.LoadFailed;

        if (carried != null && runtime.Need<GlobalDataManager>() is { } global)
        {
            global.ReleaseKurimu |= carried.ReleaseKurimu;
            global.ReleaseKureiru |= carried.ReleaseKureiru;
            global.ReleaseAoi |= carried.ReleaseAoi;
        }
        save.ExecSave();
        services.Log.Info("slot " + slot + " replaced; what it held is kept under " + SlotBackups.t_folderName);
        return Outcome.Replaced;
    }
}
