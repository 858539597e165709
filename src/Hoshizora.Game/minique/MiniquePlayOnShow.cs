using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>Starts a battle effect's animation from its beginning each time the effect is shown.</summary>
public sealed class MiniquePlayOnShow : Component
{
    public AnimationPlayer? _animator;
    public string _state = "Play";

    protected override void OnEnable()
    {
        _animator ??= Owner.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        _animator?.Play(_state);
    }
}
