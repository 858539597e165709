using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Content;

/// <summary>Measurements on painted pictures (premultiplied RGBA, rows top to bottom).</summary>
internal static class KittenPixels
{
    public static byte Alpha(Picture p, int x, int y)
    {
        using var px = p.ReadPixels();
        return px.Span[(y * p.Width + x) * 4 + 3];
    }

    /// <summary>The share of pixels that are (nearly) opaque.</summary>
    public static double OpaqueShare(Picture p, byte minAlpha = 200)
    {
        var px = p.CopyPixels();
        int count = 0;
        for (int i = 3; i < px.Length; i += 4) if (px[i] >= minAlpha) count++;
        return count / (double)(p.Width * p.Height);
    }

    /// <summary>How many different colours appear (capped), to tell a drawing from a flat fill.</summary>
    public static int DistinctColours(Picture p, int cap = 500)
    {
        var seen = new HashSet<uint>();
        var px = p.CopyPixels();
        for (int i = 0; i < px.Length && seen.Count < cap; i += 4 * 7)
            seen.Add(BitConverter.ToUInt32(px, i));
        return seen.Count;
    }

    /// <summary>Left, top, right, bottom of the pixels at least half opaque.</summary>
    public static (int Left, int Top, int Right, int Bottom) OpaqueBounds(Picture p)
    {
        int left = p.Width, top = p.Height, right = -1, bottom = -1;
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                if (Alpha(p, x, y) < 128) continue;
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
            }
        return (left, top, right, bottom);
    }

    /// <summary>The alpha-weighted centre of the picture's figure.</summary>
    public static (double X, double Y) Centroid(Picture p)
    {
        double sx = 0, sy = 0, sum = 0;
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                int a = Alpha(p, x, y);
                sx += a * x; sy += a * y; sum += a;
            }
        return (sx / sum, sy / sum);
    }

    /// <summary>Pixels between two rows (top inclusive, bottom exclusive) where any channel differs by more than the tolerance.</summary>
    public static int CountDifferent(Picture a, Picture b, int fromRow, int toRow, int tolerance = 24)
    {
        var pa = a.CopyPixels();
        var pb = b.CopyPixels();
        int count = 0;
        for (int i = fromRow * a.Width * 4; i < toRow * a.Width * 4; i += 4)
            for (int ch = 0; ch < 4; ch++)
                if (Math.Abs(pa[i + ch] - pb[i + ch]) > tolerance) { count++; break; }
        return count;
    }

    /// <summary>The mean colour of the fully opaque pixels.</summary>
    public static (double R, double G, double B) MeanOpaqueColour(Picture p)
    {
        var px = p.CopyPixels();
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] != 255) continue;
            r += px[i]; g += px[i + 1]; b += px[i + 2]; n++;
        }
        return (r / n, g / n, b / n);
    }
}
