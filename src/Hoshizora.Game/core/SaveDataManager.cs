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

    enum Outcome { Written, Skipped, Failed }

    string _globalPrefix = "";
    string _localPrefix = "";
    string _globalBackupPrefix = "";
    string _localBackupPrefix = "";
    string? _key;
    SaveCipher? _cipher;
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
        ExecGloalLoad(false);
    }

    ILog Log => Runtime.Services.Log;
    IFileStore Files => Runtime.Services.Files;

    /// <summary>Raised after both files of a slot were written by a save, with the slot written.</summary>
    public event Action<int>? SlotSaved;

    /// <summary>The key every save file is sealed with, for the save tools that read and write such files; null without one.</summary>
    internal string? SaveKey => _key;

    /// <summary>The global record, or null when both global files were unreadable or there is no key.</summary>
    public SaveDataGlobal? GlobalRecord => _saveDataGlobal;

    /// <summary>The slot record last built or loaded.</summary>
    public SaveDataLocal CurrentLocalRecord => _saveDataCurrentLocal;

    public string GetGlobalPath(bool isBackup) => (isBackup ? _globalBackupPrefix : _globalPrefix) + t_extension;

    public string GetLocalPath(bool isBackup, int saveDataID) =>
        (isBackup ? _localBackupPrefix : _localPrefix) + saveDataID.ToString(System.Globalization.CultureInfo.InvariantCulture) + t_extension;

    public int GetCurrentSaveIndex() => _saveDataGlobal?.CurrentSaveID ?? -1;

    public bool IsEnableCurrentSave() => GetCurrentSaveIndex() != -1;

    public int GetSaveCount() => _saveDataGlobal?.SaveCount ?? 0;

    /// <summary>
    /// Writes the slot and then the global file, primary before backup. A file that cannot be
    /// written ends the save there: the files after it keep their previous generation. True when
    /// nothing failed (a save skipped for want of a record or manager is not a failure).
    /// </summary>
    public bool ExecSave()
    {
        var primary = LocalSave(false);
        if (primary == Outcome.Failed) return false;
        var backup = LocalSave(true);
        if (backup == Outcome.Failed) return false;
        if (primary == Outcome.Written && backup == Outcome.Written) SlotSaved?.Invoke(GetCurrentSaveIndex());
        if (GlobalSave(false) == Outcome.Failed) return false;
        return GlobalSave(true) != Outcome.Failed;
    }

    /// <summary>Writes the current slot (allocating one when there is none); true when the file was written.</summary>
    public bool ExecLocalSave(bool isBackup) => LocalSave(isBackup) == Outcome.Written;

    /// <summary>Writes the global file; true when it was written.</summary>
    public bool ExecGlobalSave(bool isBackup) => GlobalSave(isBackup) == Outcome.Written;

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

    Outcome LocalSave(bool isBackup)
    {
        var g = _saveDataGlobal;
        if (g == null || _key is not { } key) return Outcome.Skipped;
        if (SlotManagers() is not (var money, var dear, var meal, var work, var gift, var global)) return Outcome.Skipped;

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

        return Write(GetLocalPath(isBackup, g.CurrentSaveID), () => SaveFileCodec.Encode(record, key, Runtime.Services.Random));
    }

    Outcome GlobalSave(bool isBackup)
    {
        var g = _saveDataGlobal;
        if (g == null || _key is not { } key) return Outcome.Skipped;
        var global = GlobalDataManager.Instance;
        if (global == null) return Outcome.Skipped;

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

        return Write(GetGlobalPath(isBackup), () => SaveFileCodec.Encode(g, key, Runtime.Services.Random));
    }

    /// <summary>Writes the encoded record; one the codec refuses is logged and left unwritten.</summary>
    Outcome Write(string path, Func<byte[]> encode)
    {
        byte[] bytes;
        try { bytes = encode(); }
        catch (ArgumentException e)
        {
            Log.Warning("save " + path + " not written: " + e.Message);
            return Outcome.Failed;
        }
        return SaveFileWriter.Write(Files, path, bytes, Log) ? Outcome.Written : Outcome.Failed;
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
