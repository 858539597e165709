using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// The kitten on the home screen: it blinks, says a line in its balloon every few seconds, answers
/// touches on its head and body, and thanks the player for gifts. Each kitten is a subclass that
/// picks its lines from its own tables.
/// </summary>
public class HomeCharacter : Component
{
    public enum Animation { Idle = 0, Jump = 1, Shock = 2 }

    public enum Face { Normal = 0, Normal_Close = 1, Smile = 2, Embarrassed = 3, Contempt = 4 }

    public enum BalloonType { None = 0, Normal = 1, Think = 2 }

    public enum Mode { Idle = 0, Speak = 1 }

    /// <summary>Seconds a line stays, and seconds of idling before the kitten speaks by itself.</summary>
    public const float t_modeTime = 5f;
    /// <summary>Hunger share at or below which a head line may be a hungry one.</summary>
    public const float t_hungryRatio = 0.3f;
    public const float t_hungryChance = 0.2f;
    public const float t_touchChance = 0.2f;

    public Picture?[]? _faceTexs;
    public SceneObject? _speakBalloon;
    public Label? _textSpeak;
    public BasicAnimationController? _animController;
    public Image? _characterImage;
    /// <summary>The two touch zones of the template; bound to the touches when the kitten is created.</summary>
    public Button? _headTouchZone;
    public Button? _bodyTouchZone;

    public Mode _currentMode;
    public float _modeTimer;
    public float _eyeTimer;

    public Mode CurrentMode => _currentMode;

    public static string GetCharaName(CharType type) => CharTypeNames.Get(type);

    public void SetBalloonAndSpealObject(SceneObject? balloon, Label? speak)
    {
        _speakBalloon = balloon;
        _textSpeak = speak;
    }

    protected override void Awake()
    {
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        _characterImage ??= Owner.GetComponentInChildren<Image>(includeInactive: true);
        if (_headTouchZone != null) _headTouchZone.Clicked += TouchHead;
        if (_bodyTouchZone != null) _bodyTouchZone.Clicked += TouchBody;
        SetMode(Mode.Idle);
    }

    public virtual void SetAnimation(Animation type)
    {
        if (_animController == null) return;
        _animController.SetAnimation(type switch
        {
            Animation.Jump => BasicAnimationController.AnimType.Char_Jump,
            Animation.Shock => BasicAnimationController.AnimType.Char_Shock,
            _ => BasicAnimationController.AnimType.Char_Idle,
        });
    }

    public virtual void SetFace(Face type)
    {
        if (_faceTexs == null || _characterImage == null) return;
        int i = (int)type;
        if (i >= 0 && i < _faceTexs.Length && _faceTexs[i] != null) _characterImage.Picture = _faceTexs[i];
    }

    public virtual void SetSpeak(BalloonType balloonType, string speak)
    {
        SetBalloon(balloonType);
        if (_textSpeak != null) _textSpeak.Text = speak;
    }

    public virtual void SetBalloon(BalloonType balloonType) => _speakBalloon?.SetActive(balloonType != BalloonType.None);

    public virtual void SetMode(Mode setMode)
    {
        if (setMode == Mode.Idle)
        {
            SetFace(Face.Normal);
            SetAnimation(Animation.Idle);
            SetBalloon(BalloonType.None);
        }
        _modeTimer = 0;
        _eyeTimer = Runtime.Services.Random.Range(1f, 4f);
        _currentMode = setMode;
    }

    protected override void Update(float dt)
    {
        switch (_currentMode)
        {
            case Mode.Idle: UpdateIdle(dt); break;
            case Mode.Speak: UpdateSpeak(dt); break;
        }
    }

    public virtual void UpdateIdle(float dt)
    {
        _modeTimer += dt;
        if (_eyeTimer > 0)
        {
            SetFace(Face.Normal);
            _eyeTimer -= dt;
            if (_eyeTimer < 0)
            {
                SetFace(Face.Normal_Close);
                _eyeTimer = Runtime.Services.Random.Range(-0.3f, -0.05f);
            }
        }
        else
        {
            SetFace(Face.Normal_Close);
            _eyeTimer += dt;
            if (_eyeTimer > 0)
            {
                SetFace(Face.Normal);
                _eyeTimer = Runtime.Services.Random.Range(1f, 4f);
            }
        }
        if (_modeTimer > t_modeTime) PlaySpeakHead();
    }

    public virtual void UpdateSpeak(float dt)
    {
        _modeTimer += dt;
        if (_modeTimer > t_modeTime) SetMode(Mode.Idle);
    }

    public virtual void PlaySpeakHead() => SetMode(Mode.Speak);

    public virtual void PlaySpeakBody() => SetMode(Mode.Speak);

    public virtual void PlaySpeakPresent() => SetMode(Mode.Speak);

    public virtual void TouchHead()
    {
        if (_currentMode != Mode.Idle) return;
        SoundManager.Instance?.PlaySE(SoundManager.SE_Type.TouchNice);
        var dear = DearManager.Instance;
        if (dear != null && Runtime.Services.Random.Value() < t_touchChance)
            dear.AddDearPoint(TouchGain(dear.DearPoint, 0.01f, 100));
        PlaySpeakHead();
    }

    public virtual void TouchBody()
    {
        if (_currentMode != Mode.Idle) return;
        var dear = DearManager.Instance;
        if (dear != null && dear.IsMaxDearLv() && Runtime.Services.Random.Value() < t_touchChance)
            dear.AddDearPoint(TouchGain(dear.DearPoint, 0.015f, 150));
        var sound = SoundManager.Instance;
        if (sound != null && dear != null)
            sound.PlaySE(dear.IsMaxDearLv() ? SoundManager.SE_Type.TouchNice : SoundManager.SE_Type.TouchBad);
        PlaySpeakBody();
    }

    /// <summary>A share of the points, in single precision, truncated, kept within 1 and the cap.</summary>
    public static int TouchGain(int points, float share, int cap)
    {
        float gain = points * share;
        return Math.Clamp((int)gain, 1, cap);
    }

    /// <summary>Shows one line drawn at random from a table: face, motion, balloon and words.</summary>
    protected void PlayLine(HomeCharacterMotion[] table)
    {
        SetMode(Mode.Speak);
        if (table.Length == 0) return;
        var line = table[Runtime.Services.Random.Range(0, table.Length - 1)];
        SetFace(line.Face);
        SetAnimation(line.Anim);
        SetBalloon(line.Balloon);
        SetSpeak(line.Balloon, line.Speak);
    }

    /// <summary>The head table: now and then a hungry line when the stomach is low, else by affection level.</summary>
    protected HomeCharacterMotion[] ChooseHeadTable(HomeCharacterLines lines, float hungryRatio = t_hungryRatio)
    {
        var meal = MealManager.Instance;
        if (meal != null && meal.MaxHunger != 0 && (float)meal.Hunger / meal.MaxHunger <= hungryRatio
            && Runtime.Services.Random.Value() <= t_hungryChance)
            return lines.SpeakHungry;
        return DearManager.Instance?.DearLV switch
        {
            2 => lines.SpeakDear2_Head,
            3 => lines.SpeakDear3_Head,
            4 => lines.SpeakDear4_Head,
            5 => lines.SpeakDear5_Head,
            _ => lines.SpeakDear1_Head,
        };
    }

    protected static HomeCharacterMotion[] ChooseBodyTable(HomeCharacterLines lines) => DearManager.Instance?.DearLV switch
    {
        4 => lines.SpeakDear2_Body,
        5 => lines.SpeakDear3_Body,
        _ => lines.SpeakDear1_Body,
    };
}
