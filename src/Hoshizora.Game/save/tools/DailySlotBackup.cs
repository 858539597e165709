using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// While the home screen is up, the first finished save of a slot on each local day also leaves a
/// copy of its files in backups/YYYY-MM-DD/. It listens to the save manager's report of a finished
/// save, which comes on the save writer's thread once the files are durable and before the next
/// save starts: it touches only the files there.
/// </summary>
public sealed class DailySlotBackup : Component
{
    SaveDataManager? _save;
    SlotBackups? _backups;

    protected override void Awake()
    {
        _save = Runtime.Need<SaveDataManager>();
        if (_save?.SaveKey is not { } key) return;
        _backups = new SlotBackups(Runtime.Services.Files, key, Runtime.Services.Log);
        _save.FilesSaved += OnFilesSaved;
    }

    protected override void OnDestroy()
    {
        if (_save != null) _save.FilesSaved -= OnFilesSaved;
    }

    void OnFilesSaved(SavedFiles saved)
    {
        if (saved.SlotId >= 0) _backups?.BackUpDaily(saved.SlotId, saved.CapturedAt);
    }
}
