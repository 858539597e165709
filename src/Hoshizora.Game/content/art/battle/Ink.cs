using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// The pens of the battle art: a deep-navy rounded outline around soft pastel fills, each fill
/// with a shaded lower rim and a little shine, so every shape reads like a cloth temari ball.
/// </summary>
static class Ink
{
    public static readonly SKColor Navy = Palette.Navy.Paint;
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Blush = new(0xFF, 0x8F, 0xB1, 0x90);
    public static readonly SKColor Shine = new(0xFF, 0xFF, 0xFF, 0xB0);

    public static SKPaint Line(float width, SKColor? color = null) => ArtPaint.Pen(color ?? Navy, width);

    public static SKPaint Glow(SKColor color, float blur) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Fill,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>A filled shape with its navy outline.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor fill, float outline) => ArtPaint.FillOutlined(c, path, fill, Navy, outline);

    /// <summary>A soft round shape: the fill, a darker rim low on its right, a shine high on its left, the outline.</summary>
    public static void Soft(SKCanvas c, SKPath path, SKColor fill, SKColor shade, float outline, bool shine = true)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var s = ArtPaint.Fill(shade)) c.DrawPath(path, s);
        using (var f = ArtPaint.Fill(fill))
        {
            c.Save();
            c.Translate(-b.Width * 0.06f, -b.Height * 0.09f);
            c.DrawPath(path, f);
            c.Restore();
        }
        if (shine)
        {
            using var w = ArtPaint.Fill(Shine);
            c.DrawOval(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.24f, b.Width * 0.10f, b.Height * 0.06f, w);
        }
        c.Restore();
        if (outline > 0) { using var o = Line(outline); c.DrawPath(path, o); }
    }

    public static void SoftOval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fill, SKColor shade, float outline, bool shine = true)
    {
        using var p = ArtPaint.Oval(cx, cy, rx, ry);
        Soft(c, p, fill, shade, outline, shine);
    }

    public static void FlatOval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fill, float outline)
    {
        using var p = ArtPaint.Oval(cx, cy, rx, ry);
        Flat(c, p, fill, outline);
    }

    /// <summary>A four-pointed twinkle, the star shape of the whole game; plumper in battle than on the buttons.</summary>
    public static SKPath Twinkle(float cx, float cy, float r) => ArtPaint.Twinkle(cx, cy, r, 0.28f);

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
}
