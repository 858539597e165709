using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>Plays one of the named states on the animation player below it and tells when it has played through.</summary>
public sealed class BasicAnimationController : Component
{
    public enum AnimType
    {
        Pop, PopRev, Char_Idle, Char_Jump, Char_Shock, Miniq_Appear, Miniq_Attack, Miniq_Damage, Miniq_Dead,
        Miniq_PopStage, Miniq_PopWin, Miniq_PopLose,
    }

    static readonly string[] t_stateNames =
    {
        "Pop", "PopRev", "Char_Idle", "Char_Jump", "Char_Shock", "Miniq_Appear", "Miniq_Attack", "Miniq_Damage", "Miniq_Dead",
        "Miniq_PopStage", "Miniq_PopWin", "Miniq_PopLose",
    };

    public const float CrossFadeDuration = 0.3f;

    AnimationPlayer? _animator;
    float _currentAnimPlayTime;

    /// <summary>Seconds since the last state was set.</summary>
    public float PlayTime => _currentAnimPlayTime;

    /// <summary>Hands over the player to drive when it is not the first one below this object.</summary>
    public void Bind(AnimationPlayer animator) => _animator = animator;

    public static string StateName(AnimType type) => t_stateNames[(int)type];

    bool HasAnimator()
    {
        if (_animator != null && !_animator.IsDestroyed) return true;
        _animator = Owner.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        return _animator != null;
    }

    public void SetAnimation(AnimType type)
    {
        if (!HasAnimator()) return;
        int i = (int)type;
        if (i >= 0 && i < t_stateNames.Length)
        {
            // The first five blend from the running state; the battle's own states cut in at once.
            if (type <= AnimType.Char_Shock) _animator!.CrossFade(t_stateNames[i], CrossFadeDuration);
            else _animator!.Play(t_stateNames[i]);
        }
        _currentAnimPlayTime = 0;
    }

    protected override void Update(float dt) => _currentAnimPlayTime += dt;

    public bool IsEndAnimation() => !HasAnimator() || _animator!.CurrentStateLength <= _currentAnimPlayTime;
}
