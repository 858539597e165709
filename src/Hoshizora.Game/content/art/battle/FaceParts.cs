/*
 * Draws a face around pose.Face, with offsets written for a face scale of 1 and multiplied by s.
 * DrawFace lays down blush, eyes, a cat's nose and then the mouth; DrawEyes and DrawMouth pick a
 * drawing by the look's styles. Line weights come from pose.Ink and are not multiplied by s, so
 * outlines do not thin out on a small face. Helpers that clip the canvas restore it before
 * returning, so no clip leaks into the next part.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>Faces: eyes, blush, nose and mouth, placed around the face point of the pose.</summary>
static class FaceParts
{
    /// <summary>
    /// Half the distance between the eyes, then the radii of a plain eye, all at scale 1. Most eye
    /// styles are sized from these radii, but highlights, pupils and brows use fixed offsets that
    /// must be retuned if the radii change.
    /// </summary>
    const float t_eyeGap = 38, t_eyeRx = 14, t_eyeRy = 18;

    public static void DrawFace(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var f = pose.Face; float s = pose.FaceScale;
        DrawBlush(c, f, s);
        DrawEyes(c, look, pose);
        // A cat's mouth sits 20 units below the face point and its nose 9 above that, so at scale
        // 1 the nose is 11 below. A hidden mouth also hides the nose, which leaves room for the
        // ninja's hood.
        float mouthY = f.Y + (look.Shape == EnemyShape.Cat ? 20 : 24) * s;
        if (look.Shape == EnemyShape.Cat && look.Mouth != MouthStyle.Hidden) DrawNose(c, new SKPoint(f.X, mouthY - 9 * s), s, pose.Ink);
        DrawMouth(c, look, new SKPoint(f.X, mouthY), s, pose.Ink);
    }

    static void DrawBlush(SKCanvas c, SKPoint f, float s)
    {
        using var blush = ArtPaint.Fill(Ink.Blush);
        c.DrawOval(f.X - 64 * s, f.Y + 16 * s, 15 * s, 9 * s, blush);
        c.DrawOval(f.X + 64 * s, f.Y + 16 * s, 15 * s, 9 * s, blush);
    }

    public static void DrawEyes(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var f = pose.Face; float s = pose.FaceScale, ink = pose.Ink;
        // Side is -1 for the eye on the left and 1 for the one on the right. Multiplying an x
        // offset by side mirrors it, so a positive result points away from the nose.
        for (int side = -1; side <= 1; side += 2)
        {
            var e = new SKPoint(f.X + side * t_eyeGap * s, f.Y - 4 * s);
            switch (look.Eyes)
            {
                case EyeStyle.Round: DrawRoundEye(c, e, s); break;
                case EyeStyle.Golden: DrawCatEye(c, e, s, look.Coat.Eye, ink); break;
                // The lid's left end moves up by half the tilt and its right end down by the same.
                // Smug gives the right eye +3, so its outer end drops 1.5 units, and the left eye
                // mirrors it. Mischief flips the sign, so the inner ends drop by 3 like a frown,
                // and its glance shifts the highlight in both eyes from 3 left to 1 right.
                case EyeStyle.Smug: DrawLidded(c, e, s, ink, lidTilt: side * 3, glance: 0); break;
                case EyeStyle.Mischief: DrawLidded(c, e, s, ink, lidTilt: -side * 6, glance: 4); break;
                case EyeStyle.Angry: DrawAngryEye(c, e, s, side, ink, null); break;
                case EyeStyle.Fierce: DrawAngryEye(c, e, s, side, ink, look.Coat.Eye); break;
                case EyeStyle.Determined: DrawRoundEye(c, e, s); DrawBrow(c, e, s, side, ink, tilt: 5); break;
                case EyeStyle.Happy: DrawHappyEye(c, e, s, ink); break;
                case EyeStyle.Hearts: DrawHeartEye(c, e, s, look.Coat.Trim, ink); break;
                case EyeStyle.Shifty: DrawShiftyEye(c, e, s, ink); break;
                case EyeStyle.Mixed:
                    // Only this style differs by side: a round eye on the left, a swirl on the
                    // right.
                    if (side < 0) DrawRoundEye(c, e, s); else DrawSwirlEye(c, e, s, ink);
                    break;
            }
        }
    }

    static void DrawRoundEye(SKCanvas c, SKPoint e, float s)
    {
        using var navy = ArtPaint.Fill(Ink.Navy);
        using var white = ArtPaint.Fill(Ink.White);
        c.DrawOval(e.X, e.Y, t_eyeRx * s, t_eyeRy * s, navy);
        c.DrawOval(e.X - 4 * s, e.Y - 7 * s, 5.5f * s, 6.5f * s, white);
        c.DrawCircle(e.X + 5 * s, e.Y + 7 * s, 2.6f * s, white);
    }

    static void DrawCatEye(SKCanvas c, SKPoint e, float s, SKColor iris, float ink)
    {
        // The iris takes the outline, and the narrow pupil, 5 by 13 units, goes on top to give the
        // upright slit.
        Ink.FlatOval(c, e.X, e.Y, t_eyeRx * 1.05f * s, t_eyeRy * s, iris, ink * 0.6f);
        using var navy = ArtPaint.Fill(Ink.Navy);
        using var white = ArtPaint.Fill(Ink.White);
        c.DrawOval(e.X + 1 * s, e.Y + 1 * s, 5 * s, 13 * s, navy);
        c.DrawOval(e.X - 5 * s, e.Y - 7 * s, 4 * s, 5 * s, white);
    }

    /// <summary>Half-closed: the lid is a thick line, the eye shows below it.</summary>
    static void DrawLidded(SKCanvas c, SKPoint e, float s, float ink, float lidTilt, float glance)
    {
        using var eye = new SKPath();
        float rx = t_eyeRx * 1.1f * s, ry = t_eyeRy * 0.95f * s;
        eye.MoveTo(e.X - rx, e.Y - lidTilt * s * 0.5f);
        // Starting at the left (180) and sweeping -180 degrees passes through the bottom, since y
        // grows downward here, so only the lower half of the oval is traced. The lines around it
        // join the arc to the tilted lid.
        eye.ArcTo(new SKRect(e.X - rx, e.Y - ry, e.X + rx, e.Y + ry), 180, -180, false);
        eye.LineTo(e.X + rx, e.Y + lidTilt * s * 0.5f);
        eye.Close();
        using var navy = ArtPaint.Fill(Ink.Navy);
        c.DrawPath(eye, navy);
        using var white = ArtPaint.Fill(Ink.White);
        c.DrawCircle(e.X - 3 * s + glance * s, e.Y + 6 * s, 3.6f * s, white);
        using var lid = Ink.Line(ink * 0.8f);
        c.DrawLine(e.X - rx - 4 * s, e.Y - lidTilt * s * 0.5f - 1 * s, e.X + rx + 4 * s, e.Y + lidTilt * s * 0.5f - 1 * s, lid);
    }

    static void DrawAngryEye(SKCanvas c, SKPoint e, float s, int side, float ink, SKColor? iris)
    {
        // the inner top of each eye is cut away by a slanted lid
        using var lid = new SKPath();
        // The lid's lower edge runs from 1 unit above the eye's centre at the nose side to 16
        // above at the outer side. With the eye's top at 18 above, this cuts about 8.5 units down
        // to the centre line and more towards the nose.
        lid.MoveTo(e.X - side * 30 * s, e.Y - 1 * s);
        lid.LineTo(e.X + side * 30 * s, e.Y - 16 * s);
        lid.LineTo(e.X + side * 30 * s, e.Y - 40 * s);
        lid.LineTo(e.X - side * 30 * s, e.Y - 40 * s);
        lid.Close();
        c.Save();
        // Difference keeps what lies outside the lid, so the same clip shapes both the plain and
        // the coloured eye.
        c.ClipPath(lid, SKClipOperation.Difference, true);
        // Angry passes no iris and gets the plain round eye; Fierce passes the coat's eye colour
        // and gets a white eye with a coloured iris and a pupil, both set 2 units outward.
        if (iris is { } glow)
        {
            Ink.FlatOval(c, e.X, e.Y, t_eyeRx * 1.15f * s, t_eyeRy * s, Ink.White, ink * 0.6f);
            Ink.FlatOval(c, e.X + side * 2 * s, e.Y + 2 * s, 9 * s, 12 * s, glow, 0);
            using var navy = ArtPaint.Fill(Ink.Navy);
            c.DrawOval(e.X + side * 2 * s, e.Y + 3 * s, 4 * s, 7 * s, navy);
            using var white = ArtPaint.Fill(Ink.White);
            c.DrawCircle(e.X - 3 * s, e.Y - 1 * s, 3 * s, white);
        }
        else DrawRoundEye(c, e, s);
        // The clip has to go before the brow is drawn, because the brow lies inside the area cut
        // away.
        c.Restore();
        using var brow = Ink.Line(ink * 0.95f);
        c.DrawLine(e.X + side * 18 * s, e.Y - 26 * s, e.X - side * 14 * s, e.Y - 13 * s, brow);
    }

    static void DrawBrow(SKCanvas c, SKPoint e, float s, int side, float ink, float tilt)
    {
        using var brow = Ink.Line(ink * 0.8f);
        // A positive tilt lowers the inner end: with 5, the outer end is 29.5 units above the
        // eye's centre and the inner end 24.5.
        c.DrawLine(e.X + side * 13 * s, e.Y - 27 * s - tilt * 0.5f * s, e.X - side * 11 * s, e.Y - 27 * s + tilt * 0.5f * s, brow);
    }

    static void DrawHappyEye(SKCanvas c, SKPoint e, float s, float ink)
    {
        using var p = new SKPath();
        p.MoveTo(e.X - 14 * s, e.Y + 5 * s);
        p.QuadTo(e.X, e.Y - 18 * s, e.X + 14 * s, e.Y + 5 * s);
        using var line = Ink.Line(ink * 0.9f);
        c.DrawPath(p, line);
    }

    static void DrawHeartEye(SKCanvas c, SKPoint e, float s, SKColor pink, float ink)
    {
        using var heart = Ink.Heart(e.X, e.Y, 19 * s);
        Ink.Flat(c, heart, pink, ink * 0.6f);
        using var white = ArtPaint.Fill(Ink.White);
        c.DrawOval(e.X - 7 * s, e.Y - 6 * s, 4 * s, 3 * s, white);
    }

    static void DrawShiftyEye(SKCanvas c, SKPoint e, float s, float ink)
    {
        using var eye = new SKPath();
        float rx = t_eyeRx * 1.2f * s, ry = t_eyeRy * 0.9f * s;
        eye.AddOval(new SKRect(e.X - rx, e.Y - ry, e.X + rx, e.Y + ry));
        c.Save();
        // Keeps only what lies below the lid height, 0.35 of the radius above the centre. The
        // pupil is shifted left in both eyes, not mirrored, so they glance the same way.
        c.ClipRect(new SKRect(e.X - rx * 2, e.Y - ry * 0.35f, e.X + rx * 2, e.Y + ry * 2), SKClipOperation.Intersect, true);
        Ink.Flat(c, eye, Ink.White, ink * 0.6f);
        using var navy = ArtPaint.Fill(Ink.Navy);
        c.DrawCircle(e.X - 7 * s, e.Y + 3 * s, 8.5f * s, navy);
        using var white = ArtPaint.Fill(Ink.White);
        c.DrawCircle(e.X - 9 * s, e.Y, 2.6f * s, white);
        c.Restore();
        using var lid = Ink.Line(ink * 0.8f);
        // Drawn after the restore at the height of the cut, so it covers the raw edge; inside the
        // clip its upper half would be lost.
        c.DrawLine(e.X - rx - 3 * s, e.Y - ry * 0.35f, e.X + rx + 3 * s, e.Y - ry * 0.35f, lid);
    }

    static void DrawSwirlEye(SKCanvas c, SKPoint e, float s, float ink)
    {
        using var p = new SKPath();
        // Joins 41 points into a spiral of 4.2 pi, just over two turns, whose radius grows from 2
        // to 15 units. The 1.1 stretches it slightly in height to suit the tall eyes.
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f, a = t * MathF.PI * 4.2f, r = (2 + t * 13) * s;
            var pt = new SKPoint(e.X + r * MathF.Cos(a), e.Y + r * MathF.Sin(a) * 1.1f);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        using var line = Ink.Line(ink * 0.6f);
        c.DrawPath(p, line);
    }

    static void DrawNose(SKCanvas c, SKPoint n, float s, float ink)
    {
        using var p = new SKPath();
        p.MoveTo(n.X - 6 * s, n.Y - 3 * s);
        p.QuadTo(n.X, n.Y - 5 * s, n.X + 6 * s, n.Y - 3 * s);
        p.QuadTo(n.X + 1 * s, n.Y + 4 * s, n.X, n.Y + 4 * s);
        p.QuadTo(n.X - 1 * s, n.Y + 4 * s, n.X - 6 * s, n.Y - 3 * s);
        p.Close();
        Ink.Flat(c, p, new SKColor(0xFFFF8FAF), ink * 0.4f);
    }

    public static void DrawMouth(SKCanvas c, EnemyLook look, SKPoint m, float s, float ink)
    {
        using var line = Ink.Line(ink * 0.6f);
        using var p = new SKPath();
        switch (look.Mouth)
        {
            // Two curves meeting in the middle make the cat's w shape; the nose sits just above
            // that point.
            case MouthStyle.Cat:
                p.MoveTo(m.X - 13 * s, m.Y - 2 * s);
                p.QuadTo(m.X - 6.5f * s, m.Y + 8 * s, m.X, m.Y - 1 * s);
                p.QuadTo(m.X + 6.5f * s, m.Y + 8 * s, m.X + 13 * s, m.Y - 2 * s);
                c.DrawPath(p, line);
                break;
            case MouthStyle.Smile:
                p.MoveTo(m.X - 12 * s, m.Y - 2 * s);
                p.QuadTo(m.X, m.Y + 12 * s, m.X + 12 * s, m.Y - 2 * s);
                c.DrawPath(p, line);
                break;
            case MouthStyle.Smirk:
                // The right corner ends 6 units higher than the left, which makes the smile
                // lopsided.
                p.MoveTo(m.X - 11 * s, m.Y + 1 * s);
                p.QuadTo(m.X + 1 * s, m.Y + 8 * s, m.X + 13 * s, m.Y - 5 * s);
                c.DrawPath(p, line);
                break;
            case MouthStyle.Grin:
            case MouthStyle.Shout:
                DrawOpenMouth(c, look, m, s, ink);
                break;
            case MouthStyle.Hidden:
                break;
        }
    }

    static void DrawOpenMouth(SKCanvas c, EnemyLook look, SKPoint m, float s, float ink)
    {
        using var mouth = new SKPath();
        if (look.Mouth == MouthStyle.Shout)
            mouth.AddOval(new SKRect(m.X - 10 * s, m.Y - 4 * s, m.X + 10 * s, m.Y + 14 * s));
        else
        {
            mouth.MoveTo(m.X - 15 * s, m.Y - 3 * s);
            mouth.QuadTo(m.X, m.Y + 1 * s, m.X + 15 * s, m.Y - 3 * s);
            mouth.QuadTo(m.X + 12 * s, m.Y + 15 * s, m.X, m.Y + 15 * s);
            mouth.QuadTo(m.X - 12 * s, m.Y + 15 * s, m.X - 15 * s, m.Y - 3 * s);
            mouth.Close();
        }
        // The filled shape is used again as the clip below, so tongue and fangs cannot spill over
        // the lips.
        Ink.Flat(c, mouth, Ink.Navy, ink * 0.5f);
        c.Save();
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        using var tongue = ArtPaint.Fill(new SKColor(0xFFFF8FAF));
        // Centred near the mouth's bottom edge, so only the top of the oval survives the clip as a
        // tongue.
        c.DrawOval(m.X, m.Y + 15 * s, 9 * s, 7 * s, tongue);
        if (look.Mouth == MouthStyle.Grin)
        {
            using var fang = ArtPaint.Fill(Ink.White);
            int fangs = look.Has(EnemyExtras.Fangs) ? 2 : 1;
            for (int i = 0; i < fangs; i++)
            {
                // A single fang sits off centre at 6 units right; with the Fangs extra there are
                // two, at 7 units either side.
                float fx = fangs == 1 ? m.X + 6 * s : m.X + (i == 0 ? -7 : 7) * s;
                using var t = new SKPath();
                // The fang's base lies above the curved upper lip, and the clip trims it to follow
                // the lip.
                t.MoveTo(fx - 4 * s, m.Y - 3 * s); t.LineTo(fx + 4 * s, m.Y - 3 * s); t.LineTo(fx, m.Y + 5 * s); t.Close();
                c.DrawPath(t, fang);
            }
        }
        c.Restore();
    }
}
