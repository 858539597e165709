/*
 * Paints the effects that surround a foe, each method a separate layer laid straight onto the
 * canvas with no state kept between calls. Coordinates are the figure's own: x = 0 is its middle
 * line, y = 0 the ground, and heights are negative. The flames, glow and sparkles take their size
 * from Extent, which measures the whole figure, while the hearts, bubbles, halo and question marks
 * are placed by the head alone. Colours come from the look's coat, line widths from the pose's
 * ink.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>Light and air around a figure: power auras, a warm glow, twinkles, hearts, spore bubbles, ghostly wisps.</summary>
static class AuraParts
{
    /// <summary>The middle of the figure, and how far it reaches.</summary>
    static (SKPoint Center, float Rx, float Ry) Extent(EnemyPose pose)
    {
        // The ellipse runs from the ground to a little above the head, so its centre is half of
        // top. With the head at -150 and a half-height of 60, top is -216, the centre -108 and Ry
        // 113.4. Ry is positive only while top is above the ground. The sideways reach follows the
        // wider of head and body and stops at 165.
        float top = pose.Head.Y - pose.HeadR.Height * 1.1f;
        float cy = top / 2;
        float reach = MathF.Min(MathF.Max(pose.HeadR.Width, pose.BodyR.Width * 1.4f) * 1.18f, 165);
        return (new SKPoint(0, cy), reach, -cy * 1.05f);
    }

    /// <summary>Rising flames of power behind the figure, in two layers of the aura colour.</summary>
    public static void DrawAura(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var (center, rx, ry) = Extent(pose);
        var outer = look.Coat.Aura;
        var inner = ArtPaint.Mix(outer, Ink.White, 0.55f);
        // Painted from back to front: the glow, the full ring, then a smaller and paler ring that
        // leaves the outer colour showing as a rim. The last argument, 0 or 7, gives each ring its
        // own scatter, so their tongues don't match in size.
        using (var glow = Ink.Glow(outer.WithAlpha(150), 26))
            c.DrawOval(center.X, center.Y, rx * 1.08f, ry * 1.02f, glow);
        DrawFlameRing(c, center, rx, ry, 1f, outer.WithAlpha(220), 0);
        DrawFlameRing(c, center, rx * 0.8f, ry * 0.84f, 0.7f, inner.WithAlpha(235), 7);
    }

    static void DrawFlameRing(SKCanvas c, SKPoint center, float rx, float ry, float size, SKColor color, int salt)
    {
        using var fill = ArtPaint.Fill(color);
        using var body = new SKPath();
        // The oval fills the middle, and its edge at 0.92 and 0.86 lies outside the tongues'
        // anchor points at 0.86 and 0.8, so no gap opens between flame and body.
        body.AddOval(new SKRect(center.X - rx * 0.92f, center.Y - ry * 0.86f, center.X + rx * 0.92f, center.Y + ry * 0.95f));
        c.DrawPath(body, fill);
        const int tongues = 13;
        for (int i = 0; i < tongues; i++)
        {
            // tongues around the upper part and the sides; flames rise, so all point up
            float ang = (160 + i * (220f / (tongues - 1))) * MathF.PI / 180;
            // With y growing downward, 270 degrees is straight up. The 13 tongues run from 160 to
            // 380 in steps of 18.3, so number 6 stands at the very top and the ends sit just below
            // the centre on either side.
            var at = new SKPoint(center.X + rx * 0.86f * MathF.Cos(ang), center.Y + ry * 0.8f * MathF.Sin(ang));
            float r = (26 + 14 * Scatter.Unit(i, 31 + salt)) * size * (rx / 150);
            using var flame = Flame(at, r, MathF.Cos(ang) * 0.35f);
            c.DrawPath(flame, fill);
        }
    }

    /// <summary>
    /// Builds a drop shape with a round base of radius r about the given point and a tip 2.3 r
    /// above it. Lean shifts only the tip: r = 30 and lean = 0.35 move it 18.9 sideways and 69 up.
    /// The caller disposes the path.
    /// </summary>
    static SKPath Flame(SKPoint at, float r, float lean)
    {
        var p = new SKPath();
        var tip = new SKPoint(at.X + lean * r * 1.8f, at.Y - r * 2.3f);
        p.MoveTo(tip);
        p.CubicTo(at.X + r * 0.45f, at.Y - r * 1.3f, at.X + r, at.Y - r * 0.6f, at.X + r, at.Y);
        p.CubicTo(at.X + r, at.Y + r * 0.56f, at.X + r * 0.56f, at.Y + r, at.X, at.Y + r);
        p.CubicTo(at.X - r * 0.56f, at.Y + r, at.X - r, at.Y + r * 0.56f, at.X - r, at.Y);
        p.CubicTo(at.X - r, at.Y - r * 0.6f, at.X - r * 0.45f, at.Y - r * 1.3f, tip.X, tip.Y);
        p.Close();
        return p;
    }

    /// <summary>A warm round glow behind the figure.</summary>
    public static void DrawGlow(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var (center, rx, ry) = Extent(pose);
        // The larger half-size becomes the radius, so a tall or wide figure still gets a true
        // circle. The gradient reaches zero alpha exactly at r, which leaves no visible rim.
        float r = MathF.Max(rx, ry) * 1.05f;
        var color = look.Coat.Aura;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(center, r,
            new[] { color.WithAlpha(230), color.WithAlpha(150), color.WithAlpha(0) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(center, r, paint);
        // soft rays
        using var ray = Ink.Line(16, ArtPaint.Mix(color, Ink.White, 0.5f).WithAlpha(110));
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart, are turned by 0.2 radians so that none is exactly
            // level or upright. They end at 0.86 r, inside the fading edge.
            float ang = i * MathF.PI / 6 + 0.2f;
            c.DrawLine(center.X + MathF.Cos(ang) * r * 0.55f, center.Y + MathF.Sin(ang) * r * 0.55f,
                center.X + MathF.Cos(ang) * r * 0.86f, center.Y + MathF.Sin(ang) * r * 0.86f, ray);
        }
    }

    public static void DrawSparkles(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var (center, rx, ry) = Extent(pose);
        var gold = new SKColor(0xFFFFF0A0);
        (float X, float Y, float R)[] spots = { (-0.95f, -0.7f, 17), (0.98f, -0.45f, 13), (-1.02f, 0.25f, 11), (0.9f, 0.5f, 15), (0.55f, -1.0f, 10) };
        foreach (var s in spots)
        {
            // Positions stretch with the figure, but EnemyArt.Body also scales the canvas by
            // look.Size. Dividing by it cancels that, so a small foe's twinkles come out as large
            // as a big one's.
            using var tw = Ink.Twinkle(center.X + s.X * rx, center.Y + s.Y * ry, s.R / look.Size);
            Ink.Flat(c, tw, gold, pose.Ink * 0.6f);
        }
    }

    /// <summary>
    /// Scatters five hearts when the look has the Glow extra and three otherwise. Offsets are in
    /// head half-sizes, sideways from x = 0 and up or down from the head's centre, so -0.92 is
    /// nearly level with the crown.
    /// </summary>
    public static void DrawHearts(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        bool lots = look.Has(EnemyExtras.Glow);
        (float X, float Y, float R)[] spots = lots
            ? new[] { (1.08f, -0.92f, 20f), (-1.12f, -0.86f, 16f), (1.2f, -0.35f, 13f), (-0.55f, -1.22f, 12f), (0.5f, -1.2f, 15f) }
            : new[] { (1.06f, -0.95f, 17f), (1.3f, -0.6f, 11f), (-1.1f, -0.9f, 12f) };
        float a = pose.HeadR.Width, top = pose.Head.Y;
        foreach (var s in spots)
        {
            using var heart = Ink.Heart(s.X * a, top + s.Y * pose.HeadR.Height, s.R);
            Ink.Flat(c, heart, look.Coat.Trim, pose.Ink * 0.6f);
            using var shine = ArtPaint.Fill(Ink.Shine);
            c.DrawCircle(s.X * a - s.R * 0.4f, top + s.Y * pose.HeadR.Height - s.R * 0.2f, s.R * 0.2f, shine);
        }
    }

    /// <summary>Little spore bubbles rising from a purple cap.</summary>
    public static void DrawBubbles(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        var tint = ArtPaint.Mix(look.Coat.Fill, Ink.White, 0.5f);
        (float X, float Y, float R)[] spots = { (1.05f, 0.85f, 12), (1.18f, 1.15f, 8), (-1.08f, 0.95f, 10), (-0.92f, 1.24f, 6), (0.82f, 1.3f, 6) };
        foreach (var s in spots)
        {
            // Y is subtracted here, so positive offsets in this table mean up, unlike those of the
            // sparkles and hearts.
            float x = pose.Head.X + s.X * pose.HeadR.Width, y = pose.Head.Y - s.Y * pose.HeadR.Height;
            Ink.FlatOval(c, x, y, s.R, s.R, tint.WithAlpha(220), pose.Ink * 0.5f);
            using var shine = ArtPaint.Fill(Ink.White);
            c.DrawCircle(x - s.R * 0.35f, y - s.R * 0.35f, s.R * 0.28f, shine);
        }
    }

    /// <summary>A pale halo and a couple of floating question marks around the uncertain cat.</summary>
    public static void DrawGhostHalo(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        // Only the halo is painted here. The question marks are left to DrawQuestionMarks, which
        // needs a typeface.
        using var halo = Ink.Glow(look.Coat.Aura.WithAlpha(150), 18);
        c.DrawOval(pose.Head.X, pose.Head.Y, pose.HeadR.Width * 1.1f, pose.HeadR.Height * 1.12f, halo);
    }

    /// <summary>
    /// Puts a large mark on the right and a smaller, higher one on the left, with a thinner outline
    /// to suit its size.
    /// </summary>
    public static void DrawQuestionMarks(SKCanvas c, SKTypeface face, EnemyLook look, EnemyPose pose)
    {
        var fill = new SKColor(0xFFEAF1FF);
        ArtFonts.DrawOutlinedText(c, face, "?", pose.HeadR.Width * 1.12f, pose.Head.Y - pose.HeadR.Height * 0.55f, 56, fill, Ink.Navy, pose.Ink);
        ArtFonts.DrawOutlinedText(c, face, "?", -pose.HeadR.Width * 1.16f, pose.Head.Y - pose.HeadR.Height * 0.9f, 40, fill, Ink.Navy, pose.Ink * 0.8f);
    }
}
