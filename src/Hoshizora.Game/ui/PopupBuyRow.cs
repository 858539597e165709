using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;

namespace Hoshizora.Game.Ui;

/// <summary>
/// A row that buys: a tap buys once; holding the button buys again at every frame once it has
/// been held for a second, as long as it stays enabled.
/// </summary>
public abstract class PopupBuyRow<TView> : PopupListRow<TView> where TView : PopupRowView
{
    public const float t_holdRepeatDelay = 1.0f;

    bool _onTriggerButton;
    float _buttonTimer;

    protected override void Awake()
    {
        if (Decision is not { } button) return;
        button.PressedDown += ButtonDown;
        button.Released += ButtonUp;
        button.Clicked += ButtonPush;
    }

    public void ButtonDown() => _onTriggerButton = true;

    public void ButtonUp()
    {
        _onTriggerButton = false;
        _buttonTimer = 0;
    }

    /// <summary>The row's purchase.</summary>
    protected abstract void ButtonPush();

    public abstract void UpdateInfomation();

    protected override void Update(float dt)
    {
        if (Decision is { Interactable: true } && _onTriggerButton)
        {
            _buttonTimer += dt;
            if (_buttonTimer > t_holdRepeatDelay) ButtonPush();
        }
        else _buttonTimer = 0;
        UpdateInfomation();
    }

    /// <summary>The balance, or null without a money manager (the button then stays disabled).</summary>
    protected double? Money => Runtime.Need<MoneyManager>()?.Money;

    /// <summary>The list this row is in, when it is open and taking presses.</summary>
    protected bool ListIsOpen => Runtime.Need<ScrollPopup>() is { } list && list.IsMain();

    protected void Save() => Runtime.Need<SaveDataManager>()?.ExecSave();
}
