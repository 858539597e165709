/*
 * Paints the effect pictures once, when the static fields are initialised, and hands out the same
 * Picture objects through the properties. Each field passes a Draw method to ArtCanvas.Paint along
 * with its canvas size. The draw methods work back to front, and those with a halo lay it down
 * before the shape. Spikes and UpArrow only build outlines, which their callers fill, outline and
 * dispose.
 */
using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// Effect pictures. The stars, sparkles, glow and confetti are white with soft grey shading so the
/// engine can tint them any colour; the battle's buff marks and the burst carry their own colours.
/// </summary>
public static class ParticleArt
{
    /// <summary>
    /// Canvas sides in pixels. The draw methods use literal coordinates centred on 32 or 64 and do
    /// not read these constants, so a changed size needs its drawings reworked too.
    /// </summary>
    public const int Small = 64, Large = 128;

    static readonly Picture t_star = ArtCanvas.Paint("ui_fx_star", Small, Small, DrawStar);
    static readonly Picture t_sparkle = ArtCanvas.Paint("ui_fx_sparkle", Small, Small, DrawSparkle);
    static readonly Picture t_glow = ArtCanvas.Paint("ui_fx_glow", Small, Small, DrawGlow);
    static readonly Picture t_confettiRect = ArtCanvas.Paint("ui_fx_confetti_rect", Small, Small, DrawConfettiRect);
    static readonly Picture t_confettiCircle = ArtCanvas.Paint("ui_fx_confetti_circle", Small, Small, DrawConfettiCircle);
    static readonly Picture t_confettiStar = ArtCanvas.Paint("ui_fx_confetti_star", Small, Small, DrawConfettiStar);
    static readonly Picture t_criticalBurst = ArtCanvas.Paint("ui_fx_critical_burst", Large, Large, DrawCriticalBurst);
    static readonly Picture t_attackUp = ArtCanvas.Paint("ui_fx_attack_up", Large, Large, DrawAttackUp);
    static readonly Picture t_criticalUp = ArtCanvas.Paint("ui_fx_critical_up", Large, Large, DrawCriticalUp);
    static readonly Picture t_healPlus = ArtCanvas.Paint("ui_fx_heal_plus", Small, Small, DrawHealPlus);
    /// <summary>
    /// Has to stay below the three fields it gathers: static initialisers run in textual order, and
    /// placed above them it would store nulls.
    /// </summary>
    static readonly Picture[] t_confetti = { t_confettiRect, t_confettiCircle, t_confettiStar };

    static readonly SKColor t_paperShade = new(0xDD, 0xDF, 0xEA);

    public static Picture Star => t_star;
    public static Picture Sparkle => t_sparkle;
    public static Picture Glow => t_glow;
    public static Picture ConfettiRect => t_confettiRect;
    public static Picture ConfettiCircle => t_confettiCircle;
    public static Picture ConfettiStar => t_confettiStar;

    /// <summary>The three paper pieces, for a confetti pool to take turns with.</summary>
    public static IReadOnlyList<Picture> Confetti => t_confetti;
    public static Picture CriticalBurst => t_criticalBurst;
    public static Picture AttackUp => t_attackUp;
    public static Picture CriticalUp => t_criticalUp;
    public static Picture HealPlus => t_healPlus;

    static void DrawStar(SKCanvas c)
    {
        // The halo is wider than the star, whose points reach 25 from its centre, so a soft edge
        // remains visible around it.
        UiDraw.Glow(c, 32, 33, 32, 110);
        using var star = UiDraw.Star(32, 34, 25, 11.5f, roundness: 0.16f);
        using var rim = ArtPaint.Pen(t_paperShade, 4);
        c.DrawPath(star, rim);
        using var fill = UiDraw.Radial(UiPalette.White, new SKColor(0xF0, 0xF0, 0xF8), 28, 28, 24);
        c.DrawPath(star, fill);
    }

    static void DrawSparkle(SKCanvas c)
    {
        UiDraw.Glow(c, 32, 32, 26, 130);
        using var big = ArtPaint.Twinkle(32, 32, 30, 0.12f);
        using var white = ArtPaint.Fill(UiPalette.White);
        c.DrawPath(big, white);
        c.Save();
        // The pivot is the picture's centre. Without it the canvas would turn about its corner and
        // carry the point (32, 32) to about (0, 45). A four-pointed shape repeats every 90
        // degrees, so 45 puts the short rays midway between the long ones.
        c.RotateDegrees(45, 32, 32);
        using var small = ArtPaint.Twinkle(32, 32, 15, 0.14f);
        c.DrawPath(small, white);
        c.Restore();
    }

    static void DrawGlow(SKCanvas c)
    {
        // Colours and stops pair up by index, so both arrays need the same length. Over the radius
        // of 31, alpha is 200 at about 9 pixels, 60 at about 20 and 0 at the rim, so the glow
        // fades out completely before the picture's edge and shows no border.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 31,
                new[] { UiPalette.White, UiPalette.White.WithAlpha(200), UiPalette.White.WithAlpha(60), UiPalette.White.WithAlpha(0) },
                new[] { 0f, 0.3f, 0.65f, 1f }, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(32, 32, 31, glow);
    }

    /// <summary>A slip of paper folded down its middle: one half catches the light, the other a little less.</summary>
    static void DrawConfettiRect(SKCanvas c)
    {
        var slip = new SKRect(14, 22, 50, 42);
        using var white = ArtPaint.Fill(UiPalette.White);
        using var shade = ArtPaint.Fill(t_paperShade);
        c.DrawRoundRect(slip, 3, 3, white);
        c.DrawRoundRect(new SKRect(32, 22, 50, 42), 3, 3, shade);
        c.DrawRect(new SKRect(32, 22, 36, 42), shade);
    }

    static void DrawConfettiCircle(SKCanvas c)
    {
        using var disc = UiDraw.Radial(UiPalette.White, t_paperShade, 28, 28, 16);
        c.DrawCircle(32, 32, 14, disc);
    }

    static void DrawConfettiStar(SKCanvas c)
    {
        using var star = UiDraw.Star(32, 33, 18, 8.5f, roundness: 0.14f);
        using var fill = UiDraw.Radial(UiPalette.White, t_paperShade, 28, 28, 20);
        c.DrawPath(star, fill);
    }

    /// <summary>The critical hit: a spiky burst, gold outside and white-hot in the middle.</summary>
    static void DrawCriticalBurst(SKCanvas c)
    {
        // The halo's radius of 64 just reaches the sides of the 128-pixel picture.
        UiDraw.Glow(c, 64, 64, 64, 120);
        using var outer = Spikes(64, 64, 56, 32, 12, 0);
        using (var gold = UiDraw.Radial(UiPalette.Hue(ButtonColor.Yellow).Light, UiPalette.Hue(ButtonColor.Orange).Base, 64, 64, 60))
            UiDraw.Sticker(c, outer, gold, 4);
        // A turn of 15 degrees is exactly one vertex step for 12 points, so the inner tips point
        // into the valleys of the outer burst. Its long tips reach 40 against a valley radius of
        // 32, filling those gaps with the paler colour.
        using var inner = Spikes(64, 64, 40, 22, 12, 15);
        using var core = UiDraw.Radial(UiPalette.White, UiPalette.Hue(ButtonColor.Yellow).Base, 64, 64, 38);
        c.DrawPath(inner, core);
        using var hot = ArtPaint.Fill(UiPalette.White);
        c.DrawCircle(64, 64, 12, hot);
    }

    /// <summary>
    /// Returns a closed star outline with two vertices per point, tip and valley in turn; turn is
    /// in degrees, clockwise from the right. The caller disposes the path.
    /// </summary>
    static SKPath Spikes(float cx, float cy, float outer, float inner, int points, float turn)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Every other spike is shorter, so the burst looks hand-drawn rather than a wheel.
            float r = i % 2 == 1 ? inner : (i % 4 == 0 ? outer : outer * 0.82f);
            // With 12 points the step is 15 degrees. For an outer radius of 56, vertex 0 is a tip
            // at 56, vertex 1 a valley, vertex 2 a short tip at about 46. The long and short tips
            // alternate all the way round only if points is even; an odd number would leave two
            // long ones side by side at the seam.
            float a = (turn + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// Builds the arrow from seven corners, clockwise from the tip, with all proportions taken from
    /// width and height. For the buff arrow (64, 8, 100, 112) the head ends at about y = 62, the
    /// shaft spans x = 41 to 87, the foot is at 120 and the corner rounding is 8.
    /// </summary>
    static SKPath UpArrow(float cx, float top, float width, float height)
    {
        float head = height * 0.48f, shaft = width * 0.46f;
        return ArtPaint.Rounded(UiDraw.Polyline(true,
            new(cx, top), new(cx + width / 2, top + head), new(cx + shaft / 2, top + head),
            new(cx + shaft / 2, top + height), new(cx - shaft / 2, top + height), new(cx - shaft / 2, top + head),
            new(cx - width / 2, top + head)), width * 0.08f);
    }

    /// <summary>Attack up: a glossy red arrow pointing up.</summary>
    static void DrawAttackUp(SKCanvas c) => DrawBuffArrow(c, UiPalette.Hue(ButtonColor.Red), withStar: false);

    /// <summary>Critical up: the same arrow in gold, with the critical star in its head.</summary>
    static void DrawCriticalUp(SKCanvas c) => DrawBuffArrow(c, UiPalette.Hue(ButtonColor.Yellow) with { Dark = UiPalette.GoldDeep }, withStar: true);

    /// <summary>
    /// Reads only the Light and Dark members of hue, as the top and bottom of the gradient, so
    /// replacing Dark is enough to change the lower colour.
    /// </summary>
    static void DrawBuffArrow(SKCanvas c, UiHue hue, bool withStar)
    {
        UiDraw.Glow(c, 64, 64, 64, 70);
        using var arrow = UpArrow(64, 8, 100, 112);
        // The range 8 to 120 is the arrow's top and its top plus height; it has to move with the
        // UpArrow arguments above.
        using var fill = UiDraw.Vertical(hue.Light, hue.Dark, 8, 120);
        UiDraw.Sticker(c, arrow, fill, 5);
        using (var stripe = ArtPaint.Fill(UiPalette.White.WithAlpha(110)))
            c.DrawRoundRect(new SKRect(52, 66, 60, 110), 4, 4, stripe);
        // The star and the gloss are alternatives because they share the same part of the head:
        // the star covers x = 44 to 84 and the gloss x = 40 to 58.
        if (withStar)
        {
            using var star = UiDraw.Star(64, 42, 20, 9);
            UiDraw.Sticker(c, star, UiPalette.White, 3.5f);
        }
        else
        {
            UiDraw.Gloss(c, new SKRect(40, 36, 58, 46), 0.75f, -40);
        }
    }

    /// <summary>Healing: a soft green plus.</summary>
    static void DrawHealPlus(SKCanvas c)
    {
        var green = UiPalette.Hue(ButtonColor.Green);
        UiDraw.Glow(c, 32, 32, 32, 100);
        using var plus = new SKPath();
        plus.MoveTo(32, 12); plus.LineTo(32, 52);
        plus.MoveTo(12, 32); plus.LineTo(52, 32);
        // The same cross is stroked twice, 22 wide in navy and then 14 wide in green, which leaves
        // a 4-pixel outline along the arms. In the opposite order the navy would bury the green.
        using var under = ArtPaint.Pen(UiPalette.Navy, 22);
        c.DrawPath(plus, under);
        using var over = ArtPaint.Pen(green.Base, 14);
        c.DrawPath(plus, over);
        using var shine = ArtPaint.Pen(green.Light, 5);
        // The highlights run 2 pixels up and left of the arms' centre lines, as if lit from the
        // upper left.
        c.DrawLine(30, 15, 30, 28, shine);
        c.DrawLine(15, 30, 27, 30, shine);
    }
}
