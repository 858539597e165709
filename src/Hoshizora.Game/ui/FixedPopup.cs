/*
 * Runs a popup as a small state machine that Update steps once a frame. Pop merely requests the
 * opening: UpdatePopWait shows the objects when PopupStacking no longer holds them back, and
 * UpdateOpenWait moves on to Main when the bounce has ended. ClosePop starts the reverse
 * animation, and UpdateCloseWait hides the popup after it. HandleKey presses the subclass's
 * buttons in Main.
 */
using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// A popup whose words live in its template: it opens with its bounce, waits for a press and
/// shrinks closed. Escape and Enter press the two buttons a subclass names, on the topmost popup.
/// </summary>
public abstract class FixedPopup<T> : SingletonComponent<T>, IKeyHandler where T : FixedPopup<T>
{
    public enum PopMode { None = 0, PopWait = 1, OpenWait = 2, Main = 3, CloseWait = 4 }

    public SceneObject? _popupBase;
    public SceneObject? _rayBlock;
    public BasicAnimationController? _animController;
    public PopMode _currentMode = PopMode.None;

    public PopMode CurrentMode => _currentMode;

    /// <summary>The buttons Escape and Enter press.</summary>
    protected abstract Button? EscapeButton { get; }
    protected abstract Button? EnterButton { get; }

    /// <summary>Hooks the template's buttons to their handlers.</summary>
    protected abstract void BindButtons();

    protected override void Awake()
    {
        base.Awake();
        // The base call can leave this component destroyed; such a copy must bind no buttons.
        if (IsDestroyed) return;
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        BindButtons();
        SetPopupActive(false);
    }

    public void Pop() => _currentMode = PopMode.PopWait;

    /// <summary>
    /// True from the request until the closing animation has ended, so a caller polling it also
    /// waits out the shrink.
    /// </summary>
    public bool IsPop() => _currentMode != PopMode.None;

    public void ForceClose() => ClosePop(true);

    public void ClosePop(bool playSe)
    {
        if (playSe) UiSound.PopClose();
        _animController?.SetAnimation(BasicAnimationController.AnimType.PopRev);
        _currentMode = PopMode.CloseWait;
    }

    protected bool IsMain => _currentMode == PopMode.Main;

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
        // The mode stays PopWait and the question is asked again next frame, so a held-back popup
        // opens later without another Pop.
        if (PopupStacking.IsHeldBack(Runtime)) return;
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

    void SetPopupActive(bool active) => PopupStacking.SetShown(this, _popupBase, _rayBlock, active);

    public static int CountChar(string str, string c) => MessagePopup.CountChar(str, c);

    public bool HandleKey(Key key)
    {
        if (key != Key.Escape && key != Key.Enter) return false;
        // A popup not yet shown, or covered by another, reports the key as unhandled.
        if (_currentMode == PopMode.None || _currentMode == PopMode.PopWait || !PopupKeys.IsTopmost(_rayBlock)) return false;
        // While the popup opens or closes the key counts as handled but presses nothing, so one
        // press cannot answer it early or twice.
        if (_currentMode != PopMode.Main) return true;
        PopupKeys.Press(key == Key.Enter ? EnterButton : EscapeButton);
        return true;
    }
}
