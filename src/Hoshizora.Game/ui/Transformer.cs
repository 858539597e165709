using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>Continuous spin and a pulsing transparency.</summary>
public sealed class Transformer : Component
{
    public Vector3 _rotation;
    public Image? _alphaSinImage;
    public float _alphaMin = 0.5f;
    public float _alphaMax = 1f;
    public float _alphaSpeed = 0.5f;
    public float _timer;

    protected override void Update(float dt)
    {
        // Only the screen-plane axis shows in 2D.
        if (_rotation != Vector3.Zero) Owner.Rotation += _rotation.Z * dt;
        if (_alphaSinImage != null)
            _alphaSinImage.Alpha = _alphaMin + MathF.Abs(MathF.Sin(_timer * _alphaSpeed * 3.1415927f)) * (_alphaMax - _alphaMin);
        _timer += dt;
    }
}
