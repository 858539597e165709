using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Services;

/// <summary>
/// The desktop's rewarded advertisement: a full-screen promotion of our studio with a five-second
/// countdown, then a close button. Watching to the end earns the reward; closing reports it.
/// </summary>
public sealed class AdPromotion : Component
{
    public const float WatchSeconds = 5f;

    public Label? _countdown;
    public Button? _closeButton;
    public Action<bool>? _finished;
    float _timer;
    int _shownLeft = -1;
    bool _rewarded;
    bool _closed;

    public bool IsRewarded => _rewarded;

    protected override void Awake()
    {
        _closeButton?.Owner.SetActive(false);
        if (_closeButton != null) _closeButton.Clicked += Close;
        Refresh();
    }

    protected override void Update(float dt)
    {
        if (_closed) return;
        _timer += dt;
        if (!_rewarded && _timer >= WatchSeconds)
        {
            _rewarded = true;
            _closeButton?.Owner.SetActive(true);
        }
        Refresh();
        // Keep the promotion above whatever the scene adds meanwhile.
        Owner.SetAsLastSibling();
    }

    void Refresh()
    {
        if (_countdown == null) return;
        // The text is made again only when the second it shows changes.
        int left = _rewarded ? 0 : Math.Max((int)MathF.Ceiling(WatchSeconds - _timer), 1);
        if (left == _shownLeft) return;
        _shownLeft = left;
        _countdown.Text = _rewarded ? "ごほうびゲット！" : "あと" + StringWidthConverter.ConvertToFullWidthNum(left.ToString()) + "びょう";
    }

    public void Close()
    {
        if (_closed || !_rewarded) return;
        _closed = true;
        _finished?.Invoke(_rewarded);
        Owner.Destroy();
    }
}
