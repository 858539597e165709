using System.Collections;
using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Services;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

// The two rewards for time: the away income once per run, and the timed bonus every 15 minutes.
public sealed partial class HomeScene
{
    public const float t_loginWait = 0.25f;

    float _loginTimer;

    /// <summary>The timed bonus (600 s of all works' income) or the share reward (300 s); never below 10.</summary>
    public static int CalcRewordMoney(Runtime runtime, bool isPresent)
    {
        var work = runtime.Need<WorkManager>();
        if (work == null) return 0;
        double money = work.GetAllWorkMoneySec() * (isPresent ? 600.0 : 300.0);
        int reward = money >= int.MaxValue ? int.MaxValue : (int)money;
        return reward <= 10 ? 10 : reward;
    }

    /// <summary>Seconds until the next timed bonus; zero or less means it is due.</summary>
    public static int GetPresentWaitSec(Runtime runtime) => PresentTimer.WaitSec(runtime);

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

    /// <summary>A quarter of a second after the screen opens, once per run of the app: the money earned while away.</summary>
    IEnumerator LoginBonus()
    {
        while ((_loginTimer += Runtime.DeltaTime) < t_loginWait) yield return null;
        var run = Runtime.Resolver.GetOrAdd(() => new HomeRun());
        if (!run.IsFirstRun) yield break;
        run.IsFirstRun = false;
        var global = Global;
        if (global == null) yield break;
        var now = Runtime.Services.Clock.Now;
        if (global.LastLoginTime == DateTime.MinValue)
        {
            global.LastLoginTime = now;
            Runtime.Need<SaveDataManager>()?.ExecSave();
        }
        else
        {
            double away = (now - global.LastLoginTime).TotalSeconds;
            if (away > 0) PayAwayBonus(global, now, away);
        }
    }

    void PayAwayBonus(GlobalDataManager global, DateTime now, double away)
    {
        global.LastLoginTime = now;
        Sound?.PlaySE(SoundManager.SE_Type.Present);
        double perSec = Runtime.Need<WorkManager>()?.GetAllWorkMoneySec() ?? 0;
        double raw = away * perSec * 0.1;
        long bonus = raw >= long.MaxValue ? long.MaxValue : (long)raw;
        if (bonus < 1) bonus = 1;
        Runtime.Need<MoneyManager>()?.AddMoney(bonus);
        Runtime.Need<SaveDataManager>()?.ExecSave();
        Message?.Pop(AwayBonusText(bonus), PopButtonType.OK, 0);
    }

    public void ButtonPresent()
    {
        if (!IsEnableButton()) return;
        if (Global == null || Runtime.Need<WorkManager>() == null || Runtime.Need<MoneyManager>() == null || Runtime.Need<SaveDataManager>() == null) return;
        Sound?.StopBGM();
        AdMobManager.ShowRewordAd(Runtime, OnGetPresentReword, OnClosePresentAd);
        SetState(State.GetReword);
        StartFlow(TimedBonus());
    }

    /// <summary>The advertisement runs on its own; the screen is free again once no message is up.</summary>
    IEnumerator TimedBonus()
    {
        yield return MessageClosed();
        SetState(State.Main);
    }

    void OnGetPresentReword()
    {
        int reward = CalcRewordMoney(Runtime, true);
        Runtime.Need<MoneyManager>()?.AddMoney(reward);
        Message?.Pop(PresentText(reward), PopButtonType.OK, 0);
    }

    void OnClosePresentAd()
    {
        Sound?.PlayBGM(SoundManager.BGM_Type.Home, 0, true, true);
        var global = Global;
        if (global != null) global.LastPresentTime = Runtime.Services.Clock.Now;
        Runtime.Need<SaveDataManager>()?.ExecSave();
    }
}
