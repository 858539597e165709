/*
 * Paints six small icons straight onto a Skia canvas with hard-coded coordinates. Drawings exposes
 * one method per icon, and each works from back to front: a shadow, the outlined main shapes
 * through UiDraw.Group, then details, highlights and extras on top. The order of calls is
 * therefore the stacking order. Methods that tilt or clip the canvas do so between Save and
 * Restore, so the canvas comes back as it was given. Sparkle and Coin are small public helpers
 * that the icons share.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The six works as pictures: an empty can, a corner shop, a comic page, a blog laptop, a parcel, a boss's suit.</summary>
static class WorkIconArt
{
    /// <summary>
    /// The entries carry no key, so a picture is known only by its position. Keep the order when
    /// adding one.
    /// </summary>
    public static readonly Action<SKCanvas>[] Drawings = { EmptyCan, CornerShop, ComicPage, BlogLaptop, Parcel, BossSuit };

    /// <summary>
    /// These three are looked up again on each read, so they follow whatever the palette's table
    /// holds.
    /// </summary>
    static SKColor Pink => UiPalette.Hue(ButtonColor.Pink).Base;
    static SKColor Blue => UiPalette.Hue(ButtonColor.Blue).Base;
    static SKColor Green => UiPalette.Hue(ButtonColor.Green).Base;

    /// <summary>空き缶拾い: a dented empty can with a sparkle, found and picked up.</summary>
    static void EmptyCan(SKCanvas c)
    {
        // Drawn before the canvas is turned, so the shadow stays level while the can leans.
        UiDraw.Shadow(c, 80, 142, 90);
        c.Save();
        // A negative angle turns the can anticlockwise, here about a point on its middle line: the
        // body runs from x 50 to 110, so its centre is x 80.
        c.RotateDegrees(-16, 80, 86);
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.RoundRect(new SKRect(50, 38, 110, 136), 12), UiDraw.Across(UiPalette.SilverDeep, UiPalette.White, 50, 110)),
            (ArtPaint.Oval(new SKRect(50, 28, 110, 50)), ArtPaint.Fill(UiPalette.Silver)));
        // The opening is the lid's oval drawn in by 7 at the sides and 4 at the top and bottom,
        // which leaves a ring of lighter silver as the rim.
        using (var inner = ArtPaint.Fill(UiPalette.SilverDeep))
            c.DrawOval(new SKRect(57, 32, 103, 46), inner);
        // The label takes the body's full width, 50 to 110. The two ink lines below repeat its top
        // and bottom at 70 and 104, and the star sits halfway between them at 87.
        using (var label = ArtPaint.Fill(Pink))
            c.DrawRect(new SKRect(50, 70, 110, 104), label);
        using (var star = UiDraw.Star(80, 87, 13, 6))
            UiDraw.Sticker(c, star, UiPalette.Gold, 2.5f);
        using (var ink = UiDraw.Ink())
        {
            c.DrawLine(50, 70, 110, 70, ink);
            c.DrawLine(50, 104, 110, 104, ink);
            // The control point at x 102 only pulls the curve: halfway along, the dent reaches x
            // 99.25, about 3 units to the right of its ends.
            using var dent = new SKPath();
            dent.MoveTo(96, 112); dent.QuadTo(102, 120, 97, 128);
            c.DrawPath(dent, ink);
            using var tab = ArtPaint.RoundRect(new SKRect(72, 34, 92, 42), 4);
            using var tabFill = ArtPaint.Fill(UiPalette.Silver);
            c.DrawPath(tab, tabFill);
            c.DrawPath(tab, ink);
        }
        UiDraw.Gloss(c, new SKRect(58, 50, 66, 66), 0.8f);
        c.Restore();
        // The sparkles come after Restore, so they stand upright and their coordinates are not
        // turned with the can.
        Sparkle(c, 128, 40, 15);
        Sparkle(c, 30, 60, 9);
    }

    /// <summary>コンビニバイト: a little shop with a striped awning and its lights on.</summary>
    static void CornerShop(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 143, 120);
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.RoundRect(new SKRect(24, 22, 136, 52), 10), UiDraw.Vertical(UiPalette.Hue(ButtonColor.Blue).Light, Blue, 22, 52)),
            (ArtPaint.RoundRect(new SKRect(30, 56, 130, 138), 6), ArtPaint.Fill(UiPalette.Cream)),
            (Awning(), ArtPaint.Fill(UiPalette.White)));
        // Stripes of the awning, clipped to its shape.
        using (var awning = Awning())
        using (var stripe = ArtPaint.Fill(Green))
        {
            // The clip must be undone before the outline is inked, or it would cut off the outer
            // half of the stroke.
            c.Save();
            c.ClipPath(awning, antialias: true);
            // Only bays 0, 2 and 4 are painted, starting at x 22, 60.66 and 99.32; the white body
            // shows in the bays between. Each stripe runs from y 40 to 90, beyond the awning's 58
            // to 86, and the clip trims it to the scallops.
            for (int i = 0; i < 6; i += 2) c.DrawRect(22 + i * 19.33f, 40, 19.33f, 50, stripe);
            c.Restore();
            using var ink = UiDraw.Ink();
            // Inked again because the stripes have painted over the inner half of the first
            // outline.
            c.DrawPath(awning, ink);
        }
        using (var star = UiDraw.Star(80, 37, 11, 5))
            UiDraw.Sticker(c, star, UiPalette.Gold, 2.5f);
        // One gradient from y 88 to 138 serves both window and door, so the light has the same
        // tone at the same height in each.
        using (var glass = UiDraw.Vertical(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.Hue(ButtonColor.Yellow).Base, 88, 138))
        using (var ink = UiDraw.Ink())
        {
            var window = new SKRect(40, 90, 72, 124);
            var door = new SKRect(84, 92, 120, 138);
            c.DrawRoundRect(window, 5, 5, glass);
            c.DrawRoundRect(window, 5, 5, ink);
            c.DrawRoundRect(door, 5, 5, glass);
            c.DrawRoundRect(door, 5, 5, ink);
            // Splits the door at its middle, x 102 of 84 to 120; the next line splits the window
            // at y 107 of 90 to 124.
            c.DrawLine(102, 92, 102, 138, ink);
            c.DrawLine(40, 107, 72, 107, ink);
        }
        UiDraw.Gloss(c, new SKRect(44, 93, 52, 103), 0.8f);
        UiDraw.Gloss(c, new SKRect(88, 96, 95, 108), 0.8f);
    }

    /// <summary>
    /// Builds a new path on each call, and CornerShop needs two: one for the outlined group and one
    /// it disposes itself after clipping and inking.
    /// </summary>
    static SKPath Awning()
    {
        var p = new SKPath();
        p.MoveTo(22, 58);
        p.LineTo(138, 58);
        p.LineTo(138, 76);
        // The scallops run from right to left because the outline has just come down the right
        // edge. Each arc starts at the right end of its oval and sweeps 180 degrees through the
        // bottom to the left end: for i = 5 it goes from x 137.98 to 118.65 at y 76, dipping to
        // 86. Passing false for the last argument keeps them all in one contour, which a new start
        // point would break for the fill and the clip.
        for (int i = 5; i >= 0; i--)
            p.ArcTo(new SKRect(22 + i * 19.33f, 66, 22 + (i + 1) * 19.33f, 86), 0, 180, false);
        p.Close();
        return p;
    }

    /// <summary>漫画家: a comic page of three panels and a dip pen.</summary>
    static void ComicPage(SKCanvas c)
    {
        UiDraw.Shadow(c, 78, 144, 110);
        c.Save();
        // Tilts the page and all that is printed on it. The pen has its own angle, so this is
        // undone before the pen is drawn.
        c.RotateDegrees(-6, 76, 84);
        using (var page = ArtPaint.RoundRect(new SKRect(30, 22, 118, 140), 6))
            UiDraw.Sticker(c, page, UiPalette.White);
        using (var ink = UiDraw.Ink(3.5f))
        using (var sky = ArtPaint.Fill(UiPalette.Hue(ButtonColor.Blue).Light))
        using (var blush = ArtPaint.Fill(UiPalette.Hue(ButtonColor.Pink).Light))
        {
            // The gutters are 8 wide both ways: the lower panels are 32 wide each, and 32 + 8 + 32
            // fills the 72 of the top one.
            var top = new SKRect(38, 30, 110, 70);
            var left = new SKRect(38, 78, 70, 132);
            var right = new SKRect(78, 78, 110, 132);
            // Fills go down before the frames, so the ink lies whole on top. The left panel gets
            // no fill and shows the white page.
            c.DrawRect(top, sky);
            c.DrawRect(right, blush);
            c.DrawRect(top, ink); c.DrawRect(left, ink); c.DrawRect(right, ink);
            using var star = UiDraw.Star(56, 50, 11, 5);
            UiDraw.Sticker(c, star, UiPalette.Gold, 2f);
            // a kitten's face peeking into the first panel
            using var head = new SKPath();
            // The outline is left open on purpose of shape: filling closes it, while the stroke
            // draws no chin line, and the head rests on the panel's lower frame at y 70.
            head.MoveTo(78, 70); head.LineTo(80, 50); head.LineTo(88, 57); head.LineTo(96, 57); head.LineTo(104, 50); head.LineTo(106, 70);
            using var white = ArtPaint.Fill(UiPalette.White);
            c.DrawPath(head, white);
            c.DrawPath(head, ink);
            using var eye = ArtPaint.Fill(UiPalette.Navy);
            c.DrawCircle(87, 64, 2.5f, eye);
            c.DrawCircle(97, 64, 2.5f, eye);
            using var heart = UiDraw.Heart(94, 104, 18);
            using var pink = ArtPaint.Fill(Pink);
            using var heartInk = UiDraw.Ink(2.5f);
            c.DrawPath(heart, pink);
            c.DrawPath(heart, heartInk);
            c.DrawLine(46, 92, 62, 92, ink); c.DrawLine(46, 104, 60, 104, ink); c.DrawLine(46, 116, 62, 116, ink);
        }
        c.Restore();
        // The dip pen across the page's corner.
        c.Save();
        // The pen is drawn upright around x 108 and then swung 35 degrees clockwise about a point
        // on that line, so its parts can be placed as if it stood straight.
        c.RotateDegrees(35, 108, 96);
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.RoundRect(new SKRect(100, 40, 116, 100), 8), UiDraw.Across(UiPalette.Hue(ButtonColor.Purple).Dark, UiPalette.Hue(ButtonColor.Purple).Light, 100, 116)),
            (UiDraw.Polyline(true, new(101, 100), new(115, 100), new(108, 128)), UiDraw.Across(UiPalette.SilverDeep, UiPalette.White, 101, 115)));
        using (var ink = UiDraw.Ink(2.5f))
        {
            c.DrawLine(108, 108, 108, 122, ink);
            c.DrawLine(100, 88, 116, 88, ink);
        }
        c.Restore();
    }

    /// <summary>アフィリエイター: a laptop whose chart climbs, with a coin popping out.</summary>
    static void BlogLaptop(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 142, 130);
        var lid = new SKRect(30, 30, 130, 104);
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.RoundRect(lid, 10), ArtPaint.Fill(UiPalette.Hue(ButtonColor.Purple).Base)),
            (KeyboardBase(), UiDraw.Vertical(UiPalette.Hue(ButtonColor.Purple).Light, UiPalette.Hue(ButtonColor.Purple).Dark, 104, 132)));
        // The screen sits 9 inside the lid at the sides and 8 at the top and bottom; a change to
        // the lid has to be carried over here by hand.
        var screen = new SKRect(39, 38, 121, 96);
        using (var glass = UiDraw.Vertical(UiPalette.Navy, UiPalette.NightMiddle, 38, 96))
            c.DrawRoundRect(screen, 5, 5, glass);
        using (var bar = ArtPaint.Fill(UiPalette.Hue(ButtonColor.Blue).Base))
        {
            // The three bars share the baseline y 90 and step 16 to the right, with heights of 14,
            // 22 and 32.
            c.DrawRoundRect(new SKRect(48, 76, 58, 90), 2, 2, bar);
            c.DrawRoundRect(new SKRect(64, 68, 74, 90), 2, 2, bar);
            c.DrawRoundRect(new SKRect(80, 58, 90, 90), 2, 2, bar);
        }
        using (var arrow = UiDraw.Polyline(false, new(46, 72), new(64, 60), new(80, 64), new(106, 46)))
            UiDraw.Line(c, arrow, UiPalette.Hue(ButtonColor.Pink).Base, 5, 2.5f);
        // Drawn after the line because it hides the line's end: (106, 46) lies inside this
        // triangle.
        using (var head = ArtPaint.Rounded(UiDraw.Polyline(true, new(98, 42), new(112, 40), new(108, 54)), 2))
            UiDraw.Sticker(c, head, UiPalette.Hue(ButtonColor.Pink).Base, 2.5f);
        using (var ink = UiDraw.Ink(2.5f))
            c.DrawLine(66, 118, 94, 118, ink);
        // Painted last so that the coin covers the lid's top right corner and a bit of the screen.
        Coin(c, 128, 34, 18);
    }

    /// <summary>
    /// The back edge runs from x 30 to 130 at y 104, exactly the lid's lower edge, so the two
    /// halves meet at the hinge. The sides flare towards the viewer, mirrored about x 80.
    /// </summary>
    static SKPath KeyboardBase()
    {
        var p = new SKPath();
        p.MoveTo(30, 104); p.LineTo(130, 104); p.LineTo(146, 126);
        p.QuadTo(148, 132, 140, 132); p.LineTo(20, 132); p.QuadTo(12, 132, 14, 126);
        p.Close();
        return p;
    }

    /// <summary>ネット通販: a taped parcel with a heart seal and the mouse pointer that ordered it.</summary>
    static void Parcel(SKCanvas c)
    {
        UiDraw.Shadow(c, 76, 143, 120);
        // The lid and the side share the edge from (112, 58) to (134, 36), and both meet the front
        // face, 22 to 112 by 58 to 138. Move a shared corner in every face that uses it, or a gap
        // opens.
        var top = new SKPath();
        top.MoveTo(22, 58); top.LineTo(56, 36); top.LineTo(134, 36); top.LineTo(112, 58); top.Close();
        var side = new SKPath();
        side.MoveTo(112, 58); side.LineTo(134, 36); side.LineTo(134, 112); side.LineTo(112, 138); side.Close();
        // The front's gradient is set to end at y 150, below the face's edge at 138, so the face
        // never gets as dark as full Brown.
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.RoundRect(new SKRect(22, 58, 112, 138), 4), UiDraw.Vertical(UiPalette.Hue(ButtonColor.Orange).Light, UiPalette.Brown, 58, 150)),
            (ArtPaint.Rounded(top, 3), ArtPaint.Fill(UiPalette.Hue(ButtonColor.Orange).Light)),
            (ArtPaint.Rounded(side, 3), ArtPaint.Fill(UiPalette.BrownDeep)));
        using (var tape = ArtPaint.Fill(UiPalette.Hue(ButtonColor.Yellow).Light))
        using (var ink = UiDraw.Ink(2.5f))
        {
            c.DrawRect(new SKRect(58, 58, 76, 138), tape);
            // The tape on the lid goes from the middle of the front edge, x 67, to the middle of
            // the back edge, x 95. It stays 18 wide, and its front end lines up with the strip on
            // the front face.
            using var topTape = UiDraw.Polyline(true, new(58, 58), new(76, 58), new(104, 36), new(86, 36));
            c.DrawPath(topTape, tape);
            // The box's folds get a slightly heavier pen than the tape's edges and are drawn over
            // the tape, so the box's shape still reads through it.
            using var fold = UiDraw.Ink(3);
            c.DrawLine(22, 58, 112, 58, fold);
            c.DrawLine(112, 58, 134, 36, fold);
            c.DrawLine(58, 58, 58, 138, ink); c.DrawLine(76, 58, 76, 138, ink);
        }
        using (var heart = UiDraw.Heart(40, 96, 24))
            UiDraw.Sticker(c, heart, ArtPaint.Mix(Pink, UiPalette.White, 0.1f), 2.5f);
        // The pointer, clicking.
        using var pointer = ArtPaint.Rounded(UiDraw.Polyline(true, new(112, 76), new(146, 104), new(131, 106), new(140, 124), new(131, 128), new(122, 110), new(112, 120)), 2.5f);
        UiDraw.Sticker(c, pointer, UiPalette.White, 4.5f);
        using var click = UiDraw.Ink(3.5f);
        // The three marks fan out up and to the left of the pointer's tip at (112, 76), each
        // starting about 10 to 13 units away from it.
        c.DrawLine(104, 70, 98, 63, click);
        c.DrawLine(114, 66, 114, 57, click);
        c.DrawLine(100, 82, 91, 82, click);
    }

    /// <summary>カリスマ社長: the boss's smart suit and red tie, glittering with charisma.</summary>
    static void BossSuit(SKCanvas c)
    {
        var jacket = UiPalette.Hue(ButtonColor.Purple);
        var shoulders = new SKPath();
        shoulders.MoveTo(18, 140); shoulders.LineTo(22, 78); shoulders.QuadTo(24, 58, 46, 52); shoulders.LineTo(114, 52);
        shoulders.QuadTo(136, 58, 138, 78); shoulders.LineTo(142, 140); shoulders.Close();
        UiDraw.Group(c, UiDraw.t_outline, (shoulders, UiDraw.Vertical(jacket.Base, jacket.Deep, 52, 140)));
        // The shirt is a triangle down to (80, 136), the same point where both lapel lines end. A
        // longer or shorter opening needs all three changed.
        using (var shirt = UiDraw.Polyline(true, new(58, 52), new(102, 52), new(80, 136)))
        using (var white = ArtPaint.Fill(UiPalette.White))
        using (var ink = UiDraw.Ink())
        {
            c.DrawPath(shirt, white);
            c.DrawPath(shirt, ink);
        }
        // Both collar wings reach in to (80, 58). The tie is painted after them because its knot
        // has to cover that meeting point.
        using (var collarL = ArtPaint.Rounded(UiDraw.Polyline(true, new(54, 44), new(80, 58), new(66, 74)), 3))
            UiDraw.Sticker(c, collarL, UiPalette.White, 3);
        using (var collarR = ArtPaint.Rounded(UiDraw.Polyline(true, new(106, 44), new(80, 58), new(94, 74)), 3))
            UiDraw.Sticker(c, collarR, UiPalette.White, 3);
        var red = UiPalette.Hue(ButtonColor.Red);
        // The knot's lower edge and the top of the blade are the same line, x 76 to 84 at y 68, so
        // the tie looks like one piece.
        UiDraw.Group(c, 3.5f,
            (ArtPaint.Rounded(UiDraw.Polyline(true, new(72, 56), new(88, 56), new(84, 68), new(76, 68)), 2.5f), ArtPaint.Fill(red.Dark)),
            (ArtPaint.Rounded(UiDraw.Polyline(true, new(76, 68), new(84, 68), new(92, 112), new(80, 126), new(68, 112)), 3), UiDraw.Vertical(red.Base, red.Dark, 68, 126)));
        using (var lapel = UiDraw.Ink(3))
        {
            using var l = UiDraw.Polyline(false, new(46, 52), new(64, 96), new(80, 136));
            using var r = UiDraw.Polyline(false, new(114, 52), new(96, 96), new(80, 136));
            c.DrawPath(l, lapel);
            c.DrawPath(r, lapel);
        }
        using (var star = UiDraw.Star(112, 100, 9, 4))
            UiDraw.Sticker(c, star, UiPalette.Gold, 2.5f);
        Sparkle(c, 30, 34, 14);
        Sparkle(c, 132, 26, 11);
        Sparkle(c, 144, 56, 7);
    }

    /// <summary>
    /// The outline is 2.5 at any radius, so a small sparkle looks bolder than a large one.
    /// </summary>
    public static void Sparkle(SKCanvas c, float cx, float cy, float r)
    {
        using var tw = ArtPaint.Twinkle(cx, cy, r);
        UiDraw.Sticker(c, tw, UiPalette.Gold, 2.5f);
    }

    /// <summary>A gold coin with the yen mark, shared with the money icon.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r, float outline = 4.5f)
    {
        // Sizes below are fractions of the radius, but the outline is not: a caller drawing a much
        // smaller or larger coin should pass its own.
        using var disc = ArtPaint.Circle(cx, cy, r);
        using var gold = UiDraw.Ball(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.Gold, cx, cy, r);
        UiDraw.Sticker(c, disc, gold, outline);
        // The floor keeps the rim visible on small coins. It takes over below a radius of about
        // 16.7; the laptop's coin of 18 gets 1.62.
        using var rim = ArtPaint.Pen(UiPalette.GoldDeep, MathF.Max(1.5f, r * 0.09f));
        c.DrawCircle(cx, cy, r * 0.76f, rim);
        // The yen mark is built from this unit around the coin's centre: two arms come down to the
        // centre, the stem goes on below, and two bars cross it. For a radius of 18 it is 7.56, so
        // the stem ends about 7.9 under the centre.
        float s = r * 0.42f;
        using var yen = ArtPaint.Pen(UiPalette.GoldDeep, MathF.Max(2f, r * 0.14f));
        c.DrawLine(cx - s * 0.8f, cy - s, cx, cy, yen);
        c.DrawLine(cx + s * 0.8f, cy - s, cx, cy, yen);
        c.DrawLine(cx, cy, cx, cy + s * 1.05f, yen);
        c.DrawLine(cx - s * 0.6f, cy + s * 0.1f, cx + s * 0.6f, cy + s * 0.1f, yen);
        c.DrawLine(cx - s * 0.6f, cy + s * 0.55f, cx + s * 0.6f, cy + s * 0.55f, yen);
        UiDraw.Glint(c, cx, cy, r, 0.8f);
    }
}
