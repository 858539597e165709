/*
 * Paints the studio splash from back to front: a night gradient, scattered stars, a star-cat
 * emblem, then the two lines of the name. Draw uses fixed positions on a canvas of the Backgrounds
 * size, while Emblem takes its lengths from a centre and a radius, so it can be drawn at other
 * sizes. Neither method keeps state. Later shapes cover earlier ones, so the order of the calls is
 * part of the picture.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>Our studio's splash: the star-cat emblem of こねこ星スタジオ on a quiet navy night.</summary>
static class SplashArt
{
    const string t_studioName = "こねこ星スタジオ";
    const string t_studioLatin = "KONEKOBOSHI STUDIO";
    const float t_width = Backgrounds.Width, t_height = Backgrounds.Height;

    public static void Draw(SKCanvas c, SKTypeface face)
    {
        using (var night = UiDraw.Radial(UiPalette.NightMiddle, UiPalette.NightTop, t_width / 2, t_height * 0.45f, t_height * 0.7f))
            c.DrawRect(0, 0, t_width, t_height, night);
        // The band kept clear, y 1120 to 1350, holds both text baselines, 1230 and 1310, so it has
        // to move with them.
        SkyArt.Stars(c, new SKRect(0, 0, t_width, t_height), 60, 41, 0.8f, keepClear: new SKRect(80, 1120, t_width - 80, 1350));
        // With r = 230 the emblem's glow reaches 460 pixels, down to y 1300, so the text must be
        // drawn after it.
        Emblem(c, t_width / 2, 840, 230);
        ArtFonts.DrawOutlinedText(c, face, t_studioName, t_width / 2, 1230, 92, UiPalette.Cream, UiPalette.NavyDeep, 18);
        using var font = new SKFont(face, 40);
        using var paint = ArtPaint.Fill(UiPalette.Lavender);
        c.DrawText(t_studioLatin, t_width / 2, 1310, SKTextAlign.Center, font, paint);
    }

    /// <summary>A plump gold star with cat ears on its shoulders and a sleepy smiling face.</summary>
    public static void Emblem(SKCanvas c, float cx, float cy, float r)
    {
        UiDraw.Glow(c, cx, cy, r * 2.0f, 90, UiPalette.Hue(ButtonColor.Yellow).Light);
        using var ring = ArtPaint.Circle(cx, cy, r * 1.3f);
        using var ringPen = ArtPaint.Pen(UiPalette.Lavender.WithAlpha(120), r * 0.04f);
        // Dash and gap scale with r: the ring is about 8.17r around and one step is 0.17r, which
        // gives about 48 dashes at any size.
        using var dash = SKPathEffect.CreateDash(new[] { r * 0.1f, r * 0.07f }, 0);
        ringPen.PathEffect = dash;
        c.DrawPath(ring, ringPen);
        var outline = r * 0.06f;
        using var earL = ArtPaint.Rounded(UiDraw.Polyline(true, new(cx - r * 0.62f, cy - r * 0.3f), new(cx - r * 0.58f, cy - r * 0.98f), new(cx - r * 0.16f, cy - r * 0.6f)), r * 0.1f);
        using var earR = ArtPaint.Rounded(UiDraw.Polyline(true, new(cx + r * 0.62f, cy - r * 0.3f), new(cx + r * 0.58f, cy - r * 0.98f), new(cx + r * 0.16f, cy - r * 0.6f)), r * 0.1f);
        // The 0.22 roundness replaces Star's default of 0.12 and makes the tips plump: 50.6 pixels
        // of rounding at r = 230.
        using var star = UiDraw.Star(cx, cy + r * 0.06f, r, r * 0.56f, roundness: 0.22f);
        // One gradient centred on the emblem fills both ears and the star, so the light runs
        // across them as if they were one body.
        using var gold = UiDraw.Ball(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.Gold, cx, cy, r);
        // All three navy underlays go down before any gold. Drawn part by part, the star's outline
        // would cut across the ears.
        UiDraw.Underlay(c, earL, outline);
        UiDraw.Underlay(c, earR, outline);
        UiDraw.Underlay(c, star, outline);
        c.DrawPath(earL, gold);
        c.DrawPath(earR, gold);
        c.DrawPath(star, gold);
        using (var inner = ArtPaint.Fill(UiPalette.Hue(ButtonColor.Pink).Base))
        {
            using var innerL = ArtPaint.Rounded(UiDraw.Polyline(true, new(cx - r * 0.52f, cy - r * 0.42f), new(cx - r * 0.52f, cy - r * 0.8f), new(cx - r * 0.3f, cy - r * 0.6f)), r * 0.05f);
            using var innerR = ArtPaint.Rounded(UiDraw.Polyline(true, new(cx + r * 0.52f, cy - r * 0.42f), new(cx + r * 0.52f, cy - r * 0.8f), new(cx + r * 0.3f, cy - r * 0.6f)), r * 0.05f);
            c.DrawPath(innerL, inner);
            c.DrawPath(innerR, inner);
        }
        using var ink = ArtPaint.Pen(UiPalette.Navy, r * 0.05f);
        using (var eyes = new SKPath())
        {
            // Angles run clockwise from the right, so 200 to 340 degrees passes over the top of
            // the oval: closed eyes arching upwards.
            eyes.AddArc(new SKRect(cx - r * 0.36f, cy - r * 0.02f, cx - r * 0.12f, cy + r * 0.18f), 200, 140);
            eyes.AddArc(new SKRect(cx + r * 0.12f, cy - r * 0.02f, cx + r * 0.36f, cy + r * 0.18f), 200, 140);
            c.DrawPath(eyes, ink);
        }
        using (var mouth = new SKPath())
        {
            // Here 0 to 180 degrees passes through the bottom. The two half ovals meet at cx and
            // form a cat's "w" mouth.
            mouth.AddArc(new SKRect(cx - r * 0.12f, cy + r * 0.14f, cx, cy + r * 0.26f), 0, 180);
            mouth.AddArc(new SKRect(cx, cy + r * 0.14f, cx + r * 0.12f, cy + r * 0.26f), 0, 180);
            c.DrawPath(mouth, ink);
        }
        using (var blush = ArtPaint.Fill(UiPalette.Blush.WithAlpha(170)))
        {
            c.DrawOval(cx - r * 0.42f, cy + r * 0.22f, r * 0.1f, r * 0.06f, blush);
            c.DrawOval(cx + r * 0.42f, cy + r * 0.22f, r * 0.1f, r * 0.06f, blush);
        }
        using (var whisker = ArtPaint.Pen(UiPalette.Navy, r * 0.025f))
        {
            c.DrawLine(cx - r * 0.5f, cy + r * 0.08f, cx - r * 0.74f, cy + r * 0.02f, whisker);
            c.DrawLine(cx - r * 0.5f, cy + r * 0.14f, cx - r * 0.74f, cy + r * 0.16f, whisker);
            c.DrawLine(cx + r * 0.5f, cy + r * 0.08f, cx + r * 0.74f, cy + r * 0.02f, whisker);
            c.DrawLine(cx + r * 0.5f, cy + r * 0.14f, cx + r * 0.74f, cy + r * 0.16f, whisker);
        }
        UiDraw.Gloss(c, new SKRect(cx - r * 0.34f, cy - r * 0.52f, cx - r * 0.08f, cy - r * 0.36f), 0.8f, -20);
        using var tail = new SKPath();
        tail.MoveTo(cx + r * 0.7f, cy + r * 0.62f);
        tail.CubicTo(cx + r * 1.2f, cy + r * 0.7f, cx + r * 1.2f, cy + r * 0.1f, cx + r * 0.96f, cy + r * 0.02f);
        // The tail comes after the body and lies over it with its own outline: navy 0.22r wide
        // under gold 0.1r wide.
        UiDraw.Line(c, tail, UiPalette.Gold, r * 0.1f, outline);
        SkyArt.Twinkle(c, cx - r * 1.2f, cy - r * 0.9f, r * 0.16f, UiPalette.White);
        SkyArt.Twinkle(c, cx + r * 1.15f, cy - r * 1.0f, r * 0.11f, UiPalette.Hue(ButtonColor.Yellow).Light);
    }
}
