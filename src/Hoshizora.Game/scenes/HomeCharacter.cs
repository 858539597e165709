using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// The kitten on the home screen: it blinks, says a line in its balloon every few seconds, answers
/// touches on its head and body, and thanks the player for gifts. The six kittens differ only by
/// their <see cref="HomeKitten"/> data.
/// </summary>
public sealed class HomeCharacter : Component
{
    public enum Mode { Idle = 0, Speak = 1 }

    /// <summary>Seconds a line stays, and seconds of idling before the kitten speaks by itself.</summary>
    public const float t_modeTime = 5f;
    /// <summary>Hunger share at or below which a head line may be a hungry one.</summary>
    public const float t_hungryRatio = 0.3f;
    public const float t_hungryChance = 0.2f;
    public const float t_touchChance = 0.2f;

    HomeKittenView? _view;
    HomeKitten _kitten = HomeKitten.Of(CharType.Shiroro);
    SceneObject? _speakBalloon;
    Label? _textSpeak;
    Mode _currentMode;
    float _modeTimer;
    float _eyeTimer;

    public Mode CurrentMode => _currentMode;
    public float ModeTimer => _modeTimer;
    public CharType Type => _kitten.Type;
    public HomeKittenView View => _view ?? throw new InvalidOperationException("the kitten is not bound to its template yet");

    public static string GetCharaName(CharType type) => CharTypeNames.Get(type);

    /// <summary>Called by the kitten's template before the kitten wakes.</summary>
    public void Bind(HomeKittenView view, HomeKitten kitten)
    {
        _view = view;
        _kitten = kitten;
        // Each face becomes a texture with the first drawing, not the first time the kitten blinks.
        view.Picture.PicturesAhead = view.Faces;
    }

    public void SetBalloonAndSpealObject(SceneObject? balloon, Label? speak)
    {
        _speakBalloon = balloon;
        _textSpeak = speak;
        // Everything this kitten can say is readied with the balloon's first drawing.
        if (speak != null) speak.TextAhead = _kitten.Lines.AllSpoken();
    }

    protected override void Awake()
    {
        if (_view != null)
        {
            _view.Head.Clicked += TouchHead;
            _view.Body.Clicked += TouchBody;
        }
        SetMode(Mode.Idle);
    }

    public void SetAnimation(Animation type) => _view?.Motion.SetAnimation(type switch
    {
        Animation.Jump => BasicAnimationController.AnimType.Char_Jump,
        Animation.Shock => BasicAnimationController.AnimType.Char_Shock,
        _ => BasicAnimationController.AnimType.Char_Idle,
    });

    public void SetFace(Face type)
    {
        if (_view == null) return;
        int i = (int)type;
        if (i >= 0 && i < _view.Faces.Count) _view.Picture.Picture = _view.Faces[i];
    }

    public void SetSpeak(BalloonType balloonType, string speak)
    {
        SetBalloon(balloonType);
        if (_textSpeak != null) _textSpeak.Text = speak;
    }

    public void SetBalloon(BalloonType balloonType) => _speakBalloon?.SetActive(balloonType != BalloonType.None);

    public void SetMode(Mode setMode)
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

    void UpdateIdle(float dt)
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

    void UpdateSpeak(float dt)
    {
        _modeTimer += dt;
        if (_modeTimer > t_modeTime) SetMode(Mode.Idle);
    }

    public void PlaySpeakHead() => PlayLine(ChooseHeadTable());

    public void PlaySpeakBody() => PlayLine(ChooseBodyTable());

    public void PlaySpeakPresent() => PlayLine(_kitten.Lines.SpeakPresent);

    public void TouchHead()
    {
        if (_currentMode != Mode.Idle) return;
        Runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.TouchNice);
        var dear = Runtime.Need<DearManager>();
        if (dear != null && Runtime.Services.Random.Value() < t_touchChance)
            dear.AddDearPoint(TouchGain(dear.DearPoint, 0.01f, 100));
        PlaySpeakHead();
    }

    public void TouchBody()
    {
        if (_currentMode != Mode.Idle) return;
        var dear = Runtime.Need<DearManager>();
        if (dear != null && dear.IsMaxDearLv() && Runtime.Services.Random.Value() < t_touchChance)
            dear.AddDearPoint(TouchGain(dear.DearPoint, 0.015f, 150));
        var sound = Runtime.Need<SoundManager>();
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
    void PlayLine(HomeCharacterMotion[] table)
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
    HomeCharacterMotion[] ChooseHeadTable()
    {
        var lines = _kitten.Lines;
        var meal = Runtime.Need<MealManager>();
        if (meal != null && meal.MaxHunger != 0 && (float)meal.Hunger / meal.MaxHunger <= _kitten.HungryRatio
            && Runtime.Services.Random.Value() <= t_hungryChance)
            return lines.SpeakHungry;
        return Runtime.Need<DearManager>()?.DearLV switch
        {
            2 => lines.SpeakDear2_Head,
            3 => lines.SpeakDear3_Head,
            4 => lines.SpeakDear4_Head,
            5 => lines.SpeakDear5_Head,
            _ => lines.SpeakDear1_Head,
        };
    }

    HomeCharacterMotion[] ChooseBodyTable() => Runtime.Need<DearManager>()?.DearLV switch
    {
        4 => _kitten.Lines.SpeakDear2_Body,
        5 => _kitten.Lines.SpeakDear3_Body,
        _ => _kitten.Lines.SpeakDear1_Body,
    };
}
