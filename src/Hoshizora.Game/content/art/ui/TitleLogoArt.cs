/*
 * Draws the two-line title logo in fixed positions: a halo, the letters, a temari ball, then
 * stars. Draw hands each line to Letters, which turns characters into placed outlines and paints
 * them in layers. StickerStar makes the outlined stars. The colour arrays are the only shared
 * data, and they are only read.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The logo: ほしぞら over てまり in big round letters, each bobbing a little, each in its own pastel,
/// with stars around and a temari ball beside the second line.
/// </summary>
static class TitleLogoArt
{
    const float t_width = Backgrounds.TitleWidth;

    /// <summary>
    /// Colours go to letters by index and wrap round if a line is longer than its array.
    /// </summary>
    static readonly ButtonColor[] t_firstLine = { ButtonColor.Blue, ButtonColor.Purple, ButtonColor.Pink, ButtonColor.Yellow };
    static readonly ButtonColor[] t_secondLine = { ButtonColor.Orange, ButtonColor.Pink, ButtonColor.Purple };

    public static void Draw(SKCanvas c, SKTypeface face)
    {
        // A soft halo behind the letters, fading out well inside the picture's edges.
        c.Save();
        // Scaling about the glow's own centre keeps it in place and stretches the circle of radius
        // 246 to about 467 pixels each way sideways.
        c.Scale(1.9f, 1, t_width / 2, 250);
        UiDraw.Glow(c, t_width / 2, 250, 246, 70, UiPalette.Lavender);
        c.Restore();
        Letters(c, face, "ほしぞら", t_firstLine, t_width / 2, 208, 190, 200);
        // The line sits 100 pixels left of centre, leaving room for the ball at x 812.
        Letters(c, face, "てまり", t_secondLine, t_width / 2 - 100, 430, 200, 210);
        // Ten petals, turned by 9 degrees. An even count matters, since the two colours alternate
        // and an odd one would put two alike side by side.
        UiDraw.Temari(c, 812, 356, 84, UiPalette.Hue(ButtonColor.Red).Dark, UiPalette.Hue(ButtonColor.Pink).Light, UiPalette.Hue(ButtonColor.Blue).Base, 9, 10, 9);
        StickerStar(c, 92, 66, 46, -12, UiPalette.Gold);
        StickerStar(c, 930, 96, 38, 14, UiPalette.Hue(ButtonColor.Pink).Light);
        StickerStar(c, 140, 430, 30, 8, UiPalette.Hue(ButtonColor.Blue).Light);
        StickerStar(c, 928, 250, 24, -6, UiPalette.Hue(ButtonColor.Yellow).Light);
        SkyArt.Twinkle(c, 860, 40, 26, UiPalette.White);
        SkyArt.Twinkle(c, 40, 300, 20, UiPalette.White);
        SkyArt.Twinkle(c, 560, 470, 18, UiPalette.Hue(ButtonColor.Yellow).Light);
        SkyArt.Twinkle(c, 30, 180, 14, UiPalette.Hue(ButtonColor.Yellow).Light);
    }

    /// <summary>
    /// The outline stays 7 pixels whatever the radius, while the other lengths follow r.
    /// </summary>
    static void StickerStar(SKCanvas c, float x, float y, float r, float turn, SKColor color)
    {
        using var star = UiDraw.Star(x, y, r, r * 0.48f, turnDegrees: turn, roundness: 0.2f);
        using var fill = UiDraw.Ball(UiPalette.White, color, x, y, r);
        UiDraw.Sticker(c, star, fill, 7);
        UiDraw.Gloss(c, new SKRect(x - r * 0.35f, y - r * 0.4f, x - r * 0.05f, y - r * 0.2f), 0.8f, -30);
    }

    /// <summary>A line of letters centred on <paramref name="cx"/>: one navy outline and one white ring around them all, then each letter's colour.</summary>
    static void Letters(SKCanvas c, SKTypeface face, string text, ButtonColor[] colors, float cx, float baseline, float size, float advance)
    {
        using var font = new SKFont(face, size) { Embolden = true };
        // Four letters with an advance of 200 start at cx - 300 and end at cx + 300. Letters are
        // taken one char at a time, so a character made of a surrogate pair would be split.
        float start = cx - advance * (text.Length - 1) / 2;
        var glyphs = new List<(SKPath Path, UiHue Hue)>();
        for (int i = 0; i < text.Length; i++)
        {
            using var raw = font.GetTextPath(text[i].ToString(), new SKPoint(0, 0));
            var bounds = raw.TightBounds;
            // Each letter bobs and leans a little, like beads on a thread.
            float lift = i % 2 == 0 ? -10 : 8, lean = i % 2 == 0 ? -5 : 4;
            // The steps apply in this order: centre the ink on x = 0, lean about a point 0.35 of
            // the size above the baseline, then move into place. Leaning after the move would
            // swing the letter round a distant point.
            var m = SKMatrix.CreateTranslation(-bounds.MidX, 0)
                .PostConcat(SKMatrix.CreateRotationDegrees(lean, 0, -size * 0.35f))
                .PostConcat(SKMatrix.CreateTranslation(start + i * advance, baseline + lift));
            // These paths outlive the loop because three passes use them; the last pass disposes
            // them.
            var path = new SKPath();
            raw.Transform(m, path);
            glyphs.Add((path, UiPalette.Hue(colors[i % colors.Length])));
        }
        // Each layer covers the whole line before the next begins, or one letter's navy would
        // paint over its neighbour. Half of each pen falls outside the letter: navy reaches 22
        // pixels, white 11 and the coloured body 4, leaving rings of 11 and 7.
        using (var navy = ArtPaint.Pen(UiPalette.Navy, 44))
        using (var navyFill = ArtPaint.Fill(UiPalette.Navy))
            foreach (var g in glyphs) { c.DrawPath(g.Path, navy); c.DrawPath(g.Path, navyFill); }
        using (var white = ArtPaint.Pen(UiPalette.White, 22))
        using (var whiteFill = ArtPaint.Fill(UiPalette.White))
            foreach (var g in glyphs) { c.DrawPath(g.Path, white); c.DrawPath(g.Path, whiteFill); }
        foreach (var (path, hue) in glyphs)
        {
            var b = path.TightBounds;
            using var fat = ArtPaint.Pen(hue.Base, 8);
            using var body = new SKPath();
            fat.GetFillPath(path, body);
            // Joins the letter with its 8 pixel stroke into one shape that serves both the fill
            // and the clip. If the path operation gives null, a copy of the plain letter is used.
            using var union = body.Op(path, SKPathOp.Union) ?? new SKPath(path);
            using var fill = UiDraw.Vertical(hue.Light, hue.Dark, b.Top, b.Bottom);
            c.DrawPath(union, fill);
            c.Save();
            c.ClipPath(union, antialias: true);
            using var shine = ArtPaint.Fill(UiPalette.White.WithAlpha(90));
            // The band ends 42% of the way down the letter; the extra 20 pixels above and beside
            // it cover the fattened edge.
            c.DrawRect(b.Left - 20, b.Top - 20, b.Width + 40, b.Height * 0.42f + 20, shine);
            c.Restore();
            path.Dispose();
        }
    }
}
