/*
 * Counts the time since its object was enabled and deactivates the object once that reaches the
 * length of the player's current state; enabling it again restarts the count.
 */
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>Hides its object once the animation running there has played through.</summary>
public sealed class AnimationEndToDisable : Component
{
    AnimationPlayer? _animator;
    float _currentAnimPlayTime;

    protected override void Start() => HasAnimator();

    protected override void OnEnable() => _currentAnimPlayTime = 0;

    bool HasAnimator()
    {
        if (_animator != null && !_animator.IsDestroyed) return true;
        _animator = Owner.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        return _animator != null;
    }

    /// <summary>
    /// Having no player counts as ended, so such an object is hidden at its first update.
    /// </summary>
    public bool IsEndAnimation() => !HasAnimator() || _animator!.CurrentStateLength <= _currentAnimPlayTime;

    protected override void Update(float dt)
    {
        _currentAnimPlayTime += dt;
        if (IsEndAnimation()) Owner.SetActive(false);
    }
}
