/*
 * Runs a turn-based battle as a state machine that Update advances by at most one step per frame.
 * The path is ShowStage, Command, Attack and TurnEnd; from there it goes back to Command, on to
 * StageEnd and ShowStage, or to a win, while a dead player turns Attack into a loss. _step and
 * _stepTimer belong to the current state, and SetState clears both. _listMiniqueObjects holds
 * player and enemies in acting order with _attackIndex pointing into it, so the list is sorted
 * only between the choice of a command and the first action.
 */
using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The battle screen: shows each stage, lets the kitten choose, orders everyone by speed and lets each
/// act, and moves to the next stage when the enemies are down. A win or a loss hands over to the
/// ending routine (<see cref="MiniqueBattleEnd"/>), which leads to a story scene or home.
/// </summary>
public sealed partial class MiniqueScene : SingletonComponent<MiniqueScene>
{
    /// <summary>
    /// The numbers double as ids for MiniqueCatalogue.GetMiniqueMagicData, which supplies the
    /// announced name, so a value can't change without the catalogue. Max is one past the last
    /// command, 19.
    /// </summary>
    public enum CommandType
    {
        Attack = 0, Guard = 1, Nyaa = 2, Zennin = 3, Genki = 4, Ikari = 5, Akuma = 6, Ameno = 7, Tengeki = 8, Tenkaigeki = 9,
        Catastrophe = 10, Waga = 11, NekoShoukan = 12, NekoHeal = 13, NekoShoukan2 = 14, KinokoShoukan = 15, KinokoHeal = 16,
        KinokoSPAttack = 17, KinokoShoukanElite = 18, Kaminote = 19, Max = 20,
    }

    public enum State { ShowStage = 0, Command = 1, Attack = 2, TurnEnd = 3, StageEnd = 4, MiniqueWinEnd = 5, MiniqueLoseEnd = 6, SceneEnd = 7 }

    MiniqueView? _view;
    MiniqueBattleDisplay? _display;
    MiniqueBattleEnd? _end;
    MiniquePlayer? _player;
    State _state = State.ShowStage;
    int _step;
    float _stepTimer;
    readonly List<MiniqueObject> _listMiniqueObjects = new();
    bool _commandEnd;
    bool _speedMinique;
    int _currentStage;
    int _attackIndex;
    int _turnCount;
    bool _started;

    /// <summary>Takes the screen's objects from the layout (again, to change one).</summary>
    public void Bind(MiniqueView view)
    {
        _view = view;
        _display = new MiniqueBattleDisplay(view);
        _player = view.Player;
    }

    /// <summary>The bound view; a battle built without one shows nothing and skips what needs the screen.</summary>
    public MiniqueView View => _view ??= new MiniqueView();
    public MiniqueBattleDisplay Display => _display ??= new MiniqueBattleDisplay(View);
    MiniqueBattleEnd End => _end ??= new MiniqueBattleEnd(this);
    MiniqueLinks? Links => Resolve<MiniqueLinks>();
    MiniqueRun Quest => MiniqueRun.Of(Runtime);

    public State CurrentState => _state;
    public int Step => _step;
    public int TurnCount => _turnCount;
    public int CurrentStage => _currentStage;
    public IReadOnlyList<MiniqueObject> TurnList => _listMiniqueObjects;
    /// <summary>
    /// Reads _end directly, because the End property would create the ending routine just by being
    /// asked.
    /// </summary>
    public MiniqueBattleEnd.ClearRecord LastClearRecord => _end?.Record ?? MiniqueBattleEnd.ClearRecord.None;
    public int ShownStagePicture => _display?.ShownStagePicture ?? -1;

    // ---- interfaces ----

    public MiniquePlayer? GetPlayer()
    {
        // A destroyed player is looked up again, so callers should come through here and not read
        // _player.
        if (_player == null || _player.IsDestroyed) _player = Resolve<MiniquePlayer>();
        return _player;
    }

    public void AddMiniqueObject(MiniqueObject obj) => _listMiniqueObjects.Add(obj);

    public void CommandEnd() => _commandEnd = true;

    public bool IsCommandState() => _state == State.Command;

    public void SetComboNumber(int num, Vector3 offset) => Display.SetComboNumber(Links?.Effects, num, offset);

    public void SetEnemyCommand() => Resolve<MiniqueEnemyManager>()?.ApplyEnemyCommands();

    public void InitEnemy() => Resolve<MiniqueEnemyManager>()?.EnemyInit();

    public void SetEnemy(int miniqueID, int stageNo) => PopulateStage(miniqueID, stageNo, false);

    public void SetEnemyEX(int miniqueID, int stageNo) => PopulateStage(miniqueID, stageNo, true);

    void PopulateStage(int miniqueID, int stageNo, bool isEX)
    {
        // A missing manager or layout ends the call before the music is touched. A stage without
        // its own Bgm leaves the current music playing.
        if (Resolve<MiniqueEnemyManager>() is not { } manager || MiniqueStages.GetStage(miniqueID, stageNo, isEX) is not { } stage) return;
        if (stage.Bgm is { } bgm && Links?.Sound is { } sound)
        {
            sound.StopBGM();
            sound.PlayBGM(bgm, stage.BgmDelay, false, true);
        }
        manager.SpawnGroup(stage.Enemies, _listMiniqueObjects);
    }

    // ---- command buttons ----

    public void ButtonPushAttack() => PushCommand(CommandType.Attack);

    public void ButtonPushGuard() => PushCommand(CommandType.Guard);

    void PushCommand(CommandType type)
    {
        if (GetPlayer() is not { } player) return;
        PlaySE(SoundManager.SE_Type.Minique_Select);
        player.CommandType = type;
        _commandEnd = true;
    }

    /// <summary>
    /// Opens the list and leaves _commandEnd alone, so the turn goes on waiting until something
    /// calls CommandEnd.
    /// </summary>
    public void ButtonPushMagic()
    {
        PlaySE(SoundManager.SE_Type.Minique_Select);
        Resolve<ScrollPopup>()?.Pop(ScrollPopup.PopType.MiniqueMagic);
    }

    // ---- the frame ----

    void SetState(State state)
    {
        _state = state;
        _step = 0;
        _stepTimer = 0;
    }

    /// <summary>The ending routine's last step: the next scene is on its way.</summary>
    internal void EndScene() => SetState(State.SceneEnd);

    void PlaySE(SoundManager.SE_Type se, float delay = 0) => Links?.Sound?.PlaySE(se, delay);

    void FirstTick()
    {
        Links?.Sound?.PlayBGM(SoundManager.BGM_Type.Minique_Main, 0, false, true);
        if (GetPlayer() is { } player) _listMiniqueObjects.Add(player);
        _currentStage = 0;
        Display.SetCenterTextActive(false);
        Display.SetStageImageActive(false);
        Display.SetCommandButtonEnable(false);
        if (Links?.Progress is { } progress) _speedMinique = progress.SpeedMinique;
    }

    protected override void Update(float dt)
    {
        if (!_started) { _started = true; FirstTick(); }
        switch (_state)
        {
            case State.ShowStage: UpdateShowStage(dt); break;
            case State.Command: UpdateCommand(dt); break;
            case State.Attack: UpdateAttack(dt); break;
            case State.TurnEnd: UpdateTurnEnd(); break;
            case State.StageEnd: UpdateStageEnd(dt); break;
            case State.MiniqueWinEnd or State.MiniqueLoseEnd: UpdateGameEnd(dt); break;
        }
        // Runs after the state's work, so the figures show this frame's changes. SceneEnd has no
        // case above and only gets this refresh.
        ShowFigures();
    }

    internal void ShowFigures() => Display.ShowFigures(Links?.Wallet, _turnCount, _currentStage, Quest.Data);

    bool WaitFor(float seconds, float dt) => (_stepTimer += dt) > seconds;

    /// <summary>
    /// The step before has to set _stepTimer. A start of 0.25 with frames of 0.1 gives 0.15, 0.05
    /// and -0.05, so this is true on the third call.
    /// </summary>
    bool CountDown(float dt) => (_stepTimer -= dt) < 0;

    void UpdateShowStage(float dt)
    {
        switch (_step)
        {
            case 0:
                if (_currentStage == 0 && !WaitFor(1.0f, dt)) return;
                _step = 1;
                break;
            case 1:
            {
                PlaySE(SoundManager.SE_Type.Minique_StageDisp);
                PlaySE(SoundManager.SE_Type.Minique_StageRot, 1.5f);
                var quest = Quest;
                if (quest.IsEX) SetEnemyEX(quest.MiniqueID, _currentStage);
                else SetEnemy(quest.MiniqueID, _currentStage);
                // In a quest of 3 stages, stage 1 gives 2 < 3 and is not final, while stage 2
                // gives 3 < 3, which fails, and is. Missing quest data also counts as final.
                bool final = !(quest.Data != null && _currentStage + 1 < quest.Data.Stage);
                Display.SetStageImage(_currentStage, final);
                _step = 2;
                break;
            }
            case 2:
                if (!Display.IsStageImageAnimationEnd()) return;
                Display.SetStageImageActive(false);
                SetState(State.Command);
                break;
        }
    }

    void UpdateCommand(float dt)
    {
        switch (_step)
        {
            case 0:
            {
                if (!Display.IsCenterTextShown) Display.SetCenterText("コマンドを選択して下さい");
                Display.SetCommandButtonEnable(true);
                var player = GetPlayer();
                if (player != null && player.Status.MP < player.Status.MaxMP) player.AddMP(MiniqueTurnRules.GetTurnMP(player.Status.MaxMP), true);
                PlaySE(SoundManager.SE_Type.Minique_TurnStart);
                // Counted as the turn begins, so the first turn is 1 and the turn of the winning
                // blow is included in what End.Win receives.
                _turnCount++;
                _step = 1;
                break;
            }
            case 1:
                if (!_commandEnd) return;
                Display.SetCenterTextActive(false);
                _commandEnd = false;
                Display.SetCommandButtonEnable(false);
                _stepTimer = 0.25f;
                _step = 2;
                break;
            case 2:
                if (!CountDown(dt)) return;
                // The list is sorted in place, so this belongs before the attacks start at index
                // 0. Sorting during Attack would make the index point at someone else and let an
                // actor be skipped or act twice.
                MiniqueTurnRules.SortTurnList(_listMiniqueObjects);
                SetEnemyCommand();
                _attackIndex = 0;
                SetState(State.Attack);
                break;
        }
    }

    static bool IsLiving(MiniqueObject o) => o.Exists && !o.IsDead();

    void UpdateAttack(float dt)
    {
        switch (_step)
        {
            case 0:
            {
                while (_attackIndex < _listMiniqueObjects.Count && !IsLiving(_listMiniqueObjects[_attackIndex])) _attackIndex++;
                // Count is read afresh each time, so an object added by AddMiniqueObject during
                // the attacks lands at the end and can still act in the same round.
                if (_attackIndex >= _listMiniqueObjects.Count) { SetState(State.TurnEnd); return; }
                var actor = _listMiniqueObjects[_attackIndex];
                var command = MiniqueCatalogue.GetMiniqueMagicData((int)actor.CommandType);
                Display.SetCenterText(actor.Status.Name + "の" + (command?.Name ?? "") + "！");
                _stepTimer = _speedMinique ? 0.3f : actor.CommandType == CommandType.Attack ? 0.65f : 1.0f;
                _step = 1;
                break;
            }
            case 1:
                if (!CountDown(dt)) return;
                Display.SetCenterTextActive(false);
                _listMiniqueObjects[_attackIndex].StartAttack();
                _step = 2;
                break;
            case 2:
            {
                var actor = _listMiniqueObjects[_attackIndex];
                // An actor that no longer exists counts as finished, so its removal in mid-action
                // does not stall the turn.
                if (actor.Exists && !actor.IsIdle()) return;
                _step = 3;
                break;
            }
            case 3:
            {
                // Waits for the other living objects too, not just the actor, before the next one
                // begins. Dead objects are passed over.
                foreach (var o in _listMiniqueObjects)
                    if (IsLiving(o) && !o.IsIdle()) return;
                _attackIndex++;
                while (_attackIndex < _listMiniqueObjects.Count && !IsLiving(_listMiniqueObjects[_attackIndex])) _attackIndex++;
                var player = GetPlayer();
                // The loss is tested before the turn can reach UpdateTurnEnd, where a win is
                // found, so a player who falls together with the last enemy loses.
                if (player != null && player.IsDead()) SetState(State.MiniqueLoseEnd);
                else if (_attackIndex < _listMiniqueObjects.Count) _step = 0;
                else SetState(State.TurnEnd);
                break;
            }
        }
    }

    void UpdateTurnEnd()
    {
        // Guard is dropped here, after everyone has acted, so it does not carry over into the next
        // round.
        foreach (var o in _listMiniqueObjects)
            if (o.Exists) o.Guard = false;
        bool cleared = false;
        if (Resolve<MiniqueEnemyManager>() is { } manager && manager.IsEnemyAllDead())
        {
            _currentStage++;
            cleared = true;
        }
        // With 2 stages, clearing stage 0 makes _currentStage 1 and leads to StageEnd, and
        // clearing stage 1 makes it 2 and wins. Missing quest data counts as 0 stages, so the
        // first turn end goes to the win state.
        int stages = Quest.Data?.Stage ?? 0;
        if (_currentStage >= stages) SetState(State.MiniqueWinEnd);
        else if (cleared) SetState(State.StageEnd);
        else SetState(State.Command);
    }

    /// <summary>A second after the last blow the ending routine takes over; its opening runs within this frame's tick.</summary>
    void UpdateGameEnd(float dt)
    {
        // Step 1 has no way back to 0 here, so the routine starts once; the state then stays put
        // until EndScene is called.
        if (_step != 0 || !WaitFor(1.0f, dt)) return;
        _step = 1;
        StartRoutine(_state == State.MiniqueWinEnd ? End.Win(Quest, _turnCount) : End.Lose());
    }

    void UpdateStageEnd(float dt)
    {
        if (!WaitFor(1.5f, dt)) return;
        InitEnemy();
        SetState(State.ShowStage);
    }
}
