/*
 * Paints one kitten's card straight onto the given canvas, back to front, keeping nothing between
 * calls. Draw works out two nested rectangles, lays paper and stitches in the band between them,
 * then clips to the inner window for the sky, moon, cloud, kitten and ball. Once that clip is
 * lifted it inks the window's edge and sets a ball on each corner. The order matters, because the
 * helpers paint over what is already there and leave the cutting to the window clip.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// A character card: a paper frame stitched like a temari ball, a window of night sky in the
/// kitten's own colours, and the kitten sitting large on a cloud in the middle.
/// </summary>
internal static class KittenCardPainter
{
    static readonly SKColor t_paper = new(0xFF, 0xF5, 0xE6);
    static readonly SKColor t_cloud = new(0xFF, 0xF6, 0xFB);

    public static void Draw(SKCanvas c, KittenLook look, int seed, int width, int height)
    {
        // The 12 px outline spreads 6 px to each side of the card's edge, so the 8 px margin keeps
        // it inside the picture. At 720 × 1000 the card spans 8 to 712 across and the window 54 to
        // 666.
        const float edge = 8, band = 46;
        var card = new SKRect(edge, edge, width - edge, height - edge);
        var window = new SKRect(edge + band, edge + band, width - edge - band, height - edge - band);
        using var cardShape = new SKPath();
        cardShape.AddRoundRect(card, 64, 64);
        using var windowShape = new SKPath();
        windowShape.AddRoundRect(window, 40, 40);

        c.Fill(cardShape, t_paper);
        DrawStitchedBorder(c, look, card, band);
        c.Stroke(cardShape, Ink.t_navy, 12);

        c.Save();
        c.ClipPath(windowShape, antialias: true);
        // The seed comes from the kitten's index alone: 0 gives 5 and 1 gives 36.
        NightSky.Draw(c, window, look.SkyTop, look.SkyBottom, (uint)(seed * 31 + 5), 120);
        NightSky.DrawMoon(c, window.Right - 84, window.Top + 88, 40);
        DrawCloud(c, window);
        DrawKitten(c, look, window);
        TemariBall.Draw(c, window.Left + 78, window.Bottom - 92, 46, ArtPaint.Mix(look.SkyBottom, Ink.t_white, 0.55f),
            look.AccessoryColor, ArtPaint.Mix(look.SkyTop, Ink.t_white, 0.3f));
        c.Restore();
        // Stroked after Restore, since the clip would cut off the outer half of the line.
        c.Stroke(windowShape, Ink.t_navy, 10);

        foreach (var (x, y) in new[] { (window.Left, window.Top), (window.Right, window.Top), (window.Left, window.Bottom), (window.Right, window.Bottom) })
            TemariBall.Draw(c, x, y, 36, t_paper, look.AccessoryColor, ArtPaint.Mix(look.SkyTop, Ink.t_white, 0.25f), 6);
    }

    static void DrawKitten(SKCanvas c, KittenLook look, SKRect window)
    {
        const float scale = 0.94f;
        c.Save();
        // Translate comes before Scale, so the offset is in card pixels and the layout sizes are
        // scaled by hand. At 720 × 1000 it is x = 360 - 300.8 = 59.2 and y = 850 - 714.4 = 135.6.
        c.Translate(window.MidX - KittenLayout.t_centerX * scale, window.Bottom - 96 - KittenLayout.t_height * scale);
        c.Scale(scale);
        KittenPainter.Draw(c, look, KittenMood.Normal);
        c.Restore();
    }

    /// <summary>A soft cloud for the kitten to sit on, filling the bottom of the window.</summary>
    static void DrawCloud(SKCanvas c, SKRect window)
    {
        float y = window.Bottom - 96;
        using var cloud = new SKPath();
        cloud.AddRect(new SKRect(window.Left - 10, y, window.Right + 10, window.Bottom + 10));
        foreach (var (dx, dy, r) in new[] { (-300f, 24f, 70f), (-200f, 0f, 78f), (-90f, -18f, 84f), (30f, -24f, 88f), (150f, -12f, 80f), (260f, 10f, 76f) })
            cloud.AddCircle(window.MidX + dx, y + dy, r);
        using var soft = new SKPath();
        // Simplify melts the rectangle and the circles into one outline; without it the white
        // stroke would also trace the circles inside the cloud.
        cloud.Simplify(soft);
        c.Fill(soft, t_cloud.WithAlpha(0xF0));
        c.Stroke(soft, Ink.t_white, 6);
        c.Save();
        c.ClipPath(soft, antialias: true);
        c.FillOval(window.MidX, window.Bottom + 20, window.Width * 0.6f, 60, new SKColor(0xE8, 0xDC, 0xF2, 0xC0));
        c.Restore();
    }

    /// <summary>Diamonds of thread all around the frame, in the kitten's colour and a pale sky colour.</summary>
    static void DrawStitchedBorder(SKCanvas c, KittenLook look, SKRect card, float band)
    {
        float inset = band / 2 + 2;
        using var track = new SKPath();
        track.AddRoundRect(new SKRect(card.Left + inset, card.Top + inset, card.Right - inset, card.Bottom - inset), 50, 50);
        using var measure = new SKPathMeasure(track, true);
        var second = ArtPaint.Mix(look.SkyTop, Ink.t_white, 0.35f);
        const float step = 40;
        // Rounding the count down and sharing out the remainder closes the ring without a gap: a
        // track of about 3090 px gives 77 diamonds 40.1 px apart, where a fixed 40 would leave 10
        // px over.
        int count = (int)(measure.Length / step);
        float spacing = measure.Length / count;
        for (int i = 0; i < count; i++)
        {
            measure.GetPositionAndTangent(i * spacing, out var pos, out var tan);
            float angle = (float)(Math.Atan2(tan.Y, tan.X) * 180 / Math.PI);
            c.Save();
            c.Translate(pos.X, pos.Y);
            c.RotateDegrees(angle);
            using var diamond = new SKPath();
            // Half a spacing to each side makes neighbours meet tip to tip.
            diamond.MoveTo(-spacing / 2, 0);
            diamond.LineTo(0, -band * 0.36f);
            diamond.LineTo(spacing / 2, 0);
            diamond.LineTo(0, band * 0.36f);
            diamond.Close();
            var thread = i % 2 == 0 ? look.AccessoryColor : second;
            c.Fill(diamond, thread);
            c.Line(-spacing * 0.3f, 0, spacing * 0.3f, 0, ArtPaint.Mix(thread, Ink.t_white, 0.6f), 2.5f);
            c.Line(0, -band * 0.22f, 0, band * 0.22f, ArtPaint.Mix(thread, Ink.t_white, 0.6f), 2.5f);
            c.Restore();
        }
        c.Stroke(track, Ink.t_navy.WithAlpha(0x50), 2);
    }
}
