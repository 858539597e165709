using System.Text.Json;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Save;

/// <summary>
/// Progress on disk: the global file (the player's settings and the slot bookkeeping) and one file
/// per save slot, each written as a primary and a backup copy through the crash-safe writer. Copies
/// the state of the managers into the two records and back.
/// </summary>
public sealed class SaveDataManager : SingletonComponent<SaveDataManager>, ISaveHook
{
    /// <summary>The build setting that holds the 32-character key of every save file.</summary>
    public const string t_saveKeySetting = "SaveKey";
    public const int t_ivLength = 16;
    public const string t_passwordChars = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const int t_passwordCharsLength = 62;
    public const string t_extension = SavePaths.t_extension;

    SavePaths _paths = new("");
    string? _key;
    SaveCipher? _cipher;
    SaveWorker? _worker;
    readonly SaveFailureNotice _notice = new();
    SaveDataGlobal? _saveDataGlobal = new();
    SaveDataLocal _saveDataCurrentLocal = new();

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _paths = new SavePaths(Runtime.Services.Files.DataFolder);

        var key = Runtime.Services.Settings.Get(t_saveKeySetting);
        _cipher = SaveCipher.FromKey(key);
        if (_cipher == null)
        {
            // Never name the key itself: a wrong one could be the right one mistyped.
            Log.Warning("the " + t_saveKeySetting + " setting is missing or not 32 lowercase letters and digits: progress will not be loaded or saved");
            _saveDataGlobal = null;
            return;
        }
        _key = key;
        _worker = new SaveWorker(Files, Log, key!);
        // Listeners may come before or after this manager wakes; the worker tells whoever listens then.
        _worker.FilesSaved += saved => FilesSaved?.Invoke(saved);
        Runtime.AddBackgroundWork(_worker);
        ExecGloalLoad(false);
    }

    protected override void Update(float dt)
    {
        if (_worker != null)
            while (_worker.TryTakeOutcome(out var failure)) _notice.Report(failure);
        if (_notice.WaitingText != null) _notice.Update(Runtime.Resolve<IMessagePopupHook>());
    }

    protected override void OnDestroy()
    {
        if (_worker == null) return;
        _worker.WaitUntilIdle();
        Runtime.RemoveBackgroundWork(_worker);
    }

    ILog Log => Runtime.Services.Log;
    IFileStore Files => Runtime.Services.Files;

    /// <summary>The key every save file is sealed with, for the save tools that read and write such files; null without one.</summary>
    internal string? SaveKey => _key;

    /// <summary>The cipher under that key, or null without one.</summary>
    internal SaveCipher? Cipher => _cipher;

    /// <summary>The global record, or null when both global files were unreadable or there is no key.</summary>
    public SaveDataGlobal? GlobalRecord => _saveDataGlobal;

    /// <summary>The slot record last built or loaded.</summary>
    public SaveDataLocal CurrentLocalRecord => _saveDataCurrentLocal;

    /// <summary>
    /// Raised on the save writer's thread after a save has succeeded and its files are durable,
    /// before the next save starts: the one place for work that follows a finished save.
    /// </summary>
    public event Action<SavedFiles>? FilesSaved;

    public string GetGlobalPath(bool isBackup) => _paths.Global(isBackup);

    public string GetLocalPath(bool isBackup, int saveDataID) => _paths.Local(isBackup, saveDataID);

    public int GetCurrentSaveIndex() => _saveDataGlobal?.CurrentSaveID ?? -1;

    public bool IsEnableCurrentSave() => GetCurrentSaveIndex() != -1;

    public int GetSaveCount() => _saveDataGlobal?.SaveCount ?? 0;

    /// <summary>
    /// The slots below <see cref="GetSaveCount"/> of which any file is on the disk, in order. Found
    /// from the folder's listing, so it costs the same whatever the slot count says.
    /// </summary>
    public IReadOnlyList<int> GetSlotsOnDisk()
    {
        int count = GetSaveCount();
        if (count <= 0) return Array.Empty<int>();
        WaitForPendingSaves();
        return SavePaths.t_slotFiles.SlotsIn(Files.ListFiles(Files.DataFolder), count);
    }

    /// <summary>No save is waiting for the writer or being written.</summary>
    public bool IsSaveIdle => _worker?.IsIdle ?? true;

    /// <summary>Blocks until every save handed to the writer is on the disk (or has failed).</summary>
    public void WaitForPendingSaves() => _worker?.WaitUntilIdle();

    /// <summary>
    /// Captures the slot and then the global record, primary before backup, and hands them to the
    /// writer, which encrypts and writes them off the frame. A file that cannot be written ends the
    /// save there: the files after it keep their previous generation, and the player is told. The
    /// ticket is done when the files are on the disk; a save skipped for want of a manager is done
    /// at once and is not a failure.
    /// </summary>
    void ISaveHook.ExecSave() => ExecSave();

    public SaveTicket ExecSave()
    {
        if (CannotSave() is { } refusal) return Refuse(refusal);
        var g = _saveDataGlobal!;
        bool newSlot = g.CurrentSaveID == -1;
        var slot = CaptureLocal(primary: true, backup: true);
        var global = CaptureGlobal(primary: true, backup: true);

        var groups = new List<IReadOnlyList<PendingSaveFile>>();
        // A new slot reaches the disk before the global record that names it.
        if (slot != null && global != null && newSlot) { groups.Add(slot); groups.Add(global); }
        else if (slot != null || global != null) groups.Add([.. slot ?? [], .. global ?? []]);
        if (groups.Count == 0) return SaveTicket.Finished(null);
        return _worker!.Enqueue(new SaveJob(groups, slot != null ? g.CurrentSaveID : -1, Runtime.Services.Clock.Now));
    }

    /// <summary>Writes the current slot (allocating one when there is none) and waits; true when the file was written.</summary>
    public bool ExecLocalSave(bool isBackup) => WriteOne(() => CaptureLocal(primary: !isBackup, backup: isBackup), slotFile: true);

    /// <summary>Writes the global file and waits; true when it was written.</summary>
    public bool ExecGlobalSave(bool isBackup) => WriteOne(() => CaptureGlobal(primary: !isBackup, backup: isBackup), slotFile: false);

    bool WriteOne(Func<PendingSaveFile[]?> capture, bool slotFile)
    {
        if (CannotSave() is { } refusal) return Refuse(refusal).Wait();
        var files = capture();
        if (files == null) return false;
        int slotId = slotFile ? _saveDataGlobal!.CurrentSaveID : -1;
        return _worker!.Enqueue(new SaveJob([files], slotId, Runtime.Services.Clock.Now)).Wait();
    }

    /// <summary>Why no save can be made in this run, or null when saving is possible.</summary>
    SaveFailure? CannotSave()
    {
        if (_key == null || _worker == null)
            return new SaveFailure(SaveFailure.Cause.BadKey, "save skipped: the " + t_saveKeySetting + " setting is missing or not of the valid form");
        if (_saveDataGlobal == null)
            return new SaveFailure(SaveFailure.Cause.NoRecord, "save skipped: the global file and its backup are unreadable, and are left as they are");
        return null;
    }

    SaveTicket Refuse(SaveFailure failure)
    {
        _notice.Report(failure);
        return SaveTicket.Finished(failure);
    }

    /// <summary>The slot record built from the managers, as the files asked for; null when a manager is missing.</summary>
    PendingSaveFile[]? CaptureLocal(bool primary, bool backup)
    {
        var g = _saveDataGlobal;
        if (g == null) return null;
        if (SlotManagers.Of(Runtime) is not { } managers) return null;

        if (g.CurrentSaveID == -1)
        {
            g.CurrentSaveID = g.SaveCount;
            g.SaveCount++;
        }

        var record = managers.Capture();
        _saveDataCurrentLocal = record;

        return Capture(w => SaveDataJson.WriteJson(w, record), primary ? GetLocalPath(false, g.CurrentSaveID) : null, backup ? GetLocalPath(true, g.CurrentSaveID) : null);
    }

    /// <summary>The global record with the managed fields copied in, as the files asked for; null without the global data manager.</summary>
    PendingSaveFile[]? CaptureGlobal(bool primary, bool backup)
    {
        var g = _saveDataGlobal;
        var global = Runtime.Need<GlobalDataManager>();
        if (g == null || global == null) return null;

        GlobalRecordFields.CopyInto(global, g);
        var snapshot = g.Copy();
        return Capture(w => SaveDataJson.WriteJson(w, snapshot), primary ? GetGlobalPath(false) : null, backup ? GetGlobalPath(true) : null);
    }

    // The record is a snapshot now: the writer's thread turns it into text. Each file draws its
    // own vector here, on the frame, so the game's random draws keep their order however that
    // thread is scheduled.
    PendingSaveFile[] Capture(Action<Utf8JsonWriter> json, string? primaryPath, string? backupPath)
    {
        var files = new List<PendingSaveFile>(2);
        foreach (var path in new[] { primaryPath, backupPath })
            if (path != null) files.Add(new PendingSaveFile(path, SaveCipher.CreatePassword(SaveCipher.VectorLength, Runtime.Services.Random), json));
        return files.ToArray();
    }

    /// <summary>
    /// Reads the global file into the game-wide state; an unreadable primary falls back to the
    /// backup. A missing file gives a default record. False when neither copy can be read: the
    /// manager then has no global record and every save of this run is skipped.
    /// </summary>
    public bool ExecGloalLoad(bool isBackup)
    {
        if (_key == null)
        {
            _saveDataGlobal = null;
            return false;
        }
        WaitForPendingSaves();
        var path = GetGlobalPath(isBackup);
        var status = SaveFileReader.LoadGlobal(Files, path, _key, out var record, Log);
        if (status == SaveFileReader.Status.Missing)
        {
            _saveDataGlobal = new SaveDataGlobal();
            return true;
        }
        if (status != SaveFileReader.Status.Loaded || record == null)
        {
            if (!isBackup)
            {
                Log.Warning("save " + path + " is unreadable; reading its backup");
                return ExecGloalLoad(true);
            }
            Log.Warning("save " + path + " is unreadable as well: progress will not be saved in this run");
            _saveDataGlobal = null;
            return false;
        }

        _saveDataGlobal = record;
        if (Runtime.Need<GlobalDataManager>() is { } global) GlobalRecordFields.Apply(record, global);
        return true;
    }

    /// <summary>
    /// Loads a slot into the managers; -1 means the current slot, any other id becomes current at
    /// once. A missing file opens a new game (no current slot); an unreadable primary falls back to
    /// the backup. False when there is no such slot to read or neither copy can be read.
    /// </summary>
    public bool ExecLocalLoad(bool isBackup, int saveDataID)
    {
        var g = _saveDataGlobal;
        if (g == null || _key == null) return false;
        int id = saveDataID;
        if (saveDataID == -1) id = g.CurrentSaveID;
        else g.CurrentSaveID = saveDataID;
        if (id < 0) return false;

        if (SlotManagers.Of(Runtime) is not { } managers) return false;

        // A save still being written would be read half-done, or mended under the writer's hands.
        WaitForPendingSaves();
        var path = GetLocalPath(isBackup, id);
        var status = SaveFileReader.LoadLocal(Files, path, _key, out var record, Log);
        if (status == SaveFileReader.Status.Missing)
        {
            SetNewGame();
            return true;
        }
        if (status != SaveFileReader.Status.Loaded || record == null)
        {
            if (!isBackup)
            {
                Log.Warning("save " + path + " is unreadable; reading its backup");
                return ExecLocalLoad(true, id);
            }
            Log.Warning("save " + path + " is unreadable as well");
            return false;
        }

        managers.Apply(record);
        _saveDataCurrentLocal = record;
        return true;
    }

    /// <summary>Drops the current slot and resets the managers for a new game; the next save allocates a new slot.</summary>
    public void SetNewGame()
    {
        if (_saveDataGlobal != null) _saveDataGlobal.CurrentSaveID = -1;
        SlotManagers.NewGameInit(Runtime);
    }
}
