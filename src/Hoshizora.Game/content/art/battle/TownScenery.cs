/*
 * Paints a fixed night street on a 1080 by 1920 area. Draw works from back to front: sky, stars,
 * moon and clouds, then far roofs, houses, lantern strings, street and lamps, so the street can
 * hide the feet of walls and doors that reach below the ground line. The house table feeds both
 * DrawHouse and DrawLanternStrings, which keeps the strings tied to the roof tips. House heights
 * count upwards from t_street while y grows downwards.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// The cat quests' battle ground: a sleepy town under the stars, pastel houses with lit windows,
/// paper lanterns strung across the street. The lowest third is a plain, quiet pavement for the command panel.
/// </summary>
static class TownScenery
{
    /// <summary>
    /// The houses stand on y = t_street. t_quiet, where the lowest third begins, sets just a colour
    /// stop in DrawStreet; the cobble rows count down from t_street and the lamps have their own
    /// base, so moving it moves neither.
    /// </summary>
    const float t_width = 1080, t_height = 1920, t_street = 1090, t_quiet = 1280;

    // wall, wall shade, roof, roof shade
    static readonly (uint Wall, uint WallShade, uint Roof, uint RoofShade)[] t_houseColours =
    {
        (0xFFFFE1EC, 0xFFF2BCD2, 0xFFFF8FA8, 0xFFE56F8C),
        (0xFFDDF6EE, 0xFFB5E3D6, 0xFF6CC7B4, 0xFF4FA997),
        (0xFFFFF1D2, 0xFFF1D4A4, 0xFFB08CF0, 0xFF8F6BD4),
        (0xFFDDEBFF, 0xFFB9CFF5, 0xFFFFB56E, 0xFFE9934E),
        (0xFFF4E4FF, 0xFFD9C2F2, 0xFF7FB6F5, 0xFF5F95DA),
    };

    // x, width, wall height, roof height, which colours, chimney
    static readonly (float X, float W, float H, float Roof, int Colour, bool Chimney)[] t_houses =
    {
        (-30, 210, 230, 120, 0, true), (200, 170, 280, 110, 1, false), (385, 220, 200, 130, 2, true),
        (620, 180, 300, 100, 3, false), (815, 250, 220, 140, 4, true),
    };

    public static void Draw(SKCanvas c)
    {
        // The sky runs 20 below the ground line and the street later paints over that strip, so no
        // gap can open between them.
        SkyParts.DrawGradient(c, new SKRect(0, 0, t_width, t_street + 20),
            new[] { new SKColor(0xFF141A46), new SKColor(0xFF25286C), new SKColor(0xFF463D8E), new SKColor(0xFF7561AA) },
            new[] { 0f, 0.42f, 0.76f, 1f });
        SkyParts.DrawStars(c, new SKRect(0, 0, t_width, 900), 120, 12, 11);
        SkyParts.DrawMoon(c, new SKPoint(820, 300), 118, crescent: false);
        SkyParts.DrawCloud(c, new SKPoint(250, 470), 66, new SKColor(0xFF5D5BAA), new SKColor(0xFF4D4B98));
        SkyParts.DrawCloud(c, new SKPoint(905, 440), 50, new SKColor(0xFF6A66B4), new SKColor(0xFF5653A0));
        DrawFarRoofs(c);
        for (int i = 0; i < t_houses.Length; i++) DrawHouse(c, i);
        DrawLanternStrings(c);
        DrawStreet(c);
        DrawStreetLamp(c, 70);
        DrawStreetLamp(c, 1010);
    }

    /// <summary>The rooftops of the rest of the town, dark against the lavender horizon.</summary>
    static void DrawFarRoofs(SKCanvas c)
    {
        using var far = new SKPath();
        far.MoveTo(0, t_street);
        float x = 0;
        for (int i = 0; x < t_width; i++)
        {
            // If each Scatter.Unit call gave 0.5, w would be 145, h 175 and top 795, with eaves at
            // y 825 and the peak at 750. The next gable starts at this one's right edge, so eaves
            // may jump but the outline stays joined.
            float w = 110 + 70 * Scatter.Unit(i, 71), h = 120 + 110 * Scatter.Unit(i, 72), top = t_street - 120 - h;
            far.LineTo(x, top + 30);
            far.LineTo(x + w / 2, top - 30 - 30 * Scatter.Unit(i, 73));
            far.LineTo(x + w, top + 30);
            x += w;
        }
        // The loop leaves x at or past t_width, so this closing edge falls on or outside the right
        // border.
        far.LineTo(t_width, t_street);
        far.Close();
        Ink.Flat(c, far, new SKColor(0xFF3C3984), 0);
        using var lit = ArtPaint.Fill(new SKColor(0xCCFFE39A));
        for (int i = 0; i < 18; i++)
        {
            float wx = 30 + Scatter.Unit(i, 74) * (t_width - 60), wy = t_street - 180 + 120 * Scatter.Unit(i, 75);
            c.DrawRoundRect(new SKRect(wx, wy, wx + 14, wy + 18), 4, 4, lit);
        }
    }

    /// <summary>
    /// Builds one house from its table row: chimney, wall, roof, then the openings. As the table
    /// stands, houses 0, 2 and 4 are wider than 200 and get two window columns and a door, while 1
    /// and 3 get one column with two rows and a round window in the gable.
    /// </summary>
    static void DrawHouse(SKCanvas c, int index)
    {
        var h = t_houses[index];
        var col = t_houseColours[h.Colour];
        float left = h.X, right = h.X + h.W, top = t_street - h.H;
        if (h.Chimney)
        {
            using var chimney = new SKPath();
            // The foot ends at the wall top, where the roof drawn later hides it. For house 0
            // (right 180, top 860, roof 120) the chimney spans x 117 to 150.6 and y 758 to 860.
            chimney.AddRoundRect(new SKRect(right - h.W * 0.3f, top - h.Roof * 0.85f, right - h.W * 0.14f, top), 6, 6);
            Ink.Soft(c, chimney, new SKColor(col.RoofShade), ArtPaint.Mix(new SKColor(col.RoofShade), Ink.Navy, 0.2f), 7, shine: false);
        }
        using var wall = new SKPath();
        wall.AddRoundRect(new SKRect(left, top, right, t_street + 10), 18, 18);
        Ink.Soft(c, wall, new SKColor(col.Wall), new SKColor(col.WallShade), 7, shine: false);

        using var roof = new SKPath();
        roof.MoveTo(left - 22, top + 14);
        roof.LineTo(left + h.W / 2, top - h.Roof);
        roof.LineTo(right + 22, top + 14);
        roof.Close();
        using (var round = Ink.Line(22, new SKColor(col.Roof))) c.DrawPath(roof, round);
        using var roofShape = new SKPath();
        using (var round = Ink.Line(22)) round.GetFillPath(roof, roofShape);
        // Op returns null when it fails; the plain triangle then stands in, copied so that each
        // using disposes its own path.
        using var roofAll = roofShape.Op(roof, SKPathOp.Union) ?? new SKPath(roof);
        Ink.Soft(c, roofAll, new SKColor(col.Roof), new SKColor(col.RoofShade), 7);

        // windows: warm and lit, the town is still up
        int cols = h.W > 200 ? 2 : 1;
        for (int k = 0; k < cols; k++)
        {
            float wx = cols == 1 ? left + h.W / 2 : left + h.W * (0.3f + 0.4f * k);
            // Walls higher than 250 have room for two rows: the upper pane starts 56 below the
            // wall top, its sill ends at 130, and the lower pane starts at 150.
            DrawWindow(c, wx, top + 46 + (h.H > 250 ? 10 : 0));
            if (h.H > 250) DrawWindow(c, wx, top + 150);
        }
        float dx = cols == 1 ? left + h.W * 0.5f : left + h.W * 0.3f;
        if (index % 2 == 0) DrawDoor(c, cols == 1 ? dx : left + h.W * 0.72f, new SKColor(col.RoofShade));
        else DrawRoundWindow(c, left + h.W / 2, top - h.Roof * 0.35f);
    }

    static void DrawWindow(SKCanvas c, float cx, float top)
    {
        using (var glow = Ink.Glow(new SKColor(0x90FFD978), 16)) c.DrawRoundRect(new SKRect(cx - 40, top - 10, cx + 40, top + 80), 20, 20, glow);
        using var pane = new SKPath();
        pane.AddRoundRect(new SKRect(cx - 28, top, cx + 28, top + 64), 14, 14);
        Ink.Soft(c, pane, new SKColor(0xFFFFE7A0), new SKColor(0xFFFFC96A), 6, shine: false);
        using var bar = Ink.Line(5);
        c.DrawLine(cx, top + 4, cx, top + 60, bar);
        c.DrawLine(cx - 24, top + 32, cx + 24, top + 32, bar);
        using var sill = new SKPath();
        sill.AddRoundRect(new SKRect(cx - 36, top + 62, cx + 36, top + 74), 6, 6);
        Ink.Flat(c, sill, new SKColor(0xFFFFFFFF), 5);
    }

    static void DrawRoundWindow(SKCanvas c, float cx, float cy)
    {
        using (var glow = Ink.Glow(new SKColor(0x90FFD978), 12)) c.DrawCircle(cx, cy, 30, glow);
        Ink.SoftOval(c, cx, cy, 20, 20, new SKColor(0xFFFFE7A0), new SKColor(0xFFFFC96A), 6, shine: false);
        using var bar = Ink.Line(4);
        c.DrawLine(cx - 16, cy, cx + 16, cy, bar);
    }

    static void DrawDoor(SKCanvas c, float cx, SKColor colour)
    {
        using var door = new SKPath();
        door.MoveTo(cx - 34, t_street + 4);
        door.LineTo(cx - 34, t_street - 72);
        // The box is 68 square and centred at t_street - 72, so the arc begins where the left side
        // ends and runs clockwise over the top to the right side.
        door.ArcTo(new SKRect(cx - 34, t_street - 106, cx + 34, t_street - 38), 180, 180, false);
        door.LineTo(cx + 34, t_street + 4);
        door.Close();
        Ink.Soft(c, door, colour, ArtPaint.Mix(colour, Ink.Navy, 0.25f), 7, shine: false);
        Ink.FlatOval(c, cx + 18, t_street - 40, 6, 6, new SKColor(0xFFFFD54A), 4);
    }

    /// <summary>Lantern strings from roof tip to roof tip, all along the street.</summary>
    static void DrawLanternStrings(SKCanvas c)
    {
        var tips = t_houses.Select(h => new SKPoint(h.X + h.W / 2, t_street - h.H - h.Roof + 6)).ToList();
        // The added end points lie 40 outside the picture, so the outer ropes run off its edges.
        // Five houses give seven points and six strings.
        tips.Insert(0, new SKPoint(-40, tips[0].Y + 20));
        tips.Add(new SKPoint(t_width + 40, tips[^1].Y + 20));
        for (int i = 0; i + 1 < tips.Count; i++)
        {
            bool edge = i == 0 || i + 2 == tips.Count;
            DrawLanternString(c, tips[i], tips[i + 1], 70, edge ? 1 : 2, i);
        }
    }

    static void DrawLanternString(SKCanvas c, SKPoint from, SKPoint to, float sag, int lanterns, int salt)
    {
        // The factor 4t(1 - t) is 0 at both ends and 1 in the middle, so the rope meets its two
        // points and hangs by the full sag halfway. Two lanterns sit at t = 0.25 and 0.75, where a
        // sag of 70 gives 52.5.
        SKPoint At(float t) => new(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t + sag * 4 * t * (1 - t));
        using var rope = new SKPath();
        rope.MoveTo(from);
        for (int i = 1; i <= 24; i++) rope.LineTo(At(i / 24f));
        using (var line = Ink.Line(5)) c.DrawPath(rope, line);
        for (int i = 0; i < lanterns; i++)
        {
            var p = At((i + 0.5f) / lanterns);
            // The drop of 14 matches the cord that DrawLantern draws back up to the rope. The salt
            // makes the next string start with the other colour.
            DrawLantern(c, new SKPoint(p.X, p.Y + 14), (i + salt) % 2 == 0);
        }
    }

    /// <summary>A round paper lantern with ribs and gold caps, glowing.</summary>
    static void DrawLantern(SKCanvas c, SKPoint top, bool red)
    {
        var paper = red ? new SKColor(0xFFFF7A8A) : new SKColor(0xFFFFB265);
        var shade = red ? new SKColor(0xFFE55A72) : new SKColor(0xFFEB8E45);
        float cx = top.X, cy = top.Y + 40;
        using (var glow = Ink.Glow(paper.WithAlpha(130), 22)) c.DrawCircle(cx, cy, 50, glow);
        using (var cord = Ink.Line(4)) c.DrawLine(cx, top.Y - 14, cx, top.Y, cord);
        Ink.SoftOval(c, cx, cy, 28, 34, paper, shade, 6);
        using var rib = Ink.Line(3, shade);
        for (int k = -1; k <= 1; k++) c.DrawLine(cx - 26 + MathF.Abs(k) * 4, cy + k * 13, cx + 26 - MathF.Abs(k) * 4, cy + k * 13, rib);
        using var cap = new SKPath();
        cap.AddRoundRect(new SKRect(cx - 14, top.Y, cx + 14, top.Y + 10), 4, 4);
        Ink.Flat(c, cap, new SKColor(0xFFFFD54A), 4);
        using var foot = new SKPath();
        foot.AddRoundRect(new SKRect(cx - 14, cy + 30, cx + 14, cy + 40), 4, 4);
        Ink.Flat(c, foot, new SKColor(0xFFFFD54A), 4);
    }

    static void DrawStreet(SKCanvas c)
    {
        // The second stop is 190 / 830, about 0.23, which puts that colour at t_quiet. Stops must
        // rise, so t_quiet has to stay below 1546.5, the y of the 0.55 stop.
        SkyParts.DrawGradient(c, new SKRect(0, t_street, t_width, t_height),
            new[] { new SKColor(0xFF5A529C), new SKColor(0xFF423F88), new SKColor(0xFF2E3170), new SKColor(0xFF262A5C) },
            new[] { 0f, (t_quiet - t_street) / (t_height - t_street), 0.55f, 1f });
        using (var curb = Ink.Line(8)) c.DrawLine(0, t_street, t_width, t_street, curb);
        // cobbles only on the street, fading out before the quiet part
        for (int row = 0; row < 5; row++)
        {
            float y = t_street + 26 + row * 38, w = 64 + row * 10;
            // Alpha falls through 70, 58, 46, 34 and 22. A row index of 6 would give -2, which the
            // cast wraps to 254, so adding rows needs a smaller step.
            byte alpha = (byte)(70 - row * 12);
            using var cobble = ArtPaint.Fill(new SKColor(0xFFB9B0F0).WithAlpha(alpha));
            // Odd rows start half a stone further left to stagger the joints: row 1 has w = 74 and
            // starts at -37.
            for (float x = -(row % 2) * w / 2; x < t_width; x += w + 14)
                c.DrawRoundRect(new SKRect(x, y, x + w, y + 22 + row * 2), 11, 11, cobble);
        }
    }

    static void DrawStreetLamp(SKCanvas c, float x)
    {
        float baseY = 1250, top = 880;
        using (var glow = Ink.Glow(new SKColor(0x88FFE08A), 40)) c.DrawCircle(x, top + 10, 80, glow);
        using var post = new SKPath();
        post.AddRoundRect(new SKRect(x - 10, top + 40, x + 10, baseY), 8, 8);
        Ink.Soft(c, post, new SKColor(0xFF6C6AB8), new SKColor(0xFF54529E), 7, shine: false);
        using var foot = new SKPath();
        foot.AddRoundRect(new SKRect(x - 28, baseY - 20, x + 28, baseY + 6), 10, 10);
        Ink.Flat(c, foot, new SKColor(0xFF6C6AB8), 7);
        using var lamp = new SKPath();
        lamp.AddRoundRect(new SKRect(x - 30, top - 30, x + 30, top + 46), 20, 20);
        Ink.Soft(c, lamp, new SKColor(0xFFFFEFAA), new SKColor(0xFFFFD06A), 7);
        using var hat = new SKPath();
        hat.MoveTo(x - 44, top - 24);
        hat.QuadTo(x, top - 70, x + 44, top - 24);
        hat.Close();
        Ink.Flat(c, hat, new SKColor(0xFF6C6AB8), 7);
        Ink.FlatOval(c, x, top - 62, 9, 9, new SKColor(0xFF6C6AB8), 6);
    }
}
