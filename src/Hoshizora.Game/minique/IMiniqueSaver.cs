namespace Hoshizora.Game.Minique;

/// <summary>Writes the slot and global files.</summary>
public interface IMiniqueSaver
{
    void ExecSave();
}
