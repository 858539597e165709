using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>
/// The desktop's rewarded advertisement: a full-screen promotion of our studio with a five-second
/// countdown, then a close button. Watching to the end earns the reward; closing reports it.
/// </summary>
public sealed class AdPromotion : Component
{
    public const float WatchSeconds = 5f;

    AdPromotionView? _view;
    Action<bool>? _finished;
    float _timer;
    // The seconds the countdown shows, 0 once the reward is earned: its text is made again only when it changes.
    readonly Bindable<int> _secondsLeft = new(-1);
    bool _rewarded;
    bool _closed;

    public bool IsRewarded => _rewarded;

    /// <summary>Hands the promotion its countdown and close button, and who hears how it ended; called by the layout.</summary>
    public void Bind(AdPromotionView view, Action<bool>? finished)
    {
        _view = view;
        _finished = finished;
    }

    protected override void Awake()
    {
        if (_view != null)
        {
            _view.Close.Owner.SetActive(false);
            _view.Close.Clicked += Close;
            var countdown = _view.Countdown;
            _secondsLeft.BindValueChanged(c => countdown.Text = c.NewValue == 0
                ? "ごほうびゲット！" : "あと" + StringWidthConverter.ConvertToFullWidthNum(c.NewValue.ToString()) + "びょう");
        }
        Refresh();
    }

    protected override void Update(float dt)
    {
        if (_closed) return;
        _timer += dt;
        if (!_rewarded && _timer >= WatchSeconds)
        {
            _rewarded = true;
            _view?.Close.Owner.SetActive(true);
        }
        Refresh();
        // Keep the promotion above whatever the scene adds meanwhile.
        Owner.SetAsLastSibling();
    }

    void Refresh() => _secondsLeft.Value = _rewarded ? 0 : Math.Max((int)MathF.Ceiling(WatchSeconds - _timer), 1);

    public void Close()
    {
        if (_closed || !_rewarded) return;
        _closed = true;
        _finished?.Invoke(_rewarded);
        Owner.Destroy();
    }
}
