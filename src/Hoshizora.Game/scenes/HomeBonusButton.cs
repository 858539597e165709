using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Services;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// The bonus box and its label: the countdown to the next timed bonus, then the advertisement's
/// loading, then the bonus ready to take (also when the advertisement takes too long to load).
/// </summary>
public sealed class HomeBonusButton
{
    public const float t_adTimeOut = 12f;
    public const string t_noNetworkLabel = "ネット未接続";
    public const string t_bonusReadyLabel = "ボーナス獲得";
    public const string t_adLoadingLabel = "読み込み中";

    readonly Button _button;
    readonly Label _label;
    readonly Runtime _runtime;
    // The countdown's whole seconds; its text is made once a second, not every frame.
    readonly Bindable<int> _shownWait = new(int.MinValue);
    bool _isInAdNoNetwork;
    float _adTimeOutTimer;

    public HomeBonusButton(Button button, Label label, Runtime runtime)
    {
        _button = button;
        _label = label;
        _runtime = runtime;
        _label.TextAhead ??= t_waitAhead;
        _shownWait.BindValueChanged(w => { if (w.NewValue != int.MinValue) ShowWait(w.NewValue); });
    }

    // The countdown's digits and their neighbours, and the words that take its place, readied with
    // the label's first drawing: the bonus turning ready must not make glyphs in the frame it shows.
    static readonly IReadOnlyList<string> t_waitAhead = TextAhead.Figures(":").Concat("0123456789".Select(d => "と " + d))
        .Append(t_bonusReadyLabel).Append(t_adLoadingLabel).Append(t_noNetworkLabel).ToList();
    readonly char[] _chars = new char[32];

    /// <summary>The countdown as <see cref="HomeScene.WaitLabel"/> writes it, written into a reused buffer.</summary>
    void ShowWait(int waitSec)
    {
        int s = Math.Max(waitSec, 0);
        if (_chars.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"あと {s / 60:00}:{s % 60:00}", out int n)) _label.SetText(_chars.AsSpan(0, n));
        else _label.Text = HomeScene.WaitLabel(waitSec);
    }

    public void Update(float dt)
    {
        if (_runtime.Need<GlobalDataManager>() == null || _runtime.Need<SaveDataManager>() == null) return;

        if (!_runtime.Services.Network.IsReachable)
        {
            SetLabel(t_noNetworkLabel);
            _button.Interactable = false;
            _isInAdNoNetwork = true;
            return;
        }
        if (_isInAdNoNetwork)
        {
            AdMobManager.LoadRewordAd(_runtime);
            _isInAdNoNetwork = false;
            _adTimeOutTimer = 0;
            _button.Interactable = false;
            return;
        }

        int w = HomeScene.GetPresentWaitSec(_runtime);
        bool enable;
        if (w > 0)
        {
            _shownWait.Value = Math.Max(w, 0);
            _adTimeOutTimer = 0;
            enable = false;
        }
        else if (AdMobManager.IsLoadedRewordAd(_runtime))
        {
            SetLabel(t_bonusReadyLabel);
            enable = true;
        }
        else
        {
            SetLabel(t_adLoadingLabel);
            _adTimeOutTimer += dt;
            enable = _adTimeOutTimer > t_adTimeOut;
            if (enable) SetLabel(t_bonusReadyLabel);
        }
        if (enable == _button.Interactable) return;
        _button.Interactable = enable;
        if (enable) _runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.BonusOK);
    }

    void SetLabel(string text)
    {
        _shownWait.Value = int.MinValue;
        _label.Text = text;
    }
}
