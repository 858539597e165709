using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Game.Ui;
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

    public int TutorialStep => _tutorialStep;

    void UpdateTutorial()
    {
        var message = MessagePopup.Instance;
        var list = ScrollPopup.Instance;
        if (message == null || list == null) return;
        bool closed = !message.IsPop();
        switch (_tutorialStep)
        {
            case 0:
                SetBottomButtons(false);
                message.Pop(t_tutorialWelcome, PopButtonType.YesNo, 2f);
                var global = GlobalDataManager.Instance;
                if (global != null) global.EndTutorial = true;
                SaveDataManager.Instance?.ExecSave();
                break;
            case 1:
                if (!closed) return;
                if (message.GetResult() != PopResult.Yes)
                {
                    SetBottomButtons(true);
                    SetState(State.LoginBonus);
                    return;
                }
                break;
            case 2:
                message.Pop(t_tutorialWork, PopButtonType.OK, 0);
                UnlockOnly(_bottomButtonWork);
                break;
            case 3:
            {
                var work = WorkManager.InstanceOrNull;
                if (work == null || work.GetAllWorkMoneySec() == 0) return;
                list.ForceClose();
                message.Pop(t_tutorialWorkDone, PopButtonType.OK, 0.5f);
                break;
            }
            case 4:
                if (!closed) return;
                message.Pop(t_tutorialMeal, PopButtonType.OK, 0);
                UnlockOnly(_bottomButtonMeal);
                break;
            case 5:
            {
                var meal = MealManager.InstanceOrNull;
                if (meal == null || meal.Hunger != meal.MaxHunger) return;
                list.ForceClose();
                message.Pop(t_tutorialMealDone, PopButtonType.OK, 0.5f);
                break;
            }
            case 6:
                if (!closed) return;
                message.Pop(t_tutorialGift, PopButtonType.OK, 0);
                UnlockOnly(_bottomButtonGift);
                break;
            case 7:
            {
                var dear = DearManager.InstanceOrNull;
                if (dear == null || dear.DearPoint == 0) return;
                list.ForceClose();
                message.Pop(t_tutorialGiftDone, PopButtonType.OK, 0.5f);
                break;
            }
            case 8:
                if (!closed) return;
                message.Pop(t_tutorialMinique, PopButtonType.OK, 0.5f);
                break;
            case 9:
                if (!closed) return;
                message.Pop(t_tutorialEnd, PopButtonType.OK, 0.5f);
                break;
            case 10:
                if (!closed) return;
                SetBottomButtons(true);
                SetState(State.LoginBonus);
                return;
        }
        _tutorialStep++;
    }

    void SetBottomButtons(bool enable)
    {
        SetInteractable(_bottomButtonWork, enable);
        SetInteractable(_bottomButtonMeal, enable);
        SetInteractable(_bottomButtonGift, enable);
        SetInteractable(_bottomButtonMinique, enable);
    }

    void UnlockOnly(Button? button)
    {
        SetBottomButtons(false);
        SetInteractable(button, true);
    }

    static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null) button.Interactable = interactable;
    }
}
