/*
 * Paints the four pictures of the mini quest, one chosen by number on each call. A scene builds up
 * from sky through hills and props to the figures and ends with a vignette over everything, so
 * moving a call changes what overlaps what. Coordinates are absolute on a scene 960 across, and
 * props are placed by hand to line up with one another. StarScatter's fixed seeds keep scattered
 * details steady, and the private helpers draw the props that belong to these scenes.
 */
using Hoshizora.Game.Content.Art.Kittens;
using SkiaSharp;
using static Hoshizora.Game.Content.Art.Story.StoryScenery;

namespace Hoshizora.Game.Content.Art.Story;

/// <summary>The mini quest: off into town, the mushroom forest, the great cat lord, and home again in peace.</summary>
internal static class MiniqueScenes
{
    /// <summary>
    /// Pink, violet and teal are used both in the forest and in the homecoming, so a new value
    /// recolours the mushroom folk in both scenes.
    /// </summary>
    static readonly SKColor t_mushroomPink = new(0xFF, 0x9A, 0xB8);
    static readonly SKColor t_mushroomViolet = new(0xB8, 0x9A, 0xF0);
    static readonly SKColor t_mushroomTeal = new(0x6E, 0xD0, 0xC8);
    static readonly SKColor t_mushroomOrange = new(0xFF, 0xB0, 0x6A);
    static readonly SKColor t_spot = new(0xFF, 0xF8, 0xEC);

    public static void Draw(SKCanvas c, int scene)
    {
        // Numbers outside 0 to 2, negative ones included, fall through to the homecoming.
        switch (scene)
        {
            case 0: SettingOff(c); break;
            case 1: MushroomForest(c); break;
            case 2: GreatCatLord(c); break;
            default: PeaceAndHome(c); break;
        }
    }

    /// <summary>The kitten in its cape sets off down the path to the town on the hill.</summary>
    static void SettingOff(SKCanvas c)
    {
        Sky(c, new SKColor(0x46, 0x58, 0xA8), new SKColor(0xFF, 0xC8, 0xB8), 51, 60);
        // The glow is laid on the sky before the hills and the town, so the light seems to come
        // from behind them.
        c.Glow(700, 470, 360, new SKColor(0xFF, 0xE8, 0xC0, 0x90));
        Hill(c, 420, 30, 0.8f, new SKColor(0x9A, 0x9C, 0xD8));
        Town(c, 470, 880, 400, 1.1f, 52, new SKColor(0xFF, 0xEE, 0xE0), new SKColor(0xF0, 0x8A, 0x9A));
        // The tower at x = 650 stands within the town's stretch from 470 to 880. It comes after
        // the houses, and the next hill is painted over whatever reaches below its crest.
        DrawClockTower(c, 650, 396);
        Hill(c, 500, 22, 2.6f, new SKColor(0x88, 0xC8, 0x98));
        // The path begins at x = 360, where the kitten stands, and ends at x = 640, close to the
        // clock tower, so moving either one means moving the path too.
        Path(c, new SKPoint(360, 740), 300, new SKPoint(640, 430), 24, 150, new SKColor(0xF6, 0xE2, 0xC0));
        Tree(c, 130, 520, 170, new SKColor(0x7E, 0xC8, 0x8C));
        Tree(c, 880, 560, 140, new SKColor(0x8E, 0xD0, 0x9A));
        DrawSignpost(c, 560, 600);
        Meadow(c, 540, 720, 53, 30, new SKColor(0x8E, 0xD2, 0x94), new SKRect(240, 500, 680, 720));
        foreach (var (fx, fy, color) in new[] { (120f, 650f, new SKColor(0xFF, 0xC4, 0xD8)), (760f, 680f, new SKColor(0xFF, 0xF0, 0x8A)), (860f, 640f, new SKColor(0xFF, 0xFF, 0xFF)) })
            Flower(c, fx, fy, 11, color);
        // With these values the stick runs from (360, 620) to (490, 430). Its lower end shares the
        // kitten's x of 360, so the kitten drawn next covers it.
        DrawBindle(c, 470, 470);
        StoryFigures.KittenFromBehind(c, KittenLooks.t_adventurer, 360, 706, 270);
        Vignette(c);
    }

    /// <summary>Among glowing giant mushrooms, little mushroom folk peek at the kitten.</summary>
    static void MushroomForest(SKCanvas c)
    {
        Sky(c, new SKColor(0x12, 0x2E, 0x48), new SKColor(0x3C, 0x7E, 0x80), 61, 90);
        for (int i = 0; i < 7; i++)
        {
            float x = 60 + i * 140;
            // Seven trunks from x = 60 to 900, each leaning 10 to the right. They run down to y =
            // 560 so that the hill drawn next at 540 can hide their feet.
            c.Line(x, 0, x + 10, 560, new SKColor(0x1C, 0x3E, 0x52), 46);
        }
        Hill(c, 540, 16, 1.4f, new SKColor(0x2E, 0x6A, 0x6A));
        // The four glowing mushrooms lie between the two hills: over the far one, with their feet
        // open to cover by the inked hill that follows.
        StoryFigures.Mushroom(c, 140, 600, 300, t_mushroomViolet, t_spot, MushroomMood.Happy, glowing: true);
        StoryFigures.Mushroom(c, 820, 590, 340, t_mushroomPink, t_spot, MushroomMood.Happy, glowing: true);
        StoryFigures.Mushroom(c, 640, 520, 150, t_mushroomTeal, t_spot, MushroomMood.Happy, glowing: true);
        StoryFigures.Mushroom(c, 300, 520, 120, t_mushroomOrange, t_spot, MushroomMood.Happy, glowing: true);
        Hill(c, 620, 10, 0.4f, new SKColor(0x3A, 0x80, 0x78), inked: true);
        Meadow(c, 630, 720, 62, 14, new SKColor(0x5E, 0xB0, 0x90), new SKRect(200, 600, 760, 720));
        // The gaze is close to one end of its range of -1 to 1 sideways and partly off level, so
        // the kitten looks away from us into the forest.
        StoryFigures.Kitten(c, KittenLooks.t_adventurer, KittenMood.Normal, 480, 690, 300, new KittenPose(GazeX: 0.9f, GazeY: -0.4f));
        // These two small mushrooms come after the kitten and without the glow, which sets them in
        // the foreground. The teal one wears the angry face.
        StoryFigures.Mushroom(c, 690, 690, 110, t_mushroomOrange, t_spot, MushroomMood.Happy);
        StoryFigures.Mushroom(c, 260, 700, 90, t_mushroomTeal, t_spot, MushroomMood.Angry);
        Fireflies(c, new SKRect(0, 100, 960, 620), 63, 26, new SKColor(0xB8, 0xFF, 0xD8));
        Vignette(c);
    }

    /// <summary>Before a full moon, the great cat lord おおねこさま looks down from its cushion throne.</summary>
    static void GreatCatLord(SKCanvas c)
    {
        Sky(c, new SKColor(0x1E, 0x12, 0x44), new SKColor(0x7A, 0x4E, 0x9E), 71, 150);
        // Glow and disc share the centre (480, 250). The cat is drawn later at the same x, so the
        // moon frames it like a halo.
        c.Glow(480, 250, 330, new SKColor(0xFF, 0xF0, 0xC8, 0x90));
        c.FillOval(480, 250, 190, 190, new SKColor(0xFF, 0xF4, 0xD2));
        c.FillOval(420, 200, 30, 24, new SKColor(0xF4, 0xE2, 0xB8));
        c.FillOval(550, 300, 22, 18, new SKColor(0xF4, 0xE2, 0xB8));
        // The banners hang 390 to either side of the middle at x = 480.
        DrawBanner(c, 90);
        DrawBanner(c, 870);
        // steps up to the throne
        for (int i = 0; i < 3; i++)
        {
            // Each step is 120 wider and starts 60 further left, so all stay centred on 480: the
            // first spans 180 to 780, the third 60 to 900. They are 60 high but only 50 apart, so
            // each lower step covers the bottom 10 of the one above.
            using var step = ArtShapes.RoundRect(180 - i * 60, 560 + i * 50, 600 + i * 120, 60, 14);
            c.FillInked(step, ArtPaint.Mix(new SKColor(0xB8, 0xA8, 0xE0), Ink.t_white, i * 0.12f), 6);
        }
        // The cushion spans y 480 to 590 and the top step starts at 560, so it has to follow the
        // steps to rest on them.
        using (var cushion = ArtShapes.RoundRect(270, 480, 420, 110, 50))
            c.FillInked(cushion, new SKColor(0xE4, 0x48, 0x62), 8);
        foreach (int side in new[] { -1, 1 })
            c.FillInkedOval(480 + side * 210, 560, 16, 24, new SKColor(0xFF, 0xD0, 0x4A), 5);
        // The size is 500 against 170 for the small kitten below, and that contrast makes the lord
        // look huge.
        StoryFigures.Kitten(c, KittenLooks.t_catLord, KittenMood.Contempt, 480, 540, 500);
        foreach (var x in new[] { 230f, 730f })
        {
            // Glow, flame, candle is the needed order: the light stays behind the flame, and the
            // candle covers the flame's lower end.
            c.Glow(x, 470, 70, new SKColor(0xFF, 0xC0, 0x6A, 0xC0));
            using var flame = ArtShapes.Drop(x, 476, 12);
            c.FillInked(flame, new SKColor(0xFF, 0xC8, 0x5A), 4);
            using var candle = ArtShapes.RoundRect(x - 12, 480, 24, 60, 6);
            c.FillInked(candle, new SKColor(0xFF, 0xF4, 0xE4), 5);
        }
        StoryFigures.KittenFromBehind(c, KittenLooks.t_adventurer, 480, 716, 170);
        Vignette(c);
    }

    /// <summary>The mushroom king lies bonked and dizzy; the forest folk cheer; the path leads home.</summary>
    static void PeaceAndHome(SKCanvas c)
    {
        Sky(c, new SKColor(0x2A, 0x2E, 0x78), new SKColor(0xFF, 0xC8, 0xC8), 81, 140);
        // Painted before the hills, as part of the sky, so any hill that reached it would hide it.
        NightSky.DrawShootingStar(c, 760, 120, 620, 60, 5);
        Hill(c, 430, 24, 1.0f, new SKColor(0x8C, 0x8C, 0xD0));
        House(c, 800, 446, 90, 70, new SKColor(0xFF, 0xF0, 0xE4), new SKColor(0xF0, 0x8A, 0x9A), lit: true);
        Hill(c, 500, 18, 2.2f, new SKColor(0x86, 0xC4, 0x9C));
        // The path ends at (800, 452), just below the foot of the house at (800, 446), so it leads
        // to that door; keep the two together.
        Path(c, new SKPoint(700, 740), 280, new SKPoint(800, 452), 20, -60, new SKColor(0xF6, 0xE2, 0xC0));
        Meadow(c, 540, 720, 82, 22, new SKColor(0x8E, 0xD2, 0x94), new SKRect(600, 520, 820, 720));
        // the king sits bonked and dizzy, his crown rolled away, stars circling his cap
        StoryFigures.MushroomKing(c, 220, 690, 270, MushroomMood.Dizzy, elite: false, crowned: false);
        StoryFigures.Crown(c, 420, 704, 90, spiked: false, degrees: 22);
        using (var orbit = new SKPath())
        {
            // The ring is centred on (220, 405), above the king at x = 220, with radii 100 and 25.
            // It comes after him, so its whole line crosses in front of his cap.
            orbit.AddOval(new SKRect(120, 380, 320, 430));
            c.Stroke(orbit, new SKColor(0xFF, 0xF0, 0xB0, 0x90), 3);
        }
        // The stars are placed by hand on or near that ring; (220, 430) is its lowest point.
        // Moving the king means moving the ring and these stars as well.
        foreach (var (sx, sy) in new[] { (130f, 404f), (220f, 430f), (305f, 390f) })
        {
            // Passing the star's own x as the last argument gives the three stars different values
            // there, so they are not identical copies.
            using var star = ArtPaint.Star(sx, sy, 17, 7.5f, 5, sx);
            c.FillInked(star, new SKColor(0xFF, 0xE0, 0x6A), 4);
        }
        StoryFigures.Kitten(c, KittenLooks.t_adventurer, KittenMood.Smile, 600, 690, 290);
        StoryFigures.Mushroom(c, 460, 620, 90, t_mushroomPink, t_spot, MushroomMood.Happy);
        StoryFigures.Mushroom(c, 880, 690, 110, t_mushroomViolet, t_spot, MushroomMood.Happy);
        StoryFigures.Mushroom(c, 780, 650, 80, t_mushroomTeal, t_spot, MushroomMood.Happy);
        var colors = new[] { new SKColor(0xFF, 0xA8, 0xC4), new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0x8E, 0xC8, 0xF0), new SKColor(0xB8, 0xE8, 0xA8) };
        var scatter = new StarScatter(83);
        for (int i = 0; i < 30; i++)
        {
            // Confetti starts at x = 380, which leaves the dizzy king on the left without any.
            float x = 380 + scatter.Next() * 560, y = 200 + scatter.Next() * 200;
            // Leaves the kitten at x = 600 clear: a piece at (650, 350) is skipped, one at (650,
            // 320) is drawn. Skipping happens before the rotation draw, so other limits would
            // shift the pieces that follow.
            if (Math.Abs(x - 600) < 110 && y > 330) continue;
            c.Save();
            c.RotateDegrees(scatter.Next() * 180, x, y);
            using var bit = ArtShapes.RoundRect(x - 7, y - 3.5f, 14, 7, 3);
            c.Fill(bit, colors[i % colors.Length]);
            c.Restore();
        }
        Vignette(c);
    }

    static void DrawClockTower(SKCanvas c, float x, float baseY)
    {
        // The base line is the tower's foot and everything is measured up from it: walls to 120,
        // roof from 116 to 176, mast to 202. The roof starts 4 below the top of the wall, so no
        // gap shows between them.
        using var tower = ArtShapes.RoundRect(x - 26, baseY - 120, 52, 120, 6);
        c.FillInked(tower, new SKColor(0xFF, 0xF4, 0xEA), 4);
        using var roof = ArtShapes.RoundedTriangle(new SKPoint(x - 38, baseY - 116), new SKPoint(x, baseY - 176), new SKPoint(x + 38, baseY - 116), 6);
        c.FillInked(roof, new SKColor(0x8E, 0x7A, 0xD8), 4);
        c.FillInkedOval(x, baseY - 86, 17, 17, new SKColor(0xFF, 0xF8, 0xD0), 4);
        // The longer hand points up and the shorter one right, so the clock reads three. Both stay
        // inside the face's radius of 17.
        c.Line(x, baseY - 86, x, baseY - 98, Ink.t_navy, 3);
        c.Line(x, baseY - 86, x + 9, baseY - 86, Ink.t_navy, 3);
        using var flag = ArtShapes.RoundedTriangle(new SKPoint(x, baseY - 200), new SKPoint(x + 30, baseY - 192), new SKPoint(x, baseY - 184), 3);
        // The mast is drawn before the flag is filled, so the flag's edge lies over it.
        c.Line(x, baseY - 176, x, baseY - 202, Ink.t_navy, 3);
        c.FillInked(flag, new SKColor(0xFF, 0x8F, 0xB0), 3);
    }

    /// <summary>A signpost with an arrow pointing the way into town.</summary>
    static void DrawSignpost(SKCanvas c, float x, float groundY)
    {
        var wood = new SKColor(0xD8, 0xA6, 0x78);
        using var post = ArtShapes.RoundRect(x - 8, groundY - 120, 16, 120, 5);
        c.FillInked(post, wood, 5);
        using var arrow = new SKPath();
        // The board is 36 high, centred 100 above the ground, and its point always faces right.
        // Placed at (560, 600) the tip lies at (630, 500), on the side of the clock tower.
        arrow.MoveTo(x - 50, groundY - 118);
        arrow.LineTo(x + 44, groundY - 118);
        arrow.LineTo(x + 70, groundY - 100);
        arrow.LineTo(x + 44, groundY - 82);
        arrow.LineTo(x - 50, groundY - 82);
        arrow.Close();
        c.FillInked(arrow, ArtPaint.Mix(wood, Ink.t_white, 0.2f), 5);
        // The small mark on the board is a heart, centred on the post.
        using var paw = ArtShapes.Heart(x, groundY - 100, 9);
        c.Fill(paw, new SKColor(0xFF, 0x8F, 0xB0));
    }

    /// <summary>A bundle on a stick over the kitten's shoulder; drawn before the kitten, which hides the stick's end.</summary>
    static void DrawBindle(SKCanvas c, float x, float y)
    {
        c.Line(x - 110, y + 150, x + 20, y - 40, Ink.t_navy, 16);
        // The same line again, thinner: 9 of wood over 16 of navy leaves 3.5 of ink on each side.
        c.Line(x - 110, y + 150, x + 20, y - 40, new SKColor(0xB8, 0x82, 0x5A), 9);
        // The bundle is centred 8 beyond the stick's upper end and painted after it, so it hides
        // that end.
        c.FillInkedOval(x + 28, y - 42, 34, 30, new SKColor(0x8E, 0xC8, 0xF0), 6);
        foreach (var (dx, dy) in new[] { (-12f, -8f), (10f, 4f), (24f, -16f), (-4f, 14f) })
            c.FillOval(x + 28 + dx, y - 42 + dy, 4, 4, Ink.t_white);
        using var knot = ArtShapes.RoundedTriangle(new SKPoint(x + 14, y - 68), new SKPoint(x + 28, y - 88), new SKPoint(x + 42, y - 68), 4);
        c.FillInked(knot, new SKColor(0x8E, 0xC8, 0xF0), 5);
    }

    static void DrawBanner(SKCanvas c, float x)
    {
        using var cloth = new SKPath();
        cloth.MoveTo(x - 50, 0);
        cloth.LineTo(x + 50, 0);
        cloth.LineTo(x + 50, 380);
        // The middle of the lower edge is 40 higher than its corners, which cuts the cloth into
        // two tails.
        cloth.LineTo(x, 340);
        cloth.LineTo(x - 50, 380);
        cloth.Close();
        c.FillInked(cloth, new SKColor(0x8E, 0x6A, 0xD8), 6);
        // The stripes stop at 350 because the slanting edge lies at about 369 where they meet it,
        // 36 from the middle; much longer ones would stick out below the cloth.
        c.Line(x - 36, 0, x - 36, 350, new SKColor(0xFF, 0xD0, 0x4A), 6);
        c.Line(x + 36, 0, x + 36, 350, new SKColor(0xFF, 0xD0, 0x4A), 6);
        // a paw print on the cat lord's banner
        c.FillOval(x, 200, 20, 17, new SKColor(0xFF, 0xE8, 0xA0));
        // Four toes stand in a mirrored arc above the pad, the inner pair 10 higher than the
        // outer.
        foreach (var (dx, dy) in new[] { (-20f, -22f), (-7f, -32f), (7f, -32f), (20f, -22f) })
            c.FillOval(x + dx, 200 + dy, 7, 8, new SKColor(0xFF, 0xE8, 0xA0));
    }
}
