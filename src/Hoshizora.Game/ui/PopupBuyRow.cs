using Hoshizora.Game.Economy;

namespace Hoshizora.Game.Ui;

/// <summary>
/// A row that buys: a tap buys once; holding the button buys again at every frame once it has
/// been held for a second, as long as it stays enabled.
/// </summary>
public abstract class PopupBuyRow : PopupListRow
{
    public const float t_holdRepeatDelay = 1.0f;

    public bool _onTriggerButton;
    public float _buttonTimer;

    protected override void Awake()
    {
        if (_decisionButton == null) return;
        _decisionButton.PressedDown += ButtonDown;
        _decisionButton.Released += ButtonUp;
        _decisionButton.Clicked += ButtonPush;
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
        if (_decisionButton != null && _decisionButton.Interactable && _onTriggerButton)
        {
            _buttonTimer += dt;
            if (_buttonTimer > t_holdRepeatDelay) ButtonPush();
        }
        else _buttonTimer = 0;
        UpdateInfomation();
    }

    /// <summary>The balance, or null without a money manager (the button then stays disabled).</summary>
    protected static double? Money => MoneyManager.Instance?.Money;
}
