/*
 * Runs the title as a small state machine around two popups. A button press in Main opens the
 * question or the save list and moves to the matching wait state; Update then polls that popup
 * each frame until it closes. Yes to a new game resets the data and loads the story, while a
 * closed save list ends the title only if SaveSelectEnd was called. Any other outcome returns to
 * Main, where the buttons work again.
 */
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>The title screen: a new game through the opening story, or continue from a save slot.</summary>
public sealed class TitleScene : SingletonComponent<TitleScene>, ISaveSelectHook
{
    public enum State { Main = 0, NewGamePopWait = 1, LoadGamePopWait = 2, End = 3 }

    public const string t_newGameQuestion = "新規データで\n始めますか？\n(自動で\nセーブデータが\n作成されます)";

    TitleView? _view;
    State _state;
    bool _selectEnd;

    public State CurrentState => _state;

    /// <summary>What the layout made, for tests and tools.</summary>
    public TitleView? View => _view;

    /// <summary>Hands the title its buttons; called by the layout before the title wakes.</summary>
    public void Bind(TitleView view) => _view = view;

    protected override void Awake()
    {
        base.Awake();
        // A destroyed instance must not wire the buttons or restart the music.
        if (IsDestroyed) return;
        if (_view != null)
        {
            _view.NewGame.Clicked += ButtonPushNewGame;
            _view.Continue.Clicked += ButtonPushLoadGame;
        }
        Runtime.Need<SoundManager>()?.PlayBGM(SoundManager.BGM_Type.Title, 0, false, true);
        // Continue is greyed out when there are no saves; a missing save manager counts as none.
        if (_view != null && (Runtime.Need<SaveDataManager>()?.GetSaveCount() ?? 0) == 0) _view.Continue.Interactable = false;
    }

    /// <summary>
    /// Only leaves a mark. The state changes in UpdateLoadGamePopWait, once the list has closed.
    /// </summary>
    public void SaveSelectEnd() => _selectEnd = true;

    public void ButtonPushNewGame()
    {
        var message = Runtime.Need<MessagePopup>();
        // The state test keeps a second press, or a press of the other button, from opening
        // another popup during a wait.
        if (_state != State.Main || message == null || message.IsPop()) return;
        Runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.Select);
        message.Pop(t_newGameQuestion, PopButtonType.YesNo, 0);
        _state = State.NewGamePopWait;
    }

    public void ButtonPushLoadGame()
    {
        var list = Runtime.Need<ScrollPopup>();
        if (_state != State.Main || list == null || list.IsPop()) return;
        Runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.Select);
        list.Pop(ScrollPopup.PopType.SaveSelect);
        _state = State.LoadGamePopWait;
    }

    protected override void Update(float dt)
    {
        switch (_state)
        {
            case State.NewGamePopWait: UpdateNewGamePopWait(); break;
            case State.LoadGamePopWait: UpdateLoadGamePopWait(); break;
        }
    }

    void UpdateNewGamePopWait()
    {
        var message = Runtime.Need<MessagePopup>();
        if (message == null || message.IsPop()) return;
        if (message.GetResult() == PopResult.Yes)
        {
            // The data is reset before the story is requested, so the story scene starts on the
            // new game.
            Runtime.Need<SaveDataManager>()?.SetNewGame();
            Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Story_0, 0.5f);
            _state = State.End;
        }
        else _state = State.Main;
    }

    void UpdateLoadGamePopWait()
    {
        var list = Runtime.Need<ScrollPopup>();
        if (list == null || list.IsPop()) return;
        // End loads no scene here; it just stops the title from reacting. Closing the list without
        // a choice gives Main again.
        _state = _selectEnd ? State.End : State.Main;
    }
}
