using SkiaSharp;

namespace Hoshizora.Game.Content.Art;

/// <summary>
/// The brushes and basic shapes every art family paints with: the kittens, the battle and the
/// interface each keep their own inks and looks, but draw them with these.
/// </summary>
internal static class ArtPaint
{
    public static SKPaint Fill(SKColor color) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>A pen with round caps and joins, so every line looks drawn with a soft brush.</summary>
    public static SKPaint Pen(SKColor color, float width) =>
        new()
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>A filled shape with its ink line drawn over the edge; no line when <paramref name="width"/> is 0.</summary>
    public static void FillOutlined(SKCanvas c, SKPath path, SKColor fill, SKColor ink, float width)
    {
        using (var f = Fill(fill)) c.DrawPath(path, f);
        if (width > 0) { using var o = Pen(ink, width); c.DrawPath(path, o); }
    }

    /// <summary>A colour part way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKPath Oval(float cx, float cy, float rx, float ry) => Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));

    public static SKPath Oval(SKRect bounds)
    {
        var p = new SKPath();
        p.AddOval(bounds);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath RoundRect(SKRect bounds, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(bounds, radius, radius);
        return p;
    }

    /// <summary>A four-pointed twinkle with curved sides; a smaller <paramref name="waist"/> makes it thinner.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist = 0.18f)
    {
        var p = new SKPath();
        float w = r * waist;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + w, cy - w, cx + r, cy);
        p.QuadTo(cx + w, cy + w, cx, cy + r);
        p.QuadTo(cx - w, cy + w, cx - r, cy);
        p.QuadTo(cx - w, cy - w, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>A star with sharp points; <paramref name="turnDegrees"/> 0 puts a point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turnDegrees = 0)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (turnDegrees - 90 + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>The path with its corners rounded by <paramref name="radius"/>; the sharp path is disposed.</summary>
    public static SKPath Rounded(SKPath sharp, float radius)
    {
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = corner };
        var rounded = new SKPath();
        paint.GetFillPath(sharp, rounded);
        sharp.Dispose();
        return rounded;
    }
}
