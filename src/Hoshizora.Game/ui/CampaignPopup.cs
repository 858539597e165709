using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The maker's campaign: the player types an account name and sends it, or opens the author's page.
/// Whether the registration went through is told later by the message popup.
/// </summary>
public sealed class CampaignPopup : FixedPopup<CampaignPopup>, ICampaignPopupHook
{
    public const string t_authorPageSetting = "AuthorPageUrl";

    public TextInput? _inputField;

    public Button? _buttonOK;
    public Button? _buttonPost;
    public Button? _buttonOpenTwitter;

    protected override Button? EscapeButton => _buttonOK;
    protected override Button? EnterButton => _buttonPost;

    protected override void BindButtons()
    {
        if (_buttonOK != null) _buttonOK.Clicked += ButtonPushOK;
        if (_buttonPost != null) _buttonPost.Clicked += ButtonPushPost;
        if (_buttonOpenTwitter != null) _buttonOpenTwitter.Clicked += ButtonPushOpenTwitter;
    }

    public void ButtonPushOK()
    {
        if (_currentMode != PopMode.Main) return;
        UiSound.Select();
        ClosePop(false);
    }

    public void ButtonPushPost()
    {
        if (_currentMode != PopMode.Main) return;
        if (_inputField == null || _inputField.Text.Length == 0) return;
        UiSound.Select();
        if (CampaignChecker.Instance is { } checker) checker.StartRoutine(checker.iePostTwitterID(_inputField.Text));
        ClosePop(false);
    }

    public void ButtonPushOpenTwitter()
    {
        if (_currentMode != PopMode.Main) return;
        UiSound.Select();
        BrowserPage.Open(Runtime, Runtime.Services.Settings.Get(t_authorPageSetting));
    }
}
