/*
 * Paints one banner onto a canvas of BattleArt's banner size, 900 by 300. Draw picks the plaque
 * rectangle for the style, and the other parts are placed from that rectangle, apart from the
 * confetti and the ribbon's outer ends, which follow the canvas. The layers go from back to front,
 * since later ones hide the joins of earlier ones: confetti, ribbon tails, ears, plaque, crown,
 * lettering, then the small ornaments. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// Draws a banner: ribbon tails behind, a rounded plaque with a temari-thread stitch, the lettering,
/// and the style's ornaments (stars for the final stage and the win, a raindrop for the loss).
/// </summary>
static class BannerParts
{
    const float t_width = BattleArt.BannerWidth, t_height = BattleArt.BannerHeight, t_pen = 9;
    static readonly SKColor t_star = new(0xFFFFE07A), t_starShade = new(0xFFF5B840);

    public static void Draw(SKCanvas c, BannerLook look, SKTypeface face)
    {
        // The base plaque, 660 by 164, serves the stages and the win. The loss gets a smaller one
        // of 600 by 146, and the final a wider one of 708 by 158 that starts lower, at 92, where
        // the crown has space above it.
        var plaque = new SKRect(120, 78, t_width - 120, t_height - 58);
        if (look.Style == BannerStyle.Lose) plaque = new SKRect(150, 84, t_width - 150, t_height - 70);
        if (look.Style == BannerStyle.Final) plaque = new SKRect(96, 92, t_width - 96, t_height - 50);
        if (look.Style == BannerStyle.Win) DrawConfetti(c);
        // The tails and ears must come before the plaque, which covers their inner ends and lower
        // edges.
        DrawRibbonTails(c, look, plaque);
        if (look.Style == BannerStyle.Stage) DrawCatEars(c, look, plaque);
        DrawPlaque(c, look, plaque);
        if (look.Style == BannerStyle.Final) DrawStarCrown(c, plaque);
        // Room is the width the text must leave free. Each win star reaches about 72 into the
        // plaque (70 - 6, plus nearly 8 of rounding), so 150 clears both. Elsewhere 0.7 of the
        // height keeps the text off the round ends: a stage has 660 - 114.8 = 545.2 left.
        float room = look.Style == BannerStyle.Win ? 150 : plaque.Height * 0.7f;
        DrawLettering(c, look, face, plaque, plaque.Width - room);
        switch (look.Style)
        {
            case BannerStyle.Stage:
                DrawTwinkle(c, plaque.Left + 30, plaque.Top + 4, 18, Ink.White);
                DrawTwinkle(c, plaque.Right - 34, plaque.Bottom - 4, 14, Ink.White);
                break;
            case BannerStyle.Final:
                DrawTwinkle(c, plaque.Left + 18, plaque.Bottom - 8, 16, Ink.White);
                DrawTwinkle(c, plaque.Right - 18, plaque.Bottom - 8, 16, Ink.White);
                break;
            case BannerStyle.Win:
                DrawBigStar(c, plaque.Left - 6, plaque.MidY, 70, -12);
                DrawBigStar(c, plaque.Right + 6, plaque.MidY, 70, 12);
                DrawTwinkle(c, plaque.MidX - 230, plaque.Top - 22, 20, t_star);
                DrawTwinkle(c, plaque.MidX + 250, plaque.Top - 18, 16, Ink.White);
                DrawTwinkle(c, plaque.MidX + 40, plaque.Top - 34, 14, t_star);
                break;
            case BannerStyle.Lose:
                DrawRaindrop(c, plaque.Right - 10, plaque.Top - 8, 22);
                DrawRaindrop(c, plaque.Left + 40, plaque.Bottom + 26, 14);
                break;
        }
    }

    static void DrawPlaque(SKCanvas c, BannerLook look, SKRect r)
    {
        using var shape = new SKPath();
        // A corner radius of half the height makes both ends full half circles.
        shape.AddRoundRect(r, r.Height / 2, r.Height / 2);
        using (var drop = ArtPaint.Fill(Ink.Navy.WithAlpha(90)))
        {
            // The shift applies to the shadow alone. Without the Restore, everything drawn
            // afterwards would sit 10 lower.
            c.Save(); c.Translate(0, 10); c.DrawPath(shape, drop); c.Restore();
        }
        Ink.Soft(c, shape, look.Plaque, look.PlaqueShade, t_pen, shine: false);
        // the running stitch of a temari's thread, just inside the edge
        var inner = r; inner.Inflate(-16, -16);
        using var stitchPath = new SKPath();
        // The radius is taken again from the shrunken rectangle, so the stitch stays parallel to
        // the edge: 164 high becomes 132, and the radius 82 becomes 66.
        stitchPath.AddRoundRect(inner, inner.Height / 2, inner.Height / 2);
        using var stitch = Ink.Line(5, ArtPaint.Mix(look.Plaque, Ink.White, 0.65f));
        stitch.PathEffect = SKPathEffect.CreateDash(new[] { 16f, 12f }, 0);
        c.DrawPath(stitchPath, stitch);
        using var shine = ArtPaint.Fill(Ink.Shine.WithAlpha(120));
        c.DrawRoundRect(new SKRect(r.Left + r.Height * 0.45f, r.Top + 14, r.Left + r.Width * 0.45f, r.Top + 30), 8, 8, shine);
    }

    /// <summary>
    /// Draws the left tail, then the right, with side as -1 or 1 to mirror the offsets. For the
    /// loss, extra amounts are added to the heights, more at the outer end than at the inner one,
    /// so the ribbon sags.
    /// </summary>
    static void DrawRibbonTails(SKCanvas c, BannerLook look, SKRect plaque)
    {
        bool droop = look.Style == BannerStyle.Lose;
        var shade = ArtPaint.Mix(look.Ribbon, Ink.Navy, 0.25f);
        for (int side = -1; side <= 1; side += 2)
        {
            float inner = side < 0 ? plaque.Left + 40 : plaque.Right - 40;
            float outer = side < 0 ? 14 : t_width - 14;
            float top = plaque.MidY - 12 + (droop ? 14 : 0), bottom = plaque.Bottom + 24 + (droop ? 12 : 0);
            using var tail = new SKPath();
            tail.MoveTo(inner, top);
            tail.LineTo(outer, top + (droop ? 24 : 0));
            // The notch is cut 40 back towards the middle: x = 54 on the left, where the end is at
            // 14, and x = 846 on the right, where it is at 886.
            tail.LineTo(outer + side * -40, (top + bottom) / 2 + (droop ? 20 : 0));
            tail.LineTo(outer, bottom + (droop ? 16 : 0));
            tail.LineTo(inner, bottom);
            tail.Close();
            using var round = Ink.Line(t_pen * 1.6f, look.Ribbon);
            Ink.Flat(c, tail, look.Ribbon, 0);
            c.DrawPath(tail, round);
            using var edge = Ink.Line(t_pen);
            using var outline = new SKPath();
            // GetFillPath turns the stroke into a shape, and its union with the tail gives one
            // outline grown by half the stroke, 7.2. Op returns null when it fails, and a copy of
            // the plain tail is then used, so there is still a path to draw and dispose.
            round.GetFillPath(tail, outline);
            using var whole = outline.Op(tail, SKPathOp.Union) ?? new SKPath(tail);
            Ink.Soft(c, whole, look.Ribbon, shade, t_pen, shine: false);
            // the fold where the tail tucks under the plaque
            using var fold = new SKPath();
            // The small triangle points towards the middle. On a stage banner its top corner is at
            // 236, above the plaque's lower edge at 242, so the plaque drawn later covers it.
            float foldX = side < 0 ? plaque.Left + 56 : plaque.Right - 56;
            fold.MoveTo(foldX, bottom);
            fold.LineTo(foldX - side * 40, bottom);
            fold.LineTo(foldX - side * 40, bottom - 30);
            fold.Close();
            Ink.Flat(c, fold, ArtPaint.Mix(look.Ribbon, Ink.Navy, 0.45f), t_pen * 0.8f);
        }
    }

    static void DrawLettering(SKCanvas c, BannerLook look, SKTypeface face, SKRect plaque, float maxWidth)
    {
        float size = plaque.Height * 0.58f;
        using (var font = new SKFont(face, size))
        {
            float width = font.MeasureText(look.Text);
            // Width grows in step with size, so one measurement is enough. On the final banner the
            // size starts at 91.6 with 597.4 to fill; a text measuring 800 would shrink to 68.4.
            // Short texts are never enlarged.
            if (width > maxWidth) size *= maxWidth / width;
        }
        using var fitted = new SKFont(face, size);
        var m = fitted.Metrics;
        // Ascent is negative and Descent positive, so this centres the letters' full height on the
        // plaque. At -80 and 20 the baseline falls 28 below the middle. The metrics must come from
        // the fitted font, as they change with size.
        float baseline = plaque.MidY - (m.Ascent + m.Descent) / 2 - 2;
        var outline = Ink.Navy;
        // a soft drop under the letters, then the letters with their thick round outline
        ArtFonts.DrawOutlinedText(c, face, look.Text, plaque.MidX, baseline + 6, size, outline, outline, size * 0.2f);
        ArtFonts.DrawOutlinedText(c, face, look.Text, plaque.MidX, baseline, size, look.Letters, outline, size * 0.2f);
    }

    /// <summary>Two little cat ears peeking over the plaque.</summary>
    static void DrawCatEars(SKCanvas c, BannerLook look, SKRect plaque)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The ears' lower edge lies 26 below the plaque's top, where the plaque hides it, and
            // their tips rise 56 above it. The side terms lean both tips outwards.
            float x = side < 0 ? plaque.Left + 130 : plaque.Right - 130, y = plaque.Top + 16;
            using var ear = new SKPath();
            ear.MoveTo(x - 46, y + 10);
            ear.QuadTo(x - 30 + side * 8, y - 62, x - 4 + side * 14, y - 72);
            ear.QuadTo(x + 10 + side * 14, y - 70, x + 44, y + 10);
            ear.Close();
            Ink.Flat(c, ear, look.Plaque, t_pen);
            using var inner = new SKPath();
            inner.MoveTo(x - 22, y);
            inner.QuadTo(x - 14 + side * 8, y - 38, x - 3 + side * 12, y - 46);
            inner.QuadTo(x + 8 + side * 10, y - 42, x + 20, y);
            inner.Close();
            using var pink = ArtPaint.Fill(new SKColor(0xFFFFC2D6));
            c.DrawPath(inner, pink);
        }
    }

    /// <summary>
    /// Sets the crown by the plaque's top. On the final banner the middle star is centred at 62 and
    /// reaches up to 18 before its outline, so a higher plaque or a larger star could run off the
    /// picture.
    /// </summary>
    static void DrawStarCrown(SKCanvas c, SKRect plaque)
    {
        DrawBigStar(c, plaque.MidX - 92, plaque.Top - 16, 30, -14);
        DrawBigStar(c, plaque.MidX + 92, plaque.Top - 16, 30, 14);
        DrawBigStar(c, plaque.MidX, plaque.Top - 30, 44, 0);
    }

    /// <summary>
    /// Rounds the star as the ribbon tails are rounded, growing it by 0.11 r. The face is placed
    /// from the centre without the turn, so it stays upright on a tilted star.
    /// </summary>
    static void DrawBigStar(SKCanvas c, float x, float y, float r, float turn)
    {
        using var star = ArtPaint.Star(x, y, r, r * 0.5f, 5, turn);
        using var round = Ink.Line(r * 0.22f, t_star);
        using var grown = new SKPath();
        round.GetFillPath(star, grown);
        using var whole = grown.Op(star, SKPathOp.Union) ?? new SKPath(star);
        Ink.Soft(c, whole, t_star, t_starShade, t_pen);
        using var cheek = ArtPaint.Fill(Ink.Blush);
        using var eye = ArtPaint.Fill(Ink.Navy);
        // a tiny happy face, the stars are pleased too
        c.DrawCircle(x - r * 0.2f, y + r * 0.02f, r * 0.07f, eye);
        c.DrawCircle(x + r * 0.2f, y + r * 0.02f, r * 0.07f, eye);
        c.DrawOval(x - r * 0.32f, y + r * 0.18f, r * 0.1f, r * 0.06f, cheek);
        c.DrawOval(x + r * 0.32f, y + r * 0.18f, r * 0.1f, r * 0.06f, cheek);
    }

    static void DrawTwinkle(SKCanvas c, float x, float y, float r, SKColor fill)
    {
        using var tw = Ink.Twinkle(x, y, r);
        Ink.Flat(c, tw, fill, 5);
    }

    /// <summary>
    /// The tip is 1.5 r above the given point and the bottom 1.1 r below it, so a drop with r = 22
    /// is 57.2 tall and 44 wide.
    /// </summary>
    static void DrawRaindrop(SKCanvas c, float x, float y, float r)
    {
        using var drop = new SKPath();
        drop.MoveTo(x, y - r * 1.5f);
        drop.CubicTo(x + r * 0.4f, y - r * 0.8f, x + r, y - r * 0.2f, x + r, y + r * 0.3f);
        drop.CubicTo(x + r, y + r * 0.9f, x + r * 0.5f, y + r * 1.1f, x, y + r * 1.1f);
        drop.CubicTo(x - r * 0.5f, y + r * 1.1f, x - r, y + r * 0.9f, x - r, y + r * 0.3f);
        drop.CubicTo(x - r, y - r * 0.2f, x - r * 0.4f, y - r * 0.8f, x, y - r * 1.5f);
        drop.Close();
        Ink.Soft(c, drop, new SKColor(0xFFC6DAF4), new SKColor(0xFFA2BCE0), 6);
    }

    static void DrawConfetti(SKCanvas c)
    {
        SKColor[] colours = { new(0xFFFF8FB5), new(0xFF7FDCC4), new(0xFF8EC2FF), new(0xFFFFD66E), new(0xFFB890FF) };
        for (int i = 0; i < 26; i++)
        {
            // A scatter value of 0 gives x = 20 and a value of 1 gives x = 880, which keeps the
            // pieces' centres inside the picture. Each piece is drawn around the origin, so Save
            // and Restore must enclose its move and turn or they would add up.
            float x = 20 + Scatter.Unit(i, 81) * (t_width - 40), y = 10 + Scatter.Unit(i, 82) * (t_height - 20);
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(Scatter.Unit(i, 83) * 180);
            using var piece = new SKPath();
            // Every third piece is a dot, 9 of the 26. As 3 and 5 share no factor, both shapes run
            // through all five colours.
            if (i % 3 == 0) piece.AddCircle(0, 0, 7);
            else piece.AddRoundRect(new SKRect(-10, -5, 10, 5), 3, 3);
            Ink.Flat(c, piece, colours[i % colours.Length], 3.5f);
            c.Restore();
        }
    }
}
