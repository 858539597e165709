using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The save-loop developer scene: the long-lived managers and the loop, nothing drawn.</summary>
public static class SaveLoopLayout
{
    public static void Build(Runtime rt)
    {
        var managers = rt.CreateObject("Managers");
        managers.AddComponent<MySceneManager>(m => m._dontDestroyOnLoad = true);
        ManagerSet.AddLongLived(managers);

        rt.CreateObject("SaveLoop").AddComponent<SaveLoopScene>();
    }
}
