using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Platform.Ui;

/// <summary>Swallows every press on the whole screen below the things drawn above it; may dim what it covers.</summary>
public sealed class TouchBlocker : Component, IPointerTarget, IPointerHandler, IDrawable
{
    public bool RaycastTarget => true;
    public Color DimColor { get; set; } = Color.Clear;

    public bool HitTest(Vector2 canvasPoint) => true;

    public void OnPointerDown(Vector2 canvasPoint) { }
    public void OnPointerUp(Vector2 canvasPoint, bool inside) { }
    public void OnPointerCancel() { }

    public void Draw(IRenderer renderer)
    {
        if (DimColor.A <= 0) return;
        renderer.FillRect(System.Numerics.Matrix3x2.Identity, new RectF(0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight), DimColor with { A = DimColor.A * Owner.WorldAlpha });
    }
}
