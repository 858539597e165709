/*
 * Turns the shared layout and one kitten's proportions into points and outlines in the 640 × 760
 * frame. The constructor fixes the scaled head and eye radii, and the other measures are worked
 * out from these when asked for. Methods that return a path build a new one on each call, and the
 * caller must dispose it. Side is -1 for the left of the picture and 1 for the right.
 */
using SkiaSharp;
using static Hoshizora.Game.Content.Art.Kittens.KittenLayout;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>The outlines of one kitten's parts, from the shared layout and the kitten's own proportions.</summary>
internal sealed class KittenGeometry
{
    readonly KittenLook _look;

    public KittenGeometry(KittenLook look)
    {
        _look = look;
        // Only the width is scaled; HeadRy stays fixed, so the top and bottom of the head are at
        // the same height for each kitten.
        HeadRx = t_headRadiusX * look.HeadWidth;
        EyeRx = t_eyeRadiusX * look.EyeScale;
        EyeRy = t_eyeRadiusY * look.EyeScale;
    }

    public float Cx => t_centerX;
    public float HeadCy => t_headCenterY;
    public float HeadRx { get; }
    public float HeadRy => t_headRadiusY;
    public float HeadTop => t_headCenterY - t_headRadiusY;
    public float HeadBottom => t_headCenterY + t_headRadiusY;
    public float EyeRx { get; }
    public float EyeRy { get; }
    public float EyeY => HeadCy + t_eyeDropY;
    /// <summary>
    /// The eyes follow only half of the head's change in width: a HeadWidth of 1.06 moves them from
    /// 94 to 96.8 px off the centre line.
    /// </summary>
    public float EyeX(int side) => Cx + side * t_eyeOffsetX * (0.5f + HeadRx / t_headRadiusX / 2);
    public float NoseY => HeadCy + 80;

    /// <summary>A soft bun: flatter on top, widest at the cheeks, round under the chin.</summary>
    public SKPath Head()
    {
        float cx = Cx, cy = HeadCy, rx = HeadRx, ry = HeadRy, top = HeadTop, bottom = HeadBottom;
        var p = new SKPath();
        p.MoveTo(cx, top);
        // The control points beside cy + 0.10 ry lie straight above and below it, so the curves
        // join smoothly there, at the widest line of the face.
        p.CubicTo(cx + 0.62f * rx, top, cx + rx, cy - 0.60f * ry, cx + rx, cy + 0.10f * ry);
        p.CubicTo(cx + rx, cy + 0.72f * ry, cx + 0.60f * rx, bottom, cx, bottom);
        p.CubicTo(cx - 0.60f * rx, bottom, cx - rx, cy + 0.72f * ry, cx - rx, cy + 0.10f * ry);
        p.CubicTo(cx - rx, cy - 0.60f * ry, cx - 0.62f * rx, top, cx, top);
        p.Close();
        // Without tufts the caller gets p itself; otherwise p is only an ingredient of the union
        // and is disposed here.
        if (_look.CheekFluff <= 0) return p;
        using var left = CheekTuft(-1);
        using var right = CheekTuft(1);
        var fluffy = ArtShapes.Union(p, left, right);
        p.Dispose();
        return fluffy;
    }

    SKPath CheekTuft(int side)
    {
        float f = _look.CheekFluff, x = Cx + side * HeadRx, cy = HeadCy;
        var p = new SKPath();
        p.MoveTo(x - side * 14, cy - 0.05f * HeadRy);
        // CheekFluff stretches only the two outer points: 1 gives 30 and 24 px, 1.4 gives 42 and
        // 33.6. The three points at the root stay put.
        p.LineTo(x + side * 30 * f, cy + 0.22f * HeadRy);
        p.LineTo(x - side * 2, cy + 0.30f * HeadRy);
        p.LineTo(x + side * 24 * f, cy + 0.50f * HeadRy);
        p.LineTo(x - side * 22, cy + 0.62f * HeadRy);
        p.Close();
        using var round = ArtPaint.Pen(SKColors.Black, 14);
        var rounded = new SKPath();
        // StrokeAndFill makes GetFillPath return the whole tuft, thickened by the pen; a plain
        // stroke would give only a band along its edge.
        round.Style = SKPaintStyle.StrokeAndFill;
        round.GetFillPath(p, rounded);
        p.Dispose();
        return rounded;
    }

    /// <summary>
    /// EarHeight and EarSpread move only the tip, while the two bases follow the head. クロエ's 1.18
    /// and 8 put it about 169 px off the centre line at y = 42.
    /// </summary>
    public SKPoint EarTip(int side) =>
        new(Cx + side * (0.74f * HeadRx + _look.EarSpread), HeadTop - t_earLift * _look.EarHeight);

    SKPoint EarOuterBase(int side) => new(Cx + side * 0.92f * HeadRx, HeadCy - 0.26f * HeadRy);
    SKPoint EarInnerBase(int side) => new(Cx + side * 0.24f * HeadRx, HeadCy - 0.93f * HeadRy);

    /// <summary>
    /// Taller ears get less rounding and look more pointed: 26 at the usual height, 23.5 at 1.18
    /// and 27.7 at 0.88.
    /// </summary>
    public SKPath Ear(int side) =>
        ArtShapes.RoundedTriangle(EarOuterBase(side), EarTip(side), EarInnerBase(side), 12 + 14 * (2 - _look.EarHeight));

    public SKPath InnerEar(int side)
    {
        SKPoint a = EarOuterBase(side), b = EarTip(side), c = EarInnerBase(side);
        // The centre of the corners, lowered by 12 px. Shrinking towards it leaves more of the
        // outer ear showing at the tip than at the base.
        var mid = new SKPoint((a.X + b.X + c.X) / 3, (a.Y + b.Y + c.Y) / 3 + 12);
        SKPoint Shrink(SKPoint p) => new(mid.X + (p.X - mid.X) * 0.56f, mid.Y + (p.Y - mid.Y) * 0.56f);
        return ArtShapes.RoundedTriangle(Shrink(a), Shrink(b), Shrink(c), 10);
    }

    public SKPath Body()
    {
        using var belly = ArtPaint.Oval(Cx, t_bodyCenterY, t_bodyRadiusX, t_bodyRadiusY);
        using var left = Haunch(-1);
        using var right = Haunch(1);
        // One merged outline, so inking it draws no lines where belly and haunches overlap.
        return ArtShapes.Union(belly, left, right);
    }

    public SKPath Haunch(int side) => ArtPaint.Oval(Cx + side * t_haunchOffsetX, t_haunchY, t_haunchRadiusX, t_haunchRadiusY);

    public SKPath Paw(int side) => ArtPaint.Oval(PawX(side), t_pawY, t_pawRadiusX, t_pawRadiusY);

    public float PawX(int side) => Cx + side * t_pawOffsetX;

    /// <summary>The middle line of the tail: out from behind the right haunch, up, and a curl at the tip.</summary>
    public SKPath TailLine()
    {
        float cx = Cx;
        var p = new SKPath();
        // The root lies inside the right haunch, so a body painted over it hides the cut end.
        // These numbers ignore the look, which gives each kitten the same tail.
        p.MoveTo(cx + 90, 700);
        p.CubicTo(cx + 190, 724, cx + 252, 676, cx + 258, 604);
        p.CubicTo(cx + 262, 556, cx + 246, 524, cx + 214, 516);
        return p;
    }

    public SKPath Tail()
    {
        using var line = TailLine();
        using var pen = ArtPaint.Pen(SKColors.Black, t_tailWidth);
        var outline = new SKPath();
        // Turns the stroked line into a closed outline that can be filled and inked like the other
        // parts.
        pen.GetFillPath(line, outline);
        return outline;
    }
}
