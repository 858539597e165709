using System.Globalization;

namespace Hoshizora.Game.Save;

/// <summary>Where the global file and each slot's file live in the data folder, primary and backup.</summary>
public sealed class SavePaths
{
    public const string t_extension = ".sav";
    const string t_globalName = "globalSave";
    const string t_localName = "Save_";
    const string t_globalBackupName = "backup_globalSave";
    const string t_localBackupName = "backup_Save_";

    /// <summary>Tells slot files apart from the others by their names.</summary>
    public static readonly SaveSlotFiles t_slotFiles = new(t_localName, t_localBackupName, t_extension);

    readonly string _folder;

    public SavePaths(string dataFolder) => _folder = dataFolder.TrimEnd('/', '\\') + "/";

    public string Global(bool isBackup) => _folder + (isBackup ? t_globalBackupName : t_globalName) + t_extension;

    public string Local(bool isBackup, int saveDataID) =>
        _folder + (isBackup ? t_localBackupName : t_localName) + saveDataID.ToString(CultureInfo.InvariantCulture) + t_extension;
}
