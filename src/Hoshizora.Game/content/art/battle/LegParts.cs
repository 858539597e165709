/*
 * Paints what a battle figure stands on, with y = 0 as the ground and the sizes taken from its
 * pose. DrawLegs sends short-legged kinds of both families to CatParts.DrawFeet. For long legs it
 * strokes the two legs first and then sets a sneaker or a plain oval foot over their lower ends.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>Legs for both families: stubby feet, or the funny long legs of the fast kinds (in sneakers).</summary>
static class LegParts
{
    public static void DrawLegs(SKCanvas c, EnemyLook look, EnemyPose pose, bool longLegs)
    {
        var (fill, shade) = look.Shape == EnemyShape.Cat ? (look.Coat.Fill, look.Coat.Shade) : (look.Coat.Skin, look.Coat.SkinShade);
        if (!longLegs)
        {
            CatParts.DrawFeet(c, pose, fill, shade);
            return;
        }
        // The hip follows the pose: a LegLength of 100 puts it at y = -112, and the leg ends at
        // -16, inside the foot.
        float hip = -pose.LegLength - 12, spread = pose.BodyR.Width * 0.42f, width = 22;
        // Wider than the leg by one ink width on either side, so stroking it first leaves an even
        // outline.
        using var outline = Ink.Line(width + pose.Ink * 2);
        using var leg = Ink.Line(width, fill);
        for (int side = -1; side <= 1; side += 2)
        {
            using var p = new SKPath();
            p.MoveTo(side * spread * 0.8f, hip);
            p.QuadTo(side * (spread + 12), hip * 0.5f, side * (spread + 4), -16);
            c.DrawPath(p, outline);
            c.DrawPath(p, leg);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            if (look.Has(EnemyExtras.Sneakers)) DrawSneaker(c, look, pose, side * (spread + 4), side);
            else Ink.SoftOval(c, side * (spread + 8), -12, 22, 13, fill, shade, pose.Ink, shine: false);
        }
    }

    /// <summary>
    /// The side value, -1 or 1, mirrors the shoe so its toe points outward.
    /// </summary>
    static void DrawSneaker(SKCanvas c, EnemyLook look, EnemyPose pose, float x, int side)
    {
        using var shoe = new SKPath();
        shoe.MoveTo(x - side * 16, -2);
        shoe.LineTo(x + side * 30, -2);
        shoe.QuadTo(x + side * 36, -12, x + side * 24, -20);
        shoe.QuadTo(x + side * 10, -22, x + side * 6, -32);
        shoe.QuadTo(x - side * 8, -36, x - side * 16, -26);
        shoe.QuadTo(x - side * 22, -12, x - side * 16, -2);
        shoe.Close();
        Ink.Soft(c, shoe, Ink.White, new SKColor(0xFFD4D9F0), pose.Ink, shine: false);
        using var stripe = Ink.Line(6, look.Coat.Trim);
        c.DrawLine(x - side * 4, -24, x + side * 14, -14, stripe);
        using var sole = Ink.Line(pose.Ink * 0.8f);
        c.DrawLine(x - side * 14, -7, x + side * 30, -7, sole);
    }
}
