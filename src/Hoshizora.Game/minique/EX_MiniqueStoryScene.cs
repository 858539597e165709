using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>One of the three story scenes of the extra quests: the first leads into the battle, the others home.</summary>
public sealed class EX_MiniqueStoryScene : Component
{
    public int _storyID;
    public bool _goToMiniqueScene;
    /// <summary>Plays the win music instead of the story music.</summary>
    public bool _winBGM;
    bool _end;
    bool _skipStory;
    float _timer;

    public bool IsEnd => _end;

    protected override void Awake()
    {
        MiniqueLinks.Sound?.PlayBGM(_winBGM ? SoundManager.BGM_Type.Minique_Win : SoundManager.BGM_Type.Story, 0, false, true);
        MiniqueLinks.Progress?.SetEX_MiniqueStoryFlag(_storyID, true);
        MiniqueLinks.Save?.ExecSave();
    }

    protected override void Update(float dt)
    {
        if (_end) return;
        if (_timer < MiniqueStoryScene.t_lockTime) { _timer += dt; return; }
        if (!_skipStory) return;
        if (MySceneManager.InstanceOrNull is not { } scenes) return;
        scenes.LoadScene(_goToMiniqueScene ? MySceneManager.Scene.Minique : MySceneManager.Scene.Home, 0.5f);
        _end = true;
    }

    public void ButtonPushSkipScene()
    {
        if (_timer >= MiniqueStoryScene.t_lockTime) _skipStory = true;
    }
}
