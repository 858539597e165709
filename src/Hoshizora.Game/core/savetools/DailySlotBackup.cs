using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core.SaveTools;

/// <summary>
/// While the home screen is up, the first finished save of a slot on each local day also leaves a
/// copy of its files in backups/YYYY-MM-DD/. It listens to the save manager's report of a finished
/// slot save, and is the one place that does.
/// </summary>
public sealed class DailySlotBackup : Component
{
    SaveDataManager? _save;

    protected override void Awake()
    {
        _save = SaveDataManager.Instance;
        if (_save != null) _save.SlotSaved += OnSlotSaved;
    }

    protected override void OnDestroy()
    {
        if (_save != null) _save.SlotSaved -= OnSlotSaved;
    }

    void OnSlotSaved(int slot)
    {
        if (slot < 0 || _save?.SaveKey is not { } key) return;
        var services = Runtime.Services;
        new SlotBackups(services.Files, key, services.Log).BackUpDaily(slot, services.Clock.Now);
    }
}
