/*
 * Paints a mushroom foe's cap, gills, stem and nub arms from the sizes in its pose and the colours
 * in its coat. The methods share no changing state, so the caller's order alone decides what
 * covers what. The pose sets the cap's rim below the stem's top, so the stem and gills belong
 * under the cap.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>The parts of a mushroom foe: a plump stem that carries the face, a round spotted cap on top.</summary>
static class MushroomParts
{
    // spots on the cap: x across the cap (-1..1), y up from the rim (0..1), size
    static readonly (float X, float Y, float R)[] t_spots =
    {
        (-0.58f, 0.46f, 0.22f), (0.04f, 0.76f, 0.24f), (0.6f, 0.42f, 0.19f),
        (-0.12f, 0.3f, 0.13f), (0.93f, 0.1f, 0.14f), (-0.95f, 0.12f, 0.12f), (0.36f, 0.9f, 0.1f),
    };

    /// <summary>
    /// Head is the middle of the rim, not the cap's centre: the dome rises a full HeadR.Height
    /// above it and the lower edge sags about 0.16 of that below. The caller owns the returned path
    /// and disposes it.
    /// </summary>
    public static SKPath CapPath(EnemyPose pose)
    {
        float x = pose.Head.X, y = pose.Head.Y, w = pose.HeadR.Width, h = pose.HeadR.Height;
        var p = new SKPath();
        p.MoveTo(x - w, y);
        p.CubicTo(x - w * 1.03f, y - h * 0.78f, x - w * 0.56f, y - h * 1.04f, x, y - h);
        p.CubicTo(x + w * 0.56f, y - h * 1.04f, x + w * 1.03f, y - h * 0.78f, x + w, y);
        p.CubicTo(x + w * 1.02f, y + h * 0.16f, x + w * 0.6f, y + h * 0.2f, x, y + h * 0.16f);
        p.CubicTo(x - w * 0.6f, y + h * 0.2f, x - w * 1.02f, y + h * 0.16f, x - w, y);
        p.Close();
        return p;
    }

    public static void DrawMushroomCap(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        using var cap = CapPath(pose);
        // No outline yet, because the spots would paint over it; the line comes last.
        Ink.Soft(c, cap, look.Coat.Fill, look.Coat.Shade, 0);
        if (look.Has(EnemyExtras.Spots))
        {
            c.Save();
            // Spots near the rim reach past the cap: the one at x 0.93 extends to about 1.02
            // half-widths, and the clip trims it.
            c.ClipPath(cap, SKClipOperation.Intersect, true);
            using var spot = ArtPaint.Fill(look.Coat.Marking);
            using var rim = Ink.Line(pose.Ink * 0.45f, ArtPaint.Mix(look.Coat.Shade, Ink.Navy, 0.25f));
            foreach (var s in t_spots)
            {
                // With a 140 by 116 cap, the spot (0.04, 0.76, 0.24) lands 5.6 right of the middle
                // and 88 above the rim, about 21 by 17 in radius.
                float cx = pose.Head.X + s.X * pose.HeadR.Width, cy = pose.Head.Y - s.Y * pose.HeadR.Height;
                float rx = s.R * pose.HeadR.Width * 0.62f, ry = s.R * pose.HeadR.Height * 0.6f;
                c.DrawOval(cx, cy, rx, ry, spot);
                c.DrawOval(cx, cy, rx, ry, rim);
            }
            c.Restore();
        }
        using var line = Ink.Line(pose.Ink);
        c.DrawPath(cap, line);
    }

    /// <summary>The pale gills under the rim, showing just below the cap's edge.</summary>
    public static void DrawCapUnderside(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        float w = pose.HeadR.Width * 0.78f, h = pose.HeadR.Height * 0.2f;
        using var under = new SKPath();
        under.AddOval(new SKRect(pose.Head.X - w, pose.Head.Y + h * 0.2f - h, pose.Head.X + w, pose.Head.Y + h * 0.2f + h));
        Ink.Flat(c, under, look.Coat.SkinShade, pose.Ink);
    }

    public static void DrawStem(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        float x = pose.Body.X, y = pose.Body.Y, w = pose.BodyR.Width, h = pose.BodyR.Height;
        using var p = new SKPath();
        // The top is narrower than the foot, and the lower curve bottoms out at 1.05 h, which for
        // a short stem of height 62 is about 3 above the ground.
        p.MoveTo(x - w * 0.7f, y - h);
        p.CubicTo(x - w * 0.95f, y - h * 0.35f, x - w * 1.08f, y + h * 0.55f, x - w * 0.74f, y + h * 0.9f);
        p.CubicTo(x - w * 0.4f, y + h * 1.1f, x + w * 0.4f, y + h * 1.1f, x + w * 0.74f, y + h * 0.9f);
        p.CubicTo(x + w * 1.08f, y + h * 0.55f, x + w * 0.95f, y - h * 0.35f, x + w * 0.7f, y - h);
        p.CubicTo(x + w * 0.3f, y - h * 1.08f, x - w * 0.3f, y - h * 1.08f, x - w * 0.7f, y - h);
        p.Close();
        Ink.Soft(c, p, look.Coat.Skin, look.Coat.SkinShade, pose.Ink, shine: false);
    }

    /// <summary>Two little nub arms at the stem's sides.</summary>
    public static void DrawNubArms(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        float w = pose.BodyR.Width, y = pose.Body.Y + pose.BodyR.Height * 0.6f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Save and Restore keep the first arm's shift and turn from adding to the second's.
            // The mirrored angle lifts both outer ends.
            c.Save();
            c.Translate(pose.Body.X + side * w * 0.96f, y);
            c.RotateDegrees(side * -35);
            Ink.SoftOval(c, 0, 0, 18, 12, look.Coat.Skin, look.Coat.SkinShade, pose.Ink, shine: false);
            c.Restore();
        }
    }
}
