/*
 * Draws three gift icons in fixed coordinates, offered to callers as an array of drawing actions.
 * Each drawing starts with the shadow on the ground, stacks its parts from back to front and
 * finishes with sparkles. Later shapes hide the joints of earlier ones, so the order of the calls
 * is part of the picture.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The three gifts: a bell on a ribbon, a luxurious temari toy with a tassel, a ring with a big gem.</summary>
static class GiftIconArt
{
    /// <summary>
    /// The position in the array is what tells the gifts apart, so a new drawing in the middle
    /// would shift those after it.
    /// </summary>
    public static readonly Action<SKCanvas>[] Drawings = { Bell, LuxuryToy, Ring };

    /// <summary>すず: a round golden cat bell hanging from a red ribbon bow.</summary>
    static void Bell(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 144, 96);
        var red = UiPalette.Hue(ButtonColor.Red);
        // Bow and knot come before the ball, whose top at y 92 - 44 = 48 then covers whatever
        // hangs lower.
        using (var bow = Bow(80, 36, 30))
            UiDraw.Sticker(c, bow, ArtPaint.Mix(red.Base, red.Dark, 0.3f), 5);
        using (var knot = ArtPaint.Circle(80, 38, 9))
            UiDraw.Sticker(c, knot, red.Dark, 4);
        using var ball = ArtPaint.Circle(80, 92, 44);
        using var gold = UiDraw.Ball(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.Gold, 80, 92, 44);
        UiDraw.Sticker(c, ball, gold);
        using (var band = ArtPaint.Pen(UiPalette.GoldDeep, 4))
        {
            using var belt = new SKPath();
            // A negative sweep from the left runs counter-clockwise through the bottom, giving
            // only the front half of the belt. It sags to y 96 and spans x 36 to 124, the ball's
            // full width.
            belt.AddArc(new SKRect(36, 62, 124, 96), 180, -180);
            c.DrawPath(belt, band);
        }
        // The bell's mouth: a hole and the slit running down from it.
        using (var slit = ArtPaint.Pen(UiPalette.Navy, 5))
            c.DrawLine(80, 112, 80, 134, slit);
        // The hole covers y 100 to 116 and is drawn after the slit, so it hides the slit's upper
        // end at 112.
        using (var hole = ArtPaint.Fill(UiPalette.Navy))
            c.DrawCircle(80, 108, 8, hole);
        UiDraw.Glint(c, 80, 92, 44);
        WorkIconArt.Sparkle(c, 134, 58, 12);
    }

    static SKPath Bow(float cx, float cy, float w)
    {
        // One contour passes through the centre twice: out and back for the left loop, then the
        // same mirrored for the right. All offsets scale with w, so with w = 30 the side points
        // lie 36 from the centre. The caller disposes the path.
        var p = new SKPath();
        p.MoveTo(cx, cy);
        p.CubicTo(cx - w * 0.6f, cy - w * 0.9f, cx - w * 1.4f, cy - w * 0.5f, cx - w * 1.2f, cy + w * 0.1f);
        p.CubicTo(cx - w * 1.1f, cy + w * 0.5f, cx - w * 0.5f, cy + w * 0.5f, cx, cy);
        p.CubicTo(cx + w * 0.5f, cy + w * 0.5f, cx + w * 1.1f, cy + w * 0.5f, cx + w * 1.2f, cy + w * 0.1f);
        p.CubicTo(cx + w * 1.4f, cy - w * 0.5f, cx + w * 0.6f, cy - w * 0.9f, cx, cy);
        p.Close();
        return p;
    }

    /// <summary>高級おもちゃ: a temari ball embroidered in silk, with a golden tassel.</summary>
    static void LuxuryToy(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 146, 110);
        // The tassel hangs from the ball's lower right on a gold cord.
        using (var cord = new SKPath())
        {
            // The cord starts about 45 from the ball's centre, inside its radius of 54, so the
            // ball drawn later hides this end.
            cord.MoveTo(104, 104);
            cord.QuadTo(126, 110, 124, 124);
            UiDraw.Line(c, cord, UiPalette.Gold, 5, 3.5f);
        }
        using (var tassel = new SKPath())
        {
            tassel.MoveTo(124, 120);
            tassel.CubicTo(134, 122, 142, 140, 140, 150);
            tassel.QuadTo(124, 156, 110, 148);
            tassel.CubicTo(110, 138, 116, 122, 124, 120);
            tassel.Close();
            using var gold = UiDraw.Vertical(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.GoldDeep, 120, 152);
            UiDraw.Sticker(c, tassel, gold, 4);
        }
        // The knot spans y 118 to 128 and covers both the cord's lower end at 124 and the tassel's
        // tip at 120.
        using (var knot = ArtPaint.RoundRect(new SKRect(114, 118, 134, 128), 5))
            UiDraw.Sticker(c, knot, UiPalette.Hue(ButtonColor.Red).Base, 3);
        using (var strands = ArtPaint.Pen(UiPalette.GoldDeep, 2))
        {
            // The strands start at y 132, below the knot, and stop short of the tassel's lower
            // edge.
            c.DrawLine(120, 132, 118, 146, strands);
            c.DrawLine(127, 132, 127, 148, strands);
            c.DrawLine(133, 132, 135, 146, strands);
        }
        // The ball comes after the cord and tassel so that they seem to hang from behind it.
        UiDraw.Temari(c, 72, 72, 54, UiPalette.Hue(ButtonColor.Red).Dark, UiPalette.Hue(ButtonColor.Pink).Light, UiPalette.Hue(ButtonColor.Blue).Base, UiDraw.t_outline, 8, 22.5f);
        WorkIconArt.Sparkle(c, 140, 30, 14);
        WorkIconArt.Sparkle(c, 18, 132, 9);
    }

    /// <summary>指輪: a golden ring crowned with a big faceted pink gem.</summary>
    static void Ring(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 144, 110);
        using var band = new SKPath();
        band.AddOval(new SKRect(30, 62, 130, 140));
        band.AddOval(new SKRect(44, 76, 116, 130));
        // Both ovals are added in the same direction, so the default winding rule would fill the
        // hole. Even-odd leaves a band 14 thick at the top and sides and 10 at the bottom.
        band.FillType = SKPathFillType.EvenOdd;
        using var gold = UiDraw.Across(UiPalette.GoldDeep, UiPalette.Hue(ButtonColor.Yellow).Light, 30, 130);
        UiDraw.Sticker(c, band, gold);
        var pink = UiPalette.Hue(ButtonColor.Pink);
        // The setting hides the top of the band, and the gem drawn next covers the setting's
        // middle with its point at y 68.
        using (var setting = ArtPaint.RoundRect(new SKRect(62, 60, 98, 76), 5))
            UiDraw.Sticker(c, setting, UiPalette.Gold, 4.5f);
        using var gem = ArtPaint.Rounded(UiDraw.Polyline(true, new(52, 36), new(64, 20), new(96, 20), new(108, 36), new(80, 68)), 3);
        using var gemFill = UiDraw.Vertical(pink.Light, pink.Dark, 20, 68);
        UiDraw.Sticker(c, gem, gemFill);
        using (var facet = UiDraw.Ink(2.5f))
        {
            // The facet lines end slightly inside the gem, at 53 and 107 against corners at 52 and
            // 108, and meet at y 66, just above its tip.
            c.DrawLine(53, 36, 107, 36, facet);
            c.DrawLine(70, 36, 80, 66, facet);
            c.DrawLine(90, 36, 80, 66, facet);
            c.DrawLine(70, 36, 74, 21, facet);
            c.DrawLine(90, 36, 86, 21, facet);
        }
        using (var shine = ArtPaint.Fill(UiPalette.White.WithAlpha(210)))
        using (var tri = UiDraw.Polyline(true, new(66, 24), new(72, 24), new(68, 33)))
            c.DrawPath(tri, shine);
        UiDraw.Gloss(c, new SKRect(38, 88, 46, 110), 0.7f, 10);
        WorkIconArt.Sparkle(c, 124, 28, 14);
        WorkIconArt.Sparkle(c, 32, 46, 9);
    }
}
