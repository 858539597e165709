/*
 * Builds the home screen when the component wakes, then drives it frame by frame. Awake wires the
 * buttons of the bound view and calls Create, which spawns the chosen kitten, switches the hunger
 * and money updates on, makes the helper pieces and starts the opening flow. Update then ticks
 * those pieces and steps the running flow until the state becomes End, which halts both. Bind has
 * to come before Awake, because without a view nothing is wired or created. The list, option,
 * share and arrow buttons act only while neither the message popup nor the list popup is open.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Services;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// The home screen, where the kitten lives and the idle economy runs. Its displays, hunger warning,
/// autosave and bonus button are pieces of their own; its modal flows (the tutorial, the login bonus,
/// the title question, the level-up message with its share and follow offers, the timed bonus and the
/// game over) are iterators run by one <see cref="HomeFlow"/>, one at a time, and <see cref="CurrentState"/> tells which one runs.
/// </summary>
public sealed partial class HomeScene : SingletonComponent<HomeScene>, IHomeSceneHooks, IHomePresentHook
{
    public enum State { Tutorial = 0, LoginBonus = 1, Main = 2, TitlePop = 3, LvUpPop = 4, Follow = 5, GetReword = 6, GameOver = 7, End = 8 }

    /// <summary>
    /// Width of a full gauge. HomeStatusDisplay multiplies a ratio by it, so a hunger of 50 out of
    /// 100 gives a width of 160.
    /// </summary>
    public const int t_gaugeMaxLength = 320;
    public const float t_presentInterval = PresentTimer.Interval;

    public const string t_authorPageSetting = "AuthorPageUrl";
    public const string t_otherAppSetting = "OtherAppUrl";

    public const string t_slotSwitchHint = "タイトルに戻り\nはじめからで新しい\nキャラクターで始めると\nこのボタンで切り替えが\n可能になります";
    public const string t_loadFailedText = "セーブデータの\n読み込みに\n失敗しました...";
    public const float t_reviewChance = 0.05f;
    public const int t_reviewEntry = 10;

    public static float PresentInterval => t_presentInterval;

    HomeView? _view;
    State _currentState = State.LoginBonus;
    readonly HomeFlow _flow = new();
    HomeCharacter? _character;
    HomeStatusDisplay? _status;
    HomeHungerWarning? _hungerWarning;
    HomeAutosave? _autosave;
    HomeBonusButton? _bonusButton;
    DearManager? _dearMgr;
    MealManager? _mealMgr;
    MoneyManager? _moneyMgr;

    /// <summary>
    /// Throws before Bind. Code in this class that may run unbound tests _view for null instead of
    /// reading this.
    /// </summary>
    public HomeView View => _view ?? throw new InvalidOperationException("the home screen is not bound to its layout yet");
    public State CurrentState => _currentState;
    public HomeCharacter? Character => _character;
    public bool IsHungerDanger => _hungerWarning?.IsShown ?? false;
    /// <summary>Seconds since the last autosave.</summary>
    public float SaveTimer => _autosave?.Timer ?? 0;

    /// <summary>Called by the home layout before the controller wakes.</summary>
    public void Bind(HomeView view) => _view = view;

    SoundManager? Sound => Runtime.Need<SoundManager>();
    GlobalDataManager? Global => Runtime.Need<GlobalDataManager>();
    MessagePopup? Message => Runtime.Need<MessagePopup>();

    protected override void Awake()
    {
        base.Awake();
        // An instance that is already destroyed when base.Awake returns, or that has no view,
        // stops here: it wires no buttons, and its manager fields stay null.
        if (IsDestroyed || _view == null) return;
        var b = _view.Buttons;
        b.Work.Clicked += ButtonWork;
        b.Meal.Clicked += ButtonMeal;
        b.Gift.Clicked += ButtonGift;
        b.Minique.Clicked += ButtonMinique;
        b.Title.Clicked += ButtonTitle;
        b.Option.Clicked += ButtonOption;
        b.Share.Clicked += ButtonShare;
        b.Campaign.Clicked += ButtonCampaing;
        b.Sorabue.Clicked += ButtonSorabue;
        b.Bonus.Clicked += ButtonPresent;
        b.ArrowPrev.Clicked += () => ButtonArrow(false);
        b.ArrowNext.Clicked += () => ButtonArrow(true);
        Create(_view);
    }

    void Create(HomeView view)
    {
        Sound?.PlayBGM(SoundManager.BGM_Type.Home, 0, false, true);

        var global = Global;
        var kittens = view.Kitten.Kittens;
        // The character's enum value doubles as the index into the kitten templates, so the order
        // of the layout's list has to match CharType. Missing global data falls back to Shiroro,
        // and an index outside the list leaves the screen without a kitten and _character null.
        int index = (int)(global?.CharaType ?? CharType.Shiroro);
        if (index >= 0 && index < kittens.Count)
        {
            var clone = kittens[index].Instantiate(view.Kitten.Parent);
            _character = clone.GetComponent<HomeCharacter>();
            if (_character != null)
            {
                _character.SetBalloonAndSpealObject(view.Kitten.Balloon, view.Kitten.Speak);
                clone.AnchoredPosition = Vector2.Zero;
            }
            clone.LocalScale = Vector2.One;
        }

        _dearMgr = Runtime.Need<DearManager>();
        _mealMgr = Runtime.Need<MealManager>();
        _moneyMgr = Runtime.Need<MoneyManager>();
        _mealMgr?.SetHungerUpdateFlag(true);
        _moneyMgr?.SetMoneyUpdateFlag(true);

        // The tutorial state needs global data that says the tutorial is unfinished; missing
        // global data counts as finished.
        _currentState = global != null && !global.EndTutorial ? State.Tutorial : State.LoginBonus;

        if (global != null)
        {
            global.StartTitle = false;
            // Counted before the review test below, so that the test sees this visit included.
            global.OnMainSceneCount += 1;
        }

        _status = new HomeStatusDisplay(view.Status, _moneyMgr, _dearMgr, _mealMgr);
        _hungerWarning = new HomeHungerWarning(view.Status.HungerDanger, _mealMgr, Runtime);
        _autosave = new HomeAutosave(Runtime);
        _bonusButton = new HomeBonusButton(view.Buttons.Bonus, view.Buttons.BonusLabel, Runtime);

        // With a stored count of 9, this visit makes it 10, which equals t_reviewEntry, so the
        // review popup opens without a draw. From 11 on it opens only when the random value is
        // below 0.05. Visits under 10 stop at the count test and draw no random number, and
        // ReviewEnd rules the popup out altogether.
        if (global != null && !global.ReviewEnd && global.OnMainSceneCount >= t_reviewEntry
            && (global.OnMainSceneCount == t_reviewEntry || Runtime.Services.Random.Value() < t_reviewChance))
            Runtime.Need<IReviewPopupHook>("ReviewPopup")?.Pop();

        // Started last, so the flow finds the kitten, the managers and the display pieces already
        // in place.
        StartFlow(Opening());
    }

    protected override void OnDestroy()
    {
        // Undoes the two flags set in Create. The fields are filled only there, so an instance
        // that stopped early in Awake leaves the flags of a living home screen alone.
        _mealMgr?.SetHungerUpdateFlag(false);
        _moneyMgr?.SetMoneyUpdateFlag(false);
    }

    protected override void OnAppQuit() => Runtime.Need<SaveDataManager>()?.ExecSave();

    protected override void Update(float dt)
    {
        // End freezes the whole screen, autosave included, so no timed save is made from here once
        // the screen is being left.
        if (_currentState == State.End) return;
        _status?.Update();
        _hungerWarning?.Update(dt);
        _bonusButton?.Update(dt);
        _autosave?.Update(dt);
        _flow.Step();
    }

    /// <summary>Runs one modal flow, in place of any flow still running.</summary>
    void StartFlow(IEnumerator flow) => _flow.Start(flow);

    void SetState(State state)
    {
        _currentState = state;
        // Update no longer steps the flow after End, so it is stopped here rather than left
        // suspended halfway.
        if (state == State.End) _flow.Stop();
    }

    /// <summary>A wait of a flow: until the message popup has closed.</summary>
    Func<bool> MessageClosed() => () => Runtime.Resolve<MessagePopup>() is { } message && !message.IsPop();

    // ---- effects asked for by the managers ----

    public void PlayDearLvUpEffect()
    {
        if (_view == null) return;
        // Each call makes a fresh copy under the effect anchor, so level-ups close together do not
        // share one particle object.
        var effect = _view.Kitten.LvUpTemplate.Instantiate(_view.Kitten.LvUpEff);
        effect.AnchoredPosition = Vector2.Zero;
        effect.LocalScale = Vector2.One;
        var particle = effect.GetComponent<Particle2D>();
        if (particle != null) particle.EnableEmit = true;
    }

    public void PlayDearPointNumEffect(int num) => PlayPointNumEffect(num, _view?.Status.DearNumEff);

    public void PlayHungerPointNumEffect(int num) => PlayPointNumEffect(num, _view?.Status.HungerNumEff);

    void PlayPointNumEffect(int num, SceneObject? anchor)
    {
        var numbers = Runtime.Need<NumEffectManager>();
        if (numbers == null || anchor == null) return;
        // The sign picks both colour and symbol: -3 is blue with a minus, 5 is red with a plus.
        // Zero takes the red, plus side.
        numbers.Set(num, num < 0 ? NumEffectManager.NumType.CommonBlue : NumEffectManager.NumType.CommonRed,
            DrawNumber.AnimationType.Pop, anchor, Vector3.Zero, 1.5f,
            num < 0 ? DrawNumber.SignType.Minus : DrawNumber.SignType.Plus);
    }

    public void PlayCharacterSpeakPresent() => _character?.PlaySpeakPresent();

    /// <summary>
    /// Only halts this screen's updates and flow; it loads no scene itself.
    /// </summary>
    public void EndHomeScene() => SetState(State.End);

    // ---- buttons ----

    bool IsEnableButton()
    {
        // A missing popup refuses the press just as an open one does. States other than End are
        // not tested here, so a handler that needs the main state, such as ButtonArrow, has to
        // check it as well.
        if (_currentState == State.End) return false;
        var message = Message;
        var list = Runtime.Need<ScrollPopup>();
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
        Runtime.Need<ScrollPopup>()?.Pop(type);
    }

    void PlaySelect() => Sound?.PlaySE(SoundManager.SE_Type.Select);

    public void ButtonOption()
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        Runtime.Need<OptionsPopup>()?.Pop();
    }

    public void ButtonShare()
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        Runtime.Need<IHomeShareHook>("PostManager")?.ShareNormal();
    }

    public void ButtonSorabue()
    {
        if (!IsEnableButton()) return;
        PlaySelect();
        OpenSetting(t_otherAppSetting);
    }

    void OpenSetting(string key) => BrowserPage.Open(Runtime, Runtime.Services.Settings.Get(key));

    public void ButtonCampaing()
    {
        var global = Global;
        // Only a set CampaignEnd closes this button; with no global data the popup is still asked
        // for.
        if (global != null && global.CampaignEnd) return;
        Runtime.Need<ICampaignPopupHook>("CampaignPopup")?.Pop();
    }

    public void ButtonAd() { }

    public void ButtonDearRanking() { }

    // ---- save slots ----

    public void ButtonArrow(bool isNext)
    {
        // Limited to Main so that changing slots cannot cut into a modal flow.
        if (!IsEnableButton() || _currentState != State.Main) return;
        var save = Runtime.Need<SaveDataManager>();
        var message = Message;
        if (save == null) return;
        int n = save.GetSaveCount();
        // With fewer than two saves there is nothing to switch to, so the player gets the hint on
        // how to make another.
        if (n < 2)
        {
            message?.Pop(t_slotSwitchHint, PopButtonType.OK, 0);
            return;
        }
        int i = save.GetCurrentSaveIndex();
        // Steps one slot and wraps at both ends. With three saves, next from 2 gives 0 and
        // previous from 0 gives 2.
        int target = isNext ? (i + 1 == n ? 0 : i + 1) : (i - 1 < 0 ? n - 1 : i - 1);
        // A negative index means there is no current slot to step from, so the target is dropped
        // and the method returns before anything is saved or loaded.
        if (i < 0)
        {
            message?.Pop("Error : " + i.ToString(CultureInfo.InvariantCulture) + "\n" + t_slotSwitchHint, PopButtonType.OK, 0);
            return;
        }
        PlaySelect();
        // The current slot is saved before the load puts another slot's data in its place; without
        // this, progress since the last save would be lost.
        save.ExecSave();
        // On failure the state stays Main, so the home screen keeps running behind the message.
        if (save.ExecLocalLoad(false, target))
        {
            save.ExecSave();
            // Ended before the scene change is requested, so neither autosave nor the flow runs on
            // this screen while Home is loaded anew for the other slot.
            SetState(State.End);
            Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Home, 0.2f);
        }
        else message?.Pop(t_loadFailedText, PopButtonType.OK, 0);
    }
}
