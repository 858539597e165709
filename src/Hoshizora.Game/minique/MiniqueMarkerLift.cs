using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>
/// Keeps the target marker's arrow just over the head of the enemy standing in the marker's slot,
/// big or small; over a foe high on the field the arrow shrinks from its tip down rather than reach
/// into the status bar above and hide its figures.
/// </summary>
public sealed class MiniqueMarkerLift : Component
{
    /// <summary>Height over the head: above the name and gauge of a small foe.</summary>
    const float t_gap = 180;
    /// <summary>A foe at least this tall wears its gauge on its brow, so the arrow sits lower over it.</summary>
    const float t_bigHeight = 400;
    const float t_bigGap = 30;
    /// <summary>How far the arrow's bob lifts it.</summary>
    const float t_bob = 16;
    /// <summary>The smallest the arrow shrinks to.</summary>
    const float t_minScale = 0.3f;

    SceneObject? _arrow;
    /// <summary>What the arrow must stay below (the status bar), or none.</summary>
    SceneObject? _ceiling;
    SceneObject? _slot;
    float _restY;

    public void Bind(SceneObject arrow, SceneObject? ceiling)
    {
        _arrow = arrow;
        _ceiling = ceiling;
    }

    public SceneObject? Arrow => _arrow;

    protected override void Update(float dt)
    {
        if (_arrow == null) return;
        if (Owner.Parent != _slot)
        {
            _slot = Owner.Parent;
            float height = 0;
            if (_slot != null)
                foreach (var child in _slot.Children)
                    if (child != Owner && child.GetComponent<MiniqueEnemy>() != null) { height = child.SizeDelta.Y; break; }
            _restY = -(height + (height >= t_bigHeight ? t_bigGap : t_gap));
        }
        FitUnderCeiling();
    }

    void FitUnderCeiling()
    {
        var arrow = _arrow!;
        float scale = 1;
        if (_ceiling != null && _slot != null)
        {
            var m = _slot.WorldMatrix;
            float unit = MathF.Sqrt(m.M12 * m.M12 + m.M22 * m.M22);
            float originY = Vector2.Transform(_slot.Size / 2, m).Y;
            float half = arrow.SizeDelta.Y / 2;
            float bottom = originY + (_restY + half) * unit;
            float room = bottom - _ceiling.CanvasBounds().Bottom - t_bob * unit;
            if (unit > 0 && room < arrow.SizeDelta.Y * unit) scale = Math.Clamp(room / (arrow.SizeDelta.Y * unit), t_minScale, 1);
        }
        // The tip stays over the foe's name; only the arrow's top comes down.
        arrow.LocalScale = new Vector2(scale);
        arrow.AnchoredPosition = new Vector2(0, _restY + arrow.SizeDelta.Y / 2 * (1 - scale));
    }
}
