using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>
/// One of the four story scenes of the quests. It counts as seen the moment it starts; after two seconds
/// its button leads on: the first story into the battle, the last into the credits, the others home.
/// </summary>
public sealed class MiniqueStoryScene : Component
{
    public const float t_lockTime = 2f;

    /// <summary>Which story this is and where it leads.</summary>
    public sealed record Plan(int StoryID, bool IsFirstStory, bool IsLastStory);

    Plan _plan = new(0, false, false);
    bool _end;
    bool _skipStory;
    float _timer;

    public bool IsEnd => _end;

    public void Bind(Plan plan) => _plan = plan;

    MiniqueLinks? Links => Resolve<MiniqueLinks>();

    protected override void Awake()
    {
        Links?.Sound?.PlayBGM(_plan.IsLastStory ? SoundManager.BGM_Type.Minique_Win : SoundManager.BGM_Type.Story, 0, false, true);
        Links?.Progress?.SetMiniqueStoryFlag(_plan.StoryID, true, false);
        Links?.Save?.ExecSave();
    }

    protected override void Update(float dt)
    {
        if (_end) return;
        if (_timer < t_lockTime) { _timer += dt; return; }
        if (!_skipStory) return;
        var next = _plan.IsFirstStory ? MySceneManager.Scene.Minique : _plan.IsLastStory ? MySceneManager.Scene.Minique_Ending : MySceneManager.Scene.Home;
        if (Resolve<MySceneManager>() is not { } scenes) return;
        scenes.LoadScene(next, 0.5f);
        _end = true;
    }

    /// <summary>Leaves the story; a press in the first two seconds is lost.</summary>
    public void ButtonPushSkipScene()
    {
        if (_timer >= t_lockTime) _skipStory = true;
    }
}
