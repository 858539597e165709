/*
 * Paints the night forest straight onto a 1080 by 1920 canvas, from the sky forward. Draw sets the
 * order: sky, two flat tree lines, round trees, moss, then the mushrooms and fireflies that stand
 * or float before it. Treetops, moss bumps, grass and fireflies get their variety from
 * Scatter.Unit, called with an item's index and a salt that names the property. The vertical
 * layout hangs on t_moss, where the ground begins, and t_quiet, where the calm lower area begins.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// The mushroom quests' battle ground: a deep night forest of round trees and giant glowing
/// mushrooms, fireflies drifting about. The lowest third is soft moss, quiet for the command panel.
/// </summary>
static class ForestScenery
{
    /// <summary>
    /// t_quiet is two thirds of the height, 1280 of 1920; the tufts and the brighter fireflies are
    /// placed to stay above it.
    /// </summary>
    const float t_width = 1080, t_height = 1920, t_moss = 1100, t_quiet = 1280;

    // x, ground, cap half-width, cap height, stem height, cap colour, cap shade
    static readonly (float X, float Ground, float W, float H, float Stem, uint Cap, uint Shade)[] t_bigMushrooms =
    {
        (150, 1150, 170, 150, 300, 0xFFFF9EC8, 0xFFE97BAA),
        (945, 1120, 140, 125, 250, 0xFFB9A0FF, 0xFF9A80E8),
        (610, 1040, 70, 60, 90, 0xFF8FE3C8, 0xFF6CC7AC),
        (395, 1060, 46, 40, 60, 0xFFFFD28A, 0xFFF0B060),
    };

    public static void Draw(SKCanvas c)
    {
        // The sky reaches 20 units below the moss line so that no gap shows where the two meet.
        SkyParts.DrawGradient(c, new SKRect(0, 0, t_width, t_moss + 20),
            new[] { new SKColor(0xFF101940), new SKColor(0xFF17326A), new SKColor(0xFF24587E), new SKColor(0xFF367689) },
            new[] { 0f, 0.45f, 0.8f, 1f });
        SkyParts.DrawStars(c, new SKRect(0, 0, t_width, 820), 110, 10, 23);
        SkyParts.DrawMoon(c, new SKPoint(230, 300), 100, crescent: true);
        SkyParts.DrawCloud(c, new SKPoint(790, 380), 58, new SKColor(0xFF2E5290), new SKColor(0xFF26467F));
        // The farther row is higher and lighter and must come first, so the nearer, darker one
        // covers its lower part.
        DrawTreeLine(c, 860, 110, new SKColor(0xFF2C5F7E), 41);
        DrawTreeLine(c, 950, 90, new SKColor(0xFF224C6A), 42);
        DrawRoundTree(c, 40, 1110, 150, new SKColor(0xFF3A8C86), new SKColor(0xFF2C7371));
        DrawRoundTree(c, 1060, 1090, 130, new SKColor(0xFF3A8C86), new SKColor(0xFF2C7371));
        // The moss hides the feet of the round trees and the bottoms of the tree lines, while the
        // mushrooms come after it so their stems are not covered.
        DrawMoss(c);
        foreach (var m in t_bigMushrooms) DrawGlowingMushroom(c, m.X, m.Ground, m.W, m.H, m.Stem, new SKColor(m.Cap), new SKColor(m.Shade));
        DrawLittleMushrooms(c);
        DrawFireflies(c);
    }

    /// <summary>A row of round treetops, one flat silhouette.</summary>
    static void DrawTreeLine(SKCanvas c, float baseY, float size, SKColor colour, int salt)
    {
        using var line = new SKPath();
        // The block below the treetops goes 10 units past the moss line, and the moss later covers
        // its lower edge.
        line.AddRect(new SKRect(0, baseY, t_width, t_moss + 10));
        float x = -40;
        // The loop ends by x, not by i, which only picks scatter values. Each step is 1.3 radii,
        // less than a full circle, so neighbouring tops overlap: at size 110 and a scatter of 0.5
        // the radius is 104.5 and the step about 136.
        for (int i = 0; x < t_width + 60; i++)
        {
            float r = size * (0.7f + 0.5f * Scatter.Unit(i, salt));
            using var top = new SKPath();
            top.AddCircle(x, baseY - r * 0.3f - 40 * Scatter.Unit(i, salt + 1), r);
            using var merged = line.Op(top, SKPathOp.Union);
            // Op gives null when the union fails; that treetop is then left out and the outline
            // built so far is kept.
            if (merged != null) { line.Reset(); line.AddPath(merged); }
            x += r * 1.3f;
        }
        Ink.Flat(c, line, colour, 0);
    }

    static void DrawRoundTree(SKCanvas c, float x, float ground, float r, SKColor leaf, SKColor shade)
    {
        using var trunk = new SKPath();
        trunk.AddRoundRect(new SKRect(x - 22, ground - r * 1.6f, x + 22, ground + 10), 14, 14);
        Ink.Soft(c, trunk, new SKColor(0xFF8A6A8E), new SKColor(0xFF6E5274), 7, shine: false);
        using var crown = new SKPath();
        crown.AddCircle(x, ground - r * 2.1f, r);
        using var side1 = new SKPath(); side1.AddCircle(x - r * 0.7f, ground - r * 1.6f, r * 0.62f);
        using var side2 = new SKPath(); side2.AddCircle(x + r * 0.72f, ground - r * 1.7f, r * 0.58f);
        // If a union fails, a copy of the path stands in for it. It must be a copy, since each of
        // these variables disposes its own path.
        using var a = crown.Op(side1, SKPathOp.Union) ?? new SKPath(crown);
        using var all = a.Op(side2, SKPathOp.Union) ?? new SKPath(a);
        Ink.Soft(c, all, leaf, shade, 7);
    }

    static void DrawMoss(SKCanvas c)
    {
        using var moss = MossTop();
        moss.LineTo(t_width, t_height);
        moss.LineTo(0, t_height);
        moss.Close();
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient starts at y 1060 and is 860 long, so the second stop, 220 / 860 or about
        // 0.256, lands exactly on t_quiet. Stops must keep rising, so t_quiet has to stay above
        // the 0.6 stop on the canvas, at y 1576.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, t_moss - 40), new SKPoint(0, t_height),
            new[] { new SKColor(0xFF3C8A80), new SKColor(0xFF2C6470), new SKColor(0xFF1F4060), new SKColor(0xFF1A2A52) },
            new[] { 0f, (t_quiet - t_moss + 40) / (t_height - t_moss + 40), 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(moss, paint);
        using var edge = Ink.Line(7);
        // A fresh, open copy of the top edge is stroked, because the closed shape would also get a
        // line down its sides and bottom. This relies on MossTop giving the same curve both times.
        using var top = MossTop();
        c.DrawPath(top, edge);
        // grass tufts only near the edge of the moss
        using var blade = Ink.Line(6, new SKColor(0xFF5FB59C));
        for (int i = 0; i < 16; i++)
        {
            // A scatter of 0.5 puts a tuft at x 540, y 1190, between the moss edge and the quiet
            // area.
            float x = 30 + Scatter.Unit(i, 52) * (t_width - 60), y = t_moss + 30 + 120 * Scatter.Unit(i, 53);
            c.DrawLine(x, y, x - 8, y - 18, blade);
            c.DrawLine(x, y, x, y - 24, blade);
            c.DrawLine(x, y, x + 8, y - 18, blade);
        }
    }

    /// <summary>The scalloped top edge of the moss, left to right.</summary>
    static SKPath MossTop()
    {
        // The caller owns the returned path and must dispose it. It is left open so that it can be
        // either filled or stroked.
        var top = new SKPath();
        top.MoveTo(0, t_moss);
        // Thirteen bumps of 90 units each; the last starts at the right border and runs off the
        // picture to x 1170.
        for (int i = 0; i <= 12; i++)
        {
            float x0 = i * t_width / 12, x1 = x0 + t_width / 12;
            top.QuadTo((x0 + x1) / 2, t_moss - 26 - 14 * Scatter.Unit(i, 51), x1, t_moss);
        }
        return top;
    }

    /// <summary>A giant mushroom of the forest, its cap lit from within.</summary>
    static void DrawGlowingMushroom(SKCanvas c, float x, float ground, float w, float h, float stem, SKColor cap, SKColor shade)
    {
        // The halo is wider than the cap and is painted first, so it shows only as light around
        // the mushroom.
        using (var glow = Ink.Glow(cap.WithAlpha(120), w * 0.35f)) c.DrawOval(x, ground - stem - h * 0.45f, w * 1.25f, h * 1.1f, glow);
        using var body = new SKPath();
        // Half the stem's base measure: a cap half-width of 170 gives 47.6, narrowed to 0.8 of
        // that under the cap and widened to 1.2 at the ground.
        float sw = w * 0.28f;
        body.MoveTo(x - sw * 0.8f, ground - stem);
        body.CubicTo(x - sw * 0.9f, ground - stem * 0.5f, x - sw * 1.3f, ground - 20, x - sw * 1.2f, ground + 6);
        body.LineTo(x + sw * 1.2f, ground + 6);
        body.CubicTo(x + sw * 1.3f, ground - 20, x + sw * 0.9f, ground - stem * 0.5f, x + sw * 0.8f, ground - stem);
        body.Close();
        Ink.Soft(c, body, new SKColor(0xFFF4E6D6), new SKColor(0xFFD8C2B0), 7, shine: false);
        float rim = ground - stem;
        using var capPath = new SKPath();
        capPath.MoveTo(x - w, rim);
        capPath.CubicTo(x - w * 1.02f, rim - h * 0.8f, x - w * 0.55f, rim - h * 1.05f, x, rim - h);
        capPath.CubicTo(x + w * 0.55f, rim - h * 1.05f, x + w * 1.02f, rim - h * 0.8f, x + w, rim);
        // The lower edge sags by half the control offset, 22.5 units for a cap 150 high, and so
        // covers the flat top of the stem.
        capPath.QuadTo(x, rim + h * 0.3f, x - w, rim);
        capPath.Close();
        Ink.Soft(c, capPath, cap, shade, 7);
        c.Save();
        // Keeps the spots within the cap's outline.
        c.ClipPath(capPath, SKClipOperation.Intersect, true);
        using var spot = ArtPaint.Fill(ArtPaint.Mix(cap, Ink.White, 0.6f));
        c.DrawOval(x - w * 0.45f, rim - h * 0.5f, w * 0.16f, h * 0.13f, spot);
        c.DrawOval(x + w * 0.2f, rim - h * 0.78f, w * 0.13f, h * 0.11f, spot);
        c.DrawOval(x + w * 0.62f, rim - h * 0.35f, w * 0.1f, h * 0.09f, spot);
        c.Restore();
    }

    static void DrawLittleMushrooms(SKCanvas c)
    {
        (float X, float Y, float S, uint Cap)[] little =
        {
            (290, 1150, 1f, 0xFFFF9EB0), (325, 1162, 0.7f, 0xFFFFC27A), (780, 1140, 0.9f, 0xFFB9A0FF), (815, 1156, 0.6f, 0xFFFF9EB0),
        };
        foreach (var m in little)
        {
            float s = m.S;
            using var stem = new SKPath();
            stem.AddRoundRect(new SKRect(m.X - 10 * s, m.Y - 34 * s, m.X + 10 * s, m.Y), 8 * s, 8 * s);
            Ink.Flat(c, stem, new SKColor(0xFFF4E6D6), 5);
            using var cap = new SKPath();
            cap.MoveTo(m.X - 30 * s, m.Y - 30 * s);
            // The curve peaks halfway to its control point, 55 units above the foot at scale 1.
            // The cap's base overlaps the stem's top by 4, so no gap opens between them.
            cap.QuadTo(m.X, m.Y - 80 * s, m.X + 30 * s, m.Y - 30 * s);
            cap.Close();
            Ink.Soft(c, cap, new SKColor(m.Cap), ArtPaint.Mix(new SKColor(m.Cap), Ink.Navy, 0.2f), 5, shine: false);
        }
    }

    /// <summary>Fireflies: glowing dots, most around the trees, a few drifting low and faint.</summary>
    static void DrawFireflies(SKCanvas c)
    {
        for (int i = 0; i < 46; i++)
        {
            // The first 38 fly high and the last 8 low. With a scatter of 0.5, a high one is at y
            // 830 and a low one at 1590.
            bool low = i >= 38;
            float x = 20 + Scatter.Unit(i, 61) * (t_width - 40);
            float y = low ? t_quiet + 60 + Scatter.Unit(i, 62) * 500 : 420 + Scatter.Unit(i, 62) * (t_quiet - 460);
            float r = 4 + 5 * Scatter.Unit(i, 63);
            byte alpha = (byte)(low ? 90 : 230);
            // The halo has half the dot's alpha, 115 or 45, and goes under it so the centre stays
            // brightest.
            using var glow = Ink.Glow(new SKColor(0xFFE4FF8A).WithAlpha((byte)(alpha / 2)), r * 2.2f);
            c.DrawCircle(x, y, r * 3, glow);
            using var dot = ArtPaint.Fill(new SKColor(0xFFF6FFC8).WithAlpha(alpha));
            c.DrawCircle(x, y, r, dot);
        }
    }
}
