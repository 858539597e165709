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
    public SceneObject? _arrow;
    /// <summary>Height over the head: above the name and gauge of a small foe.</summary>
    public float _gap = 180;
    /// <summary>A foe at least this tall wears its gauge on its brow, so the arrow sits lower over it.</summary>
    public float _bigHeight = 400;
    public float _bigGap = 30;
    /// <summary>What the arrow must stay below (the status bar), or none.</summary>
    public SceneObject? _ceiling;
    /// <summary>How far the arrow's bob lifts it.</summary>
    public float _bob = 16;
    /// <summary>The smallest the arrow shrinks to.</summary>
    public float _minScale = 0.3f;
    SceneObject? _slot;
    float _restY;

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
            _restY = -(height + (height >= _bigHeight ? _bigGap : _gap));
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
            float room = bottom - _ceiling.CanvasBounds().Bottom - _bob * unit;
            if (unit > 0 && room < arrow.SizeDelta.Y * unit) scale = Math.Clamp(room / (arrow.SizeDelta.Y * unit), _minScale, 1);
        }
        // The tip stays over the foe's name; only the arrow's top comes down.
        arrow.LocalScale = new Vector2(scale);
        arrow.AnchoredPosition = new Vector2(0, _restY + arrow.SizeDelta.Y / 2 * (1 - scale));
    }
}
