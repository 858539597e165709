/*
 * Paints the four pictures of the opening story, each built up from back to front. Draw picks the
 * scene by number, and each scene method lays its background first, then its figures, and a
 * vignette last. The order of calls is therefore the depth order, and moving a call changes what
 * covers what. Positions are plain pixel numbers for a picture 960 wide and 720 high, with y
 * growing downwards. The indoor scene leaves its window, shelf with lamp and garland to helpers.
 */
using Hoshizora.Game.Content.Art.Kittens;
using SkiaSharp;
using static Hoshizora.Game.Content.Art.Story.StoryScenery;

namespace Hoshizora.Game.Content.Art.Story;

/// <summary>The opening: a night walk, a falling star, a kitten in a box, and its new room.</summary>
internal static class OpeningScenes
{
    /// <summary>
    /// The two sky colours serve the three outdoor scenes and also the window in NewRoom, so a
    /// change to them shows in all four pictures.
    /// </summary>
    static readonly SKColor t_skyTop = new(0x14, 0x18, 0x4A);
    static readonly SKColor t_skyBottom = new(0x6A, 0x56, 0xA8);
    static readonly SKColor t_farHill = new(0x3E, 0x3C, 0x82);
    static readonly SKColor t_nearHill = new(0x2C, 0x36, 0x6C);
    static readonly SKColor t_nightGrass = new(0x4A, 0x8A, 0x8A);

    /// <summary>
    /// StoryArt.Opening rejects numbers outside 0 to 3 before this runs, so on that path the
    /// default case means scene 3. Called directly, any other number, such as -1 or 9, also paints
    /// the room instead of throwing.
    /// </summary>
    public static void Draw(SKCanvas c, int scene)
    {
        switch (scene)
        {
            case 0: NightWalk(c); break;
            case 1: FallingStar(c); break;
            case 2: KittenLooksUp(c); break;
            default: NewRoom(c); break;
        }
    }

    /// <summary>A quiet walk home along a hill path under a sky full of stars.</summary>
    static void NightWalk(SKCanvas c)
    {
        Sky(c, t_skyTop, t_skyBottom, 11, 200);
        MilkyWay(c, 12);
        NightSky.DrawMoon(c, 810, 110, 48);
        Hill(c, 470, 26, 0.5f, t_farHill);
        Town(c, 40, 330, 462, 0.8f, 13, new SKColor(0x8C, 0x84, 0xC8), new SKColor(0x5A, 0x4E, 0x9A));
        Hill(c, 530, 18, 2.1f, t_nearHill);
        Path(c, new SKPoint(520, 740), 360, new SKPoint(610, 500), 26, -120, new SKColor(0x8E, 0x86, 0xC6));
        // The lamps shrink from 190 to 110 to 56 as their y goes from 640 to 560 to 515, which
        // makes the path seem to recede. Keep size and y in step when moving one.
        Lamp(c, 300, 640, 190);
        Lamp(c, 700, 560, 110);
        Lamp(c, 640, 515, 56);
        Meadow(c, 560, 720, 14, 26, t_nightGrass, new SKRect(380, 540, 680, 720));
        StoryFigures.Walker(c, 540, 668, 150);
        Fireflies(c, new SKRect(0, 420, 960, 700), 15, 14, new SKColor(0xFF, 0xF0, 0x9A));
        Vignette(c);
    }

    /// <summary>A tiny shooting star falls into the grass, and a box there begins to glow.</summary>
    static void FallingStar(SKCanvas c)
    {
        Sky(c, t_skyTop, t_skyBottom, 21, 170);
        Hill(c, 430, 20, 1.2f, t_farHill);
        Hill(c, 500, 14, 3.0f, t_nearHill);
        // This streak sits at (600, 440) in plain numbers, close to the star drawn later at (604,
        // 432). It does not follow x and baseY below, so it must be moved by hand if the box
        // moves.
        NightSky.DrawShootingStar(c, 600, 440, 150, 60, 14);
        NightSky.DrawShootingStar(c, 820, 150, 720, 90, 4);
        float x = 600, baseY = 600;
        // the light spilling out of the box, fading as it rises
        c.Glow(x, baseY - 130, 280, new SKColor(0xFF, 0xEC, 0xA0, 0xA0));
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 6; i++)
            {
                // Angles are in degrees, and negative ones point up because y grows downwards. The
                // six rays start at -145, -123, -101, -79, -57 and -35, each 7 wide with a gap of
                // 15, so the fan opens almost evenly about straight up (-90).
                float a = -145 + i * 22;
                double r0 = a * Math.PI / 180, r1 = (a + 7) * Math.PI / 180;
                rays.MoveTo(x, baseY - 150);
                rays.LineTo(x + (float)Math.Cos(r0) * 340, baseY - 150 + (float)Math.Sin(r0) * 340);
                rays.LineTo(x + (float)Math.Cos(r1) * 340, baseY - 150 + (float)Math.Sin(r1) * 340);
                rays.Close();
            }
            // The gradient shares the rays' starting point and their length of 340, so each ray is
            // fully transparent at its tip and shows no hard end.
            using var fade = SKShader.CreateRadialGradient(new SKPoint(x, baseY - 150), 340,
                new[] { new SKColor(0xFF, 0xF2, 0xB8, 0x70), new SKColor(0xFF, 0xF2, 0xB8, 0) }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = fade };
            c.DrawPath(rays, paint);
        }
        BoxBack(c, x, baseY, 220, 120, glowing: true);
        BoxFront(c, x, baseY, 220, 120);
        using (var star = ArtPaint.Star(x + 4, baseY - 168, 26, 12, 5, 12))
        {
            c.Glow(x + 4, baseY - 168, 90, new SKColor(0xFF, 0xFA, 0xE0, 0xF0));
            c.FillInked(star, new SKColor(0xFF, 0xE6, 0x6A), 4);
        }
        Meadow(c, 520, 720, 22, 34, t_nightGrass, new SKRect(470, 440, 730, 620));
        foreach (var (fx, fy, color) in new[] { (180f, 640f, new SKColor(0xFF, 0xC4, 0xD8)), (260f, 690f, new SKColor(0xFF, 0xFF, 0xFF)), (820f, 660f, new SKColor(0xD8, 0xC8, 0xFF)), (380f, 600f, new SKColor(0xFF, 0xFF, 0xFF)) })
            Flower(c, fx, fy, 10, color);
        Fireflies(c, new SKRect(420, 380, 800, 600), 23, 12, new SKColor(0xFF, 0xF0, 0x9A));
        Vignette(c);
    }

    /// <summary>Inside the box, a small kitten looks up at you; a hand reaches down to it.</summary>
    static void KittenLooksUp(SKCanvas c)
    {
        Sky(c, t_skyTop, t_skyBottom, 31, 120);
        Hill(c, 330, 16, 0.3f, t_farHill);
        Hill(c, 380, 10, 2.0f, new SKColor(0x3E, 0x6E, 0x80));
        Meadow(c, 380, 520, 32, 26, t_nightGrass);
        float x = 470, baseY = 760;
        // The box comes in two halves so the kitten can go between them: the front, drawn after
        // the kitten, hides its lower body. The paws must follow the front, because they lie over
        // its rim.
        BoxBack(c, x, baseY, 580, 230);
        c.Glow(x, 330, 280, new SKColor(0xFF, 0xF2, 0xC0, 0x80));
        StoryFigures.Kitten(c, KittenLooks.t_storyKitten, KittenMood.Normal, x, 700, 560, new KittenPose(GazeX: 0.5f, GazeY: -1f, HeadTilt: 8, TailTucked: true));
        BoxFront(c, x, baseY, 580, 230);
        // front paws resting on the edge of the box
        foreach (int side in new[] { -1, 1 })
            c.FillInkedOval(x + side * 62, baseY - 226, 40, 26, KittenLooks.t_storyKitten.Fur, 7);
        // the little star that fell, still glowing on the box's edge
        c.Glow(x + 230, baseY - 250, 60, new SKColor(0xFF, 0xF0, 0xA0, 0xD0));
        using (var star = ArtPaint.Star(x + 230, baseY - 250, 24, 11, 5, 10))
            c.FillInked(star, new SKColor(0xFF, 0xE6, 0x6A), 5);
        StoryFigures.Hand(c, 800, 160, 140, 35);
        foreach (var (sx, sy, r) in new[] { (200f, 200f, 16f), (690f, 160f, 12f), (250f, 360f, 10f), (640f, 330f, 14f) })
        {
            using var twinkle = ArtPaint.Twinkle(sx, sy, r);
            c.Fill(twinkle, new SKColor(0xFF, 0xFA, 0xE0));
        }
        Vignette(c);
    }

    /// <summary>Home: the kitten on its own round cushion in its new room, stars at the window.</summary>
    static void NewRoom(SKCanvas c)
    {
        var wall = new SKColor(0xDC, 0xCF, 0xF2);
        var floor = new SKColor(0xEC, 0xCB, 0xA2);
        c.DrawColor(wall);
        NightSky.DrawStars(c, new SKRect(0, 0, 960, 470), 41, 0);
        // The fixed seed puts the wall's stars in the same places on each run. Every star takes
        // three numbers in the order x, y, turn, so an extra Next call would shift all the stars
        // after it. The y range ends at 470, just above the floor line at 480.
        var scatter = new StarScatter(42);
        for (int i = 0; i < 40; i++)
        {
            using var wallStar = ArtPaint.Star(scatter.Next() * 960, scatter.Next() * 470, 7, 3.5f, 5, scatter.Next() * 70);
            c.Fill(wallStar, new SKColor(0xFF, 0xFF, 0xFF, 0x90));
        }
        DrawWindow(c, new SKRect(110, 70, 420, 390));
        using (var floorShape = new SKPath())
        {
            floorShape.AddRect(new SKRect(0, 480, 960, 720));
            c.Fill(floorShape, floor);
        }
        for (int i = 0; i < 6; i++)
            c.Line(0, 520 + i * 40, 960, 520 + i * 40, ArtPaint.Mix(floor, Ink.t_navy, 0.12f), 3);
        c.Line(0, 480, 960, 480, Ink.t_navy, 8);
        DrawShelfAndLamp(c);
        DrawGarland(c);
        // rug and cushion, both stitched like temari balls
        c.FillOval(520, 640, 330, 62, new SKColor(0xFF, 0xC8, 0xDA));
        c.StrokeOval(520, 640, 300, 50, Ink.t_white.WithAlpha(0xC0), 5);
        c.StrokeOval(520, 640, 330, 62, Ink.t_navy, 6);
        c.FillInkedOval(520, 628, 170, 58, new SKColor(0xB8, 0xA8, 0xF0), 7);
        c.FillOval(520, 616, 138, 38, new SKColor(0xD6, 0xCC, 0xFA));
        StoryFigures.Kitten(c, KittenLooks.t_storyKitten, KittenMood.Smile, 520, 636, 330);
        TemariBall.Draw(c, 820, 640, 40, new SKColor(0xFF, 0xF4, 0xE4), new SKColor(0xFF, 0x86, 0xAA), new SKColor(0x8E, 0xB8, 0xF0));
        c.FillInkedOval(200, 650, 56, 20, new SKColor(0x8E, 0xC8, 0xF0), 6);
        c.FillOval(200, 644, 42, 10, new SKColor(0xFF, 0xE6, 0xB8));
        Vignette(c);
    }

    static void DrawWindow(SKCanvas c, SKRect frame)
    {
        using var glass = ArtShapes.RoundRect(frame.Left, frame.Top, frame.Width, frame.Height, 60);
        // The clip keeps the sky and moon inside the rounded glass. It has to be lifted before the
        // frame is stroked, since a stroke is centred on its outline and the clip would cut off
        // the outer half.
        c.Save();
        c.ClipPath(glass, antialias: true);
        NightSky.Draw(c, frame, t_skyTop, t_skyBottom, 43, 60);
        NightSky.DrawMoon(c, frame.Right - 80, frame.Top + 80, 30);
        c.Restore();
        c.Stroke(glass, new SKColor(0xFF, 0xF6, 0xE8), 22);
        c.Stroke(glass, Ink.t_navy, 6);
        c.Line(frame.MidX, frame.Top + 8, frame.MidX, frame.Bottom - 8, new SKColor(0xFF, 0xF6, 0xE8), 12);
        c.Line(frame.Left + 8, frame.MidY, frame.Right - 8, frame.MidY, new SKColor(0xFF, 0xF6, 0xE8), 12);
        var curtain = new SKColor(0xFF, 0xA8, 0xC4);
        foreach (int side in new[] { -1, 1 })
        {
            // Multiplying by side mirrors one curtain into the other, with positive offsets
            // pointing away from the window. For the left one x is 100: the top runs from 110 out
            // to 30, the outer edge bends in towards 90, and the hem runs from 50 back to 120.
            float x = side < 0 ? frame.Left - 10 : frame.Right + 10;
            using var drape = new SKPath();
            drape.MoveTo(x - side * 10, frame.Top - 30);
            drape.LineTo(x + side * 70, frame.Top - 30);
            drape.QuadTo(x + side * 10, frame.MidY, x + side * 50, frame.Bottom + 30);
            drape.LineTo(x - side * 20, frame.Bottom + 30);
            drape.Close();
            c.FillInked(drape, curtain, 6);
        }
        // The rod spans 44 to 26 above the frame and is drawn last, so it covers the curtains' top
        // edges at 30 above.
        using var rod = ArtShapes.RoundRect(frame.Left - 60, frame.Top - 44, frame.Width + 120, 18, 9);
        c.FillInked(rod, new SKColor(0xC8, 0x9A, 0x6A), 5);
    }

    static void DrawShelfAndLamp(SKCanvas c)
    {
        using var shelf = ArtShapes.RoundRect(640, 250, 250, 22, 8);
        c.FillInked(shelf, new SKColor(0xC8, 0x9A, 0x6A), 5);
        var books = new[] { new SKColor(0x8E, 0xB8, 0xF0), new SKColor(0xFF, 0xA8, 0xC4), new SKColor(0xFF, 0xD6, 0x6A), new SKColor(0x9C, 0xD8, 0xA8) };
        for (int i = 0; i < books.Length; i++)
        {
            // Odd books start 12 lower and are 12 shorter, so they all end at the shelf's top, y
            // 250: 170 + 80 or 182 + 68.
            using var book = ArtShapes.RoundRect(660 + i * 30, 170 + (i % 2) * 12, 26, 80 - (i % 2) * 12, 5);
            c.FillInked(book, books[i], 4);
        }
        TemariBall.Draw(c, 840, 222, 26, new SKColor(0xFF, 0xF4, 0xE4), new SKColor(0xB8, 0xA8, 0xF0), new SKColor(0xFF, 0xA8, 0xC4), 6);
        // a little floor lamp glowing warm
        c.Glow(860, 330, 190, new SKColor(0xFF, 0xE0, 0x9A, 0xA0));
        c.Line(860, 360, 860, 560, Ink.t_navy, 10);
        c.FillInkedOval(860, 566, 46, 12, new SKColor(0xC8, 0x9A, 0x6A), 5);
        using var shade = new SKPath();
        shade.MoveTo(820, 370);
        shade.LineTo(840, 300);
        shade.LineTo(880, 300);
        shade.LineTo(900, 370);
        shade.Close();
        c.FillInked(shade, new SKColor(0xFF, 0xEE, 0xB8), 6);
    }

    static void DrawGarland(SKCanvas c)
    {
        using var cord = new SKPath();
        cord.MoveTo(0, 30);
        // At its middle the curve gets only halfway to its control point, so the cord sags to y
        // 80, not 130.
        cord.QuadTo(480, 130, 960, 30);
        c.Stroke(cord, Ink.t_navy, 3);
        using var measure = new SKPathMeasure(cord);
        var colors = new[] { new SKColor(0xFF, 0xD6, 0x5A), new SKColor(0xFF, 0xA8, 0xC4), new SKColor(0x8E, 0xC8, 0xF0) };
        // Counting from 1 to 11 puts the stars at twelfths of the cord's length and leaves both
        // ends bare. Measuring along the curve keeps the spacing even where the cord slopes.
        for (int i = 1; i < 12; i++)
        {
            measure.GetPosition(measure.Length * i / 12, out var pos);
            using var star = ArtPaint.Star(pos.X, pos.Y + 16, 16, 7.5f, 5, i * 9);
            c.FillInked(star, colors[i % colors.Length], 4);
        }
    }
}
