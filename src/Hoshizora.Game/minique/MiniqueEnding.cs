using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>The credits: they rise for a set time and stop; a second later the button leads home.</summary>
public sealed class MiniqueEnding : Component
{
    /// <summary>The credits that rise, how far and for how long, and the button shown once a press would be taken.</summary>
    public sealed record View(SceneObject? ScrollObject, float ScrollLength = 1, float ScrollTime = 1, SceneObject? SkipButton = null);

    View _view = new(null);
    bool _end;
    bool _skip;
    float _timer;
    float _startY;

    public bool IsEnd => _end;

    public void Bind(View view) => _view = view;

    protected override void Awake()
    {
        Resolve<MiniqueLinks>()?.Sound?.PlayBGM(SoundManager.BGM_Type.Minique_Ending, 0, false, false);
        if (_view.ScrollObject != null) _startY = _view.ScrollObject.AnchoredPosition.Y;
        _view.SkipButton?.SetActive(false);
    }

    public bool IsSkipEnabled => _timer >= _view.ScrollTime + 1f;

    protected override void Update(float dt)
    {
        _timer += dt;
        var (scroll, length, time, skip) = _view;
        if (scroll != null && time != 0)
        {
            // The canvas's y runs down, so rising is a move towards smaller y.
            float risen = MathF.Min(_timer / time, 1f) * length;
            scroll.AnchoredPosition = scroll.AnchoredPosition with { Y = _startY - risen };
        }
        if (skip != null && skip.ActiveSelf != IsSkipEnabled) skip.SetActive(IsSkipEnabled);
        if (!_skip || _end) return;
        if (Resolve<MySceneManager>() is not { } scenes) return;
        scenes.LoadScene(MySceneManager.Scene.Home, 0.5f);
        _end = true;
    }

    /// <summary>Leaves the credits, but only from a second after they have stopped.</summary>
    public void ButtonPushSkipScene()
    {
        if (IsSkipEnabled) _skip = true;
    }
}
