/*
 * Runs the home screen's opening sequence and its title, level-up and game-over dialogs. Each
 * dialog has an entry method that pops a message, sets the matching state and starts an iterator.
 * The iterator waits for the popup to close, then reads the answer where there is a choice, and
 * either sets State.Main or saves and loads the splash scene. HomeFlow runs one flow at a time,
 * and starting another drops the one before it.
 */
using System.Collections;
using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Services;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

// The modal flows of the home screen: each waits on the message popup and leaves the screen in Main.
public sealed partial class HomeScene
{
    public const string t_titleQuestion = "セーブしてタイトルへ\n戻りますか？";
    public const string t_gameOverText = "子猫のおなかがすいて\nゲームオーバー！\n\nタイトルに戻ります。";
    public const string t_followQuestion = "ついでに、\n作者をツイッターで\nフォローしませんか？";

    /// <summary>
    /// Set through SetCharaReleaseFlag and read at the end of LevelUp to choose the name in the
    /// release notice.
    /// </summary>
    bool _releaseKurimu;
    bool _releaseKureiru;
    bool _releaseAoi;

    /// <summary>From the first tick: the tutorial on a first play, then the login bonus, then the screen is free.</summary>
    IEnumerator Opening()
    {
        if (_currentState == State.Tutorial)
        {
            yield return Tutorial();
            yield return null;
        }
        _currentState = State.LoginBonus;
        yield return LoginBonus();
        // LoginBonus ends without waiting for its message to be closed, so Main can be set while
        // the away income is still on show.
        _currentState = State.Main;
    }

    public void ButtonTitle()
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        Message?.Pop(t_titleQuestion, PopButtonType.YesNo, 0);
        SetState(State.TitlePop);
        StartFlow(TitleQuestion());
    }

    IEnumerator TitleQuestion()
    {
        yield return MessageClosed();
        // A missing popup gives null here, which is not Yes, so the screen simply goes back to
        // Main.
        if (Message?.GetResult() == PopResult.Yes) ExecSaveAndRestart();
        else SetState(State.Main);
    }

    /// <summary>Saves with the title screen marked to show on the next start, then goes back to the splash.</summary>
    void ExecSaveAndRestart()
    {
        var save = Runtime.Need<SaveDataManager>();
        if (save != null)
        {
            var global = Global;
            // The flag has to be set before ExecSave, or the save would not carry it to the next
            // start.
            if (global != null) global.StartTitle = true;
            save.ExecSave();
        }
        Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Splash, 0.5f);
        SetState(State.End);
    }

    public static string LvUpText(string levelText, int reward) =>
        "おめでとう！\n\n親愛度Lvが\n<color=magenta>Lv." + levelText + "</color>\nになりました！\n\nTwitterで\n共有すると\n<color=magenta>"
        + reward.ToString(CultureInfo.InvariantCulture) + "円</color>\n貰えるよ！\n共有しますか？";

    public static string ReleaseText(string name) =>
        "親愛度Lv.MAX\nおめでとう！\n\n新規キャラクター\n\n<color=magenta>" + name + "</color>\n\nが選べるように\nなりました！";

    public void SetCharaReleaseFlag(CharType releaseCharaType)
    {
        switch (releaseCharaType)
        {
            case CharType.Aoi: _releaseAoi = true; break;
            case CharType.Kureiru: _releaseKureiru = true; break;
            case CharType.Kurimu: _releaseKurimu = true; break;
        }
    }

    public void SetDearLvUpPop()
    {
        // A level-up reported in another state shows no message and pays no share reward.
        if (_currentState != State.Main) return;
        var message = Message;
        var dear = Runtime.Need<DearManager>();
        if (message == null || dear == null) return;
        string level = dear.IsMaxDearLv() ? "MAX" : dear.DearLV.ToString(CultureInfo.InvariantCulture);
        // The share reward is 300 s of work income and at least 10: at 2 a second the text offers
        // 600.
        message.Pop(LvUpText(level, CalcRewordMoney(Runtime, false)), PopButtonType.YesNo, 1f);
        SetState(State.LvUpPop);
        StartFlow(LevelUp(message));
    }

    /// <summary>The level-up message: sharing pays the reward and, the first time, offers to follow the author; else the release notice.</summary>
    IEnumerator LevelUp(MessagePopup message)
    {
        yield return MessageClosed();
        if (message.GetResult() == PopResult.Yes)
        {
            Runtime.Need<IHomeShareHook>("PostManager")?.ShareDearLv();
            Runtime.Need<MoneyManager>()?.AddMoney(CalcRewordMoney(Runtime, false));
            var global = Global;
            if (global != null && !global.FollowDispFlag)
            {
                message.Pop(t_followQuestion, PopButtonType.YesNo, 0);
                SetState(State.Follow);
                // Marked as soon as the question opens, so it is not asked again whichever answer
                // is given.
                global.FollowDispFlag = true;
                // Puts a frame between opening the question and waiting for it to close.
                yield return null;
                yield return MessageClosed();
                if (message.GetResult() == PopResult.Yes) OpenSetting(t_authorPageSetting);
                SetState(State.Main);
                yield break;
            }
        }
        // One notice names one kitten: with several flags set, くりむ goes before クレイル, and クレイル
        // before あおい. This point is reached after a No, or after a Yes once the follow question
        // has been shown before.
        string? name = _releaseKurimu ? "くりむ" : _releaseKureiru ? "クレイル" : _releaseAoi ? "あおい" : null;
        if (name != null)
        {
            message.Pop(ReleaseText(name), PopButtonType.OK, 0.5f);
            Sound?.PlaySE(SoundManager.SE_Type.Minique_Clear, 0, 0.5f);
        }
        SetState(State.Main);
    }

    /// <summary>
    /// Unlike the other dialogs this one checks no state, so it can interrupt an open one. The
    /// popups are force-closed before the new message is popped; closing them afterwards would take
    /// the game-over text away too.
    /// </summary>
    public void SetGameOver()
    {
        var message = Message;
        message?.ForceClose();
        Runtime.Need<OptionsPopup>()?.ForceClose();
        Runtime.Need<ScrollPopup>()?.ForceClose();
        message?.Pop(t_gameOverText, PopButtonType.OK, 0);
        _mealMgr?.SetHungerUpdateFlag(false);
        _moneyMgr?.SetMoneyUpdateFlag(false);
        SetState(State.GameOver);
        StartFlow(GameOver());
    }

    IEnumerator GameOver()
    {
        yield return MessageClosed();
        ExecSaveAndRestart();
    }
}
