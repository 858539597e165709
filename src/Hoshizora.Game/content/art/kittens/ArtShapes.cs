/*
 * Builds outlines as new SKPath objects and draws nothing itself. The caller owns each returned
 * path and must dispose it; helper paths made along the way are disposed here, while paths passed
 * to Union remain the caller's.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>Small shapes shared by the kittens, their cards and the story pictures.</summary>
internal static class ArtShapes
{
    /// <summary>A triangle whose corners are rounded with the given radius.</summary>
    public static SKPath RoundedTriangle(SKPoint a, SKPoint b, SKPoint c, float radius)
    {
        var p = new SKPath();
        // Starting in the middle of a side lets all three corners be rounded alike; each ArcTo
        // draws the straight run up to its corner and then the arc.
        p.MoveTo(new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2));
        p.ArcTo(b, c, radius);
        p.ArcTo(c, a, radius);
        p.ArcTo(a, b, radius);
        p.Close();
        return p;
    }

    /// <summary>A drop with its point up (sweat, tears, rain).</summary>
    public static SKPath Drop(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r * 2.1f);
        p.CubicTo(cx + r * 0.35f, cy - r * 1.3f, cx + r, cy - r * 0.6f, cx + r, cy);
        // Runs clockwise from the right side through the bottom to the left, joining both curves.
        // With r = 10 the drop reaches from cy - 21 to cy + 10.
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        p.CubicTo(cx - r, cy - r * 0.6f, cx - r * 0.35f, cy - r * 1.3f, cx, cy - r * 2.1f);
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r);
        p.CubicTo(cx - r * 1.4f, cy, cx - r * 1.1f, cy - r * 1.2f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 1.1f, cy - r * 1.2f, cx + r * 1.4f, cy, cx, cy + r);
        p.Close();
        return p;
    }

    /// <summary>A crescent moon opening to the right.</summary>
    public static SKPath Crescent(float cx, float cy, float r, float bite = 0.75f)
    {
        using var moon = ArtPaint.Oval(cx, cy, r, r);
        // The cutting circle's centre is about 0.585r away, so bite must exceed roughly 0.415 to
        // break through the rim; a smaller one would leave a hole.
        using var cut = ArtPaint.Oval(cx + r * 0.55f, cy - r * 0.2f, r * bite, r * bite);
        var p = new SKPath();
        moon.Op(cut, SKPathOp.Difference, p);
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r) => ArtPaint.RoundRect(new SKRect(x, y, x + w, y + h), r);

    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            using var next = new SKPath();
            // If Op fails, that part is left out and the result so far is kept. No parts give an
            // empty path.
            if (result.Op(part, SKPathOp.Union, next))
            {
                result.Dispose();
                result = new SKPath(next);
            }
        }
        return result;
    }

    /// <summary>A wavy line from x0 to x1 around the height y.</summary>
    public static SKPath Wave(float x0, float x1, float y, float amplitude, int humps)
    {
        var p = new SKPath();
        p.MoveTo(x0, y);
        float step = (x1 - x0) / humps;
        for (int i = 0; i < humps; i++)
        {
            float sign = i % 2 == 0 ? -1 : 1;
            // The control point is twice the amplitude away because the curve goes halfway to it.
            p.QuadTo(x0 + step * (i + 0.5f), y + sign * amplitude * 2, x0 + step * (i + 1), y);
        }
        return p;
    }
}
