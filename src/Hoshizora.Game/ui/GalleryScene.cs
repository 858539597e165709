/*
 * Steps through a ring of demo pages, with _currentState as the page on show. SetState is the one
 * way to change page: it closes open popups, resets the step and timers, clears the effect spots
 * and switches the stages. Update then runs the current page's method each frame. Popup pages open
 * their popup once and use _step to remember it, while the number, effect and confetti pages fire
 * again whenever _stepTimer runs out. Bind must come before Awake, and the managers and popups are
 * looked up through the runtime when needed, so a page whose manager is absent simply does
 * nothing.
 */
using System.Globalization;
using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The developer gallery: every popup, list kind, number style and effect in turn, paged with
/// まえ / つぎ (or automatically every <see cref="_autoInterval"/> seconds), so each can be looked at.
/// </summary>
public sealed class GalleryScene : SingletonComponent<GalleryScene>
{
    /// <summary>
    /// The values run from zero without gaps because they index t_titles and are stepped by
    /// arithmetic. Max is the number of pages, not a page, so a new page needs a value below it, a
    /// title at the same index and a case in Update.
    /// </summary>
    public enum State
    {
        MessageOK = 0, MessageYesNo = 1, MessageTall = 2, ListWork = 3, ListMeal = 4, ListGift = 5, ListSave = 6,
        Options = 7, Numbers = 8, Gauges = 9, Effects = 10, Confetti = 11, Max = 12,
    }

    static readonly string[] t_titles =
    {
        "メッセージ（OK）", "メッセージ（はい／いいえ）", "メッセージ（長い文）", "お仕事リスト", "ごはんリスト", "プレゼントリスト",
        "セーブデータリスト", "オプション", "数字", "ゲージ", "エフェクト", "紙ふぶき",
    };

    public const string t_autoSetting = "GalleryAuto";

    GalleryView? _view;
    /// <summary>
    /// Zero, the starting value, leaves automatic paging off.
    /// </summary>
    float _autoInterval;
    State _currentState = State.MessageOK;
    /// <summary>
    /// 0 while the page's popup has still to be opened, 1 afterwards, so a popup the viewer closes
    /// stays closed until the page is entered again.
    /// </summary>
    int _step;
    /// <summary>
    /// Counts down to the next burst on the number, effect and confetti pages, but counts up on the
    /// gauge page, where it drives the sine.
    /// </summary>
    float _stepTimer;
    float _autoTimer;

    public State CurrentState => _currentState;

    public GalleryView View => _view ?? throw new InvalidOperationException("the gallery was built without its view");

    public void Bind(GalleryView view) => _view = view;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        View.Next.Clicked += ButtonPushNext;
        View.Prev.Clicked += ButtonPushPrev;
        var auto = Runtime.Services.Settings.Get(t_autoSetting);
        // Parsed with the invariant culture, so "2.5" reads the same on any system. Missing,
        // unreadable, zero or negative settings leave the interval at zero.
        if (auto != null && float.TryParse(auto, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0) _autoInterval = seconds;
    }

    protected override void Start()
    {
        // The example slots are written before the first page is set, so they exist by the time
        // the save list is opened.
        PrepareDemoSaves();
        SetState(State.MessageOK);
    }

    /// <summary>
    /// Valid for real pages only; State.Max lies past the end of the array and throws.
    /// </summary>
    public static string Title(State state) => t_titles[(int)state];

    /// <summary>
    /// The remainder wraps the last page to the first: (11 + 1) % 12 = 0.
    /// </summary>
    public void ButtonPushNext() => SetState((State)(((int)_currentState + 1) % (int)State.Max));

    /// <summary>
    /// Adding Max - 1 steps back without going negative: from page 0, (0 + 12 - 1) % 12 = 11.
    /// </summary>
    public void ButtonPushPrev() => SetState((State)(((int)_currentState + (int)State.Max - 1) % (int)State.Max));

    void SetState(State state)
    {
        CloseEverything();
        _currentState = state;
        // With the step and timer back at zero, a popup page may open its popup again and a timed
        // page fires on its first update.
        _step = 0;
        _stepTimer = 0;
        _autoTimer = 0;
        // The caption counts from one, so page 0 reads 1／12.
        View.Caption.Text = ((int)state + 1).ToString(CultureInfo.InvariantCulture) + "／" + ((int)State.Max).ToString(CultureInfo.InvariantCulture) + "　" + Title(state);
        // Effects left from an earlier visit are removed, but the child named Caption belongs to
        // the spot and stays.
        foreach (var spot in View.EffectSpots)
            foreach (var child in spot.Children) if (child.Name != "Caption") child.Destroy();
        View.EffectStage.SetActive(state == State.Effects);
        View.NumberStage.SetActive(state == State.Numbers);
        View.GaugeStage.SetActive(state == State.Gauges);
    }

    /// <summary>
    /// ForceClose only starts the closing animation, so a popup may still be on screen when the new
    /// page begins; the popup pages therefore check AnyPopupOpen before opening theirs.
    /// </summary>
    void CloseEverything()
    {
        // A popup already shrinking is left to finish.
        if (Runtime.Resolve<MessagePopup>() is { } m && m.IsPop() && m.CurrentMode != MessagePopup.PopMode.CloseWait) m.ForceClose();
        if (Runtime.Resolve<ScrollPopup>() is { } l && l.IsPop() && l.CurrentMode != ScrollPopup.PopMode.CloseWait) l.ForceClose();
        if (Runtime.Resolve<OptionsPopup>() is { } o && o.IsPop() && o.CurrentMode != OptionsPopup.PopMode.CloseWait) o.ForceClose();
    }

    protected override void Update(float dt)
    {
        if (_autoInterval > 0)
        {
            _autoTimer += dt;
            // SetState has already reset the timer; returning here leaves the new page's first
            // step to the next frame.
            if (_autoTimer >= _autoInterval) { ButtonPushNext(); return; }
        }
        switch (_currentState)
        {
            case State.MessageOK: UpdateMessage("ようこそ、ほしぞらてまりへ！\nきょうも いっしょに あそぼうね。", PopButtonType.OK); break;
            case State.MessageYesNo: UpdateMessage("<color=magenta>１，０００円</color>で\nミニクエに でかけますか？", PopButtonType.YesNo); break;
            case State.MessageTall: UpdateMessage("おしらせ\n\nしんあいどが あがりました！\nいまの しんあいど：<color=magenta>Lv.３</color>\n\nつぎの レベルまで あと すこし。\nおいしい ごはんを あげてね。\nこれからも よろしくね！", PopButtonType.OK); break;
            case State.ListWork: UpdateList(ScrollPopup.PopType.Work); break;
            case State.ListMeal: UpdateList(ScrollPopup.PopType.Meal); break;
            case State.ListGift: UpdateList(ScrollPopup.PopType.Gift); break;
            case State.ListSave: UpdateList(ScrollPopup.PopType.SaveSelect); break;
            case State.Options: UpdateOptions(); break;
            case State.Numbers: UpdateNumbers(dt); break;
            case State.Gauges: UpdateGauges(dt); break;
            case State.Effects: UpdateEffects(dt); break;
            case State.Confetti: UpdateConfetti(dt); break;
        }
    }

    void UpdateMessage(string text, PopButtonType type)
    {
        if (Runtime.Resolve<MessagePopup>() is not { } popup) return;
        // Wait for the last popup's close before opening, so each picture shows one thing.
        if (_step == 0 && !AnyPopupOpen()) { popup.Pop(text, type, 0); _step = 1; }
    }

    void UpdateList(ScrollPopup.PopType type)
    {
        if (_step != 0 || AnyPopupOpen() || Runtime.Resolve<ScrollPopup>() is not { } list) return;
        // The demo values are set before Pop so that they are in place when the list opens. The
        // save list shows slots instead and skips them.
        if (type != ScrollPopup.PopType.SaveSelect) ApplyDemoEconomy();
        list.Pop(type);
        _step = 1;
    }

    void UpdateOptions()
    {
        if (_step != 0 || AnyPopupOpen() || Runtime.Resolve<OptionsPopup>() is not { } options) return;
        options.Pop();
        _step = 1;
    }

    bool AnyPopupOpen() =>
        (Runtime.Resolve<MessagePopup>()?.IsPop() ?? false) || (Runtime.Resolve<ScrollPopup>()?.IsPop() ?? false) || (Runtime.Resolve<OptionsPopup>()?.IsPop() ?? false);

    void UpdateNumbers(float dt)
    {
        _stepTimer -= dt;
        if (_stepTimer > 0 || Runtime.Resolve<NumEffectManager>() is not { } numbers) return;
        // The gap is longer than the 1.5 draw time passed below. The timer is restarted only once
        // the manager is found, so until then the lookup is repeated each frame.
        _stepTimer = 2.2f;
        var spots = View.NumberStage.Children;
        // The calls below use spots 0 to 3, so a stage with fewer shows no numbers at all.
        if (spots.Count < 4) return;
        numbers.Set(12345, NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.RightPop, spots[0], Vector3.Zero, 1.5f, DrawNumber.SignType.None);
        numbers.Set(250, NumEffectManager.NumType.CommonBlue, DrawNumber.AnimationType.Pop, spots[1], Vector3.Zero, 1.5f, DrawNumber.SignType.Minus);
        numbers.Set(80, NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.Pop, spots[2], Vector3.Zero, 1.5f, DrawNumber.SignType.Plus);
        numbers.Set(7, NumEffectManager.NumType.Combo, DrawNumber.AnimationType.Pop, spots[3], Vector3.Zero, 1.5f, DrawNumber.SignType.Combo);
    }

    void UpdateGauges(float dt)
    {
        _stepTimer += dt;
        // The bars breathe so the picture shows them part full and the text following.
        float t = 0.5f + 0.5f * MathF.Sin(_stepTimer * 1.3f);
        var gauges = View.Gauges;
        // As t runs from 0 to 1, this bar goes from 30 to 120 of 120, the next falls from 48 to 12
        // of 48, and the third rises from 0 to 9000 of 25000, which is at most 36 percent.
        if (gauges.Count > 0) gauges[0].SetParam(MathF.Round(30 + 90 * t), 120);
        if (gauges.Count > 1) gauges[1].SetParam(MathF.Round(12 + 36 * (1 - t)), 48);
        if (gauges.Count > 2) gauges[2].SetParam(MathF.Round(9000 * t), 25000);
    }

    void UpdateEffects(float dt)
    {
        _stepTimer -= dt;
        if (_stepTimer > 0 || Runtime.Resolve<ParticleManager>() is not { } effects) return;
        _stepTimer = 1.6f;
        var spots = View.EffectSpots;
        // The spot's index doubles as the particle type, so the first four spots show types 0 to
        // 3.
        for (int i = 0; i < spots.Count && i < 4; i++) effects.Set((ParticleManager.Type)i, spots[i]);
        // A count of one or less means that nothing but the caption is left, so a new copy is made
        // only after the last one has gone.
        if (spots.Count > 4 && spots[4].Children.Count <= 1) View.DearLvUp.Instantiate(spots[4]);
        if (spots.Count > 5 && spots[5].Children.Count <= 1)
        {
            var aura = View.EnemyAura.Instantiate(spots[5]);
            var emitter = aura.GetComponent<Particle2D>();
            // The aura's emitter is switched on here by hand; the check above keeps a second aura
            // from being stacked on one still there.
            if (emitter != null) emitter.EnableEmit = true;
        }
    }

    void UpdateConfetti(float dt)
    {
        _stepTimer -= dt;
        if (_stepTimer > 0 || Runtime.Resolve<ParticleManager>() is not { } effects) return;
        _stepTimer = 6f;
        effects.SetPaperParticle(ParticleManager.t_maxPaperParticle, View.ConfettiSpot);
    }

    /// <summary>A player's worth of progress, so the rows show real prices and states.</summary>
    void ApplyDemoEconomy()
    {
        // This overwrites the running game's money, work levels and gift count, and does so again
        // each time a list page other than the save list opens its popup.
        if (Runtime.Resolve<MoneyManager>() is { } money) money.Money = 123456;
        if (Runtime.Resolve<WorkManager>() is { } work)
        {
            // The index is the WorkType value: type 0 gets level 24, type 1 level 8, type 2 level
            // 1 and the remaining three stay at 0.
            int[] levels = { 24, 8, 1, 0, 0, 0 };
            for (int i = 0; i < levels.Length; i++) work.SetWorkLv((WorkManager.WorkType)i, levels[i]);
        }
        if (Runtime.Resolve<GiftManager>() is { } gift) gift.SetGiftBuyCount(GiftManager.GiftType.Bell, 3);
    }

    /// <summary>
    /// Three example slots for the save list, written only into a data folder where no game has
    /// ever been saved, so a player's own saves are never touched.
    /// </summary>
    void PrepareDemoSaves()
    {
        var save = Runtime.Resolve<SaveDataManager>();
        var global = Runtime.Resolve<GlobalDataManager>();
        var dear = Runtime.Resolve<DearManager>();
        if (save == null || global == null || dear == null || save.GetSaveCount() > 0) return;
        var files = save.Runtime.Services.Files;
        // A global file can exist even when no slot is counted, so both path variants are checked
        // before anything is written.
        if (files.Exists(save.GetGlobalPath(false)) || files.Exists(save.GetGlobalPath(true))) return;
        (CharType chara, float hours, int points, bool crown)[] slots =
        {
            (CharType.Shiroro, 12.5f, 2480, true),
            (CharType.Kuroe, 3.25f, 640, false),
            (CharType.Aoi, 0.6f, 35, false),
        };
        foreach (var (chara, hours, points, crown) in slots)
        {
            // Each slot starts from a new game before its own values are set, and ExecSave comes
            // last so that it stores them.
            save.SetNewGame();
            global.CharaType = chara;
            // Play time is kept in seconds: 12.5 hours becomes 45000.
            global.PlayTime = hours * 3600;
            dear.DearPoint = points;
            // Clear turns are indexed from zero, so Max - 1 marks the last mini quest as cleared.
            if (crown) global.SetMiniqueClearTurn(GlobalDataManager.t_MaxMiniqueNum - 1, 12, false);
            save.ExecSave();
        }
    }
}
