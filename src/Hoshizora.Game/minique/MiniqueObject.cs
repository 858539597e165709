/*
 * Drives a combatant through a state and a step within it. The sealed engine callbacks lead to
 * overridable hooks: the first tick finds the animation controller, and later ticks run the
 * handler of the current state. StartAttack and SetDamage only enter a state; the subclass's
 * handler then advances the step over several frames and returns to Idle, which is what IsIdle
 * reports. HP and MP changes are kept within their limits here and show their numbers through the
 * optional effects link, so the arithmetic works without any display.
 */
using System.Numerics;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// A combatant: its statistics and power-ups, the small state machine the battle waits on, and HP and MP
/// arithmetic with popping numbers. Its commands are resolved by <see cref="MiniqueCommandExecutor"/>.
/// </summary>
public abstract class MiniqueObject : Component
{
    public enum State { Idle = 0, Appear = 1, Attack = 2, Damage = 3, Dead = 4 }

    public enum Animation { Appear = 0, Attack = 1, Damage = 2, Dead = 3 }

    public const float t_attackMinRate = 0.8f;
    public const float t_criticalRate = 0.1f;
    public const float t_criticalMultiple = 1.5f;
    public const float t_ikariMultiple = 3.0f;
    public const float t_amenoMultiple = 1.5f;
    public const float t_superAttackMultiple = 2.5f;
    /// <summary>
    /// Multiplies the critical chance, not the damage: 0.1 becomes 0.5.
    /// </summary>
    public const float t_akumaMultiple = 5f;
    public const int t_wagainochiMultiple = 8;
    /// <summary>
    /// The share of a hit that still gets through a guard, not the share blocked.
    /// </summary>
    public const float t_guardRate = 0.75f;
    public const float t_lifePaymentRate = 0.9f;

    protected readonly MiniqueStatus _status = new();
    BasicAnimationController? _animController;
    SceneObject? _hpNumEffectPos;
    SceneObject? _mpNumEffectPos;
    SceneObject? _paramUpEffectPos;
    protected SceneObject? _layoutRect;
    protected State _currentState = State.Idle;
    /// <summary>
    /// Position within the current state; SetState puts it back to 0, so handlers may rely on
    /// starting there.
    /// </summary>
    protected int _currentStep;
    protected float _currentStepTimer;
    protected CommandType _commandType = CommandType.Attack;
    /// <summary>
    /// The hit waiting to be applied. SetDamage replaces it, so two calls before the damage state
    /// runs leave only the later amount.
    /// </summary>
    protected long _damageBuff;
    protected MiniqueParticle _damageEffType = MiniqueParticle.AttackStar;
    protected bool _isCriticalDamage;
    protected EnemyPosType _posType = EnemyPosType.BottomCenter;
    protected readonly MiniqueBuffs _buffs = new();

    public MiniqueStatus Status => _status;
    public MiniqueBuffs Buffs => _buffs;
    public bool Guard { get => _buffs.Guard; set => _buffs.Guard = value; }
    public CommandType CommandType { get => _commandType; set => _commandType = value; }
    public EnemyPosType PosType { get => _posType; set => _posType = value; }
    public State CurrentState => _currentState;
    public long PendingDamage => _damageBuff;
    public bool IsCriticalDamage => _isCriticalDamage;
    public bool IsIkariPending => _buffs.Ikari;
    public bool IsSuperAttackPending => _buffs.SuperAttack;

    public bool IsUseAkumanoMe() => _buffs.Akuma;
    public bool IsUseAmenotadikarao() => _buffs.Ameno;
    public void SetDamageEffType(MiniqueParticle type) => _damageEffType = type;
    /// <summary>
    /// Set this before the damage state's first step reads it. SetState does not reset it, so it
    /// holds until the next call.
    /// </summary>
    public void SetCriticalFlag(bool critical) => _isCriticalDamage = critical;
    public Vector2 GetAnchoredPos() => _layoutRect?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>A destroyed combatant (its stage has ended) no longer counts anywhere.</summary>
    public bool Exists => !IsDestroyed && !Owner.IsDestroyed;

    protected IRandomSource Rng => Runtime.Services.Random;
    protected MiniqueLinks? Links => Resolve<MiniqueLinks>();

    /// <summary>Where this combatant's HP and MP numbers and its power-up glows appear.</summary>
    protected void BindNumberAnchors(SceneObject? hp, SceneObject? mp, SceneObject? paramUp)
    {
        _hpNumEffectPos = hp;
        _mpNumEffectPos = mp;
        _paramUpEffectPos = paramUp;
    }

    // ---- life ----

    protected sealed override void Awake() => OnCreate();

    /// <summary>
    /// Sealed like Awake and Update, so subclasses hook in through the On... methods and cannot cut
    /// off the base wiring by accident.
    /// </summary>
    protected sealed override void Start() => OnFirstTick();

    protected sealed override void Update(float dt) => OnFrameTick(dt);

    /// <summary>The creation hook: the builder's fields are in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnFirstTick()
    {
        // Inactive children are searched too, so a combatant that starts hidden still finds its
        // controller.
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        // Falls back to the owner only if a subclass has not chosen a rectangle already; until
        // this runs, GetAnchoredPos may give zero.
        _layoutRect ??= Owner;
    }

    protected virtual void OnFrameTick(float dt) => UpdateState(dt);

    /// <summary>
    /// Kept apart from OnFrameTick so that an override can run the state machine at the point it
    /// needs, as the player does before refreshing its panel.
    /// </summary>
    protected void UpdateState(float dt)
    {
        // The state is read once, so a handler that calls SetState does not run the new state's
        // handler in the same pass.
        switch (_currentState)
        {
            case State.Idle: UpdateIdle(dt); break;
            case State.Appear: UpdateAppear(dt); break;
            case State.Attack: UpdateAttack(dt); break;
            case State.Damage: UpdateDamage(dt); break;
            case State.Dead: UpdateDead(dt); break;
        }
    }

    protected virtual void UpdateIdle(float dt) { }
    protected virtual void UpdateAppear(float dt) { }
    protected virtual void UpdateAttack(float dt) { }
    protected virtual void UpdateDamage(float dt) { }
    protected virtual void UpdateDead(float dt) { }

    /// <summary>
    /// Step and timer restart together with the state, even when the same state is entered again.
    /// Entering Damage during an attack thus abandons the attack's remaining steps.
    /// </summary>
    protected void SetState(State state)
    {
        _currentState = state;
        _currentStep = 0;
        _currentStepTimer = 0;
    }

    public virtual bool IsIdle() => _currentState == State.Idle;
    /// <summary>
    /// Goes by state, not by HP: a combatant at 0 HP is not dead until its damage handler moves it
    /// to Dead.
    /// </summary>
    public virtual bool IsDead() => _currentState == State.Dead;
    public virtual bool IsEnableAttack() => _currentState != State.Dead;

    public virtual void StartAttack() => SetState(State.Attack);

    /// <summary>
    /// Only records the hit; guard and HP loss are left to the damage state, so HP is unchanged
    /// when this returns.
    /// </summary>
    public virtual void SetDamage(long damage)
    {
        _damageBuff = damage;
        SetState(State.Damage);
    }

    /// <summary>
    /// The fraction is cut off: under guard 100 becomes 75, 5 becomes 3 and 1 becomes 0.
    /// </summary>
    public long CalcDamage(long damage) => _buffs.Guard ? (long)(damage * t_guardRate) : damage;

    // ---- animation ----

    public virtual void SetAnimation(Animation type)
    {
        if (_animController == null) return;
        _animController.SetAnimation(type switch
        {
            Animation.Appear => BasicAnimationController.AnimType.Miniq_Appear,
            Animation.Attack => BasicAnimationController.AnimType.Miniq_Attack,
            Animation.Damage => BasicAnimationController.AnimType.Miniq_Damage,
            _ => BasicAnimationController.AnimType.Miniq_Dead,
        });
    }

    /// <summary>
    /// Without a controller the animation counts as ended, otherwise a step waiting for it would
    /// never advance.
    /// </summary>
    public virtual bool IsEndAnimation() => _animController == null || _animController.IsEndAnimation();

    // ---- HP and MP ----

    public virtual void SubHP(long subHP, bool isCritical)
    {
        // Shows the whole hit, not the HP really lost: 50 against 30 HP pops 50 and leaves 0.
        SetDamageNumber(subHP, Vector3.Zero, isCritical);
        _status.HP -= subHP;
        if (_status.HP < 0) _status.HP = 0;
    }

    public virtual void AddHP(long addHP)
    {
        // Unlike damage, healing is cut to the room left before it is shown: 30 added at 90 of 100
        // pops 10, and at full HP it pops 0.
        long amount = Math.Min(addHP, _status.MaxHP - _status.HP);
        SetAddHPNumber(amount, Vector3.Zero);
        _status.HP += amount;
        if (_status.HP > _status.MaxHP) _status.HP = _status.MaxHP;
    }

    public virtual void SubMP(int subMP)
    {
        // The number shows the full cost even where MP stops at 0; checking that the cost can be
        // paid is the caller's job.
        _status.MP -= subMP;
        SetUseMPNumber(subMP, Vector3.Zero);
        if (_status.MP < 0) _status.MP = 0;
    }

    public virtual void AddMP(long addMP, bool isSmallEffect)
    {
        // Cut to the room left as in AddHP, so the popped number equals the MP gained.
        long amount = Math.Min(addMP, _status.MaxMP - _status.MP);
        SetAddMPNumber(amount, Vector3.Zero, isSmallEffect);
        _status.MP += amount;
        if (_status.MP > _status.MaxMP) _status.MP = _status.MaxMP;
    }

    // ---- numbers and particles ----

    protected virtual MiniqueNumberLook DamageLook => MiniqueNumberLook.EnemyDamage;

    public virtual void SetDamageNumber(long num, Vector3 offset, bool isCritical)
    {
        var effects = Links?.Effects;
        // Needs both the link and an anchor; without either the number is skipped while the HP
        // change goes on.
        if (effects != null && _hpNumEffectPos != null)
            effects.SetNumber(num, DamageLook, _hpNumEffectPos, offset, 1.5f, isCritical ? 2.5f : 1.5f);
        // A critical hit gets its burst only where the number could be shown, but its sound plays
        // regardless of the effects link.
        if (!isCritical) return;
        if (effects != null && _hpNumEffectPos != null) effects.SetParticle(MiniqueParticle.Critical, _hpNumEffectPos);
        PlaySE(SoundManager.SE_Type.Minique_Critical);
    }

    public virtual void SetAddHPNumber(long num, Vector3 offset)
    {
        if (Links?.Effects is { } effects && _hpNumEffectPos != null)
            effects.SetNumber(num, MiniqueNumberLook.AddHP, _hpNumEffectPos, offset, 1.5f, 1.5f);
    }

    public virtual void SetUseMPNumber(long num, Vector3 offset)
    {
        if (Links?.Effects is { } effects && _mpNumEffectPos != null)
            effects.SetNumber(num, MiniqueNumberLook.UseMP, _mpNumEffectPos, offset, 1.5f, 1.5f);
    }

    public virtual void SetAddMPNumber(long num, Vector3 offset, bool isSmallEffect)
    {
        if (Links?.Effects is { } effects && _mpNumEffectPos != null)
            effects.SetNumber(num, MiniqueNumberLook.AddMP, _mpNumEffectPos, offset, 1.5f, isSmallEffect ? 0.75f : 1.5f);
    }

    /// <summary>
    /// Glows on the owner itself when no anchor was bound.
    /// </summary>
    public void SetAttackUpEffect() => Links?.Effects?.SetParticle(MiniqueParticle.AttackUp, _paramUpEffectPos ?? Owner);

    public void SetCriticalUpEffect() => Links?.Effects?.SetParticle(MiniqueParticle.CriticalUp, _paramUpEffectPos ?? Owner);

    public void PlaySE(SoundManager.SE_Type se, float delay = 0) => Links?.Sound?.PlaySE(se, delay);

    // ---- commands ----

    /// <summary>The critical roll: true when a draw in [0, 1] is below the chance (five times higher under 悪魔の目).</summary>
    public bool JudgeCritical()
    {
        // The chance is 0.1, or 0.1 times 5 = 0.5 under the buff; a draw of 0.3 is critical only
        // in the second case.
        float threshold = _buffs.Akuma ? t_criticalRate * t_akumaMultiple : t_criticalRate;
        return Rng.Range(0f, 1f) < threshold;
    }

    /// <summary>Resolves this turn's command against a target (single-target commands) or all enemies.</summary>
    public void ExecCommand(MiniqueObject? attackTarget, bool useMP) => MiniqueCommandExecutor.Exec(this, attackTarget, useMP);

    /// <summary>
    /// Passes on to the executor so that subclasses cut fractions by the same rule as the commands
    /// do.
    /// </summary>
    protected static long Truncate(long value, float factor) => MiniqueCommandExecutor.Truncate(value, factor);
}
