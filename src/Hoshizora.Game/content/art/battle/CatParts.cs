/*
 * Draws a cat foe piece by piece from two inputs: the pose gives centres, half-sizes and ink
 * width, and the look gives coat colours and the extras that switch markings on. The ground is y =
 * 0 and up is negative. Paired parts are drawn in a loop with side as -1 for left and 1 for right.
 * Each public drawing method paints one part over what is already there, so the caller's order
 * decides what overlaps. HeadPath and EarPath return new paths that their callers dispose.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>The parts of a chibi cat: big soft head with pointed ears, small bean body, stubby feet, curly tail.</summary>
static class CatParts
{
    /// <summary>
    /// Four curves run round the head from the crown. The widest point is 0.12 b below the centre,
    /// which gives the full cheeks, yet the shape still fits the box of a by b about the centre.
    /// The caller owns the path.
    /// </summary>
    public static SKPath HeadPath(EnemyPose pose)
    {
        // a little wider at the cheeks than an oval, like a rice ball
        float x = pose.Head.X, y = pose.Head.Y, a = pose.HeadR.Width, b = pose.HeadR.Height;
        var p = new SKPath();
        p.MoveTo(x, y - b);
        p.CubicTo(x + a * 0.62f, y - b, x + a, y - b * 0.52f, x + a, y + b * 0.12f);
        p.CubicTo(x + a, y + b * 0.74f, x + a * 0.6f, y + b, x, y + b);
        p.CubicTo(x - a * 0.6f, y + b, x - a, y + b * 0.74f, x - a, y + b * 0.12f);
        p.CubicTo(x - a, y - b * 0.52f, x - a * 0.62f, y - b, x, y - b);
        p.Close();
        return p;
    }

    public static void DrawCatHead(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        using var head = HeadPath(pose);
        // The fill goes first without an outline, then the markings clipped to the head, and the
        // line last to cover their cut edges. The clip must be lifted before the line is drawn, or
        // the outer half of its width would be lost.
        Ink.Soft(c, head, look.Coat.Fill, look.Coat.Shade, 0);
        c.Save();
        c.ClipPath(head, SKClipOperation.Intersect, true);
        if (look.Has(EnemyExtras.Stripes)) DrawTabbyStripes(c, look, pose);
        if (look.Has(EnemyExtras.Patches)) DrawCalicoPatches(c, look, pose);
        c.Restore();
        using var line = Ink.Line(pose.Ink);
        c.DrawPath(head, line);
    }

    public static void DrawEars(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var fill = look.Coat.Fill;
            // Calico ears take the colour of the patch on their own side of the head: Marking on
            // the left, Patch on the right.
            if (look.Has(EnemyExtras.Patches)) fill = side < 0 ? look.Coat.Marking : look.Coat.Patch;
            using var ear = EarPath(pose, side, 1f);
            Ink.Flat(c, ear, fill, pose.Ink);
            using var inner = EarPath(pose, side, 0.58f);
            using var pink = ArtPaint.Fill(look.Coat.Inner);
            c.DrawPath(inner, pink);
        }
    }

    /// <summary>
    /// Builds one ear on the head's ellipse, its base between 16 and 62 degrees from the crown.
    /// Scale shrinks it towards a point near the middle of the base, so the inner ear sits within
    /// the outer one. With the head at the origin and a = b = 100, the right tip is (80, -136) at
    /// full size and about (70.7, -103.9) at 0.58.
    /// </summary>
    static SKPath EarPath(EnemyPose pose, int side, float scale)
    {
        float x = pose.Head.X, y = pose.Head.Y, a = pose.HeadR.Width, b = pose.HeadR.Height;
        var outer = OnHead(pose, -90 + side * 62);
        var inner = OnHead(pose, -90 + side * 16);
        var tip = new SKPoint(x + side * a * 0.8f, y - b * 1.36f);
        var baseMid = new SKPoint((outer.X + inner.X) / 2, (outer.Y + inner.Y) / 2 + b * 0.12f);
        SKPoint S(SKPoint q) => new(baseMid.X + (q.X - baseMid.X) * scale, baseMid.Y + (q.Y - baseMid.Y) * scale);
        var o = S(outer); var i = S(inner); var t = S(tip);
        var p = new SKPath();
        p.MoveTo(o);
        // The first curve stops just short of the tip and the next bends past it, so the point is
        // blunt. These small offsets don't go through S and must be multiplied by scale
        // themselves.
        p.QuadTo(S(new SKPoint(tip.X + side * a * 0.06f, (tip.Y + outer.Y) / 2)), new SKPoint(t.X - side * 6 * scale, t.Y + 8 * scale));
        p.QuadTo(t, new SKPoint(t.X - side * 10 * scale, t.Y + 4 * scale));
        p.QuadTo(S(new SKPoint((tip.X + inner.X) / 2, (tip.Y + inner.Y) / 2 - b * 0.04f)), i);
        p.Close();
        return p;
    }

    /// <summary>
    /// Angles start at the right and, with y growing downward, turn clockwise, so -90 is the crown.
    /// The point lies on the plain ellipse, not on HeadPath's fuller outline.
    /// </summary>
    static SKPoint OnHead(EnemyPose pose, float degrees)
    {
        float r = degrees * MathF.PI / 180;
        return new SKPoint(pose.Head.X + pose.HeadR.Width * MathF.Cos(r), pose.Head.Y + pose.HeadR.Height * MathF.Sin(r));
    }

    /// <summary>
    /// Paints three stripes on the brow and two on each cheek. They begin outside the head, the
    /// cheek ones at 1.02 a, and rely on the clip set in DrawCatHead to end at its edge.
    /// </summary>
    static void DrawTabbyStripes(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        float x = pose.Head.X, top = pose.Head.Y - pose.HeadR.Height, a = pose.HeadR.Width, b = pose.HeadR.Height;
        using var stripe = Ink.Line(b * 0.1f, look.Coat.Marking);
        c.DrawLine(x, top - 4, x, top + b * 0.36f, stripe);
        c.DrawLine(x - a * 0.22f, top, x - a * 0.16f, top + b * 0.28f, stripe);
        c.DrawLine(x + a * 0.22f, top, x + a * 0.16f, top + b * 0.28f, stripe);
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 2; k++)
            {
                float yy = pose.Head.Y + b * (0.08f + k * 0.2f);
                c.DrawLine(x + side * a * 1.02f, yy, x + side * a * 0.8f, yy + b * 0.03f, stripe);
            }
    }

    static void DrawCalicoPatches(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        float x = pose.Head.X, y = pose.Head.Y, a = pose.HeadR.Width, b = pose.HeadR.Height;
        using var orange = ArtPaint.Fill(look.Coat.Marking);
        using var dark = ArtPaint.Fill(look.Coat.Patch);
        // Both patches hang over the side, the left one out to 1.33 a, and the same clip trims
        // them.
        c.DrawOval(x - a * 0.78f, y - b * 0.72f, a * 0.55f, b * 0.5f, orange);
        c.DrawOval(x + a * 0.86f, y - b * 0.6f, a * 0.38f, b * 0.36f, dark);
    }

    public static void DrawCatBody(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var b = pose.Body; var r = pose.BodyR;
        Ink.SoftOval(c, b.X, b.Y, r.Width, r.Height, look.Coat.Fill, look.Coat.Shade, pose.Ink, shine: false);
        // A white coat gets no belly patch, since mixing white into white would show nothing, and
        // neither does a ghost. The patch ends at 0.82 of the body's half-height, inside its lower
        // edge.
        if (look.Coat.Fill != Ink.White && !look.Has(EnemyExtras.Ghost))
        {
            using var belly = ArtPaint.Fill(ArtPaint.Mix(look.Coat.Fill, Ink.White, 0.55f));
            c.DrawOval(b.X, b.Y + r.Height * 0.32f, r.Width * 0.5f, r.Height * 0.5f, belly);
        }
    }

    public static void DrawFeet(SKCanvas c, EnemyPose pose, SKColor fill, SKColor shade)
    {
        // The minimum of 30 applies to bodies with a half-width under 62.5. As each foot is 26 to
        // a side, it keeps a gap of 8 between them before the outline.
        float spread = MathF.Max(pose.BodyR.Width * 0.48f, 30);
        for (int side = -1; side <= 1; side += 2)
            Ink.SoftOval(c, side * spread, -14, 26, 15, fill, shade, pose.Ink, shine: false);
    }

    public static void DrawFrontPaws(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var b = pose.Body; var r = pose.BodyR;
        using var toe = Ink.Line(pose.Ink * 0.45f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The paws sit low on the body. The toe lines end 10 below the paw's centre, inside
            // its half-height of 12.
            float x = b.X + side * r.Width * 0.3f, y = b.Y + r.Height * 0.62f;
            Ink.SoftOval(c, x, y, 16, 12, look.Coat.Fill, look.Coat.Shade, pose.Ink * 0.8f, shine: false);
            c.DrawLine(x - 4, y + 4, x - 4, y + 10, toe);
            c.DrawLine(x + 4, y + 4, x + 4, y + 10, toe);
        }
    }

    public static void DrawTail(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var b = pose.Body; var r = pose.BodyR;
        using var tail = new SKPath();
        // A boxed cat's tail starts 12 below the rim instead of at the body's side.
        var start = look.Has(EnemyExtras.Box) ? new SKPoint(96, -EnemyPose.BoxRim + 12) : new SKPoint(b.X + r.Width * 0.7f, b.Y + r.Height * 0.35f);
        tail.MoveTo(start);
        tail.CubicTo(start.X + 70, start.Y + 10, start.X + 64, start.Y - 70, start.X + 34, start.Y - 96);
        float width = 24;
        // The same curve is stroked twice, the wider dark one first. The ink is added on both
        // sides, so with an ink of 7 the stroke is 38 wide and 7 shows along each edge of the fur.
        using var outline = Ink.Line(width + pose.Ink * 2);
        using var fur = Ink.Line(width, look.Coat.Fill);
        c.DrawPath(tail, outline);
        c.DrawPath(tail, fur);
        if (look.Has(EnemyExtras.Stripes) || look.Has(EnemyExtras.Patches))
        {
            // Patches win over stripes when a look has both. The short line recolours just the end
            // of the tail.
            using var tip = Ink.Line(width, look.Has(EnemyExtras.Patches) ? look.Coat.Patch : look.Coat.Marking);
            c.DrawLine(start.X + 36, start.Y - 94, start.X + 38, start.Y - 90, tip);
        }
    }

    public static void DrawWhiskers(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        // The height follows the face and its scale. Each whisker starts on the cheek and ends
        // past 1.1 a, beyond the head's edge, so this must come after the head or the fill would
        // hide the inner ends.
        float a = pose.HeadR.Width, y = pose.Face.Y + 12 * pose.FaceScale;
        using var line = Ink.Line(pose.Ink * 0.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            c.DrawLine(side * a * 0.74f, y - 2, side * a * 1.1f, y - 12, line);
            c.DrawLine(side * a * 0.76f, y + 8, side * a * 1.12f, y + 8, line);
        }
    }
}
