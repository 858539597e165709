/*
 * Paints the whole home background in one pass, from the far wall to the shading nearest the
 * viewer. Draw fixes the order, and each helper paints over what is already on the canvas, so
 * moving a call changes what hides what. The helpers share no changing state, only the picture's
 * size, the floor line, the window's rectangle and some colours. Most positions are plain numbers
 * for a picture 1080 by 1920, so a new size would not move them.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The kitten's room at night: a tall arched window full of stars and a sleepy moon, pink curtains,
/// a temari rug in the moonlight where the kitten stands, a cushion and a temari ball on the floor.
/// The band under the ceiling and the floor nearest the player stay plain for the displays and buttons.
/// </summary>
static class HomeRoomArt
{
    /// <summary>
    /// These are compile-time constants, so reading them does not run the static initialiser of
    /// Backgrounds, which itself hands Draw over for painting.
    /// </summary>
    const float t_width = Backgrounds.Width, t_height = Backgrounds.Height;
    const float t_line = 8;
    /// <summary>
    /// The wall ends and the floor begins here. Wall, Floor and Moonbeam all measure from this
    /// line, but the rug, the cushion and the ball have their own fixed heights.
    /// </summary>
    const float t_floorTop = 1390;
    /// <summary>
    /// The rectangle is centred on x 540, half the picture's width. Window builds its frame from
    /// it, and Moonbeam takes the beam's upper corners from it.
    /// </summary>
    static readonly SKRect t_window = new(214, 330, 866, 1060);
    static readonly SKColor t_wallTop = new(0x3C, 0x37, 0x72);
    static readonly SKColor t_wall = new(0x6A, 0x5C, 0x9E);
    static readonly SKColor t_floorNear = new(0x6E, 0x4E, 0x6E);
    static readonly SKColor t_floorFar = new(0xB4, 0x86, 0x8C);
    static readonly SKColor t_wood = new(0xFF, 0xEC, 0xD2);
    static readonly SKColor t_woodShade = new(0xE6, 0xC4, 0xA8);

    public static void Draw(SKCanvas c)
    {
        Wall(c);
        Window(c);
        Curtains(c);
        Floor(c);
        // The light falls on the bare floor first, so the rug, cushion and ball drawn afterwards
        // are not tinted by it.
        Moonbeam(c);
        Rug(c);
        // The cushion's right corner reaches x 346 while the rug begins at 140, so it has to
        // follow the rug to lie on top of it.
        Cushion(c, 196, 1512);
        UiDraw.Shadow(c, 920, 1556, 150);
        UiDraw.Temari(c, 918, 1488, 70, UiPalette.Hue(ButtonColor.Blue).Dark, UiPalette.Hue(ButtonColor.Pink).Light, UiPalette.Gold, t_line, 10, 8);
        // The shading comes last because it has to dim everything beneath it, the rug's lower edge
        // included.
        Vignette(c);
    }

    static void Wall(SKCanvas c)
    {
        using (var wall = UiDraw.Vertical(t_wallTop, t_wall, 0, t_floorTop))
            c.DrawRect(0, 0, t_width, t_floorTop, wall);
        // Wallpaper: rows of tiny stars and dots, just lighter than the wall.
        using var dot = ArtPaint.Fill(UiPalette.White.WithAlpha(22));
        for (int row = 0; row < 17; row++)
            for (int col = 0; col < 10; col++)
            {
                // Odd rows shift by half a column, 54, so their last mark sits on the right edge
                // at x 1080 and is cut in half.
                float x = 54 + col * 108 + (row % 2) * 54, y = 60 + row * 80;
                // Rows below y 1270 are skipped to keep the paper clear of the rail. Row 15 at
                // 1260 is still drawn, row 16 at 1340 is not.
                if (y > t_floorTop - 120) continue;
                if ((row + col) % 2 == 0)
                {
                    // The turn comes from the row and column, between -15 and 14 degrees, so the
                    // pattern is the same at every painting. Row 1, column 1 gives 20 - 15 = 5.
                    using var star = UiDraw.Star(x, y, 11, 5, turnDegrees: (row * 7 + col * 13) % 30 - 15);
                    c.DrawPath(star, dot);
                }
                else c.DrawCircle(x, y, 4, dot);
            }
        // The skirting rail where wall meets floor.
        using var rail = ArtPaint.RoundRect(new SKRect(-20, t_floorTop - 70, t_width + 20, t_floorTop - 38), 10);
        using (var paint = UiDraw.Vertical(UiPalette.Cream, UiPalette.Lavender, t_floorTop - 70, t_floorTop - 38))
            UiDraw.Sticker(c, rail, paint, t_line / 2);
        using var panel = ArtPaint.Fill(ArtPaint.Mix(t_wall, UiPalette.NavyDeep, 0.25f));
        c.DrawRect(0, t_floorTop - 38, t_width, 38, panel);
    }

    static SKPath WindowShape(SKRect r)
    {
        var p = new SKPath();
        // The arch is a half circle as wide as the window, so the rectangle must be at least half
        // as high as it is wide. The frame is 652 wide, which gives a radius of 326 and sides that
        // start at y 656.
        float radius = r.Width / 2;
        p.MoveTo(r.Left, r.Bottom);
        p.LineTo(r.Left, r.Top + radius);
        // The sweep starts at the left and runs clockwise over the top. With false, the arc
        // continues the contour from the left side instead of starting a new one.
        p.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + 2 * radius), 180, 180, false);
        p.LineTo(r.Right, r.Bottom);
        p.Close();
        return p;
    }

    static void Window(SKCanvas c)
    {
        var frame = t_window;
        // The same inset of 34 at the sides and top keeps both arches centred on (540, 656), so
        // the wood is equally thick all the way round. The bottom inset is separate and may
        // differ.
        var glass = new SKRect(frame.Left + 34, frame.Top + 34, frame.Right - 34, frame.Bottom - 26);
        using var outer = WindowShape(frame);
        using (var paint = UiDraw.Vertical(t_wood, t_woodShade, frame.Top, frame.Bottom))
            UiDraw.Sticker(c, outer, paint, t_line);
        using var pane = WindowShape(glass);
        c.Save();
        c.ClipPath(pane, antialias: true);
        // The gradient's rectangle goes 120 below the glass, so the pane shows only its upper part
        // and the sky does not reach its lowest colour.
        SkyArt.Gradient(c, new SKRect(glass.Left, glass.Top, glass.Right, glass.Bottom + 120));
        SkyArt.MilkyWay(c, glass, 21);
        SkyArt.Stars(c, glass, 560, 31, 0.9f);
        // The moon's centre lies right of the upright at x 540 and above the crossbar at y 760, so
        // the bars do not cut through its middle.
        SkyArt.SleepyMoon(c, 680, 520, 92);
        Town(c, glass);
        // The clip ends before the edge is drawn; otherwise only the inner half of the outline
        // would show.
        c.Restore();
        using (var edge = ArtPaint.Pen(UiPalette.Navy, t_line))
            c.DrawPath(pane, edge);
        // Mullions: one upright, one crossbar, in the same cream wood.
        using (var bar = ArtPaint.Pen(UiPalette.Navy, 30))
        using (var wood = ArtPaint.Pen(t_wood, 16))
        {
            // Both navy bars come before both wooden ones, so the crossing shows unbroken wood.
            // The widths 30 and 16 leave an outline of 7 on each side.
            float cx = frame.MidX, crossY = 760;
            c.DrawLine(cx, glass.Top + 4, cx, glass.Bottom - 4, bar);
            c.DrawLine(glass.Left + 4, crossY, glass.Right - 4, crossY, bar);
            c.DrawLine(cx, glass.Top + 4, cx, glass.Bottom - 4, wood);
            c.DrawLine(glass.Left + 4, crossY, glass.Right - 4, crossY, wood);
        }
        // The sill, with a little plant and a star-shaped night light on it.
        using var sill = ArtPaint.RoundRect(new SKRect(frame.Left - 44, frame.Bottom - 14, frame.Right + 44, frame.Bottom + 30), 14);
        using (var paint = UiDraw.Vertical(t_wood, t_woodShade, frame.Bottom - 14, frame.Bottom + 30))
            UiDraw.Sticker(c, sill, paint, t_line);
        // The plant and the lamp get the sill's top edge, 1046, as their base, and follow the sill
        // so that they stand in front of it.
        Plant(c, 290, frame.Bottom - 14);
        NightLight(c, 790, frame.Bottom - 14);
    }

    /// <summary>A far-off hill town, its windows lit.</summary>
    static void Town(SKCanvas c, SKRect glass)
    {
        float ground = glass.Bottom - 60;
        // The hill is shaped here but painted after the houses, whose walls reach 40 below the
        // ground line and need it to hide their feet. It overshoots the glass by 10 and relies on
        // the clip set by Window.
        using var hill = new SKPath();
        hill.MoveTo(glass.Left - 10, glass.Bottom + 10);
        hill.LineTo(glass.Left - 10, ground + 10);
        hill.QuadTo(glass.Left + 160, ground - 50, glass.MidX, ground);
        hill.QuadTo(glass.Right - 140, ground + 40, glass.Right + 10, ground - 20);
        hill.LineTo(glass.Right + 10, glass.Bottom + 10);
        hill.Close();
        var houseColor = ArtPaint.Mix(UiPalette.NightMiddle, UiPalette.NavyDeep, 0.35f);
        using var house = ArtPaint.Fill(houseColor);
        using var lit = ArtPaint.Fill(UiPalette.Hue(ButtonColor.Yellow).Base);
        // The two arrays go together by index and must stay equally long.
        float[] xs = { 300, 350, 420, 640, 700, 760 };
        float[] hs = { 60, 44, 70, 52, 74, 48 };
        for (int i = 0; i < xs.Length; i++)
        {
            // The land rises on the left and dips on the right, so the first three houses move up
            // by 8 and the others down by 12. With the ground at 974, the first wall top is 974 -
            // 60 - 8 = 906.
            float x = xs[i], top = ground - hs[i] + (i >= 3 ? 12 : -8), w = 44;
            using var shape = new SKPath();
            shape.MoveTo(x, ground + 40); shape.LineTo(x, top); shape.LineTo(x + w / 2, top - 26); shape.LineTo(x + w, top); shape.LineTo(x + w, ground + 40); shape.Close();
            c.DrawPath(shape, house);
            c.DrawRoundRect(new SKRect(x + 14, top + 14, x + 30, top + 30), 3, 3, lit);
        }
        using var land = ArtPaint.Fill(ArtPaint.Mix(UiPalette.NightMiddle, UiPalette.NavyDeep, 0.55f));
        c.DrawPath(hill, land);
    }

    static void Plant(SKCanvas c, float x, float sillTop)
    {
        var green = UiPalette.Hue(ButtonColor.Green);
        float[] angles = { -40, -12, 16, 42 };
        foreach (var a in angles)
        {
            c.Save();
            // The pivot is the leaf's lower tip, so the leaves fan out from one point. It lies 6
            // below the pot's rim, and the pot drawn afterwards hides it.
            c.RotateDegrees(a, x, sillTop - 60);
            using var leaf = ArtPaint.Oval(new SKRect(x - 16, sillTop - 140, x + 16, sillTop - 60));
            using var fill = UiDraw.Vertical(green.Light, green.Base, sillTop - 140, sillTop - 60);
            UiDraw.Sticker(c, leaf, fill, 5);
            c.Restore();
        }
        using var pot = ArtPaint.Rounded(UiDraw.Polyline(true, new(x - 40, sillTop - 66), new(x + 40, sillTop - 66), new(x + 30, sillTop), new(x - 30, sillTop)), 8);
        using (var paint = UiDraw.Vertical(UiPalette.Hue(ButtonColor.Orange).Light, UiPalette.Hue(ButtonColor.Orange).Base, sillTop - 66, sillTop))
            UiDraw.Sticker(c, pot, paint, 6);
        using var band = ArtPaint.Fill(UiPalette.Hue(ButtonColor.Pink).Base);
        // The pot narrows from 40 to 30 on either side of its middle and is about 37 at this
        // height, so the straight band nearly meets its slanted walls.
        c.DrawRect(new SKRect(x - 37, sillTop - 52, x + 37, sillTop - 42), band);
    }

    static void NightLight(SKCanvas c, float x, float sillTop)
    {
        UiDraw.Glow(c, x, sillTop - 52, 120, 90, UiPalette.Hue(ButtonColor.Yellow).Light);
        using var stand = ArtPaint.RoundRect(new SKRect(x - 30, sillTop - 20, x + 30, sillTop), 8);
        UiDraw.Sticker(c, stand, UiPalette.Hue(ButtonColor.Purple).Base, 6);
        using var star = UiDraw.Star(x, sillTop - 58, 44, 22, roundness: 0.2f);
        using var fill = UiDraw.Radial(UiPalette.White, UiPalette.Gold, x, sillTop - 58, 44);
        UiDraw.Sticker(c, star, fill, 6);
    }

    static void Curtains(SKCanvas c)
    {
        var pink = UiPalette.Hue(ButtonColor.Pink);
        // The side is 1 or -1 and points from the wall towards the window, so one method draws
        // both curtains as mirror images.
        Curtain(c, 96, 1, pink);
        Curtain(c, t_width - 96, -1, pink);
        // The rod with star finials.
        using var rod = ArtPaint.RoundRect(new SKRect(70, 262, t_width - 70, 284), 11);
        using (var paint = UiDraw.Vertical(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.GoldDeep, 262, 284))
            UiDraw.Sticker(c, rod, paint, 6);
        foreach (float x in new[] { 64f, t_width - 64 })
        {
            using var star = UiDraw.Star(x, 272, 30, 14, roundness: 0.2f);
            UiDraw.Sticker(c, star, UiPalette.Gold, 6);
        }
    }

    /// <summary>One curtain hanging from the rod at <paramref name="edge"/>, gathered by a tie towards the wall side.</summary>
    static void Curtain(SKCanvas c, float edge, int side, UiHue pink)
    {
        float top = 270, tieY = 840, bottom = 1250;
        // Multiplying each offset by side does the mirroring. The left curtain gets inner 316,
        // waist 192 and hem 276; the right one 764, 888 and 804.
        float inner = edge + side * 220, waist = edge + side * 96, hem = edge + side * 180;
        using var cloth = new SKPath();
        cloth.MoveTo(edge - side * 40, top);
        cloth.LineTo(inner, top);
        cloth.CubicTo(inner + side * 10, top + 300, waist + side * 20, tieY - 120, waist, tieY);
        cloth.CubicTo(waist + side * 40, tieY + 120, hem, bottom - 160, hem, bottom);
        cloth.QuadTo(edge + side * 60, bottom + 26, edge - side * 40, bottom - 10);
        cloth.Close();
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(edge - side * 40, 0), new SKPoint(inner, 0),
                new[] { pink.Dark, pink.Base, pink.Light, pink.Base }, new[] { 0f, 0.4f, 0.7f, 1f }, SKShaderTileMode.Clamp),
        };
        UiDraw.Sticker(c, cloth, fill, t_line);
        // Soft folds.
        using var fold = ArtPaint.Pen(pink.Dark.WithAlpha(150), 5);
        // The folds are 50 apart at the top and 9 apart just above the tie: on the left they go
        // from x 126, 176 and 226 to 186, 195 and 204.
        for (int i = 1; i <= 3; i++)
        {
            float x0 = edge + side * (i * 50 - 20);
            using var line = new SKPath();
            line.MoveTo(x0, top + 30);
            line.CubicTo(x0 + side * 4, tieY - 260, waist - side * (40 - i * 20) * 0.4f, tieY - 60, waist - side * (30 - i * 18) * 0.5f, tieY - 20);
            // The second MoveTo starts a new stretch of the same path below the tie, leaving a gap
            // from 20 above to 30 below it for the sash.
            line.MoveTo(waist - side * (30 - i * 16) * 0.5f, tieY + 30);
            line.CubicTo(waist + side * i * 14, tieY + 200, edge + side * (i * 48), bottom - 160, edge + side * (i * 50 - 6), bottom - 14);
            c.DrawPath(line, fold);
        }
        // The tie: a ribbon sash round the gathered cloth, with a little temari charm.
        using var sash = new SKPath();
        sash.MoveTo(edge - side * 34, tieY - 14);
        sash.QuadTo((edge + waist) / 2, tieY + 22, waist + side * 6, tieY + 4);
        UiDraw.Line(c, sash, UiPalette.Hue(ButtonColor.Blue).Base, 22, 6);
        UiDraw.Temari(c, waist + side * 14, tieY + 4, 26, UiPalette.Hue(ButtonColor.Red).Dark, UiPalette.Cream, UiPalette.Hue(ButtonColor.Blue).Light, 5, 8);
    }

    static void Floor(SKCanvas c)
    {
        using (var floor = UiDraw.Vertical(t_floorFar, t_floorNear, t_floorTop, t_height))
            c.DrawRect(0, t_floorTop, t_width, t_height - t_floorTop, floor);
        // Planks run away from us: their seams fan out from a point beyond the window.
        using var seam = ArtPaint.Pen(ArtPaint.Mix(t_floorNear, UiPalette.NavyDeep, 0.3f).WithAlpha(120), 4);
        for (int i = -8; i <= 8; i++)
        {
            // The spacing grows from 90 at the wall to 230 at the picture's bottom. Extended
            // upwards, the seams would meet near y 1049 at the window's foot; both factors set
            // that point.
            float xTop = t_width / 2 + i * 90, xBottom = t_width / 2 + i * 230;
            c.DrawLine(xTop, t_floorTop, xBottom, t_height, seam);
        }
        using var across = ArtPaint.Pen(ArtPaint.Mix(t_floorNear, UiPalette.NavyDeep, 0.3f).WithAlpha(60), 3);
        float y = t_floorTop + 40;
        // The loop raises i before it steps y, so the gaps are 72, 94, 116, 138 and 160. The lines
        // fall at 1430, 1502, 1596, 1712 and 1850, and the sixth at 2010 lies below the picture.
        // Growing gaps make the floor seem to come nearer.
        for (int i = 0; i < 6; i++, y += 50 + i * 22) c.DrawLine(0, y, t_width, y, across);
    }

    static void Moonbeam(SKCanvas c)
    {
        using var beam = new SKPath();
        beam.MoveTo(t_window.Left + 60, t_floorTop - 4);
        beam.LineTo(t_window.Right - 60, t_floorTop - 4);
        beam.LineTo(t_width - 40, 1760);
        beam.LineTo(40, 1760);
        beam.Close();
        // The light fades to nothing at y 1760, exactly where the beam's shape ends, so no lower
        // edge shows. Change both together.
        using var light = UiDraw.Vertical(UiPalette.Hue(ButtonColor.Yellow).Light.WithAlpha(70), UiPalette.Hue(ButtonColor.Yellow).Light.WithAlpha(0), t_floorTop, 1760);
        c.DrawPath(beam, light);
    }

    /// <summary>A round rug embroidered like a temari: rings of thread and a zigzag band.</summary>
    static void Rug(SKCanvas c)
    {
        float cx = t_width / 2, cy = 1560, rx = 400, ry = 120;
        var pink = UiPalette.Hue(ButtonColor.Pink);
        var blue = UiPalette.Hue(ButtonColor.Blue);
        using (var shadow = ArtPaint.Fill(UiPalette.NavyDeep.WithAlpha(60)))
            c.DrawOval(cx, cy + 16, rx, ry, shadow);
        using var rug = ArtPaint.Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        UiDraw.Sticker(c, rug, UiPalette.Cream, t_line);
        c.Save();
        c.ClipPath(rug, antialias: true);
        using (var ring = ArtPaint.Fill(pink.Base))
            c.DrawOval(cx, cy, rx * 0.86f, ry * 0.8f, ring);
        // Zigzag band of alternating pink and blue triangles round the ring.
        using (var zigBlue = ArtPaint.Fill(blue.Base))
        using (var band = new SKPath())
        {
            int teeth = 36;
            for (int i = 0; i <= teeth; i++)
            {
                float a = i * MathF.PI * 2 / teeth;
                // Even steps lie on the outer radius and odd ones on the inner, so 36 steps make
                // 18 points. The count must stay even: the last step falls on the first one's
                // angle and has to share its radius, or the outline would get a straight cut
                // there.
                float r = i % 2 == 0 ? 0.86f : 0.68f;
                var pt = new SKPoint(cx + MathF.Cos(a) * rx * r, cy + MathF.Sin(a) * ry * r);
                if (i == 0) band.MoveTo(pt); else band.LineTo(pt);
            }
            band.Close();
            c.DrawPath(band, zigBlue);
        }
        // The cream oval covers the middle of the blue shape and leaves just a band. Its factor
        // 0.62 stays below the zigzag's inner 0.68, so the blue is not broken between points.
        using (var inner = ArtPaint.Fill(UiPalette.Cream))
            c.DrawOval(cx, cy, rx * 0.62f, ry * 0.58f, inner);
        using (var thread = ArtPaint.Pen(UiPalette.Gold, 5))
        {
            c.DrawOval(cx, cy, rx * 0.93f, ry * 0.9f, thread);
            c.DrawOval(cx, cy, rx * 0.62f, ry * 0.58f, thread);
            c.DrawOval(cx, cy, rx * 0.4f, ry * 0.36f, thread);
        }
        // This oval matches the innermost thread's and comes after it, hiding the inner half of
        // that line.
        using (var light = ArtPaint.Fill(pink.Light))
            c.DrawOval(cx, cy, rx * 0.4f, ry * 0.36f, light);
        c.Restore();
    }

    /// <summary>A plump square floor cushion seen from above, tufted in its middle, with tassels at its corners.</summary>
    static void Cushion(SKCanvas c, float cx, float cy)
    {
        var purple = UiPalette.Hue(ButtonColor.Purple);
        UiDraw.Shadow(c, cx, cy + 66, 320);
        // The order is left, back, right, front, and the side wall below picks its corners by
        // these indexes.
        SKPoint[] corners = { new(cx - 150, cy + 4), new(cx - 10, cy - 56), new(cx + 150, cy - 6), new(cx + 10, cy + 56) };
        foreach (var p in corners)
        {
            // Each tassel moves outward from its corner by 6 percent of the horizontal distance
            // and 14 percent of the vertical one. The left corner at -150 puts its tassel at -159.
            // They come first so that the cushion covers their inner parts.
            using var tassel = ArtPaint.Circle(p.X + (p.X - cx) * 0.06f, p.Y + (p.Y - cy) * 0.14f, 13);
            UiDraw.Sticker(c, tassel, UiPalette.Gold, 5);
        }
        // The wall goes down from the left corner, along the lowered front to the right, and back
        // over the front corner. The top drawn next hides its upper edge.
        using var side = ArtPaint.Rounded(UiDraw.Polyline(true, new(corners[0].X, corners[0].Y), new(corners[0].X, corners[0].Y + 26),
            new(corners[3].X, corners[3].Y + 30), new(corners[2].X, corners[2].Y + 26), new(corners[2].X, corners[2].Y), new(corners[3].X, corners[3].Y)), 30);
        UiDraw.Sticker(c, side, purple.Dark, t_line);
        using var top = ArtPaint.Rounded(UiDraw.Polyline(true, corners), 40);
        using var fill = UiDraw.Vertical(purple.Light, purple.Base, cy - 56, cy + 56);
        UiDraw.Sticker(c, top, fill, t_line);
        using var seam = ArtPaint.Pen(purple.Dark.WithAlpha(160), 4);
        c.DrawLine(cx - 60, cy - 22, cx + 60, cy + 22, seam);
        c.DrawLine(cx - 64, cy + 26, cx + 64, cy - 28, seam);
        // The tuft sits over the point where the two seams cross.
        using var tuft = ArtPaint.Circle(cx, cy, 13);
        UiDraw.Sticker(c, tuft, UiPalette.Gold, 5);
        UiDraw.Gloss(c, new SKRect(cx - 96, cy - 26, cx - 36, cy - 12), 0.45f, -20);
    }

    /// <summary>Darker corners and a dimmer floor near the player, so the buttons stand out.</summary>
    static void Vignette(SKCanvas c)
    {
        // Both bands run across the full width, and each is fully clear at its inner edge, y 1640
        // and y 260, so no line shows where the shading begins. The gradient's ends and the
        // rectangle below it must therefore change together.
        using var bottom = UiDraw.Vertical(UiPalette.NavyDeep.WithAlpha(0), UiPalette.NavyDeep.WithAlpha(150), 1640, t_height);
        c.DrawRect(0, 1640, t_width, t_height - 1640, bottom);
        using var top = UiDraw.Vertical(UiPalette.NavyDeep.WithAlpha(130), UiPalette.NavyDeep.WithAlpha(0), 0, 260);
        c.DrawRect(0, 0, t_width, 260, top);
    }
}
