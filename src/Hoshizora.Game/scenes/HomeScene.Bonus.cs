using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Game.Services;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

// The two rewards for time: the away income once per run, and the timed bonus every 15 minutes.
public sealed partial class HomeScene
{
    public const float t_loginWait = 0.25f;
    public const float t_adTimeOut = 12f;
    public const string t_noNetworkLabel = "ネット未接続";
    public const string t_bonusReadyLabel = "ボーナス獲得";
    public const string t_adLoadingLabel = "読み込み中";

    /// <summary>The timed bonus (600 s of all works' income) or the share reward (300 s); never below 10.</summary>
    public static int CalcRewordMoney(bool isPresent)
    {
        var work = WorkManager.InstanceOrNull;
        if (work == null)
        {
            Runtime.Current?.Services.Log.Warning(nameof(WorkManager) + "is nothing");
            return 0;
        }
        double money = work.GetAllWorkMoneySec() * (isPresent ? 600.0 : 300.0);
        int reward = money >= int.MaxValue ? int.MaxValue : (int)money;
        return reward <= 10 ? 10 : reward;
    }

    /// <summary>Seconds until the next timed bonus; zero or less means it is due.</summary>
    public static int GetPresentWaitSec()
    {
        var rt = Runtime.Current;
        if (rt == null) return 0;
        var last = GlobalDataManager.Instance?.LastPresentTime ?? DateTime.MinValue;
        double wait = PresentInterval - (rt.Services.Clock.Now - last).TotalSeconds;
        if (wait >= int.MaxValue) return int.MaxValue;
        if (wait <= int.MinValue) return int.MinValue;
        return (int)wait;
    }

    public static string AwayBonusText(long bonus) =>
        "\n放置中に\n稼いだお金\n\n\u3000\u3000<color=magenta>" + bonus.ToString("N0", CultureInfo.InvariantCulture) + "円</color>\u3000\u3000\n\nを獲得しました！\n";

    public static string PresentText(int reward) =>
        "<color=magenta>" + reward.ToString("N0", CultureInfo.InvariantCulture) + "円</color> を\n獲得しました！";

    /// <summary>The bonus button's countdown: "あと mm:ss".</summary>
    public static string WaitLabel(int waitSec)
    {
        int s = Math.Max(waitSec, 0);
        return "あと " + (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    void UpdateLoginBonus(float dt)
    {
        _loginTimer += dt;
        if (_loginTimer < t_loginWait) return;
        if (t_isFirstRun)
        {
            t_isFirstRun = false;
            var global = GlobalDataManager.Instance;
            if (global != null)
            {
                var now = Runtime.Services.Clock.Now;
                if (global.LastLoginTime == DateTime.MinValue)
                {
                    global.LastLoginTime = now;
                    SaveDataManager.Instance?.ExecSave();
                }
                else
                {
                    double away = (now - global.LastLoginTime).TotalSeconds;
                    if (away > 0) PayAwayBonus(global, now, away);
                }
            }
        }
        SetState(State.Main);
    }

    void PayAwayBonus(GlobalDataManager global, DateTime now, double away)
    {
        global.LastLoginTime = now;
        SoundManager.Instance?.PlaySE(SoundManager.SE_Type.Present);
        double perSec = WorkManager.Instance?.GetAllWorkMoneySec() ?? 0;
        double raw = away * perSec * 0.1;
        long bonus = raw >= long.MaxValue ? long.MaxValue : (long)raw;
        if (bonus < 1) bonus = 1;
        MoneyManager.Instance?.AddMoney(bonus);
        SaveDataManager.Instance?.ExecSave();
        MessagePopup.Instance?.Pop(AwayBonusText(bonus), PopButtonType.OK, 0);
    }

    void UpdatePresentButton(float dt)
    {
        if (_hatenaButton == null || _textHatenaButton == null) return;
        if (GlobalDataManager.Instance == null || SaveDataManager.Instance == null) return;

        if (!Runtime.Services.Network.IsReachable)
        {
            SetBonusLabel(t_noNetworkLabel);
            _hatenaButton.Interactable = false;
            _isInAdNoNetwork = true;
            return;
        }
        if (_isInAdNoNetwork)
        {
            AdMobManager.LoadRewordAd(Runtime);
            _isInAdNoNetwork = false;
            _adTimeOutTimer = 0;
            _hatenaButton.Interactable = false;
            return;
        }

        int w = GetPresentWaitSec();
        bool enable;
        if (w > 0)
        {
            SetWaitLabel(w);
            _adTimeOutTimer = 0;
            enable = false;
        }
        else if (AdMobManager.IsLoadedRewordAd(Runtime))
        {
            SetBonusLabel(t_bonusReadyLabel);
            enable = true;
        }
        else
        {
            SetBonusLabel(t_adLoadingLabel);
            _adTimeOutTimer += dt;
            if (_adTimeOutTimer > t_adTimeOut)
            {
                SetBonusLabel(t_bonusReadyLabel);
                enable = true;
            }
            else enable = false;
        }
        if (enable == _hatenaButton.Interactable) return;
        _hatenaButton.Interactable = enable;
        if (enable) SoundManager.Instance?.PlaySE(SoundManager.SE_Type.BonusOK);
    }

    int _shownWait = int.MinValue;

    // The countdown text is made once a second, not every frame.
    void SetWaitLabel(int w)
    {
        int s = Math.Max(w, 0);
        if (s == _shownWait) return;
        _shownWait = s;
        _textHatenaButton!.Text = WaitLabel(s);
    }

    void SetBonusLabel(string text)
    {
        _shownWait = int.MinValue;
        _textHatenaButton!.Text = text;
    }

    public void ButtonPresent()
    {
        if (!IsEnableButton()) return;
        if (GlobalDataManager.Instance == null || WorkManager.Instance == null || MoneyManager.Instance == null || SaveDataManager.Instance == null) return;
        SoundManager.Instance?.StopBGM();
        AdMobManager.ShowRewordAd(Runtime, OnGetPresentReword, OnClosePresentAd);
        SetState(State.GetReword);
    }

    void OnGetPresentReword()
    {
        int reward = CalcRewordMoney(true);
        MoneyManager.Instance?.AddMoney(reward);
        MessagePopup.Instance?.Pop(PresentText(reward), PopButtonType.OK, 0);
    }

    void OnClosePresentAd()
    {
        SoundManager.Instance?.PlayBGM(SoundManager.BGM_Type.Home, 0, true, true);
        var global = GlobalDataManager.Instance;
        if (global != null) global.LastPresentTime = Runtime.Services.Clock.Now;
        SaveDataManager.Instance?.ExecSave();
    }

    void UpdateGetReword()
    {
        var message = MessagePopup.Instance;
        if (message != null && !message.IsPop()) SetState(State.Main);
    }
}
