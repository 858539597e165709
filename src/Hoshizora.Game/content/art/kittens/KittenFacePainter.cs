/*
 * Draws a kitten's features over whatever is on the canvas, in the coordinates of the shared
 * kitten frame. DrawFace settles the gaze once, then calls one helper per feature; each helper
 * takes its position from KittenGeometry and picks its shape by mood, with the plain face as the
 * fallback. Later features cover earlier ones, so the order of the calls is part of the picture.
 * Nothing is stored between calls, and a helper that clips or rotates the canvas restores it
 * before it returns. Side is -1 for the left of the picture and 1 for the right.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// The face of a kitten for each mood: eyes, brows, nose, mouth, cheeks, whiskers, and the little
/// extras (a sweat drop, tears, plasters). Everything stays inside the head.
/// </summary>
internal static class KittenFacePainter
{
    static readonly SKColor t_mouthInside = new(0xC0, 0x40, 0x5E);
    static readonly SKColor t_tongue = new(0xFF, 0x92, 0xA8);
    static readonly SKColor t_water = new(0xA6, 0xDC, 0xFF);
    static readonly SKColor t_plaster = new(0xFF, 0xE0, 0xC0);
    static readonly SKColor t_plasterPad = new(0xF3, 0xC2, 0x96);

    public static void DrawFace(SKCanvas c, KittenLook look, KittenGeometry g, KittenMood mood, KittenPose pose)
    {
        // Contempt and embarrassment set their own gaze, so the pose steers the eyes only in the
        // other moods.
        var gaze = GazeOf(mood, pose);
        DrawBlush(c, look, g, mood);
        DrawWhiskers(c, look, g);
        DrawEyes(c, look, g, mood, gaze);
        DrawBrows(c, look, g, mood);
        DrawNose(c, look, g);
        DrawMouth(c, g, mood);
        if (mood == KittenMood.Embarrassed) DrawSweatDrop(c, g);
        if (mood == KittenMood.Hurt) DrawPlasters(c, look, g);
    }

    /// <summary>Contempt looks away; embarrassment looks shyly down to the side.</summary>
    static SKPoint GazeOf(KittenMood mood, KittenPose pose) => mood switch
    {
        KittenMood.Contempt => new SKPoint(-1f, 0.1f),
        KittenMood.Embarrassed => new SKPoint(0.7f, 0.6f),
        _ => new SKPoint(pose.GazeX, pose.GazeY),
    };

    static void DrawEyes(SKCanvas c, KittenLook look, KittenGeometry g, KittenMood mood, SKPoint gaze)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The gaze moves the whole eye by up to 8 px across and 4 px down for a value of 1,
            // and DrawOpenEye then moves the pupil further inside it. Side plays no part in the
            // shift, so both eyes look the same way.
            var eye = new SKPoint(g.EyeX(side) + gaze.X * 8, g.EyeY + gaze.Y * 4);
            switch (mood)
            {
                case KittenMood.Blink: DrawClosedEye(c, look, g, eye, side); break;
                case KittenMood.Smile: DrawHappyEye(c, look, g, eye, side); break;
                // Contempt lowers the lid to at least 0.46, and further for a sleepy kitten: a
                // resting lid of 0 gives 0.46, one of 0.3 gives 0.5.
                case KittenMood.Contempt: DrawOpenEye(c, look, g, eye, side, Math.Max(0.46f, look.RestingLid + 0.2f), gaze); break;
                // The resting lid is ignored here, so a hurt kitten has wide eyes even if it is
                // usually drowsy. The tears must follow the eye, because they lie over the iris.
                case KittenMood.Hurt: DrawOpenEye(c, look, g, eye, side, 0.12f, gaze); DrawTears(c, g, eye, side); break;
                default: DrawOpenEye(c, look, g, eye, side, look.RestingLid, gaze); break;
            }
        }
    }

    /// <summary>A big shiny eye: deep colour above, bright below, a dark pupil and two highlights.</summary>
    static void DrawOpenEye(SKCanvas c, KittenLook look, KittenGeometry g, SKPoint eye, int side, float lid, SKPoint gaze)
    {
        // The lid is a share of the eye's full height, counted from the top: with ry = 54, a lid
        // of 0.3 puts lidY 32.4 px below the top and 0.5 puts it at the middle.
        float rx = g.EyeRx, ry = g.EyeRy, lidY = eye.Y - ry + lid * 2 * ry;
        float px = eye.X + gaze.X * 0.2f * rx, py = eye.Y + gaze.Y * 0.16f * ry;
        using var ball = ArtPaint.Oval(eye.X, eye.Y, rx, ry);

        c.Save();
        // This outer clip cuts away all that lies above the lid, the eye's outline included. The
        // 20 px margins keep it from trimming the outline at the sides and below. The inner clip
        // to the ball ends earlier, so that the outline keeps its full width.
        if (lid > 0) c.ClipRect(new SKRect(eye.X - rx - 20, lidY, eye.X + rx + 20, eye.Y + ry + 20));
        c.Save();
        c.ClipPath(ball, antialias: true);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, eye.Y - ry), new SKPoint(0, eye.Y + ry),
                   new[] { look.IrisDeep, look.IrisDeep, look.Iris }, new[] { 0f, 0.3f, 1f }, SKShaderTileMode.Clamp))
        using (var iris = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawOval(eye.X, eye.Y, rx, ry, iris);
        c.FillOval(px, py - 0.06f * ry, 0.44f * rx, 0.52f * ry, ArtPaint.Mix(look.IrisDeep, Ink.t_navy, 0.7f));
        c.FillOval(px, eye.Y + 0.78f * ry, 0.72f * rx, 0.32f * ry, ArtPaint.Mix(look.Iris, Ink.t_white, 0.45f).WithAlpha(0xC0));
        // The big highlight sits above the pupil's middle but is pushed down when the lid would
        // cover it. With ry = 54 and a level gaze it lies 18.4 px above the eye's centre at lid 0,
        // and only 6.5 px above it at lid 0.3.
        float hy = Math.Max(py - 0.34f * ry, lidY + 0.28f * ry);
        c.FillOval(px - 0.30f * rx, hy, 0.34f * rx, 0.28f * ry, Ink.t_white);
        using (var twinkle = ArtPaint.Twinkle(px + 0.34f * rx, py + 0.32f * ry, 0.24f * rx))
            c.Fill(twinkle, Ink.t_white);
        c.Restore();
        c.Stroke(ball, Ink.t_navy, 7);
        if (lid <= 0)
        {
            // the thick upper lash line with a flick at the outer corner
            using var lash = new SKPath();
            // Skia counts angles clockwise from the right, so 270 is the top; 198 plus 144 ends at
            // 342, which centres the lash line on the top of the eye.
            lash.AddArc(new SKRect(eye.X - rx, eye.Y - ry, eye.X + rx, eye.Y + ry), 198, 144);
            c.Stroke(lash, Ink.t_navy, 12);
            // 0.93 across and 0.36 up is a point almost exactly on the oval, so the flick grows
            // out of the outline.
            float ax = eye.X + side * rx * 0.93f, ay = eye.Y - ry * 0.36f;
            c.Line(ax, ay, ax + side * 14, ay - 12, LidInk(look), 9);
        }
        c.Restore();

        if (lid > 0)
        {
            // Half the width of the oval at the lid's height, plus 4 px to cover the outline: with
            // rx = 44, lid 0.5 gives 48 and lid 0.3 about 44.3. Math.Max keeps the root from
            // becoming NaN should the lid lie outside 0 to 1. The line is drawn after the clip is
            // lifted, which would otherwise cut off its upper half.
            float dy = (lidY - eye.Y) / ry, half = rx * (float)Math.Sqrt(Math.Max(0, 1 - dy * dy)) + 4;
            using var lidLine = new SKPath();
            lidLine.MoveTo(eye.X - half, lidY);
            lidLine.QuadTo(eye.X, lidY - 6, eye.X + half, lidY);
            c.Stroke(lidLine, LidInk(look), 12);
            c.Line(eye.X + side * half, lidY, eye.X + side * (half + 12), lidY - 7, LidInk(look), 9);
        }
    }

    /// <summary>Lids and lashes in ink, except on a dark coat, where ink would vanish into the fur.</summary>
    static SKColor LidInk(KittenLook look) => IsDark(look.Fur) ? look.FaceLine : Ink.t_navy;

    /// <summary>
    /// Weighted brightness from 0 to 255, where green counts most. クロエ's fur comes to about 64 and
    /// is dark; the cat lord's plum comes to about 111 and just misses the limit, so a small change
    /// to either number can switch its lid ink and blush.
    /// </summary>
    static bool IsDark(SKColor color) => color.Red * 0.3f + color.Green * 0.59f + color.Blue * 0.11f < 110;

    /// <summary>A blink: the eye closed to a soft downward curve.</summary>
    static void DrawClosedEye(SKCanvas c, KittenLook look, KittenGeometry g, SKPoint eye, int side)
    {
        float rx = g.EyeRx, ry = g.EyeRy;
        using var lid = new SKPath();
        lid.MoveTo(eye.X - rx, eye.Y + 0.12f * ry);
        // A quadratic curve goes only halfway to its control point, so the lid's lowest point is
        // 0.45 ry below the centre, not 0.78.
        lid.QuadTo(eye.X, eye.Y + 0.78f * ry, eye.X + rx, eye.Y + 0.12f * ry);
        c.Stroke(lid, look.FaceLine, 12);
        c.Line(eye.X + side * rx, eye.Y + 0.12f * ry, eye.X + side * (rx + 12), eye.Y - 0.04f * ry, look.FaceLine, 9);
    }

    /// <summary>A happy ^ eye.</summary>
    static void DrawHappyEye(SKCanvas c, KittenLook look, KittenGeometry g, SKPoint eye, int side)
    {
        float rx = g.EyeRx, ry = g.EyeRy;
        using var arc = new SKPath();
        arc.MoveTo(eye.X - 0.92f * rx, eye.Y + 0.34f * ry);
        // The peak ends up 0.19 ry above the centre, halfway between the ends and the control
        // point.
        arc.QuadTo(eye.X, eye.Y - 0.72f * ry, eye.X + 0.92f * rx, eye.Y + 0.34f * ry);
        c.Stroke(arc, look.FaceLine, 13);
    }

    static void DrawTears(SKCanvas c, KittenGeometry g, SKPoint eye, int side)
    {
        float rx = g.EyeRx, ry = g.EyeRy;
        using var ball = ArtPaint.Oval(eye.X, eye.Y, rx, ry);
        c.Save();
        c.ClipPath(ball, antialias: true);
        // The wave is the water's surface; the lines after it close the shape below the eye, and
        // the clip trims it to the eyeball.
        using var pool = ArtShapes.Wave(eye.X - rx, eye.X + rx, eye.Y + 0.42f * ry, 3, 4);
        pool.LineTo(eye.X + rx, eye.Y + ry + 4);
        pool.LineTo(eye.X - rx, eye.Y + ry + 4);
        pool.Close();
        c.Fill(pool, t_water.WithAlpha(0xD8));
        c.FillOval(eye.X - 0.2f * rx, eye.Y + 0.62f * ry, 0.16f * rx, 0.08f * ry, Ink.t_white);
        c.Restore();
        // The pool has painted over the inner half of the eye's outline, so the outline is drawn
        // again.
        c.Stroke(ball, Ink.t_navy, 7);
        using var drop = ArtShapes.Drop(eye.X + side * 0.8f * rx, eye.Y + ry + 24, 11);
        c.FillInked(drop, t_water, 5);
        using var falling = ArtShapes.Drop(eye.X + side * 0.95f * rx, eye.Y + ry + 66, 8);
        c.FillInked(falling, t_water, 4);
    }

    static void DrawBrows(SKCanvas c, KittenLook look, KittenGeometry g, KittenMood mood)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The gaze is left out, so the brows stay in place when the eyes shift. Moods without
            // a case below get no brows.
            float x = g.EyeX(side), y = g.EyeY - g.EyeRy - 20, w = g.EyeRx;
            // inner ends lie towards the middle of the face
            switch (mood)
            {
                case KittenMood.Embarrassed:
                case KittenMood.Hurt:
                    // The inner end is 16 px higher than the outer one, which gives a worried
                    // slant; contempt tilts the other way, by 8 px.
                    c.Line(x - side * 0.45f * w, y - 14, x + side * 0.45f * w, y + 2, look.FaceLine, 10);
                    break;
                case KittenMood.Contempt:
                    c.Line(x - side * 0.5f * w, y + 4, x + side * 0.45f * w, y - 4, look.FaceLine, 10);
                    break;
            }
        }
    }

    static void DrawNose(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        float cx = g.Cx, y = g.NoseY;
        using var nose = ArtShapes.RoundedTriangle(new SKPoint(cx - 17, y - 9), new SKPoint(cx + 17, y - 9), new SKPoint(cx, y + 10), 7);
        c.FillInked(nose, look.Nose, 5);
        c.FillOval(cx - 5, y - 4, 4, 2.5f, Ink.t_white.WithAlpha(0xC0));
    }

    static void DrawMouth(SKCanvas c, KittenGeometry g, KittenMood mood)
    {
        // The nose's lower corner lies at NoseY + 10, so the mouth's own lines start right under
        // it.
        float cx = g.Cx, y = g.NoseY + 10;
        switch (mood)
        {
            case KittenMood.Smile:
            {
                using var mouth = new SKPath();
                mouth.MoveTo(cx - 38, y + 6);
                mouth.QuadTo(cx - 19, y + 16, cx, y + 8);
                mouth.QuadTo(cx + 19, y + 16, cx + 38, y + 6);
                // The jaw curve reaches y + 48 at its lowest, above the tongue's centre at y + 50,
                // so the clip below is what keeps the tongue inside the mouth.
                mouth.CubicTo(cx + 40, y + 62, cx - 40, y + 62, cx - 38, y + 6);
                mouth.Close();
                c.Fill(mouth, t_mouthInside);
                c.Save();
                c.ClipPath(mouth, antialias: true);
                c.FillOval(cx, y + 50, 24, 15, t_tongue);
                c.Restore();
                c.Stroke(mouth, Ink.t_navy, 7);
                c.Line(cx, y, cx, y + 8, Ink.t_navy, 6);
                break;
            }
            case KittenMood.Embarrassed:
            {
                using var wave = ArtShapes.Wave(cx - 34, cx + 34, y + 20, 3.5f, 4);
                c.Stroke(wave, Ink.t_navy, 7);
                break;
            }
            case KittenMood.Contempt:
            {
                using var pout = new SKPath();
                pout.MoveTo(cx - 24, y + 24);
                pout.QuadTo(cx - 4, y + 10, cx + 22, y + 22);
                c.Stroke(pout, Ink.t_navy, 7);
                break;
            }
            case KittenMood.Hurt:
            {
                using var mouth = new SKPath();
                mouth.MoveTo(cx - 26, y + 34);
                mouth.QuadTo(cx, y + 6, cx + 26, y + 34);
                mouth.QuadTo(cx + 13, y + 27, cx, y + 31);
                mouth.QuadTo(cx - 13, y + 27, cx - 26, y + 34);
                mouth.Close();
                c.FillInked(mouth, t_mouthInside, 7);
                break;
            }
            // Blink has no case of its own and shares this mouth with the normal face.
            default:
            {
                // the little ω of a content kitten
                using var mouth = new SKPath();
                mouth.MoveTo(cx - 34, y + 4);
                mouth.CubicTo(cx - 30, y + 30, cx - 3, y + 30, cx, y + 10);
                mouth.CubicTo(cx + 3, y + 30, cx + 30, y + 30, cx + 34, y + 4);
                c.Stroke(mouth, Ink.t_navy, 7);
                c.Line(cx, y, cx, y + 10, Ink.t_navy, 6);
                break;
            }
        }
    }

    static void DrawBlush(SKCanvas c, KittenLook look, KittenGeometry g, KittenMood mood)
    {
        float strength = mood switch
        {
            KittenMood.Embarrassed => 0.88f,
            KittenMood.Smile => 0.62f,
            KittenMood.Contempt => 0.25f,
            _ => 0.44f,
        };
        // pink fades into a dark coat, so a dark kitten blushes more
        if (IsDark(look.Fur)) strength = Math.Min(1, strength * 1.35f);
        // The cap at 1 matters for this cast: an embarrassed dark kitten would get 0.88 × 1.35 =
        // 1.19, about 303, which does not fit a byte.
        byte alpha = (byte)(255 * strength);
        foreach (int side in new[] { -1, 1 })
        {
            float x = g.Cx + side * 0.64f * g.HeadRx, y = g.NoseY - 2;
            c.FillOval(x, y, 36, 21, look.Blush.WithAlpha(alpha));
            // Only embarrassment goes on to the three slanted strokes on each cheek.
            if (mood != KittenMood.Embarrassed) continue;
            for (int i = -1; i <= 1; i++)
                c.Line(x + i * 16 - 5, y + 9, x + i * 16 + 5, y - 9, ArtPaint.Mix(look.Blush, Ink.t_navy, 0.25f), 5);
        }
    }

    static void DrawWhiskers(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        // The whiskers start 56 px inside the head's side and end 22 to 24 px beyond it, so they
        // are the one part here meant to leave the head.
        float cx = g.Cx, y = g.NoseY, reach = g.HeadRx + 22;
        var color = look.FaceLine.WithAlpha(0xD0);
        foreach (int side in new[] { -1, 1 })
        {
            c.Line(cx + side * (reach - 78), y - 16, cx + side * reach, y - 30, color, 5);
            c.Line(cx + side * (reach - 78), y + 4, cx + side * (reach + 2), y + 14, color, 5);
        }
    }

    static void DrawSweatDrop(SKCanvas c, KittenGeometry g)
    {
        float x = g.Cx + 0.84f * g.HeadRx, y = g.HeadCy - 0.14f * g.HeadRy;
        using var drop = ArtShapes.Drop(x, y, 19);
        c.FillInked(drop, t_water, 6);
        c.FillOval(x - 6, y - 4, 5, 8, Ink.t_white);
    }

    /// <summary>A crossed plaster on the head, on the side the accessory leaves free.</summary>
    static void DrawPlasters(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        int side = AccessoryPainter.SitsOnRight(look.Accessory) ? -1 : 1;
        float x = g.Cx + side * 0.40f * g.HeadRx, y = g.HeadTop + 0.36f * g.HeadRy;
        // Both strips turn about the same centre, and the second covers the first where they
        // cross.
        DrawPlaster(c, x, y, 88, 30, 38);
        DrawPlaster(c, x, y, 88, 30, -38);
    }

    static void DrawPlaster(SKCanvas c, float x, float y, float w, float h, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        using var strip = ArtShapes.RoundRect(x - w / 2, y - h / 2, w, h, h / 2);
        c.FillInked(strip, t_plaster, 5);
        using var pad = ArtShapes.RoundRect(x - w * 0.17f, y - h / 2 + 3, w * 0.34f, h - 6, 4);
        c.Fill(pad, t_plasterPad);
        c.Restore();
    }
}
