/*
 * Builds a scene from a persistent managers object and a second object carrying one loop
 * component. The type argument picks the loop; the rest is shared.
 */
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The save-proving developer scenes: the long-lived managers and one loop, nothing drawn.</summary>
public static class SaveLoopLayout
{
    public static void Build(Runtime rt) => Build<SaveLoopScene>(rt, "SaveLoop");

    public static void BuildSlotSwap(Runtime rt) => Build<SlotSwapLoopScene>(rt, "SlotSwapLoop");

    static void Build<T>(Runtime rt, string name) where T : Component, new()
    {
        var managers = rt.CreateObject("Managers");
        managers.AddComponent<MySceneManager>(m => m._dontDestroyOnLoad = true);
        ManagerSet.AddLongLived(managers);

        // Added last, so the long-lived managers already exist when the loop component is created.
        rt.CreateObject(name).AddComponent<T>();
    }
}
