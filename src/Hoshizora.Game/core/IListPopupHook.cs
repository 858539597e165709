namespace Hoshizora.Game.Core;

/// <summary>
/// What the managers ask of the scene's list popup. The list popup implements it; while a scene has
/// none, callers skip the step.
/// </summary>
public interface IListPopupHook
{
    /// <summary>Close at once, whatever the list is doing.</summary>
    void ForceClose();
}
