using System.Collections;
using System.Globalization;
using Hoshizora.Game.State;

namespace Hoshizora.Game.Minique;

/// <summary>
/// How a battle ends: the banner and the music, the message, on a win the reward, the clear record
/// and the offer to share it, then the scene that follows. Each ending is a routine of the battle
/// screen that waits on its popup and on the scene switcher.
/// </summary>
public sealed class MiniqueBattleEnd
{
    public const string t_winText1 = "見事勝利！\n\n<color=magenta>";
    public const string t_winText2 = "円</color>\nを獲得しました！";
    public const string t_firstClearText = "おめでとう！\n\nこのミニクエを初めて\nクリアしました！\n\n\nこの事をTwitterで\n共有しますか？";
    public const string t_newRecordText = "おめでとう！\n\nクリアターン数を\n更新しました！\n\n\nこの事をTwitterで\n共有しますか？";
    public const string t_loseText = "残念...\n負けました...";

    readonly MiniqueScene _battle;

    public MiniqueBattleEnd(MiniqueScene battle) => _battle = battle;

    /// <summary>What a win did to the clear record.</summary>
    public enum ClearRecord { None, FirstClear, NewRecord }

    public ClearRecord Record { get; private set; }

    MiniqueLinks? Links => _battle.Runtime.Resolve<MiniqueLinks>();

    public static string GetWinText(MiniqueData? data) =>
        t_winText1 + (data?.Reward ?? 0).ToString("N0", CultureInfo.InvariantCulture) + t_winText2;

    /// <summary>The win, from its banner on; started a second after the last blow.</summary>
    public IEnumerator Win(MiniqueRun quest, int turnCount)
    {
        _battle.Display.SetGameoverImage(true);
        Links?.Sound?.PlayBGM(SoundManager.BGM_Type.Minique_Win, 0, false, true);
        Links?.Sound?.PlaySE(SoundManager.SE_Type.Minique_Clear);
        if (_battle.View.ScreenRoot is { } screen) Links?.Effects?.SetPaperParticle(100, screen);
        yield return After(2.0f);
        var popup = Links?.Popup;
        popup?.Pop(GetWinText(quest.Data), false, 0);
        yield return WhileOpen(popup);

        var links = Links;
        if (quest.Data is { } data && links?.Wallet is { } wallet)
        {
            wallet.AddMoney(data.Reward);
            _battle.ShowFigures();
        }
        Record = RecordClear(links?.Progress, quest.MiniqueID, quest.IsEX, turnCount);
        string? offer = links?.Post == null || popup == null ? null
            : Record == ClearRecord.FirstClear ? t_firstClearText
            : Record == ClearRecord.NewRecord ? t_newRecordText : null;
        if (offer != null) popup!.Pop(offer, true, 0.5f);
        links?.Save?.ExecSave();
        if (offer != null)
        {
            yield return WhileOpen(popup);
            if (popup!.IsResultYes) Links?.Post?.PostMinique(firstClear: Record == ClearRecord.FirstClear);
        }
        yield return null;
        yield return LeaveFor(MiniqueNextScene.GetNextScene(Links?.Progress, quest.MiniqueID, quest.IsEX));
    }

    /// <summary>The loss, from its banner on; started a second after the kitten fell.</summary>
    public IEnumerator Lose()
    {
        Links?.Sound?.StopBGM();
        Links?.Sound?.PlaySE(SoundManager.SE_Type.Minique_Lose);
        _battle.Display.SetGameoverImage(false);
        yield return After(2.0f);
        var popup = Links?.Popup;
        popup?.Pop(t_loseText, false, 0);
        yield return WhileOpen(popup);
        yield return LeaveFor(MySceneManager.Scene.Home);
    }

    /// <summary>
    /// Waits from the next frame on until more than the given seconds of frames have passed, adding
    /// each frame's seconds as the battle's other waits do, so an ending keeps its frames.
    /// </summary>
    IEnumerator After(float seconds)
    {
        float waited = 0;
        do
        {
            yield return null;
            waited += _battle.Runtime.DeltaTime;
        }
        while (!(waited > seconds));
    }

    /// <summary>From the next frame on, until the popup has closed (at once without one).</summary>
    static IEnumerator WhileOpen(IMiniquePopup? popup)
    {
        yield return null;
        while (popup != null && popup.IsPop()) yield return null;
    }

    IEnumerator LeaveFor(MySceneManager.Scene next)
    {
        MySceneManager? scenes;
        while ((scenes = _battle.Runtime.Resolve<MySceneManager>()) == null) yield return null;
        scenes.LoadScene(next, 0.5f);
        _battle.EndScene();
    }

    /// <summary>Records the turns of a win when it is the first clear or beats the old record.</summary>
    public static ClearRecord RecordClear(IMiniqueProgress? progress, int id, bool isEX, int turnCount)
    {
        if (progress == null) return ClearRecord.None;
        int old = progress.GetMiniqueClearTurn(id, isEX);
        if (old != 0 && turnCount >= old) return ClearRecord.None;
        progress.SetMiniqueClearTurn(id, turnCount, isEX);
        return old == 0 ? ClearRecord.FirstClear : ClearRecord.NewRecord;
    }
}
