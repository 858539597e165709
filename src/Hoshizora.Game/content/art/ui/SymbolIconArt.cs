/*
 * Draws the home screen's symbols, one method for each, in fixed coordinates on a square of about
 * 160 pixels centred on x = 80. The methods take only a canvas, so another size or place has to
 * come from the canvas's transform. They share no state and can be called in any order. Inside
 * each one the order matters: the floor shadow first, then the outlined bodies, then details and
 * highlights on top.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The small symbols of the home screen: crown, heart, hunger, money, the bonus timer and the bonus gift.</summary>
static class SymbolIconArt
{
    /// <summary>A golden crown with three ball tips and gems.</summary>
    public static void Crown(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 140, 120);
        var crown = new SKPath();
        crown.MoveTo(24, 124);
        crown.LineTo(18, 52);
        crown.LineTo(52, 84);
        crown.LineTo(80, 36);
        crown.LineTo(108, 84);
        crown.LineTo(142, 52);
        crown.LineTo(136, 124);
        crown.Close();
        // Group disposes the paths and paints it is given, so these parts have no using and can't
        // be drawn again afterwards. Fills follow the list order: the balls cover the crown's tips
        // and the band covers its foot.
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.Rounded(crown, 5), UiDraw.Vertical(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.GoldDeep, 40, 130)),
            (ArtPaint.Circle(18, 48, 10), ArtPaint.Fill(UiPalette.Gold)),
            (ArtPaint.Circle(80, 30, 11), ArtPaint.Fill(UiPalette.Gold)),
            (ArtPaint.Circle(142, 48, 10), ArtPaint.Fill(UiPalette.Gold)),
            (ArtPaint.RoundRect(new SKRect(22, 110, 138, 132), 6), ArtPaint.Fill(UiPalette.GoldDeep)));
        // The gems are stickers of their own, drawn after the group, so each keeps a thin navy
        // ring instead of merging into the crown.
        using (var ruby = ArtPaint.Circle(80, 96, 11))
            UiDraw.Sticker(c, ruby, UiPalette.Hue(ButtonColor.Pink).Base, 3);
        using (var l = ArtPaint.Circle(46, 104, 7))
            UiDraw.Sticker(c, l, UiPalette.Hue(ButtonColor.Blue).Base, 3);
        using (var r = ArtPaint.Circle(114, 104, 7))
            UiDraw.Sticker(c, r, UiPalette.Hue(ButtonColor.Green).Base, 3);
        // Six studs from x = 34 to 34 + 5 * 18.4 = 126, evenly placed about the centre at 80 and
        // halfway up the band.
        using (var dots = ArtPaint.Fill(UiPalette.Hue(ButtonColor.Yellow).Light))
            for (int i = 0; i < 6; i++) c.DrawCircle(34 + i * 18.4f, 121, 3, dots);
        UiDraw.Gloss(c, new SKRect(30, 64, 38, 90), 0.75f, -10);
        UiDraw.Gloss(c, new SKRect(76, 96 - 8, 82, 96 - 4), 0.9f);
        WorkIconArt.Sparkle(c, 126, 22, 12);
    }

    /// <summary>A plump glossy pink heart: affection.</summary>
    public static void Heart(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 142, 100);
        var pink = UiPalette.Hue(ButtonColor.Pink);
        using var heart = UiDraw.Heart(80, 82, 120);
        // The radius is half the heart's size of 120, so the light fits the shape; change the two
        // together.
        using var fill = UiDraw.Ball(pink.Light, pink.Base, 80, 82, 60);
        UiDraw.Sticker(c, heart, fill);
        using (var lower = ArtPaint.Fill(pink.Dark.WithAlpha(120)))
        {
            // The shade is a plain oval reaching down to y 190, far below the heart's tip at 139.
            // The clip cuts it to the heart, and the restore frees the shine and sparkle that
            // follow from that clip.
            c.Save();
            c.ClipPath(heart, antialias: true);
            c.DrawOval(new SKRect(30, 100, 150, 190), lower);
            c.Restore();
        }
        UiDraw.Gloss(c, new SKRect(36, 50, 62, 70), 0.85f, -35);
        using (var dot = ArtPaint.Fill(UiPalette.White.WithAlpha(220)))
            c.DrawCircle(68, 58, 4, dot);
        WorkIconArt.Sparkle(c, 132, 30, 12);
    }

    /// <summary>Hunger: a cat's food bowl with a fish leaping out of it.</summary>
    public static void Hunger(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 142, 120);
        c.Save();
        // The pivot is the point the fish is drawn at, so it tilts in place. The bowl follows
        // after the restore, upright and in front of the fish.
        c.RotateDegrees(-24, 80, 56);
        MealIconArt.Fish(c, 80, 56, UiPalette.Hue(ButtonColor.Orange).Base, 2.2f, 2.6f);
        c.Restore();
        var blue = UiPalette.Hue(ButtonColor.Blue);
        var bowl = new SKPath();
        bowl.MoveTo(22, 92); bowl.LineTo(138, 92);
        bowl.LineTo(128, 134); bowl.QuadTo(126, 140, 118, 140);
        bowl.LineTo(42, 140); bowl.QuadTo(34, 140, 32, 134);
        bowl.Close();
        // The rim is listed second, so its fill hides the bowl's straight top edge at y 92. Group
        // also disposes the bowl path.
        UiDraw.Group(c, UiDraw.t_outline,
            (bowl, UiDraw.Vertical(blue.Light, blue.Base, 92, 140)),
            (ArtPaint.RoundRect(new SKRect(16, 84, 144, 100), 8), ArtPaint.Fill(blue.Light)));
        using (var paw = ArtPaint.Fill(UiPalette.White))
        {
            c.DrawOval(80, 124, 8, 6.5f, paw);
            c.DrawCircle(69, 114, 3.6f, paw); c.DrawCircle(76, 110, 3.6f, paw); c.DrawCircle(84, 110, 3.6f, paw); c.DrawCircle(91, 114, 3.6f, paw);
        }
        UiDraw.Gloss(c, new SKRect(30, 86, 60, 92), 0.8f);
    }

    /// <summary>Money: a stack of gold yen coins.</summary>
    public static void Money(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 142, 120);
        // A single rounded block stands for the pile: the rim lines at 114 and 126 split its 40
        // pixels into coins of 14, 12 and 14. The brightest part of the gradient runs from x 49.8
        // to 60, left of the middle.
        using (var stack = ArtPaint.RoundRect(new SKRect(26, 100, 94, 140), 14))
        using (var gold = UiDraw.Across(UiPalette.GoldDeep, UiPalette.Hue(ButtonColor.Yellow).Light, 26, 94))
        {
            UiDraw.Sticker(c, stack, gold, 5);
            using var rim = ArtPaint.Pen(UiPalette.GoldDeep, 3);
            c.DrawLine(30, 114, 90, 114, rim);
            c.DrawLine(30, 126, 90, 126, rim);
        }
        // The large coin is drawn after the pile so that it stands in front.
        WorkIconArt.Coin(c, 92, 82, 48, UiDraw.t_outline);
        WorkIconArt.Sparkle(c, 140, 30, 12);
        WorkIconArt.Sparkle(c, 26, 72, 8);
    }

    /// <summary>The bonus timer: an hourglass running with pink star sand.</summary>
    public static void Timer(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 144, 100);
        // The outline mirrors about x = 80 and y = 80, with a neck 12 pixels wide. The path is
        // used again for the clip and the ink line, so it must not go into Group, which would
        // dispose it.
        var glass = new SKPath();
        glass.MoveTo(44, 32); glass.LineTo(116, 32);
        glass.CubicTo(116, 64, 88, 72, 86, 80);
        glass.CubicTo(88, 88, 116, 96, 116, 128);
        glass.LineTo(44, 128);
        glass.CubicTo(44, 96, 72, 88, 74, 80);
        glass.CubicTo(72, 72, 44, 64, 44, 32);
        glass.Close();
        UiDraw.Sticker(c, glass, UiPalette.Hue(ButtonColor.Blue).Light.WithAlpha(255));
        var pink = UiPalette.Hue(ButtonColor.Pink);
        c.Save();
        // The sand shapes are rough and overshoot the glass; this clip gives them its curved
        // sides.
        c.ClipPath(glass, antialias: true);
        using (var sand = ArtPaint.Fill(pink.Base))
        {
            c.DrawRect(30, 56, 100, 40, sand);
            using var heap = new SKPath();
            // The curve's control point is at y 86, but the heap itself peaks at 108, halfway
            // between 86 and 130. The sand is all one colour, so the falling stream shows only
            // between y 96 and that peak.
            heap.MoveTo(40, 130); heap.QuadTo(80, 86, 120, 130); heap.Close();
            c.DrawPath(heap, sand);
            c.DrawRect(78, 60, 4, 60, sand);
        }
        c.Restore();
        // This line goes over the sand and after the restore, because the clip would cut away its
        // outer half.
        using (var ink = UiDraw.Ink(3))
            c.DrawPath(glass, ink);
        // The wooden caps come last of the large parts and cover the flat ends of the glass at y
        // 32 and 128.
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.RoundRect(new SKRect(30, 18, 130, 36), 8), UiDraw.Vertical(UiPalette.Hue(ButtonColor.Orange).Light, UiPalette.Brown, 18, 36)),
            (ArtPaint.RoundRect(new SKRect(30, 124, 130, 142), 8), UiDraw.Vertical(UiPalette.Hue(ButtonColor.Orange).Light, UiPalette.Brown, 124, 142)));
        UiDraw.Gloss(c, new SKRect(52, 40, 60, 58), 0.8f, -15);
        using (var star = UiDraw.Star(80, 112, 8, 3.8f))
            UiDraw.Sticker(c, star, UiPalette.Gold, 2f);
        WorkIconArt.Sparkle(c, 138, 56, 11);
    }

    /// <summary>The bonus: a pink present with a blue ribbon and a big bow.</summary>
    public static void Bonus(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 143, 120);
        var pink = UiPalette.Hue(ButtonColor.Pink);
        var blue = UiPalette.Hue(ButtonColor.Blue);
        // The bow goes behind the box: its loops sag to y 54, where the lid and its outline cover
        // them.
        using (var bow = BowLoops())
            UiDraw.Sticker(c, bow, blue.Base);
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.RoundRect(new SKRect(30, 74, 130, 138), 8), UiDraw.Vertical(pink.Base, pink.Dark, 74, 138)),
            (ArtPaint.RoundRect(new SKRect(22, 54, 138, 80), 8), UiDraw.Vertical(pink.Light, pink.Base, 54, 80)));
        using (var ribbon = ArtPaint.Fill(blue.Base))
        using (var ink = UiDraw.Ink(3))
        {
            c.DrawRect(new SKRect(70, 54, 90, 138), ribbon);
            c.DrawLine(70, 54, 70, 138, ink);
            c.DrawLine(90, 54, 90, 138, ink);
            // Group leaves no line between box and lid, so the seam at the lid's lower edge is
            // inked by hand, across the ribbon too.
            c.DrawLine(30, 80, 130, 80, ink);
        }
        // The knot hides the point (80, 50) where the loops meet, and the top end of the ribbon.
        using (var knot = ArtPaint.RoundRect(new SKRect(68, 40, 92, 58), 7))
            UiDraw.Sticker(c, knot, blue.Dark, 4);
        using (var dots = ArtPaint.Fill(UiPalette.White.WithAlpha(200)))
        {
            c.DrawCircle(46, 100, 4, dots); c.DrawCircle(112, 112, 4, dots); c.DrawCircle(52, 124, 3, dots); c.DrawCircle(116, 92, 3, dots);
        }
        UiDraw.Gloss(c, new SKRect(30, 58, 54, 66), 0.8f);
        WorkIconArt.Sparkle(c, 138, 28, 12);
    }

    /// <summary>
    /// Both loops start and end at (80, 50) and mirror each other about x = 80. The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    static SKPath BowLoops()
    {
        var p = new SKPath();
        p.MoveTo(80, 50);
        p.CubicTo(60, 12, 26, 22, 40, 50);
        p.QuadTo(56, 58, 80, 50);
        p.CubicTo(100, 12, 134, 22, 120, 50);
        p.QuadTo(104, 58, 80, 50);
        p.Close();
        return p;
    }
}
