using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The open/close cycle every popup shares. An opening either waits its turn (<see cref="QueueOpen"/>: out of a
/// delay and any modal overlay) or opens at once (<see cref="OpenNow"/>); the panel bounces in, takes presses
/// only once the bounce has played (<see cref="PopMode.Main"/>), and shrinks closed. Escape and Enter press the
/// buttons <see cref="KeyButton"/> names, on the topmost popup alone. A routine waits on <see cref="UntilClosed"/>
/// and reads <see cref="ClosedBy"/>.
/// </summary>
public abstract class Popup<T, TView> : SingletonComponent<T>, IKeyHandler where T : Popup<T, TView> where TView : PopupView
{
    public enum PopMode { None = 0, PopWait = 1, OpenWait = 2, Main = 3, CloseWait = 4 }

    TView? _view;
    BasicAnimationController? _animation;
    PopMode _mode = PopMode.None;
    float? _delay;

    /// <summary>The objects the layout built this popup from.</summary>
    public TView View => _view ?? throw new InvalidOperationException(GetType().Name + " was built without its view");

    public PopMode CurrentMode => _mode;

    public bool IsPop() => _mode != PopMode.None;

    /// <summary>Shut and hidden: the last opening has played its close to the end.</summary>
    public bool IsClosed => _mode == PopMode.None;

    /// <summary>The button whose press closed the last opening; null when it was closed by force or is still open.</summary>
    public Button? ClosedBy { get; private set; }

    /// <summary>Open and taking presses: the bounce has played.</summary>
    public bool IsOpen => _mode == PopMode.Main;

    /// <summary>Hands the popup the objects its layout built; done before it wakes.</summary>
    public void Bind(TView view) => _view = view;

    /// <summary>Hooks the view's buttons to their handlers.</summary>
    protected abstract void BindButtons(TView view);

    /// <summary>The button Escape (or Enter) presses while the popup is open; null for none.</summary>
    protected abstract Button? KeyButton(Key key);

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _animation = _view?.Animation ?? Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        if (_view != null) BindButtons(_view);
        SetShown(false);
    }

    /// <summary>A wait for a routine: over once this popup has closed.</summary>
    public Wait UntilClosed() => Wait.Until(() => IsClosed);

    /// <summary>Opens on a later frame: after <paramref name="delay"/> seconds, and not while a modal overlay is up.</summary>
    protected void QueueOpen(float? delay = null)
    {
        _delay = delay;
        ClosedBy = null;
        _mode = PopMode.PopWait;
    }

    /// <summary>Shows the popup now and starts its bounce; <paramref name="fill"/> fills it once it is shown.</summary>
    protected void OpenNow(Action? fill = null)
    {
        SetShown(true);
        ClosedBy = null;
        _mode = PopMode.OpenWait;
        fill?.Invoke();
        _animation?.SetAnimation(BasicAnimationController.AnimType.Pop);
    }

    public void ClosePop(bool playSe = true)
    {
        if (playSe) UiSound.PopClose(Runtime);
        _animation?.SetAnimation(BasicAnimationController.AnimType.PopRev);
        _mode = PopMode.CloseWait;
    }

    /// <summary>Closes as the answer to <paramref name="button"/>'s press.</summary>
    protected void CloseBy(Button? button, bool playSe)
    {
        ClosePop(playSe);
        ClosedBy = button;
    }

    public virtual void ForceClose() => ClosePop(true);

    protected override void Update(float dt)
    {
        switch (_mode)
        {
            case PopMode.PopWait: UpdatePopWait(dt); break;
            case PopMode.OpenWait:
                if (_animation != null && _animation.IsEndAnimation()) _mode = PopMode.Main;
                break;
            case PopMode.CloseWait:
                if (_animation == null || !_animation.IsEndAnimation()) break;
                _mode = PopMode.None;
                SetShown(false);
                break;
        }
    }

    void UpdatePopWait(float dt)
    {
        if (_delay is { } delay)
        {
            _delay = delay - dt;
            if (_delay >= 0) return;
        }
        if (PopupStacking.IsHeldBack(Runtime)) return;
        OpenNow();
    }

    void SetShown(bool active) => PopupStacking.SetShown(this, _view?.Panel, _view?.RayBlock, active);

    /// <summary>Escape and Enter answer the topmost open popup; while it bounces or waits they do nothing.</summary>
    public bool HandleKey(Key key)
    {
        if (key != Key.Escape && key != Key.Enter) return false;
        if (_mode == PopMode.None || _mode == PopMode.PopWait || !PopupKeys.IsTopmost(_view?.RayBlock)) return false;
        if (_mode == PopMode.Main) PopupKeys.Press(KeyButton(key));
        return true;
    }
}
