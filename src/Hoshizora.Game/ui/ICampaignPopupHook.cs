namespace Hoshizora.Game.Ui;

/// <summary>The campaign popup as the home screen's campaign button opens it. The campaign popup implements it.</summary>
public interface ICampaignPopupHook
{
    void Pop();
}
