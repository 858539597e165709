using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Asks the player for a review: now (opens the game's web page), not now, or never. Its words and
/// buttons come with its template; "now" and "never" end the asking for good.
/// </summary>
public sealed class ReviewPopup : SingletonComponent<ReviewPopup>, IKeyHandler, IReviewPopupHook
{
    public enum PopMode { None = 0, PopWait = 1, OpenWait = 2, Main = 3, CloseWait = 4 }

    public SceneObject? _popupBase;
    public SceneObject? _rayBlock;
    public BasicAnimationController? _animController;
    public PopMode _currentMode = PopMode.None;

    public Button? _buttonReviewSuru;
    public Button? _buttonReviewImahaSinai;
    public Button? _buttonReviewSinai;

    public PopMode CurrentMode => _currentMode;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        if (_buttonReviewSuru != null) _buttonReviewSuru.Clicked += ButtonPushReviewSuru;
        if (_buttonReviewImahaSinai != null) _buttonReviewImahaSinai.Clicked += ButtonPushReviewImahaSinai;
        if (_buttonReviewSinai != null) _buttonReviewSinai.Clicked += ButtonPushReviewSinai;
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

    public void ButtonPushReviewSuru()
    {
        if (_currentMode != PopMode.Main) return;
        UiSound.Select();
        if (PostManager.t_AppAddress is { Length: > 0 } page) Runtime.Services.Browser.Open(page);
        SetReviewEnd();
        ClosePop(false);
    }

    public void ButtonPushReviewImahaSinai()
    {
        if (_currentMode != PopMode.Main) return;
        UiSound.Select();
        ClosePop(false);
    }

    public void ButtonPushReviewSinai()
    {
        if (_currentMode != PopMode.Main) return;
        UiSound.Select();
        SetReviewEnd();
        ClosePop(false);
    }

    static void SetReviewEnd()
    {
        if (GlobalDataManager.Instance is { } global) global.ReviewEnd = true;
    }

    void SetPopupActive(bool active)
    {
        _popupBase?.SetActive(active);
        _rayBlock?.SetActive(active);
    }

    public static int CountChar(string str, string c) => MessagePopup.CountChar(str, c);

    /// <summary>Escape answers "not now", Enter "review now", on the topmost open popup.</summary>
    public bool HandleKey(Key key)
    {
        if (key != Key.Escape && key != Key.Enter) return false;
        if (_currentMode == PopMode.None || _currentMode == PopMode.PopWait || !PopupKeys.IsTopmost(_rayBlock)) return false;
        if (_currentMode != PopMode.Main) return true;
        PopupKeys.Press(key == Key.Enter ? _buttonReviewSuru : _buttonReviewImahaSinai);
        return true;
    }
}
