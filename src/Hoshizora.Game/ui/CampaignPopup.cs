using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The maker's campaign: the player types an account name and sends it, or opens the author's page.
/// Whether the registration went through is told later by the message popup.
/// </summary>
public sealed class CampaignPopup : Popup<CampaignPopup, CampaignPopupView>, ICampaignPopupHook
{
    public const string t_authorPageSetting = "AuthorPageUrl";

    protected override void BindButtons(CampaignPopupView view)
    {
        view.OK.Clicked += ButtonPushOK;
        view.Post.Clicked += ButtonPushPost;
        view.OpenTwitter.Clicked += ButtonPushOpenTwitter;
    }

    /// <summary>Opens once no modal overlay is up.</summary>
    public void Pop() => QueueOpen();

    public void ButtonPushOK()
    {
        if (!IsOpen) return;
        UiSound.Select(Runtime);
        CloseBy(View.OK, playSe: false);
    }

    public void ButtonPushPost()
    {
        if (!IsOpen) return;
        var name = View.Input.Text;
        if (name.Length == 0) return;
        UiSound.Select(Runtime);
        Runtime.Need<ICampaignRegistration>("CampaignChecker")?.PostTwitterID(name);
        CloseBy(View.Post, playSe: false);
    }

    public void ButtonPushOpenTwitter()
    {
        if (!IsOpen) return;
        UiSound.Select(Runtime);
        BrowserPage.Open(Runtime, Runtime.Services.Settings.Get(t_authorPageSetting));
    }

    /// <summary>Escape closes, Enter sends.</summary>
    protected override Button? KeyButton(Key key) => key == Key.Enter ? View.Post : View.OK;
}
