using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Content;

/// <summary>Measurements on painted pictures for the interface art tests.</summary>
static class UiArtPixels
{
    public static byte Alpha(Picture p, int x, int y)
    {
        using var px = p.ReadPixels();
        return px.Span[(y * p.Width + x) * 4 + 3];
    }

    public static double Coverage(Picture p)
    {
        var px = p.CopyPixels();
        int shown = 0;
        for (int i = 3; i < px.Length; i += 4) if (px[i] > 0) shown++;
        return shown / (double)(p.Width * p.Height);
    }

    /// <summary>The first and last rows holding ink at least half opaque.</summary>
    public static (int Top, int Bottom) InkRows(Picture p)
    {
        int top = -1, bottom = -1;
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (Alpha(p, x, y) >= 128)
                {
                    if (top < 0) top = y;
                    bottom = y;
                    break;
                }
        return (top, bottom);
    }

    /// <summary>The most opaque pixel on the picture's outermost ring.</summary>
    public static byte EdgeAlpha(Picture p)
    {
        byte max = 0;
        for (int x = 0; x < p.Width; x++) max = Math.Max(max, Math.Max(Alpha(p, x, 0), Alpha(p, x, p.Height - 1)));
        for (int y = 0; y < p.Height; y++) max = Math.Max(max, Math.Max(Alpha(p, 0, y), Alpha(p, p.Width - 1, y)));
        return max;
    }

    /// <summary>Mean absolute difference per channel of two pictures of one size, 0 to 255.</summary>
    public static double Difference(Picture a, Picture b)
    {
        var pa = a.CopyPixels();
        var pb = b.CopyPixels();
        long sum = 0;
        for (int i = 0; i < pa.Length; i++) sum += Math.Abs(pa[i] - pb[i]);
        return sum / (double)pa.Length;
    }

    /// <summary>Mean brightness of the opaque pixels (premultiplied, so fully opaque pixels count as they look).</summary>
    public static double Brightness(Picture p)
    {
        var px = p.CopyPixels();
        double sum = 0;
        int n = 0;
        for (int i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] < 255) continue;
            sum += 0.299 * px[i] + 0.587 * px[i + 1] + 0.114 * px[i + 2];
            n++;
        }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>Largest channel difference between neighbouring columns (or rows) across the picture's stretchable middle band.</summary>
    public static int StretchStep(Picture p, int border, bool columns)
    {
        var px = p.CopyPixels();
        int w = p.Width, h = p.Height, worst = 0;
        int lines = columns ? w : h, length = columns ? h : w;
        for (int line = border; line < lines - border - 1; line++)
            for (int along = 0; along < length; along++)
            {
                int a = columns ? (along * w + line) * 4 : (line * w + along) * 4;
                int b = columns ? a + 4 : a + w * 4;
                for (int ch = 0; ch < 4; ch++) worst = Math.Max(worst, Math.Abs(px[a + ch] - px[b + ch]));
            }
        return worst;
    }
}
