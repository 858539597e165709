using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The maker's campaign: the player types an account name and sends it, or opens the author's page.
/// Whether the registration went through is told later by the message popup.
/// </summary>
public sealed class CampaignPopup : SingletonComponent<CampaignPopup>, IKeyHandler, ICampaignPopupHook
{
    public enum PopMode { None = 0, PopWait = 1, OpenWait = 2, Main = 3, CloseWait = 4 }

    public const string t_authorPageSetting = "AuthorPageUrl";

    public SceneObject? _popupBase;
    public SceneObject? _rayBlock;
    public TextInput? _inputField;
    public BasicAnimationController? _animController;
    public PopMode _currentMode = PopMode.None;

    public Button? _buttonOK;
    public Button? _buttonPost;
    public Button? _buttonOpenTwitter;

    public PopMode CurrentMode => _currentMode;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        if (_buttonOK != null) _buttonOK.Clicked += ButtonPushOK;
        if (_buttonPost != null) _buttonPost.Clicked += ButtonPushPost;
        if (_buttonOpenTwitter != null) _buttonOpenTwitter.Clicked += ButtonPushOpenTwitter;
        SetPopupActive(false);
    }

    public void Pop() => _currentMode = PopMode.PopWait;

    public bool IsPop() => _currentMode != PopMode.None;

    public void ForceClose() => ClosePop(true);

    public void ClosePop(bool playSe)
    {
        if (playSe) UiSound.PopClose();
        _animController?.SetAnimation(BasicAnimationController.AnimType.PopRev);
        _currentMode = PopMode.CloseWait;
    }

    protected override void Update(float dt)
    {
        switch (_currentMode)
        {
            case PopMode.PopWait: UpdatePopWait(); break;
            case PopMode.OpenWait: UpdateOpenWait(); break;
            case PopMode.CloseWait: UpdateCloseWait(); break;
        }
    }

    void UpdatePopWait()
    {
        SetPopupActive(true);
        _animController?.SetAnimation(BasicAnimationController.AnimType.Pop);
        _currentMode = PopMode.OpenWait;
    }

    void UpdateOpenWait()
    {
        if (_animController != null && _animController.IsEndAnimation()) _currentMode = PopMode.Main;
    }

    void UpdateCloseWait()
    {
        if (_animController == null || !_animController.IsEndAnimation()) return;
        _currentMode = PopMode.None;
        SetPopupActive(false);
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
        if (Runtime.Services.Settings.Get(t_authorPageSetting) is { Length: > 0 } page) Runtime.Services.Browser.Open(page);
    }

    void SetPopupActive(bool active)
    {
        _popupBase?.SetActive(active);
        _rayBlock?.SetActive(active);
    }

    public static int CountChar(string str, string c) => MessagePopup.CountChar(str, c);

    /// <summary>Escape closes, Enter sends the name, on the topmost open popup (while typing, the field takes them first).</summary>
    public bool HandleKey(Key key)
    {
        if (key != Key.Escape && key != Key.Enter) return false;
        if (_currentMode == PopMode.None || _currentMode == PopMode.PopWait || !PopupKeys.IsTopmost(_rayBlock)) return false;
        if (_currentMode != PopMode.Main) return true;
        PopupKeys.Press(key == Key.Enter ? _buttonPost : _buttonOK);
        return true;
    }
}
