using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>The campaign popup as the home screen's campaign button opens it. The campaign popup implements it.</summary>
public interface ICampaignPopupHook
{
    void Pop();

    /// <summary>The campaign popup of the current scene, or null (logging "CampaignPopupis nothing").</summary>
    static ICampaignPopupHook? Find()
    {
        var rt = Runtime.Current;
        var popup = rt?.FindComponent<ICampaignPopupHook>();
        if (popup == null) rt?.Services.Log.Warning("CampaignPopupis nothing");
        return popup;
    }
}
