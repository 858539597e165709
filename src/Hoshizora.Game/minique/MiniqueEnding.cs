using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>The credits: they rise for a set time and stop; a second later the button leads home.</summary>
public sealed class MiniqueEnding : Component
{
    public SceneObject? _scrollObject;
    public float _scrollLength = 1;
    public float _scrollTime = 1;
    /// <summary>Shown once a press would be taken.</summary>
    public SceneObject? _skipButton;
    bool _end;
    bool _skip;
    float _timer;
    float _startY;

    public bool IsEnd => _end;

    protected override void Awake()
    {
        MiniqueLinks.Sound?.PlayBGM(SoundManager.BGM_Type.Minique_Ending, 0, false, false);
        if (_scrollObject != null) _startY = _scrollObject.AnchoredPosition.Y;
        _skipButton?.SetActive(false);
    }

    public bool IsSkipEnabled => _timer >= _scrollTime + 1f;

    protected override void Update(float dt)
    {
        _timer += dt;
        if (_scrollObject != null && _scrollTime != 0)
        {
            // The canvas's y runs down, so rising is a move towards smaller y.
            float risen = MathF.Min(_timer / _scrollTime, 1f) * _scrollLength;
            _scrollObject.AnchoredPosition = _scrollObject.AnchoredPosition with { Y = _startY - risen };
        }
        if (_skipButton != null && _skipButton.ActiveSelf != IsSkipEnabled) _skipButton.SetActive(IsSkipEnabled);
        if (!_skip || _end) return;
        if (MySceneManager.InstanceOrNull is not { } scenes) return;
        scenes.LoadScene(MySceneManager.Scene.Home, 0.5f);
        _end = true;
    }

    /// <summary>Leaves the credits, but only from a second after they have stopped.</summary>
    public void ButtonPushSkipScene()
    {
        if (IsSkipEnabled) _skip = true;
    }
}
