/*
 * Lets the player turn through the kittens on offer and start the game with one. Awake wires the
 * buttons and builds the list; after that the shown kitten is just an index into that list. An
 * arrow moves the index and starts the turn-out, and Update swaps the card's content once that
 * animation has run, then turns it back in. The select button opens a yes/no popup, which Update
 * polls until it closes. Arrows and select share one gate, so neither acts while a question is
 * open or after a choice is made.
 */
using Hoshizora.Game.Content.Words;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>The character choice: one card at a time, turned with the arrows, chosen with the select button.</summary>
public sealed class CharaSelectScene : Component
{
    public enum State { Main = 0, SelectPopWait = 1, End = 2 }

    public const string t_animRotIn = "CardAnimation_RotIn";
    public const string t_animRotOut = "CardAnimation_RotOut";
    public const string t_animIdle = "CardAnimation_Idle";
    public const float t_arrowInterval = 0.3f;
    public const float t_crossFade = 0.1f;
    public const string t_selectQuestion = "この子をお迎えして\nゲームを始めますか？";

    /// <summary>
    /// Null until Bind is called; the choice then still runs, but nothing is drawn and no button is
    /// wired.
    /// </summary>
    CharaSelectView? _view;
    State _state;
    int _selectCharacterIndex;
    readonly List<CharType> _listUnlockCharas = new();
    /// <summary>
    /// Seconds since SetAnimation last ran. It serves both as the arrows' repeat limit and as the
    /// test for an animation's end, and it starts at 0, so the arrows are refused for the first 0.3
    /// seconds too.
    /// </summary>
    float _currentAnimPlayTime;

    /// <summary>
    /// Changes as soon as an arrow is accepted, while the card still shows the previous kitten. The
    /// list is empty before Awake, so reading this earlier throws.
    /// </summary>
    public CharType CurrentChara => _listUnlockCharas[_selectCharacterIndex];

    /// <summary>The kittens on offer, in the order the arrows turn through them.</summary>
    public IReadOnlyList<CharType> UnlockedCharas => _listUnlockCharas;

    /// <summary>What the layout made, for tests and tools.</summary>
    public CharaSelectView? View => _view;

    /// <summary>Hands the choice its card, texts and buttons; called by the layout before the choice wakes.</summary>
    public void Bind(CharaSelectView view) => _view = view;

    AnimationPlayer? CardAnimation => _view?.CardAnimation;

    protected override void Awake()
    {
        if (_view != null)
        {
            _view.Select.Clicked += ButtonPushSelect;
            _view.ArrowR.Clicked += ButtonPushArrowR;
            _view.ArrowL.Clicked += ButtonPushArrowL;
        }

        // Three kittens are added unconditionally, so index 0 is valid and the count that Turn
        // divides by is never zero.
        _listUnlockCharas.Clear();
        _listUnlockCharas.Add(CharType.Shiroro);
        _listUnlockCharas.Add(CharType.Kuroe);
        _listUnlockCharas.Add(CharType.Chacha);
        var global = Runtime.Need<GlobalDataManager>();
        if (global != null)
        {
            if (global.ReleaseKurimu) _listUnlockCharas.Add(CharType.Kurimu);
            if (global.ReleaseKureiru) _listUnlockCharas.Add(CharType.Kureiru);
            if (global.ReleaseAoi) _listUnlockCharas.Add(CharType.Aoi);
        }
        _selectCharacterIndex = 0;
        ShowCard();
    }

    void ShowCard()
    {
        var type = _listUnlockCharas[_selectCharacterIndex];
        int i = (int)type;
        if (_view == null) return;
        // Pictures are looked up by the type's number, not by the position in the list, because an
        // unreleased kitten leaves a gap in the list but not in the pictures.
        if (i < _view.Cards.Count) _view.Card.Picture = _view.Cards[i];
        _view.Flavor.Text = FlavorTexts.Get(type);
        _view.Name.Text = HomeCharacter.GetCharaName(type);
    }

    bool CanPress()
    {
        var message = Runtime.Need<MessagePopup>();
        // A missing popup counts as not pressable, which is what lets ButtonPushSelect use the
        // popup without a null check.
        return _state == State.Main && message != null && !message.IsPop();
    }

    public void ButtonPushArrowR() => Turn(+1);

    public void ButtonPushArrowL() => Turn(-1);

    void Turn(int step)
    {
        if (!CanPress() || _currentAnimPlayTime < t_arrowInterval) return;
        Runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.Cursor);
        SetAnimation(t_animRotOut);
        int n = _listUnlockCharas.Count;
        // Adding n keeps the left step from going negative: with 3 kittens, left from 0 gives (0 -
        // 1 + 3) % 3 = 2, and right from 2 gives (2 + 1 + 3) % 3 = 0.
        _selectCharacterIndex = (_selectCharacterIndex + step + n) % n;
    }

    void SetAnimation(string name)
    {
        CardAnimation?.CrossFade(name, t_crossFade);
        _currentAnimPlayTime = 0;
    }

    bool IsEndAnimation() => CardAnimation is { } player && player.CurrentStateLength <= _currentAnimPlayTime;

    public void ButtonPushSelect()
    {
        if (!CanPress()) return;
        Runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.Select);
        Runtime.Need<MessagePopup>()!.Pop(t_selectQuestion, PopButtonType.YesNo, 0);
        _state = State.SelectPopWait;
    }

    protected override void Update(float dt)
    {
        if (_state == State.SelectPopWait) UpdateSelectPopWait();
        if (CardAnimation is { } player && player.IsPlaying(t_animRotOut) && IsEndAnimation())
        {
            ShowCard();
            SetAnimation(t_animRotIn);
        }
        // Runs in every state, so a turn already under way finishes behind the open question.
        _currentAnimPlayTime += dt;
    }

    void UpdateSelectPopWait()
    {
        var message = Runtime.Need<MessagePopup>();
        // The answer is read only after the popup has closed; until then the state stays at
        // SelectPopWait.
        if (message == null || message.IsPop()) return;
        if (message.GetResult() == PopResult.Yes)
        {
            var global = Runtime.Need<GlobalDataManager>();
            if (global != null) global.CharaType = _listUnlockCharas[_selectCharacterIndex];
            Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Home, 2f);
            // Nothing leaves End, so the home scene is requested once and the buttons stay dead
            // during the change of scene.
            _state = State.End;
        }
        else _state = State.Main;
    }
}
