using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The small popups' open and close: a soft bounce in, a quick shrink out.</summary>
public static class PopupBounce
{
    public const float t_openLength = 0.3f;
    public const float t_closeLength = 0.18f;

    /// <summary>Puts an animation player with the states "Pop" and "PopRev" on the panel.</summary>
    public static AnimationPlayer AddTo(SceneObject panel) => panel.AddComponent<AnimationPlayer>(p =>
    {
        p.AddState(new AnimationClip("Pop", t_openLength, false,
            new AnimationTrack("", AnimProperty.Scale,
                new Keyframe(0, 0.55f, Ease.EaseOut), new Keyframe(0.18f, 1.07f), new Keyframe(t_openLength, 1f)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 0, Ease.EaseOut), new Keyframe(0.12f, 1f))));
        p.AddState(new AnimationClip("PopRev", t_closeLength, false,
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 1f, Ease.EaseIn), new Keyframe(t_closeLength, 0.6f)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 1f, Ease.EaseIn), new Keyframe(t_closeLength, 0f))));
    });
}
