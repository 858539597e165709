/*
 * Paints the parts of a night sky onto a canvas and area given by the caller, who decides which
 * parts to use and in what order, since each draws over what is already there. The scattered parts
 * take a salt, and UiDraw.Scatter turns an item's index and that salt into the fractions that
 * place and size it. Different offsets on the salt keep position, size and kind from sharing one
 * value. Nothing is stored between calls.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The starry night shared by the sky backgrounds, the window of the room and the logos.</summary>
static class SkyArt
{
    /// <summary>The night's gradient: deep navy at the top warming to violet towards the horizon.</summary>
    public static void Gradient(SKCanvas c, SKRect area)
    {
        // Only the y coordinates matter to this gradient. They come from the area, so the middle
        // colour always lies 55 percent of the way down it, wherever the area sits on the canvas.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom),
                new[] { UiPalette.NightTop, UiPalette.NightMiddle, UiPalette.NightBottom },
                new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        };
        c.DrawRect(area, paint);
    }

    /// <summary>A faint band of the milky way running across the sky from one corner to another.</summary>
    public static void MilkyWay(SKCanvas c, SKRect area, int salt)
    {
        c.Save();
        // The clip is set before the rotation, so it stays upright and matches the area while the
        // band inside it tilts.
        c.ClipRect(area);
        c.RotateDegrees(-28, area.MidX, area.MidY);
        // The extra length keeps the tilted band's ends out of sight: to cross an area 1000 wide
        // at 28 degrees, its centre line needs about 1133, and it has 1600.
        float w = area.Width * 1.6f, h = area.Height * 0.16f;
        var band = new SKRect(area.MidX - w / 2, area.MidY - h / 2, area.MidX + w / 2, area.MidY + h / 2);
        using (var haze = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
                new[] { UiPalette.Lavender.WithAlpha(0), UiPalette.Lavender.WithAlpha(46), UiPalette.Thread.WithAlpha(30), UiPalette.Lavender.WithAlpha(0) },
                new[] { 0f, 0.45f, 0.6f, 1f }, SKShaderTileMode.Clamp),
        })
            c.DrawRect(band, haze);
        using var dust = ArtPaint.Fill(UiPalette.White.WithAlpha(90));
        for (int i = 0; i < 260; i++)
        {
            float x = band.Left + UiDraw.Scatter(i, salt) * band.Width;
            // Averaging three fractions makes values near the middle more common than those at the
            // ends, so the dust thickens along the band's centre and thins towards its edges.
            float t = (UiDraw.Scatter(i, salt + 1) + UiDraw.Scatter(i, salt + 2) + UiDraw.Scatter(i, salt + 3)) / 3;
            c.DrawCircle(x, band.Top + t * band.Height, 0.8f + UiDraw.Scatter(i, salt + 4) * 1.4f, dust);
        }
        c.Restore();
    }

    /// <summary>
    /// A field of stars: mostly small dots, some four-pointed twinkles and a few plump pastel stars.
    /// <paramref name="density"/> is stars per million square pixels; none fall inside <paramref name="keepClear"/>.
    /// </summary>
    public static void Stars(SKCanvas c, SKRect area, float density, int salt, float scale = 1f, SKRect keepClear = default)
    {
        // The area must have a height above zero, because the grid below divides by it.
        int count = (int)(area.Width * area.Height / 1_000_000f * density);
        SKColor[] pastels = { UiPalette.Gold, UiPalette.Hue(ButtonColor.Pink).Light, UiPalette.Hue(ButtonColor.Blue).Light, UiPalette.Hue(ButtonColor.Yellow).Light };
        using var dot = ArtPaint.Fill(UiPalette.White);
        // One star per cell of a grid, jittered inside its cell: evenly spread, never in a grid.
        int cols = Math.Max(1, (int)MathF.Round(MathF.Sqrt(count * area.Width / area.Height)));
        // Rounds up, so the grid has at least count cells. For 1920 by 1080 at density 100, count
        // is 207, giving 19 columns, 11 rows and 209 cells. The lower bound of 1 means that even a
        // count of zero leaves one cell.
        int rows = Math.Max(1, (count + cols - 1) / cols);
        float cellW = area.Width / cols, cellH = area.Height / rows;
        for (int i = 0; i < cols * rows; i++)
        {
            float x = area.Left + (i % cols + UiDraw.Scatter(i, salt)) * cellW;
            float y = area.Top + (i / cols + UiDraw.Scatter(i, salt + 7)) * cellH;
            // Only the star's centre is tested, so a glow or point may still reach into the clear
            // area. A skipped star is not placed elsewhere, and the default empty rectangle
            // contains no point.
            if (keepClear.Contains(x, y)) continue;
            float kind = UiDraw.Scatter(i, salt + 13);
            float size = UiDraw.Scatter(i, salt + 19);
            if (kind < 0.8f)
            {
                // One value sets both brightness and radius, so larger dots are also brighter: 0.5
                // gives alpha 182 and a radius of 2.4 before scaling. The result fits a byte as
                // long as size stays within 0 to 1.
                dot.Color = UiPalette.White.WithAlpha((byte)(110 + 145 * size));
                c.DrawCircle(x, y, (1.2f + size * 2.4f) * scale, dot);
            }
            else if (kind < 0.95f)
            {
                Twinkle(c, x, y, (7 + size * 9) * scale, size < 0.5f ? UiPalette.White : UiPalette.Hue(ButtonColor.Yellow).Light);
            }
            else
            {
                float r = (9 + size * 8) * scale;
                UiDraw.Glow(c, x, y, r * 2.2f, 70);
                // The turn runs from -20 to 20 degrees as size goes from 0 to 1.
                using var star = UiDraw.Star(x, y, r, r * 0.47f, turnDegrees: size * 40 - 20, roundness: 0.18f);
                using var fill = ArtPaint.Fill(pastels[i % pastels.Length]);
                c.DrawPath(star, fill);
            }
        }
    }

    public static void Twinkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        UiDraw.Glow(c, x, y, r * 1.3f, 60);
        using var tw = ArtPaint.Twinkle(x, y, r, 0.14f);
        using var fill = ArtPaint.Fill(color);
        c.DrawPath(tw, fill);
    }

    /// <summary>A plump crescent moon dozing with a closed eye and a blush.</summary>
    public static void SleepyMoon(SKCanvas c, float cx, float cy, float r)
    {
        UiDraw.Glow(c, cx, cy, r * 2.4f, 80, UiPalette.Hue(ButtonColor.Yellow).Light);
        using var disc = ArtPaint.Circle(cx, cy, r);
        // The bite's centre lies about 0.63 r from the disc's, so it cuts right through the upper
        // right and leaves the crescent thickest, about 0.77 r, at the lower left. The face is
        // placed on that side and has to move if the bite does.
        using var bite = ArtPaint.Circle(cx + r * 0.55f, cy - r * 0.3f, r * 0.86f);
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        using var gold = UiDraw.Ball(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.Gold, cx - r * 0.3f, cy, r);
        UiDraw.Sticker(c, crescent, gold, r * 0.07f);
        using var ink = ArtPaint.Pen(UiPalette.Navy, r * 0.06f);
        using var eye = new SKPath();
        // Starting at 20 degrees and sweeping 140 clockwise passes through the bottom of the oval,
        // so the lid curves downwards like a closed eye.
        eye.AddArc(new SKRect(cx - r * 0.72f, cy - r * 0.02f, cx - r * 0.42f, cy + r * 0.22f), 20, 140);
        c.DrawPath(eye, ink);
        using var blush = ArtPaint.Fill(UiPalette.Blush.WithAlpha(150));
        c.DrawOval(cx - r * 0.5f, cy + r * 0.38f, r * 0.13f, r * 0.08f, blush);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(cx - r * 0.86f, cy + r * 0.34f, cx - r * 0.66f, cy + r * 0.52f), 10, 150);
        c.DrawPath(smile, ink);
    }

    /// <summary>Soft rounded clouds along the bottom of an area, in the sky's own violet.</summary>
    public static void Clouds(SKCanvas c, SKRect area, float baseline, float puff, SKColor color, int salt)
    {
        using var cloud = new SKPath();
        // The two extra puffs cover both ends, as the row starts half a step before the left edge.
        // With a width of 1000 and a puff of 100 the step is 140, and 9 puffs run from -70 to 1050
        // before scattering. The puff has to be above zero.
        int n = (int)(area.Width / (puff * 1.4f)) + 2;
        for (int i = 0; i < n; i++)
        {
            float x = area.Left + (i - 0.5f) * puff * 1.4f + UiDraw.Scatter(i, salt) * puff * 0.5f;
            float r = puff * (0.8f + UiDraw.Scatter(i, salt + 1) * 0.6f);
            // Each circle's centre is 0.4 r above the baseline, so it dips 0.6 r below it and
            // merges with the rectangle added afterwards.
            cloud.AddCircle(x, baseline - r * 0.4f, r);
        }
        cloud.AddRect(new SKRect(area.Left, baseline, area.Right, area.Bottom));
        // Merges the overlapping circles into one outline. If Simplify returns null, a copy is
        // used, because both variables dispose the path they hold.
        using var simple = cloud.Simplify() ?? new SKPath(cloud);
        using var fill = ArtPaint.Fill(color);
        c.Save();
        c.ClipRect(area);
        c.DrawPath(simple, fill);
        c.Restore();
    }
}
