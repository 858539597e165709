using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>Keeps the target marker's arrow just over the head of the enemy standing in the marker's slot, big or small.</summary>
public sealed class MiniqueMarkerLift : Component
{
    public SceneObject? _arrow;
    /// <summary>Height over the head: above the name and gauge of a small foe.</summary>
    public float _gap = 180;
    /// <summary>A foe at least this tall wears its gauge on its brow, so the arrow sits lower over it.</summary>
    public float _bigHeight = 400;
    public float _bigGap = 30;
    SceneObject? _slot;

    protected override void Update(float dt)
    {
        if (_arrow == null || Owner.Parent == _slot) return;
        _slot = Owner.Parent;
        float height = 0;
        if (_slot != null)
            foreach (var child in _slot.Children)
                if (child != Owner && child.GetComponent<MiniqueEnemy>() != null) { height = child.SizeDelta.Y; break; }
        _arrow.AnchoredPosition = new Vector2(0, -(height + (height >= _bigHeight ? _bigGap : _gap)));
    }
}
