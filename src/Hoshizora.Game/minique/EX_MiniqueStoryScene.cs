using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>One of the three story scenes of the extra quests: the first leads into the battle, the others home.</summary>
public sealed class EX_MiniqueStoryScene : Component
{
    /// <summary>Which story this is, whether the battle follows it, and whether it plays the win music instead of the story music.</summary>
    public sealed record Plan(int StoryID, bool GoToMiniqueScene, bool WinBGM);

    Plan _plan = new(0, false, false);
    bool _end;
    bool _skipStory;
    float _timer;

    public bool IsEnd => _end;

    public void Bind(Plan plan) => _plan = plan;

    MiniqueLinks? Links => Resolve<MiniqueLinks>();

    protected override void Awake()
    {
        Links?.Sound?.PlayBGM(_plan.WinBGM ? SoundManager.BGM_Type.Minique_Win : SoundManager.BGM_Type.Story, 0, false, true);
        Links?.Progress?.SetEX_MiniqueStoryFlag(_plan.StoryID, true);
        Links?.Save?.ExecSave();
    }

    protected override void Update(float dt)
    {
        if (_end) return;
        if (_timer < MiniqueStoryScene.t_lockTime) { _timer += dt; return; }
        if (!_skipStory) return;
        if (Resolve<MySceneManager>() is not { } scenes) return;
        scenes.LoadScene(_plan.GoToMiniqueScene ? MySceneManager.Scene.Minique : MySceneManager.Scene.Home, 0.5f);
        _end = true;
    }

    public void ButtonPushSkipScene()
    {
        if (_timer >= MiniqueStoryScene.t_lockTime) _skipStory = true;
    }
}
