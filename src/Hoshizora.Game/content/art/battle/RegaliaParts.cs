/*
 * Paints ornaments straight onto a caller's canvas, sized and placed from an enemy's pose, so they
 * follow the figure's proportions. The crown hangs on the head's crest, the cape on the head or
 * body depending on the shape, and the moustache and monocle on the face point scaled by
 * FaceScale. The methods are independent and keep no state between calls; layering against the
 * figure comes from the order in which the caller invokes them. Only the crown changes the canvas
 * transform, and it restores it before returning.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>What the great ones wear: crowns, royal capes, a grand moustache, an elite's monocle.</summary>
static class RegaliaParts
{
    static readonly SKColor t_gold = new(0xFFFFD54A), t_goldShade = new(0xFFEFA634);
    /// <summary>
    /// The crown indexes this by peak, so it needs at least as many entries as the big crown's five
    /// peaks.
    /// </summary>
    static readonly SKColor[] t_gems = { new(0xFFFF7FA8), new(0xFF7FE0CF), new(0xFF8FB4FF), new(0xFFFF7FA8), new(0xFFB68CFF) };

    /// <summary>The top of the head (or cap), where a crown sits.</summary>
    static SKPoint Crest(EnemyLook look, EnemyPose pose) => look.Shape == EnemyShape.Cat
        ? new SKPoint(pose.Head.X + pose.HeadR.Width * 0.04f, pose.Head.Y - pose.HeadR.Height * 0.9f)
        : new SKPoint(pose.Head.X + pose.HeadR.Width * 0.05f, pose.Head.Y - pose.HeadR.Height * 0.9f);

    public static void DrawCrown(SKCanvas c, EnemyLook look, EnemyPose pose, bool big)
    {
        var at = Crest(look, pose);
        float w = big ? 132 : 96, h = big ? 86 : 62;
        int peaks = big ? 5 : 3;
        c.Save();
        c.Translate(at.X, at.Y);
        // Rotating after the translation tilts the crown about the crest point, which is the
        // middle of its base.
        c.RotateDegrees(big ? -4 : 7);
        using var crown = new SKPath();
        crown.MoveTo(-w / 2, 0);
        for (int i = 0; i < peaks; i++)
        {
            float px = -w / 2 + i * w / (peaks - 1);
            // Only the outermost peaks of the big crown are lowered: with h = 86 the heights run
            // 70.5, 86, 86, 86, 70.5. The small crown's three peaks all keep the full 62.
            float ph = i % 2 == 0 && peaks == 5 && i != 2 ? h * 0.82f : h;
            if (i > 0) crown.LineTo(px - w / (peaks - 1) / 2, -h * 0.42f);
            crown.LineTo(px, -ph);
        }
        crown.LineTo(w / 2, 0);
        crown.Close();
        // round off the points: grow the outline by a round stroke and keep the union
        using var rounded = Ink.Line(pose.Ink * 2.2f);
        using var grown = new SKPath();
        // The stroke's outline is only a ring around the path, so the union with the crown fills
        // its middle. If the union yields null, a copy of the sharp-pointed crown is used.
        rounded.GetFillPath(crown, grown);
        using var whole = grown.Op(crown, SKPathOp.Union) ?? new SKPath(crown);
        Ink.Soft(c, whole, t_gold, t_goldShade, pose.Ink, shine: false);
        for (int i = 0; i < peaks; i++)
        {
            // Must repeat the outline loop's px and ph, or the gems drift off their points.
            float px = -w / 2 + i * w / (peaks - 1);
            float ph = i % 2 == 0 && peaks == 5 && i != 2 ? h * 0.82f : h;
            Ink.FlatOval(c, px, -ph - 5, 8, 8, t_gems[i], pose.Ink * 0.7f);
        }
        using var band = new SKPath();
        // The band reaches up to 0.3 h, below the valleys at 0.42 h, so it covers the base without
        // filling the gaps between peaks.
        band.AddRoundRect(new SKRect(-w / 2 - 6, -h * 0.3f, w / 2 + 6, 6), 8, 8);
        Ink.Soft(c, band, t_gold, t_goldShade, pose.Ink, shine: false);
        for (int i = 0; i < 3; i++)
            Ink.FlatOval(c, (i - 1) * w * 0.3f, -h * 0.12f, big ? 9 : 7, big ? 7 : 6, t_gems[i + 1], pose.Ink * 0.55f);
        c.Restore();
    }

    /// <summary>A royal cape falling from the shoulders and flaring out to the ground, hemmed with ermine.</summary>
    public static void DrawCape(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        bool cat = look.Shape == EnemyShape.Cat;
        float neckY = cat ? pose.Head.Y + pose.HeadR.Height * 0.45f : pose.Body.Y - pose.BodyR.Height * 0.8f;
        float shoulder = cat ? pose.HeadR.Width * 0.82f : pose.BodyR.Width * 0.9f;
        // The cap of 172 is applied last and beats both minimums. For a non-cat with body radius
        // 80 the hem is 140; with 100 it would be 175 and becomes 172.
        float hem = MathF.Min(MathF.Max(pose.BodyR.Width * 1.75f, shoulder * 1.5f), 172);
        using var cape = new SKPath();
        // The cape is mirrored about x = 0 with its hem near y = 0, so the pose must be centred
        // there and stand on that line.
        cape.MoveTo(-shoulder, neckY);
        cape.CubicTo(-shoulder * 1.25f, neckY + 50, -hem * 1.02f, -70, -hem, -6);
        cape.QuadTo(0, 8, hem, -6);
        cape.CubicTo(hem * 1.02f, -70, shoulder * 1.25f, neckY + 50, shoulder, neckY);
        cape.Close();
        var trim = look.Coat.Trim;
        Ink.Soft(c, cape, trim, ArtPaint.Mix(trim, Ink.Navy, 0.3f), pose.Ink, shine: false);
        using var fold = Ink.Line(pose.Ink * 0.6f, ArtPaint.Mix(trim, Ink.White, 0.4f));
        for (int side = -1; side <= 1; side += 2)
            c.DrawLine(side * shoulder * 1.1f, neckY + 60, side * hem * 0.84f, -30, fold);
        // gold piping along the hem
        using var hemLine = new SKPath();
        // Runs 4 units above the cape's lower edge, at the ends and at the middle of the curve
        // alike.
        hemLine.MoveTo(-hem + 2, -10);
        hemLine.QuadTo(0, 4, hem - 2, -10);
        // The wider line goes down first so that it shows as an edge on both sides of the gold.
        using (var piping = Ink.Line(pose.Ink * 2.4f)) c.DrawPath(hemLine, piping);
        using (var gold = Ink.Line(pose.Ink * 1.1f, t_gold)) c.DrawPath(hemLine, gold);
    }

    public static void DrawMustache(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var f = pose.Face; float s = pose.FaceScale, y = f.Y + 22 * s;
        var brown = new SKColor(0xFF8E5C46);
        for (int side = -1; side <= 1; side += 2)
        {
            using var p = new SKPath();
            // Multiplying x offsets by side mirrors one half into the other; both share the edge
            // at f.X from y - 7s to y + 4s.
            p.MoveTo(f.X, y - 7 * s);
            p.CubicTo(f.X + side * 14 * s, y - 18 * s, f.X + side * 34 * s, y - 10 * s, f.X + side * 44 * s, y - 2 * s);
            p.CubicTo(f.X + side * 52 * s, y - 8 * s, f.X + side * 56 * s, y - 20 * s, f.X + side * 46 * s, y - 26 * s);
            p.CubicTo(f.X + side * 64 * s, y - 24 * s, f.X + side * 64 * s, y + 4 * s, f.X + side * 44 * s, y + 8 * s);
            p.CubicTo(f.X + side * 28 * s, y + 12 * s, f.X + side * 10 * s, y + 8 * s, f.X, y + 4 * s);
            p.Close();
            Ink.Soft(c, p, brown, ArtPaint.Mix(brown, Ink.Navy, 0.3f), pose.Ink * 0.8f, shine: false);
        }
        // Drawn last to hide that seam, since it spans y - 9s to y + 5s.
        Ink.FlatOval(c, f.X, y - 2 * s, 8 * s, 7 * s, ArtPaint.Mix(brown, Ink.Navy, 0.2f), pose.Ink * 0.6f);
    }

    public static void DrawMonocle(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var f = pose.Face; float s = pose.FaceScale;
        var e = new SKPoint(f.X + 38 * s, f.Y - 4 * s);
        float r = 24 * s;
        using var glass = ArtPaint.Fill(new SKColor(0x66D8F0FF));
        c.DrawCircle(e, r, glass);
        using var chain = Ink.Line(pose.Ink * 0.5f, t_goldShade);
        chain.PathEffect = SKPathEffect.CreateDash(new[] { 4 * s, 5 * s }, 0);
        using var link = new SKPath();
        // Starts 0.99 r from the centre, practically on the rim, so the rings drawn later cover
        // the joint.
        link.MoveTo(e.X + r * 0.7f, e.Y + r * 0.7f);
        link.QuadTo(e.X + r * 1.9f, e.Y + r * 1.6f, e.X + r * 1.9f, e.Y + r * 2.7f);
        c.DrawPath(link, chain);
        using var navyRing = Ink.Line(pose.Ink * 1.9f);
        using var goldRing = Ink.Line(pose.Ink * 0.8f, t_gold);
        c.DrawCircle(e, r, navyRing);
        c.DrawCircle(e, r, goldRing);
        using var shine = Ink.Line(pose.Ink * 0.5f, Ink.Shine);
        c.DrawArc(new SKRect(e.X - r * 0.65f, e.Y - r * 0.65f, e.X + r * 0.65f, e.Y + r * 0.65f), 200, 60, false, shine);
    }
}
