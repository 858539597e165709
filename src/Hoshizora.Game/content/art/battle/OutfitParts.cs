/*
 * Paints the clothes and props that go over or behind a foe's body, placed from its pose and
 * mostly coloured by its coat's Trim. Pieces that wrap the head are clipped to CatParts.HeadPath,
 * and the head's outline is then drawn again over them. DrawArabesque fills an area with swirls
 * for both the hood and the loot sack, and relies on the caller's clip to trim them. The box comes
 * in two halves, so the cat can be painted after DrawBoxBack and before DrawBoxFront.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>What the odd ones wear and carry: the thief's arabesque cloth and sack, the fighter's headband and gloves, the hugging arms, the box.</summary>
static class OutfitParts
{
    /// <summary>
    /// Shared by the back and the front of the box, so the two halves match.
    /// </summary>
    static readonly SKColor t_cardboard = new(0xFFEBBB7E), t_cardboardShade = new(0xFFCF9A5C);

    /// <summary>A thief's cloth tied over the head and under the nose, ears poking through.</summary>
    public static void DrawHood(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        // The horizontal positions below are measured from x = 0, which holds because the pose
        // centres the head there.
        var f = pose.Face; float s = pose.FaceScale, a = pose.HeadR.Width;
        var cloth = look.Coat.Trim;
        using var head = CatParts.HeadPath(pose);
        using var top = new SKPath();
        float browY = f.Y - 27 * s;
        // At face scale 1 the hem's middle is 25 above the face point and the band covers from
        // 16.5 to 41.5 below it, so the eyes' strip between them stays bare.
        top.MoveTo(-a * 1.2f, browY + 12 * s);
        top.QuadTo(0, browY - 8 * s, a * 1.2f, browY + 12 * s);
        top.LineTo(a * 1.2f, pose.Head.Y - pose.HeadR.Height * 1.2f);
        top.LineTo(-a * 1.2f, pose.Head.Y - pose.HeadR.Height * 1.2f);
        top.Close();
        using var band = new SKPath();
        band.MoveTo(-a * 1.1f, f.Y + 10 * s);
        band.QuadTo(0, f.Y + 48 * s, a * 1.1f, f.Y + 10 * s);
        c.Save();
        // The shapes run out to 1.2 head half-widths on purpose; this clip cuts them to the head's
        // edge.
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using (var bandStroke = Ink.Line(25 * s, cloth))
        {
            Ink.Flat(c, top, cloth, 0);
            c.DrawPath(band, bandStroke);
            c.Save();
            using var bandArea = new SKPath();
            // The band is only a stroked curve, so it has to become an area before it can join the
            // top cloth. The union lets one clip and one edge line serve both pieces; if the union
            // fails, the top cloth alone is used.
            bandStroke.GetFillPath(band, bandArea);
            using var both = top.Op(bandArea, SKPathOp.Union) ?? new SKPath(top);
            c.ClipPath(both, SKClipOperation.Intersect, true);
            DrawArabesque(c, pose.Head.X - a, pose.Head.Y - pose.HeadR.Height * 1.2f, a * 2, pose.HeadR.Height * 2.3f, s, pose.Ink);
            c.Restore();
            // Drawn after the swirl clip is lifted but still inside the head clip, so the cloth's
            // edge keeps its full width and does not leave the head.
            using var edge = Ink.Line(pose.Ink * 0.8f);
            c.DrawPath(both, edge);
        }
        c.Restore();
        // The cloth reaches the head's edge and hides the inner half of an outline already there.
        // Drawing the line again outside the clip gives it its whole width.
        using var line = Ink.Line(pose.Ink);
        c.DrawPath(head, line);
        // the knot under the nose
        float ky = f.Y + 40 * s;
        for (int side = -1; side <= 1; side += 2)
        {
            using var flap = new SKPath();
            flap.MoveTo(f.X, ky);
            flap.QuadTo(f.X + side * 20 * s, ky + 6 * s, f.X + side * 26 * s, ky + 26 * s);
            flap.QuadTo(f.X + side * 8 * s, ky + 22 * s, f.X, ky);
            flap.Close();
            Ink.Flat(c, flap, cloth, pose.Ink * 0.8f);
        }
        Ink.FlatOval(c, f.X, ky, 11 * s, 9 * s, cloth, pose.Ink * 0.8f);
    }

    /// <summary>The white swirls of a thief's green cloth.</summary>
    static void DrawArabesque(SKCanvas c, float left, float top, float width, float height, float s, float ink)
    {
        using var swirl = Ink.Line(ink * 0.55f, new SKColor(0xFFF4FFF2));
        float step = 62 * s;
        int row = 0;
        // At s = 1 swirls are 62 apart, rows 49.6 apart, and odd rows start 31 further right.
        for (float y = top; y < top + height + step; y += step * 0.8f, row++)
            for (float x = left + (row % 2) * step * 0.5f; x < left + width + step; x += step)
            {
                using var p = new SKPath();
                for (int i = 0; i <= 24; i++)
                {
                    // 24 short lines turn 1.3 times round while the radius grows from 2 to 15
                    // (times s); the curve after the loop adds the tail to the right.
                    float t = i / 24f, ang = t * MathF.PI * 2.6f, r = (2 + t * 13) * s;
                    var pt = new SKPoint(x + r * MathF.Cos(ang), y + r * MathF.Sin(ang));
                    if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
                }
                p.QuadTo(x + 22 * s, y + 4 * s, x + 26 * s, y + 16 * s);
                c.DrawPath(p, swirl);
            }
    }

    /// <summary>A bulging loot bundle on the ground beside the thief, a stolen fish's tail sticking out.</summary>
    public static void DrawLootSack(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var cloth = look.Coat.Trim;
        // With r = 48 and the centre at -50, the sack's bottom rests at y = -2, just above the
        // ground. A body half-width of 70 puts its centre at x = -105.
        float cx = -pose.BodyR.Width * 1.5f, cy = -50, r = 48;
        var knot = new SKPoint(cx + 6, cy - r + 2);
        // The tail goes first so that the sack and the knot cover its root.
        DrawFishTail(c, pose, new SKPoint(knot.X - 10, knot.Y - 2));
        using var sack = new SKPath();
        sack.MoveTo(knot.X - 12, knot.Y + 2);
        sack.CubicTo(cx - r * 1.3f, cy - r * 0.5f, cx - r * 1.2f, cy + r * 0.95f, cx, cy + r);
        sack.CubicTo(cx + r * 1.2f, cy + r * 0.95f, cx + r * 1.3f, cy - r * 0.5f, knot.X + 12, knot.Y + 2);
        sack.Close();
        // The outline waits until the swirls are in, or they would cross it.
        Ink.Soft(c, sack, cloth, ArtPaint.Mix(cloth, Ink.Navy, 0.25f), 0, shine: false);
        c.Save();
        c.ClipPath(sack, SKClipOperation.Intersect, true);
        DrawArabesque(c, cx - r * 1.3f, cy - r, r * 2.6f, r * 2.1f, 0.8f, pose.Ink);
        c.Restore();
        using var line = Ink.Line(pose.Ink);
        c.DrawPath(sack, line);
        for (int side = -1; side <= 1; side += 2)
        {
            using var ear = new SKPath();
            ear.MoveTo(knot.X, knot.Y);
            ear.QuadTo(knot.X + side * 24, knot.Y - 4, knot.X + side * 30 + 6, knot.Y - 22);
            ear.QuadTo(knot.X + side * 10, knot.Y - 14, knot.X, knot.Y);
            ear.Close();
            Ink.Flat(c, ear, cloth, pose.Ink * 0.8f);
        }
        Ink.FlatOval(c, knot.X, knot.Y, 11, 9, cloth, pose.Ink * 0.8f);
    }

    static void DrawFishTail(SKCanvas c, EnemyPose pose, SKPoint from)
    {
        // The tail is drawn round its own origin, which these steps move to the knot, lean to the
        // left and enlarge. The scale thickens the pen too: an Ink of 7 comes out as 8.75.
        c.Save();
        c.Translate(from.X, from.Y);
        c.RotateDegrees(-16);
        c.Scale(1.25f);
        using var fish = new SKPath();
        fish.MoveTo(-12, 4);
        fish.QuadTo(-14, -22, -6, -38);
        fish.LineTo(-26, -62);
        fish.QuadTo(-2, -56, 4, -46);
        fish.QuadTo(10, -58, 30, -62);
        fish.LineTo(10, -36);
        fish.QuadTo(14, -20, 12, 4);
        fish.Close();
        Ink.Soft(c, fish, new SKColor(0xFFA9C8F0), new SKColor(0xFF86A6D8), pose.Ink, shine: false);
        using var scale = Ink.Line(pose.Ink * 0.45f);
        c.DrawArc(new SKRect(-8, -22, 6, -8), 200, 140, false, scale);
        c.Restore();
    }

    public static void DrawHeadband(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        float a = pose.HeadR.Width, b = pose.HeadR.Height, y = pose.Head.Y - b * 0.5f;
        var red = look.Coat.Trim;
        using var head = CatParts.HeadPath(pose);
        using var band = new SKPath();
        // Both edges bend alike, so the band is 24 deep all along; the clip below trims its ends
        // to the head.
        band.MoveTo(-a * 1.2f, y + 10);
        band.QuadTo(0, y - 16, a * 1.2f, y + 10);
        band.LineTo(a * 1.2f, y + 34);
        band.QuadTo(0, y + 8, -a * 1.2f, y + 34);
        band.Close();
        // the knot's tails fly out behind, to the right
        float kx = a * 0.92f, ky = y + 14;
        // The second tail hangs lower and ends 8 shorter. Both are painted before the band and the
        // knot, which cover their roots, and outside the head clip so they can fly free.
        for (int k = 0; k < 2; k++)
        {
            using var tail = new SKPath();
            tail.MoveTo(kx, ky);
            tail.CubicTo(kx + 34, ky - 20 + k * 24, kx + 50, ky + 4 + k * 26, kx + 76 - k * 8, ky - 14 + k * 34);
            tail.LineTo(kx + 66 - k * 8, ky + 4 + k * 36);
            tail.CubicTo(kx + 44, ky + 12 + k * 22, kx + 28, ky + 4 + k * 14, kx, ky + 12);
            tail.Close();
            Ink.Flat(c, tail, red, pose.Ink * 0.8f);
        }
        c.Save();
        c.ClipPath(head, SKClipOperation.Intersect, true);
        Ink.Flat(c, band, red, pose.Ink * 0.8f);
        using var shine = Ink.Line(4, new SKColor(0x80FFFFFF));
        c.DrawLine(-a * 0.5f, y + 6, -a * 0.15f, y + 2, shine);
        c.Restore();
        using var line = Ink.Line(pose.Ink);
        c.DrawPath(head, line);
        Ink.FlatOval(c, kx, ky + 6, 11, 13, red, pose.Ink * 0.8f);
    }

    /// <summary>Two big boxing gloves held up in guard, one by the cheek.</summary>
    public static void DrawGloves(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        // The guard is uneven on purpose of the pose: the left glove is 28 higher and a little
        // larger than the right.
        var b = pose.Body;
        DrawGlove(c, look, pose, new SKPoint(b.X - pose.BodyR.Width * 1.0f, b.Y - 24), -1, 38);
        DrawGlove(c, look, pose, new SKPoint(b.X + pose.BodyR.Width * 1.05f, b.Y + 4), 1, 34);
    }

    static void DrawGlove(SKCanvas c, EnemyLook look, EnemyPose pose, SKPoint at, int side, float r)
    {
        var red = look.Coat.Trim; var shade = ArtPaint.Mix(red, Ink.Navy, 0.25f);
        using var cuff = new SKPath();
        cuff.AddRoundRect(new SKRect(at.X - r * 0.62f, at.Y + r * 0.55f, at.X + r * 0.62f, at.Y + r * 1.15f), 8, 8);
        // The cuff goes under the glove: its top at 0.55 r is hidden by the ball, which reaches
        // down to 0.92 r.
        Ink.Soft(c, cuff, Ink.White, new SKColor(0xFFD4D9F0), pose.Ink, shine: false);
        Ink.SoftOval(c, at.X, at.Y, r, r * 0.92f, red, shade, pose.Ink);
        // Subtracting side puts the thumb on the inner edge of either glove, towards the body.
        Ink.SoftOval(c, at.X - side * r * 0.72f, at.Y + r * 0.18f, r * 0.36f, r * 0.46f, red, shade, pose.Ink, shine: false);
    }

    /// <summary>Arms flung wide open: "hug me!"</summary>
    public static void DrawHugArms(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var b = pose.Body; float w = pose.BodyR.Width;
        using var outline = Ink.Line(30 + pose.Ink * 2);
        using var fur = Ink.Line(30, look.Coat.Fill);
        for (int side = -1; side <= 1; side += 2)
        {
            using var arm = new SKPath();
            // The arm starts inside the body, at half its half-width, so no gap opens at the
            // shoulder. The paw is centred just past the arm's end and covers its round cap.
            arm.MoveTo(b.X + side * w * 0.5f, b.Y + 6);
            arm.QuadTo(b.X + side * w * 1.3f, b.Y + 10, b.X + side * w * 1.78f, b.Y - 26);
            c.DrawPath(arm, outline);
            c.DrawPath(arm, fur);
            var paw = new SKPoint(b.X + side * w * 1.84f, b.Y - 32);
            Ink.SoftOval(c, paw.X, paw.Y, 21, 20, look.Coat.Fill, look.Coat.Shade, pose.Ink, shine: false);
            using var bean = ArtPaint.Fill(look.Coat.Inner);
            c.DrawOval(paw.X, paw.Y + 3, 8, 6, bean);
            // The middle toe sits 2 higher than its neighbours, giving the pads an arch.
            for (int k = -1; k <= 1; k++) c.DrawCircle(paw.X + k * 8, paw.Y - 8 + MathF.Abs(k) * 2, 3.4f, bean);
        }
    }

    /// <summary>A little gold bell hanging under the chin.</summary>
    public static void DrawBell(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var at = new SKPoint(pose.Head.X, pose.Head.Y + pose.HeadR.Height + 6);
        using var ribbon = Ink.Line(10, new SKColor(0xFFFF6F8E));
        // The extra 1.6 Ink leaves 0.8 Ink showing on either side of the ribbon, the same weight
        // as the bell's outline.
        using var ribbonLine = Ink.Line(10 + pose.Ink * 1.6f);
        c.DrawLine(at.X - 30, at.Y - 14, at.X + 30, at.Y - 14, ribbonLine);
        c.DrawLine(at.X - 30, at.Y - 14, at.X + 30, at.Y - 14, ribbon);
        Ink.SoftOval(c, at.X, at.Y, 15, 14, new SKColor(0xFFFFD54A), new SKColor(0xFFEFA634), pose.Ink * 0.8f);
        using var slit = Ink.Line(pose.Ink * 0.5f);
        c.DrawLine(at.X - 8, at.Y + 4, at.X + 8, at.Y + 4, slit);
        using var dot = ArtPaint.Fill(Ink.Navy);
        c.DrawCircle(at.X, at.Y + 7, 3, dot);
    }

    /// <summary>The inside and the back flaps of the box, behind the cat.</summary>
    public static void DrawBoxBack(SKCanvas c, EnemyPose pose)
    {
        // The half-width of 118 and the rim height must stay equal to those in DrawBoxFront, or
        // the halves part.
        float w = 118, top = -EnemyPose.BoxRim;
        for (int side = -1; side <= 1; side += 2)
        {
            using var flap = new SKPath();
            flap.MoveTo(side * w * 0.2f, top - 4);
            flap.LineTo(side * w * 0.98f, top - 4);
            flap.LineTo(side * w * 1.16f, top - 58);
            flap.LineTo(side * w * 0.34f, top - 66);
            flap.Close();
            Ink.Flat(c, flap, t_cardboardShade, pose.Ink);
        }
        using var inside = new SKPath();
        // Painted over the flaps' lower edges. It runs from 16 above the rim to 10 below it, and
        // the front later covers that lower part.
        inside.AddRoundRect(new SKRect(-w + 6, top - 16, w - 6, top + 10), 6, 6);
        Ink.Flat(c, inside, new SKColor(0xFF8F6A48), pose.Ink);
    }

    /// <summary>The front of the box, the front flaps folded out, and the paws holding the rim.</summary>
    public static void DrawBoxFront(SKCanvas c, SKTypeface face, EnemyLook look, EnemyPose pose)
    {
        float w = 118, top = -EnemyPose.BoxRim;
        using var front = new SKPath();
        // Covers from the rim at y = -124 down to -2. The pose sets a boxed cat's head centre only
        // 0.64 of its half-height above the rim, so this hides the chin.
        front.AddRoundRect(new SKRect(-w, top, w, -2), 10, 10);
        Ink.Soft(c, front, t_cardboard, t_cardboardShade, pose.Ink, shine: false);
        using var tape = ArtPaint.Fill(new SKColor(0x70FFF4DC));
        // Starts one Ink below the rim, so the see-through tape does not tint the outline.
        c.DrawRect(-18, top + pose.Ink, 36, 40, tape);
        for (int side = -1; side <= 1; side += 2)
        {
            using var flap = new SKPath();
            flap.MoveTo(side * (w - 4), top);
            flap.LineTo(side * (w + 22), top + 34);
            flap.LineTo(side * (w + 16), top + 56);
            flap.LineTo(side * (w - 4), top + 30);
            flap.Close();
            Ink.Flat(c, flap, ArtPaint.Mix(t_cardboard, Ink.White, 0.2f), pose.Ink);
        }
        ArtFonts.DrawOutlinedText(c, face, "?", 0, -28, 64, new SKColor(0xFFFFF4DC), t_cardboardShade, pose.Ink * 0.9f);
        // The paws come last, centred 4 below the rim, so they lap over it and seem to grip it.
        for (int side = -1; side <= 1; side += 2)
            Ink.SoftOval(c, side * 44, top + 4, 22, 15, look.Coat.Fill, look.Coat.Shade, pose.Ink, shine: false);
    }
}
