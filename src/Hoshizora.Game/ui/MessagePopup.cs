using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The modal message box: a text and either OK or Yes/No. Callers <see cref="Pop"/>, poll
/// <see cref="IsPop"/> each frame and read <see cref="GetResult"/> once it turns false.
/// </summary>
public sealed class MessagePopup : SingletonComponent<MessagePopup>, IKeyHandler, IMessagePopupHook
{
    public enum PopMode { None = 0, PopWait = 1, OpenWait = 2, Main = 3, CloseWait = 4 }

    public static int t_baseHeight = 520;
    public static int t_oneLineHeight = 48;

    public SceneObject? _popupBase;
    public Label? _popupText;
    public SceneObject? _rayBlock;
    public Button? _buttonOK;
    public Button? _buttonYES;
    public Button? _buttonNO;
    public BasicAnimationController? _animController;
    public PopButtonType _currentPopButtonType;
    public PopMode _currentMode = PopMode.None;
    public PopResult _currentResult = PopResult.OK;
    public float _waitTime;

    public PopMode CurrentMode => _currentMode;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        if (_buttonOK != null) _buttonOK.Clicked += ButtonPushOK;
        if (_buttonYES != null) _buttonYES.Clicked += ButtonPushYES;
        if (_buttonNO != null) _buttonNO.Clicked += ButtonPushNO;
        SetPopupActive(false);
    }

    public void Pop(string text, PopButtonType type, float popWaitTime)
    {
        _currentPopButtonType = type;
        if (_popupText != null && _popupBase != null)
        {
            int count = CountChar(text, "\n");
            _popupBase.SizeDelta = new Vector2(_popupBase.SizeDelta.X, t_baseHeight + count * t_oneLineHeight);
            _popupText.Text = text;
        }
        SetButtonActive(type);
        _currentMode = PopMode.PopWait;
        _waitTime = popWaitTime;
    }

    public void PopOkMessage(string text, float popWaitTime) => Pop(text, PopButtonType.OK, popWaitTime);

    public bool IsPop() => _currentMode != PopMode.None;

    public PopResult GetResult() => _currentResult;

    public void ForceClose()
    {
        _currentResult = _currentPopButtonType == PopButtonType.OK ? PopResult.OK : PopResult.No;
        ClosePop(true);
    }

    public static int CountChar(string str, string c) => str.Length - str.Replace(c, "").Length;

    protected override void Update(float dt)
    {
        switch (_currentMode)
        {
            case PopMode.PopWait: UpdatePopWait(dt); break;
            case PopMode.OpenWait: UpdateOpenWait(); break;
            case PopMode.CloseWait: UpdateCloseWait(); break;
        }
    }

    void UpdatePopWait(float dt)
    {
        _waitTime -= dt;
        if (_waitTime >= 0 || PopupStacking.IsHeldBack(Runtime)) return;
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
        _currentResult = PopResult.OK;
        UiSound.Select();
        ClosePop(false);
    }

    public void ButtonPushYES()
    {
        if (_currentMode != PopMode.Main) return;
        _currentResult = PopResult.Yes;
        UiSound.Select();
        ClosePop(false);
    }

    public void ButtonPushNO()
    {
        if (_currentMode != PopMode.Main) return;
        _currentResult = PopResult.No;
        ClosePop(true);
    }

    void ClosePop(bool playSe)
    {
        if (playSe) UiSound.PopClose();
        _animController?.SetAnimation(BasicAnimationController.AnimType.PopRev);
        _currentMode = PopMode.CloseWait;
    }

    void SetPopupActive(bool active) => PopupStacking.SetShown(this, _popupBase, _rayBlock, active);

    void SetButtonActive(PopButtonType type)
    {
        _buttonOK?.Owner.SetActive(false);
        _buttonYES?.Owner.SetActive(false);
        _buttonNO?.Owner.SetActive(false);
        if (type == PopButtonType.YesNo)
        {
            _buttonYES?.Owner.SetActive(true);
            _buttonNO?.Owner.SetActive(true);
        }
        else _buttonOK?.Owner.SetActive(true);
    }

    /// <summary>Escape answers No (or OK on a message), Enter answers Yes or OK, on the topmost open popup.</summary>
    public bool HandleKey(Key key)
    {
        if (key != Key.Escape && key != Key.Enter) return false;
        if (_currentMode == PopMode.None || _currentMode == PopMode.PopWait || !PopupKeys.IsTopmost(_rayBlock)) return false;
        if (_currentMode != PopMode.Main) return true;
        if (_currentPopButtonType == PopButtonType.OK) PopupKeys.Press(_buttonOK);
        else PopupKeys.Press(key == Key.Enter ? _buttonYES : _buttonNO);
        return true;
    }
}
