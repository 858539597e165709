namespace Hoshizora.Game.Scenes;

/// <summary>The campaign popup as the home screen's campaign button opens it. The campaign popup implements it.</summary>
public interface ICampaignPopupHook
{
    void Pop();
}
