/*
 * Composes three full story pictures, one per scene number, by painting from the far sky to the
 * near figures. Positions are absolute, on a scene that spans 0 to 960 across, so the order of
 * calls alone decides what hides what. Random-looking details come from StarScatter with fixed
 * seeds, which keeps a scene the same each time. The private helpers add clouds, lightning and
 * lurking shadows, while landscape and figures come from StoryScenery and StoryFigures.
 */
using Hoshizora.Game.Content.Art.Kittens;
using SkiaSharp;
using static Hoshizora.Game.Content.Art.Story.StoryScenery;

namespace Hoshizora.Game.Content.Art.Story;

/// <summary>The extra chapters: a new threat over the town, the elite mushroom king, and the finale.</summary>
internal static class ExtraMiniqueScenes
{
    static readonly SKColor t_stormTop = new(0x16, 0x0E, 0x2E);
    static readonly SKColor t_stormBottom = new(0x7A, 0x2E, 0x6A);
    /// <summary>
    /// The same value as t_spot in MiniqueScenes; change both to keep the mushroom folk alike.
    /// </summary>
    static readonly SKColor t_spot = new(0xFF, 0xF8, 0xEC);

    public static void Draw(SKCanvas c, int scene)
    {
        // Any number other than 0 and 1, negative ones included, shows the finale.
        switch (scene)
        {
            case 0: NewThreat(c); break;
            case 1: EliteKing(c); break;
            default: Finale(c); break;
        }
    }

    /// <summary>Dark clouds roll over the sleeping town; red eyes glow on the hills; the kitten is worried.</summary>
    static void NewThreat(SKCanvas c)
    {
        Sky(c, t_stormTop, t_stormBottom, 91, 60);
        DrawStormClouds(c, 92, 0, 260);
        DrawLightning(c, 690, 120);
        Hill(c, 440, 24, 1.8f, new SKColor(0x3A, 0x1E, 0x4E));
        // StarScatter is a mutable struct, so the loop must keep drawing from this one local; a
        // copy would repeat its numbers. The seed differs from those of the sky, clouds and town,
        // so their patterns do not echo each other.
        var scatter = new StarScatter(93);
        for (int i = 0; i < 7; i++)
        {
            // Slots 130 apart with up to 40 of jitter keep the seven lurkers spread from 80 to 900
            // while hiding the regular spacing.
            float x = 80 + i * 130 + scatter.Next() * 40, y = 420 + scatter.Next() * 20;
            float size = 60 + scatter.Next() * 40;
            DrawLurker(c, x, y, size);
        }
        // Painted after the lurkers, so this nearer hill and the town stand in front of them.
        Hill(c, 500, 14, 0.6f, new SKColor(0x2A, 0x1E, 0x48));
        Town(c, 20, 940, 520, 1.0f, 94, new SKColor(0x6A, 0x5A, 0x9A), new SKColor(0x4A, 0x3A, 0x7A));
        Hill(c, 600, 10, 2.4f, new SKColor(0x24, 0x22, 0x50), inked: true);
        StoryFigures.Kitten(c, KittenLooks.t_adventurer, KittenMood.Embarrassed, 480, 706, 320);
        Vignette(c);
    }

    /// <summary>The elite mushroom king rises in a storm of light; the kitten stands firm before him.</summary>
    static void EliteKing(SKCanvas c)
    {
        Sky(c, new SKColor(0x10, 0x08, 0x24), new SKColor(0x5A, 0x1E, 0x4E), 101, 50);
        DrawStormClouds(c, 102, 0, 200);
        DrawLightning(c, 160, 60);
        DrawLightning(c, 820, 90);
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays start 30 degrees apart and are 0.18 radians wide, about 10 degrees,
                // so the gaps are about twice as wide as the rays. At i = 3 the ray points
                // straight down, as y grows downwards.
                double a0 = i * Math.PI / 6, a1 = a0 + 0.18;
                rays.MoveTo(480, 380);
                // A length of 700 carries the rays past the upper corners, which lie about 612
                // from the centre at (480, 380).
                rays.LineTo(480 + (float)Math.Cos(a0) * 700, 380 + (float)Math.Sin(a0) * 700);
                rays.LineTo(480 + (float)Math.Cos(a1) * 700, 380 + (float)Math.Sin(a1) * 700);
                rays.Close();
            }
            // All rays are filled as one path and before the hill and the king, so they glow
            // behind him in an even, faint tint.
            c.Fill(rays, new SKColor(0xFF, 0x6A, 0x9A, 0x28));
        }
        Hill(c, 600, 12, 1.1f, new SKColor(0x2E, 0x16, 0x3E), inked: true);
        StoryFigures.MushroomKing(c, 480, 600, 470, MushroomMood.Angry, elite: true);
        StoryFigures.Mushroom(c, 170, 620, 120, new SKColor(0x6A, 0x2A, 0x6A), new SKColor(0xFF, 0xD0, 0x4A), MushroomMood.Angry);
        StoryFigures.Mushroom(c, 800, 630, 130, new SKColor(0x6A, 0x2A, 0x6A), new SKColor(0xFF, 0xD0, 0x4A), MushroomMood.Angry);
        // Drawn after the king and seen from behind, so the kitten stands in front and faces him.
        StoryFigures.KittenFromBehind(c, KittenLooks.t_adventurer, 480, 716, 190);
        Fireflies(c, new SKRect(0, 200, 960, 600), 103, 18, new SKColor(0xFF, 0x8A, 0xB0));
        Vignette(c);
    }

    /// <summary>Peace at last: fireworks over the town, and the kitten with its mushroom friends.</summary>
    static void Finale(SKCanvas c)
    {
        Sky(c, new SKColor(0x12, 0x1A, 0x52), new SKColor(0x8A, 0x6E, 0xCC), 111, 160);
        MilkyWay(c, 112);
        StoryFigures.Firework(c, 200, 150, 110, new SKColor(0xFF, 0x9A, 0xC0));
        StoryFigures.Firework(c, 760, 130, 130, new SKColor(0xFF, 0xE0, 0x6A), 16);
        StoryFigures.Firework(c, 500, 90, 80, new SKColor(0x8E, 0xE0, 0xFF), 12);
        StoryFigures.Firework(c, 880, 300, 70, new SKColor(0xB8, 0xF0, 0xA8), 12);
        Hill(c, 450, 20, 0.9f, new SKColor(0x4E, 0x4A, 0x9A));
        Town(c, 0, 960, 452, 0.9f, 113, new SKColor(0xFF, 0xEE, 0xF4), new SKColor(0xF0, 0x8A, 0x9A));
        Hill(c, 560, 12, 2.8f, new SKColor(0x7A, 0xB8, 0xA0), inked: true);
        StoryFigures.MushroomKing(c, 190, 700, 230, MushroomMood.Happy, elite: false);
        // This pink and the violet below repeat the literal values of t_mushroomPink and
        // t_mushroomViolet in MiniqueScenes, so a change there does not reach these friends.
        StoryFigures.Mushroom(c, 760, 690, 120, new SKColor(0xFF, 0x9A, 0xB8), t_spot, MushroomMood.Happy);
        StoryFigures.Mushroom(c, 870, 700, 90, new SKColor(0xB8, 0x9A, 0xF0), t_spot, MushroomMood.Happy);
        StoryFigures.Kitten(c, KittenLooks.t_adventurer, KittenMood.Smile, 500, 704, 340);
        TemariBall.Draw(c, 660, 680, 38, new SKColor(0xFF, 0xF4, 0xE4), new SKColor(0xFF, 0x86, 0xAA), new SKColor(0x8E, 0xB8, 0xF0));
        var colors = new[] { new SKColor(0xFF, 0xA8, 0xC4), new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0x8E, 0xC8, 0xF0), new SKColor(0xB8, 0xE8, 0xA8) };
        var scatter = new StarScatter(114);
        for (int i = 0; i < 50; i++)
        {
            float x = scatter.Next() * 960, y = 180 + scatter.Next() * 420;
            // Keeps confetti off the kitten at x = 500: a piece at (560, 400) is dropped, one at
            // (560, 300) stays. A dropped piece still uses up its index and skips the rotation
            // draw, so changing these limits also moves the pieces that follow.
            if (Math.Abs(x - 500) < 130 && y > 360) continue;
            c.Save();
            // Turns the canvas about the piece's own centre, so the piece spins where it lies.
            // Restore must follow, or the turns would add up.
            c.RotateDegrees(scatter.Next() * 180, x, y);
            using var bit = ArtShapes.RoundRect(x - 8, y - 4, 16, 8, 3);
            c.Fill(bit, colors[i % colors.Length]);
            c.Restore();
        }
        Vignette(c);
    }

    static void DrawStormClouds(SKCanvas c, uint seed, float top, float bottom)
    {
        var scatter = new StarScatter(seed);
        for (int layer = 0; layer < 3; layer++)
        {
            var color = ArtPaint.Mix(new SKColor(0x2A, 0x1A, 0x44), new SKColor(0x5A, 0x3A, 0x6E), layer / 2f);
            using var cloud = new SKPath();
            // The three layers hang lower one after another. With top 0 and bottom 260 their base
            // lines are 65, 143 and 221.
            float y = top + (bottom - top) * (0.25f + layer * 0.3f);
            // Starting at -40 and running on to 1000 lets the puffs spill over both sides. The
            // step is drawn anew after each puff, 70 to 120, so their spacing is uneven.
            for (float x = -40; x < 1000; x += 70 + scatter.Next() * 50)
                cloud.AddCircle(x, y + scatter.Next() * 40, 50 + scatter.Next() * 40);
            // Fills everything above the puffs' base line, leaving only their lower halves as a
            // bumpy edge.
            cloud.AddRect(new SKRect(-40, top - 40, 1000, y));
            using var merged = new SKPath();
            // Simplify turns the overlapping circles and rectangle into contours without overlaps
            // that cover the same area.
            cloud.Simplify(merged);
            c.Fill(merged, color.WithAlpha(0xD0));
        }
    }

    static void DrawLightning(SKCanvas c, float x, float y)
    {
        using var bolt = new SKPath();
        // The point (x, y) is the bolt's upper left corner. It zigzags down to its tip at (x - 34,
        // y + 180) and back up the right side, so the bolt at (690, 120) ends at (656, 300).
        bolt.MoveTo(x, y);
        bolt.LineTo(x - 30, y + 90);
        bolt.LineTo(x - 4, y + 86);
        bolt.LineTo(x - 34, y + 180);
        bolt.LineTo(x + 26, y + 66);
        bolt.LineTo(x, y + 70);
        bolt.LineTo(x + 20, y);
        bolt.Close();
        // Centred half way down the bolt and painted first, so the light surrounds the bolt
        // without veiling it.
        c.Glow(x - 6, y + 90, 140, new SKColor(0xFF, 0xE8, 0x8A, 0x70));
        c.FillInked(bolt, new SKColor(0xFF, 0xEE, 0x8A), 4);
    }

    /// <summary>A mushroom shadow on the hill with two glowing red eyes.</summary>
    static void DrawLurker(SKCanvas c, float x, float y, float size)
    {
        using var cap = new SKPath();
        cap.MoveTo(x - size * 0.5f, y - size * 0.4f);
        // The control points lie 1.05 sizes above y, but the curve peaks at about 0.89, so a
        // lurker of size 100 rises 89 above its y.
        cap.CubicTo(x - size * 0.55f, y - size * 1.05f, x + size * 0.55f, y - size * 1.05f, x + size * 0.5f, y - size * 0.4f);
        cap.Close();
        var shadow = new SKColor(0x22, 0x12, 0x34);
        c.Fill(cap, shadow);
        // The stem starts 0.05 of the size above the cap's lower edge, so the two dark shapes join
        // without a seam.
        using var stem = ArtShapes.RoundRect(x - size * 0.22f, y - size * 0.45f, size * 0.44f, size * 0.5f, size * 0.1f);
        c.Fill(stem, shadow);
        foreach (int side in new[] { -1, 1 })
        {
            // The eyes sit at 0.25 of the size above y, below the cap's edge at 0.4, so they glow
            // on the stem.
            c.Glow(x + side * size * 0.1f, y - size * 0.25f, size * 0.14f, new SKColor(0xFF, 0x4A, 0x6A, 0xE0));
            c.FillOval(x + side * size * 0.1f, y - size * 0.25f, size * 0.04f, size * 0.05f, new SKColor(0xFF, 0xC0, 0xC8));
        }
    }
}
