using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// The pen and brush of our hand-drawn look: deep navy ink instead of black, round caps and joins
/// everywhere, and small canvas helpers so drawing code reads like strokes on paper.
/// </summary>
internal static class Ink
{
    public static readonly SKColor t_navy = Palette.Navy.Paint;
    public static readonly SKColor t_white = new(0xFF, 0xFF, 0xFF);

    /// <summary>Width of the line around a whole figure (half of it lies outside the shape).</summary>
    public const float t_silhouette = 26f;

    /// <summary>Width of the lines between the parts of a figure.</summary>
    public const float t_line = 8f;

    public static void Fill(this SKCanvas c, SKPath path, SKColor color)
    {
        using var p = ArtPaint.Fill(color);
        c.DrawPath(path, p);
    }

    public static void Stroke(this SKCanvas c, SKPath path, SKColor color, float width = t_line)
    {
        using var p = ArtPaint.Pen(color, width);
        c.DrawPath(path, p);
    }

    /// <summary>Fills a shape and draws the ink line around it, the way every part of a figure is drawn.</summary>
    public static void FillInked(this SKCanvas c, SKPath path, SKColor color, float width = t_line) =>
        ArtPaint.FillOutlined(c, path, color, t_navy, width);

    public static void FillOval(this SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        using var p = ArtPaint.Fill(color);
        c.DrawOval(cx, cy, rx, ry, p);
    }

    public static void StrokeOval(this SKCanvas c, float cx, float cy, float rx, float ry, SKColor color, float width = t_line)
    {
        using var p = ArtPaint.Pen(color, width);
        c.DrawOval(cx, cy, rx, ry, p);
    }

    public static void FillInkedOval(this SKCanvas c, float cx, float cy, float rx, float ry, SKColor color, float width = t_line)
    {
        c.FillOval(cx, cy, rx, ry, color);
        c.StrokeOval(cx, cy, rx, ry, t_navy, width);
    }

    public static void Line(this SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width = t_line)
    {
        using var p = ArtPaint.Pen(color, width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>A soft blurred light, for glows of stars, lamps and magic.</summary>
    public static void Glow(this SKCanvas c, float cx, float cy, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            new[] { color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0) }, new[] { 0f, 0.45f, 1f },
            SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(cx, cy, radius, p);
    }
}
