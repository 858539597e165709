using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The brushes and shapes the whole interface family is drawn with. Shapes are outlined
/// "sticker" style: a thick navy pen under the fill, so parts drawn together merge into one
/// silhouette with one rounded outline.
/// </summary>
static class UiDraw
{
    /// <summary>Outline width at icon scale (160 pixels).</summary>
    public const float t_outline = 6f;

    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) =>
        new()
        {
            IsAntialias = true, Style = SKPaintStyle.Fill,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), new[] { top, bottom }, SKShaderTileMode.Clamp),
        };

    public static SKPaint Radial(SKColor inner, SKColor outer, float cx, float cy, float radius) =>
        new()
        {
            IsAntialias = true, Style = SKPaintStyle.Fill,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, new[] { inner, outer }, SKShaderTileMode.Clamp),
        };

    /// <summary>A cylinder lit from the front: the edge colour at both sides, the middle colour a little left of centre.</summary>
    public static SKPaint Across(SKColor edge, SKColor middle, float x0, float x1) =>
        new()
        {
            IsAntialias = true, Style = SKPaintStyle.Fill,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x0, 0), new SKPoint(x1, 0),
                new[] { edge, middle, middle, edge }, new[] { 0f, 0.35f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        };

    /// <summary>A lit ball: light from the upper left, the body colour towards the rim.</summary>
    public static SKPaint Ball(SKColor light, SKColor body, float cx, float cy, float radius) =>
        Radial(light, body, cx - radius * 0.35f, cy - radius * 0.4f, radius * 1.35f);

    /// <summary>Fills a shape over a navy pen twice the outline wide.</summary>
    public static void Sticker(SKCanvas canvas, SKPath path, SKPaint fill, float outline = t_outline)
    {
        using var pen = ArtPaint.Pen(UiPalette.Navy, outline * 2);
        canvas.DrawPath(path, pen);
        canvas.DrawPath(path, fill);
    }

    public static void Sticker(SKCanvas canvas, SKPath path, SKColor fill, float outline = t_outline)
    {
        using var paint = ArtPaint.Fill(fill);
        Sticker(canvas, path, paint, outline);
    }

    /// <summary>Only the navy pen of a sticker, for drawing every outline of a group before its fills.</summary>
    public static void Underlay(SKCanvas canvas, SKPath path, float outline = t_outline)
    {
        using var pen = ArtPaint.Pen(UiPalette.Navy, outline * 2);
        using var fill = ArtPaint.Fill(UiPalette.Navy);
        canvas.DrawPath(path, pen);
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// Parts of one object: all their navy pens first, then all their fills, so the object gets one
    /// outline around its silhouette and none between its parts.
    /// </summary>
    public static void Group(SKCanvas canvas, float outline, params (SKPath Path, SKPaint Fill)[] parts)
    {
        foreach (var part in parts) Underlay(canvas, part.Path, outline);
        foreach (var part in parts) canvas.DrawPath(part.Path, part.Fill);
        foreach (var part in parts) { part.Path.Dispose(); part.Fill.Dispose(); }
    }

    /// <summary>A thin navy pen for the drawn details inside a shape.</summary>
    public static SKPaint Ink(float width = 3f) => ArtPaint.Pen(UiPalette.Navy, width);

    /// <summary>A soft light fading out from its middle, white unless tinted.</summary>
    public static void Glow(SKCanvas c, float x, float y, float r, byte alpha, SKColor? color = null)
    {
        var tint = color ?? UiPalette.White;
        using var glow = Radial(tint.WithAlpha(alpha), tint.WithAlpha(0), x, y, r);
        c.DrawCircle(x, y, r, glow);
    }

    /// <summary>The soft shadow an object casts on the floor it stands on.</summary>
    public static void Shadow(SKCanvas canvas, float cx, float y, float width)
    {
        using var paint = ArtPaint.Fill(UiPalette.NavyDeep.WithAlpha(60));
        canvas.DrawOval(cx, y, width / 2, width / 9, paint);
    }

    /// <summary>A thick line with rounded ends, outlined in navy.</summary>
    public static void Line(SKCanvas canvas, SKPath path, SKColor color, float width, float outline = t_outline)
    {
        using var under = ArtPaint.Pen(UiPalette.Navy, width + outline * 2);
        using var over = ArtPaint.Pen(color, width);
        canvas.DrawPath(path, under);
        canvas.DrawPath(path, over);
    }

    public static SKPath Polyline(bool close, params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close);
        return p;
    }

    /// <summary>A star with softly rounded tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turnDegrees = 0, float roundness = 0.12f) =>
        ArtPaint.Rounded(ArtPaint.Star(cx, cy, outer, inner, points, turnDegrees), outer * roundness);

    /// <summary>A plump heart whose bounds are about <paramref name="size"/> wide, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2;
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 0.35f, cy + s * 0.6f, cx - s * 1.05f, cy + s * 0.2f, cx - s * 1.0f, cy - s * 0.3f);
        p.CubicTo(cx - s * 0.95f, cy - s * 0.95f, cx - s * 0.2f, cy - s * 1.05f, cx, cy - s * 0.5f);
        p.CubicTo(cx + s * 0.2f, cy - s * 1.05f, cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.0f, cy - s * 0.3f);
        p.CubicTo(cx + s * 1.05f, cy + s * 0.2f, cx + s * 0.35f, cy + s * 0.6f, cx, cy + s * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A soft white shine, as on glazed candy.</summary>
    public static void Gloss(SKCanvas canvas, SKRect oval, float alpha = 0.75f, float turnDegrees = 0)
    {
        using var paint = ArtPaint.Fill(UiPalette.White.WithAlpha((byte)(255 * alpha)));
        canvas.Save();
        canvas.RotateDegrees(turnDegrees, oval.MidX, oval.MidY);
        canvas.DrawOval(oval, paint);
        canvas.Restore();
    }

    /// <summary>A small shine dot plus a comma of light: the glint of a glossy ball.</summary>
    public static void Glint(SKCanvas canvas, float cx, float cy, float r, float alpha = 0.85f)
    {
        Gloss(canvas, new SKRect(cx - r * 0.62f, cy - r * 0.62f, cx - r * 0.12f, cy - r * 0.30f), alpha, -30);
        using var dot = ArtPaint.Fill(UiPalette.White.WithAlpha((byte)(255 * alpha)));
        canvas.DrawCircle(cx - r * 0.62f, cy - r * 0.12f, r * 0.07f, dot);
    }

    /// <summary>
    /// A temari ball seen from its pole: a chrysanthemum of thread petals in two colours over the
    /// ball, gold thread between them and a glossy shine.
    /// </summary>
    public static void Temari(SKCanvas canvas, float cx, float cy, float r, SKColor ball, SKColor petalA, SKColor petalB,
        float outline = t_outline, int petals = 8, float turnDegrees = 0)
    {
        using var circle = ArtPaint.Circle(cx, cy, r);
        using var body = Ball(ArtPaint.Mix(ball, UiPalette.White, 0.35f), ball, cx, cy, r);
        Sticker(canvas, circle, body, outline);
        canvas.Save();
        canvas.ClipPath(circle, antialias: true);
        using var thread = ArtPaint.Pen(UiPalette.Gold, MathF.Max(1.5f, r * 0.05f));
        for (int i = 0; i < petals; i++)
        {
            float a = (turnDegrees + i * 360f / petals) * MathF.PI / 180f;
            float half = MathF.PI / petals * 0.62f;
            var tip = new SKPoint(cx + MathF.Cos(a) * r * 0.9f, cy + MathF.Sin(a) * r * 0.9f);
            var left = new SKPoint(cx + MathF.Cos(a - half) * r * 0.55f, cy + MathF.Sin(a - half) * r * 0.55f);
            var right = new SKPoint(cx + MathF.Cos(a + half) * r * 0.55f, cy + MathF.Sin(a + half) * r * 0.55f);
            using var petal = ArtPaint.Rounded(Polyline(true, new SKPoint(cx, cy), left, tip, right), r * 0.06f);
            using var paint = ArtPaint.Fill(i % 2 == 0 ? petalA : petalB);
            canvas.DrawPath(petal, paint);
            canvas.DrawPath(petal, thread);
        }
        using var ring = ArtPaint.Pen(UiPalette.Gold, MathF.Max(1.5f, r * 0.06f));
        canvas.DrawCircle(cx, cy, r * 0.55f, ring);
        canvas.Restore();
        using var eye = ArtPaint.Fill(UiPalette.Gold);
        canvas.DrawCircle(cx, cy, r * 0.13f, eye);
        Glint(canvas, cx, cy, r);
    }

    /// <summary>A value in [0, 1) that depends only on its arguments: scattering stars without a random source.</summary>
    public static float Scatter(int index, int salt)
    {
        unchecked
        {
            ulong z = (ulong)index * 0x9E3779B97F4A7C15UL + (ulong)(salt + 1) * 0xD1B54A32D192ED03UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (z >> 40) / 16777216f;
        }
    }
}
