using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art;

/// <summary>Turns drawing code into a lazily painted <see cref="Picture"/>.</summary>
public static class ArtCanvas
{
    public static Picture Paint(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, () => Rasterise(width, height, draw));

    public static byte[] Rasterise(int width, int height, Action<SKCanvas> draw)
    {
        // Paint straight into the managed array the picture keeps: no native bitmap of the same size
        // to allocate, copy and free for every picture (which left the native heap fragmented).
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4, pinned: true);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, width * 4)
                    ?? throw new InvalidOperationException($"could not paint a {width}x{height} picture");
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                draw(canvas);
                canvas.Flush();
            }
        }
        return pixels;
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

    public static SKImage ToImage(Picture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, picture.Pixels, picture.Width * 4);
    }

    /// <summary>A picture from encoded image bytes (PNG); null when they are not an image.</summary>
    public static Picture? Decode(string name, byte[] bytes)
    {
        using var decoded = SKBitmap.Decode(bytes);
        if (decoded == null || decoded.Width <= 0 || decoded.Height <= 0) return null;
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var converted = new SKBitmap(info);
        if (!decoded.CopyTo(converted, SKColorType.Rgba8888)) return null;
        var pixels = converted.GetPixelSpan().ToArray();
        return new Picture(name, info.Width, info.Height, () => pixels);
    }

    /// <summary>Encodes one picture as PNG bytes (card pictures for sharing, screenshots).</summary>
    public static byte[] EncodePng(Picture picture)
    {
        using var img = ToImage(picture);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
