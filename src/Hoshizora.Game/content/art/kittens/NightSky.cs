/*
 * Paints night backgrounds from simple gradients, glows and shapes. Draw fills an area with a
 * vertical gradient and passes the same area on to DrawStars, which can also be called alone over
 * a sky that is already there. Star positions come from a StarScatter seeded by the caller, so
 * equal arguments give an equal picture. DrawMoon and DrawShootingStar are single pieces to be
 * laid over the sky afterwards.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>The starry sky behind cards and stories: a soft gradient, scattered stars and a few twinkles.</summary>
internal static class NightSky
{
    static readonly SKColor t_starlight = new(0xFF, 0xFA, 0xE0);

    public static void Draw(SKCanvas c, SKRect area, SKColor top, SKColor bottom, uint seed, int stars)
    {
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom),
                   new[] { top, ArtPaint.Mix(top, bottom, 0.45f), bottom }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawRect(area, paint);
        DrawStars(c, area, seed, stars);
    }

    public static void DrawStars(SKCanvas c, SKRect area, uint seed, int stars)
    {
        // Each star takes four numbers in a fixed order: x, y, size, brightness. Adding or
        // swapping a draw would rearrange the sky for existing seeds, while a higher star count
        // only appends new ones.
        var scatter = new StarScatter(seed);
        for (int i = 0; i < stars; i++)
        {
            float x = area.Left + scatter.Next() * area.Width, y = area.Top + scatter.Next() * area.Height;
            float size = scatter.Next();
            // the sky fades towards the horizon, so do the stars
            byte alpha = (byte)(255 * (0.35f + 0.65f * scatter.Next()) * (1 - 0.6f * (y - area.Top) / area.Height));
            // Twinkles fall on indices 0, 9, 18 and so on, so 20 stars include three. Their radius
            // is 6 to 15, against 1.2 to 3.6 for the plain dots.
            if (i % 9 == 0)
            {
                float r = 6 + size * 9;
                c.Glow(x, y, r * 2.6f, t_starlight.WithAlpha((byte)(alpha / 2)));
                using var twinkle = ArtPaint.Twinkle(x, y, r);
                c.Fill(twinkle, t_starlight.WithAlpha(alpha));
            }
            else
            {
                c.FillOval(x, y, 1.2f + size * 2.4f, 1.2f + size * 2.4f, Ink.t_white.WithAlpha(alpha));
            }
        }
    }

    /// <summary>A big pale crescent with a halo.</summary>
    public static void DrawMoon(SKCanvas c, float x, float y, float r)
    {
        c.Glow(x, y, r * 2.8f, new SKColor(0xFF, 0xF4, 0xC8, 0x70));
        using var moon = ArtShapes.Crescent(x, y, r, 0.8f);
        c.Fill(moon, new SKColor(0xFF, 0xF2, 0xB8));
        c.Stroke(moon, new SKColor(0xF2, 0xD4, 0x7A), 4);
    }

    /// <summary>A shooting star: a glowing head with a fading tail towards (tailX, tailY).</summary>
    public static void DrawShootingStar(SKCanvas c, float x, float y, float tailX, float tailY, float r)
    {
        // The gradient follows the trail itself, nearly opaque at the head and clear at the tail
        // point, so it fades in whatever direction the tail lies.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(tailX, tailY),
                   new[] { t_starlight.WithAlpha(0xF0), t_starlight.WithAlpha(0) }, SKShaderTileMode.Clamp))
        using (var trail = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Stroke, StrokeWidth = r * 1.2f, StrokeCap = SKStrokeCap.Round })
            c.DrawLine(x, y, tailX, tailY, trail);
        c.Glow(x, y, r * 4, t_starlight.WithAlpha(0xC0));
        // Drawn last, so the star covers the blunt round start of the trail.
        using var star = ArtPaint.Star(x, y, r * 1.5f, r * 0.7f, 5, 20);
        c.Fill(star, t_starlight);
    }
}
