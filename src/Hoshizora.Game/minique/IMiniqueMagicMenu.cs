namespace Hoshizora.Game.Minique;

/// <summary>The list of magic the magic button opens; its row sets the player's command and ends the choice.</summary>
public interface IMiniqueMagicMenu
{
    void Open();
}
