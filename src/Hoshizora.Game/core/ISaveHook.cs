namespace Hoshizora.Game.Core;

/// <summary>
/// Saving, as a manager below the save manager asks for it (the affection manager, when a kitten is
/// released). The save manager implements it.
/// </summary>
public interface ISaveHook
{
    void ExecSave();
}
