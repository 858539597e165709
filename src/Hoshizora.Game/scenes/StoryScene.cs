using System.Collections;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// One of the four scenes of the opening story: its picture and its pages, turned with the next
/// button. The last page's next goes on to the next scene; skip goes straight to the character choice.
/// </summary>
public sealed class StoryScene : Component
{
    /// <summary>Seconds at the start of a scene in which presses are lost, so a double press does not skip it.</summary>
    public const float t_waitTime = 2f;

    StoryView? _view;
    int _currentStoryNo;
    string[] _pages = Array.Empty<string>();
    bool _end;
    bool _nextScene;
    bool _skipStory;
    float _timer;
    int _pageIndex;

    public int PageIndex => _pageIndex;

    /// <summary>The scene has asked for the next one.</summary>
    public bool IsEnded => _end;

    /// <summary>What the layout made, for tests and tools.</summary>
    public StoryView? View => _view;

    /// <summary>Hands the scene its story number, its pages and what shows them; called by the layout before the scene wakes.</summary>
    public void Bind(int storyNo, IReadOnlyList<string> pages, StoryView view)
    {
        _currentStoryNo = storyNo;
        _pages = pages.ToArray();
        _view = view;
    }

    protected override void Awake()
    {
        if (_view != null)
        {
            _view.Next.Clicked += ButtonPushNext;
            _view.Skip.Clicked += ButtonPushSkipScene;
        }
        Runtime.Need<SoundManager>()?.PlayBGM(SoundManager.BGM_Type.Story, 0, false, true);
        ShowPage();
        SetButtonsPressable(false);
    }

    // Through the opening lock the buttons show greyed, so a press that would be lost looks it.
    void SetButtonsPressable(bool pressable)
    {
        if (_view == null) return;
        _view.Next.Interactable = pressable;
        _view.Skip.Interactable = pressable;
    }

    void ShowPage()
    {
        if (_view == null) return;
        _view.Page.Text = _pageIndex < _pages.Length ? _pages[_pageIndex] : "";
        _view.PageCount.Text = _pages.Length == 0 ? "" : (_pageIndex + 1) + " / " + _pages.Length;
    }

    /// <summary>The next button: turns the page, and on the last page moves on to the next scene.</summary>
    public void ButtonPushNext()
    {
        if (_timer < t_waitTime) return;
        if (_pageIndex + 1 < _pages.Length)
        {
            _pageIndex++;
            Runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.Cursor);
            ShowPage();
            return;
        }
        ButtonPushNextScene();
    }

    public void ButtonPushNextScene()
    {
        if (_timer >= t_waitTime) _nextScene = true;
    }

    public void ButtonPushSkipScene()
    {
        if (_timer >= t_waitTime) _skipStory = true;
    }

    protected override void Start() => StartRoutine(Read());

    // The opening lock, counted from the first frame; then the scene waits for next or skip.
    IEnumerator Read()
    {
        _timer += Runtime.DeltaTime;
        while (_timer < t_waitTime)
        {
            yield return null;
            _timer += Runtime.DeltaTime;
        }
        SetButtonsPressable(true);
        yield return Wait.Until(() => _nextScene || _skipStory);
        Leave(_nextScene ? NextScene(_currentStoryNo) : MySceneManager.Scene.CharaSelect);
    }

    public static MySceneManager.Scene NextScene(int storyNo) => storyNo switch
    {
        0 => MySceneManager.Scene.Story_1,
        1 => MySceneManager.Scene.Story_2,
        2 => MySceneManager.Scene.Story_3,
        3 => MySceneManager.Scene.CharaSelect,
        _ => MySceneManager.Scene.Story_1,
    };

    void Leave(MySceneManager.Scene scene)
    {
        Runtime.Need<MySceneManager>()?.LoadScene(scene, 0.5f);
        _end = true;
    }
}
