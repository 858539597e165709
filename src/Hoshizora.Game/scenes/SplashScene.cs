using System.Collections;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>The studio's splash: silence, two seconds, then the title.</summary>
public sealed class SplashScene : Component
{
    public const float t_showSeconds = 2f;

    bool _end;

    /// <summary>The splash has asked for the title.</summary>
    public bool IsEnded => _end;

    protected override void Awake() => Runtime.Need<SoundManager>()?.StopBGM();

    protected override void Start() => StartRoutine(Show());

    IEnumerator Show()
    {
        // The frame's time counts from the first frame, as the splash is first drawn.
        float shown = Runtime.DeltaTime;
        while (shown <= t_showSeconds)
        {
            yield return null;
            shown += Runtime.DeltaTime;
        }
        Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Title, 0.5f);
        _end = true;
    }
}
