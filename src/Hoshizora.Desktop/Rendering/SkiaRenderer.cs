/*
 * Paints each frame into one in-memory Skia surface that SavePng can then write out as a PNG.
 * Begin must come first, since it sets the canvas the drawing calls use; End closes the frame.
 * Each drawing call saves the canvas, sets its own matrix and restores, so only a clip outlives
 * the call. The paint is shared by these calls, so each sets the colour it needs.
 */
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using SkiaSharp;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// Draws the canvas in software, for screenshots when there is no window (headless runs). Uses the
/// same font as the window, so a headless screenshot reads like the real screen.
/// </summary>
public sealed class SkiaRenderer : IRenderer, ITextMeasurer, IDisposable
{
    readonly SKTypeface _typeface;
    readonly Dictionary<Picture, SKImage> _images = new();
    readonly SKPaint _paint = new() { IsAntialias = true };
    readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    SKSurface? _surface;
    SKCanvas? _canvas;
    /// <summary>
    /// True while SetClip has a Save on the canvas that is not yet restored; there is at most one.
    /// </summary>
    bool _clipped;

    /// <param name="font">checked single-face font bytes (see <see cref="Fonts.LoadedFont"/>)</param>
    public SkiaRenderer(byte[] font)
    {
        using var data = SKData.CreateCopy(font);
        _typeface = SKTypeface.FromData(data) ?? throw new Hosting.StartupException("the software renderer could not open the font");
    }

    public ITextMeasurer Text => this;

    /// <summary>
    /// The surface is made at the canvas's own size, so one canvas unit is one pixel.
    /// </summary>
    public float PixelsPerUnit => 1f;

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        if (text.Length == 0) return 0;
        using var font = new SKFont(_typeface, size);
        return font.MeasureText(text.ToString());
    }

    public float LineHeight(float size) => size * 1.3f;

    public void Begin(Color clearColor)
    {
        // Made at the first frame and kept, so later frames reuse its size and must clear what the
        // last one left.
        _surface ??= SKSurface.Create(new SKImageInfo((int)Runtime.CanvasWidth, (int)Runtime.CanvasHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = _surface.Canvas;
        _canvas.ResetMatrix();
        _canvas.Clear(ToSk(clearColor));
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 0.5 gives 127.
    /// </summary>
    static SKColor ToSk(Color c) => new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));

    /// <summary>
    /// Matrix3x2 multiplies row vectors, SKMatrix column vectors, so the terms are transposed: x
    /// becomes x*M11 + y*M21 + M31.
    /// </summary>
    static SKMatrix ToSk(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    SKImage ImageOf(Picture p)
    {
        // Pixels are copied once per picture and kept until Dispose; later changes to the picture
        // do not show here.
        if (!_images.TryGetValue(p, out var img))
        {
            using var pixels = p.ReadPixels();
            _images[p] = img = SKImage.FromPixelCopy(new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Premul), pixels.Address, p.Width * 4);
        }
        return img;
    }

    public void DrawPicture(Picture picture, in Matrix3x2 world, RectF dest, RectF source, Color tint)
    {
        var c = _canvas!;
        c.Save();
        c.SetMatrix(ToSk(world));
        // Alpha goes through the paint and colour through the filter, whose own alpha is 1 so that
        // the tint's is not applied twice.
        _paint.Color = new SKColor(255, 255, 255, (byte)(Math.Clamp(tint.A, 0, 1) * 255));
        using var filter = tint.R < 0.999f || tint.G < 0.999f || tint.B < 0.999f
            ? SKColorFilter.CreateBlendMode(ToSk(tint with { A = 1 }), SKBlendMode.Modulate) : null;
        _paint.ColorFilter = filter;
        c.DrawImage(ImageOf(picture), new SKRect(source.X, source.Y, source.Right, source.Bottom), new SKRect(dest.X, dest.Y, dest.Right, dest.Bottom), _sampling, _paint);
        // The filter is disposed on return, and the next call would draw with it through the
        // shared paint.
        _paint.ColorFilter = null;
        c.Restore();
    }

    public void FillRect(in Matrix3x2 world, RectF dest, Color color)
    {
        var c = _canvas!;
        c.Save();
        c.SetMatrix(ToSk(world));
        _paint.Color = ToSk(color);
        c.DrawRect(new SKRect(dest.X, dest.Y, dest.Right, dest.Bottom), _paint);
        c.Restore();
    }

    public void DrawText(ReadOnlyMemory<char> text, float size, in Matrix3x2 world, NVector2 position, Color color)
    {
        var c = _canvas!;
        c.Save();
        c.SetMatrix(ToSk(world));
        using var font = new SKFont(_typeface, size);
        _paint.Color = ToSk(color);
        // Ascent is negative, being above the baseline. With size 20, ascent -18 and descent 5,
        // the line is 26 and the glyphs 23, so the baseline lies 1.5 + 18 = 19.5 below the top.
        var metrics = font.Metrics;
        // Position is the top of the line box; Skia draws at the baseline.
        float top = (LineHeight(size) - (metrics.Descent - metrics.Ascent)) / 2 - metrics.Ascent;
        c.DrawText(text.ToString(), position.X, position.Y + top, SKTextAlign.Left, font, _paint);
        c.Restore();
    }

    public void SetClip(RectF? canvasRect)
    {
        var c = _canvas!;
        // A new clip replaces the old one instead of narrowing it.
        if (_clipped) { c.Restore(); _clipped = false; }
        if (canvasRect is { } r)
        {
            c.Save();
            c.ResetMatrix();
            c.ClipRect(new SKRect(r.X, r.Y, r.Right, r.Bottom));
            _clipped = true;
        }
    }

    public void End()
    {
        // An open clip would otherwise carry over into the next frame.
        if (_clipped) { _canvas!.Restore(); _clipped = false; }
        _canvas?.Flush();
    }

    public void SavePng(string path)
    {
        using var image = _surface!.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose()
    {
        foreach (var i in _images.Values) i.Dispose();
        _surface?.Dispose();
        _paint.Dispose();
        _typeface.Dispose();
    }
}
