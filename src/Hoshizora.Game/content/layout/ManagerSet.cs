using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The game-state managers that live for the whole run, all on one surviving object.</summary>
public static class ManagerSet
{
    public static void AddLongLived(SceneObject managers)
    {
        managers.SurvivesSceneChange = true;
    }
}
