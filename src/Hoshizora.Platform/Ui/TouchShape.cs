using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Ui;

/// <summary>
/// A touch target shaped like what it covers: the union of ellipses and rectangles laid out in its
/// object's rectangle (0..Size), so a press on the empty corners of the rectangle passes through.
/// </summary>
public sealed class TouchShape : Component, IPointerTarget
{
    readonly List<RectF> _ellipses = new();
    readonly List<RectF> _rects = new();

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds the ellipse inscribed in the rectangle.</summary>
    public TouchShape Ellipse(float x, float y, float width, float height)
    {
        _ellipses.Add(new RectF(x, y, width, height));
        return this;
    }

    public TouchShape Rect(float x, float y, float width, float height)
    {
        _rects.Add(new RectF(x, y, width, height));
        return this;
    }

    public bool HitTest(Vector2 canvasPoint)
    {
        if (!Owner.CanvasToLocal(canvasPoint, out var p)) return false;
        foreach (var r in _rects)
            if (r.Contains(p)) return true;
        foreach (var e in _ellipses)
        {
            if (e.Width <= 0 || e.Height <= 0) continue;
            var d = (p - e.Center) / (new Vector2(e.Width, e.Height) / 2);
            if (d.LengthSquared() <= 1) return true;
        }
        return false;
    }
}
