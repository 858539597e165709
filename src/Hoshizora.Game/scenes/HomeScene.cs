using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// The home screen, where the kitten lives and the idle economy runs. One state machine serialises
/// every modal flow of the screen: the tutorial, the login bonus, the title question, the level-up
/// message with its share offer, the follow offer, the timed bonus and the game over.
/// </summary>
public sealed partial class HomeScene : SingletonComponent<HomeScene>, IHomeSceneHooks, IHomePresentHook
{
    public enum State { Tutorial = 0, LoginBonus = 1, Main = 2, TitlePop = 3, LvUpPop = 4, Follow = 5, GetReword = 6, GameOver = 7, End = 8 }

    public const int t_gaugeMaxLength = 320;
    public const float t_presentInterval = 900f;
    public const float t_saveInterval = 10f;
    public const float t_hungerDangerRatio = 0.3f;

    public const string t_authorPageSetting = "AuthorPageUrl";
    public const string t_otherAppSetting = "OtherAppUrl";

    public const string t_titleQuestion = "セーブしてタイトルへ\n戻りますか？";
    public const string t_gameOverText = "子猫のおなかがすいて\nゲームオーバー！\n\nタイトルに戻ります。";
    public const string t_followQuestion = "ついでに、\n作者をツイッターで\nフォローしませんか？";
    public const string t_slotSwitchHint = "タイトルに戻り\nはじめからで新しい\nキャラクターで始めると\nこのボタンで切り替えが\n可能になります";
    public const string t_loadFailedText = "セーブデータの\n読み込みに\n失敗しました...";
    public const float t_reviewChance = 0.05f;
    public const int t_reviewEntry = 10;

    // Once per run of the app: a run is one runtime, so tests running side by side each have their own.
    static readonly ConditionalWeakTable<Runtime, object> t_loginBonusDone = new();

    /// <summary>True until the first login-bonus pass of this run of the app.</summary>
    public static bool t_isFirstRun
    {
        get => Runtime.Current is { } rt && !t_loginBonusDone.TryGetValue(rt, out _);
        set
        {
            if (Runtime.Current is not { } rt) return;
            if (value) t_loginBonusDone.Remove(rt);
            else t_loginBonusDone.AddOrUpdate(rt, new object());
        }
    }

    public static float PresentInterval => t_presentInterval;

    // ---- set up by the scene ----
    public Template? _templateDearLvUp;
    public Label? _textMoney;
    public Label? _textDearNum;
    public Label? _textDearLv;
    public Label? _textHungerNum;
    public SceneObject? _posDearNumEff;
    public SceneObject? _posHungerNumEff;
    public SceneObject? _posDearLvUpEff;
    public SceneObject? _dearGauge;
    public SceneObject? _hungerGauge;
    public Image? _dangerHungerBaseImage;
    public SceneObject? _speakBalloon;
    public Label? _textSpeak;
    public Template?[] _characterTemplate = new Template?[(int)CharType.MAX];
    public SceneObject? _characterParent;
    public Button? _hatenaButton;
    public Label? _textHatenaButton;
    public Button? _bottomButtonWork;
    public Button? _bottomButtonMeal;
    public Button? _bottomButtonGift;
    public Button? _bottomButtonMinique;
    public Button? _buttonTitle;
    public Button? _buttonOption;
    public Button? _buttonShare;
    public Button? _buttonCampaign;
    public Button? _buttonSorabue;
    public Button? _buttonArrowPrev;
    public Button? _buttonArrowNext;

    // ---- run time ----
    public bool _isInAdNoNetwork;
    public float _adTimeOutTimer;
    public float _saveTimer;
    public State _currentState = State.LoginBonus;
    public int _tutorialStep;
    public bool _releaseKurimu;
    public bool _releaseKureiru;
    public bool _releaseAoi;
    public int _hungerDangerStep;
    public float _hungerDangerTimer;
    public float _loginTimer;
    public HomeCharacter? _character;
    DearManager? _dearMgr;
    MealManager? _mealMgr;
    MoneyManager? _moneyMgr;

    // What the displays show now, so their texts are made again only when a figure changes.
    long _shownMoney = long.MinValue;
    (int Points, int Target, int Level, bool Max) _shownDear = (-1, -1, -1, false);
    (int Hunger, int Max) _shownHunger = (-1, -1);

    public State CurrentState => _currentState;
    public HomeCharacter? Character => _character;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        Bind(_bottomButtonWork, ButtonWork);
        Bind(_bottomButtonMeal, ButtonMeal);
        Bind(_bottomButtonGift, ButtonGift);
        Bind(_bottomButtonMinique, ButtonMinique);
        Bind(_buttonTitle, ButtonTitle);
        Bind(_buttonOption, ButtonOption);
        Bind(_buttonShare, ButtonShare);
        Bind(_buttonCampaign, ButtonCampaing);
        Bind(_buttonSorabue, ButtonSorabue);
        Bind(_hatenaButton, ButtonPresent);
        Bind(_buttonArrowPrev, () => ButtonArrow(false));
        Bind(_buttonArrowNext, () => ButtonArrow(true));
        Create();
    }

    static void Bind(Button? button, Action handler)
    {
        if (button != null) button.Clicked += handler;
    }

    void Create()
    {
        SoundManager.Instance?.PlayBGM(SoundManager.BGM_Type.Home, 0, false, true);

        var global = GlobalDataManager.Instance;
        var charaType = global?.CharaType ?? CharType.Shiroro;
        int index = (int)charaType;
        var template = index >= 0 && index < _characterTemplate.Length ? _characterTemplate[index] : null;
        if (template != null && _characterParent != null)
        {
            var clone = template.Instantiate(_characterParent);
            _character = clone.GetComponent<HomeCharacter>();
            if (_character != null)
            {
                _character.SetBalloonAndSpealObject(_speakBalloon, _textSpeak);
                clone.AnchoredPosition = Vector2.Zero;
            }
            clone.LocalScale = Vector2.One;
        }

        _dearMgr = DearManager.Instance;
        _mealMgr = MealManager.Instance;
        _moneyMgr = MoneyManager.Instance;
        _mealMgr?.SetHungerUpdateFlag(true);
        _moneyMgr?.SetMoneyUpdateFlag(true);

        _currentState = global != null && !global.EndTutorial ? State.Tutorial : State.LoginBonus;

        if (global != null)
        {
            global.StartTitle = false;
            global.OnMainSceneCount += 1;
        }

        _dangerHungerBaseImage?.Owner.SetActive(false);

        if (global != null && !global.ReviewEnd && global.OnMainSceneCount >= t_reviewEntry
            && (global.OnMainSceneCount == t_reviewEntry || Runtime.Services.Random.Value() < t_reviewChance))
            IReviewPopupHook.Find()?.Pop();
    }

    protected override void OnDestroy()
    {
        _mealMgr?.SetHungerUpdateFlag(false);
        _moneyMgr?.SetMoneyUpdateFlag(false);
    }

    protected override void OnAppQuit() => SaveDataManager.Instance?.ExecSave();

    protected override void Update(float dt)
    {
        if (_currentState == State.End) return;
        UpdateMoneyDisp();
        UpdateStatusDisp();
        UpdateHungerDanger(dt);
        UpdatePresentButton(dt);

        _saveTimer += dt;
        if (_saveTimer > t_saveInterval)
        {
            SaveDataManager.Instance?.ExecSave();
            _saveTimer = 0;
        }

        switch (_currentState)
        {
            case State.Tutorial: UpdateTutorial(); break;
            case State.LoginBonus: UpdateLoginBonus(dt); break;
            case State.TitlePop: UpdateTitlePop(); break;
            case State.LvUpPop: UpdateLvUpPop(); break;
            case State.Follow: UpdateFollow(); break;
            case State.GetReword: UpdateGetReword(); break;
            case State.GameOver: UpdateGameOver(); break;
        }
    }

    void SetState(State state) => _currentState = state;

    // ---- displays ----

    void UpdateMoneyDisp()
    {
        if (_textMoney == null || _moneyMgr == null) return;
        double money = _moneyMgr.Money;
        // "N0" rounds half away from zero; the same rounding tells when the text would change.
        long shown = Math.Abs(money) < 9e18 ? (long)Math.Round(money, MidpointRounding.AwayFromZero) : long.MaxValue;
        if (shown == _shownMoney && shown != long.MaxValue) return;
        _shownMoney = shown;
        _textMoney.Text = StringWidthConverter.ConvertToFullWidthNum(money.ToString("N0", CultureInfo.InvariantCulture));
    }

    void UpdateStatusDisp()
    {
        if (_dearMgr == null || _mealMgr == null) return;
        int target = _dearMgr.TargetDearPoint;
        var dear = (_dearMgr.DearPoint, target, _dearMgr.DearLV, _dearMgr.IsMaxDearLv());
        if (dear != _shownDear)
        {
            _shownDear = dear;
            if (_textDearNum != null) _textDearNum.Text = _dearMgr.DearPoint + "/" + target;
            if (_textDearLv != null) _textDearLv.Text = _dearMgr.IsMaxDearLv() ? "Lv.MAX" : "Lv." + _dearMgr.DearLV;
        }
        var hunger = (_mealMgr.Hunger, _mealMgr.MaxHunger);
        if (hunger != _shownHunger)
        {
            _shownHunger = hunger;
            if (_textHungerNum != null) _textHungerNum.Text = _mealMgr.Hunger + "/" + _mealMgr.MaxHunger;
        }
        if (_dearGauge != null)
        {
            float w = target == 0 ? 0 : MathF.Min(t_gaugeMaxLength, (float)_dearMgr.DearPoint / target * t_gaugeMaxLength);
            _dearGauge.SizeDelta = new Vector2(w, _dearGauge.SizeDelta.Y);
        }
        if (_hungerGauge != null && _mealMgr.MaxHunger != 0)
            _hungerGauge.SizeDelta = new Vector2((float)_mealMgr.Hunger / _mealMgr.MaxHunger * t_gaugeMaxLength, _hungerGauge.SizeDelta.Y);
    }

    void UpdateHungerDanger(float dt)
    {
        if (_dangerHungerBaseImage == null || _mealMgr == null || _mealMgr.MaxHunger == 0) return;
        float ratio = (float)_mealMgr.Hunger / _mealMgr.MaxHunger;
        switch (_hungerDangerStep)
        {
            case 0:
                if (ratio < t_hungerDangerRatio)
                {
                    _hungerDangerTimer = 0;
                    _dangerHungerBaseImage.Color = _dangerHungerBaseImage.Color with { A = 0 };
                    _dangerHungerBaseImage.Owner.SetActive(true);
                    SoundManager.Instance?.PlaySE(SoundManager.SE_Type.Minique_Danger);
                    _hungerDangerStep = 1;
                }
                break;
            case 1:
                _hungerDangerTimer += dt;
                _dangerHungerBaseImage.Color = new Platform.Graphics.Color(1, 0, 0, MathF.Abs(MathF.Sin(_hungerDangerTimer * 10)));
                if (ratio >= t_hungerDangerRatio)
                {
                    _dangerHungerBaseImage.Owner.SetActive(false);
                    _hungerDangerStep = 0;
                }
                break;
        }
    }

    public bool IsHungerDanger => _hungerDangerStep == 1;

    // ---- effects asked for by the managers ----

    public void PlayDearLvUpEffect()
    {
        if (_templateDearLvUp == null || _posDearLvUpEff == null) return;
        var effect = _templateDearLvUp.Instantiate(_posDearLvUpEff);
        effect.AnchoredPosition = Vector2.Zero;
        effect.LocalScale = Vector2.One;
        var particle = effect.GetComponent<Particle2D>();
        if (particle != null) particle.EnableEmit = true;
    }

    public void PlayDearPointNumEffect(int num) => PlayPointNumEffect(num, _posDearNumEff);

    public void PlayHungerPointNumEffect(int num) => PlayPointNumEffect(num, _posHungerNumEff);

    static void PlayPointNumEffect(int num, SceneObject? anchor)
    {
        var numbers = NumEffectManager.Instance;
        if (numbers == null || anchor == null) return;
        numbers.Set(num, num < 0 ? NumEffectManager.NumType.CommonBlue : NumEffectManager.NumType.CommonRed,
            DrawNumber.AnimationType.Pop, anchor, Vector3.Zero, 1.5f,
            num < 0 ? DrawNumber.SignType.Minus : DrawNumber.SignType.Plus);
    }

    public void PlayCharacterSpeakPresent() => _character?.PlaySpeakPresent();

    public void SetCharaReleaseFlag(CharType releaseCharaType)
    {
        switch (releaseCharaType)
        {
            case CharType.Aoi: _releaseAoi = true; break;
            case CharType.Kureiru: _releaseKureiru = true; break;
            case CharType.Kurimu: _releaseKurimu = true; break;
        }
    }

    public void EndHomeScene() => SetState(State.End);

    // ---- buttons ----

    bool IsEnableButton()
    {
        if (_currentState == State.End) return false;
        var message = MessagePopup.Instance;
        var list = ScrollPopup.Instance;
        return message != null && list != null && !message.IsPop() && !list.IsPop();
    }

    public void ButtonWork() => OpenList(ScrollPopup.PopType.Work);
    public void ButtonMeal() => OpenList(ScrollPopup.PopType.Meal);
    public void ButtonGift() => OpenList(ScrollPopup.PopType.Gift);
    public void ButtonMinique() => OpenList(ScrollPopup.PopType.Minique);

    void OpenList(ScrollPopup.PopType type)
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        ScrollPopup.Instance?.Pop(type);
    }

    static void PlaySelect() => SoundManager.Instance?.PlaySE(SoundManager.SE_Type.Select);

    public void ButtonTitle()
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        MessagePopup.Instance?.Pop(t_titleQuestion, PopButtonType.YesNo, 0);
        SetState(State.TitlePop);
    }

    public void ButtonOption()
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        OptionsPopup.Instance?.Pop();
    }

    public void ButtonShare()
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        IHomeShareHook.Find()?.ShareNormal();
    }

    public void ButtonSorabue()
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        OpenSetting(t_otherAppSetting);
    }

    void OpenSetting(string key)
    {
        BrowserPage.Open(Runtime, Runtime.Services.Settings.Get(key));
    }

    public void ButtonCampaing()
    {
        var global = GlobalDataManager.Instance;
        if (global != null && global.CampaignEnd) return;
        ICampaignPopupHook.Find()?.Pop();
    }

    public void ButtonAd() { }

    public void ButtonDearRanking() { }

    // ---- title, level-up, follow, game over ----

    void UpdateTitlePop()
    {
        var message = MessagePopup.Instance;
        if (message == null || message.IsPop()) return;
        if (message.GetResult() == PopResult.Yes) ExecSaveAndRestart();
        else SetState(State.Main);
    }

    /// <summary>Saves with the title screen marked to show on the next start, then goes back to the splash.</summary>
    void ExecSaveAndRestart()
    {
        var save = SaveDataManager.Instance;
        if (save != null)
        {
            var global = GlobalDataManager.Instance;
            if (global != null) global.StartTitle = true;
            save.ExecSave();
        }
        MySceneManager.Instance?.LoadScene(MySceneManager.Scene.Splash, 0.5f);
        SetState(State.End);
    }

    public static string LvUpText(string levelText, int reward) =>
        "おめでとう！\n\n親愛度Lvが\n<color=magenta>Lv." + levelText + "</color>\nになりました！\n\nTwitterで\n共有すると\n<color=magenta>"
        + reward.ToString(CultureInfo.InvariantCulture) + "円</color>\n貰えるよ！\n共有しますか？";

    public static string ReleaseText(string name) =>
        "親愛度Lv.MAX\nおめでとう！\n\n新規キャラクター\n\n<color=magenta>" + name + "</color>\n\nが選べるように\nなりました！";

    public void SetDearLvUpPop()
    {
        if (_currentState != State.Main) return;
        var message = MessagePopup.Instance;
        var dear = DearManager.Instance;
        if (message == null || dear == null) return;
        int r = CalcRewordMoney(false);
        string level = dear.IsMaxDearLv() ? "MAX" : dear.DearLV.ToString(CultureInfo.InvariantCulture);
        message.Pop(LvUpText(level, r), PopButtonType.YesNo, 1f);
        SetState(State.LvUpPop);
    }

    void UpdateLvUpPop()
    {
        var message = MessagePopup.Instance;
        if (message == null || message.IsPop()) return;
        if (message.GetResult() == PopResult.Yes)
        {
            IHomeShareHook.Find()?.ShareDearLv();
            MoneyManager.Instance?.AddMoney(CalcRewordMoney(false));
            var global = GlobalDataManager.Instance;
            if (global != null && !global.FollowDispFlag)
            {
                message.Pop(t_followQuestion, PopButtonType.YesNo, 0);
                SetState(State.Follow);
                global.FollowDispFlag = true;
                return;
            }
        }
        string? name = _releaseKurimu ? "くりむ" : _releaseKureiru ? "クレイル" : _releaseAoi ? "あおい" : null;
        if (name != null)
        {
            message.Pop(ReleaseText(name), PopButtonType.OK, 0.5f);
            SoundManager.Instance?.PlaySE(SoundManager.SE_Type.Minique_Clear, 0, 0.5f);
        }
        SetState(State.Main);
    }

    void UpdateFollow()
    {
        var message = MessagePopup.Instance;
        if (message == null || message.IsPop()) return;
        if (message.GetResult() == PopResult.Yes) OpenSetting(t_authorPageSetting);
        SetState(State.Main);
    }

    public void SetGameOver()
    {
        MessagePopup.Instance?.ForceClose();
        OptionsPopup.Instance?.ForceClose();
        ScrollPopup.Instance?.ForceClose();
        MessagePopup.Instance?.Pop(t_gameOverText, PopButtonType.OK, 0);
        _mealMgr?.SetHungerUpdateFlag(false);
        _moneyMgr?.SetMoneyUpdateFlag(false);
        SetState(State.GameOver);
    }

    void UpdateGameOver()
    {
        var message = MessagePopup.Instance;
        if (message == null || message.IsPop()) return;
        ExecSaveAndRestart();
    }

    // ---- save slots ----

    public void ButtonArrow(bool isNext)
    {
        if (!IsEnableButton() || _currentState != State.Main) return;
        var save = SaveDataManager.Instance;
        var message = MessagePopup.Instance;
        if (save == null) return;
        int n = save.GetSaveCount();
        if (n < 2)
        {
            message?.Pop(t_slotSwitchHint, PopButtonType.OK, 0);
            return;
        }
        int i = save.GetCurrentSaveIndex();
        int target = isNext ? (i + 1 == n ? 0 : i + 1) : (i - 1 < 0 ? n - 1 : i - 1);
        if (i < 0)
        {
            message?.Pop("Error : " + i.ToString(CultureInfo.InvariantCulture) + "\n" + t_slotSwitchHint, PopButtonType.OK, 0);
            return;
        }
        PlaySelect();
        save.ExecSave();
        if (save.ExecLocalLoad(false, target))
        {
            save.ExecSave();
            SetState(State.End);
            MySceneManager.Instance?.LoadScene(MySceneManager.Scene.Home, 0.2f);
        }
        else message?.Pop(t_loadFailedText, PopButtonType.OK, 0);
    }
}
