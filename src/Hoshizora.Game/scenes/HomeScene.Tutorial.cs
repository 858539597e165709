/*
 * Walks a first-time player through three lessons, then two closing messages. Tutorial is an
 * iterator run by HomeFlow, nested in Opening, which goes on to the login bonus when it ends. Each
 * Lesson shows a request, unlocks a single bottom button and polls the game state until the task
 * is done. All the bottom buttons are locked at the start, and both ways out, declining and
 * finishing, must unlock them again.
 */
using System.Collections;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

// The first-play tutorial: one work, one meal and one gift, each button unlocked alone.
public sealed partial class HomeScene
{
    public const string t_tutorialWelcome = "ほしぞらてまりの\n世界へようこそ！\n\nかんたんな\nチュートリアルを\n行いますか？";
    public const string t_tutorialWork = "では初めに...\n\nお仕事をして\nお金を増やしましょう\n\n下の青い\nボタンを押して\nお仕事を\n始めて下さい！";
    public const string t_tutorialWorkDone = "オーケー！\n\nこれで時間が\n経つだけで\nお金がどんどん\n入ってきます\n\nまるで夢のよう。";
    public const string t_tutorialMeal = "おや？\n\nこねこのおなかが\n少し空き始めた\nみたいです\n\n下の紫の\nボタンを押して\nごはんを\nあげましょう！";
    public const string t_tutorialMealDone = "オーケー！\n\nこねこのおなかが\n完全に空くと\n親愛度が\n下がってしまうので\n\n早めにごはんを\nあげましょうネ！";
    public const string t_tutorialGift = "では、最後に\n\n親愛度を\nてっとり早く上げる\n方法を\nお教えしましょう\n\n下のピンクの\nボタンを押して\n\nプレゼントを\nあげて下さい！";
    public const string t_tutorialGiftDone = "オーケー！\n\n親愛度を上げれば\nこねこの反応も\n少しずつ\n変わってきますヨ！\n\n目指せ\n親愛度Lv.MAX！";
    public const string t_tutorialMinique = "あ、そうそう\n\n下の緑の\nボタンを押せば\n\nこねこと共に\nゲーム世界で\nぷちRPGが遊べるよ！\n\nお金も稼げるから\nぜひやってみてネ！";
    public const string t_tutorialEnd = "これで\nチュートリアルは\nおしまい！\n\nそれでは、良い\nこねこライフを！";

    /// <summary>
    /// Raised by NextStep: 1 once the welcome is shown, 2 after a Yes, 8 after the three lessons
    /// and 10 at the end of a full run.
    /// </summary>
    int _tutorialStep;

    /// <summary>How far the tutorial has gone: one more for every message shown or answered.</summary>
    public int TutorialStep => _tutorialStep;

    IEnumerator Tutorial()
    {
        // Polls until both popups can be resolved; the two lookups below rely on that when they
        // rule out null.
        yield return Until(() => Runtime.Resolve<MessagePopup>() != null && Runtime.Resolve<ScrollPopup>() != null);
        var message = Runtime.Resolve<MessagePopup>()!;
        var list = Runtime.Resolve<ScrollPopup>()!;
        var buttons = View.Buttons;

        SetBottomButtons(false);
        message.Pop(t_tutorialWelcome, PopButtonType.YesNo, 2f);
        var global = Global;
        // Marked and saved while the welcome is still open, so declining or quitting halfway also
        // counts as having had the tutorial.
        if (global != null) global.EndTutorial = true;
        Runtime.Need<SaveDataManager>()?.ExecSave();
        yield return NextStep();
        yield return Until(() => !message.IsPop());
        if (message.GetResult() != PopResult.Yes)
        {
            SetBottomButtons(true);
            yield break;
        }
        yield return NextStep();

        yield return Lesson(message, list, t_tutorialWork, buttons.Work,
            () => Runtime.Resolve<WorkManager>() is { } work && work.GetAllWorkMoneySec() != 0, t_tutorialWorkDone);
        // Needs a completely full stomach; a meal that fills only part of it leaves the lesson
        // waiting.
        yield return Lesson(message, list, t_tutorialMeal, buttons.Meal,
            () => Runtime.Resolve<MealManager>() is { } meal && meal.Hunger == meal.MaxHunger, t_tutorialMealDone);
        yield return Lesson(message, list, t_tutorialGift, buttons.Gift,
            () => Runtime.Resolve<DearManager>() is { } dear && dear.DearPoint != 0, t_tutorialGiftDone);

        message.Pop(t_tutorialMinique, PopButtonType.OK, 0.5f);
        yield return NextStep();
        yield return Until(() => !message.IsPop());
        message.Pop(t_tutorialEnd, PopButtonType.OK, 0.5f);
        yield return NextStep();
        yield return Until(() => !message.IsPop());
        SetBottomButtons(true);
    }

    /// <summary>Asks for one thing with only its button unlocked, praises it once done, and waits for the praise to be read.</summary>
    IEnumerator Lesson(MessagePopup message, ScrollPopup list, string ask, Button button, Func<bool> done, string praise)
    {
        message.Pop(ask, PopButtonType.OK, 0);
        UnlockOnly(button);
        yield return NextStep();
        // Waits for the task itself, not for the request to be closed. The list popup may still be
        // open at that moment, so it is closed before the praise appears.
        yield return Until(done);
        list.ForceClose();
        message.Pop(praise, PopButtonType.OK, 0.5f);
        yield return NextStep();
        yield return Until(() => !message.IsPop());
    }

    /// <summary>
    /// Returns the condition unchanged; as a Func&lt;bool&gt; it is polled by HomeFlow.Step, while
    /// the null from NextStep ends the step for that frame.
    /// </summary>
    static Func<bool> Until(Func<bool> condition) => condition;

    /// <summary>Each step of the tutorial begins on the frame after the last one.</summary>
    object? NextStep()
    {
        _tutorialStep++;
        return null;
    }

    void SetBottomButtons(bool enable)
    {
        foreach (var button in View.Buttons.Bottom) button.Interactable = enable;
    }

    /// <summary>
    /// The order matters: locking the whole row last would lock the chosen button as well.
    /// </summary>
    void UnlockOnly(Button button)
    {
        SetBottomButtons(false);
        button.Interactable = true;
    }
}
