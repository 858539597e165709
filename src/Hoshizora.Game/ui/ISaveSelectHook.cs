namespace Hoshizora.Game.Ui;

/// <summary>What a save row tells the screen that opened the save list when a slot was picked. The title implements it.</summary>
public interface ISaveSelectHook
{
    void SaveSelectEnd();
}
