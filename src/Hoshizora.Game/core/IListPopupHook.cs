using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>
/// What the managers ask of the scene's list popup. The list popup implements it; while a scene has
/// none, callers skip the step.
/// </summary>
public interface IListPopupHook
{
    /// <summary>Close at once, whatever the list is doing.</summary>
    void ForceClose();

    /// <summary>The list popup of the current scene, or null (logging "ScrollPopupis nothing").</summary>
    static IListPopupHook? Find()
    {
        var rt = Runtime.Current;
        var popup = rt?.FindComponent<IListPopupHook>();
        if (popup == null) rt?.Services.Log.Warning("ScrollPopupis nothing");
        return popup;
    }
}
