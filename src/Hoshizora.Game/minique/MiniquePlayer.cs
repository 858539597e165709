/*
 * Runs the kitten's side of a battle and keeps its panel up to date. Bind must come before the
 * first tick, which builds the statistics from the view and the links. Later ticks advance the
 * state machine first and then refresh bars, multiplier, target marker and danger warning from the
 * result. An attack follows one of two step sequences chosen by the command type; in the tapping
 * one, outside code supplies targets through SetKaminoteTargetEnemy and the ticks use them up.
 */
using System.Numerics;
using Hoshizora.Game.State;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The kitten in battle: its statistics (<see cref="MiniquePlayerStats"/>), its panel's bars and texts,
/// the low-HP warning and the target arrow, the normal attack (command at the end of the jump) and the
/// divine hand's one-second tapping window.
/// </summary>
public sealed class MiniquePlayer : MiniqueObject
{
    public const float t_kaminoteTime = 1.0f;

    MiniquePlayerView _view = new();
    MiniqueAttackTexts _attackTexts = new(null, null);
    MiniqueDangerFlash? _danger;
    MiniqueTargetMarker? _marker;
    MiniqueEnemy? _attackTarget;
    /// <summary>
    /// A tap waiting to be used; the tapping step clears it after the hit, so another tap before
    /// that tick replaces it.
    /// </summary>
    MiniqueEnemy? _kaminoteAttackTarget;
    int _kaminoteComboNum;
    float _kaminoteTimer;
    CharType _type = CharType.Shiroro;

    /// <summary>Takes the panel's objects from the layout (again, to change one before the battle starts).</summary>
    public void Bind(MiniquePlayerView view)
    {
        _view = view;
        BindNumberAnchors(view.HpNumPos, view.MpNumPos, view.ParamUpPos);
        _attackTexts = new MiniqueAttackTexts(view.AttackMul, view.AttackPow);
        _danger = new MiniqueDangerFlash(view.DangerHPBase, ChangeFaceImage, se => PlaySE(se));
        // Dropped so that the next tick builds a marker from the new view.
        _marker = null;
    }

    public MiniquePlayerView View => _view;
    public CharType Type => _type;
    public MiniqueEnemy? AttackTarget => _attackTarget;
    public MiniqueEnemy? KaminoteAttackTarget => _kaminoteAttackTarget;
    public int KaminoteComboNum => _kaminoteComboNum;
    public bool IsDangerShown => _danger?.IsShown ?? false;

    public void SetTargetEnemy(MiniqueEnemy? enemy) => _attackTarget = enemy;
    public void SetKaminoteTargetEnemy(MiniqueEnemy? enemy) => _kaminoteAttackTarget = enemy;

    public void ChangeFaceImage(bool danger)
    {
        var list = danger ? _view.FacesDanger : _view.FacesNormal;
        // Both face lists are required even though one is used, so a panel cannot change to danger
        // and then be unable to change back. This check also covers the list chosen above.
        if (_view.Face == null || _view.FacesNormal == null || _view.FacesDanger == null) return;
        int i = (int)_type;
        if (i < 0 || i >= _view.FacesNormal.Count || i >= _view.FacesDanger.Count) return;
        _view.Face.Picture = list![i];
    }

    protected override MiniqueNumberLook DamageLook => MiniqueNumberLook.PlayerDamage;

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        // The type comes first, because the face and the character factors below depend on it.
        if (Links?.Progress is { } progress) _type = progress.CharaType;
        ChangeFaceImage(false);
        // Order matters: layout values are the base, home statistics are applied over them, and
        // the character factors work on the result. The level and name texts are written after
        // that, so they show the final values.
        if (_view.LayoutStatus != null) _status.ParamCopy(_view.LayoutStatus);
        if (Links?.HomeStats is { } home) MiniquePlayerStats.SetBaseParams(_status, home);
        MiniquePlayerStats.ApplyCharaFactors(_status, _type);
        if (_view.Lv != null) _view.Lv.Text = "Lv." + _status.Lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_view.CharaName != null) _view.CharaName.Text = _status.Name;
        // Hidden at the start because a normal attack waits while this effect is active.
        _view.EffectMagic?.SetActive(false);
        _view.EffectMagic2?.SetActive(false);
        _danger?.Hide();
    }

    protected override void OnFrameTick(float dt)
    {
        // Runs before the panel is refreshed, so a hit taken in this tick already shows in the
        // bars.
        UpdateState(dt);
        _view.HpGauge?.SetParam(_status.HP, _status.MaxHP);
        _view.MpGauge?.SetParam(_status.MP, _status.MaxMP);
        _attackTexts.Show(GetAttackMul(), _status.Attack);
        _view.AkumanoMe?.Owner.SetActive(_buffs.Akuma);
        _marker ??= new MiniqueTargetMarker(_view.EnemyMarker, Owner);
        // The marker's answer replaces the target, so a target set from outside lasts only as long
        // as Follow returns it.
        _attackTarget = _marker.Follow(_attackTarget, Resolve<MiniqueEnemyManager>()?.Enemys);
        _danger?.Refresh(_status, dt);
    }

    /// <summary>The attack multiplier now in force: 1.5 under 天手力男神, times 3 under いかり.</summary>
    public float GetAttackMul()
    {
        // Both buffs multiply: 1.5 times 3 gives 4.5, and with neither the result is 1.
        float mul = _buffs.Ameno ? t_amenoMultiple : 1.0f;
        if (_buffs.Ikari) mul *= t_ikariMultiple;
        return mul;
    }

    protected override void UpdateAttack(float dt)
    {
        if (_commandType == CommandType.Kaminote) UpdateKaminote(dt);
        else UpdateNormalAttack();
    }

    void UpdateNormalAttack()
    {
        switch (_currentStep)
        {
            case 0:
                // These two commands show the magic effect with its sounds in place of the jump.
                if (_commandType is CommandType.Catastrophe or CommandType.Waga)
                {
                    _view.EffectMagic?.SetActive(true);
                    PlaySE(SoundManager.SE_Type.Minique_Tengeki);
                    PlaySE(SoundManager.SE_Type.Minique_Guard);
                    PlaySE(SoundManager.SE_Type.Minique_Ameno);
                    PlaySE(SoundManager.SE_Type.Minique_Ex1);
                }
                else
                {
                    PlaySE(SoundManager.SE_Type.Minique_Jump);
                    SetAnimation(Animation.Attack);
                }
                _currentStep = 1;
                break;
            case 1:
                // Waits until the effect is switched off elsewhere, as nothing in this method
                // hides it. After a jump the effect is normally hidden and the step passes at
                // once.
                if (_view.EffectMagic != null && !_view.EffectMagic.IsDestroyed && _view.EffectMagic.ActiveSelf) return;
                _currentStep = 2;
                break;
            case 2:
                if (!IsEndAnimation()) return;
                // Idle is set before the command runs, so a state that the command gives the
                // kitten is not overwritten. The command type survives SetState and is still there
                // to be resolved.
                SetState(State.Idle);
                ExecCommand(_attackTarget, true);
                break;
        }
    }

    void UpdateKaminote(float dt)
    {
        switch (_currentStep)
        {
            case 0:
                PlaySE(SoundManager.SE_Type.Minique_Jump);
                SetAnimation(Animation.Attack);
                _currentStep = 1;
                break;
            case 1:
                _view.EffectMagic2?.SetActive(true);
                PlaySE(SoundManager.SE_Type.Minique_Shoukan);
                // Runs once without a target and with useMP true; the taps below pass false, so
                // they do not ask for the cost again.
                ExecCommand(null, true);
                // Forgets a tap made before the window opened, so it does not count as the first
                // hit.
                _kaminoteAttackTarget = null;
                _kaminoteComboNum = 0;
                _kaminoteTimer = 0;
                _currentStep = 2;
                break;
            case 2:
                // At most one tap is resolved per tick, and the combo counts from 1.
                if (_kaminoteAttackTarget != null)
                {
                    ExecCommand(_kaminoteAttackTarget, false);
                    _kaminoteAttackTarget = null;
                    _kaminoteComboNum++;
                    Resolve<MiniqueScene>()?.SetComboNumber(_kaminoteComboNum, Vector3.Zero);
                }
                _kaminoteTimer += dt;
                // The limit must be exceeded, not just reached: with ticks of 0.25 s the fourth
                // makes exactly 1.0 and the fifth, at 1.25, closes the window after handling its
                // own tap.
                if (_kaminoteTimer > t_kaminoteTime) _currentStep = 3;
                break;
            case 3:
                SetState(State.Idle);
                break;
        }
    }

    protected override void UpdateDamage(float dt)
    {
        switch (_currentStep)
        {
            case 0:
                SetAnimation(Animation.Damage);
                // Guard is applied once, in this step only, and stored back: a hit of 100 under
                // guard becomes 75, which PendingDamage then reports too.
                _damageBuff = CalcDamage(_damageBuff);
                SubHP(_damageBuff, _isCriticalDamage);
                _currentStep = 1;
                break;
            case 1:
                if (!IsEndAnimation()) return;
                // Death waits for the hit animation to end, so the kitten stays in Damage with 0
                // HP until then.
                SetState(_status.HP <= 0 ? State.Dead : State.Idle);
                break;
        }
    }
}
