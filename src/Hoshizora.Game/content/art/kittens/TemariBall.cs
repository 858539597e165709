/*
 * Draws the ball as a filled disc, then a ring and the petals clipped to it, and finally the
 * centre, highlight and rim over them. Sizes scale with r, with minimum widths that keep the lines
 * visible on small balls.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>A temari ball seen from above: a chrysanthemum of stitched petals on a soft ball.</summary>
internal static class TemariBall
{
    public static void Draw(SKCanvas c, float cx, float cy, float r, SKColor ball, SKColor threadA, SKColor threadB, int petals = 8)
    {
        c.FillOval(cx, cy, r, r, ball);
        using var round = ArtPaint.Oval(cx, cy, r, r);
        c.Save();
        c.ClipPath(round, antialias: true);
        c.StrokeOval(cx, cy, r * 0.66f, r * 0.66f, threadB.WithAlpha(0xC0), Math.Max(2, r * 0.05f));
        for (int i = 0; i < petals; i++)
        {
            // Here a is the petal's direction and w its half width, 72 % of half a slot. Eight
            // petals stand 45 degrees apart with w at 16.2, which leaves gaps of 12.6 degrees.
            double a = i * 2 * Math.PI / petals, w = Math.PI / petals * 0.72;
            SKPoint At(double angle, float dist) => new(cx + (float)Math.Cos(angle) * dist, cy + (float)Math.Sin(angle) * dist);
            using var petal = new SKPath();
            petal.MoveTo(cx, cy);
            petal.LineTo(At(a - w, r * 0.58f));
            // The tip reaches just past the rim and the clip rounds it off.
            petal.LineTo(At(a, r * 1.02f));
            petal.LineTo(At(a + w, r * 0.58f));
            petal.Close();
            // Colours alternate by index, so an odd petal count puts two threadA petals side by
            // side where the circle closes.
            var thread = i % 2 == 0 ? threadA : threadB;
            c.Fill(petal, thread);
            // stitches along the petal
            var light = ArtPaint.Mix(thread, Ink.t_white, 0.55f);
            var tip = At(a, r * 0.9f);
            c.Line(cx, cy, tip.X, tip.Y, light, Math.Max(1.5f, r * 0.035f));
        }
        c.Restore();
        c.FillOval(cx, cy, r * 0.16f, r * 0.16f, new SKColor(0xFF, 0xD6, 0x5A));
        c.FillOval(cx - r * 0.38f, cy - r * 0.42f, r * 0.26f, r * 0.14f, Ink.t_white.WithAlpha(0x90));
        // The rim comes after Restore so that its outer half survives. At r = 38 it is 3.8 wide;
        // below r = 30 the minimum of 3 applies.
        c.StrokeOval(cx, cy, r, r, Ink.t_navy, Math.Max(3, r * 0.1f));
    }
}
