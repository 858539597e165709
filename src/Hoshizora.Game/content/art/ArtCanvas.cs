using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art;

/// <summary>Turns drawing code into a lazily painted <see cref="Picture"/>.</summary>
public static class ArtCanvas
{
    /// <summary>
    /// The drawing code draws in canvas units whatever the density: below 1 its canvas is scaled
    /// down, so the same strokes land on fewer texels.
    /// </summary>
    public static Picture Paint(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, density => Rasterise(width, height, draw, density));

    public static PixelMemory Rasterise(int width, int height, Action<SKCanvas> draw, float density = PictureDensity.Full)
    {
        // Painted straight into memory of the picture's own, outside the managed heap: it goes back
        // as soon as the picture is uploaded and let go, instead of waiting in the large-object heap
        // for a full collection (and no native bitmap of the same size is made and copied).
        density = PictureDensity.Clamp(density);
        int texelsW = PictureDensity.Texels(width, density), texelsH = PictureDensity.Texels(height, density);
        var pixels = new PixelMemory(texelsW * texelsH * 4);
        try
        {
            var info = new SKImageInfo(texelsW, texelsH, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, pixels.Address, texelsW * 4)
                ?? throw new InvalidOperationException($"could not paint a {texelsW}x{texelsH} picture");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            // At full size the canvas is left as it always was, so those pixels do not move by a bit.
            if (density < PictureDensity.Full) canvas.Scale(density);
            draw(canvas);
            canvas.Flush();
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    /// <summary>Writes pictures side by side into one PNG, for looking at art while making it.</summary>
    public static void SaveSheet(string path, IReadOnlyList<Picture> pictures, int columns = 6, uint background = 0xFF1B2250)
    {
        if (pictures.Count == 0) return;
        int cellW = pictures.Max(p => p.Width), cellH = pictures.Max(p => p.Height);
        int cols = Math.Min(columns, pictures.Count), rows = (pictures.Count + cols - 1) / cols;
        var info = new SKImageInfo(cellW * cols, cellH * rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var sheet = new SKBitmap(info);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(background));
            for (int i = 0; i < pictures.Count; i++)
            {
                using var img = ToImage(pictures[i]);
                canvas.DrawImage(img, (i % cols) * cellW, (i / cols) * cellH);
            }
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>The picture's pixels as an image, at full size unless told a density (then of its texels).</summary>
    public static SKImage ToImage(Picture picture, float density = PictureDensity.Full)
    {
        using var pixels = picture.ReadPixels(density);
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, pixels.Address, pixels.Width * 4);
    }

    /// <summary>The picture with its corners rounded off, painted when first drawn.</summary>
    public static Picture RoundedCorners(Picture source, float radius) =>
        new(source.Name + "_rounded", source.Width, source.Height, density => Rasterise(source.Width, source.Height, canvas =>
        {
            // The source is only a step on the way: painted just for this, it does not keep its
            // pixels (it is painted again if anything else asks for them). It is read at the
            // density this is painted at, and laid on the scaled canvas at its size in units.
            bool wasPainted = source.PaintedDensity == source.DensityFor(density);
            using (var image = ToImage(source, density))
            {
                using var shape = new SKPath();
                shape.AddRoundRect(new SKRect(0, 0, source.Width, source.Height), radius, radius);
                canvas.ClipPath(shape, antialias: true);
                if (density >= PictureDensity.Full) canvas.DrawImage(image, 0, 0);
                // Its texels laid over this picture's (or, from a source that paints at full size only, filtered down).
                else canvas.DrawImage(image, new SKRect(0, 0, source.Width, source.Height), new SKSamplingOptions(SKFilterMode.Linear));
            }
            if (!wasPainted) source.ReleasePixels();
        }, density));

    /// <summary>A picture from encoded image bytes (PNG); null when they are missing, empty, cut short or not an image.</summary>
    public static Picture? Decode(string name, byte[]? bytes)
    {
        var first = DecodePixels(bytes, out int width, out int height);
        if (first == null) return null;
        // The check's decoding is the first painting; once let go, the pixels are decoded again.
        var pending = first;
        return new Picture(name, width, height, () => Interlocked.Exchange(ref pending, null)
            ?? DecodePixels(bytes, out _, out _) ?? throw new InvalidDataException("the picture " + name + " no longer decodes"));
    }

    /// <summary>Whether the bytes are a whole image that decodes.</summary>
    public static bool IsImage(byte[]? bytes)
    {
        using var pixels = DecodePixels(bytes, out _, out _);
        return pixels != null;
    }

    static PixelMemory? DecodePixels(byte[]? bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes == null || bytes.Length == 0) return null;
        // Decoding through a codec first: handed bytes it cannot read, SKBitmap.Decode throws instead of answering null.
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new PixelMemory(info.BytesSize);
        if (codec.GetPixels(info, pixels.Address) != SKCodecResult.Success)
        {
            pixels.Dispose();
            return null;
        }
        width = info.Width;
        height = info.Height;
        return pixels;
    }

    /// <summary>Encodes one picture as PNG bytes (card pictures for sharing, screenshots).</summary>
    public static byte[] EncodePng(Picture picture)
    {
        // Straight from the picture's pixels: an image made of them first would be a copy as big.
        using var pixels = picture.ReadPixels();
        using var pixmap = new SKPixmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul), pixels.Address, pixels.Width * 4);
        using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"could not encode the picture {picture.Name}");
        return data.ToArray();
    }
}
