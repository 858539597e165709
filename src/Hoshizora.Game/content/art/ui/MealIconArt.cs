/*
 * Paints the meal icons as layered vector shapes, one drawing routine per kind of food. Icons
 * hands each entry of Drawings to ArtCanvas.Paint with a size of 160, so the coordinates here are
 * literal pixels of that square and do not follow the Size constant. Depth comes from call order
 * alone: a shadow goes down first, then shapes from back to front, then highlights. Repeated parts
 * such as a sardine or a kibble bit are drawn around the origin under a saved canvas transform,
 * which has to be restored before the next part is placed.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The six meals: dried sardines, kibble, a cat-food tin, the golden tin, the special rice bowl, the full course.</summary>
static class MealIconArt
{
    /// <summary>
    /// The position in the array is the meal type's value: Icons paints entry i as ui_icon_meal_i
    /// and exposes the results in the same order, so moving an entry gives a meal another meal's
    /// picture. The two tins need lambdas because CatFoodTin takes an extra argument.
    /// </summary>
    public static readonly Action<SKCanvas>[] Drawings =
    {
        DriedSardines, Kibble, c => CatFoodTin(c, golden: false), c => CatFoodTin(c, golden: true), SpecialRiceBowl, FullCourse,
    };

    /// <summary>にぼし: two little silver dried sardines.</summary>
    static void DriedSardines(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 140, 110);
        // The heads are at the left, so opposite turns bring them together: -14 degrees lowers the
        // upper head by about 12 pixels (50 times sin 14) and 10 degrees raises the lower one by
        // about 9, while the tails spread apart.
        Sardine(c, 82, 62, -14, 1.0f);
        Sardine(c, 78, 106, 10, 1.0f);
    }

    /// <summary>
    /// The fish is modelled lying flat around (0, 0), from nose at x = -50 to tail tips at x = 52.
    /// The gradient, belly, gill and eye use the same local coordinates, so they turn and scale
    /// with the body.
    /// </summary>
    static void Sardine(SKCanvas c, float cx, float cy, float turn, float scale)
    {
        c.Save();
        // Skia applies the latest transform to the points first: scale, then turn, then move.
        // Translating after the rotation would swing the fish around the canvas corner instead of
        // its own middle.
        c.Translate(cx, cy);
        c.RotateDegrees(turn);
        c.Scale(scale);
        using var body = new SKPath();
        body.MoveTo(-50, 0);
        body.CubicTo(-40, -20, 10, -22, 34, -6);
        body.LineTo(52, -18);
        body.QuadTo(46, 0, 52, 18);
        body.LineTo(34, 6);
        body.CubicTo(10, 22, -40, 20, -50, 0);
        body.Close();
        using var fill = UiDraw.Vertical(UiPalette.SilverDeep, UiPalette.Silver, -20, 14);
        UiDraw.Sticker(c, body, fill, 5);
        using (var belly = ArtPaint.Fill(UiPalette.White.WithAlpha(190)))
        {
            using var b = new SKPath();
            // Two curves between the same end points, the outer pulled down further than the
            // returning one, enclose a thin crescent that follows the underside.
            b.MoveTo(-40, 4); b.CubicTo(-20, 14, 10, 12, 28, 4); b.CubicTo(10, 8, -20, 9, -40, 4);
            c.DrawPath(b, belly);
        }
        using var ink = UiDraw.Ink(2.5f);
        using (var gill = new SKPath())
        {
            gill.MoveTo(-28, -9); gill.QuadTo(-23, 0, -28, 9);
            c.DrawPath(gill, ink);
        }
        using var eye = ArtPaint.Fill(UiPalette.Navy);
        c.DrawCircle(-38, -3, 3.5f, eye);
        using var shine = ArtPaint.Fill(UiPalette.White);
        c.DrawCircle(-39, -4.5f, 1.2f, shine);
        c.Restore();
    }

    /// <summary>カリカリ: a heaped bowl of fish-shaped kibble.</summary>
    static void Kibble(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 141, 130);
        var pink = UiPalette.Hue(ButtonColor.Pink);
        var tan = ArtPaint.Mix(UiPalette.Brown, UiPalette.Hue(ButtonColor.Orange).Light, 0.55f);
        using (var heap = ArtPaint.Oval(new SKRect(28, 50, 132, 112)))
            UiDraw.Sticker(c, heap, ArtPaint.Mix(UiPalette.Brown, tan, 0.4f));
        // Kibble bits heaped in rows, back to front: little rounded fish and rings in two bakes.
        int n = 0;
        // Row 0 holds 3 bits and rows 1 and 2 hold 5, so n runs from 0 to 12 across the rows
        // without restarting. It drives the variety: every third bit is brown and even ones are
        // fish, so bit 3 is a brown ring and bit 6 a brown fish, each turned 47 degrees more than
        // the one before.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 5 - (row == 0 ? 2 : 0); i++, n++)
            {
                float x = (row == 0 ? 60 : 40) + i * 20 + (row % 2) * 8, y = 62 + row * 12;
                Bit(c, x, y, n * 47, n % 3 == 0 ? UiPalette.Brown : tan, n % 2 == 0);
            }
        // The bowl has to come after the heap and the bits. Its rim lies at y = 86, the centre
        // line of the last row, so it hides the lower half of those bits and they seem to sit
        // inside.
        var bowl = new SKPath();
        bowl.MoveTo(18, 86); bowl.LineTo(142, 86);
        bowl.CubicTo(140, 120, 118, 136, 80, 136);
        bowl.CubicTo(42, 136, 20, 120, 18, 86);
        bowl.Close();
        using var bowlFill = UiDraw.Vertical(pink.Light, pink.Base, 86, 136);
        UiDraw.Sticker(c, bowl, bowlFill);
        using (var paw = ArtPaint.Fill(UiPalette.White))
        {
            c.DrawOval(80, 114, 9, 7.5f, paw);
            c.DrawCircle(68, 103, 4, paw); c.DrawCircle(76, 99, 4, paw); c.DrawCircle(85, 99, 4, paw); c.DrawCircle(93, 103, 4, paw);
        }
        UiDraw.Gloss(c, new SKRect(32, 92, 46, 104), 0.8f, -20);
    }

    /// <summary>
    /// Draws one piece centred on (x, y); turn is in degrees and may exceed 360, as it does for the
    /// later bits.
    /// </summary>
    static void Bit(SKCanvas c, float x, float y, float turn, SKColor color, bool fish)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(turn);
        using var path = new SKPath();
        if (fish)
        {
            path.AddOval(new SKRect(-9, -5.5f, 5, 5.5f));
            // The tail's point starts at x = 3, inside the oval that ends at x = 5, so body and
            // tail join without a gap.
            path.AddPoly(new SKPoint[] { new(3, 0), new(10, -6), new(10, 6) });
        }
        else
        {
            path.AddCircle(0, 0, 7);
        }
        UiDraw.Sticker(c, path, color, 2.5f);
        if (!fish)
        {
            using var hole = ArtPaint.Fill(UiPalette.BrownDeep);
            // The hole is a dark dot painted on top, not an opening in the path, so the bits
            // behind a ring do not show through it.
            c.DrawCircle(0, 0, 2.2f, hole);
        }
        c.Restore();
    }

    /// <summary>ねこ缶 and ねこ缶ゴールド: a flat tin with a fish on its label; the golden one glitters.</summary>
    static void CatFoodTin(SKCanvas c, bool golden)
    {
        // Both tins share all their geometry; golden only picks the colours here and on the fish,
        // and adds the sparkles at the end.
        var metalEdge = golden ? UiPalette.GoldDeep : UiPalette.SilverDeep;
        var metalMid = golden ? UiPalette.Hue(ButtonColor.Yellow).Light : UiPalette.White;
        var lid = golden ? UiPalette.Gold : UiPalette.Silver;
        var label = golden ? UiPalette.Hue(ButtonColor.Red).Base : UiPalette.Hue(ButtonColor.Blue).Base;
        var labelLight = golden ? UiPalette.Hue(ButtonColor.Red).Light : UiPalette.Hue(ButtonColor.Blue).Light;
        UiDraw.Shadow(c, 80, 140, 130);
        // The side is a rectangle ending at y = 118 plus an oval centred on that line, which gives
        // the tin its curved foot. The lid's oval is centred on y = 64, the rectangle's top, and
        // so covers the straight upper edge.
        var body = new SKPath();
        body.AddRect(new SKRect(20, 64, 140, 118));
        body.AddOval(new SKRect(20, 98, 140, 138));
        UiDraw.Group(c, UiDraw.t_outline,
            (body, UiDraw.Across(metalEdge, metalMid, 20, 140)),
            (ArtPaint.Oval(new SKRect(20, 42, 140, 86)), ArtPaint.Fill(lid)));
        // The label band wraps the tin, so its lower edge follows the tin's curve.
        using (var band = new SKPath())
        {
            band.MoveTo(20, 80);
            // Skia's angles grow clockwise, so sweeping -180 from the left end passes through the
            // bottom of the oval. The band's upper edge therefore sags from y = 80 at the sides to
            // 102 in the middle.
            band.ArcTo(new SKRect(20, 58, 140, 102), 180, -180, false);
            band.LineTo(140, 106);
            // The way back uses the same oval 26 pixels lower, sweeping through its bottom from
            // right to left, so the band is 26 high at every x: 80 to 106 at the sides, 102 to 128
            // in the middle.
            band.ArcTo(new SKRect(20, 84, 140, 128), 0, 180, false);
            band.Close();
            using var fill = UiDraw.Vertical(labelLight, label, 80, 128);
            c.DrawPath(band, fill);
            using var ink = UiDraw.Ink(3);
            c.DrawPath(band, ink);
        }
        Fish(c, 80, 106, golden ? UiPalette.Gold : UiPalette.Hue(ButtonColor.Orange).Base);
        using (var rim = ArtPaint.Pen(metalEdge, 3))
            c.DrawOval(new SKRect(30, 48, 130, 80), rim);
        using (var ring = UiDraw.Ink(3))
        using (var tabFill = ArtPaint.Fill(lid))
        {
            c.DrawOval(new SKRect(66, 54, 94, 68), tabFill);
            c.DrawOval(new SKRect(66, 54, 94, 68), ring);
            c.DrawOval(new SKRect(74, 58, 86, 64), ring);
        }
        UiDraw.Gloss(c, new SKRect(36, 52, 60, 60), 0.8f, -8);
        if (golden)
        {
            WorkIconArt.Sparkle(c, 136, 30, 15);
            WorkIconArt.Sparkle(c, 22, 40, 10);
            WorkIconArt.Sparkle(c, 146, 96, 8);
        }
    }

    /// <summary>A plain little fish, as printed on labels and riding on the rice.</summary>
    public static void Fish(SKCanvas c, float cx, float cy, SKColor color, float scale = 1f, float outline = 2.5f)
    {
        // The fish faces left and spans 44 units around (cx, cy) before scaling. The scale is set
        // on the canvas, so it enlarges the outline and eye along with the body.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        using var fish = new SKPath();
        fish.MoveTo(-22, 0);
        fish.CubicTo(-14, -13, 6, -13, 12, -2);
        fish.LineTo(22, -10);
        fish.QuadTo(19, 0, 22, 10);
        fish.LineTo(12, 2);
        fish.CubicTo(6, 13, -14, 13, -22, 0);
        fish.Close();
        UiDraw.Sticker(c, fish, color, outline);
        using var eye = ArtPaint.Fill(UiPalette.Navy);
        c.DrawCircle(-13, -2, 2.4f, eye);
        c.Restore();
    }

    /// <summary>特製ねこまんま: a rice bowl topped with bonito flakes and a little fish.</summary>
    static void SpecialRiceBowl(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 142, 120);
        var blue = UiPalette.Hue(ButtonColor.Blue);
        using (var rice = new SKPath())
        {
            rice.MoveTo(24, 84);
            // With both control points at y = 40 the curve peaks at 51, a quarter of 84 plus three
            // quarters of 40. The flat base at 84 is hidden later by the bowl, whose rim is at 82.
            rice.CubicTo(26, 40, 134, 40, 136, 84);
            rice.Close();
            UiDraw.Sticker(c, rice, UiPalette.Rice);
        }
        // Grains step in threes, and numbers 3 to 6 are lifted 6 more because the mound is higher
        // there: grain 0 lands at (40, 74), grain 5 at (92.5, 54).
        using (var grain = ArtPaint.Fill(UiPalette.CreamShade))
            for (int i = 0; i < 9; i++)
                c.DrawOval(40 + i * 10.5f, 74 - (i % 3) * 7 - (i > 2 && i < 7 ? 6 : 0), 3, 2, grain);
        // Bonito flakes: soft pink-brown curls.
        var flake = ArtPaint.Mix(UiPalette.Hue(ButtonColor.Orange).Light, UiPalette.Blush, 0.45f);
        // Parallel arrays of x, y and turn for each flake. The loop is bounded by fx, so the three
        // must keep the same length.
        float[] fx = { 50, 66, 84, 100, 74, 92 }, fy = { 62, 52, 50, 60, 64, 66 }, ft = { -30, 10, -10, 25, 40, -40 };
        for (int i = 0; i < fx.Length; i++)
        {
            c.Save();
            c.Translate(fx[i], fy[i]);
            c.RotateDegrees(ft[i]);
            using var curl = new SKPath();
            curl.MoveTo(-9, -4); curl.QuadTo(0, -10, 9, -3); curl.QuadTo(2, 6, -9, -4);
            UiDraw.Sticker(c, curl, flake, 2f);
            c.Restore();
        }
        Fish(c, 82, 40, UiPalette.Hue(ButtonColor.Pink).Base, 1.05f);
        var bowl = new SKPath();
        bowl.MoveTo(16, 82); bowl.LineTo(144, 82);
        bowl.CubicTo(142, 116, 116, 132, 80, 132);
        bowl.CubicTo(44, 132, 18, 116, 16, 82);
        bowl.Close();
        var foot = ArtPaint.RoundRect(new SKRect(56, 124, 104, 142), 6);
        UiDraw.Group(c, UiDraw.t_outline,
            (foot, ArtPaint.Fill(blue.Dark)),
            (bowl, UiDraw.Vertical(blue.Light, blue.Base, 82, 132)));
        // A band of little temari-thread waves around the bowl.
        using (var wave = ArtPaint.Pen(UiPalette.White, 3.5f))
        using (var path = new SKPath())
        {
            path.MoveTo(26, 100);
            // Each pass adds one 18-pixel arch that begins where the last ended, taking the line
            // from x = 26 to 134. A quadratic curve rises half way to its control point, so the
            // crests reach y = 95.5, not 91.
            for (int i = 0; i < 6; i++) path.QuadTo(35 + i * 18, 91, 44 + i * 18, 100);
            c.DrawPath(path, wave);
        }
        using (var star = UiDraw.Star(80, 114, 8, 3.8f))
            UiDraw.Sticker(c, star, UiPalette.Gold, 2f);
        UiDraw.Gloss(c, new SKRect(28, 88, 40, 98), 0.8f, -20);
    }

    /// <summary>フルコース: a silver dome on a plate, with knife and fork.</summary>
    static void FullCourse(SKCanvas c)
    {
        UiDraw.Shadow(c, 80, 140, 140);
        // Fork on the left, knife on the right, behind the plate.
        UiDraw.Group(c, 4.5f,
            (ArtPaint.RoundRect(new SKRect(12, 56, 20, 128), 4), ArtPaint.Fill(UiPalette.Silver)),
            (ArtPaint.RoundRect(new SKRect(140, 56, 148, 128), 4), ArtPaint.Fill(UiPalette.Silver)),
            (KnifeBlade(), ArtPaint.Fill(UiPalette.Silver)),
            (ForkHead(), ArtPaint.Fill(UiPalette.Silver)));
        // The dome peaks at y = 65.5. The gold knob, centred at 58 with radius 9, reaches down to
        // 67, so it overlaps the top slightly instead of floating above it.
        var dome = new SKPath();
        dome.MoveTo(28, 112);
        dome.CubicTo(28, 50, 132, 50, 132, 112);
        dome.Close();
        UiDraw.Group(c, UiDraw.t_outline,
            (ArtPaint.Oval(new SKRect(18, 104, 142, 136)), ArtPaint.Fill(UiPalette.White)),
            (dome, UiDraw.Across(UiPalette.SilverDeep, UiPalette.White, 28, 132)),
            (ArtPaint.Circle(80, 58, 9), ArtPaint.Fill(UiPalette.Gold)));
        using (var plateRim = ArtPaint.Pen(UiPalette.Hue(ButtonColor.Pink).Light, 4))
            c.DrawOval(new SKRect(26, 110, 134, 132), plateRim);
        // The plate rim's far arc rises to y = 110 and crosses the dome's foot at 112, so the foot
        // line is drawn after it to keep that edge unbroken.
        using (var ink = UiDraw.Ink(3))
            c.DrawLine(28, 112, 132, 112, ink);
        UiDraw.Gloss(c, new SKRect(44, 72, 58, 96), 0.85f, 30);
        WorkIconArt.Sparkle(c, 118, 36, 13);
        WorkIconArt.Sparkle(c, 38, 38, 8);
    }

    /// <summary>
    /// The blade reaches down to y = 66 while its handle starts at 56; the overlap joins them into
    /// one knife.
    /// </summary>
    static SKPath KnifeBlade() => ArtPaint.RoundRect(new SKRect(137, 22, 151, 66), 7);

    static SKPath ForkHead()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(6, 44, 26, 64), 6, 6);
        // Three tines 6 wide, set 7 apart, start at x = 6, 13 and 20. The last ends at 26, flush
        // with the base, and each runs 8 pixels into it so that no gap opens.
        for (int i = 0; i < 3; i++) p.AddRoundRect(new SKRect(6 + i * 7, 22, 12 + i * 7, 52), 3, 3);
        return p;
    }
}
