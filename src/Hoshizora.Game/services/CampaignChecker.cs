using System.Collections;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Text;

namespace Hoshizora.Game.Services;

/// <summary>
/// The maker's campaign on the home screen: asks the campaign server whether a campaign is open
/// (only then is the campaign button shown) and registers the account name the player typed.
/// Requests are polled once a frame, so the game keeps running while the server thinks.
/// After one successful registration the server is never asked again.
/// </summary>
public sealed class CampaignChecker : SingletonComponent<CampaignChecker>, ICampaignRegistration
{
    public const string t_checkUrlSetting = "CampaignCheckUrl";
    public const string t_postUrlSetting = "CampaignPostUrl";
    public const string t_enableReply = "enable";
    public const string t_successReply = "success";
    public const string t_fieldName = "twid";

    public const string t_noNetworkText = "ネットワークに繋がっていません。";
    public const string t_failedText = "キャンペーンへの登録に失敗しました。\n";
    public const string t_doneText = "キャンペーンへの登録が完了しました！";
    public const string t_noEndpointText = "登録先が見つかりません。";

    CampaignView? _view;
    string? _checkURL;
    string? _twidPostURL;

    /// <summary>What the layout made, for tests and tools.</summary>
    public CampaignView? View => _view;

    /// <summary>Hands the checker the home screen's campaign button and the touch blocker; called by the layout.</summary>
    public void Bind(CampaignView view) => _view = view;

    SceneObject? RayBlocker => _view?.RayBlocker;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _checkURL = Runtime.Services.Settings.Get(t_checkUrlSetting);
        _twidPostURL = Runtime.Services.Settings.Get(t_postUrlSetting);
        SetButtonActive(false);
        RayBlocker?.SetActive(false);
    }

    protected override void Start() => StartRoutine(ieCheck());

    public void SetButtonActive(bool flag) => _view?.Button?.SetActive(flag);

    public void PostTwitterID(string twitterID) => StartRoutine(iePostTwitterID(twitterID));

    bool IsRegistered() => Runtime.Need<GlobalDataManager>() is { CampaignEnd: true };

    /// <summary>Shows the campaign button when the server answers exactly "enable".</summary>
    public IEnumerator ieCheck()
    {
        if (IsRegistered() || !WebAddress.IsWeb(_checkURL)) yield break;
        var request = Runtime.Services.Http.Get(_checkURL!);
        while (!request.IsDone) yield return null;
        if (request.Error == null && request.Text == t_enableReply) SetButtonActive(true);
    }

    /// <summary>Sends the account name exactly as typed and reports the outcome in the message popup.</summary>
    public IEnumerator iePostTwitterID(string twitterID)
    {
        if (IsRegistered()) yield break;
        if (!Runtime.Services.Network.IsReachable)
        {
            ShowMessage(t_noNetworkText);
            yield break;
        }
        if (!WebAddress.IsWeb(_twidPostURL))
        {
            // Nowhere to send it in this build: nothing goes out, and the player is told so.
            ShowMessage(t_failedText + t_noEndpointText);
            yield break;
        }

        RayBlocker?.SetActive(true);
        var request = Runtime.Services.Http.PostForm(_twidPostURL!, new[] { KeyValuePair.Create(t_fieldName, twitterID) });
        while (!request.IsDone) yield return null;
        RayBlocker?.SetActive(false);

        // What the server sent is shown as plain text: its tags must not colour or hide our words.
        if (request.Error != null)
        {
            ShowMessage(t_failedText + RichText.Escape(request.Error));
        }
        else if (request.Text == t_successReply)
        {
            ShowMessage(t_doneText);
            SetButtonActive(false);
            var global = Runtime.Need<GlobalDataManager>();
            var save = Runtime.Need<SaveDataManager>();
            if (global != null && save != null)
            {
                global.CampaignEnd = true;
                save.ExecSave();
            }
        }
        else
        {
            ShowMessage(t_failedText + RichText.Escape(request.Text ?? ""));
        }
    }

    void ShowMessage(string text) => Runtime.Need<IMessagePopupHook>("MessagePopup")?.PopOkMessage(text, 0);
}
