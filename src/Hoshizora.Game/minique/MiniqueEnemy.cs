/*
 * Plays one enemy's life as a chain of states: it waits out of view, drops in, idles, attacks,
 * takes damage and collapses. Each state method moves _currentStep on by at most one step per
 * call, so a sequence spreads over several frames. The view must be bound before OnCreate reads
 * the kind; level, name suffix and wait time must be set before the first tick scales the
 * statistics and builds the gauge. A turn runs from ApplyEnemyCommand, which picks the command,
 * through the attack steps to SetPlayerDamage, which executes it.
 */
using System.Globalization;
using System.Numerics;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// An enemy: its kind fixes the base statistics and its level scales them. It drops into view, jumps at
/// the kitten on its turn, flashes when hit and collapses at 0 HP. The four bosses pick among summoning,
/// healing and a power-up; tapping an enemy makes it the kitten's target.
/// </summary>
public sealed class MiniqueEnemy : MiniqueObject
{
    /// <summary>Where an enemy waits before it drops in: above the visible area (y runs down).</summary>
    public static readonly Vector2 t_waitingPosition = new(0, -1600);

    MiniqueEnemyView _view = new(EnemyType.Neko);
    EnemyType _type = EnemyType.Neko;
    MiniquePlayer? _player;
    Gauge? _hpGauge;
    SceneObject? _hpGaugeObject;
    float _appearWaitTime;
    Button? _selectButton;
    /// <summary>
    /// What the aura was last told; OnFrameTick compares against it so that the emitter is not
    /// restarted every frame.
    /// </summary>
    bool _auraOn;

    /// <summary>Takes the template's objects; the kind must be bound before the enemy is created.</summary>
    public void Bind(MiniqueEnemyView view)
    {
        _view = view;
        // OnCreate looks up the base statistics by this kind; an enemy left unbound would come out
        // as a Neko.
        _type = view.Type;
        BindNumberAnchors(view.HpNumPos, view.MpNumPos, view.ParamUpPos);
    }

    public EnemyType Type => _type;
    public float AppearWaitTime => _appearWaitTime;
    public bool IsAuraOn => _auraOn;

    public void SetLv(int lv) => _status.Lv = lv;
    public void SetAppearWaitATime(float time) => _appearWaitTime = time;

    /// <summary>
    /// Can leave _player null when there is no scene or no kitten yet, which is why the users of
    /// _player search again and check.
    /// </summary>
    public void SearchPlayer()
    {
        if (Resolve<MiniqueScene>() is { } scene) _player = scene.GetPlayer();
    }

    /// <summary>
    /// Runs the chosen command with the kitten as its target, so a boss's heal or summon goes
    /// through here as well as a hit. Without a kitten the turn has no effect.
    /// </summary>
    public void SetPlayerDamage()
    {
        if (_player == null) SearchPlayer();
        if (_player != null) ExecCommand(_player, true);
    }

    protected override void OnCreate() => MiniqueEnemyKinds.SetBaseParams(_status, _type);

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        SearchPlayer();
        // Scaling has to come before SetMax, which must see the final maxima. A Kinoko_P at level
        // 15 gets the factor 15 × 0.1 + 1 = 2.5, so its 35000 HP become 87500.
        MiniqueEnemyKinds.ScaleByLevel(_status);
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
        // Brings the emitter into line with _auraOn, which starts as false.
        _view.Aura?.Stop();
        _selectButton = Owner.GetComponentInChildren<Button>(includeInactive: true);
        if (_selectButton != null) _selectButton.Clicked += TouchEnemy;
        SetState(State.Appear);
    }

    protected override void OnFrameTick(float dt)
    {
        UpdateState(dt);
        _hpGauge?.SetParam(_status.HP, _status.MaxHP);
        if (_view.Aura != null && _type is EnemyType.Kinoko_BOSS or EnemyType.Kinoko_BOSS_ELITE)
        {
            // The aura shows a stored power-up: the PowerUp effect sets SuperAttack and the next
            // command executed clears it. Death puts the aura out as well.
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
                // Each enemy counts its own wait, so a group with waits of 0, 0.25 and 0.5 drops
                // in one after another.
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
                // With SpeedMinique on, neither the jump nor its sound is started; step 1 then
                // only checks that no animation is still running.
                if (!(Links?.Progress?.SpeedMinique ?? false))
                {
                    SetAnimation(Animation.Attack);
                    PlaySE(SoundManager.SE_Type.Minique_Jump);
                }
                _currentStep = 1;
                break;
            case 1:
                if (!IsEndAnimation()) return;
                // Idle is set before the command runs, so that a state the command gives this
                // enemy is not overwritten afterwards.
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
                // The pending damage becomes real only here, two calls after the particle; until
                // then the enemy keeps its old HP. The result of CalcDamage replaces the raw value
                // and is what SubHP takes off.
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
        // The collapse is set off once; afterwards the enemy rests in this state and stays in the
        // manager's list until EnemyInit.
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

    /// <summary>The boss's choice for this turn (<see cref="MiniqueBossTactics"/>); ordinary enemies always attack.</summary>
    public void ApplyEnemyCommand() =>
        _commandType = MiniqueBossTactics.Choose(_type, _status, _buffs.SuperAttack, Resolve<MiniqueEnemyManager>()?.GetEnemyCount() ?? 0, Rng);

    /// <summary>A tap: always the divine hand's target; the attack target only while the kitten is choosing.</summary>
    public void TouchEnemy()
    {
        if (_player == null) SearchPlayer();
        if (_player == null) return;
        _player.SetKaminoteTargetEnemy(this);
        var scene = Resolve<MiniqueScene>();
        // With no scene to ask, the tap counts as a choice.
        if (scene != null && !scene.IsCommandState()) return;
        PlaySE(SoundManager.SE_Type.Select);
        _player.SetTargetEnemy(this);
    }
}
