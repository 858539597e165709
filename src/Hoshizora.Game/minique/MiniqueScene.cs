using System.Globalization;
using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The battle screen: shows each stage, lets the kitten choose, orders everyone by speed and lets each
/// act, moves to the next stage when the enemies are down, and ends in a win (reward, record, share
/// offers) or a loss before handing over to a story scene or home.
/// </summary>
public sealed class MiniqueScene : SingletonComponent<MiniqueScene>
{
    public enum CommandType
    {
        Attack = 0, Guard = 1, Nyaa = 2, Zennin = 3, Genki = 4, Ikari = 5, Akuma = 6, Ameno = 7, Tengeki = 8, Tenkaigeki = 9,
        Catastrophe = 10, Waga = 11, NekoShoukan = 12, NekoHeal = 13, NekoShoukan2 = 14, KinokoShoukan = 15, KinokoHeal = 16,
        KinokoSPAttack = 17, KinokoShoukanElite = 18, Kaminote = 19, Max = 20,
    }

    public enum State { ShowStage = 0, Command = 1, Attack = 2, TurnEnd = 3, StageEnd = 4, MiniqueWinEnd = 5, MiniqueLoseEnd = 6, SceneEnd = 7 }

    /// <summary>What a win did to the clear record.</summary>
    public enum ClearRecord { None, FirstClear, NewRecord }

    // ---- the catalogue ----

    [ThreadStatic] static int t_currentMiniqueID;
    [ThreadStatic] static bool t_currentMiniqueIsEX;
    public const int t_finalStageSpriteID = 4;
    public const int t_winSpriteID = 5;
    public const int t_loseSpriteID = 6;
    public const int t_miniqueStory1_ID = 8;
    public const int t_miniqueStory2_ID = 15;
    public const int t_miniqueStory3_ID = 16;
    public const int t_EX_miniqueStory1_ID = 2;
    public const int t_EX_miniqueStory2_ID = 4;
    const int t_miniqueMagicNum = 20;

    static readonly MiniqueData[] t_miniqueDataTable =
    {
        new("はじまりクエスト", 10, 10, 2, 50),
        new("集会", 50, 30, 2, 250),
        new("ねこの縄張り", 100, 60, 2, 500),
        new("まとめ役", 250, 120, 2, 1000),
        new("へんなねこ", 500, 230, 2, 2000),
        new("オリンピック", 1000, 350, 2, 5000),
        new("悪党退治", 2000, 500, 3, 10000),
        new("復讐", 4000, 700, 3, 24000),
        new("おおねこさま", 8000, 1000, 3, 48000),
        new("森の住民", 20000, 0, 2, 140000),
        new("猛者きのこ", 30000, 0, 2, 210000),
        new("きのこダッシュ", 40000, 0, 3, 320000),
        new("スピード狂", 50000, 0, 3, 400000),
        new("触れるとキケン？", 60000, 0, 3, 540000),
        new("見かけによらず？", 70000, 0, 4, 630000),
        new("リベンジマッチ", 80000, 0, 5, 800000),
        new("最凶の森", 100000, 0, 2, 1200000),
    };

    static readonly MiniqueData[] t_EXminiqueDataTable =
    {
        new("EX1 さらなる高みへ", 110000, 0, 3, 1320000),
        new("EX2 訳のわからない物", 120000, 0, 3, 1440000),
        new("EX3 にゃん体実験", 130000, 0, 4, 1560000),
        new("EX4 非にゃん道的", 140000, 0, 5, 1680000),
        new("EX5 ジ・エリート", 150000, 0, 5, 1800000),
    };

    static readonly MiniqueCommandData[] t_miniqueCommandDataTable =
    {
        new(false, "こうげき", "", 0),
        new(false, "ぼうぎょ", "", 0),
        new(true, "にゃあ", "ダメージ2倍の\nねこぱんちを\nお見舞いしてあげる！", 10),
        new(true, "全員許さないにゃ", "も～！みんな許さない！\n敵全体に攻撃！", 12),
        new(true, "なんだかげんき", "まだまだげんきだよ！\nHPを50%回復！", 20),
        new(true, "いかりのはどう", "一ターンお休み、\nその次のターンは\n攻撃力3倍！", 40),
        new(true, "悪魔の目", "発動後、戦闘終了まで\nクリティカル確率\n大幅アップ", 100),
        new(true, "天手力男神のココロ", "発動後、戦闘終了まで\n攻撃力大幅アップ", 500),
        new(true, "天撃", "敵一体に\nダメージ4倍の攻撃", 1000),
        new(true, "天戎撃", "敵全体に\nダメージ2倍の攻撃", 2000),
        new(true, "カタストロフ", "神と命の取引を行う。\n残りHP90%を消費し、\n敵全体にダメージ4倍の攻撃", 5000),
        new(true, "我が命とともに", "神と命の取引を行う。\n残りHP90%を消費し、\n敵一体にダメージ8倍の攻撃", 10000),
        new(false, "ねこしょうかん", "", 0),
        new(false, "無理をする", "", 0),
        new(false, "精鋭召喚", "", 0),
        new(false, "精鋭召喚", "", 0),
        new(false, "王の底力", "", 0),
        new(false, "悪魔との契約", "", 0),
        new(false, "精鋭召喚", "", 0),
        new(true, "神の手", "敵へ直接裁きを与える。\n一秒の間敵をタップ\nする事で攻撃出来る。\nダメージ0.5倍", 50000),
    };

    public static int GetMiniqueNum() => t_miniqueDataTable.Length;
    public static int GetEXMiniqueNum() => t_EXminiqueDataTable.Length;
    public static int GetMiniqueMagicNum() => t_miniqueMagicNum;

    public static MiniqueData? GetMiniqueData(int miniqueID, bool isEX)
    {
        if (isEX) return GetEXMiniqueData(miniqueID);
        return miniqueID >= 0 && miniqueID < t_miniqueDataTable.Length ? t_miniqueDataTable[miniqueID] : null;
    }

    public static MiniqueData? GetEXMiniqueData(int EXminiqueID) =>
        EXminiqueID >= 0 && EXminiqueID < t_EXminiqueDataTable.Length ? t_EXminiqueDataTable[EXminiqueID] : null;

    public static MiniqueCommandData? GetMiniqueMagicData(int magicType) =>
        magicType >= 0 && magicType < t_miniqueCommandDataTable.Length ? t_miniqueCommandDataTable[magicType] : null;

    public static void SetMiniqueID(int id) => t_currentMiniqueID = id;
    public static int GetCurrentMiniqueID() => t_currentMiniqueID;
    public static void SetEXMiniqueFlag(bool ex) => t_currentMiniqueIsEX = ex;
    public static bool GetCurrentEXMiniqueFlag() => t_currentMiniqueIsEX;

    // ---- the screen's layout ----

    public SceneObject? _screenRoot;
    public MiniquePlayer? _player;
    public Label? _centerText;
    public Label? _textMoney;
    public Label? _textTurn;
    public Label? _textStage;
    public Image? _stageNoImage;
    public Picture?[] _stageNoImageSprites = Array.Empty<Picture?>();
    public List<Button> _commandButtons = new();
    public SceneObject? _comboDrawPos;

    // ---- run-time state ----

    State _state = State.ShowStage;
    int _step;
    float _stepTimer;
    readonly List<MiniqueObject> _listMiniqueObjects = new();
    bool _commandEnd;
    bool _speedMinique;
    int _currentStage;
    int _attackIndex;
    int _turnCount;
    SceneObject? _comboNumObject;
    bool _started;
    ClearRecord _clearRecord;
    string _shownMoney = "", _shownTurn = "", _shownStage = "";
    double _shownMoneyValue = double.NaN;
    int _shownTurnValue = -1, _shownStageValue = -1;

    public State CurrentState => _state;
    public int Step => _step;
    public int TurnCount => _turnCount;
    public int CurrentStage => _currentStage;
    public IReadOnlyList<MiniqueObject> TurnList => _listMiniqueObjects;
    public ClearRecord LastClearRecord => _clearRecord;

    // ---- interfaces ----

    public MiniquePlayer? GetPlayer()
    {
        if (_player == null || _player.IsDestroyed) _player = Runtime.FindComponent<MiniquePlayer>();
        return _player;
    }

    public void AddMiniqueObject(MiniqueObject obj) => _listMiniqueObjects.Add(obj);

    public void CommandEnd() => _commandEnd = true;

    public bool IsCommandState() => _state == State.Command;

    public void SetCommandButtonEnable(bool enable)
    {
        foreach (var b in _commandButtons)
            if (b.Interactable != enable) b.Interactable = enable;
    }

    public void SetCenterText(string text)
    {
        if (_centerText == null) return;
        _centerText.Text = text;
        _centerText.Owner.SetActive(true);
    }

    public void SetCenterTextActive(bool active) => _centerText?.Owner.SetActive(active);

    bool IsCenterTextShown => _centerText != null && _centerText.Owner.ActiveSelf;

    public void SetStageImageActive(bool active) => _stageNoImage?.Owner.SetActive(active);

    public void SetStageImage(int stageNo, bool isFinal)
    {
        if (stageNo < 0 || stageNo >= _stageNoImageSprites.Length) return;
        ShowStagePicture(isFinal ? t_finalStageSpriteID : stageNo, BasicAnimationController.AnimType.Miniq_PopStage);
    }

    public void SetGameoverImage(bool isWin) =>
        ShowStagePicture(isWin ? t_winSpriteID : t_loseSpriteID,
            isWin ? BasicAnimationController.AnimType.Miniq_PopWin : BasicAnimationController.AnimType.Miniq_PopLose);

    /// <summary>The index of the picture the stage image shows now, or -1.</summary>
    public int ShownStagePicture { get; private set; } = -1;

    void ShowStagePicture(int index, BasicAnimationController.AnimType anim)
    {
        if (_stageNoImage == null || index < 0 || index >= _stageNoImageSprites.Length) return;
        ShownStagePicture = index;
        _stageNoImage.Picture = _stageNoImageSprites[index];
        _stageNoImage.Owner.SetActive(true);
        _stageNoImage.GetComponent<BasicAnimationController>()?.SetAnimation(anim);
    }

    bool IsStageImageAnimationEnd()
    {
        var anim = _stageNoImage?.GetComponent<BasicAnimationController>();
        return anim == null || anim.IsEndAnimation();
    }

    public void SetComboNumber(int num, Vector3 offset)
    {
        if (MiniqueLinks.Effects is not { } effects || _comboDrawPos == null) return;
        if (_comboNumObject != null && !_comboNumObject.IsDestroyed) _comboNumObject.Destroy();
        _comboNumObject = effects.SetNumber(num, MiniqueNumberLook.Combo, _comboDrawPos, offset, 5.0f, 2.5f);
    }

    public void SetEnemyCommand()
    {
        var manager = MiniqueEnemyManager.InstanceOrNull;
        if (manager == null) return;
        foreach (var e in manager.Enemys)
            if (e.Exists && !e.IsDead()) e.ApplyEnemyCommand();
    }

    public void InitEnemy() => MiniqueEnemyManager.InstanceOrNull?.EnemyInit();

    public void SetEnemy(int miniqueID, int stageNo) => PopulateStage(miniqueID, stageNo, false);

    public void SetEnemyEX(int miniqueID, int stageNo) => PopulateStage(miniqueID, stageNo, true);

    void PopulateStage(int miniqueID, int stageNo, bool isEX)
    {
        var manager = MiniqueEnemyManager.InstanceOrNull;
        if (manager == null) return;
        var stage = MiniqueStageTable.GetStage(miniqueID, stageNo, isEX);
        if (stage == null) return;
        if (stage.Bgm is { } bgm && MiniqueLinks.Sound is { } sound)
        {
            sound.StopBGM();
            sound.PlayBGM(bgm, stage.BgmDelay, false, true);
        }
        var rng = Runtime.Services.Random;
        foreach (var e in stage.Enemies)
        {
            int lv = rng.Range(e.LvMin, e.LvMax);
            var enemy = manager.CreateEnemy(e.Type, e.Pos, lv, e.Suffix, e.AppearWait);
            if (enemy != null) _listMiniqueObjects.Add(enemy);
        }
    }

    // ---- command buttons ----

    public void ButtonPushAttack() => PushCommand(CommandType.Attack);

    public void ButtonPushGuard() => PushCommand(CommandType.Guard);

    void PushCommand(CommandType type)
    {
        var player = GetPlayer();
        if (player == null) return;
        PlaySE(SoundManager.SE_Type.Minique_Select);
        player.CommandType = type;
        _commandEnd = true;
    }

    public void ButtonPushMagic()
    {
        PlaySE(SoundManager.SE_Type.Minique_Select);
        ScrollPopup.InstanceOrNull?.Pop(ScrollPopup.PopType.MiniqueMagic);
    }

    // ---- the frame ----

    void SetState(State state)
    {
        _state = state;
        _step = 0;
        _stepTimer = 0;
    }

    static void PlaySE(SoundManager.SE_Type se, float delay = 0) => MiniqueLinks.Sound?.PlaySE(se, delay);

    void FirstTick()
    {
        MiniqueLinks.Sound?.PlayBGM(SoundManager.BGM_Type.Minique_Main, 0, false, true);
        if (GetPlayer() is { } player) _listMiniqueObjects.Add(player);
        _currentStage = 0;
        SetCenterTextActive(false);
        SetStageImageActive(false);
        SetCommandButtonEnable(false);
        if (MiniqueLinks.Progress is { } progress) _speedMinique = progress.SpeedMinique;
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
            case State.MiniqueWinEnd: UpdateWinEnd(dt); break;
            case State.MiniqueLoseEnd: UpdateLoseEnd(dt); break;
        }
        RefreshDisplays();
    }

    bool WaitFor(float seconds, float dt)
    {
        _stepTimer += dt;
        return _stepTimer > seconds;
    }

    bool CountDown(float dt)
    {
        _stepTimer -= dt;
        return _stepTimer < 0;
    }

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
                if (t_currentMiniqueIsEX) SetEnemyEX(t_currentMiniqueID, _currentStage);
                else SetEnemy(t_currentMiniqueID, _currentStage);
                var data = GetMiniqueData(t_currentMiniqueID, t_currentMiniqueIsEX);
                bool final = !(data != null && _currentStage + 1 < data.Stage);
                SetStageImage(_currentStage, final);
                _step = 2;
                break;
            }
            case 2:
                if (!IsStageImageAnimationEnd()) return;
                SetStageImageActive(false);
                SetState(State.Command);
                break;
        }
    }

    /// <summary>MP given at the start of every turn: a tenth of the maximum (at least 1), at most 30.</summary>
    public static long GetTurnMP(long maxMP) => Math.Min(maxMP > 9 ? maxMP / 10 : 1, 30);

    void UpdateCommand(float dt)
    {
        switch (_step)
        {
            case 0:
            {
                if (!IsCenterTextShown) SetCenterText("コマンドを選択して下さい");
                SetCommandButtonEnable(true);
                var player = GetPlayer();
                if (player != null && player.Status.MP < player.Status.MaxMP) player.AddMP(GetTurnMP(player.Status.MaxMP), true);
                PlaySE(SoundManager.SE_Type.Minique_TurnStart);
                _turnCount++;
                _step = 1;
                break;
            }
            case 1:
                if (!_commandEnd) return;
                SetCenterTextActive(false);
                _commandEnd = false;
                SetCommandButtonEnable(false);
                _stepTimer = 0.25f;
                _step = 2;
                break;
            case 2:
                if (!CountDown(dt)) return;
                SortTurnList(_listMiniqueObjects);
                SetEnemyCommand();
                _attackIndex = 0;
                SetState(State.Attack);
                break;
        }
    }

    /// <summary>Faster first: b's speed minus a's, each capped at the 32-bit maximum, the difference in 32 bits.</summary>
    public static int CompareTurnOrder(MiniqueStatus a, MiniqueStatus b)
    {
        int sa = (int)Math.Min(a.Speed, int.MaxValue);
        int sb = (int)Math.Min(b.Speed, int.MaxValue);
        return unchecked(sb - sa);
    }

    static readonly Comparison<MiniqueObject> t_turnOrder = (a, b) => CompareTurnOrder(a.Status, b.Status);

    public static void SortTurnList(List<MiniqueObject> list) => list.Sort(t_turnOrder);

    static bool IsLiving(MiniqueObject o) => o.Exists && !o.IsDead();

    void UpdateAttack(float dt)
    {
        switch (_step)
        {
            case 0:
            {
                while (_attackIndex < _listMiniqueObjects.Count && !IsLiving(_listMiniqueObjects[_attackIndex])) _attackIndex++;
                if (_attackIndex >= _listMiniqueObjects.Count) { SetState(State.TurnEnd); return; }
                var actor = _listMiniqueObjects[_attackIndex];
                var command = GetMiniqueMagicData((int)actor.CommandType);
                SetCenterText(actor.Status.Name + "の" + (command?.Name ?? "") + "！");
                _stepTimer = _speedMinique ? 0.3f : actor.CommandType == CommandType.Attack ? 0.65f : 1.0f;
                _step = 1;
                break;
            }
            case 1:
                if (!CountDown(dt)) return;
                SetCenterTextActive(false);
                _listMiniqueObjects[_attackIndex].StartAttack();
                _step = 2;
                break;
            case 2:
            {
                var actor = _listMiniqueObjects[_attackIndex];
                if (actor.Exists && !actor.IsIdle()) return;
                _step = 3;
                break;
            }
            case 3:
            {
                foreach (var o in _listMiniqueObjects)
                    if (IsLiving(o) && !o.IsIdle()) return;
                _attackIndex++;
                while (_attackIndex < _listMiniqueObjects.Count && !IsLiving(_listMiniqueObjects[_attackIndex])) _attackIndex++;
                var player = GetPlayer();
                if (player != null && player.IsDead()) SetState(State.MiniqueLoseEnd);
                else if (_attackIndex < _listMiniqueObjects.Count) _step = 0;
                else SetState(State.TurnEnd);
                break;
            }
        }
    }

    void UpdateTurnEnd()
    {
        foreach (var o in _listMiniqueObjects)
            if (o.Exists) o.Guard = false;
        bool cleared = false;
        if (MiniqueEnemyManager.InstanceOrNull is { } manager && manager.IsEnemyAllDead())
        {
            _currentStage++;
            cleared = true;
        }
        var data = GetMiniqueData(t_currentMiniqueID, t_currentMiniqueIsEX);
        int stages = data?.Stage ?? 0;
        if (_currentStage >= stages) SetState(State.MiniqueWinEnd);
        else if (cleared) SetState(State.StageEnd);
        else SetState(State.Command);
    }

    void UpdateStageEnd(float dt)
    {
        if (!WaitFor(1.5f, dt)) return;
        InitEnemy();
        SetState(State.ShowStage);
    }

    public const string t_winText1 = "見事勝利！\n\n<color=magenta>";
    public const string t_winText2 = "円</color>\nを獲得しました！";
    public const string t_firstClearText = "おめでとう！\n\nこのミニクエを初めて\nクリアしました！\n\n\nこの事をTwitterで\n共有しますか？";
    public const string t_newRecordText = "おめでとう！\n\nクリアターン数を\n更新しました！\n\n\nこの事をTwitterで\n共有しますか？";
    public const string t_loseText = "残念...\n負けました...";

    public static string GetWinText(MiniqueData? data) =>
        t_winText1 + (data?.Reward ?? 0).ToString("N0", CultureInfo.InvariantCulture) + t_winText2;

    void UpdateWinEnd(float dt)
    {
        var popup = MiniqueLinks.Popup;
        switch (_step)
        {
            case 0:
                if (!WaitFor(1.0f, dt)) return;
                SetGameoverImage(true);
                MiniqueLinks.Sound?.PlayBGM(SoundManager.BGM_Type.Minique_Win, 0, false, true);
                PlaySE(SoundManager.SE_Type.Minique_Clear);
                if (_screenRoot != null) MiniqueLinks.Effects?.SetPaperParticle(100, _screenRoot);
                _stepTimer = 0;
                _step = 1;
                break;
            case 1:
                if (!WaitFor(2.0f, dt)) return;
                popup?.Pop(GetWinText(GetMiniqueData(t_currentMiniqueID, t_currentMiniqueIsEX)), false, 0);
                _step = 2;
                break;
            case 2:
            {
                if (popup != null && popup.IsPop()) return;
                var data = GetMiniqueData(t_currentMiniqueID, t_currentMiniqueIsEX);
                if (data != null) MiniqueLinks.Wallet?.AddMoney(data.Reward);
                _clearRecord = RecordClear(MiniqueLinks.Progress, t_currentMiniqueID, t_currentMiniqueIsEX, _turnCount);
                if (MiniqueLinks.Post == null || popup == null) _step = 5;
                else if (_clearRecord == ClearRecord.FirstClear) { popup.Pop(t_firstClearText, true, 0.5f); _step = 3; }
                else if (_clearRecord == ClearRecord.NewRecord) { popup.Pop(t_newRecordText, true, 0.5f); _step = 4; }
                else _step = 5;
                MiniqueLinks.Save?.ExecSave();
                break;
            }
            case 3:
            case 4:
                if (popup != null && popup.IsPop()) return;
                if (popup != null && popup.IsResultYes) MiniqueLinks.Post?.PostMinique(firstClear: _step == 3);
                _step = 5;
                break;
            case 5:
                if (MySceneManager.InstanceOrNull is not { } scenes) return;
                scenes.LoadScene(GetNextScene(MiniqueLinks.Progress, t_currentMiniqueID, t_currentMiniqueIsEX), 0.5f);
                SetState(State.SceneEnd);
                break;
        }
    }

    void UpdateLoseEnd(float dt)
    {
        var popup = MiniqueLinks.Popup;
        switch (_step)
        {
            case 0:
                if (!WaitFor(1.0f, dt)) return;
                MiniqueLinks.Sound?.StopBGM();
                PlaySE(SoundManager.SE_Type.Minique_Lose);
                SetGameoverImage(false);
                _stepTimer = 0;
                _step = 1;
                break;
            case 1:
                if (!WaitFor(2.0f, dt)) return;
                popup?.Pop(t_loseText, false, 0);
                _step = 2;
                break;
            case 2:
                if (popup != null && popup.IsPop()) return;
                if (MySceneManager.InstanceOrNull is not { } scenes) return;
                scenes.LoadScene(MySceneManager.Scene.Home, 0.5f);
                SetState(State.SceneEnd);
                break;
        }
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

    /// <summary>Where a win leads: a story scene the first time its quest is won, else home.</summary>
    public static MySceneManager.Scene GetNextScene(IMiniqueProgress? progress, int id, bool isEX)
    {
        if (progress == null) return MySceneManager.Scene.Home;
        if (!isEX)
        {
            if (id == t_miniqueStory1_ID && !progress.GetMiniqueStoryFlag(1, false)) return MySceneManager.Scene.Minique_Story_1;
            if (id == t_miniqueStory2_ID && !progress.GetMiniqueStoryFlag(2, false)) return MySceneManager.Scene.Minique_Story_2;
            if (id == t_miniqueStory3_ID && !progress.GetMiniqueStoryFlag(3, false)) return MySceneManager.Scene.Minique_Story_3;
        }
        else
        {
            if (id == t_EX_miniqueStory1_ID && !progress.GetEX_MiniqueStoryFlag(1)) return MySceneManager.Scene.EX_Minique_Story_1;
            if (id == t_EX_miniqueStory2_ID && !progress.GetEX_MiniqueStoryFlag(2)) return MySceneManager.Scene.EX_Minique_Story_2;
        }
        return MySceneManager.Scene.Home;
    }

    /// <summary>Where buying a quest leads: the first story before the very first quest, the first extra story before the first extra quest.</summary>
    public static MySceneManager.Scene GetStartScene(IMiniqueProgress? progress, bool isEX)
    {
        if (progress != null && !progress.GetMiniqueStoryFlag(0, false)) return MySceneManager.Scene.Minique_Story_0;
        if (progress != null && isEX && !progress.GetEX_MiniqueStoryFlag(0)) return MySceneManager.Scene.EX_Minique_Story_0;
        return MySceneManager.Scene.Minique;
    }

    void RefreshDisplays()
    {
        if (_textMoney != null && MiniqueLinks.Wallet is { } wallet && wallet.Money != _shownMoneyValue)
        {
            _shownMoneyValue = wallet.Money;
            _shownMoney = StringWidthConverter.ConvertToFullWidthNum(wallet.Money.ToString("N0", CultureInfo.InvariantCulture));
            _textMoney.Text = _shownMoney;
        }
        int turn = Math.Max(_turnCount, 1);
        if (_textTurn != null && turn != _shownTurnValue)
        {
            _shownTurnValue = turn;
            _shownTurn = StringWidthConverter.ConvertToFullWidthNum(turn.ToString(CultureInfo.InvariantCulture)) + "ターン経過";
            _textTurn.Text = _shownTurn;
        }
        if (_textStage != null && GetMiniqueData(t_currentMiniqueID, t_currentMiniqueIsEX) is { } data)
        {
            int shown = Math.Min(_currentStage + 1, data.Stage);
            if (shown != _shownStageValue)
            {
                _shownStageValue = shown;
                _shownStage = "ステージ " + StringWidthConverter.ConvertToFullWidthNum(shown.ToString(CultureInfo.InvariantCulture)) + "/" +
                    StringWidthConverter.ConvertToFullWidthNum(data.Stage.ToString(CultureInfo.InvariantCulture));
                _textStage.Text = _shownStage;
            }
        }
    }
}
