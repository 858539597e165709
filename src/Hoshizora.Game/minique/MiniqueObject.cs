using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// A combatant: its statistics, the small state machine the battle waits on, HP and MP arithmetic with
/// popping numbers, and the resolution of every command. Damage is only handed over as pending damage;
/// the target applies it in its own damage sequence.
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
    public const float t_akumaMultiple = 5f;
    public const int t_wagainochiMultiple = 8;
    public const float t_guardRate = 0.75f;
    public const float t_lifePaymentRate = 0.9f;

    protected readonly MiniqueStatus _status = new();
    public BasicAnimationController? _animController;
    public SceneObject? _hpNumEffectPos;
    public SceneObject? _mpNumEffectPos;
    public SceneObject? _paramUpEffectPos;
    protected SceneObject? _layoutRect;
    protected State _currentState = State.Idle;
    protected int _currentStep;
    protected float _currentStepTimer;
    protected CommandType _commandType = CommandType.Attack;
    protected long _damageBuff;
    protected MiniqueParticle _damageEffType = MiniqueParticle.AttackStar;
    protected bool _isCriticalDamage;
    protected EnemyPosType _posType = EnemyPosType.BottomCenter;
    protected bool _useGuard;
    protected bool _useIkari;
    protected bool _useAkuma;
    protected bool _useAmeno;
    protected bool _superAttack;

    public MiniqueStatus Status => _status;
    public bool Guard { get => _useGuard; set => _useGuard = value; }
    public CommandType CommandType { get => _commandType; set => _commandType = value; }
    public EnemyPosType PosType { get => _posType; set => _posType = value; }
    public State CurrentState => _currentState;
    public long PendingDamage => _damageBuff;
    public bool IsCriticalDamage => _isCriticalDamage;
    public bool IsIkariPending => _useIkari;
    public bool IsSuperAttackPending => _superAttack;

    public bool IsUseAkumanoMe() => _useAkuma;
    public bool IsUseAmenotadikarao() => _useAmeno;
    public void SetDamageEffType(MiniqueParticle type) => _damageEffType = type;
    public void SetCriticalFlag(bool critical) => _isCriticalDamage = critical;
    public Vector2 GetAnchoredPos() => _layoutRect?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>A destroyed combatant (its stage has ended) no longer counts anywhere.</summary>
    public bool Exists => !IsDestroyed && !Owner.IsDestroyed;

    protected IRandomSource Rng => Runtime.Services.Random;

    // ---- life ----

    protected sealed override void Awake() => OnCreate();

    protected sealed override void Start() => OnFirstTick();

    protected sealed override void Update(float dt) => OnFrameTick(dt);

    /// <summary>The creation hook: the builder's fields are in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnFirstTick()
    {
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        _layoutRect ??= Owner;
    }

    protected virtual void OnFrameTick(float dt) => UpdateState(dt);

    protected void UpdateState(float dt)
    {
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

    protected void SetState(State state)
    {
        _currentState = state;
        _currentStep = 0;
        _currentStepTimer = 0;
    }

    public virtual bool IsIdle() => _currentState == State.Idle;
    public virtual bool IsDead() => _currentState == State.Dead;
    public virtual bool IsEnableAttack() => _currentState != State.Dead;

    public virtual void StartAttack() => SetState(State.Attack);

    public virtual void SetDamage(long damage)
    {
        _damageBuff = damage;
        SetState(State.Damage);
    }

    public long CalcDamage(long damage) => _useGuard ? (long)(damage * t_guardRate) : damage;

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

    public virtual bool IsEndAnimation() => _animController == null || _animController.IsEndAnimation();

    // ---- HP and MP ----

    public virtual void SubHP(long subHP, bool isCritical)
    {
        SetDamageNumber(subHP, Vector3.Zero, isCritical);
        _status.HP -= subHP;
        if (_status.HP < 0) _status.HP = 0;
    }

    public virtual void AddHP(long addHP)
    {
        long amount = Math.Min(addHP, _status.MaxHP - _status.HP);
        SetAddHPNumber(amount, Vector3.Zero);
        _status.HP += amount;
        if (_status.HP > _status.MaxHP) _status.HP = _status.MaxHP;
    }

    public virtual void SubMP(int subMP)
    {
        _status.MP -= subMP;
        SetUseMPNumber(subMP, Vector3.Zero);
        if (_status.MP < 0) _status.MP = 0;
    }

    public virtual void AddMP(long addMP, bool isSmallEffect)
    {
        long amount = Math.Min(addMP, _status.MaxMP - _status.MP);
        SetAddMPNumber(amount, Vector3.Zero, isSmallEffect);
        _status.MP += amount;
        if (_status.MP > _status.MaxMP) _status.MP = _status.MaxMP;
    }

    // ---- numbers and particles ----

    protected virtual MiniqueNumberLook DamageLook => MiniqueNumberLook.EnemyDamage;

    public virtual void SetDamageNumber(long num, Vector3 offset, bool isCritical)
    {
        var effects = MiniqueLinks.Effects;
        if (effects != null && _hpNumEffectPos != null)
            effects.SetNumber(num, DamageLook, _hpNumEffectPos, offset, 1.5f, isCritical ? 2.5f : 1.5f);
        if (!isCritical) return;
        if (effects != null && _hpNumEffectPos != null) effects.SetParticle(MiniqueParticle.Critical, _hpNumEffectPos);
        PlaySE(SoundManager.SE_Type.Minique_Critical);
    }

    public virtual void SetAddHPNumber(long num, Vector3 offset)
    {
        if (MiniqueLinks.Effects is { } effects && _hpNumEffectPos != null)
            effects.SetNumber(num, MiniqueNumberLook.AddHP, _hpNumEffectPos, offset, 1.5f, 1.5f);
    }

    public virtual void SetUseMPNumber(long num, Vector3 offset)
    {
        if (MiniqueLinks.Effects is { } effects && _mpNumEffectPos != null)
            effects.SetNumber(num, MiniqueNumberLook.UseMP, _mpNumEffectPos, offset, 1.5f, 1.5f);
    }

    public virtual void SetAddMPNumber(long num, Vector3 offset, bool isSmallEffect)
    {
        if (MiniqueLinks.Effects is { } effects && _mpNumEffectPos != null)
            effects.SetNumber(num, MiniqueNumberLook.AddMP, _mpNumEffectPos, offset, 1.5f, isSmallEffect ? 0.75f : 1.5f);
    }

    public void SetAttackUpEffect() => MiniqueLinks.Effects?.SetParticle(MiniqueParticle.AttackUp, _paramUpEffectPos ?? Owner);

    public void SetCriticalUpEffect() => MiniqueLinks.Effects?.SetParticle(MiniqueParticle.CriticalUp, _paramUpEffectPos ?? Owner);

    protected static void PlaySE(SoundManager.SE_Type se, float delay = 0) => MiniqueLinks.Sound?.PlaySE(se, delay);

    // ---- commands ----

    /// <summary>The critical roll: true when a draw in [0, 1] is below the chance (five times higher under 悪魔の目).</summary>
    public bool JudgeCritical()
    {
        float threshold = _useAkuma ? t_criticalRate * t_akumaMultiple : t_criticalRate;
        return Rng.Range(0f, 1f) < threshold;
    }

    /// <summary>Resolves this turn's command against a target (single-target commands) or all enemies.</summary>
    public void ExecCommand(MiniqueObject? attackTarget, bool useMP)
    {
        long attack = _status.Attack;
        if (_useIkari) attack = Truncate(attack, t_ikariMultiple);
        if (_useAmeno) attack = Truncate(attack, t_amenoMultiple);
        if (_superAttack) attack = Truncate(attack, t_superAttackMultiple);
        bool super = _superAttack;
        _useIkari = false;
        _superAttack = false;

        int type = (int)_commandType;
        if (useMP && _commandType != CommandType.Attack && MiniqueScene.GetMiniqueMagicData(type) is { } data && data.MP >= 1)
        {
            _status.MP -= data.MP;
            SetUseMPNumber(data.MP, Vector3.Zero);
        }
        if (type < 0 || type >= MiniqueScene.GetMiniqueMagicNum()) return;

        var target = attackTarget != null && attackTarget.Exists ? attackTarget : null;
        switch (_commandType)
        {
            case CommandType.Attack:
                if (target == null) break;
                PlaySE(SoundManager.SE_Type.Minique_Attack);
                StandardHit(target, attack, 1, super);
                break;
            case CommandType.Guard:
                _useGuard = true;
                PlaySE(SoundManager.SE_Type.Minique_Guard);
                AddHP(Truncate(_status.MaxHP, 0.1f));
                AddMP(Truncate(_status.MaxMP, 0.1f), false);
                break;
            case CommandType.Nyaa:
                if (target == null) break;
                StandardHit(target, attack, 2, false);
                PlaySE(SoundManager.SE_Type.Minique_Yurusanai);
                break;
            case CommandType.Zennin:
                ForAllEnemies(e => { StandardHit(e, attack, 1, false); PlaySE(SoundManager.SE_Type.Minique_Yurusanai); });
                break;
            case CommandType.Genki:
                AddHP(_status.MaxHP / 2);
                PlaySE(SoundManager.SE_Type.Minique_Heal);
                break;
            case CommandType.Ikari:
                _useIkari = true;
                SetAttackUpEffect();
                PlaySE(SoundManager.SE_Type.Minique_Ikari);
                break;
            case CommandType.Akuma:
                _useAkuma = true;
                SetCriticalUpEffect();
                PlaySE(SoundManager.SE_Type.Minique_Guard);
                PlaySE(SoundManager.SE_Type.Minique_Akuma);
                break;
            case CommandType.Ameno:
                _useAmeno = true;
                SetAttackUpEffect();
                PlaySE(SoundManager.SE_Type.Minique_Ameno);
                break;
            case CommandType.Tengeki:
                if (target == null) break;
                StandardHit(target, attack, 4, false);
                PlaySE(SoundManager.SE_Type.Minique_Tengeki);
                break;
            case CommandType.Tenkaigeki:
                ForAllEnemies(e => StandardHit(e, attack, 2, false));
                PlaySE(SoundManager.SE_Type.Minique_Tengeki);
                PlaySE(SoundManager.SE_Type.Minique_Tenkaigeki);
                break;
            case CommandType.Catastrophe:
                ForAllEnemies(e => StandardHit(e, attack, 4, false));
                PayLife();
                break;
            case CommandType.Waga:
                if (target != null) StandardHit(target, attack, t_wagainochiMultiple, false);
                PayLife();
                break;
            case CommandType.NekoShoukan:
                SummonGroup(MiniqueStageTable.t_nekoShoukanGroups);
                break;
            case CommandType.NekoShoukan2:
                SummonGroup(MiniqueStageTable.t_nekoShoukan2Groups);
                break;
            case CommandType.NekoHeal:
            case CommandType.KinokoHeal:
                AddHP(Truncate(_status.MaxHP, 0.1f));
                PlaySE(SoundManager.SE_Type.Minique_Heal);
                break;
            case CommandType.KinokoShoukan:
                SummonIntoFreeSlots(MiniqueStageTable.t_kinokoShoukanKinds, elite: false);
                break;
            case CommandType.KinokoShoukanElite:
                SummonIntoFreeSlots(MiniqueStageTable.t_kinokoShoukanEliteKinds, elite: true);
                break;
            case CommandType.KinokoSPAttack:
                _superAttack = true;
                _isCriticalDamage = false;
                SetDamage(Truncate(_status.HP, 0.1f));
                PlaySE(SoundManager.SE_Type.Minique_BossKeiyaku);
                break;
            case CommandType.Kaminote:
                if (target == null) break;
                StandardHit(target, attack, 1, false, half: true);
                PlaySE(SoundManager.SE_Type.Minique_Yurusanai);
                break;
        }
    }

    /// <summary>(int64)(value × factor) in single precision, truncated toward zero.</summary>
    protected static long Truncate(long value, float factor)
    {
        float product = value * factor;
        return (long)product;
    }

    /// <summary>
    /// One hit: spread, critical roll (both draws always made, in this order), then the command's
    /// multiplier on the truncated damage.
    /// </summary>
    void StandardHit(MiniqueObject target, long attack, int multiplier, bool forceCritical, bool half = false)
    {
        float spread = Rng.Range(t_attackMinRate, 1.0f);
        long damage = Truncate(attack, spread);
        bool critical = JudgeCritical() || forceCritical;
        if (critical) damage = Truncate(damage, t_criticalMultiple);
        damage *= multiplier;
        if (half) damage = Truncate(damage, 0.5f);
        target.SetDamage(damage);
        target._damageEffType = MiniqueParticle.AttackStar;
        target._isCriticalDamage = critical;
    }

    static void ForAllEnemies(Action<MiniqueEnemy> hit)
    {
        var list = MiniqueEnemyManager.InstanceOrNull?.Enemys;
        if (list == null) return;
        // A hit never adds to the list, but a summon could; walk a fixed count.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var e = list[i];
            if (e.Exists && !e.IsDead()) hit(e);
        }
    }

    /// <summary>Own pending damage of 90% of the current HP, truncated, so the last point always stays.</summary>
    void PayLife()
    {
        _isCriticalDamage = false;
        SetDamage(Truncate(_status.HP, t_lifePaymentRate));
        PlaySE(SoundManager.SE_Type.Minique_Ex2);
    }

    static void SummonGroup(MiniqueStageEnemy[][] groups)
    {
        var scene = MiniqueScene.InstanceOrNull;
        var manager = MiniqueEnemyManager.InstanceOrNull;
        if (scene == null || manager == null) return;
        var rng = manager.Runtime.Services.Random;
        var group = groups[rng.Range(0, groups.Length - 1)];
        foreach (var e in group)
        {
            int lv = rng.Range(e.LvMin, e.LvMax);
            if (manager.CreateEnemy(e.Type, e.Pos, lv, e.Suffix, e.AppearWait) is { } enemy) scene.AddMiniqueObject(enemy);
        }
        PlaySE(SoundManager.SE_Type.Minique_Shoukan);
    }

    static void SummonIntoFreeSlots((MiniqueEnemyManager.EnemyType Type, int LvMin, int LvMax)[] kinds, bool elite)
    {
        var scene = MiniqueScene.InstanceOrNull;
        var manager = MiniqueEnemyManager.InstanceOrNull;
        if (scene == null || manager == null) return;
        var rng = manager.Runtime.Services.Random;
        int free = 5 - manager.GetEnemyCount();
        int n = elite ? free : free <= 1 ? 1 : rng.Range(1, free);
        var kind = kinds[rng.Range(0, kinds.Length - 1)];
        for (int i = 0; i < n; i++)
        {
            if (manager.GetFreeSlot(MiniqueStageTable.t_freeSummonSlots) is not { } slot) break;
            int lv = rng.Range(kind.LvMin, kind.LvMax);
            if (manager.CreateEnemy(kind.Type, slot, lv, "", 0.25f * i) is { } enemy) scene.AddMiniqueObject(enemy);
        }
        PlaySE(SoundManager.SE_Type.Minique_Shoukan);
    }
}
