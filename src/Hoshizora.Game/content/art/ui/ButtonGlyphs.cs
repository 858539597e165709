/*
 * Draws one white symbol for a round button. Draw moves the origin to the button's centre, so each
 * symbol works in coordinates around (0, 0), and then undoes the move. Symbols made of lines go
 * through Strokes and solid ones through Shapes; both lay their navy before any white, then
 * dispose the paths they were given.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The white symbols on the round buttons, each drawn around a centre within a radius of about 34.</summary>
static class ButtonGlyphs
{
    const float t_outline = 5f;
    static readonly SKColor t_ink = UiPalette.White;

    public static void Draw(SKCanvas c, ButtonIcon icon, float cx, float cy, UiHue hue)
    {
        c.Save();
        c.Translate(cx, cy);
        // An icon without a case, such as Max, draws nothing.
        switch (icon)
        {
            case ButtonIcon.Options: Gear(c); break;
            case ButtonIcon.Share: Share(c); break;
            case ButtonIcon.Title: House(c, hue); break;
            case ButtonIcon.Campaign: Megaphone(c); break;
            case ButtonIcon.OtherApp: AppTile(c); break;
            case ButtonIcon.ArrowLeft: Arrow(c, -1); break;
            case ButtonIcon.ArrowRight: Arrow(c, 1); break;
            case ButtonIcon.Close: Strokes(c, 13, Segment(-19, -19, 19, 19), Segment(19, -19, -19, 19)); break;
            case ButtonIcon.Plus: Strokes(c, 13, Segment(-23, 0, 23, 0), Segment(0, -23, 0, 23)); break;
            case ButtonIcon.Minus: Strokes(c, 13, Segment(-23, 0, 23, 0)); break;
            case ButtonIcon.Speed: FastForward(c); break;
        }
        c.Restore();
    }

    static SKPath Segment(float x0, float y0, float x1, float y1) => UiDraw.Polyline(false, new(x0, y0), new(x1, y1));

    /// <summary>Thick strokes whose outlines merge: every navy pen goes down before any white.</summary>
    static void Strokes(SKCanvas c, float width, params SKPath[] paths)
    {
        // A pen is centred on its line, so the outline counts twice: a 13 wide stroke lies on 23
        // of navy.
        using var under = ArtPaint.Pen(UiPalette.Navy, width + t_outline * 2);
        using var over = ArtPaint.Pen(t_ink, width);
        foreach (var p in paths) c.DrawPath(p, under);
        foreach (var p in paths) c.DrawPath(p, over);
        // Strokes owns its paths, so callers pass fresh ones and must not use or dispose them
        // afterwards.
        foreach (var p in paths) p.Dispose();
    }

    /// <summary>
    /// The underlays go first, so no shape's outline cuts into a neighbour's fill. Takes ownership
    /// of the paths, as Strokes does.
    /// </summary>
    static void Shapes(SKCanvas c, SKColor fill, params SKPath[] paths)
    {
        foreach (var p in paths) UiDraw.Underlay(c, p, t_outline);
        using var paint = ArtPaint.Fill(fill);
        foreach (var p in paths) c.DrawPath(p, paint);
        foreach (var p in paths) p.Dispose();
    }

    static void Gear(SKCanvas c)
    {
        var gear = ArtPaint.Circle(0, 0, 24);
        for (int i = 0; i < 8; i++)
        {
            // Each tooth is built at the top, starting 8 inside the disc of radius 24 so that the
            // union joins them, then turned about the origin in steps of 45 degrees.
            using var tooth = ArtPaint.RoundRect(new SKRect(-7.5f, -35, 7.5f, -16), 4.5f);
            using var m = new SKPath();
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45), m);
            using var merged = gear.Op(m, SKPathOp.Union);
            gear.Dispose();
            // merged is disposed at the end of each pass, so gear has to hold a copy.
            gear = new SKPath(merged);
        }
        using var hole = ArtPaint.Circle(0, 0, 9.5f);
        // The hole is cut last, from the finished outline; ring has no using because Shapes
        // disposes it.
        var ring = gear.Op(hole, SKPathOp.Difference);
        gear.Dispose();
        Shapes(c, t_ink, ring);
    }

    static void Share(SKCanvas c)
    {
        Strokes(c, 10,
            UiDraw.Polyline(false, new(-25, -4), new(-25, 25), new(25, 25), new(25, -4)),
            Segment(0, 12, 0, -28),
            UiDraw.Polyline(false, new(-14, -15), new(0, -29), new(14, -15)));
    }

    static void House(SKCanvas c, UiHue hue)
    {
        using var roof = UiDraw.Polyline(true, new(-34, -2), new(0, -31), new(34, -2));
        using var walls = new SKPath();
        walls.AddRect(new SKRect(-24, -8, 24, 28));
        using var chimney = new SKPath();
        chimney.AddRect(new SKRect(13, -30, 23, -12));
        using var a = roof.Op(walls, SKPathOp.Union);
        using var b = a.Op(chimney, SKPathOp.Union);
        Shapes(c, t_ink, ArtPaint.Rounded(new SKPath(b), 5));
        using var door = ArtPaint.RoundRect(new SKRect(-8, 8, 8, 30), 7);
        UiDraw.Sticker(c, door, hue.Dark, 3.5f);
    }

    static void Megaphone(SKCanvas c)
    {
        using var cone = UiDraw.Polyline(true, new(-20, -9), new(16, -26), new(16, 26), new(-20, 9));
        using var back = new SKPath();
        back.AddRect(new SKRect(-30, -11, -18, 11));
        using var handle = new SKPath();
        handle.AddRect(new SKRect(-12, 6, -3, 26));
        using var a = cone.Op(back, SKPathOp.Union);
        using var b = a.Op(handle, SKPathOp.Union);
        Shapes(c, t_ink, ArtPaint.Rounded(new SKPath(b), 4.5f));
        var wave1 = new SKPath();
        // The sweep starts at -50 and spans 100 degrees, so the arc lies evenly about the
        // rightward axis, facing out of the cone.
        wave1.AddArc(new SKRect(8, -16, 32, 16), -50, 100);
        Strokes(c, 6, wave1);
        var wave2 = new SKPath();
        wave2.AddArc(new SKRect(10, -28, 44, 28), -45, 90);
        Strokes(c, 6, wave2);
    }

    static void AppTile(SKCanvas c)
    {
        Shapes(c, t_ink, ArtPaint.RoundRect(new SKRect(-29, -29, 29, 29), 14));
        using var star = UiDraw.Star(0, 1.5f, 20, 9.5f);
        UiDraw.Sticker(c, star, UiPalette.Gold, 3f);
    }

    static void Arrow(SKCanvas c, int direction)
    {
        // direction is 1 or -1; -1 mirrors the tip from x 24 to -24. The scale lasts until Draw's
        // Restore.
        c.Scale(direction, 1);
        Shapes(c, t_ink, ArtPaint.Rounded(UiDraw.Polyline(true, new(-16, -29), new(24, 0), new(-16, 29)), 8));
    }

    static void FastForward(SKCanvas c)
    {
        // The triangles overlap by 2 before rounding, so they share one Shapes call: drawn apart,
        // the second's outline would cover the first's tip.
        Shapes(c, t_ink,
            ArtPaint.Rounded(UiDraw.Polyline(true, new(-32, -23), new(0, 0), new(-32, 23)), 6),
            ArtPaint.Rounded(UiDraw.Polyline(true, new(-2, -23), new(30, 0), new(-2, 23)), 6));
    }
}
