using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>The studio's splash: silence, two seconds, then the title.</summary>
public sealed class SplashScene : Component
{
    public const float t_showSeconds = 2f;

    bool _end;
    float _timer;

    /// <summary>The splash has asked for the title.</summary>
    public bool IsEnded => _end;

    protected override void Awake() => Runtime.Need<SoundManager>()?.StopBGM();

    protected override void Update(float dt)
    {
        if (_end) return;
        _timer += dt;
        if (_timer > t_showSeconds)
        {
            Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Title, 0.5f);
            _end = true;
        }
    }
}
