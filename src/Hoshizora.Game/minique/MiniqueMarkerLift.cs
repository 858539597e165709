using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>Keeps the target marker's arrow just over the head of the enemy standing in the marker's slot, big or small.</summary>
public sealed class MiniqueMarkerLift : Component
{
    public SceneObject? _arrow;
    public float _gap = 150;
    SceneObject? _slot;

    protected override void Update(float dt)
    {
        if (_arrow == null || Owner.Parent == _slot) return;
        _slot = Owner.Parent;
        float height = 0;
        if (_slot != null)
            foreach (var child in _slot.Children)
                if (child != Owner && child.GetComponent<MiniqueEnemy>() != null) { height = child.SizeDelta.Y; break; }
        _arrow.AnchoredPosition = new Vector2(0, -(height + _gap));
    }
}
