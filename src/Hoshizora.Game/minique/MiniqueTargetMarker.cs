using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The arrow over the kitten's target. When the target falls, the first living enemy becomes the
/// target; with none left the arrow goes home to the kitten and hides.
/// </summary>
public sealed class MiniqueTargetMarker
{
    readonly SceneObject? _marker;
    readonly SceneObject _home;

    public MiniqueTargetMarker(SceneObject? marker, SceneObject home)
    {
        _marker = marker;
        _home = home;
    }

    /// <summary>The target to keep: the current one while it lives, else the first living enemy, or null.</summary>
    public MiniqueEnemy? Follow(MiniqueEnemy? target, IReadOnlyList<MiniqueEnemy>? enemies)
    {
        if (target == null || !target.Exists || target.IsDead())
        {
            MiniqueEnemy? living = null;
            if (enemies != null)
                foreach (var e in enemies)
                    if (e.Exists && !e.IsDead()) { living = e; break; }
            if (living == null)
            {
                if (_marker != null)
                {
                    if (_marker.Parent != _home) _marker.SetParent(_home);
                    _marker.SetActive(false);
                }
                return target;
            }
            target = living;
        }
        if (_marker == null) return target;
        var slot = target.Owner.Parent;
        if (slot == null || _marker.Parent == slot) return target;
        _marker.SetParent(slot);
        _marker.AnchoredPosition = Vector2.Zero;
        _marker.SetActive(true);
        return target;
    }
}
