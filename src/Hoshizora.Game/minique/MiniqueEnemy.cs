using System.Globalization;
using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Particles;
using Hoshizora.Platform.Ui;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// An enemy: its kind fixes the base statistics and its level scales them. It drops into view, jumps at
/// the kitten on its turn, flashes when hit and collapses at 0 HP. The four bosses pick among summoning,
/// healing and a power-up; tapping an enemy makes it the kitten's target.
/// </summary>
public sealed class MiniqueEnemy : MiniqueObject
{
    /// <summary>Display name, MaxHP, MaxAttack, MaxSpeed by kind; MaxMP is 10 for all.</summary>
    static readonly (string Name, long HP, long Attack, long Speed)[] t_kindParams =
    {
        ("しろねこ", 10, 4, 1),
        ("足のながいねこ", 200, 40, 40),
        ("くろねこ", 50, 10, 1),
        ("盗賊ねこ", 300, 60, 70),
        ("きのこ", 800, 120, 1),
        ("足のながいきのこ", 6000, 1200, 1200),
        ("紫きのこ", 35000, 2000, 30),
        ("足のながい紫きのこ", 38000, 2100, 2500),
        ("おおねこさま", 1000, 80, 1),
        ("おおねこさま", 1000, 80, 1),
        ("きのこ大王", 150000, 2500, 1),
        ("格闘ねこ", 220000, 16000, 13000),
        ("シュレディンガーの猫", 500000, 30000, 3000),
        ("くっつきねこ", 1200000, 60000, 3000),
        ("強化くっつきねこ", 1800000, 90000, 120000),
        ("エリートきのこ大王", 150000, 1250, 1),
    };

    public const long t_enemyMaxMP = 10;
    /// <summary>Where an enemy waits before it drops in: above the visible area (y runs down).</summary>
    public static readonly Vector2 t_waitingPosition = new(0, -1600);

    MiniqueEnemyView _view = new(EnemyType.Neko);
    EnemyType _type = EnemyType.Neko;
    MiniquePlayer? _player;
    Gauge? _hpGauge;
    SceneObject? _hpGaugeObject;
    float _appearWaitTime;
    Button? _selectButton;
    bool _auraOn;

    /// <summary>Takes the template's objects; the kind must be bound before the enemy is created.</summary>
    public void Bind(MiniqueEnemyView view)
    {
        _view = view;
        _type = view.Type;
        BindNumberAnchors(view.HpNumPos, view.MpNumPos, view.ParamUpPos);
    }

    public EnemyType Type => _type;
    public float AppearWaitTime => _appearWaitTime;
    public bool IsAuraOn => _auraOn;

    public static string GetKindName(EnemyType type) => t_kindParams[(int)type].Name;

    public void SetLv(int lv) => _status.Lv = lv;
    public void SetAppearWaitATime(float time) => _appearWaitTime = time;

    public void SearchPlayer()
    {
        if (Resolve<MiniqueScene>() is { } scene) _player = scene.GetPlayer();
    }

    public void SetPlayerDamage()
    {
        if (_player == null) SearchPlayer();
        if (_player != null) ExecCommand(_player, true);
    }

    protected override void OnCreate()
    {
        int i = (int)_type;
        if (i < 0 || i >= t_kindParams.Length) return;
        var p = t_kindParams[i];
        _status.Name = p.Name;
        _status.MaxHP = p.HP;
        _status.MaxMP = t_enemyMaxMP;
        _status.MaxAttack = p.Attack;
        _status.MaxSpeed = p.Speed;
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        SearchPlayer();
        ScaleByLevel(_status);
        _status.SetMax();
        if (_view.HpGaugeTemplate != null && _view.HpGaugePos != null)
        {
            var clone = _view.HpGaugeTemplate.Instantiate(_view.HpGaugePos);
            _hpGaugeObject = clone;
            _hpGauge = clone.GetComponentInChildren<Gauge>(includeInactive: true);
            clone.AnchoredPosition = Vector2.Zero;
            if (clone.FindDeep("text_NameLv")?.GetComponent<Label>() is { } label)
                label.Text = _status.Name + "\n Lv." + _status.Lv.ToString(CultureInfo.InvariantCulture);
            clone.LocalScale = Vector2.One;
        }
        if (_layoutRect != null) _layoutRect.AnchoredPosition = t_waitingPosition;
        _view.Aura?.Stop();
        _selectButton = Owner.GetComponentInChildren<Button>(includeInactive: true);
        if (_selectButton != null) _selectButton.Clicked += TouchEnemy;
        SetState(State.Appear);
    }

    /// <summary>Level 2 and up: each maximum × (Lv × 0.1 + 1) in single precision, through a 32-bit integer.</summary>
    public static void ScaleByLevel(MiniqueStatus s)
    {
        if (s.Lv < 2) return;
        float m = s.Lv * 0.1f + 1f;
        s.MaxHP = Scale(m, s.MaxHP);
        s.MaxMP = Scale(m, s.MaxMP);
        s.MaxAttack = Scale(m, s.MaxAttack);
        s.MaxSpeed = Scale(m, s.MaxSpeed);
    }

    static long Scale(float m, long value)
    {
        float product = m * value;
        return (int)product;
    }

    protected override void OnFrameTick(float dt)
    {
        UpdateState(dt);
        _hpGauge?.SetParam(_status.HP, _status.MaxHP);
        if (_view.Aura != null && _type is EnemyType.Kinoko_BOSS or EnemyType.Kinoko_BOSS_ELITE)
        {
            bool on = _buffs.SuperAttack && !IsDead();
            if (on != _auraOn)
            {
                _auraOn = on;
                if (on) _view.Aura.Play(); else _view.Aura.Stop();
            }
        }
    }

    protected override void UpdateAppear(float dt)
    {
        switch (_currentStep)
        {
            case 0:
                _currentStepTimer += dt;
                if (_currentStepTimer < _appearWaitTime) return;
                SetAnimation(Animation.Appear);
                if (_layoutRect != null) _layoutRect.AnchoredPosition = Vector2.Zero;
                PlaySE(_type is EnemyType.Neko_BOSS or EnemyType.Neko_BOSS_2 or EnemyType.Kinoko_BOSS
                    ? SoundManager.SE_Type.Minique_BossAppear : SoundManager.SE_Type.Minique_Appear);
                _currentStep = 1;
                _currentStepTimer = 0;
                break;
            case 1:
                if (IsEndAnimation()) SetState(State.Idle);
                break;
        }
    }

    protected override void UpdateAttack(float dt)
    {
        switch (_currentStep)
        {
            case 0:
                if (!(Links?.Progress?.SpeedMinique ?? false))
                {
                    SetAnimation(Animation.Attack);
                    PlaySE(SoundManager.SE_Type.Minique_Jump);
                }
                _currentStep = 1;
                break;
            case 1:
                if (!IsEndAnimation()) return;
                SetState(State.Idle);
                SetPlayerDamage();
                break;
        }
    }

    protected override void UpdateDamage(float dt)
    {
        switch (_currentStep)
        {
            case 0:
                Links?.Effects?.SetParticle(_damageEffType, Owner);
                _currentStep = 1;
                break;
            case 1:
                _currentStep = 2;
                break;
            case 2:
                SetAnimation(Animation.Damage);
                _damageBuff = CalcDamage(_damageBuff);
                SubHP(_damageBuff, _isCriticalDamage);
                _currentStep = 3;
                break;
            case 3:
                if (!IsEndAnimation()) return;
                SetState(_status.HP <= 0 ? State.Dead : State.Idle);
                break;
        }
    }

    protected override void UpdateDead(float dt)
    {
        if (_currentStep != 0) return;
        SetAnimation(Animation.Dead);
        PlaySE(SoundManager.SE_Type.Minique_EnemyDead);
        _hpGaugeObject?.SetActive(false);
        if (_selectButton != null) _selectButton.Interactable = false;
        // The tap area's own picture; without a tap button, the first picture of the enemy.
        var image = _selectButton?.Owner.GetComponent<Image>() ?? Owner.GetComponentInChildren<Image>(includeInactive: true);
        if (image != null) image.RaycastTarget = false;
        _currentStep = 1;
    }

    /// <summary>The boss's choice for this turn; ordinary enemies always attack. Rolls are drawn only where a rule reaches them.</summary>
    public void ApplyEnemyCommand()
    {
        _commandType = CommandType.Attack;
        var manager = Resolve<MiniqueEnemyManager>();
        int living = manager?.GetEnemyCount() ?? 0;
        bool hurt = _status.HP != _status.MaxHP;
        switch (_type)
        {
            case EnemyType.Neko_BOSS:
                if (living == 1) { if (Roll() < 0.3f) _commandType = CommandType.NekoShoukan; }
                else if (hurt && Roll() < 0.2f) _commandType = CommandType.NekoHeal;
                break;
            case EnemyType.Neko_BOSS_2:
                if (living == 1 && Roll() < 0.5f) _commandType = CommandType.NekoShoukan2;
                else if (hurt && Roll() < 0.3f) _commandType = CommandType.NekoHeal;
                break;
            case EnemyType.Kinoko_BOSS:
                ChooseKingCommand(living, CommandType.KinokoShoukan, 0.1f, 0.15f, 0.15f, hurt);
                break;
            case EnemyType.Kinoko_BOSS_ELITE:
                ChooseKingCommand(living, CommandType.KinokoShoukanElite, 0.2f, 0.15f, 0.25f, hurt);
                break;
        }
    }

    void ChooseKingCommand(int living, CommandType summon, float summonChance, float healChance, float powerUpChance, bool hurt)
    {
        if (_buffs.SuperAttack) return;
        if (living <= 4 && Roll() < summonChance) _commandType = summon;
        else if (hurt && Roll() < healChance) _commandType = CommandType.KinokoHeal;
        else if (Roll() < powerUpChance) _commandType = CommandType.KinokoSPAttack;
    }

    float Roll() => Rng.Range(0f, 1f);

    /// <summary>A tap: always the divine hand's target; the attack target only while the kitten is choosing.</summary>
    public void TouchEnemy()
    {
        if (_player == null) SearchPlayer();
        if (_player == null) return;
        _player.SetKaminoteTargetEnemy(this);
        var scene = Resolve<MiniqueScene>();
        if (scene != null && !scene.IsCommandState()) return;
        PlaySE(SoundManager.SE_Type.Select);
        _player.SetTargetEnemy(this);
    }
}
