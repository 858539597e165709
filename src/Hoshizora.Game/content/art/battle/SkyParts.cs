/*
 * Paints the layers of a night backdrop onto a caller's canvas, each method standing alone and
 * leaving the canvas transform untouched. The gradient covers its whole area, so it has to come
 * before the stars, moon and clouds. Star placement comes from Scatter, so the same area, counts
 * and salt give the same sky on every redraw. Moon and cloud are built as single merged paths
 * before being inked, which keeps inner edges out of their outlines.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>The night sky both battle grounds share: a deep gradient, scattered stars and twinkles, a glowing moon, soft clouds.</summary>
static class SkyParts
{
    static readonly SKColor[] t_starTints = { new(0xFFFFFFFF), new(0xFFFFF3B0), new(0xFFFFD0E6), new(0xFFC8F4FF) };

    public static void DrawGradient(SKCanvas c, SKRect area, SKColor[] colors, float[] stops)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Both points share x = 0, so the colours change only from top to bottom; stops holds one
        // position per colour.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), colors, stops, SKShaderTileMode.Clamp);
        c.DrawRect(area, paint);
    }

    /// <summary>Dots of light, more of them high up, and a few four-pointed twinkles with a soft halo.</summary>
    public static void DrawStars(SKCanvas c, SKRect area, int dots, int twinkles, int salt)
    {
        // Dots use salt to salt + 3 and twinkles salt + 10 to salt + 12, so two skies need salts
        // more than 12 apart to share no numbers.
        for (int i = 0; i < dots; i++)
        {
            float x = area.Left + Scatter.Unit(i, salt) * area.Width;
            // The power pulls values towards the top: 0.5 becomes about 0.38 of the height.
            float y = area.Top + MathF.Pow(Scatter.Unit(i, salt + 1), 1.4f) * area.Height;
            float r = 1.6f + 3.2f * Scatter.Unit(i, salt + 2);
            using var dot = ArtPaint.Fill(t_starTints[i % t_starTints.Length].WithAlpha((byte)(150 + 100 * Scatter.Unit(i, salt + 3))));
            c.DrawCircle(x, y, r, dot);
        }
        for (int i = 0; i < twinkles; i++)
        {
            // Keeps twinkle centres off the borders: 5 to 95 percent across and 5 to 90 percent
            // down.
            float x = area.Left + (0.05f + 0.9f * Scatter.Unit(i, salt + 10)) * area.Width;
            float y = area.Top + (0.05f + 0.85f * Scatter.Unit(i, salt + 11)) * area.Height;
            float r = 12 + 14 * Scatter.Unit(i, salt + 12);
            var tint = t_starTints[(i + 1) % t_starTints.Length];
            using var halo = Ink.Glow(tint.WithAlpha(90), r * 0.6f);
            c.DrawCircle(x, y, r * 0.7f, halo);
            using var star = Ink.Twinkle(x, y, r);
            using var fill = ArtPaint.Fill(tint);
            c.DrawPath(star, fill);
        }
    }

    public static void DrawMoon(SKCanvas c, SKPoint at, float r, bool crescent)
    {
        using (var glow = Ink.Glow(new SKColor(0x70FFF1B8), r * 0.45f)) c.DrawCircle(at, r * 1.45f, glow);
        using (var halo = ArtPaint.Fill(new SKColor(0x30FFF6D0))) c.DrawCircle(at, r * 1.18f, halo);
        using var moon = new SKPath();
        moon.AddCircle(at.X, at.Y, r);
        if (crescent)
        {
            using var bite = new SKPath();
            // The bite's centre lies up and to the right, about 0.59 r away, leaving a crescent at
            // the lower left roughly 0.73 r thick at its widest.
            bite.AddCircle(at.X + r * 0.55f, at.Y - r * 0.22f, r * 0.86f);
            // Cutting the path, rather than painting over it, lets the sky and glow show through
            // the bite. A null result leaves just the glow and halo.
            using var shape = moon.Op(bite, SKPathOp.Difference);
            if (shape != null) Ink.Soft(c, shape, new SKColor(0xFFFFF4C8), new SKColor(0xFFF5D98E), 8);
            return;
        }
        Ink.Soft(c, moon, new SKColor(0xFFFFF4C8), new SKColor(0xFFF5D98E), 8);
        using var crater = ArtPaint.Fill(new SKColor(0x50E9C878));
        c.DrawOval(at.X + r * 0.3f, at.Y + r * 0.2f, r * 0.2f, r * 0.16f, crater);
        c.DrawOval(at.X - r * 0.35f, at.Y + r * 0.42f, r * 0.12f, r * 0.1f, crater);
        c.DrawOval(at.X + r * 0.05f, at.Y - r * 0.45f, r * 0.1f, r * 0.08f, crater);
    }

    /// <summary>A soft round cloud of overlapping puffs, outlined as one shape.</summary>
    public static void DrawCloud(SKCanvas c, SKPoint at, float size, SKColor fill, SKColor shade)
    {
        using var cloud = new SKPath();
        (float X, float Y, float R)[] puffs = { (-1.1f, 0.15f, 0.55f), (-0.45f, -0.25f, 0.75f), (0.35f, -0.35f, 0.85f), (1.05f, 0.05f, 0.6f) };
        foreach (var p in puffs)
        {
            using var puff = new SKPath();
            puff.AddCircle(at.X + p.X * size, at.Y + p.Y * size, p.R * size);
            using var merged = cloud.Op(puff, SKPathOp.Union);
            // The union is a new path, so it is copied back into cloud for the next round; on null
            // the puffs gathered so far stay.
            if (merged != null) { cloud.Reset(); cloud.AddPath(merged); }
        }
        using var flat = new SKPath();
        // Fills the notches between the puffs' undersides. Its bottom at 0.55 size lies just below
        // the middle puffs' 0.5, while the outer puffs still hang lower.
        flat.AddRoundRect(new SKRect(at.X - 1.5f * size, at.Y - 0.1f * size, at.X + 1.55f * size, at.Y + 0.55f * size), 0.32f * size, 0.32f * size);
        using var whole = cloud.Op(flat, SKPathOp.Union) ?? new SKPath(cloud);
        Ink.Soft(c, whole, fill, shade, 7, shine: false);
    }
}
