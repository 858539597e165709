using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// The pens of the battle art: a deep-navy rounded outline around soft pastel fills, each fill
/// with a shaded lower rim and a little shine, so every shape reads like a cloth temari ball.
/// </summary>
static class Ink
{
    public static readonly SKColor Navy = new(0x26, 0x2A, 0x5C);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Blush = new(0xFF, 0x8F, 0xB1, 0x90);
    public static readonly SKColor Shine = new(0xFF, 0xFF, 0xFF, 0xB0);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Line(float width, SKColor? color = null) => new()
    {
        IsAntialias = true, Color = color ?? Navy, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Glow(SKColor color, float blur) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Fill,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>A filled shape with its navy outline.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor fill, float outline)
    {
        using var f = Fill(fill);
        c.DrawPath(path, f);
        if (outline > 0) { using var o = Line(outline); c.DrawPath(path, o); }
    }

    /// <summary>A soft round shape: the fill, a darker rim low on its right, a shine high on its left, the outline.</summary>
    public static void Soft(SKCanvas c, SKPath path, SKColor fill, SKColor shade, float outline, bool shine = true)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var s = Fill(shade)) c.DrawPath(path, s);
        using (var f = Fill(fill))
        {
            c.Save();
            c.Translate(-b.Width * 0.06f, -b.Height * 0.09f);
            c.DrawPath(path, f);
            c.Restore();
        }
        if (shine)
        {
            using var w = Fill(Shine);
            c.DrawOval(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.24f, b.Width * 0.10f, b.Height * 0.06f, w);
        }
        c.Restore();
        if (outline > 0) { using var o = Line(outline); c.DrawPath(path, o); }
    }

    public static void SoftOval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fill, SKColor shade, float outline, bool shine = true)
    {
        using var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Soft(c, p, fill, shade, outline, shine);
    }

    public static void FlatOval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fill, float outline)
    {
        using var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Flat(c, p, fill, outline);
    }

    /// <summary>A four-pointed twinkle, the star shape of the whole game.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist = 0.28f)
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

    /// <summary>A five-pointed star with rounded tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, float turnDegrees = 0)
    {
        var p = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (turnDegrees - 90 + i * 36) * MathF.PI / 180;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size;
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 0.9f, cy - s * 1.0f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.0f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A colour part way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
