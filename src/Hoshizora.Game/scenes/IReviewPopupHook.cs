using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>The review popup as the home screen opens it. The review popup implements it.</summary>
public interface IReviewPopupHook
{
    void Pop();

    /// <summary>The review popup of the current scene, or null (logging "ReviewPopupis nothing").</summary>
    static IReviewPopupHook? Find()
    {
        var rt = Runtime.Current;
        var popup = rt?.FindComponent<IReviewPopupHook>();
        if (popup == null) rt?.Services.Log.Warning("ReviewPopupis nothing");
        return popup;
    }
}
