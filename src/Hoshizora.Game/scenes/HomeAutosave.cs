using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>Saves the slot every ten seconds while the home screen runs.</summary>
public sealed class HomeAutosave(Runtime runtime)
{
    public const float t_saveInterval = 10f;

    float _saveTimer;

    /// <summary>Seconds since the last autosave.</summary>
    public float Timer => _saveTimer;

    public void Update(float dt)
    {
        _saveTimer += dt;
        if (_saveTimer <= t_saveInterval) return;
        runtime.Need<SaveDataManager>()?.ExecSave();
        _saveTimer = 0;
    }
}
