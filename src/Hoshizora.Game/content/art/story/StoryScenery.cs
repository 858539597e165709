/*
 * Paints pieces of scenery straight onto the caller's canvas, in a picture space of 960 by 720
 * with y growing downwards. The methods share no changing state, so depth comes from call order
 * alone: what is drawn later covers what is there. Scattered pieces read a StarScatter made from
 * the caller's seed, one number after another, so an added or reordered Next call shifts the
 * values after it. BoxBack and BoxFront are two halves of one prop and need the same position and
 * size.
 */
using Hoshizora.Game.Content.Art.Kittens;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Story;

/// <summary>The scenery the story pictures are built from: skies, hills, paths, towns, lamps, trees and grass.</summary>
internal static class StoryScenery
{
    public const int t_width = 960;
    public const int t_height = 720;

    static readonly SKColor t_windowLight = new(0xFF, 0xE2, 0x8A);
    static readonly SKColor t_grass = new(0x7E, 0xC8, 0x8C);

    public static SKRect Frame => new(0, 0, t_width, t_height);

    public static void Sky(SKCanvas c, SKColor top, SKColor bottom, uint seed, int stars = 160) =>
        NightSky.Draw(c, Frame, top, bottom, seed, stars);

    /// <summary>A soft band of the Milky Way running across the sky, dense with tiny stars.</summary>
    public static void MilkyWay(SKCanvas c, uint seed)
    {
        // The tilt pivots on (480, 240), near the band's middle, and lifts the right end. The
        // turned band must reach about 570 from the pivot to cross both side edges; starting at
        // -200 gives it 680.
        c.Save();
        c.RotateDegrees(-22, t_width / 2f, t_height / 3f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 110), new SKPoint(0, 330),
                   new[] { SKColors.Transparent, new SKColor(0xE8, 0xD8, 0xFF, 0x50), new SKColor(0xFF, 0xE8, 0xF4, 0x68), new SKColor(0xE8, 0xD8, 0xFF, 0x50), SKColors.Transparent },
                   new[] { 0f, 0.3f, 0.5f, 0.7f, 1f }, SKShaderTileMode.Clamp))
        using (var band = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawRect(-200, 110, t_width + 400, 220, band);
        NightSky.DrawStars(c, new SKRect(-200, 150, t_width + 200, 290), seed, 150);
        c.Restore();
    }

    /// <summary>A rolling hill from edge to edge, filled down to the bottom of the picture.</summary>
    public static void Hill(SKCanvas c, float baseY, float height, float phase, SKColor color, bool inked = false)
    {
        using var hill = new SKPath();
        hill.MoveTo(-20, t_height + 20);
        // Steps of 20 from -20 land exactly on 980, so the ridge passes both edges. The sides and
        // floor lie 20 outside the picture, so with ink only the ridge line shows.
        for (int x = -20; x <= t_width + 20; x += 20)
        {
            // The weights add up to 1, so the ridge stays within height of baseY: 500 with height
            // 40 gives 460 to 540. The second wave takes 2.3 times the phase, so phase reshapes
            // the hill and doesn't just slide it.
            float y = baseY - height * (0.6f * MathF.Sin(x / 170f + phase) + 0.4f * MathF.Sin(x / 63f + phase * 2.3f));
            hill.LineTo(x, y);
        }
        hill.LineTo(t_width + 20, t_height + 20);
        hill.Close();
        c.Fill(hill, color);
        if (inked) c.Stroke(hill, Ink.t_navy, 6);
    }

    /// <summary>A path narrowing into the distance between two points, as a soft band.</summary>
    public static void Path(SKCanvas c, SKPoint near, float nearWidth, SKPoint far, float farWidth, float bend, SKColor color)
    {
        // The curves only lean towards this control point: the middle of the path moves by half of
        // bend, so 80 shifts it by 40.
        var mid = new SKPoint((near.X + far.X) / 2 + bend, (near.Y + far.Y) / 2);
        using var path = new SKPath();
        path.MoveTo(near.X - nearWidth / 2, near.Y);
        // The control points sit half the average width either side of mid, so widths of 200 and
        // 40 put them 60 out.
        path.QuadTo(mid.X - (nearWidth + farWidth) / 4, mid.Y, far.X - farWidth / 2, far.Y);
        path.LineTo(far.X + farWidth / 2, far.Y);
        path.QuadTo(mid.X + (nearWidth + farWidth) / 4, mid.Y, near.X + nearWidth / 2, near.Y);
        path.Close();
        c.Fill(path, color);
        c.Stroke(path, ArtPaint.Mix(color, Ink.t_navy, 0.25f), 4);
    }

    /// <summary>
    /// Three blades on a base one size wide, centred on (x, y). Their tips rise 0.9, 1.2 and 0.85
    /// of size, so a tuft of 50 stands 60 tall. The outline holds at 3 until size passes 37.5.
    /// </summary>
    public static void GrassTuft(SKCanvas c, float x, float y, float size, SKColor color)
    {
        using var tuft = new SKPath();
        tuft.MoveTo(x - size * 0.5f, y);
        tuft.QuadTo(x - size * 0.45f, y - size * 0.5f, x - size * 0.6f, y - size * 0.9f);
        tuft.QuadTo(x - size * 0.2f, y - size * 0.5f, x - size * 0.1f, y - size * 0.3f);
        tuft.QuadTo(x - size * 0.05f, y - size * 0.8f, x + size * 0.05f, y - size * 1.2f);
        tuft.QuadTo(x + size * 0.15f, y - size * 0.6f, x + size * 0.18f, y - size * 0.3f);
        tuft.QuadTo(x + size * 0.35f, y - size * 0.6f, x + size * 0.65f, y - size * 0.85f);
        tuft.QuadTo(x + size * 0.45f, y - size * 0.4f, x + size * 0.5f, y);
        tuft.Close();
        c.FillInked(tuft, color, Math.Max(3, size * 0.08f));
    }

    /// <summary>Grass tufts scattered over a band, bigger towards us; none inside <paramref name="keepClear"/> (a path, a box).</summary>
    public static void Meadow(SKCanvas c, float top, float bottom, uint seed, int tufts, SKColor color, SKRect keepClear = default)
    {
        var scatter = new StarScatter(seed);
        var tuftsAt = new List<(float X, float Y, float Size)>();
        for (int i = 0; i < tufts; i++)
        {
            // Both numbers are drawn before the keepClear test, so a skipped tuft doesn't move the
            // others; it is not replaced either.
            float y = top + scatter.Next() * (bottom - top), x = scatter.Next() * t_width;
            // Tests the foot only, so blades can lean over the edge. The default empty rectangle
            // contains no point and skips nothing.
            if (keepClear.Contains(x, y)) continue;
            // Size grows from 18 at top to 52 at bottom, 35 halfway. This and the shade below
            // divide by the band's height, so top and bottom must differ.
            tuftsAt.Add((x, y, 18 + 34 * (y - top) / (bottom - top)));
        }
        // Far tufts go first so that nearer ones overlap them; their mix with navy fades from 0.25
        // at the top to 0 at the bottom.
        foreach (var (x, y, size) in tuftsAt.OrderBy(t => t.Y))
            GrassTuft(c, x, y, size, ArtPaint.Mix(color, Ink.t_navy, 0.25f * (1 - (y - top) / (bottom - top))));
    }

    /// <summary>
    /// (x, y) is the middle of the head, not the ground. The stem hangs 3r below it and goes first,
    /// so the petals cover its top.
    /// </summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petals)
    {
        c.Line(x, y, x, y + r * 3, ArtPaint.Mix(t_grass, Ink.t_navy, 0.2f), Math.Max(2, r * 0.35f));
        for (int i = 0; i < 5; i++)
        {
            double a = (i * 72 - 90) * Math.PI / 180;
            c.FillOval(x + (float)Math.Cos(a) * r * 0.8f, y + (float)Math.Sin(a) * r * 0.8f, r * 0.62f, r * 0.62f, petals);
        }
        c.FillOval(x, y, r * 0.45f, r * 0.45f, new SKColor(0xFF, 0xD6, 0x5A));
    }

    /// <summary>
    /// x is the centre and baseY the foot of the walls; the roof rises 0.55 of the width above h.
    /// </summary>
    public static void House(SKCanvas c, float x, float baseY, float w, float h, SKColor wall, SKColor roof, bool lit)
    {
        using var body = ArtShapes.RoundRect(x - w / 2, baseY - h, w, h, w * 0.08f);
        c.FillInked(body, wall, 4);
        using var top = ArtShapes.RoundedTriangle(new SKPoint(x - w * 0.62f, baseY - h + 4), new SKPoint(x, baseY - h - w * 0.55f),
            new SKPoint(x + w * 0.62f, baseY - h + 4), w * 0.08f);
        c.FillInked(top, roof, 4);
        var glass = lit ? t_windowLight : ArtPaint.Mix(wall, Ink.t_navy, 0.4f);
        // Goes on after walls and roof but before the window, so it tints them and leaves the
        // glass its own colour.
        if (lit) c.Glow(x, baseY - h * 0.55f, w * 0.7f, t_windowLight.WithAlpha(0x50));
        using var window = ArtShapes.RoundRect(x - w * 0.18f, baseY - h * 0.72f, w * 0.36f, h * 0.32f, w * 0.06f);
        c.FillInked(window, glass, 3);
        c.Line(x, baseY - h * 0.72f, x, baseY - h * 0.40f, Ink.t_navy, 2.5f);
    }

    /// <summary>A row of little houses with lit windows along a line.</summary>
    public static void Town(SKCanvas c, float left, float right, float baseY, float scale, uint seed, SKColor wall, SKColor roof)
    {
        var scatter = new StarScatter(seed);
        float x = left;
        // Needs a positive scale: at 0 the widths are 0 and x would never reach right. A house
        // that starts before right is drawn whole, so the last may stick out.
        while (x < right)
        {
            float w = (34 + scatter.Next() * 26) * scale, h = (30 + scatter.Next() * 30) * scale;
            House(c, x + w / 2, baseY + scatter.Next() * 6 * scale, w, h,
                ArtPaint.Mix(wall, Ink.t_white, scatter.Next() * 0.3f), ArtPaint.Mix(roof, wall, scatter.Next() * 0.35f), scatter.Next() < 0.75f);
            x += w * (1.0f + scatter.Next() * 0.4f);
        }
    }

    public static void Lamp(SKCanvas c, float x, float groundY, float height)
    {
        float headY = groundY - height;
        c.Glow(x, headY, height * 0.75f, new SKColor(0xFF, 0xDC, 0x8A, 0x90));
        // The lighter core at half the width leaves a navy rim: for height 200, 12 wide with a
        // core of 6. The lantern covers both upper ends.
        c.Line(x, groundY, x, headY + height * 0.08f, Ink.t_navy, height * 0.06f);
        c.Line(x, groundY, x, headY + height * 0.08f, new SKColor(0x5A, 0x58, 0x9A), height * 0.03f);
        using var lantern = ArtShapes.RoundRect(x - height * 0.09f, headY - height * 0.06f, height * 0.18f, height * 0.16f, height * 0.04f);
        c.FillInked(lantern, new SKColor(0xFF, 0xE8, 0xA6), height * 0.025f);
        using var cap = ArtShapes.RoundedTriangle(new SKPoint(x - height * 0.13f, headY - height * 0.05f), new SKPoint(x, headY - height * 0.16f),
            new SKPoint(x + height * 0.13f, headY - height * 0.05f), height * 0.02f);
        c.FillInked(cap, new SKColor(0x5A, 0x58, 0x9A), height * 0.025f);
    }

    /// <summary>A round puffy tree.</summary>
    public static void Tree(SKCanvas c, float x, float groundY, float size, SKColor leaves)
    {
        using var trunk = ArtShapes.RoundRect(x - size * 0.09f, groundY - size * 0.6f, size * 0.18f, size * 0.62f, size * 0.05f);
        c.FillInked(trunk, new SKColor(0x9A, 0x6E, 0x58), Math.Max(3, size * 0.035f));
        using var a = ArtPaint.Oval(x, groundY - size * 0.9f, size * 0.42f, size * 0.38f);
        using var b = ArtPaint.Oval(x - size * 0.3f, groundY - size * 0.68f, size * 0.3f, size * 0.26f);
        using var d = ArtPaint.Oval(x + size * 0.3f, groundY - size * 0.66f, size * 0.32f, size * 0.27f);
        // Merging the ovals before inking gives the crown one outer outline, with no lines where
        // they overlap.
        using var crown = ArtShapes.Union(a, b, d);
        c.FillInked(crown, leaves, Math.Max(3, size * 0.035f));
        c.FillOval(x - size * 0.14f, groundY - size * 1.04f, size * 0.14f, size * 0.07f, ArtPaint.Mix(leaves, Ink.t_white, 0.4f));
    }

    /// <summary>Little floating lights: fireflies, spores or glitter.</summary>
    public static void Fireflies(SKCanvas c, SKRect area, uint seed, int count, SKColor color)
    {
        var scatter = new StarScatter(seed);
        for (int i = 0; i < count; i++)
        {
            // Only the centre is kept inside area; the halo reaches 5r and may spill over.
            float x = area.Left + scatter.Next() * area.Width, y = area.Top + scatter.Next() * area.Height, r = 2.5f + scatter.Next() * 4;
            c.Glow(x, y, r * 5, color.WithAlpha(0x80));
            c.FillOval(x, y, r, r, ArtPaint.Mix(color, Ink.t_white, 0.5f));
        }
    }

    /// <summary>Darkens the corners a little, so the eye goes to the middle.</summary>
    public static void Vignette(SKCanvas c)
    {
        // The radius is about 691 and the first 70 percent, about 484, is clear, so the middles of
        // the side edges, 480 away, stay untouched. A corner, 600 away, gets a little over half of
        // the final alpha.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(t_width / 2f, t_height / 2f), t_width * 0.72f,
            new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(0x10, 0x10, 0x38, 0x70) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(Frame, p);
    }

    /// <summary>An open cardboard box; the back is drawn first, the front last, so something can sit inside.</summary>
    public static void BoxBack(SKCanvas c, float x, float baseY, float w, float h, bool glowing = false)
    {
        var cardboard = new SKColor(0xE2, 0xB0, 0x7A);
        // rim is the near edge of the opening, back the far one, 0.24h higher: for baseY 600 and h
        // 100 they lie at 500 and 476.
        float rim = baseY - h, back = rim - h * 0.24f;
        using var backFlap = new SKPath();
        backFlap.MoveTo(x - w * 0.42f, back);
        backFlap.LineTo(x - w * 0.40f, back - h * 0.42f);
        backFlap.LineTo(x + w * 0.40f, back - h * 0.42f);
        backFlap.LineTo(x + w * 0.42f, back);
        backFlap.Close();
        c.FillInked(backFlap, ArtPaint.Mix(cardboard, Ink.t_navy, 0.12f), 5);
        using var inside = new SKPath();
        inside.MoveTo(x - w / 2, rim);
        inside.LineTo(x - w * 0.42f, back);
        inside.LineTo(x + w * 0.42f, back);
        inside.LineTo(x + w / 2, rim);
        inside.Close();
        if (glowing)
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(x, (rim + back) / 2), w * 0.45f,
                new[] { new SKColor(0xFF, 0xFC, 0xE8), new SKColor(0xFF, 0xD8, 0x7A) }, SKShaderTileMode.Clamp);
            using var light = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(inside, light);
            c.Stroke(inside, Ink.t_navy, 5);
        }
        else
        {
            c.FillInked(inside, ArtPaint.Mix(cardboard, Ink.t_navy, 0.55f), 5);
        }
    }

    /// <summary>
    /// Pass the values given to BoxBack, so that the top edge meets its rim and covers the lower
    /// line of the opening.
    /// </summary>
    public static void BoxFront(SKCanvas c, float x, float baseY, float w, float h)
    {
        var cardboard = new SKColor(0xE2, 0xB0, 0x7A);
        using var front = ArtShapes.RoundRect(x - w / 2, baseY - h, w, h, 8);
        c.FillInked(front, cardboard, 6);
        c.Line(x - w / 2 + 10, baseY - h * 0.55f, x + w / 2 - 10, baseY - h * 0.55f, ArtPaint.Mix(cardboard, Ink.t_navy, 0.2f), 4);
        // side mirrors the flap, -1 for the left and 1 for the right, by multiplying each
        // horizontal offset. A flap reaches 0.22w beyond the box.
        foreach (int side in new[] { -1, 1 })
        {
            using var flap = new SKPath();
            flap.MoveTo(x + side * w / 2, baseY - h);
            flap.LineTo(x + side * (w / 2 + w * 0.22f), baseY - h - h * 0.34f);
            flap.LineTo(x + side * (w / 2 + w * 0.12f), baseY - h + h * 0.1f);
            flap.LineTo(x + side * w / 2, baseY - h * 0.7f);
            flap.Close();
            c.FillInked(flap, ArtPaint.Mix(cardboard, Ink.t_white, 0.15f), 5);
        }
        using var heart = ArtShapes.Heart(x, baseY - h * 0.3f, h * 0.1f);
        c.Fill(heart, new SKColor(0xFF, 0x9A, 0xB8, 0xC0));
    }
}
