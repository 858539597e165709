/*
 * Compares two pictures pixel by pixel and sums up the result as a count, a bounding box and the
 * largest channel difference. Of decodes both files to the same pixel format, walks their pixel
 * arrays in step while marking the changes, and passes the marks to WriteDiff if a picture is
 * wanted. ToString turns the result into the text of a report line.
 */
using SkiaSharp;

namespace Hoshizora.Tools.ScreenCompare;

/// <summary>How two pictures differ: the count of changed pixels and the box around them.</summary>
public readonly record struct PixelDifference(long Pixels, long Total, SKRectI Box, bool SizeDiffers, int MostLevels = 0)
{
    /// <summary>
    /// SizeDiffers is tested first because Total is 0 in that case. Box ends one past the last
    /// changed pixel, hence the - 1: a lone change at x 3 has Left 3 and Right 4 and prints as
    /// 3..3.
    /// </summary>
    public override string ToString() => SizeDiffers
        ? "the sizes differ"
        : $"{Pixels} pixels differ ({100.0 * Pixels / Total:0.###} %) by up to {MostLevels} levels in x {Box.Left}..{Box.Right - 1}, y {Box.Top}..{Box.Bottom - 1}";

    /// <summary>Compares the two files; when they differ and a path is given, writes the changed pixels in red over the faded first picture.</summary>
    public static PixelDifference Of(string beforePath, string afterPath, string? diffPath)
    {
        using var before = Decode(beforePath);
        using var after = Decode(afterPath);
        // One index can address both arrays only when the sizes match. Pixels is set to 1 so that
        // a caller testing for 0 counts the pair as different; no diff picture is written.
        if (before.Width != after.Width || before.Height != after.Height)
            return new PixelDifference(0, 0, SKRectI.Empty, true) with { Pixels = 1 };

        var a = before.Pixels;
        var b = after.Pixels;
        long changed = 0;
        int most = 0;
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        var marks = new bool[a.Length];
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i]) continue;
            marks[i] = true;
            changed++;
            most = Math.Max(most, Levels(a[i], b[i]));
            int x = i % before.Width, y = i / before.Width;
            left = Math.Min(left, x);
            top = Math.Min(top, y);
            right = Math.Max(right, x);
            bottom = Math.Max(bottom, y);
        }
        var box = changed == 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
        if (changed > 0 && diffPath != null) WriteDiff(before, marks, diffPath);
        return new PixelDifference(changed, a.Length, box, false, most);
    }

    /// <summary>The largest difference of one channel (alpha included), 0 to 255.</summary>
    static int Levels(SKColor x, SKColor y) =>
        Math.Max(Math.Max(Math.Abs(x.Red - y.Red), Math.Abs(x.Green - y.Green)), Math.Max(Math.Abs(x.Blue - y.Blue), Math.Abs(x.Alpha - y.Alpha)));

    /// <summary>
    /// Both a failed decode and a failed conversion give null and end in the exception.
    /// </summary>
    static SKBitmap Decode(string path) =>
        SKBitmap.Decode(path)?.Copy(SKColorType.Rgba8888) ?? throw new InvalidDataException(path + " is not a picture");

    static void WriteDiff(SKBitmap before, bool[] marks, string path)
    {
        using var diff = new SKBitmap(before.Width, before.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var source = before.Pixels;
        var pixels = new SKColor[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            var c = source[i];
            // Quartering and adding 140 squeezes each channel into 140..203, so the sum fits a
            // byte and the pale picture lets the red stand out. The result is opaque, whatever the
            // source alpha.
            pixels[i] = marks[i] ? new SKColor(255, 0, 0) : new SKColor((byte)(c.Red / 4 + 140), (byte)(c.Green / 4 + 140), (byte)(c.Blue / 4 + 140));
        }
        diff.Pixels = pixels;
        using var data = diff.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
