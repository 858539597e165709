namespace Hoshizora.Game.Core;

/// <summary>
/// What the scene switcher tells the screen's canvas when a scene has been replaced. The canvas
/// manager implements it; without one nobody is told.
/// </summary>
public interface ISceneChangeHook
{
    /// <summary>A new scene has just been loaded, in the middle of the fade.</summary>
    void OnSceneChange();
}
