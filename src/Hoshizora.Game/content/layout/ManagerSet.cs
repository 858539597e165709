using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The game-state managers that live for the whole run, all on one surviving object.</summary>
public static class ManagerSet
{
    public static void AddLongLived(SceneObject managers)
    {
        managers.SurvivesSceneChange = true;
        // The game-wide state comes first: the save manager reads the global file into it when it is created.
        managers.AddComponent<GlobalDataManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<MoneyManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<WorkManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<MealManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<DearManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<GiftManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<SoundManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<SaveDataManager>(m => m._dontDestroyOnLoad = true);
    }
}
