/*
 * Draws the characters and props that the story scenes place in their pictures. Most figures stand
 * on a ground point and take their measures as fractions of one height or size, so they keep their
 * proportions at any scale. Kittens are handed to KittenPainter after Place has fitted the canvas
 * to them, while the other figures are built here from paths and ovals. MushroomKing layers a
 * cape, a Mushroom with its face, and a Crown. Parts are painted from back to front, and whatever
 * changes the canvas's transform or clip restores it before the figure is finished.
 */
using Hoshizora.Game.Content.Art.Kittens;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Story;

/// <summary>The figures of the stories: the kitten placed in a scene, the walker, mushrooms and their kings.</summary>
internal static class StoryFigures
{
    static readonly SKColor t_stem = new(0xFF, 0xF1, 0xDC);
    static readonly SKColor t_gold = new(0xFF, 0xD0, 0x4A);
    static readonly SKColor t_skin = new(0xFF, 0xE2, 0xCC);

    /// <summary>A kitten standing with its feet on (x, groundY), at a height of <paramref name="height"/> pixels.</summary>
    public static void Kitten(SKCanvas c, KittenLook look, KittenMood mood, float x, float groundY, float height, KittenPose pose = default)
    {
        // The variable is never read, but it is a real one and must stay: its disposal at the end
        // of the method undoes the shift and scale made by Place. Without it, everything drawn
        // afterwards would land in the kitten's coordinates.
        using var _ = Place(c, x, groundY, height);
        KittenPainter.Draw(c, look, mood, pose);
    }

    public static void KittenFromBehind(SKCanvas c, KittenLook look, float x, float groundY, float height)
    {
        using var _ = Place(c, x, groundY, height);
        KittenPainter.DrawBack(c, look);
    }

    /// <summary>
    /// Maps the kitten's own layout onto the scene and returns the guard that the caller must
    /// dispose. The canvas applies the last call to a point first: the bottom of the paws moves to
    /// the origin, is scaled there, and then goes to (x, groundY). With a height of half
    /// KittenLayout.t_height, k is 0.5, and a point 100 above the paws ends up 50 above the ground.
    /// </summary>
    static SKAutoCanvasRestore Place(SKCanvas c, float x, float groundY, float height)
    {
        var restore = new SKAutoCanvasRestore(c, true);
        float k = height / KittenLayout.t_height;
        c.Translate(x, groundY);
        c.Scale(k);
        c.Translate(-KittenLayout.t_centerX, -(KittenLayout.t_pawY + KittenLayout.t_pawRadiusY));
        return restore;
    }

    /// <summary>The player walking away from us with a lantern: a round little figure in a coat and scarf.</summary>
    public static void Walker(SKCanvas c, float x, float groundY, float height)
    {
        // The figure is designed 100 units tall, so u is the size of one unit in pixels; a height
        // of 150 gives 1.5. Line widths use u as well, which keeps the outline in proportion.
        float u = height / 100f;
        var coat = new SKColor(0xB4, 0xA4, 0xE6);
        var hair = new SKColor(0x4A, 0x36, 0x66);
        var scarf = new SKColor(0xFF, 0x8F, 0xB0);
        c.Line(x - 10 * u, groundY - 24 * u, x - 11 * u, groundY - 2 * u, Ink.t_navy, 9 * u);
        c.Line(x + 10 * u, groundY - 24 * u, x + 12 * u, groundY - 4 * u, Ink.t_navy, 9 * u);
        using var body = new SKPath();
        body.MoveTo(x - 18 * u, groundY - 66 * u);
        body.CubicTo(x - 30 * u, groundY - 44 * u, x - 34 * u, groundY - 24 * u, x - 30 * u, groundY - 18 * u);
        body.QuadTo(x, groundY - 12 * u, x + 30 * u, groundY - 18 * u);
        body.CubicTo(x + 34 * u, groundY - 24 * u, x + 30 * u, groundY - 44 * u, x + 18 * u, groundY - 66 * u);
        body.Close();
        c.FillInked(body, coat, 3.5f * u);
        // the arm holding the lantern out to the side
        c.Line(x + 22 * u, groundY - 58 * u, x + 40 * u, groundY - 40 * u, Ink.t_navy, 11 * u);
        // The same segment again, narrower: 6 units of coat colour over 11 of navy leave an
        // outline of 2.5 on each side.
        c.Line(x + 22 * u, groundY - 58 * u, x + 40 * u, groundY - 40 * u, coat, 6 * u);
        c.Line(x + 42 * u, groundY - 38 * u, x + 44 * u, groundY - 26 * u, Ink.t_navy, 2 * u);
        c.Glow(x + 44 * u, groundY - 20 * u, 40 * u, new SKColor(0xFF, 0xDC, 0x8A, 0xB0));
        c.FillInkedOval(x + 44 * u, groundY - 20 * u, 6 * u, 7 * u, new SKColor(0xFF, 0xEC, 0xA8), 2.5f * u);
        c.FillInkedOval(x, groundY - 82 * u, 22 * u, 21 * u, hair, 3.5f * u);
        // The scarf covers 58 to 68 units above the ground, which hides the join between the
        // coat's top at 66 and the head's lower edge at 61. It therefore has to come after both.
        using var wrap = ArtShapes.RoundRect(x - 21 * u, groundY - 68 * u, 42 * u, 10 * u, 5 * u);
        c.FillInked(wrap, scarf, 3 * u);
        using var tail = ArtShapes.RoundRect(x - 15 * u, groundY - 62 * u, 9 * u, 24 * u, 4 * u);
        c.FillInked(tail, scarf, 3 * u);
        c.FillOval(x - 8 * u, groundY - 92 * u, 7 * u, 4 * u, ArtPaint.Mix(hair, Ink.t_white, 0.35f));
    }

    /// <summary>A gentle hand reaching in from above, with the coat's sleeve.</summary>
    public static void Hand(SKCanvas c, float x, float y, float size, float degrees)
    {
        c.Save();
        // The hand is laid out pointing straight down and then turned about (x, y). Positive
        // degrees turn it clockwise, so 35 makes the fingers point down and to the left, with the
        // sleeve rising to the upper right.
        c.RotateDegrees(degrees, x, y);
        using var sleeve = ArtShapes.RoundRect(x - size * 0.42f, y - size * 1.6f, size * 0.84f, size * 1.1f, size * 0.2f);
        c.FillInked(sleeve, new SKColor(0xB4, 0xA4, 0xE6), size * 0.06f);
        using var palm = ArtPaint.Oval(x, y - size * 0.2f, size * 0.36f, size * 0.42f);
        using var thumb = ArtPaint.Oval(x - size * 0.36f, y - size * 0.32f, size * 0.14f, size * 0.24f);
        // Joining palm and thumb into one shape gives a single outline, with no line where they
        // overlap.
        using var hand = ArtShapes.Union(palm, thumb);
        c.FillInked(hand, t_skin, size * 0.06f);
        for (int i = -1; i <= 1; i++)
            c.Line(x + i * size * 0.14f, y + size * 0.06f, x + i * size * 0.14f, y + size * 0.16f, ArtPaint.Mix(t_skin, Ink.t_navy, 0.3f), size * 0.03f);
        // Drawn last because it hides the join: the sleeve ends at 0.5 of the size above y and the
        // palm begins at 0.62, both within or beside the cuff's 0.46 to 0.66.
        using var cuff = ArtShapes.RoundRect(x - size * 0.44f, y - size * 0.66f, size * 0.88f, size * 0.2f, size * 0.1f);
        c.FillInked(cuff, new SKColor(0xFF, 0xF4, 0xFA), size * 0.05f);
        c.Restore();
    }

    /// <summary>A round mushroom standing on (x, groundY); the face sits on the stem.</summary>
    public static void Mushroom(SKCanvas c, float x, float groundY, float size, SKColor cap, SKColor spots, MushroomMood mood, bool glowing = false)
    {
        // The floor of 3 pixels takes over below a size of about 86, so that small mushrooms keep
        // a visible outline.
        float line = Math.Max(3, size * 0.035f);
        using var stem = new SKPath();
        stem.MoveTo(x - size * 0.24f, groundY - size * 0.56f);
        stem.CubicTo(x - size * 0.3f, groundY - size * 0.2f, x - size * 0.3f, groundY, x - size * 0.16f, groundY);
        stem.LineTo(x + size * 0.16f, groundY);
        stem.CubicTo(x + size * 0.3f, groundY, x + size * 0.3f, groundY - size * 0.2f, x + size * 0.24f, groundY - size * 0.56f);
        stem.Close();
        c.FillInked(stem, t_stem, line);
        MushroomFace(c, x, groundY - size * 0.26f, size, mood);

        // The glow falls on the stem and face already drawn, but stays behind the cap that
        // follows.
        if (glowing) c.Glow(x, groundY - size * 0.75f, size * 0.9f, cap.WithAlpha(0x60));
        using var dome = new SKPath();
        dome.MoveTo(x - size * 0.52f, groundY - size * 0.52f);
        dome.CubicTo(x - size * 0.56f, groundY - size * 1.08f, x + size * 0.56f, groundY - size * 1.08f, x + size * 0.52f, groundY - size * 0.52f);
        dome.QuadTo(x, groundY - size * 0.42f, x - size * 0.52f, groundY - size * 0.52f);
        dome.Close();
        c.Fill(dome, cap);
        // Spots near the rim would spill over it, so they are clipped to the cap. The outline
        // waits until the clip is gone, because inside it only the inner half of the stroke would
        // show.
        c.Save();
        c.ClipPath(dome, antialias: true);
        var spot = glowing ? ArtPaint.Mix(spots, Ink.t_white, 0.4f) : spots;
        foreach (var (dx, dy, r) in new[] { (-0.3f, -0.7f, 0.1f), (0.05f, -0.86f, 0.12f), (0.32f, -0.66f, 0.09f), (-0.08f, -0.6f, 0.06f), (0.46f, -0.54f, 0.06f) })
            c.FillOval(x + dx * size, groundY + dy * size, r * size, r * size * 0.85f, spot);
        c.FillOval(x - size * 0.22f, groundY - size * 0.88f, size * 0.14f, size * 0.05f, Ink.t_white.WithAlpha(0x80));
        c.Restore();
        c.Stroke(dome, Ink.t_navy, line);
    }

    /// <summary>
    /// Draws the face around (x, y), the level of the eyes; size is that of the whole mushroom, not
    /// of the face. A mood without a case leaves the face blank.
    /// </summary>
    static void MushroomFace(SKCanvas c, float x, float y, float size, MushroomMood mood)
    {
        float ex = size * 0.1f, er = size * 0.035f, line = Math.Max(2, size * 0.022f);
        switch (mood)
        {
            case MushroomMood.Happy:
                foreach (int side in new[] { -1, 1 })
                {
                    using var eye = new SKPath();
                    eye.MoveTo(x + side * ex - er * 1.2f, y);
                    eye.QuadTo(x + side * ex, y - er * 2.2f, x + side * ex + er * 1.2f, y);
                    c.Stroke(eye, Ink.t_navy, line * 1.4f);
                    c.FillOval(x + side * ex * 1.7f, y + size * 0.04f, er * 1.4f, er * 0.8f, new SKColor(0xFF, 0x9A, 0xB4, 0xA0));
                }
                using (var smile = new SKPath())
                {
                    smile.MoveTo(x - ex * 0.5f, y + size * 0.04f);
                    // The control point lies below the ends, so the mouth curves down in the
                    // middle to 0.07 of the size. The angry mouth puts it above the ends and bends
                    // the other way.
                    smile.QuadTo(x, y + size * 0.1f, x + ex * 0.5f, y + size * 0.04f);
                    c.Stroke(smile, Ink.t_navy, line);
                }
                break;
            case MushroomMood.Angry:
                foreach (int side in new[] { -1, 1 })
                {
                    c.FillOval(x + side * ex, y, er, er * 1.3f, Ink.t_navy);
                    c.Line(x + side * ex * 1.7f, y - er * 2.4f, x + side * ex * 0.3f, y - er * 1.3f, Ink.t_navy, line * 1.3f);
                }
                using (var frown = new SKPath())
                {
                    frown.MoveTo(x - ex * 0.5f, y + size * 0.09f);
                    frown.QuadTo(x, y + size * 0.03f, x + ex * 0.5f, y + size * 0.09f);
                    c.Stroke(frown, Ink.t_navy, line);
                }
                break;
            case MushroomMood.Dizzy:
                foreach (int side in new[] { -1, 1 })
                    Swirl(c, x + side * ex * 1.1f, y, er * 2.2f, line * 0.7f);
                c.FillInkedOval(x, y + size * 0.07f, ex * 0.35f, ex * 0.25f, new SKColor(0xC0, 0x40, 0x5E), line);
                break;
        }
    }

    /// <summary>A spiral eye, for anyone who has just been bonked.</summary>
    public static void Swirl(SKCanvas c, float x, float y, float r, float width)
    {
        using var spiral = new SKPath();
        for (int i = 0; i <= 40; i++)
        {
            // Angle and radius grow together, from the centre out to r. The last step reaches 12.8
            // radians, a little over two turns, and step 20 is just past one turn at half the
            // radius.
            double a = i * 0.32, d = r * i / 40.0;
            var p = new SKPoint(x + (float)(Math.Cos(a) * d), y + (float)(Math.Sin(a) * d));
            if (i == 0) spiral.MoveTo(p); else spiral.LineTo(p);
        }
        c.Stroke(spiral, Ink.t_navy, width);
    }

    /// <summary>
    /// The mushroom king: a great red mushroom in a purple cape with a golden crown. The elite
    /// king wears a darker cap, a spiked crown and a golden collar, and glows.
    /// </summary>
    public static void MushroomKing(SKCanvas c, float x, float groundY, float size, MushroomMood mood, bool elite, bool crowned = true)
    {
        var cape = elite ? new SKColor(0x3A, 0x1E, 0x52) : new SKColor(0x8E, 0x6A, 0xD8);
        var cap = elite ? new SKColor(0x8E, 0x1E, 0x4E) : new SKColor(0xFF, 0x6A, 0x7A);
        var spots = elite ? t_gold : new SKColor(0xFF, 0xF6, 0xEC);
        if (elite)
        {
            c.Glow(x, groundY - size * 0.6f, size * 1.1f, new SKColor(0xFF, 0x4A, 0x8A, 0x70));
            c.Glow(x, groundY - size * 0.6f, size * 0.7f, new SKColor(0xFF, 0xB0, 0x4A, 0x50));
        }
        // The cape goes down before the mushroom so that it hangs behind the stem, with its narrow
        // top hidden by the cap.
        using var mantle = new SKPath();
        mantle.MoveTo(x - size * 0.2f, groundY - size * 0.55f);
        mantle.CubicTo(x - size * 0.5f, groundY - size * 0.35f, x - size * 0.56f, groundY - size * 0.1f, x - size * 0.5f, groundY);
        mantle.LineTo(x + size * 0.5f, groundY);
        mantle.CubicTo(x + size * 0.56f, groundY - size * 0.1f, x + size * 0.5f, groundY - size * 0.35f, x + size * 0.2f, groundY - size * 0.55f);
        mantle.Close();
        c.FillInked(mantle, cape, Math.Max(3, size * 0.03f));
        // The glowing flag is left off even for the elite king, whose light comes from the two
        // halos painted above, behind the cape.
        Mushroom(c, x, groundY, size, cap, spots, mood);
        if (elite)
        {
            using var collar = ArtShapes.RoundRect(x - size * 0.26f, groundY - size * 0.5f, size * 0.52f, size * 0.09f, size * 0.04f);
            c.FillInked(collar, t_gold, Math.Max(3, size * 0.025f));
            c.FillInkedOval(x, groundY - size * 0.455f, size * 0.04f, size * 0.04f, new SKColor(0xE4, 0x48, 0x62), Math.Max(2, size * 0.015f));
        }
        // These offsets repeat the eye positions that MushroomFace works out (0.1 to each side,
        // 0.26 above the ground), so the two must change together.
        if (elite && mood == MushroomMood.Angry)
            foreach (int side in new[] { -1, 1 })
                c.Glow(x + side * size * 0.1f, groundY - size * 0.26f, size * 0.07f, new SKColor(0xFF, 0x3A, 0x5A, 0xC0));
        // The cap's top lies about 0.94 of the size above the ground, so a base at 0.92 makes the
        // crown sit on it without a gap.
        if (crowned) Crown(c, x, groundY - size * 0.92f, size * 0.42f, elite);
    }

    public static void Crown(SKCanvas c, float x, float baseY, float width, bool spiked, float degrees = 0)
    {
        c.Save();
        c.RotateDegrees(degrees, x, baseY);
        float w = width / 2, h = width * (spiked ? 0.7f : 0.5f);
        using var crown = new SKPath();
        crown.MoveTo(x - w, baseY);
        int points = spiked ? 5 : 3;
        // Even steps are tips at full height and odd ones are notches at 0.45 of it. Both ends are
        // even, so there is one tip more than points: 3 gives 4 tips and 3 notches, 5 gives 6 tips
        // and 5 notches.
        for (int i = 0; i <= points * 2; i++)
        {
            float px = x - w + width * i / (points * 2f);
            float py = i % 2 == 0 ? baseY - h : baseY - h * 0.45f;
            crown.LineTo(px, py);
        }
        crown.LineTo(x + w, baseY);
        crown.QuadTo(x, baseY + h * 0.2f, x - w, baseY);
        crown.Close();
        c.FillInked(crown, t_gold, Math.Max(3, width * 0.05f));
        c.FillInkedOval(x, baseY - h * 0.2f, width * 0.07f, width * 0.08f, spiked ? new SKColor(0x9A, 0x4A, 0xE8) : new SKColor(0xE4, 0x48, 0x62), Math.Max(2, width * 0.03f));
        c.Restore();
    }

    /// <summary>A firework: rays of dots bursting from a centre.</summary>
    public static void Firework(SKCanvas c, float x, float y, float r, SKColor color, int rays = 14)
    {
        c.Glow(x, y, r * 1.3f, color.WithAlpha(0x50));
        for (int i = 0; i < rays; i++)
        {
            // Spreads the rays evenly round the circle, about 25.7 degrees apart for 14. With zero
            // rays the loop is skipped, and only the glow and the central star are drawn.
            double a = i * 2 * Math.PI / rays;
            float cos = (float)Math.Cos(a), sin = (float)Math.Sin(a);
            c.Line(x + cos * r * 0.25f, y + sin * r * 0.25f, x + cos * r * 0.8f, y + sin * r * 0.8f, color.WithAlpha(0xB0), r * 0.04f);
            c.FillOval(x + cos * r, y + sin * r, r * 0.05f, r * 0.05f, ArtPaint.Mix(color, Ink.t_white, 0.5f));
        }
        using var star = ArtPaint.Twinkle(x, y, r * 0.18f);
        c.Fill(star, Ink.t_white);
    }
}
