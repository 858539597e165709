using Hoshizora.Game.Core.Save;
using Hoshizora.Game.Economy;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Core;

/// <summary>
/// Progress on disk: the global file (the player's settings and the slot bookkeeping) and one file
/// per save slot, each written as a primary and a backup copy through the crash-safe writer. Copies
/// the state of the managers into the two records and back.
/// </summary>
public sealed class SaveDataManager : SingletonComponent<SaveDataManager>
{
    /// <summary>The build setting that holds the 32-character key of every save file.</summary>
    public const string t_saveKeySetting = "SaveKey";
    public const int t_ivLength = 16;
    public const string t_passwordChars = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const int t_passwordCharsLength = 62;
    public const string t_extension = ".sav";
    const string t_globalName = "/globalSave";
    const string t_localName = "/Save_";
    const string t_globalBackupName = "/backup_globalSave";
    const string t_localBackupName = "/backup_Save_";
    static readonly SaveSlotFiles t_slotFiles = new(t_localName[1..], t_localBackupName[1..], t_extension);

    string _globalPrefix = "";
    string _localPrefix = "";
    string _globalBackupPrefix = "";
    string _localBackupPrefix = "";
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
        var folder = Runtime.Services.Files.DataFolder.TrimEnd('/', '\\');
        _globalPrefix = folder + t_globalName;
        _localPrefix = folder + t_localName;
        _globalBackupPrefix = folder + t_globalBackupName;
        _localBackupPrefix = folder + t_localBackupName;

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
        // Looked for only while there is something to show: the search walks every component.
        if (_notice.WaitingText != null) _notice.Update(Runtime.FindComponent<IMessagePopupHook>());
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

    /// <summary>The global record, or null when both global files were unreadable or there is no key.</summary>
    public SaveDataGlobal? GlobalRecord => _saveDataGlobal;

    /// <summary>The slot record last built or loaded.</summary>
    public SaveDataLocal CurrentLocalRecord => _saveDataCurrentLocal;

    /// <summary>
    /// Raised on the save writer's thread after a save has succeeded and its files are durable,
    /// before the next save starts: the one place for work that follows a finished save.
    /// </summary>
    public event Action<SavedFiles>? FilesSaved;

    public string GetGlobalPath(bool isBackup) => (isBackup ? _globalBackupPrefix : _globalPrefix) + t_extension;

    public string GetLocalPath(bool isBackup, int saveDataID) =>
        (isBackup ? _localBackupPrefix : _localPrefix) + saveDataID.ToString(System.Globalization.CultureInfo.InvariantCulture) + t_extension;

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
        return t_slotFiles.SlotsIn(Files.ListFiles(Files.DataFolder), count);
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

    /// <summary>The managers a slot is made from and read into; null when any of them is missing.</summary>
    static (MoneyManager, DearManager, MealManager, WorkManager, GiftManager, GlobalDataManager)? SlotManagers()
    {
        var money = MoneyManager.Instance;
        var dear = DearManager.Instance;
        var meal = MealManager.Instance;
        var work = WorkManager.Instance;
        var gift = GiftManager.Instance;
        var global = GlobalDataManager.Instance;
        if (money == null || dear == null || meal == null || work == null || gift == null || global == null) return null;
        return (money, dear, meal, work, gift, global);
    }

    /// <summary>The slot record built from the managers, as the files asked for; null when a manager is missing.</summary>
    PendingSaveFile[]? CaptureLocal(bool primary, bool backup)
    {
        var g = _saveDataGlobal;
        if (g == null) return null;
        if (SlotManagers() is not (var money, var dear, var meal, var work, var gift, var global)) return null;

        if (g.CurrentSaveID == -1)
        {
            g.CurrentSaveID = g.SaveCount;
            g.SaveCount++;
        }

        var record = new SaveDataLocal
        {
            CharaType = global.CharaType,
            PlayTime = global.PlayTime,
            Money = money.Money,
            Dear = dear.DearPoint,
            DearLv = dear.DearLV,
            Hungr = meal.Hunger,
            MaxHungr = meal.MaxHunger,
            EndTutorial = global.EndTutorial,
            FollowDispFlag = global.FollowDispFlag,
            LastPresentTime = DateTimeText.Format(global.LastPresentTime),
            WorkLVs = new int[(int)WorkManager.WorkType.Max],
            GiftCounts = new int[(int)GiftManager.GiftType.Max],
            MiniqueClearTurns = new int[GlobalDataManager.t_MaxMiniqueNum],
            MiniqueStoryFlag = new bool[GlobalDataManager.t_MaxMiniqueStoryNum],
            EX_MiniqueClearTurns = new int[GlobalDataManager.t_MaxExMiniqueNum],
            EX_MiniqueStoryFlag = new bool[GlobalDataManager.t_MaxExMiniqueStoryNum],
        };
        for (int i = 0; i < record.WorkLVs.Length; i++) record.WorkLVs[i] = work.GetWorkLv((WorkManager.WorkType)i);
        for (int i = 0; i < record.GiftCounts.Length; i++) record.GiftCounts[i] = gift.GetGiftParams((GiftManager.GiftType)i).BuyCount;
        for (int i = 0; i < record.MiniqueClearTurns.Length; i++) record.MiniqueClearTurns[i] = global.GetMiniqueClearTurn(i, false);
        for (int i = 0; i < record.MiniqueStoryFlag.Length; i++) record.MiniqueStoryFlag[i] = global.GetMiniqueStoryFlag(i, false);
        for (int i = 0; i < record.EX_MiniqueClearTurns.Length; i++) record.EX_MiniqueClearTurns[i] = global.GetEX_MiniqueClearTurn(i);
        for (int i = 0; i < record.EX_MiniqueStoryFlag.Length; i++) record.EX_MiniqueStoryFlag[i] = global.GetEX_MiniqueStoryFlag(i);
        _saveDataCurrentLocal = record;

        return Capture(() => SaveDataJson.ToJson(record), primary ? GetLocalPath(false, g.CurrentSaveID) : null, backup ? GetLocalPath(true, g.CurrentSaveID) : null);
    }

    /// <summary>The global record with the managed fields copied in, as the files asked for; null without the global data manager.</summary>
    PendingSaveFile[]? CaptureGlobal(bool primary, bool backup)
    {
        var g = _saveDataGlobal;
        var global = GlobalDataManager.Instance;
        if (g == null || global == null) return null;

        g.SeVolume = global.SeVolume;
        g.BgmVolume = global.BgmVolume;
        g.SpeedMinique = global.SpeedMinique;
        g.ReleaseKurimu = global.ReleaseKurimu;
        g.ReleaseKureiru = global.ReleaseKureiru;
        g.ReleaseAoi = global.ReleaseAoi;
        g.StartTitle = global.StartTitle;
        g.ReviewEnd = global.ReviewEnd;
        g.CampaignEnd = global.CampaignEnd;
        g.OnMainSceneCount = global.OnMainSceneCount;
        g.LastLoginTime = DateTimeText.Format(global.LastLoginTime);

        var snapshot = g.Copy();
        return Capture(() => SaveDataJson.ToJson(snapshot), primary ? GetGlobalPath(false) : null, backup ? GetGlobalPath(true) : null);
    }

    // The record is a snapshot now: the writer's thread turns it into text. Each file draws its
    // own vector here, on the frame, so the game's random draws keep their order however that
    // thread is scheduled.
    PendingSaveFile[] Capture(Func<string> json, string? primaryPath, string? backupPath)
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
        var global = GlobalDataManager.Instance;
        if (global != null)
        {
            global.SeVolume = record.SeVolume;
            global.BgmVolume = record.BgmVolume;
            global.SpeedMinique = record.SpeedMinique;
            global.ReleaseKurimu = record.ReleaseKurimu;
            global.ReleaseKureiru = record.ReleaseKureiru;
            global.ReleaseAoi = record.ReleaseAoi;
            global.StartTitle = record.StartTitle;
            global.ReviewEnd = record.ReviewEnd;
            global.CampaignEnd = record.CampaignEnd;
            global.OnMainSceneCount = record.OnMainSceneCount;
            global.LastLoginTime = ParseTime(record.LastLoginTime);
        }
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

        if (SlotManagers() is not (var money, var dear, var meal, var work, var gift, var global)) return false;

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

        global.CharaType = record.CharaType;
        global.PlayTime = record.PlayTime;
        global.EndTutorial = record.EndTutorial;
        global.FollowDispFlag = record.FollowDispFlag;
        money.Money = record.Money;
        dear.DearPoint = record.Dear;
        dear.DearLV = record.DearLv;
        meal.Hunger = record.Hungr;
        meal.MaxHunger = record.MaxHungr;
        global.LastPresentTime = ParseTime(record.LastPresentTime);
        if (record.WorkLVs is { } works)
            for (int i = 0; i < works.Length && i < (int)WorkManager.WorkType.Max; i++) work.SetWorkLv((WorkManager.WorkType)i, works[i]);
        if (record.GiftCounts is { } gifts)
            for (int i = 0; i < gifts.Length; i++) gift.SetGiftBuyCount((GiftManager.GiftType)i, gifts[i]);
        if (record.MiniqueClearTurns is { } turns)
            for (int i = 0; i < turns.Length; i++) global.SetMiniqueClearTurn(i, turns[i], false);
        if (record.MiniqueStoryFlag is { } stories)
            for (int i = 0; i < stories.Length; i++) global.SetMiniqueStoryFlag(i, stories[i], false);
        if (record.EX_MiniqueClearTurns is { } exTurns)
            for (int i = 0; i < exTurns.Length; i++) global.SetEX_MiniqueClearTurn(i, exTurns[i]);
        if (record.EX_MiniqueStoryFlag is { } exStories)
            for (int i = 0; i < exStories.Length; i++) global.SetEX_MiniqueStoryFlag(i, exStories[i]);
        _saveDataCurrentLocal = record;
        return true;
    }

    /// <summary>Drops the current slot and resets the managers for a new game; the next save allocates a new slot.</summary>
    public void SetNewGame()
    {
        if (_saveDataGlobal != null) _saveDataGlobal.CurrentSaveID = -1;
        MoneyManager.Instance?.NewGameInit();
        DearManager.Instance?.NewGameInit();
        MealManager.Instance?.NewGameInit();
        WorkManager.Instance?.NewGameInit();
        GiftManager.Instance?.NewGameInit();
        GlobalDataManager.Instance?.NewGameInit();
    }

    static DateTime ParseTime(string text) => DateTimeText.TryParse(text, out var time) ? time : DateTime.MinValue;

    // ---- the cipher under this game's key, for tools and tests ----

    static SaveCipher? CurrentCipher => InstanceOrNull?._cipher;

    static IRandomSource CurrentRandom =>
        Runtime.Current?.Services.Random ?? throw new InvalidOperationException("no game is running");

    /// <summary>A random vector text of count characters from <see cref="t_passwordChars"/>.</summary>
    public static string CreatePassword(int count) => SaveCipher.CreatePassword(count, CurrentRandom);

    /// <summary>Encrypts under the running game's key; false when it has none.</summary>
    public static bool EncryptAesBase64(string json, out string iv, out string base64)
    {
        iv = base64 = "";
        var cipher = CurrentCipher;
        if (cipher == null) return false;
        cipher.EncryptAesBase64(json, CurrentRandom, out iv, out base64);
        return true;
    }

    public static bool DecryptAesBase64(string base64, string iv, out string? json)
    {
        json = null;
        return CurrentCipher?.DecryptAesBase64(base64, iv, out json) == true;
    }

    public static bool EncryptAes(byte[] src, out string iv, out byte[] dst)
    {
        iv = "";
        dst = Array.Empty<byte>();
        var cipher = CurrentCipher;
        if (cipher == null) return false;
        cipher.EncryptAes(src, CurrentRandom, out iv, out dst);
        return true;
    }

    public static bool DecryptAes(byte[] src, string iv, out byte[]? dst)
    {
        dst = null;
        return CurrentCipher?.DecryptAes(src, iv, out dst) == true;
    }
}
