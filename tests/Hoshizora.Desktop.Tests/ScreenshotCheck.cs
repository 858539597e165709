/*
 * Samples pixels of decoded screenshots on a coarse grid, so a test can tell a picture with
 * content from a blank one, or measure how far two pictures differ.
 */
using SkiaSharp;

namespace Hoshizora.Desktop.Tests;

/// <summary>Reads a screenshot and tells how much of it is not its background.</summary>
static class ScreenshotCheck
{
    public static (int Width, int Height, double Busy) Read(string path)
    {
        using var bmp = SKBitmap.Decode(path) ?? throw new InvalidDataException("not a PNG: " + path);
        var counts = new Dictionary<uint, int>();
        for (int y = 0; y < bmp.Height; y += 4)
            for (int x = 0; x < bmp.Width; x += 4)
            {
                var c = bmp.GetPixel(x, y);
                // Five bits of each channel are kept, so close shades share a bucket: 255 and 248
                // both give 31.
                uint key = (uint)(c.Red >> 3) << 10 | (uint)(c.Green >> 3) << 5 | (uint)(c.Blue >> 3);
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        int total = counts.Values.Sum(), top = counts.Values.Max();
        // The fullest bucket counts as background; a picture of one colour gives 0.
        return (bmp.Width, bmp.Height, 1.0 - (double)top / total);
    }

    /// <summary>Mean absolute difference of two same-sized screenshots, 0..255.</summary>
    public static double Difference(string a, string b)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        double sum = 0; int n = 0;
        for (int j = 0; j < x.Height; j += 8)
            for (int i = 0; i < x.Width; i += 8)
            {
                var p = x.GetPixel(i, j); var q = y.GetPixel(i, j);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                // Three channels are added per sampled pixel, so the mean stays within 0..255.
                n += 3;
            }
        return sum / n;
    }
}
