using Hoshizora.Game.Core;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The home screen's share of the outside services: the review and campaign popups for its scene
/// root to clone, and the campaign checker with the touch blocker it raises while a registration
/// is on its way.
/// </summary>
public static class HomeServicesLayout
{
    /// <summary>Above the popups, so nothing can be pressed while the server is asked.</summary>
    public const int BlockerOrder = SceneRootLayout.PopupOrder + 500;
    public const string t_sendingText = "おくっています…";

    static readonly TextLook SendingText = new(56, LayoutKit.Cream, Outline: PopupLook.Ink, OutlineWidth: 5);

    public static CampaignChecker Add(SceneRoot sceneRoot, SceneObject sceneObject, Button? campaignButton)
    {
        sceneRoot.AddServicePopups(CampaignPopupLayout.t_template, ReviewPopupLayout.t_template);

        var blocker = sceneObject.AddFull("CampaignBlocker");
        blocker.AddComponent<DrawLayer>(l => l.Order = BlockerOrder);
        blocker.AddComponent<TouchBlocker>(b => b.DimColor = PopupLook.Dim);
        var plate = LayoutKit.Plate(blocker, "Sending", PanelLooks.Info, Box.Sized(620, 170));
        plate.AddFull("Text").AddLabel(t_sendingText, SendingText);
        blocker.SetActive(false);

        return sceneObject.AddComponent<CampaignChecker>(c => c.Bind(new CampaignView(campaignButton?.Owner, blocker)));
    }
}
