/*
 * Paints the one accessory a KittenLook names, split into layers that belong at different depths
 * of the figure. DrawBehind comes before the kitten, DrawOnNeck before the head, and DrawOnHead
 * holds what must lie over the head; DrawOnBack is the cape for the view from behind. Each of
 * these methods checks look.Accessory itself and draws nothing when the accessory belongs to
 * another layer, so a caller can call them without testing first. Positions come from the
 * KittenGeometry, in the kitten's own coordinates.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>The kittens' little things: collars under the chin, and bows, flowers, stars or a crown on the head.</summary>
internal static class AccessoryPainter
{
    static readonly SKColor t_gold = new(0xFF, 0xD6, 0x5A);
    static readonly SKColor t_paleGold = new(0xFF, 0xEC, 0x9A);

    /// <summary>Drawn before anything else: what hangs behind the kitten.</summary>
    public static void DrawBehind(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        if (look.Accessory != KittenAccessory.Cape) return;
        using var cape = new SKPath();
        cape.MoveTo(g.Cx - 110, g.HeadBottom - 30);
        // The two sides mirror each other around g.Cx. Just the shoulders follow g.HeadBottom; the
        // lower points have fixed heights, so a lower head shortens the cape instead of moving it.
        cape.CubicTo(g.Cx - 200, 560, g.Cx - 250, 660, g.Cx - 236, 736);
        cape.QuadTo(g.Cx, 756, g.Cx + 236, 736);
        cape.CubicTo(g.Cx + 250, 660, g.Cx + 200, 560, g.Cx + 110, g.HeadBottom - 30);
        cape.Close();
        // The stroke must come first: the fill then covers its inner half and leaves 13 of the 26
        // showing outside the cape.
        c.Stroke(cape, Ink.t_navy, Ink.t_silhouette);
        c.Fill(cape, Deeper(look.AccessoryColor));
    }

    /// <summary>The cape seen from behind, hanging over the kitten's back.</summary>
    public static void DrawOnBack(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        if (look.Accessory != KittenAccessory.Cape) return;
        using var cape = new SKPath();
        cape.MoveTo(g.Cx - 100, g.HeadBottom - 30);
        cape.CubicTo(g.Cx - 170, 560, g.Cx - 200, 650, g.Cx - 186, 730);
        // The control points at 700 lie above the hem's ends, so each half arches upwards, to
        // about 716 in its middle, and the hem gets two scallops.
        cape.QuadTo(g.Cx - 94, 700, g.Cx, 736);
        cape.QuadTo(g.Cx + 94, 700, g.Cx + 186, 730);
        cape.CubicTo(g.Cx + 200, 650, g.Cx + 170, 560, g.Cx + 100, g.HeadBottom - 30);
        cape.Close();
        c.FillInked(cape, look.AccessoryColor);
        c.Line(g.Cx - 40, 540, g.Cx - 70, 690, Deeper(look.AccessoryColor), 7);
        c.Line(g.Cx + 40, 540, g.Cx + 70, 690, Deeper(look.AccessoryColor), 7);
    }

    /// <summary>Drawn before the head, which covers their upper edge.</summary>
    public static void DrawOnNeck(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        // There is no default case: a cape or a head accessory draws nothing here.
        switch (look.Accessory)
        {
            case KittenAccessory.BellCollar: DrawBellCollar(c, look, g); break;
            case KittenAccessory.Neckerchief: DrawNeckerchief(c, look, g); break;
            case KittenAccessory.MoonCharm: DrawMoonCharm(c, look, g); break;
        }
    }

    public static void DrawOnHead(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        switch (look.Accessory)
        {
            case KittenAccessory.Ribbon: DrawRibbon(c, look, g); break;
            case KittenAccessory.FlowerClip: DrawFlowerClip(c, look, g); break;
            case KittenAccessory.StarHairpin: DrawStarHairpin(c, look, g); break;
            case KittenAccessory.Crown: DrawCrown(c, look, g); break;
        }
    }

    /// <summary>Whether the accessory sits on the right of the head, so other things on the head keep clear of it.</summary>
    public static bool SitsOnRight(KittenAccessory accessory) =>
        accessory is KittenAccessory.FlowerClip or KittenAccessory.StarHairpin;

    /// <summary>
    /// Shared darker tone for the cape's inside, its folds and the ribbon's creases, so they follow
    /// the accessory's colour.
    /// </summary>
    static SKColor Deeper(SKColor color) => ArtPaint.Mix(color, Ink.t_navy, 0.28f);

    /// <summary>
    /// Returns an open curve to be stroked, which the caller must dispose. A quadratic curve goes
    /// halfway to its control point, so the middle lies (sag - 16) / 2 below g.HeadBottom: 15 for a
    /// sag of 46, 11 for 38.
    /// </summary>
    static SKPath CollarBand(KittenGeometry g, float sag)
    {
        var band = new SKPath();
        band.MoveTo(g.Cx - 128, g.HeadBottom - 16);
        band.QuadTo(g.Cx, g.HeadBottom + sag, g.Cx + 128, g.HeadBottom - 16);
        return band;
    }

    static void DrawBand(SKCanvas c, SKPath band, SKColor color, float width)
    {
        // The wider navy stroke goes underneath and shows as a border of t_line on each side: a
        // band of 26 lies on a stroke of 42.
        c.Stroke(band, Ink.t_navy, width + Ink.t_line * 2);
        c.Stroke(band, color, width);
    }

    static void DrawBellCollar(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        using var band = CollarBand(g, 46);
        DrawBand(c, band, look.AccessoryColor, 26);
        // The bell's top edge is 9 below g.HeadBottom and the band's lower edge 28 below it in the
        // middle, so the bell overlaps the band and seems to hang from it.
        float x = g.Cx, y = g.HeadBottom + 36;
        c.FillInkedOval(x, y, 27, 27, t_gold, 7);
        c.Line(x - 16, y + 2, x + 16, y + 2, Ink.t_navy, 5);
        c.FillOval(x, y + 12, 5, 5, Ink.t_navy);
        c.FillOval(x - 9, y - 11, 8, 5, Ink.t_white.WithAlpha(0xE0));
    }

    static void DrawNeckerchief(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        float x = g.Cx, top = g.HeadBottom - 24;
        using var scarf = ArtShapes.RoundedTriangle(new SKPoint(x - 118, top), new SKPoint(x + 118, top), new SKPoint(x + 14, top + 118), 14);
        c.Fill(scarf, look.AccessoryColor);
        c.Save();
        // Clipping cuts off dots that cross the edge, such as the one near the tip. The outline
        // waits until after Restore, since the clip would remove its outer half.
        c.ClipPath(scarf, antialias: true);
        foreach (var (dx, dy) in new[] { (-60f, 30f), (0f, 40f), (60f, 28f), (-24f, 72f), (30f, 80f), (4f, 108f) })
            c.FillOval(x + dx, top + dy, 9, 9, Ink.t_white.WithAlpha(0xE8));
        c.Restore();
        c.Stroke(scarf, Ink.t_navy);
    }

    static void DrawMoonCharm(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        using var band = CollarBand(g, 38);
        DrawBand(c, band, ArtPaint.Mix(look.AccessoryColor, Ink.t_white, 0.3f), 16);
        float x = g.Cx, y = g.HeadBottom + 38;
        c.Glow(x, y, 52, t_paleGold.WithAlpha(0x90));
        // The crescent opens to the right, and the small star at x + 14 sits within that opening.
        using var moon = ArtShapes.Crescent(x - 4, y, 26, 0.74f);
        c.FillInked(moon, t_paleGold, 6);
        using var star = ArtPaint.Twinkle(x + 14, y - 4, 10);
        c.Fill(star, Ink.t_white);
    }

    static void DrawRibbon(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        float x = g.Cx - 0.56f * g.HeadRx, y = g.HeadTop + 34;
        c.Save();
        // Tilts the whole bow around its knot, anticlockwise on screen; Restore must follow so
        // that later drawing is not tilted too.
        c.RotateDegrees(-20, x, y);
        var color = look.AccessoryColor;
        foreach (int side in new[] { -1, 1 })
        {
            using var loop = ArtShapes.RoundedTriangle(new SKPoint(x, y), new SKPoint(x + side * 66, y - 38), new SKPoint(x + side * 66, y + 38), 18);
            c.FillInked(loop, color);
            c.Line(x + side * 22, y, x + side * 48, y - 14, Deeper(color), 6);
            c.Line(x + side * 22, y, x + side * 48, y + 14, Deeper(color), 6);
        }
        c.FillInkedOval(x, y, 17, 19, color);
        c.FillOval(x - 5, y - 7, 6, 4, Ink.t_white.WithAlpha(0xD0));
        c.Restore();
    }

    static void DrawFlowerClip(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        float x = g.Cx + 0.56f * g.HeadRx, y = g.HeadTop + 44;
        using var leaf = new SKPath();
        leaf.MoveTo(x - 8, y + 10);
        leaf.QuadTo(x - 52, y + 20, x - 60, y + 52);
        leaf.QuadTo(x - 20, y + 50, x - 8, y + 10);
        c.FillInked(leaf, new SKColor(0x8C, 0xD6, 0x7E), 6);
        for (int i = 0; i < 5; i++)
        {
            // Starting at -90 degrees puts the first petal straight up, at y - 26; the others
            // follow 72 degrees apart.
            double a = (i * 72 - 90) * Math.PI / 180;
            float px = x + (float)Math.Cos(a) * 26, py = y + (float)Math.Sin(a) * 26;
            c.FillInkedOval(px, py, 22, 22, look.AccessoryColor, 6);
        }
        for (int i = 0; i < 5; i++)
        {
            // refill the petals' inner halves so the flower reads as one blossom, not five coins
            double a = (i * 72 - 90) * Math.PI / 180;
            // This needs its own loop, because each new petal inks over its neighbour. The refills
            // reach 34 from the centre and the petals 48, so the inner lines vanish and the outer
            // outline stays.
            c.FillOval(x + (float)Math.Cos(a) * 18, y + (float)Math.Sin(a) * 18, 16, 16, look.AccessoryColor);
        }
        c.FillInkedOval(x, y, 13, 13, t_gold, 5);
    }

    static void DrawStarHairpin(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        float x = g.Cx + 0.50f * g.HeadRx, y = g.HeadTop + 58;
        c.Glow(x, y, 64, look.AccessoryColor.WithAlpha(0x60));
        using var star = ArtPaint.Star(x, y, 40, 19, 5, 14);
        c.FillInked(star, look.AccessoryColor);
        c.FillOval(x - 8, y - 8, 7, 5, Ink.t_white.WithAlpha(0xE0));
        using var small = ArtPaint.Star(x - 56, y - 26, 17, 8, 5, -10);
        c.FillInked(small, look.AccessoryColor, 5);
    }

    static void DrawCrown(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        float x = g.Cx, y = g.HeadTop + 10;
        using var crown = new SKPath();
        crown.MoveTo(x - 74, y + 20);
        crown.LineTo(x - 84, y - 50);
        crown.LineTo(x - 40, y - 16);
        crown.LineTo(x, y - 70);
        crown.LineTo(x + 40, y - 16);
        crown.LineTo(x + 84, y - 50);
        crown.LineTo(x + 74, y + 20);
        crown.QuadTo(x, y + 34, x - 74, y + 20);
        crown.Close();
        c.FillInked(crown, look.AccessoryColor);
        // These offsets repeat the three peaks of the path above; change them together or the
        // beads leave the tips.
        foreach (var (dx, dy) in new[] { (-84f, -50f), (0f, -70f), (84f, -50f) })
            c.FillInkedOval(x + dx, y + dy, 10, 10, t_paleGold, 5);
        c.FillInkedOval(x, y + 4, 12, 14, new SKColor(0xE4, 0x48, 0x62), 5);
        c.FillInkedOval(x - 44, y + 8, 8, 9, new SKColor(0x5E, 0xC4, 0xFF), 4);
        c.FillInkedOval(x + 44, y + 8, 8, 9, new SKColor(0x7A, 0xD6, 0x8A), 4);
    }
}
