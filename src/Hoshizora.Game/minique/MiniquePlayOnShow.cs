using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>Starts a battle effect's animation from its beginning each time the effect is shown.</summary>
public sealed class MiniquePlayOnShow : Component
{
    const string t_state = "Play";
    AnimationPlayer? _animator;

    protected override void OnEnable()
    {
        _animator ??= Owner.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        _animator?.Play(t_state);
    }
}
