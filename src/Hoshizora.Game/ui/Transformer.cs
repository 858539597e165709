/*
 * Each update turns the owner and sets an image's alpha from the bound view's settings.
 */
using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>Continuous spin and a pulsing transparency.</summary>
public sealed class Transformer : Component
{
    TransformerView _view = new();
    float _timer;

    public void Bind(TransformerView view) => _view = view;

    protected override void Update(float dt)
    {
        // Only the screen-plane axis shows in 2D.
        var view = _view;
        if (view.Rotation != Vector3.Zero) Owner.Rotation += view.Rotation.Z * dt;
        // The absolute sine repeats every 1 / AlphaSpeed seconds: at 0.5, alpha is AlphaMin at 0 s
        // and AlphaMax at 1 s.
        if (view.AlphaSinImage != null)
            view.AlphaSinImage.Alpha = view.AlphaMin + MathF.Abs(MathF.Sin(_timer * view.AlphaSpeed * 3.1415927f)) * (view.AlphaMax - view.AlphaMin);
        _timer += dt;
    }
}
