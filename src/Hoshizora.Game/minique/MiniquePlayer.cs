using System.Globalization;
using System.Numerics;
using System.Text;
using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The kitten in battle. Its statistics are worked out afresh at every battle from affection, maximum
/// hunger and the work levels, then shaped by the character. It runs the normal attack (command at the
/// end of the jump) and the divine hand's one-second tapping window.
/// </summary>
public sealed class MiniquePlayer : MiniqueObject
{
    /// <summary>HP, MP, attack and speed factors of each character.</summary>
    static readonly float[,] t_charaFactors =
    {
        { 1.1f, 0.9f, 1f, 1.1f },   // Shiroro
        { 1f, 1.2f, 1f, 0.9f },     // Kuroe
        { 1.2f, 0.8f, 1.3f, 0.8f }, // Chacha
        { 1f, 1f, 1f, 1.2f },       // Kurimu
        { 0.8f, 1.4f, 0.8f, 1.1f }, // Kureiru
        { 1.4f, 0.8f, 1.1f, 0.8f }, // Aoi
    };

    public const float t_dangerHPRate = 0.3f;
    public const float t_kaminoteTime = 1.0f;

    public Gauge? _hpGauge;
    public Gauge? _mpGauge;
    public Label? _textLV;
    public Label? _textAttackMul;
    public Label? _textAkumanoMe;
    public Label? _textAttackPow;
    public Label? _textCharaName;
    public Image? _dangerHPBaseImage;
    public Image? _faceImage;
    public Picture?[]? _faceImageSpritesNormal;
    public Picture?[]? _faceImageSpritesDanger;
    public SceneObject? _effectMagic;
    public SceneObject? _effectMagic2;
    public SceneObject? _enemyMarker;

    MiniqueEnemy? _attackTarget;
    MiniqueEnemy? _kaminoteAttackTarget;
    int _hpDangerStep;
    float _hpDangerTimer;
    int _kaminoteComboNum;
    float _kaminoteTimer;
    public CharType _type = CharType.Shiroro;

    /// <summary>Statistics the layout gives the kitten, used when the home game's managers are not there.</summary>
    public MiniqueStatus? _layoutStatus;

    readonly StringBuilder _text = new();
    float _shownMul = -1;
    long _shownAttack = -1;

    public MiniqueEnemy? AttackTarget => _attackTarget;
    public MiniqueEnemy? KaminoteAttackTarget => _kaminoteAttackTarget;
    public int KaminoteComboNum => _kaminoteComboNum;
    public bool IsDangerShown => _hpDangerStep == 1;

    public static string GetCharaName(CharType type) => CharTypeNames.Get(type);

    public void SetTargetEnemy(MiniqueEnemy? enemy) => _attackTarget = enemy;
    public void SetKaminoteTargetEnemy(MiniqueEnemy? enemy) => _kaminoteAttackTarget = enemy;

    public void ChangeFaceImage(bool danger)
    {
        var list = danger ? _faceImageSpritesDanger : _faceImageSpritesNormal;
        if (_faceImage == null || _faceImageSpritesNormal == null || _faceImageSpritesDanger == null) return;
        int i = (int)_type;
        if (i < 0 || i >= _faceImageSpritesNormal.Length || i >= _faceImageSpritesDanger.Length) return;
        _faceImage.Picture = list![i];
    }

    protected override MiniqueNumberLook DamageLook => MiniqueNumberLook.PlayerDamage;

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        if (MiniqueLinks.Progress is { } progress) _type = progress.CharaType;
        ChangeFaceImage(false);
        if (_layoutStatus != null) _status.ParamCopy(_layoutStatus);
        if (MiniqueLinks.HomeStats is { } home) SetBaseParams(_status, home);
        ApplyCharaFactors(_status, _type);
        if (_textLV != null) _textLV.Text = "Lv." + _status.Lv.ToString(CultureInfo.InvariantCulture);
        if (_textCharaName != null) _textCharaName.Text = _status.Name;
        _effectMagic?.SetActive(false);
        _effectMagic2?.SetActive(false);
        if (_dangerHPBaseImage != null) _dangerHPBaseImage.Enabled = false;
    }

    /// <summary>The statistics from the home game, every product in single precision and truncated.</summary>
    public static void SetBaseParams(MiniqueStatus s, IMiniqueHomeStats home)
    {
        s.Lv = home.DearPoint / 10 + 1;
        s.MaxHP = Truncate(s.Lv, 12.5f) + 15;
        s.MaxMP = (long)home.MaxHunger;
        s.MaxAttack = Truncate(s.Lv, 1.5f) + 5;
        s.MaxSpeed = s.Lv + 3;
        int c = home.ConvenienceLv, m = home.ComicArtistLv, a = home.AffiliateLv, sh = home.InternetShopLv, h = home.CharismaLv;
        if (c >= 1) s.MaxSpeed = Truncate(s.MaxSpeed, c / 400f + 1f);
        if (m >= 1) s.MaxMP = Truncate(s.MaxMP, m / 400f + 1f);
        if (a >= 1) s.MaxHP = Truncate(s.MaxHP, a / 400f + 1f);
        if (sh >= 1) s.MaxAttack = Truncate(s.MaxAttack, sh / 400f + 1f);
        if (h >= 1)
        {
            float f = h / 800f + 1f;
            s.MaxSpeed = Truncate(s.MaxSpeed, f);
            s.MaxMP = Truncate(s.MaxMP, f);
            s.MaxHP = Truncate(s.MaxHP, f);
            s.MaxAttack = Truncate(s.MaxAttack, f);
        }
    }

    /// <summary>The character's name and factors, the MP floor of 10, then full HP and MP.</summary>
    public static void ApplyCharaFactors(MiniqueStatus s, CharType type)
    {
        s.Name = GetCharaName(type);
        int i = type >= 0 && type < CharType.MAX ? (int)type : 0;
        s.MaxHP = Truncate(s.MaxHP, t_charaFactors[i, 0]);
        s.MaxMP = Truncate(s.MaxMP, t_charaFactors[i, 1]);
        s.MaxAttack = Truncate(s.MaxAttack, t_charaFactors[i, 2]);
        s.MaxSpeed = Truncate(s.MaxSpeed, t_charaFactors[i, 3]);
        if (s.MaxMP <= 9) s.MaxMP = 10;
        s.SetMax();
    }

    protected override void OnFrameTick(float dt)
    {
        UpdateState(dt);
        _hpGauge?.SetParam(_status.HP, _status.MaxHP);
        _mpGauge?.SetParam(_status.MP, _status.MaxMP);
        RefreshAttackTexts();
        _textAkumanoMe?.Owner.SetActive(_useAkuma);
        RefreshTarget();
        RefreshDanger(dt);
    }

    /// <summary>The attack multiplier now in force: 1.5 under 天手力男神, times 3 under いかり.</summary>
    public float GetAttackMul()
    {
        float mul = _useAmeno ? t_amenoMultiple : 1.0f;
        if (_useIkari) mul *= t_ikariMultiple;
        return mul;
    }

    void RefreshAttackTexts()
    {
        if (_textAttackMul == null) return;
        float mul = GetAttackMul();
        bool boosted = mul != 1f;
        _textAttackMul.Owner.SetActive(boosted);
        if (_textAttackPow == null) { if (boosted && _shownMul != mul) { _textAttackMul.Text = MulText(mul); _shownMul = mul; } return; }
        if (mul == _shownMul && _status.Attack == _shownAttack) return;
        _shownMul = mul;
        _shownAttack = _status.Attack;
        if (boosted) _textAttackMul.Text = MulText(mul);
        _textAttackPow.Text = AttackPowText(mul, _status.Attack);
    }

    public static string MulText(float mul) => "攻撃" + mul.ToString("0.0", CultureInfo.InvariantCulture) + "倍！";

    /// <summary>"攻撃力　low ～ high", red while a multiplier applies; full-width digits up to 99999999.</summary>
    public static string AttackPowText(float mul, long attack)
    {
        bool boosted = mul != 1f;
        float lowF = mul * attack * t_attackMinRate;
        float highF = mul * attack;
        long low = (long)lowF, high = (long)highF;
        string Num(long v) => high <= 99999999 ? StringWidthConverter.ConvertToFullWidthNum(v.ToString(CultureInfo.InvariantCulture)) : v.ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        if (boosted) sb.Append("<color=red>");
        sb.Append("攻撃力　").Append(Num(low)).Append(" ～ ").Append(Num(high));
        if (boosted) sb.Append("</color>");
        return sb.ToString();
    }

    void RefreshTarget()
    {
        if (_attackTarget == null || !_attackTarget.Exists || _attackTarget.IsDead())
        {
            MiniqueEnemy? living = null;
            var list = MiniqueEnemyManager.InstanceOrNull?.Enemys;
            if (list != null)
                foreach (var e in list)
                    if (e.Exists && !e.IsDead()) { living = e; break; }
            if (living == null)
            {
                if (_enemyMarker != null)
                {
                    if (_enemyMarker.Parent != Owner) _enemyMarker.SetParent(Owner);
                    _enemyMarker.SetActive(false);
                }
                return;
            }
            _attackTarget = living;
        }
        if (_enemyMarker == null) return;
        var slot = _attackTarget.Owner.Parent;
        if (slot == null || _enemyMarker.Parent == slot) return;
        _enemyMarker.SetParent(slot);
        _enemyMarker.AnchoredPosition = Vector2.Zero;
        _enemyMarker.SetActive(true);
    }

    void RefreshDanger(float dt)
    {
        if (_dangerHPBaseImage == null || _status.MaxHP == 0) return;
        float ratio = (float)_status.HP / _status.MaxHP;
        if (_hpDangerStep == 0)
        {
            if (ratio >= t_dangerHPRate) return;
            _hpDangerTimer = 0;
            _dangerHPBaseImage.Color = new Color(1f, 0f, 0f, 0f);
            _dangerHPBaseImage.Enabled = true;
            ChangeFaceImage(true);
            PlaySE(SoundManager.SE_Type.Minique_Danger);
            _hpDangerStep = 1;
            return;
        }
        _hpDangerTimer += dt;
        _dangerHPBaseImage.Color = new Color(1f, 0f, 0f, MathF.Abs(MathF.Sin(_hpDangerTimer * 10f)));
        if (ratio < t_dangerHPRate) return;
        _dangerHPBaseImage.Enabled = false;
        ChangeFaceImage(false);
        _hpDangerStep = 0;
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
                if (_commandType is CommandType.Catastrophe or CommandType.Waga)
                {
                    _effectMagic?.SetActive(true);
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
                if (_effectMagic != null && !_effectMagic.IsDestroyed && _effectMagic.ActiveSelf) return;
                _currentStep = 2;
                break;
            case 2:
                if (!IsEndAnimation()) return;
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
                _effectMagic2?.SetActive(true);
                PlaySE(SoundManager.SE_Type.Minique_Shoukan);
                ExecCommand(null, true);
                _kaminoteAttackTarget = null;
                _kaminoteComboNum = 0;
                _kaminoteTimer = 0;
                _currentStep = 2;
                break;
            case 2:
                if (_kaminoteAttackTarget != null)
                {
                    ExecCommand(_kaminoteAttackTarget, false);
                    _kaminoteAttackTarget = null;
                    _kaminoteComboNum++;
                    MiniqueScene.InstanceOrNull?.SetComboNumber(_kaminoteComboNum, Vector3.Zero);
                }
                _kaminoteTimer += dt;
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
                _damageBuff = CalcDamage(_damageBuff);
                SubHP(_damageBuff, _isCriticalDamage);
                _currentStep = 1;
                break;
            case 1:
                if (!IsEndAnimation()) return;
                SetState(_status.HP <= 0 ? State.Dead : State.Idle);
                break;
        }
    }
}
