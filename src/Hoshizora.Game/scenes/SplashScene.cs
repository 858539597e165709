using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>The studio's splash: silence, two seconds, then the title.</summary>
public sealed class SplashScene : Component
{
    public bool _end;
    public float _timer;

    protected override void Awake() => Runtime.Need<SoundManager>()?.StopBGM();

    protected override void Update(float dt)
    {
        if (_end) return;
        _timer += dt;
        if (_timer > 2f)
        {
            Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Title, 0.5f);
            _end = true;
        }
    }
}
